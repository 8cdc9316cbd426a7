namespace Rules.Fight;

/// <summary>
/// The state of one running fight and its turn loop. Every constant, rounding and draw below is matched by the
/// server's fight, so the report comes out entry for entry the same from the same seed and fighters: single
/// precision is kept at every step (each intermediate is stored as a float), integers wrap, and every
/// float-to-integer conversion goes through <see cref="战斗取整.截断"/>.
/// </summary>
public sealed class 战斗进程
{
    public const int 攻击回合max = 12;

    private readonly I战斗随机源 _随机;
    private 战斗结果 _结果 = null!;
    private List<战斗数据> _左 = [];
    private List<战斗数据> _右 = [];

    /// <summary>Whether the action being played is the actor's second of the turn (copied onto its entries).</summary>
    private bool _再次出手;

    /// <summary>true: the left side, false: the right side.</summary>
    public Dictionary<bool, List<战斗数据>> 战斗双方字典 = [];

    /// <summary>Seats in play: the smaller side count.</summary>
    public int 确定战斗长度;

    public bool 左先手 = true;

    /// <summary>Phase: 1 or 2 (phase 3 is a single comparison).</summary>
    public int 攻击轮数 = 1;

    /// <summary>Round within the phase, from 0.</summary>
    public int 攻击回合数字;

    /// <summary>Seat whose turn it is in the current round.</summary>
    public int 出手回合;

    public 出手者信息 出手者信息;

    public 战斗进程(I战斗随机源 随机源) => _随机 = 随机源 ?? throw new ArgumentNullException(nameof(随机源));

    private int r100() => _随机.从100内随机一个出来();

    private double rD() => _随机.随机一个小数();

    private List<战斗数据> 方(bool 方位) => 方位 ? _左 : _右;

    private 战斗数据 出手人 => 方(出手者信息.即将出手方位)[出手者信息.即将出手序号];

    private 战斗数据 对位人 => 方(!出手者信息.即将出手方位)[出手者信息.即将出手序号];

    private List<战斗数据> 获取对位全体() => 方(!出手者信息.即将出手方位);

    private void 设置双方(List<战斗数据> 左, List<战斗数据> 右)
    {
        _左 = 左;
        _右 = 右;
        战斗双方字典.Clear();
        战斗双方字典[true] = 左;
        战斗双方字典[false] = 右;
        确定战斗长度 = Math.Min(左.Count, 右.Count);
    }

    public void 初始化战斗数据(战斗结果 结果, List<战斗数据> 左, List<战斗数据> 右, bool 左先手_)
    {
        _结果 = 结果;
        左先手 = 左先手_;
        设置双方(左, 右);
        结果.左侧战斗数据 = 左;
        结果.右侧战斗数据 = 右;
        var 入场 = 结果.第一轮入场战报;
        入场.清空();
        foreach (var f in 左)
        {
            入场.左边入场ID组.Add(f.弟子ID);
            入场.左边血量组.Add(f.血量);
        }

        foreach (var f in 右)
        {
            入场.右边入场ID组.Add(f.弟子ID);
            入场.右边血量组.Add(f.血量);
        }

        结果.第一轮入场战报 = 入场;
    }

    public void 战斗循环(战斗结果 结果)
    {
        _结果 = 结果;
        while (判定战斗是否继续())
        {
            确定出手者();
            出手者出手(false);
            出手结束();
        }
    }

    private bool 判定战斗是否继续()
    {
        if (全挂(_左))
        {
            胜负(false, 攻击轮数 == 1 ? 0 : 1);
            return false;
        }

        if (全挂(_右))
        {
            胜负(true, 攻击轮数 == 1 ? 0 : 1);
            return false;
        }

        if (出手人里面没人可以再出手() || 攻击回合数字 >= 攻击回合max)
        {
            // Both the round limit and a board with no facing pair left end the phase.
            攻击回合数字 = 0;
            if (攻击轮数 == 1)
            {
                第二轮初始化战斗数据(_结果);
                return true;
            }

            第三轮拼血内(_结果);
            return false;
        }

        return true;
    }

    private static bool 全挂(List<战斗数据> 方)
    {
        for (var i = 0; i < 方.Count; i++)
        {
            if (!方[i].is死亡)
            {
                return false;
            }
        }

        return true;
    }

