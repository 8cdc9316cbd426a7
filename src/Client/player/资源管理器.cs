using Client.Tables;
using Engine;

namespace Client.Player;

/// <summary>
/// The player's resource store. Everything in it is static; the component exists so the store runs once per frame.
/// This cut carries the sect level that the screen base gates module buttons on.
/// </summary>
public class 资源管理器 : Component
{
    public static 资源管理器? instance;

    /// <summary>The sect level.</summary>
    public static int 等级;

    protected override void Awake()
    {
        instance = this;
        门派等级来源.读取 = () => 等级;
    }
}
