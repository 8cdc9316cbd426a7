using Client.Equipment;
using Client.Events;
using Client.Player;
using Engine.Tweens;
using Protocol.Cultivation;
using Rules.Tables;

namespace Client.Arts.Cultivation;

/// <summary>
/// The power-training screen: a training run of up to five steps gathers power points; after each step the
/// server announces what the next step may bring (double, triple) or that cold entered the body. The player
/// continues for premium currency, continues with the sure-success item 66, or collects. Four runs a day are
/// free, further ones start with the extra-practice item 67. 207 reads the state on every showing, 208 practises
/// a step, 209 collects; the client checks balances and items before sending and shoots the qi at the power
/// picture of the outcome before it toasts it.
/// </summary>
public class 练功C : UI基类
{
    public const int 寒潭鳕鱼ID = 66;
    public const int 练功丹ID = 67;
    public const int 练功任务ID = 11;

    /// <summary>The six buttons a step's reply disables until its animation ends.</summary>
    public static readonly string[] 动作按钮 = ["练功按钮", "继续练功按钮", "收攻按钮", "调息祛寒按钮", "御寒练功按钮", "上限收攻按钮"];

    private static readonly string[] 七个按钮 = [.. 动作按钮, "玉蜂蜜按钮"];

    public bool 首次进入读取资源 = true;
    public int 已练功次数;
    public int 当前练功进度;
    public int 当前翻倍系数;
    public int 练功次数上限 = 4;
    public int 累计未收功力;
    public int 是否使用蜂蜜;
    public RectTransform[] 三个功力图 = [];
    public RectTransform? 射出去的气体图;
    public string 翻倍文字 = "<color=" + GameConfig.通过品质获取颜色参数(品质.神) + ">翻两倍!</color>";
    public string 三倍文字 = "<color=#FF8000>恭喜!功力翻三倍!!!</color>";
    public string 失败文字 = "<color=" + GameConfig.通过品质获取颜色参数(品质.仙) + ">寒气入体,请调息御寒。</color>";

