using Client.Framework;
using Client.Player;
using Client.Tables;
using Rules.Tables;

namespace Client.Equipment;

/// <summary>
/// A screen opened on one piece of equipment (refining, recasting, advancing): it is handed the piece, closes with
/// a word when the piece may not use it, and draws the piece on every showing. A screen writes only its rule
/// (<see cref="可以打开"/>) and its page (<see cref="本地填充"/>).
/// </summary>
public abstract class 装备屏 : UI基类, I打开于<装备newData>
{
    public 装备类型 装备品种_;
    public 装备newData? 装备_;

    public void 打开于(装备newData 对象) => 装备_ = 对象;

    /// <summary>Whether the screen opens on <paramref name="装备"/>; when not, <paramref name="提示"/> is said as it
    /// closes (null: it closes silently).</summary>
    protected abstract bool 可以打开(装备newData? 装备, out string? 提示);

    /// <summary>Work before the first fill of a showing.</summary>
    protected virtual void 打开前()
    {
    }

    public override void 初始化(int ID)
    {
    }

    protected override void OnEnable()
    {
        if (!可以打开(装备_, out var 理由))
        {
            关闭页面();
            if (理由 != null)
            {
                提示(理由);
            }

            return;
        }

        打开前();
        base.OnEnable();
    }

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
