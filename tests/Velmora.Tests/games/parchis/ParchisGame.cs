using System.Numerics;
using Velmora.Games.Parchis;
using Velmora.Games.Parchis.Screen;
using Velmora.Platform;

namespace Velmora.Tests.Games.Parchis;

/// <summary>
/// A headless "Parchis" scene on the fixed clock, with a loaded die, the event record kept, and
/// helpers to place pieces, tap the die or a piece, and run until something happens.
/// </summary>
public sealed class ParchisGame
{
    private static readonly string Letras = "brgy";

    /// <param name="paso">Length of a frame; whole games run on longer frames to go faster.</param>
    /// <param name="ventana">A window to play in instead of the headless back end.</param>
    public ParchisGame(string asientos = "1200", int seed = 1, Action<Engine>? antes = null, double paso = 1.0 / 60, IBackend? ventana = null)
    {
        MenuParchis.UseSeats([.. asientos.Select(c => c - '0')]);
        Velmora.Games.Shell.Language.ModificarMenu.idioma = 0;
        var log = new Log { Sink = null };
        Engine = new Engine(ventana ?? new HeadlessBackend(paso), new KeyValueStore(log), log, seed);
        Velmora.Games.Shell.SceneCatalog.RegisterAll(Engine.Scenes);
        Engine.Store.SetInt("GDPR_ACCEPTED", 1);
        Engine.Events.Raised += e => Eventos.Add(e);
        antes?.Invoke(Engine);
        Engine.Scenes.LoadNow("Parchis");
        GM = GMParchis.instance ?? throw new InvalidOperationException("no manager");
        GM.dadoCargado = () => Tiradas.Count > 0 ? Tiradas.Dequeue() : 1;
    }

    public Engine Engine { get; }
    public GMParchis GM { get; }
    public List<GameEvent> Eventos { get; } = [];

    /// <summary>The values the loaded die gives, in order (1 once they run out).</summary>
    public Queue<int> Tiradas { get; } = new();

    public double Ahora => Engine.Time.Time;

    public IEnumerable<GameEvent> De(string nombre) => Eventos.Where(e => e.Name == nombre);

    /// <summary>
    /// Puts pieces on squares before the first throw, e.g. "b30 b40 r31": a letter per colour (blue,
    /// red, green, yellow) and the square, pieces taken in order; a colour placed has had its first turn.
    /// </summary>
    public void Colocar(string posicion)
    {
        var r = GM.reglas;
        var siguiente = new int[4];
        foreach (var ficha in posicion.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var p = Letras.IndexOf(ficha[0]);
            var k = siguiente[p]++;
            var s = int.Parse(ficha[1..], System.Globalization.CultureInfo.InvariantCulture);
            r.casillaFichas[p, k] = s;
            r.fichasEnCasa[p]--;
            r.arrayPrimeraRonda[p] = false;
            var pasillo = s > 68;
            r.fichasEnElPasillo[p, k] = pasillo;
            if (s == r.sumaPasillo[p] + 8)
                r.fichasFinal[p]++;
            r.casillasRestantes[p, k] = pasillo ? 8 - (s - r.sumaPasillo[p]) : ((r.casillaEntradaPasillo[p] - s + 68) % 68) + 8;
            GM.fichas[p, k].Position = GM.Casilla(s).Position;
            GM.Figura(p, k).Require<parchisFichasInput>().casillaInicial = false;
        }
        r.actualizarTodoElArray();
    }

    /// <summary>Runs frames until <paramref name="hecho"/> holds; fails after <paramref name="maximo"/> game seconds.</summary>
    public void Hasta(Func<bool> hecho, double maximo = 30)
    {
        var fin = Ahora + maximo;
        while (!hecho())
        {
            if (Ahora > fin)
                throw new TimeoutException($"still waiting after {maximo} s (t = {Ahora:F3})");
            Engine.RunFrame();
        }
    }

    /// <summary>Runs until a child may throw, then taps the die.</summary>
    public void TirarNino(int valor)
    {
        Hasta(() => GM.PuedeTirarUnNino);
        Tiradas.Enqueue(valor);
        TocarDado();
    }

    /// <summary>Runs until the next throw has been taken in.</summary>
    public void EsperarTirada()
    {
        var antes = De("throw").Count();
        Hasta(() => De("throw").Count() > antes);
    }

    public void TocarDado() => Engine.Tap(GM.PuntoDelDado);

    public Vector2 EnPantalla(int jugador, int ficha) => GM.camaraTablero.ToCanvas(GM.Figura(jugador, ficha).Position)!.Value;

    public void TocarFicha(int jugador, int ficha) => Engine.Tap(EnPantalla(jugador, ficha));

    /// <summary>Taps a piece with the finger down in this frame only; the piece reacts in this frame.</summary>
    public void PulsarFicha(int jugador, int ficha)
    {
        Engine.Input.Inject(0, EnPantalla(jugador, ficha));
        Engine.RunFrame();
    }

    public string TextoCarta(int jugador) => GM.Carta(jugador).Child("TextoInfo").Require<TextoCarta>().Text;

    /// <summary>Game times at which a sound was played.</summary>
    public List<double> Sonidos(string clip) => [.. Engine.Audio.Played.Where(s => s.Path == clip).Select(s => s.Time)];
}
