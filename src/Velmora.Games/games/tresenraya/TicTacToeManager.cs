using System.Globalization;
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Language;
using Velmora.Games.Speech;
using Velmora.Games.TresEnRaya.Screen;
using Velmora.Platform;
using Velmora.Rules.TresEnRaya;

namespace Velmora.Games.TresEnRaya;

/// <summary>
/// What the two tic-tac-toe managers share: the pieces, cells, sounds and end objects of the scene,
/// the drag that lights the cell under the finger, the tap on a piece that lifts it until a tap on a
/// cell drops it, the keys' cursor, the turn indicators and the end of a game.
/// </summary>
public abstract class TicTacToeManager : Component, IAutoplayTargets
{
    /// <summary>O's colour: cyan.</summary>
    public static readonly Color ColorO = new(0, 1, 1, 1);

    /// <summary>X's colour: red.</summary>
    public static readonly Color ColorX = new(1, 0, 0, 1);

    /// <summary>A cell at rest.</summary>
    public static readonly Color CellColor = new(1, 1, 1, 1);

    /// <summary>The cells of the winning line.</summary>
    public static readonly Color WinColor = new(0, 1, 0, 1);

    /// <summary>How long after the fanfare the win panel comes: the line has been in view for about 1.5 s by then.</summary>
    public const float PanelDelay = 0.5f;

    private static string[] OWins => Textos.Triple("O wins!");
    private static string[] XWins => Textos.Triple("X wins!");

    /// <summary>The O pieces in their stack (set in the scene).</summary>
    public HitBox2D[] fichasCirculo = [];

    /// <summary>The X pieces in their stack, as many as the O pieces (set in the scene).</summary>
    public HitBox2D[] fichasX = [];

    /// <summary>The nine cells; entry k is the cell named "k" (set in the scene).</summary>
    public HitBox2D[] casillas = [];

    /// <summary>Holds the end message, its child "Ganar".</summary>
    public SceneObject? animacionTexto;

    /// <summary>The celebration shown at the end.</summary>
    public SceneObject? animacionGanar;

    /// <summary>The kit's win screen, whose object is <see cref="animacionGanar"/>.</summary>
    public WinCelebration? celebracion;

    // The side whose line won, null while none has (and after a tie).
    private int? ganador;

    /// <summary>Its children "CogerFicha", "PonerFicha", "PonerFichaMal", "Empate" and "Ganar" each play one sound.</summary>
    public SceneObject? musica;

    /// <summary>The board: -1 empty, 0 O, 1 X.</summary>
    public int[] fichasEnTablero = [];

    /// <summary>The side to play: 0 O, 1 X.</summary>
    public int turno;

    /// <summary>The piece being dragged, if any.</summary>
    public SceneObject? fichaSeleccionada;

    /// <summary>Where the dragged piece was when it was picked up.</summary>
    public Vector2 posicionInicial;

    /// <summary>While true no piece can be picked up (the game is paused).</summary>
    public bool estaPausado;

    /// <summary>A finger that never moves farther than this from where it touched a piece has tapped it.</summary>
    public const float TapSlop = 24;

    /// <summary>The piece in hand is not under a finger: it was tapped or taken by a key, and waits for a cell.</summary>
    public bool Waiting { get; private set; }

    public string[] ganadorO = [];
    public string[] ganadorX = [];

    private SceneObject? turnoX;
    private SceneObject? turnoO;
    private Button? salir;
    private Vector2 touchedAt;
    private float travelled;

    /// <summary>True once the game has been won or tied.</summary>
    public bool IsOver { get; private set; }

    /// <summary>The game's stage under the manager: the turn indicators and the stack panels.</summary>
    protected SceneObject? GameCanvas { get; private set; }

    public abstract void OnTouchBegin(object[] eventData);

    /// <summary>
    /// Any finger lifted drops the held piece on a free cell under it, or returns it; a finger lifted
    /// where it touched the piece (without moving away) leaves it lifted, waiting for a tap on a cell.
    /// </summary>
    public void OnTouchEnd(object[] eventData)
    {
        if (fichaSeleccionada is null || Waiting)
            return;
        var point = TouchScript.PositionOf(eventData);
        // Once the game is over a piece is not lifted to wait for another move.
        if (!IsOver && MathF.Max(travelled, Vector2.Distance(point, touchedAt)) <= TapSlop)
        {
            Wait(fichaSeleccionada);
            return;
        }
        Drop(point);
    }

