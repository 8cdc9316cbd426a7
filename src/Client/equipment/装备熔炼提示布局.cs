namespace Client.Equipment;

/// <summary>The smelting reminder: a small panel over a veil with the count of pieces held, what smelting gives, and
/// the button "跳转按钮" that leads to the smelting screen.</summary>
public static class 装备熔炼提示布局
{
    public const string 资源路径 = "模块/奖励/A_装备熔炼提示";

    [界面布局(资源路径, typeof(装备熔炼提示C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("装备熔炼提示", "熔炼提示", new Vector2(600, 560));
        var 内容 = 面板布局.内容(root);

        var 框 = 界面搭建.物体("图框", 内容, UI基类.Tag不检查).位置(new Vector2(0.5f, 1), new Vector2(0, -80), new Vector2(120, 120));
        框.加图(Color.White, SpriteLibrary.QualityFrame(1), 可点: false);
        var 图 = 界面搭建.图标("熔炉", 框, "anvil-impact", 界面样式.中图标);
        图.GameObject.Tag = UI基类.Tag不检查;
        图.GameObject.位置(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(界面样式.中图标, 界面样式.中图标));

        var 数 = 界面搭建.文本("T装备数量", 内容, string.Empty, 28);
        数.Color = 界面样式.正文色;
        数.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -170), new Vector2(500, 44), new Vector2(0.5f, 1));
        var 说明 = 界面搭建.文本("T熔炼说明", 内容, "装备过多，请先熔炼不需要的装备。\n熔炼可得重铸材料、精炼材料与玄石。", 24);
        说明.Color = 界面样式.提示字色;
        说明.GameObject.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -224), new Vector2(500, 80), new Vector2(0.5f, 1));

        var 跳转 = 界面搭建.按钮("跳转按钮", 内容, "前往熔炼", 按钮样式.主);
        跳转.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 20), new Vector2(260, 84), new Vector2(0.5f, 0));
        return root;
    }
}
