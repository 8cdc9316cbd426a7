using Client.Arts.Codex;
using Client.Battle;
using Client.Disciples;
using Client.Equipment;
using Client.Events;
using Client.Net;
using Client.Player;
using Client.Story;
using Engine.Tweens;
using Protocol.Modes;
using QZNK;
using Rules.Tables;

namespace Client.Modes;

/// <summary>
/// The tavern: recruitment by server draws in three tiers (小酌, 痛饮, 豪饮), each with its free draws, a token that
/// pays and a price in 灵石. A plain component, not a server screen: its buttons call its operations, and its set-up
/// runs each time it is shown. The client checks only that a press can be paid; the server decides who comes and
/// charges; the reply's result goes into the disciple store and is typed out on the result board.
/// </summary>
public class 酒楼C : 自绑界面基类, I界面控制器
{
    public const string 跳过键尾 = "跳过抽卡动画";

    public static 酒楼C? instance
    {
        get => 场景单例.取<酒楼C>();
        set => 场景单例.设(value);
    }

    /// <summary>The preview's 甲 chances of 痛饮 and 豪饮.</summary>
    public static readonly (string 甲, string 乙)[] 概率文本 = [("", ""), ("获得甲级弟子的概率4%", "获得乙级弟子的概率96%"), ("获得甲级弟子的概率10%", "获得乙级弟子的概率90%")];

    public int 小酌免费次数;
    public int 痛饮免费次数;
    public int 豪饮免费次数;
    public long 上次使用免费痛饮时间戳;
    public long 上次使用免费豪饮时间戳;
    public int 痛饮剩余小时, 痛饮剩余分钟, 痛饮剩余秒, 豪饮剩余小时, 豪饮剩余分钟, 豪饮剩余秒;
    public List<int> 可抽甲列表 = [];
    public bool 首次进入读取资源 = true;

    /// <summary>The server day (a whole day count, not a day of the month) of the last state read.</summary>
    public int 上次读取资源日;
    public bool 预览页面已生成;
    public int 抽中的弟子ID;
    public bool 是否抽的是魂魄;
    public bool 是否抽的是甲;
    public int 本次出的魂魄数量;
    public int 门派新等级;
    public bool 是否有活动;
    public int 抽中的活动魂魄ID;
    public int 抽中的活动魂魄数量;

    public Text T小酌令num = null!, T痛饮令num = null!, T豪饮令num = null!;
    public Text T小酌次数信息 = null!, T痛饮次数信息 = null!, T豪饮次数信息 = null!;
    public Text T活动名称 = null!, T活动日期 = null!, T活动痛饮弟子name = null!, T活动豪饮弟子name = null!;
    public GameObject 痛饮活动 = null!, 豪饮活动 = null!, 无活动说明 = null!;
    public GameObject 抽卡提示版 = null!, 活动提示板 = null!, 关闭按钮 = null!, 抽到的弟子头像 = null!;
    public Text T抽卡结果信息 = null!, T抽到的英雄name = null!, T活动抽卡结果 = null!;
    public GameObject 小酌奖励提示 = null!, 豪饮痛饮奖励提示 = null!;
    public Text T甲弟子概率 = null!, T乙弟子概率 = null!;
    public GameObject 预览预制体 = null!;
    public GameObject 豪饮痛饮预览甲父物体 = null!, 豪饮痛饮预览乙父物体 = null!, 小酌预览乙父物体 = null!, 小酌预览丙父物体 = null!;
    public GameObject 跳过动画对勾 = null!;

    private bool _已绑定;
    private long _上次倒计时秒 = long.MinValue;

    void I界面控制器.绑定控件() => 绑定();

    protected override void 界面创建() => 绑定();

