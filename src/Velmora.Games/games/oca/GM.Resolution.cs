using Velmora.Games.Kit;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules.Oca;

namespace Velmora.Games.Oca;

/// <summary>What the square a move ends on does: its picture and sound, then a jump, lost turns, the next turn or the win.</summary>
public sealed partial class GM
{
    public const float EsperaCasillaNormal = 1.5f;
    public const float EsperaPosadaPozo = 5.5f;
    public const float EsperaCarcel = 6f;
    public const float EsperaVolverATirar = 3.5f;
    public const float EsperaUltimaOca = 3f;

    private void resolverCasilla(OcaStep paso)
    {
        var p = turno;
        Prompts.Say(Engine, OcaPrompts.Square(paso.SquareName));
        switch (paso.SquareName)
        {
            case OcaSquare.Ficha:
                Carrera.Resolve(new RaceOutcome(RaceNext.Pass, EsperaCasillaNormal, paso.Destination));
                cambiarTexto(p);
                break;
            case OcaSquare.Oca:
                animar(animacionOca, SonidoOca);
                moverOca(paso.Destination);
                cambiarTexto(p);
                break;
            case OcaSquare.UltimaOca:
                animar(animacionOca, SonidoOca);
                StartRoutine(MoveObjectWithDelay(fichas[OcaBoard.Fin], DuracionSalto));
                colocarCasilla(OcaBoard.Fin);
                Carrera.Resolve(new RaceOutcome(RaceNext.Win, EsperaUltimaOca, OcaBoard.Fin));
                break;
            case OcaSquare.PrimerPuente:
            case OcaSquare.SegundoPuente:
                saltar(animacionPuente, SonidoPuente, paso.Destination);
                break;
            case OcaSquare.PrimerDado:
            case OcaSquare.SegundoDado:
                saltar(animacionDados, SonidoDado, paso.Destination);
                break;
            case OcaSquare.Laberinto:
                saltar(animacionLaberinto, SonidoPosada, paso.Destination);
                break;
            case OcaSquare.Muerte:
                saltar(animacionMuerte, SonidoMuerte, paso.Destination);
                break;
            case OcaSquare.Posada:
                perderTurnos(animacionPosada, fichasPosada, EsperaPosadaPozo);
                break;
            case OcaSquare.Pozo:
                perderTurnos(animacionPozo, fichasPozo, EsperaPosadaPozo);
                break;
            case OcaSquare.Carcel:
                perderTurnos(animacionCarcel, fichasCarcel, EsperaCarcel);
                break;
            case OcaSquare.Fin:
                Carrera.Resolve(new RaceOutcome(RaceNext.Win, 0, OcaBoard.Fin));
                break;
        }
    }

    /// <summary>Goose jump to the next goose after the piece (found by the rules when the move ended).</summary>
    public void moverOca(int destino)
    {
        if (destino != OcaRules.OffBoard)
            moverCasilla(destino);
    }

    /// <summary>Jumps the piece to square <paramref name="i"/> a second from now; its player rolls again.</summary>
    public void moverCasilla(int i)
    {
        StartRoutine(MoveObjectWithDelay(fichas[i], DuracionSalto));
        rules.moverCasilla(i);
        Carrera.Resolve(new RaceOutcome(RaceNext.Again, EsperaVolverATirar, i));
    }

    /// <summary>Puts the current piece on square <paramref name="i"/> with no effect.</summary>
    public void colocarCasilla(int i) => rules.colocarCasilla(i);

    private void saltar(Template animacion, AudioClip sonido, int destino)
    {
        animar(animacion, sonido);
        moverCasilla(destino);
        cambiarTexto(turno);
    }

    private void perderTurnos(Template animacion, Picture[] iconos, float espera)
    {
        var p = turno;
        animar(animacion, SonidoPosada);
        boxGUI[p].Picture = iconos[p];
        textoEspera(p);
        Carrera.Resolve(new RaceOutcome(RaceNext.Pass, espera, casilla_jugadores[p]));
    }

    /// <summary>The square's full-screen picture over the game, and its sound.</summary>
    private void animar(Template animacion, AudioClip sonido)
    {
        var copia = Scene.Instantiate(animacion, gameCanvas);
        copia.Tag = ObjectNames.Copia;
        copia.Show();
        audioSourceElement.PlayClip(sonido);
    }
}
