using Client.Equipment;

namespace Client.Disciples;

/// <summary>
/// A screen opened on one disciple (training, breakthrough, martial learning): it keeps the disciple by id (the
/// store may replace its records), closes with a word when there is none or the disciple may not use it, and draws
/// the disciple on every showing. A screen writes only its own page (<see cref="初始化页面属性"/>) and its rule.
/// </summary>
public abstract class 弟子屏 : 主体屏<弟子newData>
{
    public 弟子newData? 弟子_;

    private int _弟子ID = -1;

    /// <summary>The disciple the screen works on.</summary>
    public override void 打开于(弟子newData 对象) => _弟子ID = 对象.唯一ID;

    /// <summary>The disciple as the store has it now; null when none was given or it is gone.</summary>
    protected 弟子newData? 主体 => 新弟子数据C.instance.根据唯一ID获取弟子(_弟子ID);

    protected override 弟子newData? 当前主体 => 弟子_;

    protected override string? 无主体提示 => "请先选择弟子";

    protected override void OnEnable()
    {
        弟子_ = 主体;
        base.OnEnable();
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
