namespace Engine.Audio;

/// <summary>Plays short sound effects, several at once, at its volume times each call's own scale.</summary>
public sealed class EffectsSource : Component
{
    private float _volume = 1f;

    /// <summary>0..1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 0f;
    }

    /// <summary>Silences every effect of this source.</summary>
    public bool Mute { get; set; }

    /// <summary>Plays <paramref name="clip"/> once; a missing clip, a muted or silent source or a hidden object plays nothing.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled)
        {
            return;
        }

        var v = Mute ? 0f : Math.Clamp(_volume * volumeScale, 0f, 1f);
        if (v <= 0f)
        {
            return;
        }

        AudioSystem.Safe(this, "PlayEffect", b => b.PlayEffect(clip, v));
    }
}
