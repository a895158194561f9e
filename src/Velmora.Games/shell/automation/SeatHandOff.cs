namespace Velmora.Games.Shell.Automation;

/// <summary>Parchís seat kinds given on the command line, used as if chosen in the seat menu.</summary>
public static class SeatHandOff
{
    public static int[]? Seats;
}
