using Velmora.Games.Dice;
using Velmora.Platform;

namespace Velmora.Tests.Dice;

/// <summary>A stand-in for the goose game and snakes and ladders that writes down every call the throw control makes.</summary>
internal sealed class RecordingGame : Component, IOcaDice, ISerpientesDice
{
    public List<string> Calls { get; } = [];

    public List<int> Values { get; } = [];

    public long DeliveredFrame { get; private set; } = -1;

    public int numeroJugadores { get; set; } = 2;

    public int turno { get; set; }

    /// <summary>Whether the control's tap area was still on when the value came.</summary>
    public bool? TapAreaOnAtDelivery { get; private set; }

    public void cambiarCanvasAlLanzar() => Calls.Add("cambiarCanvasAlLanzar");

    public void animacionDado() => Calls.Add("animacionDado");

    public void apagarColliderDado() => Calls.Add("apagarColliderDado");

    public void ThrowOfferedAgain() => Calls.Add("ThrowOfferedAgain");

    public void tirarDado(int value)
    {
        Calls.Add($"tirarDado({value})");
        Values.Add(value);
        DeliveredFrame = Time.FrameCount;
        TapAreaOnAtDelivery = DiceSwipeControl.Instance?.tapArea?.Enabled;
    }
}