    private bool 出手人里面没人可以再出手()
    {
        for (var i = 0; i < 确定战斗长度; i++)
        {
            if (!_左[i].is死亡 && !_右[i].is死亡)
            {
                return false;
            }
        }

        return true;
    }

    private void 胜负(bool 左胜, int 类型)
    {
        _结果.是否胜利 = 左胜;
        _结果.战斗结果类型 = 类型;
        if (_结果.是否计算剩余血量)
        {
            var ids = new List<int>();
            var hps = new List<int>();
            foreach (var f in 方(左胜))
            {
                if (!f.is死亡)
                {
                    ids.Add(f.弟子ID);
                    hps.Add(f.血量);
                }
            }

            _结果.剩余ID组 = ids;
            _结果.剩余血量组 = hps;
        }
    }

    private void 确定出手者()
    {
        var idx = 出手回合;
        var 偶数 = (idx + 攻击回合数字) % 2 == 0;
        var 左出手 = 攻击轮数 == 1 ? (左先手 ? 偶数 : !偶数) : (左先手 ? !偶数 : 偶数);
        出手者信息.即将出手序号 = idx;
        出手者信息.即将出手方位 = 左出手;
    }

    private void 出手结束()
    {
        if (出手者信息.即将出手序号 == 确定战斗长度 - 1)
        {
            攻击回合数字 += 1;
            记录战报_回合加1(攻击回合数字);
            出手回合 = 0;
        }
        else
        {
            出手回合 += 1;
        }
    }

    private bool 判断出手者是否可以出手()
    {
        var idx = 出手者信息.即将出手序号;
        return !_左[idx].is死亡 && !_右[idx].is死亡;
    }

    private void 出手者出手(bool 再次)
    {
        if (!判断出手者是否可以出手())
        {
            return;
        }

        _再次出手 = 再次;
        var 人 = 出手人;
        var slot = 是否普攻(人);
        if (slot < 0)
        {
            记录战报_出手者(出手者信息.即将出手方位, 操作类型.普攻, 0);
            普攻打击对位(人);
        }
        else
        {
            var 类型 = 人.释放的武功是否群体(slot) ? 操作类型.群体技能 : 操作类型.单体技能;
            记录战报_出手者(出手者信息.即将出手方位, 类型, 人.释放的武功ID(slot));
            大招伤害计算(人, slot);
        }

        if (!再次)
        {
            再次出手检测(人, slot);
        }
    }

    /// <summary>The slot to use (0 ultimate, 1–3 secondary) or −1 for a normal attack. Every comparison that is
    /// reached costs its draw, an empty slot's too.</summary>
    private int 是否普攻(战斗数据 人)
    {
        var a = r100();
        var n = 人.大招释放率;
        if (攻击回合数字 == 0 && 人.经脉_施展_等级 >= 1)
        {
            float 一成 = n * 0.1f;
            n = unchecked(n + Math.Max(战斗取整.截断(一成), 3));
        }

        if (a < n)
        {
            return 0;
        }

        if (r100() < 人.附武释放率3)
        {
            return 3;
        }

        if (r100() < 人.附武释放率2)
        {
            return 2;
        }

        if (r100() < 人.附武释放率1)
        {
            return 1;
        }

        return -1;
    }

    /// <summary>One roll over a rating difference: no advantage, no draw; else success below d / (d + 1000).</summary>
    private bool 比率判定(int d)
    {
        if (d <= 0)
        {
            return false;
        }

        float fd = d;
        float 分母 = fd + 1000f;
        float p = fd / 分母;
        return rD() < (double)p;
    }

    private bool 计算闪避(int 闪避, int 命中) => 比率判定(unchecked(闪避 - 命中));

    private bool 计算格挡(int 格挡, int 破招) => 比率判定(unchecked(格挡 - 破招));

    private bool 计算暴击(战斗数据 攻方, int 暴击, int 防暴)
    {
        if (攻方.经脉_看破_等级 >= 1 && r100() < 2)
        {
            return true;
        }

        return 比率判定(unchecked(暴击 - 防暴));
    }

