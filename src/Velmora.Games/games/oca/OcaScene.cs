/*
 * Build lays out the whole goose game scene in one pass: helper methods create the board, pieces,
 * cards, panels and die frame, and their results are handed to a single GM. The GM reaches the
 * rest by child name ("ImagenFondo", "TextoPantalla", "CASILLAS", "Imagen2"), so the names given
 * here must match the lookups in its methods. Squares are indexed by board order; pieces, cards
 * and colours are indexed by player number. Views that watch the game are linked to the GM last,
 * once it exists.
 */
using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Games.Kit;
using Velmora.Games.Oca.Screen;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca;

/// <summary>
/// The scene "Oca": the board seen from above, the pieces, the player cards on the left, the message
/// over the board, the die on the right, the full-screen pictures, the win panel and the pause.
/// </summary>
public static class OcaScene
{
    /// <summary>
    /// Canvas coordinates, shared by the message panel, its text and the turn mark, so moving the
    /// centre moves all three.
    /// </summary>
    public static readonly Vector2 MessageCentre = new(890, 95);
    public static readonly Vector2 MessageSize = new(1090, 130);
    /// <summary>
    /// Spans x 1420 to 1890 and y 200 to 760; the die rig, the wooden frame and the hand hint all
    /// take their place from it.
    /// </summary>
    public static readonly RectF DieView = new(1420, 200, 470, 560);

    private const float CardX = 140;
    /// <summary>
    /// One card centre per player number, so it needs an entry for each of OcaRules.Players. The
    /// centres are 222 apart and a card is 210 high, which leaves a gap of 12.
    /// </summary>
    private static readonly float[] CardY = [282, 504, 726, 948];
    private static readonly Vector2 CardSize = new(240, 210);

