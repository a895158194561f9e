/*
 * Checks the verdict on a die's record in two ways. Fixed counts pin the kind and the exact text
 * in three languages, with cases just on either side of both limits. Simulated dice then show how
 * often a fair and a loaded die get the right verdict, with a fixed seed so that the result
 * repeats.
 */
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Parents;
using Velmora.Platform;

namespace Velmora.Tests.Shell;

/// <summary>The verdict the parents read under each game's chart: a chi-square test at the 1% level.</summary>
public sealed class FairDieVerdictTests
{
    /// <summary>
    /// The two records of 600 throws straddle the limit, about 15.09 for six faces at 1%. With 100
    /// expected per face, 135, 90, 90, 95, 95, 95 gives (1225 + 100 + 100 + 25 + 25 + 25) / 100 =
    /// 15.0 and passes, while 136, 90, 90, 94, 95, 95 gives 15.82 and fails. The records of 59 and
    /// 60 throws do the same for the smallest number judged.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 200, 210, 205, 198, 212, 209 }, Idiomas.Ingles, FairDieKind.Fair, "Fair die: 1,234 throws, every face between 16.0% and 17.2%")]
    [InlineData(new long[] { 200, 210, 205, 198, 212, 209 }, Idiomas.Espanol, FairDieKind.Fair, "Dado justo: 1.234 tiradas, cada cara entre el 16,0 % y el 17,2 %")]
    [InlineData(new long[] { 200, 210, 205, 198, 212, 209 }, Idiomas.Portugues, FairDieKind.Fair, "Dado justo: 1.234 lançamentos, cada face entre 16,0% e 17,2%")]
    [InlineData(new long[] { 10, 10, 10, 10, 10, 10 }, Idiomas.Ingles, FairDieKind.Fair, "Fair die: 60 throws, every face between 16.7% and 16.7%")]
    [InlineData(new long[] { 135, 90, 90, 95, 95, 95 }, Idiomas.Ingles, FairDieKind.Fair, "Fair die: 600 throws, every face between 15.0% and 22.5%")]
    [InlineData(new long[] { 136, 90, 90, 94, 95, 95 }, Idiomas.Ingles, FairDieKind.Uneven, "Uneven die: 600 throws, faces between 15.0% and 22.7%")]
    [InlineData(new long[] { 100, 100, 100, 100, 100, 200 }, Idiomas.Ingles, FairDieKind.Uneven, "Uneven die: 700 throws, faces between 14.3% and 28.6%")]
    [InlineData(new long[] { 100, 100, 100, 100, 100, 200 }, Idiomas.Espanol, FairDieKind.Uneven, "Dado desigual: 700 tiradas, caras entre el 14,3 % y el 28,6 %")]
    [InlineData(new long[] { 59, 0, 0, 0, 0, 0 }, Idiomas.Ingles, FairDieKind.TooFew, "Too few throws to tell yet")]
    [InlineData(new long[] { 0, 0, 0, 0, 0, 0 }, Idiomas.Ingles, FairDieKind.TooFew, "Too few throws to tell yet")]
    [InlineData(new long[] { 9, 10, 10, 10, 10, 10 }, Idiomas.Portugues, FairDieKind.TooFew, "Ainda há poucos lançamentos para saber")]
    public void The_verdict_of_a_record(long[] counts, int language, FairDieKind kind, string text)
    {
        var verdict = FairDieVerdict.Of(new ThrowCounts(counts));

        Assert.Equal(kind, verdict.Kind);
        Assert.Equal(text, ParentsTexts.Verdict(verdict, language));
    }

    [Fact]
    public void Nearly_every_record_of_a_fair_die_is_called_fair_and_nearly_every_record_of_a_loaded_one_uneven()
    {
        // Both batches draw from this one generator, so changing the first also changes the
        // records of the second.
        var random = new Random(5);
        var fair = Enumerable.Range(0, 1000).Count(_ => Verdict(random, [1, 1, 1, 1, 1, 1]) == FairDieKind.Fair);
        // The heavy face comes up with chance 1.6 / 6.6, about 24%: some 291 of 1200 throws,
        // against 182 for each other face.
        var loaded = Enumerable.Range(0, 1000).Count(_ => Verdict(random, [1, 1, 1, 1, 1, 1.6]) == FairDieKind.Uneven);

        // At the 1% level about 990 of a thousand fair records pass.
        Assert.InRange(fair, 975, 1000);
        Assert.InRange(loaded, 950, 1000);
    }

    private static FairDieKind Verdict(Random random, double[] weights)
    {
        var counts = new long[6];
        var total = weights.Sum();
        for (var i = 0; i < 1200; i++)
        {
            // Picks a face by walking along the weights. With r = 2.5 and weights of 1, two faces
            // are passed, r falls to 0.5 and index 2 is counted. The bound of 5 leaves whatever
            // remains to the last face, so rounding cannot push the index past the end.
            var r = random.NextDouble() * total;
            var face = 0;
            while (face < 5 && r >= weights[face])
                r -= weights[face++];
            counts[face]++;
        }
        return FairDieVerdict.Of(new ThrowCounts(counts)).Kind;
    }
}
