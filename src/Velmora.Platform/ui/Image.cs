namespace Velmora.Platform;

public enum FillDirection
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>An image: a picture (or a plain rounded panel) with a tint, a fill amount and a drawing order.</summary>
public sealed class Image : UiElement
{
    public Picture? Picture { get; set; }
    public Color Color { get; set; } = Color.White;
    public float Roundness { get; set; } = 0.2f;

    /// <summary>How much of the image shows, from 0 to 1.</summary>
    public float FillAmount { get; set; } = 1;

    public FillDirection Fill { get; set; } = FillDirection.Horizontal;

    /// <summary>Stops touches from reaching what lies beneath (modal panels).</summary>
    public bool BlocksTouches { get; set; }

    /// <summary>A soft shadow under panels.</summary>
    public bool Shadow { get; set; }

    public override void Render(DrawList list)
    {
        var r = Rect;
        var amount = Math.Clamp(FillAmount, 0, 1);
        if (amount <= 0)
            return;
        if (Shadow)
            list.Rect(r with { X = r.X + 6, Y = r.Y + 10 }, new Color(0, 0, 0, 0.25f * Color.A), Roundness);
        if (Picture is null)
        {
            var shown = Fill == FillDirection.Vertical
                ? r with { Y = r.Bottom - (r.Height * amount), Height = r.Height * amount }
                : r with { Width = r.Width * amount };
            list.Rect(shown, Color, Roundness);
            return;
        }
        if (amount < 1)
            list.BeginClip(Fill == FillDirection.Vertical ? r with { Y = r.Bottom - (r.Height * amount), Height = r.Height * amount } : r with { Width = r.Width * amount });
        Picture.Draw(list, r, Color);
        if (amount < 1)
            list.EndClip();
    }
}
