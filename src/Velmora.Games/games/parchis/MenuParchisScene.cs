/*
 * Builds the seat menu's object tree once and leaves the state to the MenuParchis component. A tap
 * on a colour's button runs Tap, which has the component advance that seat, recheck the start
 * button and swap the picture, and then speaks the result. The board's manager later reads the
 * seats through MenuParchis.instance. One index, 0 to 3, ties together a colour's button, mark,
 * seat and spoken text.
 */
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Parchis.Screen;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Parchis;

/// <summary>"MenuParchis": one button per colour for who plays it, and "Comenzar" once two seats are taken.</summary>
public static class MenuParchisScene
{
    /// <summary>
    /// The index is the seat number in MenuParchis.arrayJuego, so the order has to stay blue, red,
    /// green, yellow.
    /// </summary>
    private static readonly Color[] Colours = [Palette.Azul, Palette.Rojo, Palette.Verde, Palette.Amarillo];

    public static void Build(Scene scene)
    {
        // A menu changes only when touched.
        scene.Still = true;
        Backdrop.Add(scene);
        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
        var title = Widgets.Text(scene, null, "Titulo", new Vector2(960, 150), "Who plays?", 84, Color.White, 1);
        Idioma.On(title.Object, "Who plays?");
        var hint = Widgets.Text(scene, null, "Pista", new Vector2(960, 245), "Tap a colour: nobody, a child or the computer", 42, Color.White, 1, 1500);
        Idioma.On(hint.Object, "Tap a colour: nobody, a child or the computer");

        var root = Widgets.Node(null, scene, "MenuParchis", new Vector2(960, 540));
        var menu = root.AddComponent<MenuParchis>();
        menu.s_nada = SeatPictures.Nadie;
        menu.s_jugador = SeatPictures.Jugador;
        menu.s_cpu = SeatPictures.Cpu;
        // MenuParchis.OnStart copies j1 to j4 into the array that cambiarImagen indexes by seat,
        // so the buttons must be handed over in colour order.
        var buttons = new Button[4];
        for (var i = 0; i < 4; i++)
        {
            // The lambdas run long after the loop; capturing i itself would give each of them its
            // final value, 4, which is no seat.
            var colour = i;
            // Centres fall at x = 300, 740, 1180 and 1620; a width of 380 leaves gaps of 60.
            buttons[i] = Widgets.Button(scene, root, "Color" + i, new Vector2(300 + (i * 440), 560), new Vector2(380, 420), Colours[i], () => Tap(menu, colour), picture: SeatPictures.Nadie)
                .Named(() => Spoken.Seat(colour, menu.getArrayNumber(colour)));
            var mark = Widgets.Node(buttons[i].Object, scene, "Marca", new Vector2(300 + (i * 440), 710));
            mark.AddComponent<MarkBadge>().Colour = Colours[i];
        }
        (menu.j1, menu.j2, menu.j3, menu.j4) = (buttons[0], buttons[1], buttons[2], buttons[3]);
        buttons[0].DefaultFocus = true;

        var start = Widgets.Button(scene, root, "Comenzar", new Vector2(960, 930), new Vector2(520, 140), Palette.Play, nav.juegoParchis, "Start!", 64, order: 5).Named(Prompt.Start);
        Idioma.On(start.Object.Find(ObjectNames.Texto)!, "Start!");
        // Hidden until comprobarBoton, which finds it by the name "Comenzar", counts two taken
        // seats.
        start.Object.Hide();
        BackButton.Add(scene);
    }

    /// <summary>A tap on a seat moves it to the next kind and says the seat's new state ("Red: the computer").</summary>
    private static void Tap(MenuParchis menu, int colour)
    {
        // The seat must change first, because the spoken line reads its new kind.
        menu.botonGeneral(colour);
        Prompts.Answer(menu.Engine, Spoken.Seat(colour, menu.getArrayNumber(colour)));
    }

    /// <summary>The colour's shape mark on its button, so the colours can be told apart without colour.</summary>
    private sealed class MarkBadge : UiElement
    {
        public Color Colour { get; set; }

        public override void Render(DrawList list)
        {
            var c = new Vector2(Object.Position.X, Object.Position.Y);
            // The disc goes under the mark, which has the same colour as the button and would not
            // show against it.
            list.Circle(c, 40, Color.White);
            PlayerMark.Draw(list, PlayerMark.ForColour(Colour), c, 50, Colour);
        }
    }
}
