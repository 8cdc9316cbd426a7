/*
 * Runs the arena screen from fields filled by server replies. A read or a fight goes through
 * 请求通道.提交, which hands back the reply; a handler checks it and updates the fields, and the 初始化
 * methods redraw the pages from them. 当前排名 decides between the two arena pages: 1 or more shows
 * the ranking, anything less the placement fights, and both fill their rows through 填门派行. A fight
 * against a sect behind first stores its target in 向后挑战的排名 and 向后挑战的ID for the challenge panel's
 * buttons. 界面创建 must have run before tabs and rows can be used.
 */
using System.Text;
using Client.Battle;
using Client.Battle.Screens;
using Client.Equipment;
using Client.Events;
using Client.Player;
using Client.Shops;
using Protocol.Modes;
using QZNK;
using Rules.Equipment;
using Rules.Modes;
using Rules.Tables;

namespace Client.Modes;

/// <summary>
/// The arena screen: five placement fights, then the ranks around the player's own with the challenge rules, one or
/// ten fights (and all the energy through an advertisement) against sects below; the daily points of the rank and
/// the countdown to their payout; and the point shop on the second tab. Ranking and shop are read on the first
/// showing only; after that the ranking is read again after the screen's own fights and refusals.
/// </summary>
public class 论剑C : 模式屏<论剑C>
{
    public const int 战斗类型值 = 2;

    /// <summary>When the daily points are earned and paid: the rank held at 19:00 (the time the points letter
    /// names) is paid at 19:30 (the time the countdown runs to).</summary>
    public const string 发放说明 = "按19:00排名 19:30发放积分";

    public bool 首次进入页面 = true;
    public int 当前排名;
    public int 论剑积分;
    /// <summary>
    /// Zero-based index of the guard to fight next: guards below it show as beaten, those above it
    /// have no challenge button.
    /// </summary>
    public int 定级进度;
    /// <summary>
    /// A smaller number is better and 0 means none yet, so comparisons test for above 0 as well.
    /// </summary>
    public int 历史最高排名;
    public List<论剑Data> 论剑_在我之前List = [];
    public List<论剑Data> 论剑_在我之后List = [];
    public List<论剑Data> 论剑_定级赛List = [];
    public int 当前查看页面;
    public int 排名之后可挑战最大名次 = 论剑请求.排名之后可挑战最大名次;
    public 论剑Data 当前交互的门派论剑data = new();
    public int 向后挑战的排名;
    public long 向后挑战的ID;

    // the shop
    public int[]? 商店已兑换次数;
    public int 炼丹炉等级 = 1;
    public int 当前炼丹炉经验;
    public int 当前兑换序号;

    private 页签组? _页签;
    private 行列表? _门派行;
    private 行列表? _商品行;
    private GameObject? _论剑页面;
    private GameObject? _商店页面;
    private Text? _倒计时;

    protected override int 模式战斗类型 => 战斗类型值;

    protected override void 界面创建()
    {
        instance = this;
        // Looks up instance on each call instead of holding on to this screen, so the points go to
        // the current one and are dropped here when there is none.
        奖励Data.instance.论剑积分接收 = n => { if (instance is { } 屏) { 屏.论剑积分 += n; } };
        _论剑页面 = GameObject.FindDeep("论剑页面");
        _商店页面 = GameObject.FindDeep("商店页面");
        _倒计时 = GameObject.FindDeep("T积分发放倒计时")?.GetComponent<Text>();
        _页签 = new 页签组(() => GameObject.FindDeep("页签栏"), ["论剑tab", "商店tab"], 切换页);
        _门派行 = new 行列表(() => GameObject.FindDeep("论剑父物体")!, _ => 论剑布局.门派行(false));
        _商品行 = new 行列表(() => GameObject.FindDeep("商店父物体")!, _ => 论剑布局.商品行());
    }

    /// <summary>The first showing reads the ranking and the shop; every showing opens on the arena page.</summary>
    protected override void OnEnable()
    {
        // Comes first because the tab group used below is null until 界面创建 has run.
        执行创建();
        当前查看页面 = 0;
        _页签?.选(0);
        base.OnEnable();
        if (首次进入页面)
        {
            首次进入页面 = false;
            向服务器读取论剑信息();
            向服务器读取论剑商店信息();
        }
    }

