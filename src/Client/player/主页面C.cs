using Client.Battle;
using Client.Disciples;
using Client.Events;
using Client.Net;
using Client.Shops;
using Client.Story;
using Client.Tables;
using Protocol.Home;

namespace Client.Player;

/// <summary>What the home page hands on to other features, kept in the scene.</summary>
public sealed class 主页面数据 : 场景存储<主页面数据>
{
    /// <summary>Adds items to the bag in memory; the bag plugs in here.</summary>
    public Action<int, int>? 物品放入背包 { get; set; }
}

/// <summary>
/// The home page of the server-backed game. Opened once after entering, it reads the whole account from the server
/// request after request (the 22-step load of <see cref="账号加载序列"/>), then shows the header (sect, level, VIP,
/// currencies, stamina, experience, weather, avatar), the module buttons the level allows with their red dots, the
/// marquee, the message box and the gift-code panel. It reads the marquee and reloads the letters every 120 s.
/// </summary>
public class 主页面C : UI基类
{
    public static 主页面C? instance
    {
        get => 场景单例.取<主页面C>();
        set => 场景单例.设(value);
    }

    public const float 定时周期 = 120f;
    public const float 跑马灯左界 = -1300f;
    /// <summary>Where the first sentence starts, at the built bar's right edge; later ones start at its edge as laid out.</summary>
    public const float 跑马灯起点 = 360f;

    public float 加载传书倒计时 = 定时周期;
    public int 新号;

    /// <summary>Set by the load after a sect is named, for the one fill it runs.</summary>
    private bool _刚起名;

    public string[] 跑马灯List =
    [
        "论道积分每天7点30发放。排名越高，积分越多!",
        "练气可以获取真气与气海!",
        "听说奇遇内参拜成功有机会获得饰品!",
        "神王宝库藏有行舟令、闭关卷轴等珍贵道具以及大量灵玉!",
        "云境的宗主会掉落他(她)的武功残章和装备碎片!",
        "宗主每天可关注奇遇页面,许多精彩活动尽在其中!",
        "寻仙不定期会有名仙到访,此间寻仙额外可获得其魂魄!",
        "云境后面的关卡会产出仙品质的兵器和服装!",
        "使用相同神级弟子的魂魄可以为弟子进行突破,获得大量的属性!",
        "官方群不定期推出活动,参与可获得奖励物品!",
        "云境首次三星通关可领取宝箱奖励!",
    ];

    public float 读取跑马灯倒计时;
    public List<跑马灯Data> 读取到的跑马灯List = [];
    public int 跑马灯index = -1;
    public float 跑马灯速度 = 230f;
    public float curX;
    public float curY;

    /// <summary>One server marquee entry.</summary>
    public class 跑马灯Data
    {
        public string 内容 = "";
        public int 已播放次数;
    }

    /// <summary>How the last load ended.</summary>
    public 加载结果 上次加载结果 { get; private set; } = 加载结果.未加载;

    private bool _待加载;
    private bool _已放音乐;
    private GameObject? _主城;
    private Text? _跑马灯;
    private GameObject? _下雨特效;

    protected override void 界面创建()
    {
        instance = this;
        听资源();
        _跑马灯 = GameObject.Find("跑马灯/T跑马灯")?.GetComponent<Text>();
        _主城 = GameObject.Find("主城");
        _下雨特效 = 找("下雨特效");

        // The town goes just below the screen layers, so module screens and popups open over it, under the header.
        if (_主城 != null && UIManager.instance?.获取层级父物体(UI层级.默认) is { Parent: { } 画布 } 默认层)
        {
            _主城.SetParent(画布);
            _主城.SetSiblingIndex(默认层.SiblingIndex);
            _主城.SetActive(GameObject.ActiveSelf);
        }
        if (_跑马灯 != null)
        {
            curY = _跑马灯.GameObject.Transform.AnchoredPosition.Y;

            // Past the left bound, so the first frame puts up tip 0 at the right edge.
            curX = 跑马灯左界 - 1;
            _跑马灯.GameObject.Transform.AnchoredPosition = new System.Numerics.Vector2(curX, curY);
        }
    }

