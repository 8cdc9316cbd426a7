using System.Collections;
using Client.Disciples;
using Client.Equipment;
using Client.Player;
using Client.Story;
using Engine.Tweens;
using Protocol.Battle;
using QZNK;
using Rules.Arts;
using Rules.Equipment;
using Rules.Fight;
using Rules.Tables;

namespace Client.Battle;

/// <summary>
/// The older battle screen "战斗new". It reads its own single-fight and ten-fold replies (settlement first, 87-byte
/// fighters), seats the fighters, runs the fight itself on the screen-side records (see the fight loop part of this
/// class) and shows its own result and reward pages. It can also play the first phase of an engine result.
/// </summary>
public partial class 旧战斗UIC : 战斗屏基类
{
    public const int 攻击回合max = 回合上限;

    /// <summary>Seats of a side this screen uses.</summary>
    public const int 座位数 = 6;

    public bool 左边胜利 = true;
    public int 胜利级别;
    public List<战斗数据> 左侧战斗list = [];
    public List<战斗数据> 右侧战斗list = [];
    public readonly List<战斗数据> 左侧战斗list_回放 = [];
    public readonly List<战斗数据> 右侧战斗list_回放 = [];
    public int 随机数种子;
    public RectTransform HitOneNormal = null!;
    public RectTransform BlockAtkTx = null!;
    public RectTransform HitOneSkill = null!;
    public RectTransform HitAllSkill = null!;
    public GameObject 重播按钮 = null!;
    public bool 展示战斗结果 = true;
    public bool 名山;
    public Image S_战斗结果底 = null!;
    public Image S_战斗结果背景 = null!;
    public Image S_战斗结果文字 = null!;
    public GameObject[] G_星星 = [];
    public Text T威望获得 = null!;
    public Text T银两获得 = null!;
    public GameObject 弟子经验Transform = null!;
    public GameObject 奖励页面 = null!;
    public GameObject 关闭奖励按钮 = null!;
    public Text T奖励页面_银两 = null!;
    public Text T回合数 = null!;
    public int 最新门派等级;
    public int 最新门派经验;
    public List<short> 升级的弟子ID组 = [];
    public List<奖励展示Data>? 战斗奖励List;
    public readonly List<string> 初始名字组 = [];
    public List<string> 敌人名字组 = [];

    /// <summary>The screen's resource name ("模块/战斗/A_战斗new").</summary>
    public const string 模块名 = "战斗new";

    protected override void 绑定其余(GameObject g)
    {
        HitOneNormal = g.Get("HitOneNormal").Transform;
        BlockAtkTx = g.Get("BlockAtkTx").Transform;
        HitOneSkill = g.Get("HitOneSkill").Transform;
        HitAllSkill = g.Get("HitAllSkill").Transform;
        var 面板 = 战斗结果页面.Get("面板");
        S_战斗结果底 = 面板.Get<Image>("S_战斗结果底");
        S_战斗结果背景 = 面板.Get<Image>("S_战斗结果底/S_战斗结果背景");
        S_战斗结果文字 = 面板.Get<Image>("S_战斗结果底/S_战斗结果文字");
        G_星星 = [面板.Get("G_星星0"), 面板.Get("G_星星1"), 面板.Get("G_星星2")];
        T威望获得 = 面板.Get<Text>("T威望获得");
        T银两获得 = 面板.Get<Text>("T银两获得");
        弟子经验Transform = 面板.Get("弟子经验Transform");
        T回合数 = 面板.Get<Text>("T回合数");
        重播按钮 = 面板.Get("按钮排/重播按钮");
        查看奖励按钮 = 面板.Get("按钮排/查看奖励按钮");
        关闭奖励按钮 = 面板.Get("按钮排/关闭奖励按钮");
        奖励页面 = g.Get("奖励页面");
        T奖励页面_银两 = 奖励页面.Get<Text>("T奖励页面_银两");
        重播按钮.GetComponent<Button>()?.OnClick.AddListener(Replay);
        查看奖励按钮.GetComponent<Button>()?.OnClick.AddListener(查看奖励);
        关闭奖励按钮.GetComponent<Button>()?.OnClick.AddListener(关闭战斗结算);
        奖励页面.Get("关闭奖励页面").GetComponent<Button>()?.OnClick.AddListener(关闭奖励展示页面);

        // Six seats a side; the seventh of the shared row layout stays hidden.
        foreach (var 座 in 战斗tf_左.GameObject.Children.Concat(战斗tf_右.GameObject.Children))
        {
            座.SetActive(false);
        }

        foreach (var 效 in new[] { HitOneNormal, BlockAtkTx, HitOneSkill, HitAllSkill })
        {
            停放(效);
        }
    }

