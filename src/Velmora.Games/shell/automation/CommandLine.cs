/*
 * Turns the argument list into one AppOptions record, or throws CommandLineException with a
 * message to show the user. Parse walks the arguments once, copying the record with one change per
 * option, and small readers check each value before it is stored. Rules that join two options are
 * checked only after the walk, so the order of options does not matter. The code keeps no state
 * between calls, and the caller supplies the test for which scenes exist.
 */
using System.Globalization;
using Velmora.Games.Speech;
using Velmora.Rules;

namespace Velmora.Games.Shell.Automation;

/// <summary>A command line that cannot be used; its message is one clear line for the user.</summary>
public sealed class CommandLineException(string message) : Exception(message);

/// <summary>Reads the command line into <see cref="AppOptions"/>; a bad value is one clear message, never a crash.</summary>
public static class CommandLine
{
    /// <summary>
    /// Written by hand: the scene names, ranges and defaults here are not derived from the checks
    /// below, so a change to an option in Parse must be repeated in this text.
    /// </summary>
    public const string Usage = """
        Velmora: board games for children.
        Options:
          --scene NAME      start in a scene (Menu, MenuOcaSerpientes, MenuParchis, MenuTresRaya, Oca, Serpientes, Parchis, TresEnRaya, TresEnRayaTresFichas, ParentalScreen)
          --lang 0|1|2      language: 0 English, 1 Spanish, 2 Portuguese (stored, as if chosen in the menu)
          --seed N          seed of the random source, to replay a run
          --data-dir DIR    folder of the settings file (default: $XDG_CONFIG_HOME/velmora, ~/.config/velmora, %APPDATA%\velmora)
          --headless        no window; --fast runs the clock as fast as the computer can
          --frames N        quit after N frames
          --screenshot PATH save a PNG of the window at the last frame
          --size WxH        window size in pixels
          --fullscreen      start covering the whole screen (F11 switches back)
          --dev             development mode
          --mute            no sound at all for this run (the parents' switches stay as they are)
          --scan SECONDS    one-switch scanning for this run, the ring resting SECONDS (1-5) on each control
          --players N       players of the goose game and snakes and ladders (1-4)
          --seats ABCD      Parchís seats blue, red, green, yellow: 0 empty, 1 human, 2 computer (at least two taken)
          --autoplay        human seats are played by a random tapper
          --games N         with --autoplay: play N games, then quit
          --events FILE     append one JSON line per game event
          --verbose         also log what the game does, not only warnings and errors
          --pseudo          every text lengthened and accented, to try the layout (for developers)
          --version         print the version and quit
          --help            print these options and quit
        """;

