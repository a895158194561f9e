using System.Globalization;
using System.Numerics;
using Velmora.Platform;
using Velmora.Rules;

namespace Velmora.Games.Parchis;

/// <summary>
/// The tap on one piece: a child's tap on a selectable piece takes it out of home, or moves it by
/// the count once it is out. A selectable piece is also a choice for the keys: the arrows and Tab
/// walk the lit pieces, Enter moves the focused one as a tap would.
/// </summary>
public sealed class parchisFichasInput : Component, IFocusTarget
{
    // Half the ring's width on the board, in world units: a little more than the piece itself.
    private const float RadioAnillo = 0.8f;

    /// <summary>The <see cref="SeatKind"/> of the colour whose turn it is.</summary>
    public static int jugador;

    /// <summary>As far as taps are concerned the piece is at home: its next tap takes it out.</summary>
    public bool casillaInicial;

    private TouchArea? area;

    protected override void OnStart()
    {
        casillaInicial = true;
        area = Object.GetComponent<TouchArea>();
        if (area is not null)
            area.Tapped += Tocada;
    }

    /// <summary>The piece was sent home; its next tap takes it out again.</summary>
    public void haMuerto() => casillaInicial = true;

    /// <summary>Only the roller's selectable pieces can be tapped, as only their touch areas are on.</summary>
    public void Tocada()
    {
        if (jugador != SeatKind.Human || GMParchis.instance is not { } gm)
            return;
        var n = Numero;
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

    /// <summary>The piece's number, 1..4.</summary>
    public int Numero => int.Parse(Object.Name, CultureInfo.InvariantCulture);

    public RectF FocusRect
    {
        get
        {
            if (GMParchis.instance?.camaraTablero is not { } camara || camara.ToCanvas(Object.Position) is not { } centro)
                return default;
            var borde = camara.ToCanvas(Object.Position + new Vector3(RadioAnillo, 0, 0)) ?? centro;
            var lado = 2 * Vector2.Distance(centro, borde);
            return RectF.FromCenter(centro, new Vector2(lado, lado));
        }
    }

    public float FocusRoundness => 1;

    public bool FocusReady => jugador == SeatKind.Human && area is { IsActive: true } && GMParchis.instance is { Terminada: false };

    public bool DefaultFocus => false;

    public bool IsChoice => true;

    public void KeyUp(bool tap)
    {
        if (tap)
            Tocada();
    }
}
