using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// The one win screen of every game: a panel in the middle of the screen with the winner's piece
/// (or mark) big at its top, confetti on both sides, and "play again" and "menu" side by side at
/// its foot, the same places and icons in every game. The game places its win text at
/// <see cref="TextPoint"/> and calls <see cref="Show"/>; a game whose last move is still on its way
/// when the win is known lets the panel drop in over that time (see <see cref="Entrance"/>), and
/// a game that lets the winning move be seen first holds the whole screen back for a moment. When
/// the computer beats a child the screen is the computer's and calm: no confetti, the piece small and
/// still, and "try again".
/// </summary>
public sealed class WinCelebration : Component
{
    public static readonly Vector2 Centre = new(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2);
    public static readonly Vector2 PanelSize = new(1100, 600);
    public static readonly Vector2 ButtonSize = new(260, 150);
    public static readonly Vector2 PlayAgainPoint = Centre + new Vector2(-170, 170);
    public static readonly Vector2 MenuPoint = Centre + new Vector2(170, 170);
    public static readonly Vector2 WinnerPoint = Centre + new Vector2(0, -160);
    public static readonly Vector2 TextPoint = Centre + new Vector2(0, 10);
    public const float WinnerSize = 200;
    public static readonly Vector2 TryAgainPoint = Centre + new Vector2(0, -95);

    /// <summary>The calm line under the computer's piece when it has beaten a child.</summary>
    public const string TryAgain = "Try again!";

    private readonly List<(SceneObject Part, Vector3 Place)> dropping = [];
    private Image? shade;
    private Confetti? confetti;
    private Label? tryAgain;
    private double shownAt;
    private bool settled;
    private bool revealed = true;

    /// <summary>The winner's picture; empty for a game that ends with no winner.</summary>
    public WinnerPiece Winner { get; private set; } = null!;

    /// <summary>How long the panel takes to drop in; 0 shows it in place at once.</summary>
    public float EntranceSeconds { get; private set; }

    /// <summary>How far the entrance has gone on the game clock: 0 as the win is shown, 1 once the panel has settled.</summary>
    public float Entrance => EntranceSeconds <= 0 ? 1 : Math.Clamp((float)(Time.Time - shownAt) / EntranceSeconds, 0, 1);

    /// <summary>How far above its place the panel stands now: from just off the top of the screen down to 0, slowing as it lands.</summary>
    public float Drop
    {
        get
        {
            var left = 1 - Entrance;
            return (Centre.Y + (PanelSize.Y / 2) + 40) * left * left;
        }
    }

    /// <summary>
    /// Adds the hidden win screen under a new object <paramref name="name"/>, its shade at drawing
    /// order <paramref name="order"/>, panel, piece and buttons just above it, the confetti kept off the panel.
    /// Without <paramref name="shade"/> the screen around the panel stays as it is and its buttons stay usable.
    /// </summary>
    public static WinCelebration Add(Scene scene, string name, cambioDeEscenas nav, int order, bool shade = true)
    {
        var root = scene.CreateObject(name);
        root.Still = false;
        var shadow = shade ? Widgets.Shade(scene, root, "Sombra", order) : null;
        var confetti = Widgets.Node(root, scene, "Confeti", Centre).AddComponent<Confetti>();
        confetti.Size = new Vector2(Camera.CanvasWidth, Camera.CanvasHeight);
        confetti.Board = RectF.FromCenter(Centre, PanelSize);
        confetti.DrawOrder = order + 1;
        // The panel and its buttons stay put while the confetti flies and the winner sways.
        var panel = Widgets.Panel(scene, root, "Panel", Centre, PanelSize, Palette.Cream, order + 1, 0.15f);
        var again = Widgets.Button(scene, root, "Reiniciar", PlayAgainPoint, ButtonSize, Palette.Restart, nav.reiniciarEscena, picture: Icons.Restart, order: order + 2).Named(Prompt.PlayAgain);
        var menu = Widgets.Button(scene, root, "Menu", MenuPoint, ButtonSize, Palette.Leave, nav.volverAlMenu, picture: Icons.Home, order: order + 2).Named(Prompt.MainMenu);
        panel.Object.Still = true;
        again.Object.Still = true;
        menu.Object.Still = true;
        var celebration = root.AddComponent<WinCelebration>();
        celebration.shade = shadow;
        celebration.confetti = confetti;
        celebration.tryAgain = Widgets.Text(scene, root, "Otra", TryAgainPoint, "", 56, Palette.Ink, order + 2, PanelSize.X - 80);
        celebration.Winner = Widgets.Node(root, scene, "Ganador", WinnerPoint).AddComponent<WinnerPiece>();
        celebration.Winner.Size = new Vector2(WinnerSize, WinnerSize);
        celebration.Winner.DrawOrder = order + 2;
        foreach (var part in new[] { panel.Object, again.Object, menu.Object, celebration.Winner.Object, celebration.tryAgain.Object })
            celebration.dropping.Add((part, part.Position));
        root.Hide();
        return celebration;
    }

