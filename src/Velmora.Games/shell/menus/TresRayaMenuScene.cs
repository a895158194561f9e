using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Shell.Menus;

/// <summary>"MenuTresRaya": the classic tic-tac-toe and the three-piece game.</summary>
public static class TresRayaMenuScene
{
    public static void Build(Scene scene)
    {
        Backdrop.Add(scene);
        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
        var title = Widgets.Text(scene, null, "Titulo", new Vector2(960, 170), "Tic-tac-toe", 84, Color.White, 1);
        Idioma.On(title.Object, "Tic-tac-toe", "Tres en raya", "Jogo da velha");
        var classic = Widgets.Button(scene, null, "Clasico", new Vector2(640, 590), new Vector2(520, 520), Palette.Violet, nav.juegoTresEnRaya, "Classic", 56, GamePictures.TresEnRaya);
        Idioma.On(classic.Object.Find("Texto")!, "Classic", "Clásico", "Clássico");
        classic.DefaultFocus = true;
        var three = Widgets.Button(scene, null, "TresFichas", new Vector2(1280, 590), new Vector2(520, 520), Palette.Teal, nav.juegoTresEnRayaTresFichas, "Three pieces", 56, ThreePieces);
        Idioma.On(three.Object.Find("Texto")!, "Three pieces", "Tres fichas", "Três peças");
        BackButton.Add(scene);
    }

    private static readonly Picture ThreePieces = new("game-tresfichas", (list, r, tint) =>
    {
        GamePictures.TresEnRaya.Draw(list, r, tint);
        // Three pieces a side: three rings in the left margin, three crosses in the right.
        for (var i = 0; i < 3; i++)
        {
            var y = r.Y + (r.Height * (0.2f + (i * 0.16f)));
            list.Ring(new Vector2(r.X + (r.Width * 0.07f), y), 11, 19, Color.White);
            GamePictures.Cross(list, new Vector2(r.Right - (r.Width * 0.07f), y), 13, Color.White, 7);
        }
    });
}
