using Client.Tables;
using Rules.Tables;

namespace Client.Framework;

/// <summary>
/// The scene's picture arrays, looked up by small indices (grade letters, selection frames, equipment icons, tab
/// looks, chest pictures …). Pictures that stand for a thing are the kit's game icons on a quality-coloured or
/// plain frame or seal; grades carry beads by rank; registered art under "图集/数组/序号" wins.
/// </summary>
public class 图集C : Component
{
    public Sprite[] 甲乙 = [];
    public Sprite[] 选中 = [];
    public Sprite[] 攻防血内白字 = [];
    public Sprite[] 装备全部 = [];
    public Sprite[] 武器 = [];
    public Sprite[] 服装 = [];
    public Sprite[] 饰品 = [];
    public Sprite[] 甲选中 = [];
    public Sprite[] 乙选中 = [];
    public Sprite[] 丙选中 = [];
    public Sprite[] 经脉技能1 = [];
    public Sprite[] 经脉技能2 = [];
    public Sprite[] 经脉技能3 = [];
    public Sprite[] 经脉技能4 = [];
    public Sprite[] 经脉技能5 = [];
    public Sprite[] 经脉技能6 = [];
    public Sprite[] 经脉技能7 = [];
    public Sprite[] 经脉技能8 = [];
    public Sprite[] tab页选中 = [];
    public Sprite[] 已签到 = [];
    public Sprite[] 胜利失败图 = [];
    public Sprite[] 胜利文字图 = [];
    public Sprite[] 失败文字图 = [];
    public Sprite[] 胜利失败背景图 = [];
    public Sprite[] 按钮开关 = [];
    public Sprite[] 参拜按钮图 = [];
    public Sprite[] 名山宝箱图 = [];
    public Sprite[] 血战攻防血内图 = [];
    public Sprite[] 真气加成图 = [];
    public Sprite[] 宝箱1图 = [];
    public Sprite[] 宝箱2图 = [];
    public Sprite[] 宝箱3图 = [];
    public Sprite[] 宝箱4图 = [];
    public Sprite[] 宝箱5图 = [];
    public Sprite[] 品质框图 = [];

    /// <summary>The running scene's table; found among its objects on first use when the scene holds none yet.</summary>
    public static 图集C? Instance
    {
        get
        {
            var scene = 场景单例.运行场景;
            if (scene.Owned<图集C>() is { IsAlive: true } 有)
            {
                return 有;
            }

            图集C? 找到 = null;
            foreach (var o in scene.AllObjects())
            {
                if (o.GetComponent<图集C>() is { } found)
                {
                    找到 = found;
                    break;
                }
            }

            scene.SetOwned(找到);
            return 找到;
        }
    }

    protected override void Awake() => 场景单例.设(this);

    /// <summary>Creates the table with placeholder pictures as a root of <paramref name="scene"/>.</summary>
    public static 图集C 创建(Scene scene)
    {
        var go = new GameObject("图集C");
        var 图集 = new 图集C();
        图集.填入占位图();
        go.AddComponent(图集);
        scene.AddRoot(go);
        return 图集;
    }

