using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Plays a draw list onto the canvas picture: flat shapes and texts, clip areas, ground views
/// (a 2D camera over the world's x and z) and 3D views. Each list is drawn on its own, so modes a
/// list leaves open are closed at its end.
/// </summary>
internal sealed class CanvasPainter
{
    private readonly RenderTexture2D canvas;
    private readonly TextPainter text;
    private readonly ViewPainter3D view3D;
    private readonly ClipStack clips = new();
    private readonly ShapePainter shapes = new();
    private Camera2D ground;
    private bool inGround;
    private float pixelsPerUnit = 1;

    public CanvasPainter(RenderTexture2D canvas, TextPainter text, ViewPainter3D view3D)
    {
        this.canvas = canvas;
        this.text = text;
        this.view3D = view3D;
    }

    /// <summary>The Raylib camera for a ground view: the view's centre shows the given world point, turned and scaled.</summary>
    public static Camera2D GroundCamera(in DrawCommand c) =>
        new(offset: c.Rect.Center, target: new Vector2(c.A.X, c.A.Y), rotation: -c.F1, zoom: c.F2);

    public void Paint(DrawList list)
    {
        Raylib.BeginTextureMode(canvas);
        // Flat shapes are filled whichever way round their triangles come; only 3D views cull.
        Rlgl.DisableBackfaceCulling();
        CanvasBlend.Begin();
        var commands = list.Commands;
        for (var i = 0; i < commands.Count; i++)
        {
            var c = commands[i];
            if (view3D.Active)
                Paint3D(c);
            else
                Paint2D(c);
        }
        if (view3D.Active)
            EndView3D();
        if (inGround)
            EndGround();
        if (clips.Depth > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
        CanvasBlend.End();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
    }

    private void Paint2D(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Clear:
                Raylib.ClearBackground(c.Color.ToRaylib());
                break;
            case DrawKind.BeginClip:
                ApplyClip(clips.Push(c.Rect));
                break;
            case DrawKind.EndClip:
                if (clips.Depth > 0)
                    ApplyClip(clips.Pop());
                break;
            case DrawKind.BeginWorld2D:
                if (inGround)
                    EndGround();
                BeginGround(c);
                break;
            case DrawKind.EndWorld2D:
                if (inGround)
                    EndGround();
                break;
            case DrawKind.Begin3D:
                BeginView3D(c);
                break;
            case DrawKind.Rect:
                shapes.Rect(c, pixelsPerUnit);
                break;
            case DrawKind.RectLines:
                shapes.RectLines(c, pixelsPerUnit);
                break;
            case DrawKind.Circle:
                shapes.Circle(c, pixelsPerUnit);
                break;
            case DrawKind.Ring:
                shapes.Ring(c, pixelsPerUnit);
                break;
            case DrawKind.Line:
                shapes.Line(c, pixelsPerUnit);
                break;
            case DrawKind.Triangle:
                shapes.Triangle(c, pixelsPerUnit);
                break;
            case DrawKind.Text:
                text.Draw(c, pixelsPerUnit);
                break;
        }
    }

    private void Paint3D(in DrawCommand c)
    {
        if (c.Kind == DrawKind.End3D)
            EndView3D();
        else
            view3D.Draw(c);
    }

    private void BeginGround(in DrawCommand c)
    {
        ground = GroundCamera(c);
        pixelsPerUnit = MathF.Max(c.F2, 1e-6f);
        Raylib.BeginMode2D(ground);
        inGround = true;
    }

    private void EndGround()
    {
        Raylib.EndMode2D();
        inGround = false;
        pixelsPerUnit = 1;
    }

    /// <summary>A 3D view draws off the canvas; the canvas's clip and ground camera are put back afterwards.</summary>
    private void BeginView3D(in DrawCommand c)
    {
        if (inGround)
            Raylib.EndMode2D();
        if (clips.Depth > 0)
            Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Raylib.EndTextureMode();
        view3D.Begin(c);
    }

    private void EndView3D()
    {
        view3D.End();
        Raylib.BeginTextureMode(canvas);
        Rlgl.DisableBackfaceCulling();
        if (clips.Current is { } clip)
            ApplyClip(clip);
        view3D.Composite();
        if (inGround)
            Raylib.BeginMode2D(ground);
    }

    private static void ApplyClip(PixelRect? area)
    {
        if (area is { } a)
            Raylib.BeginScissorMode(a.X, a.Y, a.Width, a.Height);
        else
            Raylib.EndScissorMode();
    }
}