    /// <summary>Showing the page again does not refill it; a pending load runs once the page is shown.</summary>
    protected override void OnEnable()
    {
        执行创建();
        if (!_已放音乐)
        {
            // The page's music starts when it is first shown (it may be built hidden before, while the enter runs).
            _已放音乐 = true;
            音乐音效管理器.instance?.播放音乐(0);
        }

        _主城?.SetActive(true);
        if (_待加载)
        {
            _待加载 = false;
            数据填充();
        }
    }

    protected override void OnDisable()
    {
        _主城?.SetActive(false);
    }

    private GameObject? _头部;
    private GameObject? _跑马灯条;

    /// <summary>
    /// The module screens open on the default layer under this page and are laid out for the whole window, with
    /// their own title bar and back button: while one is shown, the header and the marquee step aside, and come
    /// back when the last one closes.
    /// </summary>
    protected override void LateUpdate()
    {
        var 有界面 = false;
        if (UIManager.instance?.获取层级父物体(UI层级.默认) is { } 默认层)
        {
            for (var i = 0; i < 默认层.ChildCount && !有界面; i++)
            {
                有界面 = 默认层.GetChild(i).ActiveSelf;
            }
        }

        _头部 ??= GameObject.Find("头部");
        _跑马灯条 ??= GameObject.Find("跑马灯");
        if (_头部 != null && _头部.ActiveSelf == 有界面)
        {
            _头部.SetActive(!有界面);
        }

        if (_跑马灯条 != null && _跑马灯条.ActiveSelf == 有界面)
        {
            _跑马灯条.SetActive(!有界面);
        }
    }

    /// <summary>An object of the page or of its town, by name.</summary>
    private GameObject? 找(string 名字) => GameObject.FindDeep(名字) ?? _主城?.FindDeep(名字);

    /// <summary>The opening argument (the login passes 0); the load runs when the page is shown.</summary>
    public override void 初始化(int ID)
    {
        新号 = ID;
        if (GameObject.ActiveInHierarchy)
        {
            数据填充();
        }
        else
        {
            _待加载 = true;
        }
    }

    /// <summary>The load and first fill.</summary>
    public override void 数据填充()
    {
        上次加载结果 = 账号加载序列.运行(this);
        var 登录 = 登录注册C.instance;
        if (上次加载结果 != 加载结果.成功)
        {
            关闭页面();
        }

        if (上次加载结果 == 加载结果.失败 && 登录 != null)
        {
            // The player can retry from the login screen's enter panel instead of facing an empty window.
            登录.GameObject.SetActive(true);
            登录.打开进入游戏面板();
        }
        else
        {
            登录?.关闭页面();
        }

        执行填充(null);
        标出未开放模块();
        显示日常();
        活动工具C.instance.读取今日活动列表();
        世界消息C.instance?.加载后提醒();
        // The notice is news, not something the player asked for: a sect named a moment ago lands on its home page
        // without it.
        var 刚起名 = _刚起名;
        _刚起名 = false;
        if (!刚起名 && 上次加载结果 == 加载结果.成功 && Guidance.instance is { 引导进度: not 0 })
        {
            打开<公告C>();
        }
    }

    /// <summary>
    /// A new sect has been named and given its first disciple: the load that stopped for the nameless sect runs
    /// again from the start and the page shows what the server now holds.
    /// </summary>
    public void 起名完成后加载()
    {
        _刚起名 = true;
        if (GameObject.ActiveInHierarchy)
        {
            数据填充();
            return;
        }

        // Showing the page runs the pending load once (OnEnable).
        _待加载 = true;
        GameObject.SetActive(true);
    }

    /// <summary>The account load sequence; true when every step succeeded.</summary>
    public bool 初始化读取账号资源() => 账号加载序列.运行(this) == 加载结果.成功;

