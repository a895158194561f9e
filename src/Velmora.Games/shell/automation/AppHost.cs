using Velmora.Games.Kit;
using Velmora.Games.Oca;
using Velmora.Games.Parchis;
using Velmora.Games.Serpientes;
using Velmora.Games.Shell.Language;
using Velmora.Games.Speech;
using Velmora.Platform;

namespace Velmora.Games.Shell.Automation;

/// <summary>Builds the engine for the options given, starts the first scene and runs frames until the game ends.</summary>
public sealed class AppHost : IDisposable
{
    private AppHost(Engine engine, AppOptions options, GameSeries? series)
    {
        Engine = engine;
        Options = options;
        Series = series;
    }

    public Engine Engine { get; }
    public AppOptions Options { get; }
    public GameSeries? Series { get; }

    /// <summary>Hands the command line's choices to the game as the menus would, and loads the first scene.</summary>
    public static AppHost Start(AppOptions options, IBackend backend, Log? log = null)
    {
        log ??= new Log();
        var store = new KeyValueStore(log, options.DataDir ?? KeyValueStore.DefaultDirectory());
        var engine = new Engine(backend, store, log, options.Seed, throws: ThrowTallyFor(options, log));
        engine.Device.IsDevelopment = options.Dev;
        engine.DrawingOff = options.Headless && options.Fast;
        SoundSwitches.Load(engine);
        ScanSetting.Load(engine);
        if (options.ScanSeconds is { } scan)
            engine.Focus.ScanSeconds = scan;
        engine.Audio.Muted = options.Mute;
        SceneCatalog.RegisterAll(engine.Scenes);

        if (options.EventsFile is not null)
            engine.Events.OpenFile(options.EventsFile);

        if (options.Language is { } lang)
        {
            ModificarMenu.idioma = lang;
            store.SetInt(Idiomas.StoreKey, lang);
        }
        else
        {
            ModificarMenu.idioma = Idiomas.ReadStored(engine);
        }
        if (options.Players is { } players)
        {
            GM._nJugadores = players;
            GMSerpientes.nJugadores = players;
        }
        if (options.Seats is { } seats)
            MenuParchis.UseSeats(seats);

        GameSeries? series = null;
        if (options.Autoplay)
        {
            _ = new RandomTapper(engine, options.Seed ^ 0x5eed);
            PlayBreak.For(engine).Waived = true;
            if (options.Games is { } n)
                series = new GameSeries(engine, n);
        }
        engine.Scenes.LoadNow(options.Scene);
        series?.Begin();
        return new AppHost(engine, options, series);
    }

    /// <summary>
    /// Where the throws are counted: in the data folder, but a run headless or played by the automatic
    /// player counts only in the folder it was given, so that tests and soak runs never change the
    /// record a family sees.
    /// </summary>
    public static ThrowTally ThrowTallyFor(AppOptions options, Log log) =>
        options.DataDir is { } dir ? new ThrowTally(log, dir)
        : options.Headless || options.Autoplay ? new ThrowTally(log)
        : new ThrowTally(log, KeyValueStore.DefaultDirectory());

    /// <summary>Runs frames until the window closes, the game quits, or the frame count is reached.</summary>
    public void Run(Action? atLastFrame = null)
    {
        long frame = 0;
        while (!Engine.Device.QuitRequested && !Engine.Backend.CloseRequested)
        {
            Engine.RunFrame();
            frame++;
            // Checked after the frame has run, so a limit of 1 gives exactly one frame.
            if (Options.Frames is { } limit && frame >= limit)
                break;
        }
        // Runs after any normal end of the loop, while the engine is still alive.
        atLastFrame?.Invoke();
        Engine.Events.Flush();
    }

    public void Dispose() => Engine.Dispose();
}
