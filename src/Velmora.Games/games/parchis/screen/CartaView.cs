using System.Numerics;
using Velmora.Games.Kit;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Parchis.Screen;

/// <summary>A player's card: a rounded panel in the colour with its shape mark; it glows while the colour rolls.</summary>
public sealed class CartaView : UiElement
{
    /// <summary>The card's prompt text and its progress text.</summary>
    public const string TextoInfo = "TextoInfo";
    public const string Progreso = "PRC";

    public Color Color { get; set; }

    /// <summary>How far the colour has come, 0 to 1, drawn as a bar that fills beside the percentage.</summary>
    public float Avance { get; set; }

    /// <summary>The computer is choosing a piece for this colour: the card shows the computer's picture.</summary>
    public bool CpuEligiendo { get; set; }

    public override void Render(DrawList list)
    {
        var r = Rect;
        var turno = Object.Find(ObjectNames.Dado) is { ActiveSelf: true };
        if (turno)
            TurnGlow.Draw(list, r, (float)Time.Time);
        list.Rect(r with { X = r.X + 6, Y = r.Y + 10 }, new Color(0, 0, 0, 0.25f), 0.25f);
        list.Rect(r, Color.Darker(0.25f), 0.25f);
        list.Rect(r.Inflate(-8), Color, 0.22f);
        var marca = new Vector2(r.X + 62, r.Y + 58);
        list.Circle(marca, 44, Color.White);
        PlayerMark.Draw(list, PlayerMark.ForColour(Color), marca, 58, Color);
        Barra(list, RectF.FromCenter(r.Center + new Vector2(30, -18), new Vector2(300, 22)));
        if (CpuEligiendo)
        {
            var pulso = 4 * MathF.Sin((float)Time.Time * 6);
            var sitio = RectF.FromCenter(new Vector2(r.Center.X + 10, r.Y + 57 + pulso), new Vector2(84, 84));
            list.Circle(sitio.Center, 44, Color.Darker(0.3f));
            SeatPictures.Cpu.Draw(list, sitio, Color.White);
        }
    }

    // The progress bar: a dark groove, filled in white up to the colour's progress, with a star at its end.
    private void Barra(DrawList list, RectF surco)
    {
        list.Rect(surco, Color.Darker(0.45f), 1);
        if (Avance > 0)
        {
            var lleno = surco.Inflate(-4) with { Width = (surco.Width - 8) * Math.Clamp(Avance, 0, 1) };
            list.Rect(lleno, Color.White, 1);
        }
        PlayerMark.Star(list, new Vector2(surco.Right + 8, surco.Center.Y), 16, Color.FromRgba(255, 214, 60));
    }
}

/// <summary>The die on the roller's card ("Dado").</summary>
public sealed class DadoIcono : UiElement
{
    public override void Render(DrawList list)
    {
        var r = Rect;
        var giro = 8 * MathF.Sin((float)Time.Time * 3);
        list.Rect(r with { X = r.X + 4, Y = r.Y + 6 }, new Color(0, 0, 0, 0.25f), 0.3f, giro);
        list.Rect(r, Color.White, 0.3f, giro);
        var c = r.Center;
        var d = r.Width * 0.26f;
        foreach (var (x, y) in new[] { (-1, -1), (1, -1), (0, 0), (-1, 1), (1, 1) })
            list.Circle(c + new Vector2(x * d, y * d), r.Width * 0.09f, Palette.Ink);
    }
}

/// <summary>
/// A message overlay (goal, capture, no moves): it shows at once and, once a child has had time to
/// read it, fades so the board beneath can be seen while the overlay stays up until the next roll.
/// </summary>
public sealed class AvisoParchis : Component
{
    public const float SegundosLeyendo = 3f;
    public const float SegundosDesvaneciendo = 0.6f;

    private double mostradoEn;

    public void Mostrar()
    {
        mostradoEn = Time.Time;
        Object.Show();
        Transparencia(1);
    }

    protected override void OnUpdate()
    {
        var edad = (float)(Time.Time - mostradoEn) - SegundosLeyendo;
        Transparencia(Math.Clamp(1 - (edad / SegundosDesvaneciendo), 0, 1));
    }

    private void Transparencia(float a)
    {
        if (Object.GetComponent<Image>() is { } panel)
            panel.Color = panel.Color.WithAlpha(0.88f * a);
        foreach (var hijo in Object.Children)
        {
            if (hijo.GetComponent<Label>() is { } label)
            {
                label.Color = label.Color.WithAlpha(a);
                label.OutlineColor = label.OutlineColor.WithAlpha(a);
            }
        }
    }
}

/// <summary>The wooden frame around the die view, with the last value rolled in its corner once the die is put away.</summary>
public sealed class MarcoDado : UiElement
{
    /// <summary>The last value rolled, shown while the die is parked; 0 shows nothing.</summary>
    public int Valor { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>Where a child should tap to throw, while a child may throw; a hand points there.</summary>
    public Func<Vector2?>? PuntoParaTocar { get; set; }

    public override void Render(DrawList list)
    {
        var r = Rect;
        list.RectLines(r.Inflate(9), Palette.Wood, 18, 0.08f);
        if (PuntoParaTocar?.Invoke() is { } punto)
        {
            var bote = 12 * MathF.Sin((float)Time.Time * 5);
            HandHint.Draw(list, new Vector2(punto.X, Math.Min(punto.Y + 95 + bote, r.Bottom - 110)), -Vector2.UnitY, 0.75f);
        }
        if (Valor != 0)
            RolledFace.Draw(list, r.Center, RolledFace.FaceSize, Color, Valor);
    }
}
