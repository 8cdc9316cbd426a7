/*
 * Registers the tour steps for the cultivation screens and prepares the data each picture needs.
 * 截图巡览.收集 sorts steps by 顺序, and the openers rely on that order: most close the previous step's
 * screen, and several need the art hub that 武功页 opened. They share the live stores, which 备武功
 * fills once for the art and manual steps. An opener returns true only when the state it wants to
 * show is really there, not merely after asking for it.
 */
using Client.Arts;
using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Player;
using static Rules.Arts.武功Config;

namespace Client.Local.Arts;

/// <summary>
/// The tour's stops of the local cultivation screens, after the local home page: the art hub with arts of the
/// table (local play grants none), comprehension after a preview, the manual slots and their candidate page,
/// synthesis with its result, the cold bed mid-refine, the pill screen and lightness training with jobs running.
/// </summary>
public static class 修炼巡览
{
    /// <summary>
    /// Serves as the first dressed art's id, as the sign that 备武功 has already run, and as the
    /// selection 武功页 checks for.
    /// </summary>
    private const long 首唯一ID = 5_000_000_001L;

    /// <summary>
    /// Static, without parameters and returning IEnumerable&lt;巡览步骤&gt;, as 收集 throws on any other
    /// shape. Listing the steps opens nothing; the lambdas run only when a step's 打开 is called.
    /// </summary>
    [巡览登记]
    private static IEnumerable<巡览步骤> 步骤()
    {
        yield return new 巡览步骤("local-arts", 2180, _ => 武功页(), 等待帧: 40, 墨迹物体: "武功UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-comprehension", 2182, _ => 参悟(), 等待帧: 40, 墨迹物体: "参悟UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-manual-slots", 2184, _ => 秘诀栏(), 等待帧: 40, 墨迹物体: "武功秘诀UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-manual-page", 2185, _ => 秘诀页(), 等待帧: 40, 墨迹物体: "武功秘诀UI/武功秘诀页obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-manual-synthesis", 2186, _ => 合成(), 等待帧: 40, 墨迹物体: "秘诀合成UI/合成提示obj/面板/标题栏/标题");
        yield return new 巡览步骤("local-cold-bed", 2188, _ => 寒床(), 等待帧: 20, 墨迹物体: "寒床炼功UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-pills", 2190, _ => 丹药(), 等待帧: 40, 墨迹物体: "丹药UI/面板/标题栏/标题");
        yield return new 巡览步骤("local-lightness", 2192, _ => 轻功(), 等待帧: 70, 墨迹物体: "轻功UI/轻功obj/面板/标题栏/标题");
    }

    /// <summary>Arts of the table, as the tests dress them, first in the list (ahead of any an earlier stop's sweep gave).</summary>
    private static void 备武功()
    {
        // A second run would add the same unique ids and pages again.
        if (武功数据C.instance.拥有武功List.Exists(a => a.唯一ID == 首唯一ID))
        {
            return;
        }

        // ToList makes a copy, needed because the next line empties the same list. The old arts
        // are appended at the end, which leaves the dressed ones at the front.
        var 已有 = 武功数据C.instance.拥有武功List.ToList();
        武功数据C.instance.拥有武功List.Clear();

        // First throws if the table has no quality 0 art of this class.
        var 神Buff = 武功元数据字典.Where(m => m.品质 == 0 && m.武功类别 == (int)武功类别.Buff仙法).Select(m => m.ID).First();
        int[] 其余 = [.. 武功元数据字典.Where(m => m.武功类别 == (int)武功类别.主动仙法).Select(m => m.ID).Take(4)];
        // Counts up with each art: the first gets 5000000001, and four more run to 5000000005.
        var u = 首唯一ID;
        武功数据C.instance.拥有武功List.Add(new 武功运行Data { 来源 = 武功表接入.来源, Id = 神Buff, 唯一ID = u++, 武功等级 = 3, now_参悟经验 = 120, now精研等级 = 1 });
        foreach (var id in 其余)
        {
            武功数据C.instance.拥有武功List.Add(new 武功运行Data { 来源 = 武功表接入.来源, Id = id, 唯一ID = u++, 武功等级 = 2, now_参悟经验 = 30, 装备的阵容位置 = id == 其余[0] ? 1021 : 44 });
        }

        var 起 = 本地武功.本地秘诀唯一ID起点;
        秘诀管理器.instance.武功秘诀List.Add(new 秘诀运行Data(1070000, 起, 首唯一ID, 0, 1));
        // The link is kept on both sides: the manual carries the art's unique id and the art's
        // slot 0 carries the manual's. Index 0 is the first dressed art only because the list was
        // emptied above. The next two manuals carry -1, so they belong to no art.
        武功数据C.instance.拥有武功List[0].秘诀唯一ID[0] = 起;
        秘诀管理器.instance.武功秘诀List.Add(new 秘诀运行Data(1070011, 起 + 1, -1, 0, 1));
        秘诀管理器.instance.武功秘诀List.Add(new 秘诀运行Data(1070023, 起 + 2, -1, 0, 1));
        // 合成 later posts this same id, so these pages must be in place before that step.
        秘诀管理器.instance.add秘诀残页(1070010, 12);
        秘诀管理器.instance.add秘诀残页(1070001, 6);
        秘诀管理器.instance.add秘诀残页(1070024, 3);
        资源管理器.instance.参悟经验 = 150;
        武功数据C.instance.拥有武功List.AddRange(已有);
    }

