using Velmora.Platform;

namespace Velmora.Games.Shell.Automation;

/// <summary>
/// Plays games in a row for soaks: when a game ends (a win or a tie in the event record) the scene
/// starts again a moment later, and after the last game the app quits. A game that runs far too
/// long (the three-piece tic-tac-toe can go on for ever) is cut short and counted as unfinished.
/// </summary>
public sealed class GameSeries
{
    private readonly Engine engine;
    private readonly int games;
    private double? restartAt;
    private int eventsThisGame;

    public GameSeries(Engine engine, int games, int maxEventsPerGame = 3000)
    {
        this.engine = engine;
        this.games = games;
        MaxEventsPerGame = maxEventsPerGame;
        engine.Events.Raised += OnEvent;
        engine.AfterFrame += OnFrame;
    }

    public int MaxEventsPerGame { get; }
    public int Finished { get; private set; }
    public int Unfinished { get; private set; }
    public bool Done => Finished + Unfinished >= games;

    private void OnEvent(GameEvent ev)
    {
        if (restartAt is not null)
            return;
        eventsThisGame++;
        if (ev.Name is "win" or "tie")
        {
            Finished++;
            Schedule();
        }
        else if (eventsThisGame > MaxEventsPerGame)
        {
            Unfinished++;
            engine.Log.Warning($"Game {Finished + Unfinished} in \"{engine.Scenes.ActiveName}\" was cut short after {eventsThisGame} events.");
            Schedule();
        }
    }

    private void Schedule() => restartAt = engine.Time.UnscaledTime + 1.5;

    /// <summary>The scene the series plays; set when it starts.</summary>
    public string GameScene { get; private set; } = "";

    public void Begin() => GameScene = engine.Scenes.ActiveName;

    private void OnFrame()
    {
        if (restartAt is null && GameScene.Length > 0 && engine.Scenes.ActiveName != GameScene && engine.Scenes.PendingLoad is null)
        {
            // A stray touch left the game (a back button): go back to it, the game counts as unfinished.
            Unfinished++;
            eventsThisGame = 0;
            engine.Time.TimeScale = 1;
            engine.Scenes.LoadNow(GameScene);
            return;
        }
        if (restartAt is not { } at || engine.Time.UnscaledTime < at)
            return;
        restartAt = null;
        eventsThisGame = 0;
        if (Done)
        {
            engine.Device.Quit();
            return;
        }
        // A pause left on by the random tapper must not freeze the next game.
        engine.Time.TimeScale = 1;
        engine.Scenes.LoadNow(GameScene.Length > 0 ? GameScene : engine.Scenes.ActiveName);
    }
}
