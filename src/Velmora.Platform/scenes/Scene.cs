namespace Velmora.Platform;

/// <summary>The objects of one loaded scene and its components in creation order.</summary>
public sealed class Scene
{
    private readonly List<SceneObject> roots = [];
    private readonly List<Component> components = [];
    private Component[]? snapshot;
    private readonly List<SceneObject> removals = [];
    private readonly List<Component> componentRemovals = [];
    private long nextOrder;

    internal Scene(Engine engine, string name)
    {
        Engine = engine;
        Name = name;
    }

    public Engine Engine { get; }
    public string Name { get; }

    /// <summary>
    /// Everything this scene draws stays the same until a player touches it (a menu), as if every
    /// object were marked <see cref="SceneObject.Still"/>, except objects marked not still.
    /// </summary>
    public bool Still { get; set; }
    public IReadOnlyList<SceneObject> Roots => roots;
    public IReadOnlyList<Component> Components => components;

    /// <summary>
    /// The components as they stand now, for one pass of the frame's steps: components made during
    /// the pass are not in it. The array is kept until the list changes, so a frame in which nothing
    /// is made or removed allocates nothing.
    /// </summary>
    internal Component[] ComponentSnapshot() => snapshot ??= [.. components];

    /// <summary>True while the scene's builder runs: components added then get their scene-start step at load.</summary>
    internal bool Building { get; set; }

    public SceneObject CreateObject(string name, SceneObject? parent = null)
    {
        var o = new SceneObject(this, name);
        o.AttachUnder(parent);
        return o;
    }

    /// <summary>Makes a copy of a template at a place, optionally under a parent.</summary>
    public SceneObject Instantiate(Template template, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, SceneObject? parent = null)
    {
        var o = CreateObject(template.Name, parent);
        o.Position = position;
        o.Rotation = rotation;
        template.Build(o);
        return o;
    }

    public SceneObject Instantiate(Template template, SceneObject? parent = null) =>
        Instantiate(template, parent?.Position ?? default, System.Numerics.Quaternion.Identity, parent);

    /// <summary>Every live object of the scene with this tag, in hierarchy order.</summary>
    public List<SceneObject> FindAllByTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var r in roots)
            Collect(r, tag, found);
        return found;
    }

    public SceneObject? FindByTag(string tag)
    {
        var all = FindAllByTag(tag);
        return all.Count > 0 ? all[0] : null;
    }

    /// <summary>The first live object of this name anywhere in the scene.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var r in roots)
        {
            var f = FindByName(r, name);
            if (f is not null)
                return f;
        }
        return null;
    }

    /// <summary>Destroys every live object carrying <paramref name="tag"/>.</summary>
    public void DestroyAllWithTag(string tag)
    {
        foreach (var o in FindAllByTag(tag))
            o.Destroy();
    }

    public IEnumerable<T> ComponentsOf<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c.IsAlive && c is T t)
                yield return t;
        }
    }

    public T? FindComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c.IsAlive && c is T t)
                return t;
        }
        return null;
    }

    internal void AddRoot(SceneObject o) => roots.Add(o);

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal void RegisterComponent(Component c)
    {
        c.Order = nextOrder++;
        components.Add(c);
        snapshot = null;
        c.Created = true;
        c.RunCreate();
        if (c.IsAlive && c.Enabled)
            c.RunEnabled();
    }

    internal void QueueRemoval(SceneObject o) => removals.Add(o);

    internal void QueueComponentRemoval(Component c) => componentRemovals.Add(c);

    /// <summary>End of frame: objects destroyed during the frame leave the scene.</summary>
    internal void FlushRemovals()
    {
        if (removals.Count == 0 && componentRemovals.Count == 0)
            return;
        foreach (var o in removals)
            o.DetachFromParent();
        removals.Clear();
        componentRemovals.Clear();
        var dead = components.FindAll(c => !c.IsAlive);
        components.RemoveAll(c => !c.IsAlive);
        snapshot = null;
        foreach (var c in dead)
        {
            if (c.Enabled)
                c.RunDisabled();
            c.RunDestroyed();
        }
    }

    /// <summary>Destroys everything: the scene is being replaced.</summary>
    internal void Unload()
    {
        foreach (var r in roots.ToArray())
            r.Destroy();
        FlushRemovals();
        roots.Clear();
    }

    private static void Collect(SceneObject o, string tag, List<SceneObject> found)
    {
        if (!o.IsAlive)
            return;
        if (o.Tag == tag)
            found.Add(o);
        foreach (var c in o.Children)
            Collect(c, tag, found);
    }

    private static SceneObject? FindByName(SceneObject o, string name)
    {
        if (!o.IsAlive)
            return null;
        if (o.Name == name)
            return o;
        foreach (var c in o.Children)
        {
            var f = FindByName(c, name);
            if (f is not null)
                return f;
        }
        return null;
    }
}
