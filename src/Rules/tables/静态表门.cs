namespace Rules.Tables;

/// <summary>
/// The one gate of the shared static tables: whoever fills one (the client's start-up, the in-process stand-in's
/// table checks, a test's reset) holds it, so two threads never fill a table at once and a reader that took it
/// finds every table it asked for whole. The tables' initialisers build nothing when their table is built already.
/// </summary>
public static class 静态表门
{
    /// <summary>Held while a table is filled or emptied.</summary>
    public static readonly Lock 门 = new();
}
