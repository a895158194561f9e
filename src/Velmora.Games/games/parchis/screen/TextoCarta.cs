using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Parchis.Screen;

/// <summary>A card's message: white with a dark outline, broken into lines that fit the card.</summary>
public sealed class TextoCarta : UiElement
{
    /// <summary>Width of an average letter of the game's font, as a share of its size.</summary>
    public const float AnchoLetra = 0.54f;

    public string Text { get; set; } = "";
    public float FontSize { get; set; } = 34;
    public Color Color { get; set; } = Color.White;

    public override void Render(DrawList list)
    {
        if (Text.Length == 0)
            return;
        var lineas = Lineas(Text, Size.X, FontSize);
        var alto = FontSize * 1.12f;
        var p = Object.Position;
        var arriba = p.Y - ((lineas.Count - 1) * alto / 2);
        for (var i = 0; i < lineas.Count; i++)
            list.Text(lineas[i], new Vector2(p.X, arriba + (i * alto)), FontSize, Color, TextAlign.Center, FontSize / 12, new Color(0.1f, 0.08f, 0.2f));
    }

    /// <summary>Breaks a text at blanks into lines no wider than <paramref name="ancho"/> pixels.</summary>
    public static List<string> Lineas(string texto, float ancho, float tamano)
    {
        var caben = Math.Max(1, (int)(ancho / (tamano * AnchoLetra)));
        var lineas = new List<string>();
        var actual = "";
        foreach (var palabra in texto.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var junto = actual.Length == 0 ? palabra : actual + " " + palabra;
            if (junto.Length <= caben || actual.Length == 0)
            {
                actual = junto;
                continue;
            }
            lineas.Add(actual);
            actual = palabra;
        }
        if (actual.Length > 0)
            lineas.Add(actual);
        return lineas;
    }
}
