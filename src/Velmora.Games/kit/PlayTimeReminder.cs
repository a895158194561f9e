using Velmora.Games.Shell.Parents;
using Velmora.Platform;

namespace Velmora.Games.Kit;

/// <summary>
/// Counts the time played in a game towards the parents' limit and, once it is reached, lets the turn
/// being played finish: the break screen shows when another seat's turn begins (a throw again after a
/// six is still the same turn) or a tic-tac-toe piece has been placed. Off, it does nothing at all. Only the game's own clock counts, so a paused game and
/// the menus add nothing.
/// </summary>
public sealed class PlayTimeReminder : Component
{
    private int minutes;
    private PlayBreak? playBreak;
    private int? lastSeat;

    protected override void OnStart()
    {
        var limit = PlayTime.Read(Engine);
        var reminder = PlayBreak.For(Engine);
        if (limit == 0 || reminder.Waived)
            return;
        minutes = limit;
        playBreak = reminder;
        Engine.Events.Raised += OnEvent;
    }

    protected override void OnUpdate()
    {
        if (playBreak is { Visible: false })
            playBreak.Played += Time.DeltaTime;
    }

    private void OnEvent(GameEvent ev)
    {
        if (playBreak is null || ev.Name is not ("turn" or "place"))
            return;
        var turnEnded = ev.Name == "place" || ev.Int("seat") != lastSeat;
        if (ev.Name == "turn")
            lastSeat = ev.Int("seat");
        if (turnEnded && playBreak.Reached(minutes))
            playBreak.Show();
    }

    protected override void OnDestroyed()
    {
        if (playBreak is not null)
            Engine.Events.Raised -= OnEvent;
    }
}
