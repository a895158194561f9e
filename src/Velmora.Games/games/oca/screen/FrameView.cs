using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Oca.Screen;

/// <summary>A rounded wooden frame drawn round its rectangle, leaving the inside to what a camera shows there.</summary>
public sealed class FrameView : UiElement
{
    public float Thickness { get; set; } = 18;

    public override void Render(DrawList list)
    {
        var r = Rect.Inflate(Thickness / 2);
        list.RectLines(r with { Y = r.Y + 6 }, new Color(0, 0, 0, 0.25f), Thickness, 0.08f);
        list.RectLines(r, Palette.Wood, Thickness, 0.08f);
        list.RectLines(r.Inflate(-Thickness / 2), Palette.Wood.Darker(0.25f), 3, 0.06f);
    }
}
