/*
 * Runs two pages that spend a disciple's resources: root-bone training and breakthrough. Each
 * takes a disciple id in 初始化, rereads the disciple from 弟子Model on every refresh and blanks its
 * texts when that disciple is not owned. The buttons hand the work to 弟子管理器 and then either
 * refresh the page or show a hint with the shortage. The figures shown are worked out here from
 * the level and the per-level amounts, so they have to stay in step with the rules that apply
 * them.
 */
using Client.Local.Shop;

namespace Client.Local.Disciples;

/// <summary>The root-bone page of one disciple, opened with its id. A training pays twice the root-bone level in root
/// stones (item 1009, sold by the ingot shop); the one-key button trains until the level rises or the stones run out.</summary>
public sealed class 根骨UIBase : 本地弟子界面
{
    public const int 根骨石id = 道具名录.根骨石id;

    public GameObject? 根骨当前属性Grid, 根骨下级属性Grid, 弟子根骨属性Grid;
    public 弟子Data data = new();
    public int 当前弟子id = -1;

    protected override void 界面创建()
    {
        根骨当前属性Grid = GameObject.FindDeep("根骨当前属性Grid");
        根骨下级属性Grid = GameObject.FindDeep("根骨下级属性Grid");
        弟子根骨属性Grid = GameObject.FindDeep("弟子根骨属性Grid");
    }

    public override void 初始化(string info)
    {
        当前弟子id = 读id(info);
        刷新当前弟子根骨页面();
    }

    public override void 初始化() => 初始化(string.Empty);

    private bool 有弟子 => 当前弟子id != -1 && 弟子Model.instance.is拥有弟子(当前弟子id);

    public void 刷新当前弟子根骨页面()
    {
        data = 弟子Model.instance.getId获取当前已有弟子(当前弟子id);
        var d = data;
        if (!有弟子)
        {
            // Every text, bar and grid is emptied, because the page object may still show the
            // disciple of an earlier opening.
            foreach (var 名 in new[] { "TEXT_根骨弟子名字", "TEXT_根骨弟子等级", "TEXT_弟子根骨等级", "TEXT_弟子根骨当前消耗", "TEXT_弟子根骨经验" })
            {
                文(名, string.Empty);
            }

            图("IMG_根骨弟子头像", null);
            填("IMG_弟子经验条", 0);
            清(根骨当前属性Grid);
            清(根骨下级属性Grid);
            清(弟子根骨属性Grid);
            return;
        }

        图("IMG_根骨弟子头像", 首图(d.List弟子icon));
        框("IMG_根骨弟子头像", d.品质);
        文("TEXT_根骨弟子名字", d.名字);
        文("TEXT_根骨弟子等级", 整(d.等级));
        文("TEXT_弟子根骨等级", 整(d.根骨等级));
        文("TEXT_弟子根骨当前消耗", 整(2L * d.根骨等级));
        // The experience needed grows with the level: level 3 with 100 a level needs 300. The cast
        // makes the product a long, so large values do not overflow an int.
        var 需 = (long)d.根骨等级 * d.each_根骨经验;
        文("TEXT_弟子根骨经验", 整(d.now_根骨经验) + "/" + 整(需));
        // A need of zero or less draws an empty bar and avoids the division.
        填("IMG_弟子经验条", 需 <= 0 ? 0 : (float)d.now_根骨经验 / 需);
        刷新当前属性();
        刷新下级属性();
        刷新弟子根骨属性();
    }

    /// <summary>
    /// Attack, defence, hp, inner force: the same order as 现 in 刷新弟子根骨属性 and as the grid rows,
    /// since values and cells are paired by position.
    /// </summary>
    private int[] 每级 => [data.each_根骨攻, data.each_根骨防, data.each_根骨血, data.each_根骨内];

    /// <summary>
    /// Level 1 counts as no gain yet, hence the minus one. With 5 a level at level 3 this grid
    /// shows +10 and the next-level grid +15.
    /// </summary>
    public void 刷新当前属性() => 写(根骨当前属性Grid, 每级.Select(v => "+" + 整((long)v * (data.根骨等级 - 1))));