    protected override void OnEnable()
    {
        主页面C.instance?.GameObject.SendMessage("关闭下雨特效");
        敌人名字组 = [];
        设置奖励按钮开关(null);
        展示战斗结果 = true;
        名山 = false;
    }

    protected override void OnDisable() => 主页面C.instance?.GameObject.SendMessage("开启下雨特效");

    /// <summary>
    /// Plays <paramref name="效"/> over <paramref name="座"/>'s portrait, rising across it, so the seat's name and blood stay
    /// readable; <paramref name="完成"/> runs at its end.
    /// </summary>
    private static void 划过头像(RectTransform 效, RectTransform 座, float 朝向, float 时长, Action 完成)
    {
        效.GameObject.SetParent(座.GameObject);
        效.AnchoredPosition = 战斗UI布局.头像中心 with { Y = 战斗UI布局.头像中心.Y - 头像划距 };
        效.LocalScale = new Vector2(朝向, 1);
        效.TweenAnchoredY(战斗UI布局.头像中心.Y + 头像划距, 时长).SetEase(Ease.Linear).OnComplete(完成);
    }

    /// <summary>How far above and below the portrait's middle a streak starts and ends: the fist stays inside the portrait.</summary>
    private const float 头像划距 = 24;

    private static void 停放(RectTransform 效)
    {
        Tweener.Kill(效);
        效.AnchoredPosition = 战斗单位C.停放位置;
    }

    // ---- replies ----------------------------------------------------------------------------------------------

    /// <summary>
    /// Reads a single-fight reply, fills the result page and the lineup rows, seats both sides and starts the fight.
    /// Returns the position after the last fighter, or 1 (nothing changed) when the status is not 1 or the reply
    /// does not hold what its counts say.
    /// </summary>
    public int 战斗数据返回处理new(byte[] 回复字节)
    {
        var r = new WireReader(回复字节);
        if (!单场战斗回复.尝试读取(r, out var 回复))
        {
            return 1;
        }

        重播按钮.SetActive(true);
        var 胜 = 回复.战斗结果 == 1;
        var 图集 = 图集C.Instance;
        var 序 = 回复.战斗结果 - 1;
        设图(S_战斗结果底, 图集?.胜利失败图, 序);
        设图(S_战斗结果背景, 图集?.胜利失败背景图, 序);
        foreach (var 星 in G_星星)
        {
            星.SetActive(true);
        }

        胜利级别 = 回复.胜利级别;
        if (胜)
        {
            设图(S_战斗结果文字, 图集?.胜利文字图, 胜利级别);
            switch (胜利级别)
            {
                case 0: 点星(true, true, true); break;
                case 1: 点星(true, true, false); break;
                case 2: 点星(true, false, false); break;
            }
        }
        else
        {
            设图(S_战斗结果文字, 图集?.失败文字图, 胜利级别);
            点星(false, false, false);
        }

        随机数种子 = 回复.随机数种子;
        最新门派经验 = 回复.最新门派经验;
        最新门派等级 = 回复.最新门派等级;
        T银两获得.Value = 数(回复.add银两);
        T威望获得.Value = 数(回复.add门派经验);
        资源.当前门派经验 = 最新门派经验;
        var 已填 = 填阵容行(回复.弟子, 回复.弟子获得经验值, 显示: false);
        if (回复.弟子获得经验值 >= 1)
        {
            foreach (var 行 in 已填)
            {
                行.SetActive(true);
            }
        }

        左侧气势 = 回复.左侧气势;
        右侧气势 = 回复.右侧气势;
        左侧战斗list = 回复.左侧.Select(建记录).ToList();
        右侧战斗list = 回复.右侧.Select(建记录).ToList();

        // The parsed sides are the fighting sides, seated as the report-driven playback seats its records.
        战斗双方字典[true] = 左侧战斗list;
        战斗双方字典[false] = 右侧战斗list;
        确定战斗长度 = Math.Min(左侧战斗list.Count, 右侧战斗list.Count);
        坐下(true, 左侧战斗list, i => 左侧战斗list[i].血量Max);
        坐下(false, 右侧战斗list, i => 右侧战斗list[i].血量Max);
        回合进场();
        战斗进程(false);
        return r.Position;
    }

