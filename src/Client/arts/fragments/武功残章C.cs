using System.Text;
using Client.Arts.Screens;
using Client.Battle;
using Client.Disciples;
using Client.Equipment;
using Client.Modes;
using Client.Player;
using Client.Shops;
using Protocol.Fragments;
using QZNK;
using Rules.Equipment;
using Rules.Tables;

namespace Client.Arts.Fragments;

/// <summary>
/// The art-fragment screen: the fragment rows (source 2201); a row assembles its art (255/54, the art through the
/// common reward popup) or opens the snatch page for its first missing piece: three opponents (255/55), one of
/// them fought (255/56) with the replay and the settlement as fight kind 4. The one-key run goes through the
/// advertisement gate (type 0) and books its summary.
/// </summary>
public class 武功残章C : UI基类
{
    public const int 抢夺类型 = 4;

    /// <summary>The bag item 玉蜂蜜 that refills energy.</summary>
    public const int 玉蜂蜜ID = 5;

    public static 武功残章C? instance

    {

        get => 场景单例.取<武功残章C>();

        set => 场景单例.设(value);

    }

    public int 操作ID;
    public int 抢夺残章位置;
    public 论剑Data 对手1 = new();
    public 论剑Data 对手2 = new();
    public 论剑Data 对手3 = new();
    public 翻页型列表基类? 残章列表;
    public bool 自动补充元气;
    public int 夺取拼合数量 = 1;
    public 战斗UIC? 战斗UIc;

    protected override void 界面创建()
    {
        instance = this;
        var 列表 = GameObject.FindDeep("残章列表");
        var content = 列表?.Find("content");
        if (列表 is null || content is null)
        {
            Log.Error("武功残章: 没有残章列表");
            return;
        }

        残章列表 = new 翻页型列表基类
        {
            数据源序号 = 武功残章数据.编号,
            每页显示数量 = 武功残章布局.每页行数,
            content = content,
            T当前页数 = 列表.FindDeep("当前页")?.GetComponent<Text>(),
            总页数 = 列表.FindDeep("总页数")?.GetComponent<Text>(),
            传递的基类页面 = [this],
        };
        列表.AddComponent(残章列表);
    }

    public override void 数据填充()
    {
        GameMainData.instance?.武功残章初始化数据();
        取按钮("一键抢残章按钮").GameObject.SetActive(!GameConfig.送审包);
        显示空行();
    }

    /// <summary>The fragment rows now registered under 2201.</summary>
    public static int 行数 => GameMainData.instance?.获取对应数据源数量(武功残章数据.编号) ?? 0;

    public static 武功残章数据.运行data_? 行(int 序号) =>
        序号 >= 0 && 序号 < 行数 ? GameMainData.instance?.获取单行数据(武功残章数据.编号, 序号) as 武功残章数据.运行data_ : null;

    private 武功残章数据.运行data_? 当前行 => 行(操作ID);

    private void 显示空行() => GameObject.FindDeep("无残章")?.SetActive(行数 == 0);

    public override void 操作数据源单行(int ID, int 操作序号)
    {
        base.操作数据源单行(ID, 操作序号);
        Log.Debug("武功残章 操作 " + ID.ToString(CultureInfo.InvariantCulture) + " / " + 操作序号.ToString(CultureInfo.InvariantCulture));
        switch (操作序号)
        {
            case 0:
                操作ID = ID;
                合成武功接口();
                break;
            case 1:
                操作ID = ID;
                if (当前行 is { } r)
                {
                    抢夺残章位置 = 选择抢夺位置(r.数量组(), 抢夺残章位置);
                }

                初始化抢夺残章列表();
                break;
        }
    }

