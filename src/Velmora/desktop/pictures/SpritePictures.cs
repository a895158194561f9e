using Raylib_cs;
using Velmora.Platform;

namespace Velmora.Desktop;

/// <summary>
/// Pictures of sprite drawing (see <see cref="SceneObject.Sprite"/>), each kept for the drawing's commands
/// as they read from the whole pixel at the top left of what they cover, so the same drawing moved by whole
/// pixels finds its picture. A drawing gets a picture once it shows unchanged in two frames in a row, so
/// a thing moving by fractions of a pixel or changing its look every frame is drawn as usual instead of
/// being painted again each frame. The least recently shown are let go beyond <see cref="Capacity"/>.
/// </summary>
internal sealed class SpritePictures : IDisposable
{
    public const int Capacity = 48;

    private readonly Dictionary<int, List<Sprite>> byHash = [];
    private readonly HashSet<int> seenBefore = [];
    private readonly HashSet<int> seenNow = [];
    private int count;
    private long shown;

    internal sealed class Sprite(RenderTexture2D target, DrawCommand[] commands, int hash)
    {
        public RenderTexture2D Target { get; } = target;
        public DrawCommand[] Commands { get; } = commands;
        public int Hash { get; } = hash;
        public long LastShown { get; set; }
    }

    /// <summary>Starts a frame: drawings noted in the last one count as seen before.</summary>
    public void NextFrame()
    {
        seenBefore.Clear();
        seenBefore.UnionWith(seenNow);
        seenNow.Clear();
    }

    /// <summary>The picture of <paramref name="relative"/> (commands as they read from their top-left pixel), or null.</summary>
    public Sprite? Find(List<DrawCommand> relative, int hash)
    {
        if (!byHash.TryGetValue(hash, out var candidates))
            return null;
        foreach (var s in candidates)
        {
            if (Same(s.Commands, relative))
            {
                s.LastShown = ++shown;
                return s;
            }
        }
        return null;
    }

    /// <summary>The memory the sprites' pictures hold.</summary>
    public long Bytes => byHash.Values.Sum(list => list.Sum(s => ColourTarget.Bytes(s.Target)));

    /// <summary>Notes a drawing without a picture; true when it showed unchanged in the frame before, so it is worth one.</summary>
    public bool WorthPainting(int hash)
    {
        seenNow.Add(hash);
        return seenBefore.Contains(hash);
    }

    /// <summary>A new picture of <paramref name="width"/> × <paramref name="height"/> for the drawing; the caller paints it.</summary>
    public Sprite Add(List<DrawCommand> relative, int hash, int width, int height)
    {
        if (count >= Capacity)
            Evict();
        var target = ColourTarget.Load(width, height);
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Point);
        var sprite = new Sprite(target, [.. relative], hash) { LastShown = ++shown };
        if (!byHash.TryGetValue(hash, out var list))
            byHash[hash] = list = [];
        list.Add(sprite);
        count++;
        return sprite;
    }

    private static bool Same(DrawCommand[] a, List<DrawCommand> b)
    {
        if (a.Length != b.Count)
            return false;
        for (var i = 0; i < a.Length; i++)
        {
            if (!a[i].Equals(b[i]))
                return false;
        }
        return true;
    }

    private void Evict()
    {
        Sprite? oldest = null;
        foreach (var list in byHash.Values)
        {
            foreach (var s in list)
            {
                if (oldest is null || s.LastShown < oldest.LastShown)
                    oldest = s;
            }
        }
        if (oldest is null)
            return;
        Raylib.UnloadRenderTexture(oldest.Target);
        byHash[oldest.Hash].Remove(oldest);
        count--;
    }

    public void Dispose()
    {
        foreach (var list in byHash.Values)
        {
            foreach (var s in list)
                Raylib.UnloadRenderTexture(s.Target);
        }
        byHash.Clear();
        count = 0;
    }
}
