using System.Net;
using System.Net.Sockets;
using Engine;

namespace StandIn;

/// <summary>
/// Which accepted connections are served. Every connection is accepted at once, so the listen backlog never
/// fills whatever peers do; then, under one lock:
/// <list type="bullet">
/// <item>an address over <see cref="StandInOptions.MaxConnectionsPerSource"/> or a neighbourhood over
/// <see cref="StandInOptions.MaxConnectionsPerNeighbourhood"/> (over both channels) is refused at once (a reset);</item>
/// <item>below <see cref="StandInOptions.MaxConnections"/> on its channel, with no one waiting, the connection is
/// served;</item>
/// <item>else it joins the channel's queue (unread, at most <see cref="StandInOptions.MaxWaiting"/>; a full queue
/// drops the oldest waiting connection of the neighbourhood holding most, when that holds at least as many as the
/// newcomer's), and the queue is served, the neighbourhood holding fewest first: each takes a free place or the
/// place of the connection idle longest (no byte for <see cref="StandInOptions.IdleGraceMs"/> at least, its
/// request not yet whole) of the neighbourhood holding most connections on the channel, as long as that one holds
/// at least as many as the waiting one's own. A neighbourhood holding few always finds room, and a crowd pushes
/// out only its own or another crowd's. One that waited <see cref="StandInOptions.ReadTimeoutMs"/> is closed.</item>
/// </list>
/// </summary>
public sealed partial class StandInServer
{
    private readonly object _admission = new();
    private readonly Dictionary<IPAddress, int> _open = [];
    private readonly Dictionary<Neighbourhood, int> _openPlaces = [];

    /// <summary>Connections from <paramref name="source"/> open now, served or waiting (tests).</summary>
    internal int OpenConnections(IPAddress source)
    {
        lock (_admission)
        {
            return _open.GetValueOrDefault(Normalise(source));
        }
    }

    /// <summary>Connections from <paramref name="source"/> accepted and waiting for a place (tests).</summary>
    internal int WaitingConnections(IPAddress source)
    {
        lock (_admission)
        {
            var address = Normalise(source);
            return new[] { _requests, _text }.Sum(c => c?.Waiting.Values.Sum(q => q.Count(w => w.Source.Equals(address))) ?? 0);
        }
    }

    /// <summary>Connections of <paramref name="source"/>'s neighbourhood open now on both channels (tests).</summary>
    internal int NeighbourhoodConnections(IPAddress source)
    {
        lock (_admission)
        {
            return _openPlaces.GetValueOrDefault(Neighbourhood.Of(source));
        }
    }

    private void Admit(Channel channel, Socket socket)
    {
        IPAddress source;
        try
        {
            source = Normalise(((IPEndPoint)socket.RemoteEndPoint!).Address);
        }
        catch (Exception ex) when (ex is SocketException or ObjectDisposedException)
        {
            socket.Dispose();
            return;
        }

        var place = Neighbourhood.Of(source);
        List<Connection> start = [];
        List<Connection> shed = [];
        List<Connection> dropped = [];
        string? refusal = null;
        lock (_admission)
        {
            if (_open.GetValueOrDefault(source) >= _options.MaxConnectionsPerSource)
            {
                refusal = "over source bound";
            }
            else if (_openPlaces.GetValueOrDefault(place) >= _options.MaxConnectionsPerNeighbourhood)
            {
                refusal = "over neighbourhood bound";
            }
            else
            {
                var connection = new Connection(socket, source, channel, Environment.TickCount64, CancellationTokenSource.CreateLinkedTokenSource(_stopping.Token));
                Count(connection);
                if (channel.Served < Math.Max(_options.MaxConnections, 1) && channel.WaitingCount == 0)
                {
                    Serve(connection, start);
                }
                else if (channel.WaitingCount < _options.MaxWaiting || DropWaiting(channel, connection, dropped))
                {
                    // In the queue with the others, so that a crowd's newcomer never goes before a lighter
                    // neighbourhood's; then the queue takes what room there is or can be made.
                    Wait(connection);
                    Promote(channel, start, shed, dropped);
                }
                else
                {
                    Forget(connection);
                    dropped.Add(connection);
                    refusal = "channel full";
                }
            }
        }

        switch (refusal)
        {
            case "over source bound":
                // Refused at once (a reset, so neither side keeps the closed connection around).
                _log.Write(LogLevel.Warning, refusal, $"stand-in: {source} holds {_options.MaxConnectionsPerSource} connections already; refused");
                Refuse(socket);
                break;
            case "over neighbourhood bound":
                _log.Write(LogLevel.Warning, refusal, $"stand-in: the neighbourhood of {source} holds {_options.MaxConnectionsPerNeighbourhood} connections already; refused");
                Refuse(socket);
                break;
            case "channel full":
                _log.Write(LogLevel.Warning, refusal, $"stand-in: the {channel.Name} channel and its queue are full and {source}'s neighbourhood holds most; refused");
                break;
        }

        Finish(start, shed, dropped);
    }

