using System.Globalization;
using System.Text;
using Client.Framework;
using Engine;
using Engine.Desktop;
using Game.Demo;

namespace Game;

/// <summary>
/// The --tour mode for CI: visits every step of the screenshot tour in one run of the game, keeps a PNG of each
/// (<c>DIR/step.png</c>) and writes <c>DIR/checks.tsv</c>: per picture the window size and the window-pixel
/// rectangle that must show ink (the step's title object as laid out). Exits 0 when every step opened and was
/// written, 1 otherwise.
/// </summary>
internal static class ScreenTour
{
    public const string ChecksFile = "checks.tsv";

    public static int Run(DesktopApp app, string directory)
    {
        Directory.CreateDirectory(directory);
        IReadOnlyList<巡览步骤> steps;
        try
        {
            steps = 截图巡览.收集(typeof(ScreenTour).Assembly);
        }
        catch (InvalidOperationException ex)
        {
            Console.Error.WriteLine($"error: {ex.Message}");
            return 1;
        }

        // WUXIA_TOUR_STEPS=a,b pictures those steps only (a tool that needs one picture, as the art notes' sheet).
        if (Environment.GetEnvironmentVariable("WUXIA_TOUR_STEPS") is { Length: > 0 } 只要)
        {
            var 名 = 只要.Split(',', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
            steps = [.. steps.Where(s => 名.Contains(s.名字, StringComparer.Ordinal))];
        }

        // The first frame starts the scene (the login screen asks the server for its zones).
        app.Frame();
        var checks = new StringBuilder("step\tsize\tink\n");
        var failed = 0;
        foreach (var step in steps)
        {
            var path = Path.Combine(directory, step.名字 + ".png");
            File.Delete(path);
            if (!Visit(app, step, path, out var problem))
            {
                failed++;
                Console.Error.WriteLine($"tour: {step.名字}: {problem}");
                continue;
            }

            var ink = InkRect(app, step) is { } r ? string.Create(CultureInfo.InvariantCulture, $"{r.X},{r.Y},{r.W},{r.H}") : "-";
            checks.Append(CultureInfo.InvariantCulture, $"{step.名字}\t{app.Platform.ViewSize.X:0}x{app.Platform.ViewSize.Y:0}\t{ink}\n");
            Console.WriteLine($"tour: {path}");
        }

        File.WriteAllText(Path.Combine(directory, ChecksFile), checks.ToString());
        Console.WriteLine($"tour: {steps.Count - failed} of {steps.Count} screens written to {directory}");
        return failed == 0 ? 0 : 1;
    }

    private static bool Visit(DesktopApp app, 巡览步骤 step, string path, out string problem)
    {
        // a toast left over from the step before would cover this screen's picture
        foreach (var toast in app.Host.Scene.AllObjects().Where(o => o.ActiveInHierarchy).Select(o => o.GetComponent<弹窗C>()).OfType<弹窗C>().ToList())
        {
            toast.收起();
        }

        try
        {
            if (!step.打开(app.Host.Scene))
            {
                problem = "the screen did not open";
                return false;
            }
        }
        catch (Exception ex)
        {
            problem = $"opening threw {ex.GetType().Name}: {ex.Message}";
            return false;
        }

        for (var i = 0; i < Math.Max(1, step.等待帧) - 1; i++)
        {
            app.Frame();
        }

        app.Renderer.CaptureNextFrame(path);
        app.Frame();
        if (app.Renderer.LastCaptureWritten != true)
        {
            problem = "the picture was not written";
            return false;
        }

        if (step.墨迹物体 is { } ink && app.Host.Find(ink) is not { ActiveInHierarchy: true })
        {
            problem = $"{ink} is not shown";
            return false;
        }

        problem = string.Empty;
        return true;
    }

    private static (int X, int Y, int W, int H)? InkRect(DesktopApp app, 巡览步骤 step)
    {
        if (step.墨迹物体 is not { } path || app.Host.Find(path) is not { } target)
        {
            return null;
        }

        var r = app.Host.DrawContext.ToPixels(target.Transform.WorldRect);
        var x = (int)MathF.Floor(MathF.Max(0, r.X));
        var y = (int)MathF.Floor(MathF.Max(0, r.Y));
        return (x, y, Math.Max(1, (int)MathF.Ceiling(r.XMax) - x), Math.Max(1, (int)MathF.Ceiling(r.YMax) - y));
    }

    /// <summary>
    /// The kit's states on one sheet, just before the widget demonstration, then the demonstration, last: it takes
    /// the place of the game's screens for good.
    /// </summary>
    [巡览登记]
    private static IEnumerable<巡览步骤> Steps()
    {
        yield return new 巡览步骤("kit-states", int.MaxValue - 1, scene =>
        {
            scene.Find("UIManager")?.SetActive(false);
            Demo.KitStatesSheet.Build(scene);
            return true;
        }, 等待帧: 30, 墨迹物体: Demo.KitStatesSheet.Name + "/面板/小屏/确认/框/标题栏/标题");
        yield return new 巡览步骤("demo", int.MaxValue, scene =>
        {
            GameObject.Destroy(scene.Find(Demo.KitStatesSheet.Name));
            scene.Find("UIManager")?.SetActive(false);
            DemoScreen.Build(scene);
            return true;
        }, 等待帧: 30, 墨迹物体: "演示界面/标题");
    }
}
