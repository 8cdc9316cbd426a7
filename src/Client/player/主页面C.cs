using Client.Framework;
using Engine;

namespace Client.Player;

/// <summary>The home page. This cut holds the instance and the red-dot refresh that the home action calls; the page comes with the home-page issue.</summary>
public class 主页面C : UI基类
{
    public static 主页面C? instance;

    protected override void 界面创建() => instance = this;

    public override void 初始化(int ID)
    {
    }

    public override void 数据填充() => 执行填充(null);

    /// <summary>Redraws the resource header after a resource change.</summary>
    public virtual void 刷新主页面() => 数据填充();

    /// <summary>Refreshes the red dots of the page's module buttons.</summary>
    public void 刷新界面红点(bool 刷新) => 红点刷新();
}
