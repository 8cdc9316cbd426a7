/*
 * Fills the GameMainData registry in three forms: factories keyed by source number, count-and-item
 * pairs for fixed numbers, and converters keyed by scroll-list id. 列表功能.登记 starts it through 全部登记,
 * which hands the id tables to the private 登记. Lambdas are registered instead of finished data, so
 * a store's instance is looked up when a list is read. Ids must match the strings that screens
 * give their lists, such as "弟子丹药列表" in 丹药UI布局.
 */
using Client.Arts;
using Client.Disciples;
using Client.Equipment;
using Client.Events;
using Client.Local.Arts;
using Client.Local.Chapters;
using Client.Local.Disciples;
using Client.Local.Drops;
using Client.Local.Encounters;
using Client.Local.Equipment;
using Client.Local.Home;
using Client.Local.Lineup;
using Client.Local.Shop;
using Client.Local.Tavern;
using Client.Modes;
using Client.Shops;

namespace Client.Lists;

/// <summary>
/// Tells the list registry which source object stands behind each source number, which store answers the fixed
/// numbers, and which converter builds each scroll-list id. The game scene calls it once at start-up.
/// </summary>
public static class 列表源注册
{
    public static void 全部登记()
    {
        // The number comes from the source class's own 编号, while the factory builds a new object
        // on each call. The 6601 to 6603 entries write their numbers here instead.
        GameMainData.登记数据源(传书数据.编号, () => new 传书数据());
        GameMainData.登记数据源(每日任务数据.编号, () => new 每日任务数据());
        GameMainData.登记数据源(礼包数据.编号, () => new 礼包数据());
        GameMainData.登记数据源(武功残章数据.编号, () => new 武功残章数据());
        GameMainData.登记数据源(高人传授数据.编号, () => new 高人传授数据());
        GameMainData.登记数据源(联盟16强数据.编号, () => new 联盟16强数据());
        GameMainData.登记数据源(广告点商城数据.编号, () => new 广告点商城数据());
        GameMainData.登记数据源(6601, () => new 武林谱弟子数据());
        GameMainData.登记数据源(6602, () => new 武林谱装备数据());
        GameMainData.登记数据源(6603, () => new 武林谱武功数据());

        // The owned equipment, the roster by grade and the soul stacks. The numbers of the weapon, clothes and
        // accessory lists, equipment fragments, arts, manuals, inner energy, the alliance, the merchant and the bag
        // come with those stores.
        GameMainData.登记固定来源(1001, () => 新装备数据C.instance.拥有装备List.Count, i => i < 新装备数据C.instance.拥有装备List.Count ? 新装备数据C.instance.拥有装备List[i] : null);
        // A delegate, not the store itself: the instance is fetched again at each count or item
        // call, so the lists follow whichever store is current then.
        var 弟子 = () => 新弟子数据C.instance;
        GameMainData.登记固定来源(3001, () => 弟子().甲弟子列表.Count, i => 弟子().根据ID获取甲弟子(i));
        GameMainData.登记固定来源(3002, () => 弟子().乙弟子列表.Count, i => 弟子().根据ID获取乙弟子(i));
        GameMainData.登记固定来源(3003, () => 弟子().丙弟子列表.Count, i => 弟子().根据ID获取丙弟子(i));
        // An index at or past the end gives null: with two soul stacks, index 2 returns null
        // instead of throwing.
        GameMainData.登记固定来源(3004, () => 弟子().弟子魂魄列表.Count, i => i < 弟子().弟子魂魄列表.Count ? 弟子().弟子魂魄列表[i] : null);

        // The inner parentheses make one (ID, converter) tuple; without them the call would pass
        // two separate arguments and not compile.
        登记(("主页按钮列表", () => 主页管理器.instance.转化主页按钮list()));
        // The four 阵容…格弟子 lists share one converter and differ only in its argument: "阵容三格弟子"
        // calls 返回阵容选择List(3).
        登记(
            ("新弟子列表", () => 弟子Model.instance.返回弟子页面List()),
            ("新弟子招募列表", () => 弟子Model.instance.返回招募弟子列表()),
            ("弟子培养列表", () => 弟子Model.instance.转化培养list()),
            ("弟子修炼列表", () => 弟子Model.instance.转化修炼list()),
            ("弟子突破列表", () => 弟子Model.instance.转化突破list()),
            ("弟子易筋列表", () => 弟子Model.instance.转化易筋list()),
            ("弟子侠名列表", () => 弟子Model.instance.转化侠名list()),
            ("弟子招募列表", () => 弟子Model.instance.转化招募list()),
            ("弟子共修列表", () => 弟子Model.instance.转化共修list()),
            ("弟子BTN", () => 弟子Model.instance.转化BTN弟子List()),
            ("阵容弟子列表", 阵容C.转化阵容弟子List),
            ("阵容一格弟子", () => 阵容Model.返回阵容选择List(1)),
            ("阵容两格弟子", () => 阵容Model.返回阵容选择List(2)),
            ("阵容三格弟子", () => 阵容Model.返回阵容选择List(3)),
            ("阵容四格弟子", () => 阵容Model.返回阵容选择List(4)));
        // "更换装备列表" and "更换武功列表" use the same converter, so a change to 返回更换装备列表 shows in both. The
        // three refining lists differ only in the 精炼材料类型 they pass.
        登记(
            ("新装备列表", () => 装备管理器.instance.转化装备UI列表List()),
            ("新装备碎片列表", () => 装备管理器.instance.转化装备碎片List()),
            ("阵容武器列表", () => 装备管理器.instance.转化阵容武器List()),
            ("阵容衣服列表", () => 装备管理器.instance.转化阵容衣服List()),
            ("阵容饰品列表", () => 装备管理器.instance.转化阵容饰品List()),
            ("更换装备列表", () => 装备管理器.instance.返回更换装备列表()),
            ("更换武功列表", () => 装备管理器.instance.返回更换装备列表()),
            ("精炼武器材料列表", () => 装备管理器.instance.转化精炼材料List(精炼材料类型.武器)),
            ("精炼衣服材料列表", () => 装备管理器.instance.转化精炼材料List(精炼材料类型.衣服)),
            ("精炼饰品材料列表", () => 装备管理器.instance.转化精炼材料List(精炼材料类型.饰品)),
            ("获得道具列表", () => 获得道具Model.instance.返回获得道具List()),
            ("闯江湖列表", () => 闯江湖Model.instance.返回闯江湖List()),
            ("闯江湖奖励列表", () => 闯江湖Model.instance.返回闯江湖奖励List()));
        // Shop and bag share one converter, as do "武功秘诀残本" and "新武功列表". "弟子丹药列表" converts nothing:
        // it hands out the rows that 丹药UIBase.刷新弟子丹药信息 stored, so that assignment has to come
        // before the list is refilled.
        登记(
            ("新商店列表", () => 商店Model.instance.转化商品列表List()),
            ("新背包列表", () => 商店Model.instance.转化商品列表List()),
            ("新丹药列表", () => 丹药Model.instance.转化丹药List()),
            ("弟子丹药列表", () => 丹药UI数据.instance.scrolls),
            ("武功秘诀残本", () => 秘诀管理器.instance.转化武功秘诀残本()),
            ("新武功列表", () => 秘诀管理器.instance.转化武功秘诀残本()),
            ("水阁兑换列表", () => 水阁Model.instance.返回水阁列表List()),
            ("轻功修炼列表", () => qing轻功Model.instance.获取转换后的List()),
            ("许愿弟子列表", () => 许愿管理器.instance.转化许愿弟子列表()),
            ("仙缘弟子列表", () => 桃谷六仙管理器.instance.转化弟子仙缘List()),
            ("甲弟子列表", () => 寻访管理器.instance.转化甲弟子列表()),
            ("乙弟子列表", () => 寻访管理器.instance.转化乙弟子列表()),
            ("丙弟子列表", () => 寻访管理器.instance.转化丙弟子列表()));
    }

    private static void 登记(params (string ID, Func<List<ScrollData>> 转换)[] 表)
    {
        foreach (var (id, 转换) in 表)
        {
            GameMainData.登记列表(id, 转换);
        }
    }
}
