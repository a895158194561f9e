using System.Diagnostics;
using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>
/// <c>realtime [SECONDS] [WxH...]</c>: every game played by the automatic player in real time (the wall
/// clock, as a family plays, not the steady clock the other window tools use) for SECONDS (default 20)
/// at each size (default 1280x720 and 1920x1080); every few frames the window's pixels as the kept
/// pictures drew them are compared with the same frame drawn whole with no picture kept. A kept picture
/// that shows stale or missing drawing makes the frame differ in a large share of its pixels; the worst
/// frame of each game and size is written into the temporary folder to be looked at.
/// </summary>
public static class RealTimeCheck
{
    /// <summary>A frame is checked every this many frames.</summary>
    private const int Every = 5;

    /// <summary>How far a channel may differ: ground pictures laid at the nearest whole pixel move edges by up to half a pixel.</summary>
    private const int Tolerance = 48;

    /// <summary>The share of pixels that may differ in a frame that shows what it should.</summary>
    public const double AllowedPct = 1.0;

    private static readonly string[] Games = ["Oca", "Parchis", "Serpientes", "TresEnRaya", "TresEnRayaTresFichas"];

    public static int Run(string[] args)
    {
        var seconds = args.Length > 0 && !args[0].Contains('x', StringComparison.Ordinal) ? double.Parse(args[0], System.Globalization.CultureInfo.InvariantCulture) : 20;
        var sizes = args.Where(a => a.Contains('x', StringComparison.Ordinal)).Select(FrameSizes.Parse).ToArray();
        if (sizes.Length == 0)
            sizes = [(1280, 720), (1920, 1080)];
        var folder = Directory.CreateTempSubdirectory("velmora-realtime-").FullName;
        using var run = new WindowRun();
        Console.WriteLine($"{"scene",-22}{"size",11}{"checked",9}{"bad",6}{"worst_pct",11}");
        double worstPct = 0;
        var worst = "";
        var bad = 0;
        foreach (var (w, h) in sizes)
        {
            FrameSizes.Resize(run.Window, w, h);
            foreach (var game in Games)
            {
                var checker = new CheckingWindow(run.Window);
                var engine = run.NewEngine(23, checker);
                engine.Scenes.LoadNow(game);
                var clock = Stopwatch.StartNew();
                while (clock.Elapsed.TotalSeconds < seconds)
                    engine.RunFrame();
                engine.Dispose();
                var pct = 100.0 * checker.WorstDiffering / (w * h);
                Console.WriteLine($"{game,-22}{$"{w}x{h}",11}{checker.Checked,9}{checker.Bad,6}{Stats.F(pct),11}");
                if (checker.WorstList is { } list)
                    run.Window.PresentChecked(list, Tolerance, Path.Combine(folder, $"{game}-{w}x{h}"));
                bad += checker.Bad;
                if (pct >= worstPct)
                    (worstPct, worst) = (pct, $"{game} worst_size={w}x{h}");
            }
        }
        Console.WriteLine($"frames checked every {Every}, pixels differing by more than {Tolerance} in a channel; a frame is bad past {AllowedPct}%; worst frames in {folder}");
        Console.WriteLine($"realtime bad_frames={bad} worst_differing_pct={Stats.F(worstPct)} worst_scene={worst}");
        return bad == 0 ? 0 : 1;
    }

    /// <summary>The real window on the wall clock, checking every few frames it presents.</summary>
    private sealed class CheckingWindow(RaylibBackend window) : IBackend
    {
        private int frames;

        public int Checked { get; private set; }
        public int Bad { get; private set; }
        public int WorstDiffering { get; private set; } = -1;

        /// <summary>A copy of the worst frame's draw list.</summary>
        public DrawList? WorstList { get; private set; }

        public bool CloseRequested => window.CloseRequested;

        public double NextFrameSeconds() => window.NextFrameSeconds();

        public Vector2 PollInput(RawInput input) => window.PollInput(input);

        public void Present(DrawList list)
        {
            if (++frames % Every != 0)
            {
                window.Present(list);
                return;
            }
            var (w, h) = window.WindowSize;
            var differing = window.PresentChecked(list, Tolerance);
            Checked++;
            if (differing > AllowedPct / 100 * w * h)
                Bad++;
            if (differing > WorstDiffering)
            {
                WorstDiffering = differing;
                WorstList ??= new DrawList();
                WorstList.Reset();
                foreach (var c in list.Commands)
                    WorstList.Add(c);
            }
        }

        public void PlaySound(AudioClip clip, float volume) => window.PlaySound(clip, volume);

        public void StopSound(AudioClip clip) => window.StopSound(clip);

        public void SetClipboard(string text) => window.SetClipboard(text);
    }
}
