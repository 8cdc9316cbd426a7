using Client.Local.Disciples;

namespace Client.Local.Training;

/// <summary>
/// The local training screen for one disciple, opened with its id: single training with accept and give up, and
/// auto-training. The chosen multiplier reads grey; refusals are the screen manager's toasts.
/// </summary>
public sealed class 培养UIBaseNew : 培养界面基类
{
    protected override Color 选中色 => 灰色;

    protected override Color 可培养色 => 白色;

    // Dark letters on the parchment: a given-up attempt reads muted rather than vanishing.
    protected override (string 强调, string 接受, string 放弃) 文字色 => ("black", "black", "grey");

    protected override void 提示(float 秒, string 文本) => 提示(文本);

    /// <summary>Opened with the disciple's decimal id; any other text opens the screen empty, with a log line.</summary>
    public override void 初始化(string info)
    {
        if (!int.TryParse(info, NumberStyles.Integer, CultureInfo.InvariantCulture, out _))
        {
            Log.Error("培养UI 打开文本不是数字: " + info);
            当前弟子id = null;
        }
        else
        {
            当前弟子id = info;
        }

        准备();
    }

    public override void 初始化() => 准备();

    private void 准备()
    {
        停止自动培养(显示结束: false);
        刷新单次培养接受方法();
        属性增减赋值空();
        色("BTN_普通培养一次", 培养倍数 == 1 ? 选中色 : 白色);
        色("BTN_普通培养十次", 培养倍数 == 10 ? 选中色 : 白色);
        文("TEXT_培养类型", string.Empty);
        文("TEXT_自动培养次数显示", string.Empty);
        培养弟子页面刷新();
    }

    protected override void 页面刷新之后(弟子Data d) => 文("TEXT_弟子等级", "等级：" + d.等级.ToString(CultureInfo.InvariantCulture) + "级");

    public override void CloseUI()
    {
        停止自动培养(显示结束: false);
        base.CloseUI();
    }

    public override void 点击按钮(Button btn)
    {
        var 名 = btn.GameObject.Name;
        if (名 == 返回按钮名 && 是否开始自动培养)
        {
            return;
        }

        培养按钮(名);
        base.点击按钮(btn);
    }
}
