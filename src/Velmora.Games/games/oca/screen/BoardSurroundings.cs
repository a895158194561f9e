using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Oca.Screen;

/// <summary>
/// What lies round the board on the ground: a wooden garden table under it and a mown lawn with
/// bushes, flowers and stones, so that a close view at the board's edge shows a garden, not an
/// empty field. Everything is placed once, the same in every game, and never moves.
/// </summary>
public static class BoardSurroundings
{
    private const float TableMargin = 0.2f;
    private const float StripeWidth = 0.45f;
    private static readonly RectF Lawn = new(-3.1f, -2.0f, 6.2f, 4.4f);
    private static readonly Color Grass = Color.FromRgba(120, 196, 140);
    private static readonly Color Stone = Color.FromRgba(196, 192, 180);
    private static readonly Color Leaf = Color.FromRgba(64, 150, 84);
    private static readonly Color[] Petals = [Color.FromRgba(255, 120, 170), Color.White, Color.FromRgba(255, 210, 60), Color.FromRgba(170, 130, 240)];

    private enum Kind
    {
        Bush,
        Flowers,
        Stone,
        Tuft,
    }

    private const float HedgeOffset = 0.17f;
    private const float HedgeWidth = 0.1f;

    private static readonly (Vector2 At, Kind Kind, float Size, int Colour)[] Plants = Plant();
    private static readonly (Vector2 At, int Colour)[] BorderFlowers = AlongHedge();

    /// <summary>The table top under the board (x, z on the ground).</summary>
    public static RectF Table
    {
        get
        {
            var (topLeft, size) = OcaLayout.Bounds;
            return new RectF(topLeft.X, topLeft.Y, size.X, size.Y).Inflate(TableMargin);
        }
    }

    public static void Draw(DrawList list)
    {
        DrawLawn(list);
        foreach (var (at, kind, size, colour) in Plants)
            DrawPlant(list, at, kind, size, colour);
        DrawBorder(list);
        DrawTable(list);
    }

    private static void DrawLawn(DrawList list)
    {
        // The whole lawn first, so that the picture of the ground is opaque and a window may copy it across.
        list.Rect(Lawn, Grass);
        var light = Grass.Lighter(0.08f);
        for (var x = Lawn.X; x < Lawn.Right; x += 2 * StripeWidth)
            list.Rect(new RectF(x, Lawn.Y, StripeWidth, Lawn.Height), light);
    }

    /// <summary>A low hedge with flowers round the table, the part of the garden a close view at the edge shows.</summary>
    private static void DrawBorder(DrawList list)
    {
        var hedge = Table.Inflate(HedgeOffset);
        list.RectLines(hedge with { Y = hedge.Y + 0.02f }, new Color(0, 0, 0, 0.15f), HedgeWidth, 0.12f);
        list.RectLines(hedge, Leaf, HedgeWidth, 0.12f);
        list.RectLines(hedge, Leaf.Lighter(0.15f), HedgeWidth * 0.45f, 0.12f);
        foreach (var (at, colour) in BorderFlowers)
        {
            list.Circle(at, 0.022f, Petals[colour]);
            list.Circle(at, 0.009f, Color.FromRgba(255, 196, 40));
        }
    }

    private static void DrawTable(DrawList list)
    {
        var table = Table;
        list.Rect(table with { X = table.X + 0.03f, Y = table.Y + 0.05f }, new Color(0, 0, 0, 0.22f), 0.08f);
        list.Rect(table, Palette.Wood.Darker(0.2f), 0.08f);
        var top = table.Inflate(-0.025f);
        list.Rect(top, Palette.Wood, 0.08f);
        const float plank = 0.19f;
        for (var z = top.Y + plank; z < top.Bottom - 0.05f; z += plank)
            list.Line(new Vector2(top.X + 0.04f, z), new Vector2(top.Right - 0.04f, z), 0.008f, Palette.Wood.Darker(0.15f));
    }

