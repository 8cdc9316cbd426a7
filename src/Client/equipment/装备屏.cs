using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// A screen opened on one piece of equipment (refining, recasting, advancing): it is handed the piece, closes with
/// a word when the piece may not use it, and draws the piece on every showing. A screen writes only its rule
/// (<see cref="主体屏{T}.不能打开"/>) and its page (<see cref="本地填充"/>).
/// </summary>
public abstract class 装备屏 : 主体屏<装备newData>
{
    /// <summary>What a piece not yet strengthened is told.</summary>
    protected const string 请先强化 = "请先强化装备!";

    public 装备类型 装备品种_;
    public 装备newData? 装备_;

    public override void 打开于(装备newData 对象) => 装备_ = 对象;

    protected override 装备newData? 当前主体 => 装备_;

    /// <summary>The rule of the screens that work only on an owned piece strengthened at least once.</summary>
    protected static string? 须已强化(装备newData 装备) => 装备 is { 唯一ID: >= 0, 等级: > 1 } ? null : 请先强化;

    public override void 数据填充()
    {
        if (装备_ is null)
        {
            return;
        }

        装备品种_ = 装备_.主属性;
        本地填充();
    }

    /// <summary>Draws the piece's page.</summary>
    public abstract void 本地填充();
}
