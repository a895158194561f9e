using Velmora.Games.Dice;
using Velmora.Platform;

namespace Velmora.Tests.Dice;

/// <summary>
/// Throw after throw through the real throw control, as a race game plays: the camera is never moved
/// back, so later dice fall from where the last flight ended. The full six thousand throws per
/// gravity run in the dice benchmark; here twelve hundred with a looser bound.
/// </summary>
[Collection("Engine")]
public sealed class DiceFairnessTests
{
    [Theory]
    [InlineData("Oca")]
    [InlineData("Serpientes")]
    public void Twelve_hundred_throws_in_a_row_come_out_fair(string key)
    {
        const int throws = 1200;
        using var engine = new Engine(new HeadlessBackend(), log: new Log { Sink = null }, seed: 11) { DrawingOff = true };
        ThrowSeries? series = null;
        engine.Scenes.Register("Empty", _ => { });
        engine.Scenes.Register("Series", scene =>
        {
            var rig = DiceRig.AddTo(scene, new RectF(0, 0, 560, 560));
            series = scene.CreateObject("Series").AddComponent(new ThrowSeries { Rig = rig, GameKey = key, Throws = throws });
        });
        engine.Scenes.LoadNow("Series");
        while (!series!.Finished)
            engine.RunFrame();
        engine.Scenes.LoadNow("Empty");

        var faces = series.Faces;
        Assert.Equal(0, faces[0]);
        var expected = throws / 6.0;
        var chiSquare = faces.Skip(1).Sum(n => (n - expected) * (n - expected) / expected);
        // 20.5 is the 0.1% point with five degrees of freedom; each face within about four standard deviations.
        Assert.True(chiSquare < 20.5, $"chi-square {chiSquare:F1}: {string.Join(' ', faces.Skip(1))}");
        Assert.All(faces.Skip(1), n => Assert.InRange(n, 150, 250));
        Assert.True(series.Reoffers <= throws / 100, $"{series.Reoffers} dice came to rest on an edge");
    }
}