    public override void 数据填充()
    {
        if (当前查看页面 == 1)
        {
            初始化论剑商店页面();
        }
        else if (当前排名 >= 1)
        {
            初始化论剑页面();
        }
        else
        {
            初始化论剑定级页面();
        }
    }

    private void 切换页(int 页)
    {
        当前查看页面 = 页;
        _论剑页面?.SetActive(页 == 0);
        _商店页面?.SetActive(页 == 1);
        // Points can change while the other tab is open, through a ranking reply or the reward
        // callback, so the shop is drawn anew on each switch to it.
        if (页 == 1)
        {
            初始化论剑商店页面();
        }
    }

    /// <summary>The payout countdown, every frame.</summary>
    protected override void Update()
    {
        if (_倒计时 is { } t && 当前查看页面 == 0)
        {
            t.Value = 倒计时文本(数学工具.获取当前DateTime());
        }
    }

    /// <summary>Whole hours, minutes and seconds to the next 19:30:00.</summary>
    public static string 倒计时文本(DateTime now)
    {
        var 目标 = now.Date.AddHours(19).AddMinutes(30);
        // At exactly 19:30:00 the target is still today's and the text counts 0; any later time
        // aims at tomorrow, so 20:00 gives 23 hours 30 minutes.
        if (now > 目标)
        {
            目标 = 目标.AddDays(1);
        }

        var d = 目标 - now;
        var 秒 = (long)d.TotalSeconds;
        // Fractions of a second were cut off above. At 18:06:40 there are 5000 seconds left: 5000
        // / 3600 = 1, 5000 / 60 % 60 = 23 and 5000 % 60 = 20.
        return 数((int)(秒 / 3600)) + "小时" + 数((int)(秒 / 60 % 60)) + "分" + 数((int)(秒 % 60)) + "秒后";
    }

    // ---- the ranking ----

    public void 向服务器读取论剑信息() => 论剑信息返回处理(请求通道.提交(a => 论剑请求.短请求(a, 论剑请求.排名子操作)));

    public void 论剑信息返回处理(byte[]? 返回)
    {
        if (!有回复(返回, "论剑信息返回失败") || !论剑请求.读排名回复(返回, out var d))
        {
            return;
        }

        当前排名 = d.当前排名;
        if (当前排名 >= 1)
        {
            论剑积分 = d.积分;
            论剑_在我之前List = [.. d.之前.Select(转)];
            论剑_在我之后List = [.. d.之后.Select(转)];
            初始化论剑页面();
            return;
        }

        定级进度 = d.定级进度;
        // Guards get their place in the reply plus 1 as rank; 填门派行 takes the 1 off again to
        // compare with 定级进度.
        论剑_定级赛List = [.. d.定级对手.Select((o, k) => new 论剑Data { 排名 = k + 1, 等级 = o.等级, 阵容 = [.. o.阵容.Select(x => (int)x)] })];
        初始化论剑定级页面();
    }

    /// <summary>A robot sect's name: the robot-name table at its rank, or, from rank 1500 on (past the table), a
    /// name drawn at random from it.</summary>
    public static string 机器人名字(int 排名)
    {
        var 表 = GameConfig.论剑机器人名字;
        if (表.Length == 0)
        {
            return string.Empty;
        }

        // The table's length is the limit tested. Rank 5 reads 表[5], with no shift by one, and a
        // name drawn at random can differ after the next read.
        return 排名 >= 0 && 排名 < 表.Length ? 表[排名] : 表[数学工具.通用随机数(0, 表.Length)];
    }

    /// <summary>One entry of the ranking; its face bytes arrive in the order of <see cref="玩家头像C.设置头像数据"/>.</summary>
    private static 论剑Data 转(论剑请求.门派 m) => new()
    {
        门派ID = m.门派ID,
        is机器人 = m.名字.Length == 0,
        门派名字 = m.名字.Length == 0 ? 机器人名字(m.排名) : m.名字,
        排名 = m.排名,
        等级 = m.等级,
        阵容 = [.. m.阵容.Select(x => (int)x)],
        头像数据 = [.. m.头像.Select(x => (int)x)],
    };

