/*
 * Turns the list of effects returned by a rule operation into changes on the board, in sound,
 * speech and timing. Aplicar takes the effects in list order: some change the scene at once,
 * slides run as routines, and message overlays go through the avisos queue, which may show them
 * later. Waits, walks and wins are handed to Carrera. Each tick of a walk asks the rules for the
 * next step through MoverFicha and applies the answer here again, so a move is a loop between the
 * rules and this code.
 */
using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Parchis.Screen;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules.Parchis;

namespace Velmora.Games.Parchis;

// What the rules decided, shown on the board and spread over time, in the order they decided it.
public sealed partial class GMParchis
{

    /// <summary>How far from the board's middle the capture panel stands, on the side away from the capture.</summary>
    public const float DesvioDelAviso = 320;

    /// <summary>
    /// Holds the no-moves, capture and goal overlays. Avisar stamps messages with Time.Time, the
    /// same clock OnUpdate passes to Avanzar; mixing clocks would break the two-second wait.
    /// </summary>
    private readonly ColaDeAvisos avisos = new();
    /// <summary>
    /// True from a CaptureShown without a victim until the PieceCaptured that names one, or until a
    /// later CaptureShown that brings its victim.
    /// </summary>
    private bool textosDeCapturaPendientes;

    /// <summary>Shows and schedules what a rule operation returned.</summary>
    public void Aplicar(IReadOnlyList<ParchisEffect> efectos)
    {
        // The whole list is applied in one call, without waiting for slides: those start on the
        // next frame and overlap whatever the later effects do.
        foreach (var efecto in efectos)
            Aplicar(efecto);
    }

    /// <summary>
    /// There is no default case, so an effect type without a case here is passed over silently; a
    /// new effect needs its own case to be seen.
    /// </summary>
    private void Aplicar(ParchisEffect efecto)
    {
        switch (efecto)
        {
            case PieceSelectable(var jugador, var ficha):
                activarAnimaciones(jugador, ficha);
                break;
            case PieceUnselectable(var jugador, var ficha):
                AspectoNormal(jugador, ficha);
                break;
            case NoPieceSelectable:
                ResetearFichas();
                break;
            case SquareLit(var casilla, var ficha):
                Casilla(casilla).Child(PlanoView.Nombre).Show();
                destinos[ficha] = casilla;
                break;
            case SquaresDark:
                // The lights and the destinations are cleared together, so no dark square stays
                // recorded as a destination; -1 means the piece has none.
                ApagarCasillas();
                Array.Fill(destinos, -1);
                break;
            case PieceTakenOut:
                sonidoSacarFicha.Play();
                break;
            case PiecePlaced(var jugador, var ficha, var casilla):
                MoverFichaA(jugador, ficha, casilla);
                break;
            case PieceStepped(var jugador, var ficha, var casilla):
                Paso(jugador, ficha, casilla);
                break;
            case PieceSentHome(var jugador, var ficha):
                MoverFichaACasa(jugador, ficha);
                break;
            // Only the figure moves, inside its square; the piece itself keeps its place. The
            // starting offset is ignored and the target alone is passed on.
            case FigureShifted(var jugador, var ficha, _, var hasta):
                StartRoutine(MoveObjectInX(ficha, hasta, 0.5f, jugador));
                break;
            case NoMovesShown(var jugador):
                // The card no longer asks for a piece: there is none to choose.
                SetTextoInfo(jugador, TextosParchis._esperarTurno[idioma]);
                // Read now and not inside the lambda: a queued message can show later, when
                // reglas.jugador may already be another colour.
                var quien = reglas.jugador;
                Avisar(AnimacionSinMov, () =>
                {
                    Mostrar(AnimacionSinMov, quien, ("TextoSin", [TextosParchis.MensajeSinMovimientos(jugador, idioma)]));
                    Prompts.Say(Engine, ParchisPrompts.NoMove(quien));
                });
                break;
            case CaptureShown(var victima):
                MostrarCaptura(victima);
                break;
            case GoalShown:
                Avisar(AnimacionMeta, () =>
                {
                    Mostrar(AnimacionMeta, null, ("Meta", [TextosParchis._haLlegadoAMeta[idioma]]), ("Meta2", [TextosParchis._contarDiez[idioma]]));
                    sonidoMeta.Play();
                    Prompts.Say(Engine, Prompt.PieceHome);
                });
                break;
            case CardPromptShown(var jugador, var prompt):
                SetTextoInfo(jugador, TextoDeCarta(prompt)[idioma]);
                Prompts.SayAfter(Engine, ParchisPrompts.Card(TextoDeCarta(prompt)[idioma], TextosParchis._seleccionaFicha[idioma]));
                break;
            case ProgressShown(var jugador, var porcentaje):
                Carta(jugador).Child(CartaView.Progreso).Require<Label>().Text = TextosPorcentaje[porcentaje];
                Carta(jugador).Require<CartaView>().Avance = porcentaje / 100f;
                break;
            case GameWon(var jugador):
                Carrera.Win(jugador);
                break;
            case DieOff:
                ZonaDadoActiva(false);
                break;
            case RollEffectsOff:
                pararAnimacionesDado();
                break;
            case TurnPasses(var motivo):
                // A turn without moves waits 3.5 seconds so its message can be read; any other
                // reason waits 1.
                Carrera.Resolve(new RaceOutcome(RaceNext.Pass, EsperasParchis.CambiarTurno(motivo)));
                break;
            case RollAgain(var motivo):
                // As for a passing turn, except that after a finished walk the die comes back with
                // no wait.
                Carrera.Resolve(new RaceOutcome(RaceNext.Again, EsperasParchis.VolverATirar(motivo)));
                break;
            case WalkStarts:
                // The computer steps at 0.1 s and then every 0.5 s, a child at 0 s and then every
                // 0.25 s. The fifth step so falls at 0.1 + 4 × 0.5 = 2.1 s for the computer and at
                // 1 s for a child.
                var (espera, periodo) = EsperasParchis.Paseo(IsComputer(reglas.jugador));
                Carrera.WalkFromNow(espera, periodo);
                break;
            case WalkEnds:
                Carrera.EndWalk();
                break;
            case ComputerChooses:
                // The card shows the computer choosing until cpuWithDelay clears this a second
                // later, just before jugarCPU applies the choice.
                Carta(reglas.jugador).Require<CartaView>().CpuEligiendo = true;
                StartRoutine(cpuWithDelay());
                break;
            case PiecesOffered(var jugador, var cuenta, var fichas):
                Engine.Events.Record(new SelectEvent(jugador, cuenta, fichas));
                break;
            case PieceMoved(var jugador, var ficha, var desde, var hasta):
                // Moved takes the piece last, after both squares, unlike the order in the effect;
                // swapped integers would still compile.
                Carrera.Moved(jugador, desde, hasta, ficha);
                break;
            case PieceCaptured(var jugador, var ficha, var victima, var fichaVictima):
                Capturada(jugador, ficha, victima, fichaVictima);
                break;
            case ThirdSixCharged(var jugador):
                Engine.Events.Record(new PenaltyEvent(jugador));
                Prompts.Say(Engine, Prompt.ThreeSixesPenalty);
                break;
        }
    }

