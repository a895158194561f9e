/*
 * Builds the whole object tree of both tic-tac-toe games through one generic routine; the variants
 * differ only in manager type and pieces per side. The manager is created first, and the helpers
 * then fill its fields with the hit boxes, sounds and end-of-game objects they make. Components
 * that need the game get it by reference, while the stack panels are looked up again by name, so
 * they must exist before the board spots are added. Positions are absolute canvas coordinates,
 * even for nested nodes, and the order constants in TicTacToeArt decide what covers what.
 */
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Language;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Games.TresEnRaya.Screen;
using Velmora.Platform;

namespace Velmora.Games.TresEnRaya;

/// <summary>
/// The scenes "TresEnRaya" and "TresEnRayaTresFichas": the board in the middle, O's stack on the
/// left and X's on the right, the turn banner on top, and the exit, restart and pause buttons.
/// </summary>
public static class TicTacToeScenes
{
    /// <summary>
    /// WinLineView also scales by this: the winning line runs 0.38 of a cell, about 87 pixels, past
    /// the outer two centres.
    /// </summary>
    public const float CellSize = 230;
    /// <summary>
    /// Neighbouring centres are CellSize + CellGap = 256 apart, so cell 0 lies at (704, 344) and
    /// cell 5 at (1216, 600).
    /// </summary>
    public const float CellGap = 26;
    public const float TokenSize = 130;

    public static readonly Vector2 BoardCentre = new(960, 600);

    /// <summary>The stacks stand a little lower than the board, clear of the corner buttons above them.</summary>
    public const float StackCentreY = 615;

    /// <summary>
    /// Each name serves both as the child object's name and as the clip's file name, except Ganar,
    /// whose clip is "ganar". Renaming an entry therefore changes which clip is loaded.
    /// </summary>
    private static readonly string[] Sounds = ["CogerFicha", "PonerFicha", "PonerFichaMal", "Empate", ObjectNames.Ganar];

    /// <summary>Classic tic-tac-toe, with five pieces a side.</summary>
    public static void BuildTresEnRaya(Scene scene) => Build<GMTresEnRaya>(scene, 5);

    /// <summary>Three-piece tic-tac-toe.</summary>
    public static void BuildTresEnRayaTresFichas(Scene scene) => Build<GMTresEnRayaTresFichas>(scene, 3);

    /// <summary>The centre of cell k; cells are numbered row by row from the top left.</summary>
    public static Vector2 CellCentre(int k) =>
        BoardCentre + (new Vector2((k % 3) - 1, (k / 3) - 1) * (CellSize + CellGap));

    /// <summary>
    /// The type parameter picks the rules and also names the root object. AddHints tests the
    /// manager's type to decide whether the three-piece hints are added.
    /// </summary>
    private static void Build<T>(Scene scene, int piecesPerSide)
        where T : TicTacToeManager, new()
    {
        // Between moves only the end celebration moves: the rest is shown from one picture, painted again after each move.
        scene.Still = true;
        Backdrop.Add(scene);
        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
        // Its events are static, so a second instance in the scene would raise each touch twice.
        scene.CreateObject("Touch").AddComponent<TouchScript>();

        var root = scene.CreateObject(typeof(T).Name);
        var gm = root.AddComponent<T>();
        var canvas = root.AddChild(ObjectNames.CanvasJuego);
        AddBoard(scene, canvas, gm);
        gm.fichasCirculo = AddStack(scene, canvas, "PanelCirculo", 0, 250, piecesPerSide);
        gm.fichasX = AddStack(scene, canvas, "PanelX", 1, 1670, piecesPerSide);
        AddHints(scene, canvas, gm);
        AddBanner(scene, canvas, "TurnoX", 1, "X plays");
        AddBanner(scene, canvas, "TurnoO", 0, "O plays");

        var cards = root.AddChild(ObjectNames.CanvasCartas);
        // The click action starts empty because the Exit component lives on the button's own
        // object and can only be added once the button exists; it is subscribed a few lines below.
        var salir = Widgets.Button(scene, cards, "Salir", HudCorner.Back, HudCorner.ButtonSize, Palette.Leave, () => { }, picture: Icons.Back, order: TicTacToeArt.ButtonOrder).Named(Prompt.Back).ScannedAfterChoices();
        var exit = salir.Object.AddComponent<Exit>();
        exit.toMainMenu = false;
        exit.sceneName = SceneNames.MenuTresRaya;
        salir.Clicked += exit.onTouchExit;
        Widgets.Button(scene, cards, "Reiniciar", new Vector2(1810, 95), HudCorner.ButtonSize, Palette.Restart, nav.reiniciarEscena, picture: Icons.Restart, order: TicTacToeArt.ButtonOrder).Named(Prompt.PlayAgain).ScannedAfterChoices();

        // The names must match those given to AddStack above, since the panels are found by name.
        BoardSpot.AddAll(gm, canvas.Find("PanelCirculo")!, canvas.Find("PanelX")!);
        AddEnd(scene, root, gm, nav);
        var musica = root.AddChild("Musica");
        // The win plays the fanfare that every game shares.
        foreach (var name in Sounds)
            musica.AddChild(name).AddComponent<SoundPlayer>().SetClip("Sonidos/" + (name == ObjectNames.Ganar ? "ganar" : name));
        gm.musica = musica;

        // PauseOrder (60) puts the panel above the celebration (35) and the end message (40),
        // while its button sits with the other corner buttons at 20.
        var pause = PausePanel.Add(scene, nav, new PauseLayout(new Vector2(960, 540), TicTacToeArt.PauseOrder) { ButtonParent = cards, ButtonOrder = TicTacToeArt.ButtonOrder });
        pause.Changed = paused =>
        {
            if (paused)
                gm.desactivarCollidersSiPausa();
            else
                gm.activarCollidersSiPausa();
        };

        // Esc resumes a paused game, else leaves as the exit button would (not while a piece is held).
        scene.CreateObject("Teclas").AddComponent<BackKey>().OnBack = () => pause.Back(() =>
        {
            // Esc calls the exit directly instead of going through the button, so the button's
            // state has to be tested here.
            if (salir.Interactable)
                exit.onTouchExit();
        });
    }

