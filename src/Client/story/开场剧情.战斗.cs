/*
 * Plays a fixed 23-step fight as a chain of timed callbacks, with fight_Index as the shared
 * cursor. 切入战斗 leads through 布阵 and 入场 to StartFight, which loads the roster and plays step 0;
 * ShowNextStep then raises the cursor and plays the next step. Strike steps read their numbers
 * from FightData_List, animate the attacker and pass the result to the target's BeHit. Fighters
 * are addressed by their slot in MyTeam_Go and EnemyTeam_Go, and the data lists are trimmed from
 * the front as fighters leave, so the order of both matters. Timings are tuned against each other,
 * so changing one delay can break a later handover.
 */
using Engine.Tweens;

namespace Client.Story;

/// <summary>
/// The story's scripted fight: the cut into it, the 23 steps of the script (one continuation each), the change of
/// fighters between its two phases and the clearing. Nothing is simulated; the values come from the script.
/// </summary>
public sealed partial class 开场剧情
{
    public const string 魔姬名字 = "红袖魔姬";
    public const string 剑客名字 = "萧白衣";

    public GameObject? 白屏转场;
    public Text? 助阵;
    public GameObject? SkillTx_zhen;
    public GameObject? SkillTx_dafo;
    public GameObject? SkillTx_dafo1;
    public GameObject? SkillTx_xixing;
    public GameObject? SkillTx_第五;
    public GameObject? HitOneNormal;
    public GameObject? HitOneSkill;
    public GameObject? HitAllSkill;
    public GameObject? Round_Num_Go;
    /// <summary>
    /// Cursor into the script, starting at 0. ShowNextStep raises it before playing, and 击中 reads
    /// it when the hit lands, so it must not move while a strike is still in flight.
    /// </summary>
    public int fight_Index;
    public Text? AssistantRound;
    /// <summary>
    /// Distance from x = 0 at which the slash of a single strike stops. It is multiplied by the
    /// direction, so a left-side attacker's slash ends at 115 and a right-side attacker's at -115.
    /// </summary>
    public float ToCenterLineDis = 115;
    public GameObject? FightFirst;
    public GameObject? canvas画布;
    public GameObject? AssistantSkill;
    public List<myPlayer> MyData_List = [];
    /// <summary>
    /// One record per step, looked up by step number, so steps without numbers still occupy a
    /// place. The highest index read is 20, which means at least 21 records must be present before
    /// StartFight. The numbers sit in the third field between '|' signs; 单读 and 对读 split that field
    /// differently.
    /// </summary>
    public List<string> FightData_List = [];
    public List<Enemy_Unit> EnemyData_List = [];

    /// <summary>
    /// Parking spot far outside the frame. The slash and the banner are single shared objects that
    /// get moved here after use instead of being deactivated, so the next use only has to position
    /// them again.
    /// </summary>
    private static readonly Vector2 停放 = new(50000, 50000);

    /// <summary>How much an art's banner grows at its height.</summary>
    private const float 横幅放大 = 1.5f;

    /// <summary>An art's banner over its caster, moved in so that it stays inside the frame at its largest.</summary>
    private Vector2 横幅位置(Vector2 施者)
    {
        // Half the banner's width at full growth, since it scales around its seat. With a banner
        // 200 wide this is 200 * 1.5 / 2 = 150; in a frame 1280 wide the limit becomes 640 - 150 =
        // 490, and a caster at x = -600 gets its banner at -490.
        var 半宽 = AssistantSkill is { } 幅 ? 幅.Transform.SizeDelta.X * 横幅放大 / 2 : 0;
        // The floor of 0 keeps the lower bound of the clamp from exceeding the upper one, which
        // would make Math.Clamp throw. A banner wider than the frame is therefore simply centred.
        var 限 = MathF.Max(0, (开场剧情布局.画幅宽 / 2) - 半宽);
        return new Vector2(Math.Clamp(施者.X, -限, 限), 施者.Y);
    }

    /// <summary>The steps the runner has played, in order (tests and the tour read it).</summary>
    public List<int> 已播步骤 { get; } = [];

    // ---- the cut into the fight -----------------------------------------------------------------------------

    /// <summary>The wipe, the five fighters set up off screen, their sweep into place, then "StartFight".</summary>
    public void 切入战斗()
    {
        if (_已切入战斗 || _已结束)
        {
            return;
        }

        // Set before the delayed part runs, so a second call during the one-second wait is dropped
        // too and the fighters are not set up twice.
        _已切入战斗 = true;
        Invoke(() =>
        {
            播放战斗音乐();
            if (白屏转场 != null)
            {
                var 白 = 白屏转场;
                TrueAndLast(白);
                白.Transform.TweenAnchoredY(白.Transform.AnchoredPosition.Y + 7680, 1).SetEase(Ease.Linear).OnComplete(() =>
                {
                    白.Transform.AnchoredPosition = Vector2.Zero;
                    if (!_已结束)
                    {
                        静音按钮?.SetActive(true);
                    }
                });
            }

            // Counted from the call to 切入战斗, the wipe moves from 1 s to 2 s, the line-up is made
            // at 1.2 s behind it, and the sweep starts at 2.2 s, after the wipe has gone.
            // StartFight follows at 3.7 s: 0.5 s of sweep and 1 s of pause.
            Invoke(布阵, 0.2f);
        }, 1);
    }

