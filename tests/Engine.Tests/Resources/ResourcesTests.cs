/*
 * Checks the path-to-builder registry: Load builds a template once and keeps it outside the scene,
 * and Instantiate puts live copies of it under a parent. The registry is static, so the
 * constructor and Dispose clear it around each test. Failures are expected as a null result plus a
 * logged error, which the tests read through ThreadLogCapture.
 */
using Engine.Tests.TestKit;

namespace Engine.Tests.Resources;

public class ResourcesTests : IDisposable
{
    public ResourcesTests() => Engine.Resources.Clear();

    public void Dispose() => Engine.Resources.Clear();

    private sealed class Awakened : Component
    {
        /// <summary>
        /// Static because the tests never hold the component instances; a test must set it to zero
        /// before it counts.
        /// </summary>
        public static int Count;

        protected internal override void Awake() => Count++;
    }

    [Fact]
    public void Load_builds_once_and_keeps_a_detached_template_that_runs_nothing()
    {
        using var host = new EngineHost();
        var builds = 0;
        Engine.Resources.Register("模块/主页面/A_主页面", () =>
        {
            builds++;
            var root = new GameObject("A_主页面");
            root.AddComponent<Awakened>();
            new GameObject("关闭按钮").SetParent(root);
            return root;
        });
        Awakened.Count = 0;

        var t1 = Engine.Resources.Load("模块/主页面/A_主页面");
        var t2 = Engine.Resources.Load("模块/主页面/A_主页面");

        Assert.Same(t1, t2);
        Assert.Equal(1, builds);
        // Being outside the scene is what keeps Awake from running on the template, hence the
        // count of 0 below.
        Assert.False(t1!.InScene);
        Assert.Equal(0, Awakened.Count);
        Assert.Contains("模块/主页面/A_主页面", Engine.Resources.RegisteredPaths);
    }

    [Fact]
    public void Instantiate_places_a_live_copy_under_the_parent()
    {
        using var host = new EngineHost();
        Engine.Resources.Register("SkillTX/SkillTX3", () =>
        {
            var root = new GameObject("SkillTX3");
            root.AddComponent<Awakened>();
            return root;
        });
        Awakened.Count = 0;

        var a = Engine.Resources.Instantiate("SkillTX/SkillTX3", host.Scene.Canvas);
        var b = Engine.Resources.Instantiate("SkillTX/SkillTX3", host.Scene.Canvas);

        Assert.NotSame(a, b);
        Assert.Same(host.Scene.Canvas, a!.Parent);
        // One Awake for each of the two copies; the template they come from adds none, or the
        // count would be 3.
        Assert.Equal(2, Awakened.Count);
    }

    [Theory]
    [InlineData("模块/没有/A_没有")]
    [InlineData("")]
    [InlineData(null)]
    public void An_unknown_path_logs_one_error_and_gives_null(string? path)
    {
        using var host = new EngineHost();
        using var log = new ThreadLogCapture();
        Assert.Null(Engine.Resources.Load(path));
        Assert.Null(Engine.Resources.Instantiate(path, host.Scene.Canvas));
        // Load and Instantiate log one error each. Instantiate must not add a second one of its
        // own on top of the failed lookup.
        Assert.Equal(2, log.Errors.Count());
        if (!string.IsNullOrEmpty(path))
        {
            Assert.Contains(path, log.Errors.First());
        }
    }

    [Fact]
    public void A_builder_that_throws_or_returns_nothing_logs_and_gives_null()
    {
        using var log = new ThreadLogCapture();
        Engine.Resources.Register("坏/抛出", () => throw new InvalidOperationException("layout broken"));
        Engine.Resources.Register("坏/空", () => null!);
        Assert.Null(Engine.Resources.Load("坏/抛出"));
        Assert.Null(Engine.Resources.Load("坏/空"));
        Assert.Equal(2, log.Errors.Count());
        // The builder's exception does not reach the caller, so its message has to be in the log
        // for the cause to be found.
        Assert.Contains("layout broken", log.Errors.First());
    }

    [Fact]
    public void A_template_built_inside_the_scene_is_taken_out_of_it()
    {
        using var host = new EngineHost();
        // Scene.Create attaches the object to the live scene at once, unlike the plain constructor
        // used by the other builders, so Load has to detach it.
        Engine.Resources.Register("模块/x", () => host.Scene.Create("x"));
        var t = Engine.Resources.Load("模块/x")!;
        Assert.False(t.InScene);
        Assert.Null(host.Find("x"));
    }

    [Fact]
    public void Registering_again_replaces_the_builder_and_its_template()
    {
        Engine.Resources.Register("模块/y", () => new GameObject("old"));
        Assert.Equal("old", Engine.Resources.Load("模块/y")!.Name);
        Engine.Resources.Register("模块/y", () => new GameObject("new"));
        // The leading slash is ignored: this path finds the entry registered without it. The name
        // "new" also shows that the template cached by the first Load was dropped.
        Assert.Equal("new", Engine.Resources.Load("/模块/y")!.Name);
    }
}
