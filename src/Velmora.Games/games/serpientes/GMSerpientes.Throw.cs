using Velmora.Games.Kit;
using Velmora.Games.Shell.Language;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Games.Serpientes;

/// <summary>The throw: offering it, the computer's throw, and the value that starts the move.</summary>
public sealed partial class GMSerpientes
{
    public const float PrimerPaso = 0.5f;
    public const float EntrePasos = 0.25f;
    public const float TiradaCPUMinima = 1f;
    public const float TiradaCPUMaxima = 1.7f;

    /// <summary>The value rolled, shown big over the die view from its reading until the move has ended.</summary>
    public RolledFace caraTirada = null!;

    /// <summary>Offers the next throw after <paramref name="time"/> seconds.</summary>
    public IEnumerator<Wait> swipeDado(float time) => Carrera.OfferAfter(time, again: false);

    /// <summary>The throw prompt, the die glow and a new throw control for the seat now playing.</summary>
    private int mostrarTirada()
    {
        colisionDado.Enabled = true;
        caraTirada.Value = 0;
        pararAnimacionesDado();
        cambiarCanvasLanzar();
        Prompts.SayAfter(Engine, SerpientesPrompts.Turn(jugador, numeroTiradas));
        canvasLanzar.Show();
        dadoCopia = hacerControlDado();
        if (tipoJugador[jugador] == SeatKind.Human && unJugador)
            animacionmano.Show();
        if (IsComputer(jugador))
            desactivarToqueDado();
        return jugador;
    }

    /// <summary>
    /// The die's value has come: speak it, clear the die away and start walking. Anything but a value
    /// 1 to 6 for an offered throw is ignored; the throw control offers the throw again itself.
    /// </summary>
    public void tirarDado(int i)
    {
        if (!Carrera.AwaitingThrow)
            return;
        var desde = casillaDondeEstaFicha[jugador];
        if (!reglas.tirarDado(i))
            return;

        caraTirada.Value = i;
        animacionmano.Hide();
        Carrera.Thrown(jugador, i, desde);
        Idiomas.Speak(sonidoNumeroDado, idioma, i);
        eliminarCopias(ObjectNames.Dice);
        eliminarCopias(ObjectNames.Swipe);
        Carrera.Walk(PrimerPaso, EntrePasos);
    }

    /// <summary>The die has been let go: the seat's roll effect shows and the prompt goes.</summary>
    public void animacionDado()
    {
        Carrera.Released();
        Tablero.Child(jugador + "/" + Screen.RollEffect.Name).Show();
        canvasLanzar.Hide();
    }

    /// <summary>The die hangs again for the same throw: its roll effect goes and the prompt shows again.</summary>
    public void ThrowOfferedAgain()
    {
        Carrera.OfferedAgain();
        pararAnimacionesDado();
        canvasLanzar.Show();
    }

    /// <summary>The value has been handed over: no more throw is offered.</summary>
    public void apagarColliderDado() => colisionDado.Enabled = false;
}