    /// <summary>Drops the piece in hand at <paramref name="point"/>: on the free cell there, or back where it came from.</summary>
    protected void Drop(Vector2 point)
    {
        var piece = fichaSeleccionada!;
        Waiting = false;
        SetHeld(piece, false);
        if (!TryDrop(piece, point))
            ReturnPiece(piece);
    }

    /// <summary>Puts <paramref name="piece"/> on the free cell under <paramref name="point"/>, if there is one.</summary>
    protected abstract bool TryDrop(SceneObject piece, Vector2 point);

    /// <summary>Sends <paramref name="piece"/> back to where it was picked up, with the wrong-drop sound.</summary>
    protected abstract void ReturnPiece(SceneObject piece);

    private void Wait(SceneObject piece)
    {
        Waiting = true;
        piece.Position = new Vector3(posicionInicial, 0);
        PaintCellsAtRest();
        SetExitEnabled(true);
    }

    /// <summary>Drags the held piece to the finger and lights the free cell under it in the colour of the side to play.</summary>
    public void OnTouchMove(object[] eventData)
    {
        if (fichaSeleccionada is null)
            return;
        var point = TouchScript.PositionOf(eventData);
        travelled = MathF.Max(travelled, Vector2.Distance(point, touchedAt));
        fichaSeleccionada.Position = new Vector3(point, 0);
        foreach (var cell in casillas)
            Paint(cell, cell.Hits(point) ? SideColor(turno) : CellColor);
    }

    /// <summary>Shows the indicator of the side now to play and passes the turn to it.</summary>
    public virtual void cambiarTurno()
    {
        turnoX?.SetActive(turno == 0);
        turnoO?.SetActive(turno != 0);
        turno = 1 - turno;
        Prompts.Say(Engine, TresEnRayaPrompts.Turn(turno));
    }

    public void desactivarCollidersSiPausa() => estaPausado = true;

    public void activarCollidersSiPausa() => estaPausado = false;

    /// <summary>Offers the automatic player a drag from each piece it may pick up to each free cell, and a few to random places.</summary>
    public void AddTargets(List<AutoTarget> targets)
    {
        if (estaPausado || IsOver || (fichaSeleccionada is not null && !Waiting))
            return;
        var side = turno == 1 ? fichasX : fichasCirculo;
        for (var i = 0; i < fichasCirculo.Length && i < side.Length; i++)
        {
            var piece = side[i];
            if (!piece.On)
                continue;
            var from = Centre(piece.Object);
            foreach (var cell in casillas)
            {
                if (fichasEnTablero[CellIndex(cell)] == WinLines.Empty)
                    targets.Add(new AutoTarget(from, Centre(cell.Object)));
            }
            targets.Add(new AutoTarget(from, new Vector2(Random.Range(0f, Camera.CanvasWidth), Random.Range(0f, Camera.CanvasHeight))));
        }
    }

    protected override void OnEnabled()
    {
        TouchScript.OnTouchBegin += OnTouchBegin;
        TouchScript.OnTouchMove += OnTouchMove;
        TouchScript.OnTouchEnd += OnTouchEnd;
    }

    protected override void OnDisabled()
    {
        TouchScript.OnTouchBegin -= OnTouchBegin;
        TouchScript.OnTouchMove -= OnTouchMove;
        TouchScript.OnTouchEnd -= OnTouchEnd;
    }

    /// <summary>Finds the indicators and the exit button, makes the empty board and the message tables.</summary>
    protected void FindSceneObjects()
    {
        GameCanvas = Object.Find(ObjectNames.CanvasJuego);
        turnoX = GameCanvas?.Find("TurnoX");
        turnoO = GameCanvas?.Find("TurnoO");
        salir = Object.Find(ObjectNames.CanvasCartas)?.Find("Salir")?.GetComponent<Button>();
    }

    protected void NewBoardAndMessages()
    {
        fichasEnTablero = WinLines.EmptyBoard();
        ganadorO = [.. OWins];
        ganadorX = [.. XWins];
    }

    /// <summary>The cell's board entry, from its name "0" to "8".</summary>
    protected static int CellIndex(HitBox2D cell) => int.Parse(cell.Object.Name, CultureInfo.InvariantCulture);

    protected static Color SideColor(int side) => side == 1 ? ColorX : ColorO;

