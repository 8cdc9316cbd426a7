namespace Client.Framework;

/// <summary>
/// Base of the screens that find their own controls by path in <see cref="界面基类.界面创建"/> instead of by tag (the
/// battle field, the tavern's draw): creation runs only their own step, nothing is walked or wired for them, and
/// opened by name or by type they are handed their subject and shown on top of their layer.
/// </summary>
public abstract class 自绑界面基类 : 界面基类
{
    private protected override void 创建() => 运行界面创建();

    internal override void 显示并交付(Action<界面基类>? 交付, bool 刷新已显示)
    {
        交付?.Invoke(this);
        显示在顶();
    }

    /// <summary>These screens take no opening text: one passed is a caller's slip, logged, and the screen opens.</summary>
    internal override void 交文本(string 文本) => Log.Error($"界面 {GameObject.Name} 不接受打开参数: \"{文本}\"");
}