    public static int 根据排名获取此排名积分(int 排名) => 论剑请求.根据排名获取此排名积分(排名);

    /// <summary>
    /// A rank found in neither list gives a new, empty entry instead of null, so callers use the
    /// result without a null check.
    /// </summary>
    public 论剑Data 通过排名获取论剑Data(int 排名) =>
        论剑_在我之前List.FirstOrDefault(x => x.排名 == 排名) ?? 论剑_在我之后List.FirstOrDefault(x => x.排名 == 排名) ?? new 论剑Data();

    public void 初始化论剑页面()
    {
        显示("已拥有排名显示页面", true);
        显示("定级赛显示页面", false);
        取文本("T当前排名").Value = "当前排名:" + 数(当前排名);
        取文本("T元气").Value = "元气:" + 数(资源.元气) + "/" + 数(资源.元气Max);
        取文本("T当前积分").Value = "当前积分:" + 数(论剑积分);
        取文本("T保持排名积分").Value = "保持排名获得积分:" + 数(根据排名获取此排名积分(当前排名));
        // The number picks the branch in 填门派行: 0 for sects ahead, 1 for the player's own, 2 for
        // those behind; placement guards use 3. The player's own row is made from 资源, not from the
        // lists.
        var 行 = new List<(论剑Data 数据, int 种)>();
        行.AddRange(论剑_在我之前List.Select(x => (x, 0)));
        行.Add((new 论剑Data { 排名 = 当前排名, 门派名字 = 资源.门派名字, 等级 = 资源.等级 }, 1));
        行.AddRange(论剑_在我之后List.Select(x => (x, 2)));
        _门派行?.显示(行, (row, x, _) => 填门派行(row, x.数据, x.种));
    }

