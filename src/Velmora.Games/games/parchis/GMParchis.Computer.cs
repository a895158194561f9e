using Velmora.Games.Parchis.Screen;
using Velmora.Platform;

namespace Velmora.Games.Parchis;

// The computer's seat: it throws a second after its die is ready and chooses a second after the selection.
public sealed partial class GMParchis
{
    /// <summary>Throw for the computer after <paramref name="time"/> seconds.</summary>
    public void tirarCPU(float time) => StartRoutine(TirarCpuRutina(time));

    /// <summary>The computer's choice, one second after the selection step.</summary>
    public IEnumerator<Wait> cpuWithDelay()
    {
        yield return Wait.Seconds(1);
        Carta(reglas.jugador).Require<CartaView>().CpuEligiendo = false;
        jugarCPU();
    }

    /// <summary>The computer picks one of its selectable pieces with its priorities and a random draw.</summary>
    public void jugarCPU() => Aplicar(reglas.jugarCPU(n => Random.Range(0, n)));

    private IEnumerator<Wait> TirarCpuRutina(float time)
    {
        yield return Wait.Seconds(time);
        lanzarDado();
    }
}
