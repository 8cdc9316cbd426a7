namespace Engine;

/// <summary>A component that shows text; tests read a subtree's visible texts through it.</summary>
public interface ITextSource
{
    /// <summary>The text as the player sees it (markup removed).</summary>
    string VisibleText { get; }
}