    /// <summary>
    /// A row may have been filled before with another sect, so listeners, greyed button and changed
    /// caption are reset first. Without that a press would also run older handlers with their old
    /// ranks. Only then does 种 decide which buttons show and what they do.
    /// </summary>
    private void 填门派行(GameObject row, 论剑Data d, int 种)
    {
        字(row, "门派名字", d.门派名字);
        字(row, "等级", 数(d.等级));
        字(row, "排名", 数(d.排名));
        字(row, "jifen", 种 == 3 ? string.Empty : "+" + 数(根据排名获取此排名积分(d.排名)));
        var 阵按钮 = row.FindDeep("阵容详情")!.GetComponent<Button>()!;
        var 挑战 = row.FindDeep("挑战按钮")!.GetComponent<Button>()!;
        var 看 = row.FindDeep("阵容按钮")!.GetComponent<Button>()!;
        阵按钮.OnClick.RemoveAllListeners();
        挑战.OnClick.RemoveAllListeners();
        看.OnClick.RemoveAllListeners();
        挑战.Interactable = true;
        // Sprite 0 is the normal button, sprite 1 the greyed one of a beaten guard. Without the
        // atlas the present sprite stays.
        挑战.GameObject.GetComponent<Image>()!.Sprite = 图集C.Instance?.按钮开关 is { Length: 2 } 开关 ? 开关[0] : 挑战.GameObject.GetComponent<Image>()!.Sprite;
        if (挑战.GameObject.GetComponentInChildren<Text>() is { } 挑字)
        {
            挑字.Value = "挑战";
        }

        var 像 = row.FindDeep("玩家头像")?.GetComponent<玩家头像C>();
        var 排名 = d.排名;
        switch (种)
        {
            case 1:
                阵按钮.GameObject.GetComponentInChildren<Text>()!.Value = 自己阵容();
                阵按钮.Interactable = false;
                挑战.GameObject.SetActive(false);
                看.GameObject.SetActive(false);
                像?.设置头像数据(资源.相貌性别 is 1 or 2 ? 资源.相貌性别 : 1, 资源.脸型序号, 资源.眼睛序号, 资源.眉毛序号,
                    资源.头发序号, 资源.鼻子序号, 资源.嘴巴序号, 资源.胡子序号);

                return;
            case 3:
                // A placement guard: faces drawn at random, the challenge by progress.
                阵按钮.GameObject.GetComponentInChildren<Text>()!.Value = 阵容详情(d.阵容);
                阵按钮.Interactable = false;
                看.GameObject.SetActive(false);
                像?.设置头像数据(-1, -1, -1, -1, -1, -1, -1, -1);
                var i = 排名 - 1;
                // With 定级进度 at 2, ranks 1 and 2 (i = 0, 1) show 挑战成功 and can't be pressed, rank 3
                // (i = 2) starts the fight, and higher ranks have no button.
                挑战.GameObject.SetActive(i <= 定级进度);
                if (i < 定级进度)
                {
                    挑战.Interactable = false;
                    if (图集C.Instance?.按钮开关 is { Length: 2 } 灰)
                    {
                        挑战.GameObject.GetComponent<Image>()!.Sprite = 灰[1];
                    }

                    if (挑战.GameObject.GetComponentInChildren<Text>() is { } 成)
                    {
                        成.Value = "挑战成功";
                    }
                }
                else if (i == 定级进度)
                {
                    挑战.OnClick.AddListener(论剑挑战_定级赛);
                }

                return;
        }

        阵按钮.GameObject.GetComponentInChildren<Text>()!.Value = 阵容详情(d.阵容);
        if (d.头像数据 is { Length: 8 } h)
        {
            像?.设置头像数据(h[0] is 1 or 2 ? h[0] : 1, h[1], h[2], h[3], h[4], h[5], h[6], h[7]);
        }

        var id = d.门派ID;
        if (种 == 0)
        {
            // The challenge and view buttons exclude each other: a sect out of reach can only be
            // looked at. A robot sect within reach has its lineup button disabled.
            var 可挑 = 论剑请求.可向前挑战(排名, 当前排名);
            看.GameObject.SetActive(!可挑);
            挑战.GameObject.SetActive(可挑);
            if (可挑)
            {
                挑战.OnClick.AddListener(() => 挑战论剑(排名, id));
                阵按钮.Interactable = !d.is机器人;
            }
            else
            {
                看.OnClick.AddListener(() => 查看门派阵容方法(排名));
                阵按钮.Interactable = true;
            }
        }
        else
        {
            看.GameObject.SetActive(false);
            // A sect behind opens the panel offering one or ten fights instead of fighting at
            // once. Past the limit rank the button is hidden.
            挑战.GameObject.SetActive(排名 <= 排名之后可挑战最大名次);
            挑战.OnClick.AddListener(() => 打开挑战操作面板方法(排名, id));
            阵按钮.Interactable = !d.is机器人;
        }

        阵按钮.OnClick.AddListener(() => 打开其他门派操作方法(true, 排名));
    }

    /// <summary>Two spaces and the coloured name of each disciple above 0, in place order.</summary>
    public static string 阵容详情(IEnumerable<int> 阵容)
    {
        var sb = new StringBuilder();
        foreach (var id in 阵容)
        {
            if (id > 0)
            {
                // The rows are parchment: the dark quality colours read there.
                sb.Append("  ").Append(GameConfig.获取弟子元数据_名字带颜色_深色(id));
            }
        }

        return sb.ToString();
    }

    private static string 自己阵容()
    {
        var sb = new StringBuilder();
        foreach (var id in 阵容数据.instance.阵容ID数组)
        {
            // 阵容数据.无 marks an empty place besides ids of 0 or less, so it is skipped before the
            // name lookup.
            if (id > 0 && id != 阵容数据.无)
            {
                sb.Append("  ").Append(GameConfig.获取弟子元数据_名字带颜色_深色(id));
            }
        }

        return sb.ToString();
    }

