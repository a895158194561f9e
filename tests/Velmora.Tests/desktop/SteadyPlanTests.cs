using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>
/// Which drawings of a frame go into the steady picture, without a window: a panel that stands still
/// behind a shower of pieces that change every frame is found and kept, unless a piece lies over it.
/// </summary>
public sealed class SteadyPlanTests
{
    private static readonly PixelRect Panel = new(700, 300, 500, 400);

    public static TheoryData<string, int, bool, bool> Showers => new()
    {
        // what falls, pieces, one on the panel, the panel kept
        { "down the left only", 120, false, true },
        { "down both sides", 200, false, true },
        { "down both sides, one over the panel", 200, true, false },
    };

    [Theory]
    [MemberData(nameof(Showers))]
    public void A_panel_standing_behind_pieces_that_change_every_frame_goes_into_the_picture(string shower, int pieces, bool onPanel, bool kept)
    {
        var steady = new SteadyDrawing();
        var chosen = new List<bool>();
        var plan = SteadyPlan.DrawAll;
        var items = new List<FrameItem>();
        List<DrawCommand> commands = [];
        for (var frame = 0; frame < SteadyDrawing.SteadyFrames + 1; frame++)
        {
            (commands, items) = Frame(frame, pieces, bothSides: shower != "down the left only", onPanel);
            plan = steady.Plan(commands, items, chosen);
        }
        var panelKept = Enumerable.Range(0, items.Count).Where(i => items[i].Bounds == Panel).All(i => chosen[i]);
        Assert.Equal(kept ? SteadyPlan.PaintAndCopy : SteadyPlan.DrawAll, plan);
        Assert.Equal(kept, panelKept);
        Assert.False(Enumerable.Range(0, items.Count).Any(i => chosen[i] && items[i].Bounds.Width == 20), "a piece that moves went into the picture");
    }

    /// <summary>A clear, the pieces (moving down a little each frame), then the panel's eight drawings over the same area.</summary>
    private static (List<DrawCommand>, List<FrameItem>) Frame(int frame, int pieces, bool bothSides, bool onPanel)
    {
        var commands = new List<DrawCommand>();
        var items = new List<FrameItem>();
        Add(commands, items, new DrawCommand { Kind = DrawKind.Clear, Color = Color.White }, new PixelRect(0, 0, 1920, 1080));
        for (var p = 0; p < pieces; p++)
        {
            var x = bothSides && p % 2 == 1 ? 1500 + (p % 7 * 40) : 40 + (p % 7 * 40);
            if (onPanel && p == pieces - 1)
                x = Panel.X + 100;
            var y = ((p * 37) + (frame * 5)) % 1000;
            var piece = new DrawCommand { Kind = DrawKind.Rect, Rect = new RectF(x, y, 20, 30), Color = Color.FromRgba(200, 40, 40) };
            Add(commands, items, piece, new PixelRect(x, y, 20, 30));
        }
        for (var k = 0; k < 8; k++)
        {
            var part = new DrawCommand { Kind = DrawKind.Rect, Rect = new RectF(Panel.X, Panel.Y, Panel.Width, Panel.Height - k), Color = Color.FromRgba(250, 240, 200) };
            Add(commands, items, part, Panel);
        }
        return (commands, items);
    }

    private static void Add(List<DrawCommand> commands, List<FrameItem> items, DrawCommand c, PixelRect bounds)
    {
        commands.Add(c);
        items.Add(new FrameItem(commands.Count - 1, commands.Count, false, bounds, c.GetHashCode(), null, null));
    }
}
