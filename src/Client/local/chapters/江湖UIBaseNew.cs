using Client.Player;

namespace Client.Local.Chapters;

/// <summary>
/// The chapter page: a row's "闯江湖" event challenges the chapter or, once it is cleared, sweeps it and opens the
/// sweep rewards. Refused in this order: no stamina, an empty lineup, the previous chapter not cleared. The list is
/// refilled after every change, and the page hears "闯江湖" once however often it opens.
/// </summary>
public sealed class 江湖UIBaseNew : UIBase
{
    public int 当前江湖id;
    private bool _已订阅;

    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    public override void 初始化()
    {
        if (!_已订阅)
        {
            _已订阅 = true;
            NotificationCenter.DefaultCenter.AddObserver(this, "闯江湖");
            NotificationCenter.DefaultCenter.AddObserver(this, "刷新列表");
        }

        刷新章节();
    }

    /// <summary>"刷新列表" leaves the page as it is.</summary>
    public override void 刷新列表()
    {
    }

    public void 闯江湖(Notification n)
    {
        if (!int.TryParse(Convert.ToString(n.data, CultureInfo.InvariantCulture), NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            Log.Warning("闯江湖 的章节不是数字: " + n.data);
            return;
        }

        当前江湖id = id;
        if (闯江湖Model.出战问题("体力不够!!!", "阵容没有弟子,请选择弟子上阵") is { } 问题)
        {
            提示(问题);
            return;
        }

        if (!闯江湖Model.instance.判断上一个副本是否通关(当前江湖id))
        {
            提示("上一个副本还未通关,请通关上一个副本!!!");
            return;
        }

        var 通关 = 闯江湖Model.instance.判断该副本是否通关(当前江湖id);
        闯江湖Model.instance.清除副本奖励显示List();
        if (通关)
        {
            扫荡副本成功();
        }
        else
        {
            闯关副本成功();
        }
    }

    public void 扫荡副本成功()
    {
        闯江湖Model.instance.扫荡副本(当前江湖id);
        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
        刷新章节();
        打开<闯江湖扫荡奖励UIBaseNew>();
    }

    /// <summary>A challenge clears the level and shows what it paid on the one-run reward page.</summary>
    public void 闯关副本成功()
    {
        if (!闯江湖Model.instance.闯关当前副本(当前江湖id))
        {
            return;
        }

        NotificationCenter.DefaultCenter.PostNotification(this, "首页刷新");
        刷新章节();
        打开<闯江湖单次奖励UIBaseNew>();
    }

    /// <summary>"BTN_江湖关卡" opens the older level map of the same adventures.</summary>
    public override void 点击按钮(Button btn)
    {
        if (btn.GameObject.Name == 江湖UI布局.旧图按钮名)
        {
            打开<闯江湖C>();
        }

        base.点击按钮(btn);
    }

    /// <summary>Refills the chapter rows.</summary>
    private void 刷新章节()
    {
        if (Dic可操控纵向滚动条.TryGetValue("VSCR_闯江湖", out var 滚) && 滚.GetComponent<Scroll框架>() is { } 列表)
        {
            列表.Init();
        }
    }
}
