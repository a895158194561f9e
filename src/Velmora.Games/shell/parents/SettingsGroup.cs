using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>One group of the parents' settings: a card with its heading, and the rows laid under it one below the other.</summary>
public sealed class SettingsGroup
{
    public const float HeadingHeight = 62;
    public const float RowHeight = 104;
    public const float RowGap = 14;
    public const float Padding = 18;
    public const float HeadingSize = 44;

    private SettingsGroup(Scene scene, SceneObject root, RectF card)
    {
        Scene = scene;
        Root = root;
        Card = card;
    }

    public Scene Scene { get; }
    public SceneObject Root { get; }
    public RectF Card { get; }

    /// <summary>The width a row may take inside the card.</summary>
    public float RowWidth => Card.Width - (2 * Padding);

    /// <summary>The centre of row <paramref name="index"/> (from 0) of the card.</summary>
    public Vector2 RowCentre(int index) =>
        new(Card.Center.X, Card.Y + HeadingHeight + Padding + (RowHeight / 2) + (index * (RowHeight + RowGap)));

    /// <summary>The height of a card that holds <paramref name="rows"/> rows.</summary>
    public static float HeightFor(int rows) => HeadingHeight + (2 * Padding) + (rows * RowHeight) + (Math.Max(0, rows - 1) * RowGap);

    public static SettingsGroup Add(Scene scene, string name, RectF card, string heading)
    {
        var root = Widgets.Node(null, scene, name, card.Center);
        Widgets.Panel(scene, root, "Tarjeta", card.Center, card.Size, Palette.Cream.WithAlpha(0.94f), 0, 0.08f);
        // The heading sits high in its band, clear of the focus ring round the first row.
        var width = card.Width - (2 * Padding) - 16;
        var title = Widgets.Text(scene, root, "Encabezado", new Vector2(card.X + Padding + 8 + (width / 2), card.Y + (HeadingHeight / 2) - 3), heading, HeadingSize, Palette.Ink, 1, width, TextAlign.Left);
        Idioma.On(title.Object, heading);
        return new SettingsGroup(scene, root, card);
    }
}