    /// <summary>
    /// Run once per scene. The order matters where one part feeds another: squares and pieces come
    /// before the views that draw them, and the GM comes after everything its fields refer to.
    /// </summary>
    public static void Build(Scene scene)
    {
        scene.Engine.Background = Color.FromRgba(120, 196, 140);
        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
        // An invalid language falls back to English, because Pieces uses this value as an index
        // into GM.NombresFichas.
        var idioma = Idiomas.IsValid(ModificarMenu.idioma) ? ModificarMenu.idioma : Idiomas.Ingles;

        var camara = BoardCamera(scene);
        var fichas = Squares(scene);
        var jugadores = Pieces(scene, idioma);
        var board = scene.CreateObject("Tablero").AddComponent<BoardView>();
        board.Squares = fichas;
        board.Object.StillInWorld = true;
        var pieces = board.Object.AddChild("Fichas").AddComponent<PiecesView>();
        // These are the same objects the GM moves and hides through jugadores, so the view follows
        // each glide without being told.
        pieces.Pieces = jugadores;

        var gameCanvas = scene.CreateObject("gameCanvas");
        var canvasFichas = scene.CreateObject("canvasFichas");
        Message(scene, canvasFichas);
        var boxGUI = PlayerCards(scene, canvasFichas);
        var canvasJuego = MovePanel(scene);
        var canvasGanar = WinPanel(scene, nav);
        var vistaDado = DieViewFrame(scene);
        var mano = Widgets.Node(null, scene, "manoUnJugador", DieView.Center + new Vector2(0, 230));
        mano.AddComponent<HandHint>().Target = DieView.Center;
        // Hidden until the GM's mostrarManoSiToca finds that it is the turn of a lone child
        // playing against the computer.
        mano.Hide();

        var sonidos = scene.CreateObject("Sonidos");
        // Two players, so that a step sound does not need the clip of the other one. The step clip
        // is set here once, since the GM's Deslizar only calls Play.
        var element = sonidos.AddComponent<SoundPlayer>();
        var pasos = sonidos.AddComponent<SoundPlayer>();
        pasos.SetClip("Sonidos/paso");

        HudCorner.Add(scene, nav, new PauseLayout(new Vector2(960, 540), 60, Restart: true, Menu: true));

        var audio = scene.Engine.Audio;
        var rig = DiceRig.AddTo(scene, DieView);
        // Takes the same name that the GM's Deslizar passes to DestroyAllWithTag when it clears
        // the used die. All four entries of dados share this one template.
        var dieTemplate = rig.ThrowControl(ObjectNames.Swipe);
        // The fields are filled before the component is added to its object, because OnStart uses
        // the sound player, pieces, icons and panels straight away.
        var gm = new GM
        {
            camara = camara,
            fichas = fichas,
            jugadores = jugadores,
            boxGUI = boxGUI,
            fichasOca = OcaPictures.Icons(OcaPictures.IconKind.Normal),
            fichasPosada = OcaPictures.Icons(OcaPictures.IconKind.Posada),
            fichasPozo = OcaPictures.Icons(OcaPictures.IconKind.Pozo),
            fichasCarcel = OcaPictures.Icons(OcaPictures.IconKind.Carcel),
            dados = [dieTemplate, dieTemplate, dieTemplate, dieTemplate],
            dado = OcaPictures.DieFaces(),
            audioSourceElement = element,
            audioSourceMoverficha = pasos,
            gameCanvas = gameCanvas,
            canvasFichas = canvasFichas,
            canvasJuego = canvasJuego,
            canvasGanar = canvasGanar,
            animacionOca = OcaCards.Oca,
            animacionDados = OcaCards.Dados,
            animacionPuente = OcaCards.Puente,
            animacionPozo = OcaCards.Pozo,
            animacionCarcel = OcaCards.Carcel,
            animacionLaberinto = OcaCards.Laberinto,
            animacionPosada = OcaCards.Posada,
            animacionMuerte = OcaCards.Muerte,
            animacionGanar = OcaCards.Ganar,
            SonidoDado = audio.Load("Sonidos/dado"),
            SonidoOca = audio.Load("Sonidos/oca"),
            SonidoPuente = audio.Load("Sonidos/puente"),
            SonidoMuerte = audio.Load("Sonidos/muerte"),
            SonidoPosada = audio.Load("Sonidos/posada"),
            SonidoGanar = audio.Load("Sonidos/ganar"),
            manoUnJugador = mano,
            vistaDado = vistaDado,
            camaraDado = rig.Camera.Lens,
        };
        scene.CreateObject("GM").AddComponent(gm);
        for (var j = 0; j < boxGUI.Length; j++)
        {
            // boxGUI holds the icons, so the parent is the player's card, and the glow surrounds
            // the card as a whole. Its draw order of 4 is just below the card's 5.
            var glow = boxGUI[j].Object.Parent!.AddComponent<TurnGlow>();
            glow.Size = CardSize;
            glow.DrawOrder = 4;
            // A for loop has one variable for all its turns. Without this copy each lambda would
            // read j after the loop, when it equals boxGUI.Length, and no card would match the
            // turn.
            var player = j;
            // Asked again whenever the glow needs it, so it follows the turn by itself and goes
            // out once the game is won.
            glow.Active = () => gm.turno == player && !gm.Terminado;
        }
        // The pieces view was made before the GM, so its link is set only now; until then it draws
        // the pieces without a hop.
        pieces.Game = gm;
        var steps = scene.CreateObject("CuentaPasos");
        steps.Sprite = true;
        steps.AddComponent<StepCountView>().Game = gm;
    }

    private static Camera BoardCamera(Scene scene)
    {
        var o = scene.CreateObject("Camara");
        o.Position = new Vector3(0, OcaLayout.CameraHeight, 0);
        var camera = o.AddComponent<Camera>();
        camera.Mode = CameraMode.TopDown;
        camera.FieldOfView = OcaLayout.BoardFieldOfView;
        camera.LookStraightDown(0);
        camera.GroundReach = OcaLayout.CameraReach;
        return camera;
    }

    /// <summary>
    /// Creates the squares in board order. The GM glides a piece to fichas[index], taking both
    /// position and rotation from the square, and reads the names back in this order to build its
    /// rules, so index and name must both follow OcaBoard.Casillas.
    /// </summary>
    private static SceneObject[] Squares(Scene scene)
    {
        var parent = scene.CreateObject("Casillas");
        var squares = new SceneObject[OcaBoard.NumeroCasillas];
        for (var i = 0; i < squares.Length; i++)
        {
            var o = parent.AddChild(OcaBoard.Casillas[i]);
            o.Position = OcaLayout.PositionOf(i);
            o.Rotation = OcaLayout.RotationOf(i);
            squares[i] = o;
        }
        return squares;
    }

