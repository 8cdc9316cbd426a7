using System.Numerics;
using Client.Framework;
using Client.Framework.Kit;
using Client.Net;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Game;

namespace Desktop.Tests.Game;

using Text = Engine.UI.Text;

/// <summary>
/// Every screen of the screenshot tour, opened as the tour opens it on a headless host with the game's own
/// in-process server and test account, read at a phone-sized and at a large window: no label leaves its box, runs
/// into another control or is too faint for its ground.
/// </summary>
public sealed class ReadableScreensTests : IDisposable
{
    private static readonly Vector2 Small = new(540, 960);
    private static readonly Vector2 Large = new(1080, 1920);

    /// <summary>Labels not held to the rules, by the end of their path, each with why.</summary>
    private static readonly Dictionary<string, string> Exempt = new()
    {
        ["演示界面/提示/文字"] = "the widget demonstration's sample toast floats over the sample list on purpose",
    };

    /// <summary>
    /// Tour steps whose screens still fail, each with the failure measured on it. The check holds for every other
    /// step; a listed step that reads clean fails too, so the list only shrinks as screens are mended.
    /// </summary>
    private static readonly Dictionary<string, string> StillToMend = new()
    {
    };

    private readonly string _dir = Directory.CreateTempSubdirectory("readable-screens").FullName;

    public void Dispose()
    {
        NetSettings.ResetToDefaults();
        DataPaths.DataDirectory = null!;
        Preferences.Reload();
        SaveFile.Reload();
        ProtectedStorage.Reload();
        Client.客户端状态.全部重置();
        try
        {
            Directory.Delete(_dir, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    [Fact]
    public void EveryTourScreenReadsAtBothWindowSizes()
    {
        DataPaths.DataDirectory = Path.Combine(_dir, "client");
        Preferences.Reload();
        SaveFile.Reload();
        ProtectedStorage.Reload();
        using var standIn = LocalStandIn.Start(Path.Combine(_dir, "standin.db"));
        Assert.NotNull(standIn);
        TestAccountEntry.Server = standIn.Server;

        var platform = new ScriptedPlatform { ViewSize = Small };
        using var host = new EngineHost(platform);
        Client.游戏场景.搭建(host.Scene);
        host.Step();

        var small = new LegibilityAudit { MinimumBodyPixels = 14, Exempt = IsExempt, Chrome = IsChrome, Floating = IsToast };
        var large = new LegibilityAudit { Exempt = IsExempt, Chrome = IsChrome, Floating = IsToast };
        var problems = new List<string>();
        foreach (var step in 截图巡览.收集(typeof(ScreenTour).Assembly))
        {
            foreach (var toast in host.Scene.AllObjects().Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<弹窗C>()).OfType<弹窗C>().ToList())
            {
                toast.收起();
            }

            Assert.True(step.打开(host.Scene), $"tour step {step.名字} did not open");
            host.Step(Math.Max(1, step.等待帧));

            // The screen the step shows: the root of the object it checks for ink, or else everything on the canvas.
            var screen = step.墨迹物体 is { } ink && host.Find(ink) is { } mark ? ScreenOf(mark, ink.Split('/')[0]) : host.Scene.Canvas;

            // Toasts showing over the screen are read like the screen, and the screen's letters and controls they
            // cover are reported.
            var read = Toasts(host).Prepend(screen).ToList();

            // The home page's town (module scroll, daily row, message log) is drawn apart from the page, under the
            // module screens: it is read with the page, unless the guide's overlay dims it (its veil is drawn in
            // pieces round the opening, so the letters beside the opening would be read through it).
            if (screen.Name == "主页面" && host.Scene.Find("主城") is { ActiveInHierarchy: true } town
                && host.Scene.Canvas.FindDeep("引导模块") is not { ActiveInHierarchy: true })
            {
                read.Add(town);
            }
            foreach (var (audit, size, tag) in new[] { (small, Small, "540x960"), (large, Large, "1080x1920") })
            {
                platform.ViewSize = size;
                host.Step();
                var found = read.SelectMany(r => audit.Check(host, r)).Distinct().ToList();
                problems.AddRange(found.Select(p => $"{step.名字} {tag}: {p}"));
            }

            platform.ViewSize = Small;
            host.Step();
        }

        var mended = StillToMend.Keys.Where(k => !problems.Any(p => p.StartsWith(k + " ", StringComparison.Ordinal))).ToList();
        problems.RemoveAll(p => StillToMend.Keys.Any(k => p.StartsWith(k + " ", StringComparison.Ordinal)));
        problems.AddRange(mended.Select(k => $"{k}: listed as still to mend but reads clean now: take it off {nameof(StillToMend)}"));
        Assert.True(problems.Count == 0, $"{problems.Count} unreadable texts:\n" + string.Join('\n', problems));
    }

    // The ancestor the ink path starts from (a name search alone can meet a button of the same name elsewhere).
    private static GameObject ScreenOf(GameObject mark, string rootName)
    {
        for (var o = mark; o != null; o = o.Parent)
        {
            if (o.Name == rootName)
            {
                return o;
            }
        }

        return mark;
    }

    // The toasts and timed tips showing now.
    private static IEnumerable<GameObject> Toasts(EngineHost host) =>
        host.Scene.AllObjects().Where(o => o.ActiveInHierarchy && (o.GetComponent<弹窗C>() != null || o.Name == "获得UIOBJ")).ToList();

    // A screen's title bar, title and close button: a popup's veil over the screen hides them.
    private static bool IsChrome(DrawCommand c) => c.Owner?.GameObject is { } o && 弹层遮罩C.是框饰(o);

    private static bool IsToast(GameObject o) => o.GetComponent<弹窗C>() != null;

    private static bool IsExempt(Text t) => Exempt.Keys.Any(k => t.GameObject.PathName.EndsWith(k, StringComparison.Ordinal));
}
