/*
 * Carries out on the scene what the rules ask for through IParchisSeam: the look of pieces, lit
 * squares, slides, panels, card texts, sounds, timers and event records. Control mostly runs from
 * the rules to here, but a walk also runs back: StartMoverFichaTimer leads to ArrancarMoverFicha,
 * which calls reglas.MoverFicha until CancelMoverFichaTimer stops the timer. Movements are only
 * started here and play out over later frames, so a method returns before the piece has arrived.
 * Two fields carry state between calls: the step count of the walk and whether the capture panel
 * still lacks its texts.
 */
using Velmora.Platform;
using Velmora.Rules.Parchis;

namespace Velmora.Games.Parchis;

// What the rules ask of the board on screen and of the turn flow.
public sealed partial class GMParchis
{
    /// <summary>
    /// Starting and cancelling find the timer by this name, so both must use the constant.
    /// </summary>
    public const string TimerMoverFicha = "MoverFicha";

    /// <summary>
    /// True from the moment a capture panel is shown without texts until RecordCapture knows the
    /// victim and fills them in.
    /// </summary>
    private bool textosDeCapturaPendientes;
    /// <summary>
    /// Hops made in the current walk. StartMoverFichaTimer sets it to 0 and it is raised before
    /// use, so the first hop is reported as 1.
    /// </summary>
    private int pasoDelPaseo;

    void IParchisSeam.HacerSeleccionable(int jugador, int ficha) => activarAnimaciones(jugador, ficha);

    void IParchisSeam.QuitarSeleccionable(int jugador, int ficha) => AspectoNormal(jugador, ficha);

    void IParchisSeam.ResetearFichas()
    {
        // Covers four colours of four pieces whatever the number of players, so the piece arrays
        // must be filled for all sixteen.
        for (var p = 0; p < 4; p++)
        {
            for (var k = 0; k < 4; k++)
                AspectoNormal(p, k);
        }
    }

    void IParchisSeam.Iluminar(int casilla) => Casilla(casilla).Child("Plano").Show();

    void IParchisSeam.ApagarCasillas()
    {
        for (var n = 1; n <= 68; n++)
            Casilla(n).Child("Plano").Hide();
        for (var c = 0; c < 4; c++)
        {
            // A corridor's squares are its colour's base plus 1 to 8; a base of 100, say, would
            // give 101 to 108.
            for (var n = 1; n <= 8; n++)
                Casilla(reglas.sumaPasillo[c] + n).Child("Plano").Hide();
        }
    }

    void IParchisSeam.MoverFichaA(int jugador, int ficha, int casilla, float segundos, bool salto)
    {
        var pieza = fichas[jugador, ficha];
        var destino = Casilla(casilla);
        // The starting position and rotation are read now although the slide begins on the next
        // frame, so a piece still on the move sets off from where it is at this call.
        StartRoutine(MoveAndRotateObject(ficha, pieza.Position, destino.Position, segundos, 0, jugador, pieza.Rotation, destino.Rotation));
        if (!salto)
            return;
        pasoDelPaseo++;
        Figura(jugador, ficha).Child("Ficha").Require<Animator>().Play("Salto");
        Figura(jugador, ficha).Require<FichaImagen>().ContarPaso(pasoDelPaseo);
    }

    void IParchisSeam.MoverFichaACasa(int jugador, int ficha)
    {
        var pieza = fichas[jugador, ficha];
        // MoveObject changes the position alone, so the piece keeps the rotation of the square it
        // left. haMuerto is called as the slide is requested, not on arrival.
        StartRoutine(MoveObject(ficha, pieza.Position, posicionInicialFichas[jugador, ficha], 0.5f, 0, jugador));
        Figura(jugador, ficha).Require<parchisFichasInput>().haMuerto();
    }

    void IParchisSeam.DesplazarFigura(int jugador, int ficha, float desdeX, float hastaX) =>
        StartRoutine(MoveObjectInX(ficha, desdeX, hastaX, 0.5f, 0, jugador));

    /// <summary>
    /// The first text goes to the panel's first label and the second to its second: given "A" and
    /// "B", Matar writes A in TextoMatar and B in TextoMatar2. With fewer than two texts Skip(1)
    /// yields an empty array, and Mostrar then leaves that label's text alone.
    /// </summary>
    void IParchisSeam.MostrarMensaje(PanelParchis panel, int? colorJugador, params string[] textos)
    {
        switch (panel)
        {
            case PanelParchis.SinMovimientos:
                Mostrar(AnimacionSinMov, colorJugador, ("TextoSin", textos));
                break;
            case PanelParchis.Matar:
                textosDeCapturaPendientes = textos.Length == 0;
                Mostrar(AnimacionMatar, colorJugador, ("TextoMatar", textos), ("TextoMatar2", textos.Skip(1).ToArray()));
                sonidoMatar.Play();
                break;
            case PanelParchis.Meta:
                Mostrar(AnimacionMeta, colorJugador, ("Meta", textos), ("Meta2", textos.Skip(1).ToArray()));
                sonidoMeta.Play();
                break;
        }
    }

