using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>The hint of every game's turn prompt: a cartoon hand at its place that nods towards what a child should tap.</summary>
public sealed class HandHint : UiElement
{
    /// <summary>From the fingertip to the middle of the palm, at scale 1.</summary>
    public const float Reach = 70;

    public HandHint() => DrawOrder = 9;

    /// <summary>Where the finger points.</summary>
    public Vector2 Target { get; set; }

    public override void Render(DrawList list)
    {
        var home = new Vector2(Object.Position.X, Object.Position.Y);
        var towards = Vector2.Normalize(Target - home);
        Draw(list, home + (towards * (Nod() + Reach)), towards);
    }

    // How far the hand has nodded forward now, at scale 1.
    private float Nod() => 14 * (0.5f + (0.5f * MathF.Sin((float)Time.Time * 6)));

    /// <summary>The hand with its fingertip at <paramref name="tip"/>, pointing along the unit vector <paramref name="towards"/>.</summary>
    public static void Draw(DrawList list, Vector2 tip, Vector2 towards, float scale = 1)
    {
        var palm = tip - (towards * Reach * scale);
        var thumb = palm + (new Vector2(-towards.Y, towards.X) * 38 * scale) + (towards * 6 * scale);
        var ink = Palette.Ink;
        var skin = Color.FromRgba(255, 224, 189);

        list.Circle(palm + (new Vector2(4, 8) * scale), 44 * scale, new Color(0, 0, 0, 0.2f));
        list.Line(palm, tip, 34 * scale, ink);
        list.Circle(tip, 17 * scale, ink);
        list.Circle(palm, 44 * scale, ink);
        list.Circle(thumb, 16 * scale, ink);
        list.Line(palm, tip, 26 * scale, skin);
        list.Circle(tip, 13 * scale, skin);
        list.Circle(palm, 40 * scale, skin);
        list.Circle(thumb, 12 * scale, skin);
        list.Circle(tip - (towards * 4 * scale), 6 * scale, Color.FromRgba(255, 190, 200));
    }
}
