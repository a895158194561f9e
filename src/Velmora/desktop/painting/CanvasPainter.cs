using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Plays a draw list onto the canvas picture: flat shapes and texts, clip areas, ground views
/// (a 2D camera over the world's x and z) and 3D views. Each list is drawn on its own, so modes a
/// list leaves open are closed at its end. Still runs are shown from pictures painted when they
/// first appear or change (see <see cref="StillPicture"/>), and sprite drawing from small pictures of
/// its own (see <see cref="SpritePictures"/>).
/// </summary>
internal sealed partial class CanvasPainter : IDisposable
{
    /// <summary>At most this many still runs a frame get a picture (each is as big as the canvas); more are drawn as usual.</summary>
    public const int MaxStillPictures = 4;

    /// <summary>The widest and tallest picture of the ground, in texels; a bigger ground is painted at a lower scale.</summary>
    public const int MaxGroundSide = 8192;

    /// <summary>
    /// The tiles of ground pictures held at once, of every run and zoom (each at most
    /// <see cref="GroundPicture.TileSide"/> texels square, a quarter of a megabyte): 96 hold the goose game's
    /// board view and close view of a 1920×1080 window at once. A frame that shows more keeps them all,
    /// and the next frames let go of the ones shown longest ago. A larger window holds more (see
    /// <see cref="BudgetScale"/>).
    /// </summary>
    public const int MaxGroundTiles = 96;

    /// <summary>The colour of the bars beside the canvas, where the window's shape is not the canvas's.</summary>
    internal static readonly Raylib_cs.Color BarColor = new(14, 14, 22, 255);

    /// <summary>
    /// The one budget over the pictures kept from frame to frame, of every kind (still runs, their copies for
    /// the window, the steady drawing, ground tiles, sprites, labels, 3D views), in bytes: before a ground tile
    /// or a 3D view's picture is made, ground tiles and views shown longest ago are let go until the new one
    /// fits, never one shown in the frame being painted. The picture a frame is drawn into is not one of them.
    /// A larger window holds more (see <see cref="BudgetScale"/>).
    /// </summary>
    public const long PictureBudget = 48L << 20;

    private readonly TextPainter text;
    private readonly ViewPainter3D view3D;
    private readonly ClipStack clips = new();
    private readonly ShapePainter shapes = new();
    private readonly List<StillPicture> stills = [];
    private readonly List<GroundPicture> grounds = [];
    private readonly LabelPictures labels = new();
    private readonly SpritePictures sprites = new();
    private readonly List<DrawCommand> spriteDrawing = new(64);
    private readonly SteadyDrawing steady;
    private readonly List<FrameItem> items = new(256);
    private readonly List<bool> steadyItems = new(256);
    private readonly Func<DrawCommand, RectF> textBounds;
    private readonly HiddenDrawing hiddenDrawing = new();

    /// <summary>The largest sprite picture, in pixels each way; a bigger drawing is drawn as usual.</summary>
    private const int MaxSpriteSide = 1024;

    /// <summary>Room round a sprite's shapes, in pixels, for their softened edges.</summary>
    private const int SpriteMargin = 2;

    /// <summary>The window's back buffer, of the window's size, which frames are drawn into.</summary>
    private RenderTexture2D window;

    /// <summary>How the canvas lies on the window: canvas units are drawn in, the window's pixels are painted.</summary>
    private Letterbox fit = new(1, 0, 0);

    /// <summary>What the frame is drawn into: the window, or the steady picture while it is painted.</summary>
    private RenderTexture2D into;

    /// <summary>
    /// A picture to draw into, and in what: canvas units for the window and the pictures of its size
    /// (still runs, the steady drawing), its own pixels for the small ones (sprites, labels, ground tiles).
    /// </summary>
    private readonly record struct DrawTarget(RenderTexture2D Picture, bool InCanvasUnits);

    /// <summary>The picture drawn into now: <see cref="into"/>, or a picture being painted.</summary>
    private DrawTarget drawingInto;
    private Camera2D ground;
    private DrawCommand? groundCommand;
    private bool inGround;
    /// <summary>Window pixels to a unit of what is drawn now: the fit's scale, times the ground view's zoom in one.</summary>
    private float pixelsPerUnit = 1;

    /// <summary>Counts the frames painted, for the ground tiles' last showing.</summary>
    private long frame;

    /// <summary>The memory the kept pictures held when <see cref="MakeRoomFor"/> last counted it, in frame <see cref="heldCountedIn"/>, and what was made since in that frame.</summary>
    private long held;
    private long heldCountedIn = -1;

    /// <summary>Whether drawing is kept in pictures at all; off, every frame is drawn whole, command by command (the reference kept pictures are checked against).</summary>
    private readonly bool keepsPictures;

    /// <summary>Whether the frame being painted uses and keeps pictures (see <see cref="Paint"/>).</summary>
    private bool keepsNow;

    public CanvasPainter(TextPainter text, ViewPainter3D view3D, bool keepsPictures = true)
    {
        this.keepsPictures = keepsPictures;
        KeepsSteady = keepsPictures;
        this.text = text;
        this.view3D = view3D;
        steady = new SteadyDrawing();
        textBounds = c => text.Bounds(c);
    }

    /// <summary>The Raylib camera for a ground view: the view's centre shows the given world point, turned and scaled.</summary>
    public static Camera2D GroundCamera(in DrawCommand c) =>
        new(offset: c.Rect.Center, target: new Vector2(c.A.X, c.A.Y), rotation: -c.GroundTurn, zoom: c.PixelsPerUnit);

    /// <summary>How many times a still run has been painted into its picture.</summary>
    public int StillRepaints { get; private set; }

    /// <summary>How many times a sprite has been painted into its picture.</summary>
    public int SpriteRepaints { get; private set; }

    /// <summary>The window's size the pictures are painted for.</summary>
    public (int Width, int Height) WindowSize => (window.Texture.Width, window.Texture.Height);

    /// <summary>
    /// How much the budgets grow for a window larger than the canvas: its pixels to the canvas's, at least 1.
    /// Pictures are kept at the window's resolution, so at 3840×2160 each still or ground tile covers a
    /// quarter of what it does at 1920×1080, and the budgets made for that size would let go every frame of
    /// what the next one shows again.
    /// </summary>
    private double BudgetScale => Math.Max(1, (double)WindowSize.Width * WindowSize.Height / (Letterbox.CanvasWidth * Letterbox.CanvasHeight));

