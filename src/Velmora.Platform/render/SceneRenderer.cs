namespace Velmora.Platform;

/// <summary>Turns the scene into this frame's draw list: each camera's layer, then the interface by drawing order.</summary>
internal sealed class SceneRenderer
{
    private readonly List<IRenderable> world = [];
    private readonly List<(IRenderable Item, long Index)> ui = [];

    public Color Background { get; set; } = new(0.55f, 0.8f, 0.95f);

    public void Render(Scene scene, DrawList list)
    {
        list.Reset();
        list.Clear(Background);
        var cameras = scene.ComponentsOf<Camera>().Where(c => c.IsActive).OrderBy(c => c.Depth).ToList();
        foreach (var cam in cameras)
        {
            world.Clear();
            ui.Clear();
            long index = 0;
            foreach (var r in scene.Roots)
                Collect(r, cam.ShowsLayer, ref index);
            if (cam.Background is { } bg)
            {
                list.Rect(cam.Viewport, bg);
            }
            list.BeginClip(cam.Viewport);
            cam.BeginView(list);
            foreach (var item in world)
                item.Render(list);
            cam.EndView(list);
            list.EndClip();
        }

        world.Clear();
        ui.Clear();
        long order = 0;
        foreach (var r in scene.Roots)
            Collect(r, RenderLayer.Interface, ref order);
        ui.Sort((a, b) =>
        {
            var c = a.Item.DrawOrder.CompareTo(b.Item.DrawOrder);
            return c != 0 ? c : a.Index.CompareTo(b.Index);
        });
        foreach (var (item, _) in ui)
            item.Render(list);
    }

    private void Collect(SceneObject o, int layer, ref long index)
    {
        if (!o.IsAlive || !o.ActiveSelf)
            return;
        foreach (var c in o.Components)
        {
            if (c is IRenderable r && c.IsActive && r.Layer == layer)
            {
                if (layer == RenderLayer.Interface)
                    ui.Add((r, index++));
                else
                    world.Add(r);
            }
        }
        foreach (var child in o.Children)
            Collect(child, layer, ref index);
    }
}
