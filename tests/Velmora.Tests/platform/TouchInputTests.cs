using System.Numerics;
using Velmora.Platform;

namespace Velmora.Tests.Platform;

public class TouchInputTests
{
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
        Assert.Equal([TouchPhase.Stationary, TouchPhase.Ended], Frame(input, (3, 5)));
    }

    [Fact]
    public void A_cancelled_finger_reports_cancelled_once_and_then_nothing()
    {
        var input = new TouchInput();
        Frame(input, (0, 10));
        input.InjectCancel(0);

        Assert.Equal([TouchPhase.Cancelled], Frame(input, (0, 10)));
        Assert.Equal([TouchPhase.Began], Frame(input, (0, 10)));
    }
}
