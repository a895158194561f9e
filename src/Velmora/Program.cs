using Velmora.Games.Shell;
using Velmora.Games.Shell.Automation;
using Velmora.Games.Shell.Language;
using Velmora.Platform;

namespace Velmora;

/// <summary>The command line: parse, open the window (or run headless), play.</summary>
public static class Program
{
    public static int Main(string[] args) => Run(args, Console.Out, Console.Error);

    /// <summary>Runs the game; returns 0, or 2 for a command line that cannot be used (one clear line on <paramref name="error"/>).</summary>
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
            if (options.EventsFile is not null)
                CheckWritable(options.EventsFile);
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
            host.Run();
            return 0;
        }
        return WindowLauncher.Run(options, log);
    }

    private static void CheckWritable(string path)
    {
        try
        {
            using var _ = new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new CommandLineException($"cannot write the events file \"{path}\": {e.Message}");
        }
    }
}
