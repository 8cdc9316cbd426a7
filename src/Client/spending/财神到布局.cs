namespace Client.Spending;

/// <summary>
/// The god of wealth "财神到": the god's seal, the chances "T财神剩余机会", the countdown title "T财神时间标题" with
/// "T财神离开时间", the five digit cells "T财神元宝1" (ten-thousands) … "T财神元宝5" (units) in the row "迎财神展示",
/// the price "T所需元宝" and the 灵石 held "T现有元宝", the hints "可迎财神" / "不可迎财神", the button "BTN_迎财神",
/// and the result panel "迎财神结果页面" ("T迎财神结果", "确认结果按钮").
/// </summary>
public static class 财神到布局
{
    public const string 资源路径 = "模块/奇遇/B_财神到";

    [界面布局(资源路径, typeof(财神到C))]
    public static GameObject 构建()
    {
        var root = 面板布局.构建("财神到", "财神到", new Vector2(680, 1060));
        var 内容 = 面板布局.内容(root);

        var 像 = 界面搭建.物体("财神像", 内容);
        像.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -6), new Vector2(210, 210), new Vector2(0.5f, 1));
        像.加图(Color.White, SpriteLibrary.FramedIcon("gold-nuggets", 0), 可点: false);

        var 机会 = 消费界面件.字("T财神剩余机会", 内容, string.Empty, 26, new Vector2(0, -232), new Vector2(600, 44), 界面样式.漆色);
        机会.标题字(描边: false);
        消费界面件.字("T财神时间标题", 内容, "财神离开倒计时", 22, new Vector2(0, -282), new Vector2(600, 32), 界面样式.提示字色);
        消费界面件.字("T财神离开时间", 内容, string.Empty, 26, new Vector2(0, -316), new Vector2(600, 40), 界面样式.朱砂字色);

        var 数 = 界面搭建.物体("迎财神展示", 内容, UI基类.Tag面板);
        数.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -380), new Vector2(5 * 100 + 4 * 14, 120), new Vector2(0.5f, 1));
        for (var i = 1; i <= 5; i++)
        {
            var 格 = 界面搭建.物体("数位" + i.ToString(CultureInfo.InvariantCulture), 数);
            格.Transform.Place(new Vector2(0, 1), new Vector2((i - 1) * 114, 0), new Vector2(100, 120), new Vector2(0, 1));
            格.加切片图(界面图集.列表行, 可点: false);
            var t = 界面搭建.文本("T财神元宝" + i.ToString(CultureInfo.InvariantCulture), 格, "0", 64);
            t.Color = 界面样式.朱砂字色;
            t.标题字(描边: false);
        }

        消费界面件.字("所需标签", 内容, "本次供奉", 24, new Vector2(-160, -530), new Vector2(140, 44), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleRight);
        消费界面件.货币("T所需元宝", 内容, 图标表.货币["灵石"], new Vector2(-10, -530), 180);
        消费界面件.字("现有标签", 内容, "现有", 24, new Vector2(120, -530), new Vector2(80, 44), 界面样式.正文色, 界面搭建.无标签, TextAnchor.MiddleRight);
        消费界面件.货币("T现有元宝", 内容, 图标表.货币["灵石"], new Vector2(250, -530), 180);

        var 可 = 界面搭建.物体("可迎财神", 内容, UI基类.Tag面板);
        可.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(600, 80), new Vector2(0.5f, 1));
        消费界面件.字("可迎说明", 可, "供奉灵石，财神显灵，返还一至三倍灵石", 24, Vector2.Zero, new Vector2(600, 80), 界面样式.正文色, 界面搭建.无标签);
        var 不 = 界面搭建.物体("不可迎财神", 内容, UI基类.Tag面板);
        不.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -600), new Vector2(600, 80), new Vector2(0.5f, 1));
        消费界面件.字("不可迎说明", 不, "五次机会已经用完，财神下次再来", 24, Vector2.Zero, new Vector2(600, 80), 界面样式.提示字色, 界面搭建.无标签);
        不.SetActive(false);

        // The offering burner fills the band above the button: what the 灵石 are given to.
        var 炉 = 界面搭建.物体("供奉香炉", 内容);
        炉.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 146), new Vector2(170, 170), new Vector2(0.5f, 0));
        炉.加图(Color.White, 香炉画.图, 可点: false);

        var 迎 = 界面搭建.按钮("BTN_迎财神", 内容, "迎财神", 按钮样式.主);
        迎.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 40), new Vector2(300, 96), new Vector2(0.5f, 0));

        // The result: the stones the god gave back, the line, and one action; sized to them.
        var 框 = 消费界面件.弹出页("迎财神结果页面", root, new Vector2(600, 420), "财神显灵");
        var 石 = 界面搭建.物体("结果灵石", 框);
        石.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -96), new Vector2(96, 96), new Vector2(0.5f, 1));
        石.加图(Color.White, SpriteLibrary.FramedIcon(图标表.货币["灵石"], 0), 可点: false);
        var 果 = 消费界面件.字("T迎财神结果", 框, string.Empty, 28, new Vector2(0, -200), new Vector2(540, 84), 界面样式.漆色);
        果.Wrap = true;
        var 确 = 界面搭建.按钮("确认结果按钮", 框, "收下", 按钮样式.主);
        确.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 28), new Vector2(220, 76), new Vector2(0.5f, 0));
        return root;
    }
}
