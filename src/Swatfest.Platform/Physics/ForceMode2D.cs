namespace Swatfest.Platform.Physics;

/// <summary>How <see cref="PhysicsBody2D.AddForce(System.Numerics.Vector2, ForceMode2D)"/> changes the velocity.</summary>
public enum ForceMode2D
{
    /// <summary>Pushes over the next physics step: velocity changes by force / mass × step length.</summary>
    Force,

    /// <summary>A kick: velocity changes by force / mass at once.</summary>
    Impulse,
}