    /// <summary>Blocks halve, crits double (then 冷血 × 1.12), 杀伐 × 1.16 below 30 % HP; at least 1.</summary>
    internal static int 封闭伤害算法(战斗数据 攻方, 战斗数据 受方, float x, bool 被格挡, bool 暴击)
    {
        float a = 被格挡 ? x * 0.5f : x;
        if (暴击)
        {
            a = a + a;
            if (攻方.经脉_冷血_等级 >= 1)
            {
                a = a * 1.12f;
            }
        }

        if (攻方.经脉_杀伐_等级 >= 1)
        {
            float 血 = 受方.血量;
            float 血max = 受方.血量Max;
            float 比例 = 血 / 血max;
            if (比例 < 0.3f)
            {
                a = a * 1.16f;
            }
        }

        float 下限后 = a > 1.0f ? a : 1.0f; // never NaN here: x comes from a 32-bit integer
        return 战斗取整.截断(下限后);
    }

    /// <summary>The blocker's counter: half its attack over the attacker's defence, at least 1; never rolled.</summary>
    private static int 反击伤害(战斗数据 反击者, 战斗数据 被反击者)
    {
        float 差 = unchecked(反击者.攻击 - 被反击者.获取防御());
        float 半 = 差 * 0.5f;
        return Math.Max(战斗取整.截断(半), 1);
    }

    internal static float 获取伤害衰减系数(int 距离) => 距离 switch
    {
        0 => 1.0f,
        1 => 0.85f,
        2 => 0.75f,
        3 => 0.55f,
        _ => 0.25f,
    };

    /// <summary>The 抵挡 reduction and the minimum of 1 of an art's damage.</summary>
    private static int 大招伤害减伤加伤计算(战斗数据 受方, int 伤害)
    {
        if (受方.经脉_抵挡_等级 >= 1)
        {
            float 减 = 伤害 * 0.9f;
            伤害 = 战斗取整.截断(减);
        }

        return Math.Max(伤害, 1);
    }

    /// <summary>The art part of a skill's damage: inner power × strength / 100, product first.</summary>
    private static int 内力伤害(战斗数据 人, int 强度)
    {
        float 内 = 人.内力;
        float 强 = 强度;
        float 积 = 内 * 强;
        float 商 = 积 / 100f;
        return 战斗取整.截断(商);
    }

    /// <summary>A blow that was not dodged lands on the target at <paramref name="序号"/> of the other side: its
    /// report, then the rebirth's when the blow brings the target back.</summary>
    private 击杀状态 落击(bool 方位, int 序号, 战斗数据 目标, 操作类型 类型, int 伤害, bool 暴击, bool 格挡)
    {
        var k = 目标.受伤(伤害);
        记录战报_受击者(!方位, 序号, 类型, 伤害, k, 暴击, 格挡);
        if (k == 击杀状态.涅槃)
        {
            记录战报_涅槃(!方位, 序号, 目标.血量);
        }

        return k;
    }

    /// <summary>The target that blocked and lived strikes back at the attacker <paramref name="序号"/>; true when that
    /// blow brings the attacker back.</summary>
    private bool 格挡反击(bool 方位, int 序号, 战斗数据 受方, 战斗数据 人, 操作类型 类型, int 技能ID)
    {
        var c = 反击伤害(受方, 人);
        var k2 = 人.受伤(c);
        记录战报_出手者(!方位, 类型, 0);
        记录战报_被格挡(方位, 序号, 技能ID, c, k2);
        if (k2 != 击杀状态.涅槃)
        {
            return false;
        }

        记录战报_涅槃(方位, 序号, 人.血量);
        return true;
    }

    private void 普攻打击对位(战斗数据 人)
    {
        var 方位 = 出手者信息.即将出手方位;
        var idx = 出手者信息.即将出手序号;
        var 对位 = 对位人;
        float 等待;
        if (计算闪避(对位.闪避, 人.命中))
        {
            记录战报_受击者_闪避(!方位, idx, 操作类型.受普攻攻击);
            等待 = 0.5f;
        }
        else
        {
            var 格挡 = 计算格挡(对位.格挡, 人.破招);
            var 暴击 = 计算暴击(人, 人.暴击, 对位.防暴);
            float x = unchecked(人.攻击 - 对位.获取防御());
            var 伤害 = 封闭伤害算法(人, 对位, x, 格挡, 暴击);
            var k = 落击(方位, idx, 对位, 操作类型.受普攻攻击, 伤害, 暴击, 格挡);
            if (格挡 && k != 击杀状态.击杀)
            {
                格挡反击(方位, idx, 对位, 人, 操作类型.格挡普攻并反击, 0);
                等待 = 1.0f;
            }
            else
            {
                等待 = k == 击杀状态.涅槃 ? 1.0f : 0.5f;
            }
        }

        记录战报_等待(等待);
    }

