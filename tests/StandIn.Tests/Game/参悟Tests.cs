/*
 * Tests spending insight on arts and talents, and turning spare arts into insight. Each test
 * writes its starting rows with 查, sends a request through 请求通道, then compares the decoded reply
 * with the database. The constructor must fill the configuration tables first, because 乙级 picks
 * its arts from them.
 */
using Client.Framework;
using Client.Net;
using Client.Player;
using Protocol.Arts;

namespace StandIn.Tests.Game;

/// <summary>Comprehension 191, talent comprehension 255/33 and conversion 190 on the stand-in.</summary>
public sealed class 参悟Tests : IDisposable
{
    private const long 账号 = 13912345678001;

    private readonly StandInScope _scope;

    public 参悟Tests()
    {
        配置管理器.初始化全部配置();
        _scope = new StandInScope(handlers: HandlerRegistry.CreateDefault());
        _scope.登录(账号);
    }

    public void Dispose()
    {
        请求通道.复原();
        _scope.Dispose();
    }

    /// <summary>
    /// Runs writes as well as reads. It gives -1 when there is no row, when the value is NULL and
    /// when the statement returns nothing, so an expected -1 below means "gone" or "unset".
    /// </summary>
    private long 查(string sql) => _scope.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    /// <summary>
    /// Picks the nth art of quality 1 in table order; different indexes give different arts.
    /// </summary>
    private static int 乙级(int 序) => Rules.Arts.武功Config.武功元数据字典.Where(r => r.品质 == 1).ElementAt(序).ID;

    [Fact]
    public void A_worn_art_rises_under_a_new_id_that_its_place_keeps_and_the_pool_pays_the_need()
    {
        var 武功 = 乙级(0);
        查($"UPDATE player_resources SET insight = 90 WHERE account_id = $a;");
        查($"INSERT INTO owned_arts (account_id, art_id, place, slot, level) VALUES ($a, {武功}, 0, 1, 2);");
        // The highest id is taken to be the art just inserted; the lineup place and the manual are
        // then pointed at it.
        var 旧 = 查("SELECT max(unique_id) FROM owned_arts WHERE account_id = $a;");
        查($"INSERT INTO lineup_places (account_id, place, art1) VALUES ($a, 0, {旧}) ON CONFLICT (account_id, place) DO UPDATE SET art1 = {旧};");
        查($"INSERT INTO owned_manuals (account_id, manual_id, art_unique) VALUES ($a, 1, {旧});");

        Assert.True(参悟请求.读参悟回复(请求通道.提交(a => 参悟请求.参悟(a, 旧, 武功)), out var 结果));

        Assert.NotEqual(旧, 结果.新唯一ID);
        // Going from level 2 to 3 costs 80, so the pool of 90 falls to 10.
        Assert.Equal((3, 10), (结果.新等级, 结果.新经验池));
        Assert.Equal(结果.新唯一ID, 查("SELECT art1 FROM lineup_places WHERE account_id = $a AND place = 0;"));
        Assert.Equal(结果.新唯一ID, 查("SELECT art_unique FROM owned_manuals WHERE account_id = $a AND manual_id = 1;")); // the manual stays on
        Assert.Equal(3, 查($"SELECT level FROM owned_arts WHERE account_id = $a AND unique_id = {结果.新唯一ID};"));
        // The old id is gone: the art was replaced, not copied, so anything holding the old id has
        // to be moved to the new one.
        Assert.Equal(-1, 查($"SELECT level FROM owned_arts WHERE account_id = $a AND unique_id = {旧};"));
        Assert.Equal(10, 查("SELECT insight FROM player_resources WHERE account_id = $a;"));
        // 270 needed at level 3: refused, nothing paid; an unknown art is refused too
        Assert.False(参悟请求.读参悟回复(请求通道.提交(a => 参悟请求.参悟(a, 结果.新唯一ID, 武功)), out _));
        Assert.False(参悟请求.读参悟回复(请求通道.提交(a => 参悟请求.参悟(a, 999_999, 武功)), out _));
        Assert.Equal(10, 查("SELECT insight FROM player_resources WHERE account_id = $a;"));
    }

    [Fact]
    public void Talent_levels_rise_to_the_cap_and_conversion_takes_the_spare_grade_乙_arts()
    {
        var 弟子 = 查("SELECT min(disciple_id) FROM disciples WHERE account_id = $a;");
        查("UPDATE player_resources SET insight = 100000 WHERE account_id = $a;");
        查($"UPDATE disciples SET talent_level = 8 WHERE account_id = $a AND disciple_id = {弟子};");

        Assert.True(参悟请求.读天赋参悟回复(请求通道.提交(a => 参悟请求.天赋参悟(a, (int)弟子)), out var 级, out var 池));
        // The step from 8 to 9 costs 5120, leaving 94880.
        Assert.Equal((9, 100000 - 5120), (级, 池));
        // The pool is still large, so it is the cap at 9 that refuses, not the price.
        Assert.False(参悟请求.读天赋参悟回复(请求通道.提交(a => 参悟请求.天赋参悟(a, (int)弟子)), out _, out _));

        // With no arts at all, conversion has nothing to take and is refused.
        查("DELETE FROM owned_arts WHERE account_id = $a;");
        Assert.False(参悟请求.读转化回复(请求通道.提交(参悟请求.转化), out _));
        查($"INSERT INTO owned_arts (account_id, art_id) VALUES ($a, {乙级(0)}), ($a, {乙级(1)});");
        // This third art sits in a place, so it is not spare and must survive the conversion.
        查($"INSERT INTO owned_arts (account_id, art_id, place) VALUES ($a, {乙级(2)}, 3);");
        // The lowest id belongs to one of the two spare arts; a manual is tied to it to see what
        // becomes of the link.
        var 转化掉的 = 查("SELECT min(unique_id) FROM owned_arts WHERE account_id = $a;");
        查($"INSERT INTO owned_manuals (account_id, manual_id, art_unique) VALUES ($a, 2, {转化掉的});");
        Assert.True(参悟请求.读转化回复(请求通道.提交(参悟请求.转化), out var 转));
        // Two arts give 20 insight: 94880 + 20 = 94900. The art in place 3 is the one left.
        Assert.Equal((100000 - 5120 + 20, 2, 20), (转.新经验池, 转.消耗数量, 转.获得经验));
        Assert.Equal(1, 查("SELECT count(*) FROM owned_arts WHERE account_id = $a;"));
        Assert.Equal(-1, 查("SELECT art_unique FROM owned_manuals WHERE account_id = $a AND manual_id = 2;")); // freed with its art
    }
}
