namespace Engine;

/// <summary>
/// Routines and delayed calls owned by components. This is the hook the lifecycle calls when an owner is
/// disabled or destroyed so its routines stop with it.
/// </summary>
public static partial class Scheduler
{
    internal static void OnOwnerDisabled(Component owner) => OwnerDisabled?.Invoke(owner);

    internal static void OnOwnerDestroyed(Component owner) => OwnerDestroyed?.Invoke(owner);

    internal static event Action<Component>? OwnerDisabled;

    internal static event Action<Component>? OwnerDestroyed;
}
