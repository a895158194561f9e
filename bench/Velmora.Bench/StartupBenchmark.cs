using System.Diagnostics;

namespace Velmora.Bench;

/// <summary>Process start to the first presented frame of "Menu", against a bare window, alternating runs; medians.</summary>
public static class StartupBenchmark
{
    public static int Run(string[] args)
    {
        var runs = args.Length > 0 ? int.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
        var game = Path.Combine(AppContext.BaseDirectory, "Velmora.dll");
        var data = Path.Combine(Path.GetTempPath(), "velmora-startup-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"GDPR_ACCEPTED\": 1}");
        var app = new List<double>();
        var bare = new List<double>();
        Console.WriteLine($"{"run",4}{"app_ms",10}{"bare_ms",10}");
        for (var i = 0; i < runs; i++)
        {
            app.Add(FirstFrame("dotnet", [game, "--frames", "2", "--data-dir", data]));
            bare.Add(FirstFrame("dotnet", [typeof(BareWindow).Assembly.Location, "bare-window", "2"]));
            Console.WriteLine($"{i + 1,4}{Stats.F(app[^1], 1),10}{Stats.F(bare[^1], 1),10}");
        }
        var appMs = Stats.Median(app);
        var bareMs = Stats.Median(bare);
        Console.WriteLine($"startup ratio={Stats.F(appMs / bareMs)} app_ms={Stats.F(appMs, 1)} bare_ms={Stats.F(bareMs, 1)}");
        return 0;
    }

    private static double FirstFrame(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments)
            info.ArgumentList.Add(a);
        info.Environment["VELMORA_REPORT_FIRST_FRAME"] = "1";
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("first-frame-ms=", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"no first frame reported by {string.Join(' ', arguments)}: {output}");
        return double.Parse(line["first-frame-ms=".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }
}
