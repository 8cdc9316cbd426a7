using Client.Framework;
using Client.Story;
using Client.Tests.Framework;
using Engine;
using Engine.UI;

namespace Client.Tests.Story;

/// <summary>The opening story opened by name on a headless host, with the steps a player takes through it.</summary>
internal sealed class 剧情测试场景 : 框架测试场景
{
    public 剧情测试场景()
    {
        管理器.OpenUI("开场剧情");
        开启时 = Time.RealTime;
        Host.Step();
    }

    /// <summary>The clock's real time when the story opened.</summary>
    public double 开启时 { get; }

    public 开场剧情 剧情 => 开场剧情.instance ?? throw new InvalidOperationException("the story is not open");

    public GameObject 屏 => Host.Get("开场剧情");

    public bool 显示着(string 路径) => 屏.FindDeep(路径) is { ActiveInHierarchy: true };

    public List<string> 提示 => 管理器.已显示提示;

    public bool 捏脸已开 => 管理器.UI已打开字典.ContainsKey("捏脸");

    public void 等到(Func<bool> 条件, int 最多帧 = 6000, string? 什么 = null) => Host.RunUntil(条件, 最多帧, 什么);

    /// <summary>Presses a shown button of the story as the player does (through hit-testing).</summary>
    public void 按(string 名字)
    {
        var b = 屏.FindDeep(名字) ?? throw new InvalidOperationException("no " + 名字);
        Host.Click(b);
    }

    /// <summary>From the start to the help choice: the gender, page one's and page two's continue buttons.</summary>
    public void 走到出手选择(string 性别按钮 = "男按钮")
    {
        等到(() => 显示着(性别按钮), 什么: "the gender buttons");
        按(性别按钮);
        等到(() => 显示着("Btn继续"), 什么: "page one's continue");
        按("Btn继续");
        等到(() => 显示着("Btn继续2"), 什么: "page two's continue");
        按("Btn继续2");
        等到(() => 显示着("帮助按钮"), 什么: "the help choice");
    }

    public override void Dispose()
    {
        Time.TimeScale = 1;
        base.Dispose();
    }
}
