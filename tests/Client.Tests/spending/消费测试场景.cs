using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Engine;
using Protocol;
using QZNK;

namespace Client.Tests.Spending;

/// <summary>
/// The stand-in scene on a clock the test moves (the client's and the server's alike), with helpers to set the
/// account's balances, open a spending screen over the hub and make chosen requests go unanswered.
/// </summary>
internal sealed class 消费测试场景 : IDisposable
{
    public readonly 弟子界面测试场景 场景;
    public DateTime 现在;
    private readonly I请求传输 _原传输;

    /// <summary>Requests whose payload this answers true for get no reply.</summary>
    public Func<byte[], bool> 拦下 = _ => false;

    public 消费测试场景(DateTime 起)
    {
        现在 = 起;
        场景 = new 弟子界面测试场景(() => 现在);
        场景.Options.GameClock = () => 现在;
        数学工具.服务器本地时间差值 = 0; // the scene's first reads ran on the real clock
        _原传输 = 服务器请求C.传输;
        服务器请求C.传输 = new 拦截传输(this);
    }

    public EngineHost Host => 场景.Host;

    public IReadOnlyList<string> 提示 => 场景.提示;

    public long 账号 => 弟子界面测试场景.账号;

    public long 现在秒 => 现在.Ticks / TimeSpan.TicksPerSecond;

    public void 执行(string sql, params (string 名, object 值)[] 参数) => 场景.执行(sql, [("$a", 账号), .. 参数]);

    public long 查(string sql) => 场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = StandIn.StandInDatabase.Command(c, t, sql, ("$a", 账号));
        return cmd.ExecuteScalar() is long v ? v : -1;
    });

    /// <summary>Sets the account's 灵石, 灵玉 and sect level on the server and reads them back as the client.</summary>
    public void 资源(int 元宝, int 金叶子, int? 等级 = null)
    {
        执行("UPDATE player_resources SET yuanbao = $y, gold_leaves = $g, level = COALESCE($l, level) WHERE account_id = $a;",
            ("$y", 元宝), ("$g", 金叶子), ("$l", (object?)等级 ?? DBNull.Value));
        Assert.True(资源管理器.instance.向服务器读取资源信息());
    }

    /// <summary>Shows the screen as its hub tab does (again, when it is already open).</summary>
    public T 显示<T>(string 名字) where T : Component
    {
        if (场景.管理器.UI已打开字典.TryGetValue(名字, out var 屏))
        {
            屏.SetActive(false);
        }

        场景.管理器.OpenUI_不关闭奇遇(名字);
        Host.Step(2);
        return 场景.界面(名字).GetComponent<T>()!;
    }

    public string 字(string 路径) => 场景.字(路径);

    public bool 显示着(string 路径) => 场景.显示着(路径);

    public void Dispose()
    {
        服务器请求C.传输 = _原传输;
        场景.Dispose();
        设备时钟.设置时钟(null);
        数学工具.服务器本地时间差值 = 0;
    }

    private sealed class 拦截传输(消费测试场景 owner) : I请求传输
    {
        public int 请求(byte[] 帧, byte[] 回复)
        {
            if (请求帧.尝试拆开(帧, 服务器请求C.版本号, out var payload, out _) && owner.拦下(payload))
            {
                throw new IOException("no reply");
            }

            return owner._原传输.请求(帧, 回复);
        }

        public byte[] 文本往返(文本通道 通道, byte[] 包) => owner._原传输.文本往返(通道, 包);
    }
}