    private void 布阵()
    {
        第三阶段?.SetActive(false);
        // The code below uses left slots 0 and 1 and right slots 0 to 2. With fewer figures the
        // chain ends here with a log entry, and StartFight is not scheduled.
        if (MyTeam_Go.Count < 2 || EnemyTeam_Go.Count < 3)
        {
            Log.Error($"开场战斗缺少人物: 左 {MyTeam_Go.Count} 右 {EnemyTeam_Go.Count}");
            return;
        }

        // The old man's figure fights with the elder's values, the player's with the hero's.
        (MyTeam_Go[0], MyTeam_Go[1]) = (MyTeam_Go[1], MyTeam_Go[0]);
        // Swapping first makes slot 0 the 5000 HP fighter and slot 1 the 560 HP one. The script
        // addresses them by these slots, and the same order and HP values recur in MakeFightData,
        // so the two tables have to be changed together.
        var (mx, my) = (MyFirstHero_V3.X, MyFirstHero_V3.Y);
        (GameObject 人, float y, int hp)[] 表 =
        [
            (MyTeam_Go[0], my, 5000), (MyTeam_Go[1], my - ToDownHeroDis, 560),
            (EnemyTeam_Go[0], my, 534), (EnemyTeam_Go[1], my - ToDownHeroDis, 852), (EnemyTeam_Go[2], my - (2 * ToDownHeroDis), 265),
        ];
        foreach (var (人, y, hp) in 表)
        {
            // Out of sight under the wipe, the figures take their full size for the fight.
            设座比例(人, 1);
            人.Transform.AnchoredPosition = new Vector2(mx - 1000, y);
            人.Find("Talk")?.SetActive(false);
            挂单位(人, hp);
        }

        if (EnemyTeam_Go[2].Find("Assistant") is { } 助)
        {
            助.SetActive(true);
            if (助.GetComponentInChildren<Text>() is { } t)
            {
                t.Value = "助阵";
            }
        }

        Invoke(入场, 1);
    }

    private void 入场()
    {
        var (mx, my, ex, ey) = (MyFirstHero_V3.X, MyFirstHero_V3.Y, EnemyFirstHero_V3.X, EnemyFirstHero_V3.Y);
        for (var i = 0; i < MyTeam_Go.Count; i++)
        {
            MyTeam_Go[i].Transform.TweenAnchored(new Vector2(mx, my - (ToDownHeroDis * i)), 0.5f).SetEase(Ease.OutCubic);
        }

        for (var i = 0; i < EnemyTeam_Go.Count; i++)
        {
            var 末 = i == EnemyTeam_Go.Count - 1;
            // The last enemy stands on the separate assistant's seat instead of the next row down.
            // Its tween alone carries the completion callback, so StartFight runs once however
            // many figures move.
            var 到 = 末 ? 开场剧情布局.助阵座 : new Vector2(ex, ey - (ToDownHeroDis * i));
            var t = EnemyTeam_Go[i].Transform.TweenAnchored(到, 0.5f).SetEase(Ease.OutCubic);
            if (末)
            {
                t.OnComplete(() => Invoke(nameof(StartFight), 1));
            }
        }
    }

    private static FightEachUnit 挂单位(GameObject 人, int hp)
    {
        // Reuses a component already on the figure, so calling this twice on one figure resets its
        // HP instead of stacking a second unit. HP and HP_Original start out equal, and the label
        // reads for example "血560".
        var 单位 = 人.GetComponent<FightEachUnit>() ?? 人.AddComponent<FightEachUnit>();
        单位.HP = 单位.HP_Original = hp;
        if (人.Find("hp") is { } 血)
        {
            血.SetActive(true);
            if (血.GetComponent<Text>() is { } t)
            {
                t.Value = "血" + hp.ToString(CultureInfo.InvariantCulture);
            }
        }

        return 单位;
    }

    public void 播放战斗音乐()
    {
        if (as1 != null && 音效片段.Count > 0)
        {
            as1.Play(音效片段[0]);
        }
    }

    public void 播放剑客音乐()
    {
        if (as1 != null && 音效片段.Count > 1)
        {
            as1.Play(音效片段[1]);
        }
    }

    // ---- the change of fighters -------------------------------------------------------------------------------

    /// <summary>The elder's warning, the clearing, then the swordsman and the villain brought in from the records.
    /// Without the fight's records (line 13 reached some other way) it does nothing.</summary>
    public void 更换战斗人员()
    {
        // Two player records are needed because 换人入场 drops the first two to reach the swordsman,
        // and the first left fighter must have a speech bubble to give the warning.
        if (MyData_List.Count < 2 || MyTeam_Go.Count == 0 || MyTeam_Go[0].Find("Talk") is not { } 话)
        {
            return;
        }

        if (话.ChildCount > 0 && 话.GetChild(0).GetComponent<Text>() is { } t)
        {
            t.Value = "当心她的暴雨梨花针!";
        }

        TrueAndLast(话);
        Invoke(() =>
        {
            话.SetActive(false);
            if (T文字组.Count > 13)
            {
                T文字组[13].SetActive(false);
            }

            TrueAndLast(白屏转场);
            // Measured from here, the wipe waits 1.5 s and moves until 2.5 s, so the clearing at
            // 1.9 s falls while it is passing and before the new fighters arrive at 2.5 s. A
            // clearing later than that would destroy the newcomers as well, because it empties
            // both team lists.
            Invoke(nameof(ReadyToClearAllData), 1.9f);
            if (白屏转场 == null)
            {
                // Without a wipe the same 2.5 s is kept, so the clearing at 1.9 s still comes
                // first.
                Invoke(换人入场, 2.5f);
                return;
            }

            var 白 = 白屏转场;
            白.Transform.TweenAnchoredY(白.Transform.AnchoredPosition.Y + 7680, 1).SetDelay(1.5f).SetEase(Ease.Linear).OnComplete(() =>
            {
                白.Transform.AnchoredPosition = Vector2.Zero;
                换人入场();
            });
        }, 1.5f);
    }

