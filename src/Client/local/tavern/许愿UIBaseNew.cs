/*
 * Takes one wish from choice to result. 初始化 subscribes to the row event and clears earlier
 * choices; a clicked row then posts its id to 许愿选择弟子. 许愿弟子 hands that id to 许愿管理器, which keeps the
 * count and the result that the page reads back.
 */
using Client.Local.Disciples;

namespace Client.Local.Tavern;

/// <summary>The wish page: choose an owned 甲 disciple, make today's free wish, see what it gave.</summary>
public sealed class 许愿UIBaseNew : 本地页面
{
    public const string 请选择弟子 = "请选择弟子";
    public const string 次数已满 = "许愿次数已超过上限";

    /// <summary>
    /// Id of the chosen disciple; -1 means none, and the wish button then only shows a toast.
    /// </summary>
    public int id许愿选择弟子 = -1;

    public override void 初始化()
    {
        NotificationCenter.DefaultCenter.AddObserver(this, 许愿布局.选择事件);
        // Must run before 刷新许愿次数, or a new day would still show yesterday's 1/1.
        许愿管理器.instance.判断上次许愿到现在是否重置();
        id许愿选择弟子 = -1;
        弟子Model.instance.清除弟子UI弟子选择数据();
        刷新弟子列表();
        刷新许愿次数();
        显("获得obj", false);
    }

    public override void CloseUI()
    {
        NotificationCenter.DefaultCenter.RemoveObserver(this, 许愿布局.选择事件);
        base.CloseUI();
    }

    protected override void OnDestroy() => NotificationCenter.DefaultCenter.RemoveObserver(this, 许愿布局.选择事件);

    private void 刷新弟子列表()
    {
        列表Init("VSCR_许愿弟子");
        显("TEXT_无弟子", 弟子Model.instance.根据弟子品质返回弟子数据(弟子品质.甲).Count == 0);
    }

    private void 刷新许愿次数() => 文("TEXT_许愿次数", 许愿管理器.instance.返回许愿次数());

    public void 许愿选择弟子(Notification info)
    {
        // The id may arrive as an int or as text: 12 and "12" both choose 12, while null or
        // non-numeric text leaves the choice unchanged.
        var 文本 = info.data switch { int i => i.ToString(CultureInfo.InvariantCulture), var o => Convert.ToString(o, CultureInfo.InvariantCulture) };
        if (!int.TryParse(文本, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return;
        }

        id许愿选择弟子 = id;
        弟子Model.instance.更改弟子UI弟子选择数据(id);
        刷新弟子列表();
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_关闭获得obj" or "BTN_确定获得obj": 显("获得obj", false); break;
            case "BTN_许愿": 许愿弟子(); break;
        }

        base.点击按钮(btn);
    }

    private void 许愿弟子()
    {
        if (id许愿选择弟子 == -1)
        {
            提示(请选择弟子);
            return;
        }

        // Answering true already spends the free wish or a tablet, so ask once, after the choice
        // is checked.
        if (!许愿管理器.instance.是否可许愿())
        {
            提示(次数已满);
            return;
        }

        许愿管理器.instance.许愿弟子(id许愿选择弟子);
        显("获得obj", true);
        文("T许愿获得", "获得魂魄:" + 许愿管理器.instance.许愿弟子name + "×" + 数(许愿管理器.instance.许愿弟子数量));
        刷新许愿次数();
    }
}
