using System.Numerics;
using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>
/// The die itself: it spins in place while it waits to be thrown, rings when it lands, and tells
/// which face is up from the way its axes point.
/// </summary>
public sealed class Dice : Component
{
    public const string BellClip = "Sonidos/bell";
    public const string LandingClip = "Sonidos/sonidoAlCaer";

    /// <summary>Solver iterations while a die exists, for a steady rest on the tray.</summary>
    public const int RestingSolverIterations = 250;

    /// <summary>Whether the waiting die spins; one flag for every die.</summary>
    public static bool girando = true;

    /// <summary>The last reading: 1 to 6, or 0 when no face was found.</summary>
    public int diceCount;

    /// <summary>Spin rate; each frame the die turns by this times (frame time × 100) degrees about its own axes.</summary>
    public Vector3 giro;

    private SoundPlayer? sound;

    private static Dice? instance;

    /// <summary>The die that started last, while it is in play: a die destroyed or of a scene left counts as none.</summary>
    public static Dice? Instance => InPlay(instance) ? instance : null;

    /// <summary>The sound player on the die (the bell, or the landing sound for a second after a contact).</summary>
    public SoundPlayer Sound => sound ?? throw new InvalidOperationException("the die has not started");

    // Let go before its first frame (only then does it matter): its start must not set the spin going again.
    private bool releasedBeforeStart;

    public static void pararGiro()
    {
        girando = false;
        foreach (var die in Engine.Current.Scene.ComponentsOf<Dice>())
            die.releasedBeforeStart = true;
    }

    public static void volverAGirar() => girando = true;

    /// <summary>A fresh reading of the upper face.</summary>
    public int GetDiceCount()
    {
        diceCount = 0;
        regularDiceCount();
        return diceCount;
    }

    /// <summary>
    /// Runs the face table on the present orientation; every test that holds writes its value, so
    /// the later one wins, and when none holds the last value stays.
    /// </summary>
    public void regularDiceCount()
    {
        var forward = Vector3.Dot(Object.Forward, Vector3.UnitY);
        var up = Vector3.Dot(Object.Up, Vector3.UnitY);
        var right = Vector3.Dot(Object.Right, Vector3.UnitY);
        if (forward > 0.6f)
            diceCount = 5;
        if (forward < -0.6f)
            diceCount = 2;
        if (up > 0.6f)
            diceCount = 3;
        if (up < -0.6f)
            diceCount = 4;
        if (right > 0.6f)
            diceCount = 6;
        if (right < -0.6f)
            diceCount = 1;
    }

    protected override void OnStart()
    {
        if (Object.GetComponent<RigidBody>() is { } body)
        {
            body.SolverIterations = RestingSolverIterations;
            body.ContactBegan += _ => OnContact();
        }
        instance = this;
        if (!releasedBeforeStart)
            girando = true;
        giro = new Vector3(2, -2, -2);
        sound = Object.AddComponent<SoundPlayer>();
        sound.Loop = false;
        sound.PlayOnStart = false;
        sound.Volume = 1;
        sound.SetClip(BellClip);
    }

    protected override void OnUpdate()
    {
        if (girando)
            Object.RotateLocal(giro * (Time.DeltaTime * 100));
    }

    private void OnContact()
    {
        if (sound is null)
            return;
        sound.SetClip(LandingClip);
        sound.Play();
        StartRoutine(resetSound());
    }

    private IEnumerator<Wait> resetSound()
    {
        yield return Wait.Seconds(1);
        Sound.SetClip(BellClip);
    }
}
