/*
 * Paints a title and a row of four tinted tiles, each with a game picture, placed from the card's
 * rectangle. GameHelper hands Draw to the local advert service it creates.
 */
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Ads;

/// <summary>The desktop's full-screen "advert": a card about the other games in this app.</summary>
public static class AdCard
{
    public static void Draw(DrawList list, RectF card)
    {
        list.Text(OutsideTexts.Now(OutsideTexts.MoreGames), new Vector2(card.Center.X, card.Y + 90), 64, Palette.Amarillo, TextAlign.Center, 5, Palette.Ink);
        var pictures = new[] { GamePictures.Oca, GamePictures.Parchis, GamePictures.Serpientes, GamePictures.TresEnRaya };
        var colours = new[] { Palette.Amarillo, Palette.Azul, Palette.Verde, Palette.Violet };
        for (var i = 0; i < 4; i++)
        {
            // Centres lie 190, 497, 804 and 1111 from the card's left edge, leaving 47 between
            // tiles 260 wide.
            var tile = RectF.FromCenter(new Vector2(card.X + 190 + (i * 307), card.Center.Y + 10), new Vector2(260, 300));
            list.Rect(tile, colours[i], 0.2f);
            pictures[i].Draw(list, tile with { Height = tile.Height * 1.25f }, Color.White);
        }
    }
}
