/*
 * Times three programs from launch to first frame: the game under dotnet, its native build and a
 * bare window. Run first settles which native build to use, calling PublishNative when no path is
 * given, then starts the three in turn through FirstFrame. Each child reports its own time on
 * standard output, and the medians become ratios against the bare window.
 */
using System.Diagnostics;

namespace Velmora.Bench;

/// <summary>
/// Process start to the first presented frame of "Menu", for the JIT build and the native (NativeAOT)
/// build, against a bare window, alternating runs; medians. <c>startup [RUNS] [--aot PATH]</c>: without
/// a path the native build is published afresh into a temporary folder, so it is never a stale one.
/// </summary>
public static class StartupBenchmark
{
    public static int Run(string[] args)
    {
        var aotIndex = Array.IndexOf(args, "--aot");
        var givenAot = aotIndex >= 0 && aotIndex + 1 < args.Length ? args[aotIndex + 1] : null;
        // Removes the option and its value so that only the run count is left: "5 --aot X" and
        // "--aot X 5" both give "5". Math.Min keeps the range valid when --aot is the last
        // argument, in which case a build is published.
        string[] numbers = aotIndex < 0 ? args : [.. args[..aotIndex], .. args[Math.Min(aotIndex + 2, args.Length)..]];
        var runs = numbers.Length > 0 ? int.Parse(numbers[0], System.Globalization.CultureInfo.InvariantCulture) : 10;
        var game = Path.Combine(AppContext.BaseDirectory, "Velmora.dll");
        var data = Path.Combine(Path.GetTempPath(), "velmora-startup-" + Environment.ProcessId);
        Directory.CreateDirectory(data);
        // Both game variants read the same prepared folder, so they start from equal settings.
        File.WriteAllText(Path.Combine(data, "settings.json"), "{\"GDPR_ACCEPTED\": 1}");
        var published = givenAot is null ? PublishNative() : null;
        var native = givenAot ?? Path.Combine(published!, "bin", "Velmora");
        try
        {
            var app = new List<double>();
            var aot = new List<double>();
            var bare = new List<double>();
            Console.WriteLine($"{"run",4}{"app_ms",10}{"aot_ms",10}{"bare_ms",10}");
            for (var i = 0; i < runs; i++)
            {
                // One start of each program per round spreads slow changes in the machine's load
                // over all three lists.
                app.Add(FirstFrame("dotnet", [game, "--frames", "2", "--data-dir", data]));
                aot.Add(FirstFrame(native, ["--frames", "2", "--data-dir", data]));
                bare.Add(FirstFrame("dotnet", [typeof(BareWindow).Assembly.Location, "bare-window", "2"]));
                Console.WriteLine($"{i + 1,4}{Stats.F(app[^1], 1),10}{Stats.F(aot[^1], 1),10}{Stats.F(bare[^1], 1),10}");
            }
            var appMs = Stats.Median(app);
            var aotMs = Stats.Median(aot);
            var bareMs = Stats.Median(bare);
            Console.WriteLine($"native build: {native}, median {Stats.F(aotMs, 1)} ms");
            // A ratio of 2 means twice the bare window's time; app 600 ms against bare 300 ms
            // gives 2.000.
            Console.WriteLine($"startup ratio={Stats.F(appMs / bareMs)} app_ms={Stats.F(appMs, 1)} bare_ms={Stats.F(bareMs, 1)} aot_ratio={Stats.F(aotMs / bareMs)}");
            return 0;
        }
        finally
        {
            // Only a folder published here is removed; a build passed with --aot belongs to the
            // caller.
            if (published is not null)
                Directory.Delete(published, recursive: true);
        }
    }

    /// <summary>Publishes the game as a native linux-x64 build into a new temporary folder and returns that folder.</summary>
    private static string PublishNative()
    {
        var root = AppContext.BaseDirectory;
        // Climbs from the program's folder until the solution file appears. The trailing separator
        // is trimmed because GetDirectoryName would otherwise only strip it and stay on the same
        // level. Past the file system root it returns null, which ends the search with the
        // exception.
        while (!File.Exists(Path.Combine(root, "Velmora.slnx")))
            root = Path.GetDirectoryName(root.TrimEnd(Path.DirectorySeparatorChar)) ?? throw new InvalidOperationException("the repository (Velmora.slnx) was not found above " + AppContext.BaseDirectory);
        var output = Path.Combine(Path.GetTempPath(), "velmora-startup-aot-" + Environment.ProcessId);
        Console.WriteLine("publishing the native build ...");
        var info = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true };
        foreach (var a in new[] { "publish", Path.Combine(root, "src", "Velmora"), "-c", "Release", "-r", "linux-x64", "-p:PublishAot=true", "--artifacts-path", Path.Combine(output, "artifacts"), "-o", Path.Combine(output, "bin"), "-v", "quiet", "-nologo" })
            info.ArgumentList.Add(a);
        using var p = Process.Start(info)!;
        // Output is read to its end before waiting, since a child blocked on a full pipe would
        // never exit. The text is kept for the failure message.
        var log = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        if (p.ExitCode != 0)
            throw new InvalidOperationException("the native build failed:\n" + log);
        return output;
    }

    private static double FirstFrame(string program, string[] arguments)
    {
        var info = new ProcessStartInfo(program) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var a in arguments)
            info.ArgumentList.Add(a);
        // Set only in the child's environment; the search below depends on the line the child
        // prints.
        info.Environment["VELMORA_REPORT_FIRST_FRAME"] = "1";
        using var p = Process.Start(info)!;
        var output = p.StandardOutput.ReadToEnd();
        p.StandardError.ReadToEnd();
        p.WaitForExit();
        // The first matching line wins, so other output may surround it. A child that printed none
        // stops the benchmark instead of adding a false time.
        var line = output.Split('\n').FirstOrDefault(l => l.StartsWith("first-frame-ms=", StringComparison.Ordinal))
            ?? throw new InvalidOperationException($"no first frame reported by {program} {string.Join(' ', arguments)}: {output}");
        return double.Parse(line["first-frame-ms=".Length..], System.Globalization.CultureInfo.InvariantCulture);
    }
}
