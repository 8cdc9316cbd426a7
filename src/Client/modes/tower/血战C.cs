/*
 * Runs the daily tower's screen by sending requests and copying accepted replies into public
 * fields, from which the pages are redrawn. 请求通道.提交 hands back the reply itself, so each button
 * method passes it straight to its reply method, and a refused or unreadable reply leaves the
 * fields as they were. 当前关数 decides the page: 0 means no run, otherwise it is the stage to fight
 * next. A few fields (得星倍数, 选择属性序号, 领取天榜) remember what was asked and must be set before the reply
 * is handled. Between state reads the screen keeps its own count of stars, stages and runs.
 */
using Client.Battle;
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
/// The daily tower: up to 213 stage fights a run, three runs a day (one more by an advertisement), a buff bought with
/// stars every third stage, rewards every fifth, and the day's two rankings. Every rule is the server's: the screen
/// shows the server's state, sends one request per action and plays each fight on the replay screen, which opens
/// no settlement screen for this kind of fight (the screen's own result pages show it).
/// </summary>
public class 血战C : 模式屏<血战C>
{
    public const int 战斗类型值 = 3;

    /// <summary>
    /// Runs begun today. Raised locally when a run starts and overwritten by the next state reply.
    /// </summary>
    public int 已守卫次数;
    public int 守卫次数上限;
    public int 昨日最高闯关数;
    public int 今日最高闯关数;
    public int 今日最高得星;
    /// <summary>
    /// The stage to fight next, so the stages cleared are one fewer. 0 means that no run is open.
    /// </summary>
    public int 当前关数;
    /// <summary>
    /// All stars won in the run. Victories raise this and 剩余得星 alike, but buying a buff lowers only
    /// 剩余得星.
    /// </summary>
    public int 当前得星;
    public int 剩余得星;
    /// <summary>
    /// Keys into the team dictionaries of grades 3, 2 and 1; 首领 turns a key into the disciple
    /// shown.
    /// </summary>
    public int 怪idx3;
    public int 怪idx2;
    public int 怪idx1;
    public int 怪队人数x3;
    public int 怪队人数x2;
    public int 怪队人数x1;
    public int 攻加成;
    public int 防加成;
    public int 血加成;
    public int 内加成;
    /// <summary>
    /// The three kinds on offer, by place: 1 attack, 2 defence, 3 health, 4 inner force. They come
    /// from a victory's reply or from an entry of 加强属性List.
    /// </summary>
    public int 加强属性1;
    public int 加强属性2;
    public int 加强属性3;
    /// <summary>
    /// 1 to 3 lights the badge of that number; any other value lights none.
    /// </summary>
    public int 额外奖励倍数;
    public int 今日预计排名 = 血战请求.榜外;
    /// <summary>
    /// Starts a day back so that it differs from the present time at the first opening and both
    /// rankings are read.
    /// </summary>
    public DateTime 上次查看排行榜时间 = DateTime.Now.AddDays(-1);
    public bool 有血战双倍活动;
    public List<血战Data.血战排行榜> 血战地榜 = [];
    public List<血战Data.血战排行榜> 血战天榜 = [];
    public int 自己地榜的名次;
    public int 自己天榜的名次;
    /// <summary>
    /// 1 once the reward is claimed, which hides the claim button; 0 before.
    /// </summary>
    public int 今日地榜奖励领取情况;
    public int 今日天榜奖励领取情况;
    /// <summary>
    /// Which ranking a claim is for: 1 for 天榜, 0 for 地榜. 领奖 reads it both for the request and after
    /// the reply.
    /// </summary>
    public int 领取天榜;
    public int 得星倍数;
    public 战斗UIC? 战斗UIc;
    public List<奖励展示Data> 血战奖励list = [];
    public int 选择属性序号;
    public readonly int[] 选择所需星 = [.. 血战Data.选择所需星];
    /// <summary>
    /// Buff offers still to be chosen one after another, each packed as a three-digit number with
    /// one kind per digit. 批量加强属性index points at the current one; an empty list means that offers
    /// come singly, from victories.
    /// </summary>
    public List<int> 加强属性List = [];
    public int 批量加强属性index;

    private 页签组? _榜页签;
    private 页签组? _奖页签;
    private 行列表? _地榜行;
    private 行列表? _天榜行;

