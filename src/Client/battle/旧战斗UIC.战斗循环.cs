using System.Collections;
using Engine.Tweens;
using QZNK;
using Rules.Fight;

namespace Client.Battle;

/// <summary>
/// The older screen's own fight: one waiting routine picks each actor, draws from the shared seeded generator,
/// computes the hit on the screen-side records and animates it in the same step. Nothing is recorded; the result
/// page shows the reply's verdict, not this one.
/// </summary>
public partial class 旧战斗UIC
{
    public int 攻击回合数字;
    public int 出手回合;
    public int 攻击回合;
    public int 攻击轮数 = 1;
    public bool 左先手 = true;
    public bool 第一回合先手方位 = true;
    public 出手者信息 出手者信息;
    public int 确定战斗长度;
    public bool 战斗暂停;
    public float 暂停时间 = 1f;
    public bool 强制关闭战斗;

    /// <summary>The phase-3 effect's shake, after which the result page shows.</summary>
    public const float 拼血内时长 = 2.5f;

    /// <summary>Starts the fight from the stored seed; a replay revives the parsed fighters and seats them again.</summary>
    public void 战斗进程(bool 重播)
    {
        StopAllCoroutines();
        if (重播)
        {
            // Phase 2 keeps only the survivors; the same fight starts again from both whole sides in their seats.
            战斗双方字典[true] = 左侧战斗list;
            战斗双方字典[false] = 右侧战斗list;
            确定战斗长度 = Math.Min(左侧战斗list.Count, 右侧战斗list.Count);
            foreach (var d in 左侧战斗list.Concat(右侧战斗list))
            {
                if (d.战斗单位 is { } 座)
                {
                    // Back to rest: full HP text, no defeat mark or grey portrait, unscaled, in its place.
                    座.初始化数据(座.Tname?.Value ?? string.Empty, 座.方位, d.血量Max);
                    座.TF.AnchoredPosition = 座.TF.AnchoredPosition with { X = 0 };
                }
            }

            foreach (var 效 in new[] { HitOneNormal, BlockAtkTx, HitOneSkill, HitAllSkill })
            {
                停放(效);
            }
        }

        从头开始(重播);
        StartCoroutine(战斗循环());
    }

    /// <summary>
    /// Back to the first action of the first phase (a replay revives the parsed fighters first), the reward button
    /// and the phase-3 effect hidden, the morales shown and the first round banner up; the fight waits for the banner.
    /// </summary>
    private void 从头开始(bool 重播)
    {
        攻击回合 = 0;
        攻击轮数 = 1;
        攻击回合数字 = 0;
        出手回合 = 0;
        if (重播)
        {
            重置战斗数据();
        }

        查看奖励按钮.SetActive(false);
        强制关闭战斗 = false;
        Tweener.Kill(FightWithinManaAndHp);
        FightWithinManaAndHp.SetActive(false);
        初始化数据();
        ShowRoundGo(1);
        战斗暂停 = true;
    }

    /// <summary>Puts two lists in as the fighting sides (the reply handler binds its own lists the same way).</summary>
    public void 初始化战斗数据(战斗结果? 结果, List<战斗数据> 左, List<战斗数据> 右, bool 左先手标记)
    {
        _ = (结果, 左先手标记);
        音乐音效管理器.instance?.播放音乐(1);
        战斗双方字典[true] = 左;
        战斗双方字典[false] = 右;
        确定战斗长度 = Math.Min(左.Count, 右.Count);
        攻击回合数字 = 0;
    }

    public 战斗数据 出手人() => 战斗双方字典[出手者信息.即将出手方位][出手者信息.即将出手序号];

    public 战斗数据 对位人() => 战斗双方字典[!出手者信息.即将出手方位][出手者信息.即将出手序号];

    public List<战斗数据> 获取对位全体() => 战斗双方字典[!出手者信息.即将出手方位];

    private IEnumerator 战斗循环()
    {
        yield return new WaitForSeconds(1f);
        if (强制关闭战斗)
        {
            yield break;
        }

        while (战斗暂停)
        {
            yield return null;
        }

        while (true)
        {
            if (!判定战斗是否继续())
            {
                if (攻击轮数 != 3)
                {
                    展示结果界面();
                }

                yield break;
            }

            while (战斗暂停)
            {
                yield return null;
            }

            if (攻击轮数 == 3)
            {
                // Phase 3 only waits for its effect; check once a frame.
                yield return null;
            }
            else
            {
                确定出手者();
                var 技能 = 出手者出手();
                if (暂停时间 > 0)
                {
                    yield return new WaitForSeconds(暂停时间);
                    if (技能)
                    {
                        yield return new WaitForSeconds(暂停时间);
                    }
                }
            }

            if (强制关闭战斗)
            {
                yield break;
            }

            while (战斗暂停)
            {
                yield return null;
            }
        }
    }