    private static 战斗数据 建记录(旧出战者记录 v) => new(
        v.弟子ID, v.攻击, v.防御, v.血量, v.血量, v.内力, v.大招ID, v.大招释放率, v.大招强度,
        v.暴击, v.防暴, v.破招, v.格挡, 武功Config.查看元数据(v.大招ID)?.武功范围 == 0, v.闪避, v.命中,
        v.附武强度1, v.附武强度2, v.附武强度3, v.经脉打通了几重,
        v.附武释放率1, v.附武释放率2, v.附武释放率3, v.附武释放率4,
        v.附武ID1, v.附武ID2, v.附武ID3);

    /// <summary>Reads a ten-fold mountain reply: result page, rows, sect level, silver; no fight is played.</summary>
    public int 十连名山数据返回处理(byte[] 回复字节)
    {
        var r = new WireReader(回复字节);
        if (!十连名山回复.尝试读取(r, out var 回复))
        {
            return 1;
        }

        var 图集 = 图集C.Instance;
        设图(S_战斗结果底, 图集?.胜利失败图, 0);
        设图(S_战斗结果背景, 图集?.胜利失败背景图, 0);
        设图(S_战斗结果文字, 图集?.胜利文字图, 0);
        foreach (var 星 in G_星星)
        {
            星.SetActive(false);
        }

        最新门派经验 = 回复.最新门派经验;
        最新门派等级 = 回复.最新门派等级;
        资源.当前门派经验 = 最新门派经验;
        T威望获得.Value = 数(门派名山获胜经验() * 10);
        T银两获得.Value = 数(回复.add银两);
        填阵容行(回复.弟子, 回复.弟子获得经验值, 显示: true);
        门派升级();
        if (升级的弟子ID组.Count > 0)
        {
            新弟子数据C.instance.向服务器读取指定弟子组基础属性(升级的弟子ID组);
        }

        重播按钮.SetActive(false);
        T奖励页面_银两.Value = 数(回复.add银两);
        资源.add银两(回复.add银两);
        战斗结果页面.SetActive(true);
        return r.Position;
    }

    /// <summary>Sect experience of one mountain win at the sect's level (the rule the stand-in grants by).</summary>
    public static int 门派名山获胜经验() => Config玩家经验.门派名山获胜经验(资源管理器.instance.等级);

    /// <summary>
    /// Fills one row per lineup entry: at most the lineup's places and the rows there are, and an empty place or one
    /// whose disciple is not in the roster is skipped. Returns the rows filled.
    /// </summary>
    private List<GameObject> 填阵容行(List<(int 经验, short 等级)> 条目, int 获得经验, bool 显示)
    {
        var 父 = 弟子经验Transform;
        for (var i = 0; i < 父.ChildCount; i++)
        {
            父.GetChild(i).SetActive(false);
        }

        升级的弟子ID组 = [];
        var 已填 = new List<GameObject>();
        var 阵容 = 阵容数据.instance.阵容ID数组;
        var n = Math.Min(Math.Min(条目.Count, 阵容.Length), 父.ChildCount);
        for (var k = 0; k < n; k++)
        {
            var id = 阵容[k];
            if (id == 0 || 新弟子数据C.instance.根据唯一ID获取弟子(id) is not { } 弟子)
            {
                continue;
            }

            var 行 = 父.GetChild(k);
            var (新经验, 新等级) = 条目[k];
            写(行, "name", GameConfig.获取弟子元数据_名字(id));
            写(行, "exp", 数(获得经验));
            if (弟子.弟子等级 < 新等级)
            {
                行.Find("levelup")?.SetActive(true);
                写(行, "level_new", 数(新等级));
                写(行, "level", 数(弟子.弟子等级));
                升级的弟子ID组.Add((short)id);
                阵容数据.instance.需要重新读取面板数据 = true;
            }
            else
            {
                行.Find("levelup")?.SetActive(false);
                写(行, "level", string.Empty);
                写(行, "level_new", string.Empty);
            }

            弟子.弟子等级 = 新等级;
            弟子.弟子经验值 = 新经验;
            已填.Add(行);
            if (显示)
            {
                行.SetActive(true);
            }
        }

        return 已填;
    }