    private void 换人入场()
    {
        播放剑客音乐();
        // Drops S1002 and S1001, leaving S1003 at index 0. The enemy list was already cut by 魔姬登场,
        // so its index 0 is the villain. Both new figures therefore land in slot 0 of their teams,
        // which the steps from 17 on rely on.
        MyData_List.RemoveRange(0, Math.Min(2, MyData_List.Count));
        var (mx, my, ex, ey) = (MyFirstHero_V3.X, MyFirstHero_V3.Y, EnemyFirstHero_V3.X, EnemyFirstHero_V3.Y);
        if (MyData_List.Count > 0 && !string.IsNullOrEmpty(MyData_List[0].myplayer_id))
        {
            var 记 = MyData_List[0];
            var o = 复制人物(左侧战斗预制体, 记.myplayer_name);
            o.Transform.AnchoredPosition = new Vector2(mx - 1000, my);
            // In panel_gfxn, index 2 is the HP and index 3 the internal force: the swordsman's
            // [1000, 1000, 10000, 1000] gives 10000 HP and a force of 1000.
            var 单位 = 挂单位(o, 记.panel_gfxn[2]);
            单位.internalForce = 记.panel_gfxn[3];
            单位.ID = 记.myplayer_id;
            MyTeam_Go.Add(o);
        }

        Log.Debug("EnemyData_List.count=" + EnemyData_List.Count.ToString(CultureInfo.InvariantCulture));
        if (EnemyData_List.Count > 0)
        {
            var 记 = EnemyData_List[0];
            var o = 复制右侧(记.enemyplayer_name);
            o.Transform.AnchoredPosition = EnemyFirstHero_V3;
            var 单位 = 挂单位(o, 记.panel_gfxn[2]);
            单位.internalForce = 记.panel_gfxn[3];
            单位.ID = 记.enemyplayer_id;
            单位.Wg_ID = 记.enemyplayer_wugong1ID;
            EnemyTeam_Go.Add(o);
        }

        for (var i = 0; i < MyTeam_Go.Count; i++)
        {
            var rt = MyTeam_Go[i].Transform;
            rt.AnchoredPosition = new Vector2(mx - 1000, my - (ToDownHeroDis * i));
            rt.TweenAnchored(new Vector2(mx, my - (ToDownHeroDis * i)), 0.5f).SetEase(Ease.OutCubic);
        }

        for (var i = 0; i < EnemyTeam_Go.Count; i++)
        {
            var rt = EnemyTeam_Go[i].Transform;
            rt.AnchoredPosition = new Vector2(ex + 1000, ey - (ToDownHeroDis * i));
            // Each enemy's arrival schedules a step, so the script advances once only while the
            // enemy team holds a single fighter. That holds here because the clearing emptied the
            // team and one enemy was added; a second would skip a step.
            rt.TweenAnchored(new Vector2(ex, ey - (ToDownHeroDis * i)), 0.5f).SetEase(Ease.OutCubic).OnComplete(() => Invoke(nameof(ShowNextStep), 0.6f));
        }
    }

    private GameObject 复制右侧(string 名字)
    {
        var o = 复制人物(右侧战斗预制体, 名字);
        o.SetAsLastSibling();
        return o;
    }

    /// <summary>After 0.8 s the effect's "state" goes to 0; 0.2 s later the effect is destroyed.</summary>
    public void CloseAnimation(GameObject? 特效)
    {
        if (特效 == null)
        {
            return;
        }

        Invoke(() =>
        {
            特效.GetComponent<Animator>()?.SetInteger("state", 0);
            Engine.GameObject.Destroy(特效, 0.2f);
        }, 0.8f);
    }

    // ---- the runner ---------------------------------------------------------------------------------------

    public void StartFight()
    {
        // The roster is appended, not replaced, and fight_Index is not reset, so this is meant to
        // run once per fight. Step 0 is played directly, because ShowNextStep would raise the
        // cursor first and begin at step 1.
        MakeFightData();
        ShowEachFightData();
    }

    /// <summary>The fight's fixed roster: four enemy records, then three of the player's side, in this order.</summary>
    public void MakeFightData()
    {
        (string 名, int[] 面板, string 武功)[] 敌 =
        [
            ("黑衣人·鬼手", [102, 102, 534, 102], string.Empty),
            ("黑衣人·铁扇", [103, 103, 852, 103], "51"),
            ("黑衣人·夜枭", [101, 101, 265, 101], string.Empty),
            (魔姬名字, [742, 150, 523, 230], string.Empty),
        ];
        foreach (var (名, 面板, 武功) in 敌)
        {
            EnemyData_List.Add(new Enemy_Unit { enemyplayer_name = 名, panel_gfxn = 面板, enemyplayer_wugong1ID = 武功 });
        }

        (string id, string 名, int[] 面板)[] 我方 =
        [
            ("S1002", "系统", [102, 102, 5000, 102]),
            ("S1001", "我", [101, 101, 560, 101]),
            ("S1003", 剑客名字, [1000, 1000, 10000, 1000]),
        ];
        foreach (var (id, 名, 面板) in 我方)
        {
            MyData_List.Add(new myPlayer { myplayer_id = id, myplayer_name = 名, panel_gfxn = 面板, myplayer_wugong1ID = "1" });
        }
    }

