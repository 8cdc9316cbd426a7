using Client.Equipment;
using Client.Story;
using Client.Tables;
using Protocol.Player;
using QZNK;
using Rules.Tables;

namespace Client.Player;

/// <summary>The weather code of the resource reply; 2 and 5 are the rainy ones.</summary>
public enum 天气
{
    zhouqing = 0,
    zhouxue = 1,
    zhouyu = 2,
    yeqing = 3,
    yexue = 4,
    yeyu = 5,
}

/// <summary>One spend of the premium currency: device-clock Unix seconds and the amount.</summary>
public class 消费记录Data
{
    public long 消费时间戳;
    public int 消费金额;
}

/// <summary>
/// The player's resource store: currencies, sect level and experience, the three regenerating pools with their
/// clocks, power, insight, ad points, pill stock, universal souls and face. The scene holds one (the player
/// feature places it; code that reaches for it first gets it made on the running scene), and its Update runs the
/// regeneration check once per frame. The server-backed layer fills it from replies, which
/// carry absolute values; the local-play layer spends and earns through the operations below. Sums saturate at
/// the int32 (or int64) range instead of wrapping; a negative amount is refused by every spend.
/// </summary>
public class 资源管理器 : Component
{
    /// <summary>Posted when a value the header shows changed (currencies, stamina, VIP, level, ...).</summary>
    public const string 资源变化事件 = "资源变化";

    /// <summary>Posted when the sect level was set (its data: the level); what it unlocks shows again.</summary>
    public const string 门派等级变化事件 = "门派等级变化";

    /// <summary>Posted when the account's resources were read from the server (the weather among them).</summary>
    public const string 资源读取事件 = "资源读取完毕";

    /// <summary>The running scene's store; a scene that has none yet (a tool, a server-side test, the detached
    /// scene) gets one made on first use, so this is never null. One made so does not run the regeneration check
    /// until the player feature places it.</summary>
    public static 资源管理器 instance => 场景单例.取<资源管理器>() ?? 新建(场景单例.运行场景, 恢复检查: false);

    /// <summary>Places the store of <paramref name="scene"/>: the one it holds already (values and all), else a new
    /// one under a root of its own; either runs the regeneration check from now on.</summary>
    public static 资源管理器 放入(Scene scene)
    {
        var 店 = scene.Owned<资源管理器>() ?? 新建(scene, 恢复检查: true);
        店._恢复检查 = true;
        return 店;
    }

    private static 资源管理器 新建(Scene scene, bool 恢复检查)
    {
        var 新 = 框架场景.添加根("资源管理器", scene).AddComponent<资源管理器>();
        新._恢复检查 = 恢复检查;
        scene.SetOwned(新);
        return 新;
    }

    /// <summary>Whether the frame loop runs the regeneration check on this store.</summary>
    private bool _恢复检查 = true;

    /// <summary>The values as they stand before the first reply: a new store, and <see cref="重置"/>, start from these.</summary>
    private sealed class 初值
    {
        public List<消费记录Data> 消费记录List = [];
        public int Vip等级 = 1;
        public DateTime 建号时间;
        public int 元宝 = 300;
        public long 银两 = 2000;
        public long 气海;
        public int 金叶子 = 300;
        public int 培养丹 = 100;
        public string 门派名字 = "";
        public int 等级;
        public float 当前门派经验;
        public float 当前门派经验Max;
        public int 体力;
        public int 体力Max = 30;
        public long 体力恢复时间 = 1800;
        public long 上次恢复体力时间戳 = 数学工具.获取系统时间戳();
        public int 元气 = 12;
        public int 元气Max = 12;
        public long 元气恢复时间 = 1800;
        public long 上次恢复元气时间戳 = 数学工具.获取系统时间戳();
        public int 精力 = 12;
        public int 精力Max = 12;
        public long 精力恢复时间 = 1800;
        public long 上次恢复精力时间戳 = 数学工具.获取系统时间戳();
        public List<DateTime> time使用元气 = [];
        public int 广告积分;
        public int 参悟经验;
        public int 气势;
        public List<DateTime> time使用体力 = [];
        public 天气 天气 = 天气.zhouxue;
        public int _功力num;
        public int 仙缘;
        public int 侠义值;
        public int 甲级万能魂魄数量;
        public int 乙级万能魂魄数量;
        public Dictionary<string, int> 丹药库存 = [];
        public int 开头选择男女;
        public int 开头不帮助次数;
        public readonly int[] 相貌部位 = new int[七部位];
        public int 相貌性别;
        public int 本次恢复类型;
        public bool 开场剧情中 = true;
    }

