using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A 3D view whose commands did not change is laid from the picture drawn before instead of being drawn
/// again; the moment anything in it changes, it is drawn again, also when two views share one picture.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ViewReuseWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    private static readonly Quaternion ShowsThree = Quaternion.Identity;
    private static readonly Quaternion ShowsSix = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    private static readonly Quaternion ShowsTwo = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    [Fact]
    public void An_unchanged_view_is_laid_again_with_the_same_pixels_and_a_turned_die_is_drawn_again()
    {
        if (fixture.Backend is not { } window)
        {
            output.WriteLine("Skipped: " + fixture.Reason);
            return;
        }
        var v = DrawListSample.TrayView;
        window.Present(DrawListSample.DieFromAbove(ShowsThree));
        var drawn = Canvas(window, "view-reuse-first.png");
        var draws = window.ViewDraws;

        window.Present(DrawListSample.DieFromAbove(ShowsThree));
        Assert.Equal(draws, window.ViewDraws);
        var laid = Canvas(window, "view-reuse-laid.png");
        Assert.Equal(0, PngPicture.Differing(drawn, laid));

        window.Present(DrawListSample.DieFromAbove(ShowsSix));
        Assert.Equal(draws + 1, window.ViewDraws);
        Assert.Equal(6, PipCounter.Count(Canvas(window, "view-reuse-turned.png"), (int)v.X, (int)v.Y, (int)v.Width, (int)v.Height));
    }

    [Fact]
    public void Two_views_of_one_size_in_a_frame_each_show_their_own_die_frame_after_frame()
    {
        if (fixture.Backend is not { } window)
        {
            output.WriteLine("Skipped: " + fixture.Reason);
            return;
        }
        var left = new RectF(60, 300, 600, 600);
        var right = new RectF(1200, 300, 600, 600);
        var list = new DrawList();
        list.Clear(DrawListSample.Sky);
        foreach (var (view, rotation) in new[] { (left, ShowsTwo), (right, ShowsSix) })
        {
            list.Begin3D(new Vector3(0, 6, 0), Vector3.Zero, -Vector3.UnitZ, 30, view);
            list.Die(Vector3.Zero, rotation, 1.6f, DrawListSample.DieBody, DrawListSample.DiePips);
            list.End3D();
        }

        for (var frame = 0; frame < 3; frame++)
        {
            window.Present(list);
            var canvas = Canvas(window, $"view-reuse-two-{frame}.png");
            Assert.Equal(2, PipCounter.Count(canvas, (int)left.X, (int)left.Y, (int)left.Width, (int)left.Height));
            Assert.Equal(6, PipCounter.Count(canvas, (int)right.X, (int)right.Y, (int)right.Width, (int)right.Height));
        }
    }

    private PngPicture Canvas(RaylibBackend window, string name) => fixture.SaveCanvas(window, name, output);

}