    /// <summary>
    /// The first problem found ends the parse, so no half-filled record is returned. The scene test
    /// runs only on a name given with --scene; the default scene is not put through it.
    /// </summary>
    public static AppOptions Parse(IReadOnlyList<string> args, Func<string, bool> sceneExists)
    {
        // Options not given keep the record's defaults. A null Language, Players or Seats lets
        // AppHost tell "not given" from a real 0.
        var o = new AppOptions();
        var given = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var name = args[i];
            // Every option counts once: a second one would silently win over the first.
            if (!given.Add(Aliases.GetValueOrDefault(name, name)))
                throw new CommandLineException($"{ShownValue.Of(name)} is given more than once.");
            // Moves the loop's own index past the value, so the value is not read as an option
            // next time round. The next argument is taken whatever it starts with, which lets
            // "--seed -5" work.
            string Value()
            {
                if (i + 1 >= args.Count)
                    throw new CommandLineException($"{name} needs a value.");
                return args[++i];
            }
            // Each arm yields a whole new record built on the previous one. --help and --version
            // only set a flag here, so a bad argument after them still throws.
            o = name switch
            {
                "--scene" => o with { Scene = Scene(Value(), sceneExists) },
                "--lang" => o with { Language = Int(name, Value(), 0, 2) },
                "--scan" => o with { ScanSeconds = Int(name, Value(), ScanSetting.MinSeconds, ScanSetting.MaxSeconds) },
                "--seed" => o with { Seed = Int(name, Value(), int.MinValue, int.MaxValue) },
                "--data-dir" => o with { DataDir = NonEmpty(name, Value()) },
                "--headless" => o with { Headless = true },
                "--fast" => o with { Fast = true },
                "--frames" => o with { Frames = Int(name, Value(), 1, int.MaxValue) },
                "--screenshot" => o with { Screenshot = NonEmpty(name, Value()) },
                "--size" => Size(o, Value()),
                "--fullscreen" => o with { Fullscreen = true },
                "--dev" => o with { Dev = true },
                "--mute" => o with { Mute = true },
                "--players" => o with { Players = Int(name, Value(), 1, 4) },
                "--seats" => o with { Seats = Seats(Value()) },
                "--autoplay" => o with { Autoplay = true },
                "--games" => o with { Games = Int(name, Value(), 1, int.MaxValue) },
                "--events" => o with { EventsFile = NonEmpty(name, Value()) },
                "--verbose" => o with { Verbose = true },
                "--pseudo" => o with { Pseudo = true },
                "--version" => o with { Version = true },
                "--help" or "-h" => o with { Help = true },
                _ => throw new CommandLineException($"Unknown option \"{ShownValue.Of(name)}\". Try --help."),
            };
        }
        // Checked after the loop so that "--games 5 --autoplay" passes just as "--autoplay --games
        // 5" does.
        if (o.Games is not null && !o.Autoplay)
            throw new CommandLineException("--games needs --autoplay.");
        if (o.Screenshot is not null && o.Headless)
            throw new CommandLineException("--screenshot needs a window; leave out --headless.");
        if (o.Fullscreen && o.Headless)
            throw new CommandLineException("--fullscreen needs a window; leave out --headless.");
        if (o.Fast && !o.Headless)
            throw new CommandLineException("--fast needs --headless.");
        return o;
    }

    /// <summary>Names that stand for the same option (a repeat under another name is still a repeat).</summary>
    private static readonly Dictionary<string, string> Aliases = new(StringComparer.Ordinal) { ["-h"] = "--help" };

    private static string Scene(string value, Func<string, bool> exists) =>
        exists(value) ? value : throw new CommandLineException($"There is no scene called \"{ShownValue.Of(value)}\". Try --help for the list.");

    /// <summary>
    /// Both bounds are inclusive. Text that is no number and a number out of range end in the same
    /// message; a minimum of int.MinValue, as for --seed, leaves the range out of it.
    /// </summary>
    private static int Int(string name, string value, int min, int max)
    {
        if (!TryWholeNumber(value, out var n) || n < min || n > max)
            throw new CommandLineException(min == int.MinValue ? $"{name} needs a whole number, not \"{ShownValue.Of(value)}\"." : $"{name} needs a whole number from {min} to {(max == int.MaxValue ? "up" : max)}, not \"{ShownValue.Of(value)}\".");
        return n;
    }

    /// <summary>A whole number written plainly: ASCII digits with an optional leading minus, no spaces, no plus sign.</summary>
    public static bool TryWholeNumber(string value, out int n)
    {
        // The out value must be set here because the tests below can stop before TryParse runs.
        n = 0;
        var digits = value.StartsWith('-') ? value.AsSpan(1) : value.AsSpan();
        // "-" fails as it has no digits, and "--5" because a second minus remains. "99999999999"
        // passes the digit test but overflows in TryParse, so it is false too. The whole value is
        // parsed, sign included, so that -2147483648 still fits.
        return digits.Length > 0 && !digits.ContainsAnyExceptInRange('0', '9') && int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out n);
    }

    private static string NonEmpty(string name, string value) =>
        string.IsNullOrWhiteSpace(value) ? throw new CommandLineException($"{name} needs a value.") : value;

    /// <summary>
    /// "1020" becomes [1, 0, 2, 0], with two seats taken, and passes; "0100" has one and is
    /// refused.
    /// </summary>
    private static int[] Seats(string value)
    {
        if (value.Length != 4 || value.Any(c => c is < '0' or > '2'))
            throw new CommandLineException($"--seats needs four digits 0, 1 or 2 (blue, red, green, yellow), not \"{ShownValue.Of(value)}\".");
        // The check above leaves only '0' to '2', so the subtraction gives 0 to 2.
        var seats = value.Select(c => c - '0').ToArray();
        if (seats.Count(s => s != SeatKind.Empty) < 2)
            throw new CommandLineException($"--seats needs at least two seats taken, not \"{ShownValue.Of(value)}\".");
        return seats;
    }

    /// <summary>
    /// Takes the whole record because one value sets two properties.
    /// </summary>
    private static AppOptions Size(AppOptions o, string value)
    {
        var parts = value.Split('x', 'X');
        // The count of parts is tested first, so "1280" or "1280x720x2" is refused before parts
        // are read. 320x240 and 8000x8000 are both still accepted.
        if (parts.Length != 2 || !TryWholeNumber(parts[0], out var w) || !TryWholeNumber(parts[1], out var h) || w < 320 || h < 240 || w > 8000 || h > 8000)
            throw new CommandLineException($"--size needs WIDTHxHEIGHT such as 1280x720, not \"{ShownValue.Of(value)}\".");
        return o with { WindowWidth = w, WindowHeight = h };
    }
}
