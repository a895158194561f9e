using Velmora.Rules.Parchis;

namespace Velmora.Games.Parchis;

/// <summary>Every wait of the Parchís turn flow, in game seconds, by what the rules decided.</summary>
public static class EsperasParchis
{
    /// <summary>A message that no piece can move stays up this long before the game goes on.</summary>
    public const float SinMovimientos = 3.5f;

    /// <summary>One step of a child's walk.</summary>
    public const float PasoNino = 0.25f;

    /// <summary>One step of the computer's walk.</summary>
    public const float PasoCpu = 0.5f;

    /// <summary>Before the computer's first step.</summary>
    public const float AntesDelPasoCpu = 0.1f;

    /// <summary>Before the turn passes to the next colour.</summary>
    public static float CambiarTurno(TurnReason motivo) => motivo == TurnReason.NoMoves ? SinMovimientos : 1f;

    /// <summary>Before the die is ready again for the same colour.</summary>
    public static float VolverATirar(TurnReason motivo) => motivo switch
    {
        TurnReason.NoMoves => SinMovimientos,
        TurnReason.WalkEnded => 0f,
        _ => 1f,
    };

    /// <summary>Before the first step of a walk and between steps.</summary>
    public static (float Espera, float Periodo) Paseo(bool cpu) => cpu ? (AntesDelPasoCpu, PasoCpu) : (0f, PasoNino);
}