    /// <summary>Whether the fight goes on; moves to phase 2 or 3 when a phase is over.</summary>
    public bool 判定战斗是否继续()
    {
        var 左 = 战斗双方字典[true];
        var 右 = 战斗双方字典[false];
        if (左.TrueForAll(d => d.is死亡))
        {
            Log.Debug("战斗提前结束,左边全部阵亡");
            return false;
        }

        if (右.TrueForAll(d => d.is死亡))
        {
            Log.Debug("战斗提前结束,右边全部阵亡");
            return false;
        }

        var 无人可动 = true;
        for (var i = 0; i < 确定战斗长度; i++)
        {
            if (!左[i].is死亡 && !右[i].is死亡)
            {
                无人可动 = false;
                break;
            }
        }

        if (!无人可动)
        {
            if (攻击回合数字 < 攻击回合max)
            {
                return true;
            }

            攻击回合数字 = 0;
            攻击回合 = 0;
        }

        switch (攻击轮数)
        {
            case 1:
                开始第二轮();
                return true;
            case 2:
                开始第三轮();
                return true;
            default:
                return false;
        }
    }

    private void 开始第二轮()
    {
        暂停时间 = 1;
        战斗暂停 = true;
        Log.Debug("双方未全部阵亡,战斗提前结束,进入第二轮");
        ShowRoundGo(2);
        第二轮初始化战斗数据();
    }

    public void 第二轮初始化战斗数据()
    {
        攻击回合 = 0;
        攻击轮数 = 2;
        攻击回合数字 = 0;
        出手回合 = 0;
        var 右旧 = 战斗双方字典[false];
        if (敌人名字组.Count > 0)
        {
            var 名 = new List<string>();
            for (var i = 0; i < 右旧.Count; i++)
            {
                if (!右旧[i].is死亡)
                {
                    名.Add(i < 敌人名字组.Count ? 敌人名字组[i] : string.Empty);
                }
            }

            敌人名字组 = 名;
        }

        战斗双方字典[true] = 战斗双方字典[true].FindAll(d => !d.is死亡);
        战斗双方字典[false] = 右旧.FindAll(d => !d.is死亡);
        确定战斗长度 = Math.Min(战斗双方字典[true].Count, 战斗双方字典[false].Count);
    }

    private void 开始第三轮()
    {
        Log.Debug("双方未全部阵亡,战斗提前结束,进入第三轮");
        var 效 = FightWithinManaAndHp;
        效.SetActive(true);
        效.SetAsLastSibling();
        左边人.TweenShakeAnchored(new Vector2(5, 5), 拼血内时长, 150);
        右边人.TweenShakeAnchored(new Vector2(5, 5), 拼血内时长, 150);
        效.Transform.TweenShakeAnchored(new Vector2(5, 5), 拼血内时长, 150).OnComplete(() =>
        {
            效.SetActive(false);
            展示结果界面();
        });
        第三轮拼血内();
    }

    public void 第三轮拼血内()
    {
        T战斗回合数.GameObject.SetActive(false);
        攻击轮数 = 3;
        int 左血内 = 0, 左内 = 0, 右血内 = 0, 右内 = 0;
        foreach (var d in 左侧战斗list)
        {
            if (!d.is死亡)
            {
                左血内 = unchecked(左血内 + d.血量 + d.内力);
                左内 = unchecked(左内 + d.内力);
            }
        }

        foreach (var d in 右侧战斗list)
        {
            if (!d.is死亡)
            {
                右血内 = unchecked(右血内 + d.血量 + d.内力);
                右内 = unchecked(右内 + d.内力);
            }
        }

        Log.Debug($"左血内 {左血内} 左内 {左内} 右血内 {右血内} 右内 {右内} " + (左血内 >= 右血内 ? "左边胜利  " : "右边胜利  "));
    }

