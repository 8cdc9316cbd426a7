/*
 * Turns the command line into one immutable options record, or into an error text the caller can
 * show. Parse walks the arguments once by index, and each recognised option replaces the record
 * with a changed copy. The helpers that read a value throw FormatException with a ready message,
 * which Parse catches and hands back through its out parameter together with null. Rules that
 * involve several options, and the frame count that depends on another option, are settled after
 * the loop, when the whole line has been read.
 */
using System.Globalization;
using System.Net;

namespace Game;

/// <summary>The game's command line.</summary>
public sealed record GameOptions
{
    /// <summary>
    /// The defaults and ranges in this text are typed by hand: 540x960 repeats the initial Width
    /// and Height, 60 frames the last step of Parse, and 0.1 to 20 its speed check. Change both
    /// sides together. The closing quotes set how much indentation is stripped from each line.
    /// </summary>
    public const string Usage = """
        usage: Game [options]
          --server HOST        game server host (default: the stand-in server, started on 127.0.0.1)
          --screenshot FILE    write the last frame as a PNG file and exit (see --frames)
          --frames N           run N frames, then exit (default 60 with --screenshot)
          --size WxH           window size in pixels (default 540x960)
          --measure            print start-up and per-frame timings, then exit
          --bare-window        only open a window and show one cleared frame, print when, then exit
                               (what --measure compares the game's first frame with)
          --bare-still KIND    only open a window and show 300 frames at 60 a second, each cleared
                               (KIND clear) or covered by one full-window picture (KIND picture),
                               print the process's CPU, then exit (what --measure compares a still
                               screen with)
          --no-audio           do not open the sound device
          --demo               show the engine's widget demonstration instead of the game
          --tour DIR           visit every screen of the screenshot tour, write DIR/<step>.png and
                               DIR/checks.tsv, then exit (non-zero when a step failed)
          --replay             play a seven-against-seven fight on the replay screen (3x speed with --measure)
          --speed X            run the game clock X times faster (0.1 to 20; replays and screenshots)
          --test-account       enter with a ready test account on the in-process stand-in (CI)
          --local              play the local game: no login and no server, saved on this device
          --clock "YYYY-MM-DD HH:MM"  start the in-process stand-in's game clock at this date and time
                               (the alliance tournament's Monday and Tuesday can be played at any hour)
          --dev                the developer keys and tools (builds with the developer tools only)
          --help               show this text
        """;

    /// <summary>
    /// Null when not given. Parse lets through an IP address or a DNS name, so a URL or a name with
    /// a port such as game:7000 is refused.
    /// </summary>
    public string? Server { get; init; }

    public string? ScreenshotPath { get; init; }

    /// <summary>
    /// 0 means not given, which is unambiguous because PositiveInt refuses a typed 0.
    /// </summary>
    public int Frames { get; init; }

    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    /// <summary>
    /// Tells a typed --size 540x960 apart from the same numbers standing as defaults.
    /// </summary>
    public bool SizeGiven { get; init; }

    public bool Measure { get; init; }

    /// <summary>Open a window, show one cleared frame and exit: the floor the game's first frame is measured against.</summary>
    public bool BareWindow { get; init; }

    /// <summary>Show a still bare window (cleared, or one full-window picture) at 60 frames a second and print its CPU.</summary>
    public BareStill? BareStill { get; init; }

    public bool Audio { get; init; } = true;

    /// <summary>
    /// Parse does not stop at --help: a wrong argument after it still gives an error instead of a
    /// record with this set.
    /// </summary>
    public bool Help { get; init; }

    /// <summary>The folder the screenshot tour writes into; null when not touring.</summary>
    public string? TourDirectory { get; init; }

    /// <summary>Show the widget demonstration screen instead of the game.</summary>
    public bool Demo { get; init; }

    /// <summary>Play a seven-against-seven fight on the replay screen over the login screen.</summary>
    public bool Replay { get; init; }

    /// <summary>Game clock speed (the engine's time scale); 0 when not given.</summary>
    public float Speed { get; init; }
    /// <summary>Register (once) and enter a ready test account against the in-process stand-in.</summary>
    public bool TestAccount { get; init; }

    /// <summary>Play the local game: no login, no server; its save is kept on the device.</summary>
    public bool Local { get; init; }

    /// <summary>Where the in-process stand-in's game clock starts; null: the device clock.</summary>
    public DateTime? Clock { get; init; }

    /// <summary>Asked for the developer keys (honoured only by a build with the developer tools).</summary>
    public bool Dev { get; init; }

