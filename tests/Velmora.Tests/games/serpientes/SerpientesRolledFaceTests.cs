namespace Velmora.Tests.Games.Serpientes;

/// <summary>The value rolled stays in view, big, over the die view, for the whole move it starts.</summary>
public class SerpientesRolledFaceTests
{
    [Theory]
    [InlineData(30, 4, 34)] // a plain walk
    [InlineData(44, 4, 93)] // a walk that ends on a ladder's foot and climbs
    [InlineData(50, 4, 12)] // a walk that ends on a snake's head and slides
    public void The_rolled_value_shows_from_its_reading_until_the_next_throw_is_offered(int from, int value, int to)
    {
        using var t = SerpientesTable.Start(2);
        t.RunUntilOffered();
        t.Place(0, from);
        Assert.Equal(0, t.Gm.caraTirada.Value);

        t.Throw(value);
        var turns = t.Turns;
        var frames = 0;
        while (t.Turns == turns)
        {
            Assert.True(frames++ < 60 * 30, "no next throw was offered");
            Assert.Equal(value, t.Gm.caraTirada.Value);
            Assert.True(t.Shown(t.Gm.caraTirada.Object));
            t.Engine.RunFrame();
        }

        Assert.Equal(to, t.Named("move").Last().Int("to"));
        Assert.Equal(0, t.Gm.caraTirada.Value);
    }
}
