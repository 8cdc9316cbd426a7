using Rules.Arts;
using Rules.Tables;
using StandIn.Game.Arts;
using StandIn.Game.Equipment;
using Client.Arts;
using Client.Battle;
using Client.Equipment;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tables;
using StandIn.Game;
using StandIn.Handlers;

namespace StandIn.Tests.Game;

/// <summary>The stand-in's answers for arts, equipment, the bag and inner energy, read by the client's own stores
/// over loopback for a freshly entered account. Pages are two rows long, so every list takes several pages.</summary>
public sealed class 物品与真气Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 物品与真气Tests()
    {
        配置管理器.初始化全部配置();
        // The row count and the name of art 1 serve as a quick test for the real table. Clearing
        // comes first, so that rows added elsewhere do not survive the reload.
        if (武功Config.武功元数据字典.Count != 125 || 武功Config.查看元数据(1)?.武功名字 != "北冥鲲功")
        {
            // Other tests pad the table with rows of their own; these need the real ones.
            武功Config.武功元数据字典.Clear();
            武功Config.初始化配置();
        }

        真气数据.初始化真气元数据();
        清空();
        var handlers = HandlerRegistry.CreateDefault().换上(new 装备列表处理(2)).换上(new 真气列表处理(2)).换上(new 武功列表处理(2));
        _scope = new StandInScope(handlers: handlers);
        _scope.登录(账号);
    }

    public void Dispose()
    {
        清空();
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Drops what the client has cached, the fetched art and equipment numbers included; otherwise
    /// a test could pass on values read for an earlier one.
    /// </summary>
    private static void 清空()
    {
        背包config.重置();
        新装备数据C.重置();
        真气数据.重置();
        阵容数据.重置();
        武功Config.清除数值();
        GameConfig.重置成长缓存();
    }

    [Fact]
    public void A_new_sect_reads_its_bag_equipment_fragments_and_qi()
    {
        Assert.True(背包config.instance.向服务器读取背包道具列表());
        Assert.Equal(StartingState.StartingItems.Select(i => (i.Item, i.Count)), 背包config.instance.背包列表.Select(e => (e.ID, e.num)));

        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        var 起始 = StartingState.StartingEquipment();
        // Both sides are sorted because the store keeps its own order, best quality first, while
        // StartingEquipment does not promise one.
        Assert.Equal(起始.Order(), 新装备数据C.instance.拥有装备List.Select(e => e.Id).Order());
        Assert.All(新装备数据C.instance.拥有装备List, e => Assert.Equal((true, 44, 1), (e.唯一ID > 0, e.装备的阵容位置, e.等级)));
        Assert.Equal(新装备数据C.instance.拥有装备List.Count, 新装备数据C.instance.拥有装备List.Select(e => e.唯一ID).Distinct().Count()); // each piece its own id
        Assert.Equal(0, (int)新装备数据C.instance.拥有装备List[0].品质); // best quality first among the unworn

        Assert.True(新装备数据C.instance.向服务器读取装备碎片列表());
        Assert.Equal(StartingState.StartingFragments().OrderBy(f => f.Fragment), 新装备数据C.instance.拥有装备碎片list.Select(f => (f.id, f.数量)).OrderBy(f => f.id));

        Assert.True(新装备数据C.instance.向服务器读取已抽出装备列表());
        Assert.Equal(起始.Order().Select(id => id.ToString()), 新装备数据C.instance.已获得装备列表.Order());

        // The two reads fill this same list, so it is emptied in between. The first gives an entry
        // per piece, duplicates included; the second gives one per distinct id, hence the Distinct
        // count.
        新装备数据C.instance.已获得装备列表.Clear();
        Assert.True(新装备数据C.instance.向服务器读取白板装备列表());
        Assert.Equal(起始.Distinct().Count(), 新装备数据C.instance.已获得装备列表.Count);

        Assert.True(真气数据.instance.向服务器读取真气列表(0));
        Assert.Equal([28, 18, 9], 真气数据.instance.真气列表.Select(q => q.元ID)); // 甲 before 乙 before 丙
        Assert.All(真气数据.instance.真气列表, q => Assert.Contains(q.元ID, 真气数据.真气元数据配置.Keys));
        Assert.Empty(_scope.Toasts);
    }

    [Fact]
    public void Art_and_equipment_numbers_come_from_the_stand_in_once_each()
    {
        var 被动 = new 武功Config.武功运行Data { 来源 = 武功表接入.来源, Id = 7, 武功等级 = 2 }; // 攻 insight: attack bonus
        var 主动 = new 武功Config.武功运行Data { 来源 = 武功表接入.来源, Id = 30, 武功等级 = 1 };
        var 武器 = new 装备newData { Id = StartingState.StartingEquipment()[0], 等级 = 2 };

        Assert.Equal(("6%", true, false), (被动.T攻击加成, 被动.攻击加成Obj, 被动.防御加成Obj));
        Assert.True(主动.当前武功强度 > 0);
        Assert.Equal(132, 武器.主数值);
        // Reading a property fetches the numbers for its id and level and caches them. Several
        // properties were read above, yet two arts and one weapon leave exactly 2 + 1 = 3 entries.
        Assert.Equal(3, 武功Config.武功数值config.Count + GameConfig.装备数值config.Count);
        Assert.Empty(_scope.Toasts);

        // An id the tables lack is refused and shows the failure toast.
        Assert.False(新装备数据C.向服务器读取指定装备数值(9999));
        Assert.Equal(["读取装备属性失败"], _scope.Toasts);
    }

    [Fact]
    public void Synthesis_spends_fragments_adds_a_piece_and_survives_a_restart()
    {
        Assert.True(新装备数据C.instance.向服务器读取装备碎片列表());
        var (人衣, _) = StartingState.StartingFragments()[0];
        // 合成装备 takes a position in the fragment list, not a fragment id, so the position is looked
        // up after the list has been read.
        var 序号 = 新装备数据C.instance.拥有装备碎片list.FindIndex(f => f.id == 人衣);

        新装备数据C.instance.合成装备(序号);

        Assert.Equal("合成成功!", _scope.Toasts[^1]);
        Assert.Equal(0, 新装备数据C.instance.get装备碎片数量(人衣));
        Assert.Equal(5, 新装备数据C.instance.获得拥有装备数量()); // the flag makes the count read the list again

        // Too few fragments of the best-quality weapon: the stand-in refuses and nothing changes.
        新装备数据C.instance.当前合成id = StartingState.StartingFragments()[1].Fragment;
        Assert.False(新装备数据C.instance.向服务器发送合成());
        Assert.Equal("合成失败!", _scope.Toasts[^1]);

        // The server restarts and the client store is emptied, so the five pieces below can come
        // from nowhere but the database.
        _scope.Restart();
        新装备数据C.重置();
        Assert.True(新装备数据C.instance.向服务器读取装备列表(0));
        Assert.Equal(5, 新装备数据C.instance.拥有装备List.Count);
        Assert.True(新装备数据C.instance.向服务器读取装备碎片列表());
        // A stack spent down to 0 is absent from the list after the restart; the second one
        // remains with its full count, which shows that the refused synthesis took nothing.
        Assert.Equal([StartingState.StartingFragments()[1]], 新装备数据C.instance.拥有装备碎片list.Select(f => (f.id, f.数量)));
    }

    [Fact]
    public void The_owned_arts_come_in_pages_with_empty_manual_slots_in_new_records()
    {
        // Starting at index 0, pages are requested and parsed until the reply's marker is not
        // positive, and the rows are gathered into one list in server order.
        Assert.True(Protocol.分页读取.读取全部<Protocol.Arts.武功记录>(0, i => 服务器请求C.提交byte(Protocol.Arts.武功列表请求.请求(账号, i)),
            Protocol.Arts.武功列表请求.读回复, Protocol.分页读取.非正为末页, out var 记录, out _));

        Assert.Equal(StartingState.StartingArts, 记录.Select(r => (int)r.Id));
        Assert.All(记录, r => Assert.Equal((44, 1, 0), (r.装备的阵容位置, r.武功等级, r.now精研等级)));
        Assert.Equal(记录.Count, 记录.Select(r => r.唯一ID).Distinct().Count());
        // The record read from the server is turned into a fresh client object, whose six manual
        // slots must start at -1, meaning no manual.
        Assert.All(记录, r => Assert.Equal([-1, -1, -1, -1, -1, -1], new 武功Config.武功运行Data { Id = r.Id, 唯一ID = r.唯一ID }.秘诀唯一ID));
    }

    [Fact]
    public void Without_an_entered_session_the_stand_in_refuses()
    {
        // Replaces the token obtained at login with one the server did not issue. The read must
        // then return false and leave the bag list as empty as 清空 made it.
        服务器请求C.token = 12345;

        Assert.False(背包config.instance.向服务器读取背包道具列表());
        Assert.Empty(背包config.instance.背包列表);
    }
}
