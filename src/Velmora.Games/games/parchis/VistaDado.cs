/*
 * Paints the die tray anew on each render from the state of Dado, keeping none of its own. Render
 * tests for a parked die first, then a held one, and treats the rest as thrown, deriving the
 * motion from the time since release. Each case ends in Cara, which draws the body and takes its
 * pip layout from Puntos. Dado must be assigned before the first render.
 */
using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Parchis;

/// <summary>The die tray on the canvas: the die hangs spinning in its colour, tumbles when thrown and shows its face; once parked, the last face stays faintly in view.</summary>
public sealed class VistaDado : UiElement
{
    public DadoDeMesa Dado { get; set; } = null!;

    public override void Render(DrawList list)
    {
        var r = Rect;
        list.Rect(r with { X = r.X + 6, Y = r.Y + 10 }, new Color(0, 0, 0, 0.25f), 0.12f);
        list.Rect(r, Palette.Wood, 0.12f);
        list.Rect(r.Inflate(-18), Color.FromRgba(41, 143, 97), 0.1f);
        var c = r.Center;
        // The match with the parking position is exact, so a die even slightly off it is drawn as
        // held or thrown.
        var aparcado = Dado.Object.Position == GMParchis.Aparcado;
        if (aparcado)
        {
            Cara(list, c, 120, 0, Dado.Textura.WithAlpha(0.55f), Dado.Cara, 0.55f);
            return;
        }
        if (Dado.Sujeto)
        {
            // The die floats 10 to 30 pixels above the centre while its shadow stays put.
            var flota = 10 * MathF.Sin((float)Time.Time * 3);
            list.Circle(c + new Vector2(0, 95), 60, new Color(0, 0, 0, 0.25f));
            Cara(list, c - new Vector2(0, 20 + flota), 150, Dado.Angulo, Dado.Textura, 0, 1);
            return;
        }
        var edad = (float)(Time.Time - Dado.SoltadoEn);
        var rueda = Math.Clamp(edad / DadoDeMesa.SegundosRodando, 0, 1);
        // Three hops of shrinking height: they peak at about 50, 30 and 10 pixels. Both hop and
        // spin reach zero when rueda is 1, so the die ends level and centred.
        var bote = MathF.Abs(MathF.Sin(rueda * MathF.PI * 3)) * (1 - rueda) * 60;
        // While rolling, the face steps twenty times a second through 1 to 6: at 0.12 seconds the
        // count is 2, so 3 shows.
        var cara = Dado.Rodando ? 1 + ((int)(edad * 20) % 6) : Dado.Cara;
        Cara(list, c - new Vector2(0, bote), 150, (1 - rueda) * 720, Dado.Textura, cara, 1);
    }

    private static void Cara(DrawList list, Vector2 c, float lado, float giro, Color cuerpo, int valor, float alfa)
    {
        var caja = RectF.FromCenter(c, new Vector2(lado, lado));
        list.Rect(caja with { X = caja.X + 8, Y = caja.Y + 12 }, new Color(0, 0, 0, 0.3f * alfa), 0.3f, giro);
        list.Rect(caja, cuerpo.Darker(0.2f), 0.3f, giro);
        list.Rect(caja.Inflate(-8), cuerpo, 0.3f, giro);
        var tinta = Palette.Ink.WithAlpha(alfa);
        if (valor == 0)
        {
            list.Text("?", c, lado * 0.6f, tinta);
            return;
        }
        // The pips are turned by hand to follow the body; giro is in degrees, SinCos needs
        // radians.
        var angulo = giro * MathF.PI / 180;
        var (s, co) = MathF.SinCos(angulo);
        var d = lado * 0.26f;
        foreach (var (x, y) in Puntos(valor))
        {
            var p = new Vector2((x * co) - (y * s), (x * s) + (y * co)) * d;
            list.Circle(c + p, lado * 0.085f, tinta);
        }
    }

    /// <summary>
    /// Offsets are in steps of 0.26 of the die's side. The last arm serves 6 and any unlisted
    /// value; 0 never gets here, as Cara returns first.
    /// </summary>
    private static (float X, float Y)[] Puntos(int valor) => valor switch
    {
        1 => [(0, 0)],
        2 => [(-1, -1), (1, 1)],
        3 => [(-1, -1), (0, 0), (1, 1)],
        4 => [(-1, -1), (1, -1), (-1, 1), (1, 1)],
        5 => [(-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1)],
        _ => [(-1, -1), (1, -1), (-1, 0), (1, 0), (-1, 1), (1, 1)],
    };
}
