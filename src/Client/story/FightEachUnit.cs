/*
 * Plays one blow as a chain of stages. BeHit stores the blow in fields, shows its marks and picks
 * a movement; the movement leads to the number, the number to JudgeHP_State, and that to ReduceHp,
 * which changes HP and, for the last target, schedules CallMainScriptFunc. A group blow puts two
 * repeating calls between number and HP: a shake and a count-up. Stages start one another from
 * OnComplete or by method name, so a broken link leaves the script waiting. They read the shared
 * hit fields late, so a blow that arrives before the previous one has ended replaces the values it
 * still needs.
 */
using Engine.Tweens;

namespace Client.Story;

/// <summary>
/// One animated fighter of the opening story's scripted fight: it shows the hits the script gives it (recoil,
/// number, marks, death), keeps its HP and the "hp" label, and, when it is the last target of a step, hands the
/// script on after a delay that depends on the kind of blow. Its calls and tweens belong to its own object, so a
/// destroyed fighter fires nothing; a fighter whose story is gone calls nothing back.
/// </summary>
public sealed class FightEachUnit : Component
{
    /// <summary>
    /// ReLive copies this back into HP, so it has to hold the full value before a revival.
    /// </summary>
    public int HP_Original;
    public int HP;
    public int internalForce;
    public string ID = string.Empty;
    public string Wg_ID = string.Empty;
    /// <summary>
    /// Recoil length; the sign comes from direction, so 20 with direction -1 moves the fighter by
    /// -20.
    /// </summary>
    public float beHitdistance = 20;
    public float goUpDis = 70;
    public float goHorizentalDis = -30;
    public int SkillType;

    public GameObject? damageGo;
    public GameObject? deadGo;
    public GameObject? hpGo;
    public GameObject? blockGo;
    public GameObject? block1Go;
    public GameObject? toujiGo;
    public GameObject? critGo;
    public GameObject? neishangGo;
    public GameObject? dodgeGo;
    public GameObject? reboundGo;
    public GameObject? ReliveGo;
    public GameObject? airwallGo;
    public GameObject? ReduceDamageGo;
    public GameObject? AddDamageGo;

    public int hitValue;
    /// <summary>
    /// Running figure of the group blow's count-up; AtkAll resets it to 0 and HitUniformGrowth
    /// raises it to hitValue or just past it.
    /// </summary>
    public int hitValueOrg;
    public int TouJiValue;
    /// <summary>
    /// Expected to be 1 or -1: it multiplies the sideways moves and mirrors scales through
    /// -direction, so 0 would squash the fighter and its marks to no width.
    /// </summary>
    public int direction = -1;
    /// <summary>
    /// Set for one target per step: each hand-on raises the story's index by one, so two last
    /// targets would advance it twice.
    /// </summary>
    public bool is_LastOne;
    public int Crit;
    public int Dodge;
    public int Block;
    public int Rebound;
    public int Die;
    public bool beTouJi;
    public bool atkAll;
    /// <summary>
    /// Seconds the group blow's count-up is spread over; a tenth of it is the gap between ticks.
    /// </summary>
    public float showDamageTotalTime = 1;
    public int BeHitByAllSkill_ShakeTime;
    public int atkType;
    /// <summary>
    /// Wait in seconds between the end of the blow and the hand-on; BeHit overwrites it for each
    /// blow.
    /// </summary>
    public float CallMainFuncTime = 1.5f;
    public GameObject? CritText;
    public GameObject? blo;
    /// <summary>
    /// The label this blow uses, CritText or damageGo; later stages go through it without asking
    /// again which one it was.
    /// </summary>
    public GameObject? CurrentDamageGo;
    public Vector2 BasePos;
    public Vector2 BlockNewPos = new(120, 0);

    private bool _已设置;

    /// <summary>How many times this unit handed the script on (tests read it).</summary>
    public int 回调次数 { get; private set; }

    protected override void Start() => 设置();

