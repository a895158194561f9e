using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// The per-frame touch list. Each frame the back end (or a test, or the automatic player) reports
/// which pointers are down; phases follow from the previous frame.
/// </summary>
public sealed class TouchInput
{
    private readonly Dictionary<int, Vector2> down = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> keys = [];
    private readonly List<RawPointer> injected = [];
    private readonly List<Key> injectedKeys = [];
    private readonly HashSet<int> cancelled = [];
    private readonly HashSet<int> consumed = [];

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    /// <summary>Where the mouse is, even with no button down (for hover looks).</summary>
    public Vector2 PointerPosition { get; private set; }

    public bool KeyPressed(Key key) => keys.Contains(key);

    /// <summary>A touch that began this frame, at <paramref name="position"/>.</summary>
    public bool TryGetPress(out Vector2 position)
    {
        foreach (var t in touches)
        {
            if (t.Phase == TouchPhase.Began && !consumed.Contains(t.FingerId))
            {
                position = t.Position;
                return true;
            }
        }
        position = default;
        return false;
    }

    /// <summary>Marks this frame's press of a finger as taken by the interface, so 3D touch areas under it ignore it.</summary>
    public void Consume(int fingerId) => consumed.Add(fingerId);

    public bool IsConsumed(int fingerId) => consumed.Contains(fingerId);

    /// <summary>Holds a finger down this frame at a place (tests and the automatic player).</summary>
    public void Inject(int fingerId, Vector2 position) => injected.Add(new RawPointer(fingerId, position));

    /// <summary>Ends a finger with the cancelled phase in the next frame.</summary>
    public void InjectCancel(int fingerId) => cancelled.Add(fingerId);

    public void InjectKey(Key key) => injectedKeys.Add(key);

    internal void BeginFrame(RawInput raw, Vector2 pointer)
    {
        PointerPosition = pointer;
        touches.Clear();
        keys.Clear();
        consumed.Clear();
        foreach (var k in raw.KeysPressed)
            keys.Add(k);
        foreach (var k in injectedKeys)
            keys.Add(k);
        injectedKeys.Clear();

        var now = new Dictionary<int, Vector2>();
        foreach (var p in raw.Pointers)
            now[p.FingerId] = p.Position;
        foreach (var p in injected)
            now[p.FingerId] = p.Position;
        injected.Clear();

        foreach (var (id, pos) in now)
        {
            if (cancelled.Contains(id))
                continue;
            if (!down.TryGetValue(id, out var before))
                touches.Add(new Touch(pos, id, TouchPhase.Began));
            else
                touches.Add(new Touch(pos, id, before == pos ? TouchPhase.Stationary : TouchPhase.Moved));
        }
        foreach (var (id, pos) in down)
        {
            if (cancelled.Contains(id))
                touches.Add(new Touch(pos, id, TouchPhase.Cancelled));
            else if (!now.ContainsKey(id))
                touches.Add(new Touch(pos, id, TouchPhase.Ended));
        }
        down.Clear();
        foreach (var (id, pos) in now)
        {
            if (!cancelled.Contains(id))
                down[id] = pos;
        }
        cancelled.Clear();
    }
}
