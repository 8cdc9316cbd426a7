using Client.Local.Disciples;
using Client.Local.Kit;
using Client.Local.Save;

namespace Client.Local.Lineup;

/// <summary>
/// The local two-row grid lineup, apart from the server lineup: a front and a back row of four cells, in which a
/// seated disciple fills as many neighbouring cells of one row as it takes. Nothing shifts to make room; a seated
/// disciple is in one run of cells only and is registered with the bonds while seated.
/// </summary>
public sealed class 阵容Model
{
    public const int 每排格数 = 4;

    /// <summary>The running scene's lineup, made on first use.</summary>
    public static 阵容Model instance => 场景自建<阵容Model>.取;

    /// <summary>One cell: the id of the disciple in it, −1 when empty.</summary>
    public sealed class 阵容data
    {
        public int id = -1;
    }

    public 阵容data[] 前排阵容 = new 阵容data[每排格数];
    public 阵容data[] 后排阵容 = new 阵容data[每排格数];

    public Sprite? Sprite选中背景 = 界面图集.页签选中;
    public Sprite? Sprite未选中背景 = 界面图集.列表行;

    public 阵容Model()
    {
        初始化阵容(前排阵容);
        初始化阵容(后排阵容);
    }

    public void 初始化阵容(阵容data[] 阵容)
    {
        for (var i = 0; i < 阵容.Length; i++)
        {
            阵容[i] = new 阵容data();
        }
    }

    public 阵容data[] get前排阵容数据() => 前排阵容;

    public 阵容data[] get后排阵容数据() => 后排阵容;

    public bool is阵容是否有弟子() => 前排阵容.Any(c => c.id != -1) || 后排阵容.Any(c => c.id != -1);

    /// <summary>The seated ids, each once, in order of first cell, front row first.</summary>
    public List<int> 返回上阵弟子idList()
    {
        var ids = new List<int>();
        foreach (var c in 前排阵容.Concat(后排阵容))
        {
            if (c.id != -1 && !ids.Contains(c.id))
            {
                ids.Add(c.id);
            }
        }

        return ids;
    }

    /// <summary>Whether disciple <paramref name="id"/> fits from cell <paramref name="index"/>: the whole run of
    /// its cells inside the row and empty. A disciple not owned is refused with a log line.</summary>
    public bool 返回是否可添加弟子(int id, int index, 阵容data[] 阵容)
    {
        var k = 弟子Model.instance.get弟子格子数量(id);
        if (k == -1)
        {
            Log.Error("弟子id有误 请查看问题");
            return false;
        }

        if ((uint)index >= (uint)阵容.Length || 阵容[index].id != -1)
        {
            return false;
        }

        for (var c = index + k - 1; c >= index; c--)
        {
            if (c > 阵容.Length - 1 || 阵容[c].id != -1)
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Writes the disciple into its cells from <paramref name="index"/>; callers test first.</summary>
    public void add当前阵容(int id, int index, 阵容data[] 阵容)
    {
        var k = 弟子Model.instance.get弟子格子数量(id);
        for (var c = Math.Max(0, index); c < 阵容.Length && c < index + k; c++)
        {
            阵容[c] = new 阵容data { id = id };
        }
    }

    public void 通过id让弟子下阵(int id)
    {
        foreach (var c in 前排阵容.Concat(后排阵容).Where(c => c.id == id))
        {
            c.id = -1;
        }
    }

    /// <summary>Seats a disciple from cell <paramref name="s"/> of a row, registers its bonds and evaluates them;
    /// false (nothing changed) when it does not fit or is already seated.</summary>
    public bool 上阵(int id, int s, 阵容data[] 阵容)
    {
        if (返回上阵弟子idList().Contains(id) || !返回是否可添加弟子(id, s, 阵容))
        {
            return false;
        }

        add当前阵容(id, s, 阵容);
        缘分Model.instance.add缘分(id, 弟子Model.instance.get弟子Data(id).缘分id);
        缘分Model.instance.装备判断缘分是否解锁(id, 缘分解锁类型.装备);
        缘分Model.instance.装备判断缘分是否解锁(id, 缘分解锁类型.武功);
        // Either row: a newly seated partner can complete a fielded-together bond of someone already seated.
        缘分Model.instance.判断齐上阵是否解锁();
        弟子Model.instance.set让弟子上阵(id);
        本地存档.标记改动();
        return true;
    }

    /// <summary>Takes a disciple out of the lineup; its equipment and arts stay on it.</summary>
    public void 下阵(int id)
    {
        弟子Model.instance.set让弟子下阵(id);
        通过id让弟子下阵(id);
        缘分Model.instance.RemoveAt缘分(id);
        缘分Model.instance.判断齐上阵是否解锁();
        本地存档.标记改动();
    }

    public bool 判断齐上阵是否满足条件(int[] 缘分id)
    {
        var 上阵 = 返回上阵弟子idList();
        return Array.TrueForAll(缘分id, 上阵.Contains);
    }

    /// <summary>Every seated disciple receives the whole amount.</summary>
    public void 阵容给弟子经验值(int exp)
    {
        foreach (var id in 返回上阵弟子idList())
        {
            弟子Model.instance.add弟子经验值(id, exp);
        }
    }

    public List<int> 返回弟子当前等级List() => 返回上阵弟子idList().Select(弟子Model.instance.get弟子等级).ToList();

    public bool 返回是否可发送关闭其它阵容选择() => 返回上阵弟子idList().Count > 1;

    /// <summary>The choice rows for unseated disciples of <paramref name="格子数"/> cells: name, "(grade)", level + "级";
    /// the row background by selection, then the blank picture.</summary>
    public static List<ScrollData> 返回阵容选择List(int 格子数)
    {
        var m = instance;
        return 弟子Model.instance.get所需格数弟子(格子数).Select(d => new ScrollData(
            d.id,
            [d.名字, "(" + 本地列表行.品级名(d.品质) + ")", 本地列表行.数(d.等级) + "级"],
            [d.是否选择格子 ? m.Sprite选中背景 : m.Sprite未选中背景, .. 本地列表行.图格(d.品质, 本地列表行.头像(d))])).ToList();
    }

    /// <summary>Puts saved rows back, keeping only owned disciples whose runs still fit; the seat flags follow the rows.</summary>
    internal void 还原(int[]? 前排, int[]? 后排)
    {
        初始化阵容(前排阵容);
        初始化阵容(后排阵容);
        缘分Model.重置();
        还原排(前排, 前排阵容);
        还原排(后排, 后排阵容);
        var 在阵 = 返回上阵弟子idList();
        foreach (var d in 弟子Model.instance.弟子List)
        {
            d.上阵情况 = 在阵.Contains(d.id) ? 上阵情况.已上阵 : 上阵情况.未上阵;
        }
    }

    private void 还原排(int[]? 存, 阵容data[] 排)
    {
        if (存 is null)
        {
            return;
        }

        for (var i = 0; i < 存.Length && i < 排.Length; i++)
        {
            var id = 存[i];
            if (id == -1 || 排[i].id != -1 || (i > 0 && 存[i - 1] == id))
            {
                continue;
            }

            if (!弟子Model.instance.is拥有弟子(id) || !上阵(id, i, 排))
            {
                Log.Warning($"本地存档的阵容弟子 {id} 放不下, 已略去");
            }
        }
    }
}

/// <summary>The local lineup screen's list converter.</summary>
public sealed partial class 阵容C
{
    /// <summary>A new list that stays empty.</summary>
    public static List<ScrollData> 转化阵容弟子List() => [];
}