    /// <summary>
    /// Runs once, from Start or from the first hit, revival or air wall if that comes earlier.
    /// Running it again in mid-fight could record BasePos while the fighter is displaced. A child
    /// that is not found stays null, which the users of these fields check for.
    /// </summary>
    private void 设置()
    {
        if (_已设置)
        {
            return;
        }

        _已设置 = true;
        var o = GameObject;
        damageGo = o.FindDeep("damage");
        CritText = o.FindDeep("CritText");
        deadGo = o.FindDeep("lose");
        hpGo = o.FindDeep("hp");
        blockGo = o.FindDeep("格挡tx");
        blo = o.FindDeep("挡字");
        toujiGo = o.FindDeep("touji");
        critGo = o.FindDeep("crit");
        neishangGo = o.FindDeep("neishang");
        dodgeGo = o.FindDeep("dodge");
        reboundGo = o.FindDeep("rebound");
        ReliveGo = o.FindDeep("Relive");
        airwallGo = o.FindDeep("airwall");
        ReduceDamageGo = o.FindDeep("ReduceDamage");
        AddDamageGo = o.FindDeep("AddDamage");
        BasePos = Transform.AnchoredPosition;
    }

    // ---- a hit --------------------------------------------------------------------------------------------

    public void BeHit(int HitIndex, int direction, int hitValue, bool is_LastOne, int Crit, int Dodge, int Block, int Rebound, int Die, bool beTouJi, bool atkAll, int atkType)
    {
        设置();
        (this.hitValue, this.beTouJi, this.direction, this.is_LastOne) = (hitValue, beTouJi, direction, is_LastOne);
        (this.Crit, this.Dodge, this.Block, this.Rebound, this.atkAll, this.atkType) = (Crit, Dodge, Block, Rebound, atkAll, atkType);
        // A fallen fighter keeps the new field values but plays nothing, loses nothing and does
        // not hand the script on from here.
        if (HP <= 0)
        {
            return;
        }

        if (beTouJi)
        {
            ShowDiaphaneity100Percent(toujiGo, 1);
        }

        if (Crit == 1)
        {
            ShowDiaphaneity100Percent(critGo, 2);
        }

        if (Dodge == 1)
        {
            ShowDiaphaneity100Percent(dodgeGo, 3);
        }

        if (Block == 1)
        {
            ShowDiaphaneity100Percent(blockGo, 4);
        }

        if (Rebound == 1)
        {
            ShowDiaphaneity100Percent(reboundGo, 5);
        }

        // JudgeHP_State slides the label away from its place, so it is put back before each blow;
        // otherwise the shifts would add up.
        if (damageGo != null)
        {
            damageGo.Transform.AnchoredPosition = new Vector2(direction == 1 ? -420 : -120, 0);
        }

        // Exactly one of the two labels serves the blow. The other is hidden in case an earlier
        // blow left it showing.
        CurrentDamageGo = Crit == 1 ? CritText : damageGo;
        (Crit == 1 ? damageGo : CritText)?.SetActive(false);
        // Waits by kind: 2.2 s for type 2 on all targets, 1 s for type 2 otherwise, 0.5 s for
        // every other type, even when atkAll is set.
        CallMainFuncTime = atkType == 2 ? (atkAll ? 2.2f : 1.0f) : 0.5f;
        // The index picks the movement, and the movement is what leads on to the number and the
        // HP. An index not listed, such as 10, gets only the marks above.
        switch (HitIndex)
        {
            case 0 or 1 or 2 or 3 or 4 or 5 or 8 or 9 or 11 or 12 or 13 or 15 or 18:
                NormalHit();
                break;
            case 6:
                HeroDodge();
                break;
            case 7 or 20:
                HeroBeCrited();
                break;
        }
    }

    /// <summary>
    /// The number starts together with the recoil, not after it. The recoil glides out for 0.4 s
    /// and then jumps back by the same distance, so the fighter ends where it began.
    /// </summary>
    public void NormalHit()
    {
        var d = beHitdistance * direction;
        移X(Transform, d, 0.4f, Ease.OutQuart).OnComplete(() => 跳X(d * -1));
        显示数字();
    }

    public void HeroBlock() => NormalHit();

    /// <summary>
    /// Here the number waits until the very short jolt has been undone, so a group blow records the
    /// resting place as the centre of its shake.
    /// </summary>
    public void HeroBeCrited()
    {
        var d = beHitdistance * direction;
        移X(Transform, d, 0.01f, Ease.OutQuart).OnComplete(() =>
        {
            跳X(-d);
            显示数字();
        });
    }