    /// <summary>Lets waiting connections of <paramref name="channel"/> in while there is room or an idle
    /// connection can make it, and closes the ones that waited too long.</summary>
    private void Promote(Channel channel)
    {
        List<Connection> start = [];
        List<Connection> shed = [];
        List<Connection> dropped = [];
        lock (_admission)
        {
            Promote(channel, start, shed, dropped);
        }

        Finish(start, shed, dropped);
    }

    private void Promote(Channel channel, List<Connection> start, List<Connection> shed, List<Connection> dropped)
    {
        var now = Environment.TickCount64;
        foreach (var queue in channel.Waiting.Values.ToList())
        {
            while (queue.First is { } oldest && now - oldest.Value.AcceptedAt >= _options.ReadTimeoutMs)
            {
                Forget(oldest.Value);
                dropped.Add(oldest.Value);
            }
        }

        while (channel.WaitingCount > 0)
        {
            // The oldest waiting connection of the neighbourhood holding fewest, the oldest of those.
            Connection? next = null;
            var fewest = int.MaxValue;
            foreach (var (place, queue) in channel.Waiting)
            {
                var holds = channel.Places[place].Count;
                var first = queue.First!.Value;
                if (holds < fewest || (holds == fewest && first.AcceptedAt < next!.AcceptedAt))
                {
                    (next, fewest) = (first, holds);
                }
            }

            if (channel.Served >= Math.Max(_options.MaxConnections, 1) && !MakeRoom(channel, next!, now, shed))
            {
                return;
            }

            Unwait(next!);
            Serve(next!, start);
        }
    }

    /// <summary>Frees a place on the full channel for <paramref name="newcomer"/> by shedding the connection idle
    /// longest of the neighbourhood holding most, when that holds at least as many as the newcomer's. A search that
    /// finds none notes when the first connection could have been idle long enough, and until then none is made.</summary>
    private bool MakeRoom(Channel channel, Connection newcomer, long now, List<Connection> shed)
    {
        if (now < channel.NoneIdleBefore)
        {
            return false;
        }

        var own = channel.Places[newcomer.Place].Count;
        Connection? victim = null;
        var victimHolds = 0;
        var earliest = long.MaxValue;
        foreach (var (_, connections) in channel.Places)
        {
            var eligible = connections.Count >= own && connections.Count >= victimHolds;
            Connection? idlest = null;
            foreach (var connection in connections)
            {
                if (connection.State != Admission.Served || connection.Busy)
                {
                    continue;
                }

                var last = connection.LastActivity;
                earliest = Math.Min(earliest, last);
                if (eligible && now - last >= _options.IdleGraceMs && (idlest is null || last < idlest.LastActivity))
                {
                    idlest = connection;
                }
            }

            if (idlest is not null && (victim is null || connections.Count > victimHolds || idlest.LastActivity < victim.LastActivity))
            {
                (victim, victimHolds) = (idlest, connections.Count);
            }
        }

        if (victim is null)
        {
            // Activity only moves on and busy connections stay busy: nothing is idle long enough before then.
            channel.NoneIdleBefore = earliest == long.MaxValue ? now + SweepIntervalMs : earliest + _options.IdleGraceMs;
            return false;
        }

        Forget(victim);
        shed.Add(victim);
        return true;
    }

    /// <summary>Makes room in the full queue for <paramref name="newcomer"/>: drops the oldest waiting connection of
    /// the neighbourhood holding most, when that holds at least as many as the newcomer's.</summary>
    private bool DropWaiting(Channel channel, Connection newcomer, List<Connection> dropped)
    {
        var own = channel.Places[newcomer.Place].Count;
        Connection? victim = null;
        var victimHolds = 0;
        foreach (var (place, queue) in channel.Waiting)
        {
            var holds = channel.Places[place].Count;
            if (holds >= own && holds > victimHolds)
            {
                (victim, victimHolds) = (queue.First!.Value, holds);
            }
        }

        if (victim is null)
        {
            return false;
        }

        Forget(victim);
        dropped.Add(victim);
        return true;
    }

