using System.Diagnostics.CodeAnalysis;
using Client.Player;

namespace Client.Local.Placeholders;

/// <summary>The meridian practice counters, as the server's replies gave them (for the scene's life).</summary>
public sealed class 经脉资源 : 场景存储<经脉资源>
{
    public int 练功丹;
    public int 蜂蜜;
    public int 本次练功获得练脉丹;
    public int 已练功次数;
    public int 练功次数上限;
    public int 练脉丹;
}

/// <summary>
/// The meridian practice panel "经脉UI": a practice earns meridian pills on the server's word, further practice
/// (plain, with honey, or cold-proof once the day's practices are used) changes that amount, collecting banks it.
/// Each step is one placeholder request; a reply that does not fit its layout is a failed step and changes nothing.
/// </summary>
public sealed class 经脉UIBase : 占位界面
{
    public const int 首次练功所得 = 8;

    public static readonly 回复格式 资源格式 = 回复格式.恰好(14);
    public static readonly 回复格式 首次格式 = 回复格式.恰好(1);
    public static readonly 回复格式 继续格式 = 回复格式.恰好(9);
    public static readonly 回复格式 蜂蜜格式 = 回复格式.恰好(13);
    public static readonly 回复格式 御寒格式 = 回复格式.恰好(5);
    public static readonly 回复格式 收功格式 = 回复格式.恰好(6);

    public bool 首次进入读取资源 = true;

    protected override void 打开时()
    {
        画计数();
        画按钮();
        if (首次进入读取资源)
        {
            向服务器读取资源信息();
        }
    }

    protected override void 按钮(string 名)
    {
        switch (名)
        {
            case "BTN_练功": 练功方法(); break;
            case "BTN_继续练功": 继续练功方法(); break;
            case "BTN_玉蜂蜜": 玉蜂蜜练功(); break;
            case "BTN_御寒练功": 御寒练功方法(); break;
            case "BTN_收攻": 收攻方法(); break;
            case "BTN_去冲穴" or "BTN_调息祛寒": 提示(Framework.UIManager.未开放提示); break;
        }
    }

    /// <summary>The held counters on the panel (the state read itself redraws nothing).</summary>
    private void 画计数()
    {
        字("TEXT_练功丹", 经脉资源.instance.练功丹.ToString());
        字("TEXT_蜂蜜货币", 经脉资源.instance.蜂蜜.ToString());
        字("TEXT_练脉丹", 经脉资源.instance.练脉丹.ToString());
        字("TEXT_练功剩余次数", 经脉资源.instance.已练功次数 + "/" + 经脉资源.instance.练功次数上限);
        字("TEXT_本次练功获得练脉丹", 经脉资源.instance.本次练功获得练脉丹.ToString());
        字("TEXT_元宝", 资源.元宝.ToString());
    }

    /// <summary>The buttons of the held state: practising (continue, honey, collect), or ready to practise, or the
    /// day's practices used (the points and the cold-proof practice).</summary>
    private void 画按钮()
    {
        var 在练 = 经脉资源.instance.本次练功获得练脉丹 > 0;
        var 用完 = 经脉资源.instance.练功次数上限 > 0 && 经脉资源.instance.已练功次数 >= 经脉资源.instance.练功次数上限;
        显示("BTN_练功", !在练 && !用完);
        显示("BTN_继续练功", 在练);
        显示("BTN_玉蜂蜜", 在练);
        显示("BTN_收攻", 在练);
        显示("BTN_去冲穴", !在练 && 用完);
        显示("BTN_御寒练功", !在练 && 用完);
        显示("BTN_调息祛寒", false);
    }

    public void 向服务器读取资源信息() => 经脉资源返回处理(占位请求.发送(资源格式));

    public void 经脉资源返回处理(占位回复 回复)
    {
        if (回复.读 is not { } r || !r.读数(0, out var 丹) || !r.读数(4, out var 蜜) || !r.读数(8, out var 脉))
        {
            回复失败(回复, "资源获取失败!");
            return;
        }

        (经脉资源.instance.练功丹, 经脉资源.instance.蜂蜜, 经脉资源.instance.练脉丹) = (丹, 蜜, 脉);
        经脉资源.instance.已练功次数 = r.字节(12);
        经脉资源.instance.练功次数上限 = r.字节(13);
    }

    public void 练功方法() => 首次练功返回处理(占位请求.发送(首次格式));

    public void 继续练功方法() => 继续练功返回处理(占位请求.发送(继续格式));

    public void 玉蜂蜜练功() => 玉蜂蜜练功返回处理(占位请求.发送(蜂蜜格式));

    public void 御寒练功方法() => 御寒练功返回处理(占位请求.发送(御寒格式));

