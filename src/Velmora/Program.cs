using Velmora.Games.Shell;
using Velmora.Games.Shell.Automation;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora;

/// <summary>The command line: parse, open the window (or run headless), play.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>
    /// Runs the game; returns 0, 2 for a command line that cannot be used, 3 when no window can be
    /// opened (each with one clear line on <paramref name="error"/>), 1 when a screenshot could not be
    /// saved, and 128 + the signal's number when the system asked the game to stop.
    /// </summary>
    public static int Run(string[] args, TextWriter output, TextWriter error)
    {
        AppOptions options;
        try
        {
            options = CommandLine.Parse(args, SceneCatalog.Exists);
            if (options.Help)
            {
                output.WriteLine(CommandLine.Usage);
                return 0;
            }
            if (options.Version)
            {
                output.WriteLine("velmora " + AppVersion.Text);
                return 0;
            }
            CheckOutput("--events", options.EventsFile, regularOnly: false);
            CheckOutput("--screenshot", options.Screenshot, regularOnly: true);
        }
        catch (CommandLineException e)
        {
            error.WriteLine("velmora: " + e.Message);
            return 2;
        }

        var log = new Log { Sink = error, SinkLevel = options.Verbose ? LogLevel.Info : LogLevel.Warning };
        Textos.Start(log, options.Pseudo);
        if (options.Headless)
        {
            using var host = AppHost.Start(options, new HeadlessBackend(realTime: !options.Fast), log);
            using var stop = new StopSignals(host.Engine.Device.Quit);
            host.Run();
            return stop.ExitCode(0);
        }
        if (WindowCheck.Problem() is { } problem)
        {
            error.WriteLine("velmora: " + problem);
            return 3;
        }
        return WindowLauncher.Run(options, log);
    }

    private static void CheckOutput(string option, string? path, bool regularOnly)
    {
        if (path is not null && OutputPath.Problem(path, regularOnly, ShownValue.Of) is { } problem)
            throw new CommandLineException($"{option} \"{ShownValue.Of(path)}\" {problem}.");
    }
}