    /// <summary>The first piece held 0 or fewer times (0 to 5); all held keeps <paramref name="原位置"/>.</summary>
    public static int 选择抢夺位置(int[] 数量, int 原位置)
    {
        for (var j = 0; j < 数量.Length && j < 残章请求.片数; j++)
        {
            if (数量[j] <= 0)
            {
                return j;
            }
        }

        return 原位置;
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["换一批对手按钮"] = 初始化抢夺残章列表,
        ["关闭抢夺武功残章按钮"] = () => 面板("抢夺武功残章页面", false),
        ["一键抢残章按钮"] = 打开一键页,
        ["夺取残章jia"] = () =>
        {
            夺取拼合数量++;
            取文本("使用数量").Value = 夺取拼合数量.ToString(CultureInfo.InvariantCulture);
        },
        ["夺取残章jian"] = () =>
        {
            if (夺取拼合数量 > 1)
            {
                夺取拼合数量--;
                取文本("使用数量").Value = 夺取拼合数量.ToString(CultureInfo.InvariantCulture);
            }
        },
        ["自动补充元气按钮"] = () =>
        {
            自动补充元气 = !自动补充元气;
            勾选(自动补充元气);
        },
        ["确定一键夺取残章"] = () => 奖励C.instance.调用奖励(广告看完返回, 一键残章回复.广告类型),
        ["取消一键夺取残章"] = () => 面板("一键抢残章页面", false),
        ["关闭一键夺取残章按钮"] = () => 面板("一键抢残章页面", false),
        ["一键残章说明按钮"] = () => 面板("一键抢残章说明", true),
        ["关闭按钮"] = () =>
        {
            // The base has closed the screen; the art list shows the arts assembled here.
            if (武功UIC.instance is { GameObject.IsAlive: true } 列表页)
            {
                列表页.刷新页面_刷新翻页();
            }
        },
        ["关闭一键抢夺结果页面"] = () =>
        {
            面板("一键抢夺结果页面", false);
            面板("一键抢残章页面", false);
            面板("抢夺武功残章页面", false);
        },
        其余 = 名字 =>
        {
            if (按钮序号(名字, "抢夺按钮", string.Empty, 3, out var 第))
            {
                抢夺残章方法(第);
            }
        },
    };

    // ---- assembly ----

    public void 合成武功接口()
    {
        if (当前行 is not { } r)
        {
            return;
        }

        var 返回 = 请求通道.提交(id => 残章请求.合成(id, r.残章ID));
        if (返回 is not { Length: > 0 } || 返回[0] != 1)
        {
            提示("合成失败");
            return;
        }

        var 奖励 = new List<奖励展示Data> { new((byte)奖励类型.武功, r.残章ID, 1) };
        管理器?.通用奖励弹出(奖励);
        GameMainData.instance?.武功残章初始化数据();
        显示空行();
    }

    // ---- opponents ----

    public void 初始化抢夺残章列表()
    {
        取文本("T抢夺目标").设文本(当前行 is { } r
            ? "抢夺" + r.残章名字 + "的残章" + "一二三四五六"[Math.Clamp(抢夺残章位置, 0, 残章请求.片数 - 1)]
            : string.Empty);
        读取抢夺残章对手接口();
        面板("抢夺武功残章页面", true);
    }

    public void 读取抢夺残章对手接口()
    {
        if (当前行 is not { } r)
        {
            提示("读取失败");
            return;
        }

        var 返回 = 请求通道.提交(id => 残章请求.读对手(id, r.残章ID, 抢夺残章位置));
        if (!残章请求.读对手回复(返回, out var 组))
        {
            提示("读取失败");
            return;
        }

        对手1 = 对手(组[0], 组[0].名字.Length > 0 ? 组[0].名字 : 随机机器人名字());
        对手2 = 对手(组[1], 随机机器人名字());
        对手3 = 对手(组[2], 随机机器人名字());
        var 全部 = new[] { 对手1, 对手2, 对手3 };
        for (var i = 0; i < 全部.Length; i++)
        {
            var n = (i + 1).ToString(CultureInfo.InvariantCulture);
            取文本("对手" + n + "名字").Value = 全部[i].门派名字;
            取文本("对手" + n + "等级").Value = 全部[i].等级.ToString(CultureInfo.InvariantCulture);
            取文本("对手" + n + "阵容详情").Value = 阵容详情(全部[i].阵容);
            if (GameObject.FindDeep("对手头像" + n) is { } 像)
            {
                // A rival sect's master: the same name always shows the same face.
                头像布局.填入(像, 头像类别.机器人, 头像.名字编号(全部[i].门派名字), -1);
            }
        }
    }