    /// <summary>Redraws the header from the resource store.</summary>
    public virtual void 刷新主页面()
    {
        if (文本容器 == null)
        {
            return;
        }

        设文本("门派名字", RichText.Escape(资源.门派名字));
        设文本("门派等级", 数(资源.等级));
        设文本("vip", "VIP" + 数(资源.Vip等级));
        设文本("元宝num", 数(资源.元宝));
        设文本("金锭num", 数(资源.金叶子));
        设文本("now体力", 数(资源.体力));
        设文本("max体力", 数(资源.体力Max));
        设文本("银两num", 资源.银两.ToString(CultureInfo.InvariantCulture));
        设文本("now门派经验", 资源.当前门派经验.ToString(CultureInfo.InvariantCulture));
        资源.当前门派经验Max = 资源.门派升级经验();
        设文本("max门派经验", 资源.当前门派经验Max.ToString(CultureInfo.InvariantCulture));
        if (Slider容器 != null && Slider容器.TryGetValue("jindutiao", out var 条) && 条 != null)
        {
            条.Value = 资源.当前门派经验Max > 0 ? Math.Clamp(资源.当前门派经验 / 资源.当前门派经验Max, 0f, 1f) : 0f;
        }

        if (图容器 != null && 图容器.TryGetValue("tianqi_image", out var 天气图) && 天气图 != null)
        {
            // Registered weather art fills the disc; without it the disc shows the weather's icon.
            var 路径 = 天气图路径(资源.天气);
            天气图.Sprite = SpriteLibrary.TryGet(路径);
            if (天气图.GameObject.Find("天气字")?.GetComponent<Text>() is { } 字)
            {
                字.Value = "";
            }

            if (天气图.GameObject.Find("天气图标")?.GetComponent<Image>() is { } 标)
            {
                var 码 = Enum.IsDefined(资源.天气) ? (int)资源.天气 : 0;
                标.Sprite = SpriteLibrary.GameIcon(Framework.Kit.图标表.天气[码]);
                标.GameObject.SetActive(天气图.Sprite == null);
            }
        }

        设文本("T天气", 天气名(资源.天气));
        var 有脸 = 资源.相貌性别 is 1 or 2;
        if (GameObject.FindDeep("玩家头像")?.Find("字")?.GetComponent<Text>() is { } 头像字)
        {
            头像字.Value = string.Empty;
            头像字.GameObject.SetActive(false);
        }

        if (GameObject.FindDeep("头像脸") is { } 脸)
        {
            脸.SetActive(true);
            if (脸.GetComponent<玩家头像C>() is { } 头像)
            {
                if (有脸)
                {
                    头像.设置头像数据(资源.相貌性别, 资源.脸型序号, 资源.眼睛序号, 资源.眉毛序号,
                        资源.头发序号, 资源.鼻子序号, 资源.嘴巴序号, 资源.胡子序号);
                }
                else
                {
                    // Until the master's face is made, one chosen from the sect's name, the same at every visit.
                    var m = Framework.Kit.头像.相貌(Framework.Kit.头像类别.机器人, Framework.Kit.头像.名字编号(资源.门派名字));
                    var k = m.部位;
                    头像.设置头像数据(m.性别, k[0], k[1], k[2], k[3], k[4], k[5], k[6]);
                }
            }
        }
    }

    /// <summary>The weather picture's path; a code outside the six known ones falls back to the clear-day picture.</summary>
    public static string 天气图路径(天气 值) =>
        "pic/Tianqi/" + (Enum.IsDefined(值) ? 值 : 天气.zhouqing).ToString();

    /// <summary>The weather's name as the header shows it; an unknown code reads as a clear day.</summary>
    public static string 天气名(天气 值) => (Enum.IsDefined(值) ? 值 : 天气.zhouqing) switch
    {
        天气.zhouxue => "昼·雪",
        天气.zhouyu => "昼·雨",
        天气.yeqing => "夜·晴",
        天气.yexue => "夜·雪",
        天气.yeyu => "夜·雨",
        _ => "昼·晴",
    };

    /// <summary>Red dots and level gating; then shows "日常" when one of its buttons shows (never hides it).</summary>
    public void 初始主页面按钮显示()
    {
        执行填充(null);
        标出未开放模块();
        if (日常按钮显示())
        {
            找("日常")?.SetActive(true);
        }
    }

    /// <summary>
    /// A module shown before its open level wears the kit's locked look (stone, a padlock, "(N级开放)" on it) before
    /// any press, and its open look again once the sect reaches the level; a press still says why it is shut.
    /// </summary>
    public void 标出未开放模块()
    {
        var 等级 = 门派等级来源.当前等级;
        foreach (var (格名, 日常) in new[] { ("模块格", false), ("日常", true) })
        {
            if (找(格名) is not { } 格)
            {
                continue;
            }

            foreach (var o in 格.Children)
            {
                if (o.GetComponent<Button>() is not { } b || !Config大功能.尝试取行(o.Name, out var 行))
                {
                    continue;
                }

                var 锁定 = 等级 < 行.开放等级;
                var 原因 = 锁定 ? "(" + 行.开放等级 + "级开放)" : string.Empty;
                if (日常)
                {
                    主页面布局.日常锁定排布(b, 锁定, 原因);
                }
                else
                {
                    模块按钮布局.设锁定(b, 锁定, 原因);
                }
            }
        }
    }