    public void 刷新下级属性() => 写(根骨下级属性Grid, 每级.Select(v => "+" + 整((long)v * data.根骨等级)));

    public void 刷新弟子根骨属性()
    {
        int[] 现 = [data.根骨atk, data.根骨def, data.根骨hp, data.根骨neili];
        // The right-hand figure is level × per-level amount × 10: level 3 with 5 a level shows 150
        // after the arrow, next to the disciple's present figure.
        写(弟子根骨属性Grid, 每级.Select((v, i) => 整(现[i]) + " → " + 整((long)data.根骨等级 * v * 10)));
    }

    private static void 写(GameObject? grid, IEnumerable<string> 值)
    {
        var r = 0;
        foreach (var v in 值)
        {
            if (grid != null && 弟子页布局.格值(grid, r) is { } t)
            {
                t.Value = v;
            }

            // Counted even when a cell is missing, so the later values still land in their own
            // rows.
            r++;
        }
    }

    private static void 清(GameObject? grid) => 写(grid, Enumerable.Repeat(string.Empty, 4));

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_修炼根骨": 修炼根骨(); break;
            case "BTN_一键修炼根骨": 一键修炼(); break;
        }

        base.点击按钮(btn);
    }

    public void 修炼根骨()
    {
        if (!弟子管理器.根骨是否可修炼修炼_使用道具(当前弟子id, 根骨石id))
        {
            提示(2, "根骨石不足");
            return;
        }

        // Stats are raised only when this call reports a level-up; a training that merely adds
        // experience skips that step. The refresh afterwards runs in both cases, since the
        // experience shown has changed.
        if (弟子管理器.添加根骨经验_返回是否升级(当前弟子id, true))
        {
            弟子管理器.弟子根骨升级增加属性(当前弟子id);
        }

        刷新当前弟子根骨页面();
    }

    public void 一键修炼()
    {
        // A result of 0 is treated as nothing trained for want of stones, so the page is left
        // undrawn and only the hint appears.
        if (弟子管理器.一键修炼根骨(当前弟子id, 根骨石id) == 0)
        {
            提示(2, "根骨石不足");
            return;
        }

        刷新当前弟子根骨页面();
    }
}

/// <summary>The breakthrough page of one disciple, opened with its id, and its self-comprehension page.</summary>
public sealed class 突破UIBase : 本地弟子界面
{
    public GameObject? 突破父物体obj, 武学境界父物体obj, 突破当前属性Grid, 突破下层属性Grid;
    public 弟子Data 弟子 = new();
    public int id当前弟子 = -1;
    public int 当前页;

    /// <summary>The souls the last refresh showed as needed.</summary>
    public int 所需魂魄;

    protected override void 界面创建()
    {
        突破父物体obj = GameObject.FindDeep("突破父物体obj");
        武学境界父物体obj = GameObject.FindDeep("武学境界父物体obj");
        突破当前属性Grid = GameObject.FindDeep("突破当前属性Grid");
        突破下层属性Grid = GameObject.FindDeep("突破下层属性Grid");
    }

    public override void 初始化(string info)
    {
        id当前弟子 = 读id(info);
        打开页面(0);
    }

    public override void 初始化() => 初始化(string.Empty);

    public void 打开页面(int num)
    {
        // Page 0 is breakthrough and page 1 self-comprehension; another number is ignored and
        // leaves the current page showing.
        if (num is not (0 or 1))
        {
            return;
        }

        当前页 = num;
        突破父物体obj?.SetActive(num == 0);
        武学境界父物体obj?.SetActive(num == 1);
        // Both tabs must be found before either is styled; if one is missing the page still
        // switches, only without the tab change.
        if (Dic可操控按钮.TryGetValue("BTN_打开突破页面", out var a) && Dic可操控按钮.TryGetValue("BTN_打开武学自悟界面", out var b))
        {
            a.换样式(num == 0 ? 按钮样式.主 : 按钮样式.次);

            // Self-comprehension has no local rule: its tab stays drawn as not open, and its page says so.
            b.设未开放();
        }

        刷新页面(num);
    }