    public void 收攻方法() => 收功返回处理(占位请求.发送(收功格式));

    /// <summary>Byte 0 of a practice reply: 100–199 is success.</summary>
    private static bool 练功成功(WireReader r) => r.字节(0) is >= 100 and <= 199;

    /// <summary>The teaser from the status: 2 doubles, anything else triples.</summary>
    private void 设置翻倍(WireReader r) => 字("TEXT_可能翻倍", r.字节(0) % 100 == 2 ? "可能翻倍" : "可能翻3倍");

    /// <summary>The reader of a practice reply that says the practice went on; a failed one shows the failure
    /// buttons, a missing one the failure toast.</summary>
    private bool 练功回复(占位回复 回复, [NotNullWhen(true)] out WireReader? r)
    {
        if (!有回复(回复, "练功失败!", out r))
        {
            return false;
        }

        if (!练功成功(r))
        {
            练功失败方法();
            return false;
        }

        return true;
    }

    /// <summary>A practice begun: the first gain, the teaser, and the practising buttons.</summary>
    private void 开始练功(WireReader r)
    {
        经脉资源.instance.本次练功获得练脉丹 = 首次练功所得;
        显示("BTN_继续练功", true);
        设置翻倍(r);
        显示("BTN_练功", false);
        显示练功中();
    }

    /// <summary>A practice carried on: the teaser, the run's gain and the ingots left.</summary>
    private void 续练所得(WireReader r, int 所得, int 元宝)
    {
        设置翻倍(r);
        经脉资源.instance.本次练功获得练脉丹 = 所得;
        资源.更新元宝(元宝);
        字("TEXT_本次练功获得练脉丹", 所得.ToString());
        字("TEXT_元宝", 元宝.ToString());
    }

    public void 首次练功返回处理(占位回复 回复)
    {
        if (练功回复(回复, out var r))
        {
            开始练功(r);
        }
    }

    public void 继续练功返回处理(占位回复 回复)
    {
        if (!练功回复(回复, out var r))
        {
            return;
        }

        if (!r.读数(1, out var 所得) || !r.读数(5, out var 元宝))
        {
            提示("练功失败!");
            return;
        }

        续练所得(r, 所得, 元宝);
    }

    public void 玉蜂蜜练功返回处理(占位回复 回复)
    {
        if (!有回复(回复, "练功失败!", out var r) || !练功成功(r))
        {
            return;
        }

        if (!r.读数(1, out var 所得) || !r.读数(5, out var 元宝) || !r.读数(9, out var 蜜))
        {
            提示("练功失败!");
            return;
        }

        续练所得(r, 所得, 元宝);
        经脉资源.instance.蜂蜜 = 蜜;
        字("TEXT_蜂蜜货币", 蜜.ToString());
    }

    public void 御寒练功返回处理(占位回复 回复)
    {
        if (!练功回复(回复, out var r))
        {
            return;
        }

        if (!r.读数(1, out var 丹))
        {
            提示("练功失败!");
            return;
        }

        显示("BTN_去冲穴", false);
        显示("BTN_御寒练功", false);
        开始练功(r);
        经脉资源.instance.练功丹 = 丹;
        字("TEXT_练功丹", 丹.ToString());
    }

    public void 收功返回处理(占位回复 回复)
    {
        if (!有回复(回复, "练功失败!", out var r) || r.字节(0) != 1)
        {
            return;
        }

        if (!r.读数(2, out var 脉))
        {
            提示("练功失败!");
            return;
        }

        经脉资源.instance.已练功次数 = r.字节(1);
        经脉资源.instance.练脉丹 = 脉;
        经脉资源.instance.本次练功获得练脉丹 = 0;
        字("TEXT_练脉丹", 脉.ToString());
        字("TEXT_练功剩余次数", 经脉资源.instance.已练功次数 + "/" + 经脉资源.instance.练功次数上限);
        字("TEXT_本次练功获得练脉丹", "0");
        var 用完 = 经脉资源.instance.已练功次数 >= 经脉资源.instance.练功次数上限;
        显示("BTN_练功", !用完);
        显示("BTN_去冲穴", 用完);
        显示("BTN_御寒练功", 用完);
    }

    /// <summary>A practice under way can take honey or be collected.</summary>
    private void 显示练功中()
    {
        显示("BTN_玉蜂蜜", true);
        显示("BTN_收攻", true);
    }

    /// <summary>The failed practice: only the recovery button stays.</summary>
    public void 练功失败方法()
    {
        显示("BTN_调息祛寒", true);
        显示("BTN_继续练功", false);
        显示("BTN_练功", false);
        显示("BTN_玉蜂蜜", false);
        显示("BTN_收攻", false);
    }
}
