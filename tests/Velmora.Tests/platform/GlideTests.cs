/*
 * Checks the sliding routines by running an exact number of frames and reading the piece's place.
 * Setup gives an empty scene with a piece to move and a separate owner that runs the routine. At
 * 60 frames a second a glide of 0.5 seconds takes 30 frames, so 15 frames are half way.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Platform;

/// <summary>The one slide of the pieces: from where the piece stands when it starts, half way at half time, exact at the end.</summary>
public class GlideTests
{
    /// <summary>
    /// A quarter turn about the vertical axis, so half way the heading is 45 degrees.
    /// </summary>
    private static readonly Quaternion Quarter = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

    private static (Engine Engine, Probe Owner, SceneObject Piece) Setup()
    {
        var engine = TestEngine.Create();
        Probe owner = null!;
        SceneObject piece = null!;
        engine.Scenes.Register("A", s =>
        {
            owner = s.CreateObject("owner").AddComponent<Probe>();
            piece = s.CreateObject("piece");
        });
        engine.Scenes.LoadNow("A");
        return (engine, owner, piece);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_glide_is_half_way_at_half_time_and_exactly_there_at_the_end(bool turns)
    {
        var (engine, owner, piece) = Setup();
        piece.Position = new Vector3(2, 0, 0);
        var target = new Vector3(2, 0, 4);

        owner.StartRoutine(Glide.To(engine.Time, piece, target, 0.5f, turns ? Quarter : null));
        engine.RunFrames(15);
        Assert.Equal(2, piece.Position.Z, 4);
        Assert.Equal(turns ? 45 : 0, Rotations.HeadingDegrees(piece.Rotation), 2);
        engine.RunFrames(15);

        // The end is compared without a tolerance: the glide must finish on the target itself,
        // with no rounding left over.
        Assert.Equal(target, piece.Position);
        Assert.Equal(turns ? Quarter : Quaternion.Identity, piece.Rotation);
    }

    [Fact]
    public void A_glide_after_a_delay_starts_from_where_the_piece_stands_then()
    {
        var (engine, owner, piece) = Setup();
        var target = new Vector3(0, 0, 10);

        owner.StartRoutine(Glide.After(1, () => Glide.To(engine.Time, piece, target, 0.5f)));
        engine.RunFrames(30);
        // The piece is moved during the one-second wait. The glide is built by the lambda when the
        // wait ends, so it must start from 4 and not from 0.
        piece.Position = new Vector3(0, 0, 4);
        engine.RunFrames(30);
        Assert.Equal(new Vector3(0, 0, 4), piece.Position);
        engine.RunFrames(15);
        // Half way from 4 to 10 is 7; a start remembered from before the wait would give 5.
        Assert.Equal(7, piece.Position.Z, 4);
        engine.RunFrames(15);

        Assert.Equal(target, piece.Position);
    }

    [Fact]
    public void A_glide_within_the_parent_moves_the_local_place_only()
    {
        var (engine, owner, piece) = Setup();
        piece.LocalPosition = new Vector3(0.85f, 0, 0);

        owner.StartRoutine(Glide.Within(engine.Time, piece, Vector3.Zero, 0.5f));
        engine.RunFrames(15);
        // Half of 0.85 is left after half the time.
        Assert.Equal(0.425f, piece.LocalPosition.X, 4);
        engine.RunFrames(15);

        Assert.Equal(Vector3.Zero, piece.LocalPosition);
    }
}
