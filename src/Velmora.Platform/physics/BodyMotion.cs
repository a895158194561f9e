namespace Velmora.Platform;

/// <summary>How a rigid body takes part in the physics.</summary>
public enum BodyMotion
{
    /// <summary>Never moves (a floor, a wall).</summary>
    Static,

    /// <summary>Goes where its object is put; gravity and contacts do not move it.</summary>
    Kinematic,

    /// <summary>Falls, bounces and tumbles; its object follows it.</summary>
    Dynamic,
}
