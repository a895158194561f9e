/*
 * Checks how fingers, pad input and held keys turn into touch phases and key states. These come
 * from comparing a frame with the one before, so each test keeps one TouchInput and calls
 * BeginFrame once per step. Injected touches, cancels and holds go in before that call, and phases
 * and keys are read after it.
 */
using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Platform;

public class TouchInputTests
{
    /// <summary>
    /// Runs one frame with just these fingers down. A finger left out is not injected, which is how
    /// a test lifts it.
    /// </summary>
    private static TouchPhase[] Frame(TouchInput input, params (int Id, float X)[] down)
    {
        foreach (var (id, x) in down)
            input.Inject(id, new Vector2(x, 0));
        input.BeginFrame(new RawInput(), Vector2.Zero);
        return [.. input.Touches.Select(t => t.Phase)];
    }

    [Fact]
    public void Phases_follow_from_the_previous_frame()
    {
        var input = new TouchInput();

        Assert.Empty(Frame(input));
        Assert.Equal([TouchPhase.Began], Frame(input, (0, 10)));
        Assert.Equal([TouchPhase.Stationary], Frame(input, (0, 10)));
        Assert.Equal([TouchPhase.Moved], Frame(input, (0, 20)));
        Assert.Equal([TouchPhase.Moved, TouchPhase.Began], Frame(input, (0, 30), (3, 5)));
        // Finger 0 is missing and so has ended. The finger still down is listed first, which is
        // why finger 3's phase comes before it.
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Ended], Frame(input, (3, 5)));
    }

    [Fact]
    public void A_cancelled_finger_reports_cancelled_once_and_then_nothing()
    {
        var input = new TouchInput();
        Frame(input, (0, 10));
        input.InjectCancel(0);

        // The cancel wins although the finger is injected again for the same frame; one frame
        // later the same id starts as a new touch.
        Assert.Equal([TouchPhase.Cancelled], Frame(input, (0, 10)));
        Assert.Equal([TouchPhase.Began], Frame(input, (0, 10)));
    }

    [Theory]
    [InlineData(PadButton.South, Key.Enter)]
    [InlineData(PadButton.East, Key.Escape)]
    [InlineData(PadButton.Start, Key.P)]
    [InlineData(PadButton.Left, Key.Left)]
    public void A_pad_button_held_down_is_its_key_pressed_once_and_then_held(PadButton button, Key key)
    {
        var input = new TouchInput();
        var raw = new RawInput();
        var seen = new List<(bool Pressed, bool Down)>();
        foreach (var down in new[] { true, true, false, true })
        {
            // The same RawInput serves all four frames, so without clearing it the button would
            // still be down in the third.
            raw.Clear();
            if (down)
                raw.PadButtonsDown.Add(button);
            input.BeginFrame(raw, Vector2.Zero);
            seen.Add((input.KeyPressed(key), input.KeyDown(key)));
        }

        Assert.Equal([(true, true), (false, true), (false, false), (true, true)], seen);
    }

    [Theory]
    [InlineData(0.9f, 0f, Key.Right)]
    [InlineData(-0.6f, 0.2f, Key.Left)]
    [InlineData(0.1f, -0.7f, Key.Up)]
    [InlineData(0f, 0.55f, Key.Down)]
    public void The_left_stick_leant_past_half_way_is_an_arrow_and_a_slight_lean_is_nothing(float x, float y, Key key)
    {
        var input = new TouchInput();
        // Scaled by 0.4, even the strongest lean, 0.9, is only 0.36 and stays under half way.
        input.BeginFrame(new RawInput { PadStick = new Vector2(x, y) * 0.4f }, Vector2.Zero);
        // ToList reads the keys now; a lazy query would run in the assertion, after the second
        // frame had changed them.
        var slightLean = Enum.GetValues<Key>().Where(input.KeyDown).ToList();

        input.BeginFrame(new RawInput { PadStick = new Vector2(x, y) }, Vector2.Zero);

        Assert.Empty(slightLean);
        // Exactly one arrow: with (-0.6, 0.2) the small downward part adds no Down.
        Assert.Equal([key], Enum.GetValues<Key>().Where(input.KeyDown));
        Assert.True(input.KeyPressed(key));
    }

    [Fact]
    public void A_held_key_is_pressed_on_its_first_frame_only_and_a_used_press_is_gone_for_the_rest_of_the_frame()
    {
        var input = new TouchInput();
        input.HoldKey(Key.Space, true);
        input.BeginFrame(new RawInput(), Vector2.Zero);
        Assert.True(input.KeyPressed(Key.Space));
        // Takes away the press but not the hold, so KeyDown stays true.
        input.ConsumeKey(Key.Space);
        Assert.False(input.KeyPressed(Key.Space));
        Assert.True(input.KeyDown(Key.Space));

        // The hold lasts without a second HoldKey, but the key was already down, so it is no new
        // press.
        input.BeginFrame(new RawInput(), Vector2.Zero);
        Assert.False(input.KeyPressed(Key.Space));
        Assert.True(input.KeyDown(Key.Space));
    }
}
