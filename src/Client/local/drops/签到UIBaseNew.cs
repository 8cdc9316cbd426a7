/*
 * Draws the sign-in state held by 签到管理器.instance and passes presses back to it. 界面创建 looks the
 * widgets up by name; 初始化 then lets the manager reset, redraws and binds the tier buttons, so it
 * needs those arrays filled. A press on "BTN_签到" goes through 点击按钮 to 按签到钮, which signs or makes
 * up a day and redraws everything, while a tier press runs its own listener and redraws just the
 * tiers.
 */
namespace Client.Local.Drops;

/// <summary>
/// The local sign-in screen: the thirty days with their signed marks, the signed count, "BTN_签到" reading "签到",
/// "补签" or grey, and the five tier buttons. Signing today comes before making up a missed day.
/// </summary>
public sealed class 签到UIBaseNew : UIBase
{
    private static readonly Color 白 = new(1, 1, 1, 1);
    private static readonly Color 灰 = new(0.5f, 0.5f, 0.5f, 1);

    public Text[] T签到数字 = [];
    public Text[] T已签显示 = [];
    public Text? T总共签到次数;
    public Button[] BTN累积奖励 = [];
    public bool 是否可签到;
    public bool 是否可补签;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    protected override void 界面创建()
    {
        // The names end in a zero-based index, "T签到数字0" for day 1, and must match the ones 签到UI布局
        // builds.
        T签到数字 = Enumerable.Range(0, 签到管理器.天数).Select(k => 取文字("T签到数字" + 数(k))).ToArray();
        T已签显示 = Enumerable.Range(0, 签到管理器.天数).Select(k => 取文字("T已签显示" + 数(k))).ToArray();
        T总共签到次数 = 取文字("T总共签到次数");
        BTN累积奖励 = Enumerable.Range(0, 签到UI布局.档次数.Length).Select(k => 取按钮("BTN累积奖励" + 数(k))).ToArray();
        foreach (var b in BTN累积奖励)
        {
            // The tier buttons answer through their own listeners, not the screen's click handler.
            Dic可操控按钮.Remove(b.GameObject.Name);
        }
    }

    public override void 初始化()
    {
        base.初始化();
        // Comes before the redraws, so that they show the state left after a possible reset.
        签到管理器.instance.判断是否重置();
        刷新按钮();
        刷新签到列表();
        刷新签到次数();
        刷新累积签到();
        绑定BTN累积奖励();
    }

    public override void 刷新列表() => 全部刷新();

    private Button 签到钮 => 取按钮("BTN_签到");

    private Text 签到字 => 签到钮.GameObject.Children[0].GetComponent<Text>()!;

    public void 刷新按钮()
    {
        是否可补签 = false;
        var 图 = 签到钮.TargetGraphic as Image;
        if (签到管理器.instance.返回当前是否可签到())
        {
            是否可签到 = true;
            if (图 != null) { 图.Color = 白; }
            签到字.Value = "签到";
        }
        else if (签到管理器.instance.判断是否可补签())
        {
            是否可补签 = true;
            签到字.Value = "补签";
            if (图 != null) { 图.Color = 白; }
        }
        else
        {
            // The grey button keeps the label "签到", so it is this flag that makes a press do
            // nothing.
            是否可签到 = false;
            if (图 != null) { 图.Color = 灰; }
            签到字.Value = "签到";
        }
    }

    public void 刷新签到列表()
    {
        for (var k = 0; k < 签到管理器.天数; k++)
        {
            // A null entry counts as unsigned and its number falls back to k + 1, so a null at k =
            // 4 shows 5.
            var 已签 = 签到管理器.instance.签到List[k] is { 是否签到: true };
            T已签显示[k].GameObject.SetActive(已签);
            T签到数字[k].GameObject.SetActive(!已签);
            // A signed day shows its mark alone, not the reward it gave.
            T签到数字[k].GameObject.Parent?.FindDeep("奖励数")?.SetActive(!已签);
            T签到数字[k].GameObject.Parent?.FindDeep("奖励图标")?.SetActive(!已签);
            if (!已签)
            {
                T签到数字[k].Value = 数(签到管理器.instance.签到List[k]?.次数 ?? k + 1);
            }
        }
    }

    public void 刷新签到次数() => T总共签到次数!.Value = 数(签到管理器.instance.返回签到总次数());

    public void 刷新累积签到()
    {
        for (var k = 0; k < BTN累积奖励.Length && k < 签到管理器.instance.累积签到数据List.Count; k++)
        {
            var 档 = 签到管理器.instance.累积签到数据List[k];
            // Claimed is tested before met: a tier that is both reads "已领取" and keeps the
            // secondary style.
            BTN累积奖励[k].GameObject.Children[0].GetComponent<Text>()!.Value = 档.是否领取 ? "已领取" : 档.是否满足条件 ? "可领取" : "未满足";
            BTN累积奖励[k].换样式(!档.是否领取 && 档.是否满足条件 ? 按钮样式.主 : 按钮样式.次);
        }
    }

    public void 绑定BTN累积奖励()
    {
        for (var k = 0; k < BTN累积奖励.Length; k++)
        {
            // The listener needs its own copy: a for loop's variable is shared by its lambdas, so
            // capturing k would hand them all the final value, 5 with five buttons.
            var index = k;
            // 初始化 may run again on the same buttons; without the clearing, one click would claim
            // once per earlier binding.
            BTN累积奖励[k].OnClick.RemoveAllListeners();
            BTN累积奖励[k].OnClick.AddListener(() => 点击领取累积奖励(index));
        }
    }

    public void 点击领取累积奖励(int index)
    {
        签到管理器.instance.领取累积签到(index);
        刷新累积签到();
    }

    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name == "BTN_签到")
        {
            按签到钮();
        }

        base.点击按钮(btn);
    }

    /// <summary>The button does what its label offers, when its flag allows it; then everything is redrawn.</summary>
    private void 按签到钮()
    {
        // 是否可签到 keeps its value when the button turns to "补签", so the label picks the action and
        // the flag permits it.
        if (签到字.Value == "补签" && 是否可补签)
        {
            补签();
        }
        else if (签到字.Value == "签到" && 是否可签到)
        {
            签到();
        }

        全部刷新();
    }

    private void 全部刷新()
    {
        刷新按钮();
        刷新签到列表();
        刷新签到次数();
        刷新累积签到();
    }

    public void 补签()
    {
        签到管理器.instance.补签();
        // Posted after the manager has changed its state, so that observers read the new one.
        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
    }

    public void 签到()
    {
        签到管理器.instance.签到();
        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}
