using Engine.Input;

namespace Engine.UI;

/// <summary>A clickable control: <see cref="OnClick"/> runs on a click while the button is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>Raised on every click while interactable.</summary>
    public UIEvent OnClick { get; private set; } = new();

    /// <summary>A click from the event system: raises <see cref="OnClick"/> when interactable.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable())
        {
            return;
        }

        e.Used = true;
        OnClick.Invoke();
    }

    /// <summary>Clicks the button from code (keyboard shortcuts, tests), with the same interactable checks.</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            OnClick.Invoke();
        }
    }

    protected internal override void OnCloned(Component original, CloneMap map) => OnClick = new UIEvent();
}