    private 初值 存 = new();

    public List<消费记录Data> 消费记录List { get => 存.消费记录List; set => 存.消费记录List = value; }
    public int Vip等级 { get => 存.Vip等级; set => 存.Vip等级 = value; }
    public DateTime 建号时间 { get => 存.建号时间; set => 存.建号时间 = value; }
    public int 元宝 { get => 存.元宝; set => 存.元宝 = value; }
    public long 银两 { get => 存.银两; set => 存.银两 = value; }
    public long 气海 { get => 存.气海; set => 存.气海 = value; }
    public int 金叶子 { get => 存.金叶子; set => 存.金叶子 = value; }
    public int 培养丹 { get => 存.培养丹; set => 存.培养丹 = value; }
    public string 门派名字 { get => 存.门派名字; set => 存.门派名字 = value; }

    /// <summary>The sect level.</summary>
    public int 等级 { get => 存.等级; set => 存.等级 = value; }

    public float 当前门派经验 { get => 存.当前门派经验; set => 存.当前门派经验 = value; }
    public float 当前门派经验Max { get => 存.当前门派经验Max; set => 存.当前门派经验Max = value; }
    public int 体力 { get => 存.体力; set => 存.体力 = value; }
    public int 体力Max { get => 存.体力Max; set => 存.体力Max = value; }
    public long 体力恢复时间 { get => 存.体力恢复时间; set => 存.体力恢复时间 = value; }
    public long 上次恢复体力时间戳 { get => 存.上次恢复体力时间戳; set => 存.上次恢复体力时间戳 = value; }
    public int 元气 { get => 存.元气; set => 存.元气 = value; }
    public int 元气Max { get => 存.元气Max; set => 存.元气Max = value; }
    public long 元气恢复时间 { get => 存.元气恢复时间; set => 存.元气恢复时间 = value; }
    public long 上次恢复元气时间戳 { get => 存.上次恢复元气时间戳; set => 存.上次恢复元气时间戳 = value; }
    public int 精力 { get => 存.精力; set => 存.精力 = value; }
    public int 精力Max { get => 存.精力Max; set => 存.精力Max = value; }
    public long 精力恢复时间 { get => 存.精力恢复时间; set => 存.精力恢复时间 = value; }
    public long 上次恢复精力时间戳 { get => 存.上次恢复精力时间戳; set => 存.上次恢复精力时间戳 = value; }
    public List<DateTime> time使用元气 { get => 存.time使用元气; set => 存.time使用元气 = value; }
    public int 广告积分 { get => 存.广告积分; set => 存.广告积分 = value; }
    public int 参悟经验 { get => 存.参悟经验; set => 存.参悟经验 = value; }
    public int 气势 { get => 存.气势; set => 存.气势 = value; }
    public List<DateTime> time使用体力 { get => 存.time使用体力; set => 存.time使用体力 = value; }
    public 天气 天气 { get => 存.天气; set => 存.天气 = value; }
    private int _功力num { get => 存._功力num; set => 存._功力num = value; }
    public int 仙缘 { get => 存.仙缘; set => 存.仙缘 = value; }
    public int 侠义值 { get => 存.侠义值; set => 存.侠义值 = value; }
    public int 甲级万能魂魄数量 { get => 存.甲级万能魂魄数量; set => 存.甲级万能魂魄数量 = value; }
    public int 乙级万能魂魄数量 { get => 存.乙级万能魂魄数量; set => 存.乙级万能魂魄数量 = value; }
    public Dictionary<string, int> 丹药库存 { get => 存.丹药库存; set => 存.丹药库存 = value; }
    public int 开头选择男女 { get => 存.开头选择男女; set => 存.开头选择男女 = value; }
    public int 开头不帮助次数 { get => 存.开头不帮助次数; set => 存.开头不帮助次数 = value; }
    /// <summary>How many parts a face has: the sect master's face keeps one option index per part, in part order
    /// (脸型, 眼睛, 眉毛, 头发, 鼻子, 嘴巴, 胡子).</summary>
    public const int 七部位 = 7;

