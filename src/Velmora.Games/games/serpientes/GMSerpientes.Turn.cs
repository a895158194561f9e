using Velmora.Games.Kit;
using Velmora.Games.Shell.Ui;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules;
using Velmora.Rules.Serpientes;

namespace Velmora.Games.Serpientes;

/// <summary>The change of turn and the win.</summary>
public sealed partial class GMSerpientes
{
    /// <summary>After <paramref name="time"/> seconds the turn passes to the next taken seat, which is offered its throw.</summary>
    public IEnumerator<Wait> cambiarTurnoWithDelay(float time)
    {
        yield return Wait.Seconds(time);
        escribirCarta(jugador);
        pararAnimacionesDado();
        reglas.NextSeat();
        ordenDeDibujo();
        StartRoutine(swipeDado(0));
        for (var seat = 0; seat < SerpientesRules.Seats; seat++)
            animadorDeFicha(seat).Play(EstadoQuieto);
        cambiarCanvasLanzar();
        animacionACasa.Hide();
    }

    /// <summary>The seat now playing has reached 100: the win screen names it and play stops; no throw prompt is left under it.</summary>
    public void ganarJuego()
    {
        var ganar = animacionGanar.Child(ObjectNames.Ganar);
        var texto = ganar.Require<Label>();
        texto.Text = _haGanado[idioma] + numeroDeJugador(jugador);
        texto.Color = colores[jugador];
        Prompts.Say(Engine, SerpientesPrompts.Win(jugador));
        ganar.Require<TextEffect>().Play();
        animacionGanar.Show();
        canvasCartas.Hide();
        canvasLanzar.Hide();
        celebracion.Show(WinCelebration.Token(colores[jugador], PlayerMark.ForColour(colores[jugador])), computerBeatChild: tipoJugador[jugador] == SeatKind.Computer && tipoJugador.Contains(SeatKind.Human));
        Engine.Events.Record(new WinEvent(jugador));
    }
}
