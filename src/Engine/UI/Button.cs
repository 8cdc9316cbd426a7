using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// A clickable control: <see cref="OnClick"/> runs on a click while the button is interactable. A press gives it a
/// short scale punch (to 0.95 for 0.08 s of the engine clock); every click is announced through
/// <see cref="EventSystem.ButtonClicked"/>, where the game hangs its click sound.
/// </summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>How long the press punch lasts, in seconds.</summary>
    public const float PunchSeconds = 0.08f;

    /// <summary>The smallest scale of the press punch.</summary>
    public const float PunchScale = 0.95f;

    private float _punchTime = -1f;
    private Vector2 _restScale = Vector2.One;

    /// <summary>Raised on every click while interactable.</summary>
    public UIEvent OnClick { get; private set; } = new();

    /// <summary>The main button of its panel: Enter presses it.</summary>
    public bool IsDefault { get; set; }

    /// <summary>The close or back button of its panel: Esc presses it.</summary>
    public bool IsCancel { get; set; }

    /// <summary>Whether a press gives the short scale punch (on by default).</summary>
    public bool Punch { get; set; } = true;

    /// <summary>Whether a click is announced for the click sound (on by default).</summary>
    public bool ClickSound { get; set; } = true;

    /// <summary>True while the press punch plays.</summary>
    public bool IsPunching => _punchTime >= 0f;

    /// <summary>A click from the event system: raises <see cref="OnClick"/> when interactable.</summary>
    public void OnPointerClick(PointerEventData e)
    {
        if (!IsInteractable())
        {
            return;
        }

        e.Used = true;
        Clicked();
    }

    /// <summary>Clicks the button from code (keyboard shortcuts, tests), with the same interactable checks.</summary>
    public void Press()
    {
        if (IsInteractable())
        {
            StartPunch();
            Clicked();
        }
    }

    public override void OnPointerDown(PointerEventData e)
    {
        base.OnPointerDown(e);
        if (IsPressed)
        {
            StartPunch();
        }
    }

    protected internal override void Update()
    {
        if (_punchTime < 0f)
        {
            return;
        }

        _punchTime += Time.UnscaledDeltaTime;
        if (_punchTime >= PunchSeconds)
        {
            EndPunch();
            return;
        }

        ApplyPunch();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        EndPunch();
    }

    protected internal override void OnCloned(Component original, CloneMap map)
    {
        OnClick = new UIEvent();
        if (_punchTime >= 0f)
        {
            // A copy taken mid-punch starts at rest.
            Transform.LocalScale = _restScale;
            _punchTime = -1f;
        }
    }

    private void Clicked()
    {
        if (ClickSound)
        {
            EventSystem.Current?.AnnounceButtonClick(this);
        }

        OnClick.Invoke();
    }

    private void StartPunch()
    {
        if (!Punch || GameObject == null)
        {
            return;
        }

        if (_punchTime < 0f)
        {
            _restScale = Transform.LocalScale;
        }

        _punchTime = 0f;
        ApplyPunch();
    }

    private void ApplyPunch()
    {
        // Down in the first quarter, held, back up in the last quarter.
        var f = _punchTime / PunchSeconds;
        var depth = MathF.Min(1f, MathF.Min(4f * f, 4f * (1f - f)));
        Transform.LocalScale = _restScale * (1f - ((1f - PunchScale) * MathF.Max(depth, 0.25f)));
    }

    private void EndPunch()
    {
        if (_punchTime < 0f)
        {
            return;
        }

        _punchTime = -1f;
        if (GameObject != null)
        {
            Transform.LocalScale = _restScale;
        }
    }
}
