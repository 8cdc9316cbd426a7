namespace Client.Framework;

/// <summary>
/// A data-driven scroll list over the recycling view on the same object: it knows its list only by the string id
/// <see cref="dataId"/>, asks the registry for the rows, groups them into lines of <see cref="oneLineNum"/> items
/// and fills each item by position. Item buttons post the event that <see cref="点击监听方法"/> names for their
/// number, with the row's id as data.
/// </summary>
public abstract class Scroll框架基类 : Component
{
    public int oneLineNum = 1;
    public string dataId = string.Empty;
    public List<string> 点击监听方法 = [];
    public List<ScrollData>? dataList;
    public Dictionary<int, ScrollRender> DicScrollItem = [];

    /// <summary>The recycling view this list drives.</summary>
    protected abstract QelScroll? 滚动视图 { get; }

    /// <summary>Reads the list anew from the registry and lays it out.</summary>
    public void Init()
    {
        // The rows are the registry's own list object: emptying it empties it for whoever handed it out, which is
        // why producers that keep a list give a new one on every refill.
        dataList?.Clear();
        DicScrollItem.Clear();
        dataList = GameMainData.instance?.通过ID获取数据(dataId) ?? [];
        var view = 滚动视图;
        if (view == null)
        {
            Log.Error(GameObject.PathName + " 的滚动列表没有滚动视图");
            return;
        }

        view.renderHandler = CrewItemRenderHandel1;
        RefTest();
    }

    /// <summary>Sets the view's item count to the number of lines.</summary>
    public virtual void RefTest()
    {
        var n = dataList?.Count ?? 0;
        var 每行 = Math.Max(oneLineNum, 1);
        滚动视图?.SetCount((n + 每行 - 1) / 每行);
    }

    /// <summary>Renders line <paramref name="nIndex"/> on the line object whose pool index is <paramref name="nIndexTrans"/>.</summary>
    public void CrewItemRenderHandel1(int nIndex, GameObject line, int nIndexTrans)
    {
        if (!DicScrollItem.TryGetValue(nIndexTrans, out var 行))
        {
            // A line object keeps its one line renderer across refills; it only collects its items again.
            行 = line.GetComponent<ScrollRender>() ?? line.AddComponent<ScrollRender>();
            行.收集();
            DicScrollItem[nIndexTrans] = 行;
        }

        if (oneLineNum <= 0 || dataList == null)
        {
            return;
        }

        for (var k = 0; k < oneLineNum && k < 行.lineList.Count; k++)
        {
            var r = k + nIndex * oneLineNum;
            var item = 行.lineList[k];
            if (r < dataList.Count)
            {
                MyscrollInfo(r, item);
                item.GameObject.SetActive(true);
            }
            else
            {
                item.GameObject.SetActive(false);
            }
        }
    }

    /// <summary>Gives row <paramref name="index"/> to an item.</summary>
    public void MyscrollInfo(int index, ItemRender item)
    {
        item.List点击事件名 = 点击监听方法;
        item.dataT = dataList![index];
        item.RefreshItem();
    }

    protected override void OnCloned(Component original, CloneMap map)
    {
        点击监听方法 = [.. 点击监听方法];
        dataList = null;
        DicScrollItem = [];
    }
}

/// <summary>A data-driven scroll list laid out top to bottom (over a <see cref="QelVertialScroll"/>).</summary>
public class Scroll框架 : Scroll框架基类
{
    public QelVertialScroll? TestvertialScroll;

    protected override QelScroll? 滚动视图 => TestvertialScroll ??= GetComponent<QelVertialScroll>();
}

/// <summary>A data-driven scroll list laid out left to right (over a <see cref="QelHorizontalScroll"/>).</summary>
public class Scroll框架H : Scroll框架基类
{
    public QelHorizontalScroll? TesthorizontalScroll;

    protected override QelScroll? 滚动视图 => TesthorizontalScroll ??= GetComponent<QelHorizontalScroll>();

    public override void RefTest()
    {
        // A count, not a fault: an error line here made every horizontal list look broken in the logs.
        Log.Debug("nTotal" + (dataList?.Count ?? 0));
        base.RefTest();
    }
}
