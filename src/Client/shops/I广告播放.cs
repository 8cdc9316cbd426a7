namespace Client.Shops;

/// <summary>
/// What shows a rewarded video: load and show one for an ad type, its slot, the nonce and the viewer's opaque id, and
/// call <c>发放奖励</c> on the main thread when the showing grants its reward. Failures, skips and closes are the
/// layer's own (logged); the gate never learns of them.
/// </summary>
public interface I广告播放
{
    void 加载并播放(int 类型, int 广告位, int 随机码, string 观看者, Action 发放奖励);
}

/// <summary>Grants at once: tests and tools, where no video is wanted.</summary>
public sealed class 立即发放广告 : I广告播放
{
    public void 加载并播放(int 类型, int 广告位, int 随机码, string 观看者, Action 发放奖励) => 发放奖励();
}
