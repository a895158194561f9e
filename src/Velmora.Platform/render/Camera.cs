using System.Numerics;

namespace Velmora.Platform;

public enum CameraMode
{
    /// <summary>A full perspective view of 3D shapes.</summary>
    Perspective,

    /// <summary>A view straight down onto the ground, drawn as flat shapes; the same projection for the ground plane.</summary>
    TopDown,
}

/// <summary>
/// A camera: it looks along its object's forward axis with the object's up axis on top of the view,
/// and draws the layers it shows into its viewport on the canvas.
/// </summary>
public sealed class Camera : Component
{
    public const float CanvasWidth = 1920;
    public const float CanvasHeight = 1080;

    public float FieldOfView { get; set; } = 60;
    public RectF Viewport { get; set; } = new(0, 0, CanvasWidth, CanvasHeight);
    public CameraMode Mode { get; set; } = CameraMode.Perspective;
    public int ShowsLayer { get; set; } = RenderLayer.World;
    public int Depth { get; set; }
    public Color? Background { get; set; }

    /// <summary>
    /// Unset, the view is drawn under the whole interface, as cameras are. Set, it is drawn among the
    /// interface after the drawings of this order and below, so that still interface under it can be
    /// shown as one copied picture; only for a view that none of those drawings overlap.
    /// </summary>
    public int? InterfaceOrder { get; set; }

    /// <summary>Height of the ground that a top-down camera looks at.</summary>
    public float GroundHeight { get; set; }

    /// <summary>
    /// The part of the ground (x, z) a top-down camera can ever show as it moves, or none when that is not
    /// known; a picture of ground marked <see cref="SceneObject.StillInWorld"/> need cover no more.
    /// </summary>
    public RectF? GroundReach { get; set; }

    /// <summary>
    /// A view this top-down camera is to take soon, or none: told with each frame's drawing (see
    /// <see cref="DrawList.Coming"/>) so that a window can paint ahead what that view will show. It changes
    /// nothing drawn.
    /// </summary>
    public ViewToCome? Coming { get; set; }

    public Vector3 Forward => Object.Forward;
    public Vector3 Up => Object.Up;
    public Vector3 Right => Vector3.Normalize(Vector3.Cross(Forward, Up));

    /// <summary>Turns the camera to look at a point, keeping world up on top.</summary>
    public void LookAt(Vector3 target) => Object.Rotation = LookRotation(target - Object.Position, Vector3.UnitY);

    /// <summary>Looks straight down; the top of the view points to world −Z turned by <paramref name="headingDegrees"/> about world up.</summary>
    public void LookStraightDown(float headingDegrees = 0) => Object.Rotation = StraightDown(headingDegrees);

    /// <summary>The rotation that looks straight down with the top of the view to world −Z turned by <paramref name="headingDegrees"/>.</summary>
    private static Quaternion StraightDown(float headingDegrees)
    {
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -headingDegrees * MathF.PI / 180f);
        var up = Vector3.Transform(-Vector3.UnitZ, turn);
        return LookRotation(-Vector3.UnitY, up);
    }

    /// <summary>The rotation whose forward axis is <paramref name="forward"/> and whose up axis is as near <paramref name="up"/> as it can be.</summary>
    public static Quaternion LookRotation(Vector3 forward, Vector3 up)
    {
        var f = Vector3.Normalize(forward);
        if (MathF.Abs(Vector3.Dot(f, Vector3.Normalize(up))) > 0.999f)
            up = MathF.Abs(f.Y) > 0.9f ? -Vector3.UnitZ : Vector3.UnitY;
        var r = Vector3.Normalize(Vector3.Cross(up, f));
        var u = Vector3.Cross(f, r);
        // Rows are the images of local X, Y and Z.
        var m = new Matrix4x4(
            r.X, r.Y, r.Z, 0,
            u.X, u.Y, u.Z, 0,
            f.X, f.Y, f.Z, 0,
            0, 0, 0, 1);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(m));
    }

    /// <summary>The ray from the camera through a canvas point.</summary>
    public Ray RayThrough(Vector2 canvasPoint)
    {
        var vp = Viewport;
        var nx = (canvasPoint.X - vp.Center.X) / (vp.Width / 2);
        var ny = -(canvasPoint.Y - vp.Center.Y) / (vp.Height / 2);
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = vp.Width / vp.Height;
        var dir = Forward + (Right * (nx * tanHalf * aspect)) + (Up * (ny * tanHalf));
        return new Ray(Object.Position, Vector3.Normalize(dir));
    }

    /// <summary>Where a world point shows on the canvas, or null when it is behind the camera.</summary>
    public Vector2? ToCanvas(Vector3 world)
    {
        var d = world - Object.Position;
        var f = Vector3.Dot(d, Forward);
        if (f <= 1e-6f)
            return null;
        var vp = Viewport;
        var tanHalf = MathF.Tan(FieldOfView * MathF.PI / 360f);
        var aspect = vp.Width / vp.Height;
        var x = Vector3.Dot(d, Right) / f / (tanHalf * aspect);
        var y = Vector3.Dot(d, Up) / f / tanHalf;
        return new Vector2(vp.Center.X + (x * vp.Width / 2), vp.Center.Y - (y * vp.Height / 2));
    }

    /// <summary>Pixels per world unit on the ground for a top-down camera.</summary>
    public float GroundPixelsPerUnit => PixelsPerUnit(Object.Position.Y, FieldOfView, Viewport);

    private float PixelsPerUnit(float cameraHeight, float fieldOfView, RectF viewport)
    {
        var height = Math.Max(1e-4f, cameraHeight - GroundHeight);
        var tanHalf = MathF.Tan(fieldOfView * MathF.PI / 360f);
        return viewport.Height / 2 / (height * tanHalf);
    }

    /// <summary>The turn of a ground view whose top points along <paramref name="up"/>, in degrees.</summary>
    private static float GroundTurn(Vector3 up) => MathF.Atan2(up.X, -up.Z) * 180f / MathF.PI;

    internal void BeginView(DrawList list)
    {
        if (Mode == CameraMode.TopDown)
            list.BeginWorld2D(new Vector2(Object.Position.X, Object.Position.Z), GroundTurn(Up), GroundPixelsPerUnit, Viewport);
        else
            list.Begin3D(Object.Position, Object.Position + Forward, Up, FieldOfView, Viewport);
    }

    /// <summary>Tells <paramref name="list"/> the ground view this camera is to take (see <see cref="Coming"/>), if any.</summary>
    internal void TellComing(DrawList list)
    {
        if (Mode != CameraMode.TopDown || Coming is not { } v)
            return;
        var up = Vector3.Normalize(Vector3.Transform(Vector3.UnitY, StraightDown(v.HeadingDegrees)));
        list.TellComing(DrawList.GroundView(new Vector2(v.Position.X, v.Position.Z), GroundTurn(up), PixelsPerUnit(v.Position.Y, v.FieldOfView, v.Viewport), v.Viewport));
    }

    internal void EndView(DrawList list)
    {
        if (Mode == CameraMode.TopDown)
            list.EndWorld2D();
        else
            list.End3D();
    }
}
