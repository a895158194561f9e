using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// The shape mark beside a game's turn prompt: a disc in the colour of the prompt's text with the
/// mark of the player that colour belongs to, so whose turn it is reads without reading.
/// </summary>
public sealed class TurnMark : UiElement
{
    public const float Radius = 36;

    public Label? Text { get; set; }

    public override void Render(DrawList list)
    {
        if (Text is null)
            return;
        Draw(list, new Vector2(Object.Position.X, Object.Position.Y), Text.Color, Radius);
    }

    /// <summary>The mark of the player of <paramref name="colour"/> on a disc of that colour.</summary>
    public static void Draw(DrawList list, Vector2 centre, Color colour, float radius)
    {
        list.Circle(centre, radius, colour.Darker(0.45f));
        list.Circle(centre, radius * 0.89f, colour);
        PlayerMark.Draw(list, PlayerMark.ForColour(colour), centre, radius, Color.White);
    }
}
