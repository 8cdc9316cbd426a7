namespace Client.Encounters;

/// <summary>
/// The stamina meal screen "吃鸡": the chicken "叫花鸡" (a button, shown while a meal can be eaten), the note of the
/// doubled meals "T吃鸡活动", the noon and evening rows with their states ("T叫花鸡情况", "T小叫花鸡情况") and
/// make-up buttons, and the eat button "吃叫花鸡按钮".
/// </summary>
public static class 吃鸡布局
{
    public const string 资源路径 = "模块/奇遇/B_吃鸡";

    [界面布局(资源路径, typeof(吃鸡C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("吃鸡", "叫花鸡", new Vector2(640, 900));
        var 内容 = 面板布局.内容(root);

        var 活动 = 界面搭建.文本("T吃鸡活动", 内容, "叫花鸡双倍进行中，每次可获得40点体力!", 24);
        活动.Color = 界面样式.漆色;
        活动.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(580, 36), new Vector2(0.5f, 1));
        活动.GameObject.SetActive(false);

        // The picture stays as a faded plate while no meal can be eaten, with the reason on the parchment under it
        // (never across the picture); the chicken itself shows over it.
        var 盘 = 界面搭建.物体("叫花鸡底", 内容);
        盘.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(200, 200), new Vector2(0.5f, 1));
        盘.加图(new Color(1, 1, 1, 0.35f), SpriteLibrary.FramedIcon("meat", -1), 可点: false);
        var 等 = 界面搭建.文本("等候", 盘, "未到用餐时辰", 26, 界面搭建.无标签);
        等.Color = 界面样式.漆色;
        等.标题字(描边: false);
        等.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, -6), new Vector2(300, 40), new Vector2(0.5f, 1));
        var 鸡 = 界面搭建.物体("叫花鸡", 内容, UI基类.Tag按钮);
        鸡.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -46), new Vector2(200, 200), new Vector2(0.5f, 1));
        var 鸡图 = 鸡.加图(Color.White, SpriteLibrary.FramedIcon("meat", 1));
        鸡.AddComponent<Button>().TargetGraphic = 鸡图;
        鸡.SetActive(false);

        var 说明 = 界面搭建.文本("吃鸡说明", 内容, "每日中午与晚上各可品尝一次，恢复20点体力", 22, 界面搭建.无标签);
        说明.Color = 界面样式.提示字色;
        说明.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -304), new Vector2(580, 32), new Vector2(0.5f, 1));

        餐行("中午", "午时 12:00-14:00", "T叫花鸡情况", "补吃中午按钮", -360, 内容);
        餐行("晚上", "酉时 18:00-20:00", "T小叫花鸡情况", "补吃晚上按钮", -480, 内容);

        var 吃 = 界面搭建.按钮("吃叫花鸡按钮", 内容, "品尝叫花鸡", 按钮样式.主);
        吃.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 84), new Vector2(0.5f, 0));
        吃.GameObject.SetActive(false);
        return root;
    }

    private static void 餐行(string 名字, string 时段, string 状态名, string 补吃名, float y, GameObject 内容)
    {
        var 行 = 界面搭建.物体(名字 + "行", 内容).位置(new Vector2(0.5f, 1), new Vector2(0, y), new Vector2(580, 100));
        行.Transform.Pivot = new Vector2(0.5f, 1);
        行.加切片图(界面图集.列表行, 可点: false);
        var 标 = 界面搭建.图标(名字 + "图标", 行, 名字 == "中午" ? "sundial" : "moon", 界面样式.小图标, 界面样式.漆色);
        标.GameObject.Tag = 界面搭建.无标签;
        标.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(20, 0), new Vector2(界面样式.小图标, 界面样式.小图标), new Vector2(0, 0.5f));
        var 段 = 界面搭建.文本(名字 + "时段", 行, 时段, 26, 界面搭建.无标签, TextAnchor.MiddleLeft);
        段.Color = 界面样式.正文色;
        段.Transform.Place(new Vector2(0, 0.5f), new Vector2(84, 0), new Vector2(240, 44), new Vector2(0, 0.5f));
        var 状态 = 界面搭建.文本(状态名, 行, string.Empty, 26);
        状态.Color = 界面样式.翠色;
        状态.Transform.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(180, 44), new Vector2(1, 0.5f));
        var 补 = 界面搭建.按钮(补吃名, 行, "补吃", 按钮样式.次);
        补.Transform.Place(new Vector2(1, 0.5f), new Vector2(-20, 0), new Vector2(150, 64), new Vector2(1, 0.5f));
        var 广告 = 界面搭建.图标("看广告", 补.GameObject, "ringing-bell", 28, 界面样式.浅字色);
        广告.GameObject.Tag = 界面搭建.无标签;
        广告.GameObject.Transform.Place(new Vector2(0, 0.5f), new Vector2(12, 0), new Vector2(28, 28), new Vector2(0, 0.5f));
        补.GameObject.SetActive(false);
    }
}
