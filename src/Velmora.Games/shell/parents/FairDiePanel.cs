/*
 * Shows how the die has fallen in the games that use it, and lets the record be emptied. Add
 * builds the whole panel once, with one Chart per entry of FairDieGames.All, and leaves it hidden;
 * Open then disarms the empty button, rereads the record and shows it. Refresh is the one path
 * from Engine.Throws to the charts, used on opening and after emptying. The armed flag carries the
 * state between the two taps that emptying takes.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>
/// The record of throws in full, over the parents' area: for each game a bar chart of the six faces
/// with each face's share, the number of throws and the verdict in words, and a button that empties
/// the record (a second tap does it, so that one slip keeps the record).
/// </summary>
public sealed class FairDiePanel : Component
{
    /// <summary>
    /// The base layer: the shade sits on it, the box one above, and the texts, bars and lines two
    /// to four above, so a new piece needs a number above the box's.
    /// </summary>
    public const int Order = 40;
    public const float BarWidth = 62;
    public const float BarGap = 16;
    /// <summary>
    /// Screen y grows downwards, so the top is the smaller number; a full bar is 650 - 360 = 290
    /// high.
    /// </summary>
    public const float BarTop = 360;
    public const float BarBottom = 650;

    /// <summary>The share a full bar stands for: twice a fair face's, so a fair die's bars stand at half height.</summary>
    public const double FullBar = 1 / 3.0;

    private readonly List<Chart> charts = [];
    private Label? emptyLabel;
    private bool armed;

    public void Open()
    {
        // Closing leaves the flag as it was, so it is cleared here; otherwise a first tap before
        // closing would let a single tap empty the record after reopening.
        armed = false;
        ShowEmptyLabel();
        Refresh();
        Object.Show();
    }

    public void Close() => Object.Hide();

    /// <summary>The empty button: the first tap asks, the second empties the record.</summary>
    public void Empty()
    {
        if (!armed)
        {
            armed = true;
            ShowEmptyLabel();
            return;
        }
        armed = false;
        // The result decides only whether the log line is written; the label and charts are
        // brought up to date either way, from what the record then holds.
        if (Engine.Throws.Clear())
            Log.Info("The record of throws was emptied from the parents' area.");
        ShowEmptyLabel();
        Refresh();
        // Refresh above redraws only this panel's charts, so the summary in the parents' area has
        // to be told separately.
        Object.Scene.FindComponent<FairDieSummary>()?.Refresh();
    }

    /// <summary>Reads the record afresh and redraws the charts.</summary>
    public void Refresh()
    {
        var language = ParentsTexts.Language;
        var record = Engine.Throws.Read();
        foreach (var chart in charts)
            chart.Show(FairDieGames.Of(record, chart.Game), language);
    }

    /// <summary>
    /// The caption depends on the armed flag, so it is set from here after each change of the flag
    /// rather than tied to one text through Idioma as the close button's is.
    /// </summary>
    private void ShowEmptyLabel()
    {
        if (emptyLabel is not null)
            emptyLabel.Text = Textos.Now(armed ? ParentsTexts.EmptySure : ParentsTexts.EmptyRecord);
    }

    public static FairDiePanel Add(Scene scene)
    {
        var root = scene.CreateObject("PanelDado");
        var panel = root.AddComponent<FairDiePanel>();
        Widgets.Shade(scene, root, "Sombra", Order);
        Widgets.Panel(scene, root, "Caja", new Vector2(960, 540), new Vector2(1820, 1000), Palette.Cream, Order + 1, 0.06f);
        var title = Widgets.Text(scene, root, "Titulo", new Vector2(960, 100), ParentsTexts.FairDieGroup, 64, Palette.Ink, Order + 2, 1400);
        Idioma.On(title.Object, ParentsTexts.FairDieGroup);
        for (var i = 0; i < FairDieGames.All.Length; i++)
        {
            var (key, name, colour) = FairDieGames.All[i];
            // Centres fall at 370, 960 and 1550, which suits exactly three games; a fourth would
            // land at 2140, beyond the box.
            panel.charts.Add(Chart.Add(scene, root, key, name, colour, 960 + ((i - 1) * 590)));
        }
        var empty = Widgets.Button(scene, root, "Vaciar", new Vector2(700, 960), new Vector2(600, 110), Palette.Ink.Lighter(0.25f), panel.Empty, ParentsTexts.EmptyRecord, 42, order: Order + 2);
        panel.emptyLabel = Widgets.Caption(empty);
        var close = Widgets.Button(scene, root, "Cerrar", new Vector2(1260, 960), new Vector2(420, 110), Palette.Leave, panel.Close, ParentsTexts.Close, 42, order: Order + 2);
        Idioma.On(close.Object.Find(ObjectNames.Texto)!, ParentsTexts.Close);
        root.Hide();
        return panel;
    }

    /// <summary>One game's chart: its name, its throws, six bars with their shares and faces, and the verdict.</summary>
    private sealed class Chart
    {
        private readonly List<(Image Bar, Label Share)> bars = [];
        private Label count = null!;
        private Label verdict = null!;

        private Chart(string game) => Game = game;

        public string Game { get; }

        /// <summary>
        /// Fills in the pieces that Add created, so it can run again whenever the record changes;
        /// faces count from 1 and the bars list from 0.
        /// </summary>
        public void Show(ThrowCounts counts, int language)
        {
            var v = FairDieVerdict.Of(counts);
            count.Text = string.Format(CultureInfo.InvariantCulture, ParentsTexts.In(language, ParentsTexts.ThrowsOf), ParentsTexts.Count(v.Throws, language));
            verdict.Text = ParentsTexts.Wrap(ParentsTexts.Verdict(v, language), 27);
            verdict.Color = FairDieGames.VerdictColour(v.Kind);
            for (var face = 1; face <= ThrowCounts.Faces; face++)
            {
                // With no throws the share is set to 0 instead of dividing 0 by 0, which would
                // give NaN for the bar's height.
                var share = v.Throws == 0 ? 0 : counts[face] / (double)v.Throws;
                var (bar, label) = bars[face - 1];
                // A share of 1/6 gives half of 290, so 145; a share of 0.4 would give 1.2 and is
                // held at 1, the full 290. The floor of 4 below keeps a sliver visible for a face
                // never thrown.
                var height = (float)Math.Clamp(share / FullBar, 0, 1) * (BarBottom - BarTop);
                var x = bar.Object.Position.X;
                bar.Size = new Vector2(BarWidth, Math.Max(height, 4));
                // A bar is placed by its centre, so it moves up by half its height to keep its
                // foot on BarBottom: a height of 145 puts the centre at 577.5 and the share's
                // label at 479.
                bar.Object.Position = new Vector3(x, BarBottom - (bar.Size.Y / 2), 0);
                label.Text = v.Throws == 0 ? "" : ParentsTexts.Share(share, language) + "%";
                label.Object.Position = new Vector3(x, BarBottom - bar.Size.Y - 26, 0);
            }
        }

        public static Chart Add(Scene scene, SceneObject root, string game, string name, Color colour, float centre)
        {
            var chart = new Chart(game);
            var title = Widgets.Text(scene, root, "Juego" + game, new Vector2(centre, 200), name, 48, Palette.Ink, Order + 2, 560);
            Idioma.On(title.Object, name);
            chart.count = Widgets.Text(scene, root, "Tiradas" + game, new Vector2(centre, 258), "", 38, Palette.Ink, Order + 2, 560);
            // Six bars and five gaps make 6 * 62 + 5 * 16 = 452, so the bars' centres run from 195
            // left of the chart's centre to 195 right of it, 78 apart.
            var width = (ThrowCounts.Faces * BarWidth) + ((ThrowCounts.Faces - 1) * BarGap);
            // The height a fair face's bar reaches, by the same scale as in Show: 650 - 145 = 505.
            // Its line lies on a higher layer than the bars, so tall ones don't hide it.
            var fair = BarBottom - (float)(1 / 6.0 / FullBar * (BarBottom - BarTop));
            Widgets.Panel(scene, root, "Base" + game, new Vector2(centre, BarBottom + 3), new Vector2(width + 30, 6), Palette.Ink, Order + 3, 0, false);
            Widgets.Panel(scene, root, "Justo" + game, new Vector2(centre, fair), new Vector2(width + 30, 3), Palette.Ink.WithAlpha(0.45f), Order + 4, 0, false);
            for (var face = 1; face <= ThrowCounts.Faces; face++)
            {
                var x = centre - (width / 2) + (BarWidth / 2) + ((face - 1) * (BarWidth + BarGap));
                var bar = Widgets.Panel(scene, root, "Barra" + game + face, new Vector2(x, BarBottom), new Vector2(BarWidth, 4), colour, Order + 2, 0.15f, false);
                var share = Widgets.Text(scene, root, "Parte" + game + face, new Vector2(x, BarTop), "", 32, Palette.Ink, Order + 3, BarWidth + BarGap + 20);
                Widgets.Text(scene, root, "Cara" + game + face, new Vector2(x, BarBottom + 40), face.ToString(CultureInfo.InvariantCulture), 44, Palette.Ink, Order + 3, BarWidth);
                chart.bars.Add((bar, share));
            }
            chart.verdict = Widgets.Text(scene, root, "Veredicto" + game, new Vector2(centre, 800), "", 38, Palette.Ink, Order + 3, 560);
            return chart;
        }
    }
}
