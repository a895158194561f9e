/*
 * Vector drawings of who holds a seat, exposed as three named pictures that each pair a key with a
 * drawing method. Each method first asks Frame for a centre and a unit length, then places its
 * shapes as multiples of that unit, so a picture scales with the rectangle it is given. Shapes are
 * painted back to front, so the order of the calls decides what stays visible.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Parchis.Screen;

/// <summary>Pictures of the three seat kinds: nobody, a child, the computer.</summary>
public static class SeatPictures
{
    public static readonly Picture Nadie = new("seat-nobody", DrawNobody);
    public static readonly Picture Jugador = new("seat-human", DrawHuman);
    public static readonly Picture Cpu = new("seat-computer", DrawComputer);

    /// <summary>
    /// The centre sits 42% down the rectangle and the unit is 0.3 of its shorter side: a 100 by 200
    /// rectangle at the origin gives centre (50, 84) and unit 30.
    /// </summary>
    private static (Vector2 C, float U) Frame(RectF r) => (new Vector2(r.Center.X, r.Y + (r.Height * 0.42f)), Math.Min(r.Width, r.Height) * 0.3f);

    private static void DrawNobody(DrawList list, RectF r, Color tint)
    {
        var (c, u) = Frame(r);
        var faint = new Color(1, 1, 1, 0.55f);
        // Stepping by two draws one 22.5 degree chord and skips the next, which leaves a ring of
        // eight dashes.
        for (var i = 0; i < 16; i += 2)
        {
            var a0 = i * MathF.PI / 8;
            var a1 = (i + 1) * MathF.PI / 8;
            list.Line(c + (new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * u), c + (new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * u), u * 0.09f, faint);
        }
        list.Line(c - new Vector2(u * 0.4f, 0), c + new Vector2(u * 0.4f, 0), u * 0.12f, faint);
    }

    /// <summary>A smiling child from the chest up, small enough to leave the card's mark clear below it.</summary>
    private static void DrawHuman(DrawList list, RectF r, Color tint)
    {
        var (c, u) = Frame(r);
        var skin = Color.FromRgba(255, 214, 170);
        var ink = Color.FromRgba(40, 34, 70);
        list.Rect(new RectF(c.X - (u * 0.8f), c.Y + (u * 0.5f), u * 1.6f, u * 0.62f), Color.White, 0.7f);
        list.Triangle(c + new Vector2(-u * 0.22f, u * 0.5f), c + new Vector2(u * 0.22f, u * 0.5f), c + new Vector2(0, u * 0.78f), skin);
        // Hair goes before the face, which covers all but a cap about 0.4 units high.
        list.Circle(c + new Vector2(0, -u * 0.5f), u * 0.55f, Color.FromRgba(120, 72, 40));
        list.Circle(c + new Vector2(0, -u * 0.05f), u * 0.6f, skin);
        list.Ring(c + new Vector2(0, u * 0.06f), u * 0.2f, u * 0.28f, Color.FromRgba(200, 60, 70));
        // Skin over the upper part of the mouth ring, down to 0.09 units below the centre, leaves
        // only the lower arc as a smile. The eyes and cheeks overlap this patch, so they must come
        // after it.
        list.Rect(RectF.FromCenter(c + new Vector2(0, -u * 0.08f), new Vector2(u * 0.62f, u * 0.34f)), skin);
        list.Circle(c + new Vector2(-u * 0.22f, -u * 0.2f), u * 0.085f, ink);
        list.Circle(c + new Vector2(u * 0.22f, -u * 0.2f), u * 0.085f, ink);
        list.Circle(c + new Vector2(-u * 0.38f, u * 0.05f), u * 0.09f, Color.FromRgba(255, 160, 150));
        list.Circle(c + new Vector2(u * 0.38f, u * 0.05f), u * 0.09f, Color.FromRgba(255, 160, 150));
    }

    private static void DrawComputer(DrawList list, RectF r, Color tint)
    {
        var (c, u) = Frame(r);
        var body = Color.FromRgba(220, 225, 240);
        list.Line(c + new Vector2(0, -u * 0.75f), c + new Vector2(0, -u * 1.05f), u * 0.1f, body);
        list.Circle(c + new Vector2(0, -u * 1.1f), u * 0.14f, Color.FromRgba(255, 90, 90));
        list.Rect(RectF.FromCenter(c, new Vector2(u * 1.7f, u * 1.4f)), body, 0.35f);
        // The dark screen leaves a rim of the body around it and must precede the eyes and mouth.
        list.Rect(RectF.FromCenter(c, new Vector2(u * 1.35f, u * 0.95f)), Color.FromRgba(40, 60, 90), 0.3f);
        list.Circle(c + new Vector2(-u * 0.32f, -u * 0.1f), u * 0.15f, Color.FromRgba(120, 240, 255));
        list.Circle(c + new Vector2(u * 0.32f, -u * 0.1f), u * 0.15f, Color.FromRgba(120, 240, 255));
        list.Rect(RectF.FromCenter(c + new Vector2(0, u * 0.25f), new Vector2(u * 0.6f, u * 0.1f)), Color.FromRgba(120, 240, 255), 1);
        // A short body that ends where the child's shoulders end, clear of the shape badge below.
        list.Rect(RectF.FromCenter(c + new Vector2(0, u * 0.92f), new Vector2(u * 1.2f, u * 0.36f)), body, 0.3f);
    }
}
