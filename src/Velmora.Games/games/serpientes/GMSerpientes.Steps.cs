using System.Globalization;
using System.Numerics;
using Velmora.Games.Kit;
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
                Carrera.EndWalk();
                aCasa();
                break;
            case SerpientesStepKind.Moved:
                avanzar(paso.Square);
                break;
            case SerpientesStepKind.Ended:
                avanzar(paso.Square);
                Carrera.EndWalk();
                resolver(paso);
                break;
            case SerpientesStepKind.None:
                Carrera.EndWalk();
                break;
        }
    }

    /// <summary>After <paramref name="time"/> seconds (0: the next frame) the current piece glides to square <paramref name="i"/>.</summary>
    public IEnumerator<Wait> moverCasilla(int i, float time)
    {
        yield return Wait.Seconds(time);
        StartRoutine(MoveObjectWithDelay(casillas[i].Position, Deslizar));
    }

    /// <summary>A straight glide of the piece of the seat now playing to <paramref name="target"/>.</summary>
    public IEnumerator<Wait> MoveObjectWithDelay(Vector3 target, float overTime) => Carrera.Glide(fichas[jugador], target, overTime);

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
        Carrera.Moved(cola);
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
        vistaDeFicha(jugador).MostrarPaso(Carrera.Stepped(), Time.Time + Deslizar);
        StartRoutine(moverCasilla(casilla, Deslizar));
        StartRoutine(activarSonido(Deslizar));
    }

    /// <summary>The third six of the turn: the piece goes back to the start and the turn passes.</summary>
    private void aCasa()
    {
        StartRoutine(moverCasilla(SerpientesBoard.Inicio, 0));
        animacionACasa.Show();
        animacionACasa.Child("Casa").Require<TextEffect>().Play();
        Prompts.Say(Engine, Prompt.ThreeSixesBackToStart);
        escribirCarta(jugador);
        Engine.Events.Record(new PenaltyEvent(jugador));
        Carrera.Resolve(new RaceOutcome(RaceNext.Pass, RetrasoACasa, SerpientesBoard.Inicio));
    }

    private void resolver(SerpientesStep fin)
    {
        if (fin.Outcome == SerpientesOutcome.Won)
        {
            Carrera.Resolve(new RaceOutcome(RaceNext.Win, 0, fin.Destination));
            return;
        }

        if (fin.Outcome == SerpientesOutcome.Climbed)
        {
            StartRoutine(moverCasilla(fin.Destination, EsperaSubida));
            StartRoutine(animEscalera(SonidoEscalera));
        }

        // A snake's ride ends later, and its move is recorded when the piece lands on the tail.
        var siguienteTirada = RetrasoSiguienteTirada;
        var cambioTurno = RetrasoCambioTurno;
        int? hasta = fin.Destination;
        if (fin.Outcome == SerpientesOutcome.Slid)
        {
            StartRoutine(MovePath(ViajeSerpiente, fin.SnakeHead));
            StartRoutine(animSerpiente(SonidoSerpiente));
            siguienteTirada = RetrasoSerpiente;
            cambioTurno = RetrasoSerpiente;
            hasta = null;
        }

        // After a snake the card still counts from the head until it is next written.
        escribirCarta(jugador);
        Carrera.Resolve(fin.ThrowsAgain ? new RaceOutcome(RaceNext.Again, siguienteTirada, hasta) : new RaceOutcome(RaceNext.Pass, cambioTurno, hasta));
    }
}
