/*
 * Routes each touch of the frame to what lies under it. Run collects the shown interface elements
 * once, updates hover and the resting pointer, then walks the touches: a beginning goes down the
 * elements from the top and reaches the 3D areas only if no button or blocking image took it, an
 * ending goes back to the button that the finger pressed. The pressed table carries that link from
 * frame to frame, so TouchInput must have built this frame's touches before Run is called.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// Sends this frame's touches to buttons (topmost first) and then to 3D touch areas, before the
/// per-frame steps run.
/// </summary>
internal sealed class PointerDispatch
{
    /// <summary>
    /// By finger id, the button its touch began on. Moves don't change the entry, so sliding onto
    /// another button presses nothing there.
    /// </summary>
    private readonly Dictionary<int, Button> pressed = [];
    private readonly PointerRest rest = new();

    /// <param name="hoverLooks">Whether buttons track the mouse for their hover look; when nothing is drawn, a frame with no touch needs no work.</param>
    public void Run(Scene scene, TouchInput input, bool hoverLooks = true)
    {
        if (!hoverLooks && input.TouchCount == 0)
            return;
        var ui = CollectInterface(scene);
        if (hoverLooks)
        {
            foreach (var b in ui.OfType<Button>())
                b.Hovered = b.Rect.Contains(input.PointerPosition);
            // Must come before the touches: a press in the same frame then finds its button
            // already noted in rest, and Pressed can silence the name.
            rest.Notice(Topmost(ui, input.PointerPosition), scene.Engine.Time.UnscaledTime);
        }

        foreach (var t in input.Touches)
        {
            switch (t.Phase)
            {
                case TouchPhase.Began:
                    Begin(scene, ui, input, t);
                    break;
                case TouchPhase.Ended:
                case TouchPhase.Cancelled:
                    End(t);
                    break;
                case TouchPhase.Moved:
                case TouchPhase.Stationary:
                    break;
            }
        }
    }

    public void Reset()
    {
        pressed.Clear();
        // With no button under the pointer the time is not compared, so 0 will do.
        rest.Notice(null, 0);
    }

    /// <summary>The button a touch at <paramref name="point"/> would reach, if any.</summary>
    private static Button? Topmost(List<UiElement> ui, Vector2 point)
    {
        for (var i = ui.Count - 1; i >= 0; i--)
        {
            if (!ui[i].Rect.Contains(point))
                continue;
            // A disabled button still hides what lies beneath it, hence null and not a further
            // search.
            if (ui[i] is Button b)
                return b.Interactable ? b : null;
            if (ui[i] is Image { BlocksTouches: true })
                return null;
        }
        return null;
    }

    private void Begin(Scene scene, List<UiElement> ui, TouchInput input, Touch t)
    {
        for (var i = ui.Count - 1; i >= 0; i--)
        {
            var e = ui[i];
            if (!e.Rect.Contains(t.Position))
                continue;
            if (e is Button b)
            {
                // Taken even when the button is disabled, so the touch falls through neither to
                // lower elements nor to the 3D areas.
                input.Consume(t.FingerId);
                if (b.Interactable)
                {
                    rest.Pressed(b);
                    b.Pressed = true;
                    pressed[t.FingerId] = b;
                    b.RaiseDown();
                }
                return;
            }
            if (e is Image { BlocksTouches: true })
            {
                input.Consume(t.FingerId);
                return;
            }
        }
        TapTouchAreas(scene, t.Position);
    }

    private void End(Touch t)
    {
        // Finds nothing for a finger that began on no enabled button, or before a Reset; its
        // release is then ignored.
        if (!pressed.Remove(t.FingerId, out var b))
            return;
        b.Pressed = false;
        if (!b.IsAlive)
            return;
        b.RaiseUp();
        // A click needs a lift inside the button; a cancelled touch, or one lifted outside, only
        // raises the button again.
        if (t.Phase == TouchPhase.Ended && b.Rect.Contains(t.Position))
            b.Click();
    }

    private static void TapTouchAreas(Scene scene, Vector2 point)
    {
        TouchArea? best = null;
        var bestDistance = float.MaxValue;
        var main = MainCamera(scene);
        foreach (var area in scene.ComponentsOf<TouchArea>())
        {
            if (!area.IsActive)
                continue;
            var cam = area.Camera ?? main;
            if (cam is null || !cam.IsActive || !cam.Viewport.Contains(point))
                continue;
            var d = area.Hit(cam.RayThrough(point));
            // A null distance is a miss. At equal distances the first area found stays.
            if (d is { } dist && dist < bestDistance)
            {
                best = area;
                bestDistance = dist;
            }
        }
        best?.RaiseTapped();
    }

    internal static Camera? MainCamera(Scene scene)
    {
        Camera? main = null;
        foreach (var c in scene.ComponentsOf<Camera>())
        {
            // The lowest Depth wins: of active world cameras at 2, 0 and 1, the one at 0.
            if (c.IsActive && c.ShowsLayer == RenderLayer.World && (main is null || c.Depth < main.Depth))
                main = c;
        }
        return main;
    }

    /// <summary>The interface elements of shown objects, in drawing order (last is on top).</summary>
    internal static List<UiElement> CollectInterface(Scene scene)
    {
        var list = new List<UiElement>();
        foreach (var r in scene.Roots)
            Collect(r, list);
        // OrderBy is stable, so elements of equal DrawOrder keep the tree order: a child lies
        // above its parent and a later sibling above an earlier one. An unstable sort could change
        // which one gets the touch.
        return [.. list.OrderBy(e => e.DrawOrder)];
    }

    private static void Collect(SceneObject o, List<UiElement> list)
    {
        // Returning here leaves out the whole subtree, so children of a switched-off object get no
        // touches.
        if (!o.IsAlive || !o.ActiveSelf)
            return;
        foreach (var c in o.Components)
        {
            if (c is UiElement e && e.IsActive)
                list.Add(e);
        }
        foreach (var child in o.Children)
            Collect(child, list);
    }
}
