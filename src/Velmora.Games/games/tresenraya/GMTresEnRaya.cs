using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules.TresEnRaya;

namespace Velmora.Games.TresEnRaya;

/// <summary>
/// Classic tic-tac-toe: O and X take turns dragging a piece from their own stack onto a free cell.
/// A placed piece stays; three in a line wins, nine pieces without a line is a tie.
/// </summary>
public sealed class GMTresEnRaya : TicTacToeManager
{
    /// <summary>The tie colour, (255, 235, 4) out of 255.</summary>
    public static readonly Color TieColor = new(1, 235f / 255f, 4f / 255f, 1);

    private static string[] TieText => Textos.Triple("Tie!");

    /// <summary>Which side opens the next classic game; it alternates game by game, X first.</summary>
    public static int controlTurno;

    /// <summary>Pieces placed so far in this game.</summary>
    public int fichasUsadas;

    public string[] textoEmpate = [];

    protected override void OnStart()
    {
        FindSceneObjects();
        turno = controlTurno != 0 ? 1 : 0;
        controlTurno = controlTurno == 0 ? 1 : 0;
        cambiarTurno();
        NewBoardAndMessages();
        textoEmpate = [.. TieText];
    }

    /// <summary>Finger 0 picks up a piece of the side to play from its stack.</summary>
    public override void OnTouchBegin(object[] eventData) => PickUpUnderFinger(eventData);

    protected override bool TryDrop(SceneObject piece, Vector2 point)
    {
        foreach (var cell in casillas)
        {
            if (!cell.Hits(point))
                continue;
            var index = CellIndex(cell);
            fichasEnTablero[index] = turno;
            var p = cell.Object.Position;
            piece.Position = new Vector3(p.X, p.Y, 0);
            piece.LocalScale = new Vector3(1.5f);
            PlaySound("PonerFicha");
            piece.GetComponent<HitBox2D>()?.On = false;
            cell.On = false;
            fichasUsadas++;
            PaintCellsAtRest();
            RecordPlace(index, -1);
            comprobarGanador(turno);
            fichaSeleccionada = null;
            SetExitEnabled(true);
            return true;
        }
        return false;
    }

    protected override void ReturnPiece(SceneObject piece)
    {
        piece.Position = new Vector3(posicionInicial, 0);
        fichaSeleccionada = null;
        PlaySound("PonerFichaMal");
        PaintCellsAtRest();
        SetExitEnabled(true);
    }

    /// <summary>The first complete line of <paramref name="turno"/> wins; otherwise nine pieces tie, or the turn passes.</summary>
    public void comprobarGanador(int turno)
    {
        if (WinLines.FirstCompleteLine(fichasEnTablero, turno) is { } line)
        {
            ganar(turno, line.A, line.B, line.C);
            return;
        }
        if (fichasUsadas == 9)
            empate();
        else
            cambiarTurno();
    }

    public void ganar(int turno, int casilla1, int casilla2, int casilla3) => AnnounceWinner(turno, casilla1, casilla2, casilla3);

    /// <summary>A full board with no line: the tie message at once, the fanfare a second later. The indicators stay.</summary>
    public void empate()
    {
        EndAsTie();
        ShowEndMessage(Idiomas.Pick(textoEmpate, ModificarMenu.idioma), TieColor);
        PlaySound("Empate");
        Prompts.Say(Engine, Prompt.Tie);
        Engine.Events.Record(new TieEvent());
        StartRoutine(animacionesFinPartida(1));
    }

    /// <summary>
    /// The end of a game. The pieces are locked as soon as it starts, so that the winner cannot go on
    /// dropping pieces while the fanfare waits.
    /// </summary>
    public override IEnumerator<Wait> animacionesFinPartida(float time)
    {
        LockAllPieces();
        yield return Wait.Seconds(time);
        Celebrate();
    }
}
