using Velmora.Games.Dice;
using Velmora.Platform;

namespace Velmora.Tests.Dice;

/// <summary>A stand-in for the goose game and snakes and ladders that keeps what the throw hands it: the values, and how often the die was offered again.</summary>
internal sealed class RecordingGame : Component, IOcaDice, ISerpientesDice
{
    public List<int> Values { get; } = [];

    public long DeliveredFrame { get; private set; } = -1;

    public int OffersAgain { get; private set; }

    public int numeroJugadores { get; set; } = 2;

    public int turno { get; set; }

    public void cambiarCanvasAlLanzar()
    {
    }

    public void animacionDado()
    {
    }

    public void apagarColliderDado()
    {
    }

    public void ThrowOfferedAgain() => OffersAgain++;

    public void tirarDado(int value)
    {
        Values.Add(value);
        DeliveredFrame = Time.FrameCount;
    }
}