    public void 刷新页面(int num)
    {
        弟子 = 弟子Model.instance.getId获取当前已有弟子(id当前弟子);
        // The disciple is reloaded for either page, but page 1 has nothing to draw from it.
        if (num == 0)
        {
            刷新突破页();
        }
    }

    /// <summary>The souls needed at breakthrough level L: the first need plus L steps.</summary>
    public static int 突破所需魂魄(弟子Data d) => d.init_突破所需魂魄 + (d.突破等级 * d.each_突破所需魂魄);

    public void 刷新突破页()
    {
        var d = 弟子;
        if (id当前弟子 == -1 || !弟子Model.instance.is拥有弟子(id当前弟子))
        {
            foreach (var 名 in new[] { "TEXT_突破弟子名字", "TEXT_突破弟子品质", "TEXT_突破弟子拥有数量", "TEXT_武学层次", "TEXT_当前潜力", "TEXT_武学下级层次", "TEXT_当前下级潜力", "TEXT_所需魂魄" })
            {
                文(名, string.Empty);
            }

            图("IMG_突破人物头像", null);
            // Reset so that the need of a disciple shown earlier is not carried into 突破.
            所需魂魄 = 0;
            return;
        }

        // A disciple without pictures shows none rather than failing.
        图("IMG_突破人物头像", 首图(d.List弟子icon));
        框("IMG_突破人物头像", d.品质);
        文("TEXT_突破弟子名字", d.名字);
        文("TEXT_突破弟子品质", "品质" + 品名(d.品质));
        文("TEXT_突破弟子拥有数量", "拥有" + d.名字 + "魂魄:" + 整(弟子Model.instance.getId获取当前已有魂魄(id当前弟子).魂魄数));
        文("TEXT_武学层次", "层次:" + 整(d.突破等级));
        文("TEXT_当前潜力", "潜力:" + 整(d.潜力值));
        文("TEXT_武学下级层次", "层次:" + 整(d.突破等级 + 1L));
        文("TEXT_当前下级潜力", "潜力:" + 整((long)d.潜力值 + d.each_突破潜力));
        // Kept in the field because 突破 passes on this very number. A first need of 10 with 5 a
        // level gives 10 + 3 × 5 = 25 at level 3.
        所需魂魄 = 突破所需魂魄(d);
        文("TEXT_所需魂魄", "需要魂魄: " + 整(所需魂魄));
        // The first grid shows the totals gained so far, the second what one more breakthrough
        // adds, so the second is not a new total.
        写(突破当前属性Grid, [d.atk突破, d.def突破, d.hp突破, d.neiLi突破]);
        写(突破下层属性Grid, [d.each_突破Atk, d.each_突破Def, d.each_突破Hp, d.each_突破NeiLi]);
    }

    private static void 写(GameObject? grid, int[] 值)
    {
        for (var r = 0; r < 值.Length && grid != null; r++)
        {
            if (弟子页布局.格值(grid, r) is { } t)
            {
                t.Value = 整(值[r]);
            }
        }
    }

    public override void 点击按钮(Button btn)
    {
        switch (btn.GameObject.Name)
        {
            case "BTN_突破": 突破(); break;
            case "BTN_打开突破页面": 打开页面(0); break;
            case "BTN_打开武学自悟界面": 打开页面(1); break;
        }

        base.点击按钮(btn);
    }

    public void 突破()
    {
        // The rules get the need computed by the last refresh, so the page must have been
        // refreshed for this disciple first. On success the refresh reloads the disciple and works
        // out the next level's need.
        if (id当前弟子 != -1 && 弟子管理器.返回是否可突破(id当前弟子, 所需魂魄))
        {
            刷新页面(0);
        }
        else
        {
            提示(2, "所需魂魄不足");
        }
    }
}
