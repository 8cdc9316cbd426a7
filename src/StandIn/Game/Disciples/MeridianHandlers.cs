using System.Globalization;
using Protocol.Disciples;
using StandIn.Game.Player;

namespace StandIn.Game.Disciples;

/// <summary>
/// Meridians of an owned disciple: eight stages of eight minor meridians of 30 acupoints. Each acupoint costs
/// (minor + 16) / 2 inner-power points and adds 1–3 (×10 for health) to one of the ten attributes; the 30th
/// acupoint fills the minor meridian and moves on to the next, the eighth minor meridian completes the stage.
/// Filling the current meridian at once costs the price the client shows, ((minor + 16) / 2) × (31 − point).
/// </summary>
internal static class MeridianStore
{
    internal const int Points = 30;
    internal const int Minors = 8;
    internal const int Stages = 8;

    internal static int PointPrice(int minor) => (minor + 16) / 2;

    internal static int FillPrice(int minor, int point) => point <= Points ? PointPrice(minor) * (Points + 1 - point) : 0;

    internal static MeridianState Read(SqliteConnection c, SqliteTransaction t, long accountId, int id)
    {
        using var select = StandInDatabase.Command(c, t,
            "SELECT stage, minor, point, totals FROM meridians WHERE account_id = $a AND disciple_id = $id;", ("$a", accountId), ("$id", id));
        using var row = select.ExecuteReader();
        if (!row.Read())
        {
            return new MeridianState(0, 0, 0, new int[Meridians.Attributes]);
        }

        var totals = row.GetString(3).Split(',').Select(v => int.Parse(v, CultureInfo.InvariantCulture)).ToArray();
        return new MeridianState((byte)row.GetInt64(0), (byte)row.GetInt64(1), (byte)row.GetInt64(2), totals);
    }

    internal static void Write(SqliteConnection c, SqliteTransaction t, long accountId, int id, MeridianState s)
    {
        StandInDatabase.Execute(c, t, """
            INSERT INTO meridians (account_id, disciple_id, stage, minor, point, totals) VALUES ($a, $id, $s, $m, $p, $t)
            ON CONFLICT (account_id, disciple_id) DO UPDATE SET stage = excluded.stage, minor = excluded.minor,
                point = excluded.point, totals = excluded.totals;
            """, ("$a", accountId), ("$id", id), ("$s", (int)s.Stage), ("$m", (int)s.Minor), ("$p", (int)s.Point),
            ("$t", string.Join(",", s.Totals.Select(v => v.ToString(CultureInfo.InvariantCulture)))));
        StandInDatabase.Execute(c, t,
            "UPDATE disciples SET meridian_stages = $s WHERE account_id = $a AND disciple_id = $id;", ("$s", (int)s.Stage), ("$a", accountId), ("$id", id));
    }

    internal static int Power(SqliteConnection c, SqliteTransaction t, long accountId)
    {
        return (int)Math.Clamp(StandInDatabase.IntegerOr(c, t, 0, "SELECT inner_power FROM player_resources WHERE account_id = $a;",
            ("$a", accountId)), 0, int.MaxValue);
    }

    internal static void SetPower(SqliteConnection c, SqliteTransaction t, long accountId, int power)
    {
        StandInDatabase.Execute(c, t, "UPDATE player_resources SET inner_power = $n WHERE account_id = $a;", ("$n", power), ("$a", accountId));
    }

    /// <summary>One acupoint's gain: the attribute and the amount.</summary>
    internal static (byte Attribute, int Gain) Gain(Random random)
    {
        var k = random.Next(Meridians.Attributes);
        var n = random.Next(1, 4);
        return ((byte)k, k == 2 ? n * 10 : n);
    }

    /// <summary>Opens <paramref name="count"/> acupoints from the current one, adding their gains.</summary>
    internal static MeridianState Advance(MeridianState s, int count, int[] gains, Random random)
    {
        int stage = s.Stage, minor = s.Minor, point = s.Point;
        for (var i = 0; i < count && stage < Stages; i++)
        {
            var (k, g) = Gain(random);
            gains[k] += g;
            s.Totals[k] += g;
            point++;
            if (point >= Points)
            {
                point = 0;
                minor++;
                if (minor >= Minors)
                {
                    minor = 0;
                    stage++;
                }
            }
        }

        return new MeridianState((byte)stage, (byte)minor, (byte)point, s.Totals);
    }
}

/// <summary>236: the meridians of an owned disciple.</summary>
[请求处理]
public sealed class MeridianReadHandler : PlayerStateHandler
{
    public override byte Operation => Meridians.Read;

    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now) =>
        Meridians.TryReadRequest(payload, out var id) && DiscipleStore.Owns(c, t, accountId, id)
            ? Meridians.ReadReply(MeridianStore.Read(c, t, accountId, id))
            : Replies.Failure;
}

/// <summary>
/// The two ways of spending power on a disciple's meridians: the request names an owned disciple whose meridians
/// are not complete, the power covers the price, and the points opened raise the attributes.
/// </summary>
public abstract class MeridianSpendHandler : PlayerStateHandler
{
    internal override byte[] Answer(byte[] payload, SqliteConnection c, SqliteTransaction t, long accountId, long now)
    {
        if (!Meridians.TryReadRequest(payload, out var id) || !DiscipleStore.Owns(c, t, accountId, id))
        {
            return Replies.Failure;
        }

        var s = MeridianStore.Read(c, t, accountId, id);
        var power = MeridianStore.Power(c, t, accountId);
        var price = Price(s);
        if (s.Stage >= MeridianStore.Stages || power < price)
        {
            return Replies.Failure;
        }

        var gains = new int[Meridians.Attributes];
        var next = MeridianStore.Advance(s, Points(s), gains, Random.Shared);
        MeridianStore.Write(c, t, accountId, id, next);
        MeridianStore.SetPower(c, t, accountId, power - price);
        return Reply(next, power - price, gains);
    }

    private protected abstract int Price(MeridianState s);

    private protected abstract int Points(MeridianState s);

    private protected abstract byte[] Reply(MeridianState next, int power, int[] gains);
}

/// <summary>199: open one acupoint.</summary>
[请求处理]
public sealed class MeridianOpenHandler : MeridianSpendHandler
{
    public override byte Operation => Meridians.OpenOne;

    private protected override int Price(MeridianState s) => MeridianStore.PointPrice(s.Minor);

    private protected override int Points(MeridianState s) => 1;

    private protected override byte[] Reply(MeridianState next, int power, int[] gains)
    {
        var k = Array.FindIndex(gains, g => g != 0);
        return Meridians.OpenOneReply(next.Stage, next.Minor, next.Point, power, (byte)Math.Max(k, 0), k < 0 ? 0 : gains[k]);
    }
}

/// <summary>200: fill the current minor meridian.</summary>
[请求处理]
public sealed class MeridianFillHandler : MeridianSpendHandler
{
    public override byte Operation => Meridians.Fill;

    private protected override int Price(MeridianState s) => MeridianStore.FillPrice(s.Minor, s.Point);

    private protected override int Points(MeridianState s) => MeridianStore.Points - s.Point;

    private protected override byte[] Reply(MeridianState next, int power, int[] gains) =>
        Meridians.FillReply(next.Stage, next.Minor, next.Point, (uint)power, gains);
}
