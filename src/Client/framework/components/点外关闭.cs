using Engine.Input;

namespace Client.Framework;

/// <summary>
/// Sits on a panel's veil: a click that lands on the veil (beside the panel's frame, which lies on top of it)
/// hides the panel the veil belongs to, as its close button would.
/// </summary>
public sealed class 点外关闭 : Component, IPointerClickHandler
{
    public void OnPointerClick(PointerEventData e) => GameObject.Parent?.SetActive(false);
}