    /// <summary>
    /// Creates a piece for every seat, all on the same start place, where PiecesView spreads them
    /// apart. Seats that take no part are hidden later by the GM's OnStart.
    /// </summary>
    private static SceneObject[] Pieces(Scene scene, int idioma)
    {
        var parent = scene.CreateObject("Jugadores");
        var pieces = new SceneObject[OcaRules.Players];
        // Read once, before the loop, because the property builds all its arrays anew on each
        // access. In English these are the Spanish names until the GM renames the pieces.
        var names = GM.NombresFichas[idioma];
        for (var j = 0; j < pieces.Length; j++)
        {
            var o = parent.AddChild(names[j]);
            o.Position = OcaLayout.StartPosition;
            o.Rotation = OcaLayout.StartRotation;
            // PiecesView looks the token up under this child name and compares its Jugador with
            // the GM's turno to find the moving piece.
            var token = o.AddChild(ObjectNames.Imagen).AddComponent<PieceToken>();
            token.Jugador = j;
            token.Color = OcaPictures.Colores[j];
            token.Mark = PlayerMark.ForColour(token.Color);
            pieces[j] = o;
        }
        return pieces;
    }

    private static void Message(Scene scene, SceneObject canvasFichas)
    {
        var fondo = Widgets.Panel(scene, canvasFichas, "ImagenFondo", MessageCentre, MessageSize, Palette.Panel, 5, 0.5f);
        fondo.Object.Sprite = true;
        // Shifted right by one mark radius and narrowed by 40 plus four radii, to leave room for
        // the turn mark at the left. The text stays empty until the GM's mensaje sets it.
        var texto = Widgets.Text(scene, fondo.Object, "TextoPantalla", MessageCentre + new Vector2(TurnMark.Radius, 0), "", 60, Palette.Amarillo, 6, MessageSize.X - 40 - (4 * TurnMark.Radius));
        texto.Outline = 6;
        // Stands 70 inside the panel's left edge: 890 - 545 + 70 gives x 415.
        var mark = Widgets.Node(fondo.Object, scene, "Marca", MessageCentre - new Vector2((MessageSize.X / 2) - 70, 0)).AddComponent<TurnMark>();
        mark.Text = texto;
        mark.DrawOrder = 6;
        mark.Object.Sprite = true;
        texto.OutlineColor = SquareArt.Ink;
        // The GM's mensaje plays this effect with each new text.
        texto.Object.AddComponent<TextEffect>().Duration = 0.5f;
    }

    /// <summary>
    /// Returns the icons, not the cards, since the GM swaps the icon pictures directly and finds
    /// the card and its numbers by name. Children are placed in canvas coordinates, so each
    /// position starts from the card's centre.
    /// </summary>
    private static Platform.Image[] PlayerCards(Scene scene, SceneObject canvasFichas)
    {
        var icons = new Platform.Image[OcaRules.Players];
        for (var j = 0; j < icons.Length; j++)
        {
            var centre = new Vector2(CardX, CardY[j]);
            var colour = OcaPictures.Colores[j];
            // The card's shapes are drawn again over its pulsing glow each frame: each is laid from a picture of its own.
            var card = Widgets.Panel(scene, canvasFichas, GM.NombresPanel[j], centre, CardSize, Palette.Panel, 5, 0.22f);
            card.Object.Sprite = true;
            Widgets.Panel(scene, card.Object, "Borde", centre - new Vector2(0, 100), new Vector2(240, 16), colour, 6, 1, false).Object.Sprite = true;
            var icon = Widgets.Panel(scene, card.Object, "Icono", centre - new Vector2(0, 40), new Vector2(150, 110), Color.White, 6, 0, false);
            icon.Object.Sprite = true;
            icons[j] = icon;
            var number = Widgets.Text(scene, card.Object, "CASILLAS", centre + new Vector2(0, 70), "63", 60, colour, 6, 220);
            number.Outline = 5;
            number.OutlineColor = SquareArt.Ink;
            // A child of the number, not of the card: the GM's EtiquetaCasillas looks for it under
            // "CASILLAS". Hiding the number would take this word with it.
            var label = Widgets.Text(scene, number.Object, ObjectNames.Texto, centre + new Vector2(0, 26), "", 28, SquareArt.Ink, 6, 220);
            label.Outline = 0;
        }
        return icons;
    }

