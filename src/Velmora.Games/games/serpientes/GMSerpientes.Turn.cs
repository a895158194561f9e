using Velmora.Games.Kit;
using Velmora.Games.Speech;
using Velmora.Platform;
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
        Carrera.Passed();
        ordenDeDibujo();
        StartRoutine(swipeDado(0));
        for (var seat = 0; seat < SerpientesRules.Seats; seat++)
            animadorDeFicha(seat).Play(EstadoQuieto);
        cambiarCanvasLanzar();
        animacionACasa.Hide();
    }

    /// <summary>The seat now playing has reached 100: the win screen names it and play stops.</summary>
    public void ganarJuego() => Carrera.Win(jugador);

    /// <summary>The win screen names the winner; no throw prompt is left under it.</summary>
    private RaceWin pantallaGanar(int seat)
    {
        var ganar = animacionGanar.Child(ObjectNames.Ganar);
        var texto = ganar.Require<Label>();
        texto.Text = _haGanado[idioma] + numeroDeJugador(seat);
        texto.Color = colores[seat];
        Prompts.Say(Engine, SerpientesPrompts.Win(seat));
        ganar.Require<TextEffect>().Play();
        animacionGanar.Show();
        canvasCartas.Hide();
        canvasLanzar.Hide();
        return new RaceWin(celebracion, colores[seat]);
    }
}