    public int 脸型序号 { get => 存.相貌部位[0]; set => 存.相貌部位[0] = value; }
    public int 眼睛序号 { get => 存.相貌部位[1]; set => 存.相貌部位[1] = value; }
    public int 眉毛序号 { get => 存.相貌部位[2]; set => 存.相貌部位[2] = value; }
    public int 头发序号 { get => 存.相貌部位[3]; set => 存.相貌部位[3] = value; }
    public int 鼻子序号 { get => 存.相貌部位[4]; set => 存.相貌部位[4] = value; }
    public int 嘴巴序号 { get => 存.相貌部位[5]; set => 存.相貌部位[5] = value; }
    public int 胡子序号 { get => 存.相貌部位[6]; set => 存.相貌部位[6] = value; }
    public int 相貌性别 { get => 存.相貌性别; set => 存.相貌性别 = value; }
    public int 本次恢复类型 { get => 存.本次恢复类型; set => 存.本次恢复类型 = value; }
    public bool 开场剧情中 { get => 存.开场剧情中; set => 存.开场剧情中 = value; }

    /// <summary>Inner power.</summary>
    public int 功力num
    {
        get => _功力num;
        set => _功力num = value;
    }

    /// <summary>True when the last resource reply named a rainy weather; the home page reads it for its effect.</summary>
    public bool 下雨 => 天气 is 天气.zhouyu or 天气.yeyu;

    protected override void Awake() => (GameObject.Scene ?? 场景单例.运行场景).SetOwned(this);

    protected override void Update()
    {
        // A store its scene no longer holds (the scene was cleared for a fresh client) stays quiet.
        if (!_恢复检查 || 开场剧情中 || GameObject.Scene?.Owned<资源管理器>() != this)
        {
            return;
        }

        体力恢复();
        元气恢复();
        精力恢复();
    }

    /// <summary>Every field back to its value before the first reply (tests, and a new run of the local layer).</summary>
    internal void 重置() => 存 = new();

    // ---- reads and texts ----

    public string get门派名字() => 门派名字;
    public int get玩家等级() => 等级;
    public int get元宝() => 元宝;
    public long get银两() => 银两;
    public int get金叶子() => 金叶子;
    public int get培养丹() => 培养丹;
    public int get体力() => 体力;
    public int get元气() => 元气;
    public int get仙缘() => 仙缘;
    public int get参悟经验() => 参悟经验;
    public int get功力() => 功力num;
    public DateTime get建号时间() => 建号时间;
    public List<DateTime> getTime使用元气() => time使用元气;
    public List<DateTime> getTime使用体力() => time使用体力;
    public List<消费记录Data> 返回消费记录数据() => 消费记录List;

    public string get体力显示() => "体力:" + 文本(体力) + "/" + 文本(体力Max);
    public string get元气显示() => "元气:" + 文本(元气) + "/" + 文本(元气Max);
    public string get银两显示() => "玄石:" + 银两.ToString(CultureInfo.InvariantCulture);
    public string get元宝显示() => "灵石:" + 文本(元宝);
    public string get金叶子显示() => "灵玉:" + 文本(金叶子);
    public string get玩家等级显示() => "等级:" + 文本(等级);

