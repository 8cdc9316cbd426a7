using Client.Local.Arts;
using Client.Local.Equipment;
using Client.Local.Kit;
using Client.Local.Lineup;
using Client.Local.Shop;

namespace Client.Local.Disciples;

/// <summary>The rows the local disciple lists show from the store. Several lists put the store's own list in id
/// order first, so later work in roster order sees that order.</summary>
public sealed partial class 弟子Model
{
    /// <summary>The button picture behind a row's button caption.</summary>
    private static Sprite 按钮图 => 界面图集.按钮(按钮样式.次);

    /// <summary>Row captions of what local play does not offer (passing on, martial learning, renown, chivalry,
    /// prestige, experience): their buttons wear the kit's stone, not-open ground.</summary>
    public static readonly IReadOnlySet<string> 未开放行按钮 = new HashSet<string> { "传功", "武学", "声望", "行侠", "威望", "阅历" };

    private static Sprite 行按钮图(string 字) => 未开放行按钮.Contains(字) ? 界面图集.按钮(按钮样式.禁用) : 按钮图;

    /// <summary>The plain ground of a row that offers nothing.</summary>
    private static Sprite 底图 => 界面图集.列表行;

    private static string 数(int n) => 本地列表行.数(n);

    private static string 品名(int 品质) => 本地列表行.品级名(品质) is { Length: > 0 } t ? t : 数(品质);

    private static string 上阵名(上阵情况 s) => s switch { 上阵情况.未上阵 => "未上阵", 上阵情况.已上阵 => "已上阵", _ => 数((int)s) };

    private static string 招募名(招募情况 s) => s switch { 招募情况.可招募 => "可招募", 招募情况.已招募 => "已招募", 招募情况.未达标 => "未达标", _ => 数((int)s) };

    private static string 根骨名(根骨 g) => g == 根骨.无思无虑 ? "无思无虑" : 数((int)g);

    private static string 已上阵文本(弟子Data d) => d.上阵情况 == 上阵情况.已上阵 ? "已上阵" : string.Empty;

    public List<ScrollData> 返回弟子页面List()
    {
        var m = 阵容Model.instance;
        return 弟子List.Select(d => new ScrollData(
            d.id,
            [d.名字, 上阵名(d.上阵情况), "(" + 数(d.弟子格数) + "格)", 数(d.等级) + "级", "武学境界" + 数(d.突破等级) + "重", "武学等级" + 数(d.武学等级) + "级", "经脉未添加属性"],
            [d.弟子页面是否选择 ? m.Sprite选中背景 : m.Sprite未选中背景, .. 本地列表行.图格(d.品质, 本地列表行.头像(d))])).ToList();
    }

    /// <summary>The stacks whose disciple is not owned and which hold souls, in stack order.</summary>
    public List<弟子魂魄Data> 返回满足条件的招募魂魄() => 弟子魂魄List.Where(s => !is拥有弟子(s.id) && s.魂魄数 > 0).ToList();

    public List<ScrollData> 返回招募弟子列表()
    {
        var 选中 = 阵容Model.instance.Sprite选中背景;
        return 返回满足条件的招募魂魄().Select(s => new ScrollData(
            s.id,
            [s.名字, "品质: " + 品名((int)s.品质), "数量: " + 数(s.魂魄数), 招募名(s.招募情况)],
            [s.招募情况 is 招募情况.可招募 or 招募情况.已招募 or 招募情况.未达标 ? 选中 : null, .. 本地列表行.图格((int)s.品质, 头像(s.id))])).ToList();
    }

    private List<ScrollData> 名册(Func<弟子Data, string> 第四, params string[] 按钮)
    {
        弟子冒泡排序(弟子List);
        return 弟子List.Select(d =>
        {
            var 字 = new List<string?> { d.名字, "品质：" + 品名(d.品质), "等级：" + 数(d.等级), 第四(d), 已上阵文本(d) };
            字.AddRange(按钮);
            var 图 = new List<Sprite?>(d.List弟子icon ?? []);
            图.AddRange(按钮.Select(b => (Sprite?)行按钮图(b)));
            return new ScrollData(d.id, 字, 图);
        }).ToList();
    }

    public List<ScrollData> 转化培养list() =>
        名册(d => "EXP总:" + 数(d.总经验值) + "now/max:" + 数(d.Now_经验) + "/" + 数(d.max_经验), "传功", "培养");

    public List<ScrollData> 转化修炼list() => 名册(d => "根骨：" + 根骨名(d.根骨类型), "根骨", "丹药");

    public List<ScrollData> 转化突破list() => 名册(d => "武学境界：" + 数(d.突破等级), "突破", "武学");

