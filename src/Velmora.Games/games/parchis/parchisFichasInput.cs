using System.Globalization;
using Velmora.Platform;

namespace Velmora.Games.Parchis;

/// <summary>
/// The tap on one piece: a child's tap on a selectable piece takes it out of home, or moves it by
/// the count once it is out.
/// </summary>
public sealed class parchisFichasInput : Component
{
    /// <summary>The seat kind of the colour whose turn it is (0 empty, 1 child, 2 computer).</summary>
    public static int jugador;

    /// <summary>As far as taps are concerned the piece is at home: its next tap takes it out.</summary>
    public bool casillaInicial;

    protected override void OnStart()
    {
        casillaInicial = true;
        if (Object.GetComponent<TouchArea>() is { } area)
            area.Tapped += Tocada;
    }

    /// <summary>The piece was sent home; its next tap takes it out again.</summary>
    public void haMuerto() => casillaInicial = true;

    /// <summary>Only the roller's selectable pieces can be tapped, as only their touch areas are on.</summary>
    public void Tocada()
    {
        if (jugador != 1 || GMParchis.instance is not { } gm)
            return;
        var n = int.Parse(Object.Name, CultureInfo.InvariantCulture);
        if (casillaInicial)
        {
            gm.SacarFicha(n);
            casillaInicial = false;
        }
        else
        {
            gm.Avanzar(n);
        }
    }
}
