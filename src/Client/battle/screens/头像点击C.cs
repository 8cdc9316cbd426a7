namespace Client.Battle.Screens;

/// <summary>
/// The page indicator of the lineup family: a text reading the current page and the page number the tab controls
/// choose (disciples 1 to 8, the overview, the two seven-star formations, the treasure hall, the martial way, the
/// formation chart).
/// </summary>
public sealed class 头像点击C : Component
{
    /// <summary>The page text; the indicator writes nothing while none is set.</summary>
    public Text? pageNumber;

    /// <summary>The page the last tab control chose.</summary>
    public int pageNum;

    private const string 页码格式 = "当前页码：{0}";

    protected override void Start() => 写页码(0);

    public void pageChanged(int index) => 写页码(index);

    private void 写页码(int index)
    {
        if (pageNumber != null)
        {
            pageNumber.Value = string.Format(CultureInfo.InvariantCulture, 页码格式, index);
        }
    }

    public void 弟子1() => pageNum = 0;

    public void 弟子2() => pageNum = 1;

    public void 弟子3() => pageNum = 2;

    public void 弟子4() => pageNum = 3;

    public void 弟子5() => pageNum = 4;

    public void 弟子6() => pageNum = 5;

    public void 弟子7() => pageNum = 6;

    public void 弟子8() => pageNum = 7;

    public void 阵容总览() => pageNum = 8;

    public void 七星阵阳() => pageNum = 9;

    public void 七星阵阴() => pageNum = 10;

    public void 宝阁() => pageNum = 11;

    public void 武道() => pageNum = 12;

    public void 摆阵图() => pageNum = 13;

    public void onClick() => Log.Debug("pageNum" + pageNum.ToString(CultureInfo.InvariantCulture));
}
