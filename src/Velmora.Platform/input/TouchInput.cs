using System.Numerics;

namespace Velmora.Platform;

/// <summary>
/// The per-frame touch list and keys. Each frame the back end (or a test, or the automatic player)
/// reports which pointers are down and which keys and pad buttons are pressed and held; phases and
/// presses follow from the previous frame. A pad's buttons come in as the keys they stand for.
/// </summary>
public sealed class TouchInput
{
    private readonly Dictionary<int, Vector2> down = [];
    private readonly List<Touch> touches = [];
    private readonly HashSet<Key> keys = [];
    private readonly HashSet<Key> keysDown = [];
    private readonly HashSet<Key> keysDownBefore = [];
    private readonly HashSet<Key> consumedKeys = [];
    private readonly HashSet<Key> heldKeys = [];
    private readonly List<RawPointer> injected = [];
    private readonly List<Key> injectedKeys = [];
    private readonly HashSet<int> cancelled = [];
    private readonly HashSet<int> consumed = [];
    private readonly HashSet<int> keptFromScene = [];
    private bool allKeysTaken;

    public IReadOnlyList<Touch> Touches => touches;
    public int TouchCount => touches.Count;

    /// <summary>Where the mouse is, even with no button down (for hover looks).</summary>
    public Vector2 PointerPosition { get; private set; }

    /// <summary>The key went down this frame, and nothing in front of the scene took it.</summary>
    public bool KeyPressed(Key key) => !allKeysTaken && keys.Contains(key) && !consumedKeys.Contains(key);

    /// <summary>Any key or pad button went down this frame, or a finger or the mouse began a touch: a one-switch press.</summary>
    public bool AnyPress => (!allKeysTaken && keys.Count > 0) || touches.Any(t => t.Phase == TouchPhase.Began);

    /// <summary>Any key or pad button is down, or any finger or the mouse: a one-switch press is still held.</summary>
    public bool AnyHeld => keysDown.Count > 0 || touches.Any(t => t.Phase is not (TouchPhase.Ended or TouchPhase.Cancelled));

    /// <summary>The key is held down now (or was pressed this frame).</summary>
    public bool KeyDown(Key key) => keysDown.Contains(key);

    /// <summary>Marks this frame's press of a key as used, so nothing after it reacts to the same press.</summary>
    public void ConsumeKey(Key key) => consumedKeys.Add(key);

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

    /// <summary>Presses a key for this frame only: it is down now and up in the next frame (tests).</summary>
    public void InjectKey(Key key) => injectedKeys.Add(key);

    /// <summary>Holds a key down from the next frame on, or lets it go (tests: a long press).</summary>
    public void HoldKey(Key key, bool down)
    {
        if (down)
            heldKeys.Add(key);
        else
            heldKeys.Remove(key);
    }

    internal void BeginFrame(RawInput raw, Vector2 pointer)
    {
        PointerPosition = pointer;
        touches.Clear();
        consumed.Clear();
        ReadKeys(raw);

        var now = new Dictionary<int, Vector2>();
        // A click that came and went within the frame is the mouse down for this frame only: it
        // begins now and ends in the next frame, as a tap that lasted one frame.
        if (raw.Clicks.Count > 0 && !down.ContainsKey(0))
            now[0] = raw.Clicks[0];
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

    /// <summary>
    /// Something in front of the scene (the advert card) owns this frame's input: no key press
    /// reaches the scene, and every finger down now stays away from it until it is lifted.
    /// </summary>
    internal void KeepFromScene()
    {
        allKeysTaken = true;
        foreach (var t in touches)
        {
            if (t.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
                keptFromScene.Remove(t.FingerId);
            else
                keptFromScene.Add(t.FingerId);
        }
        touches.Clear();
    }

    /// <summary>Leaves out the fingers that went down while something in front of the scene owned the input.</summary>
    internal void DropKeptFingers()
    {
        if (keptFromScene.Count == 0)
            return;
        touches.RemoveAll(t =>
        {
            if (!keptFromScene.Contains(t.FingerId))
                return false;
            if (t.Phase is TouchPhase.Ended or TouchPhase.Cancelled)
                keptFromScene.Remove(t.FingerId);
            return true;
        });
    }

    private void ReadKeys(RawInput raw)
    {
        keysDownBefore.Clear();
        keysDownBefore.UnionWith(keysDown);
        keysDown.Clear();
        keys.Clear();
        consumedKeys.Clear();
        allKeysTaken = false;

        keys.UnionWith(raw.KeysPressed);
        keys.UnionWith(injectedKeys);
        injectedKeys.Clear();
        keysDown.UnionWith(keys);
        keysDown.UnionWith(raw.KeysDown);
        keysDown.UnionWith(heldKeys);
        PadKeys.AddHeld(raw, keysDown);
        foreach (var k in keysDown)
        {
            if (!keysDownBefore.Contains(k))
                keys.Add(k);
        }
    }
}