    public void ShowNextStep()
    {
        fight_Index++;
        ShowEachFightData();
    }

    /// <summary>
    /// Gives the fighter in a slot, or null when the slot is past the end or the figure has been
    /// destroyed. Callers lean on this null: a hit or effect on a missing fighter is skipped
    /// instead of throwing.
    /// </summary>
    private FightEachUnit? 单位(List<GameObject> 队, int 位) =>
        位 < 队.Count && 队[位].IsAlive ? 队[位].GetComponent<FightEachUnit>() : null;

    private GameObject? 人(List<GameObject> 队, int 位) => 位 < 队.Count && 队[位].IsAlive ? 队[位] : null;

    /// <summary>Plays step <see cref="fight_Index"/> of the script; each step arranges exactly one continuation.</summary>
    public void ShowEachFightData()
    {
        var i = fight_Index;
        Log.Debug("fight_Index  " + i.ToString(CultureInfo.InvariantCulture));
        // Pending callbacks are not cancelled when the story ends; they arrive here and stop,
        // before the step is recorded in 已播步骤. The limit of 22 is the last case below and has to
        // grow with the script.
        if (_已结束 || i > 22)
        {
            return;
        }

        已播步骤.Add(i);
        // A fresh object for each step, so a critical or death flag from one blow cannot leak into
        // the next. The callbacks of the step capture it and read it later, when the blow lands.
        var 参 = new 步骤参数();
        switch (i)
        {
            case 0:
                // The round labels are literal texts, not a counter. They run 2, 1, 0 at steps 0,
                // 2 and 4, then 5 down to 1 at steps 6 to 14. Only this first call makes the label
                // visible; 黑衣人退场 hides it again.
                回合("回合2", 显示: true);
                单读(参, i, -1);
                先手(人(EnemyTeam_Go, 0), () => 单体(参, 人(EnemyTeam_Go, 0), 单位(MyTeam_Go, 0)));
                break;
            case 1:
                单读(参, i, 1);
                单体(参, 人(MyTeam_Go, 0), 单位(EnemyTeam_Go, 0));
                break;
            case 2:
                回合("回合1");
                单读(参, i, 1);
                单体(参, 人(MyTeam_Go, 1), 单位(EnemyTeam_Go, 1));
                break;
            case 3:
                // Steps 3 and 8 take a fixed hit of 1 instead of reading their record.
                固定一击(参);
                单体(参, 人(EnemyTeam_Go, 1), 单位(MyTeam_Go, 1), 弹出: ("AddSliver", "+1500"));
                break;
            case 4:
                回合("回合0");
                对读(参, i, -1);
                群体(参, 人(EnemyTeam_Go, 2), 单位(MyTeam_Go, 0), 单位(MyTeam_Go, 1), "噬魂大法", SkillTx_xixing, [3]);
                break;
            case 5:
                // The revival waits until the banner has finished, whereas the air wall of step 10
                // goes up as its banner starts to grow.
                辅助(人(MyTeam_Go, 0), "返生神功", 起时: null, 止时: () => 单位(MyTeam_Go, 1)?.ReLive());
                break;
            case 6:
                回合("回合5");
                单读(参, i, -1);
                单体(参, 人(EnemyTeam_Go, 0), 单位(MyTeam_Go, 0));
                break;
            case 7:
                单读(参, i, 1);
                单体(参, 人(MyTeam_Go, 1), 单位(EnemyTeam_Go, 1));
                break;
            case 8:
                回合("回合4");
                固定一击(参);
                单体(参, 人(EnemyTeam_Go, 1), 单位(MyTeam_Go, 1), 弹出: ("AddYuanBao", "+5"));
                break;
            case 9:
                单读(参, i, -1);
                单体(参, 人(EnemyTeam_Go, 0), 单位(MyTeam_Go, 0));
                break;
            case 10:
                回合("回合3");
                辅助(人(MyTeam_Go, 0), "先天罡气", 起时: () => 单位(MyTeam_Go, 1)?.AddAirWall(), 止时: null);
                break;
            case 11:
                单读(参, i, 1);
                单体(参, 人(MyTeam_Go, 1), 单位(EnemyTeam_Go, 1));
                break;
            case 12:
                回合("回合2");
                单读(参, i, -1);
                单体(参, 人(EnemyTeam_Go, 1), 单位(MyTeam_Go, 1), 弹出: ("AddSliver", "+1240"), 先于击中: () => 单位(MyTeam_Go, 1)?.ReduceDamage());
                break;
            case 13:
                对读(参, i, 1);
                群体(参, 人(MyTeam_Go, 0), 单位(EnemyTeam_Go, 0), 单位(EnemyTeam_Go, 1), "大佛千叶手", SkillTx_dafo1, [0, 22]);
                break;
            case 14:
                回合("回合1");
                黑衣人退场();
                break;
            case 15:
                魔姬登场(参);
                break;
            case 16:
                // This step only starts the subtitle and schedules no ShowNextStep here. The move
                // to step 17 comes from 换人入场, once the new enemy has swept into place.
                if (弹幕播放序号 < T文字组.Count)
                {
                    var 行 = T文字组[弹幕播放序号];
                    播放字幕(行, 行.GetComponent<Text>(), 剧情文本.剑客到来);
                }

                break;
            case 17:
                // From this step on, slot 0 means the swordsman on the left and the villain on the
                // right; the fighters of the earlier steps are gone.
                先手(人(MyTeam_Go, 0), 王者自信);
                break;
            case 18:
                单读(参, i, -1);
                单体(参, 人(EnemyTeam_Go, 0), 单位(MyTeam_Go, 0));
                break;
            case 19:
                单位(MyTeam_Go, 0)?.AddLikeBlood();
                // The healing has no animation callback to hang on to, so the next step is
                // scheduled here at a fixed 1.5 s.
                Invoke(nameof(ShowNextStep), 1.5f);
                break;
            case 20:
                单读(参, i, 1);
                单体(参, 人(MyTeam_Go, 0), 单位(EnemyTeam_Go, 0));
                break;
            case 21:
                收束();
                break;
            case 22:
                FightEnd();
                break;
        }
    }