    /// <summary>
    /// Indexed by the percentage itself, so entry 45 is "45%". Entries run from 0 to 100, and a
    /// value outside that range throws.
    /// </summary>
    private static readonly string[] TextosPorcentaje = Enumerable.Range(0, 101).Select(n => n + "%").ToArray();

    private static string[] TextoDeCarta(CardPrompt prompt) => prompt switch
    {
        CardPrompt.Count20 => TextosParchis._contarVeinte,
        CardPrompt.Count10 => TextosParchis._contarDiez,
        _ => TextosParchis._seleccionaFicha,
    };

    /// <summary>
    /// Goes over all four colours and their four pieces, whatever the number of players, so every
    /// one of the sixteen figures must exist.
    /// </summary>
    private void ResetearFichas()
    {
        for (var p = 0; p < 4; p++)
        {
            for (var k = 0; k < 4; k++)
                AspectoNormal(p, k);
        }
    }

    /// <summary>
    /// Ring squares count from 1, and corridor squares are numbered from 1 above their base, so a
    /// base number itself is not touched here.
    /// </summary>
    private void ApagarCasillas()
    {
        for (var n = 1; n <= ParchisBoard.RingSquares; n++)
            Casilla(n).Child(PlanoView.Nombre).Hide();
        foreach (var base0 in ParchisBoard.CorridorBases)
        {
            for (var n = 1; n <= ParchisBoard.CorridorSquares; n++)
                Casilla(base0 + n).Child(PlanoView.Nombre).Hide();
        }
    }

    private void MoverFichaA(int jugador, int ficha, int casilla)
    {
        // The slide lasts a child's step for both kinds of player. A child's piece therefore
        // glides on without a stop, while the computer's slides for 0.25 s and rests for the other
        // 0.25 s of its step.
        StartRoutine(MoveAndRotateObject(ficha, Casilla(casilla), EsperasParchis.PasoNino, jugador));
    }

    private void Paso(int jugador, int ficha, int casilla)
    {
        sonidoMoverFicha.Play();
        MoverFichaA(jugador, ficha, casilla);
        var paso = Carrera.Stepped();
        // The jump plays on the image inside the figure while the slide moves the piece that
        // carries it, so both can run together.
        Figura(jugador, ficha).Child(FichaImagen.Imagen).Require<Animator>().Play(FichaImagen.EstadoSalto);
        Figura(jugador, ficha).Require<FichaImagen>().ContarPaso(paso);
    }

    private void MoverFichaACasa(int jugador, int ficha)
    {
        // Goes back to this piece's own starting point without turning. The slide begins on the
        // next frame, so haMuerto runs before the piece has moved.
        StartRoutine(MoveObject(ficha, posicionInicialFichas[jugador, ficha], 0.5f, jugador));
        Figura(jugador, ficha).Require<parchisFichasInput>().haMuerto();
    }

