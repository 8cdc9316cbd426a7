/*
 * Rebuilds the static configuration tables, then scans the bond, arena-shop and mountain-guard
 * texts for generic art names. Each test calls 重建全部表 first, because the tables are static and
 * belong to the whole test process. Bond texts are also compared with the names that 武功Config
 * gives for the bond's first ID.
 */
using System.Text.RegularExpressions;
using Client.Arts;
using Client.Framework;
using Client.Tables;
using Rules.Arts;
using Rules.Tables;

namespace Client.Tests.Arts;

/// <summary>The player-visible texts that embed art names are built from the real art table.</summary>
[Collection(客户端状态集合.名字)]
public partial class 关联表接入Tests
{
    /// <summary>
    /// Matches 仙法 followed by a digit, such as 仙法7, the generic purchase sentence, or a literal
    /// question mark.
    /// </summary>
    [GeneratedRegex(@"仙法\d|购买可以获得一本仙法秘籍|\?")]
    private static partial Regex 占位名();

    private static void 重建全部表()
    {
        配置管理器.重置();
        配置管理器.初始化全部配置();
    }

    [Fact]
    public void No_bond_arena_offer_or_guard_name_carries_an_invented_name()
    {
        重建全部表();

        foreach (var (键, 缘分) in GameConfig.缘分config)
        {
            Assert.False(缘分.缘分描述 is { } 描述 && 占位名().IsMatch(描述), $"bond {键}: {缘分.缘分描述}");
            if (缘分.解锁类型 == (int)GameConfig.缘分激活类型.武功)
            {
                var 武功 = 武功Config.查看元数据(缘分.ID[0]);
                Assert.NotNull(武功);
                // The comma after the name makes the match exact: a name that is only the
                // beginning of the written one fails.
                Assert.StartsWith("装备" + 武功.武功名字 + "，", 缘分.缘分描述);
            }
        }

        foreach (var (键, 商品) in GameConfig.论剑商店Dic)
        {
            Assert.False(占位名().IsMatch(商品.描述) || 商品.描述.Length == 0, $"arena offer {键}: {商品.描述}");
        }

        Assert.Equal(武功Config.查看元数据(1)!.简介, GameConfig.论剑商店Dic[4].描述);

        // Steps of 10 over a range of 2000 check 200 guard IDs.
        for (var id = GameConfig.名山守卫起始ID; id < GameConfig.名山守卫起始ID + 2000; id += 10)
        {
            Assert.DoesNotMatch(占位名(), GameConfig.获取弟子元数据_名字(id));
        }
    }

    [Fact]
    public void The_art_bonds_use_exactly_the_listed_arts_and_百花神拳_has_its_own()
    {
        重建全部表();

        var 用到 = GameConfig.缘分config.Values.Where(b => b.解锁类型 == (int)GameConfig.缘分激活类型.武功).Select(b => b.ID[0]).ToHashSet();

        Assert.Equal(52, GameConfig.缘分config.Values.Count(b => b.解锁类型 == (int)GameConfig.缘分激活类型.武功));
        // 52 bonds share these 18 arts, so the IDs are collected in a set and sorted before
        // comparing.
        Assert.Equal([1, 2, 3, 4, 5, 6, 7, 8, 10, 12, 13, 14, 17, 18, 19, 36, 48, 125], 用到.Order());
        Assert.Equal("装备百花神拳，血量提高76%", GameConfig.缘分config["10511"].缘分描述);
    }
}
