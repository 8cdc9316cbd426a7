using StandIn.Game;
using StandIn.Game.Ads;

namespace StandIn;

/// <summary>The byte channel's handlers by operation and sub-operation.</summary>
public sealed class HandlerRegistry
{
    private readonly Dictionary<(byte Operation, int SubOperation), IHandler> _handlers = [];
    private readonly Dictionary<(byte Operation, int SubOperation), Func<IHandler, IHandler>> _waitingWraps = [];
    private 广告确认处理? _广告;

    /// <summary>Every handler and advertisement grant marked as such (<see cref="请求处理Attribute"/>,
    /// <see cref="广告奖励Attribute"/>), then what each feature's registration adds (<see cref="服务器功能Attribute"/>).</summary>
    public static HandlerRegistry CreateDefault()
    {
        var registry = 请求处理表.全部登记(new HandlerRegistry());
        foreach (var 功能 in 服务器功能表.全部)
        {
            功能.登记(registry);
        }

        registry.检查完整();
        return registry;
    }

    /// <summary>Adds one request of an operation whose requests are told apart only by their length (142: a
    /// training roll, a manual synthesis, exchange or advancement, one martial feed).</summary>
    internal HandlerRegistry 按长度(int length, IHandler handler)
    {
        var key = Key(handler.Operation, null);
        if (!_handlers.TryGetValue(key, out var existing))
        {
            existing = new 按长度分派处理(handler.Operation);
            Add(existing);
        }

        if (existing is not 按长度分派处理 byLength)
        {
            throw new ArgumentException($"operation {handler.Operation} has a handler that does not dispatch by length", nameof(handler));
        }

        byLength.Add(length, handler);
        return this;
    }

    /// <summary>Adds what one advertisement type grants to the confirmation 255/87 (registered with its first type).</summary>
    internal HandlerRegistry AddAdReward(I广告奖励 reward)
    {
        if (_广告 is null)
        {
            _广告 = new 广告确认处理();
            Add(_广告);
        }

        _广告.登记(reward);
        return this;
    }

    /// <summary>Puts a wrapper around the handler registered for <paramref name="operation"/> (a later request of
    /// the same operation that the wrapper tells apart). The handler may be registered later: the wrapper waits for it.</summary>
    internal HandlerRegistry 包装(byte operation, Func<IHandler, IHandler> wrap)
    {
        var key = Key(operation, null);
        if (_handlers.TryGetValue(key, out var inner))
        {
            _handlers[key] = wrap(inner);
        }
        else if (!_waitingWraps.TryAdd(key, wrap))
        {
            throw new ArgumentException($"operation {operation} has a wrapper waiting already", nameof(operation));
        }

        return this;
    }

    /// <summary>Fails when a wrapper still waits for a handler nobody registered.</summary>
    internal void 检查完整()
    {
        if (_waitingWraps.Count > 0)
        {
            throw new InvalidOperationException($"operation {_waitingWraps.Keys.First().Item1} has a wrapper but no handler to wrap");
        }
    }

    public HandlerRegistry Add(IHandler handler)
    {
        if (handler.Operation == 255 != handler.SubOperation.HasValue)
        {
            throw new ArgumentException("operation 255 needs a sub-operation, and only it has one", nameof(handler));
        }

        var key = Key(handler.Operation, handler.SubOperation);
        if (_waitingWraps.Remove(key, out var wrap))
        {
            handler = wrap(handler);
        }

        if (!_handlers.TryAdd(key, handler))
        {
            throw new ArgumentException(
                $"operation {handler.Operation}/{handler.SubOperation} has two handlers: {_handlers[key].GetType().FullName} and {handler.GetType().FullName}",
                nameof(handler));
        }

        return this;
    }

    /// <summary>Puts <paramref name="handler"/> in the place of the one registered for its request (a test's short
    /// pages or scripted rolls); fails when there is none, so a replacement never adds a request.</summary>
    internal HandlerRegistry 换上(IHandler handler)
    {
        var key = Key(handler.Operation, handler.SubOperation);
        if (!_handlers.ContainsKey(key))
        {
            throw new ArgumentException($"operation {handler.Operation}/{handler.SubOperation} has no handler to replace", nameof(handler));
        }

        _handlers[key] = handler;
        return this;
    }

    /// <summary>The operations and sub-operations (−1 for none) that have a handler.</summary>
    internal IEnumerable<(byte Operation, int SubOperation)> 已登记() => _handlers.Keys;

    /// <summary>The handler for a payload, or null when the payload names none.</summary>
    public IHandler? Find(ReadOnlySpan<byte> payload)
    {
        if (payload.IsEmpty)
        {
            return null;
        }

        byte? sub = null;
        if (payload[0] == 255)
        {
            if (payload.Length < 10)
            {
                return null;
            }

            sub = payload[9];
        }

        return _handlers.GetValueOrDefault(Key(payload[0], sub));
    }

    private static (byte, int) Key(byte operation, byte? sub) => (operation, sub ?? -1);
}