    /// <summary>
    /// The move panel of the close view: the columns beside it, with the rolled face on one card in
    /// the right-hand one (where the die stands in the board view), big ("Imagen") and again smaller
    /// under it ("Imagen2").
    /// </summary>
    private static SceneObject MovePanel(Scene scene)
    {
        var canvas = scene.CreateObject("canvasJuego");
        var (_, right) = Columns(scene, canvas);
        // Taken from the right column, so the face card stays centred there if the close viewport
        // changes.
        var x = right.Center.X;
        var dado = Widgets.Node(canvas, scene, ObjectNames.Dado, new Vector2(x, 640));
        // Over the moving ground, the panel and the faces are laid from pictures of their own.
        Widgets.Panel(scene, dado, "Marco", new Vector2(x, 640), new Vector2(340, 700), Palette.Panel, 6, 0.12f).Object.Sprite = true;
        // Both faces start without a picture; the GM's tirarDado gives them the one for the roll.
        // The big face covers y 365 to 635 and the small one 735 to 905, inside the frame's 290 to
        // 990.
        Widgets.Panel(scene, dado, ObjectNames.Imagen, new Vector2(x, 500), new Vector2(270, 270), Color.White, 8, 0, false).Object.Sprite = true;
        Widgets.Panel(scene, dado, "Imagen2", new Vector2(x, 820), new Vector2(170, 170), Color.White, 8, 0, false).Object.Sprite = true;
        canvas.Hide();
        return canvas;
    }

    /// <summary>The kit's win panel; the close view's columns stay beside it.</summary>
    private static SceneObject WinPanel(Scene scene, cambioDeEscenas nav)
    {
        var canvas = WinCelebration.Add(scene, "canvasGanar", nav, OcaCards.WinOrder).Object;
        Columns(scene, canvas);
        return canvas;
    }

    /// <summary>The wooden columns left and right of the close view.</summary>
    private static (RectF Left, RectF Right) Columns(Scene scene, SceneObject canvas)
    {
        // The columns fill what the close viewport leaves free: from 0 to its left edge, and from
        // its right edge to the canvas width. Each canvas that calls this gets its own pair, so
        // the columns show and hide with it.
        var view = OcaLayout.CloseViewport;
        var left = new RectF(0, 0, view.X, view.Height);
        var right = new RectF(view.Right, 0, Camera.CanvasWidth - view.Right, view.Height);
        Widgets.Panel(scene, canvas, "ColumnaIzquierda", left.Center, left.Size, Palette.Wood, 5, 0, false);
        Widgets.Panel(scene, canvas, "ColumnaDerecha", right.Center, right.Size, Palette.Wood, 5, 0, false);
        var goose = Widgets.Panel(scene, canvas, "Ganso", left.Center, new Vector2(300, 300), Color.White, 6, 0, false);
        // Drawn by code at the size of the rectangle it is given, so the goose scales with its
        // panel.
        goose.Picture = new Picture("oca-ganso", (l, r, _) => SquareArt.Goose(l, r.Center, r.Width));
        goose.Object.Sprite = true;
        return (left, right);
    }

    /// <summary>A wooden frame round the die view; the die camera draws the die inside it.</summary>
    private static SceneObject DieViewFrame(Scene scene)
    {
        var frame = Widgets.Node(null, scene, "VistaDado", DieView.Center);
        var look = frame.AddComponent<FrameView>();
        look.Size = DieView.Size;
        // Below the panels, which start at 5, so they are drawn over the frame where they meet.
        look.DrawOrder = 2;
        return frame;
    }
}
