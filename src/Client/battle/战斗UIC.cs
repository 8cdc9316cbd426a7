using System.Collections;
using Engine.Tweens;
using Rules.Fight;
using Rules.Tables;
using 引擎战斗数据 = Rules.Fight.战斗数据;

namespace Client.Battle;

/// <summary>
/// The replay screen "战斗": seats both sides, announces each phase with a round banner, walks the phase's report
/// entries in order on the engine clock, handing each to the seat it is about and pausing where the report waits,
/// and hands over to the settlement screen at the end. It keeps the last fight and its morales for a replay.
/// </summary>
public class 战斗UIC : 战斗屏基类
{
    /// <summary>From the last entry (or a skip) to the settlement screen.</summary>
    public const float 结果延迟 = 0.7f;

    /// <summary>The phase-3 effect's shake, after which the settlement shows at once.</summary>
    public const float 拼血内时长 = 2.5f;

    /// <summary>The result being played, kept for replays.</summary>
    public 战斗结果? 战报记录;

    /// <summary>The attack turns of the fight being played: 1 when it ended in its first phase, 2 in its second, 3 when
    /// the third-phase comparison decided it (known from the engine's report as soon as the replay starts).</summary>
    public int 攻击轮数 = 1;

    /// <summary>What has been played in this run, for tests and diagnostics: phase, entry index, game time.</summary>
    public readonly List<(int 阶段, int 序号, double 时刻)> 播放记录 = [];

    /// <summary>Game time at which the current run started.</summary>
    public double 开始时刻 { get; private set; }

    /// <summary>Where the current run is: 0 idle, 1 or 2 playing that phase, 3 the phase-3 effect, 4 results pending.</summary>
    public int 状态 { get; private set; }

    private int _场次;
    private bool _结果已安排;
    private readonly System.Random _装饰随机 = new();

    protected override void 绑定其余(GameObject g) => 查看奖励按钮 = g.Get("查看奖励按钮");

    // The home page's rain would fall over the fight: it stops while a fight plays and follows the weather after.
    protected override void OnEnable()
    {
        音乐音效管理器.instance?.播放音乐(1);
        Client.Player.主页面C.instance?.关闭下雨特效();
    }

    protected override void OnDisable()
    {
        Client.Player.主页面C.instance?.开启下雨特效();
        音乐音效管理器.instance?.播放音乐(0);
    }

    // ---- playing --------------------------------------------------------------------------------------------

    /// <summary>
    /// Starts playing <paramref name="结果"/> with the given morales; with <paramref name="重播"/> the kept result is
    /// played again (morales −1 keep the last ones) and the skip control shows at once.
    /// </summary>
    public void 根据战报播放战斗过程(战斗结果? 结果, int 左, int 右, bool 重播)
    {
        绑定();
        if (左 != -1)
        {
            左侧气势 = 左;
            右侧气势 = 右;
        }

        if (重播)
        {
            结果 = 战报记录;
        }
        else
        {
            战报记录 = 结果;
        }

        if (结果 == null)
        {
            Log.Warning("战斗: 没有可播放的战报");
            return;
        }

        if (!GameObject.ActiveInHierarchy)
        {
            // Callers open the screen first; a hidden one could not run its routine.
            Log.Warning("战斗: 界面未打开就开始播放, 先显示它");
            GameObject.SetActive(true);
        }

        StopAllCoroutines();
        攻击轮数 = Math.Clamp(结果.战斗结果类型, 0, 2) + 1;
        _场次++;
        _结果已安排 = false;

        // Each fight offers its skip unless its caller says otherwise once it has started.
        canSkip = true;
        播放记录.Clear();
        开始时刻 = Time.GameTime;
        Skip.SetActive(重播);
        if (重播)
        {
            Skip.SetAsLastSibling();
        }

        查看奖励按钮.SetActive(false);
        FightWithinManaAndHp.SetActive(false);
        战斗结果页面.SetActive(false);
        写气势();
        T战斗回合数.Value = 回合文本(0);
        T战斗回合数.GameObject.SetActive(true);
        左边人.LocalRotation = 0;
        右边人.LocalRotation = 0;

        ShowRoundGo(1);
        设置双方战斗预制体(结果, 1);
        回合进场();
        状态 = 1;
        StartCoroutine(播放第一轮战报过程(结果));
    }

    /// <summary>Shows or hides the skip control, for the rest of this run (the round banners offer it only when allowed).</summary>
    public void 设置跳过按钮开关(bool 开)
    {
        绑定();
        canSkip = 开;
        Skip.SetActive(开);
        if (开)
        {
            Skip.SetAsLastSibling();
        }
    }