    /// <summary>A sect level that rose: 50 ingots per level gained, and the level-up screen with the new level.</summary>
    private void 门派升级()
    {
        if (资源.等级 >= 最新门派等级)
        {
            return;
        }

        var 元宝 = ((long)(最新门派等级 - 资源.等级) * 战斗结算C.每级元宝) + 资源.元宝;
        资源.更新元宝((int)Math.Clamp(元宝, int.MinValue, int.MaxValue));
        资源.更新门派等级(最新门派等级);
        叠开<门派升级C, int>(最新门派等级);
    }

    private static void 写(GameObject 行, string 名字, string 值)
    {
        if (行.Find(名字)?.GetComponent<Text>() is { } t)
        {
            t.Value = 值;
        }
    }

    private static void 设图(Image 图, Sprite[]? 组, int i)
    {
        if (组 != null && (uint)i < (uint)组.Length)
        {
            图.Sprite = 组[i];
        }
    }

    private void 点星(bool a, bool b, bool c)
    {
        G_星星[0].GetChild(0).SetActive(a);
        G_星星[1].GetChild(0).SetActive(b);
        G_星星[2].GetChild(0).SetActive(c);
    }

    // ---- pages and controls -----------------------------------------------------------------------------------

    public void 设置奖励按钮开关(List<奖励展示Data>? 奖励)
    {
        if (奖励 != null)
        {
            战斗奖励List = 奖励;
        }

        var 有 = 奖励 is { Count: > 0 };
        查看奖励按钮.SetActive(有);
        关闭奖励按钮.SetActive(!有);
    }

    public void 展示结果界面()
    {
        StopAllCoroutines();
        if (!展示战斗结果)
        {
            GameObject.SetActive(false);
        }

        音乐音效管理器.instance?.播放音乐(0);
        战斗结果页面.SetActive(true);
        战斗结果页面.SetAsLastSibling();
        门派升级();
        T回合数.Value = 数(攻击回合);
        Skip.SetActive(false);
        // The reward button covers "确定": it shows only when there is something behind it.
        if (左边胜利 && 战斗奖励List is { Count: > 0 })
        {
            查看奖励按钮.SetActive(true);
            关闭奖励按钮.SetActive(false);
        }
    }

    public override void 跳过()
    {
        强制关闭战斗 = true;
        Skip.SetActive(false);
        展示结果界面();
    }

    public void Replay()
    {
        显示跳过();
        敌人名字组 = [.. 初始名字组];
        战斗进程(true);
    }

    public void 查看奖励()
    {
        if (战斗奖励List is { Count: > 0 } 奖励)
        {
            管理器?.通用奖励弹出(奖励);
        }
    }

    public void 关闭战斗结算() => GameObject.SetActive(false);

    public void 关闭奖励展示页面()
    {
        奖励页面.SetActive(false);
        GameObject.SetActive(false);
        if (Guidance.instance is { 引导进度: 8 } 引导)
        {
            引导.打开引导();
        }
    }

    public void 设置名山敌人名字(List<string> 名字组)
    {
        敌人名字组 = 名字组;
        初始名字组.Clear();
        初始名字组.AddRange(名字组);
    }

    public void 设置跳过按钮开关(bool 开) => Skip.SetActive(开);

    public void 设置展示结果开关(bool 开) => 展示战斗结果 = 开;

    public void 确定先手() => 左先手 = true;

    public bool 获取战斗暂停() => 战斗暂停;

    public void 重置战斗数据()
    {
        foreach (var d in 左侧战斗list.Concat(右侧战斗list))
        {
            d.is死亡 = false;
            d.血量 = d.血量Max;
            d.G败北?.SetActive(false);
            if (d.T血量 != null)
            {
                d.T血量.Value = "血" + 数(d.血量);
            }
        }
    }