    protected static void Paint(HitBox2D cell, Color color)
    {
        var image = cell.Object.GetComponent<Image>();
        if (image is not null)
            image.Color = color;
    }

    protected void PaintCellsAtRest()
    {
        foreach (var cell in casillas)
            Paint(cell, CellColor);
    }

    /// <summary>The exit button is off while a piece is held, so a child cannot leave mid-drag.</summary>
    protected void SetExitEnabled(bool enabled)
    {
        if (salir is not null)
            salir.Interactable = enabled;
    }

    /// <summary>
    /// Finger 0 picks up a piece of the side to play from under it. Every piece under the finger is
    /// taken in turn, so the last of them is the one held; <paramref name="taken"/> runs for each
    /// before the pick-up sound.
    /// </summary>
    protected void PickUpUnderFinger(object[] eventData, Action<HitBox2D>? taken = null)
    {
        if (TouchScript.FingerOf(eventData) != 0 || estaPausado)
            return;
        var point = TouchScript.PositionOf(eventData);
        if (Waiting && fichaSeleccionada is { } waiting)
        {
            if (casillas.Any(c => c.Hits(point)))
            {
                Drop(point);
                return;
            }
            Waiting = false;
            SetHeld(waiting, false);
            ReturnPiece(waiting);
        }
        touchedAt = point;
        travelled = 0;
        for (var i = 0; i < fichasCirculo.Length; i++)
        {
            var piece = turno == 1 ? fichasX[i] : fichasCirculo[i];
            if (!piece.Hits(point))
                continue;
            if (fichaSeleccionada is not null)
                SetHeld(fichaSeleccionada, false);
            TakeInHand(piece);
            taken?.Invoke(piece);
            PlaySound("CogerFicha");
        }
    }

    /// <summary>
    /// A key pressed on a stack: the next piece of the side to play is taken in hand, or the piece in
    /// hand goes back; the other side's stack answers with the wrong-drop sound.
    /// </summary>
    public void KeyOnStack(int side)
    {
        if (estaPausado || IsOver)
            return;
        if (fichaSeleccionada is { } inHand)
        {
            Waiting = false;
            SetHeld(inHand, false);
            ReturnPiece(inHand);
            return;
        }
        if (side != turno || NextInStack(side) is not { } piece)
        {
            PlaySound("PonerFichaMal");
            return;
        }
        TakeByKey(Centre(piece.Object));
    }

    /// <summary>A key pressed on a cell: the piece in hand is dropped there, or one's own piece on it is taken in hand.</summary>
    public void KeyOnCell(int cell)
    {
        if (estaPausado || IsOver)
            return;
        var centre = Centre(casillas[cell].Object);
        if (fichaSeleccionada is not null)
        {
            Drop(centre);
            return;
        }
        TakeByKey(centre);
        if (fichaSeleccionada is null)
            PlaySound("PonerFichaMal");
    }

    /// <summary>Whether <paramref name="side"/> still has a piece in its stack.</summary>
    public bool HasStackPiece(int side) => NextInStack(side) is not null;

    /// <summary>
    /// Whether a press on a place of the cursor would make a move now (what the one-switch scan stops
    /// on): the stack of the side to play while no piece is in hand, a free cell while one is, and,
    /// once that side's stack is empty (three pieces), a cell holding one of its pieces.
    /// </summary>
    public bool MovesFrom(int cell, int side)
    {
        if (estaPausado || IsOver)
            return false;
        if (cell < 0)
            return fichaSeleccionada is null && side == turno && HasStackPiece(side);
        var on = fichasEnTablero[CellIndex(casillas[cell])];
        return fichaSeleccionada is not null ? on == WinLines.Empty : on == turno && !HasStackPiece(turno);
    }

    private HitBox2D? NextInStack(int side)
    {
        var panel = GameCanvas?.Find(side == 1 ? "PanelX" : "PanelCirculo");
        return (side == 1 ? fichasX : fichasCirculo).FirstOrDefault(p => p.On && p.Object.Parent == panel);
    }

    private void TakeByKey(Vector2 point)
    {
        OnTouchBegin([point, 0]);
        if (fichaSeleccionada is { } piece)
            Wait(piece);
    }

