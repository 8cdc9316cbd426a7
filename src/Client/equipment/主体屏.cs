namespace Client.Equipment;

/// <summary>
/// A screen opened on one subject (a piece of equipment, a disciple, an art): it is handed the subject before its
/// first fill, closes with a word when there is none or the subject may not use it, and fills on every showing.
/// A screen writes how it keeps its subject, its rule (<see cref="不能打开"/>) and its page.
/// </summary>
public abstract class 主体屏<T> : UI基类, I打开于<T> where T : class
{
    /// <summary>Keeps the subject the opener chose.</summary>
    public abstract void 打开于(T 对象);

    /// <summary>The subject as it stands now; null when none was given or it is gone.</summary>
    protected abstract T? 当前主体 { get; }

    /// <summary>What the screen says when it closes for want of a subject (null: it closes silently).</summary>
    protected virtual string? 无主体提示 => null;

    /// <summary>Why the screen does not open on <paramref name="对象"/> (said as it closes); null: it opens.</summary>
    protected virtual string? 不能打开(T 对象) => null;

    /// <summary>Work before the first fill of a showing (a read the page needs).</summary>
    protected virtual void 打开前()
    {
    }

    /// <summary>Work after the fill of a showing (a page shown over the bound state).</summary>
    protected virtual void 打开后()
    {
    }

    public override void 初始化(int ID)
    {
    }

    protected override void OnEnable()
    {
        执行创建();
        var 对象 = 当前主体;
        var 理由 = 对象 is null ? 无主体提示 : 不能打开(对象);
        if (对象 is null || 理由 != null)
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
        打开后();
    }
}