    /// <summary>
    /// Hops aside while shrinking to 0.8, then returns to full size. No number is switched on, but
    /// the blow still goes on to the HP stage, so hitValue is subtracted there unless the Dodge
    /// flag stops a group blow first.
    /// </summary>
    public void HeroDodge()
    {
        var rt = Transform;
        var 起 = rt.AnchoredPosition;
        rt.TweenAnchored(起 + new Vector2(5 * direction, 5), 0.1f).SetEase(Ease.OutExpo);
        rt.TweenScale(new Vector2(-0.8f * direction, 0.8f), 0.1f).SetEase(Ease.Linear).OnComplete(() =>
        {
            rt.TweenAnchored(rt.AnchoredPosition + new Vector2(-5 * direction, -5), 0.2f).SetEase(Ease.OutExpo);
            rt.TweenScale(new Vector2(-direction, 1), 0.2f).SetEase(Ease.Linear).OnComplete(() =>
            {
                if (群体)
                {
                    AtkAll();
                }
                else
                {
                    JudgeHP_State();
                }
            });
        });
    }

    public void HeroRebound() => ReboundHit();

    /// <summary>
    /// The way back is worked out when the way out ends, so 10 and -10 cancel out; only then does
    /// the number appear.
    /// </summary>
    public void ReboundHit()
    {
        var d = 10f * direction;
        移X(Transform, d, 0.2f, Ease.InCubic).OnComplete(() => 移X(Transform, -d, 0.2f, Ease.OutCubic).OnComplete(显示数字));
    }

    /// <summary>
    /// Either condition sends the blow through the shake and count-up instead of showing the full
    /// number at once.
    /// </summary>
    private bool 群体 => atkAll || atkType == 2;

    /// <summary>
    /// Without a label the chain stops here. A group blow leaves the text to HitUniformGrowth; a
    /// single blow writes the full value and goes straight on to the HP stage.
    /// </summary>
    private void 显示数字()
    {
        if (CurrentDamageGo is not { } 数)
        {
            return;
        }

        数.SetActive(true);
        数.SetAsLastSibling();
        if (群体)
        {
            AtkAll();
            return;
        }

        设数字(hitValue);
        JudgeHP_State();
    }

    private void 设数字(int 值)
    {
        if (CurrentDamageGo?.GetComponent<Text>() is { } t)
        {
            t.Value = "-" + 值.ToString(CultureInfo.InvariantCulture);
        }
    }

    // ---- a group blow -------------------------------------------------------------------------------------

    public void AtkAll()
    {
        hitValueOrg = 0;
        // A dodged group blow costs no HP: the label goes away and only the hand-on is left to do.
        if (Dodge == 1)
        {
            CurrentDamageGo?.SetActive(false);
            if (is_LastOne)
            {
                Invoke(nameof(CallMainScriptFunc), CallMainFuncTime);
            }

            return;
        }

        // Recorded before the repeats begin, because the first jolt comes without delay and
        // already ends at this position.
        _震心 = Transform.AnchoredPosition.X;
        InvokeRepeating(nameof(BeHitByAllSkill_Shake), 0, 0.2f);
        InvokeRepeating(nameof(HitUniformGrowth), 0, showDamageTotalTime / 10);
    }

    // Where the fighter stood when the group blow landed: each jolt ends there, so the knock-back playing at the
    // same time cannot leave the seat off its place.
    private float _震心;

    /// <summary>How many jolts the group-blow shake has played on this fighter in all (tests read it).</summary>
    public int 震动次数 { get; private set; }

