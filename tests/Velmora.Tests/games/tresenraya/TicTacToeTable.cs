using System.Numerics;
using Velmora.Games.Shell.Language;
using Velmora.Games.TresEnRaya;
using Velmora.Platform;

namespace Velmora.Tests.Games.TresEnRaya;

/// <summary>
/// A tic-tac-toe scene running headless as after the app starts (classic opens with X, three-piece
/// with O), played through real touches. Disposing it unloads the scene, so that its manager stops
/// listening to the app-wide touch events.
/// </summary>
internal sealed class TicTacToeTable : IDisposable
{
    public const int O = 0;
    public const int X = 1;

    public TicTacToeTable(string scene, int idioma = 0)
    {
        GMTresEnRaya.controlTurno = 0;
        GMTresEnRayaTresFichas.controlTurno = 1;
        ModificarMenu.idioma = idioma;
        Engine = TestEngine.WithGame(scene);
        Engine.Events.Raised += Events.Add;
        Engine.RunFrame();
    }

    /// <summary>The game events recorded so far.</summary>
    public List<GameEvent> Events { get; } = [];

    public Engine Engine { get; }

    public TicTacToeManager Gm => Engine.Find<TicTacToeManager>();

    public GMTresEnRaya Classic => Engine.Find<GMTresEnRaya>();

    public GMTresEnRayaTresFichas ThreePiece => Engine.Find<GMTresEnRayaTresFichas>();

    public static Vector2 At(SceneObject o) => new(o.Position.X, o.Position.Y);

    public Vector2 Cell(int k) => At(Gm.casillas[k].Object);

    public HitBox2D Piece(int side, int i) => side == X ? Gm.fichasX[i] : Gm.fichasCirculo[i];

    public SceneObject Find(string name) => Engine.Scene.FindByName(name) ?? throw new InvalidOperationException($"no object '{name}'");

    public bool Shown(string name) => Find(name).ActiveInHierarchy;

    public Button Salir => Find("Salir").Require<Button>();

    /// <summary>The sounds played so far, by name ("PonerFicha"...); the spoken prompts are not among them.</summary>
    public List<string> Sounds => [.. Engine.Audio.Played.Where(p => p.Path.StartsWith("Sonidos/", StringComparison.Ordinal)).Select(p => p.Path["Sonidos/".Length..])];

    /// <summary>Puts a finger down at <paramref name="from"/> and drags it to <paramref name="to"/>, without lifting it.</summary>
    public void Hold(Vector2 from, Vector2 to, int finger = 0)
    {
        for (var i = 0; i <= 4; i++)
        {
            Engine.Input.Inject(finger, Vector2.Lerp(from, to, i / 4f));
            Engine.RunFrame();
        }
    }

    /// <summary>Lifts every finger (a frame with nothing down).</summary>
    public void Release() => Engine.RunFrame();

    public void Drag(Vector2 from, Vector2 to)
    {
        Hold(from, to);
        Release();
    }

    /// <summary>The side to play drags a piece from its stack onto cell <paramref name="cell"/>.</summary>
    public void Place(int cell)
    {
        var side = Gm.turno == X ? Gm.fichasX : Gm.fichasCirculo;
        var piece = side.First(p => p.On && !IsOnBoard(p));
        Drag(At(piece.Object), Cell(cell));
    }

    /// <summary>Places pieces on these cells in turn, the side to play first.</summary>
    public void PlaceAll(params int[] cells)
    {
        foreach (var c in cells)
            Place(c);
    }

    /// <summary>Drags whatever lies on one cell to another.</summary>
    public void Move(int from, int to) => Drag(Cell(from), Cell(to));

    private bool IsOnBoard(HitBox2D piece) => Gm.casillas.Any(c => At(c.Object) == At(piece.Object));

    public void Dispose()
    {
        Engine.Scenes.Register("Vacia", _ => { });
        Engine.Scenes.LoadNow("Vacia");
    }
}
