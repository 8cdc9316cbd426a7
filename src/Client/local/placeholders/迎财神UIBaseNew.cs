using Client.Local.Drops;
using Client.Local.Save;
using Client.Player;

namespace Client.Local.Placeholders;

/// <summary>One offering tier: the ingots offered and the reward bundle it pays.</summary>
public sealed record 财神Data(int 投入金额, string 供奉财神编号);

/// <summary>
/// The local god-of-wealth offering: seven offerings of rising ingot amounts, each paying its tier's bundle,
/// while the god stays (two days after the sect was founded; offerings stay possible after).
/// </summary>
public sealed class 迎财神管理器 : 场景存储<迎财神管理器>
{
    public static readonly IReadOnlyList<财神Data> 财神List =
    [
        new(20, "财神0"), new(100, "财神1"), new(500, "财神2"), new(2000, "财神3"),
        new(10000, "财神4"), new(20000, "财神5"), new(50000, "财神6"),
    ];

    public int 投入次数;
    public DateTime 财神倒计时时间;

    /// <summary>Pays a tier's bundle (tests put a recorder here).</summary>
    public Action<string> 发放奖励 = 默认发放;

    /// <summary>Pays a tier's bundle through the drop manager, shown on its panel; a bundle it cannot pay is logged.</summary>
    public static readonly Action<string> 默认发放 = 编号 =>
    {
        if (!掉落管理器.instance.通用掉落方法(编号, true))
        {
            Log.Warning($"迎财神: 奖励 {编号} 未能发放");
        }
    };

    public void 财神倒计时时间赋值() => 财神倒计时时间 = 资源管理器.instance.建号时间.AddDays(2);

    public DateTime Get财神倒计时时间() => 财神倒计时时间;

    public bool 判断投入是否超过上限() => 投入次数 >= 财神List.Count;

    public string 返回投入数量展示() => 判断投入是否超过上限() ? "投入已超过上限" : 财神List[投入次数].投入金额.ToString();

    /// <summary>Pays the ingots of the next tier when the balance covers them.</summary>
    public bool 判断当前元宝是否可以供奉财神() => 资源管理器.instance.消耗元宝(财神List[投入次数].投入金额);

    public void 迎财神掉落()
    {
        发放奖励(财神List[投入次数].供奉财神编号);
        投入次数++;
    }
}

/// <summary>The local offering page "迎财神UI": the next tier's amount, the ingots held and the god's countdown.</summary>
public sealed class 迎财神UIBaseNew : UIBase
{
    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    public override void 初始化()
    {
        base.初始化();
        迎财神管理器.instance.财神倒计时时间赋值();
        刷新财神页();
        倒计时();
    }

    public void 刷新财神页()
    {
        Dic可操控文字["TEXT_供奉财神数量"].Value = 迎财神管理器.instance.返回投入数量展示();
        Dic可操控文字["TEXT_现有元宝数量"].Value = 资源.元宝.ToString();
    }

    public override void 点击按钮(Engine.UI.Button btn)
    {
        if (btn.GameObject.Name == "BTN_供奉财神")
        {
            迎财神();
        }

        base.点击按钮(btn);
    }

    public void 迎财神()
    {
        if (迎财神管理器.instance.判断投入是否超过上限())
        {
            提示("供奉超过次数上限");
            return;
        }

        if (!迎财神管理器.instance.判断当前元宝是否可以供奉财神())
        {
            提示("灵石数量不足");
            return;
        }

        迎财神管理器.instance.迎财神掉落();
        本地存档.标记改动();
        刷新财神页();
        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
    }

    protected override void Update() => 倒计时();

    /// <summary>Until the god leaves, the time left; after, the text keeps its last value.</summary>
    private void 倒计时()
    {
        if (设备时钟.现在 > 迎财神管理器.instance.财神倒计时时间)
        {
            return;
        }

        Dic可操控文字["TEXT_财神离开时间"].Value = 时间管理脚本.get倒计时(迎财神管理器.instance.财神倒计时时间);
    }
}
