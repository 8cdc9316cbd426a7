namespace Engine;

/// <summary>What the last frame of a host did; tests read it to check that a still screen does no work.</summary>
public sealed class FrameStats
{
    /// <summary>Layout groups arranged and size fitters fitted in the last frame.</summary>
    public int LayoutsArranged { get; internal set; }

    /// <summary>Layout groups arranged and size fitters fitted since the host started.</summary>
    public long LayoutsArrangedTotal { get; internal set; }

    /// <summary>Frames run since the host started.</summary>
    public long Frames { get; internal set; }
}
