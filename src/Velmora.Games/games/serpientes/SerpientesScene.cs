/*
 * Creates the objects of the snakes-and-ladders scene and hands them to a GMSerpientes manager
 * through its fields. Build runs in dependency order: the squares give the snake courses their end
 * points, the board draws those courses, the dice rig supplies the throw controls, and the
 * navigation component must exist before the win and corner panels. One jump table feeds squares,
 * courses and board, so tags, curves and drawn ladders agree. Node places objects for this class
 * and for SerpientesPanels.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Games.Kit;
using Velmora.Games.Serpientes.Screen;
using Velmora.Games.Shell.Navigation;
using Velmora.Platform;
using Velmora.Rules.Serpientes;

namespace Velmora.Games.Serpientes;

/// <summary>The scene "Serpientes": what it holds, and how the manager is wired to it.</summary>
public static class SerpientesScene
{
    public static void Build(Scene scene)
    {
        var backdrop = Node(scene, null, "Fondo", new Vector2(Camera.CanvasWidth / 2, Camera.CanvasHeight / 2)).AddComponent<GameBackdrop>();
        backdrop.DrawOrder = -100;
        backdrop.Object.Still = true;

        var gm = scene.CreateObject("GMSerpientes").AddComponent<GMSerpientes>();
        // Indexed by square number; for a snake's head the entry is the square of its tail.
        var jumps = SerpientesBoard.CrearPosicionAMover();
        gm.casillas = Squares(scene, jumps);
        // ToArray runs the lazy query once; without it each pass would create the course objects
        // again. The courses are handed out by position below, so SnakeHeads must run 14, 45, 54,
        // 58, 69, 92, 95, 98.
        var courses = SerpientesBoard.SnakeHeads.Select(h => Course(scene, gm.casillas, h, jumps[h])).ToArray();
        (gm.path14, gm.path45, gm.path54, gm.path58) = (courses[0], courses[1], courses[2], courses[3]);
        (gm.path69, gm.path92, gm.path95, gm.path98) = (courses[4], courses[5], courses[6], courses[7]);

        gm.Tablero = Board(scene, jumps, courses);
        // The array index is the seat, and the manager relies on that order.
        gm.fichas = [.. Enumerable.Range(0, SerpientesRules.Seats).Select(s => Piece(scene, s))];
        var dice = DiceRig.AddTo(scene, SerpientesLayout.DieView);
        // Over the backdrop's gap and beside the board, so the still backdrop and board make one picture under it.
        dice.Camera.Lens.InterfaceOrder = 0;
        // One throw control per seat, all made by the same dice rig.
        gm.swipDado = [.. Enumerable.Range(0, SerpientesRules.Seats).Select(_ => dice.ThrowControl())];
        gm.colisionDado = scene.CreateObject("ColisionDado").AddComponent<DieGlow>();
        // Stays off until a throw is offered, since the glow tells the player that the die may be
        // tapped.
        gm.colisionDado.Enabled = false;
        gm.caraTirada = Node(scene, null, "CaraTirada", SerpientesLayout.DieView.Center).AddComponent<RolledFace>();
        gm.caraTirada.Size = SerpientesLayout.DieView.Size;
        gm.caraTirada.Object.Sprite = true;

        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
        SerpientesPanels.Cards(scene, gm);
        SerpientesPanels.Prompt(scene, gm);
        SerpientesPanels.BackToStart(scene, gm);
        SerpientesPanels.Win(scene, gm, nav);
        SerpientesPanels.Corner(scene, nav);

        // The hand starts at (1770, 476), beside the die's centre at (1620, 306), which is its
        // target. The manager keeps only the object, to show and hide it.
        var hand = Node(scene, null, "Mano", SerpientesLayout.DieView.Center + new Vector2(150, 170)).AddComponent<HandHint>();
        hand.Target = SerpientesLayout.DieView.Center;
        gm.animacionmano = hand.Object;
        gm.animacionmano.Hide();

        var sounds = scene.CreateObject("Sonidos");
        gm.serpiente = Sound(sounds, "serpiente", "Sonidos/serpiente");
        gm.mover = Sound(sounds, "mover", "Sonidos/paso");
        gm.escalera = Sound(sounds, "escalera", "Sonidos/escalera");
        // A null clip makes Sound skip SetClip, so this player starts with no clip.
        gm.sonidoNumeroDado = Sound(sounds, "sonidoNumeroDado", null);
    }

    /// <summary>
    /// The point is in canvas coordinates even when there is a parent: Board nests two nodes that
    /// both use the die view's centre. A null parent puts the object at the top level.
    /// </summary>
    internal static SceneObject Node(Scene scene, SceneObject? parent, string name, Vector2 at)
    {
        var o = scene.CreateObject(name, parent);
        o.Position = new Vector3(at, 0);
        return o;
    }

    /// <summary>
    /// The array index equals the square number, with 0 as the start pad, so squares[14] is square
    /// 14 and needs no offset. Squares that are neither ladder foot nor snake head get no tag.
    /// </summary>
    private static SceneObject[] Squares(Scene scene, int[] jumps)
    {
        var root = scene.CreateObject("Casillas");
        var squares = new SceneObject[SerpientesBoard.NumeroCasillas];
        for (var n = 0; n < squares.Length; n++)
        {
            var square = Node(scene, root, n.ToString(CultureInfo.InvariantCulture), SerpientesLayout.Square(n));
            if (SerpientesBoard.IsLadderFoot(jumps, n))
                square.Tag = ObjectNames.Escalera;
            else if (SerpientesBoard.IsSnakeHead(jumps, n))
                square.Tag = ObjectNames.Serpiente;
            squares[n] = square;
        }
        return squares;
    }

    /// <summary>A snake's course as scene points from its head to its tail; the first point carries the head's number.</summary>
    private static SceneObject[] Course(Scene scene, SceneObject[] squares, int head, int tail)
    {
        var path = scene.CreateObject("path" + head);
        var from = new Vector2(squares[head].Position.X, squares[head].Position.Y);
        var to = new Vector2(squares[tail].Position.X, squares[tail].Position.Y);
        // The parity of the head's number picks the side of the wave: 14 gives 1 and 45 gives -1,
        // so the two bend opposite ways.
        var points = SnakeCourse.Points(from, to, head % 2 == 0 ? 1 : -1);
        // Head 14 yields points named "14", "14-1", "14-2" and so on, all under "path14".
        return [.. points.Select((p, i) => Node(scene, path, i == 0 ? head.ToString(CultureInfo.InvariantCulture) : head + "-" + i, p))];
    }

    /// <summary>
    /// The board view gets the very course objects the manager holds, so the drawn bodies and the
    /// manager's paths share their points. Each seat's roll effect lies on the same die view
    /// rectangle and starts hidden; they differ only in colour.
    /// </summary>
    private static SceneObject Board(Scene scene, int[] jumps, SceneObject[][] courses)
    {
        var board = Node(scene, null, "Tablero", SerpientesLayout.Board.Center);
        board.Still = true;
        var view = board.AddComponent<BoardView>();
        view.Size = SerpientesLayout.Board.Size;
        view.Jumps = jumps;
        view.Snakes = courses;
        for (var seat = 0; seat < SerpientesRules.Seats; seat++)
        {
            var holder = Node(scene, board, seat.ToString(CultureInfo.InvariantCulture), SerpientesLayout.DieView.Center);
            var fx = Node(scene, holder, RollEffect.Name, SerpientesLayout.DieView.Center).AddComponent<RollEffect>();
            fx.Size = SerpientesLayout.DieView.Size;
            fx.Colour = SerpientesPanels.SeatColour(seat);
            fx.DrawOrder = 6;
            fx.Object.Hide();
        }
        return board;
    }

    /// <summary>A piece "s" at the start; its sprite child "s" sits a little off centre, its animation player is "Ficha".</summary>
    private static SceneObject Piece(Scene scene, int seat)
    {
        var name = seat.ToString(CultureInfo.InvariantCulture);
        // The first piece creates the "Fichas" root and later ones find it by name, so all pieces
        // share one parent.
        var piece = Node(scene, scene.FindByName("Fichas") ?? scene.CreateObject("Fichas"), name, SerpientesLayout.Square(0));
        var sprite = piece.AddChild(name);
        sprite.Sprite = true;
        // The offset belongs to the sprite, so the piece itself can stand exactly on a square's
        // centre. At the start the piece is at (240, 992) and seat 0's sprite at (220, 976).
        sprite.LocalPosition = new Vector3(SerpientesLayout.SeatOffsets[seat], 0);
        var view = sprite.AddComponent<PieceView>();
        view.Size = new Vector2(PieceView.Radius * 2, PieceView.Radius * 2);
        view.Colour = SerpientesPanels.SeatColour(seat);
        // PieceView looks for this child by name under the sprite; without it the piece would
        // still move but never hop.
        sprite.AddChild(PieceView.AnimatorChild).AddComponent<Animator>();
        return piece;
    }

    /// <summary>
    /// Each sound gets its own child and player, so setting one clip leaves the others as they are.
    /// </summary>
    private static SoundPlayer Sound(SceneObject parent, string name, string? clip)
    {
        var player = parent.AddChild(name).AddComponent<SoundPlayer>();
        if (clip is not null)
            player.SetClip(clip);
        return player;
    }
}
