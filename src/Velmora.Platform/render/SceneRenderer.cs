namespace Velmora.Platform;

/// <summary>
/// Turns the scene into this frame's draw list: each camera's layer, then the interface by drawing order.
/// Drawing of still objects in a row, with the clearing, camera backgrounds and views around it, is
/// marked as one still run, so that a window can show it as a picture painted before. Drawing still in
/// world units under a top-down camera makes runs of its own inside the view, without its opening. A
/// camera with an interface order is drawn among the interface instead of under it.
/// </summary>
internal sealed class SceneRenderer
{
    private enum Stillness
    {
        Moving,
        Still,
        InWorld,
    }

    private readonly List<(IRenderable Item, Stillness Kind, long Index)> world = [];
    private readonly List<(IRenderable? Item, Camera? View, Stillness Kind, bool Sprite, int Order, long Index)> ui = [];
    private int stillRuns;
    private bool inRun;
    private Stillness runKind;

    /// <summary>Where a still run would start: just after the last moving drawing.</summary>
    private int movingEnd;

    /// <summary>Where the open still run ends: just after the last still drawing.</summary>
    private int stillEnd;

    /// <summary>Where the drawing of the view being drawn starts, just after its opening.</summary>
    private int viewStart;

    public Color Background { get; set; } = new(0.55f, 0.8f, 0.95f);

    public void Render(Scene scene, DrawList list)
    {
        list.Reset();
        stillRuns = 0;
        movingEnd = 0;
        viewStart = 0;
        inRun = false;
        list.Clear(Background);
        var cameras = scene.ComponentsOf<Camera>().Where(c => c.IsActive).OrderBy(c => c.Depth).ToList();
        foreach (var cam in cameras)
        {
            if (cam.InterfaceOrder is null)
                DrawView(scene, cam, list);
        }

        ui.Clear();
        long order = 0;
        foreach (var r in scene.Roots)
            Collect(r, RenderLayer.Interface, scene.Still, ref order);
        foreach (var cam in cameras)
        {
            if (cam.InterfaceOrder is { } at)
                ui.Add((null, cam, Stillness.Moving, false, at, order++));
        }
        ui.Sort((a, b) =>
        {
            var c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        foreach (var (item, view, kind, sprite, _, _) in ui)
        {
            if (view is not null)
            {
                // The view is moving drawing: a still run before it ends there.
                CloseRun(list);
                DrawView(scene, view, list);
            }
            else
            {
                Draw(list, item!, kind == Stillness.Moving ? Stillness.Moving : Stillness.Still, default, sprite);
            }
        }
        CloseRun(list);
    }

    private void DrawView(Scene scene, Camera cam, DrawList list)
    {
        world.Clear();
        long index = 0;
        foreach (var r in scene.Roots)
            Collect(r, cam.ShowsLayer, scene.Still, ref index);
        if (cam.Background is { } bg)
        {
            list.Rect(cam.Viewport, bg);
        }
        list.BeginClip(cam.Viewport);
        cam.BeginView(list);
        viewStart = list.Count;
        var ground = cam.Mode == CameraMode.TopDown;
        var reach = cam.GroundReach ?? default;
        world.Sort(ByOrder);
        foreach (var (item, kind, _) in world)
            Draw(list, item, kind == Stillness.InWorld && !ground ? Stillness.Still : kind, reach);
        if (inRun && runKind == Stillness.InWorld)
            CloseRun(list);
        cam.EndView(list);
        list.EndClip();
        cam.TellComing(list);
        // A run may take in a view's opening, never the end of a view it did not start in.
        if (!inRun)
            movingEnd = list.Count;
    }

    private void Draw(DrawList list, IRenderable item, Stillness kind, RectF reach, bool sprite = false)
    {
        if (kind == Stillness.Moving)
        {
            // Moving drawing that draws nothing this frame (a hidden hint) leaves a still run whole.
            var before = list.Count;
            item.Render(list);
            var drawn = list.Count - before;
            if (drawn == 0)
                return;
            CloseRun(list);
            if (sprite)
            {
                list.Insert(list.Count - drawn, new DrawCommand { Kind = DrawKind.BeginSprite });
                list.EndSprite();
            }
            movingEnd = list.Count;
            return;
        }
        if (inRun && runKind != kind)
            CloseRun(list);
        if (!inRun)
        {
            var inWorld = kind == Stillness.InWorld;
            list.Insert(inWorld ? Math.Max(movingEnd, viewStart) : movingEnd, DrawList.BeginStill(stillRuns++, inWorld, reach));
            inRun = true;
            runKind = kind;
        }
        item.Render(list);
        stillEnd = list.Count;
    }

    private void CloseRun(DrawList list)
    {
        if (!inRun)
            return;
        list.Insert(stillEnd, DrawList.EndStill());
        if (stillEnd <= viewStart)
            viewStart++;
        inRun = false;
        movingEnd = stillEnd + 1;
    }

    /// <summary>Drawing order, then the scene's order among equals.</summary>
    private static int ByOrder((IRenderable Item, Stillness Kind, long Index) a, (IRenderable Item, Stillness Kind, long Index) b)
    {
        var c = a.Item.DrawOrder.CompareTo(b.Item.DrawOrder);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    }

    /// <param name="stillByDefault">Whether an unmarked object is still: as the scene, unless an object above it is marked not still.</param>
    private void Collect(SceneObject o, int layer, bool stillByDefault, ref long index)
    {
        if (!o.IsAlive || !o.ActiveSelf)
            return;
        var kind = o.StillInWorld ? Stillness.InWorld : (o.Still ?? stillByDefault) ? Stillness.Still : Stillness.Moving;
        foreach (var c in o.Components)
        {
            if (c is IRenderable r && c.IsActive && r.Layer == layer)
            {
                if (layer == RenderLayer.Interface)
                    ui.Add((r, null, kind, o.Sprite, r.DrawOrder, index++));
                else
                    world.Add((r, kind, index++));
            }
        }
        foreach (var child in o.Children)
            Collect(child, layer, stillByDefault && o.Still != false, ref index);
    }
}