    private void 绑定()
    {
        if (_已绑定)
        {
            return;
        }

        _已绑定 = true;
        instance = this;
        var g = GameObject;
        Text 字(string n) => g.FindDeep(n)?.GetComponent<Text>() ?? throw new KeyNotFoundException("酒楼 没有文本 " + n);
        GameObject 物(string n) => g.FindDeep(n) ?? throw new KeyNotFoundException("酒楼 没有 " + n);
        (T小酌令num, T痛饮令num, T豪饮令num) = (字("T小酌令num"), 字("T痛饮令num"), 字("T豪饮令num"));
        (T小酌次数信息, T痛饮次数信息, T豪饮次数信息) = (字("T小酌次数信息"), 字("T痛饮次数信息"), 字("T豪饮次数信息"));
        (T活动名称, T活动日期, T活动痛饮弟子name, T活动豪饮弟子name) = (字("T活动名称"), 字("T活动日期"), 字("T活动痛饮弟子name"), 字("T活动豪饮弟子name"));
        (痛饮活动, 豪饮活动, 无活动说明) = (物("痛饮活动"), 物("豪饮活动"), 物("无活动说明"));
        (抽卡提示版, 活动提示板, 关闭按钮, 抽到的弟子头像) = (物("抽卡提示版"), 物("活动提示板"), 物("关闭按钮"), 物("抽到的弟子头像"));
        (T抽卡结果信息, T抽到的英雄name, T活动抽卡结果) = (字("T抽卡结果信息"), 字("T抽到的英雄name"), 字("T活动抽卡结果"));
        (小酌奖励提示, 豪饮痛饮奖励提示, T甲弟子概率, T乙弟子概率) = (物("小酌奖励提示"), 物("豪饮痛饮奖励提示"), 字("T甲弟子概率"), 字("T乙弟子概率"));
        预览预制体 = 物("预览预制体");
        (豪饮痛饮预览甲父物体, 豪饮痛饮预览乙父物体, 小酌预览乙父物体, 小酌预览丙父物体) =
            (物("豪饮痛饮预览甲父物体"), 物("豪饮痛饮预览乙父物体"), 物("小酌预览乙父物体"), 物("小酌预览丙父物体"));
        跳过动画对勾 = 物("跳过动画对勾");
        foreach (var 层 in new[] { 抽卡提示版, 小酌奖励提示, 豪饮痛饮奖励提示 })
        {
            OpenCloseMotion.Attach(层);
        }

        连("小酌按钮", 小酌点击);
        连("痛饮按钮", 痛饮点击);
        连("豪饮按钮", 豪饮点击);
        连("小酌预览按钮", 奖励预览小酌点击);
        连("痛饮预览按钮", 奖励预览痛饮点击);
        连("豪饮预览按钮", 奖励预览豪饮点击);
        连("关闭按钮", 点击奖励关闭按钮);
        连("跳过动画按钮", 跳过动画方法);
        连("关闭小酌预览按钮", () => 小酌奖励提示.SetActive(false));
        连("关闭豪饮痛饮预览按钮", () => 豪饮痛饮奖励提示.SetActive(false));
        连("退出按钮", 关闭);
    }

    private void 连(string 名字, Action 操作)
    {
        var b = GameObject.FindDeep(名字)?.GetComponent<Button>() ?? throw new KeyNotFoundException("酒楼 没有按钮 " + 名字);
        b.OnClick.RemoveAllListeners();
        b.OnClick.AddListener(操作);
    }

    /// <summary>The set-up of each showing: the state when it is the first showing or a new server day, the tokens,
    /// the free lines, today's featured disciples, the skip preference and the guide's step.</summary>
    protected override void OnEnable()
    {
        绑定();
        var 今天 = 数学工具.获取当前日序();
        if (首次进入读取资源 || 今天 != 上次读取资源日)
        {
            首次进入读取资源 = false;
            上次读取资源日 = 今天;
            状态返回(请求通道.提交(酒楼请求.状态));
        }

        刷新令牌();
        刷新小酌痛饮豪饮次数();
        刷新活动信息();
        var 跳过 = 读跳过() == 1;
        跳过动画对勾.SetActive(跳过);
        GameConfig.抽卡时间 = 跳过 ? 0 : 1;
        if (Guidance.instance is { 引导进度: 1 } 引导)
        {
            引导.打开引导();
        }
    }

    private void 关闭()
    {
        NotificationCenter.DefaultCenter.PostNotification(null, "刷新页面");
        GameObject.SetActive(false);
    }

    // ---- state ----

    public void 状态返回(byte[]? 返回)
    {
        if (返回 is null)
        {
            提示("资源获取失败!");
            return;
        }

        if (!酒楼请求.读状态回复(返回, out var d) || d is null)
        {
            return;
        }

        小酌免费次数 = 酒楼请求.每日免费小酌 - d.小酌已用;
        上次使用免费痛饮时间戳 = d.上次免费痛饮;
        上次使用免费豪饮时间戳 = d.上次免费豪饮;
        可抽甲列表 = [.. d.可抽甲列表.Select(x => (int)x)];
        生成预览页面();
    }

    private void 刷新令牌()
    {
        T痛饮令num.Value = 数(背包config.instance.根据ID获取背包道具数量(60));
        T豪饮令num.Value = 数(背包config.instance.根据ID获取背包道具数量(30));
        T小酌令num.Value = 数(背包config.instance.根据ID获取背包道具数量(29));
    }

