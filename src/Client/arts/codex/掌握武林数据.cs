namespace Client.Arts.Codex;

/// <summary>State the martial-will screen shares with the draws.</summary>
public sealed class 掌握武林数据 : 场景存储<掌握武林数据>
{
    /// <summary>The values as a new store starts with them.</summary>
    private sealed class 宿主存储
    {
        public bool 需要重新读取信息;
    }

    private readonly 宿主存储 存 = new();
    /// <summary>
    /// Raised by the draw replies: the drawn list may have grown, so the martial-will screen reads its totals and
    /// marks again at every showing from then on. Nothing lowers it.
    /// </summary>
    public bool 需要重新读取信息 { get => 存.需要重新读取信息; set => 存.需要重新读取信息 = value; }

    /// <summary>What a draw reply calls when it books a disciple.</summary>
    public void 标记重新读取() => 需要重新读取信息 = true;

    internal static new void 重置()
    {
        instance.需要重新读取信息 = false;
        掌握武林C.instance = null;
        武林谱C.instance = null;
    }
}