    /// <summary>Whether the panel and everything around it show yet (false while held back).</summary>
    public bool Revealed => revealed;

    /// <summary>Whether this win is the computer's over a child: calm, with "try again".</summary>
    public bool Calm { get; private set; }

    /// <summary>
    /// Shows the screen with the winner drawn by <paramref name="drawWinner"/> (centre, half size), or
    /// none; after <paramref name="delaySeconds"/> of game time with nothing of it on screen, the panel
    /// drops in over <paramref name="entranceSeconds"/> while the shade darkens.
    /// </summary>
    public void Show(Action<DrawList, Vector2, float>? drawWinner, float entranceSeconds = 0, float delaySeconds = 0, bool computerBeatChild = false)
    {
        Calm = computerBeatChild;
        Winner.Calm = Calm;
        if (tryAgain is not null)
            tryAgain.Text = Calm ? Textos.Now(TryAgain) : "";
        Winner.Drawing = drawWinner;
        Winner.Since = Time.UnscaledTime;
        EntranceSeconds = entranceSeconds;
        shownAt = Time.Time + delaySeconds;
        revealed = delaySeconds <= 0;
        ShowParts(revealed);
        Place();
        Object.Show();
    }

    protected override void OnUpdate()
    {
        if (!revealed && Time.Time >= shownAt)
        {
            revealed = true;
            Winner.Since = Time.UnscaledTime;
            ShowParts(true);
        }
        if (!settled)
            Place();
    }

    private void ShowParts(bool shown)
    {
        foreach (var part in Object.Children)
            part.SetActive(shown);
        confetti?.Object.SetActive(shown && !Calm);
    }

    private void Place()
    {
        settled = Entrance >= 1;
        var drop = new Vector3(0, Drop, 0);
        foreach (var (part, place) in dropping)
            part.Position = place - drop;
        if (shade is not null)
            shade.Color = Palette.Shade with { A = Palette.Shade.A * Entrance };
    }

    /// <summary>A piece as the race games draw it: a round token in the colour with its shape mark.</summary>
    public static Action<DrawList, Vector2, float> Token(Color colour, MarkShape mark) => (list, c, half) =>
    {
        list.Circle(c + new Vector2(half * 0.05f, half * 0.08f), half, new Color(0, 0, 0, 0.3f));
        list.Circle(c, half, Color.White);
        list.Circle(c, half * 0.9f, colour.Darker(0.35f));
        list.Circle(c - new Vector2(0, half * 0.04f), half * 0.78f, colour);
        PlayerMark.Draw(list, mark, c - new Vector2(0, half * 0.04f), half * 0.9f, Color.White);
    };
}

/// <summary>The winner's piece on the win screen: it pops in, then sways gently, with a ring of stars.</summary>
public sealed class WinnerPiece : UiElement
{
    public Action<DrawList, Vector2, float>? Drawing { get; set; }

    public double Since { get; set; }

    /// <summary>The computer's win over a child: the piece small, still and higher up, with no stars.</summary>
    public bool Calm { get; set; }

    public override void Render(DrawList list)
    {
        if (Drawing is null)
            return;
        if (Calm)
        {
            Drawing(list, Rect.Center - new Vector2(0, 45), Rect.Width * 0.3f);
            return;
        }
        var age = (float)(Time.UnscaledTime - Since);
        var pop = age < 0.4f ? MathF.Sin(age / 0.4f * MathF.PI / 2) * (1 + (0.15f * MathF.Sin(age / 0.4f * MathF.PI))) : 1;
        var half = Rect.Width / 2 * pop;
        var c = Rect.Center + new Vector2(0, 6 * MathF.Sin(age * 3));
        for (var i = 0; i < 10; i++)
        {
            var angle = (i * MathF.PI / 5) + (age * 0.8f);
            PlayerMark.Star(list, c + (new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (half + 26)), 13 * pop, Palette.Amarillo);
        }
        Drawing(list, c, half);
    }
}
