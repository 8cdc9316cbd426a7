using Client.Battle;
using Client.Equipment;
using Client.Events;
using Client.Player;
using Client.Shops;
using Client.Story;
using Protocol.Battle;
using Protocol.Modes;
using Rules.Arts;
using Rules.Equipment;
using Rules.Modes;
using Rules.Tables;
using Color = Engine.Rendering.Color;

namespace Client.Modes;

/// <summary>
/// The mountain screen: the chain of mountains, five stages on the current one (four guards, then the boss), boss
/// fights on cleared ones up to a daily limit, stars, the first-clear chest and the advertisement for more fights.
/// The server decides every fight; the screen keeps the state of the last 145 read and updates it from its own replies.
/// </summary>
public class 名山C : 模式屏<名山C>
{
    public const int 战斗类型值 = 1;

    /// <summary>The 38 mountains, filled once at start-up.</summary>
    public static readonly List<名山BossInfo> 名山配置 = [];

    /// <summary>Builds the table once; a second call does nothing, so the rows are never doubled.</summary>
    public static void 初始化配置()
    {
        if (名山配置.Count > 0)
        {
            return;
        }

        名山配置.AddRange(名山表.行);
    }

    public static void 重置配置()
    {
        名山配置.Clear();
    }

    public 名山请求.状态数据 名山数据 = 空数据();
    public int 当前名山关卡ID;
    public int 甲乙丙丁;
    public int 当前选择名山index;
    public bool 下一座名山已解锁;
    public int 十连挑战次数 = 10;
    public Color 选中color = new(1, 1, 1, 1);
    public Color 未选中color = new(0.5f, 0.5f, 0.5f, 1);
    public 战斗UIC? 战斗UIc;

    private GameObject? _bar内容;
    private ScrollRect? _滚动条;
    private GameObject? _失败面板;
    private readonly GameObject?[] _剑 = new GameObject?[4];
    private readonly GameObject?[] _进度 = new GameObject?[5];

    /// <summary>Before any read the limits are 0, as the screen shows then.</summary>
    private static 名山请求.状态数据 空数据()
    {
        var d = new 名山请求.状态数据();
        Array.Clear(d.上限);
        return d;
    }

    private int 座数 => 名山配置.Count;

    protected override int 模式战斗类型 => 战斗类型值;

    protected override void 界面创建()
    {
        instance = this;
        _bar内容 = GameObject.FindDeep("大标题content");
        _滚动条 = GameObject.FindDeep("Scroll View")?.GetComponent<ScrollRect>();
        _失败面板 = GameObject.FindDeep("名山失败面板");
        if (_失败面板 is not null)
        {
            OpenCloseMotion.Attach(_失败面板);
        }

        for (var k = 0; k < 4; k++)
        {
            _剑[k] = GameObject.FindDeep("丁丙乙甲剑" + k);
        }

        for (var k = 0; k < 5; k++)
        {
            _进度[k] = GameObject.FindDeep("名山进度底" + k);
        }
    }

    /// <summary>Showing the screen reads the state, selects the current mountain and brings it into view.</summary>
    protected override void OnEnable()
    {
        执行创建();
        接口_名山初始化信息();
        当前选择名山index = Math.Min(当前名山关卡ID, Math.Max(0, 座数 - 1));
        base.OnEnable();
        滚动到选中();
        if (Guidance.instance is { 引导进度: 7 } 引导)
        {
            引导.打开引导();
        }
    }

    /// <summary>Draws from the fields only; the state is read when the screen is shown and after an advertisement.</summary>
    public override void 数据填充() => 刷新页面内容();

    // ---- state ----

    public void 接口_名山初始化信息()
    {
        接口返回_名山初始化信息(请求通道.提交(名山请求.状态));
    }

    public void 接口返回_名山初始化信息(byte[]? 返回)
    {
        if (!名山请求.读状态回复(返回, out var d))
        {
            提示("云境初始化失败");
            return;
        }

        名山数据 = d;
        甲乙丙丁 = d.关;
        当前名山关卡ID = Math.Min(d.已通关数, 座数);
    }

    // ---- drawing ----

