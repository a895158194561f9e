using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>
/// Where the groups of the parents' area stand on the 1920 × 1080 canvas: sound and voice and play
/// time in the left column, with room for two more rows of settings under them; the fair die,
/// adverts and links in the right one.
/// </summary>
public static class ParentalLayout
{
    public const float Top = 180;
    public const float Gap = 20;
    public const float ColumnWidth = 860;
    public const float LeftX = 70;
    public const float RightX = 990;

    public static readonly RectF Sound = new(LeftX, Top, ColumnWidth, SettingsGroup.HeightFor(2));
    public static readonly RectF PlayTime = Below(Sound, 1);

    public static readonly RectF FairDie = new(RightX, Top, ColumnWidth, FairDieSummary.CardHeight);
    public static readonly RectF Adverts = Below(FairDie, 1);
    public static readonly RectF Links = Below(Adverts, 1);

    private static RectF Below(RectF above, int rows) => new(above.X, above.Bottom + Gap, above.Width, SettingsGroup.HeightFor(rows));
}
