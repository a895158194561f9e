/*
 * Checks which number the die shows for a given rotation, by turning the object directly and
 * asking the component, with no throw in between. The constructor builds a scene with one die on a
 * headless engine, and Dispose calls the static volverAGirar because the spin state belongs to the
 * class and outlives the die.
 */
using System.Numerics;
using Velmora.Platform;
using DieComponent = Velmora.Games.Dice.Dice;

namespace Velmora.Tests.Dice;

[Collection("Engine")]
public sealed class DiceFaceTests : IDisposable
{
    private readonly Engine engine = new(new HeadlessBackend(), log: new Log { Sink = null });
    private readonly DieComponent die;

    public DiceFaceTests()
    {
        // The callback fills a local because a lambda cannot assign a readonly field.
        DieComponent? made = null;
        engine.Scenes.Register("Face", scene => made = scene.CreateObject("Die").AddComponent<DieComponent>());
        engine.Scenes.LoadNow("Face");
        die = made!;
    }

    /// <summary>
    /// The -45 rows lie halfway between the 3 at 0 and the 5 at -90, and must read 3.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 3)]
    [InlineData(180, 0, 0, 4)]
    [InlineData(-90, 0, 0, 5)]
    [InlineData(90, 0, 0, 2)]
    [InlineData(0, 0, 90, 6)]
    [InlineData(0, 0, -90, 1)]
    [InlineData(0, 37, 0, 3)]
    [InlineData(-45, 0, 0, 3)]
    [InlineData(-45, 0, 0.5f, 3)]
    public void The_face_table_reads_the_upper_face(float x, float y, float z, int value)
    {
        die.Object.Rotation = Rotations.FromEulerDegrees(x, y, z);
        Assert.Equal(value, die.GetDiceCount());
    }

    [Fact]
    public void A_die_on_its_corner_reads_zero()
    {
        die.Object.Rotation = CornerUp();
        Assert.Equal(0, die.GetDiceCount());
    }

    [Fact]
    public void A_second_reading_without_clearing_keeps_the_first_value()
    {
        die.Object.Rotation = Rotations.FromEulerDegrees(0, 0, 90);
        die.regularDiceCount();
        die.Object.Rotation = CornerUp();
        die.regularDiceCount();
        // The corner matches no face, so the stored 6 survives, while GetDiceCount starts afresh
        // and gives 0.
        Assert.Equal(6, die.diceCount);
        Assert.Equal(0, die.GetDiceCount());
    }

    public void Dispose()
    {
        DieComponent.volverAGirar();
        engine.Dispose();
    }

    /// <summary>The die turned so that the corner between +X, +Y and +Z points straight up.</summary>
    private static Quaternion CornerUp()
    {
        // The angle is acos(1/√3), about 54.7 degrees.
        var diagonal = Vector3.Normalize(Vector3.One);
        var axis = Vector3.Normalize(Vector3.Cross(diagonal, Vector3.UnitY));
        return Quaternion.CreateFromAxisAngle(axis, MathF.Acos(Vector3.Dot(diagonal, Vector3.UnitY)));
    }
}
