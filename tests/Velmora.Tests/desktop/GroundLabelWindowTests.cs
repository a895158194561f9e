using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// Outlined texts in a ground view that is not turned are laid from label pictures at the view's scale:
/// the same pixels as the text painted under the view's camera (here through a picture of the ground,
/// which draws its texts as they are).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class GroundLabelWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    [SkippableTheory]
    [InlineData(60f, "3")]
    [InlineData(47.5f, "12")]
    [InlineData(83.25f, "¡Sí!")]
    public void An_outlined_text_on_the_ground_from_its_label_shows_as_drawn(float zoom, string words)
    {
        var window = fixture.Window();
        window.Present(TextOnGround(zoom, words, drawnUnderTheView: true));
        window.Present(TextOnGround(zoom, words, drawnUnderTheView: true));
        var drawn = Canvas(window, $"ground-label-{zoom}-drawn.png");
        window.Present(TextOnGround(zoom, words, drawnUnderTheView: false));
        window.Present(TextOnGround(zoom, words, drawnUnderTheView: false));
        var fromLabel = Canvas(window, $"ground-label-{zoom}.png");
        var differing = PngPicture.Differing(drawn, fromLabel, tolerance: 8);
        Assert.True(differing <= 20, $"{differing} pixels of the text from its label differ from the text drawn");
    }

    /// <summary>A white text outlined in ink, in world units, under a view whose centre is on a whole pixel.</summary>
    private static DrawList TextOnGround(float zoom, string words, bool drawnUnderTheView)
    {
        var list = new DrawList();
        list.Clear(Color.FromRgba(250, 238, 210));
        list.BeginClip(new RectF(0, 0, 1920, 1080));
        list.BeginWorld2D(Vector2.Zero, 0, zoom, new RectF(0, 0, 1920, 1080));
        if (drawnUnderTheView)
            list.Add(DrawList.BeginStill(0, inWorld: true));
        list.Text(words, new Vector2(-1.37f, 0.81f), 1.25f, Color.White, TextAlign.Center, 0.12f, Color.FromRgba(20, 20, 40));
        if (drawnUnderTheView)
            list.Add(DrawList.EndStill());
        list.EndWorld2D();
        list.EndClip();
        return list;
    }

    private PngPicture Canvas(RaylibBackend window, string name) => fixture.SaveCanvas(window, name, output);

}
