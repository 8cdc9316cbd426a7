namespace Engine;

/// <summary>Counts without LINQ, so a per-frame property allocates nothing (the predicates are static lambdas).</summary>
internal static class ListCount
{
    public static int Where<T>(List<T> items, Func<T, bool> counts)
    {
        var n = 0;
        foreach (var item in items)
        {
            n += counts(item) ? 1 : 0;
        }

        return n;
    }
}
