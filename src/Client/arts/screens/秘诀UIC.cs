namespace Client.Arts.Screens;

/// <summary>
/// The owned manuals (source 2003), one row each with its advancement button. A row's button posts
/// "秘诀进阶按钮" with the row's index and then "刷新页面"; the first chooses the manual (its unique id in
/// <see cref="UI基类.列表选中唯一ID"/>, the whole 64 bits in <see cref="UI基类.列表选中唯一ID_long"/>) and opens
/// "秘诀进阶" over the list.
/// </summary>
public sealed class 秘诀UIC : UI基类
{
    public const string 进阶事件 = "秘诀进阶按钮";
    public const string 刷新事件 = "刷新页面";

    public static 秘诀UIC? instance

    {

        get => 场景单例.取<秘诀UIC>();

        set => 场景单例.设(value);

    }

    public int 上次选中的筛选器是;
    public int 上次选中的筛选是;

    /// <summary>The list's rows, rebuilt on every showing and refresh.</summary>
    public 行列表 行 = null!;

    protected override void 界面创建()
    {
        instance = this;
        行 = new 行列表(() => GameObject.Get("秘诀列表/视口/内容"),
            i => 秘诀布局.空秘诀行("行" + i.ToString(CultureInfo.InvariantCulture), 进阶事件, "精研", () => 秘诀列表行.发出(this, 进阶事件, i)));
        显示时订阅(刷新事件);
        显示时订阅(进阶事件);
    }

    protected override void OnEnable()
    {
        上次选中的筛选器是 = 0;
        列表选中唯一ID = -1;
        列表选中唯一ID_long = -1;
        base.OnEnable();
    }

    public override void 数据填充()
    {
        执行填充(null);
        摆放入口();
        刷新列表();
    }

    /// <summary>The entries below the list: side by side, or one in the middle while the other is not yet shown at the sect's level.</summary>
    private void 摆放入口()
    {
        var 合成 = 取按钮("秘诀合成").GameObject;
        var 兑换 = 取按钮("秘诀兑换").GameObject;
        var 两个 = 合成.ActiveSelf && 兑换.ActiveSelf;
        合成.Transform.AnchoredPosition = new System.Numerics.Vector2(两个 ? -130 : 0, 合成.Transform.AnchoredPosition.Y);
        兑换.Transform.AnchoredPosition = new System.Numerics.Vector2(两个 ? 130 : 0, 兑换.Transform.AnchoredPosition.Y);
    }

    public void 刷新页面(Notification n)
    {
        Log.Debug("秘诀列表 刷新页面 " + n.data);
        列表选中唯一ID = -1;
        列表选中唯一ID_long = -1;
        刷新();
    }

    public void 秘诀进阶按钮(Notification n)
    {
        Log.Debug("秘诀进阶按钮 " + n.data);
        if (n.data is not int 序号 || 秘诀管理器.instance.根据序号获得一个秘诀data(序号) is not { } m)
        {
            return;
        }

        列表选中唯一ID = unchecked((int)m.唯一ID);
        列表选中唯一ID_long = m.唯一ID;
        打开<秘诀进阶C>();
    }

    /// <summary>A selected row: the unique id its "唯一ID" names (the row index here, the rows carry no such control).</summary>
    public override void 设置列表选中唯一ID(int ID)
    {
        列表选中唯一ID_long = 秘诀管理器.instance.根据序号获得一个秘诀data(ID)?.唯一ID ?? -1;
        列表选中唯一ID = unchecked((int)列表选中唯一ID_long);
    }

    public int 拿到唯一选中id() => 列表选中唯一ID;

    public void 本地刷新() => 上次选中的筛选器是 = 0;

    private void 刷新列表()
    {
        行.显示(秘诀管理器.instance.获得拥有秘诀数量(), (row, i) => 秘诀布局.填秘诀行(row, 秘诀管理器.instance.武功秘诀List[i]));
        GameObject.Get("秘诀列表/T空列表").SetActive(行.显示行数 == 0);
    }
}

/// <summary>What the manual screens' rows share: a row button posts its event with the row's index, then
/// "刷新页面", as the paged lists do.</summary>
internal static class 秘诀列表行
{
    public static void 发出(Component 发出者, string 事件, int 序号)
    {
        NotificationCenter.DefaultCenter.PostNotification(发出者, 事件, 序号);
        NotificationCenter.DefaultCenter.PostNotification(发出者, 秘诀UIC.刷新事件);
    }
}
