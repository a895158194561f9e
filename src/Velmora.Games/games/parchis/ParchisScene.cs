/*
 * Assembles the Parchís scene in one pass: the camera, board, squares, pieces, cards and die are
 * made first, then a GMParchis is filled with them, and that manager joins its object last. After
 * that the manager drives the game, and the callbacks set here ask it when a square may glow and
 * where to point at the die. Names are a contract: players are "0".."3", pieces "1".."4" and
 * squares their own number, and GMParchis looks them up by those texts. Arrays indexed by player
 * run blue, red, green, yellow.
 */
using System.Globalization;
using System.Numerics;
using Velmora.Games.Dice;
using Velmora.Games.Kit;
using Velmora.Games.Parchis.Screen;
using Velmora.Games.Shell.Navigation;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Rules.Parchis;

namespace Velmora.Games.Parchis;

/// <summary>
/// "Parchis": the board seen from above in the middle of the screen, a card per colour in the
/// corners beside its home, the die tray on the right, and the messages over the board.
/// </summary>
public static class ParchisScene
{
    /// <summary>Canvas pixels per world unit on the board.</summary>
    public const float PixelesPorUnidad = 33.5f;

    /// <summary>
    /// The ground's origin shows here, and EnPantalla measures from it: ground X goes right and Z
    /// goes down, so X 2, Z −1 lands on (1027, 506.5).
    /// </summary>
    public static readonly Vector2 CentroTablero = new(960, 540);

    /// <summary>Where each colour's card sits: beside its home corner.</summary>
    public static readonly Vector2[] PosicionCarta = [new(1697, 165), new(222, 320), new(222, 915), new(1697, 915)];

    public static readonly Vector2 TamanoCarta = new(420, 250);

    /// <summary>The die tray on the canvas.</summary>
    public static readonly RectF PanelDado = RectF.FromCenter(new Vector2(1697, 540), new Vector2(420, 440));

    public static void Build(Scene scene)
    {
        var nav = scene.CreateObject("Navegacion").AddComponent<cambioDeEscenas>();
        var camara = Camara(scene);
        var tablero = Tablero(scene);
        var casillas = Anillo(scene);
        var pasillos = Enumerable.Range(0, 4).Select(p => Pasillo(scene, p)).ToArray();
        var fichas = Fichas(scene);
        var canvasJuego = Cartas(scene);

        var gmObject = scene.CreateObject("GMParchis");
        // The manager's object has to exist already, because the die's touch zone is put on it.
        var dado = Dado(scene, gmObject);
        // Created but not yet attached, so that the fields can be filled before the manager is
        // part of the scene.
        var gm = new GMParchis
        {
            casillas = casillas,
            pasillos = pasillos,
            gameObjectFichas = fichas,
            fichasAzul = Piezas(fichas[0]),
            fichasRojo = Piezas(fichas[1]),
            fichasVerde = Piezas(fichas[2]),
            fichasAmarillo = Piezas(fichas[3]),
            canvasJuego = canvasJuego,
            Tablero = tablero,
            camaraTablero = camara,
            orignalDice = dado.Dado,
            dicePlayCam = dado.Camara,
            diceCarrom = dado.Bandeja,
            zonaDado = dado.Zona,
            marcoDado = dado.Marco,
            texturasJugador = [.. TableroParchis.Colores.Select(c => c.Lighter(0.35f))],
            AnimacionMeta = Aviso(scene, "AnimacionMeta", "Meta", "Meta2"),
            AnimacionMatar = Aviso(scene, "AnimacionMatar", "TextoMatar", "TextoMatar2"),
            AnimacionSinMov = Aviso(scene, "AnimacionSinMov", "TextoSin"),
            sonidoNumeroDado = Sonido(gmObject, null),
            sonidoSacarFicha = Sonido(gmObject, "Sonidos/sacarFicha"),
            sonidoMoverFicha = Sonido(gmObject, "Sonidos/moverFicha"),
            sonidoMatar = Sonido(gmObject, "Sonidos/matar"),
            sonidoMeta = Sonido(gmObject, "Sonidos/meta"),
            sonidoGanar = Sonido(gmObject, "Sonidos/ganar"),
            capturaView = scene.CreateObject("Captura").AddComponent<CapturaView>(),
        };
        // Set after the initializer because the captured piece is a child of the capture panel,
        // which is made there.
        gm.fichaCapturada = FichaCapturada(scene, gm.AnimacionMatar);
        (gm.canvasGanar, gm.AnimacionGanar) = Victoria(scene, nav);
        // Asked again on each call, so the hint follows the game's state; null means there is no
        // point to show.
        dado.Marco.PuntoParaTocar = () => gm.PuedeTirarUnNino ? gm.PuntoDelDado : null;
        Botones(scene, nav);
        // Attached last: OnStart reads the pieces, cards and panels, and would meet null fields if
        // one were still unset.
        gmObject.AddComponent(gm);
    }

