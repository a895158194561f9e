/*
 * Holds the recipes for the game's full-screen pictures and for its win text. The square templates
 * go through Card, which wraps Build in a callback, and Build sets up an OcaCard and its caption
 * on the object it receives; the win template carries its own callback. Nothing is laid out until
 * a callback runs on an object. OcaScene passes the templates to the GM, and their draw orders all
 * count up from Order.
 */
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca;

/// <summary>The templates of the full-screen pictures: one per kind of square reached, and the win.</summary>
public static class OcaCards
{
    /// <summary>
    /// Base of the stack: a picture lies at 40, its caption at 41 and the win text at 44.
    /// </summary>
    public const int Order = 40;

    /// <summary>The drawing order of the win panel's shade, over the square pictures.</summary>
    public const int WinOrder = Order + 1;

    public static Template Oca { get; } = Card("animacionOca", OcaSquare.Oca, "Goose! Hop to the next goose", "¡De oca a oca y tiro porque me toca!", "De ganso em ganso!");

    /// <summary>
    /// Built with the first bridge's kind, yet it suits either bridge, because SquareArt gives both
    /// the same colour and drawing. The dice template relies on the same pairing.
    /// </summary>
    public static Template Puente { get; } = Card("animacionPuente", OcaSquare.PrimerPuente, "A bridge! Cross to the other one", "¡De puente a puente!", "De ponte em ponte!");

    public static Template Dados { get; } = Card("animacionDados", OcaSquare.PrimerDado, "Dice! Off to the other dice", "¡De dado a dado!", "De dado em dado!");

    public static Template Posada { get; } = Card("animacionPosada", OcaSquare.Posada, "The inn: a little rest", "La posada: a descansar", "A pousada: um descanso");

    public static Template Pozo { get; } = Card("animacionPozo", OcaSquare.Pozo, "The well: wait a little", "El pozo: espera un poco", "O poço: espere um pouco");

    public static Template Laberinto { get; } = Card("animacionLaberinto", OcaSquare.Laberinto, "The maze! Back to square 31", "¡El laberinto! Vuelve a la 31", "O labirinto! Volte para a 31");

    public static Template Carcel { get; } = Card("animacionCarcel", OcaSquare.Carcel, "The prison: rest a while", "La cárcel: espera un ratito", "A prisão: espere um pouquinho");

    public static Template Muerte { get; } = Card("animacionMuerte", OcaSquare.Muerte, "Oops! Back to the start", "¡Uy! Vuelta a empezar", "Ops! De volta ao começo");

    /// <summary>The win text for the kit's win panel; the game writes the winner into "Texto".</summary>
    public static Template Ganar { get; } = new("animacionGanar", o =>
    {
        o.LocalPosition = new Vector3(WinCelebration.TextPoint, 0);
        o.AddComponent<WinCaption>();
        var label = Widgets.Text(o.Scene, o, "Texto", WinCelebration.TextPoint, "", 76, Color.White, WinOrder + 3, WinCelebration.PanelSize.X - 60);
        // The parent already stands at TextPoint, so the label's own offset is cleared to keep it
        // on that point.
        label.Object.LocalPosition = Vector3.Zero;
        label.Outline = 7;
        label.OutlineColor = SquareArt.Ink;
        label.Object.AddComponent<TextEffect>().Duration = 0.8f;
    });

    /// <summary>
    /// The language is read inside the callback, so a card takes the one set when it is built, not
    /// the one set when this class was initialised.
    /// </summary>
    private static Template Card(string name, string kind, string en, string es, string pt) =>
        new(name, o => Build(o, kind, Idiomas.Pick([en, es, pt], ModificarMenu.idioma)));

    private static void Build(SceneObject o, string kind, string caption)
    {
        o.LocalPosition = new Vector3(OcaLayout.CardCentre, 0);
        var card = o.AddComponent<OcaCard>();
        card.Kind = kind;
        card.CardColour = SquareArt.TileColour(kind).Lighter(0.3f);
        card.Size = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
        card.DrawOrder = Order;
        Caption(o, caption);
    }

    private static Label Caption(SceneObject o, string caption)
    {
        var label = Widgets.Text(o.Scene, o, "Texto", new Vector2(OcaLayout.CardCentre.X, OcaLayout.CaptionY), caption, 72, Color.White, Order + 1, OcaLayout.CloseViewport.Width - 60);
        // The offset is taken from the card's centre: 1005 - 535 puts the caption 470 below it.
        label.Object.LocalPosition = new Vector3(0, OcaLayout.CaptionY - OcaLayout.CardCentre.Y, 0);
        label.Outline = 7;
        label.OutlineColor = SquareArt.Ink;
        return label;
    }
}
