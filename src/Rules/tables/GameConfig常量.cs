namespace Rules.Tables;

/// <summary>
/// Game-wide fixed values and switches. The class is split over several files: the generated lists live beside
/// this one and the definition tables with their fillers in their own files.
/// </summary>
public partial class GameConfig
{
    public static bool 加快抽卡速度 = false;

    /// <summary>Duration factor of the tavern's draw texts; the tavern sets it to 0 when animations are skipped.
    /// It is the player's choice, so each host (each game scene) has its own, starting at 1.</summary>
    public static float 抽卡时间
    {
        get => Engine.HostLocal<抽卡存储>.Value.时间;
        set => Engine.HostLocal<抽卡存储>.Value.时间 = value;
    }

    private sealed class 抽卡存储
    {
        public float 时间 = 1.0f;
    }

    // Per-level bonuses of the six sect-master formulas (攻, 防, 血, 内, 抗, 伤).
    public static int 掌门诀每级攻击加成 = 18;
    public static int 掌门诀每级防御加成 = 12;
    public static int 掌门诀每级血量加成 = 25;
    public static int 掌门诀每级内力加成 = 20;
    public static int 掌门诀每级抗加成 = 10;
    public static int 掌门诀每级伤加成 = 10;

    /// <summary>
    /// Review-build switch. Off in every shipped build; when on, login registers a random account if none is saved
    /// and the advertisement and extra-tries buttons are hidden. A build sets it for the process; a test's host for
    /// itself.
    /// </summary>
    public static bool 送审包 { get => _送审包.Value; set => _送审包.Value = value; }

    private static readonly Engine.HostSetting<bool> _送审包 = new(false);

    /// <summary>Grade labels, index 0 being the lowest.</summary>
    public static string[] 甲乙丙丁 = ["丁", "丙", "乙", "甲"];
}
