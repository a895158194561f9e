using System.Globalization;
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca.Screen;

/// <summary>
/// Draws the board on the ground: the garden table round it, the parchment, the track of numbered
/// rounded squares with the special squares' pictures and the start pad. It does not change during a
/// game; the pieces are drawn over it by <see cref="PiecesView"/>.
/// </summary>
public sealed class BoardView : Component, IRenderable
{
    public IReadOnlyList<SceneObject> Squares { get; set; } = [];

    public int Layer => RenderLayer.World;

    public int DrawOrder => 0;

    public void Render(DrawList list)
    {
        BoardSurroundings.Draw(list);
        DrawParchment(list);
        DrawTrackLine(list);
        for (var i = 0; i < Squares.Count; i++)
            DrawSquare(list, i, Squares[i]);
        DrawStartPad(list);
        DrawDecoration(list);
    }

    private static void DrawParchment(DrawList list)
    {
        var (topLeft, size) = OcaLayout.Bounds;
        var margin = OcaLayout.Cell * 0.18f;
        var outer = new RectF(topLeft.X - margin, topLeft.Y - margin, size.X + (2 * margin), size.Y + (2 * margin));
        list.Rect(outer with { X = outer.X + 0.02f, Y = outer.Y + 0.035f }, new Color(0, 0, 0, 0.22f), 0.06f);
        list.Rect(outer, SquareArt.ParchmentDark, 0.06f);
        list.Rect(outer.Inflate(-margin * 0.35f), SquareArt.Parchment, 0.06f);
    }

    /// <summary>A dotted trail through the squares' centres, so the spiral reads as one path.</summary>
    private void DrawTrackLine(DrawList list)
    {
        var colour = SquareArt.ParchmentDark;
        var previous = Ground(OcaLayout.StartPosition);
        foreach (var square in Squares)
        {
            var p = Ground(square.Position);
            list.Line(previous, p, OcaLayout.Cell * 0.16f, colour);
            previous = p;
        }
    }

    private static void DrawSquare(DrawList list, int index, SceneObject square)
    {
        var c = Ground(square.Position);
        var name = square.Name;
        var isFinish = index == OcaBoard.Fin;
        var side = OcaLayout.Cell * (isFinish ? 1.0f : 0.9f);
        var rect = RectF.FromCenter(c, new Vector2(side, side));
        list.Rect(rect with { X = rect.X + 0.008f, Y = rect.Y + 0.014f }, new Color(0, 0, 0, 0.18f), 0.3f);
        list.Rect(rect, SquareArt.TileColour(name).Darker(0.18f), 0.3f);
        list.Rect(rect.Inflate(-side * 0.05f), SquareArt.TileColour(name), 0.3f);
        SquareArt.Draw(list, name, c + new Vector2(0, side * 0.06f), side * 0.78f);
        var number = (index + 1).ToString(CultureInfo.InvariantCulture);
        list.Text(number, new Vector2(rect.X + (side * 0.2f), rect.Y + (side * 0.17f)), side * 0.24f, Color.White, TextAlign.Center, side * 0.04f, SquareArt.Ink);
    }

    private static void DrawStartPad(DrawList list)
    {
        var c = Ground(OcaLayout.StartPosition);
        var side = OcaLayout.Cell * 0.9f;
        var rect = RectF.FromCenter(c, new Vector2(side, side));
        list.Rect(rect, Palette.Play.Darker(0.15f), 0.5f);
        list.Rect(rect.Inflate(-side * 0.05f), Palette.Play.Lighter(0.35f), 0.5f);
        list.Triangle(c + new Vector2(side * 0.38f, 0), c + new Vector2(side * 0.22f, -side * 0.12f), c + new Vector2(side * 0.22f, side * 0.12f), Palette.Play.Darker(0.2f));
    }

    /// <summary>The free column left of the track: a big goose keeping watch among flowers.</summary>
    private static void DrawDecoration(DrawList list)
    {
        var (topLeft, _) = OcaLayout.Bounds;
        var x = topLeft.X + (OcaLayout.Cell / 2);
        SquareArt.Goose(list, new Vector2(x, topLeft.Y + (OcaLayout.Cell * 2.4f)), OcaLayout.Cell * 1.15f);
        SquareArt.Flowers(list, new Vector2(x, topLeft.Y + (OcaLayout.Cell * 0.7f)), OcaLayout.Cell);
        SquareArt.Flowers(list, new Vector2(x, topLeft.Y + (OcaLayout.Cell * 4.4f)), OcaLayout.Cell * 0.9f);
    }

    internal static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