    /// <summary>Where a point of the board's ground shows on the canvas.</summary>
    public static Vector2 EnPantalla(Vector3 suelo) => CentroTablero + (new Vector2(suelo.X, suelo.Z) * PixelesPorUnidad);

    private static Camera Camara(Scene scene)
    {
        var o = scene.CreateObject("Main Camera");
        var camara = o.AddComponent<Camera>();
        camara.Mode = CameraMode.TopDown;
        camara.Background = Palette.Sky;
        // Solves for the height at which PixelesPorUnidad holds on the ground, so the 3D board
        // agrees with EnPantalla. Degrees times π/360 is half the field of view in radians; half
        // the canvas height divided by pixels per unit is the half-extent seen, and dividing by
        // the tangent gives the distance. With a 60 degree field the divisor is 33.5 × 0.577,
        // about 19.3.
        var altura = Camera.CanvasHeight / 2 / (PixelesPorUnidad * MathF.Tan(camara.FieldOfView * MathF.PI / 360f));
        // Straight above the ground's origin, the point that EnPantalla places at CentroTablero.
        o.Position = new Vector3(0, altura, 0);
        camara.LookStraightDown();
        return camara;
    }

    private static SceneObject Tablero(Scene scene)
    {
        var tablero = scene.CreateObject("Tablero");
        tablero.Still = true;
        tablero.AddComponent<TableroView>();
        for (var p = 0; p < 4; p++)
        {
            // GMParchis.EfectoDe walks this same path, player number and then effect name, to show
            // or hide a roll effect.
            var fx = tablero.AddChild(Texto(p)).AddChild(EfectoTirada.Nombre);
            fx.AddComponent<EfectoTirada>().Jugador = p;
            fx.Hide();
        }
        return tablero;
    }

    private static SceneObject Anillo(Scene scene)
    {
        var casillas = scene.CreateObject("casillas");
        for (var n = 1; n <= ParchisBoard.RingSquares; n++)
        {
            // The colour whose start square this is, or a negative number for a square that starts
            // nobody; only start squares take a colour's fill.
            var salida = ParchisBoard.StartOf(n);
            var vista = Casilla(casillas, n).AddComponent<CasillaView>();
            vista.Numero = n;
            vista.Tamano = TableroParchis.Tamano(n);
            vista.Seguro = ParchisBoard.IsSafe(n);
            if (salida >= 0)
                vista.Relleno = TableroParchis.Colores[salida];
        }
        return casillas;
    }

    private static SceneObject Pasillo(Scene scene, int jugador)
    {
        var pasillo = scene.CreateObject("Pasillo" + TableroParchis.NombresColor[jugador]);
        // Corridor squares continue from the colour's base, base + 1 up to base + CorridorSquares,
        // so a square's number alone tells GMParchis.Casilla which corridor to search.
        var base0 = ParchisBoard.CorridorBases[jugador];
        for (var n = 1; n <= ParchisBoard.CorridorSquares; n++)
        {
            var casilla = Casilla(pasillo, base0 + n);
            // The last square gets no CasillaView, only a glow, whose size replaces the one that
            // Casilla gave it.
            if (n == ParchisBoard.CorridorSquares)
            {
                casilla.Child(PlanoView.Nombre).Require<PlanoView>().Tamano = new Vector2(2.4f, 2.4f);
                continue;
            }
            var vista = casilla.AddComponent<CasillaView>();
            vista.Numero = base0 + n;
            vista.Tamano = TableroParchis.Tamano(vista.Numero);
            vista.Relleno = TableroParchis.Colores[jugador].Lighter(0.3f);
            vista.ConNumero = false;
        }
        return pasillo;
    }

