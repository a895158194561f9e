using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Serpientes.Screen;

/// <summary>
/// A player's piece: a round token in the seat's colour with its shape mark. It hops when its
/// animation plays the step state, squashes a little on landing, and shows the step's count above
/// itself for a moment so a child can count along.
/// </summary>
public sealed class PieceView : UiElement
{
    public const float Radius = 27;

    /// <summary>The child of the piece's sprite that carries its animation player.</summary>
    public const string AnimatorChild = "Ficha";

    /// <summary>The animation state of the piece's hop at each step.</summary>
    public const string EstadoPaso = "FichaSerpientes";

    private const float HopHeight = 20;
    private static readonly Hop Step = new(0.2f, 0.1f, 0.14f);
    private const float CountSeconds = 0.55f;

    // The count on show, and the next one, which takes over when its hop begins.
    private readonly StepCount count = new(CountSeconds);

    public Color Colour { get; set; } = Palette.Azul;

    /// <summary>The step count on show, or 0 when none shows now.</summary>
    public int CountShown => count.At(Time.Time)?.Step ?? 0;

    /// <summary>Shows <paramref name="step"/> above the piece from game time <paramref name="from"/>; the count before it stays until then.</summary>
    public void MostrarPaso(int step, double from) => count.Show(step, from, Time.Time);

    public override void Render(DrawList list)
    {
        var ground = new Vector2(Object.Position.X, Object.Position.Y);
        var (lift, squash) = Hop();
        var body = ground - new Vector2(0, lift);
        var shadow = Radius * (1 - (lift / (HopHeight * 3)));
        list.Circle(ground + new Vector2(3, 8), shadow, new Color(0, 0, 0, 0.28f));

        var size = new Vector2(Radius * 2 * (1 + squash), Radius * 2 * (1 - squash));
        var outline = RectF.FromCenter(body, size + new Vector2(8, 8));
        list.Rect(outline, Colour.Darker(0.45f), 1);
        list.Rect(RectF.FromCenter(body, size), Colour, 1);
        list.Circle(body - new Vector2(Radius * 0.3f, Radius * 0.35f), Radius * 0.28f, Colour.Lighter(0.45f));
        PlayerMark.Draw(list, PlayerMark.ForColour(Colour), body, Radius * 1.05f, Color.White);

        if (CountShown > 0)
        {
            var bubble = body - new Vector2(0, Radius + 34);
            list.Circle(bubble + new Vector2(2, 4), 26, new Color(0, 0, 0, 0.25f));
            list.Circle(bubble, 26, Color.White);
            list.Ring(bubble, 22, 26, Colour);
            list.Text(CountShown.ToString(System.Globalization.CultureInfo.InvariantCulture), bubble, 38, Palette.Ink);
        }
    }

    /// <summary>How high the piece is off the board and how much it is squashed, from its animation.</summary>
    private (float Lift, float Squash) Hop()
    {
        var animator = Object.Find(AnimatorChild)?.GetComponent<Animator>();
        if (animator is null || animator.State != EstadoPaso)
            return (0, 0);
        var (lift, squash) = Step.At(animator.Age);
        return (lift * HopHeight, squash);
    }
}
