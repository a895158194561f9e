using System.Numerics;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Parchis.Screen;

/// <summary>The board under the squares: the wooden frame, the four home corners with their spots, and the goal's four triangles.</summary>
public sealed class TableroView : Component, IRenderable
{
    public int Layer => RenderLayer.World;

    public int DrawOrder => 0;

    public void Render(DrawList list)
    {
        const float m = TableroParchis.Mitad;
        list.Rect(RectF.FromCenter(new Vector2(0.35f, 0.5f), new Vector2((2 * m) + 1.4f, (2 * m) + 1.4f)), new Color(0, 0, 0, 0.25f), 0.06f);
        list.Rect(RectF.FromCenter(Vector2.Zero, new Vector2((2 * m) + 1.2f, (2 * m) + 1.2f)), Palette.Wood, 0.06f);
        list.Rect(RectF.FromCenter(Vector2.Zero, new Vector2(2 * m, 2 * m)), Color.FromRgba(250, 238, 210), 0.03f);

        for (var p = 0; p < 4; p++)
            Casa(list, p);
        Meta(list);
    }

    private static void Casa(DrawList list, int jugador)
    {
        var color = TableroParchis.Colores[jugador];
        var centro = TableroParchis.Casa(jugador);
        var lado = (8 * TableroParchis.Largo) - 0.5f;
        list.Rect(RectF.FromCenter(centro, new Vector2(lado, lado)), color.Darker(0.25f), 0.18f);
        list.Rect(RectF.FromCenter(centro, new Vector2(lado - 0.6f, lado - 0.6f)), color, 0.16f);
        list.Circle(centro, 4.1f, color.Lighter(0.3f));
        PlayerMark.Draw(list, PlayerMark.ForColour(color), centro, 3.2f, color.Lighter(0.55f));
        for (var k = 0; k < 4; k++)
        {
            var punto = TableroParchis.PuntoDeCasa(jugador, k);
            list.Circle(punto, 0.95f, color.Darker(0.3f));
            list.Circle(punto, 0.8f, Color.White);
            list.Ring(punto, 0.62f, 0.72f, color.Lighter(0.2f));
        }
    }

    private static void Meta(DrawList list)
    {
        const float c = TableroParchis.Centro;
        for (var brazo = 0; brazo < 4; brazo++)
        {
            var color = TableroParchis.Colores[TableroParchis.JugadorDelBrazo(brazo)];
            var o = TableroParchis.Fuera(brazo) * c;
            var l = TableroParchis.Lado(brazo) * c;
            list.Triangle(Vector2.Zero, o + l, o - l, color);
            list.Triangle(Vector2.Zero, (o + l) * 0.55f, (o - l) * 0.55f, color.Lighter(0.25f));
        }
        list.Circle(Vector2.Zero, 1.1f, Color.White);
        PlayerMark.Star(list, Vector2.Zero, 0.9f, Palette.Amarillo.Lighter(0.2f));
    }
}

/// <summary>The roll effect "FX" at a colour's home corner: sparkles circling while its die rolls.</summary>
public sealed class EfectoTirada : Component, IRenderable
{
    /// <summary>The effect's name under its colour's child "0".."3" of the board.</summary>
    public const string Nombre = "FX";

    public int Jugador { get; set; }

    public int Layer => RenderLayer.World;

    /// <summary>Over the squares (which it does not reach) and under the pieces, so the still board and squares are one picture.</summary>
    public int DrawOrder => 1;

    public void Render(DrawList list)
    {
        var centro = TableroParchis.Casa(Jugador);
        var t = (float)Time.Time;
        list.Ring(centro, 4.6f, 4.9f + (0.25f * MathF.Sin(t * 8)), Color.White.WithAlpha(0.8f));
        for (var i = 0; i < 8; i++)
        {
            var a = (t * 2.5f) + (i * MathF.PI / 4);
            PlayerMark.Star(list, centro + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * 4.75f), 0.4f, Color.FromRgba(255, 250, 200));
        }
    }
}
