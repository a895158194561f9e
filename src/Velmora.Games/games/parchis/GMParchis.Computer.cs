using Velmora.Games.Parchis.Screen;
using Velmora.Platform;

namespace Velmora.Games.Parchis;

// The computer's seat: it throws a second after its die is ready (the race turn waits that second) and chooses a second after the selection.
public sealed partial class GMParchis
{
    /// <summary>Seconds from the die made ready for the computer to its throw.</summary>
    public const float EsperaTiradaCPU = 1;

    /// <summary>The computer throws.</summary>
    public void tirarCPU() => lanzarDado();

    /// <summary>The computer's choice, one second after the selection step.</summary>
    public IEnumerator<Wait> cpuWithDelay()
    {
        yield return Wait.Seconds(1);
        Carta(reglas.jugador).Require<CartaView>().CpuEligiendo = false;
        jugarCPU();
    }

    /// <summary>The computer picks one of its selectable pieces with its priorities and a random draw.</summary>
    public void jugarCPU() => Aplicar(reglas.jugarCPU(n => Random.Range(0, n)));
}