    public void 确定出手者()
    {
        出手者信息.即将出手序号 = 出手回合;
        var 偶 = 攻击回合数字 % 2 == 0;
        bool 条件;
        if (攻击轮数 == 1)
        {
            条件 = (左先手 && 偶) || (!左先手 && !偶);
        }
        else if (攻击轮数 == 2)
        {
            条件 = (左先手 && !偶) || (!左先手 && 偶);
        }
        else
        {
            return;
        }

        var 座偶 = 出手回合 % 2 == 0;
        出手者信息.即将出手方位 = 条件 ? 座偶 : !座偶;
    }

    /// <summary>Lets the chosen actor act; true when it used a skill (the loop then waits twice).</summary>
    private bool 出手者出手()
    {
        var i = 出手者信息.即将出手序号;
        if (战斗双方字典[true][i].is死亡 || 战斗双方字典[false][i].is死亡)
        {
            暂停时间 = 0;
            战斗暂停 = false;
            出手结束();
            return false;
        }

        暂停时间 = 1;
        var 人 = 出手人();
        var 左 = 出手者信息.即将出手方位;
        var 槽 = 是否普攻(人);
        if (槽 < 0)
        {
            普攻(人, 对位人(), 左);
            出手结束();
            return false;
        }

        var 序号 = i;
        var 对方 = 获取对位全体();
        技能动画(左, 序号, 人.释放的武功ID(槽), 人.释放的武功是否群体(槽), () =>
        {
            大招伤害计算(人, 对方, 序号, 槽);
            攻击回合++;
            战斗暂停 = false;
            出手结束();
        });
        return true;
    }

    /// <summary>The action: 0 the ultimate, 3, 2, 1 a secondary art, −1 a basic attack. Every slot's draw is made in turn.</summary>
    private static int 是否普攻(战斗数据 人)
    {
        if (数学工具.从100内随机一个出来() < 人.大招释放率)
        {
            return 0;
        }

        if (数学工具.从100内随机一个出来() < 人.附武释放率3)
        {
            return 3;
        }

        if (数学工具.从100内随机一个出来() < 人.附武释放率2)
        {
            return 2;
        }

        return 数学工具.从100内随机一个出来() < 人.附武释放率1 ? 1 : -1;
    }

    private void 普攻(战斗数据 人, 战斗数据 对位, bool 左)
    {
        void 打() => 普攻打击对位(人, 对位);
        if (人.预制体 is not { } 座)
        {
            打();
            return;
        }

        音乐音效管理器.instance?.播放音效(2);
        var M = 人.方位;
        var 效 = HitOneNormal;
        // The streak plays on the struck seat, which stands still, not on the lunging one.
        划过头像(效, 对位.预制体 ?? 座, -M, 0.2f, () => 停放(效));
        var D = 左 ? 1 : -1;
        var x = 座.AnchoredPosition.X;
        座.TweenAnchoredX(x + (120 * D), 0.2f).SetEase(Ease.InCubic).OnComplete(() =>
        {
            打();
            座.TweenAnchoredX(x, 0.2f).SetEase(Ease.Linear);
        });
    }

    public void 普攻打击对位(战斗数据 人, 战斗数据 对位)
    {
        if (!计算闪避(对位.闪避, 人.命中))
        {
            var 格挡 = 计算格挡(对位.格挡, 人.破招);
            var 暴击 = 计算暴击(人, 人.暴击, 对位.防暴);
            var 伤害 = 封闭伤害算法(人, 对位, unchecked(人.攻击 - 对位.防御), 格挡, 暴击);
            var 倒 = 对位.受伤(伤害, 格挡, 暴击, 0);
            if (格挡 && !倒)
            {
                格挡反击(人, 对位);
            }
        }

        攻击回合++;
        战斗暂停 = false;
    }

    /// <summary>A skill's hit on the opposite fighter, or with a group art on each standing fighter of that side.</summary>
    public void 大招伤害计算(战斗数据 人, List<战斗数据> 对方, int 序号, int 槽)
    {
        var S = 人.释放的武功强度(槽);
        float 内积 = (float)人.内力 * S;
        var 内力加成 = 战斗取整.截断(内积 / 100f);
        if (!人.释放的武功是否群体(槽))
        {
            if ((uint)序号 < (uint)对方.Count)
            {
                技能打一人(人, 对方[序号], 内力加成, 1f, 可反击: true);
            }

            return;
        }

        for (var i = 0; i < 对方.Count; i++)
        {
            if (!对方[i].is死亡)
            {
                技能打一人(人, 对方[i], 内力加成, 群攻衰减(Math.Abs(序号 - i)), 可反击: i == 序号);
            }
        }
    }

