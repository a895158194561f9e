using Velmora.Platform;

namespace Velmora.Games.TresEnRaya;

/// <summary>
/// A place of the tic-tac-toe cursor: a cell of the board or a side's stack. Enter on the stack of the
/// side to play takes its next piece, Enter on a cell drops the piece in hand there (or takes one's own
/// piece from it in the three-piece game); after a move the cursor goes to the next side's stack.
/// </summary>
public sealed class BoardSpot : Component, IFocusTarget
{
    // The ring sits inside a cell's edge, so that it does not run into the next cell.
    private const float CellInset = 14;

    public TicTacToeManager Manager { get; set; } = null!;

    /// <summary>The cell, 0..8; −1 for a stack.</summary>
    public int Cell { get; set; } = -1;

    /// <summary>The side whose stack this is: 0 O, 1 X.</summary>
    public int Side { get; set; }

    /// <summary>Adds the cursor's places in their walking order: O's stack, the cells row by row, X's stack.</summary>
    public static void AddAll(TicTacToeManager gm, SceneObject stackO, SceneObject stackX)
    {
        Add(stackO, gm, -1, 0);
        for (var k = 0; k < gm.casillas.Length; k++)
            Add(gm.casillas[k].Object, gm, k, 0);
        Add(stackX, gm, -1, 1);
    }

    public RectF FocusRect => Object.GetComponent<Image>() is { } image ? (Cell >= 0 ? image.Rect.Inflate(-CellInset) : image.Rect) : default;

    public float FocusRoundness => 0.2f;

    public bool FocusReady => IsActive && !Manager.IsOver && !Manager.estaPausado && (Cell >= 0 || Manager.HasStackPiece(Side));

    public bool DefaultFocus => Cell < 0 && Side == Manager.turno;

    public bool Scanned => Manager.MovesFrom(Cell, Side);

    public void KeyUp(bool tap)
    {
        if (!tap)
            return;
        if (Cell < 0)
        {
            Manager.KeyOnStack(Side);
            return;
        }
        var turn = Manager.turno;
        Manager.KeyOnCell(Cell);
        if (Manager.turno != turn && Scene.ComponentsOf<BoardSpot>().FirstOrDefault(s => s.Cell < 0 && s.Side == Manager.turno) is { } next)
            Engine.Focus.MoveTo(next);
    }

    private static void Add(SceneObject o, TicTacToeManager gm, int cell, int side)
    {
        var spot = o.AddComponent<BoardSpot>();
        spot.Manager = gm;
        spot.Cell = cell;
        spot.Side = side;
    }
}
