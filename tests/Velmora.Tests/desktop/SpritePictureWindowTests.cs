using System.Numerics;
using Velmora.Desktop;
using Velmora.Games.Shell;
using Velmora.Platform;
using Xunit.Abstractions;

namespace Velmora.Tests.Desktop;

/// <summary>
/// Sprite drawing shown from its own small picture in the real window: the same pixels as drawing it,
/// the picture laid again where the drawing moved by whole pixels, and painted again when its look changes.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SpritePictureWindowTests(WindowFixture fixture, ITestOutputHelper output)
{
    private static readonly Color Card = Color.FromRgba(0, 142, 255);
    private static readonly Color Turned = Color.FromRgba(236, 31, 36);

    [Theory]
    [InlineData("Parchis")]
    [InlineData("Serpientes")]
    public void A_scene_with_sprites_marked_shows_the_same_pixels_as_unmarked(string scene)
    {
        if (fixture.Backend is not { } window)
        {
            output.WriteLine("Skipped: " + fixture.Reason);
            return;
        }
        var log = new Log { Sink = null };
        var engine = new Engine(window, new KeyValueStore(log), log, seed: 11);
        engine.Store.SetInt("GDPR_ACCEPTED", 1);
        SceneCatalog.RegisterAll(engine.Scenes);
        Velmora.Games.Parchis.MenuParchis.UseSeats([2, 2, 0, 1]);
        engine.Scenes.LoadNow(scene);
        engine.RunFrames(120);
        var marked = Copy(engine.Frame, keepSprites: true);
        Assert.Contains(marked.Commands, c => c.Kind == DrawKind.BeginSprite);

        window.Replay(Copy(engine.Frame, keepSprites: false));
        var plain = Canvas(window, $"sprite-{scene}-unmarked.png");
        var painted = window.SpriteRepaints;
        // The first showing notes the drawing, the second paints its pictures, the third lays them as they are.
        window.Replay(marked);
        window.Replay(marked);
        Assert.True(window.SpriteRepaints > painted, "no sprite was painted");
        painted = window.SpriteRepaints;
        window.Replay(marked);
        Assert.Equal(painted, window.SpriteRepaints);
        var fromPictures = Canvas(window, $"sprite-{scene}-marked.png");

        var differing = Differing(plain, fromPictures, tolerance: 8);
        Assert.True(differing <= plain.Width * plain.Height / 1000, $"{differing} pixels of \"{scene}\" differ");
        engine.Dispose();
    }

    [Fact]
    public void A_sprite_moved_by_whole_pixels_keeps_its_picture_and_one_that_changes_is_painted_again()
    {
        if (fixture.Backend is not { } window)
        {
            output.WriteLine("Skipped: " + fixture.Reason);
            return;
        }
        var at = new Vector2(300.5f, 200.25f);
        ShowTwice(window, CardAt(at, Card, sprite: true));
        var painted = window.SpriteRepaints;

        var moved = at + new Vector2(410, 120);
        ShowTwice(window, CardAt(moved, Card, sprite: true));
        Assert.Equal(painted, window.SpriteRepaints);
        var fromPicture = Canvas(window, "sprite-moved.png");
        window.Present(CardAt(moved, Card, sprite: false));
        Assert.Equal(0, Differing(Canvas(window, "sprite-moved-drawn.png"), fromPicture, tolerance: 8));

        ShowTwice(window, CardAt(moved, Turned, sprite: true));
        Assert.Equal(painted + 1, window.SpriteRepaints);
        var (r, g, b) = Canvas(window, "sprite-turned.png")[(int)moved.X + 100, (int)moved.Y + 60];
        Assert.True(r > 200 && g < 80 && b < 80, $"the card shows ({r}, {g}, {b}), not its new colour");
    }

    /// <summary>A card as a game draws one: shadow, rounded panel, border, token, mark and a text.</summary>
    private static DrawList CardAt(Vector2 at, Color colour, bool sprite)
    {
        var list = new DrawList();
        list.Clear(Color.FromRgba(250, 238, 210));
        if (sprite)
            list.BeginSprite();
        var card = new RectF(at.X, at.Y, 258, 150);
        list.Rect(card with { X = card.X + 5, Y = card.Y + 9 }, new Color(0, 0, 0, 0.22f), 0.3f);
        list.Rect(card, colour, 0.3f);
        list.RectLines(card.Inflate(-8), Color.White, 4, 0.28f);
        list.Circle(at + new Vector2(58, 75), 38, colour.Darker(0.45f));
        list.Triangle(at + new Vector2(58, 45), at + new Vector2(88, 100), at + new Vector2(28, 100), Color.White);
        list.Text("94", at + new Vector2(180, 75), 40, Color.White, TextAlign.Center, 3);
        if (sprite)
            list.EndSprite();
        return list;
    }

    private static void ShowTwice(RaylibBackend window, DrawList list)
    {
        window.Present(list);
        window.Present(list);
    }

    private static DrawList Copy(DrawList source, bool keepSprites)
    {
        var copy = new DrawList();
        foreach (var c in source.Commands)
        {
            if (keepSprites || c.Kind is not (DrawKind.BeginSprite or DrawKind.EndSprite))
                copy.Add(c);
        }
        return copy;
    }

    private PngPicture Canvas(RaylibBackend window, string name)
    {
        var path = Path.Combine(fixture.Folder, name);
        Assert.True(window.SaveCanvas(path));
        output.WriteLine(path);
        return PngPicture.Load(path);
    }

    private static int Differing(PngPicture a, PngPicture b, int tolerance)
    {
        var count = 0;
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (r1, g1, b1) = a[x, y];
                var (r2, g2, b2) = b[x, y];
                if (Math.Abs(r1 - r2) > tolerance || Math.Abs(g1 - g2) > tolerance || Math.Abs(b1 - b2) > tolerance)
                    count++;
            }
        }
        return count;
    }
}
