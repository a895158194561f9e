/*
 * Checks DrawingBounds.Of against areas worked out by hand. Draw turns a shape's name into a
 * drawing call, the tests collect these in a DrawList, and Of is given the commands, a range of
 * them, a way to measure text and the width of the soft edge. Text measuring is replaced by the
 * fixed TextArea, so no font is needed.
 */
using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>The area a run of drawing can touch: a picture of it smaller than that would cut shapes off.</summary>
public sealed class DrawingBoundsTests
{
    private static readonly RectF TextArea = new(5, 6, 7, 8);

    /// <summary>
    /// A name without a case draws nothing and raises no error, so new test data needs a matching
    /// case here.
    /// </summary>
    private static void Draw(DrawList list, string shape)
    {
        switch (shape)
        {
            case "rect":
                list.Rect(new RectF(10, 20, 30, 40), Color.White);
                break;
            case "turned rect":
                // The expected area is the square round the circle through the corners, not the
                // tight 40 by 30 box: the half diagonal of 30 by 40 is 25, so (15, 20) gives -10
                // to 40 and -5 to 45.
                list.Rect(new RectF(0, 0, 30, 40), Color.White, rotationDegrees: 90);
                break;
            case "rect lines":
                // The expected area allows the full thickness outside the rectangle: -3 to 13,
                // thus 16 each way.
                list.RectLines(new RectF(0, 0, 10, 10), Color.White, 3);
                break;
            case "circle":
                list.Circle(new Vector2(100, 50), 10, Color.White);
                break;
            case "star":
                list.Star(new Vector2(100, 50), 10, 4.5f, Color.White);
                break;
            case "star with its inner corners further out":
                // The larger radius decides, whichever argument holds it: 8 gives -8 to 8.
                list.Star(Vector2.Zero, 5, 8, Color.White);
                break;
            case "ring":
                list.Ring(Vector2.Zero, 5, 8, Color.White);
                break;
            case "ring given outer first":
                list.Ring(Vector2.Zero, 8, 5, Color.White);
                break;
            case "line":
                list.Line(Vector2.Zero, new Vector2(10, 0), 4, Color.White);
                break;
            case "triangle":
                list.Triangle(Vector2.Zero, new Vector2(10, 5), new Vector2(3, -7), Color.White);
                break;
            case "text":
                // The position (500, 500) has no effect on the result, since the measuring
                // callback answers TextArea for whatever it is given.
                list.Text("63", new Vector2(500, 500), 20, Color.White);
                break;
            case "empty text":
                list.Text("", new Vector2(500, 500), 20, Color.White);
                break;
        }
    }

    /// <summary>Shapes joined by '+'; the expected area before the soft edge of 1 is added round it.</summary>
    [Theory]
    [InlineData("rect", 10, 20, 30, 40)]
    [InlineData("turned rect", -10, -5, 50, 50)]
    [InlineData("rect lines", -3, -3, 16, 16)]
    [InlineData("circle", 90, 40, 20, 20)]
    [InlineData("star", 90, 40, 20, 20)]
    [InlineData("star with its inner corners further out", -8, -8, 16, 16)]
    [InlineData("ring", -8, -8, 16, 16)]
    [InlineData("ring given outer first", -8, -8, 16, 16)]
    [InlineData("line", -2, -2, 14, 4)]
    [InlineData("triangle", 0, -7, 10, 12)]
    [InlineData("text", 5, 6, 7, 8)]
    [InlineData("rect+circle", 10, 20, 100, 40)]
    [InlineData("empty text+ring", -8, -8, 16, 16)]
    public void The_area_of_a_run_takes_in_every_shape_and_its_soft_edge(string shapes, float x, float y, float width, float height)
    {
        var list = new DrawList();
        foreach (var shape in shapes.Split('+'))
            Draw(list, shape);

        var area = DrawingBounds.Of(list.Commands, 0, list.Count, _ => TextArea, edge: 1);

        // Compared without tolerance, so an area too generous fails just like one that cuts a
        // shape off.
        Assert.Equal(new RectF(x, y, width, height).Inflate(1), area);
    }

    [Fact]
    public void A_run_that_draws_nothing_has_no_area()
    {
        var list = new DrawList();
        Draw(list, "rect");
        Draw(list, "empty text");

        // Starting at 1 leaves out the rect at index 0, whose area would otherwise be returned.
        // The answer for nothing drawn is null, not an area of size zero.
        Assert.Null(DrawingBounds.Of(list.Commands, 1, list.Count, _ => TextArea, edge: 1));
    }
}
