using System.Numerics;
using Velmora.Platform;
using Velmora.Rules.TresEnRaya;

namespace Velmora.Games.TresEnRaya;

/// <summary>
/// Three-piece tic-tac-toe: each side owns three pieces. While a side has pieces in its stack it
/// places them; once all three are on the board it moves one of them to a free cell on each turn.
/// There is no tie: play goes on until a line is made.
/// </summary>
public sealed class GMTresEnRayaTresFichas : TicTacToeManager
{
    /// <summary>Which side opens the next three-piece game; it alternates game by game, O first.</summary>
    public static int controlTurno = 1;

    /// <summary>Successful drops of O, placements and moves alike.</summary>
    public int fichasSacadasO;

    /// <summary>Successful drops of X, placements and moves alike.</summary>
    public int fichasSacadasX;

    /// <summary>The index in <see cref="TicTacToeManager.casillas"/> of the cell of the last successful drop.</summary>
    public int ultimaPosicion;

    /// <summary>Where the held piece hung before it was picked up: its stack panel or its cell.</summary>
    public SceneObject? padre;

    private SceneObject? panelCirculo;
    private SceneObject? panelX;

    protected override void OnStart()
    {
        FindSceneObjects();
        panelCirculo = GameCanvas?.Find("PanelCirculo");
        panelX = GameCanvas?.Find("PanelX");
        if (controlTurno != 0)
        {
            turno = 1;
            controlTurno = 0;
        }
        else
        {
            turno = 0;
            controlTurno = 1;
        }
        cambiarTurno();
        NewBoardAndMessages();
    }

    public override void cambiarTurno()
    {
        base.cambiarTurno();
        activarColliders();
    }

    /// <summary>A side with three drops behind it can pick up any of its pieces from now on.</summary>
    public void activarColliders()
    {
        if (fichasSacadasO >= 3)
        {
            for (var i = 0; i < 3; i++)
                fichasCirculo[i].On = true;
        }
        if (fichasSacadasX >= 3)
        {
            for (var i = 0; i < 3; i++)
                fichasX[i].On = true;
        }
    }

    /// <summary>Every cell with no piece on it is emptied on the board and can take a drop.</summary>
    public void activarCollidersCasillas()
    {
        for (var i = 0; i < casillas.Length; i++)
        {
            if (casillas[i].Object.ChildCount > 0)
                continue;
            fichasEnTablero[i] = WinLines.Empty;
            casillas[i].On = true;
        }
    }

    /// <summary>Every cell with no piece on it is emptied on the board.</summary>
    public void actualizarCasillas()
    {
        for (var i = 0; i < casillas.Length; i++)
        {
            if (casillas[i].Object.ChildCount == 0)
                fichasEnTablero[i] = WinLines.Empty;
        }
    }

    /// <summary>
    /// Finger 0 picks up a piece of the side to play. The cell it is lifted from still holds it while
    /// the free cells are switched on, so that cell is no drop target during this drag.
    /// </summary>
    public override void OnTouchBegin(object[] eventData) => PickUpUnderFinger(eventData, piece =>
    {
        activarCollidersCasillas();
        padre = piece.Object.Parent;
        piece.Object.SetParent(Object);
    });

    protected override bool TryDrop(SceneObject piece, Vector2 point)
    {
        for (var i = 0; i < casillas.Length; i++)
        {
            var cell = casillas[i];
            if (!cell.Hits(point))
                continue;
            var index = CellIndex(cell);
            if (turno == 0)
            {
                fichasSacadasO++;
                fichasEnTablero[index] = 0;
            }
            else
            {
                fichasSacadasX++;
                fichasEnTablero[index] = 1;
            }
            var p = cell.Object.Position;
            piece.Position = new Vector3(p.X, p.Y, 0);
            piece.LocalScale = new Vector3(1.25f);
            PlaySound("PonerFicha");
            piece.GetComponent<HitBox2D>()?.On = false;
            var from = Array.FindIndex(casillas, c => c.Object == padre);
            piece.SetParent(cell.Object);
            ultimaPosicion = i;
            cell.On = false;
            PaintCellsAtRest();
            RecordPlace(index, from);
            comprobarGanador(turno);
            fichaSeleccionada = null;
            SetExitEnabled(true);
            return true;
        }
        return false;
    }

    protected override void ReturnPiece(SceneObject piece)
    {
        var panel = turno == 0 ? panelCirculo : panelX;
        piece.SetParent(panel is { ChildCount: > 0 } ? panel : padre);
        piece.Position = new Vector3(posicionInicial, 0);
        fichaSeleccionada = null;
        PlaySound("PonerFichaMal");
        PaintCellsAtRest();
        SetExitEnabled(true);
    }

    /// <summary>Frees the cell a moved piece has left, then tests the lines; there is never a tie.</summary>
    public void comprobarGanador(int turno)
    {
        actualizarCasillas();
        if (WinLines.FirstCompleteLine(fichasEnTablero, turno) is { } line)
        {
            ganar(turno, line.A, line.B, line.C);
            return;
        }
        cambiarTurno();
    }

    public void ganar(int turno, int casilla1, int casilla2, int casilla3)
    {
        fichaSeleccionada?.SetParent(casillas[ultimaPosicion].Object);
        AnnounceWinner(turno, casilla1, casilla2, casilla3);
    }

    /// <summary>The end of a game: a second later every piece is locked, then the fanfare.</summary>
    public override IEnumerator<Wait> animacionesFinPartida(float time)
    {
        yield return Wait.Seconds(time);
        LockAllPieces();
        Celebrate();
    }
}
