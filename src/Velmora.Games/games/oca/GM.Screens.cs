using System.Globalization;
using Velmora.Games.Kit;
using Velmora.Games.Oca.Screen;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca;

/// <summary>The next-turn, roll-again and win screens, the turn change and the counters of the board panel.</summary>
public sealed partial class GM
{
    public const float EsperaTrasPerderTurno = 1.5f;
    public const float EsperaTiradaCPU = 1f;

    /// <summary>The next-turn screen, after <paramref name="time"/> seconds: the board, whose turn it is and a new die, or a lost turn.</summary>
    public IEnumerator<Wait> pantallaCompleta(float time)
    {
        if (time > 0)
            yield return Wait.Seconds(time);

        ImagenFondo.Show();
        camaraDelante();
        for (var j = 0; j < jugadores.Length; j++)
            OrdenDibujo(j).DrawOrder = 1;
        OrdenDibujo(turno).DrawOrder = 2;

        if (rules.TrySkipLostTurn())
        {
            mensaje(NombreJugador(turno) + Texto(_pierdeTurno), turno);
            Prompts.Say(Engine, OcaPrompts.LosesTurn(turno, idioma));
            textoEspera(turno);
            Engine.Events.Record(new SkipEvent(turno));
            StartRoutine(cambiarTurnoWithDelay(0));
            StartRoutine(pantallaCompleta(EsperaTrasPerderTurno));
        }
        else
        {
            cambiarTexto(turno);
            StartRoutine(tirarDadoCPU(EsperaTiradaCPU));
            boxGUI[turno].Picture = fichasOca[turno];
            mensaje(NombreJugador(turno) + Texto(_tirarElDado), turno);
            Prompts.SayAfter(Engine, OcaPrompts.Turn(turno, idioma));
            dadoCopia = copiarDado();
            Engine.Events.Record(new TurnEvent(turno));
            // The hand shows only on a screen where the child can throw, never on a lost turn.
            mostrarManoSiToca();
        }

        Scene.DestroyAllWithTag(ObjectNames.Copia);
        jugadorActivo = false;
    }

    /// <summary>The roll-again screen after a jump, <paramref name="time"/> seconds after the jump was decided.</summary>
    public IEnumerator<Wait> pantallaCompletaVolverATirar(float time)
    {
        if (time > 0)
            yield return Wait.Seconds(time);

        camaraDelante();
        StartRoutine(tirarDadoCPU(EsperaTiradaCPU));
        mostrarManoSiToca();
        mensaje(NombreJugador(turno) + Texto(_vuelveTirar), turno);
        Prompts.SayAfter(Engine, OcaPrompts.Again(turno, idioma));
        ImagenFondo.Show();
        dadoCopia = copiarDado();
        Engine.Events.Record(new TurnEvent(turno));
        jugadorActivo = false;
    }

    /// <summary>The computer's throw, <paramref name="time"/> seconds from now; only when, as it starts, it is the computer's turn in a one-player game.</summary>
    public IEnumerator<Wait> tirarDadoCPU(float time)
    {
        if (turno != 1 || numeroJugadores != 1)
            yield break;
        yield return Wait.Seconds(time);
        lanzarDadoCPU();
    }

    /// <summary>The win screen, <paramref name="time"/> seconds from now: the winner's number in the winner's colour, and the fanfare.</summary>
    public IEnumerator<Wait> ganarJuegoFicha(float time)
    {
        Terminado = true;
        if (time > 0)
            yield return Wait.Seconds(time);

        var copia = Scene.Instantiate(animacionGanar, gameCanvas);
        copia.Tag = ObjectNames.Copia;
        var texto = copia.Child(ObjectNames.Texto);
        var label = texto.Require<Label>();
        label.Text = Texto(_haGanado) + (turno + 1).ToString(CultureInfo.InvariantCulture) + "!";
        label.Color = colores[turno];
        Prompts.Say(Engine, OcaPrompts.Win(turno));
        texto.GetComponent<TextEffect>()?.Play();
        audioSourceElement.PlayClip(SonidoGanar);
        copia.Show();
        canvasJuego.Hide();
        // The panel drops in over one step, so the winning piece is seen arriving before it settles.
        var celebracion = canvasGanar.Require<WinCelebration>();
        copia.Require<WinCaption>().Follow(celebracion);
        celebracion.Show(WinCelebration.Token(colores[turno], PlayerMark.ForColour(colores[turno])), DuracionPaso, computerBeatChild: numeroJugadores == 1 && turno != 0);
        Engine.Events.Record(new WinEvent(turno));
    }

    /// <summary>After <paramref name="time"/> seconds the turn passes to the next player.</summary>
    public IEnumerator<Wait> cambiarTurnoWithDelay(float time)
    {
        if (time > 0)
            yield return Wait.Seconds(time);
        rules.cambiarTurno();
    }

    /// <summary>The counter of player <paramref name="t"/>: squares left to the finish.</summary>
    public void cambiarTexto(int t)
    {
        EtiquetaCasillas(t).Text = Texto(_faltan);
        NumeroCasillas(t).Text = (OcaBoard.Fin - casilla_jugadores[t]).ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>The counter of player <paramref name="t"/>: turns still to lose.</summary>
    public void textoEspera(int t)
    {
        EtiquetaCasillas(t).Text = Texto(_quedan);
        NumeroCasillas(t).Text = turnos_espera[t].ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Destroys every object tagged <paramref name="name"/>.</summary>
    public void eliminarCopias(string name) => Scene.DestroyAllWithTag(name);

    private PieceToken OrdenDibujo(int j) => jugadores[j].Child(ObjectNames.Imagen).Require<PieceToken>();
}
