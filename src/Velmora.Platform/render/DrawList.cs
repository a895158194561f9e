using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// What one frame shows, as a flat list of instructions: the window back end draws it, the headless
/// back end keeps it so that tests can see what a player would.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new(1024);

    public IReadOnlyList<DrawCommand> Commands => commands;
    public int Count => commands.Count;

    /// <summary>
    /// A ground view (a <see cref="DrawKind.BeginWorld2D"/> command) that a camera is to take soon, or none: it is
    /// not drawn, and a frame that differs only in it looks the same; a window may paint ahead what it will show.
    /// </summary>
    public DrawCommand? Coming { get; private set; }

    public void Reset()
    {
        commands.Clear();
        Coming = null;
    }

    internal void TellComing(in DrawCommand view) => Coming = view;

    public void Add(in DrawCommand c) => commands.Add(c);

    internal void Insert(int index, in DrawCommand c) => commands.Insert(index, c);

    public void Clear(Color color) => Add(new DrawCommand { Kind = DrawKind.Clear, Color = color });

    /// <summary>A perspective view: camera position, the point looked at, up, vertical field of view in degrees, and where on the canvas.</summary>
    public void Begin3D(Vector3 position, Vector3 target, Vector3 up, float fovY, RectF viewport) =>
        Add(new DrawCommand { Kind = DrawKind.Begin3D, A = position, B = target, C = up, F1 = fovY, Rect = viewport });

    public void End3D() => Add(new DrawCommand { Kind = DrawKind.End3D });

    /// <summary>A flat view of the ground seen from straight above: world point at the viewport's centre, turn in degrees, pixels per world unit.</summary>
    public void BeginWorld2D(Vector2 center, float rotationDegrees, float pixelsPerUnit, RectF viewport) =>
        Add(GroundView(center, rotationDegrees, pixelsPerUnit, viewport));

    /// <summary>The opening of a ground view (see <see cref="BeginWorld2D"/>).</summary>
    public static DrawCommand GroundView(Vector2 center, float rotationDegrees, float pixelsPerUnit, RectF viewport) =>
        new() { Kind = DrawKind.BeginWorld2D, A = new Vector3(center, 0), F1 = rotationDegrees, F2 = pixelsPerUnit, Rect = viewport };

    public void EndWorld2D() => Add(new DrawCommand { Kind = DrawKind.EndWorld2D });

    public void BeginClip(RectF area) => Add(new DrawCommand { Kind = DrawKind.BeginClip, Rect = area });

    public void EndClip() => Add(new DrawCommand { Kind = DrawKind.EndClip });

    /// <summary>
    /// The start of a run of drawing that stays the same from frame to frame (see <see cref="SceneObject.Still"/>);
    /// <paramref name="slot"/> numbers the runs of a frame in order. What lies between this and
    /// <see cref="EndStill"/> is drawn as usual; a window may show a picture it painted of it before.
    /// </summary>
    /// <remarks>
    /// A run <paramref name="inWorld"/> lies inside a ground view and holds only shapes and texts in world
    /// units (see <see cref="SceneObject.StillInWorld"/>); <paramref name="reach"/> is the ground its
    /// camera can show, empty when not known.
    /// </remarks>
    public static DrawCommand BeginStill(int slot, bool inWorld = false, RectF reach = default) =>
        new() { Kind = DrawKind.BeginStill, F1 = slot, F2 = inWorld ? 1 : 0, Rect = reach };

    public static DrawCommand EndStill() => new() { Kind = DrawKind.EndStill };

    /// <summary>
    /// The start of one component's drawing that changes seldom (see <see cref="SceneObject.Sprite"/>); what
    /// lies between this and <see cref="EndSprite"/> is drawn as usual, and a window may lay a picture of it.
    /// </summary>
    public void BeginSprite() => Add(new DrawCommand { Kind = DrawKind.BeginSprite });

    public void EndSprite() => Add(new DrawCommand { Kind = DrawKind.EndSprite });

    /// <summary>A filled rectangle; <paramref name="roundness"/> 0 is square, 1 fully rounded ends.</summary>
    public void Rect(RectF rect, Color color, float roundness = 0, float rotationDegrees = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Rect, Rect = rect, Color = color, F1 = roundness, F2 = rotationDegrees });

    public void RectLines(RectF rect, Color color, float thickness, float roundness = 0) =>
        Add(new DrawCommand { Kind = DrawKind.RectLines, Rect = rect, Color = color, F1 = roundness, F2 = thickness });

    public void Circle(Vector2 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Circle, A = new Vector3(center, 0), F1 = radius, Color = color });

    public void Ring(Vector2 center, float innerRadius, float outerRadius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Ring, A = new Vector3(center, 0), F1 = innerRadius, F2 = outerRadius, Color = color });

    public void Line(Vector2 from, Vector2 to, float thickness, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Line, A = new Vector3(from, 0), B = new Vector3(to, 0), F1 = thickness, Color = color });

    public void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Triangle, A = new Vector3(a, 0), B = new Vector3(b, 0), C = new Vector3(c, 0), Color = color });

    /// <summary>
    /// A five-pointed star, one point straight up: its points at <paramref name="radius"/> from the middle, the
    /// corners between them at <paramref name="innerRadius"/>. One shape, so its inside has no seams.
    /// </summary>
    public void Star(Vector2 center, float radius, float innerRadius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Star, A = new Vector3(center, 0), F1 = radius, F2 = innerRadius, Color = color });

    /// <summary>Text anchored at <paramref name="anchor"/> (its vertical middle), with an optional outline for contrast.</summary>
    public void Text(string text, Vector2 anchor, float size, Color color, TextAlign align = TextAlign.Center, float outline = 0, Color? outlineColor = null) =>
        Add(new DrawCommand
        {
            Kind = DrawKind.Text,
            Text = text,
            A = new Vector3(anchor, 0),
            F1 = size,
            F2 = outline,
            Color = color,
            Color2 = outlineColor ?? new Color(0.1f, 0.1f, 0.2f),
            Align = align,
        });

    public void Box(Vector3 center, Quaternion rotation, Vector3 size, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Box, A = center, Rotation = rotation, B = size, Color = color });

    /// <summary>A six-sided die with pips: +Z shows 5, −Z 2, +Y 3, −Y 4, +X 6, −X 1.</summary>
    public void Die(Vector3 center, Quaternion rotation, float size, Color body, Color pips) =>
        Add(new DrawCommand { Kind = DrawKind.Die, A = center, Rotation = rotation, F1 = size, Color = body, Color2 = pips });

    public void Sphere(Vector3 center, float radius, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Sphere, A = center, F1 = radius, Color = color });

    public void Cylinder(Vector3 baseCenter, float radius, float height, Color color) =>
        Add(new DrawCommand { Kind = DrawKind.Cylinder, A = baseCenter, F1 = radius, F2 = height, Color = color });

    /// <summary>Every text shown this frame, in drawing order (for tests and checks).</summary>
    public IEnumerable<string> Texts()
    {
        foreach (var c in commands)
        {
            if (c.Kind == DrawKind.Text && c.Text is not null)
                yield return c.Text;
        }
    }
}