    /// <summary>Parses the arguments; returns null and an error text when they are wrong.</summary>
    public static GameOptions? Parse(IReadOnlyList<string> args, out string error)
    {
        var o = new GameOptions();
        // The out parameter needs a value on every path; it stays empty when parsing succeeds.
        error = string.Empty;
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            // Takes the argument after the current option and moves the loop's own index onto it,
            // so that the loop does not read the value as an option. With --frames 10 --demo, i
            // goes from 0 to 1 here and the loop's step then lands on --demo at 2. Call it once
            // per value, since each call consumes an argument.
            string Value()
            {
                if (i + 1 >= args.Count)
                {
                    throw new FormatException($"{arg} needs a value");
                }

                return args[++i];
            }

            try
            {
                switch (arg)
                {
                    case "--server":
                        var host = Value();
                        if (!IsHostName(host))
                        {
                            throw new FormatException($"not a host name or address: {host}");
                        }

                        // Since the record is copied with one property changed, giving an option
                        // twice leaves the later value in force.
                        o = o with { Server = host };
                        break;
                    case "--screenshot":
                        o = o with { ScreenshotPath = Value() };
                        break;
                    case "--frames":
                        o = o with { Frames = PositiveInt(Value(), arg) };
                        break;
                    case "--size":
                        var (w, h) = Size(Value());
                        o = o with { Width = w, Height = h, SizeGiven = true };
                        break;
                    case "--tour":
                        o = o with { TourDirectory = Value() };
                        break;
                    case "--demo":
                        o = o with { Demo = true };
                        break;
                    case "--speed":
                        var v = Value();
                        // The range is tested as a negated pattern so that NaN, which TryParse
                        // accepts and which fails both comparisons, is refused too. Exponents are
                        // allowed: 1e1 gives 10. A typed 0 is refused, which keeps 0 free to mean
                        // not given.
                        if (!float.TryParse(v, NumberStyles.Float, CultureInfo.InvariantCulture, out var speed) || !(speed is >= 0.1f and <= 20f))
                        {
                            throw new FormatException($"--speed needs a number from 0.1 to 20, not {v}");
                        }

                        o = o with { Speed = speed };
                        break;
                    case "--replay":
                        o = o with { Replay = true };
                        break;
                    case "--test-account":
                        o = o with { TestAccount = true };
                        break;
                    case "--local":
                        o = o with { Local = true };
                        break;
                    case "--clock":
                        var c = Value();
                        // Date and time arrive as one argument, so the space between them has to
                        // be quoted in the shell.
                        if (!StandIn.StandInOptions.读时钟(c, out var 起点))
                        {
                            throw new FormatException($"--clock needs a date and time YYYY-MM-DD HH:MM, not {c}");
                        }

                        o = o with { Clock = 起点 };
                        break;
                    case "--dev":
                        o = o with { Dev = true };
                        break;
                    case "--bare-window":
                        o = o with { BareWindow = true };
                        break;
                    case "--bare-still":
                        // The enum is qualified with its namespace because inside this record the
                        // plain name finds the nullable property. An unknown kind throws before
                        // the copy is made.
                        o = o with
                        {
                            BareStill = Value() switch
                            {
                                "clear" => Game.BareStill.Clear,
                                "picture" => Game.BareStill.Picture,
                                var k => throw new FormatException($"--bare-still needs clear or picture, not {k}"),
                            },
                        };
                        break;
                    case "--measure":
                        o = o with { Measure = true };
                        break;
                    case "--no-audio":
                        o = o with { Audio = false };
                        break;
                    case "-h" or "--help":
                        o = o with { Help = true };
                        break;
                    default:
                        throw new FormatException($"unknown option {arg}");
                }
            }
            catch (FormatException ex)
            {
                // Parsing ends at the first wrong argument, so one message is reported even when
                // several are wrong.
                error = ex.Message;
                return null;
            }
        }

        // Conflicts are checked after the loop so that the order of the options does not matter.
        // With --clock, --local and --server together, this message wins over the next one.
        if (o.Clock != null && (o.Local || o.Server != null))
        {
            error = "--clock sets the in-process stand-in's clock: it cannot be combined with --local or --server";
            return null;
        }

        if (o.Local && (o.TestAccount || o.Replay || o.Server != null))
        {
            error = "--local plays without a server: it cannot be combined with --test-account, --replay or --server";
            return null;
        }

        // The tour builds each step's own scene (the local ones among them): a local game around it would draw only
        // the local steps and fail the others.
        if (o.Local && o.TourDirectory != null)
        {
            error = "--tour already pictures the local screens among every other: it cannot be combined with --local (run --tour DIR alone)";
            return null;
        }

        // Waiting until here lets --frames stand before or after --screenshot: a typed 5 is kept,
        // and only the untouched 0 becomes 60. Without a screenshot, 0 is passed on.
        if (o.ScreenshotPath != null && o.Frames == 0)
        {
            o = o with { Frames = 60 };
        }

        return o;
    }

    /// <summary>
    /// NumberStyles.None allows digits alone, so +5, -5, 1,000 and padded text fail. A number too
    /// big for an int fails in TryParse and gets the same message as 0 or anything above 1,000,000.
    /// </summary>
    private static int PositiveInt(string text, string option) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n > 0 && n <= 1_000_000
            ? n
            : throw new FormatException($"{option} needs a positive whole number, not {text}");

    /// <summary>
    /// Accepts exactly two digit-only parts around a small or capital x, the width from 240 to 8192
    /// and the height from 320 to 8192. 540x960 gives (540, 960); 540x leaves an empty second part
    /// and 1x2x3 makes three parts, so both throw.
    /// </summary>
    private static (int, int) Size(string text)
    {
        var parts = text.Split('x', 'X');
        if (parts.Length == 2
            && int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out var w)
            && int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out var h)
            && w is >= 240 and <= 8192 && h is >= 320 and <= 8192)
        {
            return (w, h);
        }

        throw new FormatException($"--size needs WIDTHxHEIGHT (at least 240x320), not {text}");
    }

    /// <summary>
    /// Checks the form only and looks nothing up, so a well-formed name that does not exist passes
    /// here. Addresses are tried first because CheckHostName reports them as IPv4 or IPv6, not as
    /// Dns.
    /// </summary>
    private static bool IsHostName(string host) =>
        IPAddress.TryParse(host, out _) || Uri.CheckHostName(host) == UriHostNameType.Dns;
}

/// <summary>What a still bare window shows each frame (<c>--bare-still</c>).</summary>
public enum BareStill
{
    /// <summary>Only cleared.</summary>
    Clear,

    /// <summary>Cleared and covered by one full-window picture.</summary>
    Picture,
}
