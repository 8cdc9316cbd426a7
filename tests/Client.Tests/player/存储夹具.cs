using Client.Net;
using Client.Battle;
using Client.Disciples;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Client.Tests.Net;
using Engine;
using QZNK;
using Rules.Tables;

namespace Client.Tests.Player;

/// <summary>Counts header redraws instead of drawing.</summary>
internal sealed class 计数主页面 : 主页面C
{
    public int 重绘次数;

    public override void 刷新主页面() => 重绘次数++;
}

/// <summary>
/// One test's worth of store state: empty stores, the disciple table built, a scripted transport that records
/// every request and answers through <see cref="应答"/>, a recording screen manager and a counting home page.
/// Everything is put back on dispose.
/// </summary>
internal sealed class 存储夹具 : IDisposable
{
    public const long 账号 = 13800000001001;

    private readonly UIManager? _原界面 = UIManager.instance;
    private readonly 主页面C? _原主页 = 主页面C.instance;

    public 存储夹具(bool 有主页 = true)
    {
        GameConfig.初始化弟子配置();
        if (GameConfig.升级经验倍数.Length == 0)
        {
            throw new InvalidOperationException("level table missing");
        }

        资源管理器.instance.重置();
        新弟子数据C.重置();
        阵容数据.重置();
        GameConfig.重置成长缓存();
        服务器请求C.传输 = new 脚本传输(请求 =>
        {
            请求记录.Add(请求);
            return 应答(请求);
        });
        请求通道.账号ID = () => 账号;
        UIManager.instance = 界面;
        主页 = 有主页 ? new GameObject("主页面").AddComponent<计数主页面>() : null;
        主页?.听资源();
        主页面C.instance = 主页;
    }

    public List<byte[]> 请求记录 { get; } = [];

    /// <summary>The scripted server: the reply to each request (null = no reply).</summary>
    public Func<byte[], byte[]?> 应答 { get; set; } = _ => null;

    public RecordingUIManager 界面 { get; } = new();

    public 计数主页面? 主页 { get; }

    public int 重绘次数 => 主页?.重绘次数 ?? 0;

    public IReadOnlyList<string> 提示 => 界面.已显示提示;

    /// <summary>Requests of one operation (and sub-operation for 255).</summary>
    public List<byte[]> 请求(byte 操作, byte? 子操作 = null) =>
        请求记录.FindAll(r => r[0] == 操作 && (子操作 is null || r.Length > 9 && r[9] == 子操作));

    public void Dispose()
    {
        请求通道.复原();
        主页?.不听资源();
        UIManager.instance = _原界面;
        主页面C.instance = _原主页;
        资源管理器.instance.重置();
        新弟子数据C.重置();
        阵容数据.重置();
        GameConfig.重置成长缓存();
        数学工具.服务器本地时间差值 = 0;
        设备时钟.设置时钟(null);
    }
}
