using System.Globalization;
using System.Runtime.InteropServices;
using Engine;

namespace StandIn;

/// <summary>
/// Runs the stand-in server until Ctrl+C or SIGTERM. Options: --host ADDRESS, --port N, --text-port N, --db PATH, --zones N.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        var options = new StandInOptions();
        try
        {
            for (var i = 0; i < args.Length; i++)
            {
                var value = i + 1 < args.Length ? args[i + 1] : throw new ArgumentException($"{args[i]} needs a value");
                switch (args[i])
                {
                    case "--host":
                        options.Host = value;
                        break;
                    case "--port":
                        options.RequestPort = int.Parse(value, CultureInfo.InvariantCulture);
                        break;
                    case "--text-port":
                        options.TextPort = int.Parse(value, CultureInfo.InvariantCulture);
                        break;
                    case "--db":
                        options.DatabasePath = value;
                        break;
                    case "--zones":
                        options.OpenZones = int.Parse(value, CultureInfo.InvariantCulture);
                        break;
                    default:
                        throw new ArgumentException($"unknown option {args[i]}");
                }

                i++;
            }
        }
        catch (Exception ex) when (ex is ArgumentException or FormatException or OverflowException)
        {
            Console.Error.WriteLine(ex.Message);
            Console.Error.WriteLine("usage: StandIn [--host 127.0.0.1] [--port 1256] [--text-port 1236] [--db PATH] [--zones 3]");
            return 2;
        }

        Log.ConsoleLevel = LogLevel.Debug;
        using var done = new ManualResetEventSlim();
        Console.CancelKeyPress += (_, e) =>
        {
            e.Cancel = true;
            done.Set();
        };
        // A service manager stops it with SIGTERM: close the listeners and the database cleanly then too.
        using var terminate = PosixSignalRegistration.Create(PosixSignal.SIGTERM, context =>
        {
            context.Cancel = true;
            done.Set();
        });

        using var server = new StandInServer(options);
        server.Start();
        Console.WriteLine($"stand-in server on {options.Host}: requests {server.RequestPort}, text {server.TextPort}, database {server.Database!.Path}");
        done.Wait();
        server.Stop();
        return 0;
    }
}
