using Client.Local.Disciples;

namespace Client.Local.Arts;

/// <summary>What the pill screen shows that lists read: the scene's.</summary>
public sealed class 丹药UI数据 : 场景存储<丹药UI数据>
{
    /// <summary>The rows of the pill list; a new list on every refill, as scroll lists empty the old one.</summary>
    public List<ScrollData> scrolls = [];
}

/// <summary>
/// The local pill screen for one disciple, opened as "丹药UI" with the disciple's id: the portrait, the four base
/// gains and six secondary gains from pills, and the disciple's pill list ("弟子丹药列表", rows post "服用丹药方法").
/// A disciple not owned shows a blank picture and zeros.
/// </summary>
public sealed class 丹药UIBase : 本地功能界面
{
    public static readonly IReadOnlyList<string> 二级属性名 = ["暴击", "躲闪", "格挡", "防暴", "命中", "破招"];

    public string 当前弟子id = string.Empty;

    public override void 初始化(string info)
    {
        订阅("服用丹药方法");
        当前弟子id = info ?? string.Empty;
        刷新弟子丹药信息();
    }

    public override void 初始化() => 初始化(当前弟子id);

    public void 刷新弟子丹药信息()
    {
        丹药UI数据.instance.scrolls = 弟子Model.instance.转化修炼丹药list(当前弟子id);
        列表Init("VSCR_丹药列表");
        var 有 = int.TryParse(当前弟子id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) && 弟子Model.instance.弟子List.Exists(d => d.id == id);
        var d = 有 ? 弟子Model.instance.getId获取当前已有弟子(id) : new 弟子Data();
        图("IMG_丹药弟子头像", 有 && d.List弟子icon is { Count: > 0 } 图集 ? 图集[0] : null);
        文("TEXT_丹药弟子名字", 有 ? d.名字 : string.Empty);
        文("TEXT_丹药血属性", "血：" + 整(d.丹药hp));
        文("TEXT_丹药功属性", "功：" + 整(d.丹药atk));
        文("TEXT_丹药防属性", "防：" + 整(d.丹药def));
        文("TEXT_丹药内力属性", "内：" + 整(d.丹药neili));
        刷新二级属性(d);
        空状态(丹药UI数据.instance.scrolls.Count == 0);
    }

    private void 刷新二级属性(弟子Data d)
    {
        int[] 值 = [d.丹药暴击, d.丹药躲闪, d.丹药格挡, d.丹药防暴, d.丹药命中, d.丹药破招];
        for (var k = 0; k < 值.Length; k++)
        {
            文("TEXT_二级属性" + k, 整(值[k]));
        }
    }

    public void 服用丹药方法(Notification data)
    {
        Log.Error("data.data.ToString(服用丹药)" + 事件文本(data));
        if (int.TryParse(当前弟子id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var 弟子) &&
            事件数(data, out var 丹药))
        {
            // The online pill screen's words: a refusal says why, a dose says who took it.
            var 原因 = 本地丹药.instance.不能服用原因(弟子, 丹药);
            if (弟子管理器.服用丹药方法(弟子, 丹药))
            {
                提示(弟子Model.instance.getId获取当前已有弟子(弟子).名字 + "服下丹药");
            }
            else if (!string.IsNullOrEmpty(原因))
            {
                提示(原因);
            }
        }

        刷新弟子丹药信息();
    }

    public List<ScrollData> 转化丹药list() => 丹药UI数据.instance.scrolls;
}
