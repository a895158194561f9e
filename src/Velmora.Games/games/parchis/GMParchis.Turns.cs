using Velmora.Games.Parchis.Screen;
using Velmora.Games.Shell.Language;
using Velmora.Games.Speech;
using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Games.Parchis;

// Whose turn it is: the change of turn, the die made ready again, the intake of a roll.
public sealed partial class GMParchis
{
    /// <summary>Pass the turn after <paramref name="time"/> seconds; empty seats are passed one frame each.</summary>
    public void CambiarTurno(float time) => StartRoutine(CambiarTurnoRutina(time));

    /// <summary>Make the die ready for the same colour after <paramref name="time"/> seconds, from a fresh look at the board.</summary>
    public void volverATirarDado(float time)
    {
        Aplicar(reglas.actualizarTodoElArray());
        StartRoutine(Carrera.OfferAfter(time, again: true));
    }

    private IEnumerator<Wait> CambiarTurnoRutina(float time)
    {
        yield return Wait.Seconds(time);
        Aplicar(reglas.inhabilitarTodosLosColliders());
        generateDice();
        reglas.PasarTurno();
        Carrera.Passed();
        cambiarLayer();
        var tipo = reglas.tipoJugador[reglas.jugador];
        parchisFichasInput.jugador = tipo;
        ZonaDadoActiva(tipo == SeatKind.Human);
        PonerTexturaDado(texturasJugador[reglas.jugador]);
        if (tipo == SeatKind.Empty)
        {
            CambiarTurno(0);
        }
        else
        {
            reglas.EmpezarTurno();
            for (var i = 0; i < reglas.numeroJugadores; i++)
                SetTextoInfo(i, Idiomas.Pick(i == reglas.jugador ? TextosParchis._tirarElDado : TextosParchis._esperarTurno, idioma));
            volverATirarDado(0);
            Aplicar(reglas.apagarCasillas());
        }
        yield return Wait.Frame;
    }

    // The roller's card asks for the throw, the prompt is said and the die is made ready.
    private int MostrarTirada()
    {
        SetTextoInfo(reglas.jugador, Idiomas.Pick(TextosParchis._tirarOtraVezElDado, idioma));
        Prompts.SayAfter(Engine, ParchisPrompts.Turn(reglas.jugador, reglas.numeroTiradas));
        generateDice();
        return reglas.jugador;
    }

    /// <summary>The die has been read: <paramref name="i"/> is the value as rolled.</summary>
    public void tirar(int i)
    {
        reglas.numeroDado = i;
        tirarDado();
    }

    /// <summary>
    /// The intake of the roll in <see cref="numeroDado"/>: the overlays go, the die is
    /// parked, the number is spoken as rolled (a six that counts seven is still a six), and the
    /// rules take it from there.
    /// </summary>
    public void tirarDado()
    {
        Carrera.Thrown(reglas.jugador, reglas.numeroDado);
        desactivarAnimaciones();
        eliminarCopias(ObjectNames.Dice);
        Idiomas.Speak(sonidoNumeroDado, idioma, reglas.numeroDado);
        Aplicar(reglas.tirarDado());
    }

    /// <summary>Hide the four message overlays.</summary>
    public void desactivarAnimaciones()
    {
        AnimacionGanar.Hide();
        AnimacionMatar.Hide();
        AnimacionMeta.Hide();
        AnimacionSinMov.Hide();
        avisos.Vaciar();
    }

    /// <summary>Show the roll effect at the roller's corner.</summary>
    public void animacionDado() => EfectoDe(reglas.jugador).Show();

    private SceneObject EfectoDe(int jugador) => Tablero.Child(jugador.ToString(System.Globalization.CultureInfo.InvariantCulture)).Child(EfectoTirada.Nombre);

    /// <summary>Hide every roll effect.</summary>
    public void pararAnimacionesDado()
    {
        for (var p = 0; p < reglas.numeroJugadores; p++)
            EfectoDe(p).Hide();
    }
}
