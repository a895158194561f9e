using Velmora.Desktop;
using Velmora.Platform;

// Opens the game window and runs the engine until the window is closed.
using var backend = new RaylibBackend(new DesktopOptions());
using var engine = new Engine(backend);
while (!backend.CloseRequested)
    engine.RunFrame();
