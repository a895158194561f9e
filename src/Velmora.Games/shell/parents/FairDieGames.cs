using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>The games played with the die, as the record of throws names them, with their names and colours.</summary>
public static class FairDieGames
{
    public static readonly (string Key, string Name, Color Colour)[] All =
    [
        (SceneNames.Oca, ParentsTexts.Oca, Palette.Amarillo),
        (SceneNames.Parchis, ParentsTexts.Parchis, Palette.Azul),
        (SceneNames.Serpientes, ParentsTexts.Serpientes, Palette.Verde),
    ];

    /// <summary>A game's counts in a record, all zero when it has none.</summary>
    public static ThrowCounts Of(IReadOnlyDictionary<string, ThrowCounts> record, string game) =>
        record.TryGetValue(game, out var counts) ? counts : new ThrowCounts(new long[ThrowCounts.Faces]);

    /// <summary>The colour the verdict is written in: green for fair, orange for uneven, grey while there are too few.</summary>
    public static Color VerdictColour(FairDieKind kind) => kind switch
    {
        FairDieKind.Fair => Color.FromRgba(30, 130, 60),
        FairDieKind.Uneven => Color.FromRgba(200, 80, 20),
        _ => Palette.Ink.Lighter(0.3f),
    };
}
