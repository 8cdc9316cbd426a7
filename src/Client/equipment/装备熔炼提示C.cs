namespace Client.Equipment;

/// <summary>
/// The reminder shown instead of a module (and after going home) while the owned list holds 200 pieces or more;
/// its button leads to the smelting screen over the equipment list.
/// </summary>
public sealed class 装备熔炼提示C : UI基类
{
    public static 装备熔炼提示C? instance
    {
        get => 场景单例.取<装备熔炼提示C>();
        set => 场景单例.设(value);
    }

    public 装备熔炼提示C()
    {
        列表选中唯一ID = -1;
        列表选中唯一ID_long = -1;
    }

    protected override void 界面创建() => instance = this;

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充() =>
        取文本("T装备数量").Value = "已拥有装备 " + 新装备数据C.instance.拥有装备List.Count.ToString(CultureInfo.InvariantCulture) + " 件";

    public override void 点击按钮(Button btn)
    {
        base.点击按钮(btn);
        if (btn.GameObject.Name == "跳转按钮")
        {
            打开<装备管理C>();
            叠开<装备熔炼C>();
            GameObject.SetActive(false);
        }
    }
}