    private static void Wait(Connection connection)
    {
        var channel = connection.Channel;
        if (!channel.Waiting.TryGetValue(connection.Place, out var queue))
        {
            channel.Waiting[connection.Place] = queue = new LinkedList<Connection>();
        }

        connection.State = Admission.Waiting;
        connection.WaitingNode = queue.AddLast(connection);
        channel.WaitingCount++;
    }

    private static void Unwait(Connection connection)
    {
        var node = connection.WaitingNode!;
        var queue = node.List!;
        queue.Remove(node);
        connection.WaitingNode = null;
        connection.Channel.WaitingCount--;
        if (queue.Count == 0)
        {
            connection.Channel.Waiting.Remove(connection.Place);
        }
    }

    /// <summary>Counts a new connection for its address, its neighbourhood and its channel.</summary>
    private void Count(Connection connection)
    {
        _open[connection.Source] = _open.GetValueOrDefault(connection.Source) + 1;
        _openPlaces[connection.Place] = _openPlaces.GetValueOrDefault(connection.Place) + 1;
        var places = connection.Channel.Places;
        if (!places.TryGetValue(connection.Place, out var list))
        {
            places[connection.Place] = list = new LinkedList<Connection>();
        }

        connection.PlaceNode = list.AddLast(connection);
    }

    private void Serve(Connection connection, List<Connection> start)
    {
        connection.State = Admission.Served;
        connection.Channel.Served++;
        connection.AcceptedAt = connection.LastActivity = Environment.TickCount64;
        start.Add(connection);
    }

    /// <summary>Takes a connection off every count (once; later calls do nothing).</summary>
    private void Forget(Connection connection)
    {
        if (connection.State == Admission.Gone)
        {
            return;
        }

        var channel = connection.Channel;
        if (connection.State == Admission.Served)
        {
            channel.Served--;
        }

        if (connection.WaitingNode is not null)
        {
            Unwait(connection);
        }

        var list = connection.PlaceNode!.List!;
        list.Remove(connection.PlaceNode);
        connection.PlaceNode = null;
        if (list.Count == 0)
        {
            channel.Places.Remove(connection.Place);
        }

        Uncount(_open, connection.Source);
        Uncount(_openPlaces, connection.Place);
        connection.State = Admission.Gone;
    }

    private static void Uncount<TKey>(Dictionary<TKey, int> counts, TKey key)
        where TKey : notnull
    {
        if (counts.TryGetValue(key, out var open) && open > 1)
        {
            counts[key] = open - 1;
        }
        else
        {
            counts.Remove(key);
        }
    }

    /// <summary>A served connection ended: its place goes to a waiting one.</summary>
    private void Ended(Connection connection)
    {
        List<Connection> start = [];
        List<Connection> shed = [];
        List<Connection> dropped = [];
        lock (_admission)
        {
            Forget(connection);
            if (!_stopping.IsCancellationRequested)
            {
                Promote(connection.Channel, start, shed, dropped);
            }
        }

        Finish(start, shed, dropped);
    }

    /// <summary>Outside the lock: serves the admitted, ends the shed and resets the dropped.</summary>
    private void Finish(List<Connection> start, List<Connection> shed, List<Connection> dropped)
    {
        foreach (var connection in shed)
        {
            _log.Write(LogLevel.Warning, "shed", $"stand-in: the {connection.Channel.Name} channel is full; an idle connection of {connection.Source}'s neighbourhood, which holds most, was closed");
            Evict(connection);
        }

        foreach (var connection in dropped)
        {
            Refuse(connection.Socket);
            connection.Cancel.Dispose();
        }

        foreach (var connection in start)
        {
            Begin(connection);
        }
    }

    /// <summary>At stop: the connections still waiting are reset.</summary>
    private void CloseWaiting(Channel channel)
    {
        List<Connection> dropped = [];
        lock (_admission)
        {
            foreach (var waiting in channel.Waiting.Values.SelectMany(q => q).ToList())
            {
                Forget(waiting);
                dropped.Add(waiting);
            }
        }

        Finish([], [], dropped);
    }
}
