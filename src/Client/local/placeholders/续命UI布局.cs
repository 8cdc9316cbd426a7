using Client.Local.Kit;
using Client.Local.Home;

namespace Client.Local.Placeholders;

/// <summary>The life-extension page: the peach and the dice painted at its top, the five labels, the throw and change-of-fate buttons and the result panel.</summary>
[本地中部模块("续命", 界面名, 567, "peach", 问服务器 = true)]
public static class 续命UI布局
{
    public const string 界面名 = "续命UI";

    [本地界面(界面名, typeof(续命UIBase))]
    public static GameObject 构建()
    {
        var (root, c) = 占位布局.整屏(界面名, "续命");
        // The scene: the celestial peach and the dice thrown for it.
        var 景 = 占位布局.行底("桃底", c, 0, 0, 620, 280);
        var 桃 = 界面搭建.物体("桃", 景);
        桃.Transform.Place(new Vector2(0, 1), new Vector2(60, -20), new Vector2(240, 240), new Vector2(0, 1));
        桃.加图(Color.White, 仙桃画.图, 可点: false);
        foreach (var (点, x, y0) in new[] { (1, 330f, 36f), (4, 456f, 66f), (6, 372f, 152f) })
        {
            var 骰 = 界面搭建.物体("骰" + 点, 景);
            骰.Transform.Place(new Vector2(0, 1), new Vector2(x, -y0), new Vector2(100, 100), new Vector2(0, 1));
            骰.加图(Color.White, 骰子画.面(点), 可点: false);
        }

        占位布局.说明(c, "掷出一点即得仙桃, 改运可重掷其余骰子", 40, 296, 540).Alignment = TextAnchor.MiddleCenter;
        var 底 = 占位布局.行底("计数底", c, 60, 356, 500, 350);
        var y = 28f;
        foreach (var 名 in new[] { "TEXT_投掷次数", "TEXT_免费改运", "TEXT_熟落度等级", "TEXT_当前熟络度", "TEXT_当前善恶值" })
        {
            if (名 == "TEXT_当前熟络度")
            {
                // the proficiency's progress to its next level reads with its caption before it
                占位布局.文字("熟络度进度题", 底, 40, y, 180, 50, 30).Value = "熟络度进度:";
                占位布局.文字(名, 底, 212, y, 248, 50, 30);
            }
            else
            {
                占位布局.文字(名, 底, 40, y, 420, 50, 30);
            }

            y += 62;
        }

        占位布局.按钮("BTN_掷", c, "掷骰", 60, 750, 240);
        占位布局.按钮("BTN_免费改运", c, "免费改运", 320, 750, 240, 样式: 按钮样式.次);
        var p = 占位布局.子面板("IMG_投掷结果显示", c, "投掷结果", 60, 200, 500, 420);
        占位布局.图("骰", p, "uncertainty", 190, 100, 120);
        占位布局.文字("TEXT_本次善恶值增加", p, 0, 240, 500, 50, 32, TextAnchor.MiddleCenter, 界面样式.翠字色).标题字(描边: false);
        占位布局.文字("TEXT_指定经验增加", p, 0, 290, 500, 40, 26, TextAnchor.MiddleCenter);
        占位布局.按钮("BTN_确定结果", p, "确定", 130, 330, 240, 70);
        p.SetActive(false);
        return root;
    }
}
