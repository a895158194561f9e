/*
 * Holds the scene templates for the pictures that fill the screen when a square is reached, and
 * for the winner's text. A square's template keeps a builder; when it runs, it centres the object
 * in the close view, gives it an OcaCard that paints the picture, and hangs a caption label named
 * by ObjectNames.Texto under it. Picture and card colour both come from SquareArt by square kind,
 * so a card matches its tile on the board. The win template has no OcaCard and starts with an
 * empty label.
 */
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca.Screen;

/// <summary>The templates of the full-screen pictures: one per kind of square reached, and the win.</summary>
public static class OcaCards
{
    /// <summary>
    /// The picture draws at 40 and its caption at 41; the win text, at WinOrder + 3, comes to 44.
    /// </summary>
    public const int Order = 40;

    /// <summary>The drawing order of the win panel's shade, over the square pictures.</summary>
    public const int WinOrder = Order + 1;

    public static Template Oca { get; } = Card("animacionOca", OcaSquare.Oca, "Goose! Hop to the next goose");

    /// <summary>
    /// One template serves both bridges, because SquareArt gives the two bridge kinds the same
    /// picture and colour; the dice pair works likewise.
    /// </summary>
    public static Template Puente { get; } = Card("animacionPuente", OcaSquare.PrimerPuente, "A bridge! Cross to the other one");

    public static Template Dados { get; } = Card("animacionDados", OcaSquare.PrimerDado, "Dice! Off to the other dice");

    public static Template Posada { get; } = Card("animacionPosada", OcaSquare.Posada, "The inn: a little rest");

    public static Template Pozo { get; } = Card("animacionPozo", OcaSquare.Pozo, "The well: wait a little");

    public static Template Laberinto { get; } = Card("animacionLaberinto", OcaSquare.Laberinto, "The maze! Back to square 31");

    public static Template Carcel { get; } = Card("animacionCarcel", OcaSquare.Carcel, "The prison: rest a while");

    public static Template Muerte { get; } = Card("animacionMuerte", OcaSquare.Muerte, "Oops! Back to the start");

    /// <summary>The win text for the kit's win panel; the game writes the winner into "Texto".</summary>
    public static Template Ganar { get; } = new("animacionGanar", o =>
    {
        o.LocalPosition = new Vector3(WinCelebration.TextPoint, 0);
        o.AddComponent<WinCaption>();
        var label = Widgets.Text(o.Scene, o, ObjectNames.Texto, WinCelebration.TextPoint, "", 76, Color.White, WinOrder + 3, WinCelebration.PanelSize.X - 60);
        // The parent already stands at TextPoint, so the label must have no offset of its own.
        label.Object.LocalPosition = Vector3.Zero;
        label.Outline = 7;
        label.OutlineColor = SquareArt.Ink;
        label.Object.AddComponent<TextEffect>().Duration = 0.8f;
    });

    /// <summary>
    /// Textos.Now is called inside the lambda, so the caption is looked up when the builder runs;
    /// outside it, the text would be fixed once, when the static properties are set.
    /// </summary>
    private static Template Card(string name, string kind, string en) =>
        new(name, o => Build(o, kind, Textos.Now(en)));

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
        var label = Widgets.Text(o.Scene, o, ObjectNames.Texto, new Vector2(OcaLayout.CardCentre.X, OcaLayout.CaptionY), caption, 72, Color.White, Order + 1, OcaLayout.CloseViewport.Width - 60);
        // The label hangs from an object at the card's centre, so its height is a difference: 1005
        // - 535 puts it 470 pixels below.
        label.Object.LocalPosition = new Vector3(0, OcaLayout.CaptionY - OcaLayout.CardCentre.Y, 0);
        label.Outline = 7;
        label.OutlineColor = SquareArt.Ink;
        return label;
    }
}