    public void 初始化论剑定级页面()
    {
        显示("已拥有排名显示页面", false);
        显示("定级赛显示页面", true);
        取文本("T门派名字_定级赛").Value = 资源.门派名字;
        取文本("T等级_定级赛").Value = 数(资源.等级);
        _门派行?.显示(论剑_定级赛List, (row, d, _) =>
        {
            var 守 = new 论剑Data { 门派名字 = "守关人", 排名 = d.排名, 等级 = d.等级, 阵容 = d.阵容 };
            填门派行(row, 守, 3);
        });
    }

    // ---- fights ----

    private bool 有元气(int n)
    {
        // Only a check: nothing is taken off here, the reply handlers change the energy after the
        // fights.
        if (资源.元气 < n)
        {
            提示("元气不足，吃些玉蜂蜜补充元气吧");
            return false;
        }

        return true;
    }

    /// <summary>
    /// Placement fights need a lineup but no energy. The daily task's step is counted before the
    /// request goes out, whatever the reply.
    /// </summary>
    public void 论剑挑战_定级赛()
    {
        if (!有阵容())
        {
            return;
        }

        每日任务Data.instance.做任务(6);
        var 返回 = 请求通道.提交(a => 论剑请求.短请求(a, 论剑请求.定级子操作));
        if (返回 is not { Length: > 0 } || 返回[0] != 1)
        {
            return;
        }

        if (读单场战斗(返回, out var p))
        {
            论剑定级赛挑战返回处理(返回, p);
        }
    }

    public void 论剑定级赛挑战返回处理(byte[] 返回, int 位置)
    {
        if (返回.Length < 位置 + 2)
        {
            return;
        }

        var r = BitConverter.ToInt16(返回, 位置);
        当前排名 = r;
        // A best rank of 800 becomes 650 when r is 650 and stays when r is 900; 0 or less counts
        // as no best rank yet.
        if (r >= 1 && (历史最高排名 <= 0 || 历史最高排名 > r))
        {
            历史最高排名 = r;
        }

        // Rank 1 or more ends the placement, and the ranking read then brings up the ranked page.
        // Anything less means no rank yet, and the next guard's turn comes.
        if (r >= 1)
        {
            显示("定级成功面板", true);
            取文本("T定级排名").Value = "当前排名:" + 数(r);
            向服务器读取论剑信息();
        }
        else
        {
            定级进度++;
            初始化论剑定级页面();
        }
    }

    public void 挑战论剑(int 排名, long 门派ID)
    {
        if (发起挑战(论剑请求.挑战子操作, 1, 排名, 门派ID) is { } 返回 && 读单场战斗(返回, out var p))
        {
            论剑挑战返回处理(返回, p);
        }
    }

    /// <summary>
    /// Sends a challenge after the lineup check and the check for <paramref name="元气"/> energy (a daily task's
    /// step); the reply when the fights took place, null when refused or out of date.
    /// </summary>
    private byte[]? 发起挑战(byte 子操作, int 元气, int 排名, long 门派ID)
    {
        if (!有阵容() || !有元气(元气))
        {
            return null;
        }

        每日任务Data.instance.做任务(6);
        // The player's own rank goes along with the target's; a reply starting with 对手已变 or 排名已变
        // means the list on screen is old.
        var 返回 = 请求通道.提交(a => 论剑请求.挑战(a, 子操作, 排名, 门派ID, 当前排名));
        // 过期处理 has to come first: it returns false for a null or empty reply, and only that makes
        // reading byte 0 possible.
        return 过期处理(返回) && 返回![0] == 1 ? 返回 : null;
    }

    public void 论剑挑战返回处理(byte[] 返回, int 位置)
    {
        // No energy figure is read from this reply, so the 1 spent is taken off here; ten fights
        // and the advertisement take the figure from their replies. The list is read again because
        // the fight can have changed the ranks.
        资源.use元气(1);
        向服务器读取论剑信息();
    }

    /// <summary>101 and 102: the list was out of date; tell the player and read it again. False for them and for no reply.</summary>
    private bool 过期处理(byte[]? 返回)
    {
        switch (返回)
        {
            case null or { Length: 0 }:
                return false;
            case [论剑请求.对手已变, ..]:
                提示("挑战人已发生变化，列表刷新");
                向服务器读取论剑信息();
                return false;
            case [论剑请求.排名已变, ..]:
                提示("自己的排名已发生变化，列表刷新");
                向服务器读取论剑信息();
                return false;
            // Other first bytes pass too, not only 1; 发起挑战 does the test for 1 itself.
            default:
                return true;
        }
    }