    /// <summary>
    /// Invoked every 0.2 s: four ticks jolt, the fifth cancels the repeat and clears the counter so
    /// the next group blow gets its own four. From 100 with direction 1, a jolt goes to 110, 90 and
    /// back to 100.
    /// </summary>
    public void BeHitByAllSkill_Shake()
    {
        if (BeHitByAllSkill_ShakeTime >= 4)
        {
            CancelInvoke(nameof(BeHitByAllSkill_Shake));
            BeHitByAllSkill_ShakeTime = 0;
            return;
        }

        var d = 10f * direction;
        var rt = Transform;
        移X(rt, d, 0.0001f, Ease.OutExpo).OnComplete(() =>
            移X(rt, -2 * d, 0.0002f, Ease.OutExpo).OnComplete(() => rt.TweenAnchoredX(_震心, 0.0001f).SetEase(Ease.OutExpo)));
        BeHitByAllSkill_ShakeTime++;
        震动次数++;
    }

    /// <summary>
    /// Raises the figure by a tenth of the blow, or by 1 for blows up to 10. For 95 the step is 9:
    /// eleven ticks reach 99, shown as 95, and the twelfth stops the repeat and moves on to HP. A
    /// blow of 0 ends on the first tick.
    /// </summary>
    public void HitUniformGrowth()
    {
        if (hitValueOrg >= hitValue)
        {
            设数字(hitValue);
            CancelInvoke(nameof(HitUniformGrowth));
            JudgeHP_State();
            return;
        }

        hitValueOrg += hitValue <= 10 ? 1 : hitValue / 10;
        // The running figure never passes the blow; the last tick shows the blow itself.
        设数字(Math.Min(hitValueOrg, hitValue));
    }

    // ---- number and HP -------------------------------------------------------------------------------------

    public void JudgeHP_State()
    {
        if (CurrentDamageGo is not { } 数)
        {
            ReduceHp();
            return;
        }

        var rt = 数.Transform;
        var 动 = Crit == 1 || atkType == 2
            ? rt.TweenAnchoredX(rt.AnchoredPosition.X + goHorizentalDis, 0.2f)
            : rt.TweenAnchoredY(rt.AnchoredPosition.Y + goUpDis, 0.3f);
        动.SetEase(Ease.Linear).OnComplete(ReduceHp);
    }

    public void ReduceHp()
    {
        // A blow equal to the HP kills: with 50 HP, 49 leaves 1 and 50 takes the other branch.
        if (Math.Abs(hitValue) < HP)
        {
            HP -= hitValue;
            CurrentDamageGo?.SetActive(false);
            if (is_LastOne)
            {
                Invoke(nameof(CallMainScriptFunc), CallMainFuncTime);
            }
        }
        else
        {
            HP = 0;
            置灰(true);
            if (deadGo != null)
            {
                var 死 = deadGo;
                // The death mark turns visible only when this tween ends, after 0.2 s delay and
                // 0.5 s run. The hand-on is scheduled from there, so the last target's death adds
                // 0.7 s to the step.
                死.Transform.TweenScale(new Vector2(-direction, 1), 0.5f).SetDelay(0.2f).SetEase(Ease.InCubic).OnComplete(() =>
                {
                    死.SetActive(true);
                    死.SetAsLastSibling();
                    死.Transform.AnchoredPosition = new Vector2(-200, 0);
                    CurrentDamageGo?.SetActive(false);
                    if (is_LastOne)
                    {
                        Invoke(nameof(CallMainScriptFunc), CallMainFuncTime);
                    }
                });
            }
        }

        // Runs in both branches without waiting for the death tween, so a fallen fighter's label
        // reads 0 straight away.
        刷新血();
    }

    private void 刷新血()
    {
        if (hpGo?.GetComponent<Text>() is { } t)
        {
            t.Value = "血" + HP.ToString(CultureInfo.InvariantCulture);
        }
    }

    // A fallen fighter's portrait goes grey; a revived one gets its colour back.
    private void 置灰(bool 灰)
    {
        if (GameObject.FindDeep("头像") is { } 像)
        {
            foreach (var g in 像.GetComponentsInChildren<Graphic>(includeInactive: true))
            {
                g.Greyed = 灰;
            }
        }
    }

    /// <summary>Hands the script on to its next step; a story that is gone is not called.</summary>
    public void CallMainScriptFunc()
    {
        if (开场剧情.instance is not { IsAlive: true } 剧情)
        {
            return;
        }

        回调次数++;
        剧情.fight_Index++;
        剧情.ShowEachFightData();
    }

    // ---- states -------------------------------------------------------------------------------------------

