/*
 * Runs the life-extension page on the server's replies. The first opening fetches the whole state
 * into 续命资源, and 初始化页面 paints the labels from it. A throw or a change of fate opens the result
 * panel and stores the new counts; confirming closes the panel, stores karma and familiarity, and
 * repaints. Handlers read a reply's integers before storing anything, so one that fails to read
 * leaves the held numbers as they were.
 */
namespace Client.Local.Placeholders;

/// <summary>The life-extension numbers as the server's replies gave them.</summary>
public sealed class 续命资源 : 场景存储<续命资源>
{
    public int 今日可抛掷次数, 免费改运次数, 熟络度等级, 当前熟络度, 拥有善恶值;
    public int 已兑换扬善令_1, 已兑换扬善令_5, 已兑换扬善令_10, 已兑换扬善令_15, 已兑换扬善令_20, 已兑换扬善令_100;
    public int 已兑换惩恶令_2, 已兑换惩恶令_10, 已兑换惩恶令_30, 已兑换惩恶令_100;
    public int 已兑换银两_50000, 已兑换银两_500000, 已兑换银两_5000000;
}

/// <summary>
/// The life-extension screen: throws, changes of fate and the confirmation, each a placeholder request; the
/// screen shows what the replies carry.
/// </summary>
public sealed class 续命UIBase : 占位界面
{
    /// <summary>
    /// One packed byte, four integers, two packed bytes, an integer, a packed byte and three
    /// integers: 1 + 16 + 2 + 4 + 1 + 12 = 36.
    /// </summary>
    public static readonly 回复格式 资源格式 = 回复格式.恰好(36);
    public static readonly 回复格式 掷格式 = 回复格式.恰好(1);
    public static readonly 回复格式 确定格式 = 回复格式.恰好(13);

    /// <summary>Karma a throw brings, by the throw reply's byte (1 to 5 have a line).</summary>
    public static readonly int[] 善恶值 = [5, 10, 15, 20, 30, 50];

    public static readonly int[] 兑换价格 = [3, 15, 30, 45, 60, 300, 5, 25, 75, 250, 5, 50, 500];

    public bool 首次进入读取资源 = true;

    protected override void 打开时()
    {
        if (首次进入读取资源)
        {
            // Cleared before sending, so this instance does not ask again at a later opening even
            // if the read fails; the page then shows the numbers already held.
            首次进入读取资源 = false;
            续命资源返回处理(占位请求.发送(资源格式));
        }

        初始化页面();
    }

    protected override void 按钮(string 名)
    {
        switch (名)
        {
            case "BTN_掷": 掷方法(); break;
            case "BTN_免费改运": 免费改运方法(); break;
            case "BTN_确定结果": 确定结果方法(); break;
        }
    }

    public void 初始化页面()
    {
        字("TEXT_投掷次数", "今日可抛掷次数:" + 续命资源.instance.今日可抛掷次数);
        字("TEXT_免费改运", "免费改运:" + 续命资源.instance.免费改运次数);
        字("TEXT_熟落度等级", "熟络度:等级" + 续命资源.instance.熟络度等级);
        // The level is widened to long before the multiplication, so a huge level cannot overflow;
        // level 3 gives 30.
        字("TEXT_当前熟络度", 续命资源.instance.当前熟络度 + "/" + (long)续命资源.instance.熟络度等级 * 10);
        字("TEXT_当前善恶值", "善恶值:" + 续命资源.instance.拥有善恶值);
    }

    public void 续命资源返回处理(占位回复 回复)
    {
        if (!有回复(回复, "资源获取失败!", out var r))
        {
            return;
        }

        var 数 = new int[9];
        // The gaps at 17, 18 and 23 are the packed bytes, taken apart below.
        int[] 位置 = [1, 5, 9, 13, 19, 24, 28, 32];
        for (var i = 0; i < 位置.Length; i++)
        {
            if (!r.读数(位置[i], out 数[i]))
            {
                提示("资源获取失败!");
                return;
            }
        }

        // Two counts share this byte as decimal digits: 205 gives 5 throws and 2 changes of fate.
        var v0 = r.字节(0);
        (续命资源.instance.今日可抛掷次数, 续命资源.instance.免费改运次数) = (v0 % 10, v0 / 100);
        (续命资源.instance.拥有善恶值, 续命资源.instance.熟络度等级, 续命资源.instance.当前熟络度, 续命资源.instance.已兑换扬善令_1) = (数[0], 数[1], 数[2], 数[3]);
        var v17 = r.字节(17);
        (续命资源.instance.已兑换扬善令_5, 续命资源.instance.已兑换扬善令_10, 续命资源.instance.已兑换扬善令_15) = (v17 % 10, v17 / 10 % 10, v17 / 100);
        // The tens digit is skipped: 104 gives 4 and 1.
        var v18 = r.字节(18);
        (续命资源.instance.已兑换扬善令_20, 续命资源.instance.已兑换扬善令_100) = (v18 % 10, v18 / 100);
        续命资源.instance.已兑换惩恶令_2 = 数[4];
        var v23 = r.字节(23);
        (续命资源.instance.已兑换惩恶令_10, 续命资源.instance.已兑换惩恶令_30, 续命资源.instance.已兑换惩恶令_100) = (v23 % 10, v23 / 10 % 10, v23 / 100);
        (续命资源.instance.已兑换银两_50000, 续命资源.instance.已兑换银两_500000, 续命资源.instance.已兑换银两_5000000) = (数[5], 数[6], 数[7]);
    }

    public void 掷方法() => 掷方法返回处理(占位请求.发送(掷格式));

    public void 免费改运方法() => 掷方法返回处理(占位请求.发送(掷格式));

    public void 确定结果方法() => 确定结果方法返回处理(占位请求.发送(确定格式));

    public void 掷方法返回处理(占位回复 回复)
    {
        if (!有回复(回复, "资源获取失败!", out var r))
        {
            return;
        }

        // A byte of 3 shows +20 and stores 3 throws; 205 shows no gain and stores 5 throws and 2
        // changes.
        var v = r.字节(0);
        显示("IMG_投掷结果显示", true);
        // The byte also carries the counts: only 1 to 5 name a karma gain of the table.
        字("TEXT_本次善恶值增加", v is >= 1 and <= 5 ? "善恶值:+" + 善恶值[v] : string.Empty);
        // The labels keep the old counts until 初始化页面 next runs.
        续命资源.instance.今日可抛掷次数 = v % 10;
        续命资源.instance.免费改运次数 = v / 100;
    }

    public void 确定结果方法返回处理(占位回复 回复)
    {
        if (!有回复(回复, "资源获取失败!", out var r))
        {
            return;
        }

        if (!r.读数(1, out var 善恶) || !r.读数(5, out var 等级) || !r.读数(9, out var 熟络))
        {
            提示("资源获取失败!");
            return;
        }

        显示("IMG_投掷结果显示", false);
        // Unlike in the throw reply, the whole byte is the free-change count.
        续命资源.instance.免费改运次数 = r.字节(0);
        (续命资源.instance.拥有善恶值, 续命资源.instance.熟络度等级, 续命资源.instance.当前熟络度) = (善恶, 等级, 熟络);
        初始化页面();
    }
}
