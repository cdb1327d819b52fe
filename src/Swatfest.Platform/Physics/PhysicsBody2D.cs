using System.Numerics;
using Swatfest.Platform.Core;

namespace Swatfest.Platform.Physics;

/// <summary>
/// Moves its object each physics step by its velocity and turns it by its angular velocity
/// (counter-clockwise degrees per second). A dynamic body also takes forces, torques and
/// gravity. A kinematic body is moved only by the velocities that code sets on it: forces,
/// torques, impulses and gravity leave it alone. A switched-off body takes no forces either,
/// so none are banked to land by surprise when it is switched on again.
/// </summary>
public sealed class PhysicsBody2D : Component
{
    public bool isKinematic;

    /// <summary>Zero, negative or infinite mass makes the body immovable by forces (gravity still pulls it).</summary>
    public float mass = 1f;

    /// <summary>Resistance to torque, in the same sense as <see cref="mass"/>.</summary>
    public float inertia = 1f;
    public float gravityScale = 1f;

    /// <summary>World units per second.</summary>
    public Vector2 velocity;

    /// <summary>Counter-clockwise degrees per second.</summary>
    public float angularVelocity;

    [NotCloned]
    private Vector2 pendingForce;

    [NotCloned]
    private float pendingTorque;

    /// <summary>Pushes over the next physics step.</summary>
    public void AddForce(Vector2 force) => AddForce(force, ForceMode2D.Force);

    public void AddForce(Vector2 force, ForceMode2D mode)
    {
        if (!TakesForces)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            velocity += force * InverseOf(mass);
        }
        else
        {
            pendingForce += force;
        }
    }

    /// <summary>Turns over the next physics step: angular velocity grows by torque / inertia × step length.</summary>
    public void AddTorque(float torque) => AddTorque(torque, ForceMode2D.Force);

    public void AddTorque(float torque, ForceMode2D mode)
    {
        if (!TakesForces)
        {
            return;
        }

        if (mode == ForceMode2D.Impulse)
        {
            angularVelocity += torque * InverseOf(inertia);
        }
        else
        {
            pendingTorque += torque;
        }
    }

    /// <summary>Velocities first, then the move with the new velocities: steadier than the other way round.</summary>
    internal void Integrate(float dt, Vector2 gravity)
    {
        if (!isKinematic)
        {
            velocity += (pendingForce * InverseOf(mass) + gravity * gravityScale) * dt;
            angularVelocity += pendingTorque * InverseOf(inertia) * dt;
        }

        pendingForce = Vector2.Zero;
        pendingTorque = 0f;

        // Skipping still bodies keeps their cached world matrices, and those of their children.
        if (velocity != Vector2.Zero)
        {
            Transform.Position += new Vector3(velocity * dt, 0f);
        }

        if (angularVelocity != 0f)
        {
            Transform.Rotate(angularVelocity * dt);
        }
    }

    private bool TakesForces => !isKinematic && IsActiveAndEnabled;

    private static float InverseOf(float amount)
    {
        var inverse = 1f / amount;
        return amount > 0f && float.IsFinite(inverse) ? inverse : 0f;
    }

    protected override void OnEnable() => World.Physics.Add(this);

    protected override void OnDisable()
    {
        World.Physics.Remove(this);
        pendingForce = Vector2.Zero;
        pendingTorque = 0f;
    }

    protected override void OnDestroyed() => World.Physics.Remove(this);
}
