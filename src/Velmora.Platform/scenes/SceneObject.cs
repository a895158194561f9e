using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// An object of a scene: a name, a tag, a place in the hierarchy, a transform and its components.
/// </summary>
public sealed class SceneObject
{
    private readonly List<SceneObject> children = [];
    private readonly List<Component> components = [];
    private SceneObject? parent;

    internal SceneObject(Scene scene, string name)
    {
        Scene = scene;
        Name = name;
    }

    public Scene Scene { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "";

    /// <summary>The object's own shown/hidden flag.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>Shown, and every parent shown too.</summary>
    public bool ActiveInHierarchy => ActiveSelf && (parent?.ActiveInHierarchy ?? true);

    /// <summary>
    /// What this object's own components draw stays the same through the scene (a board, a square, a
    /// backdrop); its children are marked on their own, except that in a <see cref="Scene.Still"/> scene an
    /// object marked not still takes its unmarked children with it (a celebration and its confetti). A window may paint such drawing once into a picture
    /// and show that picture each frame instead; it still compares the drawing every frame, so a change
    /// (a new language, say) is never missed, it only costs a repaint. Unset, it follows <see cref="Scene.Still"/>.
    /// </summary>
    public bool? Still { get; set; }

    /// <summary>
    /// What each of this object's own interface components draws changes seldom, though it may move (a
    /// card, a piece, a die face). A window may paint such drawing once into a small picture of its own and
    /// lay that picture where the drawing falls, painting it again whenever the drawing changes other than
    /// by a move of whole pixels. Its children are marked on their own.
    /// </summary>
    public bool Sprite { get; set; }

    /// <summary>
    /// What this object's own components draw on the ground stays the same through the scene, in world
    /// units, under a top-down camera that moves or zooms over it (a board the view follows a piece across).
    /// A window may paint it once into a picture of the ground and lay that picture under the camera
    /// wherever it stands, instead of painting it again each time the camera moves; it is still compared
    /// every frame as <see cref="Still"/> drawing is. Under a perspective camera it counts as <see cref="Still"/>.
    /// </summary>
    public bool StillInWorld { get; set; }

    /// <summary>False from the moment it is destroyed, even before it leaves the scene at the end of the frame.</summary>
    public bool IsAlive { get; private set; } = true;

    public Vector3 LocalPosition { get; set; }
    public Quaternion LocalRotation { get; set; } = Quaternion.Identity;
    public Vector3 LocalScale { get; set; } = Vector3.One;

    public SceneObject? Parent => parent;
    public IReadOnlyList<SceneObject> Children => children;
    public int ChildCount => children.Count;
    public IReadOnlyList<Component> Components => components;

    public void SetActive(bool active) => ActiveSelf = active;

    public void Show() => SetActive(true);

    public void Hide() => SetActive(false);

    public Matrix4x4 LocalMatrix =>
        Matrix4x4.CreateScale(LocalScale) * Matrix4x4.CreateFromQuaternion(LocalRotation) * Matrix4x4.CreateTranslation(LocalPosition);

    public Matrix4x4 WorldMatrix => parent is null ? LocalMatrix : LocalMatrix * parent.WorldMatrix;

    public Vector3 Position
    {
        get => parent is null ? LocalPosition : Vector3.Transform(LocalPosition, parent.WorldMatrix);
        set
        {
            if (parent is null)
            {
                LocalPosition = value;
                return;
            }
            Matrix4x4.Invert(parent.WorldMatrix, out var inverse);
            LocalPosition = Vector3.Transform(value, inverse);
        }
    }

    public Quaternion Rotation
    {
        get => parent is null ? LocalRotation : Quaternion.Normalize(parent.Rotation * LocalRotation);
        set => LocalRotation = parent is null ? value : Quaternion.Normalize(Quaternion.Inverse(parent.Rotation) * value);
    }

    /// <summary>The scale of the object on screen: its own times every parent's.</summary>
    public Vector3 LossyScale => parent is null ? LocalScale : LocalScale * parent.LossyScale;

    public Vector3 Right => Vector3.Normalize(Vector3.Transform(Vector3.UnitX, Rotation));
    public Vector3 Up => Vector3.Normalize(Vector3.Transform(Vector3.UnitY, Rotation));
    public Vector3 Forward => Vector3.Normalize(Vector3.Transform(Vector3.UnitZ, Rotation));

    /// <summary>Turns the object about its own axes by Euler angles in degrees (x, then y, then z).</summary>
    public void RotateLocal(Vector3 eulerDegrees)
    {
        var q = Rotations.FromEulerDegrees(eulerDegrees);
        LocalRotation = Quaternion.Normalize(LocalRotation * q);
    }

    /// <summary>Makes this object a child of <paramref name="newParent"/> (or of the scene root), keeping its place in the world.</summary>
    public void SetParent(SceneObject? newParent, bool keepWorldPlace = true)
    {
        if (newParent == parent)
            return;
        var worldPos = Position;
        var worldRot = Rotation;
        parent?.children.Remove(this);
        if (parent is null)
            Scene.RemoveRoot(this);
        parent = newParent;
        if (parent is null)
            Scene.AddRoot(this);
        else
            parent.children.Add(this);
        if (keepWorldPlace)
        {
            Position = worldPos;
            Rotation = worldRot;
        }
    }

    /// <summary>The direct child of this name, or null.</summary>
    public SceneObject? Find(string childName)
    {
        foreach (var child in children)
        {
            if (child.IsAlive && child.Name == childName)
                return child;
        }
        return null;
    }

    /// <summary>Follows a path of child names separated by '/'; throws when a step is missing, since scenes are built in code.</summary>
    public SceneObject Child(string path)
    {
        var current = this;
        foreach (var step in path.Split('/'))
        {
            current = current.Find(step) ?? throw new InvalidOperationException($"'{current.Name}' has no child '{step}' (path '{path}')");
        }
        return current;
    }

    public SceneObject AddChild(string name)
    {
        var child = Scene.CreateObject(name, this);
        return child;
    }

    public T AddComponent<T>()
        where T : Component, new() => AddComponent(new T());

    public T AddComponent<T>(T component)
        where T : Component
    {
        component.Attach(this);
        components.Add(component);
        Scene.RegisterComponent(component);
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.IsAlive)
                return t;
        }
        return null;
    }

    public T Require<T>()
        where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"'{Name}' has no {typeof(T).Name}");

    public T? GetComponentInChildren<T>()
        where T : class
    {
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>Destroys the object with its children; it leaves the scene at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsAlive)
            return;
        IsAlive = false;
        foreach (var c in components)
            c.MarkDestroyed();
        foreach (var child in children)
            child.Destroy();
        Scene.QueueRemoval(this);
    }

    internal void DetachFromParent()
    {
        if (parent is null)
            Scene.RemoveRoot(this);
        else
            parent.children.Remove(this);
    }

    internal void AttachUnder(SceneObject? newParent)
    {
        parent = newParent;
        if (parent is null)
            Scene.AddRoot(this);
        else
            parent.children.Add(this);
    }

    public override string ToString() => Name;
}