    private bool 日常按钮显示() =>
        找("日常")?.Find("每日任务") is { ActiveSelf: true } || 找("日常")?.Find("签到") is { ActiveSelf: true };

    private void 显示日常() => 找("日常")?.SetActive(日常按钮显示());

    public void 开启下雨特效()
    {
        var 下雨 = 资源.下雨 && SaveFile.Load("天气特效开关", 1) == 1;
        _下雨特效?.SetActive(下雨);
    }

    public void 关闭下雨特效() => _下雨特效?.SetActive(false);

    /// <summary>A new sect starts with the opening story (face creation and sect naming follow it).</summary>
    public void 打开门派起名页面() => 打开<开场剧情>();

    public void 刷新界面红点(bool 强制刷新)
    {
        if (!强制刷新)
        {
            return;
        }

        每日任务Data.instance.需要时重新读取();
        红点刷新();
    }

    // ---- per frame and fixed step ------------------------------------------------------------------------------

    protected override void FixedUpdate()
    {
        if (读取跑马灯倒计时 > 0)
        {
            读取跑马灯倒计时 -= Time.FixedDeltaTime;
        }
        else
        {
            查询跑马灯接口();
            读取跑马灯倒计时 = 定时周期;
        }

        传书定时加载();
    }

    protected override void Update() => 跑马灯运行();

    public void 查询跑马灯接口() => 查询跑马灯返回处理(请求通道.提交(MarqueeRead.Request));

    public void 查询跑马灯返回处理(byte[]? reply)
    {
        if (!MarqueeRead.TryRead(reply, out var 条目))
        {
            提示("资源获取失败!");
            return;
        }

        foreach (var e in 条目)
        {
            // An entry that makes no sentence would run an empty bar across the page.
            if (跑马灯文本.组成(e) is { Length: > 0 } 句)
            {
                读取到的跑马灯List.Add(new 跑马灯Data { 内容 = 句 });
            }
        }
    }

    public void 跑马灯运行()
    {
        if (_跑马灯 == null)
        {
            return;
        }

        // A sentence runs until its end has left the bar's left edge, and the next enters at once at its right.
        var x = _跑马灯.GameObject.Transform.AnchoredPosition.X;
        var 半宽 = _跑马灯.GameObject.Parent is { } 条 ? 条.Transform.Size.X / 2 : 跑马灯起点;
        if (x >= 跑马灯左界 && x + _跑马灯.PreferredWidth >= -半宽)
        {
            curX = x - 跑马灯速度 * Time.DeltaTime;
            _跑马灯.GameObject.Transform.AnchoredPosition = new System.Numerics.Vector2(curX, curY);
            if (curX >= 跑马灯左界 && curX + _跑马灯.PreferredWidth >= -半宽)
            {
                return;
            }
        }

        跑马灯index++;
        if (读取到的跑马灯List.Count == 0)
        {
            if (跑马灯index >= 跑马灯List.Length)
            {
                跑马灯index = 0;
            }

            _跑马灯.Value = 跑马灯List[跑马灯index];
        }
        else
        {
            if (跑马灯index >= 读取到的跑马灯List.Count)
            {
                跑马灯信息清理();
                跑马灯index = 0;
            }

            if (读取到的跑马灯List.Count > 0)
            {
                _跑马灯.Value = 读取到的跑马灯List[跑马灯index].内容;
            }
        }

        curX = 半宽;
        _跑马灯.GameObject.Transform.AnchoredPosition = new System.Numerics.Vector2(curX, curY);
    }

    public void 跑马灯信息清理()
    {
        for (var i = 读取到的跑马灯List.Count - 1; i >= 0; i--)
        {
            if (++读取到的跑马灯List[i].已播放次数 >= 3)
            {
                读取到的跑马灯List.RemoveAt(i);
            }
        }
    }

    public void 传书定时加载()
    {
        if (加载传书倒计时 <= 0)
        {
            传书Data.instance.重读次数++;
            传书Data.instance.列表重读?.Invoke();
            红点刷新();
            加载传书倒计时 = 定时周期;
        }
        else
        {
            加载传书倒计时 -= Time.FixedDeltaTime;
        }
    }