    private static SceneObject Casilla(SceneObject contenedor, int numero)
    {
        // The number is the name that GMParchis.Casilla searches for under the ring or the
        // corridor.
        var o = contenedor.AddChild(Texto(numero));
        o.Still = true;
        o.Position = TableroParchis.Suelo(TableroParchis.Posicion(numero));
        o.Rotation = TableroParchis.Giro(numero);
        var plano = o.AddChild(PlanoView.Nombre);
        // Brilla looks the manager up on each call, since this scene's manager does not exist
        // while the squares are built; with no live manager the glow is not held back.
        var vista = plano.AddComponent<PlanoView>();
        vista.Tamano = TableroParchis.Tamano(numero);
        // With the focus ring on a piece, only the square it would move to glows.
        vista.Brilla = c => GMParchis.instance is not { } gm || gm.BrillaCasilla(c);
        plano.Hide();
        return o;
    }

    private static SceneObject[] Fichas(Scene scene)
    {
        var raiz = scene.CreateObject("Fichas");
        raiz.AddComponent<FichasView>();
        var colores = new SceneObject[4];
        for (var p = 0; p < 4; p++)
        {
            colores[p] = raiz.AddChild(TableroParchis.NombresColor[p]);
            for (var k = 0; k < 4; k++)
                Ficha(colores[p], p, k);
        }
        return colores;
    }

    private static void Ficha(SceneObject color, int jugador, int ficha)
    {
        // The piece and the figure inside it share this name: GMParchis.Figura takes the piece
        // from its table and then asks for the child named after the same number.
        var nombre = Texto(ficha + 1);
        var pieza = color.AddChild(nombre);
        // GMParchis.OnStart records this position as the place a captured piece slides back to, so
        // it must be set before the manager starts.
        pieza.Position = TableroParchis.Suelo(TableroParchis.PuntoDeCasa(jugador, ficha));
        var figura = pieza.AddChild(nombre);
        var imagen = figura.AddComponent<FichaImagen>();
        imagen.Color = TableroParchis.Colores[jugador];
        imagen.Marca = PlayerMark.ForColour(imagen.Color);
        var toque = figura.AddComponent<TouchArea>();
        toque.Shape = TouchShape.Capsule;
        toque.Size = new Vector3(1.45f, 2.9f, 0);
        // Off at first, as there has been no throw yet that could move a piece.
        toque.Enabled = false;
        figura.AddComponent<parchisFichasInput>();
        figura.AddChild(FichaImagen.Imagen).AddComponent<Animator>().Play(FichaImagen.EstadoNormal);
        pieza.AddChild(FichaImagen.Mano).Hide();
    }

    /// <summary>
    /// Relies on Ficha having added the pieces in order, with nothing else under the colour: the
    /// manager takes entry k as piece k + 1, so an extra child placed earlier would shift them.
    /// </summary>
    private static SceneObject[] Piezas(SceneObject color) => [.. color.Children];

    private static SceneObject Cartas(Scene scene)
    {
        var canvas = scene.CreateObject("canvasJuego");
        // GMParchis.Carta finds a card by the path of this name and the player number.
        var cartas = canvas.AddChild(ObjectNames.CanvasCartas);
        for (var p = 0; p < 4; p++)
        {
            var centro = PosicionCarta[p];
            var carta = Widgets.Node(cartas, scene, Texto(p), centro);
            carta.Sprite = true;
            var vista = carta.AddComponent<CartaView>();
            vista.Size = TamanoCarta;
            vista.Color = TableroParchis.Colores[p];
            vista.DrawOrder = 2;

            // Nodes take canvas points even under a parent, hence the card's centre in each
            // offset. The text sits 50 below that centre and is 420 − 36 = 384 wide, which leaves
            // 18 on either side.
            var info = Widgets.Node(carta, scene, CartaView.TextoInfo, centro + new Vector2(0, 50)).AddComponent<TextoCarta>();
            info.Size = new Vector2(TamanoCarta.X - 36, 120);
            info.DrawOrder = 3;

            var prc = Widgets.Text(scene, carta, CartaView.Progreso, centro + new Vector2(125, -68), "0%", 54, Color.White, 3, 150);
            prc.Outline = 5;

            var icono = Widgets.Node(carta, scene, ObjectNames.Dado, centro + new Vector2(-58, -68)).AddComponent<DadoIcono>();
            icono.Object.Sprite = true;
            icono.Size = new Vector2(66, 66);
            icono.DrawOrder = 3;
        }
        return canvas;
    }

