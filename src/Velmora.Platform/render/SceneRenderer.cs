namespace Velmora.Platform;

/// <summary>
/// Turns the scene into this frame's draw list: each camera's layer, then the interface by drawing order.
/// Drawing of still objects in a row, with the clearing, camera backgrounds and views around it, is
/// marked as one still run, so that a window can show it as a picture painted before. A camera with an
/// interface order is drawn among the interface instead of under it.
/// </summary>
internal sealed class SceneRenderer
{
    private readonly List<(IRenderable Item, bool Still, long Index)> world = [];
    private readonly List<(IRenderable? Item, Camera? View, bool Still, bool Sprite, int Order, long Index)> ui = [];
    private int stillRuns;
    private bool inRun;

    /// <summary>Where a still run would start: just after the last moving drawing.</summary>
    private int movingEnd;

    /// <summary>Where the open still run ends: just after the last still drawing.</summary>
    private int stillEnd;

    public Color Background { get; set; } = new(0.55f, 0.8f, 0.95f);

    public void Render(Scene scene, DrawList list)
    {
        list.Reset();
        stillRuns = 0;
        movingEnd = 0;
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
                ui.Add((null, cam, false, false, at, order++));
        }
        ui.Sort((a, b) =>
        {
            var c = a.Order.CompareTo(b.Order);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        foreach (var (item, view, still, sprite, _, _) in ui)
        {
            if (view is not null)
            {
                // The view is moving drawing: a still run before it ends there.
                CloseRun(list);
                DrawView(scene, view, list);
            }
            else
            {
                Draw(list, item!, still, sprite);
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
        world.Sort(ByOrder);
        foreach (var (item, still, _) in world)
            Draw(list, item, still);
        cam.EndView(list);
        list.EndClip();
        // A run may take in a view's opening, never the end of a view it did not start in.
        if (!inRun)
            movingEnd = list.Count;
    }

    private void Draw(DrawList list, IRenderable item, bool still, bool sprite = false)
    {
        if (still)
        {
            if (!inRun)
            {
                list.Insert(movingEnd, DrawList.BeginStill(stillRuns++));
                inRun = true;
            }
            item.Render(list);
            stillEnd = list.Count;
            return;
        }
        CloseRun(list);
        if (sprite)
        {
            list.BeginSprite();
            item.Render(list);
            list.EndSprite();
        }
        else
        {
            item.Render(list);
        }
        movingEnd = list.Count;
    }

    private void CloseRun(DrawList list)
    {
        if (!inRun)
            return;
        list.Insert(stillEnd, DrawList.EndStill());
        inRun = false;
        movingEnd = stillEnd + 1;
    }

    /// <summary>Drawing order, then the scene's order among equals.</summary>
    private static int ByOrder((IRenderable Item, bool Still, long Index) a, (IRenderable Item, bool Still, long Index) b)
    {
        var c = a.Item.DrawOrder.CompareTo(b.Item.DrawOrder);
        return c != 0 ? c : a.Index.CompareTo(b.Index);
    }

    private void Collect(SceneObject o, int layer, bool stillScene, ref long index)
    {
        if (!o.IsAlive || !o.ActiveSelf)
            return;
        var still = o.Still ?? stillScene;
        foreach (var c in o.Components)
        {
            if (c is IRenderable r && c.IsActive && r.Layer == layer)
            {
                if (layer == RenderLayer.Interface)
                {
                    ui.Add((r, null, still, o.Sprite, r.DrawOrder, index++));
                }
                else
                    world.Add((r, still, index++));
            }
        }
        foreach (var child in o.Children)
            Collect(child, layer, stillScene, ref index);
    }
}