    // A capture on leaving home shows the capture panel before the victim is known: its texts are
    // written with the capture, so the panel reads who was sent home and the 20 to count.
    private void MostrarCaptura(int? victima)
    {
        // Set when the message is asked for, not when it shows, because the capture can arrive
        // while the panel still waits in the queue.
        textosDeCapturaPendientes = victima is null;
        Avisar(AnimacionMatar, () =>
        {
            // Without a victim the empty arrays leave the label texts alone, so texts that
            // Capturada wrote while the panel was waiting are not overwritten.
            if (victima is int v)
                Mostrar(AnimacionMatar, null, ("TextoMatar", [TextosParchis.MensajeHaMatado(v, idioma)]), ("TextoMatar2", [TextosParchis._contarVeinte[idioma]]));
            else
                Mostrar(AnimacionMatar, null, ("TextoMatar", []), ("TextoMatar2", []));
            sonidoMatar.Play();
            Prompts.Say(Engine, Prompt.Capture);
        });
    }

    /// <summary>Shows a message overlay now, or once the one being read has had its time.</summary>
    private void Avisar(SceneObject aviso, Action mostrar) => avisos.Mostrar(aviso, mostrar, Time.Time);

    private void Capturada(int jugador, int ficha, int victima, int fichaVictima)
    {
        if (textosDeCapturaPendientes)
        {
            textosDeCapturaPendientes = false;
            AnimacionMatar.Child("TextoMatar").Require<Label>().Text = TextosParchis.MensajeHaMatado(victima, idioma);
            AnimacionMatar.Child("TextoMatar2").Require<Label>().Text = TextosParchis._contarVeinte[idioma];
        }
        // The piece number counts from 1 here: piece 3 is index 2. The square is the capturing
        // piece's, as the rules hold it at this moment.
        MostrarDondeCaptura(Casilla(reglas.casillaFichas[jugador, ficha - 1]).Position, victima);
        Engine.Events.Record(new CaptureEvent(jugador, ficha, victima, fichaVictima));
    }

    // The burst goes over the square, and the panel moves to the half of the board away from it, so
    // the capture itself stays in view; the panel's piece shows who was sent home.
    private void MostrarDondeCaptura(Vector3 donde, int victima)
    {
        capturaView.Mostrar(new Vector2(donde.X, donde.Z), colores[victima]);
        fichaCapturada.Color = colores[victima];
        var enPantalla = ParchisScene.EnPantalla(donde);
        // With the centre at y 500, for example, a capture at 300 puts the panel at 820, and one
        // at 500 or beyond puts it at 180.
        var y = enPantalla.Y < ParchisScene.CentroTablero.Y ? ParchisScene.CentroTablero.Y + DesvioDelAviso : ParchisScene.CentroTablero.Y - DesvioDelAviso;
        AnimacionMatar.Position = new Vector3(ParchisScene.CentroTablero.X, y, 0);
    }

    // The win screen names the winner; the cards go and the fanfare plays.
    private RaceWin Ganar(int jugador)
    {
        var ganar = AnimacionGanar.Child(ObjectNames.Ganar).Require<Label>();
        ganar.Text = TextosParchis.MensajeGanar(jugador, idioma);
        ganar.Color = colores[jugador];
        Prompts.Say(Engine, ParchisPrompts.Win(jugador));
        ganar.Object.Require<TextEffect>().Play();
        AnimacionGanar.Show();
        // Only the cards are hidden; the rest of the game canvas stays as it is behind the win
        // screen.
        canvasJuego.Child(ObjectNames.CanvasCartas).Hide();
        sonidoGanar.Play();
        return new RaceWin(canvasGanar.Require<WinCelebration>(), colores[jugador]);
    }

    /// <summary>One tick of the walk timer: a step, or the end of the move.</summary>
    private void MoverFicha() => Aplicar(reglas.MoverFicha());

    /// <summary>
    /// Fills the named labels of a panel and then shows it; the queue runs this when the message's
    /// turn comes. A null colour keeps each label's colour, an empty text array keeps its text, and
    /// only the first text of an array is used.
    /// </summary>
    private void Mostrar(SceneObject panel, int? colorJugador, params (string Nombre, string[] Textos)[] textos)
    {
        foreach (var (nombre, valores) in textos)
        {
            var label = panel.Child(nombre).Require<Label>();
            if (valores.Length > 0)
                label.Text = valores[0];
            if (colorJugador is int p)
                label.Color = colores[p];
            label.Object.Require<TextEffect>().Play();
        }
        panel.Require<AvisoParchis>().Mostrar();
    }

    /// <summary>
    /// Undoes activarAnimaciones step by step: touch off, normal state, scale from 1.5 back to 1,
    /// hand hidden. It sets fixed values, so it also works on a piece that was not selectable.
    /// </summary>
    private void AspectoNormal(int jugador, int ficha)
    {
        var figura = Figura(jugador, ficha);
        figura.Require<TouchArea>().Enabled = false;
        var imagen = figura.Child(FichaImagen.Imagen);
        imagen.Require<Animator>().Play(FichaImagen.EstadoNormal);
        imagen.LocalScale = System.Numerics.Vector3.One;
        fichas[jugador, ficha].Child(FichaImagen.Mano).Hide();
    }
}
