using System.Numerics;

namespace Velmora.Platform;

/// <summary>What the engine needs of a window (or of its headless stand-in).</summary>
public interface IBackend
{
    /// <summary>Seconds since the last frame, as the back end measures them.</summary>
    double NextFrameSeconds();

    /// <summary>Fills this frame's raw input (pointers, keys, the connected gamepads) and returns where the mouse is, in canvas pixels.</summary>
    Vector2 PollInput(RawInput input);

    void Present(DrawList list);

    void PlaySound(AudioClip clip, float volume);

    /// <summary>Stops every voice of a clip that is still playing.</summary>
    void StopSound(AudioClip clip);

    void SetClipboard(string text);

    bool CloseRequested { get; }
}
