/*
 * Turns presses and drags along a track into a number and mirrors that number in the anchors of a
 * fill and a handle. Pointer positions become a 0..1 fraction, which the normalised setter scales
 * to the range. Pointer input, property setters and range changes all end in Set, which limits,
 * rounds and stores the value, refreshes the visuals and then raises the event if asked. Hover,
 * press and disabled looks come from the Selectable base.
 */
using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>Which way a slider's value grows.</summary>
public enum SliderDirection
{
    LeftToRight,
    RightToLeft,
    BottomToTop,
    TopToBottom,
}

/// <summary>
/// A value between <see cref="MinValue"/> and <see cref="MaxValue"/> shown by a fill rectangle and a handle, set by
/// pressing or dragging along the slider.
/// </summary>
public sealed class Slider : Selectable, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;

    /// <summary>Raised with the new value whenever it changes.</summary>
    public UIEvent<float> OnValueChanged { get; private set; } = new();

    /// <summary>Stretched from the start of its parent to the value.</summary>
    public RectTransform? FillRect { get; set; }

    /// <summary>Placed at the value within its parent.</summary>
    public RectTransform? HandleRect { get; set; }

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    /// <summary>Rounds the value to whole numbers.</summary>
    public bool WholeNumbers { get; set; }

    public float MinValue
    {
        get => _min;
        set
        {
            _min = value;
            // Passes the stored value through the new range, so moving a bound can change the
            // value and raise the event.
            Set(_value, true);
        }
    }

    public float MaxValue
    {
        get => _max;
        set
        {
            _max = value;
            Set(_value, true);
        }
    }

    /// <summary>The value, kept within the range; setting a new one raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set => Set(value, true);
    }

    /// <summary>The value as 0..1 of the range.</summary>
    public float NormalizedValue
    {
        // An empty range counts as 0, which avoids dividing by zero. A reversed range works too:
        // with 10 to 0, a value of 7.5 gives 0.25.
        get => _max == _min ? 0f : Math.Clamp((_value - _min) / (_max - _min), 0f, 1f);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Sets the value without raising <see cref="OnValueChanged"/>.</summary>
    public void SetValueWithoutNotify(float value) => Set(value, false);

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsInteractable())
        {
            SetFromPointer(e.Position);
            e.Used = true;
        }
    }

    public void OnBeginDrag(PointerEventData e)
    {
        // Only claims the event; the value moves in OnDrag, which checks again because the slider
        // may be disabled mid-drag.
        if (IsInteractable())
        {
            e.Used = true;
        }
    }

    public void OnDrag(PointerEventData e)
    {
        if (IsInteractable())
        {
            SetFromPointer(e.Position);
            e.Used = true;
        }
    }

    public void OnEndDrag(PointerEventData e)
    {
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        UpdateVisuals();
    }

    /// <summary>
    /// Gives the clone an event of its own, so its changes do not call listeners registered on the
    /// original.
    /// </summary>
    protected internal override void OnCloned(Component original, CloneMap map) => OnValueChanged = new UIEvent<float>();

    private void SetFromPointer(Vector2 canvasPoint)
    {
        // Measures along the rectangle the fill or handle is anchored in, so the pointer and the
        // visuals share one track.
        var area = (FillRect?.ParentRect ?? HandleRect?.ParentRect ?? Transform).WorldRect;
        var vertical = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;
        var t = vertical
            ? (area.Height <= 0 ? 0 : (canvasPoint.Y - area.Y) / area.Height)
            : (area.Width <= 0 ? 0 : (canvasPoint.X - area.X) / area.Width);
        t = Math.Clamp(t, 0f, 1f);
        // The fraction so far grows rightwards and upwards, so the other two directions flip it. A
        // point a quarter of the way up gives 0.75 for TopToBottom.
        if (Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom)
        {
            t = 1f - t;
        }

        NormalizedValue = t;
    }

    private void Set(float value, bool notify)
    {
        // NaN and infinities fall back to the minimum; NaN would otherwise pass through the clamp.
        if (!float.IsFinite(value))
        {
            value = _min;
        }

        // Math.Clamp throws when its lower bound exceeds the upper, which can happen while the
        // bounds are set one after the other.
        var lo = MathF.Min(_min, _max);
        var hi = MathF.Max(_min, _max);
        value = Math.Clamp(value, lo, hi);
        if (WholeNumbers)
        {
            // Midpoints go to the even number: 2.5 becomes 2 and 3.5 becomes 4.
            value = MathF.Round(value);
        }

        // Compared after clamping and rounding, so dragging within one whole step raises nothing.
        var changed = value != _value;
        _value = value;
        // Runs even for an unchanged value, since a new bound shifts its fraction, and before the
        // event, so listeners find the visuals up to date.
        UpdateVisuals();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }

    private void UpdateVisuals()
    {
        var t = NormalizedValue;
        var axis = Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom ? 1 : 0;
        var reverse = Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;
        if (FillRect != null)
        {
            var min = Vector2.Zero;
            var max = Vector2.One;
            // At 0.25, LeftToRight fills anchors 0 to 0.25 and RightToLeft fills 0.75 to 1.
            if (reverse)
            {
                min = axis == 0 ? new Vector2(1 - t, 0) : new Vector2(0, 1 - t);
            }
            else
            {
                max = axis == 0 ? new Vector2(t, 1) : new Vector2(1, t);
            }

            FillRect.AnchorMin = min;
            FillRect.AnchorMax = max;
            // With no extra size or offset, the anchors alone decide the fill's extent.
            FillRect.SizeDelta = Vector2.Zero;
            FillRect.AnchoredPosition = Vector2.Zero;
        }

        if (HandleRect != null)
        {
            var at = reverse ? 1 - t : t;
            // Only the sliding axis is set; the handle keeps its own anchors and offset across the
            // track.
            var anchor = axis == 0 ? new Vector2(at, HandleRect.AnchorMin.Y) : new Vector2(HandleRect.AnchorMin.X, at);
            var anchorMax = axis == 0 ? new Vector2(at, HandleRect.AnchorMax.Y) : new Vector2(HandleRect.AnchorMax.X, at);
            HandleRect.AnchorMin = anchor;
            HandleRect.AnchorMax = anchorMax;
            HandleRect.AnchoredPosition = axis == 0 ? HandleRect.AnchoredPosition with { X = 0 } : HandleRect.AnchoredPosition with { Y = 0 };
        }
    }
}
