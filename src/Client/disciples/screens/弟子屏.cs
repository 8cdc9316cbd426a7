using Client.Framework;

namespace Client.Disciples;

/// <summary>
/// A screen opened on one disciple (training, breakthrough, martial learning): it keeps the disciple by id (the
/// store may replace its records), closes with a word when there is none or the disciple may not use it, and draws
/// the disciple on every showing. A screen writes only its own page (<see cref="初始化页面属性"/>) and its rule.
/// </summary>
public abstract class 弟子屏 : UI基类, I打开于<弟子newData>
{
    public 弟子newData? 弟子_;

    private int _弟子ID = -1;

    /// <summary>The disciple the screen works on.</summary>
    public void 打开于(弟子newData 对象) => _弟子ID = 对象.唯一ID;

    /// <summary>The disciple as the store has it now; null when none was given or it is gone.</summary>
    protected 弟子newData? 主体 => 新弟子数据C.instance.根据唯一ID获取弟子(_弟子ID);

    /// <summary>What the screen says when it closes for want of a disciple (null: it closes silently).</summary>
    protected virtual string? 无弟子提示 => "请先选择弟子";

    /// <summary>Why the screen does not open on <paramref name="d"/> (said as it closes); null: it opens.</summary>
    protected virtual string? 不能打开(弟子newData d) => null;

    /// <summary>Work before the first fill of a showing (a read the page needs).</summary>
    protected virtual void 打开前()
    {
    }

    protected override void OnEnable()
    {
        执行创建();
        弟子_ = 主体;
        var 理由 = 弟子_ is null ? 无弟子提示 : 不能打开(弟子_);
        if (弟子_ is null || 理由 != null)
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

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充()
    {
        弟子_ = 主体;
        if (弟子_ == null)
        {
            return;
        }

        执行填充(弟子_);
        初始化页面属性();
    }

    /// <summary>Draws the disciple's page.</summary>
    public abstract void 初始化页面属性();
}