    private void 大招伤害计算(战斗数据 人, int slot)
    {
        var 强度 = 人.释放的武功强度(slot);
        if (人.释放的武功是否群体(slot))
        {
            群体伤害计算(人, 强度);
        }
        else
        {
            大招单体伤害计算(人, 强度);
        }
    }

    private void 群体伤害计算(战斗数据 人, int 强度)
    {
        var 方位 = 出手者信息.即将出手方位;
        var idx = 出手者信息.即将出手序号;
        var 全体 = 获取对位全体();
        var 有涅槃 = false;
        var 有反击 = false;
        for (var i = 0; i < 全体.Count; i++)
        {
            var 目标 = 全体[i];
            if (目标.is死亡)
            {
                continue;
            }

            if (计算闪避(目标.闪避, 人.命中))
            {
                记录战报_受击者_闪避(!方位, i, 操作类型.受到技能攻击);
                continue;
            }

            var 格挡 = 计算格挡(目标.格挡, 人.破招);
            var 暴击 = 计算暴击(人, 人.暴击, 目标.防暴);
            var 距离 = Math.Abs(idx - i);
            var f = 获取伤害衰减系数(距离);
            float 攻 = 人.攻击;
            float 衰减攻 = f * 攻;
            var 基础 = unchecked(战斗取整.截断(衰减攻) + 内力伤害(人, 强度) - 目标.获取防御());
            var 伤害 = 封闭伤害算法(人, 目标, 基础, 格挡, 暴击);
            伤害 = 大招伤害减伤加伤计算(目标, 伤害);
            var k = 落击(方位, i, 目标, 操作类型.受到技能攻击, 伤害, 暴击, 格挡);
            有涅槃 |= k == 击杀状态.涅槃;
            if (k != 击杀状态.击杀 && 格挡 && i == idx)
            {
                有涅槃 |= 格挡反击(方位, idx, 目标, 人, 操作类型.格挡技能并反击, 1);
                有反击 = true;
            }
        }

        var 等待 = 有反击 ? (有涅槃 ? 3.0f : 2.0f) : (有涅槃 ? 2.4f : 1.4f);
        记录战报_等待(等待);
    }

    private void 大招单体伤害计算(战斗数据 人, int 强度)
    {
        var 方位 = 出手者信息.即将出手方位;
        var idx = 出手者信息.即将出手序号;
        var 对位 = 对位人;
        float 等待;
        if (计算闪避(对位.闪避, 人.命中))
        {
            记录战报_受击者_闪避(!方位, idx, 操作类型.受到技能攻击);
            等待 = 1.4f;
        }
        else
        {
            var 格挡 = 计算格挡(对位.格挡, 人.破招);
            var 暴击 = 计算暴击(人, 人.暴击, 对位.防暴);
            var 基础 = unchecked(人.攻击 + 内力伤害(人, 强度) - 对位.获取防御());
            var 伤害 = 封闭伤害算法(人, 对位, 基础, 格挡, 暴击);
            伤害 = 大招伤害减伤加伤计算(对位, 伤害);
            var k = 落击(方位, idx, 对位, 操作类型.受到技能攻击, 伤害, 暴击, 格挡);
            if (格挡 && k != 击杀状态.击杀)
            {
                等待 = 格挡反击(方位, idx, 对位, 人, 操作类型.格挡技能并反击, 1) ? 3.0f : 2.0f;
            }
            else
            {
                等待 = k == 击杀状态.涅槃 ? 2.4f : 1.4f;
            }
        }

        记录战报_等待(等待);
    }

    /// <summary>After a first action: 互博 gives 4 in 100; failing that, art 85 gives (slot level + 1) in 100,
    /// and the slot levels are always 0. A second action waits 0.5 s and acts again, with no third.</summary>
    private void 再次出手检测(战斗数据 人, int slot)
    {
        var 再次 = false;
        if (人.经脉_互博_等级 >= 1 && r100() < 4)
        {
            再次 = true;
        }
        else if (slot is >= 0 and <= 3 && 人.释放的武功是左右互博(slot))
        {
            再次 = r100() < unchecked(人.获取释放的武功等级(slot) + 1);
        }

        if (再次)
        {
            记录战报_等待(0.5f);
            出手者出手(true);
        }
    }