    public void 刷新页面内容()
    {
        if (座数 == 0)
        {
            return;
        }

        var s = Math.Clamp(当前选择名山index, 0, 座数 - 1);
        var c = 当前名山关卡ID;
        if (GameObject.FindDeep("货币_体力")?.Find("数量")?.GetComponent<Text>() is { } 体力字)
        {
            体力字.Value = 数(资源.体力) + "/" + 数(资源.体力Max);
        }

        画条(s, c);
        var 星 = 名山数据.最高星[s];
        for (var i = 1; i <= 3; i++)
        {
            if (GameObject.FindDeep("最高星" + i) is { ChildCount: > 0 } 框)
            {
                框.GetChild(0).SetActive(星 >= i);
            }
        }

        var 箱 = 取按钮("首通宝箱按钮");
        var 图 = 图集C.Instance?.名山宝箱图;
        var 箱号 = 名山数据.首通宝箱[s] >= 1 ? 2 : 星 > 2 ? 1 : 0;
        if (图 is { Length: 3 } && 箱.GameObject.GetComponent<Image>() is { } 箱图)
        {
            箱图.Sprite = 图[箱号];
            箱图.Color = Color.White;
        }

        var 行 = 名山配置[s];
        画进度脸(s, 行.bossID);
        var 守卫名 = 行.名字 + "守卫";
        var boss名 = GameConfig.get弟子元Data(行.bossID).名字;
        var 已打过 = 名山数据.今日次数[s] >= 1;
        var 十连 = 取按钮("10Challenge").GameObject;
        var 广告 = 取按钮("增加次数按钮").GameObject;
        if (s < c || 甲乙丙丁 >= 名山请求.Boss关 && s == c)
        {
            显示("boss信息", true);
            取文本("T天赋武功").Value = 武功Config.获取武功_名字带颜色(行.掉落物1) + "(" + 品质名(武功Config.查看元数据(行.掉落物1)?.品质 ?? 2) + ")";
            取文本("T奖励内容").Value = GameConfig.获取装备_名字带颜色(行.掉落物2) + "(" + 品质名(GameConfig.get装备元Data(行.掉落物2).品质) + ")";
            名字(boss名);
            取文本("T对话内容").Value = 已打过 ? 行.boss战后对话 : 行.boss战前对话;
            显示("战斗次数", true);
            十连.SetActive(s < c && 星 > 2);
            取文本("T今日已经挑战次数").Value = 数(名山数据.今日次数[s]);
            取文本("T今日挑战上限次数").Value = 数(名山数据.上限[s]);
            if (!GameConfig.送审包)
            {
                广告.SetActive(应显示广告(名山数据.今日次数[s], 名山数据.上限[s], s == c));
            }

            箱.GameObject.SetActive(true);
            画进度(4, 5);
            头像(行.bossID);
        }
        else if (s == c)
        {
            显示("boss信息", false);
            名字(守卫名);
            显示("战斗次数", false);
            十连.SetActive(false);
            广告.SetActive(false);
            取文本("T对话内容").Value = 守卫说明(行, 甲乙丙丁);
            画进度(甲乙丙丁, 甲乙丙丁 + 1);
            箱.GameObject.SetActive(false);
            头像(守卫脸(s));
        }
        else
        {
            显示("boss信息", false);
            箱.GameObject.SetActive(false);
            名字(守卫名);
            取文本("T对话内容").Value = 守卫说明(行, 0);
            显示("战斗次数", false);
            十连.SetActive(false);
            广告.SetActive(false);
            画进度(0, 1);
            头像(守卫脸(s));
        }
    }

    /// <summary>The advertisement offer: limit below 300 and the count used up to exactly 100 or 200 (at the boss
    /// stage of the current mountain also not past the limit).</summary>
    public static bool 应显示广告(int 已用, int 上限, bool boss关) =>
        上限 <= 299 && 已用 is 100 or 200 && (!boss关 || 已用 <= 上限);

    private void 画条(int s, int c)
    {
        if (_bar内容 is not { } 内容)
        {
            return;
        }

        var 末 = Math.Min(c + 1, 座数 - 1);
        for (var k = 0; k <= 末 && k < 内容.ChildCount; k++)
        {
            var 项 = 内容.GetChild(k);
            项.SetActive(true);
            if (项.Find("名字")?.GetComponent<Text>() is { } t)
            {
                // Ink on the lit entry, white on the dimmed ones, so both read.
                t.Value = 名山配置[k].名字;
                t.Color = k == s ? Framework.Kit.界面样式.正文色 : Color.White;
            }

            if (项.GetComponent<Image>() is { } 图)
            {
                图.Color = 未选中color;
            }

            if (项.GetComponent<Button>() is { } b)
            {
                var 序 = k;
                b.OnClick.RemoveAllListeners();
                b.OnClick.AddListener(() =>
                {
                    当前选择名山index = 序;
                    刷新();
                });
            }
        }

        if (s < 内容.ChildCount && 内容.GetChild(s).GetComponent<Image>() is { } 选中)
        {
            选中.Color = 选中color;
        }
    }

    /// <summary>Swords of the beaten guards lit (<paramref name="亮剑"/> of them), the first <paramref name="标记数"/> markers shown.</summary>
    private void 画进度(int 亮剑, int 标记数)
    {
        for (var k = 0; k < 4; k++)
        {
            if (_剑[k]?.GetComponent<Image>() is { } 图)
            {
                图.Color = k < 亮剑 ? 界面样式_金 : 界面样式_暗;
            }
        }

        for (var k = 0; k < 5; k++)
        {
            _进度[k]?.SetActive(k < 标记数);
        }
    }