    protected override int 模式战斗类型 => 战斗类型值;

    protected override void 界面创建()
    {
        instance = this;
        _榜页签 = new 页签组(() => GameObject.FindDeep("榜页签栏"), ["查看地榜按钮", "查看天榜按钮"], 切换榜);
        _奖页签 = new 页签组(() => GameObject.FindDeep("奖页签栏"), ["查看地榜奖励按钮", "查看天榜奖励按钮"], 切换奖励页);
        _地榜行 = new 行列表(() => GameObject.FindDeep("地榜父物体")!, _ => 血战布局.排行行());
        _天榜行 = new 行列表(() => GameObject.FindDeep("天榜父物体")!, _ => 血战布局.排行行());
        // Filled once here, since the reward pages depend on the tables alone and not on the
        // player's state.
        填奖励页();
    }

    /// <summary>Each showing: the panels as bound, then the server's state and a redraw.</summary>
    protected override void OnEnable()
    {
        执行创建();
        base.OnEnable();
        Log.Debug("血战关数表 " + 血战Data.血战关数与敌方等级对应关系_地磅.Length.ToString(CultureInfo.InvariantCulture));
        // Last, because the reply is handled within this call and redraws the pages at once.
        读取状态();
    }

    public override void 数据填充() => 刷新页面数据();

    // ---- state ----

    public void 读取状态() => 状态返回(请求通道.提交(血战请求.状态));

    public void 状态返回(byte[]? 返回)
    {
        // The reply is read into a separate object, so a reply that fails halfway cannot leave the
        // screen's own fields half changed.
        var d = 当前状态();
        if (!血战请求.读状态回复(返回, d))
        {
            return;
        }

        今日预计排名 = d.今日预计排名;
        已守卫次数 = d.已守卫次数;
        守卫次数上限 = d.守卫次数上限;
        今日最高闯关数 = d.今日最高闯关数;
        昨日最高闯关数 = d.昨日最高闯关数;
        今日最高得星 = d.今日最高得星;
        当前关数 = d.当前关数;
        // Without an open run the run's fields are not copied and keep their old values; 清空本局 is
        // what empties them.
        if (当前关数 > 0)
        {
            当前得星 = d.当前得星;
            剩余得星 = d.剩余得星;
            取对手(d.对手);
            攻加成 = d.攻加成;
            防加成 = d.防加成;
            血加成 = d.血加成;
            内加成 = d.内加成;
            批量加强属性index = d.批量加强属性index;
            加强属性List = [.. d.加强属性List.Select(x => (int)x)];
            // Offers left over from a skip are still waiting, so the panel opens again at the
            // entry where the player stopped.
            if (加强属性List.Count > 0 && 批量加强属性index < 加强属性List.Count)
            {
                初始化加强属性面板();
            }
        }

        刷新页面数据();
    }

    /// <summary>The fields as the reply reader's starting point, so a short state keeps the run's fields.</summary>
    private 血战请求.状态数据 当前状态() => new()
    {
        当前得星 = 当前得星, 剩余得星 = 剩余得星, 攻加成 = 攻加成, 防加成 = 防加成, 血加成 = 血加成, 内加成 = 内加成,
        对手 = new 血战请求.对手((byte)怪idx3, (byte)怪idx2, (byte)怪idx1, (byte)怪队人数x3, (byte)怪队人数x2, (byte)怪队人数x1, (byte)额外奖励倍数),
        批量加强属性index = 批量加强属性index, 加强属性List = [.. 加强属性List.Select(x => (short)x)],
    };

    private void 取对手(血战请求.对手 o)
    {
        (怪idx3, 怪idx2, 怪idx1) = (o.怪idx3, o.怪idx2, o.怪idx1);
        (怪队人数x3, 怪队人数x2, 怪队人数x1) = (o.人数3, o.人数2, o.人数1);
        额外奖励倍数 = o.额外奖励倍数;
    }

    // ---- drawing ----

