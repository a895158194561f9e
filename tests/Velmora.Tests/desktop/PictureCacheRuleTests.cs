/*
 * Tests the two picture caches directly, without a scene. Label keys must ignore whole-pixel moves
 * but not moves within a pixel. Each cache is filled to its capacity, its first entry is looked up
 * to make it recent, and one more is added, so the second entry must be the one to go. Sprites
 * must also show in two frames running before they are worth painting, and are matched by their
 * commands as well as by hash.
 */
using System.Numerics;
using Velmora.Desktop;
using Velmora.Platform;

namespace Velmora.Tests.Desktop;

/// <summary>
/// The rules of the label and sprite pictures on their own: what keys a picture, when a drawing earns one,
/// and which goes when the cache is full (the least recently shown). They need the window's GL context.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class PictureCacheRuleTests(WindowFixture fixture)
{
    private static DrawCommand Label(float x, float y, string text = "Oca") =>
        new() { Kind = DrawKind.Text, A = new Vector3(x, y, 0), F1 = 40, F2 = 3, Color = Color.White, Color2 = Color.FromRgba(20, 20, 40, 255), Text = text };

    /// <summary>
    /// The first case moves by (300, 200) and keeps the fractions .25 and .5, so the key stays. The
    /// second stays in pixel 10 but goes from .25 to .5, so the key changes.
    /// </summary>
    [SkippableTheory]
    [InlineData(10.25f, 20.5f, 310.25f, 220.5f, true)]
    [InlineData(10.25f, 20.5f, 10.5f, 20.5f, false)]
    [InlineData(10f, 20f, 11f, 21f, true)]
    public void A_label_moved_by_whole_pixels_has_the_same_key_and_one_moved_within_its_pixel_another(float x0, float y0, float x1, float y1, bool same)
    {
        var a = LabelPictures.KeyOf(Label(x0, y0), out var pixelA);
        var b = LabelPictures.KeyOf(Label(x1, y1), out var pixelB);
        Assert.Equal(same, a.Equals(b));
        // The whole-pixel part left out of the key comes back through the out value, so the
        // difference must equal the move between floored positions.
        Assert.Equal(new Vector2(MathF.Floor(x1), MathF.Floor(y1)) - new Vector2(MathF.Floor(x0), MathF.Floor(y0)), pixelB - pixelA);
    }

    [SkippableFact]
    public void A_full_label_cache_lets_go_of_the_least_recently_shown_label()
    {
        fixture.Window();
        using var labels = new LabelPictures();
        var keys = Enumerable.Range(0, LabelPictures.Capacity).Select(i => LabelPictures.KeyOf(Label(0, 0, "label " + i), out _)).ToArray();
        foreach (var k in keys)
            labels.Add(k, new RectF(0, 0, 40, 20));
        // This lookup counts as a showing: label 0 becomes the most recent and label 1 the oldest.
        Assert.NotNull(labels.Find(keys[0]));
        labels.Add(LabelPictures.KeyOf(Label(0, 0, "one more"), out _), new RectF(0, 0, 40, 20));
        Assert.NotNull(labels.Find(keys[0]));
        Assert.Null(labels.Find(keys[1]));
        Assert.NotNull(labels.Find(keys[2]));
    }

    [SkippableFact]
    public void A_sprite_earns_a_picture_only_when_it_showed_unchanged_in_the_frame_just_before()
    {
        var sprites = new SpritePictures();
        sprites.NextFrame();
        // The first question about hash 7 is answered no but remembered. Asked again one frame
        // later it is yes; after two frame steps it is no again.
        Assert.False(sprites.WorthPainting(7));
        sprites.NextFrame();
        Assert.True(sprites.WorthPainting(7));
        sprites.NextFrame();
        sprites.NextFrame();
        Assert.False(sprites.WorthPainting(7), "seen two frames ago, not in the frame just before");
        Assert.False(sprites.WorthPainting(8));
    }

    [SkippableFact]
    public void A_full_sprite_cache_lets_go_of_the_least_recently_shown_sprite()
    {
        fixture.Window();
        using var sprites = new SpritePictures();
        // One drawing more than fits, each with its own F1 (1, 2, 3 and on) so that no two are
        // equal. The last is held back to overflow the cache.
        var drawings = Enumerable.Range(0, SpritePictures.Capacity + 1)
            .Select(i => new List<DrawCommand> { new() { Kind = DrawKind.Circle, A = new Vector3(8, 8, 0), F1 = 1 + i } })
            .ToArray();
        for (var i = 0; i < SpritePictures.Capacity; i++)
            sprites.Add(drawings[i], HashOf(drawings[i]), 16, 16);
        Assert.NotNull(sprites.Find(drawings[0], HashOf(drawings[0])));
        sprites.Add(drawings[^1], HashOf(drawings[^1]), 16, 16);
        Assert.NotNull(sprites.Find(drawings[0], HashOf(drawings[0])));
        Assert.Null(sprites.Find(drawings[1], HashOf(drawings[1])));
        Assert.NotNull(sprites.Find(drawings[^1], HashOf(drawings[^1])));
    }

    [SkippableFact]
    public void Sprites_of_one_hash_are_told_apart_by_their_drawing()
    {
        fixture.Window();
        using var sprites = new SpritePictures();
        List<DrawCommand> red = [new() { Kind = DrawKind.Circle, F1 = 4, Color = Color.FromRgba(255, 0, 0, 255) }];
        List<DrawCommand> blue = [new() { Kind = DrawKind.Circle, F1 = 4, Color = Color.FromRgba(0, 0, 255, 255) }];
        // Both drawings are used with hash 1 on purpose, so only a comparison of their commands
        // can keep blue from getting red's picture.
        sprites.Add(red, 1, 8, 8);
        Assert.Null(sprites.Find(blue, 1));
        Assert.NotNull(sprites.Find(red, 1));
    }

    /// <summary>
    /// Folds the command hashes in order, so the same commands in another order generally give
    /// another value. HashCode is seeded per process, so the result must not be stored or written
    /// into a test as a constant.
    /// </summary>
    private static int HashOf(List<DrawCommand> drawing) => drawing.Aggregate(0, (h, c) => HashCode.Combine(h, c.GetHashCode()));
}
