using Client.Battle;
using Client.Equipment;
using Client.Player;
using Protocol.Disciples;
using Rules.Equipment;

namespace Client.Disciples;

/// <summary>
/// The pass-on screen: dismisses one disciple so that its experience flows into the receiver chosen on the roster,
/// for one "九转散功丹". A disciple on a battle or a support place, the receiver itself and a level-1 disciple are
/// refused when picked.
/// </summary>
public class 弟子传功C : UI基类, I打开于<弟子newData>
{
    public 弟子newData? 弟子_;
    public 弟子newData? 传功弟子_;
    public int 上次选中的筛选是;
    public List<short> 升级的弟子ID组 = [];

    private 弟子行表? _行;
    private 页签组? _页签;

    private int _弟子ID = -1;

    /// <summary>The disciple the screen works on (kept by id: the store may replace its records).</summary>
    public void 打开于(弟子newData 对象) => _弟子ID = 对象.唯一ID;

    private 弟子newData? 主体 => 新弟子数据C.instance.根据唯一ID获取弟子(_弟子ID);

    protected override void 界面创建()
    {
        // Made here, not at construction: a copied screen must make rows of its own.
        _行 = new 弟子行表(this, "选择散功弟子/卡/弟子列表", null, "选择散功按钮");
        _页签 = new 页签组(() => GameObject.FindDeep(弟子传功布局.页签栏), 弟子传功布局.页签, 页 =>
        {
            上次选中的筛选是 = 页;
            刷新列表();
        });
        显示时订阅("选择散功按钮");
    }

    protected override void OnEnable()
    {
        执行创建();
        if (主体 == null)
        {
            关闭页面();
            return;
        }

        base.OnEnable();
    }

    public override void 数据填充()
    {
        弟子_ = 主体;
        if (弟子_ != null)
        {
            初始化页面属性();
        }
    }

    public void 初始化页面属性()
    {
        var d = 弟子_!;
        执行填充(d);
        取面板("初始页面").SetActive(true);
        取面板("传功详情页面").SetActive(false);
        弟子界面部件.填头像(GameObject.Get("初始页面/受功卡/头像框"), d.唯一ID);
        取文本("弟子名字").设文本(d.弟子名字);
        取文本("弟子等级").Value = "等级:" + d.弟子等级.ToString(CultureInfo.InvariantCulture);
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["选择传功弟子", "重选散功弟子"] = _ =>
        {
            取面板("选择散功弟子").SetActive(true);
            刷新列表();
        },
        ["关闭选择散功弟子按钮"] = () => 取面板("选择散功弟子").SetActive(false),
        ["传功"] = () => 取面板("传功确认提示").SetActive(true),
        ["关闭传功提示按钮"] = () => 取面板("传功确认提示").SetActive(false),
        ["确认传功按钮"] = 确认传功,
        其余 = 名字 => _页签?.点击(名字),
    };

    public List<弟子newData> 当前列表() => 上次选中的筛选是 switch
    {
        0 => 新弟子数据C.instance.甲弟子列表,
        1 => 新弟子数据C.instance.乙弟子列表,
        _ => 新弟子数据C.instance.丙弟子列表,
    };

    /// <summary>Rebuilds the picker rows from the current grade list.</summary>
    public void 刷新列表()
    {
        _行?.显示(当前列表(), d => "等级 " + d.弟子等级.ToString(CultureInfo.InvariantCulture) + (d.T上阵情况.Length > 0 ? "    " + d.T上阵情况 : string.Empty));
    }

    /// <summary>A picker row's button; the data is the row's index in decimal.</summary>
    public void 选择散功按钮(Notification n)
    {
        if (弟子_ is not { } 受 || !int.TryParse(n.data?.ToString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var 序号)
            || 序号 < 0 || 序号 >= 当前列表().Count)
        {
            return;
        }

        var d = 当前列表()[序号];
        // Support places count as well as battle places: a disciple standing anywhere in the lineup stays.
        if (阵容数据.instance.获取弟子阵容位置(d.唯一ID) >= 0)
        {
            提示("不可选择上阵中的弟子做为散攻弟子");
            return;
        }

        if (d.唯一ID == 受.唯一ID)
        {
            提示("不可选择传功弟子做为散攻弟子");
            return;
        }

        if (d.弟子等级 <= 1)
        {
            提示("1级弟子不能做为散功弟子");
            return;
        }

        var 店 = 新弟子数据C.instance;
        if (!店.传功弟子容器.TryGetValue(d.唯一ID, out var 预) || 预.有变化)
        {
            店.向服务器获取传功弟子(d.唯一ID);
        }

        if (!店.传功弟子容器.TryGetValue(d.唯一ID, out 预))
        {
            return;
        }

        传功弟子_ = d;
        取面板("选择散功弟子").SetActive(false);
        取面板("初始页面").SetActive(false);
        取面板("传功详情页面").SetActive(true);
        执行填充(预);
        取文本("传功详情弟子名字").Value = 受.弟子名字;
        取文本("传功详情弟子等级").Value = "等级:" + 受.弟子等级.ToString(CultureInfo.InvariantCulture);
        取文本("传功弟子名字").Value = d.弟子名字;
        取文本("传功弟子弟子等级").Value = "等级:" + d.弟子等级.ToString(CultureInfo.InvariantCulture);
        取文本("弟子传功等级变化").Value = 受.弟子名字 + "等级:";
        取文本("弟子传功前等级").Value = 受.弟子等级.ToString(CultureInfo.InvariantCulture);
        取文本("弟子传功后等级").Value = 店.弟子传功后预计等级(受.唯一ID.ToString(CultureInfo.InvariantCulture), 受.弟子等级, 受.弟子经验值, 预.传功弟子贡献经验)
            .ToString(CultureInfo.InvariantCulture);
        取文本("传功弟子贡献").Value = d.弟子名字 + "贡献:";
        if (图集C.Instance?.转为白字甲乙(d.品质白字图) is { } 级)
        {
            取图("传功弟子品质图").Sprite = 级; // the grade letter of the disciple who goes
        }
    }

    public void 确认传功()
    {
        if (背包config.instance.通过id获取道具(PassOn.PillId).num <= 0)
        {
            提示("九转散功丹不足。");
            return;
        }

        向服务器发送传功();
    }

    public void 向服务器发送传功()
    {
        if (弟子_ != null && 传功弟子_ != null)
        {
            传功返回处理(请求通道.提交(a => PassOn.Request(a, 弟子_.唯一ID, 传功弟子_.唯一ID)));
        }
    }

    public void 传功返回处理(byte[]? reply)
    {
        if (!PassOn.TryRead(reply, out var v) || v == null || 弟子_ is not { } 受 || 传功弟子_ is not { } 散)
        {
            提示("传功失败!");
            return;
        }

        受.弟子等级 = v.Level;
        受.弟子经验值 = v.Experience;
        新弟子数据C.instance.弟子散功(散.唯一ID);
        传功弟子_ = null;
        var 奖励 = v.Rewards.Select(x => new 奖励展示Data(x.类型, x.Id, x.数量)).ToList();
        背包config.instance.修改物品数量(PassOn.PillId, v.PillsLeft);
        升级的弟子ID组 = [(short)受.唯一ID];
        新弟子数据C.instance.向服务器读取指定弟子组基础属性(升级的弟子ID组);
        if (阵容数据.instance.弟子上阵中(受.唯一ID))
        {
            阵容数据.instance.需要重新读取面板数据 = true;
        }

        取面板("传功确认提示").SetActive(false);
        关闭页面();
        管理器?.通用奖励弹出(奖励);
    }
}