    public void 初始化数据()
    {
        数学工具.初始化随机数(随机数种子);
        左先手 = 第一回合先手方位 = 左侧气势 >= 右侧气势;
        战斗结果页面.SetActive(false);
        写气势();
        T战斗回合数.Value = 回合文本(0);
        T战斗回合数.GameObject.SetActive(true);
        Log.Debug($"旧战斗: 种子 {随机数种子} 左气势 {左侧气势} 右气势 {右侧气势} 左先手 {左先手}");
    }

    // ---- seating and the report-driven playback ---------------------------------------------------------------

    /// <summary>Plays the first phase of an engine result on bare records; nothing follows its last entry.</summary>
    public void 根据战报播放战斗过程(战斗结果 结果, bool 重播)
    {
        从头开始(重播);
        设置双方战斗预制体(结果);
        回合进场();
        StartCoroutine(播放第一轮战报过程(结果));
    }

    public void 设置双方战斗预制体(战斗结果 结果)
    {
        var 左 = 结果.左侧战斗数据.Select(f => new 战斗数据(f.弟子ID, f.大招ID, f.附武ID1, f.附武ID2, f.附武ID3)).ToList();
        var 右 = 结果.右侧战斗数据.Select(f => new 战斗数据(f.弟子ID, f.大招ID, f.附武ID1, f.附武ID2, f.附武ID3)).ToList();
        战斗双方字典[true] = 左;
        战斗双方字典[false] = 右;
        坐下(true, 左, i => 结果.左侧战斗数据[i].血量);
        坐下(false, 右, i => 结果.右侧战斗数据[i].血量);
    }

    /// <summary>The field's height under the top bar, in the rows' own (unscaled) units, that a side's seats may spread over.</summary>
    public const float 座位可铺高度 = 900;

    /// <summary>The widest spacing: a few fighters spread down the field, with room between cards for the numbers.</summary>
    public const float 最大座位间距 = 256;

    /// <summary>A few fighters spread down the field, so the cards fill it; six stand at the usual spacing.</summary>
    protected override float 座位间距(int 人数) =>
        Math.Clamp(座位可铺高度 / Math.Max(1, 人数), 战斗UI布局.座位间距, 最大座位间距);

    /// <summary>
    /// Seats a side: seat k takes record k off screen on its side, the seated ones centred in their row; seats
    /// without a record are hidden.
    /// </summary>
    private void 坐下(bool 左, List<战斗数据> 方, Func<int, int> 血量) => 坐一排(左, 方, 座位数,
        i => !左 && 敌人名字组.Count > 0
            ? (i < 敌人名字组.Count ? 敌人名字组[i] : string.Empty)
            : GameConfig.获取弟子元数据_名字(方[i].弟子ID),
        血量);

    /// <summary>Slides the seated fighters in; the last right fighter's arrival starts the fight's clock.</summary>
    private void 回合进场() => 回合进场(() =>
    {
        T战斗回合数.Value = 回合文本(0);
        战斗暂停 = false;
    });

    private IEnumerator 播放第一轮战报过程(战斗结果 结果)
    {
        yield return new WaitForSeconds(1f);
        foreach (var 报 in 结果.第一轮战报组)
        {
            switch (报.操作类型)
            {
                case 操作类型.普攻:
                    普攻渲染(报.目标方位, 报.目标序号);
                    break;
                case 操作类型.单体技能:
                case 操作类型.群体技能:
                    技能动画(报.目标方位, 报.目标序号, 报.技能ID, 报.操作类型 == 操作类型.群体技能, null);
                    break;
                case 操作类型.受普攻攻击:
                    受到攻击渲染(报, true);
                    break;
                case 操作类型.受到技能攻击:
                    受到攻击渲染(报, false);
                    break;
                case 操作类型.等待:
                    yield return new WaitForSeconds(2f);
                    break;
            }
        }
    }

    /// <summary>
    /// A report hit: the dodge, or the hit with the entry's damage, its block and crit flags, and the HP that is left
    /// after it (the record keeps the HP it was seated with and loses each damage shown).
    /// </summary>
    private void 受到攻击渲染(战斗战报 报, bool 被普攻)
    {
        var 方 = 战斗双方字典[报.目标方位];
        if ((uint)报.目标序号 >= (uint)方.Count)
        {
            return;
        }

        var d = 方[报.目标序号];
        if (报.是否闪避)
        {
            d.闪避效果(被普攻);
            return;
        }

        var 剩余 = Math.Max(0, (d.战斗单位?.初始血量 ?? 0) - 报.受到伤害);
        if (d.战斗单位 != null)
        {
            d.战斗单位.初始血量 = 剩余;
        }

        d.受伤效果(报, 被普攻, 剩余, 报.受到伤害, 被普攻 ? 0 : 1, 报.是否格挡, 报.是否暴击);
    }

