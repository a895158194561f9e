/*
 * Builds the cards, throw prompt, back-to-start notice, win text and corner buttons as scene
 * objects. Except for the corner, each builder stores what it made in fields of GMSerpientes,
 * whose turn and win code later shows and hides it, so a builder must run before the manager uses
 * its field. The builders don't read one another's results, and the class keeps no state beyond
 * fixed draw orders and seat colours.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Serpientes.Screen;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Rules.Serpientes;

namespace Velmora.Games.Serpientes;

/// <summary>The panels of the scene: cards, throw prompt, back-to-start, win screen and pause.</summary>
public static class SerpientesPanels
{
    /// <summary>
    /// Higher orders draw over lower ones. Cards and prompt can share 7 because they don't overlap:
    /// the prompt ends at y 705 and the first cards start at 735.
    /// </summary>
    private const int OrderCards = 7;
    private const int OrderPrompt = 7;
    private const int OrderCasa = 20;
    private const int OrderPause = 30;
    private const int OrderWin = 40;

    /// <summary>
    /// Indexed by seat. Cards and pieces also pick their shape mark from this colour, so changing
    /// an entry affects both.
    /// </summary>
    private static readonly Color[] SeatColours = [Palette.Azul, Palette.Amarillo, Palette.Verde, Palette.Rojo];

    public static Color SeatColour(int seat) => SeatColours[seat];

    /// <summary>"CanvasJuego" / "CanvasCartas" / "0".."3" / "PRC": one card per seat.</summary>
    public static void Cards(Scene scene, GMSerpientes gm)
    {
        gm.canvasJuego = scene.CreateObject(ObjectNames.CanvasJuego);
        gm.canvasCartas = gm.canvasJuego.AddChild(ObjectNames.CanvasCartas);
        gm.cartasCanvas = new SceneObject[SerpientesRules.Seats];
        for (var seat = 0; seat < SerpientesRules.Seats; seat++)
        {
            var at = SerpientesLayout.Card(seat);
            var card = SerpientesScene.Node(scene, gm.canvasCartas, seat.ToString(CultureInfo.InvariantCulture), at);
            card.Sprite = true;
            var view = card.AddComponent<CardView>();
            view.Size = SerpientesLayout.CardSize;
            view.Colour = SeatColour(seat);
            view.DrawOrder = OrderCards;
            var glow = card.AddComponent<TurnGlow>();
            glow.Size = SerpientesLayout.CardSize;
            glow.DrawOrder = OrderCards - 1;
            // The lambda needs its own copy: a for loop has one shared variable, so capturing seat
            // would leave every glow comparing with the value after the loop, which is no seat.
            var seatOfCard = seat;
            glow.Active = () => gm.jugador == seatOfCard;
            // Moved 50 right of the card's centre to leave room for the token, which CardView
            // draws 58 in from the left edge.
            Widgets.Text(scene, card, "PRC", at + new Vector2(50, 0), "", 40, Palette.Ink, OrderCards, 150);
            gm.cartasCanvas[seat] = card;
        }
    }

    /// <summary>"CanvasLanzar" / "Imagen" / "Texto": whose throw it is, in that player's colour and mark.</summary>
    public static void Prompt(Scene scene, GMSerpientes gm)
    {
        gm.canvasLanzar = SerpientesScene.Node(scene, null, "CanvasLanzar", SerpientesLayout.Prompt);
        var panel = Widgets.Panel(scene, gm.canvasLanzar, ObjectNames.Imagen, SerpientesLayout.Prompt, SerpientesLayout.PromptSize, Palette.Panel, OrderPrompt, 0.4f);
        var text = Widgets.Text(scene, panel.Object, ObjectNames.Texto, SerpientesLayout.Prompt + new Vector2(40, 0), "", 50, Palette.Azul, OrderPrompt, 440);
        text.Outline = 4;
        // Half the prompt's width less 60 puts the mark 210 left of centre, at x 1410, while the
        // text moves 40 right.
        var mark = SerpientesScene.Node(scene, panel.Object, "Marca", SerpientesLayout.Prompt - new Vector2((SerpientesLayout.PromptSize.X / 2) - 60, 0)).AddComponent<TurnMark>();
        mark.Text = text;
        mark.DrawOrder = OrderPrompt;
    }

    /// <summary>The back-to-start animation of a third six: a house and its text "Casa" popping up over the board.</summary>
    public static void BackToStart(Scene scene, GMSerpientes gm)
    {
        var at = SerpientesLayout.Board.Center;
        gm.animacionACasa = SerpientesScene.Node(scene, null, "AnimacionACasa", at);
        var panel = Widgets.Panel(scene, gm.animacionACasa, "Fondo", at, new Vector2(720, 240), Palette.Back, OrderCasa, 0.3f);
        // The picture draws its own background in the panel's tint, then the house: 140 high in a
        // 240 panel, so 50 is left above and below.
        panel.Picture = new Picture("casa", (list, r, tint) =>
        {
            list.Rect(r, tint, 0.3f);
            Icons.Home.Draw(list, new RectF(r.X + 30, r.Y + 50, 140, 140), Color.White);
        });
        var text = Widgets.Text(scene, gm.animacionACasa, "Casa", at + new Vector2(80, 0), "Back to start!", 72, Color.White, OrderCasa, 520);
        text.Object.AddComponent<TextEffect>();
        Idioma.On(text.Object, "Back to start!");
        // Starts hidden; cambiarTurnoWithDelay hides it again at each change of turn.
        gm.animacionACasa.Hide();
    }

    /// <summary>The win: the animated text "Ganar" over a shade, with buttons to play again and to go to the menu.</summary>
    public static void Win(Scene scene, GMSerpientes gm, cambioDeEscenas nav)
    {
        gm.celebracion = WinCelebration.Add(scene, "CanvasGanar", nav, OrderWin);
        gm.canvasGanar = gm.celebracion.Object;

        // A root of its own, not a child of the celebration, so pantallaGanar has to show it
        // separately. That method also looks up the Ganar child and requires its Label and
        // TextEffect.
        gm.animacionGanar = SerpientesScene.Node(scene, null, "AnimacionGanar", WinCelebration.TextPoint);
        var text = Widgets.Text(scene, gm.animacionGanar, ObjectNames.Ganar, WinCelebration.TextPoint, "", 76, Palette.Azul, OrderWin + 3, 1040);
        text.Outline = 6;
        text.Object.AddComponent<TextEffect>();
        gm.animacionGanar.Hide();
    }

    /// <summary>The back and pause buttons in the corner, and the pause panel with play and menu buttons.</summary>
    public static void Corner(Scene scene, cambioDeEscenas nav)
    {
        var centre = new Vector2(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2);
        // One below the panel's order, so the open pause panel covers the corner buttons.
        HudCorner.Add(scene, nav, new PauseLayout(centre, OrderPause, Menu: true) { ButtonOrder = OrderPause - 1 });
    }
}
