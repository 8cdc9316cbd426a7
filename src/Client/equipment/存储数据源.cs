/*
 * Adapts the client's stores to the list registry, so a list can ask for its length, its rows or a
 * server read by number. Each source holds three delegates and no data: a call runs the delegate,
 * which looks up the store's instance at that moment and returns what it holds then. 登记全部 binds
 * the numbers to the stores and needs the registry to exist first.
 */
using Client.Arts;

namespace Client.Equipment;

/// <summary>A list source answered by a store: its row count and rows come from the store's own lookups.</summary>
public sealed class 存储数据源(Func<int> 数量, Func<int, 运行data?> 单行, Func<bool> 读取) : 数据源接口
{
    public int 返回列表长度() => 数量();

    public List<运行data> 返回列表()
    {
        var 行 = new List<运行data>();
        // The count is taken once, before any row: for equipment it may first read a stale list
        // again from the server, which replaces the list the rows come from.
        var n = 数量();
        for (var i = 0; i < n; i++)
        {
            // Rows the store answers with null are dropped, so the result can be shorter than
            // 返回列表长度 and later rows move up: with row 1 of 3 null, row 2 lands at index 1.
            if (单行(i) is { } r)
            {
                行.Add(r);
            }
        }

        return 行;
    }

    /// <summary>
    /// An index without a row gives a blank 运行data instead of null, so a caller cannot detect a
    /// missing row by a null check.
    /// </summary>
    public 运行data 返回单行数据(int 序号) => 单行(序号) ?? new 运行data();

    public bool 从服务器获取对应数据源数据() => 读取();

    /// <summary>
    /// Registers the fixed sources of the equipment, the inner energies and the bag with the list registry:
    /// 1001 all pieces, 1002 fragment kinds, 1003 to 1005 weapons, clothes, accessories; 2000 owned arts, 2001 grade 甲, 2002 grade 乙; 2003 owned manuals, 2004 manual pages; 7001 owned qi; 9901 the
    /// bag, 9902 to 9905 its common, box, token and material views.
    /// </summary>
    public static void 登记全部()
    {
        var 注册表 = GameMainData.instance;
        if (注册表 is null)
        {
            Log.Debug("no list registry yet: the store sources are not registered");
            // Nothing is queued for later; the sources exist only after another call made once the
            // registry is there.
            return;
        }

        // Index 0 replaces the whole owned list, and the three per-kind views are cut from that
        // list, so 1001 and 1003 to 1005 share this read.
        bool 读装备() => 新装备数据C.instance.向服务器读取装备列表(0);
        注册表.更新或添加数据到GameMainData(1001, new 存储数据源(() => 新装备数据C.instance.获得拥有装备数量(), i => 新装备数据C.instance.根据序号获取装备(i), 读装备));
        // Unlike the piece counts, this count never triggers a read; fragments change only through
        // the read delegate or the store's own updates.
        注册表.更新或添加数据到GameMainData(1002, new 存储数据源(() => 新装备数据C.instance.获得拥有的装备碎片种数(), i => 新装备数据C.instance.根据序号装备碎片(i), () => 新装备数据C.instance.向服务器读取装备碎片列表()));
        注册表.更新或添加数据到GameMainData(1003, new 存储数据源(() => 新装备数据C.instance.获得拥有武器数量(), i => 新装备数据C.instance.根据序号获取武器(i), 读装备));
        注册表.更新或添加数据到GameMainData(1004, new 存储数据源(() => 新装备数据C.instance.获得拥有衣服数量(), i => 新装备数据C.instance.根据序号获取衣服(i), 读装备));
        注册表.更新或添加数据到GameMainData(1005, new 存储数据源(() => 新装备数据C.instance.获得拥有饰品数量(), i => 新装备数据C.instance.根据序号获取饰品(i), 读装备));
        bool 读武功() => 武功数据C.instance.向服务器读取武功列表(0);
        注册表.更新或添加数据到GameMainData(2000, new 存储数据源(() => 武功数据C.instance.获得拥有武功数量(), i => 武功行data.包(武功数据C.instance.根据序号获得一个武功data(i)), 读武功));
        注册表.更新或添加数据到GameMainData(2001, new 存储数据源(() => 武功数据C.instance.获得甲武功数量(), i => 武功行data.包(武功数据C.instance.根据序号获得甲武功data(i)), 读武功));
        注册表.更新或添加数据到GameMainData(2002, new 存储数据源(() => 武功数据C.instance.获得乙武功数量(), i => 武功行data.包(武功数据C.instance.根据序号获得乙武功data(i)), 读武功));
        注册表.更新或添加数据到GameMainData(2003, new 存储数据源(() => 秘诀管理器.instance.获得拥有秘诀数量(), i => 秘诀管理器.instance.根据序号获得一个秘诀data(i), () => 秘诀管理器.instance.向服务器读取秘诀与残页()));
        注册表.更新或添加数据到GameMainData(2004, new 存储数据源(() => 秘诀管理器.instance.获得拥有残页数量(), i => 秘诀管理器.instance.根据序号获得一个残页data(i), () => 秘诀管理器.instance.向服务器读取秘诀与残页()));
        注册表.更新或添加数据到GameMainData(7001, new 存储数据源(() => 真气数据.instance.获取真气数量(), i => 真气数据.instance.根据序号获取真气(i), () => 真气数据.instance.向服务器读取真气列表(0)));
        注册表.更新或添加数据到GameMainData(9901, new 存储数据源(() => 背包config.instance.背包数量, i => 背包config.instance.根据序号获取背包道具(i), () => 背包config.instance.向服务器读取背包道具列表()));
        注册表.更新或添加数据到GameMainData(9902, new 存储数据源(() => 背包config.instance.普通道具列表.Count, i => 背包config.instance.根据序号获取背包普通道具(i), () => 背包config.instance.向服务器读取背包道具列表()));
        注册表.更新或添加数据到GameMainData(9903, new 存储数据源(() => 背包config.instance.盒子道具列表.Count, i => 背包config.instance.根据序号获取背包盒子道具(i), () => 背包config.instance.向服务器读取背包道具列表()));
        注册表.更新或添加数据到GameMainData(9904, new 存储数据源(() => 背包config.instance.令牌道具列表.Count, i => 背包config.instance.根据序号获取背包令牌道具(i), () => 背包config.instance.向服务器读取背包道具列表()));
        注册表.更新或添加数据到GameMainData(9905, new 存储数据源(() => 背包config.instance.材料道具列表.Count, i => 背包config.instance.根据序号获取背包材料道具(i), () => 背包config.instance.向服务器读取背包道具列表()));
    }
}
