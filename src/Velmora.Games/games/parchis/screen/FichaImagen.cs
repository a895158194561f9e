using Velmora.Games.Kit;
using Velmora.Games.Shell.Ui;
using Velmora.Platform;

namespace Velmora.Games.Parchis.Screen;

/// <summary>The image of one piece: its colour and shape mark, its drawing order, and the step count shown while it walks.</summary>
public sealed class FichaImagen : Component
{
    /// <summary>How long a step's count stays above the piece.</summary>
    public const float SegundosCuenta = 0.45f;

    /// <summary>The child of the figure whose animation player shows how the piece looks.</summary>
    public const string Imagen = "Ficha";

    /// <summary>The child of the piece that holds the pointing hand.</summary>
    public const string Mano = "Hand";

    /// <summary>Animation states of the piece: plain, selectable (dark and larger), one step's hop.</summary>
    public const string EstadoNormal = "SinEstado";
    public const string EstadoSeleccionable = "ColorNegro";
    public const string EstadoSalto = "Salto";

    public Color Color { get; set; } = Color.White;
    public MarkShape Marca { get; set; }

    /// <summary>Higher is drawn over lower: the roller's pieces are drawn on top.</summary>
    public int DrawOrder { get; set; } = 4;

    /// <summary>The count of the steps of a walk above the piece.</summary>
    public StepCount Cuenta { get; } = new(SegundosCuenta);

    public void ContarPaso(int paso) => Cuenta.Show(paso, Time.Time, Time.Time);
}