    /// <summary>One call's parameters, all 0 or false to start with.</summary>
    private sealed class 步骤参数
    {
        /// <summary>
        /// 1 when the left side strikes towards the right, -1 for the reverse. It multiplies every
        /// sideways move and also the x scale, so right-side attackers are drawn mirrored.
        /// </summary>
        public int direction;
        public int hitValue;
        public int hitValue1;
        public bool is_LastOne;
        public int Crit;
        public int Dodge;
        public int Block;
        public int Rebound;
        public int Die;
        public bool beTouJi;
        public bool atkAll;
        public int atkType;
    }

    /// <summary>
    /// Fills the parameters of a single blow from one record. The third '|' field is split at '*',
    /// and its first entry is ignored: "a|b|0*120*1*0*0*0*0" gives a hit of 120 with Crit 1 and the
    /// rest 0. Fewer than seven entries, or one that is not a whole number, throws.
    /// </summary>
    private void 单读(步骤参数 参, int 步, int 方向)
    {
        var 块 = FightData_List[步].Split('|')[2].Split('*');
        int 数(int k) => int.Parse(块[k], NumberStyles.Integer, CultureInfo.InvariantCulture);
        (参.hitValue, 参.Crit, 参.Dodge, 参.Block, 参.Rebound, 参.Die) = (数(1), 数(2), 数(3), 数(4), 数(5), 数(6));
        参.direction = 方向;
    }

    private static void 固定一击(步骤参数 参) => (参.hitValue, 参.direction) = (1, -1);

    /// <summary>
    /// Reads a blow on two targets: the third field holds two blocks separated by '$', and the
    /// second entry of each is its hit. "a|b|0*120$0*85" gives 120 for the first target and 85 for
    /// the second.
    /// </summary>
    private void 对读(步骤参数 参, int 步, int 方向)
    {
        var 块 = FightData_List[步].Split('|')[2].Split('$');
        int 值(int b) => int.Parse(块[b].Split('*')[1], NumberStyles.Integer, CultureInfo.InvariantCulture);
        (参.hitValue, 参.hitValue1, 参.direction) = (值(0), 值(1), 方向);
    }

    private void 回合(string 字, bool 显示 = false)
    {
        if (AssistantRound == null)
        {
            return;
        }

        if (显示)
        {
            TrueAndLast(AssistantRound.GameObject);
        }

        AssistantRound.Value = 字;
    }

    /// <summary>
    /// Hands the blow to the target's BeHit; a null target drops it silently. The strike methods
    /// schedule no ShowNextStep of their own, and they pass the last-hit flag as true for just one
    /// hit per strike.
    /// </summary>
    private void 击中(FightEachUnit? 目标, 步骤参数 参, int hit, bool 末) =>
        目标?.BeHit(fight_Index, 参.direction, hit, 末, 参.Crit, 参.Dodge, 参.Block, 参.Rebound, 参.Die, 参.beTouJi, 参.atkAll, 参.atkType);