    public void ReLive()
    {
        设置();
        HP = HP_Original;
        if (ReliveGo == null)
        {
            收尾复活();
            return;
        }

        for (var k = 0; k < ReliveGo.ChildCount; k++)
        {
            // Children are looked up by name with numbers from 0, as in "+ (0)"; a number without
            // a child is skipped.
            if (ReliveGo.Find("+ (" + k.ToString(CultureInfo.InvariantCulture) + ")") is not { } 加)
            {
                continue;
            }

            var 组 = 加.GetComponent<CanvasGroup>();
            var rt = 加.Transform;
            组?.TweenAlpha(1, 0.1f);
            rt.TweenAnchoredY(rt.AnchoredPosition.Y + 20, 0.2f).OnComplete(() =>
            {
                if (组 == null)
                {
                    rt.AnchoredPosition -= new Vector2(0, 20);
                    return;
                }

                // The 20 units of rise are taken back once the sign has faded, so the next revival
                // starts from the same height.
                组.TweenAlpha(0, 0.3f).SetDelay(0.2f).OnComplete(() => rt.AnchoredPosition -= new Vector2(0, 20));
            });
        }

        var 生 = ReliveGo;
        var 生组 = 生.GetComponent<CanvasGroup>();
        淡(生组, 0, 1, 0.1f).OnComplete(() =>
        {
            生组?.TweenAlpha(0, 0.3f).SetDelay(0.2f).SetEase(Ease.Linear);
            // The scale tween, not the fade beside it, carries the chain, because the fade is
            // missing when there is no CanvasGroup.
            生.Transform.TweenScale(1.5f, 0.3f).SetDelay(0.2f).SetEase(Ease.Linear).OnComplete(() =>
            {
                生.Transform.LocalScale = new Vector2(-0.5f * direction, 0.5f);
                收尾复活();
            });
        });
    }

    private void 收尾复活()
    {
        ReliveGo?.SetActive(false);
        deadGo?.SetActive(false);
        置灰(false);
        刷新血();
        CallMainScriptFunc();
    }

    /// <summary>
    /// The wall stays at 0.89 opacity after the fade. The script goes on when the fade ends, or at
    /// once if there is no group to fade.
    /// </summary>
    public void AddAirWall()
    {
        设置();
        if (airwallGo?.GetComponent<CanvasGroup>() is not { } 组)
        {
            CallMainScriptFunc();
            return;
        }

        淡(组, 0, 0.89f, 1).OnComplete(CallMainScriptFunc);
    }

    /// <summary>
    /// The search covers a call made before 设置 has filled the field. Neither aura hands the script
    /// on.
    /// </summary>
    public void ReduceDamage() => 光环闪(ReduceDamageGo ?? GameObject.FindDeep("ReduceDamage"));

    public void AddDamage() => 光环闪(AddDamageGo ?? GameObject.FindDeep("AddDamage"));

    /// <summary>
    /// Brightens over one second from whatever alpha it has, then drops to 0 in one go.
    /// </summary>
    private static void 光环闪(GameObject? 环)
    {
        if (环?.GetComponent<CanvasGroup>() is { } 组)
        {
            组.TweenAlpha(1, 1).SetEase(Ease.Linear).OnComplete(() => 组.Alpha = 0);
        }
    }

    public void AddLikeBlood()
    {
        var 底 = GameObject.FindDeep("bottom")?.GetComponent<Image>();
        Log.Debug("增加嗜血状态 " + (底?.Color.ToString() ?? "-"));
        底?.TweenColor(Color.FromBytes(216, 115, 115), 1).SetEase(Ease.Linear).SetLoops(-1);
    }

