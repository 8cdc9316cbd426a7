using Client.Player;
using Protocol.Cultivation;

namespace Client.Arts.Cultivation;

/// <summary>
/// The qi upgrade screen: the qi chosen on the practice screen goes up a level for sea of qi (255/26). The cost
/// is 480 × 2^k with k = level − quality + 1, k never below 0 (a 丙 qi at level 0 pays the first entry).
/// </summary>
public class 真气升级C : UI基类
{
    public int 等级;
    public 真气运行Data? 真气_;
    public readonly int[] 经验需求 = 真气升级请求.经验需求;

    public int 根据等级算出下一级经验() => 真气_ is null ? 0 : 真气升级请求.下一级所需(真气_.真气等级, 真气_.品质);

    public override void 数据填充()
    {
        真气_ = 真气C.instance?.当前升级真气data;
        if (真气_ is null)
        {
            return;
        }

        取文本("T真气name").设文本(真气_.真气name);
        取文本("T真气等级").Value = 真气_.真气等级.ToString(CultureInfo.InvariantCulture) + "级";
        加成行(0, 真气_.类型0, 真气_.当前加成0, 真气_.下一级加成0);

        // Kinds with a second attribute show it on a line of its own; the others hide that line.
        var 有二 = 真气_.类型1 != 真气加成类型.无;
        foreach (var 名 in new[] { "真气加成类型1", "真气加成类型1_1", "T当前加成1", "T下一级加成1" })
        {
            GameObject.FindDeep(名)?.SetActive(有二);
        }

        真气升级布局.摆持有区(GameObject, 有二);

        if (有二)
        {
            加成行(1, 真气_.类型1, 真气_.当前加成1, 真气_.下一级加成1);
        }

        等级 = 真气_.真气等级;
        取文本("T剩余气海").Value = 资源.气海.ToString(CultureInfo.InvariantCulture);
        取文本("T需要气海").Value = 根据等级算出下一级经验().ToString(CultureInfo.InvariantCulture);
        取文本("下一级").GameObject.SetActive(等级 <= 9);
        取文本("需").GameObject.SetActive(等级 <= 9);
    }

    private void 加成行(int 行, 真气加成类型 类型, int 当前, int 下一级)
    {
        var 图 = 图集C.Instance?.真气加成图 ?? [];
        var 序 = (int)类型 - 1;
        var 边 = (int)类型 > 4 ? new Vector2(113, 71) : new Vector2(100, 100);
        var 号 = 行.ToString(CultureInfo.InvariantCulture);
        foreach (var 名 in new[] { "真气加成类型" + 号, "真气加成类型" + 号 + "_1" })
        {
            var img = 取图(名);
            img.Sprite = 序 >= 0 && 序 < 图.Length ? 图[序] : null;
            img.Transform.Size = 边;
        }

        取文本("T当前加成" + 号).Value = 当前.ToString(CultureInfo.InvariantCulture);
        取文本("T下一级加成" + 号).Value = 下一级.ToString(CultureInfo.InvariantCulture);
    }

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "强化按钮")
        {
            执行强化();
        }
    }

    public void 执行强化()
    {
        if (真气_ is null)
        {
            return;
        }

        if (真气_.真气等级 > 9)
        {
            提示("真气已达到最大等级");
        }
        else if (资源.气海 >= 根据等级算出下一级经验())
        {
            var q = 真气_;
            强化返回处理(请求通道.提交(id => 真气升级请求.请求(id, q.唯一ID)));
        }
        else
        {
            提示("气海不足,无法升级真气");
        }
    }

    public void 强化返回处理(byte[]? 返回)
    {
        if (真气_ is null || !真气升级请求.读回复(返回, out var 气海))
        {
            提示("强化失败!");
            return;
        }

        真气_.真气等级++;
        资源.气海 = 气海;
        OnEnable();
    }
}
