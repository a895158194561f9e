/*
 * Draws the same content with and without sprite markers and compares the saved canvases, while
 * the window's SpriteRepaints count tells whether a picture was painted or an earlier one laid
 * again. The tests measure that count against a reading of their own, since the window may have
 * painted sprites before they began. Lists come either from a recorded game frame, whose markers
 * Copy can strip, or from CardAt and PieceOnGround, which build one drawing in both variants.
 */
using System.Numerics;
using Velmora.Desktop;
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
    /// <summary>
    /// The two colours lie far apart in every channel, so the later check for red above 200 with
    /// green and blue below 80 accepts Turned (236, 31, 36) and rejects Card (0, 142, 255).
    /// </summary>
    private static readonly Color Card = Color.FromRgba(0, 142, 255);
    private static readonly Color Turned = Color.FromRgba(236, 31, 36);

    [SkippableTheory]
    [InlineData("Parchis")]
    [InlineData("Serpientes")]
    [InlineData("Oca")]
    public void A_scene_with_sprites_marked_shows_the_same_pixels_as_unmarked(string scene)
    {
        var window = fixture.Window();
        var engine = WindowFixture.StartGame(window, scene);
        engine.RunFrames(120);
        var marked = Copy(engine.Frame, keepSprites: true);
        // A frame without markers would make both replays the same list, and the comparison would
        // prove nothing about sprites.
        Assert.Contains(marked.Commands, c => c.Kind == DrawKind.BeginSprite);

        window.Replay(Copy(engine.Frame, keepSprites: false));
        var plain = Canvas(window, $"sprite-{scene}-unmarked.png");
        // Read after the unmarked replay, so that only paintings caused by the marked list count
        // from here.
        var painted = window.SpriteRepaints;
        // The first showing notes the drawing, the second paints its pictures, the third lays them as they are.
        window.Replay(marked);
        window.Replay(marked);
        Assert.True(window.SpriteRepaints > painted, "no sprite was painted");
        painted = window.SpriteRepaints;
        window.Replay(marked);
        // An unchanged count shows that the canvas saved next comes from pictures laid again, not
        // from a fresh painting.
        Assert.Equal(painted, window.SpriteRepaints);
        var fromPictures = Canvas(window, $"sprite-{scene}-marked.png");

        var differing = PngPicture.Differing(plain, fromPictures, tolerance: 8);
        // One pixel in a thousand may differ: 2073 on a canvas of 1920 by 1080.
        Assert.True(differing <= plain.Width * plain.Height / 1000, $"{differing} pixels of \"{scene}\" differ");
        engine.Dispose();
    }

    [SkippableFact]
    public void A_sprite_moved_by_whole_pixels_keeps_its_picture_and_one_that_changes_is_painted_again()
    {
        var window = fixture.Window();
        var at = new Vector2(300.5f, 200.25f);
        ShowTwice(window, CardAt(at, Card, sprite: true));
        var painted = window.SpriteRepaints;

        // The move keeps the fractions: 300.5 becomes 710.5 and 200.25 becomes 320.25, so edges
        // cut the pixels as before. Both steps are even, so they stay whole, 205 and 60, when the
        // canvas is shown at half size.
        var moved = at + new Vector2(410, 120);
        ShowTwice(window, CardAt(moved, Card, sprite: true));
        Assert.Equal(painted, window.SpriteRepaints);
        var fromPicture = Canvas(window, "sprite-moved.png");
        window.Present(CardAt(moved, Card, sprite: false));
        Assert.Equal(0, PngPicture.Differing(Canvas(window, "sprite-moved-drawn.png"), fromPicture, tolerance: 8));

        ShowTwice(window, CardAt(moved, Turned, sprite: true));
        // Exactly one painting for the two showings: none would mean the old colour was laid, two
        // that the picture was not kept.
        Assert.Equal(painted + 1, window.SpriteRepaints);
        // The sample, 100 right and 60 down, is bare panel: it lies about 45 from the token's
        // centre at (58, 75), beyond its radius of 38, and left of the text.
        var (r, g, b) = Canvas(window, "sprite-turned.png")[(int)moved.X + 100, (int)moved.Y + 60];
        Assert.True(r > 200 && g < 80 && b < 80, $"the card shows ({r}, {g}, {b}), not its new colour");
    }

    [SkippableFact]
    public void A_sprite_that_turns_a_little_every_frame_is_drawn_as_usual_instead_of_painted_every_frame()
    {
        var window = fixture.Window();
        // A die icon spinning on a card: only its turn changes from frame to frame.
        DrawList Spinning(float turn)
        {
            var list = new DrawList();
            list.Clear(Color.FromRgba(250, 238, 210));
            list.BeginSprite();
            list.Rect(new RectF(600, 300, 66, 66), new Color(0, 0, 0, 0.25f), 0.3f, turn);
            list.Rect(new RectF(596, 294, 66, 66), Color.White, 0.3f, turn);
            list.EndSprite();
            return list;
        }
        var painted = window.SpriteRepaints;
        // The turn runs from 68.5 to 87.2 without repeating, so no frame matches the one before it
        // and the count must stay where it was.
        for (var frame = 0; frame < 12; frame++)
            window.Present(Spinning(68.5f + (frame * 1.7f)));
        Assert.Equal(painted, window.SpriteRepaints);
    }

    [SkippableTheory]
    [InlineData(60f)]
    [InlineData(37.3f)]
    public void A_sprite_in_a_ground_view_shows_as_drawn_and_is_painted_again_for_a_new_look_or_zoom(float zoom)
    {
        var window = fixture.Window();
        var at = new Vector2(-1.37f, 0.81f);
        ShowTwice(window, PieceOnGround(at, zoom, Card, sprite: true));
        var painted = window.SpriteRepaints;
        window.Present(PieceOnGround(at, zoom, Card, sprite: true));
        Assert.Equal(painted, window.SpriteRepaints);
        var fromPicture = Canvas(window, $"sprite-ground-{zoom}.png");
        window.Present(PieceOnGround(at, zoom, Card, sprite: false));
        var drawn = Canvas(window, $"sprite-ground-{zoom}-drawn.png");
        Assert.True(PngPicture.Differing(drawn, fromPicture, tolerance: 8) <= 20, "the piece from its picture differs from the piece drawn");

        ShowTwice(window, PieceOnGround(at, zoom, Turned, sprite: true));
        Assert.Equal(painted + 1, window.SpriteRepaints);
        // Follows the ground view by hand: at zoom 60 the piece's centre falls at (859.8, 582.6).
        // The sample half a unit lower, (859, 612), is on the coloured disc, below the white
        // triangle that ends at 0.4.
        var centre = new Vector2(960, 540) + ((at - new Vector2(0.3f, 0.1f)) * zoom);
        var (r, g, b) = Canvas(window, $"sprite-ground-{zoom}-turned.png")[(int)centre.X, (int)centre.Y + (int)(zoom * 0.5f)];
        Assert.True(r > 200 && g < 80 && b < 80, $"the piece shows ({r}, {g}, {b}), not its new colour");

        ShowTwice(window, PieceOnGround(at, zoom * 1.5f, Turned, sprite: true));
        // Counted from the first reading: one painting for the new colour and one for the zoom,
        // which changes the size in pixels although the world coordinates stay the same.
        Assert.Equal(painted + 2, window.SpriteRepaints);
        var zoomed = Canvas(window, $"sprite-ground-{zoom}-zoomed.png");
        window.Present(PieceOnGround(at, zoom * 1.5f, Turned, sprite: false));
        Assert.True(PngPicture.Differing(Canvas(window, $"sprite-ground-{zoom}-zoomed-drawn.png"), zoomed, tolerance: 8) <= 20, "the zoomed piece differs from the piece drawn");
    }

    /// <summary>A piece as the board draws one, in world units under a ground view centred off the origin.</summary>
    private static DrawList PieceOnGround(Vector2 at, float zoom, Color colour, bool sprite)
    {
        var list = new DrawList();
        list.Clear(Color.FromRgba(250, 238, 210));
        list.BeginClip(new RectF(0, 0, 1920, 1080));
        list.BeginWorld2D(new Vector2(0.3f, 0.1f), 0, zoom, new RectF(0, 0, 1920, 1080));
        list.Rect(new RectF(-6, -6, 12, 12), Color.FromRgba(40, 150, 70));
        // Only the piece goes between the markers; the ground and the view are drawn alike in both
        // variants, so a difference can come only from the sprite.
        if (sprite)
            list.BeginSprite();
        list.Circle(at + new Vector2(0.1f, 0.14f), 1.2f, new Color(0, 0, 0, 0.28f));
        list.Circle(at, 1.2f, colour.Darker(0.35f));
        list.Circle(at - new Vector2(0, 0.06f), 1.03f, colour);
        list.Triangle(at + new Vector2(0, -0.5f), at + new Vector2(0.5f, 0.4f), at + new Vector2(-0.5f, 0.4f), Color.White);
        list.Text("3", at + new Vector2(0, -1.8f), 1.25f, Color.White, TextAlign.Center, 0.12f, Color.FromRgba(20, 20, 40));
        if (sprite)
            list.EndSprite();
        list.EndWorld2D();
        list.EndClip();
        return list;
    }

    /// <summary>A card as a game draws one: shadow, rounded panel, border, token, mark and a text.</summary>
    private static DrawList CardAt(Vector2 at, Color colour, bool sprite)
    {
        var list = new DrawList();
        list.Clear(Color.FromRgba(250, 238, 210));
        if (sprite)
            list.BeginSprite();
        var card = new RectF(at.X, at.Y, 258, 150);
        // The see-through shadow reaches 5 past the card's right edge and 9 below it, so the
        // sprite covers more than the panel's own rectangle.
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

    /// <summary>
    /// A new look needs both showings before its picture exists; after a single one the repaint
    /// count would not have moved yet.
    /// </summary>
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
            // Both markers are dropped together, so no begin is left without its end, and the
            // other commands keep their order.
            if (keepSprites || c.Kind is not (DrawKind.BeginSprite or DrawKind.EndSprite))
                copy.Add(c);
        }
        return copy;
    }

    private PngPicture Canvas(RaylibBackend window, string name) => fixture.SaveCanvas(window, name, output);

}