    /// <summary>Fills every array with the kit's pictures, registered art taking their place where it exists.</summary>
    public void 填入占位图()
    {
        // Grades are seals in the grade's colour with three, two or one beads; attributes, stages and results are
        // icons of the set on a seal, so no picture is a letter on a tile.
        甲乙 = 徽("甲乙", (品级图标, 0, 3), (品级图标, 1, 2), (品级图标, 2, 1));
        选中 = 图("选中", (图标表.徽记["选中"], 0), ("uncertainty", -1));
        攻防血内白字 = 属性徽("攻防血内白字", "攻", "防", "血", "内");
        // Equipment tabs: entry 0 a plain tab, 1 the chosen one.
        装备全部 = 图("装备全部", ("battle-gear", -1), ("battle-gear", 0));
        武器 = 图("武器", (图标表.装备(装备类型.武器), -1), (图标表.装备(装备类型.武器), 0));
        服装 = 图("服装", (图标表.装备(装备类型.衣服), -1), (图标表.装备(装备类型.衣服), 0));
        饰品 = 图("饰品", (图标表.装备(装备类型.饰品), -1), (图标表.装备(装备类型.饰品), 0));
        甲选中 = 徽("甲选中", (品级图标, 0, 3), (品级图标, -1, 3));
        乙选中 = 徽("乙选中", (品级图标, 1, 2), (品级图标, -1, 2));
        丙选中 = 徽("丙选中", (品级图标, 2, 1), (品级图标, -1, 1));
        // The eight great meridians, each its own icon: lit in the top grade's colour once opened, grey before.
        经脉技能1 = 经脉徽(1);
        经脉技能2 = 经脉徽(2);
        经脉技能3 = 经脉徽(3);
        经脉技能4 = 经脉徽(4);
        经脉技能5 = 经脉徽(5);
        经脉技能6 = 经脉徽(6);
        经脉技能7 = 经脉徽(7);
        经脉技能8 = 经脉徽(8);
        tab页选中 = [界面图集.页签, 界面图集.页签选中];
        // A calendar day: signed shows its stamp; an open day a plain frame and a missed one the stone ground,
        // both under the day's reward.
        已签到 = [图("已签到", (图标表.徽记["选中"], 2))[0], SpriteLibrary.QualityFrame(-1), SpriteLibrary.TryGet("图集/已签到/2") ?? 界面图集.漏签格];
        // The result band: the top grade's frame for a victory, the neutral one for a defeat (drawn nine-sliced).
        胜利失败图 = [SpriteLibrary.TryGet("图集/胜利失败图/0") ?? SpriteLibrary.QualityFrame(0), SpriteLibrary.TryGet("图集/胜利失败图/1") ?? SpriteLibrary.QualityFrame(-1)];
        // A victory's grade (three, two or one star) is a banner seal in gold-purple, blue or green with as many
        // beads; a defeat is the torn banner on grey.
        胜利文字图 = 徽("胜利文字图", (图标表.徽记["胜"], 0, 3), (图标表.徽记["胜"], 1, 2), (图标表.徽记["胜"], 2, 1));
        失败文字图 = 徽("失败文字图", (图标表.徽记["败"], -1, 0), (图标表.徽记["败"], -1, 0), (图标表.徽记["败"], -1, 0));
        胜利失败背景图 = [SpriteLibrary.TryGet("图集/胜利失败背景图/0") ?? SpriteLibrary.Blank, SpriteLibrary.TryGet("图集/胜利失败背景图/1") ?? SpriteLibrary.Blank];
        按钮开关 = [界面图集.按钮(按钮样式.主), 界面图集.按钮(按钮样式.禁用)];
        参拜按钮图 = 图("参拜按钮图", (图标表.徽记["香"], 1), (图标表.徽记["香"], -1));
        名山宝箱图 = 图("名山宝箱图", (图标表.徽记["箱"], 2), (图标表.徽记["箱"], 1), (图标表.徽记["箱"], 0));
        血战攻防血内图 = 属性徽("血战攻防血内图", "攻", "防", "血", "内");
        真气加成图 = 属性徽("真气加成图", "血", "攻", "防", "内", "暴", "防", "命", "闪", "格", "破", "伤", "攻", "防", "内");
        宝箱1图 = 图("宝箱1图", (图标表.徽记["箱"], 2), (图标表.徽记["箱"], 2), (图标表.徽记["开箱"], 2));
        宝箱2图 = 图("宝箱2图", (图标表.徽记["箱"], 1), (图标表.徽记["箱"], 1), (图标表.徽记["开箱"], 1));
        宝箱3图 = 图("宝箱3图", (图标表.徽记["箱"], 0), (图标表.徽记["箱"], 0), (图标表.徽记["开箱"], 0));
        宝箱4图 = 图("宝箱4图", (图标表.徽记["锁箱"], 0), (图标表.徽记["锁箱"], 0), (图标表.徽记["开箱"], 0));
        宝箱5图 = 图("宝箱5图", (图标表.徽记["锁箱"], 0), (图标表.徽记["锁箱"], 0), (图标表.徽记["开箱"], 0));
        品质框图 = [SpriteLibrary.QualityFrame(0), SpriteLibrary.QualityFrame(1), SpriteLibrary.QualityFrame(2), SpriteLibrary.QualityFrame(3)];
    }

