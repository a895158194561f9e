/*
 * Asks StillScreen.Shows whether a frame may be left out, after Presented has recorded a frame and
 * the window's look. Frame builds a new list at each call, so a true answer has to come from equal
 * contents and not from the same object being passed twice. The tests then vary one thing at a
 * time: a field of one drawing, the window's look, the number of drawings, or how often Shows was
 * asked.
 */
using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>When a frame may be left out: only when it equals, in every field, the frame the window shows, in a window that looks the same.</summary>
public sealed class StillScreenTests
{
    /// <summary>
    /// The look every frame is recorded with; each row of the window theory departs from it in
    /// size, focus or fullscreen alone.
    /// </summary>
    private static readonly StillScreen.WindowLook Look = new(1536, 864, Focused: true, Fullscreen: false);

    /// <summary>
    /// Only the label goes through the change, while the clear and the die stay equal. The extra
    /// circle comes last, so the longer frame matches the shorter one up to its end.
    /// </summary>
    private static DrawList Frame(Func<DrawCommand, DrawCommand>? change = null, bool extra = false)
    {
        var list = new DrawList();
        list.Clear(Color.FromRgba(10, 20, 30, 255));
        var label = new DrawCommand { Kind = DrawKind.Text, A = new Vector3(100, 200, 0), F1 = 48, Color = Color.White, Text = "Play", Align = TextAlign.Center };
        list.Add(change is null ? label : change(label));
        list.Add(new DrawCommand { Kind = DrawKind.Die, A = new Vector3(0, 2, 0), Rotation = Quaternion.Identity, F1 = 1 });
        if (extra)
            list.Add(new DrawCommand { Kind = DrawKind.Circle, A = new Vector3(5, 5, 0), F1 = 3 });
        return list;
    }

    /// <summary>
    /// The steps are small on purpose, such as a size of 47.9 against 48 or a blue of 254 against
    /// 255: a comparison that rounds or allows a tolerance would take the frames for equal and fail
    /// the row.
    /// </summary>
    public static TheoryData<string, Func<DrawCommand, DrawCommand>> OneFieldChanged() => new()
    {
        { "text", c => c with { Text = "Jugar" } },
        { "place by a hundredth of a pixel", c => c with { A = c.A + new Vector3(0.01f, 0, 0) } },
        { "colour", c => c with { Color = Color.FromRgba(255, 255, 254, 255) } },
        { "size", c => c with { F1 = 47.9f } },
        { "outline", c => c with { F2 = 2 } },
        { "alignment", c => c with { Align = TextAlign.Left } },
        { "kind", c => c with { Kind = DrawKind.Circle } },
        { "second colour", c => c with { Color2 = Color.Black } },
        { "second and third point", c => c with { B = new Vector3(0, 0, 0.001f), C = new Vector3(0, 0.001f, 0) } },
        { "turn by a thousandth of a degree", c => c with { Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.001f * MathF.PI / 180) } },
        { "rectangle", c => c with { Rect = new RectF(0, 0, 0.01f, 0) } },
        { "third number", c => c with { F3 = 0.5f } },
    };

    [Theory]
    [MemberData(nameof(OneFieldChanged))]
    public void A_frame_that_differs_in_one_field_of_one_drawing_is_presented(string what, Func<DrawCommand, DrawCommand> change)
    {
        var screen = new StillScreen();
        screen.Presented(Frame(), Look);
        // The unchanged frame must match first, or a Shows that refused everything would pass the
        // next check.
        Assert.True(screen.Shows(Frame(), Look));
        Assert.False(screen.Shows(Frame(change), Look), what);
    }

    [Theory]
    [InlineData(1280, 720, true, false)]
    [InlineData(1536, 864, false, false)]
    [InlineData(1536, 864, true, true)]
    public void The_same_frame_in_a_window_resized_focused_otherwise_or_turned_fullscreen_is_presented(int width, int height, bool focused, bool fullscreen)
    {
        var screen = new StillScreen();
        screen.Presented(Frame(), Look);
        Assert.False(screen.Shows(Frame(), new StillScreen.WindowLook(width, height, focused, fullscreen)));
    }

    [Fact]
    public void A_frame_with_one_drawing_more_nothing_presented_yet_or_a_redraw_asked_for_is_presented()
    {
        var screen = new StillScreen();
        Assert.False(screen.Shows(Frame(), Look));
        screen.Presented(Frame(), Look);
        Assert.False(screen.Shows(Frame(extra: true), Look));
        // The frame asked for next equals the one recorded, so only the invalidation can turn the
        // answer to false.
        screen.Invalidate();
        Assert.False(screen.Shows(Frame(), Look));
    }

    [Fact]
    public void A_still_screen_is_presented_again_after_its_refresh_count_of_frames_left_out()
    {
        var screen = new StillScreen();
        screen.Presented(Frame(), Look);
        // Asking has an effect: each true answer uses up one of the RefreshFrames allowed, so the
        // next is false though nothing changed. Presented starts the count again.
        for (var i = 0; i < StillScreen.RefreshFrames; i++)
            Assert.True(screen.Shows(Frame(), Look));
        Assert.False(screen.Shows(Frame(), Look));
        screen.Presented(Frame(), Look);
        Assert.True(screen.Shows(Frame(), Look));
    }
}
