using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>The glow round the active player's card: a soft yellow halo that breathes while it is that player's turn.</summary>
public sealed class TurnGlow : UiElement
{
    /// <summary>Whether the card is the active player's now.</summary>
    public Func<bool> Active { get; set; } = () => false;

    public override void Render(DrawList list)
    {
        if (Active())
            Draw(list, Rect, (float)Time.Time);
    }

    /// <summary>The glow round <paramref name="card"/> at <paramref name="seconds"/> of the game clock, so that it stands still while the game is paused.</summary>
    public static void Draw(DrawList list, RectF card, float seconds)
    {
        var breath = 0.5f + (0.5f * MathF.Sin(seconds * 4));
        list.Rect(card.Inflate(10 + (6 * breath)), Color.FromRgba(255, 240, 120, 200), 0.3f);
    }
}
