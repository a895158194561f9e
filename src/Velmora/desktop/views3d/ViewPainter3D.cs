using System.Numerics;
using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Draws a 3D view: its shapes go into an off-screen picture the size of the view (so depth,
/// aspect and clearing stay inside it), which is then laid onto the canvas at the view's place.
/// Meshes, the die's pip strip and the pictures are made once and reused, and a view whose commands
/// are those its picture was last drawn from is not drawn again: its picture is laid as it stands.
/// </summary>
internal sealed class ViewPainter3D : IDisposable
{
    private const int DieCell = 256;
    private const float DieRounding = 0.13f;

    private readonly LitShader shader = new();
    private readonly Mesh cube;
    private readonly Mesh sphere;
    private readonly Mesh cylinder;
    private readonly Mesh die;
    private readonly Texture2D dieStrip;
    private readonly Material plain;
    private readonly Material dieMaterial;
    private readonly Dictionary<long, RenderTexture2D> targets = [];
    private readonly Dictionary<long, List<DrawCommand>> drawnFrom = [];
    private readonly Dictionary<long, SettledView> settled = [];

    /// <summary>The frame each view size was last shown in (see <see cref="Frame"/>).</summary>
    private readonly Dictionary<long, long> shownIn = [];
    private RenderTexture2D target;
    private RectF viewport;
    private float scale = 1;

    /// <summary>For the view about to be drawn: the settled drawing it starts from, and how many of its commands that drawing already shows.</summary>
    private SettledView? startFrom;
    private int skip;

    /// <summary>For the view about to be drawn: where to keep its settled drawing, after how many more commands, and how many of its commands it shows.</summary>
    private SettledView? keepIn;
    private int keepAfter;
    private int keepCount;

    /// <summary>The commands of the view being drawn (its entry in <see cref="drawnFrom"/>).</summary>
    private List<DrawCommand> drawing = [];

    public ViewPainter3D()
    {
        cube = Raylib.GenMeshCube(1, 1, 1);
        sphere = Raylib.GenMeshSphere(1, 20, 28);
        cylinder = Raylib.GenMeshCylinder(1, 1, 32);
        die = MeshUpload.Upload(RoundedCube.Build(DieRounding, 5));
        dieStrip = LoadDieStrip();
        plain = MakeMaterial(shader.Shader, null);
        dieMaterial = MakeMaterial(shader.Shader, dieStrip);
    }

    public bool Active { get; private set; }

    /// <summary>The frame being painted, as the painter counts them: what a view was last shown in.</summary>
    public long Frame { get; set; }

    /// <summary>Whether a picture of the size of <paramref name="viewport"/> is held.</summary>
    public bool Holds(RectF viewport) => targets.ContainsKey(KeyOf(viewport));

    /// <summary>The memory a picture of a view at <paramref name="viewport"/> takes, colour and depth.</summary>
    public long BytesFor(RectF viewport)
    {
        var key = KeyOf(viewport);
        return (key >> 32) * (uint)key * 8;
    }

    /// <summary>The view size shown longest ago with the frame it was last shown in, or null when no view is held.</summary>
    public (long Key, long Shown)? Oldest()
    {
        (long, long)? oldest = null;
        foreach (var key in targets.Keys)
        {
            var shown = shownIn.GetValueOrDefault(key);
            if (oldest is null || shown < oldest.Value.Item2)
                oldest = (key, shown);
        }
        return oldest;
    }

    /// <summary>
    /// Lets go of the picture of the views of one size and of their settled drawing; the next such view is
    /// drawn whole. Returns the memory they held.
    /// </summary>
    public long LetGo(long key)
    {
        var freed = 0L;
        if (targets.Remove(key, out var rt))
        {
            freed += ColourTarget.Bytes(rt);
            Raylib.UnloadRenderTexture(rt);
        }
        if (settled.Remove(key, out var view))
        {
            freed += view.Bytes;
            view.Dispose();
        }
        drawnFrom.Remove(key);
        shownIn.Remove(key);
        return freed;
    }

    /// <summary>The memory the views' pictures and their settled drawings hold.</summary>
    public long Bytes => targets.Values.Sum(t => ColourTarget.Bytes(t)) + settled.Values.Sum(s => s.Bytes);

    /// <summary>How many times a view has been drawn into its picture (not laid again as it stood).</summary>
    public int Draws { get; private set; }

    /// <summary>How many of those draws started from a settled drawing of the view's beginning (see <see cref="SettledView"/>).</summary>
    public int SettledStarts { get; private set; }

    /// <summary>
    /// Whether the view from <paramref name="start"/> (its Begin3D) up to <paramref name="end"/> (its End3D)
    /// is what its picture was last drawn from; if so the picture is ready for <see cref="Composite"/>.
    /// Otherwise the view is noted as what its picture is about to show, and it starts from its settled
    /// drawing (see <see cref="SettledView"/>) if that shows how it begins, or keeps one once it is drawn
    /// as far as its commands showed the same as the frame before.
    /// </summary>
    public bool Unchanged(IReadOnlyList<DrawCommand> commands, int start, int end)
    {
        var c = commands[start];
        var key = KeyOf(c.Rect);
        shownIn[key] = Frame;
        if (!drawnFrom.TryGetValue(key, out var drawn))
            drawnFrom[key] = drawn = new List<DrawCommand>(16);
        if (drawn.Count == end - start + 1 && targets.TryGetValue(key, out var rt))
        {
            var same = true;
            for (var i = 0; i < drawn.Count && same; i++)
                same = drawn[i].Equals(commands[start + i]);
            if (same)
            {
                viewport = c.Rect;
                target = rt;
                return true;
            }
        }
        var leading = 0;
        while (leading < drawn.Count && start + leading < end && drawn[leading].Equals(commands[start + leading]))
            leading++;
        drawn.Clear();
        for (var i = start; i <= end; i++)
            drawn.Add(commands[i]);
        drawing = drawn;
        PlanSettled(key, commands, start, end, leading);
        return false;
    }

    /// <summary>
    /// Starts the view from its settled drawing if that shows how it begins, and keeps a longer one when more
    /// of its <paramref name="leading"/> commands showed the same as the frame before: the camera and at
    /// least one shape after it.
    /// </summary>
    private void PlanSettled(long key, IReadOnlyList<DrawCommand> commands, int start, int end, int leading)
    {
        (startFrom, skip, keepIn, keepAfter) = (null, 0, null, 0);
        if (!settled.TryGetValue(key, out var view))
            settled[key] = view = new SettledView();
        var kept = 1;
        if (view.Begins(commands, start, end))
        {
            (startFrom, skip) = (view, view.Count - 1);
            kept = view.Count;
        }
        if (leading >= 2 && leading > kept)
            (keepIn, keepAfter, keepCount) = (view, leading - kept, leading);
    }

    /// <summary>The view at <paramref name="viewport"/> is about to be drawn whole: from no settled drawing, keeping none, and its picture no longer shows what it was last drawn from.</summary>
    public void DrawWhole(RectF viewport)
    {
        drawnFrom.Remove(KeyOf(viewport));
        (startFrom, skip, keepIn, keepAfter) = (null, 0, null, 0);
    }

    /// <summary>Starts drawing a view; the caller has left the canvas and restores it after <see cref="End"/>.</summary>
    public void Begin(in DrawCommand c)
    {
        viewport = c.Rect;
        Shading.Tinted();
        target = TargetOf(c.Rect);
        RenderTargets.Bind(target, canvas: null);
        if (startFrom is not null)
        {
            startFrom.StartFrom(target);
            SettledStarts++;
        }
        else
            Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 0));
        var camera = new Camera3D(c.A, c.B, c.C, c.FieldOfView, CameraProjection.Perspective);
        Raylib.BeginMode3D(camera);
        shader.SetViewPosition(c.A);
        Active = true;
        Draws++;
    }

    /// <summary>Ends the view's off-screen drawing; <see cref="Composite"/> then lays it on the canvas.</summary>
    public void End()
    {
        Raylib.EndMode3D();
        RenderTargets.Unbind();
        Active = false;
    }

    /// <summary>Lays the last view onto the canvas (render pictures are stored upside down, hence the flip).</summary>
    public void Composite()
    {
        Shading.Pictures();
        var tex = target.Texture;
        var source = new Rectangle(0, 0, tex.Width, -tex.Height);
        var dest = new Rectangle(viewport.X, viewport.Y, viewport.Width, viewport.Height);
        Raylib.DrawTexturePro(tex, source, dest, Vector2.Zero, 0, Raylib_cs.Color.White);
    }

    public void Draw(in DrawCommand c)
    {
        if (skip > 0)
        {
            skip--;
            return;
        }
        DrawShape(c);
        if (keepIn is not null && --keepAfter == 0)
        {
            keepIn.Keep(target, drawing, keepCount);
            keepIn = null;
        }
    }

    private void DrawShape(in DrawCommand c)
    {
        switch (c.Kind)
        {
            case DrawKind.Box:
                DrawMesh(cube, plain, c.A, c.Rotation, c.B, c.Color);
                break;
            case DrawKind.Die:
                shader.SetPipColor(new Vector4(c.Color2.R, c.Color2.G, c.Color2.B, c.Color2.A));
                DrawMesh(die, dieMaterial, c.A, c.Rotation, new Vector3(c.DieSize), c.Color);
                break;
            case DrawKind.Sphere:
                DrawMesh(sphere, plain, c.A, Quaternion.Identity, new Vector3(c.Radius), c.Color);
                break;
            case DrawKind.Cylinder:
                DrawMesh(cylinder, plain, c.A, Quaternion.Identity, new Vector3(c.Radius, c.CylinderHeight, c.Radius), c.Color);
                break;
        }
    }

    /// <summary>Scale, then turn, then place: the same order Raylib uses for its models.</summary>
    public static Matrix4x4 Placement(Vector3 position, Quaternion rotation, Vector3 scale) =>
        Raymath.MatrixMultiply(
            Raymath.MatrixMultiply(Raymath.MatrixScale(scale.X, scale.Y, scale.Z), Raymath.QuaternionToMatrix(Quaternion.Normalize(rotation))),
            Raymath.MatrixTranslate(position.X, position.Y, position.Z));

    private static unsafe void DrawMesh(Mesh mesh, Material material, Vector3 position, Quaternion rotation, Vector3 scale, Platform.Color color)
    {
        material.Maps[(int)MaterialMapIndex.Albedo].Color = color.ToRaylib();
        Raylib.DrawMesh(mesh, material, Placement(position, rotation, scale));
    }

    /// <summary>
    /// The window's pixels to a canvas unit: views are drawn at the size they are shown in the window. Another
    /// scale lets go of every picture, to be drawn again at the new size.
    /// </summary>
    public void Resize(float pixelsPerUnit)
    {
        if (pixelsPerUnit == scale)
            return;
        scale = pixelsPerUnit;
        LetGoAll();
    }

    /// <summary>Lets go of every view's picture and settled drawing.</summary>
    private void LetGoAll()
    {
        foreach (var rt in targets.Values)
            Raylib.UnloadRenderTexture(rt);
        targets.Clear();
        drawnFrom.Clear();
        shownIn.Clear();
        foreach (var view in settled.Values)
            view.Dispose();
        settled.Clear();
        target = default;
    }

    /// <summary>Views are drawn at the size they are shown in the window; views of one size share a picture.</summary>
    private long KeyOf(RectF viewport)
    {
        var w = Math.Max(1, (int)MathF.Round(viewport.Width * scale));
        var h = Math.Max(1, (int)MathF.Round(viewport.Height * scale));
        return ((long)w << 32) | (uint)h;
    }

    private RenderTexture2D TargetOf(RectF viewport)
    {
        var key = KeyOf(viewport);
        shownIn[key] = Frame;
        if (!targets.TryGetValue(key, out var rt))
        {
            rt = Raylib.LoadRenderTexture((int)(key >> 32), (int)(uint)key);
            Raylib.SetTextureFilter(rt.Texture, TextureFilter.Bilinear);
            targets[key] = rt;
        }
        return rt;
    }

    private static unsafe Texture2D LoadDieStrip()
    {
        var pixels = DiePicture.Build(DieCell);
        Texture2D texture;
        fixed (byte* p = pixels)
        {
            var image = new Raylib_cs.Image
            {
                Data = p,
                Width = DieCell * DieFaces.Sides.Length,
                Height = DieCell,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private static unsafe Material MakeMaterial(Shader shader, Texture2D? texture)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader;
        if (texture is { } t)
            material.Maps[(int)MaterialMapIndex.Albedo].Texture = t;
        return material;
    }

    public unsafe void Dispose()
    {
        LetGoAll();
        Raylib.UnloadMesh(cube);
        Raylib.UnloadMesh(sphere);
        Raylib.UnloadMesh(cylinder);
        Raylib.UnloadMesh(die);
        Raylib.UnloadTexture(dieStrip);
        // The materials share the shader and the strip, which are freed once above and below.
        Raylib.MemFree(plain.Maps);
        Raylib.MemFree(dieMaterial.Maps);
        shader.Dispose();
    }
}
