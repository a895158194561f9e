using System.Globalization;
using Velmora.Games.Kit;
using Velmora.Games.Oca.Screen;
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
    public IEnumerator<Wait> pantallaCompleta(float time) => Carrera.OfferAfter(time, again: false);

    /// <summary>The roll-again screen after a jump, <paramref name="time"/> seconds after the jump was decided.</summary>
    public IEnumerator<Wait> pantallaCompletaVolverATirar(float time) => Carrera.OfferAfter(time, again: true);

    private int? mostrarTurno()
    {
        int? ofrecido = null;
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
            boxGUI[turno].Picture = fichasOca[turno];
            mensaje(NombreJugador(turno) + Texto(_tirarElDado), turno);
            Prompts.SayAfter(Engine, OcaPrompts.Turn(turno, idioma));
            dadoCopia = copiarDado();
            ofrecido = turno;
            // The hand shows only on a screen where the child can throw, never on a lost turn.
            mostrarManoSiToca();
        }

        Scene.DestroyAllWithTag(ObjectNames.Copia);
        jugadorActivo = false;
        return ofrecido;
    }

    private int mostrarVolverATirar()
    {
        camaraDelante();
        mostrarManoSiToca();
        mensaje(NombreJugador(turno) + Texto(_vuelveTirar), turno);
        Prompts.SayAfter(Engine, OcaPrompts.Again(turno, idioma));
        ImagenFondo.Show();
        dadoCopia = copiarDado();
        jugadorActivo = false;
        return turno;
    }

    /// <summary>The win: the screen shows <paramref name="time"/> seconds from now, and nothing more is scheduled from now.</summary>
    public void ganarJuegoFicha(float time) => Carrera.Win(turno, time);

    /// <summary>The win screen: the winner's number in the winner's colour, and the fanfare; the celebration drops in over one step, so the winning piece is seen arriving before it settles.</summary>
    private RaceWin pantallaGanar()
    {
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
        var celebracion = canvasGanar.Require<WinCelebration>();
        copia.Require<WinCaption>().Follow(celebracion);
        return new RaceWin(celebracion, colores[turno], DuracionPaso);
    }

    /// <summary>After <paramref name="time"/> seconds the turn passes to the next player.</summary>
    public IEnumerator<Wait> cambiarTurnoWithDelay(float time)
    {
        if (time > 0)
            yield return Wait.Seconds(time);
        rules.cambiarTurno();
        Carrera.Passed();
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
