namespace Velmora.Platform;

/// <summary>A mouse pointer that rests on a button for half a second says the button's name, once until it leaves.</summary>
internal sealed class PointerRest
{
    public const double Seconds = 0.5;

    private Button? on;
    private double since;
    private bool said;

    /// <summary>The button under the pointer this frame (none when it is over no button), on the unscaled clock.</summary>
    public void Notice(Button? under, double now)
    {
        if (!ReferenceEquals(under, on))
        {
            on = under;
            since = now;
            said = false;
            return;
        }
        if (on is null || said || now - since < Seconds)
            return;
        said = true;
        on.SayName();
    }

    /// <summary>A press on the button says its name with the tap; resting there after it says nothing more.</summary>
    public void Pressed(Button b)
    {
        if (ReferenceEquals(b, on))
            said = true;
    }
}
