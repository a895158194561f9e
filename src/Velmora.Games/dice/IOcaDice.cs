namespace Velmora.Games.Dice;

/// <summary>What the throw control needs of the goose game.</summary>
public interface IOcaDice
{
    int numeroJugadores { get; }

    /// <summary>Whose turn it is, from 0.</summary>
    int turno { get; }

    /// <summary>Switches the screens over when a human throws.</summary>
    void cambiarCanvasAlLanzar();

    void tirarDado(int value);

    /// <summary>The die hangs again after resting with no face clearly up: the throw prompt shows again.</summary>
    void ThrowOfferedAgain();
}