    public void 十连挑战论剑(int 排名, long 门派ID)
    {
        if (发起挑战(论剑请求.十连子操作, 10, 排名, 门派ID) is { } 返回)
        {
            十连论剑返回(返回);
        }
    }

    public void 十连论剑返回(byte[] 返回)
    {
        if (!读连战结算(返回, out var p))
        {
            return;
        }

        // The energy follows the fights' results as four bytes at p; a shorter reply leaves it as
        // it was.
        if (返回.Length >= p + 4)
        {
            资源.更新元气(BitConverter.ToInt32(返回, p));
        }

        初始化论剑页面();
    }

    public void 一键论剑方法()
    {
        // One energy is enough to start. The target was stored when the challenge panel opened,
        // and 广告看完返回, handed on as the callback, sends its rank.
        if (!有阵容() || !有元气(1))
        {
            return;
        }

        奖励C.instance.调用奖励(广告看完返回, 论剑请求.广告类型);
    }

    public void 广告看完返回() => 奖励C.instance.看完广告接口(论剑请求.广告类型, 向后挑战的排名, 广告确认接口返回, 当前排名, 0);

    public void 广告确认接口返回(byte[]? 返回)
    {
        if (返回 is not { Length: > 0 })
        {
            Log.Debug("挑战失败");
            return;
        }

        // The six bytes of 尾长 are those read below: four of energy at p, then one each at p + 4
        // and p + 5.
        if (返回[0] != 1 || !读连战结算(返回, out var p, 尾长: 6))
        {
            return;
        }

        资源.更新元气(BitConverter.ToInt32(返回, p));
        记广告点数(返回[p + 4], 返回[p + 5]);
        初始化论剑页面();
    }

    // ---- panels ----

    public void 打开其他门派操作方法(bool 可以看阵容, int 排名)
    {
        当前交互的门派论剑data = 通过排名获取论剑Data(排名);
        显示("其他门派操作面板", true);
        取文本("查看门派名字").Value = 当前交互的门派论剑data.门派名字;
        取按钮("查看阵容按钮").GameObject.SetActive(可以看阵容);
    }

    public void 查看门派阵容方法(int 排名)
    {
        var d = 通过排名获取论剑Data(排名);
        通用阵容详情Data.instance.查询的门派名字 = d.门派名字;
        通用阵容详情Data.instance.查询的门派ID = 0;
        通用阵容详情Data.instance.向服务器读取门派阵容详情信息(true, 排名);
        叠开<通用阵容详情C>();
    }

    public void 打开挑战操作面板方法(int 排名, long 门派ID)
    {
        显示("论剑挑战操作面板", true);
        向后挑战的排名 = 排名;
        向后挑战的ID = 门派ID;
        取按钮("一键论剑按钮").GameObject.SetActive(!GameConfig.送审包);
    }

    /// <summary>
    /// Maps button names to actions; a name not listed goes to the tab group. The actions read the
    /// target fields when pressed, so they act on the sect chosen last.
    /// </summary>
    protected override 按钮表 建按钮表() => new()
    {
        ["战一次按钮"] = () => 挑战论剑(向后挑战的排名, 向后挑战的ID),
        ["战十次按钮"] = () => 十连挑战论剑(向后挑战的排名, 向后挑战的ID),
        ["一键论剑按钮"] = 一键论剑方法,
        ["关闭论剑挑战操作面板"] = () => 显示("论剑挑战操作面板", false),
        ["查看阵容按钮"] = () => 查看门派阵容方法(当前交互的门派论剑data.排名),
        ["关闭其他门派操作面板"] = () => 显示("其他门派操作面板", false),
        ["一键论剑说明按钮"] = () => 显示("一键论剑说明详情", true),
        ["关闭一键论剑说明详情按钮"] = () => 显示("一键论剑说明详情", false),
        ["关闭定级成功"] = () => 显示("定级成功面板", false),
        ["查看炼丹炉奖励按钮"] = () =>
        {
            显示("炼丹炉升级奖励页面", true);
            // Experience counts to 100, so 45 fills the bar to 0.45. The 舍利子 line shows only from
            // furnace level 2 on.
            取Slider("S炼丹炉升级经验条").Value = 当前炼丹炉经验 / 100f;
            取文本("T炼丹炉升级经验").Value = 数(当前炼丹炉经验) + "/100";
            取文本("T炼丹炉舍利子").GameObject.SetActive(炼丹炉等级 >= 2);
        },
        ["关闭炼丹炉升级奖励页面"] = () => 显示("炼丹炉升级奖励页面", false),
        ["关闭炼丹成功"] = () => 显示("炼丹成功面板", false),
        其余 = 名 => _页签?.点击(名),
    };

