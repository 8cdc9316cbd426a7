using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// The short open and close motion of a screen or popup, on the engine clock. Opening: each time the object is
/// shown it fades in and grows from <see cref="FromScale"/> to full size over <see cref="Duration"/>; it takes the
/// pointer from the first frame. Closing: hiding stays immediate (whatever hid it sees it gone and its controls stop
/// taking clicks at once), and what it showed in its last frame fades and shrinks away on top as a picture that no
/// pointer can hit. A motion over 0.15 s completes within 10 frames of a stepped test.
/// </summary>
public sealed class OpenCloseMotion : Component, IAlphaGroup, IDrawable
{
    /// <summary>Seconds an opening or closing takes.</summary>
    public const float Duration = 0.15f;

    /// <summary>The scale a screen grows from and shrinks to.</summary>
    public const float FromScale = 0.92f;

    private float _time = -1f;
    private Vector2 _restScale = Vector2.One;
    private long _drawnFrame = -10;

    /// <summary>When false no motion plays anywhere (screens appear and vanish at once).</summary>
    public static bool MotionOn { get; set; } = true;

    /// <summary>True while the opening plays.</summary>
    public bool IsOpening => _time >= 0f;

    /// <inheritdoc />
    public float Alpha => _time < 0f ? 1f : Ease(_time / Duration);

    /// <inheritdoc />
    public bool Interactable => true;

    /// <inheritdoc />
    public bool BlocksRaycasts => true;

    /// <inheritdoc />
    public bool IgnoreParentGroups => false;

    /// <summary>Puts the motion on a screen or popup (once) and returns it.</summary>
    public static OpenCloseMotion Attach(GameObject screen) => screen.GetComponent<OpenCloseMotion>() ?? screen.AddComponent<OpenCloseMotion>();

    /// <summary>Only notes that the object was drawn, so a close knows there is something to fade out.</summary>
    public void Draw(DrawContext context) => _drawnFrame = Time.FrameCount;

    protected internal override void OnEnable()
    {
        if (!MotionOn)
        {
            return;
        }

        if (_time < 0f)
        {
            _restScale = Transform.LocalScale;
        }

        _time = 0f;
        Apply();
    }

    protected internal override void Update()
    {
        if (_time < 0f)
        {
            return;
        }

        _time += Time.UnscaledDeltaTime;
        if (_time >= Duration)
        {
            Finish();
            return;
        }

        Apply();
    }

    protected internal override void OnDisable()
    {
        var wasShown = Time.FrameCount - _drawnFrame <= 1;
        Finish();
        if (MotionOn && wasShown && IsAlive && GameObject.Scene is { } scene && EngineHost.Current is { } host)
        {
            MotionGhosts.For(scene).Add(GameObject, host.DrawContext);
        }
    }

    protected internal override void OnDestroy() => Finish();

    private void Apply()
    {
        var k = FromScale + ((1f - FromScale) * Ease(_time / Duration));
        Transform.LocalScale = _restScale * k;
    }

    private void Finish()
    {
        if (_time < 0f)
        {
            return;
        }

        _time = -1f;
        if (GameObject != null)
        {
            Transform.LocalScale = _restScale;
        }
    }

    // Ease out: quick to start, settling gently.
    internal static float Ease(float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        var u = 1f - t;
        return 1f - (u * u * u);
    }
}