    public void 刷新小酌痛饮豪饮次数()
    {
        T小酌次数信息.Value = 小酌免费次数 <= 0 ? "今日免费机会已用完" : "有" + 数(小酌免费次数) + "次免费机会";
        var now = 数学工具.获取系统时间戳();
        拆分(now - 上次使用免费痛饮时间戳, 酒楼请求.免费间隔[1], ref 痛饮免费次数, out 痛饮剩余小时, out 痛饮剩余分钟, out 痛饮剩余秒);
        拆分(now - 上次使用免费豪饮时间戳, 酒楼请求.免费间隔[2], ref 豪饮免费次数, out 豪饮剩余小时, out 豪饮剩余分钟, out 豪饮剩余秒);
        画倒计时(now);
    }

    private static void 拆分(long 已过, long 间隔, ref int 免费, out int 时, out int 分, out int 秒)
    {
        时 = 分 = 秒 = 0;
        if (已过 >= 间隔)
        {
            免费 = 1;
            return;
        }

        var r = 间隔 - 已过;
        时 = (int)(r / 3600);
        分 = (int)(r % 3600 / 60);
        秒 = (int)(r % 3600 % 60);
    }

    /// <summary>The 痛饮 and 豪饮 lines, each fixed step (redrawn when the second changes).</summary>
    protected override void FixedUpdate()
    {
        var now = 数学工具.获取系统时间戳();
        if (now != _上次倒计时秒)
        {
            画倒计时(now);
        }
    }

    private void 画倒计时(long now)
    {
        _上次倒计时秒 = now;
        T痛饮次数信息.Value = 倒计时行(ref 痛饮免费次数, 上次使用免费痛饮时间戳, 酒楼请求.免费间隔[1], now);
        T豪饮次数信息.Value = 倒计时行(ref 豪饮免费次数, 上次使用免费豪饮时间戳, 酒楼请求.免费间隔[2], now);
    }

    /// <summary>The free line of 痛饮 or 豪饮: the free draws, else the time to the next free one.</summary>
    public static string 倒计时行(ref int 免费, long 上次, long 间隔, long now)
    {
        if (免费 > 0)
        {
            return "有" + 数(免费) + "次免费机会";
        }

        if (now - 上次 < 间隔)
        {
            var r = 上次 + 间隔 - now;
            return 数((int)(r / 3600)) + "时" + 数((int)(r % 3600 / 60)) + "分" + 数((int)(r % 3600 % 60)) + "秒后免费";
        }

        免费 = 1;
        return "有" + 数(1) + "次免费机会";
    }

    /// <summary>Today's featured disciples, recomputed at every showing: with no tavern activity today the panel
    /// empties, whatever an earlier day showed.</summary>
    public void 刷新活动信息()
    {
        var 活动 = 活动工具C.instance.活动配置list.FirstOrDefault(x =>
            活动工具C.活动元数据表.TryGetValue(x.活动id, out var 元) && 元.活动类型 == 活动工具C.活动类型.酒馆);
        是否有活动 = 活动 is not null;
        无活动说明.SetActive(!是否有活动);
        痛饮活动.SetActive(是否有活动);
        豪饮活动.SetActive(是否有活动);
        if (活动 is null)
        {
            T活动名称.Value = "酒楼";
            T活动日期.Value = string.Empty;
            T活动痛饮弟子name.Value = string.Empty;
            T活动豪饮弟子name.Value = string.Empty;
            return;
        }

        T活动名称.Value = 活动工具C.获取活动标题(活动.活动id, 活动.ID1);
        T活动日期.Value = 活动.开始年月日 + "-" + (活动.结束?.AddSeconds(-1).ToString(活动工具C.活动配置表.时间格式, CultureInfo.InvariantCulture) ?? string.Empty);
        T活动痛饮弟子name.Value = 活动名(活动.ID1);
        T活动豪饮弟子name.Value = 活动名(活动.ID2);
        if (GameObject.FindDeep("痛饮活动头像") is { } a && 活动.ID1 > 0)
        {
            头像布局.填弟子(a, 活动.ID1);
        }

        if (GameObject.FindDeep("豪饮活动头像") is { } b && 活动.ID2 > 0)
        {
            头像布局.填弟子(b, 活动.ID2);
        }
    }

    private static string 活动名(int id) => GameConfig.弟子config.ContainsKey(id)
        ? GameConfig.获取弟子元数据_名字带颜色_深色(id) + "(" + 品质名(id) + ")"
        : string.Empty;

    private static string 品质名(int id) => GameConfig.get弟子元Data(id).品质.ToString();

    // ---- previews ----

