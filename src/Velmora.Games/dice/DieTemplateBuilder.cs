using Velmora.Platform;

namespace Velmora.Games.Dice;

/// <summary>The die's object template: a rounded cube body, the <see cref="Dice"/> component and its look, tagged <see cref="ObjectNames.Dice"/>.</summary>
public static class DieTemplateBuilder
{
    public static Template Create() => new("Dice", die =>
    {
        die.Tag = ObjectNames.Dice;
        var body = die.AddComponent<RigidBody>();
        body.AddRoundedCube(DiceLayout.DieSize, DiceLayout.DieCornerRadius);
        body.Mass = DiceLayout.DieMass;
        body.Friction = DiceLayout.DieFriction;
        body.Restitution = DiceLayout.DieRestitution;
        body.ContinuousCollision = true;
        body.Damping = (DiceLayout.DieLinearDamping, DiceLayout.DieAngularDamping);
        die.AddComponent<Dice>();
        die.AddComponent<DieView>();
    });
}
