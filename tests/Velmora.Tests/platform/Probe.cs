using Velmora.Platform;

namespace Velmora.Tests.Platform;

/// <summary>A component that writes down when its steps run, and can run a body of code in its per-frame step.</summary>
public sealed class Probe : Component
{
    public List<string> Journal { get; set; } = [];
    public string Id { get; set; } = "";
    public Action<Probe>? EachFrame { get; set; }

    protected override void OnCreate() => Journal.Add(Id + ":create");

    protected override void OnStart() => Journal.Add(Id + ":start");

    protected override void OnUpdate()
    {
        Journal.Add(Id + ":update");
        EachFrame?.Invoke(this);
    }

    protected override void OnLateUpdate() => Journal.Add(Id + ":late");

    protected override void OnDestroyed() => Journal.Add(Id + ":destroyed");

    public static Probe On(Scene scene, List<string> journal, string id, Action<Probe>? eachFrame = null)
    {
        var p = new Probe { Journal = journal, Id = id, EachFrame = eachFrame };
        return scene.CreateObject(id).AddComponent(p);
    }
}