    /// <summary>The skip control: the settlement follows 0.7 s later; the entries go on until then.</summary>
    public override void 跳过()
    {
        Skip.SetActive(false);
        展示结果界面();
    }

    private void ShowRoundGo(int 阶段)
    {
        T战斗回合数.Value = 回合文本(0);
        var 场 = _场次;
        放回合旗(阶段, () =>
        {
            if (canSkip && 场 == _场次 && 状态 is 1 or 2 or 3)
            {
                显示跳过();
            }
        });
    }

    /// <summary>Seats the fighters of <paramref name="阶段"/> (1 or 2) from its entry report; unused seats are hidden.</summary>
    public void 设置双方战斗预制体(战斗结果 结果, int 阶段)
    {
        var 入场 = 阶段 == 1 ? 结果.第一轮入场战报 : 结果.第二轮入场战报;
        坐一方(true, 入场.左边入场ID组, 入场.左边血量组, 结果.左侧战斗数据);
        坐一方(false, 入场.右边入场ID组, 入场.右边血量组, 结果.右侧战斗数据);
    }

    private void 坐一方(bool 左, List<int>? ids, List<int>? 血量组, List<引擎战斗数据> 引擎方)
    {
        var 列表 = 战斗双方字典[左];
        列表.Clear();
        ids ??= [];
        for (var i = 0; i < ids.Count; i++)
        {
            var 引擎 = i < 引擎方.Count ? 引擎方[i] : null;
            列表.Add(new 战斗数据(ids[i], 引擎?.大招ID ?? 0, 引擎?.附武ID1 ?? 0, 引擎?.附武ID2 ?? 0, 引擎?.附武ID3 ?? 0));
        }

        坐一排(左, 列表, int.MaxValue,
            i => GameConfig.获取弟子元数据_名字(列表[i].弟子ID),
            i => 血量组 != null && i < 血量组.Count ? 血量组[i] : 0,
            i => 最大血量(引擎方, 列表[i].弟子ID));
        var 座位数 = (左 ? 战斗tf_左 : 战斗tf_右).GameObject.ChildCount;
        if (列表.Count > 座位数)
        {
            Log.Warning($"战斗: {(左 ? "左" : "右")}侧 {列表.Count} 人, 只有 {座位数} 个座位");
        }
    }

    private static int 最大血量(List<引擎战斗数据> 方, int 弟子id)
    {
        foreach (var f in 方)
        {
            if (f.弟子ID == 弟子id)
            {
                return f.血量Max;
            }
        }

        return 0;
    }

    private IEnumerator 播放第一轮战报过程(战斗结果 结果)
    {
        var 时钟 = new 节拍(Time.GameTime);
        foreach (var w in 时钟.等(1f))
        {
            yield return w;
        }

        foreach (var w in 播放一轮(结果.第一轮战报组, 1, 时钟))
        {
            yield return w;
        }

        if (结果.战斗结果类型 != 0)
        {
            StartCoroutine(播放第二轮战报过程(结果, 时钟));
        }
        else
        {
            展示结果界面();
        }
    }

    private IEnumerator 播放第二轮战报过程(战斗结果 结果, 节拍 时钟)
    {
        foreach (var w in 时钟.等(1f))
        {
            yield return w;
        }

        状态 = 2;
        ShowRoundGo(2);
        设置双方战斗预制体(结果, 2);
        回合进场();
        foreach (var w in 时钟.等(1f))
        {
            yield return w;
        }

        foreach (var w in 播放一轮(结果.第二轮战报组 ?? [], 2, 时钟))
        {
            yield return w;
        }

        if (结果.战斗结果类型 == 2)
        {
            显示拼血内tx();
        }
        else
        {
            展示结果界面();
        }
    }

    /// <summary>
    /// Plays the entries in order; a wait entry holds the next one back by its seconds, counted from where the last
    /// wait was due (not from the frame that noticed it), so many waits add up to the report's own total.
    /// </summary>
    private IEnumerable<object?> 播放一轮(List<战斗战报> 组, int 阶段, 节拍 时钟)
    {
        for (var i = 0; i < 组.Count; i++)
        {
            var 报 = 组[i];
            if (报.操作类型 == 操作类型.等待)
            {
                foreach (var w in 时钟.等(报.等待时间))
                {
                    yield return w;
                }

                continue;
            }

            播放记录.Add((阶段, i, Time.GameTime));
            播放(报);
        }
    }