    /// <summary>The preview lists, built once per screen object.</summary>
    public void 生成预览页面()
    {
        if (预览页面已生成)
        {
            return;
        }

        预览页面已生成 = true;
        foreach (var 父 in new[] { 豪饮痛饮预览甲父物体, 豪饮痛饮预览乙父物体, 小酌预览乙父物体, 小酌预览丙父物体 })
        {
            UITool.清空子物体(父);
        }

        foreach (var id in 可抽甲列表)
        {
            加行(豪饮痛饮预览甲父物体, id);
        }

        foreach (var (id, 行) in GameConfig.弟子config.OrderBy(kv => kv.Key))
        {
            if (行.品质 == 品质.仙)
            {
                加行(豪饮痛饮预览乙父物体, id);
                加行(小酌预览乙父物体, id);
            }
            else if (行.品质 == 品质.人)
            {
                加行(小酌预览丙父物体, id);
            }
        }
    }

    private void 加行(GameObject 父, int id)
    {
        var row = GameObject.Instantiate(预览预制体, 父);
        row.SetActive(true);
        row.GetChild(0).GetComponent<Text>()!.Value = GameConfig.获取弟子元数据_名字带颜色_深色(id);
    }

    public void 奖励预览小酌点击() => 小酌奖励提示.SetActive(true);

    public void 奖励预览痛饮点击() => 预览(1);

    public void 奖励预览豪饮点击() => 预览(2);

    private void 预览(int 档)
    {
        豪饮痛饮奖励提示.SetActive(true);
        T甲弟子概率.Value = 概率文本[档].甲;
        T乙弟子概率.Value = 概率文本[档].乙;
    }

    // ---- draws ----

    public void 小酌点击() => 抽(0);

    public void 痛饮点击() => 抽(1);

    public void 豪饮点击() => 抽(2);

    private int 免费次数(int 档) => 档 switch { 0 => 小酌免费次数, 1 => 痛饮免费次数, _ => 豪饮免费次数 };

    /// <summary>Free first, then a token, then the price against 灵石 and 灵玉 together; else the toast and nothing sent.</summary>
    private void 抽(int 档)
    {
        byte 操作;
        if (免费次数(档) >= 1)
        {
            操作 = 酒楼请求.免费操作[档];
        }
        else if (背包config.instance.根据ID获取背包道具数量(酒楼请求.令牌[档]) > 0 || 资源.判断金叶子与元宝是否满足(酒楼请求.价格[档]))
        {
            操作 = 酒楼请求.付费操作[档];
        }
        else
        {
            提示("宗主，灵石不够了，您再看看");
            return;
        }

        if (档 == 2)
        {
            每日任务Data.instance.做任务(4);
        }

        抽取返回(档, 请求通道.提交(a => 酒楼请求.请求(a, 操作)));
    }

    public void 抽取返回(int 档, byte[]? 返回)
    {
        if (返回 is null)
        {
            提示(档 switch { 0 => "小酌失败!", 1 => "痛饮失败!", _ => "豪饮失败!" });
            return;
        }

        if (!酒楼请求.读抽取回复(返回, 档 > 0, out var x))
        {
            return;
        }

        if (免费次数(档) > 0)
        {
            var now = 数学工具.获取系统时间戳();
            switch (档)
            {
                case 0: 小酌免费次数--; break;
                case 1: 痛饮免费次数--; 上次使用免费痛饮时间戳 = now; break;
                default: 豪饮免费次数--; 上次使用免费豪饮时间戳 = now; break;
            }
        }

        抽中的弟子ID = x.弟子ID;
        是否抽的是魂魄 = x.魂魄;
        是否抽的是甲 = x.甲;
        本次出的魂魄数量 = x.魂魄 ? (x.甲 ? 30 : 15) : 0;
        if (档 > 0)
        {
            门派新等级 = x.门派等级;
        }

        资源.更新元宝(x.元宝);
        资源.更新金叶子(x.金叶子);
        if (x.重读武林)
        {
            掌握武林数据.instance.标记重新读取();
            if (档 == 0)
            {
                阵容数据.instance.需要重新读取面板数据 = true;
            }
        }

        背包config.instance.修改物品数量(酒楼请求.令牌[档], x.令牌数);
        抽中的活动魂魄ID = x.活动弟子ID;
        抽中的活动魂魄数量 = x.活动魂魄;
        是否有活动 = 是否有活动 || x.活动弟子ID > 0;
        刷新令牌();
        if (档 == 0)
        {
            刷新小酌痛饮豪饮次数();
        }
        else
        {
            画倒计时(数学工具.获取系统时间戳());
        }

        if (档 == 2)
        {
            Guidance.instance?.关闭引导();
        }

        抽卡结果();
    }