    private static 论剑Data 对手(残章请求.对手 d, string 名字) => new()
    {
        门派名字 = 名字,
        等级 = d.等级,
        阵容 = [.. d.阵容.Select(x => (int)x)],
    };

    /// <summary>Two spaces and the disciple's name for every id above 0, in lineup order.</summary>
    public static string 阵容详情(IEnumerable<int> 阵容)
    {
        var sb = new StringBuilder();
        foreach (var id in 阵容)
        {
            if (id > 0)
            {
                sb.Append("  ").Append(GameConfig.get弟子元Data(id).名字);
            }
        }

        return sb.ToString();
    }

    public static string 随机机器人名字()
    {
        var 表 = GameConfig.论剑机器人名字;
        return 表.Length == 0 ? string.Empty : 表[Math.Clamp(数学工具.通用随机数(0, 表.Length), 0, 表.Length - 1)];
    }

    // ---- the snatch fight ----

    /// <summary>The two checks before a fight or a one-key run; false after the toast.</summary>
    private bool 可以挑战()
    {
        if (阵容数据.instance.阵容ID数组[0] is <= 0 or 阵容数据.无)
        {
            提示("阵容上没有弟子，无法挑战");
            return false;
        }

        if (资源.元气 <= 0)
        {
            提示("元气不足，吃些玉蜂蜜补充元气吧");
            return false;
        }

        return true;
    }

    public void 抢夺残章方法(int 抢夺序号)
    {
        if (!可以挑战() || 当前行 is not { } r)
        {
            return;
        }

        var 返回 = 请求通道.提交(id => 残章请求.抢夺(id, r.残章ID, 抢夺残章位置, 抢夺序号));
        if (返回 is not { Length: > 0 } || 返回[0] != 1)
        {
            提示("抢夺失败");
            return;
        }

        var p = 解析返回字节工具.通用战斗数据返回处理(返回);
        if (p <= 1 || !解析返回字节工具.通用战斗结果返回处理(返回, ref p))
        {
            提示("抢夺失败");
            return;
        }

        战斗结算管理器C.instance.战斗类型 = 抢夺类型;
        抢夺残章返回处理(返回, p);
    }

    public void 抢夺残章返回处理(byte[] 返回, int 位置)
    {
        资源.use元气(1);
        残章请求.读抢夺结果(返回, 位置, out var 结果);
        if (结果 == 1)
        {
            // A win is told by the replay's settlement and its reward popup, which name the piece taken; the
            // result page would only come back after them, repeating the news out of order.
            取文本("T抢夺结果").Value = "抢夺成功!";
            面板("抢夺结果页面", false);
            面板("抢夺武功残章页面", false);
            GameMainData.instance?.武功残章初始化数据();
            残章列表?.刷新页面();
            显示空行();
        }
        else
        {
            面板("抢夺结果页面", true);
            取文本("T抢夺结果").Value = "很遗憾，没有抢夺到!";
            初始化抢夺残章列表();
        }
    }

    // ---- the one-key run ----

    private void 打开一键页()
    {
        if (!可以挑战())
        {
            return;
        }

        if (当前行 is not { } r)
        {
            return;
        }

        面板("一键抢残章页面", true);
        勾选(false);
        自动补充元气 = false;
        夺取拼合数量 = 1;
        取文本("T拼合残章").Value = "请选择要拼合[" + r.武功名字 + "]的次数";
        取文本("使用数量").Value = "1";
    }

    public void 广告看完返回()
    {
        if (当前行 is not { } r)
        {
            return;
        }

        奖励C.instance.看完广告接口(一键残章回复.广告类型, r.残章ID, 一键抢夺残章结果返回处理, 夺取拼合数量, 自动补充元气 ? 1 : 0);
    }

