namespace Velmora.Games.Dice;

/// <summary>What the throw control needs of snakes and ladders.</summary>
public interface ISerpientesDice
{
    /// <summary>Shows the roll effect when the die is let go.</summary>
    void animacionDado();

    void tirarDado(int value);

    void apagarColliderDado();

    /// <summary>The die hangs again after resting with no face clearly up: the throw prompt shows again.</summary>
    void ThrowOfferedAgain();
}