    public List<ScrollData> 转化易筋list() => 名册(d => "易筋：" + 数(d.易筋) + "式", "易筋", "声望");

    public List<ScrollData> 转化侠名list() => 名册(d => "行侠阶段：" + 数(d.行侠阶段) + "阶", "行侠");

    public List<ScrollData> 转化共修list()
    {
        弟子冒泡排序(弟子List);
        return 根据弟子品质返回弟子数据(弟子品质.甲).Select(d =>
        {
            var 字 = new List<string?> { d.名字, "品质：" + 品名(d.品质), "威望等级：" + 数(d.威望等级) };
            if (d.上阵情况 is 上阵情况.已上阵 or 上阵情况.未上阵)
            {
                字.Add(已上阵文本(d));
            }

            字.AddRange(["威望", "阅历"]);
            var 图 = new List<Sprite?>();
            if (d.List弟子icon is { Count: > 0 } icons)
            {
                图.Add(icons[0]);
            }

            图.AddRange([行按钮图("威望"), 行按钮图("阅历")]);
            return new ScrollData(d.id, 字, 图);
        }).ToList();
    }

    /// <summary>The need of a grade, by which the recruit list states what a stack still lacks.</summary>
    private static int 品质所需(弟子品质 品质) => 弟子管理器.品质魂魄(品质);

    public List<ScrollData> 转化招募list()
    {
        弟子魂魄冒泡排序(弟子魂魄List);
        return 弟子魂魄List.Select(s =>
        {
            if (is拥有弟子(s.id))
            {
                s.招募情况 = 招募情况.已招募;
            }

            var 需 = 品质所需(s.品质);
            if (s.招募情况 != 招募情况.已招募)
            {
                s.招募情况 = s.魂魄数 < 需 ? 招募情况.未达标 : 招募情况.可招募;
            }

            var 第四 = s.招募情况 switch
            {
                招募情况.未达标 => "加" + 数(需 - s.魂魄数) + "可招募",
                招募情况.已招募 => "已招募",
                _ => "可招募",
            };
            var 图 = new List<Sprite?>(s.List弟子魂魄icon ?? []) { s.招募情况 == 招募情况.可招募 ? 按钮图 : 底图, 底图, 按钮图 };
            return new ScrollData(s.id, [s.名字, "品质：" + 品名((int)s.品质), "数量：" + 数(s.魂魄数), 第四], 图);
        }).ToList();
    }

    public List<ScrollData> 转化BTN弟子List() => Btn弟子List.Select(b => new ScrollData(b.id, [b.BtnName], [底图])).ToList();

    /// <summary>The pill rows of a disciple (decimal id): each pill held or already taken, with its doses
    /// (<see cref="本地丹药"/>); rows post "服用丹药方法" with the pill id. None for a text that is no owned disciple.</summary>
    public List<ScrollData> 转化修炼丹药list(string id)
    {
        if (!int.TryParse(id, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out var 弟子) || !is拥有弟子(弟子))
        {
            return [];
        }

        return 本地丹药.instance.可列丹药(弟子).Select(p =>
        {
            var d = 物品Config.get大掌门道具Data(p);
            var 条 = 道具名录.查(p)!;
            return new ScrollData(p, [d.名字, 根据丹药id返回服用列表显示(弟子, p), d.列表介绍.FirstOrDefault() ?? string.Empty, d.道具描述], [道具名录.图标(条)]);
        }).ToList();
    }

    /// <summary>Id order, in place (the exchange pass; equal ids stay).</summary>
    public static void 弟子冒泡排序(List<弟子Data> 列表) => 交换排序(列表, (a, b) => b.id < a.id);

    public static void 弟子魂魄冒泡排序(List<弟子魂魄Data> 列表) => 交换排序(列表, (a, b) => b.id < a.id);

    /// <summary>The unseated ahead of the seated, in place, by the same exchange pass.</summary>
    public static List<弟子Data> 弟子按照上阵冒泡排序(List<弟子Data> 列表)
    {
        交换排序(列表, (a, b) => a.上阵情况 == 上阵情况.已上阵 && b.上阵情况 == 上阵情况.未上阵);
        return 列表;
    }

    private static void 交换排序<T>(List<T> 列表, Func<T, T, bool> 后者在前)
    {
        for (var i = 0; i < 列表.Count - 1; i++)
        {
            for (var j = i + 1; j < 列表.Count; j++)
            {
                if (后者在前(列表[i], 列表[j]))
                {
                    (列表[i], 列表[j]) = (列表[j], 列表[i]);
                }
            }
        }
    }
}
