using Engine.Tweens;
using Rules.Arts;
using Rules.Fight;

namespace Client.Battle;

/// <summary>
/// The screen-side record of one seated fighter: the engine's fighter (its stats and rules, for screens that run
/// their own fight) with the seat it is bound to and the seat's hit effects. The replay makes bare records (five
/// ids) and reaches the seat through <see cref="战斗单位"/>.
/// </summary>
public class 战斗数据 : Rules.Fight.战斗数据
{
    /// <summary>Set while the 勇决 defence bonus shows on the seat.</summary>
    public bool 当前是否处于勇决状态;

    public Text? T血量;
    public GameObject? G败北;
    public RectTransform? 预制体;

    /// <summary>The seat view; set by the replay screen when it seats the record.</summary>
    public 战斗单位C? 战斗单位;

    public Text? CurrentDamageGo;

    /// <summary>−1 left seat, +1 right seat.</summary>
    public float 方位 = -1;

    public Text? 暴击字;
    public Text? 普伤字;
    public GameObject? 挡字;
    public GameObject? 暴字;
    public GameObject? 闪字;
    public GameObject? 格挡tx;

    /// <summary>A bare record: the five ids and nothing else.</summary>
    public 战斗数据(int 弟子ID, int 大招ID, int 附武ID1, int 附武ID2, int 附武ID3)
        : base(弟子ID, 大招ID, 附武ID1, 附武ID2, 附武ID3)
    {
    }

    /// <summary>A full record; the fourth secondary release chance is accepted and ignored. A secondary art the
    /// table lacks keeps its id, strength and chance and counts as single-target (the engine's fighter refuses it).</summary>
    public 战斗数据(
        int 弟子ID, int 攻击, int 防御, int 血量, int 血量Max, int 内力, int 大招ID, int 大招释放率, int 大招强度,
        int 暴击, int 防暴, int 破招, int 格挡, bool 大招是群体, int 闪避, int 命中,
        int 附武强度1, int 附武强度2, int 附武强度3, int 经脉打通了几重,
        int 附武释放率1, int 附武释放率2, int 附武释放率3, int 附武释放率4,
        int 附武ID1, int 附武ID2, int 附武ID3)
        : base(弟子ID, 大招ID, 攻击, 防御, 血量, 血量Max, 内力, 大招释放率, 大招强度, 暴击, 防暴, 破招, 格挡, 大招是群体, 闪避, 命中,
            附武强度1, 附武强度2, 附武强度3, 经脉打通了几重, 附武释放率1, 附武释放率2, 附武释放率3, 附武释放率4,
            表内(附武ID1), 表内(附武ID2), 表内(附武ID3))
    {
        补未知(附武ID1, 附武强度1, 附武释放率1, ref this.附武ID1, ref this.附武强度1, ref this.附武释放率1, ref 附武初始释放率1);
        补未知(附武ID2, 附武强度2, 附武释放率2, ref this.附武ID2, ref this.附武强度2, ref this.附武释放率2, ref 附武初始释放率2);
        补未知(附武ID3, 附武强度3, 附武释放率3, ref this.附武ID3, ref this.附武强度3, ref this.附武释放率3, ref 附武初始释放率3);
    }

    private static int 表内(int id) => id > 0 && 武功Config.查看元数据(id) is null ? 0 : id;

    private static void 补未知(int id, int 强度, int 释放率, ref int 槽ID, ref int 槽强度, ref int 槽释放率, ref int 槽初始)
    {
        if (id == 表内(id))
        {
            return;
        }

        (槽ID, 槽强度, 槽释放率, 槽初始) = (id, 强度, 释放率, 释放率);
    }

    /// <summary>Takes damage by the engine's rule and plays the defeat on the seat; true when the fighter went down.</summary>
    public bool 受伤(int 伤害, bool 格挡了, bool 暴击了, int 类型)
    {
        _ = (格挡了, 暴击了, 类型);
        if (受伤(伤害) != 击杀状态.击杀)
        {
            return false;
        }

        死亡效果();
        return true;
    }


