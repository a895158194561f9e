/*
 * Draws six interface symbols, each in the single colour passed as tint. Every drawing method
 * places its shapes around the rectangle's centre in multiples of Unit, so a symbol stays centred
 * and undistorted in a rectangle that is not square.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>Simple white icons for the interface buttons.</summary>
public static class Icons
{
    public static readonly Picture Back = new("icon-back", DrawBack);
    public static readonly Picture Close = new("icon-close", DrawClose);
    public static readonly Picture Pause = new("icon-pause", DrawPause);
    public static readonly Picture Play = new("icon-play", DrawPlay);
    public static readonly Picture Home = new("icon-home", DrawHome);
    public static readonly Picture Restart = new("icon-restart", DrawRestart);

    /// <summary>
    /// Half the shorter side, so an offset of 1 u reaches the nearest edge: a 96 by 120 rectangle
    /// gives 48.
    /// </summary>
    private static float Unit(RectF r) => Math.Min(r.Width, r.Height) * 0.5f;

    /// <summary>
    /// Carries over the caller's colour, alpha included; it is unrelated to Palette.Ink.
    /// </summary>
    private static Color Ink(Color tint) => new(tint.R, tint.G, tint.B, tint.A);

    private static void DrawBack(DrawList list, RectF r, Color tint)
    {
        var c = r.Center;
        var u = Unit(r);
        // The shaft ends at -0.4 u, inside the arrowhead that spans -0.65 u to -0.15 u, so the two
        // join without a gap.
        list.Line(c + new Vector2(u * 0.55f, 0), c + new Vector2(-u * 0.4f, 0), u * 0.22f, Ink(tint));
        list.Triangle(c + new Vector2(-u * 0.65f, 0), c + new Vector2(-u * 0.15f, -u * 0.5f), c + new Vector2(-u * 0.15f, u * 0.5f), Ink(tint));
    }

    private static void DrawClose(DrawList list, RectF r, Color tint) =>
        GamePictures.Cross(list, r.Center, Unit(r) * 0.45f, Ink(tint), Unit(r) * 0.22f);

    private static void DrawPause(DrawList list, RectF r, Color tint)
    {
        var c = r.Center;
        var u = Unit(r);
        // Bars 0.28 u wide centred 0.25 u either side leave a gap of 0.22 u; with u = 50 that is
        // 14, 11 and 14.
        list.Rect(RectF.FromCenter(c - new Vector2(u * 0.25f, 0), new Vector2(u * 0.28f, u * 1.0f)), Ink(tint), 0.4f);
        list.Rect(RectF.FromCenter(c + new Vector2(u * 0.25f, 0), new Vector2(u * 0.28f, u * 1.0f)), Ink(tint), 0.4f);
    }

    private static void DrawPlay(DrawList list, RectF r, Color tint)
    {
        var c = r.Center;
        var u = Unit(r);
        // The tip reaches further out than the back edge because a triangle's weight lies near its
        // base; this puts the centroid at -0.05 u, almost on the centre.
        list.Triangle(c + new Vector2(-u * 0.35f, -u * 0.5f), c + new Vector2(u * 0.55f, 0), c + new Vector2(-u * 0.35f, u * 0.5f), Ink(tint));
    }

    private static void DrawHome(DrawList list, RectF r, Color tint)
    {
        var c = r.Center;
        var u = Unit(r);
        list.Triangle(c + new Vector2(0, -u * 0.6f), c + new Vector2(u * 0.62f, -u * 0.05f), c + new Vector2(-u * 0.62f, -u * 0.05f), Ink(tint));
        // The wall's top edge is 0.25 u - 0.3 u = -0.05 u, exactly the roof's base line; move one
        // and the other must follow.
        list.Rect(RectF.FromCenter(c + new Vector2(0, u * 0.25f), new Vector2(u * 0.85f, u * 0.6f)), Ink(tint), 0.1f);
    }

    private static void DrawRestart(DrawList list, RectF r, Color tint)
    {
        var c = r.Center;
        var u = Unit(r);
        list.Ring(c, u * 0.35f, u * 0.55f, Ink(tint));
        list.Rect(RectF.FromCenter(c + new Vector2(u * 0.3f, -u * 0.3f), new Vector2(u * 0.45f, u * 0.45f)), new Color(0, 0, 0, 0));
        // The arrowhead's base is centred on the ring's band at the upper right and points right,
        // so the turn reads as clockwise.
        list.Triangle(c + new Vector2(u * 0.2f, -u * 0.75f), c + new Vector2(u * 0.75f, -u * 0.45f), c + new Vector2(u * 0.2f, -u * 0.15f), Ink(tint));
    }
}
