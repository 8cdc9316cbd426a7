using Client.Net;
using Client.Arts;
using Client.Battle;
using Client.Equipment;
using Client.Framework;
using Client.Player;
using Client.Tables;
using Rules.Arts;
using Rules.Tables;

namespace Client.Tests;

/// <summary>
/// One test's worth of the arts, equipment, bag, qi and lineup stores: the tables built, the stores empty, the
/// request channel answered by the test (every request recorded) and toasts recorded. Put back on dispose.
/// </summary>
internal sealed class 物品存储夹具 : IDisposable
{
    public const long 账号 = 13912345678001;

    private readonly UIManager? _原界面 = UIManager.instance;
    private readonly GameMainData? _原注册表 = GameMainData.instance;

    public 物品存储夹具()
    {
        配置管理器.初始化全部配置();
        确保真实武功表();
        真气数据.初始化真气元数据();
        清空存储();
        请求通道.账号ID = () => 账号;
        服务器请求C.传输 = new 脚本传输(请求 =>
        {
            请求记录.Add(请求);
            return 应答 is not null ? 应答(请求) : 回复.Count > 0 ? 回复.Dequeue() : null;
        });
        UIManager.instance = 界面;
    }

    /// <summary>
    /// Other tests empty the art table or pad it with rows of their own; these tests need the real 125 rows, so a
    /// table that is not the built one is rebuilt.
    /// </summary>
    public static void 确保真实武功表()
    {
        if (武功Config.武功元数据字典.Count != 125 || 武功Config.查看元数据(1)?.武功名字 != "北冥鲲功" || 武功Config.查看元数据(125)?.武功名字 != "百花神拳")
        {
            武功Config.武功元数据字典.Clear();
            武功Config.初始化配置();
        }
    }

    /// <summary>Every request sent, in order.</summary>
    public List<byte[]> 请求记录 { get; } = [];

    /// <summary>Replies handed out in order when no <see cref="应答"/> is set; null when empty (no reply).</summary>
    public Queue<byte[]?> 回复 { get; } = new();

    public Func<byte[], byte[]?>? 应答 { get; set; }

    public UIManager 界面 { get; } = new();

    public IReadOnlyList<string> 提示 => 界面.已显示提示;

    /// <summary>A list registry with the item stores' list sources registered.</summary>
    public GameMainData 注册表()
    {
        var 表 = new GameMainData();
        GameMainData.instance = 表;
        存储数据源.登记全部();
        return 表;
    }

    private static void 清空存储()
    {
        背包config.重置();
        新装备数据C.重置();
        真气数据.重置();
        阵容数据.重置();
        武功Config.清除数值();
        GameConfig.重置成长缓存();
    }

    public void Dispose()
    {
        清空存储();
        请求通道.复原();
        UIManager.instance = _原界面;
        GameMainData.instance = _原注册表;
    }
}
