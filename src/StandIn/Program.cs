/*
 * Turns the command line into options, runs the server on them and reports the outcome as an exit
 * code. Main hands Run the console writers and a callback that blocks until a stop signal; Run
 * parses, starts the server, calls the callback and stops the server when it returns. TryParse
 * fills the options and leaves the reason for a refusal in its problem text, while Describe does
 * the same for an exception thrown by the start. The callback runs only after a successful start.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Runtime.InteropServices;
using Engine;

namespace StandIn;

/// <summary>
/// Runs the stand-in server until Ctrl+C or SIGTERM. Every argument is checked before anything is created; every
/// start-up failure ends with one line naming the cause and a non-zero exit code (2 for bad arguments, 1 when
/// the server cannot start).
/// </summary>
public static class Program
{
    /// <summary>
    /// The ranges quoted here are enforced in TryParse and TryParseCompensation, so a change to one
    /// needs the other.
    /// </summary>
    public const string Usage =
        "usage: StandIn [--host 127.0.0.1] [--port 1256] [--text-port 1236] [--db PATH] [--zones 3]\n" +
        "               [--clock \"YYYY-MM-DD HH:MM\"] [--compensation ZONE:MONTH-DAY:TYPE,ID,COUNT[;TYPE,ID,COUNT...]] [--gm on] [--help]\n" +
        "  --gm on      answer the developer panel's GM commands (operation 100) from loopback callers\n" +
        "  --host       address or name to listen on (default 127.0.0.1)\n" +
        "  --port       request channel port, 0 for a free one (default 1256)\n" +
        "  --text-port  text channel port, 0 for a free one (default 1236)\n" +
        "  --db         SQLite file (default standin.db in the game's data directory)\n" +
        "  --zones      open zones, 1 to 999 (default 3)\n" +
        "  --clock      start the game clock at this date and time (it runs on from there), e.g. \"2026-03-02 18:30\"\n" +
        "  --compensation  a maintenance letter sent once to every player of ZONE, naming the date MONTH-DAY, with\n" +
        "               up to 20 rewards of (reward type 0-255, id, count 1 or more), e.g. 1:3-15:4,0,200;3,0,5000";

    public static int Main(string[] args)
    {
        return Run(args, Console.Out, Console.Error, server =>
        {
            // Quiet until started, so a failed start prints only its reason.
            Log.ConsoleLevel = LogLevel.Debug;
            WaitForStopSignal(server);
        });
    }

    /// <summary>Parses <paramref name="args"/>, starts the server, runs <paramref name="untilStopped"/> and stops
    /// it again. Returns the exit code.</summary>
    internal static int Run(string[] args, TextWriter output, TextWriter error, Action<StandInServer> untilStopped)
    {
        // Help wins wherever it stands, even in the place of another option's value or beside bad
        // arguments, because it is looked for before parsing.
        if (args.Any(a => a is "--help" or "-h"))
        {
            output.WriteLine(Usage);
            return 0;
        }

        if (!TryParse(args, out var options, out var problem))
        {
            error.WriteLine($"stand-in: {problem} (--help shows the usage)");
            return 2;
        }

        // Disposed on every way out below, the failed start included.
        using var server = new StandInServer(options);
        try
        {
            server.Start();
        }
        catch (Exception ex)
        {
            error.WriteLine($"stand-in: {Describe(ex, options)}");
            return 1;
        }

        // The ports are read from the started server, not from the options, because an option of 0
        // asks for a free port whose number is known only after the start.
        output.WriteLine($"stand-in server on {options.Host}: requests {server.RequestPort}, text {server.TextPort}, database {server.Database!.Path}");
        untilStopped(server);
        server.Stop();
        return 0;
    }

    /// <summary>Reads "ZONE:MONTH-DAY:TYPE,ID,COUNT;..." into a compensation; false for anything else.</summary>
    internal static bool TryParseCompensation(string value, out 补偿设置? 补偿)
    {
        补偿 = null;
        // For example, 1:3-15:4,0,200;3,0,5000 splits into zone 1, month 3 with day 15, and the
        // two rewards (4, 0, 200) and (3, 0, 5000).
        var parts = value.Split(':');
        if (parts.Length != 3 || !Number(parts[0], out var zone) || zone is < 1 or > 999)
        {
            return false;
        }

        var date = parts[1].Split('-');
        // The date carries no year, so its day is checked against 2024, a leap year: 2-29 passes
        // and 2-30 does not. The month's range must be tested first, since DaysInMonth throws
        // outside 1 to 12.
        if (date.Length != 2 || !Number(date[0], out var month) || !Number(date[1], out var day)
            || month is < 1 or > 12 || day < 1 || day > DateTime.DaysInMonth(2024, month))
        {
            return false;
        }

        var rewards = new List<Protocol.Lists.RewardEntry>();
        foreach (var entry in parts[2].Split(';'))
        {
            var f = entry.Split(',');
            // The upper bounds keep the casts below from overflowing; lower bounds for type and id
            // are not needed because Number yields no negatives. An empty entry, as a trailing
            // semicolon leaves, has one field and refuses the whole value, so the list is never
            // empty after the loop.
            if (f.Length != 3 || !Number(f[0], out var type) || type > byte.MaxValue || !Number(f[1], out var id) || id > short.MaxValue
                || !Number(f[2], out var count) || count < 1)
            {
                return false;
            }

            rewards.Add(new Protocol.Lists.RewardEntry((byte)type, (short)id, count));
        }

        if (rewards.Count > 20)
        {
            return false;
        }

        补偿 = new 补偿设置(zone, month, day, rewards);
        return true;

        // Digits only: a sign, a blank or a number beyond the int range gives false.
        static bool Number(string text, out int n) => int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out n);
    }

    /// <summary>
    /// Reads the arguments as name and value pairs. No arguments leave the defaults, and an option
    /// given twice keeps its last value. On false the options may be partly filled, so only the
    /// problem text is of use.
    /// </summary>
    internal static bool TryParse(string[] args, out StandInOptions options, out string problem)
    {
        options = new StandInOptions();
        problem = "";
        for (var i = 0; i < args.Length; i += 2)
        {
            var name = args[i];
            // Names are checked before values, so an unknown option at the end is reported as
            // unknown, not as lacking a value. A name added here needs its own case below, or the
            // default branch would read its value as a zone count.
            if (name is not ("--host" or "--port" or "--text-port" or "--db" or "--zones" or "--compensation" or "--gm" or "--clock"))
            {
                problem = $"unknown option {name}";
                return false;
            }

            if (i + 1 >= args.Length)
            {
                problem = $"{name} needs a value";
                return false;
            }

            // Taken as it stands, even when it looks like an option: --port --db fails as a port
            // that is not a number.
            var value = args[i + 1];
            switch (name)
            {
                case "--gm":
                    if (value is not ("on" or "off"))
                    {
                        problem = $"--gm must be on or off, not {value}";
                        return false;
                    }

                    options.GM开关 = value == "on";
                    break;
                case "--host":
                    if (!TryResolve(value, out var address))
                    {
                        problem = $"unknown host {value}";
                        return false;
                    }

                    // Holds the resolved address as text, so a host name given here appears as its
                    // address in later messages.
                    options.Host = address.ToString();
                    break;
                case "--port" or "--text-port":
                    // No sign is accepted, so only the upper bound needs a test; 0 passes and
                    // means a free port.
                    if (!int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var port) || port > IPEndPoint.MaxPort)
                    {
                        problem = $"{name} must be a number from 0 to {IPEndPoint.MaxPort}, not {value}";
                        return false;
                    }

                    if (name == "--port")
                    {
                        options.RequestPort = port;
                    }
                    else
                    {
                        options.TextPort = port;
                    }

                    break;
                case "--db":
                    if (string.IsNullOrWhiteSpace(value) || value.IndexOf('\0') >= 0)
                    {
                        problem = "--db needs a file path";
                        return false;
                    }

                    options.DatabasePath = value;
                    break;
                case "--clock":
                    if (!StandInOptions.读时钟(value, out var 起点))
                    {
                        problem = $"--clock must read YYYY-MM-DD HH:MM, not {value}";
                        return false;
                    }

                    options.GameClock = StandInOptions.时钟始于(起点);
                    break;
                case "--compensation":
                    if (!TryParseCompensation(value, out var 补偿))
                    {
                        problem = $"--compensation must read ZONE:MONTH-DAY:TYPE,ID,COUNT[;...] (zone 1 to 999, a real date, 1 to 20 rewards), not {value}";
                        return false;
                    }

                    options.Compensation = 补偿;
                    break;
                default:
                    // Reached by --zones alone, as the name check above lets no other unhandled
                    // name through.
                    if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var zones) || zones is < 1 or > 999)
                    {
                        problem = $"--zones must be a number from 1 to 999, not {value}";
                        return false;
                    }

                    options.OpenZones = zones;
                    break;
            }
        }

        // Compared after the loop, so the order of the options does not matter and a clash with a
        // default is caught too: with the text port left at 1236, --port 1236 alone fails. Two
        // zeros are allowed, since each channel then gets its own free port.
        if (options.RequestPort != 0 && options.RequestPort == options.TextPort)
        {
            problem = $"--port and --text-port must differ (both {options.RequestPort})";
            return false;
        }

        return true;
    }

    /// <summary>One line naming why the server could not start.</summary>
    internal static string Describe(Exception ex, StandInOptions options)
    {
        var database = Path.GetFullPath(options.ResolvedDatabasePath);
        // The first matching arm wins, so the arms with particular error codes must stay above the
        // general one for the same exception type.
        return ex switch
        {
            SocketException { SocketErrorCode: SocketError.AddressAlreadyInUse } s => $"port {PortOf(s, options)} on {options.Host} is already in use",
            SocketException { SocketErrorCode: SocketError.AddressNotAvailable } => $"{options.Host} is not an address of this machine",
            SocketException { SocketErrorCode: SocketError.AccessDenied } s => $"no permission to listen on port {PortOf(s, options)}",
            SocketException s => $"cannot listen on {options.Host} port {PortOf(s, options)}: {s.Message}",
            SqliteException { SqliteErrorCode: 26 or 11 } => $"{database} is damaged or not a stand-in database",
            SqliteException { SqliteErrorCode: 8 or 14 or 23 } => $"cannot write the database {database} (read-only file or folder?)",
            SqliteException s => $"database {database} cannot be used: {s.Message}",
            UnauthorizedAccessException => $"no permission to create or write the database {database}",
            IOException io => $"cannot create or open the database {database}: {io.Message}",
            InvalidOperationException => ex.Message,
            _ => $"could not start: {ex.GetType().Name}: {ex.Message}",
        };
    }

    /// <summary>
    /// Uses the port attached to the exception under PortKey; without one, the failing channel is
    /// unknown and both configured ports are named, as in "1256 or 1236".
    /// </summary>
    private static object PortOf(SocketException ex, StandInOptions options) =>
        ex.Data[StandInServer.PortKey] ?? $"{options.RequestPort} or {options.TextPort}";

    private static bool TryResolve(string host, out IPAddress address)
    {
        // A literal address is used directly, without a name lookup.
        if (IPAddress.TryParse(host, out address!))
        {
            return true;
        }

        try
        {
            var addresses = Dns.GetHostAddresses(host);
            address = addresses.FirstOrDefault(a => a.AddressFamily == AddressFamily.InterNetwork) ?? addresses.FirstOrDefault()!;
            return address is not null;
        }
        catch (Exception ex) when (ex is SocketException or ArgumentException)
        {
            // A name that cannot be resolved or is malformed becomes an ordinary parse error, so
            // the user sees "unknown host" and exit code 2.
            return false;
        }
    }

    private static void WaitForStopSignal(StandInServer server)
    {
        // Set by either signal handler while the calling thread waits below. It stays set, so a
        // signal that arrives before the wait begins is not lost.
        using var done = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            // Without this the runtime would end the process once the handler returns, and Run
            // would not get to stop the server.
            e.Cancel = true;
            done.Set();
        };
        // A service manager stops it with SIGTERM: close the listeners and the database cleanly then too.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            // Suppresses the default termination, for the same reason as with Ctrl+C.
            context.Cancel = true;
            done.Set();
        });
        done.Wait();
    }
}
