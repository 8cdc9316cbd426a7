using System.Globalization;
using Client.Framework;
using Client.Net;
using Client.Player;
using Client.Story;
using Engine;
using Engine.UI;

namespace Game;

/// <summary>
/// The tour's new player: a fresh account registers on the login screen, enters, skips the opening story after its
/// first page, makes its face, names its sect,
/// picks its first disciple, closes the reward, skips the guide and lands on its loaded home page. It comes last,
/// as it leaves the game on that account.
/// </summary>
internal static class NewPlayerTour
{
    private const string Password = "new-player-1";

    [巡览登记]
    private static IEnumerable<巡览步骤> 巡览()
    {
        yield return new 巡览步骤("new-player", 990, 新账号到主页, 等待帧: 60, 墨迹物体: "主页面/头部/门派名字");
    }

    private static bool 新账号到主页(Scene scene)
    {
        if (登录注册C.instance is not { } 登录 || UIManager.instance is not { } 管理器)
        {
            return false;
        }

        // A number and a name no earlier run has used on this device's stand-in.
        var 尾 = (DateTime.UtcNow.Ticks / TimeSpan.TicksPerSecond) % 100_000_000;
        var 账号 = "137" + 尾.ToString("D8", CultureInfo.InvariantCulture);
        var 门派 = "新" + string.Concat(尾.ToString("D8", CultureInfo.InvariantCulture)[3..].Select(d => "零一二三四五六七八九"[d - '0']));

        // A story an earlier stop left open goes, so the new account starts its own.
        if (开场剧情.instance is { } 旧)
        {
            GameObject.Destroy(旧.GameObject);
            管理器.UI已打开字典.Remove("开场剧情");
        }

        管理器.关闭所有UI();
        主页面C.instance?.GameObject.SetActive(false);
        登录.GameObject.SetActive(true);
        登录.点击提交注册(账号, Password);
        登录.点击进入江湖();

        if (!跑到(scene, () => 显示着("男按钮", scene)) || !按("男按钮", scene) || !跑到(scene, () => 显示着("Btn继续", scene))
            || !按("Btn继续", scene) || !按("跳过按钮", scene) || !跑到(scene, () => 显示着("确认捏脸按钮", scene)))
        {
            return false;
        }

        if (!按("确认捏脸按钮", scene))
        {
            return false;
        }

        if (scene.Find("门派起名")?.FindDeep("Inp_门派名字")?.GetComponent<InputField>() is not { } 名字框)
        {
            return false;
        }

        名字框.Text = 门派;
        return 按("确认起名按钮", scene) && 按("选择1按钮", scene) && 按("通用奖励页面/面板/关闭按钮", scene)
            && 按("关闭新手引导按钮", scene)
            && 主页面C.instance is { 上次加载结果: 加载结果.成功 } 主页 && 主页.GameObject.ActiveInHierarchy
            && 资源管理器.instance.门派名字 == 门派;
    }

    private static bool 显示着(string 路径, Scene scene) => scene.Find(路径) is { ActiveInHierarchy: true };

    // The story plays on the scene's own clock; the tour waits for it frame by frame.
    private static bool 跑到(Scene scene, Func<bool> 条件) => scene.Host?.TryRunUntil(条件, 1200) ?? 条件();

    /// <summary>Presses a shown button, as a click would; false when it is not there.</summary>
    private static bool 按(string 路径, Scene scene)
    {
        if (scene.Find(路径) is not { ActiveInHierarchy: true } o || o.GetComponent<Button>() is not { } b)
        {
            Log.Error("new-player tour: no button " + 路径);
            return false;
        }

        b.Press();
        return true;
    }
}
