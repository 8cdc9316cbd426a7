using Engine.Rendering;
using Engine.UI;

namespace Engine.Input;

/// <summary>
/// A desktop player's keys over the screens: Tab and Shift+Tab move the focus between the input fields the player
/// can reach (drawn, not covered by a popup) in reading order; Enter presses the main button of what is on top;
/// Esc presses its close or back button. A button is the main one when <see cref="Button.IsDefault"/> is set or
/// <see cref="IsDefaultButton"/> says so, a close one likewise with <see cref="Button.IsCancel"/> and
/// <see cref="IsCancelButton"/>; <see cref="EscapeHandler"/>, when set, is asked first what Esc does. Only buttons
/// the pointer could click count, so nothing behind a popup reacts, and a screen without a close button (the login
/// screen) stays where it is.
/// </summary>
public sealed class KeyboardNavigation
{
    private readonly EngineHost _host;
    private readonly List<InputField> _fields = [];

    internal KeyboardNavigation(EngineHost host)
    {
        _host = host;
    }

    /// <summary>When false, Tab, Enter and Esc do nothing beyond what the focused field does with them.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>Recognises main buttons besides those marked <see cref="Button.IsDefault"/> (a game's naming habit).</summary>
    public Func<Button, bool>? IsDefaultButton { get; set; }

    /// <summary>Recognises close and back buttons besides those marked <see cref="Button.IsCancel"/>.</summary>
    public Func<Button, bool>? IsCancelButton { get; set; }

    /// <summary>Asked first on Esc; returns true when it handled the key.</summary>
    public Func<bool>? EscapeHandler { get; set; }

    /// <summary>The input fields Tab visits now, in reading order.</summary>
    public IReadOnlyList<InputField> ReachableFields()
    {
        _fields.Clear();
        var targets = _host.DrawContext.HitTargets;
        for (var i = 0; i < targets.Count; i++)
        {
            if (targets[i].Component.GameObject.GetComponent<InputField>() is { } f && !_fields.Contains(f) && Reachable(f))
            {
                _fields.Add(f);
            }
        }

        // Top to bottom (canvas y runs up), then left to right within a row.
        _fields.Sort((a, b) =>
        {
            var ra = a.Transform.WorldRect;
            var rb = b.Transform.WorldRect;
            return MathF.Abs(ra.YMax - rb.YMax) > 4f ? rb.YMax.CompareTo(ra.YMax) : ra.X.CompareTo(rb.X);
        });
        return _fields;
    }

    /// <summary>The topmost reachable button that is the main one (Enter) or a close one (Esc); null when none.</summary>
    public Button? TopButton(bool cancel)
    {
        var targets = _host.DrawContext.HitTargets;
        for (var i = targets.Count - 1; i >= 0; i--)
        {
            if (targets[i].Component.GameObject.GetComponent<Button>() is { } b
                && (cancel ? b.IsCancel || (IsCancelButton?.Invoke(b) ?? false) : b.IsDefault || (IsDefaultButton?.Invoke(b) ?? false))
                && b.IsInteractable() && Reachable(b))
            {
                return b;
            }
        }

        return null;
    }

    internal void OnKey(Key key, IPlatform platform)
    {
        if (!Enabled)
        {
            return;
        }

        switch (key)
        {
            case Key.Tab:
                MoveFocus(backwards: platform.IsKeyDown(Key.LeftShift) || platform.IsKeyDown(Key.RightShift));
                break;
            case Key.Enter:
                TopButton(cancel: false)?.Press();
                break;
            case Key.Escape:
                if (EscapeHandler?.Invoke() == true)
                {
                    break;
                }

                TopButton(cancel: true)?.Press();
                break;
        }
    }

    private void MoveFocus(bool backwards)
    {
        var fields = ReachableFields();
        if (fields.Count == 0)
        {
            return;
        }

        var current = _host.Events.SelectedObject?.GetComponent<InputField>();
        var at = current == null ? -1 : IndexOf(fields, current);
        var next = at < 0
            ? (backwards ? fields.Count - 1 : 0)
            : (at + (backwards ? fields.Count - 1 : 1)) % fields.Count;
        _host.Events.SetSelectedGameObject(fields[next].GameObject);
    }

    private static int IndexOf(IReadOnlyList<InputField> list, InputField f)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] == f)
            {
                return i;
            }
        }

        return -1;
    }

    // The pointer at the control's centre would reach it: it is drawn, interactable and nothing lies over it.
    private bool Reachable(Component c)
    {
        if (!c.IsAlive || !c.GameObject.ActiveInHierarchy || (c is Selectable s && !s.IsInteractable()))
        {
            return false;
        }

        var r = c.Transform.WorldRect;
        var hits = _host.Events.RaycastAllCanvas(new System.Numerics.Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f)));
        if (hits.Count == 0 || !hits[0].Interactable)
        {
            return false;
        }

        for (var o = hits[0].GameObject; o != null; o = o.Parent)
        {
            if (o == c.GameObject)
            {
                return true;
            }
        }

        return false;
    }
}
