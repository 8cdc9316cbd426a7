using System.Numerics;
using Engine.Rendering;

namespace Engine.Input;

/// <summary>One object under the pointer, as <see cref="EventSystem.RaycastAll"/> reports it.</summary>
/// <param name="GameObject">The object hit.</param>
/// <param name="Target">The pointer target component that was hit.</param>
/// <param name="Interactable">False when the target lies in a non-interactable group: it blocks the pointer but receives nothing.</param>
public readonly record struct RaycastHit(GameObject GameObject, Component Target, bool Interactable);

/// <summary>
/// Turns the platform's pointer, wheel, keys and typed characters into events for the scene. Runs as the first
/// input-phase system of the host. Hit-testing uses the pointer targets recorded while the previous frame's draw
/// list was built, topmost (drawn last) first, honouring each target's clip, its raycast flag and
/// <see cref="IRaycastTarget.IsRaycastLocationValid"/>. Pointer events go to the first object, from the hit object
/// up through its ancestors, that handles that kind; enter and exit go to every object of the hovered chain.
/// </summary>
public sealed class EventSystem
{
    private readonly EngineHost _host;
    private readonly List<GameObject> _hovered = [];
    private readonly List<RaycastHit> _hits = [];
    private readonly List<GameObject> _chain = [];
    private readonly List<RaycastHit> _probe = [];
    private static readonly Key[] AllKeys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();

    private bool _wasDown;
    private bool _swallowUntilUp;
    private bool _dragging;
    private bool _eligibleForClick;
    private Vector2 _lastPosition;
    private Vector2 _pressPixel;
    private GameObject? _dragTarget;
    private PointerEventData? _gesture;

    internal EventSystem(EngineHost host)
    {
        _host = host;
        Navigation = new KeyboardNavigation(host);
    }

    /// <summary>Tab, Enter and Esc over the screens (after the focused field has had the key).</summary>
    public KeyboardNavigation Navigation { get; }

    /// <summary>The event system of the running host.</summary>
    public static EventSystem? Current => EngineHost.Current?.Events;

    /// <summary>When false, no input reaches the scene.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Pointer travel in window pixels before a press becomes a drag.</summary>
    public float DragThreshold { get; set; } = 10f;

    /// <summary>The object with keyboard focus: it receives typed characters and keys.</summary>
    public GameObject? SelectedObject { get; private set; }

    /// <summary>The object that received the current press, while the pointer is held.</summary>
    public GameObject? PressedObject => _gesture?.PointerPress;

    /// <summary>Whether a drag is in progress.</summary>
    public bool IsDragging => _dragging;

    /// <summary>Raised for every key pressed this frame, before it goes to the selected object.</summary>
    public event Action<Key>? KeyPressed;

    /// <summary>Raised for every button click (pointer or code) of a button that plays a click sound: the game's audio hangs the sound here.</summary>
    public event Action<Engine.UI.Button>? ButtonClicked;