    void IParchisSeam.SetCardText(int jugador, string texto) => SetTextoInfo(jugador, texto);

    void IParchisSeam.SetProgress(int jugador, string texto) => Carta(jugador).Child("PRC").Require<Label>().Text = texto;

    void IParchisSeam.Ganar(int jugador, string texto)
    {
        // From here on AddTargets offers the automatic player no touches.
        Terminada = true;
        var ganar = AnimacionGanar.Child("Ganar").Require<Label>();
        ganar.Text = texto;
        ganar.Color = colores[jugador];
        ganar.Object.Require<TextEffect>().Play();
        AnimacionGanar.Show();
        canvasGanar.Show();
        canvasJuego.Child("CanvasCartas").Hide();
        sonidoGanar.Play();
        Engine.Events.Record("win", ("seat", jugador));
    }

    void IParchisSeam.SonidoSacar() => sonidoSacarFicha.Play();

    void IParchisSeam.SonidoPaso() => sonidoMoverFicha.Play();

    void IParchisSeam.DesactivarDado() => ZonaDadoActiva(false);

    void IParchisSeam.PararAnimacionesDado() => pararAnimacionesDado();

    void IParchisSeam.VolverATirarDado(float segundos) => volverATirarDado(segundos);

    void IParchisSeam.StartMoverFichaTimer(float espera, float periodo)
    {
        pasoDelPaseo = 0;
        // Without a wait the first step is taken inside this call, so the rules' MoverFicha runs
        // before control returns to the rules.
        if (espera > 0)
            StartRoutine(invokeMoverFicha(espera));
        else
            ArrancarMoverFicha(periodo);
    }

    void IParchisSeam.CancelMoverFichaTimer() => CancelTimer(TimerMoverFicha);

    void IParchisSeam.CpuWithDelay() => StartRoutine(cpuWithDelay());

    /// <summary>
    /// The parameter hides the board's own fichas field; ToArray gives the event a copy that later
    /// changes to the rules' list cannot alter.
    /// </summary>
    void IParchisSeam.RecordSelect(int jugador, int cuenta, IReadOnlyList<int> fichas) =>
        Engine.Events.Record("select", ("seat", jugador), ("count", cuenta), ("pieces", fichas.ToArray()));

    void IParchisSeam.RecordMove(int jugador, int ficha, int desde, int hasta) =>
        Engine.Events.Record("move", ("seat", jugador), ("piece", ficha), ("from", desde), ("to", hasta));

    void IParchisSeam.RecordCapture(int jugador, int ficha, int victima, int fichaVictima)
    {
        // A capture on leaving home shows the capture panel before the victim is known: its texts
        // are written now, so the child reads who was sent home and the 20 to count.
        if (textosDeCapturaPendientes)
        {
            textosDeCapturaPendientes = false;
            AnimacionMatar.Child("TextoMatar").Require<Label>().Text = reglas.MensajeHaMatado(victima);
            AnimacionMatar.Child("TextoMatar2").Require<Label>().Text = reglas._contarVeinte[idioma];
        }
        Engine.Events.Record("capture", ("seat", jugador), ("piece", ficha), ("victim", victima), ("victimPiece", fichaVictima));
    }

    void IParchisSeam.RecordPenalty(int jugador) => Engine.Events.Record("penalty", ("seat", jugador));

    /// <summary>
    /// The first tick comes at once and the rest every <paramref name="periodo"/> seconds; the timer is
    /// started before the first tick so that a tick that ends the move can cancel it.
    /// </summary>
    private void ArrancarMoverFicha(float periodo)
    {
        // The first delay equals the period because the direct call below is the first tick: with
        // a period of 0.3, steps come at 0, 0.3 and 0.6 seconds.
        StartTimer(TimerMoverFicha, periodo, periodo, reglas.MoverFicha);
        reglas.MoverFicha();
    }

    private void Mostrar(SceneObject panel, int? colorJugador, params (string Nombre, string[] Textos)[] textos)
    {
        foreach (var (nombre, valores) in textos)
        {
            var label = panel.Child(nombre).Require<Label>();
            // An empty array keeps the text the label already has, which is how a capture panel
            // can open before its victim is known.
            if (valores.Length > 0)
                label.Text = valores[0];
            if (colorJugador is int p)
                label.Color = colores[p];
            label.Object.Require<TextEffect>().Play();
        }
        panel.Require<AvisoParchis>().Mostrar();
    }

    /// <summary>
    /// Reverses activarAnimaciones. The hand is hidden whoever is playing, although it is shown
    /// only for seats that are not the computer's.
    /// </summary>
    private void AspectoNormal(int jugador, int ficha)
    {
        var figura = Figura(jugador, ficha);
        figura.Require<TouchArea>().Enabled = false;
        var imagen = figura.Child("Ficha");
        imagen.Require<Animator>().Play("SinEstado");
        imagen.LocalScale = System.Numerics.Vector3.One;
        fichas[jugador, ficha].Child("Hand").Hide();
    }
}
