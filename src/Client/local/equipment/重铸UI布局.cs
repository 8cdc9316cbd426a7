using Client.Framework;
using Client.Framework.Kit;
using Engine;

namespace Client.Local;

/// <summary>The local recast page: the parchment page with its title and the not-open line; recasting has no
/// local rules.</summary>
public static class 重铸UI布局
{
    public const string 资源路径 = "UI/Local/重铸UI";
    public const string 界面名 = "重铸UI";

    [界面布局(资源路径, typeof(重铸UIBaseNew))]
    [本地界面(界面名)]
    public static GameObject 构建()
    {
        var root = 界面搭建.全屏("重铸UI");
        var 内容 = 装备界面件.整页(root, "重铸");
        空状态布局.构建(内容, "anvil", UIManager.未开放提示).SetActive(true);
        return root;
    }
}

/// <summary>The local recast page ("重铸UI"): nothing of its own; its opening text is not read.</summary>
public sealed class 重铸UIBaseNew : UIBase
{
    protected override void 绑定UI可操控元素(GameObject c) => 收录可操控元素(c);

    public override void 初始化(string info)
    {
    }
}