    protected override void OnEnable()
    {
        base.OnEnable();
        取动画图();
        for (var i = 0; i < 三个功力图.Length; i++)
        {
            震动(三个功力图[i]);
        }

        if (射出去的气体图 is { } 气 && !Tweener.IsTweening(气))
        {
            设置动作按钮(true);
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();

        // The shakes are endless: stop them so each showing starts three, not three more.
        foreach (var 图 in 三个功力图)
        {
            Tweener.Kill(图);
            图.LocalRotation = 0;
        }
    }

    public override void 数据填充()
    {
        if (首次进入读取资源)
        {
            向服务器读取资源信息();
        }

        刷新页面数据();
    }

    /// <summary>Premium needed to continue after <see cref="当前练功进度"/> steps, against yuanbao and gold leaves together.</summary>
    public bool 判断练功元宝是否足够() => 资源.判断金叶子与元宝是否满足(练功请求.继续费用(当前练功进度));

    public void 向服务器读取资源信息() => 经脉资源返回处理(请求通道.提交(练功请求.读取));

    public void 经脉资源返回处理(byte[]? 返回)
    {
        if (练功请求.读状态(返回, out var s))
        {
            已练功次数 = s.已练功次数;
            当前练功进度 = s.进度;
            当前翻倍系数 = s.翻倍系数;
            累计未收功力 = s.累计功力;
            return;
        }

        // No reply, or a success too short to read; a refusal changes nothing.
        if (返回 is not { Length: > 0 } || 返回[0] == Protocol.ReplyHead.Success)
        {
            提示("资源获取失败!");
        }
    }

    protected override 按钮表 建按钮表() => new()
    {
        ["练功按钮"] = 练功方法,
        ["继续练功按钮"] = 继续练功方法,
        ["玉蜂蜜按钮"] = 玉蜂蜜练功,
        ["御寒练功按钮"] = 御寒练功方法,
        ["收攻按钮"] = 收攻方法,
        ["上限收攻按钮"] = 收攻方法,
        ["调息祛寒按钮"] = 收攻方法,
    };

    public void 练功方法()
    {
        每日任务Data.instance.做任务(练功任务ID);
        是否使用蜂蜜 = 0;
        练功接口();
    }

    public void 继续练功方法()
    {
        if (!判断练功元宝是否足够())
        {
            提示("灵石不足");
            return;
        }

        是否使用蜂蜜 = 0;
        练功接口();
    }

    public void 玉蜂蜜练功()
    {
        if (背包config.instance.获取道具数量(寒潭鳕鱼ID) <= 0)
        {
            提示("寒潭鳕鱼不足!");
        }
        else if (!资源.判断金叶子与元宝是否满足(练功请求.必成费用))
        {
            提示("灵石不足!");
        }
        else
        {
            是否使用蜂蜜 = 1;
            练功接口();
        }
    }

    public void 御寒练功方法()
    {
        if (背包config.instance.获取道具数量(练功丹ID) <= 0)
        {
            提示("练功丹不足!");
            return;
        }

        是否使用蜂蜜 = 0;
        练功接口();
    }

    public void 收攻方法() => 收功返回处理(请求通道.提交(练功请求.收功));

    private void 练功接口() => 练功返回处理(请求通道.提交(id => 练功请求.练功(id, 是否使用蜂蜜 == 1)));

    public void 练功返回处理(byte[]? 返回)
    {
        if (!练功请求.读练功回复(返回, out var o))
        {
            提示("练功失败!");
            return;
        }

        资源.更新元宝(o.元宝);
        资源.更新金叶子(o.金叶子);
        背包config.instance.修改物品数量(练功丹ID, o.练功丹);
        背包config.instance.修改物品数量(寒潭鳕鱼ID, o.寒潭鳕鱼);
        已练功次数 = o.状态.已练功次数;
        当前练功进度 = o.状态.进度;
        累计未收功力 = o.状态.累计功力;
        设置动作按钮(false);
        var 新系数 = o.状态.翻倍系数;
        球射到功力图(新系数 == 0 ? 0 : 当前翻倍系数 == 3 ? 2 : 1);
        当前翻倍系数 = 新系数;
        刷新页面数据();
    }

    public void 收功返回处理(byte[]? 返回)
    {
        if (!练功请求.读收功回复(返回, out var 次数, out var 功力))
        {
            if (返回 is not { Length: > 0 } || 返回[0] == Protocol.ReplyHead.Success)
            {
                提示("练功失败!");
            }

            return;
        }

        已练功次数 = 次数;
        资源.更新功力(功力);
        当前练功进度 = 0;
        当前翻倍系数 = 0;
        累计未收功力 = 0;
        刷新页面数据();
    }

    /// <summary>Shoots the qi at power picture <paramref name="序号"/> (0 cold, 1 double, 2 triple), then toasts the outcome and frees the buttons.</summary>
    public void 球射到功力图(int 序号)
    {
        取动画图();
        if (射出去的气体图 is not { } 气 || 序号 < 0 || 序号 >= 三个功力图.Length)
        {
            结束动画(序号);
            return;
        }

        气.GameObject.SetActive(true);
        Tweener.Kill(气);
        气.TweenAnchored(三个功力图[序号].AnchoredPosition, 0.2f).SetEase(Ease.Linear).SetTarget(气).OnComplete(() =>
        {
            气.AnchoredPosition = System.Numerics.Vector2.Zero;
            气.GameObject.SetActive(false);
            结束动画(序号);
        });
    }

    private void 结束动画(int 序号)
    {
        管理器?.弹窗提示(序号 switch
        {
            0 => 失败文字,
            1 => 翻倍文字,
            _ => 三倍文字,
        }, 序号 == 0 ? 提示类别.失败 : 提示类别.成功, true);
        设置动作按钮(true);
    }

    public void 刷新页面数据()
    {
        取文本("T练功丹").Value = 数(背包config.instance.获取道具数量(练功丹ID));
        取文本("T蜂蜜货币").Value = 数(背包config.instance.获取道具数量(寒潭鳕鱼ID));
        取文本("T本次练功获得练脉丹").Value = 数(累计未收功力);
        取文本("T功力点").Value = 数(资源.功力num);
        for (var i = 0; i < 练功请求.最大进度; i++)
        {
            取图("进度" + (i + 1).ToString(CultureInfo.InvariantCulture)).Color = i >= 当前练功进度 ? 界面样式.禁用字色
                : i == 当前练功进度 - 1 && 当前翻倍系数 == 0 ? 练功布局.功力图色[0] : 界面样式.金色;
        }

        // The free runs used, kept current in every state so a run in progress or an extra run shows the day's count.
        取文本("T练功剩余次数").Value = 数(Math.Clamp(已练功次数, 0, 练功次数上限)) + "/" + 数(练功次数上限);
        if (当前练功进度 <= 0)
        {
            只显示(已练功次数 < 练功次数上限 ? "练功按钮" : "御寒练功按钮");
            取文本("L本次").GameObject.SetActive(false);
            取文本("T练功引言").GameObject.SetActive(true);
            return;
        }

        取文本("L本次").GameObject.SetActive(true);
        取文本("T练功引言").GameObject.SetActive(false);
        if (当前翻倍系数 != 0 && 当前练功进度 < 练功请求.最大进度)
        {
            if (当前翻倍系数 is 2 or 3)
            {
                取文本("T可能翻倍").Value = 当前翻倍系数 == 3 ? "可能翻3倍" : "可能翻倍";
            }

            取文本("T继续费用").Value = 数(练功请求.继续费用(当前练功进度)) + "灵石";
            只显示("继续练功按钮", "收攻按钮", "玉蜂蜜按钮");
        }
        else
        {
            只显示(当前翻倍系数 != 0 ? "上限收攻按钮" : "调息祛寒按钮");
        }
    }

    private void 只显示(params string[] 名字)
    {
        foreach (var n in 七个按钮)
        {
            取按钮(n).GameObject.SetActive(Array.IndexOf(名字, n) >= 0);
        }
    }

    private void 设置动作按钮(bool 可按)
    {
        foreach (var n in 动作按钮)
        {
            取按钮(n).Interactable = 可按;
        }
    }

    /// <summary>The endless shake of a power picture: a punch rotation of 360° in 0.5 s, three vibrations, no elasticity.</summary>
    private static void 震动(RectTransform 图)
    {
        Tweener.Kill(图);
        图.LocalRotation = 0;
        图.TweenPunchRotation(360, 0.5f, 3, 0).SetEase(Ease.Linear).SetLoops(-1).SetTarget(图);
    }

    private void 取动画图()
    {
        if (三个功力图.Length == 0 && 图容器 is not null)
        {
            三个功力图 = [取图("功力图1").GameObject.Transform, 取图("功力图2").GameObject.Transform, 取图("功力图3").GameObject.Transform];
        }

        射出去的气体图 ??= 图容器 is not null ? 取图("射出去的气体图").GameObject.Transform : null;
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}
