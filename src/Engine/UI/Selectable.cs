using Engine.Input;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// Base of the interactive widgets: the interactable switch and the colour tint of a target graphic for the
/// normal, hovered (about 10 % lighter), pressed (darker) and disabled looks. Disabled also turns every graphic of
/// the widget (its label too) a flat grey, so it reads as disabled whatever its colours.
/// </summary>
public abstract class Selectable : Component, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private bool _interactable = true;

    /// <summary>When false the widget ignores the pointer and shows <see cref="DisabledColor"/>.</summary>
    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            if (!value)
            {
                IsPressed = false;
            }

            ApplyTint();
        }
    }

    /// <summary>The graphic tinted by the widget's state.</summary>
    public Graphic? TargetGraphic { get; set; }

    public Color NormalColor { get; set; } = Color.White;

    /// <summary>Tint while hovered; channels above 1 lighten.</summary>
    public Color HighlightedColor { get; set; } = new(1.1f, 1.1f, 1.1f);

    public Color PressedColor { get; set; } = new(0.8f, 0.8f, 0.8f);

    /// <summary>
    /// Tint while disabled, over the grey the graphics turn: opaque, so the disabled stone keeps its lightness over a
    /// dark ground and its dark letters read.
    /// </summary>
    public Color DisabledColor { get; set; } = new(0.96f, 0.96f, 0.96f, 1f);

    /// <summary>Whether disabling turns the widget's graphics grey (on by default).</summary>
    public bool GreyWhenDisabled { get; set; } = true;

    /// <summary>True between a press on the widget and its release.</summary>
    public bool IsPressed { get; private set; }

    /// <summary>True while the pointer is over the widget.</summary>
    public bool IsHovered { get; private set; }

    /// <summary>Interactable, alive and active, and not inside a non-interactable <see cref="CanvasGroup"/>.</summary>
    public bool IsInteractable() => _interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    public virtual void OnPointerDown(PointerEventData e)
    {
        if (!IsInteractable())
        {
            return;
        }

        IsPressed = true;
        ApplyTint();
    }

    public virtual void OnPointerUp(PointerEventData e)
    {
        IsPressed = false;
        ApplyTint();
    }

    public virtual void OnPointerEnter(PointerEventData e)
    {
        IsHovered = true;
        ApplyTint();
    }

    public virtual void OnPointerExit(PointerEventData e)
    {
        IsHovered = false;
        ApplyTint();
    }

    protected internal override void OnEnable() => ApplyTint();

    protected internal override void OnDisable()
    {
        IsPressed = false;
        IsHovered = false;
        ApplyTint();
    }

    /// <summary>Sets the target graphic's tint for the current state.</summary>
    protected void ApplyTint()
    {
        var disabled = !IsInteractableForTint();
        if (TargetGraphic != null)
        {
            TargetGraphic.Tint = disabled ? DisabledColor
                : IsPressed ? PressedColor
                : IsHovered ? HighlightedColor
                : NormalColor;
        }

        var grey = disabled && GreyWhenDisabled;
        if (grey == _greyed || GameObject == null)
        {
            return;
        }

        // Only on a change of state: the walk over the widget's graphics is not a per-frame cost.
        _greyed = grey;
        if (TargetGraphic != null)
        {
            TargetGraphic.Greyed = grey;
        }

        foreach (var g in GameObject.GetComponentsInChildren<Graphic>(includeInactive: true))
        {
            g.Greyed = grey;
        }
    }

    private bool _greyed;

    // The tint follows the own switch and the groups; an object that is merely not live yet keeps its normal look.
    private bool IsInteractableForTint() => _interactable && (GameObject == null || CanvasGroup.AllowsInteraction(GameObject));
}