    // ---- the shop ----

    public void 向服务器读取论剑商店信息() => 论剑商店信息返回处理(请求通道.提交(a => 论剑请求.短请求(a, 论剑请求.商店子操作)));

    public void 论剑商店信息返回处理(byte[]? 返回)
    {
        // The number of offers is handed to the reader along with the reply. Values are only
        // stored here; drawing waits until the shop page is filled.
        if (!有回复(返回, "论剑商店信息返回失败") || !论剑请求.读商店回复(返回, GameConfig.论剑商店Dic.Count, out var 等级, out var 经验, out var 最高, out var 次数))
        {
            return;
        }

        炼丹炉等级 = 等级;
        当前炼丹炉经验 = 经验;
        历史最高排名 = 最高;
        商店已兑换次数 = 次数;
    }

    /// <summary>Whether an offer can be taken: under its limit and, for a rank offer, a best rank at or above it.
    /// Nothing can before the shop state was read.</summary>
    public bool 可兑换(int i, 论剑商店Data d) =>
        商店已兑换次数 is { } n && i < n.Length && n[i] < d.限制次数
        && (d.要求 != 兑换要求.达到名次 || (历史最高排名 > 0 && 历史最高排名 <= d.要求名次));

    /// <summary>
    /// Type 0 has its own wording for id 3 alone, so 20 of it reads 20培养丹; its other ids take the
    /// last branch.
    /// </summary>
    public static string 商品名(论剑商店Data d) => d.兑换类型 switch
    {
        0 when d.兑换id == 3 => 数(d.兑换数量) + "培养丹",
        4 => 数(d.兑换数量) + "灵石",
        99 => "炼制培养丹",
        199 => "精炼培养丹",
        299 => "精制培养丹",
        // The rows are parchment, where the light quality colours of the name do not read: plain ink instead.
        _ => System.Text.RegularExpressions.Regex.Replace(奖励Data.根据类型id获取name(d.兑换类型, d.兑换id), "</?color[^>]*>", string.Empty),
    };

    /// <summary>An offer's picture and the grade of its frame: the furnace for the alchemy offers, otherwise what the
    /// reward popup shows for the triple (a disciple's face for souls).</summary>
    public static (Engine.Rendering.Sprite 图标, int 品质) 商品图标(论剑商店Data d) => d.兑换类型 is 99 or 199 or 299
        ? (SpriteLibrary.GameIcon("bubbling-bowl"), -1)
        : 展示奖励面板.图(new 奖励展示Data(d.兑换类型, d.兑换id, d.兑换数量));

