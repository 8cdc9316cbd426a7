using Client.Framework;
using QZNK;

namespace Client.Tests.Framework;

/// <summary>Fixes the device clock (and zone) for one test and puts everything back afterwards.</summary>
internal sealed class 时钟夹具 : IDisposable
{
    public 时钟夹具(DateTime 现在, TimeZoneInfo? 时区 = null)
    {
        设备时钟.设置时钟(() => 现在);
        if (时区 is not null)
        {
            设备时钟.设置时区(时区);
        }
    }

    public void Dispose()
    {
        设备时钟.设置时钟(null);
        设备时钟.设置时区(null);
        数学工具.服务器本地时间差值 = 0;
    }
}