    public void 刷新页面数据()
    {
        // The two pages exclude each other, so both are switched in each branch.
        if (当前关数 > 0)
        {
            显示("血战已开启页面", true);
            显示("血战未开启页面", false);
            刷新血战中页面数据();
        }
        else
        {
            显示("血战已开启页面", false);
            显示("血战未开启页面", true);
            文("T今日血战次数", 数(已守卫次数));
            文("T今日剩余次数", 数(守卫次数上限 - 已守卫次数));
            文("T今日最高关数", 数(今日最高闯关数));
            文("T今日最高得星", 数(今日最高得星));
            文("T预计今日排名", 排名文本(今日预计排名));
        }

        有血战双倍活动 = 活动工具C.instance.今日有(活动工具C.活动类型.血战双倍);
        显示("活动开启", 有血战双倍活动);
    }

    /// <summary>
    /// For example 3 gives "第3名", while the value 榜外 gives "20开外".
    /// </summary>
    public static string 排名文本(int 排名) => 排名 == 血战请求.榜外 ? "20开外" : "第" + 数(排名) + "名";

    public void 刷新血战中页面数据()
    {
        文("T当前关卡", "第" + 数(当前关数) + "关");
        文("T当前得星", "得星" + 数(当前得星));
        文("T剩余得星", "剩余" + 数(剩余得星) + "星");
        写加成(string.Empty);
        var 图 = 图集C.Instance?.血战攻防血内图;
        for (var k = 0; k < 4; k++)
        {
            // Needs exactly four icons; with fewer, or no atlas, the images keep the sprite they
            // have.
            if (图 is { Length: 4 } && GameObject.FindDeep("加成图" + k)?.GetComponent<Image>() is { } img)
            {
                img.Sprite = 图[k];
            }
        }

        // On stage 1 nothing has been cleared yet, and the retreat button is hidden.
        显示("撤退按钮", 当前关数 != 1);
        // Must precede the next two lines, which print the values it may raise.
        更新今日最高();
        文("T今日最高关数1", "闯" + 数(今日最高闯关数) + "关");
        文("T今日最高得星1", "得" + 数(今日最高得星) + "星");
        对手(3, 怪idx3, 怪队人数x3);
        对手(2, 怪idx2, 怪队人数x2);
        对手(1, 怪idx1, 怪队人数x1);
        // Stages left to the next reward, counting the present one: stage 1 gives 5, stage 5 gives
        // 1 and stage 6 gives 5 again.
        文("T距离结算奖励关数", "再过" + 数(5 - ((当前关数 - 1) % 5)) + "关结算奖励");
        for (var k = 1; k <= 3; k++)
        {
            显示("额外奖励x" + k, 额外奖励倍数 == k);
        }
    }

    private void 更新今日最高()
    {
        // Only cleared stages count. With a best of 7 and stage 9 ahead, 8 are cleared, 8 < 9
        // holds and the best becomes 8.
        if (今日最高闯关数 + 1 < 当前关数)
        {
            今日最高闯关数 = 当前关数 - 1;
            今日最高得星 = Math.Max(今日最高得星, 当前得星);
        }
    }

    /// <summary>The leader of the grade's team offered now: the name, the face on its grade's frame and the count.</summary>
    private void 对手(int 星, int 键, int 人数)
    {
        // 0 stands for a missing or unreadable team: the name is then blanked and the face left as
        // it was.
        var id = 首领(星, 键);
        文("怪namex" + 星, id > 0 ? GameConfig.get弟子元Data(id).名字 : string.Empty);
        文("出战人数x" + 星, "敌出战:" + 数(人数));
        if (id > 0 && GameObject.FindDeep("头像x" + 星) is { } 框)
        {
            头像布局.填弟子(框, id);
        }
    }