    /// <summary>
    /// One attacker against one target: a lunge of 120 in 0.2 s, then the return, the slash, the
    /// optional money pop-up and the hit all start in the same callback. With no attacker nothing
    /// is played and no hit is delivered.
    /// </summary>
    private void 单体(步骤参数 参, GameObject? 出手, FightEachUnit? 目标, (string 名, string 数)? 弹出 = null, Action? 先于击中 = null)
    {
        (参.is_LastOne, 参.beTouJi, 参.atkAll, 参.atkType) = (true, false, false, 1);
        if (出手 == null)
        {
            return;
        }

        var d = 参.direction;
        var rt = 出手.Transform;
        FightEachUnit.移X(rt, 120 * d, 0.2f, Ease.InCubic).OnComplete(() =>
        {
            FightEachUnit.移X(rt, -120 * d, 0.2f, Ease.Linear);
            if (弹出 is { } 弹出值 && 出手.Find(弹出值.名) is { } 弹)
            {
                TrueAndLast(弹);
                if (弹.Find("Num")?.GetComponent<Text>() is { } t)
                {
                    t.Value = 弹出值.数;
                }

                if (弹出值.名 == "AddSliver" && fight_Index == 3)
                {
                    Log.Debug("AddSliver=" + 弹.Name);
                }
                else if (弹出值.名 == "AddYuanBao")
                {
                    Log.Debug("AddYuanBao=" + 弹.Name);
                }

                弹.Transform.TweenAnchoredY(弹.Transform.AnchoredPosition.Y + 30, 1.5f).SetEase(Ease.Linear).OnComplete(() => 弹.SetActive(false));
            }

            if (HitOneNormal != null)
            {
                var 斩 = HitOneNormal;
                斩.SetAsLastSibling();
                // The attacker is at the far end of its lunge at this moment, so the slash starts
                // there and not at the seat. It flies on its own; the hit below does not wait for
                // it.
                斩.Transform.AnchoredPosition = rt.AnchoredPosition;
                斩.Transform.LocalScale = new Vector2(d, 1);
                斩.Transform.TweenAnchoredX(ToCenterLineDis * d, 0.2f).SetEase(Ease.Linear).OnComplete(() =>
                {
                    斩.Transform.AnchoredPosition = 停放;
                    if (弹出 != null && 出手.Find("MoneyAttack") is { } 钱)
                    {
                        TrueAndLast(钱);
                        钱.Transform.TweenAnchoredY(钱.Transform.AnchoredPosition.Y + 20, 0.5f).OnComplete(() =>
                        {
                            钱.SetActive(false);
                            // Undoes the rise of 20, so the next money attack starts from the same
                            // height.
                            钱.Transform.AnchoredPosition -= new Vector2(0, 20);
                        });
                    }
                });
            }

            // Must run before the hit, since step 12 uses it to call ReduceDamage on the fighter
            // about to be struck.
            先于击中?.Invoke();
            击中(目标, 参, 参.hitValue, 末: true);
        });
    }

    /// <summary>
    /// One caster against two targets. It clears the flags for critical, dodge, block, rebound and
    /// death, but leaves beTouJi alone, so a caller such as 魔姬登场 can set that beforehand. The blow
    /// lands 0.7 s after the start: 0.5 s of drawing back and 0.2 s of strike.
    /// </summary>
    private void 群体(步骤参数 参, GameObject? 施, FightEachUnit? 甲, FightEachUnit? 乙, string 技名, GameObject? 特效模板, int[] 状态, Action? 之间 = null)
    {
        (参.Crit, 参.Dodge, 参.Block, 参.Rebound, 参.Die) = (0, 0, 0, 0, 0);
        (参.is_LastOne, 参.atkAll, 参.atkType) = (true, true, 2);
        if (施 == null)
        {
            return;
        }

        var d = 参.direction;
        var rt = 施.Transform;
        var 底 = 施.Find("bottom")?.GetComponent<CanvasGroup>();
        if (施.Find("SkillName") is { } 名)
        {
            名.SetActive(true);
            if (名.GetComponent<Text>() is { } t)
            {
                t.Value = 技名;
            }

            Tweener.DelayedCall(1, () => 名.SetActive(false)).SetTarget(名);
        }

        蓄势出招(rt, 底, d, 击时: () =>
        {
            rt.TweenScale(new Vector2(d, 1), 0.2f).SetEase(Ease.Linear);
            底?.TweenAlpha(1, 0.2f).SetEase(Ease.Linear);
            if (特效模板 != null && canvas画布 != null)
            {
                var 效 = Engine.GameObject.Instantiate(特效模板);
                效.SetParent(canvas画布);
                // Over the struck pair, between their two seats.
                效.Transform.AnchoredPosition = 甲 != null && 乙 != null
                    ? (甲.Transform.AnchoredPosition + 乙.Transform.AnchoredPosition) / 2
                    : 特效模板.Transform.AnchoredPosition;
                var 动 = 效.GetComponent<Animator>();
                // The states are set one after another within the same call, so the order of the
                // array is the order in which the animator receives them.
                foreach (var s in 状态)
                {
                    动?.SetInteger("state", s);
                }

                CloseAnimation(效);
            }

            // The first hit is marked as not the last and the second as the last. 之间 runs between
            // them, which lets step 15 reduce the damage of the second target only.
            击中(甲, 参, 参.hitValue, 末: false);
            之间?.Invoke();
            击中(乙, 参, 参.hitValue1, 末: true);
        });
    }

    /// <summary>
    /// A caster swells and draws back, strikes towards the other side and comes back to its seat: <paramref name="击时"/>
    /// as the strike lands, <paramref name="回时"/> once it is back. It draws back only as far as keeps its swollen
    /// card inside the frame.
    /// </summary>
    private static void 蓄势出招(RectTransform rt, CanvasGroup? 底, int d, Action? 击时 = null, Action? 回时 = null)
    {
        var 放大 = 开场剧情布局.出招放大;
        // Room left between the swollen card's outer edge and the frame, limited to the range from
        // 0 to 蓄势距. In a frame 1280 wide, a caster at x = -500 whose swollen card is 120 wide has
        // 640 - 500 - 60 = 80 left; with no room it stays put and only swells.
        var 退 = Math.Clamp((开场剧情布局.画幅宽 / 2) - MathF.Abs(rt.AnchoredPosition.X) - (开场剧情布局.座宽 * 放大 / 2), 0, 开场剧情布局.蓄势距);
        rt.TweenScale(new Vector2(放大 * d, 放大), 0.5f).SetEase(Ease.Linear);
        底?.TweenAlpha(0.5f, 0.5f).SetEase(Ease.Linear);
        FightEachUnit.移X(rt, -退 * d, 0.5f, Ease.Linear).OnComplete(() =>
            FightEachUnit.移X(rt, 开场剧情布局.出招距 * d, 0.2f, Ease.InCubic).OnComplete(() =>
            {
                // The three moves add up to zero, so the caster ends on its seat. With a draw-back
                // of 30 and a strike of 100, they are -30, +100 and 30 - 100 = -70. Size and
                // transparency are not restored here; the callers do that in their callbacks.
                var 回 = FightEachUnit.移X(rt, (退 - 开场剧情布局.出招距) * d, 0.5f, Ease.Linear);
                击时?.Invoke();
                if (回时 != null)
                {
                    回.OnComplete(回时);
                }
            }));
    }