    public string get经验显示()
    {
        当前门派经验Max = Config玩家经验.Get下一级门派经验(等级);
        return "经验:" + 当前门派经验.ToString(CultureInfo.InvariantCulture) + "/" + 当前门派经验Max.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>8·level² + 5·level + 12, saturating for levels whose value leaves the int32 range.</summary>
    public int 门派升级经验() => (int)Math.Clamp(8L * 等级 * 等级 + 5L * 等级 + 12, int.MinValue, int.MaxValue);

    // ---- setters ----

    public void 更新体力(int n) { 体力 = n; 重绘(); }
    public void 更新元宝(int n) { 元宝 = n; 重绘(); }
    public void 更新金叶子(int n) { 金叶子 = n; 重绘(); }
    public void 更新银两(long n) { 银两 = n; 重绘(); }
    public void 更新VIP(int n) { Vip等级 = n; 重绘(); }
    public void 更新元气(int n) => 元气 = n;
    public void 更新精力(int n) => 精力 = n;
    public void 更新功力(int n) => 功力num = n;

    public void 更新门派经验(int n)
    {
        当前门派经验 = n;
        当前门派经验Max = 门派升级经验();
    }

    /// <summary>Sets the sect level, redraws the header and the module buttons it unlocks, and logs the module the new level opens, if any.</summary>
    public void 更新门派等级(int n)
    {
        等级 = n;
        重绘();
        NotificationCenter.DefaultCenter.PostNotification(null, 门派等级变化事件, n);
        if (Config大功能.根据等级返回当前能解锁的模块名字(n) is { Length: > 0 } 模块)
        {
            Log.Debug("新模块解锁: " + 模块);
            世界消息C.instance?.新模块解锁提示(模块);
        }
    }

    // ---- adds (saturating) ----

    public void add银两(long n) { 银两 = 饱和加(银两, n); 重绘(); }
    public void add元宝(int n) { 元宝 = 饱和加(元宝, n); 重绘(); }
    public void add金叶子(int n) { 金叶子 = 饱和加(金叶子, n); 重绘(); }
    public void add功力(int n) => 功力num = 饱和加(功力num, n);
    public void add培养丹(int n) => 培养丹 = 饱和加(培养丹, n);
    public void add参悟经验(int n) => 参悟经验 = 饱和加(参悟经验, n);
    public void add仙缘(int n) => 仙缘 = 饱和加(仙缘, n);
    public void add精力(int n) => 精力 = 饱和加(精力, n);
    public void add元气(int n) => 元气 = 饱和加(元气, n);
    public void 增加万能魂_甲(int n) => 甲级万能魂魄数量 = 饱和加(甲级万能魂魄数量, n);
    public void 增加万能魂_乙(int n) => 乙级万能魂魄数量 = 饱和加(乙级万能魂魄数量, n);

    public void add体力(int n)
    {
        体力 = 饱和加(体力, n);
        if (time使用体力.Count > n)
        {
            time使用体力.RemoveRange(0, Math.Max(n, 0));
        }
        else
        {
            time使用体力.Clear();
        }

        重绘();
    }

    /// <summary>The sect's local level-up: levels are gained while the experience covers the next level's need.</summary>
    public void add门派经验(float n)
    {
        当前门派经验 += n;
        if (当前门派经验Max <= 0)
        {
            // Nothing has computed the need yet: a need of 0 would hand out a level for nothing.
            当前门派经验Max = Config玩家经验.Get下一级门派经验(等级);
        }

        while (当前门派经验 >= 当前门派经验Max && 当前门派经验Max > 0 && 当前门派经验Max < int.MaxValue)
        {
            当前门派经验 -= 当前门派经验Max;
            等级 += 1;
            当前门派经验Max = Config玩家经验.Get下一级门派经验(等级);
        }

        重绘();
    }

    public void add体力恢复时间() => 追加到期(time使用体力, 体力恢复时间);

    public void add元气恢复时间() => 追加到期(time使用元气, 元气恢复时间);

    // ---- spends ----

    public bool use银两(int n)
    {
        if (n < 0 || 银两 < n)
        {
            return false;
        }

        银两 -= n;
        重绘();
        return true;
    }

    public bool use金叶子(int n)
    {
        if (n < 0 || 金叶子 < n)
        {
            return false;
        }

        金叶子 -= n;
        重绘();
        return true;
    }

    public bool use功力(int n) => 扣除(ref 存._功力num, n);
    public bool use参悟经验(int n) => 扣除(ref 存.参悟经验, n);
    public bool use仙缘(int n) => 扣除(ref 存.仙缘, n);

    /// <summary>Spends the premium currency and records the spend; false and no record when it does not cover n.</summary>
    public bool 消耗元宝(int n)
    {
        if (n < 0 || 元宝 < n)
        {
            return false;
        }

        元宝 -= n;
        消费记录List.Add(new 消费记录Data { 消费时间戳 = 设备Unix秒(), 消费金额 = n });
        重绘();
        return true;
    }

    public void use体力(int n)
    {
        从池扣除(ref 存.体力, 体力Max, ref 存.上次恢复体力时间戳, n);
        重绘();
    }

    public void use元气(int n) => 从池扣除(ref 存.元气, 元气Max, ref 存.上次恢复元气时间戳, n);

    public void use精力(int n) => 从池扣除(ref 存.精力, 精力Max, ref 存.上次恢复精力时间戳, n);

    public bool 判断金叶子与元宝是否满足(int n) => (long)元宝 + 金叶子 >= n;

    /// <summary>Spends gold leaves first, then the premium currency; every successful branch redraws.</summary>
    public bool 消耗金叶子与元宝(int n)
    {
        if (n < 0 || (long)元宝 + 金叶子 < n)
        {
            return false;
        }

        if (金叶子 >= n)
        {
            金叶子 -= n;
            重绘();
            return true;
        }

        元宝 = (int)((long)元宝 + 金叶子 - n);
        金叶子 = 0;
        重绘();
        Log.Debug("消费" + n + " 剩余灵玉" + 金叶子 + " 元宝" + 元宝);
        return true;
    }

    // ---- pill stock ----

    public void 更新丹药(string ID, int num) => 丹药库存[ID] = num;

    public void 新增丹药(string ID, int num) => 丹药库存[ID] = 饱和加(丹药库存.GetValueOrDefault(ID), num);

    /// <summary>Spends pills; a stock that does not cover num is left as it is and the spend reports false.</summary>
    public bool 消耗丹药(string ID, int num)
    {
        if (!丹药库存.TryGetValue(ID, out var 现有))
        {
            return false;
        }

        if (num < 0 || 现有 < num)
        {
            Log.Error(ID + "消耗丹药 < 0");
            return false;
        }

        丹药库存[ID] = 现有 - num;
        return true;
    }

    // ---- server reads ----

    public bool 向服务器读取资源信息() => 资源信息返回处理(请求通道.提交(ResourceRead.Request));

    /// <summary>Applies a resource reply; false, with nothing changed, for no reply, another status or a reply that
    /// does not hold all its fields.</summary>
    public bool 资源信息返回处理(byte[]? reply)
    {
        if (!ResourceRead.TryRead(reply, out var s))
        {
            return false;
        }

        等级 = s.Level;
        当前门派经验 = s.Experience;
        Vip等级 = s.Vip;
        元宝 = s.Yuanbao;
        金叶子 = s.GoldLeaves;
        银两 = s.Silver;
        天气 = (天气)s.Weather;
        体力 = s.Stamina;
        元气 = s.Energy;
        精力 = s.Vigour;
        上次恢复体力时间戳 = s.StaminaStamp;
        上次恢复元气时间戳 = s.EnergyStamp;
        上次恢复精力时间戳 = s.VigourStamp;
        功力num = s.InnerPower;
        参悟经验 = s.Insight;
        if (Guidance.instance is { } 引导)
        {
            引导.引导进度 = s.GuideProgress;
        }

        气势 = s.Momentum;
        数学工具.服务器本地时间差值 = s.ServerTime - 设备时钟.现在.Ticks / TimeSpan.TicksPerSecond;
        门派名字 = s.SectName;
        新装备数据C.instance.今日一键熔炼次数 = s.SmeltToday;
        广告积分 = s.AdPoints;
        for (var i = 0; i < 七部位; i++)
        {
            存.相貌部位[i] = s.Face[i];
        }

        相貌性别 = s.Face[7];
        NotificationCenter.DefaultCenter.PostNotification(null, 资源读取事件);
        return true;
    }

    public bool 向服务器读取丹药库存() => 丹药库存返回处理(请求通道.提交(PillStockRead.Request));

    public bool 丹药库存返回处理(byte[]? reply)
    {
        if (!IdCountList.TryRead(reply, out var 行))
        {
            请求通道.提示("丹药库存读取失败");
            return false;
        }

        foreach (var (id, count) in 行)
        {
            更新丹药(id.ToString(CultureInfo.InvariantCulture), count);
        }

        return true;
    }

    // ---- regeneration ----

    public void 体力恢复()
    {
        if (到期(体力, 体力Max, ref 存.上次恢复体力时间戳, 体力恢复时间))
        {
            体力元气精力恢复接口(0);
        }
    }

    public void 元气恢复()
    {
        if (到期(元气, 元气Max, ref 存.上次恢复元气时间戳, 元气恢复时间))
        {
            体力元气精力恢复接口(1);
        }
    }

    public void 精力恢复()
    {
        if (到期(精力, 精力Max, ref 存.上次恢复精力时间戳, 精力恢复时间))
        {
            体力元气精力恢复接口(2);
        }
    }

    public void 体力元气精力恢复接口(int 类型)
    {
        本次恢复类型 = 类型;
        体力元气精力恢复返回处理(请求通道.提交(id => RegenTick.Request(id, (byte)类型)));
    }

    /// <summary>No reply: toast, and the next try comes a period later. Another status, or a reply too short for
    /// its fields: nothing changes. Success: the server's value and stamp replace the pool's.</summary>
    public void 体力元气精力恢复返回处理(byte[]? reply)
    {
        if (reply is null)
        {
            请求通道.提示("恢复失败!");
            return;
        }

        if (!RegenTick.TryRead(reply, out var 数值, out var 时间戳))
        {
            return;
        }

        switch (本次恢复类型)
        {
            case 0:
                体力 = 数值;
                上次恢复体力时间戳 = 时间戳;
                break;
            case 1:
                元气 = 数值;
                上次恢复元气时间戳 = 时间戳;
                break;
            case 2:
                精力 = 数值;
                上次恢复精力时间戳 = 时间戳;
                break;
            default:
                return;
        }

        重绘();
    }

    // ---- countdown texts ----

    public string 返回单次体力倒计时() => time使用体力.Count == 0 ? "0:0:0" : 时间管理脚本.get倒计时(time使用体力[0]);
    public string 返回体力总倒计时() => time使用体力.Count == 0 ? "0:0:0" : 时间管理脚本.get倒计时(time使用体力[^1]);
    public string 返回单次元气倒计时() => time使用元气.Count == 0 ? "0:0:0" : 时间管理脚本.get倒计时(time使用元气[0]);
    public string 返回元气总倒计时() => time使用元气.Count == 0 ? "0:0:0" : 时间管理脚本.get倒计时(time使用元气[^1]);

    /// <summary>Records the local-play account's creation time (the new-game panel calls it).</summary>
    public void 存储建号时间() => 建号时间 = 设备时钟.现在;

    // ---- helpers ----

    /// <summary>Tells the listeners (the home page's header) that the values changed.</summary>
    private static void 重绘() => NotificationCenter.DefaultCenter.PostNotification(null, 资源变化事件);

    private static string 文本(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static int 饱和加(int a, int b) => (int)Math.Clamp((long)a + b, int.MinValue, int.MaxValue);

    private static long 饱和加(long a, long b)
    {
        var sum = unchecked(a + b);
        if (((a ^ sum) & (b ^ sum)) < 0)
        {
            return a < 0 ? long.MinValue : long.MaxValue;
        }

        return sum;
    }

    private static bool 扣除(ref int 字段, int n)
    {
        if (n < 0 || 字段 < n)
        {
            return false;
        }

        字段 -= n;
        return true;
    }

    private static void 从池扣除(ref int 池, int 上限, ref long 时间戳, int n)
    {
        if (n < 0 || 池 < n)
        {
            return;
        }

        if (池 == 上限 && n > 0)
        {
            时间戳 = 数学工具.获取系统时间戳();
        }

        池 -= n;
    }

    /// <summary>True, with the pool's clock restarted now, when the pool is below its maximum and a full period has
    /// passed on the server-adjusted clock.</summary>
    private static bool 到期(int 池, int 上限, ref long 时间戳, long 周期)
    {
        var 现在 = 数学工具.获取系统时间戳();
        if (池 >= 上限 || 现在 - 时间戳 < 周期)
        {
            return false;
        }

        时间戳 = 现在;
        return true;
    }

    private static void 追加到期(List<DateTime> 列表, long 周期秒) =>
        列表.Add((列表.Count > 0 ? 列表[^1] : 设备时钟.现在).AddSeconds(周期秒));

    private static long 设备Unix秒()
    {
        var 现在 = 设备时钟.现在;
        return (long)Math.Round((现在 - new DateTime(1970, 1, 1, 0, 0, 0, 现在.Kind)).TotalSeconds, MidpointRounding.AwayFromZero);
    }
}
