using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// One still run of a frame painted into a picture of its own, of the window's size, with what it was painted
/// from: the run's commands, the clip area and the ground view they were drawn in. The picture holds
/// colour already multiplied by coverage, so laying it on the canvas gives what drawing the run there would.
/// </summary>
internal sealed class StillPicture : IDisposable
{
    private readonly List<DrawCommand> painted = new(256);
    private readonly WindowOrderCopy forWindow = new();
    private PixelRect? paintedClip;
    private DrawCommand? paintedGround;
    private bool valid;

    public StillPicture(int width, int height)
    {
        Target = ColourTarget.Load(width, height);
        Raylib.SetTextureFilter(Target.Texture, TextureFilter.Point);
    }

    public RenderTexture2D Target { get; }

    /// <summary>The memory the picture holds, and its copy for the window (see <see cref="WindowOrderCopy"/>).</summary>
    public (long Picture, long WindowCopy) Bytes => (ColourTarget.Bytes(Target), forWindow.Bytes);

    /// <summary>The canvas pixels the painted run touched, or null when not known (the whole picture is laid).</summary>
    public PixelRect? Area { get; private set; }

    /// <summary>Whether the picture shows exactly this run, drawn under this clip and ground view.</summary>
    public bool Shows(IReadOnlyList<DrawCommand> commands, int from, int to, PixelRect? clip, DrawCommand? ground)
    {
        if (!valid || painted.Count != to - from || clip != paintedClip || !Nullable.Equals(ground, paintedGround))
            return false;
        for (var i = 0; i < painted.Count; i++)
        {
            if (!painted[i].Equals(commands[from + i]))
                return false;
        }
        return true;
    }

    /// <summary>Notes that the picture now shows commands <paramref name="from"/> up to (not including) <paramref name="to"/>.</summary>
    /// <param name="area">The canvas pixels the run touched, or null when not known.</param>
    public void Remember(IReadOnlyList<DrawCommand> commands, int from, int to, PixelRect? clip, DrawCommand? ground, PixelRect? area)
    {
        Area = area;
        painted.Clear();
        for (var i = from; i < to; i++)
            painted.Add(commands[i]);
        paintedClip = clip;
        paintedGround = ground;
        valid = true;
        forWindow.Stale();
    }

    /// <summary>Copies the whole picture onto <paramref name="into"/>, the canvas or the window (see <see cref="WindowOrderCopy"/>).</summary>
    public void CopyOnto(RenderTexture2D into) => forWindow.Copy(Target, into);

    public void Dispose()
    {
        forWindow.Dispose();
        Raylib.UnloadRenderTexture(Target);
    }
}
