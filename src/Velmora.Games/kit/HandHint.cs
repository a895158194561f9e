using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>The hint of every game's turn prompt: a cartoon hand at its place that nods towards what a child should tap.</summary>
public sealed class HandHint : UiElement
{
    public HandHint() => DrawOrder = 9;

    /// <summary>Where the finger points.</summary>
    public Vector2 Target { get; set; }

    public override void Render(DrawList list)
    {
        var home = new Vector2(Object.Position.X, Object.Position.Y);
        var towards = Vector2.Normalize(Target - home);
        var nod = 14 * (0.5f + (0.5f * MathF.Sin((float)Time.UnscaledTime * 6)));
        var palm = home + (towards * nod);
        var tip = palm + (towards * 70);
        var side = new Vector2(-towards.Y, towards.X);
        var ink = Palette.Ink;
        var skin = Color.FromRgba(255, 224, 189);

        list.Circle(palm + new Vector2(4, 8), 44, new Color(0, 0, 0, 0.2f));
        list.Line(palm, tip, 34, ink);
        list.Circle(tip, 17, ink);
        list.Circle(palm, 44, ink);
        list.Circle(palm + (side * 38) + (towards * 6), 16, ink);
        list.Line(palm, tip, 26, skin);
        list.Circle(tip, 13, skin);
        list.Circle(palm, 40, skin);
        list.Circle(palm + (side * 38) + (towards * 6), 12, skin);
        list.Circle(tip - (towards * 4), 6, Color.FromRgba(255, 190, 200));
    }
}
