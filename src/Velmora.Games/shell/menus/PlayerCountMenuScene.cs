using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>"MenuOcaSerpientes": how many players, for the goose game and for snakes and ladders.</summary>
public static class PlayerCountMenuScene
{
    private static readonly Color[] Colours = [Palette.Azul, Palette.Amarillo, Palette.Verde, Palette.Rojo];

    public static void Build(Scene scene)
    {
        Backdrop.Add(scene);
        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
        var title = Widgets.Text(scene, null, "Titulo", new Vector2(960, 170), "How many players?", 84, Color.White, 1);
        Idioma.On(title.Object, "How many players?", "¿Cuántos jugadores?", "Quantos jogadores?");
        for (var n = 1; n <= 4; n++)
        {
            var count = n;
            var b = Widgets.Button(scene, null, "Jugadores" + n, new Vector2(330 + ((n - 1) * 420), 560), new Vector2(360, 400), Colours[n - 1], () => nav.juegoOca(count), n.ToString(), 120, new Picture("players-" + n, (l, r, t) => DrawPlayers(l, r, count)));
            b.DefaultFocus = n == 1;
            var label = b.Object.Find("Texto")!.GetComponent<Label>()!;
            label.Object.LocalPosition = new Vector3(0, -70, 0);
        }
        var hint = Widgets.Text(scene, null, "UnJugador", new Vector2(330, 820), "You and the computer", 40, Color.White, 1, 420);
        Idioma.On(hint.Object, "You and the computer", "Tú y el ordenador", "Você e o computador");
        BackButton.Add(scene);
    }

    private static void DrawPlayers(DrawList list, RectF r, int count)
    {
        var y = r.Y + (r.Height * 0.72f);
        var spacing = 70f;
        var start = r.Center.X - ((count - 1) * spacing / 2);
        for (var i = 0; i < count; i++)
        {
            var c = new Vector2(start + (i * spacing), y);
            var colour = Colours[i];
            list.Circle(c + new Vector2(0, 6), 30, new Color(0, 0, 0, 0.2f));
            list.Circle(c, 30, Color.White);
            list.Circle(c, 24, colour.Darker(0.1f));
            PlayerMark.Draw(list, PlayerMark.ForColour(colour), c, 26, Color.White);
        }
        if (count == 1)
        {
            var c = new Vector2(start + spacing, y);
            list.Rect(RectF.FromCenter(c, new Vector2(56, 44)), Palette.Ink.Lighter(0.2f), 0.2f);
            list.Rect(RectF.FromCenter(c, new Vector2(44, 30)), Palette.Teal.Lighter(0.4f), 0.1f);
        }
    }
}