    /// <summary>The markers' faces: the mountain's four guards, then its leader.</summary>
    private void 画进度脸(int 名山, int bossID)
    {
        for (var k = 0; k < 5; k++)
        {
            if (_进度[k]?.FindDeep("标记") is not { } 框)
            {
                continue;
            }

            if (k < 4)
            {
                头像布局.填入(框, 头像类别.守卫, 守卫脸(名山) + k + 1, -1);
            }
            else
            {
                头像布局.填弟子(框, bossID);
            }
        }
    }

    private static readonly Color 界面样式_金 = Framework.Kit.界面样式.金色;
    private static readonly Color 界面样式_暗 = Framework.Kit.界面样式.禁用底色;

    /// <summary>Brings the selected entry into view: its centre as near the middle of the bar as the ends allow.</summary>
    public void 滚动到选中()
    {
        if (_滚动条 is not { Content: { } 内容, Viewport: { } 视口 } 条)
        {
            return;
        }

        var 可滚 = 内容.Rect.Width - 视口.Rect.Width;
        if (可滚 <= 0)
        {
            条.HorizontalNormalizedPosition = 0;
            return;
        }

        var 中心 = (当前选择名山index * (名山布局.条目宽 + 8)) + (名山布局.条目宽 / 2);
        条.HorizontalNormalizedPosition = Math.Clamp((中心 - (视口.Rect.Width / 2)) / 可滚, 0, 1);
    }

    private void 名字(string 名)
    {
        取文本("Tboss名字").Value = 名;
        取文本("T对话boss名字").Value = 名;
    }

    /// <summary>A face of its own for each person, drawn from its id so it never changes.</summary>
    private void 头像(int id)
    {
        if (GameObject.FindDeep("首领头像")?.GetComponent<玩家头像C>() is not { } 像)
        {
            return;
        }

        var 性别 = id >= 名山表.守卫起始ID ? 1 : GameConfig.get弟子元Data(id).性别 == 2 ? 2 : 1;
        var n = 性别 == 1 ? 脸谱画师.男选项数 : 脸谱画师.女选项数;
        var h = (uint)(id * 2654435761u);
        int 部(int i) => (int)((h >> (i * 3)) % (uint)n[i]);
        像.设置头像数据(性别, 部(0), 部(1), 部(2), 部(3), 部(4), 部(5), 部(6));
    }

    /// <summary>What the detail box says of the guards of a stage: their level and what each won fight gives.</summary>
    public static string 守卫说明(名山BossInfo 行, int 关) =>
        "守卫等级 " + 数(名山表.守卫等级(行.boss等级, Math.Clamp(关, 0, 名山请求.Boss关 - 1))) + "\n每胜一场可得弟子经验 " + 数(行.弟子经验) + "、玄石 " + 数(行.固定银两);

    private static int 守卫脸(int 名山) => 名山表.守卫起始ID + (名山 * 10);

    private static string 品质名(int 品质) => 品质 switch
    {
        0 => "神",
        1 => "仙",
        _ => "人",
    };

    // ---- buttons ----

    protected override 按钮表 建按钮表() => new()
    {
        ["Challenge"] = 点击战按钮,
        ["10Challenge"] = 点击十连挑战按钮,
        ["首通宝箱按钮"] = 点击领取首通奖励按钮,
        ["确认失败按钮"] = () => _失败面板?.SetActive(false),
        ["增加次数按钮"] = () => 奖励C.instance.调用奖励(广告看完返回, 名山请求.广告类型),
    };

    public void 点击战按钮()
    {
        var s = 当前选择名山index;
        if (!有阵容())
        {
            return;
        }

        if (s > 当前名山关卡ID)
        {
            提示("请先通关上个关卡");
            return;
        }

        if (资源.体力 <= 0)
        {
            提示("体力不足,快去吃蟠桃补充一下哦!");
            return;
        }

        if (s < 当前名山关卡ID && 名山数据.今日次数[s] >= 名山数据.上限[s])
        {
            提示("今日挑战次数已达上限");
            return;
        }

        每日任务Data.instance.做任务(1);
        if (Guidance.instance is { 引导进度: 8 } 引导)
        {
            引导.关闭引导();
        }

        名山挑战接口();
    }

    public void 名山挑战接口()
    {
        var s = 当前选择名山index;
        var 关 = s < 当前名山关卡ID ? 名山请求.Boss关 : 甲乙丙丁;
        var 返回 = 请求通道.提交(a => 名山请求.挑战(a, s, 关));
        if (返回 is not { Length: > 0 })
        {
            return;
        }

        if (返回[0] == 名山请求.体力不足)
        {
            提示("体力不足");
            return;
        }

        if (返回[0] != 1)
        {
            提示("云境挑战失败");
            return;
        }

        if (!读单场战斗(返回, out var p))
        {
            提示("云境挑战失败");
            return;
        }

        名山挑战返回(返回, p);
    }

