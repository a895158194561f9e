using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>"MenuOcaSerpientes": how many players, for the goose game and for snakes and ladders.</summary>
public static class PlayerCountMenuScene
{
    /// <summary>The seat colours of snakes and ladders, in its player order.</summary>
    private static readonly Color[] SerpientesColours = [Palette.Azul, Palette.Amarillo, Palette.Verde, Palette.Rojo];

    /// <summary>The colours that the seats of a game get, in its player order, so the menu promises what the game delivers.</summary>
    public static IReadOnlyList<Color> SeatColours(string game) => game == "Oca" ? Oca.Screen.OcaPictures.Colores : SerpientesColours;

    public static void Build(Scene scene)
    {
        // A menu changes only when touched.
        scene.Still = true;
        var colours = SeatColours(cambioDeEscenas.juegoMenu);
        Backdrop.Add(scene);
        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
        var title = Widgets.Text(scene, null, "Titulo", new Vector2(960, 170), "How many players?", 84, Color.White, 1);
        Idioma.On(title.Object, "How many players?");
        for (var n = 1; n <= 4; n++)
        {
            var count = n;
            var b = Widgets.Button(scene, null, "Jugadores" + n, new Vector2(330 + ((n - 1) * 420), 560), new Vector2(360, 400), colours[n - 1], () => nav.juegoOca(count), n.ToString(), 120, new Picture("players-" + n, (l, r, t) => DrawPlayers(l, r, count, colours)));
            b.DefaultFocus = n == 1;
            b.Named(Prompt.Players1 + (n - 1));
            var label = Widgets.Caption(b);
            label.Object.LocalPosition = new Vector3(0, -70, 0);
        }
        var hint = Widgets.Text(scene, null, "UnJugador", new Vector2(330, 820), "You and the computer", 40, Color.White, 1, 420);
        Idioma.On(hint.Object, "You and the computer");
        BackButton.Add(scene);
    }

    /// <summary>One token per player in the seat's colour and mark; with one player, the second seat is the computer.</summary>
    private static void DrawPlayers(DrawList list, RectF r, int count, IReadOnlyList<Color> colours)
    {
        var y = r.Y + (r.Height * 0.72f);
        var spacing = 70f;
        var seats = Math.Max(count, 2);
        var start = r.Center.X - ((seats - 1) * spacing / 2);
        for (var i = 0; i < count; i++)
        {
            var c = new Vector2(start + (i * spacing), y);
            var colour = colours[i];
            list.Circle(c + new Vector2(0, 6), 30, new Color(0, 0, 0, 0.2f));
            list.Circle(c, 30, Color.White);
            list.Circle(c, 24, colour.Darker(0.1f));
            PlayerMark.Draw(list, PlayerMark.ForColour(colour), c, 26, Color.White);
        }
        if (count == 1)
            Computer(list, new Vector2(start + spacing, y), colours[1]);
    }

    /// <summary>A friendly computer: a screen with a smiling face on a stand, framed in its seat's colour.</summary>
    private static void Computer(DrawList list, Vector2 c, Color colour)
    {
        list.Rect(RectF.FromCenter(c + new Vector2(0, 6), new Vector2(66, 52)), new Color(0, 0, 0, 0.2f), 0.3f);
        list.Rect(RectF.FromCenter(c + new Vector2(0, 26), new Vector2(14, 14)), Color.White);
        list.Rect(RectF.FromCenter(c + new Vector2(0, 33), new Vector2(40, 8)), Color.White, 1);
        list.Rect(RectF.FromCenter(c - new Vector2(0, 4), new Vector2(66, 50)), Color.White, 0.3f);
        list.Rect(RectF.FromCenter(c - new Vector2(0, 4), new Vector2(54, 38)), colour.Darker(0.1f), 0.3f);
        list.Ring(c + new Vector2(0, -4), 8, 11, Color.White);
        list.Rect(RectF.FromCenter(c + new Vector2(0, -10), new Vector2(24, 14)), colour.Darker(0.1f));
        list.Circle(c + new Vector2(-11, -12), 5, Color.White);
        list.Circle(c + new Vector2(11, -12), 5, Color.White);
    }
}
