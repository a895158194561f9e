using System.Diagnostics;
using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// No window and no sound device: a fixed-step clock, and the last frame's draw list kept for
/// inspection. In real-time mode it paces frames to the wall clock; otherwise it runs as fast as it can.
/// </summary>
public sealed class HeadlessBackend : IBackend
{
    private readonly Stopwatch watch = Stopwatch.StartNew();
    private readonly HashSet<PadButton> padHeld = [];
    private readonly List<PadButton> padTaps = [];
    private readonly List<Key> quickKeys = [];
    private readonly List<Vector2> clicks = [];
    private double lastPresent;

    public HeadlessBackend(double step = 1.0 / 60.0, bool realTime = false)
    {
        Step = step;
        RealTime = realTime;
    }

    public double Step { get; set; }
    public bool RealTime { get; }

    /// <summary>A one-off longer frame (a hitch), for tests.</summary>
    public double? NextStepOverride { get; set; }

    public DrawList? LastFrame { get; private set; }
    public int SoundsPlayed { get; private set; }
    public string? Clipboard { get; private set; }
    public bool CloseRequested => false;

    public double NextFrameSeconds()
    {
        if (NextStepOverride is { } o)
        {
            NextStepOverride = null;
            return o;
        }
        return Step;
    }

    /// <summary>The left stick of the stand-in pad (tests).</summary>
    public Vector2 PadStick { get; set; }

    /// <summary>Presses a pad button for one frame (tests).</summary>
    public void TapPad(PadButton button) => padTaps.Add(button);

    /// <summary>Holds a pad button down from the next frame on, or lets it go (tests).</summary>
    public void HoldPad(PadButton button, bool down)
    {
        if (down)
            padHeld.Add(button);
        else
            padHeld.Remove(button);
    }

    /// <summary>Where the stand-in mouse points, in canvas pixels, with no button down (tests of what rests under it); off the canvas at first.</summary>
    public Vector2 Pointer { get; set; } = new(-1, -1);

    /// <summary>A key pressed and let go again before the next frame, as a quick tap or a switch adapter sends it (tests).</summary>
    public void TapKey(Key key) => quickKeys.Add(key);

    /// <summary>A mouse click pressed and let go again before the next frame, at a canvas point (tests).</summary>
    public void Click(Vector2 point) => clicks.Add(point);

    public Vector2 PollInput(RawInput input)
    {
        input.KeysPressed.AddRange(quickKeys);
        quickKeys.Clear();
        input.Clicks.AddRange(clicks);
        clicks.Clear();
        input.PadButtonsDown.AddRange(padHeld);
        input.PadButtonsDown.AddRange(padTaps);
        padTaps.Clear();
        input.PadStick = PadStick;
        return Pointer;
    }

    public void Present(DrawList list)
    {
        LastFrame = list;
        if (!RealTime)
            return;
        var due = lastPresent + Step;
        var now = watch.Elapsed.TotalSeconds;
        if (due > now)
            Thread.Sleep(TimeSpan.FromSeconds(due - now));
        lastPresent = Math.Max(due, now - Step);
    }

    public void PlaySound(AudioClip clip, float volume) => SoundsPlayed++;

    public int SoundsStopped { get; private set; }

    /// <summary>The clip stopped last before its end.</summary>
    public string? LastStopped { get; private set; }

    public void StopSound(AudioClip clip)
    {
        SoundsStopped++;
        LastStopped = clip.Path;
    }

    public void SetClipboard(string text) => Clipboard = text;
}
