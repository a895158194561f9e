using Velmora.Platform;

namespace Velmora.Games.Oca;

/// <summary>
/// A plain throw control for the goose game: a tap on the die panel (or the game, for the computer)
/// rolls it, and after a short tumble the value goes to the game.
/// </summary>
public sealed class DadoProvisional : Component, IRenderable
{
    public const float Rodando = 1f;

    private static DadoProvisional? instance;
    private bool colliderActivo = true;

    public static DadoProvisional? Instance => InPlay.Holds(instance) ? instance : null;

    /// <summary>Where a tap throws the die, on the canvas.</summary>
    public RectF Area { get; set; }

    /// <summary>One throw by tap per control.</summary>
    public bool unaVez = true;

    public bool Lanzado { get; private set; }

    /// <summary>A child could throw it now: not thrown yet, and not the computer's turn.</summary>
    public bool PuedeTocarse => colliderActivo && unaVez && !Lanzado && GM.instance is { } gm && !(gm.numeroJugadores == 1 && gm.turno != 0);

    public void desactivarCollider() => colliderActivo = false;

    public void lanzarDado()
    {
        if (Lanzado)
            return;
        Lanzado = true;
        StartRoutine(Rodar());
    }

    protected override void OnCreate()
    {
        if (!InPlay.Holds(instance))
            instance = this;
    }

    protected override void OnUpdate()
    {
        if (!Input.TryGetPress(out var p) || !Area.Contains(p) || !PuedeTocarse)
            return;
        GM.instance?.cambiarCanvasAlLanzar();
        lanzarDado();
        unaVez = false;
    }

    public int Layer => RenderLayer.Interface;

    public int DrawOrder => 4;

    /// <summary>The die hangs turning slowly; once thrown it tumbles down and shows changing faces.</summary>
    public void Render(DrawList list)
    {
        var t = (float)Time.Time;
        var c = Area.Center;
        var face = Lanzado ? 1 + ((int)(t * 12) % 6) : 5;
        var turn = Lanzado ? t * 720 : MathF.Sin(t * 2) * 14;
        SquareArt.DieFace(list, c, Math.Min(Area.Width, Area.Height) * 0.42f, face, turn);
    }

    private IEnumerator<Wait> Rodar()
    {
        yield return Wait.Seconds(Rodando);
        GM.instance?.tirarDado(Random.Range(1, 7));
    }
}
