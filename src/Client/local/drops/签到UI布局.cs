/*
 * Builds the widget tree of the sign-in screen with its starting texts; 签到UIBaseNew writes the
 * live state into it later. 构建 places the header and the bottom button itself, calls 日 for each
 * calendar cell and 档位行 once for the tiers. The two classes are tied by widget names and by
 * nesting, so a rename or a moved child here breaks the lookups there.
 */
using Client.Local.Home;
using Client.Local.Kit;

namespace Client.Local.Drops;

/// <summary>
/// The local sign-in "签到UIBaseNew": over the whole window a parchment panel "每日签到" with the signed count
/// "T总共签到次数", thirty day cells (frame, the day's reward, the number "T签到数字k", the signed mark
/// "T已签显示k"), the five tier buttons "BTN累积奖励k" with their labels, and "BTN_签到".
/// </summary>
[本地中部模块("签到", 界面名, 51)]
public static class 签到UI布局
{
    public const string 资源路径 = "UI/Local/签到UI";
    public const string 界面名 = "签到UIBaseNew";
    public const int 列数 = 6;
    public static readonly Vector2 格大小 = new(100, 112);
    private const float 格距 = 8;
    /// <summary>
    /// The length sets how many tier buttons are built here and looked up by the screen; the values
    /// go into the "累计…天" labels.
    /// </summary>
    public static readonly int[] 档次数 = [2, 5, 10, 17, 26];

    /// <summary>
    /// Tags the widgets that the screen fetches through 取文字 and 取按钮; the fixed texts get 无标签
    /// instead.
    /// </summary>
    private static readonly string 标 = UIBase.Tag可操控;