    /// <summary>Damage from a block counter: never revives and never marks the fighter down.</summary>
    public bool 被格挡受伤(int 伤害)
    {
        血量 = Math.Max(0, unchecked(血量 - 伤害));
        return 血量 == 0 && 涅槃次数 <= 0;
    }

    public void 涅槃检测()
    {
        涅槃次数--;
        血量 = Rules.Fight.战斗取整.截断(血量Max * 0.05f);
    }

    public void 死亡效果()
    {
        if (战斗单位 != null)
        {
            战斗单位.死亡效果();
        }
        else
        {
            G败北?.SetActive(true);
        }
    }

    // ---- the seat's widgets and the hit effects of screens that run their own fight ----------------------------

    /// <summary>Binds the record to a seat: its view, rectangle, HP text, defeat mark, numbers and marks.</summary>
    public void 绑定座位(战斗单位C 座)
    {
        战斗单位 = 座;
        座.绑定();
        预制体 = 座.TF;
        T血量 = 座.T血量;
        G败北 = 座.G败北;
        暴击字 = 座.T暴击字;
        普伤字 = 座.T普伤字;
        挡字 = 座.挡字?.GameObject;
        暴字 = 座.暴字?.GameObject;
        闪字 = 座.闪字?.GameObject;
        格挡tx = 座.格挡tx?.GameObject;
        方位 = 座.方位;
    }

    /// <summary>The counter lunge of a fighter that blocked: 0.6 s later 120 toward the attacker and back.</summary>
    public void 格挡反击动作()
    {
        if (预制体 is not { } tf)
        {
            return;
        }

        var M = 方位;
        tf.TweenAnchored(tf.AnchoredPosition + new Vector2(-120 * M, 0), 0.2f).SetDelay(0.6f).SetEase(Ease.OutQuart)
            .OnComplete(() => tf.AnchoredPosition += new Vector2(120 * M, 0));
    }

    /// <summary>
    /// The hit effect of a report-driven hit: crit and block marks, then for a basic hit (kind 0) a knock-back and
    /// a rising number, for a skill hit (kind 1) a shake with a count-up; any other kind only the marks.
    /// </summary>
    public void 受伤效果(战斗战报 战报, bool 被普攻, int 剩余血量, int 显示伤害, int 类型, bool 格挡了, bool 暴击了)
    {
        _ = 被普攻;
        var M = 方位;
        if (暴击了 && 暴字 != null)
        {
            var 标 = 暴字;
            标.SetActive(true);
            设透明(标, 1);
            标.Transform.LocalScale = Vector2.Zero;
            标.Transform.TweenScale(1.2f, 0.1f).SetEase(Ease.Linear);
            标.Transform.TweenScale(1.2f, 0.5f).SetDelay(0.1f).SetEase(Ease.Linear);
            标.Transform.TweenScale(1.5f, 0.2f).SetDelay(0.6f).SetEase(Ease.Linear);
            组(标)?.TweenAlpha(0, 0.2f).SetDelay(0.7f).SetEase(Ease.Linear).OnComplete(() => 标.SetActive(false));
        }

        CurrentDamageGo = 暴击了 ? 暴击字 : 普伤字;
        if (格挡了)
        {
            格挡标记(M);
        }

        var 字 = CurrentDamageGo;
        var 击杀 = 战报.击杀状态 == 击杀状态.击杀;
        var 血字 = "血" + 剩余血量.ToString(CultureInfo.InvariantCulture);
        if (类型 == 0)
        {
            if (字 != null)
            {
                字.Value = "- " + 显示伤害.ToString(CultureInfo.InvariantCulture);
            }

            if (预制体 is { } tf)
            {
                var d = new Vector2((格挡了 ? 10 : 20) * M, 0);
                tf.TweenAnchored(tf.AnchoredPosition + d, 格挡了 ? 0.15f : 0.21f).SetEase(Ease.OutQuart)
                    .OnComplete(() => tf.AnchoredPosition -= d);
            }

            if (!暴击了 && 字 != null)
            {
                var t = 字.Transform;
                字.GameObject.SetActive(true);
                t.TweenAnchored(t.AnchoredPosition + new Vector2(0, 70), 0.3f).SetEase(Ease.Linear).OnComplete(() =>
                {
                    写血(血字);
                    var g = 组(字.GameObject);
                    if (g == null)
                    {
                        收数字(字, new Vector2(0, -70), 击杀);
                        return;
                    }

                    g.TweenAlpha(0, 0.6f).SetEase(Ease.InSine).OnComplete(() =>
                    {
                        g.Alpha = 1;
                        收数字(字, new Vector2(0, -70), 击杀);
                    });
                });
                return;
            }

            if (暴击了)
            {
                飘右(字, 血字, 击杀, M);
            }

            return;
        }

        if (类型 != 1)
        {
            return;
        }

        // The skill shake: a first step at 0.6 s, then the count-up steps; the count lands on the damage.
        var 移动 = 格挡了 ? new float[] { -10, 20, -10, -10, 20, -10 } : [-10, 20, -10, -10, 20, -10, -10, 20, -10, -10, 20, -10];
        var 更新 = 格挡了 ? new[] { false, true, true, true, true, true } : [false, true, true, true, true, false, false, true, false, false, true, false];
        var 序列 = 战斗单位C.技能计数序列(显示伤害);
        var 第几 = 0;
        void 计数(bool 最后)
        {
            if (字 == null)
            {
                return;
            }

            var 值 = 最后 ? 显示伤害 : 序列[Math.Min(第几++, 序列.Length - 2)];
            字.Value = "-" + 值.ToString(CultureInfo.InvariantCulture);
        }

        if (预制体 is { } 座)
        {
            var x = 座.AnchoredPosition.X;
            for (var i = 0; i < 移动.Length; i++)
            {
                x += 移动[i] * M;
                var 要更新 = 更新[i];
                座.TweenAnchoredX(x, 0.05f).SetDelay(0.6f + (0.05f * i)).SetEase(Ease.OutExpo);
                if (要更新)
                {
                    Tweener.DelayedCall(0.6f + (0.05f * i), () => 计数(false)).SetTarget(座);
                }
            }

            Tweener.DelayedCall(0.6f + (0.05f * 移动.Length), () => 计数(true)).SetTarget(座);
        }

        飘右(字, 血字, 击杀, M);
    }

