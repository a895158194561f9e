using System.Numerics;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>
/// The course a snake's body follows from its head down to its tail: a gentle wave across the
/// straight line, flat at both ends. The board draws the body through these points and the ride
/// carries the piece along the same curve.
/// </summary>
public static class SnakeCourse
{
    private const float PointSpacing = 70;
    private const float Wave = 34;

    public static Vector2[] Points(Vector2 head, Vector2 tail, int waveSide)
    {
        var along = tail - head;
        var length = along.Length();
        var count = Math.Max(4, (int)MathF.Ceiling(length / PointSpacing) + 1);
        var across = Vector2.Normalize(new Vector2(-along.Y, along.X)) * waveSide;
        var points = new Vector2[count];
        for (var i = 0; i < count; i++)
        {
            var t = i / (float)(count - 1);
            // Two half-waves over the body; the sine of t·π keeps both ends on the square centres.
            var sway = MathF.Sin(t * MathF.PI * 2.5f) * MathF.Sin(t * MathF.PI) * Wave;
            points[i] = head + (along * t) + (across * sway);
        }
        return points;
    }
}
