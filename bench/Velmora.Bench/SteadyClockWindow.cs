using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Bench;

/// <summary>The real window with a clock that ticks one sixtieth a frame, so a seeded run shows the same frames every time.</summary>
public sealed class SteadyClockWindow(RaylibBackend window) : IBackend
{
    public bool CloseRequested => window.CloseRequested;

    public double NextFrameSeconds() => 1.0 / 60.0;

    public Vector2 PollInput(RawInput input) => window.PollInput(input);

    public void Present(DrawList list) => window.Present(list);

    public void PlaySound(AudioClip clip, float volume) => window.PlaySound(clip, volume);

    public void StopSound(AudioClip clip) => window.StopSound(clip);

    public void SetClipboard(string text) => window.SetClipboard(text);
}
