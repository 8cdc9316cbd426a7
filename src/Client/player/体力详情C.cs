using Client.Story;
using QZNK;

namespace Client.Player;

/// <summary>
/// The stamina popup over the home page: stamina, energy and vigour against their maxima, the ad points, and for
/// each pool below its maximum the countdowns to the next point and to a full pool. It only reads the store.
/// </summary>
public class 体力详情C : UI基类
{
    public override void 数据填充() => 刷新主页面();

    public void 刷新主页面()
    {
        设("T体力", 资源.体力 + "/" + 资源.体力Max);
        设("T元气", 资源.元气 + "/" + 资源.元气Max);
        设("T精力", 资源.精力 + "/" + 资源.精力Max);
        设("T侠义点", 资源.广告积分.ToString(CultureInfo.InvariantCulture));
        foreach (var (名, 满) in 各池())
        {
            if (满)
            {
                设("T下一点" + 名 + "恢复", "00:00:00");
                设("T全部" + 名 + "恢复", "00:00:00");
            }
        }

        if (Guidance.instance is { 引导进度: 23 } 引导)
        {
            引导.打开引导();
        }
    }

    private static IEnumerable<(string 名, bool 满)> 各池()
    {
        yield return ("体力", 资源管理器.instance.体力 >= 资源管理器.instance.体力Max);
        yield return ("元气", 资源管理器.instance.元气 >= 资源管理器.instance.元气Max);
        yield return ("精力", 资源管理器.instance.精力 >= 资源管理器.instance.精力Max);
    }

    protected override void FixedUpdate()
    {
        var 现在 = 数学工具.获取系统时间戳();
        倒计时("体力", 资源.体力, 资源.体力Max, 资源.上次恢复体力时间戳, 资源.体力恢复时间, 现在);
        倒计时("元气", 资源.元气, 资源.元气Max, 资源.上次恢复元气时间戳, 资源.元气恢复时间, 现在);
        倒计时("精力", 资源.精力, 资源.精力Max, 资源.上次恢复精力时间戳, 资源.精力恢复时间, 现在);
    }

    private void 倒计时(string 名, int 值, int 上限, long 时间戳, long 周期, long 现在)
    {
        if (值 >= 上限)
        {
            return;
        }

        var s = 时间戳 + 周期 - 现在;
        设("T下一点" + 名 + "恢复", 时分秒(s));
        s += 周期 * (上限 - 值 - 1);
        设("T全部" + 名 + "恢复", 时分秒(s));
    }

    /// <summary>The countdown text: hours, two-digit minutes and seconds (3,725 reads 1:02:05).</summary>
    public static string 时分秒(long s) => 时间管理脚本.倒计时时分秒(s);

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name != "关闭按钮" || Guidance.instance is not { } 引导)
        {
            return;
        }

        // The last guide step is closed here; the guide then counts as finished (at or past its step count).
        if (引导.引导进度 == Guidance.引导步数)
        {
            引导.引导进度 = Guidance.引导结束;
            引导.向服务器更新引导进度();
            引导.关闭引导();
            世界消息C.instance?.添加引导结束文字();
        }
    }

    private void 设(string 名字, string 值)
    {
        if (文本容器 != null && 文本容器.TryGetValue(名字, out var t) && t != null)
        {
            t.Value = 值;
        }
    }
}