    /// <summary>
    /// A supporting art by a left-side fighter, hence the fixed direction 1. Once the caster is
    /// back, the banner grows and shrinks for 1 s; 起时 runs at its start and 止时 after it is parked.
    /// Without a caster or banner, neither callback runs.
    /// </summary>
    private void 辅助(GameObject? M0, string 功名, Action? 起时, Action? 止时)
    {
        if (M0 == null || AssistantSkill == null)
        {
            return;
        }

        var rt = M0.Transform;
        var 底 = M0.Find("bottom")?.GetComponent<CanvasGroup>();
        蓄势出招(rt, 底, 1, 回时: () =>
        {
            var 幅 = AssistantSkill;
            幅.SetAsLastSibling();
            幅.Transform.AnchoredPosition = 横幅位置(rt.AnchoredPosition);
            if (幅.GetComponentInChildren<Text>() is { } t)
            {
                t.Value = 功名;
            }

            幅.Transform.LocalScale = Vector2.One;
            rt.TweenScale(1, 0.2f).SetEase(Ease.Linear);
            底?.TweenAlpha(1, 0.2f).SetEase(Ease.Linear);
            起时?.Invoke();
            幅.Transform.TweenScale(横幅放大, 0.5f).SetEase(Ease.OutQuad).OnComplete(() =>
                幅.Transform.TweenScale(1, 0.5f).SetEase(Ease.OutQuad).OnComplete(() =>
                {
                    幅.Transform.AnchoredPosition = 停放;
                    止时?.Invoke();
                }));
        });
    }

    private void 先手(GameObject? 人物, Action 然后)
    {
        // Without the marker or the fighter the continuation still runs at once, so the script
        // does not stall on a missing decoration.
        if (FightFirst == null || 人物 == null)
        {
            然后();
            return;
        }

        var 标 = FightFirst;
        TrueAndLast(标);
        标.Transform.AnchoredPosition = 人物.Transform.AnchoredPosition + new Vector2(0, 60);
        标.Transform.LocalScale = new Vector2(3, 3);
        标.Transform.TweenScale(1, 0.2f).OnComplete(() =>
            标.Transform.TweenScale(1, 0.5f).OnComplete(() =>
            {
                标.SetActive(false);
                然后();
            }));
    }

    private void 王者自信()
    {
        if (AssistantSkill == null || 人(MyTeam_Go, 0) is not { } M0)
        {
            // Keeps the script moving when there is no banner to show. On the normal path the next
            // step comes after 0.55 + 0.55 + 0.6 = 1.7 s.
            Invoke(nameof(ShowNextStep), 0.6f);
            return;
        }

        var 幅 = AssistantSkill;
        TrueAndLast(幅);
        幅.Transform.AnchoredPosition = 横幅位置(M0.Transform.AnchoredPosition);
        if (幅.GetComponentInChildren<Text>() is { } t)
        {
            t.Value = "王者自信";
        }

        幅.Transform.LocalScale = Vector2.One;
        幅.Transform.TweenScale(横幅放大, 0.55f).SetEase(Ease.OutQuad).OnComplete(() =>
            幅.Transform.TweenScale(1, 0.55f).SetEase(Ease.OutQuad).OnComplete(() =>
            {
                幅.Transform.AnchoredPosition = 停放;
                Invoke(nameof(ShowNextStep), 0.6f);
            }));
    }

    /// <summary>A speech bubble with <paramref name="话语"/> for 3 s, then <paramref name="然后"/>.</summary>
    private void 说话(GameObject? 人物, string 话语, Action 然后)
    {
        if (人物?.Find("Talk") is not { } 话)
        {
            然后();
            return;
        }

        if (话.ChildCount > 0 && 话.GetChild(0).GetComponent<Text>() is { } t)
        {
            t.Value = 话语;
        }

        TrueAndLast(话);
        Tweener.DelayedCall(3, () =>
        {
            话.SetActive(false);
            然后();
        }).SetTarget(话);
    }

    private void 黑衣人退场() =>
        说话(人(EnemyTeam_Go, 2), 剧情文本.魔姬将至, () =>
            说话(人(MyTeam_Go, 0), "??!!!", () =>
            {
                助阵?.GameObject.SetActive(false);
                AssistantRound?.GameObject.SetActive(false);
                for (var k = 0; k < 3; k++)
                {
                    if (人(EnemyTeam_Go, k) is not { } e)
                    {
                        continue;
                    }

                    var t = FightEachUnit.移X(e.Transform, 1000, 0.5f, Tween.DefaultEase);
                    // Only the figure in slot 2 schedules the next step, so three departures give
                    // one advance. The figures are merely moved away here; 魔姬登场 destroys them.
                    if (k == 2)
                    {
                        t.OnComplete(() => Invoke(nameof(ShowNextStep), 0.6f));
                    }
                }
            }));