    [界面布局(资源路径, typeof(签到UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("签到UI");
        var 面板 = 本地整页布局.面板(root, "每日签到");

        // Count, "本月已签到" and "天" are three texts set side by side to read as one line: the count's
        // box spans x 30 to 150, between a right-aligned and a left-aligned neighbour.
        var 次数 = 界面搭建.文本("T总共签到次数", 面板, "0", 30, 标);
        次数.Color = 界面样式.漆色;
        次数.标题字(描边: false);
        次数.Transform.Place(new Vector2(0.5f, 1), new Vector2(90, -96), new Vector2(120, 44), new Vector2(0.5f, 1));
        var 题 = 界面搭建.文本("已签天数", 面板, "本月已签到", 28, 界面搭建.无标签, TextAnchor.MiddleRight);
        题.Color = 界面样式.正文色;
        题.Transform.Place(new Vector2(0.5f, 1), new Vector2(-70, -96), new Vector2(220, 44), new Vector2(0.5f, 1));
        var 天字 = 界面搭建.文本("天", 面板, "天", 28, 界面搭建.无标签, TextAnchor.MiddleLeft);
        天字.Color = 界面样式.正文色;
        天字.Transform.Place(new Vector2(0.5f, 1), new Vector2(170, -96), new Vector2(60, 44), new Vector2(0.5f, 1));

        var 日历 = 界面搭建.物体("日历", 面板);
        // Six cells of 100 and five gaps of 8 give a width of 640. The height below counts five
        // rows, enough for thirty days at six a row, so changing 列数 or the number of days means
        // changing that 5 too.
        var 宽 = 列数 * 格大小.X + (列数 - 1) * 格距;
        日历.Transform.Place(new Vector2(0.5f, 1), new Vector2(0, -150), new Vector2(宽, 5 * 格大小.Y + 4 * 格距), new Vector2(0.5f, 1));
        for (var i = 0; i < 签到管理器.天数; i++)
        {
            日(日历, i);
        }

        档位行(面板);
        var 签 = 界面搭建.按钮("BTN_签到", 面板, "签到", 按钮样式.主, 标);
        签.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 70), new Vector2(280, 84), new Vector2(0.5f, 0));
        // The six in this text is fixed; the screen asks 判断是否可补签 and does not read it from here.
        var 说明 = 界面搭建.文本("签到说明", 面板, "每日签到领取灵石，错过的日子可补签(每局六次)", 22, 界面搭建.无标签);
        说明.Color = 界面样式.提示字色;
        说明.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 30), new Vector2(620, 36), new Vector2(0.5f, 0));
        return root;
    }

    private static void 日(GameObject 日历, int i)
    {
        // Cells fill row by row from the top left, with y running downwards as negative: i = 8 is
        // row 1, column 2, placed at (216, -120).
        var 行 = i / 列数;
        var 列 = i % 列数;
        var 格 = 界面搭建.物体("日" + 数(i), 日历);
        格.Transform.Place(new Vector2(0, 1), new Vector2(列 * (格大小.X + 格距), -行 * (格大小.Y + 格距)), 格大小, new Vector2(0, 1));
        格.加图(Color.White, SpriteLibrary.QualityFrame(-1), 可点: false);

        var 图 = 界面搭建.图标("奖励图标", 格, 图标表.货币["灵石"], 50, 界面样式.浅字色);
        图.GameObject.位置(new Vector2(0.5f, 1), new Vector2(0, -38), new Vector2(50, 50));
        // Fixed text that the screen only shows or hides, finding it by name under the cell. It
        // matches the count of 5 in the 签到奖励 bundles of 奖励字典配置, so change both together.
        var 数量 = 界面搭建.文本("奖励数", 格, "×5", 20, 界面搭建.无标签, TextAnchor.MiddleRight);
        数量.Color = Color.White;
        数量.Outline = 界面样式.描边色;
        数量.Transform.Place(new Vector2(1, 1), new Vector2(-10, -50), new Vector2(60, 24), new Vector2(1, 1));

        // Must stay a direct child of the cell, because the screen reaches "奖励数" and "奖励图标"
        // through this text's parent.
        var 号 = 界面搭建.文本("T签到数字" + 数(i), 格, 数(i + 1), 22, 标);
        号.Color = 界面样式.浅字色;
        号.Outline = 界面样式.描边色;
        号.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 6), new Vector2(格大小.X, 26), new Vector2(0.5f, 0));

        var 已 = 界面搭建.文本("T已签显示" + 数(i), 格, "已签", 32, 标);
        已.Color = 界面样式.朱砂;
        已.标题字(描边: false);
        已.Outline = 界面样式.浅字色;
        已.Transform.StretchToParent();
        已.GameObject.SetActive(false);
    }

    /// <summary>The five tier buttons "BTN累积奖励0" … "BTN累积奖励4", each with its label and the days it needs.</summary>
    private static void 档位行(GameObject 面板)
    {
        var 区 = 界面搭建.物体("累积区", 面板);
        // The height of 200 just holds the column: the days text ends 138 below the top and the 56
        // high button starts at 144.
        区.Transform.Place(new Vector2(0.5f, 0), new Vector2(0, 170), new Vector2(660, 200), new Vector2(0.5f, 0));
        var 题 = 界面搭建.文本("累积题", 区, "累计签到奖励", 26, 界面搭建.无标签);
        题.Color = 界面样式.漆色;
        题.标题字(描边: false);
        题.Transform.Place(new Vector2(0.5f, 1), Vector2.Zero, new Vector2(300, 36), new Vector2(0.5f, 1));
        for (var k = 0; k < 档次数.Length; k++)
        {
            // Centres five tiers, with x running -260, -130, 0, 130, 260; another number of tiers
            // needs another middle than 2. The step of 130 leaves 12 between buttons 118 wide.
            var x = (k - 2) * 130f;
            var 箱 = 界面搭建.图标("箱" + 数(k), 区, 图标表.徽记["箱"], 64, 界面样式.漆色);
            箱.GameObject.位置(new Vector2(0.5f, 1), new Vector2(x, -76), new Vector2(64, 64));
            var 天 = 界面搭建.文本("档天" + 数(k), 区, "累计" + 数(档次数[k]) + "天", 20, 界面搭建.无标签);
            天.Color = 界面样式.正文色;
            天.Transform.Place(new Vector2(0.5f, 1), new Vector2(x, -110), new Vector2(120, 28), new Vector2(0.5f, 1));
            // "未满足" stands until 刷新累积签到 rewrites it through the button's first child, so nothing
            // may be put before that label.
            var b = 界面搭建.按钮("BTN累积奖励" + 数(k), 区, "未满足", 按钮样式.次, 标);
            b.Transform.Place(new Vector2(0.5f, 0), new Vector2(x, 0), new Vector2(118, 56), new Vector2(0.5f, 0));
        }
    }

    private static string 数(int n) => n.ToString(CultureInfo.InvariantCulture);
}
