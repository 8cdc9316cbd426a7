namespace Client.Story;

/// <summary>
/// The opening fight's skill effects, loaded by resource path ("SkillTX/SkillTX1" …). Each is a picture with an
/// animator: it rests unseen until its integer "state" names its play (1 the needle rain, 3 the soul-draining
/// swirl, 22 the golden palms, 2 and 4 a plain flash), plays while the state stays, and fades out at "state" 0.
/// </summary>
public static class 技能特效
{
    private sealed record 样子(int 状态, string 图标, Color 色, Vector2 位置, float 边, int 件数);

    private static readonly Dictionary<string, 样子> 表 = new()
    {
        ["SkillTX/SkillTX1"] = new(1, "triple-needle", Color.FromBytes(0xE8, 0xE4, 0xDA), new Vector2(-180, 580), 130, 7),
        ["SkillTX/SkillTX2"] = new(2, "lotus", 界面样式.金色, new Vector2(180, 580), 420, 1),
        ["SkillTX/SkillTX22"] = new(22, "lotus-flower", 界面样式.金色, new Vector2(180, 580), 520, 1),
        ["SkillTX/SkillTX3"] = new(3, "smoking-orb", Color.FromBytes(0xA8, 0x5F, 0xD8), new Vector2(-180, 580), 520, 1),
        ["SkillTX/SkillTX4"] = new(4, "flame", 界面样式.朱砂, new Vector2(180, 580), 420, 1),
    };

    public const float 播放秒 = 0.8f;

    /// <summary>The template of <paramref name="路径"/>, registered on first use.</summary>
    public static GameObject? 加载(string 路径)
    {
        if (!Resources.Exists(路径) && 表.TryGetValue(路径, out var 样))
        {
            Resources.Register(路径, () => 构建(路径, 样));
        }

        return Resources.Load(路径);
    }

    private static GameObject 构建(string 路径, 样子 样)
    {
        var 根 = 界面搭建.物体(路径[(路径.IndexOf('/') + 1)..]);
        根.位置(new Vector2(0.5f, 0.5f), 样.位置, new Vector2(样.边 * (样.件数 > 1 ? 3 : 1), 样.边 * (样.件数 > 1 ? 3 : 1)));
        var 组 = 根.AddComponent<CanvasGroup>();
        组.Alpha = 0;
        for (var k = 0; k < 样.件数; k++)
        {
            var 图 = 界面搭建.图标("件" + k.ToString(System.Globalization.CultureInfo.InvariantCulture), 根, 样.图标, 样.边, 样.色);
            var x = 样.件数 == 1 ? 0 : (k - ((样.件数 - 1) / 2f)) * 样.边 * 0.4f;
            图.GameObject.位置(new Vector2(0.5f, 0.5f), new Vector2(x, 0), new Vector2(样.边, 样.边));
        }

        var 动画 = 根.AddComponent<Animator>();
        动画.AddState("静", 0, loop: true).OnEnter = a => 设透明(a, 0);
        var 播 = 动画.AddState("播", 播放秒, loop: true);
        播.OnUpdate = (a, t) => 播放(a, 样, t);
        var 止 = 动画.AddState("止", 0.2f, next: "静");
        止.OnUpdate = (a, t) => 设透明(a, 1 - t);
        动画.AddIntegerTransition("静", "播", "state", 样.状态);
        动画.AddIntegerTransition("播", "止", "state", 0);
        动画.DefaultState = "静";
        return 根;
    }

    private static void 设透明(Animator a, float 值)
    {
        if (a.GetComponent<CanvasGroup>() is { } g)
        {
            g.Alpha = 值;
        }
    }

    // One loop of the play: the swirl turns and swells, the palms bloom, the needles fall in a shower.
    private static void 播放(Animator a, 样子 样, float t)
    {
        设透明(a, Math.Min(1, t * 4));
        var 根 = a.GameObject;
        for (var k = 0; k < 根.ChildCount; k++)
        {
            var rt = 根.GetChild(k).Transform;
            switch (样.状态)
            {
                case 1:
                    var 相 = (t + (k * 0.37f)) % 1;
                    rt.AnchoredPosition = rt.AnchoredPosition with { Y = 样.边 * (1.2f - (2.4f * 相)) };
                    rt.LocalRotation = 180;
                    break;
                case 3:
                    rt.LocalRotation = -360 * t;
                    rt.LocalScale = new Vector2(0.8f + (0.3f * MathF.Sin(t * MathF.PI)), 0.8f + (0.3f * MathF.Sin(t * MathF.PI)));
                    break;
                default:
                    var s = 0.6f + (0.5f * t);
                    rt.LocalScale = new Vector2(s, s);
                    break;
            }
        }
    }
}