    public void 第二轮初始化战斗数据(战斗结果 结果)
    {
        结果.第二轮战报组 = new List<战斗战报>(256);
        攻击回合数字 = 0;
        出手回合 = 0;
        攻击轮数 = 2;
        var 入场 = 结果.第二轮入场战报;
        入场.清空();
        var 新左 = new List<战斗数据>(_左.Count);
        foreach (var f in _左)
        {
            if (!f.is死亡)
            {
                新左.Add(f);
                入场.左边入场ID组.Add(f.弟子ID);
                入场.左边血量组.Add(f.血量);
            }
        }

        var 新右 = new List<战斗数据>(_右.Count);
        foreach (var f in _右)
        {
            if (!f.is死亡)
            {
                新右.Add(f);
                入场.右边入场ID组.Add(f.弟子ID);
                入场.右边血量组.Add(f.血量);
            }
        }

        结果.第二轮入场战报 = 入场;
        设置双方(新左, 新右);
    }

    /// <summary>Phase 3: living HP + inner power per side, 32-bit sums; a tie goes to the left.</summary>
    public void 第三轮拼血内(战斗结果 结果)
    {
        _结果 = 结果;
        var 左和 = 血内和(_左);
        var 右和 = 血内和(_右);
        胜负(!(左和 < 右和), 2);
    }

    private static int 血内和(List<战斗数据> 方)
    {
        var 和 = 0;
        unchecked
        {
            for (var i = 0; i < 方.Count; i++)
            {
                if (!方[i].is死亡)
                {
                    和 += 方[i].血量 + 方[i].内力;
                }
            }
        }

        return 和;
    }

    private void 记录(in 战斗战报 项)
    {
        if (攻击轮数 == 1)
        {
            _结果.第一轮战报组.Add(项);
        }
        else if (攻击轮数 == 2)
        {
            _结果.第二轮战报组?.Add(项);
        }
    }

    /// <summary>An attacker entry, or a blocker's counter entry (then the side is the defender's). Its crit flag
    /// carries the second-action flag, on the counter kinds too.</summary>
    private void 记录战报_出手者(bool 方位, 操作类型 类型, int 技能ID) => 记录(new 战斗战报
    {
        目标方位 = 方位,
        目标序号 = 出手者信息.即将出手序号,
        操作类型 = 类型,
        技能ID = 技能ID,
        是否暴击 = _再次出手,
    });

    private void 记录战报_受击者_闪避(bool 方位, int 序号, 操作类型 类型) => 记录(new 战斗战报
    {
        目标方位 = 方位,
        目标序号 = 序号,
        操作类型 = 类型,
        是否闪避 = true,
    });

    private void 记录战报_受击者(bool 方位, int 序号, 操作类型 类型, int 伤害, 击杀状态 k, bool 暴击, bool 格挡) => 记录(new 战斗战报
    {
        目标方位 = 方位,
        目标序号 = 序号,
        操作类型 = 类型,
        受到伤害 = 伤害,
        击杀状态 = k,
        是否暴击 = 暴击,
        是否格挡 = 格挡,
    });

    private void 记录战报_被格挡(bool 方位, int 序号, int 技能ID, int 伤害, 击杀状态 k) => 记录(new 战斗战报
    {
        目标方位 = 方位,
        目标序号 = 序号,
        操作类型 = 操作类型.受到格挡普攻反击,
        技能ID = 技能ID,
        受到伤害 = 伤害,
        击杀状态 = k,
    });

    private void 记录战报_涅槃(bool 方位, int 序号, int 血量) => 记录(new 战斗战报
    {
        目标方位 = 方位,
        目标序号 = 序号,
        操作类型 = 操作类型.涅槃,
        受到伤害 = 血量,
    });

    private void 记录战报_等待(float 秒) => 记录(new 战斗战报 { 操作类型 = 操作类型.等待, 等待时间 = 秒 });

    private void 记录战报_回合加1(int 新回合) => 记录(new 战斗战报 { 操作类型 = 操作类型.回合加一, 技能ID = 新回合 });
}
