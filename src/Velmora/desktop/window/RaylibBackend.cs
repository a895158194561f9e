using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The game's window: it draws each frame's draw list, given on a 1920×1080 canvas, straight into the
/// window at the window's own resolution, the canvas scaled to fit (bars where the shapes differ); it
/// reads mouse, touch and keys, and plays sounds. Raylib allows one window per
/// process, used from one thread.
/// </summary>
public sealed class RaylibBackend : IBackend, IDisposable
{

    /// <summary>How often a minimised window looks whether it is back (or closed).</summary>
    private static readonly TimeSpan HoldPoll = TimeSpan.FromMilliseconds(50);

    /// <summary>The picture the desktop shows for the window (its title bar, task bar and switcher).</summary>
    public const string IconFile = "icon/velmora.png";

    private static int open;

    private readonly Log log;
    private readonly Stopwatch clock = Stopwatch.StartNew();

    private readonly TextPainter text;

    /// <summary>What the game's frames are drawn with.</summary>
    private readonly FramePainter game;
    private readonly SoundBank sounds;
    private readonly InputReader input = new();
    private readonly FramePacer? pacer;
    private readonly StillScreen still = new();
    private readonly FramePipeline pipeline;
    private readonly bool firstFrameWhole;
    private double lastFrame = double.NaN;

    /// <summary>What recorded frames replayed apart are drawn with (see <see cref="ReplayApart"/>), made on first use.</summary>
    private FramePainter? apart;

    /// <summary>What draws the frames <see cref="PresentChecked"/> checks against: nothing kept from frame to frame.</summary>
    private FramePainter? uncached;

    /// <summary>What drew the frame the window shows, and the frame.</summary>
    private FramePainter shown;
    private DrawList? lastList;

    private bool closedWhileHeld;
    private volatile bool stopAsked;
    private bool disposed;

    public RaylibBackend(DesktopOptions options, Log? log = null)
    {
        this.log = log ?? new Log();
        if (Interlocked.Exchange(ref open, 1) == 1)
            throw new InvalidOperationException("A game window is already open in this process.");

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Raylib would stop inside the frame while the window is minimised and count the time away
        // as one long frame; the window holds the game itself instead (see NextFrameSeconds).
        // No multisampling: the pictures kept of the drawing never reach it (the shapes soften their own
        // edges), and under a software renderer it would cost most of a frame.
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow;
        if (options.VSync)
            flags |= ConfigFlags.VSyncHint;
        Raylib.SetConfigFlags(flags);
        var fits = options.Width <= 0 || options.Height <= 0;
        Raylib.InitWindow(fits ? 960 : options.Width, fits ? 540 : options.Height, options.Title);
        if (!Raylib.IsWindowReady())
        {
            Volatile.Write(ref open, 0);
            throw new InvalidOperationException("The game window could not be opened (is there a display?).");
        }
        // Esc is the game's back key, not a way out of the program.
        Raylib.SetExitKey(KeyboardKey.Null);
        MousePressCount.Hook(this.log);
        WindowExposure.Hook(this.log);
        Raylib.SetWindowMinSize(WindowSizing.MinWidth, WindowSizing.MinHeight);
        if (fits)
            FitToMonitor();
        if (options.Fullscreen)
            Raylib.ToggleBorderlessWindowed();

        var assetsRoot = options.AssetsRoot ?? Path.Combine(AppContext.BaseDirectory, "assets");
        ShowIcon(assetsRoot);
        text = new TextPainter(assetsRoot, this.log);
        Shading.Load();
        game = new FramePainter(text);
        shown = game;
        sounds = new SoundBank(this.log);
        if (options.PaceFrames)
            pacer = new FramePacer(Raylib.GetMonitorRefreshRate(Raylib.GetCurrentMonitor()));
        pipeline = new FramePipeline(still);
        LeavesOutStillFrames = options.LeaveOutStillFrames;
        firstFrameWhole = options.FirstFrameWhole;
    }

    /// <summary>Whether a frame that shows what the window already shows is left unpainted and unpresented (see <see cref="StillScreen"/>).</summary>
    public bool LeavesOutStillFrames { get; set; }

    /// <summary>How many frames have been presented.</summary>
    public int FramesPresented { get; private set; }

    /// <summary>How many frames were left out because the window already showed them.</summary>
    public int FramesLeftOut { get; private set; }