    internal void AnnounceButtonClick(Engine.UI.Button button)
    {
        try
        {
            ButtonClicked?.Invoke(button);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, "button click listener");
        }
    }

    /// <summary>Everything under a window pixel, topmost first (one entry per object).</summary>
    public IReadOnlyList<RaycastHit> RaycastAll(Vector2 screenPosition)
    {
        var list = new List<RaycastHit>();
        Raycast(_host.ScreenToCanvas(screenPosition), list);
        return list;
    }

    /// <summary>Everything under a canvas point, topmost first (one entry per object).</summary>
    public IReadOnlyList<RaycastHit> RaycastAllCanvas(Vector2 canvasPoint)
    {
        var list = new List<RaycastHit>();
        Raycast(canvasPoint, list);
        return list;
    }

    /// <summary>Whether anything that blocks the pointer lies under the pointer now.</summary>
    public bool IsPointerOverGameObject()
    {
        Raycast(_host.ScreenToCanvas(_host.Platform.PointerPosition), _probe);
        var any = _probe.Count > 0;
        _probe.Clear();
        return any;
    }

    /// <summary>Gives keyboard focus to <paramref name="target"/> (null: to nothing), telling the old and new holder.</summary>
    public void SetSelectedGameObject(GameObject? target)
    {
        if (target == SelectedObject)
        {
            return;
        }

        var old = SelectedObject;
        SelectedObject = target;
        if (old is { IsAlive: true })
        {
            ExecuteEvents.Execute<ISelectHandler>(old, h => h.OnDeselect());
        }

        if (target != null)
        {
            ExecuteEvents.Execute<ISelectHandler>(target, h => h.OnSelect());
        }
    }

    internal void Tick()
    {
        var platform = _host.Platform;
        var pixel = platform.PointerPosition;
        var position = _host.ScreenToCanvas(pixel);
        var down = platform.PointerDown;
        if (!Enabled)
        {
            _wasDown = down;
            _lastPosition = position;
            return;
        }

        if (SelectedObject != null && !(SelectedObject.IsAlive && SelectedObject.ActiveInHierarchy))
        {
            SetSelectedGameObject(null);
        }

        // Presses and releases that came between two frames go through one by one, where each happened, so a tap
        // whose press and release both fall in one frame still clicks. The held state then settles the frame.
        // Once a click of this frame has sent a request, the frame's later presses were made before its answer
        // showed: they are dropped (with their releases), so one press sends one request.
        var requests = BlockingWait.Runs;
        var buttons = platform.PointerButtonEvents;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.Down && !_wasDown && (_swallowUntilUp || BlockingWait.Runs != requests))
            {
                _swallowUntilUp = true;
                continue;
            }

            if (!b.Down)
            {
                _swallowUntilUp = false;
            }

            if (b.Down != _wasDown)
            {
                Pointer(b.Down, b.Position);
            }
        }

        if (down && !_wasDown && BlockingWait.Runs != requests)
        {
            _swallowUntilUp = true;
        }

        if (!down)
        {
            _swallowUntilUp = false;
        }

        var current = Pointer(down && !_swallowUntilUp, pixel);

        if (platform.WheelDelta != 0)
        {
            var e = NewData(current, position, pixel);
            e.ScrollDelta = platform.WheelDelta;
            ExecuteEvents.ExecuteHierarchy<IScrollHandler>(current, h => h.OnScroll(e));
        }

        DeliverKeys(platform);
    }

    /// <summary>One pointer sample: hover, then a press, move or release as the button state changed; the object hit.</summary>
    private GameObject? Pointer(bool down, Vector2 pixel)
    {
        var position = _host.ScreenToCanvas(pixel);
        Raycast(position, _hits);
        var current = _hits.Count > 0 && _hits[0].Interactable ? _hits[0].GameObject : null;
        UpdateHover(current, position, pixel);

        if (down && !_wasDown)
        {
            Press(current, position, pixel);
        }
        else if (down && _gesture != null)
        {
            Move(current, position, pixel);
        }
        else if (!down && _wasDown && _gesture != null)
        {
            Release(current, position, pixel);
        }

        _wasDown = down;
        _lastPosition = position;
        return current;
    }

    private void Press(GameObject? current, Vector2 position, Vector2 pixel)
    {
        var e = NewData(current, position, pixel);
        e.PressPosition = position;
        _gesture = e;
        _pressPixel = pixel;
        _dragging = false;
        _eligibleForClick = true;

        var focus = ExecuteEvents.GetEventHandler<ISelectHandler>(current) ?? ExecuteEvents.GetEventHandler<ITextInputHandler>(current);
        SetSelectedGameObject(focus);

        var pressed = ExecuteEvents.ExecuteHierarchy<IPointerDownHandler>(current, h => h.OnPointerDown(e))
                      ?? ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
        e.PointerPress = pressed;
        _dragTarget = ExecuteEvents.GetEventHandler<IDragHandler>(current);
    }

    private void Move(GameObject? current, Vector2 position, Vector2 pixel)
    {
        var e = _gesture!;
        e.Delta = position - _lastPosition;
        e.Position = position;
        e.ScreenPosition = pixel;
        e.PointerCurrentRaycast = current;
        if (_dragTarget != null && !_dragging && Vector2.Distance(pixel, _pressPixel) >= DragThreshold)
        {
            _dragging = true;
            e.Dragging = true;
            ExecuteEvents.Execute<IBeginDragHandler>(_dragTarget, h => h.OnBeginDrag(e));
            if (e.PointerPress != null && e.PointerPress != _dragTarget)
            {
                // A press on a button inside a scrolling list: the drag takes the gesture, the button lets go.
                var released = e.PointerPress;
                ExecuteEvents.Execute<IPointerUpHandler>(released, h => h.OnPointerUp(e));
                e.PointerPress = null;
                _eligibleForClick = false;
            }
        }

        if (_dragging && e.Delta != Vector2.Zero)
        {
            ExecuteEvents.Execute<IDragHandler>(_dragTarget, h => h.OnDrag(e));
        }
    }

    private void Release(GameObject? current, Vector2 position, Vector2 pixel)
    {
        var e = _gesture!;
        e.Delta = position - _lastPosition;
        e.Position = position;
        e.ScreenPosition = pixel;
        e.PointerCurrentRaycast = current;
        var pressed = e.PointerPress;
        if (pressed != null)
        {
            ExecuteEvents.Execute<IPointerUpHandler>(pressed, h => h.OnPointerUp(e));
            var clickTarget = ExecuteEvents.GetEventHandler<IPointerClickHandler>(current);
            if (_eligibleForClick && clickTarget == pressed)
            {
                ExecuteEvents.Execute<IPointerClickHandler>(pressed, h => h.OnPointerClick(e));
            }
        }

        if (_dragging && _dragTarget != null)
        {
            ExecuteEvents.Execute<IEndDragHandler>(_dragTarget, h => h.OnEndDrag(e));
        }

        _gesture = null;
        _dragTarget = null;
        _dragging = false;
    }

    private void UpdateHover(GameObject? current, Vector2 position, Vector2 pixel)
    {
        var chain = _chain;
        chain.Clear();
        for (var o = current; o != null; o = o.Parent)
        {
            chain.Add(o);
        }

        PointerEventData? e = null;
        for (var i = 0; i < _hovered.Count; i++)
        {
            var old = _hovered[i];
            if (!chain.Contains(old))
            {
                e ??= NewData(current, position, pixel);
                SendExit(old, e);
            }
        }

        for (var i = chain.Count - 1; i >= 0; i--)
        {
            if (!_hovered.Contains(chain[i]))
            {
                e ??= NewData(current, position, pixel);
                SendEnter(chain[i], e);
            }
        }

        _hovered.Clear();
        for (var i = 0; i < chain.Count; i++)
        {
            _hovered.Add(chain[i]);
        }

        chain.Clear();
    }

    private static void SendExit(GameObject o, PointerEventData e) => ExecuteEvents.Execute<IPointerExitHandler>(o, h => h.OnPointerExit(e));

    private static void SendEnter(GameObject o, PointerEventData e) => ExecuteEvents.Execute<IPointerEnterHandler>(o, h => h.OnPointerEnter(e));

    private void DeliverKeys(IPlatform platform)
    {
        var typed = platform.TypedCharacters;
        var focus = SelectedObject;
        var control = platform.IsKeyDown(Key.LeftControl) || platform.IsKeyDown(Key.RightControl);
        foreach (var key in AllKeys)
        {
            if (!platform.IsKeyPressed(key))
            {
                continue;
            }

            try
            {
                KeyPressed?.Invoke(key);
            }
            catch (Exception ex)
            {
                Log.Exception(ex, $"key listener for {key}");
            }

            if (focus != null)
            {
                SendKey(focus, key, control);
            }

            Navigation.OnKey(key, platform);
        }

        if (focus == null || typed.Count == 0)
        {
            return;
        }

        foreach (var c in typed.ToArray())
        {
            SendCharacter(focus, c);
        }
    }

    // The handlers' closures are made here, only when something is delivered: captured in the loops above they
    // would be allocated for every key of every frame.
    private static void SendKey(GameObject focus, Key key, bool control) =>
        ExecuteEvents.ExecuteHierarchy<ITextInputHandler>(focus, h => h.OnKey(key, control));

    private static void SendCharacter(GameObject focus, char c) =>
        ExecuteEvents.ExecuteHierarchy<ITextInputHandler>(focus, h => h.OnTextInput(c));

    private void Raycast(Vector2 point, List<RaycastHit> into)
    {
        into.Clear();
        var targets = _host.DrawContext.HitSpan;
        for (var i = targets.Length - 1; i >= 0; i--)
        {
            ref readonly var t = ref targets[i];
            var c = t.Component;

            // The rectangle first: it is at hand, while being live and active walks up the tree.
            if (!t.CanvasRect.Contains(point) || (t.CanvasClip is { } clip && !clip.Contains(point)))
            {
                continue;
            }

            if (!c.Enabled || !c.IsAlive || !c.GameObject.ActiveInHierarchy || !c.GameObject.InScene)
            {
                continue;
            }

            if (c is IRaycastTarget rt && !Accepts(rt, c, point))
            {
                continue;
            }

            var go = c.GameObject;
            if (HasObject(into, go))
            {
                continue;
            }

            into.Add(new RaycastHit(go, c, t.Interactable));
        }
    }

    private static bool HasObject(List<RaycastHit> hits, GameObject go)
    {
        for (var i = 0; i < hits.Count; i++)
        {
            if (hits[i].GameObject == go)
            {
                return true;
            }
        }

        return false;
    }

    private static bool Accepts(IRaycastTarget target, Component c, Vector2 point)
    {
        try
        {
            return target.RaycastTarget && target.IsRaycastLocationValid(point);
        }
        catch (Exception ex)
        {
            Log.Exception(ex, $"raycast test of {c.GetType().Name} on {c.GameObject.PathName}");
            return false;
        }
    }

    private static PointerEventData NewData(GameObject? current, Vector2 position, Vector2 pixel) => new()
    {
        Position = position,
        ScreenPosition = pixel,
        PointerCurrentRaycast = current,
    };
}
