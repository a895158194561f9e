using Velmora.Platform;

namespace Velmora.Games.Shell.Parents;

/// <summary>What a record of throws says about the die.</summary>
public enum FairDieKind
{
    /// <summary>Under <see cref="FairDieVerdict.MinimumThrows"/> throws: chance alone can still look uneven.</summary>
    TooFew,

    /// <summary>The counts fit a fair die at the 1% level.</summary>
    Fair,

    /// <summary>Counts this uneven come from a fair die less than once in a hundred records.</summary>
    Uneven,
}

/// <summary>
/// A chi-square test of a record of throws against a fair die at the 1% level: with six faces the
/// statistic has five degrees of freedom, and a fair die exceeds 15.086 in one record of a hundred.
/// </summary>
public sealed record FairDieVerdict(FairDieKind Kind, long Throws, double LowestShare, double HighestShare, double ChiSquare)
{
    public const int MinimumThrows = 60;

    /// <summary>The 99th percentile of chi-square with five degrees of freedom.</summary>
    public const double Critical = 15.0863;

    public static FairDieVerdict Of(ThrowCounts counts)
    {
        var n = counts.Total;
        if (n == 0)
            return new FairDieVerdict(FairDieKind.TooFew, 0, 0, 0, 0);
        var expected = n / (double)ThrowCounts.Faces;
        var chi = counts.ByFace.Sum(o => (o - expected) * (o - expected) / expected);
        var kind = n < MinimumThrows ? FairDieKind.TooFew : chi <= Critical ? FairDieKind.Fair : FairDieKind.Uneven;
        return new FairDieVerdict(kind, n, counts.ByFace.Min() / (double)n, counts.ByFace.Max() / (double)n, chi);
    }
}
