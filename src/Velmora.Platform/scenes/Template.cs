namespace Velmora.Platform;

/// <summary>An object template: copies are built by running <see cref="Build"/> on a new object.</summary>
public sealed class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    public void Build(SceneObject target) => build(target);
}
