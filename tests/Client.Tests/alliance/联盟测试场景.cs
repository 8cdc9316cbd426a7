using Client.Alliance;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Tests.Disciples;
using Engine;
using Engine.UI;
using Protocol;
using QZNK;
using StandIn;

namespace Client.Tests.Alliance;

/// <summary>
/// The alliance screen against the stand-in on a fake clock, with up to three accounts of zone 1: the scene's own
/// and two more, each with its sect name and 灵石; <see cref="作为"/> switches the client to one of them. The
/// transport records every request's payload, so a test can tell what was sent.
/// </summary>
internal sealed class 联盟测试场景 : IDisposable
{
    public const long 甲 = 弟子界面测试场景.账号;
    public const long 乙 = 13912345679001;
    public const long 丙 = 13912345680001;

    private readonly 弟子界面测试场景 _场景;
    private readonly Dictionary<long, (int Token, string 名字)> _账号 = [];

    public DateTime 现在 = new(2026, 3, 4, 9, 0, 0); // a Wednesday: the alliance tournament (Monday and Tuesday) is closed

    public 联盟测试场景()
    {
        _场景 = new 弟子界面测试场景(() => 现在);
        _场景.Options.GameClock = () => 现在;
        数学工具.服务器本地时间差值 = 0;
        var accounts = new AccountService(_场景.Server.Database!, _场景.Options);
        _账号[甲] = (服务器请求C.token, "青云门");
        foreach (var (号, 名) in new[] { (乙, "白鹿洞"), (丙, "赤霞庄") })
        {
            accounts.Register(号 / 1000, "门派口令1");
            _账号[号] = (accounts.Enter(号, "门派口令1")!.Value.Token, 名);
        }

        foreach (var (号, (_, 名)) in _账号)
        {
            作为(号);
            资源管理器.instance.向服务器读取资源信息();
            _场景.执行("UPDATE players SET sect_name = $n WHERE account_id = $a;", ("$n", 名), ("$a", 号));
            _场景.执行("UPDATE player_resources SET yuanbao = 1000, gold_leaves = 0 WHERE account_id = $a;", ("$a", 号));
        }

        服务器请求C.传输 = 记录 = new 记录传输(服务器请求C.传输);
        作为(甲);
    }

    public 记录传输 记录 { get; }

    public EngineHost Host => _场景.Host;

    public UIManager 管理器 => _场景.管理器;

    public IReadOnlyList<string> 提示 => _场景.提示;

    public string? 末条提示 => 提示.Count == 0 ? null : 提示[^1];

    /// <summary>The client speaks as <paramref name="号"/> from now on, with its name and balances read again.</summary>
    public void 作为(long 号)
    {
        var (token, 名) = _账号[号];
        服务器请求C.token = token;
        请求通道.账号ID = () => 号;
        资源管理器.instance.向服务器读取资源信息();
        资源管理器.instance.门派名字 = 名;
    }

    public void 执行(string sql, params (string 名, object 值)[] 参数) => _场景.执行(sql, 参数);

    public long 值(string sql, params (string 名, object 值)[] 参数) => _场景.Server.Database!.InTransaction((c, t) =>
    {
        using var cmd = c.CreateCommand();
        cmd.Transaction = t;
        cmd.CommandText = sql;
        foreach (var (名, 值) in 参数)
        {
            cmd.Parameters.AddWithValue(名, 值);
        }

        return Convert.ToInt64(cmd.ExecuteScalar() ?? 0L, System.Globalization.CultureInfo.InvariantCulture);
    });

    /// <summary>Shows the screen afresh (hidden first when open), as the home button does.</summary>
    public 联盟C 打开()
    {
        if (管理器.UI已打开字典.TryGetValue("联盟", out var 屏))
        {
            屏.SetActive(false);
        }

        管理器.OpenUI("联盟");
        Host.Step(2);
        return 联盟C.instance!;
    }

    public GameObject 界面 => 管理器.UI已打开字典["联盟"];

    public bool 显示着(string 名字) => 界面.FindDeep(名字) is { ActiveInHierarchy: true };

    public string 字(string 名字) => 界面.FindDeep(名字)!.GetComponent<Text>()!.Value;

    public void 点(string 名字) => 界面.FindDeep(名字)!.GetComponent<Button>()!.Press();

    /// <summary>The visible row slot <paramref name="i"/> of a paged list.</summary>
    public GameObject 行(string 列表, int i) => 界面.FindDeep(列表)!.FindDeep("content")!.GetChild(i);

    /// <summary>Presses <paramref name="按钮"/> of row <paramref name="i"/> of a list, as a player does.</summary>
    public void 点行(string 列表, int i, string 按钮)
    {
        Host.Step();
        行(列表, i).FindDeep(按钮)!.GetComponent<Button>()!.Press();
        Host.Step();
    }

    /// <summary>Founds an alliance as the current account through the screen.</summary>
    public 联盟C 创建(string 名字)
    {
        var 屏 = 打开();
        点("创建联盟按钮");
        屏.GameObject.FindDeep("Input联盟名字")!.GetComponent<InputField>()!.Text = 名字;
        点("确认创建联盟按钮");
        return 屏;
    }

    /// <summary>Applies, as the current account, to the alliance of that id through the directory.</summary>
    public void 申请(int 联盟id)
    {
        var 屏 = 打开();
        点("加入联盟按钮");
        Host.Step(2);
        var i = 联盟Data.instance.联盟列表List.FindIndex(x => x.联盟id == 联盟id);
        Assert.True(i >= 0, "the alliance is in the directory");
        var 列表 = 屏.GameObject.FindDeep("联盟名录")!.GetComponent<翻页型列表基类>()!;
        while (i >= (列表.当前翻页数 + 1) * 列表.每页显示数量)
        {
            列表.向后翻页();
        }

        点行("联盟名录", i % 列表.每页显示数量, "申请联盟");
    }

    public int 联盟id(long 号) => (int)值("SELECT COALESCE((SELECT alliance_id FROM alliance_members WHERE zone = 1 AND sect_id = $a), 0);", ("$a", 号));

    public void Dispose()
    {
        _场景.Dispose();
        设备时钟.设置时钟(null);
        数学工具.服务器本地时间差值 = 0;
    }

    /// <summary>Passes frames through to the stand-in and keeps each request's payload.</summary>
    internal sealed class 记录传输(I请求传输 内) : I请求传输
    {
        public List<byte[]> 已发 { get; } = [];

        public int 计数(byte 操作, byte? 子操作 = null) => 已发.Count(p => p.Length > 0 && p[0] == 操作 && (子操作 is null || (p.Length > 9 && p[9] == 子操作)));

        public int 请求(byte[] 帧, byte[] 回复)
        {
            if (请求帧.尝试拆开(帧, 服务器请求C.版本号, out var payload, out _))
            {
                已发.Add(payload);
            }

            return 内.请求(帧, 回复);
        }

        public byte[] 文本往返(文本通道 通道, byte[] 包) => 内.文本往返(通道, 包);
    }
}
