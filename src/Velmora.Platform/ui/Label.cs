/*
 * Draws text line by line around its object's position, reading any TextEffect on the same object
 * at each render so the pop-in scales and fades it.
 */
using System.Numerics;

namespace Velmora.Platform;

/// <summary>A text on the canvas, with colour, size, alignment and an outline for contrast on coloured ground.</summary>
public sealed class Label : UiElement
{
    public string Text { get; set; } = "";
    public Color Color { get; set; } = Color.White;
    public float FontSize { get; set; } = 48;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public float Outline { get; set; } = 3;
    public Color OutlineColor { get; set; } = new(0.12f, 0.1f, 0.25f);

    public override void Render(DrawList list)
    {
        if (Text.Length == 0)
            return;
        var effect = Object.GetComponent<TextEffect>();
        var scale = effect?.CurrentScale ?? 1f;
        var alpha = effect?.CurrentAlpha ?? 1f;
        var p = Object.Position;
        var s = Object.LossyScale.Y;
        var r = Rect;
        // Size.X matters only for left and right alignment; Size.Y never moves the text.
        var anchor = Align switch
        {
            TextAlign.Left => new Vector2(r.X, p.Y),
            TextAlign.Right => new Vector2(r.Right, p.Y),
            _ => new Vector2(p.X, p.Y),
        };
        var lines = Text.Split('\n');
        var size = FontSize * s * scale;
        var lineHeight = size * 1.1f;
        // Spreads the line anchors evenly about the centre: three lines at size 48 are 52.8 apart,
        // so the first sits 52.8 above.
        var top = anchor.Y - ((lines.Length - 1) * lineHeight / 2);
        for (var i = 0; i < lines.Length; i++)
        {
            // The outline follows the object's scale but not the pop's, so its width holds while
            // the letters grow.
            list.Text(lines[i], anchor with { Y = top + (i * lineHeight) }, size, Color.WithAlpha(Color.A * alpha), Align, Outline * s, OutlineColor.WithAlpha(OutlineColor.A * alpha));
        }
    }
}
