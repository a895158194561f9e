namespace Velmora.Games.Dice;

/// <summary>What the throw control needs of Parchís when it throws for it.</summary>
public interface IParchisDice
{
    /// <summary>Shows the roll effect when the die is let go.</summary>
    void animacionDado();

    int numeroDado { set; }

    /// <summary>Takes the roll in <see cref="numeroDado"/>.</summary>
    void tirarDado();
}