    private static void AddBoard(Scene scene, SceneObject canvas, TicTacToeManager gm)
    {
        // Three cells, two gaps and a 40-pixel rim on each side: 690 + 52 + 80 = 822.
        var span = (3 * CellSize) + (2 * CellGap) + 80;
        var board = Widgets.Node(canvas, scene, "Tablero", BoardCentre);
        var image = board.AddComponent<Image>();
        image.Size = new Vector2(span, span);
        image.Picture = TicTacToeArt.Board;
        image.Color = TicTacToeArt.BoardColour;
        image.DrawOrder = TicTacToeArt.BoardOrder;

        // The index must follow CellCentre's numbering. WinLineView filters this array in order
        // and takes the first and third matches as the line's ends, so 2, 4, 6 is drawn from cell
        // 2 to cell 6.
        gm.casillas = new HitBox2D[9];
        for (var k = 0; k < 9; k++)
        {
            var cell = Widgets.Node(board, scene, k.ToString(System.Globalization.CultureInfo.InvariantCulture), CellCentre(k));
            // The image must share its object with the hit box: WinLineView goes from each entry
            // of casillas to this image and compares its colour with WinColor.
            var tile = cell.AddComponent<Image>();
            tile.Size = new Vector2(CellSize, CellSize);
            tile.Picture = TicTacToeArt.Cell;
            tile.Color = TicTacToeManager.CellColor;
            tile.DrawOrder = TicTacToeArt.CellOrder;
            var hit = cell.AddComponent<HitBox2D>();
            hit.Size = new Vector2(CellSize, CellSize);
            gm.casillas[k] = hit;
        }
    }

    private static HitBox2D[] AddStack(Scene scene, SceneObject canvas, string name, int side, float x, int pieces)
    {
        const float spacing = 135;
        // The panel grows with the pieces and stays centred on StackCentreY: five give a height of
        // 830 (y 200 to 1030), three give 560 (y 335 to 895).
        var height = 290 + ((pieces - 1) * spacing);
        var top = StackCentreY - (height / 2);
        var panel = Widgets.Node(canvas, scene, name, new Vector2(x, StackCentreY));
        var image = panel.AddComponent<Image>();
        image.Size = new Vector2(EmptyStackHint.StackWidth, height);
        image.Picture = TicTacToeArt.Stack(side);
        image.DrawOrder = TicTacToeArt.BoardOrder;

        var hits = new HitBox2D[pieces];
        for (var i = 0; i < pieces; i++)
        {
            // The first piece sits 180 below the panel's top, so its upper edge, at 115, just
            // clears the side symbol, which ends at 108.
            var piece = Widgets.Node(panel, scene, (side == 1 ? "FichaX" : "FichaO") + i, new Vector2(x, top + 180 + (i * spacing)));
            var token = piece.AddComponent<TokenView>();
            token.Side = side;
            token.Size = new Vector2(TokenSize, TokenSize);
            // Not redundant: the setter also gives the token its resting draw order.
            token.Held = false;
            hits[i] = piece.AddComponent<HitBox2D>();
            hits[i].Size = new Vector2(TokenSize, TokenSize);
        }
        return hits;
    }

