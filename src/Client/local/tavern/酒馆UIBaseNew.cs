using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Client.Modes;
using Client.Player;
using Engine;
using Engine.UI;

namespace Client.Local;

/// <summary>
/// The local tavern: one draw for 300 and ten for 3,000 ingots. A draw is made only when the payment went through;
/// its lines come in three groups (activity souls, new disciples, souls of owned ones), each a pooled tavern line.
/// On activity days the panel names the day's activity disciples.
/// </summary>
public sealed class 酒馆UIBaseNew : 本地页面
{
    public const string 元宝不足 = "您的灵石不足";

    public GameObject? 酒馆活动;
    public Text[] text活动弟子array = [];
    public GameObject? 获得显示父物体;
    public List<int> 当前活动弟子id = [];

    protected override void 界面创建()
    {
        酒馆活动 = 物("酒馆活动");
        text活动弟子array = [.. Enumerable.Range(0, 酒馆布局.活动标签数).Select(k => Dic可操控文字["TEXT_活动弟子" + k])];
        获得显示父物体 = 物("获得显示父物体");
    }

    private static 抽卡Model 模型 => 抽卡Model.instance;

    public override void 初始化()
    {
        文("TEXT_一次价格", 数(模型.抽卡一次金额));
        文("TEXT_十次价格", 数(10L * 模型.抽卡一次金额));
        刷新活动页显示();
        判断是否有物体发送回收();
        显("TEXT_获得提示", true);
        刷新货币();
    }

    protected override void Update() => 刷新货币();

    private void 刷新货币()
    {
        文("TEXT_灵石数量", 数(资源管理器.元宝));
        文("TEXT_玄石数量", 数(资源管理器.银两));
    }

    public void 刷新活动页显示()
    {
        if (!模型.判断今日是否活动日(设备时钟.现在))
        {
            酒馆活动?.SetActive(false);
            摆放获得框(有活动: false);
            当前活动弟子id = [];
            return;
        }

        酒馆活动?.SetActive(true);
        摆放获得框(有活动: true);
        var 列 = 模型.get今天的活动弟子idList();
        当前活动弟子id = 列 ?? [];
        显示活动弟子(列);
    }

    /// <summary>The lines' card takes the activity panel's room on days without one.</summary>
    private void 摆放获得框(bool 有活动)
    {
        if (获得显示父物体?.Parent is { } 框)
        {
            框.Transform.AnchoredPosition = new System.Numerics.Vector2(0, 有活动 ? -150 : -40);
            框.Transform.SizeDelta = new System.Numerics.Vector2(640, 有活动 ? 540 : 760);
        }
    }

    private void 显示活动弟子(List<int>? 活动弟子id)
    {
        for (var k = 0; k < text活动弟子array.Length; k++)
        {
            var 有 = 活动弟子id is not null && k < 活动弟子id.Count;
            text活动弟子array[k].GameObject.Parent?.SetActive(有);
            if (有)
            {
                var d = 弟子Model.get弟子Data(活动弟子id![k]);
                text活动弟子array[k].Value = d.名字 ?? string.Empty;
                图("IMG_活动弟子" + k, 弟子Model.头像(d.id), d.品质);
            }
        }
    }

    private void 判断是否有物体发送回收()
    {
        if (获得显示父物体 is { ChildCount: > 0 })
        {
            NotificationCenter.DefaultCenter.PostNotification(this, text酒馆获得C.回收事件);
        }
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_寻侠一次": 抽(1); break;
            case "BTN_寻侠十次": 抽(10); break;
        }

        base.点击按钮(btn);
    }

    private void 抽(int n)
    {
        if (!模型.判断元宝是否满足抽卡要求(n) || !资源管理器.消耗元宝(n * 模型.抽卡一次金额))
        {
            提示(元宝不足);
            return;
        }

        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
        模型.清除该次抽卡列表();
        刷新活动页显示();
        if (n == 1)
        {
            模型.抽卡一次(当前活动弟子id);
        }
        else
        {
            模型.抽卡十次(当前活动弟子id);
        }

        显示抽卡获得();
        刷新货币();
    }

    /// <summary>The lines of the last draw action: activity souls, new disciples, then the souls of owned ones.</summary>
    public static IEnumerable<string> 获得行()
    {
        foreach (var (id, 数) in 模型.活动魂魄Dic)
        {
            yield return "获得魂魄:" + 名级(id) + 数.ToString(System.Globalization.CultureInfo.InvariantCulture) + "个（活动）";
        }

        foreach (var id in 模型.抽中弟子列表)
        {
            yield return "获得弟子:" + 名级(id);
        }

        foreach (var (id, 数) in 模型.抽中魂魄Dic)
        {
            yield return "获得魂魄:" + 名级(id) + 数.ToString(System.Globalization.CultureInfo.InvariantCulture) + "个";
        }
    }

    private static string 名级(int id)
    {
        var d = 弟子Model.get弟子Data(id);
        return d.名字 + "(" + 本地列表行.品级名(d.品质) + ")";
    }

    private void 显示抽卡获得()
    {
        判断是否有物体发送回收();
        显("TEXT_获得提示", false);
        const float 高 = 酒馆布局.行高;
        var i = 0;
        foreach (var 行 in 获得行())
        {
            if (poolMgr.instance?.获取物体对象(text酒馆获得C.池种类) is not { } o || 获得显示父物体 is null)
            {
                break;
            }

            o.SetParent(获得显示父物体, worldPositionStays: false);
            o.Transform.Place(new Vector2(0, 1), new Vector2(0, -(i * 高)), new Vector2(0, 高), new Vector2(0, 1));
            o.Transform.AnchorMax = new Vector2(1, 1);
            o.Transform.SizeDelta = new Vector2(0, 高);
            if (o.GetComponent<Text>() is { } t)
            {
                t.FontSize = 22;
                t.Alignment = TextAnchor.MiddleLeft;
                t.Color = 行.EndsWith("（活动）", StringComparison.Ordinal) ? 界面样式.朱砂字色 : 行.StartsWith("获得弟子", StringComparison.Ordinal) ? 界面样式.翠字色 : 界面样式.正文色;
            }

            (o.GetComponent<text酒馆获得C>() ?? o.AddComponent<text酒馆获得C>()).显示获得(行);
            o.SetAsLastSibling();
            i++;
        }
    }
}
