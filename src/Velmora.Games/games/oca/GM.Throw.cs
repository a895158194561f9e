using Velmora.Games.Shell.Language;

namespace Velmora.Games.Oca;

/// <summary>A roll read from the die starts the move.</summary>
public sealed partial class GM
{
    public const float PrimerPaso = 0.5f;
    public const float EntrePasos = 0.5f;

    /// <summary>A roll of <paramref name="i"/> has been read from the die (a child's throw or the computer's).</summary>
    public void tirarDado(int i)
    {
        // The die hangs again by itself when no face is clearly on top, so only 1 to 6 ever arrives;
        // anything else is no roll and leaves the throw on offer.
        if (Terminado || i is < 1 or > 6 || Carrera.IsWalking)
            return;

        camaraAtras();
        jugadorActivo = true;
        DadoImagen.Picture = dado[i];
        DadoImagen2.Picture = dado[i];
        Idiomas.Speak(audioSourceElement, idioma, i);

        var desde = casilla_jugadores[turno];
        rules.tirarDado(i);
        Carrera.Thrown(turno, i, desde);
        Carrera.Walk(PrimerPaso, EntrePasos);
    }

    /// <summary>A child has just thrown: the message makes room for the falling die.</summary>
    public void cambiarCanvasAlLanzar()
    {
        Carrera.Released();
        ImagenFondo.Hide();
    }

    /// <summary>The die hangs again for the same throw: the message that asks for it shows again.</summary>
    public void ThrowOfferedAgain()
    {
        Carrera.OfferedAgain();
        ImagenFondo.Show();
    }

    private Platform.Image DadoImagen => canvasJuego.Child($"{ObjectNames.Dado}/{ObjectNames.Imagen}").Require<Platform.Image>();

    private Platform.Image DadoImagen2 => canvasJuego.Child($"{ObjectNames.Dado}/Imagen2").Require<Platform.Image>();
}