    /// <summary>A piece taken by a key is carried by the cursor, lighting the free cell it is over.</summary>
    protected override void OnLateUpdate()
    {
        if (!Waiting || fichaSeleccionada is not { } piece || !Engine.Focus.RingShown || Engine.Focus.Focused is not BoardSpot spot)
            return;
        var at = spot.FocusRect.Center;
        if (new Vector2(piece.Position.X, piece.Position.Y) == at)
            return;
        piece.Position = new Vector3(at, 0);
        foreach (var cell in casillas)
            Paint(cell, cell.Hits(at) ? SideColor(turno) : CellColor);
    }

    protected void PlaySound(string name) => musica?.Find(name)?.GetComponent<SoundPlayer>()?.Play();

    /// <summary>Takes the piece in hand: it is drawn above everything on the board while dragged.</summary>
    protected void TakeInHand(HitBox2D piece)
    {
        SetExitEnabled(false);
        fichaSeleccionada = piece.Object;
        var p = piece.Object.Position;
        posicionInicial = new Vector2(p.X, p.Y);
        SetHeld(piece.Object, true);
    }

    protected static void SetHeld(SceneObject piece, bool inHand)
    {
        var token = piece.GetComponent<TokenView>();
        if (token is not null)
            token.Held = inHand;
    }

    protected void RecordPlace(int cell, int from) =>
        Engine.Events.Record(new PlaceEvent(WinLines.Letter(turno), cell, from));

    /// <summary>The common end of a win: indicators away, the line in green, the message in the winner's colour.</summary>
    protected void AnnounceWinner(int side, int casilla1, int casilla2, int casilla3)
    {
        IsOver = true;
        ganador = side;
        turnoX?.Hide();
        turnoO?.Hide();
        Paint(casillas[casilla1], WinColor);
        Paint(casillas[casilla2], WinColor);
        Paint(casillas[casilla3], WinColor);
        var language = ModificarMenu.idioma;
        if (side == 1)
            ShowEndMessage(Idiomas.Pick(ganadorX, language), ColorX);
        else
            ShowEndMessage(Idiomas.Pick(ganadorO, language), ColorO);
        Prompts.Say(Engine, TresEnRayaPrompts.Win(side));
        Engine.Events.Record(new LineWinEvent(WinLines.Letter(side), new[] { casilla1, casilla2, casilla3 }));
        StartRoutine(animacionesFinPartida(1));
    }

    protected void EndAsTie() => IsOver = true;

    protected void ShowEndMessage(string text, Color color)
    {
        var label = animacionTexto?.Find(ObjectNames.Ganar)?.GetComponent<Label>();
        if (label is null)
            return;
        label.Text = text;
        label.Color = color;
        label.Align = ganador is null ? TextAlign.Center : TextAlign.Left;
        label.Object.LocalPosition = Vector3.Zero;
        // The winner's piece beside the words, so that an O is never read as a nought; the two stand
        // together in the middle of the ribbon (the words' width is judged from their length).
        if (animacionTexto?.Find("Pieza")?.GetComponent<TokenView>() is not { } piece)
            return;
        piece.Object.SetActive(ganador is not null);
        if (ganador is not int side)
            return;
        piece.Side = side;
        const float gap = 20;
        var words = text.Length * label.FontSize * 0.5f;
        var left = -(piece.Size.X + gap + words) / 2;
        piece.Object.LocalPosition = new Vector3(left + (piece.Size.X / 2), 0, 0);
        label.Object.LocalPosition = new Vector3(left + piece.Size.X + gap + (label.Size.X / 2), 0, 0);
    }

    public abstract IEnumerator<Wait> animacionesFinPartida(float time);

    /// <summary>The end fanfare: the "Ganar" sound, the message popping in, the celebration.</summary>
    protected void Celebrate()
    {
        PlaySound(ObjectNames.Ganar);
        animacionTexto?.Find(ObjectNames.Ganar)?.GetComponent<TextEffect>()?.Play();
        animacionTexto?.Show();
        // The winning line stays in view a moment longer before the panel comes over the board.
        celebracion?.Show(ganador is int side ? (list, c, half) => TicTacToeArt.Token(list, side, c, half * 0.85f) : null, delaySeconds: PanelDelay);
    }

    /// <summary>Switches off the hit boxes of every piece of both sides: nothing can be picked up any more.</summary>
    protected void LockAllPieces()
    {
        foreach (var piece in fichasCirculo)
            piece.On = false;
        foreach (var piece in fichasX)
            piece.On = false;
    }

    private static Vector2 Centre(SceneObject o) => new(o.Position.X, o.Position.Y);
}