    public void 一键抢夺残章结果返回处理(byte[]? 返回)
    {
        if (!有回复(返回, "读取失败") || !一键残章回复.读(返回, out var o) || o is null)
        {
            return;
        }

        面板("一键抢夺结果页面", true);

        // One entry per battle place from place 0; only the filled places are walked, at most seven.
        var 升级的 = new List<short>();
        foreach (var (位置, 唯一ID) in 阵容数据.instance.已上阵位置())
        {
            if (位置 >= o.弟子.Count || 新弟子数据C.instance.根据唯一ID获取弟子(唯一ID) is not { } 弟子)
            {
                continue;
            }

            var (经验, 等级) = o.弟子[位置];
            if (弟子.弟子等级 < 等级)
            {
                升级的.Add((short)唯一ID);
                阵容数据.instance.需要重新读取面板数据 = true;
            }

            弟子.弟子等级 = 等级;
            弟子.弟子经验值 = 经验;
        }

        if (升级的.Count > 0)
        {
            新弟子数据C.instance.向服务器读取指定弟子组基础属性(升级的);
        }

        资源.当前门派经验 = o.门派经验;
        if (资源.等级 < o.门派等级)
        {
            // 50 ingots for every level gained; the level-up popup shows and stores the new level.
            var 元宝 = ((long)(o.门派等级 - 资源.等级) * 门派升级C.每级元宝) + 资源.元宝;
            资源.更新元宝((int)Math.Clamp(元宝, int.MinValue, int.MaxValue));
            叠开<门派升级C, int>(o.门派等级);
            if (资源.等级 < o.门派等级)
            {
                // Only when no popup could take it (the popup applies the level and announces what it opens, once).
                资源.更新门派等级(o.门派等级);
            }
        }

        资源.元气 = o.元气;
        背包config.instance.修改物品数量(玉蜂蜜ID, o.剩余玉蜂蜜);
        提示(广告奖励.记入(o.Vip, o.点数));

        var 名 = 当前行?.武功名字 ?? string.Empty;
        取文本("T门派经验").Value = "+" + 数(o.门派经验增加);
        取文本("T上阵弟子经验").Value = "+" + 数(o.弟子经验增加);
        取文本("T消耗元气").Value = 数(o.消耗元气) + "点";
        取文本("T拼合武功数量").Value = "拼合【" + 名 + "】" + 数(o.拼合数量) + "本";
        取文本("T消耗玉蜂蜜").Value = 数(o.消耗玉蜂蜜) + "个";
        取文本("T剩余玉蜂蜜").Value = 数(o.剩余玉蜂蜜) + "个";
        取文本("T停止原因").Value = 停止原因(夺取拼合数量, 自动补充元气, o);

        GameMainData.instance?.武功残章初始化数据();
        残章列表?.刷新页面();
        显示空行();
        if (o.拼合数量 > 0)
        {
            武功数据C.instance.需要重新读取武功list = true;
        }
    }

    /// <summary>Why a run assembled fewer copies than were asked for; empty when it assembled them all. The reply
    /// carries no reason, so it is read from what is left: no energy (with no 玉蜂蜜 allowed or none left), else the
    /// server's cap on fights in one run.</summary>
    public static string 停止原因(int 要求, bool 可补充, 一键残章回复.结果 o)
    {
        if (o.拼合数量 >= 要求)
        {
            return string.Empty;
        }

        var 因 = o.元气 > 0 ? "单次抢夺场数已达上限"
            : !可补充 ? "元气耗尽（未勾选自动补充元气）"
            : o.剩余玉蜂蜜 <= 0 ? "元气耗尽，玉蜂蜜已用完"
            : "元气耗尽";
        return "要求拼合" + 数(要求) + "本，实际拼合" + 数(o.拼合数量) + "本：" + 因;
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);

    private void 勾选(bool 开)
    {
        var b = 取按钮("自动补充元气按钮").GameObject;
        if (b.ChildCount > 0)
        {
            b.GetChild(0).SetActive(开);
        }
    }

    /// <summary>Shows one of the screen's pages as it is (the screenshot tour uses it where no data brought it up).</summary>
    public void 显示页面(string 名字) => 面板(名字, true);
}
