using Client.Local.Drops;
using Client.Local.Tavern;
using Client.Player;
using static Client.Local.Encounters.烂柯棋阵管理器;

namespace Client.Local.Encounters;

/// <summary>
/// The chess formation page: inside the day's window a move is paid (silver for the first five of the run, then
/// ingots) and then made; ten moves are tested against the limit before they are paid. Refused presses change
/// nothing and show nothing; the texts are redrawn after every move press.
/// </summary>
public sealed class 烂柯棋阵UI : 本地页面
{
    public const int 免费下棋数 = 5;
    public const int 下一子元宝 = 100;
    public const string 获得列表界面 = "获得列表objUIBase";

    public override void 初始化() => 页面刷新();

    protected override void Update()
    {
        if (烂柯棋阵管理器.instance.活动状态() == 1)
        {
            文("TEXT_活动情况", 时间管理脚本.getNowToDay_Hours(活动结束_hours));
        }

        文("TEXT_灵石数量", 数(资源.元宝));
        文("TEXT_玄石数量", 数(资源.银两));
    }

    public void 页面刷新()
    {
        文("TEXT_下棋次数", "次数：" + 数(烂柯棋阵管理器.instance.下棋数) + "/" + "300");
        文("TEXT_下棋积分", "积分：" + 数(烂柯棋阵管理器.instance.棋阵积分));
        文("TEXT_元宝显示", "灵石：" + 数(资源.元宝));
        文("TEXT_活动时间显示", "活动时间: " + 数(活动开始_hours) + "点到" + 数(活动结束_hours) + "点");
        文("TEXT_活动情况", 烂柯棋阵管理器.instance.活动状态() switch
        {
            2 => "活动结束",
            1 => 时间管理脚本.getNowToDay_Hours(活动结束_hours),
            _ => "活动未开始",
        });
        显("BTN_银两下棋", 烂柯棋阵管理器.instance.下棋数 < 免费下棋数);
        显("IMG_收费父物体", 烂柯棋阵管理器.instance.下棋数 >= 免费下棋数);
        文("TEXT_灵石数量", 数(资源.元宝));
        文("TEXT_玄石数量", 数(资源.银两));
        摆棋子();
    }

    /// <summary>The moves made lie on the board as stones (as many as it has points).</summary>
    private void 摆棋子()
    {
        if (GameObject.FindDeep("棋盘") is not { } 盘)
        {
            return;
        }

        for (var i = 0; i < 烂柯棋阵布局.路数 * 烂柯棋阵布局.路数; i++)
        {
            盘.Get("子" + i).SetActive(i < 烂柯棋阵管理器.instance.下棋数);
        }
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_银两下棋":
                if (烂柯棋阵管理器.instance.新当前活动能否进行() && 烂柯棋阵管理器.instance.判断是否可用银两())
                {
                    烂柯棋阵管理器.instance.下一子();
                }

                页面刷新();
                break;
            case "BTN_下一子":
                if (烂柯棋阵管理器.instance.新当前活动能否进行() && 资源.消耗元宝(下一子元宝))
                {
                    烂柯棋阵管理器.instance.下一子();
                }

                页面刷新();
                break;
            case "BTN_下十子":
                // The limit first: a refused ten keeps its ingots.
                if (烂柯棋阵管理器.instance.新当前活动能否进行() && 烂柯棋阵管理器.instance.是否可下十子() && 资源.消耗元宝(10 * 下一子元宝))
                {
                    for (var i = 0; i < 10; i++)
                    {
                        烂柯棋阵管理器.instance.下一子();
                    }
                }

                页面刷新();
                break;
            case "BTN_获得列表":
                打开<获得列表objUIBase>();
                break;
        }

        base.点击按钮(btn);
    }
}
