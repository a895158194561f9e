using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>
/// Where the groups of the parents' area stand on the 1920 × 1080 canvas: sound and voice, play
/// time and scan in the left column; the fair die, adverts and links in the right one.
/// </summary>
public static class ParentalLayout
{
    public const float Top = 165;
    public const float Gap = 18;
    public const float ColumnWidth = 860;
    public const float LeftX = 70;
    public const float RightX = 990;

    public static readonly RectF Sound = new(LeftX, Top, ColumnWidth, SettingsGroup.HeightFor(2));
    public static readonly RectF PlayTime = Below(Sound, 1);

    /// <summary>The one-switch scan: its switch and its speed.</summary>
    public static readonly RectF Scan = Below(PlayTime, 2);

    public static readonly RectF FairDie = new(RightX, Top, ColumnWidth, FairDieSummary.CardHeight);
    public static readonly RectF Adverts = Below(FairDie, 1);
    public static readonly RectF Links = Below(Adverts, 1);

    private static RectF Below(RectF above, int rows) => new(above.X, above.Bottom + Gap, above.Width, SettingsGroup.HeightFor(rows));
}