    public void 初始化论剑商店页面()
    {
        取文本("T商店积分").Value = "当前积分:" + 数(论剑积分);
        取文本("T炼丹炉等级").Value = "等级:" + 数(炼丹炉等级);
        取文本("T距离额外奖励经验").Value = "距离获得格外奖励所需经验" + 数(100 - 当前炼丹炉经验);
        取Slider("S炼丹炉经验条").Value = 当前炼丹炉经验 / 100f;
        取文本("T炼丹炉经验").Value = 数(当前炼丹炉经验) + "/100";
        // Sorted by key because a row's index later serves as the key in 商品兑换方法; this needs keys
        // that run from 0 without gaps.
        var 商品 = GameConfig.论剑商店Dic.OrderBy(x => x.Key).Select(x => x.Value).ToList();
        _商品行?.显示(商品, (row, d, i) =>
        {
            字(row, "兑换名字", 商品名(d));
            字(row, "限制次数", "(" + 数(商店已兑换次数 is { } n && i < n.Length ? n[i] : 0) + "/" + 数(d.限制次数) + ")");
            字(row, "兑换积分", "兑换积分:" + 数(d.兑换价格));
            字(row, "简介", d.描述);
            var (图标, 品质) = 商品图标(d);
            if (row.FindDeep("图标")?.GetComponent<Image>() is { } 图)
            {
                图.Sprite = 图标;
            }

            if (row.FindDeep("图框")?.GetComponent<Image>() is { } 框)
            {
                框.Sprite = SpriteLibrary.QualityFrame(品质);
            }

            var b = row.FindDeep("兑换按钮")!.GetComponent<Button>()!;
            var 可 = 可兑换(i, d);
            b.Interactable = 可;
            if (图集C.Instance?.按钮开关 is { Length: 2 } 开关)
            {
                b.GameObject.GetComponent<Image>()!.Sprite = 开关[可 ? 0 : 1];
            }

            b.OnClick.RemoveAllListeners();
            var k = i;
            b.OnClick.AddListener(() => 商品兑换方法(k));
        });
    }

    public void 商品兑换方法(int k)
    {
        if (!GameConfig.论剑商店Dic.TryGetValue((byte)k, out var d))
        {
            return;
        }

        // Stops before any request. 当前兑换序号 is set only after this test, and the reply handler
        // finds the offer through it.
        if (论剑积分 < d.兑换价格)
        {
            提示("积分不足");
            return;
        }

        当前兑换序号 = k;
        商品兑换接口();
    }

    public void 商品兑换接口() => 商品兑换返回处理(请求通道.提交(a => 论剑请求.短请求(a, 论剑请求.兑换子操作, (byte)当前兑换序号)));

    public void 商品兑换返回处理(byte[]? 返回)
    {
        if (返回 is not { Length: > 0 })
        {
            提示("兑换失败");
            return;
        }

        // Both checks come before any change, so a reply that can't be used costs no points and no
        // count.
        if (!论剑请求.读兑换回复(返回, out var 丹, out var 舍利, out var 等级, out var 经验)
            || !GameConfig.论剑商店Dic.TryGetValue((byte)当前兑换序号, out var d))
        {
            return;
        }

        炼丹炉等级 = 等级;
        当前炼丹炉经验 = 经验;
        // Count and points are kept up to date here without reading the shop again. Before the
        // shop state was read there is no array to count in.
        if (商店已兑换次数 is { } n && 当前兑换序号 < n.Length)
        {
            n[当前兑换序号]++;
        }

        论剑积分 -= d.兑换价格;
        // The yield of the alchemy offers comes in the reply and is put in the bag here, 培养丹 as
        // item 3 and 舍利子 as item 62. Other offers pop up the fixed reward of their shop entry.
        if (d.兑换类型 is 99 or 199 or 299)
        {
            显示("炼丹成功面板", true);
            if (丹 > 0)
            {
                取文本("T获得培养丹").Value = "培养丹:" + 数(丹);
                背包config.instance.物品放入背包(3, 丹);
            }

            if (舍利 > 0)
            {
                取文本("T获得舍利子").Value = "舍利子:" + 数(舍利);
                背包config.instance.物品放入背包(62, 舍利);
            }
        }
        else
        {
            管理器?.通用奖励弹出([new 奖励展示Data(d.兑换类型, d.兑换id, d.兑换数量)]);
        }

        初始化论剑商店页面();
    }

    // ---- helpers ----

    private static void 字(GameObject row, string 名字, string 值)
    {
        // A row without this child, or with no Text on it, is passed over silently.
        if (row.FindDeep(名字)?.GetComponent<Text>() is { } t)
        {
            t.Value = 值;
        }
    }

}
