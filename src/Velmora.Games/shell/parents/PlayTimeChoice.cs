/*
 * Keeps a row of play-time buttons in step with the stored limit. Add makes one button per entry
 * of PlayTime.Choices and registers it in choices; OnStart then reads the stored minutes, and Show
 * paints the match. A press goes through Choose, which stores and repaints.
 */
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>The parents' choice of play time: off, 15, 30, 45 or 60 minutes, side by side; the chosen one is filled in blue.</summary>
public sealed class PlayTimeChoice : Component
{
    public static readonly Color Chosen = Palette.Azul;
    public static readonly Color NotChosen = Color.FromRgba(208, 212, 228);

    private readonly List<(int Minutes, Button Button, Label Label)> choices = [];

    public int Minutes { get; private set; }

    protected override void OnStart()
    {
        Minutes = PlayTime.Read(Engine);
        Show();
    }

    public void Choose(int minutes)
    {
        // Set throws for a value outside PlayTime.Choices, and it runs before Minutes changes, so
        // a refused value leaves the row as it was.
        PlayTime.Set(Engine, minutes);
        Minutes = minutes;
        Show();
    }

    private void Show()
    {
        foreach (var (minutes, button, label) in choices)
        {
            var chosen = minutes == Minutes;
            button.Color = chosen ? Chosen : NotChosen;
            label.Color = chosen ? Color.White : Palette.Ink;
            label.Outline = chosen ? 3 : 0;
        }
    }

    /// <summary>The five buttons across a row of <paramref name="width"/> centred on <paramref name="at"/>.</summary>
    public static PlayTimeChoice Add(Scene scene, SceneObject parent, Vector2 at, float width)
    {
        var root = Widgets.Node(parent, scene, "TiempoDeJuego", at);
        var choice = root.AddComponent<PlayTimeChoice>();
        const float gap = SettingsGroup.RowGap;
        var count = PlayTime.Choices.Length;
        // Five buttons have four gaps between them: a width of 824 gives (824 - 56) / 5 = 153.6
        // each.
        var w = (width - ((count - 1) * gap)) / count;
        var language = ParentsTexts.Language;
        for (var i = 0; i < count; i++)
        {
            var minutes = PlayTime.Choices[i];
            // Positions are centres, so the first lies half a button in from the row's left edge.
            var x = at.X - (width / 2) + (w / 2) + (i * (w + gap));
            var caption = minutes == 0 ? ParentsTexts.In(language, ParentsTexts.PlayTimeOff) : minutes + " " + ParentsTexts.In(language, ParentsTexts.Minutes);
            // minutes is declared inside the loop, so each button's action captures its own value.
            // The buttons start unfilled until OnStart paints them.
            var b = Widgets.Button(scene, root, "Minutos" + minutes, new Vector2(x, at.Y), new Vector2(w, SettingsGroup.RowHeight), NotChosen, () => choice.Choose(minutes), caption, 40, order: 2);
            b.Roundness = 0.3f;
            choice.choices.Add((minutes, b, Widgets.Caption(b)));
        }
        return choice;
    }
}