    private static (SceneObject Dado, DieCamera Camara, SceneObject Bandeja, TouchArea Zona, MarcoDado Marco) Dado(Scene scene, SceneObject gmObject)
    {
        var marco = Widgets.Node(null, scene, "MarcoDado", PanelDado.Center).AddComponent<MarcoDado>();
        marco.Size = PanelDado.Size;
        marco.DrawOrder = 1;

        var rig = DiceRig.AddTo(scene, PanelDado, new Vector3(0, 0, 0));
        var dado = scene.Instantiate(rig.DieTemplate, DadoParchis.Aparcado, Quaternion.Identity);
        dado.Require<DieView>().Enabled = false;
        dado.AddComponent<DadoTenido>();

        // The zone is a box around the die's tray, so touches have to be cast through the die
        // camera's lens and not the board's camera.
        var zona = gmObject.AddComponent<TouchArea>();
        zona.Shape = TouchShape.Box;
        zona.Size = new Vector3(DiceLayout.TapAreaSize);
        zona.Camera = rig.Camera.Lens;
        // Off while the scene is being set up, so a tap cannot throw before the manager offers the
        // turn.
        zona.Enabled = false;
        return (dado, rig.Camera, rig.Tray, zona, marco);
    }

    // The captured colour's piece at the capture panel's left, beside its texts.
    private static FichaCapturada FichaCapturada(Scene scene, SceneObject panel)
    {
        // As a child of the panel it comes and goes with it. It is centred on x = 550, inside the
        // panel's left edge at 460, and its draw order of 22 is above the texts' 21.
        var ficha = Widgets.Node(panel, scene, "FichaCapturada", CentroTablero + new Vector2(-410, 0)).AddComponent<FichaCapturada>();
        ficha.Size = new Vector2(130, 130);
        ficha.DrawOrder = 22;
        return ficha;
    }

    private static SceneObject Aviso(Scene scene, string nombre, params string[] textos)
    {
        var panel = Widgets.Panel(scene, null, nombre, CentroTablero, new Vector2(1000, textos.Length == 1 ? 170 : 250), Palette.Ink.WithAlpha(0.88f), 20, 0.3f);
        panel.Object.AddComponent<AvisoParchis>();
        for (var i = 0; i < textos.Length; i++)
        {
            // A lone text sits at the panel's centre; of two, the first goes to y = 495 and the
            // second, smaller, to y = 595.
            var y = textos.Length == 1 ? 0 : (i == 0 ? -45 : 55);
            var label = Widgets.Text(scene, panel.Object, textos[i], CentroTablero + new Vector2(0, y), "", i == 0 ? 60 : 46, Color.White, 21, 960);
            label.Outline = 5;
            label.Object.AddComponent<TextEffect>();
        }
        // Panels start hidden with empty texts; the manager hides them again when it takes in a
        // roll.
        panel.Object.Hide();
        return panel.Object;
    }

    private static (SceneObject Pantalla, SceneObject Animacion) Victoria(Scene scene, cambioDeEscenas nav)
    {
        var pantalla = WinCelebration.Add(scene, "canvasGanar", nav, 40).Object;

        // Kept apart from the win screen, because desactivarAnimaciones hides this text on its own
        // and leaves canvasGanar alone.
        var animacion = Widgets.Node(null, scene, "AnimacionGanar", WinCelebration.TextPoint);
        var ganar = Widgets.Text(scene, animacion, ObjectNames.Ganar, WinCelebration.TextPoint, "", 76, Color.White, 44, 1040);
        ganar.Outline = 7;
        ganar.Object.AddComponent<TextEffect>();
        animacion.Hide();
        return (pantalla, animacion);
    }

    private static void Botones(Scene scene, cambioDeEscenas nav)
    {
        var titulo = Widgets.Text(scene, null, "Titulo", new Vector2(222, 600), "Parchís", 70, Palette.Amarillo, 2, 420);
        titulo.Outline = 6;

        HudCorner.Add(scene, nav, new PauseLayout(CentroTablero, 50));
    }

    private static SoundPlayer Sonido(SceneObject o, string? clip)
    {
        var sonido = o.AddComponent<SoundPlayer>();
        // The player for the rolled number has no fixed clip: tirarDado passes it to Idiomas.Speak
        // with the language and the value.
        if (clip is not null)
            sonido.SetClip(clip);
        return sonido;
    }

    /// <summary>
    /// Formats numbers just as GMParchis does in its lookups, so the names match in any culture.
    /// </summary>
    private static string Texto(int n) => n.ToString(CultureInfo.InvariantCulture);
}