    /// <summary>Element 0 of the team of a grade's dictionary at a key, 0 for a key the dictionary lacks.</summary>
    public static int 首领(int 星, int 键) =>
        血战Data.字典(星).TryGetValue(键, out var 队) && 队.Length > 0 && int.TryParse(队[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var id) ? id : 0;

    // ---- buttons ----

    protected override 按钮表 建按钮表() => new()
    {
        ["开启血战按钮"] = 点击开启血战,
        ["战按钮"] = () => 挑战(1),
        ["力战按钮"] = () => 挑战(2),
        ["血战按钮"] = () => 挑战(3),
        ["确认血战胜利按钮"] = 确认胜利,
        ["确认血战失败按钮"] = () =>
        {
            显示("血战失败页面", false);
            显示("血战结算页面", false);
            // The run is emptied only on this press, so the result page could still show its
            // figures; with 当前关数 at 0 the redraw falls back to the start page.
            清空本局();
            刷新页面数据();
        },
        ["确认血战通关按钮"] = () =>
        {
            清空本局();
            显示("血战通关页面", false);
            显示("加强属性页面", false);
            刷新页面数据();
        },
        ["选择加强属性1"] = () => 选择加强属性(1),
        ["选择加强属性2"] = () => 选择加强属性(2),
        ["选择加强属性3"] = () => 选择加强属性(3),
        ["撤退按钮"] = () => 显示("撤退提示", true),
        ["取消撤退"] = () => 显示("撤退提示", false),
        ["确认撤退"] = 撤退,
        ["查看排行榜按钮"] = 打开排行榜,
        ["关闭排行榜按钮"] = () => 显示("排行榜页面", false),
        ["查看奖励按钮"] = () =>
        {
            显示("查看奖励页面", true);
            _奖页签?.选(0);
        },
        ["关闭查看奖励页面"] = () => 显示("查看奖励页面", false),
        ["奖励详情按钮"] = () => 显示("获得奖励详情", true),
        ["关闭奖励详情按钮"] = () => 显示("获得奖励详情", false),
        ["关闭增加次数按钮"] = () => 显示("增加次数页面", false),
        ["关闭跳过关卡按钮"] = () => 显示("跳过昨日关卡页面", false),
        ["血战规则按钮"] = () => 显示("血战说明详情", true),
        ["关闭血战说明详情按钮"] = () => 显示("血战说明详情", false),
        ["看广告按钮"] = () => 奖励C.instance.调用奖励(广告看完返回, 血战请求.次数广告类型),
        ["看广告跳过关卡按钮"] = () => 奖励C.instance.调用奖励(跳过关卡广告看完返回, 血战请求.跳过广告类型),
        其余 = 名 =>
        {
            // Gets the buttons without an entry of their own. The ranking tabs are asked first,
            // and the reward tabs only if those did not take the name.
            if (_榜页签?.点击(名) != true)
            {
                _奖页签?.点击(名);
            }
        },
    };

    public void 点击开启血战()
    {
        // Three of three runs used is the one case that offers the extra run for an advertisement.
        // Once the limit is 4, or in a 送审包 build, the test below simply refuses.
        if (已守卫次数 == 3 && 守卫次数上限 == 3 && !GameConfig.送审包)
        {
            显示("增加次数页面", true);
            return;
        }

        if (已守卫次数 >= 守卫次数上限)
        {
            提示("今日守卫次数已用完!");
            return;
        }

        // Below 50 stages yesterday there is no skip to offer, and the run starts at stage 1 at
        // once.
        if (昨日最高闯关数 < 50 || GameConfig.送审包)
        {
            开启返回(请求通道.提交(血战请求.开始));
            return;
        }

        // Integer division rounds down to a multiple of five: 57 / 5 * 5 gives 55.
        文("T跳过关卡", "从" + 数(昨日最高闯关数 / 5 * 5) + "开始挑战");
        显示("跳过昨日关卡页面", true);
    }

    public void 开启返回(byte[]? 返回)
    {
        if (!血战请求.读开始回复(返回, out var o))
        {
            return;
        }

        // Before 取对手, because clearing also zeroes the team keys that the reply brings.
        清空本局();
        取对手(o);
        当前关数 = 1;
        当前得星 = 0;
        已守卫次数++;
        刷新页面数据();
    }

    /// <summary>The fight buttons: the grade of the team to fight, after the lineup check the mountains make too.</summary>
    public void 挑战(int 倍数)
    {
        if (!有阵容())
        {
            return;
        }

        // Kept in a field because 战斗返回 needs it again to work out the stars.
        得星倍数 = 倍数;
        战斗返回(请求通道.提交(a => 血战请求.战斗(a, 得星倍数)));
    }

    public void 战斗返回(byte[]? 返回)
    {
        if (返回 is not { Length: > 0 })
        {
            return;
        }

        // The day has turned during the run, so the state is read afresh instead of playing a
        // fight.
        if (返回[0] == 血战请求.昨日已结束)
        {
            提示("昨日血战已结束");
            读取状态();
            return;
        }

        if (返回[0] != 1)
        {
            return;
        }

        // p is where the fight's own bytes end; 读胜利尾 continues from there, so the fight has to be
        // read first.
        if (!读单场战斗(返回, out var p) || 战斗结算管理器C.instance.本场战斗结算 is not { } 结算)
        {
            return;
        }

        if (管理器?.已开<战斗UIC>() is { } 战斗)
        {
            战斗UIc = 战斗;
        }

        显示("血战结算页面", true);
        // The clamp keeps 3 - 阶段 between 1 and 3, so a victory earns at least one star.
        var 阶段 = Math.Clamp(结算.战斗结果类型, 0, 2);
        if (结算.战斗结果 == 1)
        {
            // For example 阶段 1 against the grade 3 team gives 3 * (3 - 1) = 6 stars.
            var 星 = 得星倍数 * (3 - 阶段);
            当前得星 += 星;
            剩余得星 += 星;
            // If the tail cannot be read, the old teams and offers stay, while the stars and the
            // stage still advance.
            if (血战请求.读胜利尾(返回, p, out var o, out var a1, out var a2, out var a3))
            {
                取对手(o);
                (加强属性1, 加强属性2, 加强属性3) = (a1, a2, a3);
            }

            当前关数++;
            // Tested after the increment: winning stage 3 makes it 4, and 4 % 3 == 1 opens the
            // panel, as do 7 and 10. The stars and offers are set by then, and the panel draws
            // from both.
            if (当前关数 % 3 == 1)
            {
                初始化加强属性面板();
            }

            // Never null from here on, since 确认胜利 reads its Count.
            血战奖励list = 结算.奖励list ?? [];
            显示("血战胜利页面", true);
            if (GameObject.FindDeep("评价") is { } 评价)
            {
                for (var i = 0; i < 评价.ChildCount && i < 3; i++)
                {
                    // Shows as many marks as base stars: 阶段 1 hides the first child and leaves two
                    // of three.
                    评价.GetChild(i).SetActive(i >= 阶段);
                }
            }

            文("T胜利得星", 数(3 - 阶段) + "X" + 数(得星倍数));
            文("T血战战斗回合", "战斗回合数：" + 数(战斗UIc?.攻击轮数 ?? 阶段 + 1));
            // Counted from the stage already advanced: at stage 2 two more fights are needed, at
            // stage 4 three.
            文("T提示1", "再打" + 数(3 - ((当前关数 - 1) % 3)) + "关可加强属性");
            文("T提示2", "再打" + 数(5 - ((当前关数 - 1) % 5)) + "关结算奖励");
            更新今日最高();
            if (当前关数 >= 血战Data.关数)
            {
                显示("血战通关页面", true);
                文("T通关得星", 数(当前得星));
                读取状态();
            }
        }
        else
        {
            显示("血战失败页面", true);
            // The texts are written before 读取状态, whose reply may overwrite the stage and the stars
            // they show.
            文("T失败闯过关数", "本次战斗结束，您的弟子闯过" + 数(当前关数) + "关。");
            文("T失败累计得星", 数(当前得星));
            读取状态();
        }

        刷新血战中页面数据();
    }

    private void 确认胜利()
    {
        显示("血战胜利页面", false);
        显示("血战结算页面", false);
        if (血战奖励list.Count > 0)
        {
            管理器?.通用奖励弹出(血战奖励list);
        }
    }

    /// <summary>A run's end as the player confirms it: stage, stars, teams and buffs back to none.</summary>
    public void 清空本局()
    {
        当前关数 = 当前得星 = 剩余得星 = 0;
        怪idx3 = 怪idx2 = 怪idx1 = 0;
        攻加成 = 防加成 = 血加成 = 内加成 = 0;
    }

    // ---- buffs ----

    public void 初始化加强属性面板()
    {
        显示("加强属性页面", true);
        if (加强属性List.Count > 0 && 批量加强属性index < 加强属性List.Count)
        {
            // Splits the digits: 134 offers kinds 1, 3 and 4 in places 1, 2 and 3.
            var a = 加强属性List[批量加强属性index];
            (加强属性1, 加强属性2, 加强属性3) = (a / 100 % 10, a / 10 % 10, a % 10);
        }

        var 图 = 图集C.Instance?.血战攻防血内图;
        int[] 种 = [加强属性1, 加强属性2, 加强属性3];
        for (var n = 1; n <= 3; n++)
        {
            var k = 种[n - 1];
            // Kinds count from 1 and the icons from 0, so kind 4 uses 图[3].
            if (图 is { Length: 4 } && k is >= 1 and <= 4 && GameObject.FindDeep("IMG加强属性" + n)?.GetComponent<Image>() is { } img)
            {
                img.Sprite = 图[k - 1];
            }

            // The percentage and the price belong to the place n, not to the kind offered there.
            文("T加强说明" + n, 种名(k) + "+" + 数(血战Data.选择加成[n - 1]) + "%");
            文("T所需星" + n, "需" + 数(选择所需星[n - 1]) + "星");
            if (GameObject.FindDeep("选择加强属性" + n)?.GetComponent<Button>() is { } b)
            {
                // 可选 reads availability back from this style's sprite, so the two must agree on
                // 按钮样式.主. 选择加强属性 checks the stars again by itself.
                b.换样式(剩余得星 >= 选择所需星[n - 1] ? 按钮样式.主 : 按钮样式.禁用);
            }
        }

        文("T已闯过几关", "已闯过 " + 数(当前关数) + " 关");
        文("T当前得星1", "得星" + 数(当前得星));
        文("T剩余得星1", "剩      " + 数(剩余得星) + "星");
        写加成("1");
    }

    /// <summary>The run's four buffs in percent, on the run page (no suffix) or the buff panel ("1").</summary>
    private void 写加成(string 后缀)
    {
        文("T攻加成" + 后缀, 数(攻加成) + "%");
        文("T防加成" + 后缀, 数(防加成) + "%");
        文("T血加成" + 后缀, 数(血加成) + "%");
        文("T内加成" + 后缀, 数(内加成) + "%");
    }

    /// <summary>Whether choice n (1 to 3) of the panel looks available.</summary>
    public bool 可选(int n) => GameObject.FindDeep("选择加强属性" + n)?.GetComponent<Image>()?.Sprite == 界面图集.按钮(按钮样式.主);

    private static string 种名(int k) => k switch
    {
        1 => "攻击",
        2 => "防御",
        3 => "血量",
        4 => "内力",
        _ => string.Empty,
    };

    public void 选择加强属性(int n)
    {
        if (剩余得星 < 选择所需星[n - 1])
        {
            提示("剩余得星不足");
            return;
        }

        选择属性序号 = n;
        // The last argument tells the server whether the choice answers a waiting batch or a
        // single offer.
        加强返回(请求通道.提交(a => 血战请求.加强(a, 选择属性序号, 加强属性List.Count > 0)));
    }

    public void 加强返回(byte[]? 返回)
    {
        if (!血战请求.读加强回复(返回, out var 攻, out var 防, out var 血, out var 内))
        {
            return;
        }

        // The price is taken off here by the place chosen, while the four buffs are replaced by
        // the reply's totals, not added to.
        剩余得星 -= 选择所需星[选择属性序号 - 1];
        (攻加成, 防加成, 血加成, 内加成) = (攻, 防, 血, 内);
        if (加强属性List.Count > 0)
        {
            // With three offers the index goes 1, 2, 3: the first two redraw the panel with the
            // next offer, and at 3 the batch is dropped and the panel closes.
            批量加强属性index++;
            if (批量加强属性index < 加强属性List.Count)
            {
                初始化加强属性面板();
                刷新血战中页面数据();
                return;
            }

            批量加强属性index = 0;
            加强属性List = [];
        }

        显示("加强属性页面", false);
        刷新血战中页面数据();
    }

    // ---- retreat ----

    public void 撤退()
    {
        if (!(请求通道.提交(血战请求.撤退) is { Length: > 0 } 返回 && 返回[0] == 1))
        {
            return;
        }

        // Cleared before the state is read, because a state without a run leaves these fields
        // untouched.
        清空本局();
        显示("撤退提示", false);
        读取状态();
    }

    // ---- rankings ----

    public void 打开排行榜()
    {
        显示("排行榜页面", true);
        var 现在 = 数学工具.获取当前DateTime();
        if (血战地榜.Count == 0 || 上次查看排行榜时间 != 现在)
        {
            读榜(false);
        }

        if (血战天榜.Count == 0 || 上次查看排行榜时间 != 现在)
        {
            读榜(true);
        }

        // Stored only after both tests above; setting it earlier would make them see equal times
        // and skip the reading.
        上次查看排行榜时间 = 现在;
        // Choosing the tab draws the ranking, so it follows the reading.
        _榜页签?.选(0);
    }

    private void 读榜(bool 天榜)
    {
        var 行 = new List<血战请求.榜行>();
        // On a failed read the previous list, place and claim mark stay in use.
        if (!血战请求.读榜回复(请求通道.提交(a => 血战请求.榜(a, 天榜)), 行, out var 名次, out var 已领))
        {
            return;
        }

        var 表 = 行.Select(x => new 血战Data.血战排行榜
        {
            门派名字 = x.门派名字, 最高闯关数 = x.最高闯关数, 最高得星 = x.最高得星, 头像数据 = [.. x.头像.Select(b => (int)b)],
        }).ToList();
        if (天榜)
        {
            (血战天榜, 自己天榜的名次, 今日天榜奖励领取情况) = (表, 名次, 已领 ? 1 : 0);
        }
        else
        {
            (血战地榜, 自己地榜的名次, 今日地榜奖励领取情况) = (表, 名次, 已领 ? 1 : 0);
        }
    }

    private void 切换榜(int 页)
    {
        显示("地榜页面", 页 == 0);
        显示("天榜页面", 页 == 1);
        if (页 == 0)
        {
            初始化地榜页面();
        }
        else
        {
            初始化天榜页面();
        }
    }

    public void 初始化地榜页面() => 画榜(_地榜行, 血战地榜, 自己地榜的名次, 今日地榜奖励领取情况, "地榜页面", 领取地榜奖励方法);

    public void 初始化天榜页面() => 画榜(_天榜行, 血战天榜, 自己天榜的名次, 今日天榜奖励领取情况, "天榜页面", 领取天榜奖励方法);

    private void 画榜(行列表? 行, List<血战Data.血战排行榜> 榜, int 名次, int 已领, string 页名, Action 领奖)
    {
        // The row lists exist only after 界面创建, and these drawing methods are public.
        if (行 is null)
        {
            return;
        }

        空状态布局.显示(GameObject.FindDeep(页名)?.Find(空状态布局.名字), 榜.Count == 0);
        行.显示(榜, (row, x, i) =>
        {
            row.Get<Text>("排名").Value = 数(i + 1);
            row.Get<Text>("门派名字").Value = x.门派名字;
            row.Get<Text>("最高闯关数").Value = "最高闯关:" + 数(x.最高闯关数);
            row.Get<Text>("最高得星").Value = "最高得星:" + 数(x.最高得星);
            var 脸 = x.头像数据 ?? [];
            // Face data shorter than eight parts is filled up with 0 instead of running past its
            // end.
            int 部(int k) => k < 脸.Length ? 脸[k] : 0;
            row.FindDeep("玩家头像")?.GetComponent<玩家头像C>()?.设置头像数据(部(0), 部(1), 部(2), 部(3), 部(4), 部(5), 部(6), 部(7));
            var 按 = row.Get("领奖按钮");
            // Rows count from 0 and places from 1, so the button shows only on the player's own
            // row; a place of 0 matches no row.
            按.SetActive(i + 1 == 名次 && 已领 != 1);
            if (按.GetComponent<Button>() is { } b)
            {
                // The ranking is drawn again after a claim; without the removal a redrawn button
                // would gather listeners and send several claims for one press.
                b.OnClick.RemoveAllListeners();
                b.OnClick.AddListener(领奖);
            }
        });
    }

    public void 领取地榜奖励方法()
    {
        领取天榜 = 0;
        领奖();
    }

    public void 领取天榜奖励方法()
    {
        领取天榜 = 1;
        领奖();
    }

    private void 领奖()
    {
        if (!(请求通道.提交(a => 血战请求.领奖(a, 领取天榜 == 1)) is { Length: > 0 } 返回 && 返回[0] == 1))
        {
            return;
        }

        // The reward comes as a letter: the mailbox's list is read again so it is there at once.
        传书Data.instance.列表重读?.Invoke();
        提示("排名奖励已通过传书送达");
        // The mark is set before the redraw, which then hides the claim button.
        if (领取天榜 == 1)
        {
            今日天榜奖励领取情况 = 1;
            初始化天榜页面();
        }
        else
        {
            今日地榜奖励领取情况 = 1;
            初始化地榜页面();
        }
    }

    // ---- reward information ----

    private void 切换奖励页(int 页)
    {
        显示("地榜奖励页面", 页 == 0);
        显示("天榜奖励页面", 页 == 1);
    }

    /// <summary>The reward pages show the rewards of each bracket of places from the table the server pays from.</summary>
    private void 填奖励页()
    {
        // One place taken from each bracket, looked up in the reward table; the index, not the
        // place, names the page's object, from 档0 to 档3.
        int[] 档 = [1, 2, 4, 11];
        foreach (var (页名, 天榜) in new[] { ("地榜奖励页面", false), ("天榜奖励页面", true) })
        {
            if (GameObject.FindDeep(页名) is not { } 页)
            {
                continue;
            }

            for (var i = 0; i < 档.Length; i++)
            {
                var 奖励 = 血战Data.排名奖励(档[i], 天榜);
                for (var k = 0; k < 奖励.Count; k++)
                {
                    // Rewards beyond the slots that the layout has are passed over.
                    if (页.Find("档" + i)?.Find("奖励" + k) is { } 格)
                    {
                        var (图标, 品质) = 展示奖励面板.图(奖励[k]);
                        奖励格布局.填图(格, 图标, 品质);
                        格.Get<Text>("品质框/数量").Value = 奖励格布局.数值文本(奖励[k].奖励num);
                        var 名 = 格.Get<Text>("名字");
                        名.设文本(奖励Data.根据类型id获取name(奖励[k].奖励类型, 奖励[k].奖励id));
                        奖励格布局.适配名字(名);
                    }
                }
            }
        }
    }

    // ---- advertisements ----

    public void 广告看完返回() => 奖励C.instance.看完广告接口(血战请求.次数广告类型, 0, 广告确认接口返回, 0, 0);

    public void 广告确认接口返回(byte[] 返回)
    {
        // Byte 0 is the result, and bytes 1 and 2 go to 记广告点数, hence at least three bytes.
        if (返回 is not { Length: >= 3 } || 返回[0] != 1)
        {
            return;
        }

        显示("增加次数页面", false);
        // The new limit of runs is not in this reply, so it is fetched with the state.
        读取状态();
        记广告点数(返回[1], 返回[2]);
    }

    public void 跳过关卡广告看完返回() => 奖励C.instance.看完广告接口(血战请求.跳过广告类型, 0, 跳过关卡开启血战返回处理, 0, 0);

    /// <summary>The skip's reply starts the run at its stage; the rewards of the skipped stages, booked by the server,
    /// are granted and shown with the common reward popup.</summary>
    public void 跳过关卡开启血战返回处理(byte[] 返回)
    {
        if (!血战请求.读跳过回复(返回, out var d) || d is null)
        {
            return;
        }

        显示("跳过昨日关卡页面", false);
        取对手(d.对手);
        当前关数 = d.当前关数;
        // Equal at the start, since none of the stars granted for skipped stages has been spent
        // yet.
        当前得星 = 剩余得星 = d.得星;
        攻加成 = 防加成 = 血加成 = 内加成 = 0;
        血战奖励list = [.. d.奖励.Select(x => new 奖励展示Data(x.类型, x.Id, x.数量))];
        加强属性List = [.. d.加强属性List.Select(x => (int)x)];
        批量加强属性index = 0;
        已守卫次数++;
        // 刷新血战中页面数据 fills the run page but does not switch to it, so the pages are changed here.
        显示("血战已开启页面", true);
        显示("血战未开启页面", false);
        刷新血战中页面数据();
        记广告点数(d.Vip, d.点数);
        if (血战奖励list.Count > 0)
        {
            管理器?.通用奖励弹出(血战奖励list);
            // Replaced by a new list rather than emptied in place, so the list handed to the popup
            // keeps its entries.
            血战奖励list = [];
        }

        if (加强属性List.Count > 0)
        {
            初始化加强属性面板();
        }
    }

    // ---- helpers ----

    private void 文(string 名字, string 值)
    {
        // The bound texts are tried first, then a search through the tree; a name found in neither
        // is silently ignored.
        if (文本容器?.GetValueOrDefault(名字) is { } t)
        {
            t.Value = 值;
        }
        else if (GameObject.FindDeep(名字)?.GetComponent<Text>() is { } t2)
        {
            t2.Value = 值;
        }
    }

}
