namespace Client.Local.Arts;

/// <summary>
/// The lightness training screen: a front page with the proficiency and "前往修炼", and the training panel
/// (<c>轻功obj</c>) with the three offered jobs, whose timers tick every frame while the screen is shown, and the
/// one-click actions. A row posts "点击修炼领取" with its job id.
/// </summary>
public sealed class 轻功UIBase : 本地功能界面
{
    public const string 列表名 = "VSCR_轻功列表";

    public bool 是否已满令;
    public readonly float[] timer = [1, 1, 1];

    private static qing轻功Model M => qing轻功Model.instance;

    public override void 初始化()
    {
        订阅("点击修炼领取");
        M.对齐剩余时间();
        刷新BTN_一建满令颜色();
        刷新熟炼度显示();
        刷新BTN_全部领取颜色();
        刷新BTN_一键派遣颜色();
        更新列表();
    }

    protected override void Update()
    {
        for (var k = 0; k < timer.Length; k++)
        {
            计时(k);
        }
    }

    /// <summary>About once a second for a running job: its time left, or its finish at the first tick after its end.</summary>
    private void 计时(int k)
    {
        if (!M.返回是否开始计时(k))
        {
            return;
        }

        if (timer[k] > 0)
        {
            timer[k] -= Time.DeltaTime;
            return;
        }

        if (M.更新修炼产出时间_并返回是否停止计时(k) && M.根据索引返回data(k) is { } d)
        {
            M.根据id进行数据更新(d.id修炼);
        }

        刷新显示();
        timer[k] = 1;
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_前往修炼":
                显("轻功obj", true);
                刷新显示();
                break;
            case "BTN_返回":
            case "BTN_轻功obj返回":
                显("轻功obj", false);
                break;
            case "BTN_全部领取":
                if (M.返回是否全部状态(修炼轻功状态.修炼完成))
                {
                    三步();
                }

                break;
            case "BTN_一建满令":
                if (M.返回可以满令的次数() > 0)
                {
                    M.全部满令();
                    是否已满令 = true;
                    刷新显示();
                }

                break;
            case "BTN_一键派遣":
                三步();
                break;
        }

        base.点击按钮(btn);
    }

    private void 三步()
    {
        for (var k = 0; k < 3; k++)
        {
            if (M.根据索引返回data(k) is { } d)
            {
                M.根据id进行数据更新(d.id修炼);
            }
        }

        刷新显示();
    }

    public void 点击修炼领取(Notification info)
    {
        Log.Error("info.data == " + 事件文本(info));
        if (info.data is int id)
        {
            M.根据id进行数据更新(id);
        }

        刷新显示();
    }

    public void 刷新显示()
    {
        刷新BTN_一建满令颜色();
        更新列表();
        刷新熟炼度显示();
        刷新BTN_全部领取颜色();
        刷新BTN_一键派遣颜色();
    }

    public void 更新列表() => 列表Init(列表名);

    private void 刷新熟炼度显示()
    {
        var t = "当前拥有熟炼度:" + 整(M.熟炼度);
        文("TEXT_首页熟炼度", t);
        文("TEXT_轻功obj熟炼度", t);
    }

    private void 刷新BTN_一建满令颜色() => 可用("BTN_一建满令", M.返回可以满令的次数() > 0 && !是否已满令);

    private void 刷新BTN_全部领取颜色() => 可用("BTN_全部领取", M.返回是否全部状态(修炼轻功状态.修炼完成));

    private void 刷新BTN_一键派遣颜色() => 可用("BTN_一键派遣", M.返回是否全部状态(修炼轻功状态.开始修炼));
}
