/*
 * Builds the menu that offers two tic-tac-toe games. Build adds a cambioDeEscenas component to the
 * scene and hands its methods to two picture buttons as their press handlers, so a press goes
 * straight to that component, which loads the game's scene. The second button's picture is drawn
 * here by ThreePieces, while the first takes a ready one from GamePictures.
 */
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>"MenuTresRaya": the classic tic-tac-toe and the three-piece game.</summary>
public static class TresRayaMenuScene
{
    public static void Build(Scene scene)
    {
        // A menu changes only when touched.
        scene.Still = true;
        Backdrop.Add(scene);
        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
        var title = Widgets.Text(scene, null, "Titulo", new Vector2(960, 170), "Tic-tac-toe", 84, Color.White, 1);
        Idioma.On(title.Object, "Tic-tac-toe");
        var classic = Widgets.Button(scene, null, "Clasico", new Vector2(640, 590), new Vector2(520, 520), Palette.Violet, nav.juegoTresEnRaya, "Classic", 56, GamePictures.TresEnRaya).Named(Prompt.GameTresEnRayaClasico);
        Idioma.On(classic.Object.Find(ObjectNames.Texto)!, "Classic");
        classic.DefaultFocus = true;
        var three = Widgets.Button(scene, null, "TresFichas", new Vector2(1280, 590), new Vector2(520, 520), Palette.Teal, nav.juegoTresEnRayaTresFichas, "Three pieces", 56, ThreePieces).Named(Prompt.GameTresEnRayaTresFichas);
        Idioma.On(three.Object.Find(ObjectNames.Texto)!, "Three pieces");
        BackButton.Add(scene);
    }

    /// <summary>
    /// Three crosses and three rings on the board, no line, and one cross sliding to the empty
    /// middle along a big arrow from where it stood: pieces move in this game.
    /// </summary>
    private static readonly Picture ThreePieces = new("game-tresfichas", (list, r, tint) =>
    {
        var (cell, size) = GamePictures.TicTacToeBoard(list, r);
        foreach (var k in new[] { 0, 5 })
            GamePictures.Cross(list, cell(k), size * 0.3f, Palette.Rojo, size * 0.15f);
        foreach (var k in new[] { 2, 3, 6 })
            list.Ring(cell(k), size * 0.2f, size * 0.32f, Palette.Teal);
        // Cell 7 lies below the middle cell 4, so the move runs straight up; the faint cross marks
        // where the piece stood, the solid one where it lands.
        var from = cell(7);
        var to = cell(4);
        GamePictures.Cross(list, from, size * 0.3f, Palette.Rojo.WithAlpha(0.3f), size * 0.15f);
        GamePictures.Cross(list, to, size * 0.3f, Palette.Rojo, size * 0.15f);
        var tail = from + new Vector2(0, size * 0.1f);
        var head = to + new Vector2(0, size * 0.34f);
        // The arrow is drawn twice, first in white and larger, then in ink at its own size, so the
        // white is left as an outline. In the other order the white would cover the ink.
        foreach (var (colour, grow) in new[] { (Color.White, size * 0.06f), (Palette.Ink, 0f) })
        {
            // The shaft stops just inside the triangle, whose base lies at 0.12 of the size, so no
            // gap shows between them.
            list.Line(tail, head + new Vector2(0, size * 0.1f), (size * 0.12f) + grow, colour);
            list.Triangle(head + new Vector2(0, -(size * 0.14f) - grow), head + new Vector2(-(size * 0.17f) - grow, (size * 0.12f) + (grow / 2)), head + new Vector2((size * 0.17f) + grow, (size * 0.12f) + (grow / 2)), colour);
        }
    });
}