    // ---- buttons -------------------------------------------------------------------------------------------

    protected override 按钮表 建按钮表() => new()
    {
        ["打开cdk页面"] = 打开cdk页面,
        ["关闭兑换页面"] = 关闭兑换页面,
        ["兑换按钮"] = 点击兑换按钮,
        ["体力按钮"] = () => 叠开<体力详情C>(),
        ["头像框"] = () => 打开<设置UI>(),
        ["打开大图"] = () => 世界消息C.instance?.打开大图(),
        ["关闭大图"] = () => 世界消息C.instance?.关闭大图(),
        ["打开传音页面"] = () => 世界消息C.instance?.打开传音页面(),
        ["关闭传音页面"] = () => 世界消息C.instance?.关闭传音页面(),
        ["发送传音"] = () => 世界消息C.instance?.发送传音方法(),
        ["世界聊天"] = () => 世界消息C.instance?.点击世界聊天方法(),
    };

    public void 打开cdk页面() => GameObject.FindDeep("兑换码页面")?.SetActive(true);

    public void 关闭兑换页面() => GameObject.FindDeep("兑换码页面")?.SetActive(false);

    public void 点击兑换按钮()
    {
        var 码 = 取输入框("Input兑换码").Text;
        if (string.IsNullOrEmpty(码))
        {
            提示("兑换码不能为空");
            return;
        }

        if (System.Text.Encoding.UTF8.GetByteCount(码) > GiftCodeRequest.MaxBytes)
        {
            提示("兑换码无效");
            return;
        }

        兑换码返回处理(请求通道.提交(id => GiftCodeRequest.Request(id, 码)));

        // The field keeps the focus, so the next code can be typed at once.
        Engine.Input.EventSystem.Current?.SetSelectedGameObject(取输入框("Input兑换码").GameObject);
    }

    public void 兑换码返回处理(byte[]? reply)
    {
        if (!GiftCodeRequest.TryReadStatus(reply, out var 状态))
        {
            提示("兑换码无效");
            return;
        }

        if (状态 == GiftCodeRequest.Redeemed)
        {
            提示("兑换码成功");
            主页面数据.instance.物品放入背包?.Invoke(47, 1);
        }
        else
        {
            提示("兑换码无效或已使用");
        }
    }

    private void 设文本(string 名字, string 值)
    {
        if (文本容器!.TryGetValue(名字, out var t) && t != null)
        {
            t.Value = 值;
        }
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static readonly string[] 资源事件 = [资源管理器.资源变化事件, 资源管理器.门派等级变化事件, 资源管理器.资源读取事件];

    /// <summary>Hears the resource store's changes while the page lives, shown or not, so a hidden page comes back
    /// drawn (a page made outside a scene, as in tests, calls it itself).</summary>
    public void 听资源()
    {
        foreach (var 事件 in 资源事件)
        {
            NotificationCenter.DefaultCenter.AddObserver(this, 事件);
        }
    }

    /// <summary>Stops hearing the store (the page goes).</summary>
    public void 不听资源()
    {
        foreach (var 事件 in 资源事件)
        {
            NotificationCenter.DefaultCenter.RemoveObserver(this, 事件);
        }
    }

    // the store's events, answered by name (not private: a derived page must answer them too)
    protected void 资源变化() => 刷新主页面();

    protected void 门派等级变化() => 初始主页面按钮显示();

    protected void 资源读取完毕() => 开启下雨特效();

    protected override void OnDestroy() => 离开场景();

    /// <summary>
    /// Takes away the page the enter built ahead (<see cref="UIManager.预建{T屏}"/>) when the enter was refused: a
    /// page never shown gets no destroy step from the engine, so it leaves the scene (its town, its listeners, the
    /// scene's reference) here.
    /// </summary>
    public void 撤销预建()
    {
        离开场景();
        UIManager.instance?.撤销预建<主页面C>();
    }

    private void 离开场景()
    {
        不听资源();
        if (_主城 != null && _主城.Parent != GameObject)
        {
            GameObject.Destroy(_主城);
        }

        if (instance == this)
        {
            instance = null;
        }
    }
}

/// <summary>How an account load ended.</summary>
public enum 加载结果
{
    未加载,
    成功,

    /// <summary>The sect has no name yet: the opening story took over.</summary>
    新账号,
    失败,
}
