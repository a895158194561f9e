namespace Velmora.Rules;

/// <summary>One square of a walk in the race games: forward, and back from the last square once a count overshoots it.</summary>
public static class RaceStep
{
    /// <summary>
    /// The square after <paramref name="square"/>. Reaching <paramref name="last"/> turns the walk
    /// back; walking back ends at <paramref name="backTo"/>, where both are cleared.
    /// </summary>
    public static int Next(int square, int last, ref bool backwards, ref int backTo)
    {
        if (square == last)
            backwards = true;

        if (!backwards)
            return square + 1;
        square--;
        if (square == backTo)
        {
            backwards = false;
            backTo = 0;
        }
        return square;
    }
}
