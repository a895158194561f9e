/*
 * Checks which draw commands HiddenDrawing marks to be skipped. Find examines a list of commands
 * within an area, and PassOver then answers by command index, so it must come after Find. The
 * cases set a small circle, the flower, against one rounded slab and vary place, opacity, turn and
 * order.
 */
using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>Drawing that a later solid rectangle hides within the area painted is passed over, and nothing else is.</summary>
public sealed class HiddenDrawingTests
{
    private static readonly RectF Area = new(0, 0, 100, 100);

    /// <summary>
    /// Lying within the slab's box is not enough: (32, 32) is inside it, but close to the corner at
    /// (25, 25), which the rounding leaves uncovered. A flower wholly outside the area is passed
    /// over too.
    /// </summary>
    public static TheoryData<string, DrawCommand, bool> Cases => new()
    {
        { "a flower under a later solid slab", Flower(new Vector2(50, 50)), true },
        { "a flower half under the slab", Flower(new Vector2(20, 50)), false },
        { "a flower in the slab's rounded corner", Flower(new Vector2(32, 32)), false },
        { "a flower outside the area", Flower(new Vector2(150, 50)), true },
        { "a flower whose part outside the slab lies outside the area", Flower(new Vector2(50, 98)) with { F1 = 3 }, true },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Drawing_under_a_later_solid_rectangle_is_passed_over(string what, DrawCommand flower, bool passedOver)
    {
        var hidden = new HiddenDrawing();
        var commands = new List<DrawCommand> { flower, Slab(Color.FromRgba(200, 170, 120)) };
        // The area ends at y = 99, short of the slab's bottom at 100, so what the flower at (50,
        // 98) has below the slab does not count.
        hidden.Find(commands, 0, commands.Count, Area with { Height = 99 }, _ => default, 0.5f);
        Assert.True(hidden.PassOver(0) == passedOver, what);
        Assert.False(hidden.PassOver(1), "the slab itself");
    }

    /// <summary>
    /// Each row changes one thing, opacity or turn, and the flower stays at (50, 50), where the
    /// solid, upright slab of the first case hides it.
    /// </summary>
    [Theory]
    [InlineData("a see-through slab", 0.6f, 0f)]
    [InlineData("a turned slab", 1f, 12f)]
    public void A_slab_that_does_not_cover_solidly_hides_nothing(string what, float alpha, float turn)
    {
        var hidden = new HiddenDrawing();
        var slab = Slab(Color.FromRgba(200, 170, 120) with { A = alpha });
        slab.F2 = turn;
        var commands = new List<DrawCommand> { Flower(new Vector2(50, 50)), slab };
        hidden.Find(commands, 0, commands.Count, Area, _ => default, 0.5f);
        Assert.False(hidden.PassOver(0), what);
    }

    [Fact]
    public void Only_what_comes_before_the_slab_is_hidden_by_it()
    {
        var hidden = new HiddenDrawing();
        // Later commands paint over earlier ones, so the flower at index 1 lies on top of the
        // slab.
        var commands = new List<DrawCommand> { Slab(Color.FromRgba(200, 170, 120)), Flower(new Vector2(50, 50)) };
        hidden.Find(commands, 0, commands.Count, Area, _ => default, 0.5f);
        Assert.False(hidden.PassOver(1));
    }

    private static DrawCommand Flower(Vector2 at) => new() { Kind = DrawKind.Circle, A = new Vector3(at, 0), F1 = 6, Color = Color.FromRgba(255, 120, 170) };

    /// <summary>A solid rounded slab from (25, 25) to (100, 100): its corners round off 7.5 units.</summary>
    private static DrawCommand Slab(Color colour) => new() { Kind = DrawKind.Rect, Rect = new RectF(25, 25, 75, 75), F1 = 0.2f, Color = colour };
}