    /// <summary>Plays status mark <paramref name="type"/> (1 pierce, 2 crit, 3 dodge, 4 block, 5 rebound) on <paramref name="go"/>.</summary>
    public void ShowDiaphaneity100Percent(GameObject? go, int type)
    {
        if (go == null)
        {
            return;
        }

        go.SetActive(true);
        go.SetAsLastSibling();
        var 组 = go.GetComponent<CanvasGroup>();
        var rt = go.Transform;
        // Copied so that a later blow from the other side cannot turn a mark that is already
        // playing.
        var d = direction;
        switch (type)
        {
            case 1:
                淡(组, 0, 1, 0.1f).OnComplete(() => 组?.TweenAlpha(0, 0.2f).SetDelay(0.6f).SetEase(Ease.Linear));
                if (go.Find("touji1") is { } 光)
                {
                    // The streak crosses with the blow: for direction -1 it runs from 150 to -250.
                    光.Transform.AnchoredPosition = new Vector2(-150 * d, 0);
                    光.Transform.TweenAnchoredX(250 * d, 0.4f).SetEase(Ease.InCubic);
                }

                break;
            case 2:
                if (组 != null)
                {
                    组.Alpha = 1;
                }

                rt.LocalScale = Vector2.Zero;
                rt.TweenScale(1.2f, 0.1f).OnComplete(() =>
                    rt.TweenScale(1.2f, 0.5f).OnComplete(() =>
                    {
                        rt.TweenScale(1.5f, 0.2f);
                        if (组 == null)
                        {
                            go.SetActive(false);
                            return;
                        }

                        组.TweenAlpha(0, 0.2f).SetDelay(0.1f).SetEase(Ease.Linear).OnComplete(() => go.SetActive(false));
                    }));
                break;
            case 3:
                if (go.Find("Child") is { } 影)
                {
                    影.SetActive(true);
                    影.Transform.AnchoredPosition = new Vector2(-200 * d, 0);
                    影.Transform.TweenAnchoredX(50 * d, 0.3f).SetEase(Ease.OutCubic).OnComplete(() => 影.SetActive(false));
                }

                淡(组, 0, 1, 0.35f).OnComplete(() =>
                {
                    组?.TweenAlpha(0, 0.2f).SetDelay(0.1f).SetEase(Ease.Linear);
                    rt.TweenScale(new Vector2(-1.5f * d, 1.5f), 0.2f).SetDelay(0.2f).SetEase(Ease.Linear).OnComplete(() =>
                    {
                        // The size is reset while the mark goes off, so the next dodge does not
                        // start from the enlarged 1.5.
                        rt.LocalScale = new Vector2(-1.2f * d, 1.2f);
                        go.SetActive(false);
                    });
                });
                break;
            case 4:
                // Parent first, position second: the anchored position is measured in the parent,
                // here the fighter itself. The pulse that follows has no end set here, and this
                // branch does not hide the mark.
                go.SetParent(GameObject);
                rt.AnchoredPosition = BlockNewPos;
                组?.TweenAlpha(1, 1).SetEase(Ease.Linear).SetLoops(-1);
                break;
            case 5:
                淡(组, 0, 1, 0.1f).OnComplete(() =>
                {
                    组?.TweenAlpha(0, 0.3f).SetDelay(0.2f).SetEase(Ease.Linear);
                    rt.TweenScale(1.5f, 0.3f).SetDelay(0.2f).SetEase(Ease.Linear).OnComplete(() =>
                    {
                        rt.LocalScale = new Vector2(-0.5f * d, 0.5f);
                        go.SetActive(false);
                    });
                });
                break;
        }
    }

    // ---- small helpers --------------------------------------------------------------------------------------

    // A relative move whose end is fixed when it is asked for, as the fight's moves are.
    internal static Tween<float> 移X(RectTransform rt, float dx, float 时长, Ease ease) =>
        rt.TweenAnchoredX(rt.AnchoredPosition.X + dx, 时长).SetEase(ease);

    /// <summary>
    /// An instant shift from the present position, used to undo a recoil without a visible way
    /// back.
    /// </summary>
    private void 跳X(float dx) => Transform.AnchoredPosition += new Vector2(dx, 0);

    // A fade from a set start; without a group, a timer of the same length so the chain still goes on.
    private Tween 淡(CanvasGroup? 组, float 起, float 止, float 时长)
    {
        if (组 == null)
        {
            return Tweener.DelayedCall(时长, static () => { }).SetTarget(this);
        }

        // The start value is applied at once, before the tween's first step, so the old alpha does
        // not flash up.
        组.Alpha = 起;
        return 组.TweenAlpha(止, 时长).SetEase(Ease.Linear);
    }
}
