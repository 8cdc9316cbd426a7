namespace StandIn.Text;

/// <summary>The text channel's handlers by message name.</summary>
public sealed class TextHandlerRegistry
{
    /// <summary>Reply to a message no handler knows, or one that is malformed.</summary>
    public const string Refused = "0";

    private readonly Dictionary<string, ITextHandler> _handlers = new(StringComparer.Ordinal);

    public static TextHandlerRegistry CreateDefault() => new TextHandlerRegistry()
        .Add(new TextRegisterHandler())
        .Add(new TextLoginCheckHandler())
        .Add(new TextRenameHandler());

    public TextHandlerRegistry Add(ITextHandler handler)
    {
        if (!_handlers.TryAdd(handler.Name, handler))
        {
            throw new ArgumentException($"message {handler.Name} has a handler already", nameof(handler));
        }

        return this;
    }

    /// <summary>The handler named by the text's first field, or null.</summary>
    public ITextHandler? Find(string message)
    {
        var end = message.IndexOfAny(['~', '^']);
        return _handlers.GetValueOrDefault(end < 0 ? message : message[..end]);
    }
}