    /// <summary>
    /// The window is now <paramref name="width"/> × <paramref name="height"/>: every picture kept is in its
    /// pixels, so all are let go, to be painted again at the new size as they are next shown.
    /// </summary>
    private void Resize(int width, int height)
    {
        window = new RenderTexture2D { Id = 0, Texture = new Texture2D { Width = width, Height = height } };
        fit = Letterbox.For(width, height);
        pixelsPerUnit = fit.Scale;
        foreach (var s in stills)
            s.Dispose();
        stills.Clear();
        foreach (var g in grounds)
            g.Forget();
        steady.Resize(width, height);
        sprites.Dispose();
        labels.Dispose();
        // A 3D view has no smoothing of its own edges: below the canvas's size it is drawn at a quarter again
        // the resolution it is shown at (at most the canvas's) and laid smaller, which keeps its edges smooth
        // at seven tenths of the pixels of drawing it at the canvas's resolution in the smallest window.
        view3D.Resize(MathF.Max(fit.Scale, MathF.Min(1, fit.Scale * 1.25f)));
    }

    /// <summary>
    /// Draws <paramref name="list"/>, in canvas units, into the window's back buffer of <paramref name="width"/> ×
    /// <paramref name="height"/> pixels at its own resolution, the canvas laid by its letterbox fit with bars
    /// round it where the shapes differ. Drawn <paramref name="whole"/>, it is drawn command by command, using
    /// and making no picture (the first frame, which would otherwise wait for every picture it could keep to be made).
    /// </summary>
    public void Paint(DrawList list, int width, int height, bool whole = false)
    {
        if (width <= 0 || height <= 0)
            return;
        if ((width, height) != WindowSize)
            Resize(width, height);
        frame++;
        view3D.Frame = frame;
        keepsNow = keepsPictures && !whole;
        var final = window;
        sprites.NextFrame();
        var commands = list.Commands;
        var plan = SteadyPlan.DrawAll;
        if (KeepsSteady && keepsNow)
        {
            Split(commands);
            plan = steady.Plan(commands, items, steadyItems);
        }
        // Painted straight into the window, the steady drawing is kept from there as it stands: nothing else is
        // drawn before it (whatever it lies over is in it), and the rest is drawn over it as over its copy.
        var inWindow = plan == SteadyPlan.PaintAndCopy && steady.PaintsInWindow;
        if (plan == SteadyPlan.PaintAndCopy)
        {
            BeginPaint(inWindow ? final : steady.Picture());
            PaintItems(commands, steady: true);
            EndPaint();
            steady.Painted(commands, items, steadyItems);
            if (inWindow)
                steady.TakeFromWindow(final);
        }
        BeginPaint(final);
        if (plan == SteadyPlan.DrawAll)
        {
            PaintCommands(commands, 0, commands.Count);
        }
        else
        {
            if (!inWindow)
                steady.CopyOnto(into);
            PaintItems(commands, steady: false);
        }
        EndPaint();
        PaintBars();
        if (keepsNow)
            PaintAhead(list.Coming, TilesAheadAFrame);
    }

    /// <summary>The bars beside the canvas, where the window's shape is not the canvas's, over whatever fell there.</summary>
    private void PaintBars()
    {
        var dest = fit.Destination;
        var (w, h) = WindowSize;
        var left = (int)MathF.Floor(dest.X);
        var top = (int)MathF.Floor(dest.Y);
        var right = (int)MathF.Ceiling(dest.Right);
        var bottom = (int)MathF.Ceiling(dest.Bottom);
        if (left <= 0 && top <= 0 && right >= w && bottom >= h)
            return;
        Raylib.DrawRectangle(0, 0, left, h, BarColor);
        Raylib.DrawRectangle(right, 0, w - right, h, BarColor);
        Raylib.DrawRectangle(0, 0, w, top, BarColor);
        Raylib.DrawRectangle(0, bottom, w, h - bottom, BarColor);
        Rlgl.DrawRenderBatchActive();
    }

    /// <summary>How many times the frame's steady drawing has been painted into its picture.</summary>
    public int SteadyRepaints => steady.Repaints;

    /// <summary>Whether the frame's steady drawing is copied from a picture (see <see cref="SteadyDrawing"/>); off, each frame is drawn whole, as profiling a drawing replayed over and over needs.</summary>
    public bool KeepsSteady { get; set; } = true;

    /// <summary>
    /// Cuts the frame into its top-level drawings, each with the canvas pixels it can touch and the clip and
    /// ground view it is drawn in, following the frame's clips and views as drawing it would.
    /// </summary>
    private void Split(IReadOnlyList<DrawCommand> commands)
    {
        items.Clear();
        clips.Clear();
        ClearGround();
        for (var i = 0; i < commands.Count;)
        {
            var kind = commands[i].Kind;
            var end = ItemEnd(commands, i);
            if (kind is DrawKind.BeginClip or DrawKind.EndClip or DrawKind.BeginWorld2D or DrawKind.EndWorld2D)
            {
                items.Add(new FrameItem(i, end, true, default, 0, null, null));
            }
            else
            {
                var hash = 0;
                for (var k = i; k < end; k++)
                    hash = HashCode.Combine(hash, commands[k].GetHashCode());
                items.Add(new FrameItem(i, end, false, ItemBounds(commands, i, end), hash, clips.Current, inGround ? groundCommand : null));
            }
            for (var k = i; k < end; k++)
                FollowState(commands[k]);
            i = end;
        }
        clips.Clear();
        ClearGround();
    }

    /// <summary>Where the top-level drawing at <paramref name="start"/> ends: past the end of its still run, sprite or 3D view, or just past it.</summary>
    private static int ItemEnd(IReadOnlyList<DrawCommand> commands, int start)
    {
        var close = commands[start].Kind switch
        {
            DrawKind.BeginStill => DrawKind.EndStill,
            DrawKind.BeginSprite => DrawKind.EndSprite,
            DrawKind.Begin3D => DrawKind.End3D,
            _ => (DrawKind?)null,
        };
        if (close is not { } kind)
            return start + 1;
        var end = start + 1;
        while (end < commands.Count && commands[end].Kind != kind)
            end++;
        return Math.Min(end + 1, commands.Count);
    }

