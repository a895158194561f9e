using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// All the pictures the window keeps stay within one budget: 3D views of a new size each frame, each picture
/// several megabytes, let go of the sizes shown longest ago, and a view let go is drawn again when it is
/// shown again.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PictureBudgetWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [SkippableFact]
    public void Views_of_ever_new_sizes_keep_the_pictures_within_the_budget_and_a_view_let_go_is_drawn_again()
    {
        var window = fixture.Window();
        var views = window.PicturesHeld.Views3D;
        output.WriteLine($"held before: {window.PicturesHeld}");
        long most = 0;
        for (var i = 0; i < 40; i++)
        {
            window.Replay(View(700 + (i * 8)));
            most = Math.Max(most, window.PicturesHeld.Total);
        }
        output.WriteLine($"held after: {window.PicturesHeld}");
        output.WriteLine($"at most {most / 1048576.0:F1} MB held, views {window.PicturesHeld.Views3D / 1048576.0:F1} MB (before {views / 1048576.0:F1} MB)");
        // Forty views of 700 to 1012 canvas units square take well over the budget together, even drawn in
        // this small window at 437 pixels or more to their side.
        Assert.True(40 * 437 * 437 * 8 > RaylibBackend.PictureBudget);
        Assert.InRange(most, 1, RaylibBackend.PictureBudget);

        // The first size was let go long ago: shown again, it is drawn again, not laid from a picture.
        var draws = window.ViewDraws;
        window.Replay(View(700));
        Assert.Equal(draws + 1, window.ViewDraws);
        window.Replay(View(700));
        Assert.Equal(draws + 1, window.ViewDraws);
    }

    /// <summary>A frame with one 3D view, a square of <paramref name="side"/> pixels holding a box.</summary>
    private static DrawList View(int side)
    {
        var list = new DrawList();
        list.Clear(Color.FromRgba(40, 60, 90));
        list.Begin3D(new Vector3(0, 3, 3), Vector3.Zero, Vector3.UnitY, 45, new RectF(100, 20, side, side));
        list.Box(Vector3.Zero, Quaternion.Identity, Vector3.One, Color.FromRgba(230, 120, 40));
        list.End3D();
        return list;
    }
}
