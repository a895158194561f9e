using Velmora.Games.Dice;
using Velmora.Platform;

namespace Velmora.Tests.Dice;

/// <summary>A stand-in for the three race games that writes down every call the throw control makes.</summary>
internal sealed class RecordingGame : Component, IOcaDice, ISerpientesDice, IParchisDice
{
    public List<string> Calls { get; } = [];

    public List<int> Values { get; } = [];

    public long DeliveredFrame { get; private set; } = -1;

    public int numeroJugadores { get; set; } = 2;

    public int turno { get; set; }

    /// <summary>Whether the control's tap area was still on when the value came.</summary>
    public bool? TapAreaOnAtDelivery { get; private set; }

    public int numeroDado
    {
        set => Calls.Add($"numeroDado={value}");
    }

    public void cambiarCanvasAlLanzar() => Calls.Add("cambiarCanvasAlLanzar");

    public void animacionDado() => Calls.Add("animacionDado");

    public void apagarColliderDado() => Calls.Add("apagarColliderDado");

    public void tirarDado(int value)
    {
        Calls.Add($"tirarDado({value})");
        Deliver(value);
    }

    public void tirarDado()
    {
        Calls.Add("tirarDado()");
        Deliver(null);
    }

    private void Deliver(int? value)
    {
        if (value is { } v)
            Values.Add(v);
        else
            Values.Add(DiceSwipeControl.Instance?.diceCount ?? -1);
        DeliveredFrame = Time.FrameCount;
        TapAreaOnAtDelivery = DiceSwipeControl.Instance?.tapArea?.Enabled;
    }
}
