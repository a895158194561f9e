using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>The shape mark of the player named by the throw prompt, taken from the colour of the prompt's text.</summary>
public sealed class PromptMark : UiElement
{
    public Label? Text { get; set; }

    public override void Render(DrawList list)
    {
        if (Text is null)
            return;
        var c = new Vector2(Object.Position.X, Object.Position.Y);
        list.Circle(c, 36, Text.Color.Darker(0.45f));
        list.Circle(c, 32, Text.Color);
        PlayerMark.Draw(list, PlayerMark.ForColour(Text.Color), c, 36, Color.White);
    }
}
