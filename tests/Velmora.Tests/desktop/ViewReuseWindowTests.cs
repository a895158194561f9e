using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// A 3D view whose commands did not change is laid from the picture drawn before instead of being drawn
/// again; the moment anything in it changes, it is drawn again, also when two views share one picture; a
/// view whose beginning stands still starts from a picture of it.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ViewReuseWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    private static readonly Quaternion ShowsThree = Quaternion.Identity;
    private static readonly Quaternion ShowsSix = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 2);
    private static readonly Quaternion ShowsTwo = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    [SkippableFact]
    public void An_unchanged_view_is_laid_again_with_the_same_pixels_and_a_turned_die_is_drawn_again()
    {
        var window = fixture.Window();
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

    [SkippableFact]
    public void Two_views_of_one_size_in_a_frame_each_show_their_own_die_frame_after_frame()
    {
        var window = fixture.Window();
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

    [SkippableFact]
    public void A_die_turning_in_a_tray_that_stands_still_is_drawn_over_the_kept_tray_with_the_same_pixels()
    {
        var window = fixture.Window();
        var starts = window.SettledViewStarts;
        // The turns after the first two start from the tray kept with its depth: the wall in front still hides the die's foot.
        var turns = new[] { ShowsThree, ShowsSix, ShowsTwo, Quaternion.CreateFromYawPitchRoll(0.7f, 0.4f, 0.2f) };
        foreach (var turn in turns)
            window.Present(InTray(turn));
        Assert.Equal(starts + 2, window.SettledViewStarts);
        var kept = Canvas(window, "view-settled-kept.png");

        window.ReplayApart(InTray(turns[^1]));
        var whole = Canvas(window, "view-settled-whole.png");
        Assert.Equal(0, PngPicture.Differing(kept, whole));

        // The wall moves: the view starts from the floor alone, which stood still, until the wall stands again.
        window.Present(InTray(ShowsSix, wallAt: 1.2f));
        Assert.Equal(starts + 2, window.SettledViewStarts);
        window.Present(InTray(ShowsTwo, wallAt: 1.2f));
        window.Present(InTray(ShowsThree, wallAt: 1.2f));
        Assert.Equal(starts + 4, window.SettledViewStarts);
        var moved = Canvas(window, "view-settled-moved.png");
        window.ReplayApart(InTray(ShowsSix));
        window.ReplayApart(InTray(ShowsThree, wallAt: 1.2f));
        Assert.Equal(0, PngPicture.Differing(moved, Canvas(window, "view-settled-moved-whole.png")));
    }

    private static DrawList InTray(Quaternion die, float wallAt = 1.4f)
    {
        var list = new DrawList();
        list.Clear(DrawListSample.Sky);
        list.Begin3D(new Vector3(0, 4, 6), Vector3.Zero, Vector3.UnitY, 40, new RectF(600, 200, 700, 600));
        list.Box(new Vector3(0, -0.9f, 0), Quaternion.Identity, new Vector3(6, 0.2f, 6), Color.FromRgba(40, 120, 70));
        list.Box(new Vector3(0, -0.4f, wallAt), Quaternion.Identity, new Vector3(6, 1.2f, 0.3f), Color.FromRgba(150, 90, 40));
        list.Die(Vector3.Zero, die, 1.6f, DrawListSample.DieBody, DrawListSample.DiePips);
        list.End3D();
        return list;
    }

    private PngPicture Canvas(RaylibBackend window, string name) => fixture.SaveCanvas(window, name, output);

}