    /// <summary>Hands one entry to the seat it is about.</summary>
    public void 播放(in 战斗战报 报)
    {
        if (报.操作类型 == 操作类型.回合加一)
        {
            T战斗回合数.Value = 回合文本(报.技能ID);
            return;
        }

        if (报.操作类型 is 操作类型.无 or 操作类型.等待)
        {
            return;
        }

        var 座 = 获取目标人战斗单位(报.目标方位, 报.目标序号);
        if (座 == null)
        {
            Log.Warning($"战斗: 没有 {(报.目标方位 ? "左" : "右")}侧第 {报.目标序号} 个座位, {报.操作类型} 不显示");
            return;
        }

        switch (报.操作类型)
        {
            case 操作类型.普攻:
                座.普攻动画(报);
                break;
            case 操作类型.单体技能:
                座.单体技能动画(武功名(报.技能ID), 报);
                break;
            case 操作类型.群体技能:
                座.群体技能动画(武功名(报.技能ID), 报);
                break;
            case 操作类型.格挡普攻并反击:
                座.格挡普攻并反击();
                break;
            case 操作类型.受普攻攻击:
                if (报.是否闪避)
                {
                    座.被普攻闪避动画();
                }
                else
                {
                    座.被普攻伤害动画(报);
                }

                break;
            case 操作类型.受到技能攻击:
                if (报.是否闪避)
                {
                    座.被技能闪避动画();
                }
                else
                {
                    座.被技能伤害动画(报);
                }

                break;
            case 操作类型.受到格挡普攻反击:
                座.受到对方的格挡反击_普攻(报);
                break;
            case 操作类型.格挡技能并反击:
                座.格挡技能并反击();
                break;
            case 操作类型.涅槃:
                座.涅槃效果(报);
                break;
        }
    }

    /// <summary>The seat of the record at <paramref name="序号"/> of that side; none for an index nobody sits at.</summary>
    public 战斗单位C? 获取目标人战斗单位(bool 方位, int 序号)
    {
        var 列表 = 战斗双方字典[方位];
        return (uint)序号 < (uint)列表.Count ? 列表[序号].战斗单位 : null;
    }

    // ---- the end --------------------------------------------------------------------------------------------

    private void 显示拼血内tx()
    {
        状态 = 3;
        FightWithinManaAndHp.SetActive(true);
        FightWithinManaAndHp.SetAsLastSibling();
        T战斗回合数.GameObject.SetActive(false);
        var 场 = _场次;
        摇(左边人);
        摇(右边人);
        摇(FightWithinManaAndHp.Transform);

        // The shake's end on the scheduler's clock, so the settlement follows exactly 2.5 s later.
        Invoke(() =>
        {
            if (场 == _场次)
            {
                FightWithinManaAndHp.SetActive(false);
                真展示结果页面();
            }
        }, 拼血内时长);
    }

    /// <summary>A rotation shake: 2.5 s, strength 5°, 150 jolts, fading out, ending level.</summary>
    private Tween 摇(RectTransform t)
    {
        var 起 = t.LocalRotation;
        var 步 = 0f;
        return Tweener.To(() => 步, v =>
        {
            步 = v;
            var 幅 = 5f * (1 - v);
            t.LocalRotation = v >= 1 ? 起 : 起 + (幅 * (float)((_装饰随机.NextDouble() * 2) - 1));
        }, 1f, 拼血内时长).SetEase(Ease.Linear).SetTarget(t);
    }

    /// <summary>The settlement follows 0.7 s later (once per run, whoever asks first).</summary>
    public void 展示结果界面()
    {
        if (_结果已安排 || 状态 == 0)
        {
            return;
        }

        _结果已安排 = true;
        状态 = 4;
        var 场 = _场次;

        // A delayed call, not a routine: it must run even though the routines stop when the results show.
        Invoke(() =>
        {
            if (场 == _场次)
            {
                真展示结果页面();
            }
        }, 结果延迟);
    }

    private void 真展示结果页面()
    {
        if (状态 == 0)
        {
            return;
        }

        状态 = 0;
        StopAllCoroutines();
        Skip.SetActive(false);
        GameObject.SetActive(false);
        战斗结算管理器C.instance.战斗结束打开战斗结算(true);
    }

    /// <summary>Absolute due times for the routine's waits, so rounding to frames never adds up.</summary>
    private sealed class 节拍(double 起点)
    {
        private double _到期 = 起点;

        public IEnumerable<object?> 等(float 秒)
        {
            _到期 += 秒;
            while (Time.GameTime < _到期 - 1e-6)
            {
                yield return null;
            }
        }
    }
}
