namespace Velmora.Desktop;

/// <summary>The memory, in bytes, that the pictures a painter keeps from frame to frame hold, by kind.</summary>
public readonly record struct PicturesHeld(long Stills, long WindowCopies, long Steady, long Ground, long Sprites, long Labels, long Views3D)
{
    public long Total => Stills + WindowCopies + Steady + Ground + Sprites + Labels + Views3D;
}
