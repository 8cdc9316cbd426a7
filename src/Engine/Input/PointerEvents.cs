using System.Numerics;

namespace Engine.Input;

/// <summary>One pointer event as handlers see it.</summary>
public sealed class PointerEventData
{
    /// <summary>Pointer position on the canvas (y up).</summary>
    public Vector2 Position { get; set; }

    /// <summary>Pointer position in window pixels (y down).</summary>
    public Vector2 ScreenPosition { get; set; }

    /// <summary>Movement on the canvas since the last event.</summary>
    public Vector2 Delta { get; set; }

    /// <summary>Where the press started, on the canvas.</summary>
    public Vector2 PressPosition { get; set; }

    /// <summary>Wheel movement for scroll events.</summary>
    public float ScrollDelta { get; set; }

    /// <summary>The object that received the press.</summary>
    public GameObject? PointerPress { get; set; }

    /// <summary>The object under the pointer when the event was raised (topmost hit).</summary>
    public GameObject? PointerCurrentRaycast { get; set; }

    /// <summary>Whether the gesture has become a drag.</summary>
    public bool Dragging { get; set; }

    /// <summary>
    /// Set by a handler that took the event. Events already stop at the first object with a handler of their kind;
    /// code that passes an event on to what lies beneath (through <see cref="ExecuteEvents"/>) reads this flag.
    /// </summary>
    public bool Used { get; set; }
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData e);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData e);
}

/// <summary>Press and release on the same object without a drag.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData e);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData e);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData e);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData e);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData e);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData e);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData e);
}

/// <summary>Told when it becomes, or stops being, the selected object (keyboard focus).</summary>
public interface ISelectHandler
{
    void OnSelect();

    void OnDeselect();
}

/// <summary>The selected object receives committed characters and key presses.</summary>
public interface ITextInputHandler
{
    void OnTextInput(char c);

    void OnKey(Key key, bool control);
}
