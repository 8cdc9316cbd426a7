namespace Client.Framework;

/// <summary>
/// One row of a scroll list: its id (shown in the "id" label and posted with every click of the item), its texts
/// in column order and its pictures in order; an absent (null) entry hides its label or image.
/// </summary>
public struct ScrollData
{
    public int id;
    public List<string?>? 字段;
    public List<Sprite?>? icon;

    public ScrollData(int id, List<string?>? 字段, List<Sprite?>? icon)
    {
        this.id = id;
        this.字段 = 字段;
        this.icon = icon;
    }
}
