namespace Engine.Rendering;

/// <summary>
/// Texts the game knows it will show (labels, toasts, table names). A renderer with a glyph cache reads them to
/// prepare glyphs before the first frame; anything not listed is still drawn, only prepared on first use.
/// </summary>
public static class TextPrewarm
{
    private static readonly object Gate = new();
    private static readonly List<string> Texts = [];

    /// <summary>Raised for every text added after start-up, so a live renderer can prepare it too.</summary>
    public static event Action<string>? Added;

    public static void Add(string? text)
    {
        if (string.IsNullOrEmpty(text))
        {
            return;
        }

        lock (Gate)
        {
            Texts.Add(text);
        }

        Added?.Invoke(text);
    }

    public static void AddRange(IEnumerable<string?> texts)
    {
        foreach (var t in texts)
        {
            Add(t);
        }
    }

    /// <summary>Every distinct character of the texts added so far.</summary>
    public static IReadOnlyCollection<char> Characters()
    {
        lock (Gate)
        {
            var set = new HashSet<char>();
            foreach (var t in Texts)
            {
                foreach (var c in t)
                {
                    set.Add(c);
                }
            }

            return set;
        }
    }
}