    /// <summary>The result board: the drawn disciple into the store, then its lines typed out over the animation time
    /// (at once when the animation is skipped), the featured souls last, then the close control.</summary>
    public void 抽卡结果()
    {
        关闭按钮.SetActive(false);
        抽卡提示版.SetActive(true);
        显示活动板(false);
        T抽卡结果信息.Value = string.Empty;
        T抽到的英雄name.Value = string.Empty;
        T活动抽卡结果.Value = string.Empty;
        var id = 抽中的弟子ID;
        头像布局.填弟子(抽到的弟子头像, id);
        var 时间 = GameConfig.抽卡时间;
        var 品 = 品质名(id);
        var 店 = 新弟子数据C.instance;
        string 名行;
        string 说;
        if (是否抽的是魂魄)
        {
            店.增加弟子魂魄(id, 本次出的魂魄数量);
            说 = "抽到了弟子的魂魄";
            名行 = GameConfig.获取弟子元数据_名字带颜色_深色(id) + "魂魄" + "(" + 品 + ")*" + 数(本次出的魂魄数量);
        }
        else
        {
            switch (GameConfig.get弟子元Data(id).品质)
            {
                case 品质.神: 店.新增甲级弟子(id); break;
                case 品质.仙: 店.新增乙级弟子(id); break;
                default: 店.新增丙级弟子(id); break;
            }

            说 = "“宗主，久仰“角落一人微微笑道。定睛望去，那人正是——";
            名行 = GameConfig.获取弟子元数据_名字带颜色_深色(id) + "(" + 品 + ")";
        }

        打字(T抽卡结果信息, 说, 时间, () => 打字(T抽到的英雄name, 名行, 时间 / 2, 活动魂魄));
    }

    private void 活动魂魄()
    {
        if (抽中的活动魂魄ID <= 0)
        {
            关闭按钮.SetActive(true);
            return;
        }

        新弟子数据C.instance.增加弟子魂魄(抽中的活动魂魄ID, 抽中的活动魂魄数量);
        显示活动板(true);
        var 行 = GameConfig.获取弟子元数据_名字带颜色_深色(抽中的活动魂魄ID) + "弟子魂魄(甲)*" + 数(抽中的活动魂魄数量);
        打字(T活动抽卡结果, 行, GameConfig.抽卡时间, () => 关闭按钮.SetActive(true));
    }

    /// <summary>Types a line out over <paramref name="秒"/>; with no time the line is set at once and the next step runs now.</summary>
    private static void 打字(Text 标签, string 文本, float 秒, Action 然后)
    {
        标签.RichText = true;
        if (秒 <= 0)
        {
            标签.Value = 文本;
            然后();
            return;
        }

        标签.TweenTypeOut(文本, 秒).SetEase(Ease.Linear).OnComplete(然后);
    }

    public void 点击奖励关闭按钮()
    {
        抽卡提示版.SetActive(false);
        显示活动板(false);
        T抽卡结果信息.Value = string.Empty;
        T抽到的英雄name.Value = string.Empty;
        if (门派新等级 > 资源.等级)
        {
            资源.更新门派等级(门派新等级);
        }

        if (Guidance.instance is { 引导进度: 2 } 引导)
        {
            引导.打开引导();
        }
    }

    // ---- the skip preference ----

    /// <summary>The device save key: the zone of the first saved account, then "跳过抽卡动画".</summary>
    public static string 跳过键 => 存档控制器.Instance.当前账号.区服.ToString(CultureInfo.InvariantCulture) + 跳过键尾;

    private static int 读跳过() => SaveFile.TryLoad<int>(跳过键, out var v) ? v : 0;

    public void 跳过动画方法()
    {
        if (读跳过() != 1)
        {
            跳过动画对勾.SetActive(true);
            GameConfig.抽卡时间 = 0;
            SaveFile.Save(跳过键, 1);
        }
        else
        {
            跳过动画对勾.SetActive(false);
            GameConfig.抽卡时间 = 1;
            SaveFile.Save(跳过键, 0);
        }
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);

    // The result popup is sized to what it shows: the event's line takes room below the name only when it shows.
    private void 显示活动板(bool 显示)
    {
        活动提示板.SetActive(显示);
        if (活动提示板.Parent is { } 框)
        {
            框.Transform.SizeDelta = 框.Transform.SizeDelta with { Y = 显示 ? 酒楼布局.结果板高 : 酒楼布局.结果板高 - 酒楼布局.活动板占高 };
        }
    }
}