    public void 名山挑战返回(byte[] 返回, int 位置)
    {
        var s = 当前选择名山index;
        if (管理器?.已开<战斗UIC>() is { } 战斗)
        {
            战斗UIc = 战斗;
            战斗UIc.设置跳过按钮开关(名山数据.最高星[s] > 2);
        }

        if (战斗结算管理器C.instance.本场战斗结算 is { 战斗结果: 1 } 结算)
        {
            var 星 = 3 - Math.Clamp(结算.战斗结果类型, 0, 2);
            if (s < 当前名山关卡ID)
            {
                名山数据.今日次数[s]++;
                名山数据.最高星[s] = Math.Max(名山数据.最高星[s], 星);
            }
            else
            {
                甲乙丙丁++;
                if (甲乙丙丁 >= 5)
                {
                    名山数据.今日次数[s]++;
                    下一座名山已解锁 = true;
                    当前名山关卡ID++;
                    甲乙丙丁 = 0;
                    名山数据.最高星[s] = Math.Max(名山数据.最高星[s], 星);
                }
            }
        }

        读体力(返回, 位置);
        刷新();
    }

    private static void 读体力(byte[] 返回, int 位置)
    {
        if (!名山请求.读尾(返回, 位置, out var 体力, out var 高人))
        {
            return;
        }

        资源管理器.instance.更新体力(体力);
        if (高人)
        {
            世界消息C.instance?.高人传授掉落提示();
        }
    }

    public void 点击十连挑战按钮()
    {
        var s = 当前选择名山index;
        var r = 名山数据.上限[s] - 名山数据.今日次数[s];
        if (r <= 0)
        {
            提示("今日挑战次数已达上限");
            return;
        }

        十连挑战次数 = Math.Min(10, r);
        if (资源.体力 < 十连挑战次数)
        {
            提示("体力不足,快去吃蟠桃补充一下哦!");
            return;
        }

        每日任务Data.instance.做任务(1);
        十连挑战接口();
    }

    public void 十连挑战接口() => 十连挑战返回(请求通道.提交(a => 名山请求.十连(a, 当前选择名山index)));

    public void 十连挑战返回(byte[]? 返回)
    {
        if (返回 is not { Length: > 0 } || 返回[0] != 1 || !读连战结算(返回, out var p))
        {
            Log.Debug("挑战失败");
            return;
        }

        var s = 当前选择名山index;
        名山数据.今日次数[s] = Math.Min(名山数据.今日次数[s] + 10, 名山数据.上限[s]);
        读体力(返回, p);
        刷新();
    }

    public void 点击领取首通奖励按钮()
    {
        var s = 当前选择名山index;
        if (名山数据.首通宝箱[s] >= 1)
        {
            提示("不可重复领取");
            return;
        }

        if (名山数据.最高星[s] <= 2)
        {
            提示("未达到三星，无法领取");
            return;
        }

        领取首通奖励返回(请求通道.提交(a => 名山请求.宝箱(a, s)));
    }

    /// <summary>Only status 1 is a grant; anything else, or no reply, is a failure the player is told of.</summary>
    public void 领取首通奖励返回(byte[]? 返回)
    {
        var 奖励 = new List<奖励记录>();
        if (!名山请求.读宝箱回复(返回, 奖励))
        {
            Log.Debug("领取失败");
            提示("领取失败");
            return;
        }

        名山数据.首通宝箱[当前选择名山index] = 1;
        管理器?.通用奖励弹出([.. 奖励.Select(x => new 奖励展示Data(x.类型, x.Id, x.数量))]);
        刷新();
    }

    public void 广告看完返回() => 奖励C.instance.看完广告接口(名山请求.广告类型, 当前选择名山index, 广告确认接口返回, 0, 0);

    public void 广告确认接口返回(byte[] 返回)
    {
        if (返回 is not { Length: >= 3 } || 返回[0] != 1)
        {
            return;
        }

        记广告点数(返回[1], 返回[2]);
        接口_名山初始化信息();
        刷新();
    }

    // ---- what the settlement calls ----

    public void 名山失败提示() => _失败面板?.SetActive(true);

    /// <summary>Names the newly opened mountain once and selects it; clearing the last mountain opens none, so the
    /// flag is only cleared and the selection stays.</summary>
    public void 名山解锁提示()
    {
        if (!下一座名山已解锁)
        {
            return;
        }

        下一座名山已解锁 = false;
        if (当前名山关卡ID >= 座数)
        {
            return;
        }

        提示(名山配置[当前名山关卡ID].名字 + "已解锁");
        当前选择名山index = 当前名山关卡ID;
        刷新();
        滚动到选中();
    }

}
