namespace Velmora.Games;

/// <summary>
/// The tags, child names and timer names that a scene's builder and the code that finds the objects
/// again must spell alike, written once for every game.
/// </summary>
public static class ObjectNames
{
    /// <summary>Tag of a throw control made for one throw, destroyed with its die when the throw is over.</summary>
    public const string Swipe = "Swipe";

    /// <summary>Tag of a die made from the die template.</summary>
    public const string Dice = "Dice";

    /// <summary>Tag of a copied screen (a square's card, the win text) taken down when play goes on.</summary>
    public const string Copia = "Copia";

    /// <summary>Tag of a snakes-and-ladders square where a ladder starts.</summary>
    public const string Escalera = "Especial";

    /// <summary>Tag of a snakes-and-ladders square where a snake's head lies.</summary>
    public const string Serpiente = "Serpiente";

    /// <summary>The caption under a button, a card or a panel.</summary>
    public const string Texto = "Texto";

    /// <summary>The picture of a piece, a panel or a card.</summary>
    public const string Imagen = "Imagen";

    /// <summary>The winner's message on the win panel, and the win sound.</summary>
    public const string Ganar = "Ganar";

    /// <summary>The canvas of the players' cards.</summary>
    public const string CanvasCartas = "CanvasCartas";

    /// <summary>The canvas of the game itself, under which the cards and stacks hang.</summary>
    public const string CanvasJuego = "CanvasJuego";

    /// <summary>The die shown on a card or beside the board.</summary>
    public const string Dado = "Dado";

    /// <summary>The repeating timer that moves a piece one square at a time.</summary>
    public const string MoverFicha = "moverFicha";
}
