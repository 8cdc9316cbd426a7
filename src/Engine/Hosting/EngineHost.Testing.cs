using System.Numerics;
using Engine.Input;

namespace Engine;

/// <summary>Drivers for headless tests: input is injected at the root so real hit-testing runs.</summary>
public sealed partial class EngineHost
{
    /// <summary>The scripted platform; fails when the host runs on a real one.</summary>
    public ScriptedPlatform Scripted => Platform as ScriptedPlatform
        ?? throw new InvalidOperationException("input can only be injected into a host with a ScriptedPlatform");

    /// <summary>An object anywhere in the scene by name or path tail (see <see cref="Scene.Find"/>); null when none.</summary>
    public GameObject? Find(string path) => Scene.Find(path);

    /// <summary>Like <see cref="Find"/>, but fails with the path and the names that exist.</summary>
    public GameObject Get(string path) => Scene.Get(path);

    /// <summary>Clicks the object found by name or path; fails when it does not exist (listing what does) or is covered.</summary>
    public void Click(string path) => Click(Get(path));

    /// <summary>
    /// Clicks the centre of <paramref name="target"/> the way a player would: moves the pointer there, steps a
    /// frame, presses, steps, releases, steps. Fails when the object is gone or hidden, when nothing takes the
    /// pointer there, or when something else lies on top of it.
    /// </summary>
    public void Click(GameObject target)
    {
        var platform = HoverToPress(target);
        platform.PointerDown = true;
        Step();
        platform.PointerDown = false;
        Step();
    }

    /// <summary>
    /// Taps the centre of <paramref name="target"/> with the press and the release both between two frames, as
    /// touchpad tapping does; fails like <see cref="Click(GameObject)"/> when it cannot be reached.
    /// </summary>
    public void Tap(GameObject target)
    {
        HoverToPress(target).Tap();
        Step();
    }

    /// <summary>
    /// Drags from one canvas point to another: move, step, press, step, then <paramref name="frames"/> frames of even
    /// movement, release, step.
    /// </summary>
    public void Drag(Vector2 fromCanvas, Vector2 toCanvas, int frames = 10)
    {
        var platform = Scripted;
        frames = Math.Max(1, frames);
        platform.PointerDown = false;
        platform.PointerPosition = Scene.Scaler.CanvasToScreen(fromCanvas);
        Step();
        platform.PointerDown = true;
        Step();
        for (var i = 1; i <= frames; i++)
        {
            platform.PointerPosition = Scene.Scaler.CanvasToScreen(Vector2.Lerp(fromCanvas, toCanvas, i / (float)frames));
            Step();
        }

        platform.PointerDown = false;
        Step();
    }

    /// <summary>Drags from the centre of <paramref name="target"/> by <paramref name="canvasOffset"/>; fails like <see cref="Click(GameObject)"/> when it cannot be reached.</summary>
    public void Drag(GameObject target, Vector2 canvasOffset, int frames = 10)
    {
        var centre = PointAt(target);
        Scripted.PointerPosition = Scene.Scaler.CanvasToScreen(centre);
        Step();
        EnsureHit(target, centre);
        Drag(centre, centre + canvasOffset, frames);
    }

    /// <summary>Moves the pointer (not pressed) to a canvas point and steps a frame.</summary>
    public void MovePointer(Vector2 canvasPoint)
    {
        Scripted.PointerPosition = Scene.Scaler.CanvasToScreen(canvasPoint);
        Step();
    }

    /// <summary>Scrolls the wheel over a canvas point and steps a frame.</summary>
    public void Scroll(Vector2 canvasPoint, float wheel)
    {
        var platform = Scripted;
        platform.PointerPosition = Scene.Scaler.CanvasToScreen(canvasPoint);
        platform.WheelDelta = wheel;
        Step();
    }

    /// <summary>Types <paramref name="text"/> as committed characters to the selected object and steps a frame.</summary>
    public void Type(string text)
    {
        Scripted.Type(text ?? string.Empty);
        Step();
    }

