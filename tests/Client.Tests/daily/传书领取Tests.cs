using Client.Equipment;
using Client.Events;
using Client.Framework;
using Client.Player;
using Client.Tests.Disciples;
using Protocol;
using Protocol.Daily;
using Protocol.Lists;
using StandIn;

namespace Client.Tests.Daily;

/// <summary>A letter the stand-in holds, listed, claimed once through the mailbox and then kept only as an old row.</summary>
[并行安全]
public sealed class 传书领取Tests : IDisposable
{
    private readonly 弟子界面测试场景 _场景 = new();

    /// <summary>
    /// Field initialisers run first, so the scene already exists when the shared archive object is
    /// reset.
    /// </summary>
    public 传书领取Tests() => 传书Data.重置();

    public void Dispose() => _场景.Dispose();

    /// <summary>Stores a letter as the stand-in's letters table keeps it (its row without the id).</summary>
    private void 寄(long 账号, byte 类型, RewardEntry[] 奖励, short[] 数字)
    {
        // The row is written whole with a placeholder id of 0, then its first 8 bytes, the id, are
        // cut off for the body column.
        var w = new WireWriter();
        LetterRow.Write(w, new LetterRow(0, 类型, 奖励, 数字, []));
        _场景.执行("INSERT INTO letters (account_id, type, body, sent_at) VALUES ($a, $t, $b, 0);",
            ("$a", 账号), ("$t", (int)类型), ("$b", w.ToArray()[8..]));
    }

    /// <summary>
    /// Reads the balance from the server's table, not the client's copy. A missing row would come
    /// back as null and convert to 0.
    /// </summary>
    private long 灵石() => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = "SELECT yuanbao FROM player_resources WHERE account_id = $a;";
        cmd.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
        return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
    });

    [Fact]
    public void A_letter_is_paid_once_and_afterwards_listed_as_an_old_row()
    {
        寄(弟子界面测试场景.账号, 1, [new RewardEntry(4, 0, 200)], [3, 15]);
        传书Data.instance.读取存储的传书List();
        Assert.True(GameMainData.instance!.传书初始化数据());
        Assert.Equal(1, GameMainData.instance.获取对应数据源数量(传书数据.编号));
        _场景.管理器.OpenUI("传书");
        _场景.Host.Step(2);
        // Taken after the screen opened, so the difference of 200 belongs to the claim alone.
        var 前 = 灵石();
        var 信 = (传书数据.运行data_)GameMainData.instance.获取单行数据(传书数据.编号, 0)!;
        Assert.Equal("3月15日更新维护奖励:灵石:200", 信.传书内容);

        _场景.Host.Click("传书/面板/传书列表/content/传书行/领取按钮开关/操作0");
        Assert.Equal(前 + 200, 灵石());
        // The row object fetched before the click is checked, so the claim has to mark that object
        // in place.
        Assert.Equal(1, 信.传书领取情况);

        // Asked again, or for a letter it does not hold, the stand-in refuses and pays nothing.
        Assert.False(传书领取请求.成功(请求通道.提交(id => 传书领取请求.请求(id, 信.传书ID))));
        Assert.False(传书领取请求.成功(请求通道.提交(id => 传书领取请求.请求(id, 信.传书ID + 1))));
        Assert.Equal(前 + 200, 灵石());

        // The server no longer lists the paid letter; this refresh finds it only in the archive,
        // which makes it an old row without a button or red dot.
        Assert.True(GameMainData.instance.传书初始化数据());
        var 旧 = (传书数据.运行data_)GameMainData.instance.获取单行数据(传书数据.编号, 0)!;
        Assert.True(旧.旧传书);
        Assert.Equal("3月15日更新维护奖励:灵石:200", 旧.传书内容);
        Assert.False(旧.领取按钮开关 || 旧.红点开启);
    }

    [Fact]
    public void The_arenas_points_letter_pays_its_points_onto_the_arena_record()
    {
        寄(弟子界面测试场景.账号, 3, [new RewardEntry(12, 0, 50)], [7]);
        Assert.True(GameMainData.instance!.传书初始化数据());
        var 信 = (传书数据.运行data_)GameMainData.instance.获取单行数据(传书数据.编号, 0)!;
        // Sends the claim directly, without opening the screen; only the server's payment matters
        // here.
        Assert.True(传书领取请求.成功(请求通道.提交(id => 传书领取请求.请求(id, 信.传书ID))));
        // Reward kind 12 goes to the arena record, not to player_resources, so the 50 points are
        // looked up there.
        Assert.Equal(50L, _场景.Server.Database!.InTransaction((c, t) =>
        {
            using var cmd = c.CreateCommand();
            cmd.Transaction = t;
            cmd.CommandText = "SELECT points FROM arena_players WHERE account_id = $a;";
            cmd.Parameters.AddWithValue("$a", 弟子界面测试场景.账号);
            return Convert.ToInt64(cmd.ExecuteScalar(), System.Globalization.CultureInfo.InvariantCulture);
        }));
    }

    /// <summary>Starts a second stand-in on the same database with a compensation option, as a restart would.</summary>
    private void 带补偿启动(补偿设置 补)
    {
        // Port 0 lets the system pick free ports, so this server can run beside the scene's. It
        // closes when the method returns, but the letters it wrote stay in the shared database,
        // where the scene's server finds them.
        using var 又 = new StandInServer(new StandInOptions
        {
            RequestPort = 0,
            TextPort = 0,
            DatabasePath = _场景.Options.DatabasePath,
            Compensation = 补,
        }, HandlerRegistry.CreateDefault());
        又.Start();
    }

    [Fact]
    public void A_compensation_option_sends_every_player_of_its_zone_one_letter_however_often_the_stand_in_starts()
    {
        // The zone is the account number's last three digits, so this option matches the scene's
        // player.
        var 补 = new 补偿设置((int)(弟子界面测试场景.账号 % 1000), 3, 15, [new RewardEntry(4, 0, 200), new RewardEntry(3, 0, 5000)]);
        带补偿启动(补);
        带补偿启动(补);
        // A start for the next zone must add nothing for this account. With the repeated start
        // above, three starts still leave one letter.
        带补偿启动(补 with { Zone = 补.Zone + 1 });

        传书Data.instance.读取存储的传书List();
        Assert.True(GameMainData.instance!.传书初始化数据());
        Assert.Equal(1, GameMainData.instance.获取对应数据源数量(传书数据.编号));
        var 信 = (传书数据.运行data_)GameMainData.instance.获取单行数据(传书数据.编号, 0)!;
        Assert.Equal(1, 信.传书类型);
        Assert.Equal("3月15日更新维护奖励:灵石:200;玄石:5000", 信.传书内容);
        Assert.True(信.领取按钮开关);
    }
}