    /// <summary>Seconds between frames when the window holds the game to the display's rate, else 0.</summary>
    public double FramePeriod => pacer?.Period ?? 0;

    private StillScreen.WindowLook Look =>
        new(Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), Raylib.IsWindowFocused(), IsFullscreen);

    private void ShowIcon(string assetsRoot)
    {
        var path = Path.Combine(assetsRoot, IconFile);
        if (AssetCheck.Png(path) is { } problem)
        {
            log.Warning($"The window icon {path} cannot be used ({problem}); the window shows the desktop's default icon.");
            return;
        }
        var image = Raylib.LoadImage(path);
        if (image.Width > 0)
            Raylib.SetWindowIcon(image);
        Raylib.UnloadImage(image);
    }

    public bool CloseRequested => closedWhileHeld || Raylib.WindowShouldClose();

    /// <summary>Lets go of a minimised window's hold, from any thread: the game was asked to end (a signal to stop) and ends after this frame.</summary>
    public void StopHolding() => stopAsked = true;

    /// <summary>Whether the window now covers the screen.</summary>
    public bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public bool AudioReady => sounds.Ready;

    /// <summary>How many times a still run has been painted into its picture (see <see cref="SceneObject.Still"/>).</summary>
    public int StillRepaints => game.Painter.StillRepaints;

    /// <summary>How many times a sprite has been painted into its picture (see <see cref="SceneObject.Sprite"/>).</summary>
    public int SpriteRepaints => game.Painter.SpriteRepaints;

    /// <summary>How many tiles of ground pictures the window holds now (at most <see cref="CanvasPainter.MaxGroundTiles"/> but for those shown in one frame).</summary>
    public int GroundTilesHeld => game.Painter.GroundTilesHeld;

    /// <summary>How many tiles of ground pictures have been painted.</summary>
    public int GroundTilesPainted => game.Painter.GroundTilesPainted;

    /// <summary>How many of those were painted ahead of the view that shows them (see <see cref="CanvasPainter.PaintAhead"/>).</summary>
    public int GroundTilesPaintedAhead => game.Painter.GroundTilesPaintedAhead;

    /// <summary>The most tiles of ground pictures held at once.</summary>
    public static int MaxGroundTiles => CanvasPainter.MaxGroundTiles;

    /// <summary>The most memory the pictures kept for the game's frames hold together, but for those one frame shows (see <see cref="CanvasPainter.PictureBudget"/>).</summary>
    public static long PictureBudget => CanvasPainter.PictureBudget;

    /// <summary>The memory the pictures kept for the game's frames hold, by kind (frames checked or replayed apart, for tests and timing, are drawn with pictures of their own).</summary>
    public PicturesHeld PicturesHeld => game.Painter.Held();

    /// <summary>How many times the frame's steady drawing has been painted into its picture.</summary>
    public int SteadyRepaints => game.Painter.SteadyRepaints;

    /// <summary>Whether the frame's steady drawing is copied from a picture; off, each frame is drawn whole (for profiling one drawing replayed over and over).</summary>
    public bool KeepsSteady
    {
        get => game.Painter.KeepsSteady;
        set => game.Painter.KeepsSteady = value;
    }

    /// <summary>How many times a 3D view has been drawn rather than laid again from its picture as it stood.</summary>
    public int ViewDraws => game.ViewDraws;

    /// <summary>How many of those draws started from a picture of the view's beginning that stood still (a die's tray), drawing only the rest.</summary>
    public int SettledViewStarts => game.SettledViewStarts;

    /// <summary>The font the texts are drawn with ("default" when the game's font was not found).</summary>
    public string FontName => text.FontName;

    /// <summary>Whether the font draws <paramref name="c"/> itself rather than as "?".</summary>
    public bool FontHas(char c) => text.HasGlyph(c);

    /// <summary>The window's size in pixels.</summary>
    public (int Width, int Height) WindowSize => (Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    /// <summary>Where the canvas sits in the window now.</summary>
    public Letterbox Fit => Letterbox.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    private bool Minimised => Raylib.IsWindowMinimized() || Fit.IsEmpty;

    /// <summary>
    /// The length of the frame about to run, as the wall clock says. While the window is minimised
    /// nobody is watching: the game holds here (no frame runs, nothing moves or sounds, the computer
    /// does not play on) until the window is back or is closed, and the time away is not handed to
    /// the game, so a child comes back to the move where it was left.
    /// </summary>
    public double NextFrameSeconds()
    {
        closedWhileHeld = false;
        if (Minimised)
            HoldWhileMinimised();
        pacer?.Wait();
        var now = clock.Elapsed.TotalSeconds;
        var dt = double.IsNaN(lastFrame) ? 1.0 / 60.0 : now - lastFrame;
        lastFrame = now;
        return dt;
    }

    private void HoldWhileMinimised()
    {
        while (Minimised && !stopAsked)
        {
            Thread.Sleep(HoldPoll);
            Raylib.PollInputEvents();
            if (Raylib.WindowShouldClose())
            {
                // The window reports a close for one look only; it must still stand when the game's loop asks after this frame.
                closedWhileHeld = true;
                break;
            }
        }
        // The frame that follows ends the game; the request is not kept for a later hold.
        stopAsked = false;
        lastFrame = double.NaN;
        pacer?.Restart();
        still.Invalidate();
    }

    public Vector2 PollInput(RawInput input)
    {
        var mouse = this.input.Read(input, Fit);
        if (input.KeysPressed.Contains(Key.F11))
            ToggleFullscreen();
        return mouse;
    }

    /// <summary>How long each stage of the last frame presented took.</summary>
    public FrameStages Stages => pipeline.Stages;

    /// <summary>
    /// One frame in the window, taken through its stages (see <see cref="FramePipeline"/>): a frame that shows
    /// what the window already shows (see <see cref="StillScreen"/>) ends after the comparison, nothing painted
    /// or presented, only the window's events read so that input still counts; any other is painted and presented.
    /// </summary>
    public void Present(DrawList list)
    {
        if (WindowExposure.Take())
            still.Invalidate();
        // The first frame is drawn whole: it is on screen sooner than if it waited for every picture it could keep.
        var whole = firstFrameWhole && FramesPresented == 0;
        switch (pipeline.Run(list, Look, LeavesOutStillFrames, game, whole))
        {
            case FrameOutcome.LeftOut:
                FramesLeftOut++;
                break;
            case FrameOutcome.Hidden:
                // Nothing is shown and vsync may not hold a hidden window back: do not spin.
                Thread.Sleep(10);
                break;
            case FrameOutcome.Presented:
                shown = game;
                lastList = list;
                FramesPresented++;
                break;
        }
    }

    private void EndWhileMinimised()
    {
        Raylib.EndDrawing();
        // Nothing is shown and vsync may not hold a hidden window back: do not spin.
        Thread.Sleep(10);
    }

    /// <summary>A whole frame drawn with <paramref name="with"/>'s pictures, presented.</summary>
    private void Show(FramePainter with, DrawList list)
    {
        Raylib.BeginDrawing();
        if (Minimised)
        {
            EndWhileMinimised();
            return;
        }
        Paint(with, list, whole: false);
        Raylib.EndDrawing();
    }

    /// <summary>
    /// Paints <paramref name="list"/> into the window's back buffer at the window's resolution with
    /// <paramref name="with"/>'s pictures (painted again first after a resize).
    /// </summary>
    private void Paint(FramePainter with, DrawList list, bool whole)
    {
        shown = with;
        lastList = list;
        var (width, height) = WindowSize;
        with.Painter.Paint(list, width, height, whole);
    }

    /// <summary>
    /// Presents <paramref name="list"/> as <see cref="Present"/> does and checks it: the window's pixels as the
    /// kept pictures made them, against the same list drawn whole with no picture kept from any frame before.
    /// Returns how many pixels differ by more than <paramref name="tolerance"/> in a channel; with
    /// <paramref name="savePrefix"/> given, both pictures are written as PREFIX-shown.png and PREFIX-plain.png.
    /// </summary>
    public int PresentChecked(DrawList list, int tolerance, string? savePrefix = null)
    {
        Raylib.BeginDrawing();
        if (Minimised)
        {
            Raylib.EndDrawing();
            return 0;
        }
        uncached ??= new FramePainter(text, keepsPictures: false);
        Paint(uncached, list, whole: false);
        var plainImage = ReadWindow();
        // A colour no frame has, so that whatever the game's frame leaves undrawn shows.
        ColourClear.Clear(new Raylib_cs.Color(255, 0, 255, 255));
        Paint(game, list, whole: false);
        var shownImage = ReadWindow();
        Raylib.EndDrawing();
        still.Presented(list, Look);
        FramesPresented++;
        var differing = ImageDifference.Count(shownImage, plainImage, tolerance);
        if (savePrefix is not null)
        {
            Export(shownImage, savePrefix + "-shown.png");
            Export(plainImage, savePrefix + "-plain.png");
        }
        else
        {
            Raylib.UnloadImage(shownImage);
            Raylib.UnloadImage(plainImage);
        }
        return differing;
    }

    private static Raylib_cs.Image ReadWindow()
    {
        Rlgl.DrawRenderBatchActive();
        return Raylib.LoadImageFromScreen();
    }

    /// <summary>Draws a recorded list the way a frame would be, without the engine (for timing).</summary>
    public void Replay(DrawList list) => Present(list);

    /// <summary>
    /// Draws a recorded list as a frame would be, but with a painter of its own, whose pictures follow only
    /// the lists drawn this way (for timing): a run of the game's frames replayed apart in order meets the
    /// pictures its own drawing made, as the frames did when the game showed them, where replayed with the
    /// game's painter each would find ready what the game's later frames had painted.
    /// </summary>
    public void ReplayApart(DrawList list)
    {
        Show(apart ??= new FramePainter(text), list);
        still.Invalidate();
    }

    /// <summary>A frame that only clears the window (the floor for timing).</summary>
    public void PresentBare()
    {
        still.Invalidate();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(CanvasPainter.BarColor);
        Raylib.EndDrawing();
    }

    public void PlaySound(AudioClip clip, float volume) => sounds.Play(clip, volume);

    public void StopSound(AudioClip clip) => sounds.Stop(clip);

    public void SetClipboard(string text) => Raylib.SetClipboardText(text);

    /// <summary>Switches between the window and the whole screen; the canvas keeps its layout either way.</summary>
    public void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        still.Invalidate();
    }

    /// <summary>Changes the window's size, as a player dragging its border would.</summary>
    public void SetWindowSize(int width, int height)
    {
        Raylib.SetWindowSize(width, height);
        still.Invalidate();
    }

    /// <summary>Writes what the window shows after the last frame as a PNG of the window's size.</summary>
    public bool SaveScreenshot(string path)
    {
        if (Minimised)
        {
            log.Warning($"No screenshot written to {path}: the window is minimised.");
            return false;
        }
        return Export(ShownAgain(), path);
    }

    /// <summary>
    /// Writes the last frame as the window shows it, in the canvas's 1920×1080 pixels: the canvas's part of the
    /// window (no bars), scaled to the canvas's size from a window of another, each pixel the window's nearest.
    /// </summary>
    public bool SaveCanvas(string path)
    {
        if (Minimised)
        {
            log.Warning($"No picture written to {path}: the window is minimised.");
            return false;
        }
        var image = ShownAgain();
        var dest = Fit.Destination;
        Raylib.ImageCrop(ref image, new Rectangle(MathF.Round(dest.X), MathF.Round(dest.Y), MathF.Round(dest.Width), MathF.Round(dest.Height)));
        if (image.Width != (int)Letterbox.CanvasWidth || image.Height != (int)Letterbox.CanvasHeight)
            Raylib.ImageResizeNN(ref image, (int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight);
        return Export(image, path);
    }

    /// <summary>The shown frame was swapped away: it is drawn again into the back buffer, the way it was shown, and read.</summary>
    private Raylib_cs.Image ShownAgain()
    {
        if (lastList is not null)
            Paint(shown, lastList, whole: false);
        return ReadWindow();
    }

    private bool Export(Raylib_cs.Image image, string path)
    {
        var full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var ok = Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
        if (!ok)
            log.Error($"The picture {full} could not be written.");
        return ok;
    }

    private static void FitToMonitor()
    {
        var monitor = Raylib.GetCurrentMonitor();
        var mw = Raylib.GetMonitorWidth(monitor);
        var mh = Raylib.GetMonitorHeight(monitor);
        if (mw <= 0 || mh <= 0)
            return;
        var (w, h) = WindowSizing.FitMonitor(mw, mh);
        var at = Raylib.GetMonitorPosition(monitor);
        Raylib.SetWindowSize(w, h);
        Raylib.SetWindowPosition((int)at.X + ((mw - w) / 2), (int)at.Y + ((mh - h) / 2));
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        sounds.Dispose();
        game.Dispose();
        apart?.Dispose();
        uncached?.Dispose();
        text.Dispose();
        Shading.Unload();
        Raylib.CloseWindow();
        Volatile.Write(ref open, 0);
    }
}
