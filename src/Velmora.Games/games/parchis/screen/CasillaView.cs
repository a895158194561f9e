using System.Globalization;
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Parchis.Screen;

/// <summary>
/// One square of the board: cream on the ring with its number, in its colour when it is a start
/// square or a corridor square, and with two stars when it is safe.
/// </summary>
public sealed class CasillaView : Component, IRenderable
{
    public static readonly Color Crema = Color.FromRgba(255, 246, 222);

    public int Numero { get; set; }
    public Vector2 Tamano { get; set; }
    public Color Relleno { get; set; } = Crema;
    public bool Seguro { get; set; }
    public bool ConNumero { get; set; } = true;

    public int Layer => RenderLayer.World;

    public int DrawOrder => 0;

    public void Render(DrawList list)
    {
        var c = new Vector2(Object.Position.X, Object.Position.Z);
        var caja = RectF.FromCenter(c, Tamano - new Vector2(0.1f));
        list.Rect(caja, Relleno, 0.3f);
        list.RectLines(caja, Relleno.Darker(0.35f), 0.06f, 0.3f);
        var largo = Tamano.X > Tamano.Y ? new Vector2(1, 0) : new Vector2(0, 1);
        var mitad = MathF.Max(Tamano.X, Tamano.Y) / 2;
        if (Seguro)
        {
            var estrella = Relleno == Crema ? Color.FromRgba(120, 170, 230) : Color.White;
            PlayerMark.Star(list, c + (largo * (mitad - 0.42f)), 0.32f, estrella);
            PlayerMark.Star(list, c - (largo * (mitad - 0.42f)), 0.32f, estrella);
            list.Ring(c, 0.5f, 0.58f, estrella);
        }
        if (ConNumero)
        {
            var tinta = Relleno == Crema ? Palette.Ink : Color.White;
            list.Text(Numero.ToString(CultureInfo.InvariantCulture), c, 0.62f, tinta, TextAlign.Center, Relleno == Crema ? 0 : 0.06f, Palette.Ink);
        }
    }
}

/// <summary>A square's highlight ("Plano"): a glowing frame while a piece can be moved there.</summary>
public sealed class PlanoView : Component, IRenderable
{
    /// <summary>The highlight's name under its square.</summary>
    public const string Nombre = "Plano";

    public static readonly Color Brillo = Color.FromRgba(255, 236, 90);

    /// <summary>The highlight's deep outline, which makes the yellow stand out on the cream squares.</summary>
    public static readonly Color Contorno = Color.FromRgba(232, 96, 20);

    public Vector2 Tamano { get; set; }

    /// <summary>Whether the highlight of this square glows now (given the square); none: while it is shown.</summary>
    public Func<SceneObject, bool>? Brilla { get; set; }

    public int Layer => RenderLayer.World;

    /// <summary>Over every square rather than only its own, so the still squares stay one picture under it.</summary>
    public int DrawOrder => 1;

    public void Render(DrawList list)
    {
        if (Brilla is { } brilla && Object.Parent is { } casilla && !brilla(casilla))
            return;
        var c = new Vector2(Object.Position.X, Object.Position.Z);
        var pulso = 0.5f + (0.5f * MathF.Sin((float)Time.Time * 5));
        var caja = RectF.FromCenter(c, Tamano + new Vector2(0.1f + (0.12f * pulso)));
        list.Rect(caja.Inflate(0.22f), Contorno.WithAlpha(0.35f + (0.25f * pulso)), 0.35f);
        list.Rect(caja, Brillo.WithAlpha(0.75f), 0.35f);
        list.RectLines(caja, Contorno, 0.2f, 0.35f);
        list.RectLines(caja.Inflate(-0.2f), Color.White, 0.08f, 0.35f);
        list.Ring(c, 0.55f, 0.72f, Contorno);
    }
}
