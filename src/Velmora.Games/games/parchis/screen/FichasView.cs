using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Parchis.Screen;

/// <summary>
/// Draws every piece on the board in drawing order: chunky tokens with their colour's mark, a hop
/// and a squash on each step, dark and larger with a bobbing hand when they may be picked, and the
/// step count above a walking piece.
/// </summary>
public sealed class FichasView : Component, IRenderable
{
    /// <summary>A piece's radius on the track, as much as a square's depth allows.</summary>
    public const float RadioEnPista = 0.68f;

    /// <summary>The size of a track piece's shape mark, as a share of its radius.</summary>
    public const float MarcaEnPista = 1.42f;

    /// <summary>A piece's radius at home, where there is room: 96 canvas pixels across.</summary>
    public const float RadioEnCasa = 1.44f;

    /// <summary>Hands closer than this to one already drawn are left out, so no two hands overlap.</summary>
    private const float EntreManos = 1.1f;

    private readonly List<FichaImagen> piezas = [];
    private readonly List<Vector2> manos = [];

    public int Layer => RenderLayer.World;

    /// <summary>Over the board, its squares and the roll effects.</summary>
    public int DrawOrder => 2;

    public void Render(DrawList list)
    {
        piezas.Clear();
        foreach (var color in Object.Children)
        {
            foreach (var pieza in color.Children)
            {
                if (pieza.ActiveInHierarchy && pieza.Find(pieza.Name)?.GetComponent<FichaImagen>() is { } imagen)
                    piezas.Add(imagen);
            }
        }
        // A stable sort keeps the board order among pieces of the same drawing order.
        var ordenadas = piezas.Select((p, i) => (p, i)).OrderBy(x => x.p.DrawOrder).ThenBy(x => x.i).Select(x => x.p).ToList();
        // Each piece changes its look seldom: a window may lay it from a small picture of its own.
        foreach (var imagen in ordenadas)
        {
            list.BeginSprite();
            Ficha(list, imagen);
            list.EndSprite();
        }
        manos.Clear();
        foreach (var imagen in ordenadas)
            Encima(list, imagen);
    }

    /// <summary>
    /// The radius of a piece standing at <paramref name="p"/> (board x and z): large in a home corner,
    /// where both coordinates are beyond the arms, and the track's size from the arm's edge inwards.
    /// </summary>
    public static float RadioEn(Vector2 p)
    {
        var dentro = MathF.Min(MathF.Abs(p.X), MathF.Abs(p.Y)) - TableroParchis.Centro;
        return RadioEnPista + ((RadioEnCasa - RadioEnPista) * Math.Clamp((dentro - 0.6f) / 2.4f, 0, 1));
    }

    private void Ficha(DrawList list, FichaImagen imagen)
    {
        var figura = imagen.Object.Find(FichaImagen.Imagen)!;
        var animador = figura.Require<Animator>();
        var escala = figura.LossyScale.X;
        var c = Suelo(imagen.Object.Position);
        var r = RadioEn(c) * escala;
        var oscura = animador.State == FichaImagen.EstadoSeleccionable;
        var color = oscura ? imagen.Color.Darker(0.5f) : imagen.Color;

        var (salto, aplastar) = Salto(animador);
        list.Circle(c + new Vector2(0.1f, 0.14f), r * (1 - (salto * 0.35f)), new Color(0, 0, 0, 0.28f));
        var arriba = c - new Vector2(0, salto * 0.9f);
        if (oscura)
        {
            var pulso = 0.5f + (0.5f * MathF.Sin((float)Time.Time * 6));
            list.Ring(arriba, r * 1.05f, r * (1.2f + (0.1f * pulso)), new Color(1, 1, 1, 0.85f));
        }
        if (aplastar > 0)
        {
            var ancho = 2 * r * (1 + aplastar);
            var alto = 2 * r * (1 - aplastar);
            list.Rect(RectF.FromCenter(arriba, new Vector2(ancho, alto)), color.Darker(0.35f), 1);
            list.Rect(RectF.FromCenter(arriba - new Vector2(0, 0.06f), new Vector2(ancho * 0.86f, alto * 0.86f)), color, 1);
        }
        else
        {
            list.Circle(arriba, r, color.Darker(0.35f));
            list.Circle(arriba - new Vector2(0, 0.06f * escala), r * 0.86f, color);
            list.Circle(arriba - new Vector2(r * 0.3f, r * 0.38f), r * 0.2f, color.Lighter(0.45f).WithAlpha(0.7f));
        }
        // On the track the mark fills most of the piece, so that its shape reads at 20 px or more across.
        PlayerMark.Draw(list, imagen.Marca, arriba - new Vector2(0, 0.05f * escala), MathF.Max(r * 0.95f, RadioEnPista * escala * MarcaEnPista), Color.White);
    }

    private void Encima(DrawList list, FichaImagen imagen)
    {
        var c = Suelo(imagen.Object.Position);
        var pieza = imagen.Object.Parent!;
        if (pieza.Find(FichaImagen.Mano) is { ActiveSelf: true } && !manos.Any(m => Vector2.Distance(m, c) < EntreManos))
        {
            manos.Add(c);
            HandHint.Draw(list, c - new Vector2(0, RadioEn(c) + 0.7f + (0.25f * MathF.Sin((float)Time.Time * 5))), Vector2.UnitY, HandScale);
        }
        if (imagen.Cuenta.At(Time.Time) is var (paso, edad))
        {
            var sube = (float)edad * 1.6f;
            list.Text(paso.ToString(System.Globalization.CultureInfo.InvariantCulture), c - new Vector2(0, RadioEn(c) + 0.8f + sube), 1.25f, Color.White, TextAlign.Center, 0.12f, Palette.Ink);
        }
    }

    // Height of the hop (0..1) and the squash on landing (0..1) for the step being played.
    private static (float Salto, float Aplastar) Salto(Animator animador)
    {
        if (animador.State != FichaImagen.EstadoSalto)
            return (0, 0);
        return Paso.At(animador.Age);
    }

    private static readonly Hop Paso = new(0.25f, 0.12f, 0.18f);

    // The kit hand in board units: about as big as a piece.
    private const float HandScale = 0.016f;

    private static Vector2 Suelo(Vector3 p) => new(p.X, p.Z);
}