    private static bool 武功页()
    {
        // The data goes in before the screen opens, and the selection is posted after, when the
        // screen exists to receive it.
        备武功();
        UIManager.instance?.打开<武功UIBaseNew>();
        NotificationCenter.DefaultCenter.PostNotification(null, "武功UI选择当前武功", 0);
        return 巡览开屏.取<武功UIBaseNew>() is { GameObject.ActiveInHierarchy: true, id当前获得武功: 首唯一ID };
    }

    private static bool 参悟()
    {
        if (巡览开屏.取<武功UIBaseNew>() is not { } hub)
        {
            return false;
        }

        巡览开屏.按(hub, "BTN_参悟");
        if (巡览开屏.取<参悟UIBaseNew>() is not { } ui)
        {
            return false;
        }

        // Success means an art was actually added for the preview, not just that the screen
        // opened.
        巡览开屏.按(ui, "BTN_自动添加");
        return ui.是否添加参悟武功;
    }

    private static bool 秘诀栏()
    {
        巡览开屏.关<参悟UIBaseNew>();
        if (巡览开屏.取<武功UIBaseNew>() is not { } hub)
        {
            return false;
        }

        // Selects the first art again, the one whose slot 0 holds a manual.
        NotificationCenter.DefaultCenter.PostNotification(null, "武功UI选择当前武功", 0);
        巡览开屏.按(hub, "BTN_秘诀");
        return 巡览开屏.取<武功秘诀UIBaseNew>() is { GameObject.ActiveInHierarchy: true, data武功: not null };
    }

    private static bool 秘诀页()
    {
        if (巡览开屏.取<武功秘诀UIBaseNew>() is not { } ui)
        {
            return false;
        }

        巡览开屏.按(ui, "BTN_秘诀栏1");
        // An empty candidate page counts as a failed step.
        return ui.可装备秘诀.Count > 0;
    }

    private static bool 合成()
    {
        巡览开屏.关<武功秘诀UIBaseNew>();
        if (巡览开屏.换开<武功UIBaseNew, 秘诀合成UIBaseNew>() is not { } ui)
        {
            return false;
        }

        NotificationCenter.DefaultCenter.PostNotification(null, "合成武功秘诀", 1070010);
        // The result panel is the proof: if synthesis does not bring it up, the step fails.
        return ui.GameObject.FindDeep("合成提示obj") is { ActiveSelf: true };
    }

    private static bool 寒床()
    {
        巡览开屏.关<秘诀合成UIBaseNew>();
        // The day check comes first, so the count tested below belongs to the current day.
        寒床炼功管理器.instance.判断当天是否重置炼功机会();
        if (寒床炼功管理器.instance.当前炼功次数 == 0)
        {
            寒床炼功管理器.instance.完成炼功(收费: false);
            寒床炼功管理器.instance.当前翻倍倍数 = 3;
            // Tops the balance up before the paid refine and never lowers it: 120 becomes 300, 500
            // stays 500.
            资源管理器.instance.元宝 = Math.Max(资源管理器.instance.元宝, 300);
            寒床炼功管理器.instance.完成炼功(收费: true);
        }

        UIManager.instance?.打开<寒床炼功UIBaseNew>();
        if (巡览开屏.取<寒床炼功UIBaseNew>() is not { } ui)
        {
            return false;
        }

        巡览开屏.按(ui, "BTN_炼功");
        return ui.炼功ing;
    }

    private static bool 丹药()
    {
        巡览开屏.关<寒床炼功UIBaseNew>();
        // The step needs a disciple at index 0, so one is added when the roster is empty.
        if (弟子Model.instance.弟子List.Count == 0)
        {
            弟子Model.instance.add弟子(1021);
        }

        // Set on the live disciple before opening, because 丹药UIBase reads these gains while it
        // initialises.
        var d = 弟子Model.instance.弟子List[0];
        (d.丹药hp, d.丹药atk, d.丹药def, d.丹药neili) = (120, 36, 24, 48);
        (d.丹药暴击, d.丹药躲闪, d.丹药格挡, d.丹药防暴, d.丹药命中, d.丹药破招) = (3, 2, 4, 1, 5, 2);
        // Invariant text, since 丹药UIBase parses the id with the invariant culture.
        UIManager.instance?.叠开<丹药UIBase, string>(d.id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return 巡览开屏.取<丹药UIBase>() is { GameObject.ActiveInHierarchy: true };
    }

    private static bool 轻功()
    {
        if (巡览开屏.换开<丹药UIBase, 轻功UIBase>() is not { } ui)
        {
            return false;
        }

        巡览开屏.按(ui, "BTN_前往修炼");
        var m = qing轻功Model.instance;
        // Posts only while no offered job has started, because 根据id进行数据更新 moves a job one state
        // further per call. Two of the three are posted, leaving one not started.
        if (m.返回是否全部状态(修炼轻功状态.开始修炼))
        {
            NotificationCenter.DefaultCenter.PostNotification(null, "点击修炼领取", m.当前轻功修炼List[0].id修炼);
            NotificationCenter.DefaultCenter.PostNotification(null, "点击修炼领取", m.当前轻功修炼List[1].id修炼);
        }

        return ui.GameObject.FindDeep("轻功obj") is { ActiveSelf: true };
    }
}