    private static string 品级图标 => 图标表.徽记["品级"];

    // Registered art under "图集/<array>/<index>" replaces the painted picture of that entry.
    private static Sprite[] 徽(string 数组, params (string 图标, int 品质, int 珠)[] 项)
    {
        var list = new Sprite[项.Length];
        for (var i = 0; i < 项.Length; i++)
        {
            list[i] = SpriteLibrary.TryGet($"图集/{数组}/{i}") ?? SpriteLibrary.Badge(项[i].图标, 项[i].品质, 项[i].珠);
        }

        return list;
    }

    // Attribute pictures: each attribute's icon on a plain seal.
    private static Sprite[] 属性徽(string 数组, params string[] 属性) =>
        徽(数组, 属性.Select(a => (图标表.徽记[a], -1, 0)).ToArray());

    private static Sprite[] 经脉徽(int 序号)
    {
        var 图标 = 图标表.经脉[序号 - 1];
        return 徽("经脉技能" + 序号, (图标, 0, 0), (图标, -1, 0));
    }

    // Icon entries: a game icon, with a quality (0 to 2) for its frame or -1 for a plain one.
    private static Sprite[] 图(string 数组, params (string 图标, int 品质)[] 项)
    {
        var list = new Sprite[项.Length];
        for (var i = 0; i < 项.Length; i++)
        {
            list[i] = SpriteLibrary.TryGet($"图集/{数组}/{i}") ?? SpriteLibrary.FramedIcon(项[i].图标, 项[i].品质);
        }

        return list;
    }

    public Sprite? 转为白字甲乙(int ID) => 取(甲乙, ID, nameof(甲乙));

    public Sprite? 转为白字攻防血内(int ID) => 取(攻防血内白字, ID, nameof(攻防血内白字));

    public Sprite? 转为选中(int ID) => 取(选中, ID, nameof(选中));

    public Sprite? 获取装备全部图(int id) => 取(装备全部, id, nameof(装备全部));

    public Sprite? 获取武器图(int id) => 取(武器, id, nameof(武器));

    public Sprite? 获取服装图(int id) => 取(服装, id, nameof(服装));

    public Sprite? 获取饰品图(int id) => 取(饰品, id, nameof(饰品));

    public Sprite? 获取胜利失败图(int 序号) => 取(胜利失败图, 序号, nameof(胜利失败图));

    public Sprite? 获取胜利背景图(int 序号) => 取(胜利失败背景图, 序号, nameof(胜利失败背景图));

    public Sprite? 获取按钮开关图(int 序号) => 取(按钮开关, 序号, nameof(按钮开关));

    public Sprite? 获取tab页选中图(int 序号) => 取(tab页选中, 序号, nameof(tab页选中));

    /// <summary>Element <paramref name="选中"/> of the meridian-skill array numbered 序号 (1 to 8); none for any other number.</summary>
    public Sprite? 获取经脉技能图(int 序号, int 选中)
    {
        var 数组 = 序号 switch
        {
            1 => 经脉技能1,
            2 => 经脉技能2,
            3 => 经脉技能3,
            4 => 经脉技能4,
            5 => 经脉技能5,
            6 => 经脉技能6,
            7 => 经脉技能7,
            8 => 经脉技能8,
            _ => null,
        };
        return 数组 == null ? null : 取(数组, 选中, "经脉技能" + 序号);
    }

    // Callers pass indices inside the arrays; a stray one costs a log line and an empty picture, not the screen.
    private static Sprite? 取(Sprite[] 数组, int i, string 名字)
    {
        if ((uint)i < (uint)数组.Length)
        {
            return 数组[i];
        }

        Log.Error($"图集C.{名字} 没有第 {i} 张图 (共 {数组.Length} 张)");
        return null;
    }
}
