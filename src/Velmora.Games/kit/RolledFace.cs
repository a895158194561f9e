using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// The value just rolled, as a big die face over the die view: a race game shows it from the
/// moment the die is read until its move has ended, so a child can look back at it while the
/// piece walks.
/// </summary>
public sealed class RolledFace : UiElement
{
    /// <summary>The face's width in canvas pixels.</summary>
    public const float FaceSize = 190f;

    public RolledFace() => DrawOrder = 1;

    /// <summary>The value shown, 1 to 6; 0 shows nothing.</summary>
    public int Value { get; set; }

    /// <summary>The face's colour, the roller's die colour.</summary>
    public Color Color { get; set; } = Color.White;

    public override void Render(DrawList list)
    {
        if (Value != 0)
            Draw(list, Rect.Center, FaceSize, Color, Value);
    }

    /// <summary>A die face of <paramref name="value"/> pips, <paramref name="size"/> wide, centred on <paramref name="centre"/>.</summary>
    public static void Draw(DrawList list, Vector2 centre, float size, Color color, int value)
    {
        var face = RectF.FromCenter(centre, new Vector2(size, size));
        list.Rect(face with { X = face.X + (size * 0.05f), Y = face.Y + (size * 0.08f) }, new Color(0, 0, 0, 0.25f), 0.3f);
        list.Rect(face, color.Darker(0.2f), 0.3f);
        list.Rect(face.Inflate(-size * 0.05f), color, 0.3f);
        var spacing = size * 0.27f;
        foreach (var (x, y) in Pips(value))
            list.Circle(centre + (new Vector2(x, y) * spacing), size * 0.087f, Palette.Ink);
    }

    private static (float X, float Y)[] Pips(int value) => value switch
    {
        1 => [(0, 0)],
        2 => [(-1, -1), (1, 1)],
        3 => [(-1, -1), (0, 0), (1, 1)],
        4 => [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        5 => [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        _ => [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
    };
}
