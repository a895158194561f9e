using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ui;

/// <summary>One answer of a <see cref="ConfirmDialog"/>: the button's object name, caption, colour and what it does (no action: it closes the dialog).</summary>
public readonly record struct DialogChoice(string Name, string Caption, Color Colour, Action? Pressed = null);

/// <summary>
/// Where a <see cref="ConfirmDialog"/>'s parts stand on the canvas: the box, the question's line
/// and the two buttons, side by side about the middle.
/// </summary>
public readonly record struct DialogLayout(Vector2 BoxSize, float Roundness, float QuestionY, float QuestionSize, float QuestionWidth, float ButtonsY, Vector2 ButtonSize, float ButtonsApart, float CaptionSize);

/// <summary>
/// A yes/no question over a shade that keeps touches from the screen beneath: a box, the question,
/// the yes button on the left and the no button on the right. It starts hidden; the keys start on the
/// answer that does no harm when pressed by accident.
/// </summary>
public sealed class ConfirmDialog
{
    private ConfirmDialog(SceneObject root, Label question, Button yes, Button no) => (Root, Question, Yes, No) = (root, question, yes, no);

    public SceneObject Root { get; }

    public Label Question { get; }

    public Button Yes { get; }

    public Button No { get; }

    public Label YesCaption => Widgets.Caption(Yes);

    public Label NoCaption => Widgets.Caption(No);

    /// <summary>
    /// Builds the dialog at drawing order <paramref name="order"/> (the box one above, the rest two
    /// above). The keys start on no, the answer that changes nothing.
    /// </summary>
    public static ConfirmDialog Add(Scene scene, string name, int order, DialogLayout layout, string questionName, string question, Color questionColour, DialogChoice yes, DialogChoice no)
    {
        var root = Widgets.Shade(scene, null, name, order).Object;
        var middle = new Vector2(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2);
        Widgets.Panel(scene, root, "Caja", middle, layout.BoxSize, Palette.Cream, order + 1, layout.Roundness);
        var text = Widgets.Text(scene, root, questionName, new Vector2(middle.X, layout.QuestionY), question, layout.QuestionSize, questionColour, order + 2, layout.QuestionWidth);
        var yesButton = Answer(scene, root, yes, middle.X - layout.ButtonsApart, layout, order + 2);
        var noButton = Answer(scene, root, no, middle.X + layout.ButtonsApart, layout, order + 2);
        noButton.DefaultFocus = true;
        root.Hide();
        return new ConfirmDialog(root, text, yesButton, noButton);
    }

    private static Button Answer(Scene scene, SceneObject root, DialogChoice choice, float x, DialogLayout layout, int order) =>
        Widgets.Button(scene, root, choice.Name, new Vector2(x, layout.ButtonsY), layout.ButtonSize, choice.Colour, choice.Pressed ?? root.Hide, choice.Caption, layout.CaptionSize, order: order);

}
