/*
 * Checks how TouchScript turns the engine's touches into begin, move and end calls. A scene with
 * one TouchScript is loaded, Frame injects the fingers that are down and runs a frame, and
 * Listener records what it hears. The events are static, so they outlive a test's engine and every
 * subscription has to be taken off again.
 */
using System.Numerics;
using Velmora.Games.TresEnRaya;
using Velmora.Platform;

namespace Velmora.Tests.Games.TresEnRaya;

public sealed class TouchScriptTests : IDisposable
{
    private readonly Engine engine;
    private readonly Listener listener = new();

    public TouchScriptTests()
    {
        engine = TestEngine.Create();
        engine.Scenes.Register("Toques", s => s.CreateObject("Touch").AddComponent<TouchScript>());
        engine.Scenes.LoadNow("Toques");
        listener.Listen();
    }

    /// <summary>
    /// Without this the listener would stay subscribed and keep receiving touches from later tests.
    /// </summary>
    public void Dispose() => listener.Stop();

    /// <summary>Runs one frame with these fingers down.</summary>
    private void Frame(params (int Finger, float X, float Y)[] down)
    {
        foreach (var (finger, x, y) in down)
            engine.Input.Inject(finger, new Vector2(x, y));
        engine.RunFrame();
    }

    [Fact]
    public void A_frame_without_touches_raises_nothing()
    {
        Frame();

        Assert.Empty(listener.Calls);
    }

    [Fact]
    public void Two_fingers_down_in_one_frame_raise_two_begins_in_touch_order_sharing_one_payload()
    {
        // Finger 5 is injected before finger 2 and must be reported first, so the order is that of
        // the touches and not of the finger numbers.
        Frame((5, 100, 200), (2, 300, 400));

        Assert.Equal([("begin", new Vector2(100, 200), 5), ("begin", new Vector2(300, 400), 2)], listener.Calls);
        Assert.Same(listener.Payloads[0], listener.Payloads[1]);
    }

    [Fact]
    public void A_still_finger_raises_nothing_and_a_moving_one_raises_move_then_end()
    {
        Frame((0, 10, 10));
        Frame((0, 10, 10));
        Assert.Single(listener.Calls);

        Frame((0, 30, 40));
        // An empty frame lifts the finger; the end call repeats the last position, (30, 40).
        Frame();

        Assert.Equal([("begin", new Vector2(10, 10), 0), ("move", new Vector2(30, 40), 0), ("end", new Vector2(30, 40), 0)], listener.Calls);
    }

    [Fact]
    public void A_cancelled_touch_raises_end_like_a_lifted_one()
    {
        Frame((3, 50, 60));
        engine.Input.InjectCancel(3);
        Frame((3, 50, 60));

        Assert.Equal(("end", new Vector2(50, 60), 3), listener.Calls[^1]);
    }

    [Fact]
    public void A_removed_listener_hears_nothing_and_one_added_twice_hears_everything_twice()
    {
        var twice = new Listener();
        twice.Listen();
        // A delegate keeps both subscriptions, so one begin gives two calls, and two Stop calls
        // are needed to clear them.
        twice.Listen();
        listener.Stop();

        Frame((0, 1, 2));
        twice.Stop();
        twice.Stop();

        Assert.Empty(listener.Calls);
        Assert.Equal(2, twice.Calls.Count);
    }

    private sealed class Listener
    {
        public List<(string Kind, Vector2 Position, int Finger)> Calls { get; } = [];
        public List<object[]> Payloads { get; } = [];

        public void Listen()
        {
            TouchScript.OnTouchBegin += Begin;
            TouchScript.OnTouchMove += Move;
            TouchScript.OnTouchEnd += End;
        }

        public void Stop()
        {
            TouchScript.OnTouchBegin -= Begin;
            TouchScript.OnTouchMove -= Move;
            TouchScript.OnTouchEnd -= End;
        }

        private void Begin(object[] sendObject) => Take("begin", sendObject);

        private void Move(object[] sendObject) => Take("move", sendObject);

        private void End(object[] sendObject) => Take("end", sendObject);

        /// <summary>
        /// The payload array is shared between calls of a frame, so position and finger are read
        /// out at once; the array itself is kept just to compare identity.
        /// </summary>
        private void Take(string kind, object[] sendObject)
        {
            Calls.Add((kind, TouchScript.PositionOf(sendObject), TouchScript.FingerOf(sendObject)));
            Payloads.Add(sendObject);
        }
    }
}
