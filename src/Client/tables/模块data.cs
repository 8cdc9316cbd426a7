namespace Client.Tables;

/// <summary>One row of the module table: where a screen lives, on which layer, and from which sect level it opens.</summary>
public struct 模块data
{
    /// <summary>1: a main page ("/A_"), opening it hides the other default-layer pages; 2: a sub-page ("/B_").</summary>
    public int 模块级别;

    /// <summary>Sect level from which the module may be used.</summary>
    public int 开放等级;

    /// <summary>Sect level from which the module's buttons are shown.</summary>
    public int 显示等级;

    public bool 有红点;

    /// <summary>What feeds the red dot: 1 the daily sign-in state, otherwise a list source id; 0 for none.</summary>
    public int 数据编号;

    public UI层级 ui层级;

    /// <summary>Resource folder; empty means the screen's own name.</summary>
    public string 父级;

    public bool 不关闭其他页面;

    public 模块data(int 模块级别, int 开放等级, int 显示等级, bool 有红点, int 数据编号, UI层级 ui层级, string 父级, bool 不关闭其他页面)
    {
        this.模块级别 = 模块级别;
        this.开放等级 = 开放等级;
        this.显示等级 = 显示等级;
        this.有红点 = 有红点;
        this.数据编号 = 数据编号;
        this.ui层级 = ui层级;
        this.父级 = 父级;
        this.不关闭其他页面 = 不关闭其他页面;
    }
}