    /// <summary>The hit of an attacker struck by a block counter: pushed back, the number rises, then the HP text.</summary>
    public void 被格挡受伤效果(战斗战报 战报, int 剩余血量, int 显示伤害)
    {
        var M = 方位;
        CurrentDamageGo = 普伤字;
        var 字 = 普伤字;
        if (字 != null)
        {
            字.Value = "- " + 显示伤害.ToString(CultureInfo.InvariantCulture);
        }

        if (预制体 is { } tf)
        {
            tf.TweenAnchoredX(10 * M, 0.15f).SetDelay(0.8f).SetEase(Ease.OutQuart)
                .OnComplete(() => tf.AnchoredPosition = tf.AnchoredPosition with { X = 0 });
        }

        if (字 == null)
        {
            return;
        }

        var t = 字.Transform;
        var 状态 = 战报.击杀状态;
        Tweener.DelayedCall(0.8f, () => 字.GameObject.SetActive(true)).SetTarget(t);
        t.TweenAnchored(t.AnchoredPosition + new Vector2(0, 70), 0.4f).SetDelay(0.8f).SetEase(Ease.Linear).OnComplete(() =>
        {
            写血("血" + 剩余血量.ToString(CultureInfo.InvariantCulture));
            if (状态 == 击杀状态.涅槃)
            {
                涅槃检测();
            }
            else if (状态 == 击杀状态.击杀)
            {
                死亡效果();
                is死亡 = true;
            }

            t.AnchoredPosition -= new Vector2(0, 70);
            字.GameObject.SetActive(false);
        });
    }

