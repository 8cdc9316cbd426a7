namespace Client.Arts.Screens;

/// <summary>The shell of the martial-art page: it only keeps the number a row's "单行选中按钮" posts.</summary>
public sealed class 武功管理C : UI基类
{
    public static 武功管理C? instance
    {
        get => 场景单例.取<武功管理C>();
        set => 场景单例.设(value);
    }

    protected override void 界面创建()
    {
        instance = this;
        显示时订阅("单行选中按钮");
        显示时订阅("刷新页面");
    }

    protected override void OnEnable()
    {
        列表选中唯一ID = -1;
        base.OnEnable();
    }

    public void 单行选中按钮(Notification n)
    {
        if (n.data is int 序号)
        {
            列表选中唯一ID = 序号;
        }
    }

    public void 刷新页面(Notification _)
    {
        列表选中唯一ID = -1;
        刷新();
    }

    public override void 数据填充()
    {
    }
}
