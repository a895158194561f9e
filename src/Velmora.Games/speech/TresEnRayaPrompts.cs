namespace Velmora.Games.Speech;

/// <summary>Tic-tac-toe's prompts, by side: 0 O, 1 X.</summary>
public static class TresEnRayaPrompts
{
    public static Prompt Turn(int side) => side == 1 ? Prompt.TurnX : Prompt.TurnO;

    public static Prompt Win(int side) => side == 1 ? Prompt.WinX : Prompt.WinO;
}
