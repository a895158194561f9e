using System.Globalization;
using System.Numerics;
using Velmora.Games.Serpientes.Screen;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules.Serpientes;

namespace Velmora.Games.Serpientes;

/// <summary>The walk: one square per tick, then the ladder, the snake's ride or the plain ending.</summary>
public sealed partial class GMSerpientes
{
    public const float Deslizar = 0.15f;
    public const float RetrasoSiguienteTirada = 1.5f;
    public const float RetrasoCambioTurno = 1.8f;
    public const float RetrasoSerpiente = 3f;
    public const float RetrasoACasa = 5f;
    public const float EsperaSubida = 1f;
    public const float SonidoEscalera = 0.9f;
    public const float SonidoSerpiente = 0.5f;
    public const float EsperaSerpiente = 2f;
    public const float ViajeSerpiente = 0.5f;

    /// <summary>One tick of the timer "moverFicha": one square, or the whole penalty of a third six.</summary>
    public void moverFicha()
    {
        var paso = reglas.moverFicha();
        switch (paso.Kind)
        {
            case SerpientesStepKind.SentHome:
                CancelTimer(ObjectNames.MoverFicha);
                aCasa();
                break;
            case SerpientesStepKind.Moved:
                avanzar(paso.Square);
                break;
            case SerpientesStepKind.Ended:
                avanzar(paso.Square);
                CancelTimer(ObjectNames.MoverFicha);
                resolver(paso);
                break;
            case SerpientesStepKind.None:
                CancelTimer(ObjectNames.MoverFicha);
                break;
        }
    }

    /// <summary>After <paramref name="time"/> seconds (0: the next frame) the current piece glides to square <paramref name="i"/>.</summary>
    public IEnumerator<Wait> moverCasilla(int i, float time)
    {
        yield return Wait.Seconds(time);
        StartRoutine(MoveObjectWithDelay(fichas[jugador].Position, casillas[i].Position, Deslizar));
    }

    /// <summary>A straight glide of the piece of the seat now playing, from <paramref name="source"/> to <paramref name="target"/>.</summary>
    public IEnumerator<Wait> MoveObjectWithDelay(Vector3 source, Vector3 target, float overTime) =>
        Tween.Run(Time, overTime, f => fichas[jugador].Position = source + ((target - source) * f), () => fichas[jugador].Position = target);

    /// <summary>The snake's ride from the head <paramref name="ficha"/>: after a pause the piece follows the body, then lands on the tail.</summary>
    public IEnumerator<Wait> MovePath(float overTime, int ficha)
    {
        yield return Wait.Seconds(EsperaSerpiente);
        var nombre = ficha.ToString(CultureInfo.InvariantCulture);
        var camino = paths.First(p => p.Length > 0 && p[0].Name == nombre);
        var final = int.Parse(camino[0].Name, CultureInfo.InvariantCulture);
        var puntos = camino.Select(p => p.Position).ToArray();

        yield return Wait.For(Tween.Run(Time, overTime, f => fichas[jugador].Position = SmoothPath.PointAt(puntos, f), () => { }));

        var cola = reglas.ApplySlide();
        Engine.Events.Record(new MoveEvent(jugador, casillaAlTirar, cola));
        StartRoutine(moverCasilla(posicionAMover[final], 0));
    }

    /// <summary>After <paramref name="time"/> seconds the current piece hops and the step sounds.</summary>
    public IEnumerator<Wait> activarSonido(float time)
    {
        yield return Wait.Seconds(time);
        animadorDeFicha(jugador).Play(PieceView.EstadoPaso);
        mover.Play();
    }

    public IEnumerator<Wait> animEscalera(float time)
    {
        yield return Wait.Seconds(time);
        escalera.Play();
    }

    public IEnumerator<Wait> animSerpiente(float time)
    {
        yield return Wait.Seconds(time);
        serpiente.Play();
    }

    public void animacionEscalera() => escalera.Play();

    public void animacionSerpiente() => serpiente.Play();

    private void avanzar(int casilla)
    {
        vistaDeFicha(jugador).MostrarPaso(valorTirado - numeroDado, Time.Time + Deslizar);
        StartRoutine(moverCasilla(casilla, Deslizar));
        StartRoutine(activarSonido(Deslizar));
    }

    /// <summary>The third six of the turn: the piece goes back to the start and the turn passes.</summary>
    private void aCasa()
    {
        StartRoutine(moverCasilla(SerpientesBoard.Inicio, 0));
        StartRoutine(cambiarTurnoWithDelay(RetrasoACasa));
        animacionACasa.Show();
        animacionACasa.Child("Casa").Require<TextEffect>().Play();
        Prompts.Say(Engine, Prompt.ThreeSixesBackToStart);
        escribirCarta(jugador);
        Engine.Events.Record(new PenaltyEvent(jugador));
        Engine.Events.Record(new MoveEvent(jugador, casillaAlTirar, SerpientesBoard.Inicio));
    }

    private void resolver(SerpientesStep fin)
    {
        if (fin.Outcome == SerpientesOutcome.Won)
        {
            Engine.Events.Record(new MoveEvent(jugador, casillaAlTirar, fin.Destination));
            ganarJuego();
            return;
        }

        if (fin.Outcome == SerpientesOutcome.Climbed)
        {
            StartRoutine(moverCasilla(fin.Destination, EsperaSubida));
            StartRoutine(animEscalera(SonidoEscalera));
        }

        var siguienteTirada = RetrasoSiguienteTirada;
        var cambioTurno = RetrasoCambioTurno;
        if (fin.Outcome == SerpientesOutcome.Slid)
        {
            StartRoutine(MovePath(ViajeSerpiente, fin.SnakeHead));
            StartRoutine(animSerpiente(SonidoSerpiente));
            siguienteTirada = RetrasoSerpiente;
            cambioTurno = RetrasoSerpiente;
        }
        else
        {
            Engine.Events.Record(new MoveEvent(jugador, casillaAlTirar, fin.Destination));
        }

        // After a snake the card still counts from the head until it is next written.
        escribirCarta(jugador);
        StartRoutine(fin.ThrowsAgain ? swipeDado(siguienteTirada) : cambiarTurnoWithDelay(cambioTurno));
    }
}
