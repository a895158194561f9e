using System.Numerics;
using Velmora.Platform;

namespace Velmora;

/// <summary>
/// The window as the game sees it while it is set up, before the window is open: the set-up asks it only
/// for sounds (a screen that says its name as it opens) and the clipboard, which wait, in order, until
/// <see cref="Open"/> hands them to the window. From then on every call goes straight to the window.
/// The set-up has finished before <see cref="Open"/> is called, so the two never run at once.
/// </summary>
internal sealed class WindowToCome : IBackend
{
    private readonly List<Action<IBackend>> waiting = [];
    private IBackend? window;

    /// <summary>The window is open: what waited is done on it now, on the thread that calls this (the window's).</summary>
    public void Open(IBackend opened)
    {
        foreach (var call in waiting)
            call(opened);
        waiting.Clear();
        window = opened;
    }

    private IBackend Opened => window ?? throw new InvalidOperationException("A frame was asked for before the game window was open.");

    public double NextFrameSeconds() => Opened.NextFrameSeconds();

    public Vector2 PollInput(RawInput input) => Opened.PollInput(input);

    public void Present(DrawList list) => Opened.Present(list);

    public void PlaySound(AudioClip clip, float volume)
    {
        if (window is { } w)
            w.PlaySound(clip, volume);
        else
            waiting.Add(w => w.PlaySound(clip, volume));
    }

    public void StopSound(AudioClip clip)
    {
        if (window is { } w)
            w.StopSound(clip);
        else
            waiting.Add(w => w.StopSound(clip));
    }

    public void SetClipboard(string text)
    {
        if (window is { } w)
            w.SetClipboard(text);
        else
            waiting.Add(w => w.SetClipboard(text));
    }

    public bool CloseRequested => window?.CloseRequested ?? false;
}
