using System.Numerics;
using Velmora.Games.Oca.Screen;
using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>The board view from above, the close view of a move, and the camera following the moving piece.</summary>
public sealed partial class GM
{

    /// <summary>The close view for a move: zoomed in, the hand and the used die gone, the move panel instead of the board panel.</summary>
    public void camaraAtras()
    {
        camara.FieldOfView = OcaLayout.CloseFieldOfView;
        camara.Viewport = OcaLayout.CloseViewport;
        manoUnJugador.Hide();
        Scene.DestroyAllWithTag(ObjectNames.Dice);
        canvasJuego.Show();
        canvasFichas.Hide();
        mostrarVistaDado(false);
    }

    /// <summary>The board view: straight down over the middle of the board, the board panel back, the square's picture gone.</summary>
    public void camaraDelante()
    {
        camara.Object.Position = new Vector3(0, OcaLayout.CameraHeight, 0);
        camara.LookStraightDown(0);
        canvasJuego.Hide();
        canvasFichas.Show();
        camara.FieldOfView = OcaLayout.BoardFieldOfView;
        camara.Viewport = OcaLayout.BoardViewport;
        Scene.DestroyAllWithTag(ObjectNames.Copia);
        mostrarVistaDado(true);
    }

    /// <summary>
    /// After every per-frame step: the die opens to taps once it spins, and the camera stands over the moving
    /// piece, turned with its heading (none: the board stays upright). While the board view shows, the camera
    /// tells the close view the next move will open with, over the piece whose turn it is, so that the window
    /// can paint its ground ahead.
    /// </summary>
    protected override void OnLateUpdate()
    {
        abrirDadoSoloSiGira();
        if (!jugadorActivo)
        {
            camara.Coming = Terminado || jugadores.Length == 0 ? null : CloseViewOver(jugadores[turno]);
            return;
        }
        camara.Coming = null;
        var view = CloseViewOver(jugadores[turno]);
        camara.Object.Position = view.Position;
        camara.LookStraightDown(view.HeadingDegrees);
    }

    /// <summary>The close view standing over <paramref name="pieza"/>: where the camera stands and how it is turned while the piece moves.</summary>
    private static ViewToCome CloseViewOver(SceneObject pieza)
    {
        var p = pieza.Position;
        return new ViewToCome(new Vector3(p.X, OcaLayout.CameraHeight, p.Z), OcaLayout.ViewHeading(pieza.LocalRotation), OcaLayout.CloseFieldOfView, OcaLayout.CloseViewport);
    }
}
