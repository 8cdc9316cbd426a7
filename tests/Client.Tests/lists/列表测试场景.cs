using Client.Net;
using Client.Framework;
using Client.Lists;
using Client.Player;
using Client.Tests.Framework;

namespace Client.Tests.Lists;

/// <summary>
/// The framework scene with the list registrations and a scripted transport: every request is recorded and
/// answered by <see cref="应答"/> (no reply when it gives null).
/// </summary>
public sealed class 列表测试场景 : 框架测试场景
{
    public const long 账号 = 13800000001001;

    public readonly List<byte[]> 请求 = [];
    public Func<byte[], byte[]?> 应答 = _ => null;

    public 列表测试场景()
    {
        GameMainData.重置登记();
        列表源注册.全部登记();
        请求通道.账号ID = () => 账号;
        服务器请求C.传输 = new 脚本传输(r =>
        {
            请求.Add(r);
            return 应答(r);
        });
    }

    public GameMainData 注册表 => GameMainData.instance!;

    public override void Dispose()
    {
        请求通道.复原();
        base.Dispose();
    }
}