    /// <summary>
    /// The canvas pixels the drawing from <paramref name="start"/> to <paramref name="end"/> can touch in the
    /// clip and ground view in force: the whole clip (or canvas) for clearing, ground pictures and anything
    /// but flat shapes and texts, the view's area for a 3D view, else where the shapes and texts reach.
    /// </summary>
    private PixelRect ItemBounds(IReadOnlyList<DrawCommand> commands, int start, int end)
    {
        var whole = new RectF(0, 0, Letterbox.CanvasWidth, Letterbox.CanvasHeight);
        var first = commands[start];
        RectF? area;
        if (first.Kind == DrawKind.Begin3D)
        {
            area = first.Rect;
        }
        else
        {
            var from = first.Kind is DrawKind.BeginStill or DrawKind.BeginSprite ? start + 1 : start;
            var to = from == start ? end : end - 1;
            var flat = first.Kind != DrawKind.BeginStill || !first.InWorld;
            for (var k = from; k < to && flat; k++)
                flat = IsShapeOrText(commands[k].Kind);
            area = !flat ? whole : DrawingBounds.Of(commands, from, to, textBounds, 0);
            if (area is { } a && flat && inGround)
                area = OnCanvas(a);
        }
        if (area is not { } r)
            return default;
        var x0 = (int)MathF.Floor(r.X) - 2;
        var y0 = (int)MathF.Floor(r.Y) - 2;
        var x1 = (int)MathF.Ceiling(r.Right) + 2;
        var y1 = (int)MathF.Ceiling(r.Bottom) + 2;
        if (clips.Current is { } clip)
        {
            (x0, y0) = (Math.Max(x0, clip.X), Math.Max(y0, clip.Y));
            (x1, y1) = (Math.Min(x1, clip.X + clip.Width), Math.Min(y1, clip.Y + clip.Height));
        }
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>A rectangle of the ground view as it falls on the canvas, turned views included.</summary>
    private RectF OnCanvas(RectF world)
    {
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(world.X, world.Y), new(world.Right, world.Y), new(world.X, world.Bottom), new(world.Right, world.Bottom)])
        {
            var at = Raylib.GetWorldToScreen2D(corner, ground);
            (left, top) = (MathF.Min(left, at.X), MathF.Min(top, at.Y));
            (right, bottom) = (MathF.Max(right, at.X), MathF.Max(bottom, at.Y));
        }
        return new RectF(left, top, right - left, bottom - top);
    }

    /// <summary>
    /// The frame's items that are (<paramref name="steady"/>) or are not in the steady picture, in their order;
    /// the others are passed over, their clips and views followed, and every state item is followed.
    /// </summary>
    private void PaintItems(IReadOnlyList<DrawCommand> commands, bool steady)
    {
        var passing = false;
        for (var i = 0; i < items.Count; i++)
        {
            var item = items[i];
            if (item.IsState || steadyItems[i] == steady)
            {
                if (passing)
                    ResumeModes();
                passing = false;
                PaintCommands(commands, item.Start, item.End);
                continue;
            }
            if (!passing)
                EndModes();
            passing = true;
            for (var k = item.Start; k < item.End; k++)
                FollowState(commands[k]);
        }
        if (passing)
            ResumeModes();
    }

    private void BeginPaint(RenderTexture2D target)
    {
        into = target;
        drawingInto = new DrawTarget(into, InCanvasUnits: true);
        RenderTargets.Bind(into, fit);
        // Flat shapes are filled whichever way round their triangles come; only 3D views cull.
        Rlgl.DisableBackfaceCulling();
        CanvasBlend.Begin();
    }

    private void PaintCommands(IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            var c = commands[i];
            if (view3D.Active)
                Paint3D(c);
            else if (!keepsNow && c.Kind == DrawKind.Begin3D)
                BeginWholeView3D(c);
            else if (!keepsNow)
                Paint2D(c);
            else if (c.Kind == DrawKind.BeginStill)
                i = PaintStill(commands, i);
            else if (c.Kind == DrawKind.Begin3D)
                i = PaintView3D(commands, i);
            else if (c.Kind == DrawKind.BeginSprite)
                i = PaintSprite(commands, i);
            else
                Paint2D(c);
        }
    }

    /// <summary>Closes what the drawing left open and finishes the picture drawn into.</summary>
    private void EndPaint()
    {
        if (view3D.Active)
            EndView3D();
        if (inGround)
            EndGround();
        if (clips.Depth > 0)
        {
            clips.Clear();
            Raylib.EndScissorMode();
        }
        Shading.Tinted();
        CanvasBlend.End();
        Rlgl.EnableBackfaceCulling();
        RenderTargets.Unbind();
    }

    private void Paint2D(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Clear:
                ColourClear.Clear(c.Color.ToRaylib());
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
            case DrawKind.Star:
                shapes.Star(c, pixelsPerUnit);
                break;
            case DrawKind.Text:
                if (keepsNow && c.Outline > 0 && c.Color2.A > 0 && !string.IsNullOrEmpty(c.Text) && c.TextSize > 0 && !(inGround && ground.Rotation != 0))
                    PaintLabel(OnWindow(inGround ? OnCanvas(c) : c));
                else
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

    /// <summary>
    /// The still run that starts at <paramref name="start"/>: its picture is painted again if the run
    /// differs from what it shows, then laid on the canvas, and the clip and ground view are left as the
    /// run leaves them. Returns the index of the run's end, or <paramref name="start"/> when the run is
    /// drawn as usual (no picture for it, or a 3D view inside).
    /// </summary>
    private int PaintStill(IReadOnlyList<DrawCommand> commands, int start)
    {
        if (commands[start].InWorld)
            return PaintGround(commands, start);
        var end = start + 1;
        while (end < commands.Count && commands[end].Kind != DrawKind.EndStill)
        {
            if (commands[end].Kind == DrawKind.Begin3D)
                return start;
            end++;
        }
        var slot = commands[start].StillSlot;
        if (slot < 0 || slot >= MaxStillPictures)
            return start;
        while (stills.Count <= slot)
        {
            BeforeMakingPicture();
            stills.Add(new StillPicture(window.Texture.Width, window.Texture.Height));
            AfterMakingPicture();
        }
        var picture = stills[slot];
        // A run that starts by clearing covers the whole canvas: its picture is copied, not blended.
        var opaque = start + 1 < end && commands[start + 1].Kind == DrawKind.Clear;
        var clip = clips.Current;
        var groundAtStart = groundCommand;
        if (picture.Shows(commands, start + 1, end, clip, groundAtStart))
        {
            EndModes();
            for (var i = start + 1; i < end; i++)
                FollowState(commands[i]);
        }
        else
        {
            var back = SwitchTarget(new DrawTarget(picture.Target, InCanvasUnits: true));
            if (!opaque)
                ColourClear.Clear(new Raylib_cs.Color(0, 0, 0, 0));
            ResumeModes();
            for (var i = start + 1; i < end; i++)
                Paint2D(commands[i]);
            SwitchTarget(back);
            picture.Remember(commands, start + 1, end, clip, groundAtStart, opaque ? null : AreaOf(commands, start + 1, end));
            StillRepaints++;
        }
        if (opaque)
            picture.CopyOnto(into);
        else
            LayOnWindow(picture);
        ResumeModes();
        return end;
    }

    /// <summary>
    /// The sprite drawing that starts at <paramref name="start"/>: laid from its picture, painted first if it
    /// showed unchanged in the frame before. In a ground view that is not turned, the picture is painted at
    /// the view's scale and kept for it, so a new zoom paints it again. Returns the index of its end, or
    /// <paramref name="start"/> when it is drawn as usual (new this frame, in a turned ground view, or
    /// holding more than flat shapes and texts).
    /// </summary>
    private int PaintSprite(IReadOnlyList<DrawCommand> commands, int start)
    {
        var end = start + 1;
        while (end < commands.Count && commands[end].Kind != DrawKind.EndSprite)
            end++;
        if (end == commands.Count || end == start + 1 || (inGround && ground.Rotation != 0) || !SpriteArea(commands, start + 1, end, out var area))
            return start;
        // The drawing is kept as it reads from the point (of the canvas, or in a ground view of the world) at its
        // picture's corner, with its window pixels to a unit in front, so that the same drawing at the same
        // scale finds its picture.
        var cornerOnCanvas = fit.ToCanvas(new Vector2(area.X, area.Y));
        var corner = inGround ? Raylib.GetScreenToWorld2D(cornerOnCanvas, ground) : cornerOnCanvas;
        spriteDrawing.Clear();
        var scale = new DrawCommand { Kind = DrawKind.BeginWorld2D, F2 = pixelsPerUnit };
        spriteDrawing.Add(scale);
        var hash = scale.GetHashCode();
        for (var i = start + 1; i < end; i++)
        {
            var moved = Shifted(commands[i], -corner.X, -corner.Y);
            spriteDrawing.Add(moved);
            hash = HashCode.Combine(hash, moved.GetHashCode());
        }
        var sprite = sprites.Find(spriteDrawing, hash);
        if (sprite is null)
        {
            if (!sprites.WorthPainting(hash))
                return start;
            BeforeMakingPicture();
            sprite = sprites.Add(spriteDrawing, hash, area.Width, area.Height);
            AfterMakingPicture();
            var back = SwitchTarget(new DrawTarget(sprite.Target, InCanvasUnits: false));
            ColourClear.Clear(new Raylib_cs.Color(0, 0, 0, 0));
            // The shapes are drawn where they stand, the picture's corner moved onto the area's: the same pixels.
            Raylib.BeginMode2D(new Camera2D(Vector2.Zero, corner, 0, pixelsPerUnit));
            for (var i = start + 1; i < end; i++)
            {
                if (commands[i].Kind == DrawKind.Text)
                    text.Draw(commands[i], pixelsPerUnit);
                else
                    Paint2D(commands[i]);
            }
            Raylib.EndMode2D();
            SwitchTarget(back);
            ResumeModes();
            SpriteRepaints++;
        }
        var tex = sprite.Target.Texture;
        LayTexelForPixel(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Vector2(area.X, area.Y));
        return end;
    }

    /// <summary>
    /// The whole window pixels that flat shapes and texts cover, with room for soft edges; false for any
    /// other drawing or a too big one. In a ground view the drawing is in world units and the view says
    /// where it falls.
    /// </summary>
    private bool SpriteArea(IReadOnlyList<DrawCommand> commands, int from, int to, out PixelRect area)
    {
        area = default;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        for (var i = from; i < to; i++)
        {
            var c = commands[i];
            RectF r;
            switch (c.Kind)
            {
                case DrawKind.Rect when c.Turn != 0:
                    var half = MathF.Sqrt((c.Rect.Width * c.Rect.Width) + (c.Rect.Height * c.Rect.Height)) / 2;
                    r = RectF.FromCenter(c.Rect.Center, new Vector2(half * 2, half * 2));
                    break;
                case DrawKind.Rect or DrawKind.RectLines:
                    r = c.Rect;
                    break;
                case DrawKind.Circle:
                    r = RectF.FromCenter(new Vector2(c.A.X, c.A.Y), new Vector2(c.Radius * 2, c.Radius * 2));
                    break;
                case DrawKind.Star:
                    var reach = MathF.Max(c.Radius, c.StarInnerRadius);
                    r = RectF.FromCenter(new Vector2(c.A.X, c.A.Y), new Vector2(reach * 2, reach * 2));
                    break;
                case DrawKind.Ring:
                    var big = MathF.Max(c.InnerRadius, c.OuterRadius);
                    r = RectF.FromCenter(new Vector2(c.A.X, c.A.Y), new Vector2(big * 2, big * 2));
                    break;
                case DrawKind.Line:
                    r = Around(c.A, c.B, c.B, c.LineThickness / 2);
                    break;
                case DrawKind.Triangle:
                    r = Around(c.A, c.B, c.C, 0);
                    break;
                case DrawKind.Text:
                    r = text.Bounds(c);
                    break;
                default:
                    return false;
            }
            left = MathF.Min(left, r.X);
            top = MathF.Min(top, r.Y);
            right = MathF.Max(right, r.Right);
            bottom = MathF.Max(bottom, r.Bottom);
        }
        if (!float.IsFinite(left) || !float.IsFinite(top) || !float.IsFinite(right) || !float.IsFinite(bottom))
            return false;
        if (inGround)
        {
            var topLeft = Raylib.GetWorldToScreen2D(new Vector2(left, top), ground);
            var bottomRight = Raylib.GetWorldToScreen2D(new Vector2(right, bottom), ground);
            (left, top, right, bottom) = (topLeft.X, topLeft.Y, bottomRight.X, bottomRight.Y);
        }
        var onWindowTopLeft = OnWindow(new Vector2(left, top));
        var onWindowBottomRight = OnWindow(new Vector2(right, bottom));
        (left, top, right, bottom) = (onWindowTopLeft.X, onWindowTopLeft.Y, onWindowBottomRight.X, onWindowBottomRight.Y);
        var x0 = (int)MathF.Floor(left) - SpriteMargin;
        var y0 = (int)MathF.Floor(top) - SpriteMargin;
        var w = (int)MathF.Ceiling(right) + SpriteMargin - x0;
        var h = (int)MathF.Ceiling(bottom) + SpriteMargin - y0;
        if (w <= 0 || h <= 0 || w > MaxSpriteSide || h > MaxSpriteSide)
            return false;
        area = new PixelRect(x0, y0, w, h);
        return true;
    }

    private static RectF Around(Vector3 a, Vector3 b, Vector3 c, float reach)
    {
        var x0 = MathF.Min(a.X, MathF.Min(b.X, c.X)) - reach;
        var y0 = MathF.Min(a.Y, MathF.Min(b.Y, c.Y)) - reach;
        var x1 = MathF.Max(a.X, MathF.Max(b.X, c.X)) + reach;
        var y1 = MathF.Max(a.Y, MathF.Max(b.Y, c.Y)) + reach;
        return new RectF(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>A flat shape or text moved by (<paramref name="dx"/>, <paramref name="dy"/>) in its own units.</summary>
    private static DrawCommand Shifted(DrawCommand c, float dx, float dy)
    {
        var by = new Vector3(dx, dy, 0);
        switch (c.Kind)
        {
            case DrawKind.Rect or DrawKind.RectLines:
                c.Rect = c.Rect with { X = c.Rect.X + dx, Y = c.Rect.Y + dy };
                break;
            case DrawKind.Line:
                c.A += by;
                c.B += by;
                break;
            case DrawKind.Triangle:
                c.A += by;
                c.B += by;
                c.C += by;
                break;
            default:
                c.A += by;
                break;
        }
        return c;
    }

    /// <summary>
    /// The still run of ground drawing that starts at <paramref name="start"/>, inside a ground view: laid
    /// under the view from its picture for the view's zoom, which is painted first if the run changed or
    /// was never shown at that zoom. Returns the index of the run's end, or <paramref name="start"/> when
    /// the run is drawn as usual (outside a ground view, holding more than shapes and texts, or too many runs).
    /// </summary>
    private int PaintGround(IReadOnlyList<DrawCommand> commands, int start)
    {
        var end = start + 1;
        while (end < commands.Count && commands[end].Kind != DrawKind.EndStill)
        {
            if (!IsShapeOrText(commands[end].Kind))
                return start;
            end++;
        }
        var slot = commands[start].StillSlot;
        if (!inGround || slot < 0 || slot >= MaxStillPictures)
            return start;
        while (grounds.Count <= slot)
            grounds.Add(new GroundPicture());
        var picture = grounds[slot];
        picture.Match(commands, start + 1, end, commands[start].Rect);
        if (LayerAtZoom(picture) is not { } layer)
            return end;
        var tiles = layer.Tiles(ShownTexels(layer, clips.Current));
        PaintGroundTiles(layer, commands, start + 1, end, tiles);
        LayGround(layer, tiles);
        return end;
    }

    /// <summary>
    /// The picture of <paramref name="picture"/>'s run at the ground view's zoom, made (unpainted) when there is
    /// none yet; null when the run draws nothing within the ground its camera can show.
    /// </summary>
    private GroundPicture.Layer? LayerAtZoom(GroundPicture picture)
    {
        if (picture.At(ground.Zoom) is { } layer)
            return layer;
        var run = picture.Run;
        var area = DrawingBounds.Of(run, 0, run.Count, textBounds, 2 / ground.Zoom);
        if (area is not { } a)
            return null;
        if (picture.Reach is { Width: > 0, Height: > 0 } reach)
            a = Intersect(a, reach);
        if (a.Width <= 0 || a.Height <= 0)
            return null;
        StillRepaints++;
        return picture.Add(NewGroundLayer(run[0], a));
    }

    /// <summary>
    /// The texels of <paramref name="layer"/> the ground view shows within <paramref name="clip"/> (the
    /// whole canvas when none), with two texels' room each way for smoothing and for the picture laid at the
    /// nearest whole pixel.
    /// </summary>
    private PixelRect ShownTexels(GroundPicture.Layer layer, PixelRect? clip)
    {
        var area = clip ?? new PixelRect(0, 0, (int)Letterbox.CanvasWidth, (int)Letterbox.CanvasHeight);
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var corner in (ReadOnlySpan<Vector2>)[new(area.X, area.Y), new(area.X + area.Width, area.Y), new(area.X, area.Y + area.Height), new(area.X + area.Width, area.Y + area.Height)])
        {
            var texel = (Raylib.GetScreenToWorld2D(corner, ground) - layer.Origin) * layer.Scale;
            (left, top) = (MathF.Min(left, texel.X), MathF.Min(top, texel.Y));
            (right, bottom) = (MathF.Max(right, texel.X), MathF.Max(bottom, texel.Y));
        }
        var x0 = (int)Math.Clamp(MathF.Floor(left) - 2, 0, layer.Width - 1);
        var y0 = (int)Math.Clamp(MathF.Floor(top) - 2, 0, layer.Height - 1);
        var x1 = (int)Math.Clamp(MathF.Ceiling(right) + 2, x0 + 1, layer.Width);
        var y1 = (int)Math.Clamp(MathF.Ceiling(bottom) + 2, y0 + 1, layer.Height);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Whether the first drawing of a run fills the whole of a picture's area with solid colour, leaving no see-through texel.</summary>
    private static bool CoversOpaquely(in DrawCommand first, RectF area) =>
        first.Kind == DrawKind.Rect && first.Roundness == 0 && first.Turn == 0 && first.Color.A >= 1
        && first.Rect.X <= area.X && first.Rect.Y <= area.Y && first.Rect.Right >= area.Right && first.Rect.Bottom >= area.Bottom;

    private static bool IsShapeOrText(DrawKind kind) =>
        kind is DrawKind.Rect or DrawKind.RectLines or DrawKind.Circle or DrawKind.Ring or DrawKind.Line or DrawKind.Triangle or DrawKind.Star or DrawKind.Text;

    private static RectF Intersect(RectF a, RectF b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        return new RectF(x0, y0, MathF.Min(a.Right, b.Right) - x0, MathF.Min(a.Bottom, b.Bottom) - y0);
    }

    /// <summary>
    /// A new, unpainted picture of the ground <paramref name="area"/> at the view's zoom, its corner on a whole
    /// step of world-to-pixel, so that a view at that zoom with its centre on a whole pixel shows the same
    /// pixels drawing the run would. <paramref name="first"/> is the run's first drawing.
    /// </summary>
    private GroundPicture.Layer NewGroundLayer(in DrawCommand first, RectF area)
    {
        var zoom = ground.Zoom;
        var scale = MathF.Min(WindowZoom, MathF.Min(MaxGroundSide / area.Width, MaxGroundSide / area.Height));
        var x0 = MathF.Floor(area.X * scale);
        var y0 = MathF.Floor(area.Y * scale);
        var width = (int)Math.Clamp(MathF.Ceiling(area.Right * scale) - x0, 1, MaxGroundSide);
        var height = (int)Math.Clamp(MathF.Ceiling(area.Bottom * scale) - y0, 1, MaxGroundSide);
        var origin = new Vector2(x0 / scale, y0 / scale);
        var covered = new RectF(origin.X, origin.Y, width / scale, height / scale);
        return new GroundPicture.Layer(width, height, zoom, scale, origin, CoversOpaquely(first, covered));
    }

    /// <summary>
    /// Paints every tile within <paramref name="tiles"/> of <paramref name="layer"/> not held yet, each from
    /// commands <paramref name="from"/> up to <paramref name="to"/>; what falls wholly outside a tile, or lies
    /// wholly under a later solid rectangle within it, is passed over. Room is made first within
    /// <see cref="MaxGroundTiles"/>, letting go of the tiles shown longest ago but never one shown this frame.
    /// </summary>
    private void PaintGroundTiles(GroundPicture.Layer layer, IReadOnlyList<DrawCommand> commands, int from, int to, (int C0, int R0, int C1, int R1) tiles)
    {
        DrawTarget? back = null;
        for (var r = tiles.R0; r <= tiles.R1; r++)
        {
            for (var c = tiles.C0; c <= tiles.C1; c++)
            {
                layer.Shown(c, r, frame);
                if (layer.Tile(c, r).Id != 0)
                    continue;
                var texels = layer.TileTexels(c, r);
                MakeRoomForGroundTile();
                MakeRoomFor((long)texels.Width * texels.Height * 4);
                BeforeMakingPicture();
                var tile = ColourTarget.Load(texels.Width, texels.Height);
                AfterMakingPicture();
                var before = SwitchTarget(new DrawTarget(tile, InCanvasUnits: false));
                back ??= before;
                PaintGroundTile(layer, c, r, texels, tile, commands, from, to);
            }
        }
        if (back is not { } picture)
            return;
        SwitchTarget(picture);
        ResumeModes();
    }

    /// <summary>
    /// The one place the picture drawn into changes while a frame is painted: what is drawn so far goes out,
    /// the clip and ground view are left (their state kept for <see cref="ResumeModes"/>), and
    /// <paramref name="target"/> is bound. Returns the picture drawn into before, to switch back to.
    /// </summary>
    private DrawTarget SwitchTarget(DrawTarget target)
    {
        var before = drawingInto;
        EndModes();
        RenderTargets.Unbind();
        drawingInto = target;
        RenderTargets.Bind(target.Picture, target.InCanvasUnits ? fit : null);
        return before;
    }

    /// <summary>Paints tile (<paramref name="column"/>, <paramref name="row"/>) of <paramref name="layer"/>, its <paramref name="texels"/>, into <paramref name="tile"/>, the picture drawn into now, and keeps it.</summary>
    private void PaintGroundTile(GroundPicture.Layer layer, int column, int row, PixelRect texels, RenderTexture2D tile, IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        var scale = layer.Scale;
        var corner = layer.Origin + (new Vector2(texels.X, texels.Y) / scale);
        var world = new RectF(corner.X, corner.Y, texels.Width / scale, texels.Height / scale);
        ColourClear.Clear(new Raylib_cs.Color(0, 0, 0, 0));
        Raylib.BeginMode2D(new Camera2D(Vector2.Zero, corner, 0, scale));
        var viewPixels = pixelsPerUnit;
        pixelsPerUnit = scale;
        hiddenDrawing.Find(commands, from, to, world, textBounds, 2 / scale);
        for (var i = from; i < to; i++)
        {
            if (hiddenDrawing.PassOver(i))
                continue;
            // Texts are drawn under this picture's camera, not laid from label pictures placed by the view's.
            if (commands[i].Kind == DrawKind.Text)
                text.Draw(commands[i], scale);
            else
                Paint2D(commands[i]);
        }
        pixelsPerUnit = viewPixels;
        Rlgl.DrawRenderBatchActive();
        Raylib.EndMode2D();
        layer.Keep(column, row, tile);
        GroundTilesPainted++;
    }

    /// <summary>Lets go of the ground tile shown longest ago while the tiles held fill <see cref="MaxGroundTiles"/>, unless it was shown this frame.</summary>
    private void MakeRoomForGroundTile()
    {
        while (GroundTilesHeld >= MaxGroundTiles * BudgetScale)
        {
            if (OldestTile() is not { } oldest || oldest.Shown == frame)
                return;
            DropTile(oldest);
        }
    }

    /// <summary>The ground tile shown longest ago, of every run and zoom, or null when none is held.</summary>
    private (GroundPicture.Layer Layer, int Column, int Row, long Shown)? OldestTile()
    {
        (GroundPicture.Layer Layer, int Column, int Row, long Shown)? oldest = null;
        foreach (var g in grounds)
        {
            foreach (var l in g.Layers)
            {
                if (l.Oldest() is { } o && (oldest is null || o.Shown < oldest.Value.Shown))
                    oldest = (l, o.Column, o.Row, o.Shown);
            }
        }
        return oldest;
    }

    /// <summary>Lets go of a ground tile, and takes it off the memory counted this frame.</summary>
    private void DropTile((GroundPicture.Layer Layer, int Column, int Row, long Shown) tile)
    {
        if (heldCountedIn == frame)
            held -= ColourTarget.Bytes(tile.Layer.Tile(tile.Column, tile.Row));
        tile.Layer.Drop(tile.Column, tile.Row);
    }

    /// <summary>The memory the pictures kept hold, by kind (the 3D views' are counted by their painter).</summary>
    public PicturesHeld Held()
    {
        var (steadyPicture, steadyCopy) = steady.Bytes;
        return new PicturesHeld(
            Stills: stills.Sum(s => s.Bytes.Picture),
            WindowCopies: stills.Sum(s => s.Bytes.WindowCopy) + steadyCopy,
            Steady: steadyPicture,
            Ground: grounds.Sum(g => g.Layers.Sum(l => l.Bytes)),
            Sprites: sprites.Bytes,
            Labels: labels.Bytes,
            Views3D: view3D.Bytes);
    }

    /// <summary>
    /// Lets go of the ground tiles and 3D views' pictures shown longest ago, never one shown this frame, until
    /// a new picture of <paramref name="bytes"/> fits within <see cref="PictureBudget"/> with all the others kept.
    /// </summary>
    private void MakeRoomFor(long bytes)
    {
        // Counted once a frame: a frame that paints many tiles adds up what it makes itself.
        if (heldCountedIn != frame)
            (held, heldCountedIn) = (Held().Total, frame);
        while (held + bytes > PictureBudget * BudgetScale)
        {
            var tile = OldestTile();
            var view = view3D.Oldest();
            var tileFirst = tile is { } t && (view is not { } v || t.Shown <= v.Shown);
            if (tileFirst && tile!.Value.Shown < frame)
            {
                DropTile(tile.Value);
            }
            else if (!tileFirst && view is { } oldest && oldest.Shown < frame)
            {
                held -= view3D.LetGo(oldest.Key);
            }
            else
            {
                break;
            }
        }
        held += bytes;
    }

    /// <summary>How many tiles of ground pictures are held now.</summary>
    public int GroundTilesHeld => grounds.Sum(g => g.Layers.Sum(l => l.TilesHeld));

    /// <summary>How many tiles of ground pictures have been painted.</summary>
    public int GroundTilesPainted { get; private set; }

    /// <summary>
    /// Lays the tiles <paramref name="tiles"/> of a picture of the ground in the ground view. Texel for pixel
    /// (no turn, the zoom it was painted at) they are sampled at the nearest texel, which keeps edges and texts
    /// sharp as the view moves; else they are smoothed.
    /// </summary>
    private void LayGround(GroundPicture.Layer layer, (int C0, int R0, int C1, int R1) tiles)
    {
        var texelForPixel = ground.Rotation == 0 && layer.Scale == WindowZoom;
        if (texelForPixel && layer.Opaque)
        {
            var corner = OnWindow(Raylib.GetWorldToScreen2D(layer.Origin, ground));
            var (x, y) = ((int)MathF.Round(corner.X), (int)MathF.Round(corner.Y));
            var clip = clips.Current is { } area ? OnWindow(area) : (PixelRect?)null;
            for (var r = tiles.R0; r <= tiles.R1; r++)
            {
                for (var c = tiles.C0; c <= tiles.C1; c++)
                {
                    var texels = layer.TileTexels(c, r);
                    CanvasCopy.CopyShifted(layer.Tile(c, r), into, x + texels.X, y + texels.Y, clip);
                }
            }
            return;
        }
        Rlgl.DrawRenderBatchActive();
        Shading.Pictures();
        CanvasBlend.BeginPremultiplied();
        for (var r = tiles.R0; r <= tiles.R1; r++)
        {
            for (var c = tiles.C0; c <= tiles.C1; c++)
            {
                var tex = layer.Tile(c, r).Texture;
                var texels = layer.TileTexels(c, r);
                Raylib.SetTextureFilter(tex, texelForPixel ? TextureFilter.Point : TextureFilter.Bilinear);
                var at = layer.Origin + (new Vector2(texels.X, texels.Y) / layer.Scale);
                Raylib.DrawTexturePro(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Rectangle(at.X, at.Y, tex.Width / layer.Scale, tex.Height / layer.Scale), Vector2.Zero, 0, Raylib_cs.Color.White);
                Rlgl.DrawRenderBatchActive();
            }
        }
        CanvasBlend.Begin();
    }

    /// <summary>Window pixels to a world unit of the ground view in force.</summary>
    private float WindowZoom => ground.Zoom * fit.Scale;

    /// <summary>Before making a picture while drawing: what is drawn so far goes out first.</summary>
    private static void BeforeMakingPicture() => Rlgl.DrawRenderBatchActive();

    /// <summary>After making a picture while drawing: making one leaves the window bound, so the picture drawn into is bound again.</summary>
    private void AfterMakingPicture() => RenderTargets.Rebind(drawingInto.Picture);

    /// <summary>An outlined text given in window pixels, laid from its picture (painted first if it is new).</summary>
    private void PaintLabel(in DrawCommand c)
    {
        var key = LabelPictures.KeyOf(c, out var wholePixel);
        if (labels.Find(key) is not { } label)
        {
            BeforeMakingPicture();
            label = labels.Add(key, text.Bounds(key));
            AfterMakingPicture();
            var back = SwitchTarget(new DrawTarget(label.Target, InCanvasUnits: false));
            ColourClear.Clear(new Raylib_cs.Color(0, 0, 0, 0));
            Raylib.BeginMode2D(new Camera2D(new System.Numerics.Vector2(-label.X, -label.Y), System.Numerics.Vector2.Zero, 0, 1));
            text.Draw(key, 1);
            Raylib.EndMode2D();
            SwitchTarget(back);
            ResumeModes();
        }
        var tex = label.Target.Texture;
        LayTexelForPixel(tex, new Rectangle(0, 0, tex.Width, -tex.Height), new Vector2(wholePixel.X + label.X, wholePixel.Y + label.Y));
    }

    /// <summary>A text of the canvas in window pixels: where it falls in the window, its size and outline in pixels.</summary>
    private DrawCommand OnWindow(DrawCommand c)
    {
        c.A = new Vector3(OnWindow(new Vector2(c.A.X, c.A.Y)), 0);
        c.F1 *= fit.Scale;
        c.F2 *= fit.Scale;
        return c;
    }

    /// <summary>A text of the ground view (not turned) as it falls on the canvas, in canvas pixels.</summary>
    private DrawCommand OnCanvas(DrawCommand c)
    {
        var at = Raylib.GetWorldToScreen2D(new Vector2(c.A.X, c.A.Y), ground);
        c.A = new Vector3(at, 0);
        // Its size and outline, in canvas pixels.
        c.F1 *= ground.Zoom;
        c.F2 *= ground.Zoom;
        return c;
    }

    /// <summary>Keeps track of the clip and ground view a command sets, without drawing anything.</summary>
    private void FollowState(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.BeginClip:
                clips.Push(c.Rect);
                break;
            case DrawKind.EndClip:
                clips.Pop();
                break;
            case DrawKind.BeginWorld2D:
                SetGround(c);
                break;
            case DrawKind.EndWorld2D:
                ClearGround();
                break;
        }
    }

    /// <summary>Finishes what is drawn so far and leaves the clip and ground view (their state is kept for <see cref="ResumeModes"/>).</summary>
    private void EndModes()
    {
        if (inGround)
            Raylib.EndMode2D();
        if (clips.Depth > 0)
            Raylib.EndScissorMode();
        Rlgl.DrawRenderBatchActive();
    }

    private void ResumeModes()
    {
        if (clips.Current is { } clip)
            ApplyClip(clip);
        if (inGround)
            Raylib.BeginMode2D(ground);
    }

    /// <summary>
    /// The canvas pixels a run of flat shapes and texts in canvas pixels can touch, or null when the run
    /// holds more (clearing, clips, views), so that its picture is laid whole.
    /// </summary>
    private PixelRect? AreaOf(IReadOnlyList<DrawCommand> commands, int from, int to)
    {
        for (var i = from; i < to; i++)
        {
            if (!IsShapeOrText(commands[i].Kind))
                return null;
        }
        if (DrawingBounds.Of(commands, from, to, c => text.Bounds(c), 2) is not { } area)
            return new PixelRect(0, 0, 0, 0);
        var x0 = Math.Clamp((int)MathF.Floor(area.X), 0, (int)Letterbox.CanvasWidth);
        var y0 = Math.Clamp((int)MathF.Floor(area.Y), 0, (int)Letterbox.CanvasHeight);
        var x1 = Math.Clamp((int)MathF.Ceiling(area.Right), x0, (int)Letterbox.CanvasWidth);
        var y1 = Math.Clamp((int)MathF.Ceiling(area.Bottom), y0, (int)Letterbox.CanvasHeight);
        return new PixelRect(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Lays a still picture, of the window's size, on the window pixel for pixel over the area its run touched
    /// (the whole window when that is not known); its colour is already multiplied by coverage.
    /// </summary>
    private void LayOnWindow(StillPicture picture)
    {
        var tex = picture.Target.Texture;
        var area = picture.Area is { } a ? Within(OnWindow(a), tex.Width, tex.Height) : new PixelRect(0, 0, tex.Width, tex.Height);
        if (area.Width <= 0 || area.Height <= 0)
            return;
        // Picture rows run bottom to top: a flipped source from the far edge up.
        var source = new Rectangle(area.X, tex.Height - area.Y - area.Height, area.Width, -area.Height);
        LayTexelForPixel(tex, source, new Vector2(area.X, area.Y));
    }

    private static PixelRect Within(PixelRect r, int width, int height)
    {
        var x0 = Math.Clamp(r.X, 0, width);
        var y0 = Math.Clamp(r.Y, 0, height);
        return new PixelRect(x0, y0, Math.Clamp(r.X + r.Width, x0, width) - x0, Math.Clamp(r.Y + r.Height, y0, height) - y0);
    }

    public void Dispose()
    {
        foreach (var s in stills)
            s.Dispose();
        stills.Clear();
        foreach (var g in grounds)
            g.Dispose();
        grounds.Clear();
        labels.Dispose();
        sprites.Dispose();
        steady.Dispose();
    }

    private void BeginGround(in DrawCommand c)
    {
        SetGround(c);
        Raylib.BeginMode2D(ground);
    }

    private void EndGround()
    {
        Raylib.EndMode2D();
        ClearGround();
    }

    private void SetGround(in DrawCommand c)
    {
        groundCommand = c;
        ground = GroundCamera(c);
        pixelsPerUnit = MathF.Max(c.PixelsPerUnit, 1e-6f) * fit.Scale;
        inGround = true;
    }

    private void ClearGround()
    {
        inGround = false;
        groundCommand = null;
        pixelsPerUnit = fit.Scale;
    }

    /// <summary>
    /// The 3D view that starts at <paramref name="start"/>: laid from its picture when nothing in it changed,
    /// else begun for drawing. Returns the index of the last command dealt with.
    /// </summary>
    private int PaintView3D(IReadOnlyList<DrawCommand> commands, int start)
    {
        var end = start + 1;
        while (end < commands.Count && commands[end].Kind != DrawKind.End3D)
            end++;
        if (end == commands.Count || !view3D.Unchanged(commands, start, end))
        {
            BeginView3D(commands[start]);
            return start;
        }
        if (inGround)
            Raylib.EndMode2D();
        view3D.Composite();
        if (inGround)
            Raylib.BeginMode2D(ground);
        return end;
    }

    /// <summary>A 3D view drawn whole, from none of its pictures: its picture no longer shows what it was drawn from before.</summary>
    private void BeginWholeView3D(in DrawCommand c)
    {
        view3D.DrawWhole(c.Rect);
        BeginView3D(c);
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
        RenderTargets.Unbind();
        if (keepsPictures && !view3D.Holds(c.Rect))
            MakeRoomFor(view3D.BytesFor(c.Rect));
        view3D.Begin(c);
    }

    private void EndView3D()
    {
        view3D.End();
        RenderTargets.Bind(into, fit);
        Rlgl.DisableBackfaceCulling();
        if (clips.Current is { } clip)
            ApplyClip(clip);
        view3D.Composite();
        if (inGround)
            Raylib.BeginMode2D(ground);
    }

    /// <summary>Clips to <paramref name="area"/> of the canvas, as the whole window pixels it covers, or ends the clip.</summary>
    private void ApplyClip(PixelRect? area)
    {
        if (area is { } a)
        {
            var w = OnWindow(a);
            Raylib.BeginScissorMode(w.X, w.Y, w.Width, w.Height);
        }
        else
        {
            Raylib.EndScissorMode();
        }
    }

    /// <summary>The window pixels an area of whole canvas pixels covers, in part or whole.</summary>
    private PixelRect OnWindow(PixelRect canvasArea)
    {
        var x0 = (int)MathF.Floor(fit.OffsetX + (canvasArea.X * fit.Scale));
        var y0 = (int)MathF.Floor(fit.OffsetY + (canvasArea.Y * fit.Scale));
        var x1 = (int)MathF.Ceiling(fit.OffsetX + ((canvasArea.X + canvasArea.Width) * fit.Scale));
        var y1 = (int)MathF.Ceiling(fit.OffsetY + ((canvasArea.Y + canvasArea.Height) * fit.Scale));
        return new PixelRect(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    /// <summary>A point of the canvas in window pixels.</summary>
    private Vector2 OnWindow(Vector2 canvasPoint) =>
        new(fit.OffsetX + (canvasPoint.X * fit.Scale), fit.OffsetY + (canvasPoint.Y * fit.Scale));

    /// <summary>
    /// Lays <paramref name="source"/> texels of <paramref name="picture"/> (rows from the top; a negative
    /// height, as pictures' rows run bottom to top) with their top left at window pixel <paramref name="at"/>,
    /// texel for pixel, whatever units and view the drawing is in. Its colour is already multiplied by coverage.
    /// </summary>
    private void LayTexelForPixel(Texture2D picture, Rectangle source, Vector2 at)
    {
        var (w, h) = WindowSize;
        var units = RenderTargets.BeginPixels(w, h);
        Shading.Pictures();
        CanvasBlend.BeginPremultiplied();
        Raylib.DrawTextureRec(picture, source, at, Raylib_cs.Color.White);
        RenderTargets.EndPixels(units);
        CanvasBlend.Begin();
    }
}