    /// <summary>Presses and releases a key over one frame, with Control held when <paramref name="control"/> is true.</summary>
    public void PressKey(Key key, bool control = false)
    {
        var platform = Scripted;
        if (control)
        {
            platform.PressKey(Key.LeftControl);
        }

        platform.PressKey(key);
        Step();
        platform.ReleaseKey(key);
        if (control)
        {
            platform.ReleaseKey(Key.LeftControl);
        }
    }

    /// <summary>
    /// The texts the player can read in a subtree (the whole scene when null): every enabled text source of an active
    /// object, in draw order, empty texts left out.
    /// </summary>
    public List<string> VisibleTexts(GameObject? subtree = null)
    {
        var list = new List<string>();
        if (subtree != null)
        {
            if (subtree.IsAlive && subtree.ActiveInHierarchy)
            {
                CollectTexts(subtree, list);
            }

            return list;
        }

        foreach (var root in Scene.Roots.ToArray())
        {
            CollectTexts(root, list);
        }

        return list;
    }

    private static void CollectTexts(GameObject o, List<string> into)
    {
        if (!o.ActiveSelf || !o.IsAlive)
        {
            return;
        }

        foreach (var c in o.ComponentList)
        {
            if (c is ITextSource t && c.Enabled && !c.DestroyedFlag)
            {
                string text;
                try
                {
                    text = t.VisibleText;
                }
                catch (Exception ex)
                {
                    Log.Exception(ex, $"reading the text of {o.PathName}");
                    continue;
                }

                if (!string.IsNullOrEmpty(text))
                {
                    into.Add(text);
                }
            }
        }

        foreach (var child in o.ChildList)
        {
            CollectTexts(child, into);
        }
    }

    private Vector2 PointAt(GameObject target)
    {
        ArgumentNullException.ThrowIfNull(target);
        if (!target.IsAlive)
        {
            throw new InvalidOperationException($"cannot reach '{target.Name}': it was destroyed");
        }

        if (!target.InScene)
        {
            throw new InvalidOperationException($"cannot reach '{target.PathName}': it is not in the scene");
        }

        if (!target.ActiveInHierarchy)
        {
            var hidden = target;
            for (var o = target; o != null; o = o.Parent)
            {
                if (!o.ActiveSelf)
                {
                    hidden = o;
                }
            }

            throw new InvalidOperationException($"cannot reach '{target.PathName}': '{hidden.PathName}' is hidden");
        }

        return target.Transform.WorldRect.Center;
    }

    // The pointer moves to the target's centre and a frame passes, as when a player's finger arrives; the press
    // that follows must land on the target itself.
    private ScriptedPlatform HoverToPress(GameObject target)
    {
        var centre = PointAt(target);
        var platform = Scripted;
        platform.PointerDown = false;
        platform.PointerPosition = Scene.Scaler.CanvasToScreen(centre);
        Step();
        EnsureHit(target, centre);
        return platform;
    }

    private void EnsureHit(GameObject target, Vector2 centre)
    {
        var hits = Events.RaycastAllCanvas(centre);
        if (hits.Count == 0)
        {
            throw new InvalidOperationException(
                $"cannot reach '{target.PathName}': nothing takes the pointer at its centre ({centre.X:0.#}, {centre.Y:0.#})" +
                " (no pointer target there, or it lies outside the view or its clip)");
        }

        var top = hits[0].GameObject;
        if (IsSameBranch(top, target))
        {
            return;
        }

        throw new InvalidOperationException(
            $"cannot reach '{target.PathName}': '{top.PathName}' covers it at ({centre.X:0.#}, {centre.Y:0.#}). Under the pointer: " +
            string.Join(", ", hits.Select(h => h.GameObject.PathName)));
    }

    // The hit may be a part of the control (its label), or the control that handles clicks for a label without a
    // pointer target of its own; anything else on top is a cover.
    private static bool IsSameBranch(GameObject hit, GameObject target)
    {
        for (var o = hit; o != null; o = o.Parent)
        {
            if (o == target)
            {
                return true;
            }
        }

        var handler = ExecuteEvents.GetEventHandler<IPointerClickHandler>(target);
        return handler != null && handler == ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit);
    }
}