    /// <summary>The dodge: the mark fades in and grows away, its afterimage slides, the seat ducks and comes back.</summary>
    public void 闪避效果(bool 被普攻)
    {
        _ = 被普攻;
        var M = 方位;
        if (闪字 != null)
        {
            闪标(闪字, 置顶: false, (0.15f, 0.25f, 0.25f), (new Vector2(1.5f, 1.5f), 0.2f, 0.35f), new Vector2(1.2f, 1.2f));
            if (闪字.Find("Child") is { } 影)
            {
                影.SetActive(true);
                影.Transform.AnchoredPosition = new Vector2(200 * M, 0);
                影.Transform.TweenAnchoredX((200 * M) - (250 * M), 0.3f).SetEase(Ease.OutCubic).OnComplete(() => 影.SetActive(false));
            }
        }

        if (预制体 is { } tf)
        {
            var d = new Vector2(-5 * M, 5);
            tf.TweenAnchored(tf.AnchoredPosition + d, 0.1f).SetEase(Ease.OutExpo)
                .OnComplete(() => tf.TweenAnchored(tf.AnchoredPosition - d, 0.2f).SetEase(Ease.OutExpo));
            tf.TweenScale(0.8f, 0.1f).SetEase(Ease.Linear).OnComplete(() => tf.TweenScale(1f, 0.2f).SetEase(Ease.Linear));
        }
    }

    private void 格挡标记(float M)
    {
        if (格挡tx != null)
        {
            闪标(格挡tx, 置顶: true, (0.1f, 0.1f, 0.2f), (new Vector2(1.5f * M, 1.5f), 0.2f, 0.4f), new Vector2(1.2f * M, 1.2f));
        }

        if (挡字 != null)
        {
            闪标(挡字, 置顶: true, (0.1f, 0.35f, 0.3f), (new Vector2(1.5f, 1.5f), 0.35f, 0.4f), Vector2.One);
        }
    }

    /// <summary>A crit basic hit and every skill hit: the number drifts 50 outward from 0.6 s, then the HP text and a 1 s fade.</summary>
    private void 飘右(Text? 字, string 血字, bool 击杀, float M)
    {
        if (字 == null)
        {
            写血(血字);
            return;
        }

        var t = 字.Transform;
        var d = new Vector2(50 * M, 0);
        Tweener.DelayedCall(0.6f, () => 字.GameObject.SetActive(true)).SetTarget(t);
        t.TweenAnchored(t.AnchoredPosition + d, 0.3f).SetDelay(0.6f).SetEase(Ease.Linear).OnComplete(() =>
        {
            写血(血字);
            var g = 组(字.GameObject);
            if (g == null)
            {
                收数字(字, -d, 击杀);
                return;
            }

            g.TweenAlpha(0, 1f).SetEase(Ease.InSine).OnComplete(() =>
            {
                g.Alpha = 1;
                收数字(字, -d, 击杀);
            });
        });
    }

    private void 收数字(Text 字, Vector2 回, bool 击杀)
    {
        字.Transform.AnchoredPosition += 回;
        字.GameObject.SetActive(false);
        if (击杀)
        {
            死亡效果();
        }
    }

    private void 写血(string 文本)
    {
        if (T血量 != null)
        {
            T血量.Value = 文本;
        }
    }

    private static CanvasGroup? 组(GameObject o) => o.GetComponent<CanvasGroup>();

    /// <summary>
    /// Flashes a mark: shown (above its siblings with <paramref name="置顶"/>), faded in over 淡.入 s and out over
    /// 淡.出 s from 淡.出延 s; it grows to 放.到 over 放.时 s from 放.延 s, then rests at <paramref name="静"/> and hides.
    /// </summary>
    private static void 闪标(GameObject 标, bool 置顶, (float 入, float 出, float 出延) 淡, (Vector2 到, float 时, float 延) 放, Vector2 静)
    {
        标.SetActive(true);
        if (置顶)
        {
            标.SetAsLastSibling();
        }

        if (组(标) is { } g)
        {
            g.Alpha = 0;
            g.TweenAlpha(1, 淡.入).SetEase(Ease.Linear);
            g.TweenAlpha(0, 淡.出).SetDelay(淡.出延).SetEase(Ease.Linear);
        }

        标.Transform.TweenScale(放.到, 放.时).SetDelay(放.延).SetEase(Ease.Linear).OnComplete(() =>
        {
            标.Transform.LocalScale = 静;
            标.SetActive(false);
        });
    }

    private static void 设透明(GameObject o, float a)
    {
        if (组(o) is { } g)
        {
            g.Alpha = a;
        }
    }
}