    private static void DrawPlant(DrawList list, Vector2 c, Kind kind, float s, int colour)
    {
        switch (kind)
        {
            case Kind.Bush:
                list.Circle(c + new Vector2(0.02f, 0.03f) * s * 4, s, new Color(0, 0, 0, 0.15f));
                list.Circle(c + new Vector2(-s * 0.45f, s * 0.1f), s * 0.7f, Leaf);
                list.Circle(c + new Vector2(s * 0.4f, s * 0.15f), s * 0.65f, Leaf);
                list.Circle(c + new Vector2(0, -s * 0.25f), s * 0.75f, Leaf.Lighter(0.12f));
                break;
            case Kind.Flowers:
                for (var i = 0; i < 3; i++)
                {
                    var a = (i * 2.1f) + colour;
                    list.Circle(c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * s * 0.55f), s * 0.3f, Petals[(colour + i) % Petals.Length]);
                }
                list.Circle(c, s * 0.2f, Color.FromRgba(255, 196, 40));
                break;
            case Kind.Stone:
                list.Circle(c + new Vector2(s * 0.1f, s * 0.15f), s * 0.55f, new Color(0, 0, 0, 0.15f));
                list.Circle(c, s * 0.55f, Stone);
                list.Circle(c + new Vector2(-s * 0.15f, -s * 0.15f), s * 0.22f, Stone.Lighter(0.3f));
                break;
            case Kind.Tuft:
                for (var i = -1; i <= 1; i++)
                    list.Line(c + new Vector2(i * s * 0.25f, s * 0.3f), c + new Vector2(i * s * 0.5f, -s * 0.35f), s * 0.16f, Leaf.Lighter(0.2f));
                break;
        }
    }

    /// <summary>Plants on a jittered grid over the lawn, none on the table; a fixed hash, not the game's random source, so every game looks the same.</summary>
    private static (Vector2, Kind, float, int)[] Plant()
    {
        var keepOff = Table.Inflate(HedgeOffset + 0.1f);
        var plants = new List<(Vector2, Kind, float, int)>();
        const float spacing = 0.44f;
        var n = 0;
        for (var z = Lawn.Y; z < Lawn.Bottom; z += spacing)
        {
            for (var x = Lawn.X; x < Lawn.Right; x += spacing)
            {
                n++;
                var h = Hash(n);
                var at = new Vector2(x + (Fraction(h) * spacing * 0.8f), z + (Fraction(h >> 8) * spacing * 0.8f));
                if (keepOff.Contains(at))
                    continue;
                var kind = (Kind)((h >> 16) % 4);
                var size = kind == Kind.Bush ? 0.1f + (Fraction(h >> 20) * 0.06f) : 0.06f + (Fraction(h >> 20) * 0.04f);
                plants.Add((at, kind, size, (int)((h >> 24) % Petals.Length)));
            }
        }
        return [.. plants];
    }

    private static (Vector2, int)[] AlongHedge()
    {
        // The hedge is drawn inwards from its rectangle; the flowers sit along its middle.
        var r = Table.Inflate(HedgeOffset - (HedgeWidth / 2));
        var flowers = new List<(Vector2, int)>();
        const float gap = 0.22f;
        var n = 0;
        for (var x = r.X + 0.1f; x < r.Right - 0.05f; x += gap)
        {
            flowers.Add((new Vector2(x, r.Y), n++ % Petals.Length));
            flowers.Add((new Vector2(x + (gap / 2), r.Bottom), n++ % Petals.Length));
        }
        for (var z = r.Y + 0.1f; z < r.Bottom - 0.05f; z += gap)
        {
            flowers.Add((new Vector2(r.X, z), n++ % Petals.Length));
            flowers.Add((new Vector2(r.Right, z + (gap / 2)), n++ % Petals.Length));
        }
        return [.. flowers];
    }

    private static uint Hash(int n)
    {
        var h = (uint)n * 2654435761u;
        h ^= h >> 15;
        h *= 2246822519u;
        h ^= h >> 13;
        return h;
    }

    private static float Fraction(uint h) => (h & 0xff) / 255f;
}