    private void 普攻渲染(bool 左, int 序号)
    {
        var 方 = 战斗双方字典[左];
        if ((uint)序号 >= (uint)方.Count || 方[序号].预制体 is not { } 座)
        {
            return;
        }

        音乐音效管理器.instance?.播放音效(2);
        var 对方 = 战斗双方字典[!左];
        var 效 = HitOneNormal;
        var 落点 = (uint)序号 < (uint)对方.Count && 对方[序号].预制体 is { } 对座 ? 对座 : 座;
        划过头像(效, 落点, 左 ? 1 : -1, 0.2f, () => 停放(效));
        var D = 左 ? 1 : -1;
        var x = 座.AnchoredPosition.X;
        座.TweenAnchoredX(x + (120 * D), 0.2f).SetEase(Ease.InCubic)
            .OnComplete(() => 座.TweenAnchoredX(x, 0.2f).SetEase(Ease.Linear));
    }

    /// <summary>The skill lunge and banner; <paramref name="命中"/> runs when the banner starts.</summary>
    private void 技能动画(bool 左, int 序号, int 技能ID, bool 群体, Action? 命中)
    {
        var 方 = 战斗双方字典[左];
        if ((uint)序号 >= (uint)方.Count || 方[序号].预制体 is not { } 座)
        {
            命中?.Invoke();
            return;
        }

        var D = 左 ? 1f : -1f;
        var x = 座.AnchoredPosition.X;
        座.TweenScale(1.2f, 0.5f).SetEase(Ease.Linear);
        座.TweenAnchoredX(x - (80 * D), 0.5f).SetEase(Ease.Linear).OnComplete(() =>
            座.TweenAnchoredX(x + (120 * D), 0.2f).SetEase(Ease.InCubic).OnComplete(() =>
                座.TweenAnchoredX(x, 0.5f).SetEase(Ease.Linear).OnComplete(() =>
                    座.TweenScale(1f, 0.2f).SetEase(Ease.Linear).OnComplete(() => 技能旗(座, 技能ID, 群体, D, 命中)))));
    }

    private void 技能旗(RectTransform 座, int 技能ID, bool 群体, float D, Action? 命中)
    {
        音乐音效管理器.instance?.播放音效(群体 ? 1 : 0);
        var 旗 = 群体 ? HitAllSkill : HitOneSkill;
        // Upright in the band between the two sides, so it covers no fighter's card: beside the caster for one
        // target, the field's middle for all.
        旗.GameObject.SetParent(群体 ? GameObject : 座.GameObject);
        var 起点 = 群体 ? 旧战斗UI布局.群旗位置 : new Vector2(D * 旧战斗UI布局.单旗距, 0);
        旗.AnchoredPosition = 起点;
        旗.GameObject.SetAsLastSibling();
        旗.LocalScale = Vector2.One;
        var 名 = 武功名(技能ID);
        旗.SizeDelta = 旗.SizeDelta with { Y = 旧战斗UI布局.旗高(名.EnumerateRunes().Count(), 群体 ? 旧战斗UI布局.群旗字号 : 旧战斗UI布局.单旗字号) };
        if (旗.GameObject.Find("Text")?.GetComponent<Text>() is { } 字)
        {
            字.Value = 旧战斗UI布局.竖排(名);
            字.Transform.LocalScale = Vector2.One;
        }

        旗.TweenAnchoredY(起点.Y + 24, 1.2f).SetEase(Ease.OutQuad).OnComplete(() => 停放(旗));
        命中?.Invoke();
    }

    // ---- round banner -----------------------------------------------------------------------------------------

    public void ShowRoundGo(int 阶段) => 放回合旗(阶段, () =>
    {
        战斗暂停 = false;
        if (canSkip)
        {
            显示跳过();
        }
    });
}