    /// <summary>The line through a winning three, and in the three-piece game the pieces that may move.</summary>
    private static void AddHints(Scene scene, SceneObject canvas, TicTacToeManager gm)
    {
        var line = Widgets.Node(canvas, scene, "LineaGanadora", BoardCentre).AddComponent<WinLineView>();
        line.Game = gm;
        line.DrawOrder = TicTacToeArt.TokenOrder + 1;
        if (gm is GMTresEnRayaTresFichas three)
        {
            var hint = Widgets.Node(canvas, scene, "Movibles", BoardCentre).AddComponent<MovableHint>();
            hint.Game = three;
            hint.DrawOrder = TicTacToeArt.TokenOrder + 1;
            // The halo pulses all the while a side must move a piece.
            hint.Object.Still = false;
            var stacks = Widgets.Node(canvas, scene, "PilasVacias", BoardCentre).AddComponent<EmptyStackHint>();
            stacks.Game = three;
            // Below the pieces (5) but above the stack panels (0) and the cells (1).
            stacks.DrawOrder = TicTacToeArt.TokenOrder - 1;
        }
    }

    private static void AddBanner(Scene scene, SceneObject canvas, string name, int side, string en)
    {
        // Both banners occupy this same spot, so they start hidden and would overlap if shown
        // together.
        var banner = Widgets.Node(canvas, scene, name, new Vector2(960, 100));
        var image = banner.AddComponent<Image>();
        image.Size = new Vector2(600, 130);
        image.Picture = TicTacToeArt.Banner(side);
        image.DrawOrder = TicTacToeArt.BannerOrder;
        // Centred 40 pixels right of the banner's middle, to leave room for the symbol disc at its
        // left end.
        var text = Widgets.Text(scene, banner, ObjectNames.Texto, new Vector2(1000, 100), en, 64, Color.White, TicTacToeArt.BannerOrder, 460);
        text.Outline = 5;
        Idioma.On(text.Object, en);
        banner.Hide();
    }

    private static void AddEnd(Scene scene, SceneObject root, TicTacToeManager gm, cambioDeEscenas nav)
    {
        var holder = Widgets.Node(root, scene, "AnimacionTexto", new Vector2(960, 100));
        var ribbon = holder.AddComponent<Image>();
        ribbon.Size = new Vector2(1000, 150);
        ribbon.Picture = TicTacToeArt.Ribbon;
        ribbon.DrawOrder = TicTacToeArt.MessageOrder;
        var piece = Widgets.Node(holder, scene, "Pieza", new Vector2(960 - 420, 100)).AddComponent<TokenView>();
        piece.Size = new Vector2(104, 104);
        piece.Held = false;
        // Must come after Held, whose setter would reset the order to TokenOrder and put the piece
        // behind the ribbon.
        piece.DrawOrder = TicTacToeArt.MessageOrder + 1;
        piece.Object.Hide();
        var message = Widgets.Text(scene, holder, ObjectNames.Ganar, new Vector2(960, 100), "", 84, Color.White, TicTacToeArt.MessageOrder, 760);
        message.Outline = 7;
        message.OutlineColor = Palette.Ink;
        message.Object.AddComponent<TextEffect>();
        // Keeps the message out of the still picture that the scene otherwise shows between moves.
        message.Object.Still = false;
        holder.Hide();
        gm.animacionTexto = holder;

        // The built-in shade is off because the panel added below does the dimming. That panel is
        // drawn above the corner buttons (35 against 20), so only its extent, x 90 to 1830 and y
        // 170 to 1030, keeps them clear; enlarge it with care.
        var party = WinCelebration.Add(scene, "AnimacionGanar", nav, TicTacToeArt.CelebrationOrder, shade: false);
        party.Object.SetParent(root);
        // The board and the stacks dim behind the panel; the corner buttons stay bright and usable.
        Widgets.Panel(scene, party.Object, "Atenuar", BoardCentre, new Vector2(1740, 860), Palette.Shade, TicTacToeArt.CelebrationOrder, 0.06f, false);
        gm.celebracion = party;
        gm.animacionGanar = party.Object;
    }
}
