namespace Velmora.Desktop;

/// <summary>
/// The letters the game's texts use: plain ASCII, every Latin-1 letter and sign (¿ ¡ á é í ó ú ñ
/// ã õ ç …), the ellipsis and the four arrows. A font loaded without them shows "?" instead.
/// </summary>
public static class FontCodepoints
{
    public static int[] All()
    {
        var list = new List<int>(200);
        for (var c = 0x20; c <= 0x7E; c++)
            list.Add(c);
        for (var c = 0xA0; c <= 0xFF; c++)
            list.Add(c);
        list.Add(0x2026);
        for (var c = 0x2190; c <= 0x2193; c++)
            list.Add(c);
        return [.. list];
    }
}