    private void 魔姬登场(步骤参数 参)
    {
        // Walks backwards, because removing an entry shifts the later ones down.
        for (var k = Math.Min(3, EnemyTeam_Go.Count) - 1; k >= 0; k--)
        {
            Engine.GameObject.Destroy(EnemyTeam_Go[k]);
            EnemyTeam_Go.RemoveAt(k);
        }

        // Must come before GenerateEnemyCamp, which builds from the front of the list and would
        // otherwise bring back the three fighters just removed. One record, the villain's, is
        // left.
        EnemyData_List.RemoveRange(0, Math.Min(3, EnemyData_List.Count));
        GenerateEnemyCamp();
        for (var k = 0; k < EnemyTeam_Go.Count; k++)
        {
            EnemyTeam_Go[k].Transform.AnchoredPosition = new Vector2(EnemyFirstHero_V3.X + 1000, EnemyFirstHero_V3.Y - (ToDownHeroDis * k));
        }

        if (人(EnemyTeam_Go, 0) is not { } E0)
        {
            return;
        }

        E0.Transform.TweenAnchored(EnemyFirstHero_V3, 0.5f).SetEase(Ease.OutCubic).OnComplete(() =>
        {
            // The record is read and beTouJi set before 群体 runs, because 群体 starts from those
            // values and leaves them in place.
            对读(参, 15, -1);
            参.beTouJi = true;
            群体(参, E0, 单位(MyTeam_Go, 0), 单位(MyTeam_Go, 1), "葵花神功", SkillTx_zhen, [1], 之间: () => 单位(MyTeam_Go, 1)?.ReduceDamage());
        });
    }

    private void 收束() =>
        说话(人(MyTeam_Go, 0), "人情算是还上了。", () =>
        {
            TrueAndLast(白屏转场);
            // The wipe passes from 1.5 s to 2.5 s, so the fighters vanish at 1.9 s during its
            // pass, and the music stops once it has finished.
            Invoke(nameof(ReadyToClearAllData), 1.9f);
            if (白屏转场 == null)
            {
                as1?.Stop();
                放行();
                return;
            }

            var 白 = 白屏转场;
            白.Transform.TweenAnchoredY(白.Transform.AnchoredPosition.Y + 7680, 1).SetDelay(1.5f).SetEase(Ease.Linear).OnComplete(() =>
            {
                白.Transform.AnchoredPosition = Vector2.Zero;
                as1?.Stop();
                if (!_字幕停止)
                {
                    放行();
                }
            });
        });

    /// <summary>Builds up to three enemy fighters from the enemy records.</summary>
    public void GenerateEnemyCamp()
    {
        // Builds by position in the records, and the third goes to the assistant's seat with its
        // label. It appends to EnemyTeam_Go without emptying it, so the caller has to clear old
        // fighters first.
        for (var i = 0; i < 3 && i < EnemyData_List.Count; i++)
        {
            var 记 = EnemyData_List[i];
            Log.Debug("EnemyData_List[i].enemyplayer_id=" + 记.enemyplayer_id);
            var o = 复制右侧(记.enemyplayer_name);
            if (i == 2)
            {
                if (助阵 != null)
                {
                    TrueAndLast(助阵.GameObject);
                    助阵.Value = "助阵";
                }

                o.Transform.AnchoredPosition = 开场剧情布局.助阵座;
            }
            else
            {
                o.Transform.AnchoredPosition = new Vector2(EnemyFirstHero_V3.X, EnemyFirstHero_V3.Y - (ToDownHeroDis * i));
            }

            var 单位 = 挂单位(o, 记.panel_gfxn[2]);
            单位.internalForce = 记.panel_gfxn[3];
            单位.ID = 记.enemyplayer_id;
            单位.Wg_ID = 记.enemyplayer_wugong1ID;
            EnemyTeam_Go.Add(o);
        }
    }

    /// <summary>
    /// Removes the figures but keeps the data lists, because 换人入场 reads the next fighters from them
    /// shortly afterwards. FightEnd is the one that drops the records too.
    /// </summary>
    public void ReadyToClearAllData()
    {
        Log.Debug("ReadyToClearAllData");
        for (var k = MyTeam_Go.Count - 1; k >= 0; k--)
        {
            Engine.GameObject.Destroy(MyTeam_Go[k]);
        }

        for (var k = EnemyTeam_Go.Count - 1; k >= 0; k--)
        {
            Engine.GameObject.Destroy(EnemyTeam_Go[k]);
        }

        MyTeam_Go = [];
        EnemyTeam_Go = [];
    }

    /// <summary>
    /// Last step of the script. It leaves fight_Index and the entry flag as they are, so it does
    /// not prepare for another fight.
    /// </summary>
    public void FightEnd()
    {
        foreach (var o in MyTeam_Go.Concat(EnemyTeam_Go))
        {
            Engine.GameObject.Destroy(o);
        }

        MyTeam_Go = [];
        EnemyTeam_Go = [];
        MyData_List = [];
        EnemyData_List = [];
    }
}
