using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// The leading drawing of a 3D view that stands still while what follows it moves (the tray under a
/// rolling die): kept as a picture with its depth, so that a frame starts the view from the picture and
/// draws only what follows, hidden behind the tray wherever the tray's depth says. The tray's six lit
/// boxes cost a software renderer several times the die's own drawing.
/// </summary>
internal sealed class SettledView : IDisposable
{
    private readonly List<DrawCommand> commands = new(16);
    private RenderTexture2D picture;

    /// <summary>The memory the picture holds, colour and depth.</summary>
    public long Bytes => ColourTarget.Bytes(picture);

    /// <summary>How many of the view's leading commands, its Begin3D first, the picture shows.</summary>
    public int Count => commands.Count;

    /// <summary>Whether the picture shows how the view from <paramref name="start"/> (its Begin3D) up to its End3D at <paramref name="end"/> begins.</summary>
    public bool Begins(IReadOnlyList<DrawCommand> view, int start, int end)
    {
        if (picture.Id == 0 || commands.Count == 0 || commands.Count > end - start)
            return false;
        for (var i = 0; i < commands.Count; i++)
        {
            if (!commands[i].Equals(view[start + i]))
                return false;
        }
        return true;
    }

    /// <summary>Starts <paramref name="target"/>, the view's picture being drawn, from this one, colour and depth.</summary>
    public void StartFrom(RenderTexture2D target) => CanvasCopy.WithDepth(picture, target);

    /// <summary>Keeps what <paramref name="target"/> holds now, colour and depth, as the drawing of the first <paramref name="count"/> of the view's commands <paramref name="view"/>.</summary>
    public void Keep(RenderTexture2D target, IReadOnlyList<DrawCommand> view, int count)
    {
        if (picture.Id != 0 && (picture.Texture.Width != target.Texture.Width || picture.Texture.Height != target.Texture.Height))
            Dispose();
        if (picture.Id == 0)
        {
            Rlgl.DrawRenderBatchActive();
            picture = Raylib.LoadRenderTexture(target.Texture.Width, target.Texture.Height);
            RenderTargets.Rebind(target);
        }
        CanvasCopy.WithDepth(target, picture);
        RenderTargets.Rebind(target);
        commands.Clear();
        for (var i = 0; i < count; i++)
            commands.Add(view[i]);
    }

    public void Dispose()
    {
        if (picture.Id != 0)
            Raylib.UnloadRenderTexture(picture);
        picture = default;
        commands.Clear();
    }
}
