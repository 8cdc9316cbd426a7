using System.Security.Cryptography;
using Client.Player;
using Protocol.Cultivation;

namespace Client.Shops;

/// <summary>
/// The rewarded-advertisement gate, the one way a feature offers a video for a reward. A press draws a nonce; an
/// active monthly card grants at once; otherwise presses are throttled (30 s between accepted presses, 10 s after
/// the last video start or confirmation, both on the engine's real-time clock) and the video layer shows a video.
/// Its reward notice runs the feature's callback at most once per showing; the callback confirms the view with the
/// server (255/87), which decides the reward. The gate grants nothing itself.
/// </summary>
public sealed class 奖励C : 场景存储<奖励C>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public Action? 方法;
        public int 广告随机码;
        public float 上次观看视频time = -30;
        public float 上次视频结束time = -5;
        public Action<byte[]>? 方法1;
        public I广告播放 播放 = new 立即发放广告();
        public int _展示序号;
    }

    private readonly 宿主存储 存 = new();
    /// <summary>The pending grant callback; null when none.</summary>
    public Action? 方法 { get => 存.方法; set => 存.方法 = value; }

    /// <summary>The nonce of the current advertisement, 10000 to 99998.</summary>
    public int 广告随机码 { get => 存.广告随机码; set => 存.广告随机码 = value; }

    /// <summary>Real time (s) of the last accepted press.</summary>
    public float 上次观看视频time { get => 存.上次观看视频time; set => 存.上次观看视频time = value; }

    /// <summary>Real time (s) of the last video start or confirmation.</summary>
    public float 上次视频结束time { get => 存.上次视频结束time; set => 存.上次视频结束time = value; }

    /// <summary>The reply callback of the last confirmation.</summary>
    public Action<byte[]>? 方法1 { get => 存.方法1; set => 存.方法1 = value; }

    /// <summary>What shows the videos: granting at once until the game puts its window video in.</summary>
    public I广告播放 播放 { get => 存.播放; set => 存.播放 = value; }

    public const float 点击间隔 = 30;
    public const float 视频间隔 = 10;

    private int _展示序号 { get => 存._展示序号; set => 存._展示序号 = value; }

    private float 现在 => (float)Engine.Time.RealTime;

    /// <summary>
    /// Starts an advertisement for <paramref name="回调"/>. A refused press shows its toast and keeps the callback
    /// and nonce of the press before it, so a video already showing still grants what it was shown for.
    /// </summary>
    public void 调用奖励(Action 回调, int 类型)
    {
        var 随机码 = 新随机码();
        if (月卡数据.instance.有月卡)
        {
            方法 = 回调;
            广告随机码 = 随机码;
            调用方法();
            return;
        }

        if (现在 - 上次观看视频time < 点击间隔)
        {
            UIManager.instance?.弹窗提示("宗主刚刚点过,请等待片刻");
            return;
        }

        上次观看视频time = 现在;
        var 间隔 = 现在 - 上次视频结束time;
        if (间隔 < 视频间隔)
        {
            UIManager.instance?.弹窗提示("宗主刚刚点过,请等待" + (视频间隔 - 间隔).ToString(CultureInfo.InvariantCulture) + "秒后再观看");
            return;
        }

        方法 = 回调;
        广告随机码 = 随机码;
        上次视频结束时间为现在();
        var 这次 = ++_展示序号;
        var 观看者 = 请求通道.账号ID() is { } id ? 广告位设置.观看者(id) : string.Empty;
        播放.加载并播放(类型, 广告位设置.广告位(类型), 随机码, 观看者, () =>
        {
            // One grant per showing: a second notice, or one of a showing a later press replaced, does nothing.
            if (这次 == _展示序号)
            {
                _展示序号++;
                调用方法();
            }
        });
    }

    /// <summary>The reward notice: runs the pending callback once.</summary>
    public void 调用方法()
    {
        var 待办 = 方法;
        方法 = null;
        待办?.Invoke();
    }

    /// <summary>Sends the confirmation 255/87; a granted reply (status 1) runs <paramref name="回调"/>, 101 shows the failure toast.</summary>
    public void 看完广告接口(int 类型, int 参数, Action<byte[]> 回调, int 参数2, int 参数3)
    {
        方法1 = 回调;
        上次视频结束时间为现在();
        看广告测试返回处理(请求通道.提交(id => 广告确认请求.请求(id, (byte)类型, 广告随机码, (short)参数, (short)参数2, (short)参数3)));
    }

    public void 看广告测试返回处理(byte[]? reply)
    {
        if (reply is not { Length: > 0 })
        {
            return;
        }

        if (reply[0] == 1)
        {
            方法1?.Invoke(reply);
        }
        else if (reply[0] == 101)
        {
            UIManager.instance?.弹窗提示("广告奖励领取失败");
        }
    }

    /// <summary>Lets the next press through at once: for the screenshot tour, which presses several advertisement
    /// buttons within seconds.</summary>
    public void 允许立即观看() => 上次观看视频time = 上次视频结束time = float.MinValue;

    /// <summary>A nonce nobody can foresee, 10000 to 99998.</summary>
    private int 新随机码() => RandomNumberGenerator.GetInt32(10000, 99999);

    private void 上次视频结束时间为现在() => 上次视频结束time = 现在;

}
