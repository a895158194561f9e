using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;
using Velmora.Rules.Parchis;

namespace Velmora.Games.Parchis.Screen;

/// <summary>
/// Where everything lies on the Parchís board, in world units on the ground (x to the right, z down
/// the screen). Four arms of three columns and eight rows meet in a central square; each arm's
/// middle column is a colour's corridor with the ring square at its tip, and the homes fill the
/// corners. Play runs counter-clockwise on screen: yellow's arm at the bottom, then blue's on the
/// right, red's at the top and green's on the left.
/// </summary>
public static class TableroParchis
{
    /// <summary>Width of a square across its arm.</summary>
    public const float Ancho = 2.8f;

    /// <summary>Length of a square along its arm.</summary>
    public const float Largo = 1.4f;

    /// <summary>Half the side of the central square.</summary>
    public const float Centro = 1.5f * Ancho;

    /// <summary>Half the side of the whole board.</summary>
    public const float Mitad = Centro + (8 * Largo);

    /// <summary>Colours in player order: blue, red, green, yellow.</summary>
    public static readonly Color[] Colores = [Palette.Azul, Palette.Rojo, Palette.Verde, Palette.Amarillo];

    public static readonly string[] NombresColor = ["Azul", "Rojo", "Verde", "Amarillo"];

    /// <summary>The arm of a player: its corridor runs down it and its start square lies on it.</summary>
    public static int BrazoDe(int jugador) => (jugador + 1) % 4;

    /// <summary>The player whose corridor runs down an arm.</summary>
    public static int JugadorDelBrazo(int brazo) => (brazo + 3) % 4;

    /// <summary>Outward direction of an arm (0 bottom, 1 right, 2 top, 3 left) on the ground.</summary>
    public static Vector2 Fuera(int brazo) => brazo switch
    {
        0 => new Vector2(0, 1),
        1 => new Vector2(1, 0),
        2 => new Vector2(0, -1),
        _ => new Vector2(-1, 0),
    };

    /// <summary>Across an arm, towards the next arm in the order of play.</summary>
    public static Vector2 Lado(int brazo)
    {
        var o = Fuera(brazo);
        return new Vector2(o.Y, -o.X);
    }

    /// <summary>Whether the arm's squares lie across x (bottom and top arms).</summary>
    public static bool Vertical(int brazo) => brazo % 2 == 0;

    /// <summary>The centre of a cell of an arm: column −1, 0 or +1 across, row 0 (by the centre) to 7 (the tip).</summary>
    public static Vector2 Celda(int brazo, int columna, int fila) =>
        (Fuera(brazo) * (Centro + (Largo * (fila + 0.5f)))) + (Lado(brazo) * (columna * Ancho));

    /// <summary>The arm, column and row of a ring square 1..68.</summary>
    public static (int Brazo, int Columna, int Fila) Anillo(int casilla)
    {
        for (var brazo = 0; brazo < 4; brazo++)
        {
            var punta = brazo == 0 ? 68 : 17 * brazo;
            if (casilla == punta)
                return (brazo, 0, 7);
            var desde = punta - 8;
            if (casilla >= desde && casilla < punta)
                return (brazo, -1, casilla - desde);
            var base0 = punta % 68;
            if (casilla > base0 && casilla <= base0 + 8)
                return (brazo, 1, 7 - (casilla - base0 - 1));
        }
        throw new ArgumentOutOfRangeException(nameof(casilla), casilla, "not a ring square");
    }

    /// <summary>Where a ring square 1..68 or a corridor square (71..78, 81..88, 91..98, 101..108) lies.</summary>
    public static Vector2 Posicion(int casilla)
    {
        if (ParchisBoard.IsRing(casilla))
        {
            var (brazo, columna, fila) = Anillo(casilla);
            return Celda(brazo, columna, fila);
        }
        var (jugador, n) = Pasillo(casilla);
        var arm = BrazoDe(jugador);
        return n == 8 ? Fuera(arm) * (Centro * 0.5f) : Celda(arm, 0, 7 - n);
    }

    /// <summary>Which player's corridor a square belongs to, and its place 1..8 in it (8 is the goal).</summary>
    public static (int Jugador, int N) Pasillo(int casilla) =>
        ParchisBoard.Corridor(casilla) ?? throw new ArgumentOutOfRangeException(nameof(casilla), casilla, "not a corridor square");

    /// <summary>The arm a square lies on (its corridor's arm for corridor squares).</summary>
    public static int BrazoDeCasilla(int casilla) =>
        ParchisBoard.IsRing(casilla) ? Anillo(casilla).Brazo : BrazoDe(Pasillo(casilla).Jugador);

    /// <summary>The turn of a square: its long side lies across its arm, so a pair stands side by side.</summary>
    public static Quaternion Giro(int casilla) =>
        Vertical(BrazoDeCasilla(casilla)) ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2);

    /// <summary>Size of a square on the ground, x by z.</summary>
    public static Vector2 Tamano(int casilla) =>
        Vertical(BrazoDeCasilla(casilla)) ? new Vector2(Ancho, Largo) : new Vector2(Largo, Ancho);

    /// <summary>The centre of a player's home corner.</summary>
    public static Vector2 Casa(int jugador)
    {
        var brazo = BrazoDe(jugador);
        return (Fuera(brazo) + Lado(brazo)) * (Centro + (4 * Largo));
    }

    /// <summary>One of the four spots of a home corner.</summary>
    public static Vector2 PuntoDeCasa(int jugador, int ficha)
    {
        var dx = ficha % 2 == 0 ? -1.7f : 1.7f;
        var dz = ficha < 2 ? -1.7f : 1.7f;
        return Casa(jugador) + new Vector2(dx, dz);
    }

    public static Vector3 Suelo(Vector2 p, float altura = 0) => new(p.X, altura, p.Y);
}