    private void 技能打一人(战斗数据 人, 战斗数据 目标, int 内力加成, float 衰减, bool 可反击)
    {
        if (计算闪避(目标.闪避, 人.命中))
        {
            return;
        }

        var 格挡 = 计算格挡(目标.格挡, 人.破招);
        var 暴击 = 计算暴击(人, 人.暴击, 目标.防暴);
        float 底 = unchecked(人.攻击 + 内力加成 - 目标.防御);
        var 伤害 = 封闭伤害算法(人, 目标, 衰减 == 1f ? 底 : 底 * 衰减, 格挡, 暴击);
        if (目标.经脉_抵挡_等级 > 0)
        {
            伤害 = 战斗取整.截断(伤害 * 0.9f);
        }

        var 倒 = 目标.受伤(伤害, 格挡, 暴击, 1);
        if (可反击 && 格挡 && !倒)
        {
            格挡反击(人, 目标);
        }
    }

    /// <summary>A group art's share by distance from the actor's index: 1, 0.85, 0.75, 0.55, then 0.25.</summary>
    public static float 群攻衰减(int 距离) => 距离 switch
    {
        0 => 1.0f,
        1 => 0.85f,
        2 => 0.75f,
        3 => 0.55f,
        _ => 0.25f,
    };

    /// <summary>The blocker strikes back: half its attack over the attacker's defence, at least 1; never revives.</summary>
    private void 格挡反击(战斗数据 人, 战斗数据 格挡者)
    {
        var c = 反击伤害(格挡者, 人);
        if (格挡者.预制体 is { } 座)
        {
            var M = 格挡者.方位;
            var 效 = BlockAtkTx;
            效.GameObject.SetParent(座.GameObject);
            效.AnchoredPosition = 战斗单位C.停放位置;
            效.GameObject.SetActive(false);
            Tweener.DelayedCall(0.6f, () =>
            {
                效.GameObject.SetActive(true);
                // The fist lands on the one struck back, who stands at rest by then, not on the blocker's lunge.
                划过头像(效, 人.预制体 ?? 座, -M, 0.3f, () =>
                {
                    停放(效);
                    效.GameObject.SetActive(false);
                });
            }).SetTarget(效);
        }

        格挡者.格挡反击动作();
        if (人.被格挡受伤(c))
        {
            人.is死亡 = true;
            人.死亡效果();
        }
    }

    public static int 反击伤害(战斗数据 格挡者, 战斗数据 被反击者)
    {
        float 差 = unchecked(格挡者.攻击 - 被反击者.防御);
        return Math.Max(1, 战斗取整.截断(差 * 0.5f));
    }

    /// <summary>Blocks halve; a value not above 0 becomes 1; crits double (冷血 × 1.12); 杀伐 × 1.16 below 30 % HP.</summary>
    public static int 封闭伤害算法(战斗数据 攻方, 战斗数据 受方, float x, bool 被格挡, bool 暴击)
    {
        var a = 被格挡 ? x * 0.5f : x;
        if (a <= 0)
        {
            a = 1;
        }

        if (暴击)
        {
            a *= 2f;
            if (攻方.经脉_冷血_等级 > 0)
            {
                a *= 1.12f;
            }
        }

        if (攻方.经脉_杀伐_等级 > 0)
        {
            float 血 = 受方.血量;
            float 血max = 受方.血量Max;
            if (血 / 血max < 0.3f)
            {
                a *= 1.16f;
            }
        }

        return 战斗取整.截断(a);
    }

    private static bool 比率判定(int d)
    {
        if (d <= 0)
        {
            return false;
        }

        float fd = d;
        var p = fd / (fd + 1000f);
        return 数学工具.随机一个小数() < p;
    }

    private static bool 计算闪避(int 闪避, int 命中) => 比率判定(unchecked(闪避 - 命中));

    private static bool 计算格挡(int 格挡, int 破招) => 比率判定(unchecked(格挡 - 破招));

    private static bool 计算暴击(战斗数据 攻方, int 暴击, int 防暴)
    {
        if (攻方.经脉_看破_等级 > 0 && 数学工具.从100内随机一个出来() < 2)
        {
            return true;
        }

        return 比率判定(unchecked(暴击 - 防暴));
    }

    public void 出手结束()
    {
        if (确定战斗长度 == 出手者信息.即将出手序号 + 1)
        {
            攻击回合数字++;
            出手回合 = 0;
            T战斗回合数.Value = 回合文本(攻击回合数字);
        }
        else
        {
            出手回合++;
        }
    }
}
