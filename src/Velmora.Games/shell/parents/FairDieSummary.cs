/*
 * Fills a settings card with one row per entry of FairDieGames.All and a button that opens the
 * panel. Add builds the widgets and keeps each empty status label with its game key in lines;
 * Refresh reads the throws, judges each game and writes the text and colour into those labels.
 * OnStart makes the first Refresh, and a later change to the record shows once Refresh runs again.
 */
using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>The fair-die group of the parents' area: a line per game with its verdict in short, and the button that opens the charts.</summary>
public sealed class FairDieSummary : Component
{
    /// <summary>The height of one game's line on the card.</summary>
    private const float LineHeight = 54;

    private readonly List<(string Game, Label Status)> lines = [];

    protected override void OnStart() => Refresh();

    public void Refresh()
    {
        var language = ParentsTexts.Language;
        var record = Engine.Throws.Read();
        // The rows share the one record read above, so they describe the same moment.
        foreach (var (game, status) in lines)
        {
            var v = FairDieVerdict.Of(FairDieGames.Of(record, game));
            status.Text = ParentsTexts.Short(v, language);
            status.Color = FairDieGames.VerdictColour(v.Kind);
        }
    }

    public static FairDieSummary Add(SettingsGroup group, FairDiePanel panel)
    {
        var scene = group.Scene;
        var summary = group.Root.AddComponent<FairDieSummary>();
        var card = group.Card;
        // This is the centre of the first row, not its upper edge: 62 + 18 + 27 = 107 below the
        // card's top, and the next row stands at 161.
        var top = card.Y + SettingsGroup.HeadingHeight + SettingsGroup.Padding + (LineHeight / 2);
        var half = group.RowWidth / 2;
        for (var i = 0; i < FairDieGames.All.Length; i++)
        {
            var (key, name, colour) = FairDieGames.All[i];
            var y = top + (i * LineHeight);
            var left = card.X + SettingsGroup.Padding + 8;
            Widgets.Panel(scene, group.Root, "Color" + key, new Vector2(left + 14, y), new Vector2(28, 28), colour, 1, 1, false);
            var label = Widgets.Text(scene, group.Root, "Nombre" + key, new Vector2(left + 44 + ((half - 40) / 2), y), name, 36, Palette.Ink, 1, half - 40, TextAlign.Left);
            Idioma.On(label.Object, name);
            var status = Widgets.Text(scene, group.Root, "Estado" + key, new Vector2(card.Right - SettingsGroup.Padding - 8 - (half / 2), y), "", 36, Palette.Ink, 1, half, TextAlign.Right);
            status.Outline = 0;
            summary.lines.Add((key, status));
        }
        // Taking off half a line turns the centre-based count into the last row's lower edge. The
        // sum must keep step with CardHeight, so that the button ends one Padding above the card's
        // foot.
        var buttonY = top + (FairDieGames.All.Length * LineHeight) - (LineHeight / 2) + SettingsGroup.RowGap + (SettingsGroup.RowHeight / 2);
        var open = Widgets.Button(scene, group.Root, "VerRegistro", new Vector2(card.Center.X, buttonY), new Vector2(group.RowWidth, SettingsGroup.RowHeight), Palette.Teal, panel.Open, ParentsTexts.ShowRecord, 44, order: 2);
        open.Roundness = 0.3f;
        Idioma.On(open.Object.Find(ObjectNames.Texto)!, ParentsTexts.ShowRecord);
        return summary;
    }

    /// <summary>The height of the group's card: a heading, a line per game and the button.</summary>
    public static float CardHeight => SettingsGroup.HeadingHeight + (2 * SettingsGroup.Padding) + (FairDieGames.All.Length * LineHeight) + SettingsGroup.RowGap + SettingsGroup.RowHeight;
}
