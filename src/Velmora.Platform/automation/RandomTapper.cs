using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// The automatic player: a seeded random tapper that acts only through the touch list. At varied
/// moments it taps or drags one of the places the scene offers, and now and then a random place.
/// </summary>
public sealed class RandomTapper
{
    private readonly Engine engine;
    private readonly Random random;
    private readonly List<AutoTarget> targets = [];
    private readonly Queue<Vector2?> gesture = new();
    private double nextAt;

    public RandomTapper(Engine engine, int seed)
    {
        this.engine = engine;
        random = new Random(seed);
        engine.BeforeInput += Act;
    }

    /// <summary>Share of touches that go to a random place instead of an offered one.</summary>
    public double WrongTouchShare { get; set; } = 0.12;

    public int Touches { get; private set; }

    public void Detach() => engine.BeforeInput -= Act;

    private void Act()
    {
        if (gesture.Count > 0)
        {
            var step = gesture.Dequeue();
            if (step is { } p)
                engine.Input.Inject(0, p);
            return;
        }
        var now = engine.Time.UnscaledTime;
        if (now < nextAt)
            return;
        nextAt = now + 0.15 + (random.NextDouble() * 1.2);
        targets.Clear();
        if (engine.Overlay.AnyVisible)
        {
            engine.Overlay.AddTargets(targets);
        }
        else
        {
            foreach (var c in engine.Scene.ComponentsOf<IAutoplayTargets>())
            {
                if (c is Component { IsActive: true })
                    c.AddTargets(targets);
            }
        }
        var target = targets.Count == 0 || random.NextDouble() < WrongTouchShare
            ? new AutoTarget(RandomPlaceOffButtons())
            : targets[random.Next(targets.Count)];
        Touches++;
        Plan(target);
    }

    /// <summary>A random place that is not on a button: a wrong touch, which must not leave the game.</summary>
    private Vector2 RandomPlaceOffButtons()
    {
        var buttons = engine.Scene.ComponentsOf<Button>().Where(b => b.IsActive).Select(b => b.Rect).ToList();
        for (var attempt = 0; ; attempt++)
        {
            var p = new Vector2((float)random.NextDouble() * Camera.CanvasWidth, (float)random.NextDouble() * Camera.CanvasHeight);
            if (attempt > 20 || !buttons.Any(r => r.Contains(p)))
                return p;
        }
    }

    private void Plan(AutoTarget target)
    {
        engine.Input.Inject(0, target.Point);
        if (target.DragTo is { } to)
        {
            var steps = 3 + random.Next(6);
            for (var i = 1; i <= steps; i++)
                gesture.Enqueue(Vector2.Lerp(target.Point, to, i / (float)steps));
        }
        // A frame with the finger up ends the touch.
        gesture.Enqueue(null);
    }
}
