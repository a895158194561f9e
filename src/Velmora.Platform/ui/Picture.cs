namespace Velmora.Platform;

/// <summary>A drawn picture (the game draws its art in code): a name, and how to draw it into a rectangle with a tint.</summary>
public sealed class Picture(string name, Action<DrawList, RectF, Color> draw)
{
    public string Name { get; } = name;

    public void Draw(DrawList list, RectF rect, Color tint) => draw(list, rect, tint);

    public override string ToString() => Name;
}
