namespace Velmora.Rules.Parchis;

// A full refresh run again on the very board it left behind changes nothing: the same squares get
// the same classes, pairs are already spread and lone pieces already centred. The selection step
// asks for one before every target, so a repeat on an unchanged board is skipped.
public sealed partial class ParchisRules
{
    private readonly RepasoCompleto repaso = new();

    private sealed class RepasoCompleto
    {
        private readonly int[] tabla = new int[ParchisBoard.Squares];
        private readonly int[] casillas = new int[16];
        private readonly int[] restantes = new int[16];
        private readonly float[] desplazamientos = new float[16];
        private int jugador = -1;

        public bool SinCambios(ParchisRules r)
        {
            if (r.jugador != jugador || !r.arrayTipos.AsSpan().SequenceEqual(tabla))
                return false;
            for (var i = 0; i < 16; i++)
            {
                var (p, k) = (i / 4, i % 4);
                if (r.casillaFichas[p, k] != casillas[i] || r.casillasRestantes[p, k] != restantes[i]
                    || r.desplazamiento[p, k] != desplazamientos[i])
                    return false;
            }
            return true;
        }

        public void Guardar(ParchisRules r)
        {
            jugador = r.jugador;
            r.arrayTipos.CopyTo(tabla, 0);
            for (var i = 0; i < 16; i++)
            {
                var (p, k) = (i / 4, i % 4);
                casillas[i] = r.casillaFichas[p, k];
                restantes[i] = r.casillasRestantes[p, k];
                desplazamientos[i] = r.desplazamiento[p, k];
            }
        }
    }
}
