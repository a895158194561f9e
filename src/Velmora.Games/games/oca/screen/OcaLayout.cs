using System.Numerics;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca.Screen;

/// <summary>
/// Where the board lies on the ground. The 63 squares fill a grid of 9 columns by 7 rows as a
/// spiral: square 1 at the bottom-left corner, round the outer ring anticlockwise and inwards, the
/// finish in the middle row. A start pad left of square 1 holds the pieces before their first move.
/// The whole board fits the top-down view from height 2.5 with field of view 64.5, beside the
/// player cards on the left and the die on the right.
/// </summary>
public static class OcaLayout
{
    public const int Columns = 9;
    public const int Rows = 7;

    /// <summary>Side of one square of the grid, in world units.</summary>
    public const float Cell = 0.32f;

    /// <summary>Height of the camera in both views.</summary>
    public const float CameraHeight = 2.5f;

    public const float BoardFieldOfView = 64.5f;
    public const float CloseFieldOfView = 30f;

    /// <summary>The board view fills the canvas.</summary>
    public static readonly RectF BoardViewport = new(0, 0, 1920, 1080);

    /// <summary>
    /// The close view stands in the middle of the canvas, the piece at its centre; the columns on
    /// either side hold the rolled face and the corner buttons, so that nothing covers a square.
    /// </summary>
    public static readonly RectF CloseViewport = new(425, 0, 1070, 1080);

    /// <summary>The middle of the close view, where the full-screen pictures of the squares stand.</summary>
    public static readonly Vector2 CardCentre = new(CloseViewport.Center.X, 535);

    /// <summary>The height of their captions, under the picture.</summary>
    public const float CaptionY = 1005;

    /// <summary>The middle of the grid with the start pad, on the ground (x, z).</summary>
    public static readonly Vector2 Centre = new(-0.38f, 0.22f);

    /// <summary>Grid cell (column, row) of every square in board order; row 0 is at the top.</summary>
    public static IReadOnlyList<(int Column, int Row)> Cells { get; } = Spiral();

    /// <summary>The start pad: one cell left of square 1.</summary>
    public static (int Column, int Row) StartCell => (-1, Rows - 1);

    public static Vector3 PositionOf(int square) => CellPosition(Cells[square]);

    public static Vector3 StartPosition => CellPosition(StartCell);

    /// <summary>
    /// Every square and piece lies with no turn about the vertical axis, so a close view that turns
    /// with the piece's heading stays upright wherever the piece stands.
    /// </summary>
    public static Quaternion Upright => Quaternion.Identity;

    /// <summary>The square's rotation: the same for every square (see <see cref="Upright"/>).</summary>
    public static Quaternion RotationOf(int square) => Upright;

    /// <summary>The pieces wait on the start pad facing the same way as the squares.</summary>
    public static Quaternion StartRotation => Upright;

    /// <summary>
    /// The turn that a top-down camera needs to turn with a rotation about the vertical axis
    /// (0 for no turn, when the top of the view is the top of the board).
    /// </summary>
    public static float ViewHeading(Quaternion rotation)
    {
        var f = Vector3.Transform(Vector3.UnitZ, rotation);
        return -MathF.Atan2(f.X, f.Z) * 180f / MathF.PI;
    }

    /// <summary>The ground rectangle of the whole board with its start pad (x, z of the top-left corner, width, depth).</summary>
    public static (Vector2 TopLeft, Vector2 Size) Bounds
    {
        get
        {
            var size = new Vector2((Columns + 1) * Cell, Rows * Cell);
            return (Centre - (size / 2), size);
        }
    }

    /// <summary>
    /// The ground either view can show: the board view over the middle, and the close view standing over
    /// any square or the start pad, where the pieces walk.
    /// </summary>
    public static RectF CameraReach
    {
        get
        {
            var board = Seen(Vector2.Zero, BoardViewport, BoardFieldOfView);
            var (topLeft, size) = Bounds;
            var close = Seen(Vector2.Zero, CloseViewport, CloseFieldOfView);
            var x0 = MathF.Min(board.X, topLeft.X + close.X);
            var y0 = MathF.Min(board.Y, topLeft.Y + close.Y);
            var x1 = MathF.Max(board.Right, topLeft.X + size.X + close.Right);
            var y1 = MathF.Max(board.Bottom, topLeft.Y + size.Y + close.Bottom);
            return new RectF(x0, y0, x1 - x0, y1 - y0);
        }
    }

    /// <summary>The ground a camera at <see cref="CameraHeight"/> over <paramref name="centre"/> shows in a viewport.</summary>
    private static RectF Seen(Vector2 centre, RectF viewport, float fieldOfView)
    {
        var pixelsPerUnit = viewport.Height / 2 / (CameraHeight * MathF.Tan(fieldOfView * MathF.PI / 360f));
        return RectF.FromCenter(centre, viewport.Size / pixelsPerUnit);
    }

    private static Vector3 CellPosition((int Column, int Row) cell)
    {
        // The grid with the start pad is 10 columns wide: column -1 to 8.
        var x = Centre.X + ((cell.Column - ((Columns - 2) / 2f)) * Cell);
        var z = Centre.Y + ((cell.Row - ((Rows - 1) / 2f)) * Cell);
        return new Vector3(x, 0, z);
    }

    private static (int, int)[] Spiral()
    {
        var cells = new List<(int, int)>(OcaBoard.NumeroCasillas);
        int left = 0, right = Columns - 1, top = 0, bottom = Rows - 1;
        while (cells.Count < OcaBoard.NumeroCasillas)
        {
            for (var c = left; c <= right; c++)
                cells.Add((c, bottom));
            for (var r = bottom - 1; r >= top; r--)
                cells.Add((right, r));
            if (top < bottom)
            {
                for (var c = right - 1; c >= left; c--)
                    cells.Add((c, top));
            }
            if (left < right)
            {
                for (var r = top + 1; r < bottom; r++)
                    cells.Add((left, r));
            }
            left++;
            right--;
            top++;
            bottom--;
        }
        return [.. cells.Take(OcaBoard.NumeroCasillas)];
    }
}
