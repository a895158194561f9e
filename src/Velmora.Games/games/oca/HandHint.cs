using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>A hand that bobs under the die, showing the child where to tap.</summary>
public sealed class HandHint : UiElement
{
    public Vector2 Target { get; set; }

    public HandHint() => DrawOrder = 9;

    public override void Render(DrawList list)
    {
        var bob = MathF.Abs(MathF.Sin((float)Time.UnscaledTime * 4)) * 24;
        OcaPictures.Hand(list, Target + new Vector2(0, bob), 150, Palette.Cream);
    }
}
