using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Oca.Screen;

/// <summary>The interface pictures of the goose game: the die faces and each player's icons.</summary>
public static class OcaPictures
{
    public enum IconKind
    {
        Normal,
        Posada,
        Pozo,
        Carcel,
    }

    public static readonly Color[] Colores = [Palette.Amarillo, Palette.Verde, Palette.Rojo, Palette.Azul];

    /// <summary>Die faces by value 1 to 6; index 0 is a blank face.</summary>
    public static Picture[] DieFaces() =>
        [.. Enumerable.Range(0, 7).Select(v => new Picture("dado-" + v, (l, r, t) => SquareArt.DieFace(l, r.Center, Math.Min(r.Width, r.Height) * 0.86f, v)))];

    /// <summary>A player's icon: the piece, and for a player waiting, the inn, the well or the prison beside it.</summary>
    public static Picture Icon(int jugador, IconKind kind) =>
        new("ficha-" + jugador + "-" + kind, (l, r, t) => DrawIcon(l, r, jugador, kind));

    public static Picture[] Icons(IconKind kind) => [.. Enumerable.Range(0, 4).Select(j => Icon(j, kind))];

    private static void DrawIcon(DrawList list, RectF r, int jugador, IconKind kind)
    {
        var colour = Colores[jugador];
        var s = Math.Min(r.Width, r.Height);
        var c = r.Center;
        if (kind != IconKind.Normal)
            c -= new Vector2(s * 0.16f, 0);
        var radius = s * 0.34f;
        list.Circle(c + new Vector2(0, radius * 0.2f), radius, colour.Darker(0.35f));
        list.Circle(c, radius, colour);
        list.Circle(c - new Vector2(radius * 0.25f, radius * 0.3f), radius * 0.35f, colour.Lighter(0.35f));
        PlayerMark.Draw(list, PlayerMark.ForColour(colour), c, radius * 1.05f, Color.White);
        if (kind == IconKind.Normal)
            return;

        var badge = r.Center + new Vector2(s * 0.28f, s * 0.16f);
        list.Circle(badge, s * 0.24f, Color.White);
        var art = s * 0.4f;
        switch (kind)
        {
            case IconKind.Posada:
                SquareArt.Inn(list, badge, art);
                break;
            case IconKind.Pozo:
                SquareArt.Well(list, badge, art);
                break;
            case IconKind.Carcel:
                SquareArt.Prison(list, badge, art);
                break;
        }
    }
}
