using System.Numerics;

namespace Skidlight.Engine;

/// <summary>Moves a camera after a target: not at all inside the dead zone, damped in the soft zone, never past it.</summary>
/// <remarks>
/// Zones are fractions of the view's width and height around its centre. The follower also sets
/// the camera's roll from <see cref="Dutch"/>, which is how the game tilts the view to shake it.
/// With no target the camera stays where it is put.
/// </remarks>
public sealed class FollowCamera : Behaviour
{
    /// <summary>The camera that this moves; null for the main camera.</summary>
    public Camera? Camera { get; set; }

    /// <summary>What the camera follows; null to hold still.</summary>
    public Transform? Target { get; set; }

    /// <summary>Where the view centre sits relative to the target, in world units.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>The part of the view, as fractions of its size, in which the target moves without moving the camera.</summary>
    public Vector2 DeadZone { get; set; } = new(0.1f, 0.1f);

    /// <summary>The part of the view, as fractions of its size, that the target never leaves.</summary>
    public Vector2 SoftZone { get; set; } = new(0.8f, 0.8f);

    /// <summary>Roughly the seconds that the camera takes to catch up on each axis; 0 follows at once.</summary>
    public Vector2 Damping { get; set; } = new(0.2f, 0.2f);

    /// <summary>The camera's roll in degrees, counter-clockwise.</summary>
    public float Dutch { get; set; }

    /// <summary>Centres the camera on a world point at once.</summary>
    public void LookAt(Vector3 point)
    {
        if (ResolveCamera() is not { } camera)
            return;
        var t = camera.Transform;
        t.Position = new(point.X, point.Y, t.Position.Z);
    }

    /// <summary>Puts the camera where it would rest on the target, at once.</summary>
    public void SnapToTarget()
    {
        if (Target.IsAlive())
            LookAt((Target.Position.XY() + Offset).WithZ());
    }

    internal void Follow(float dt)
    {
        if (ResolveCamera() is not { } camera)
            return;
        var t = camera.Transform;
        if (Target.IsAlive())
        {
            var desired = Target.Position.XY() + Offset;
            var position = t.Position.XY();
            var view = camera.ViewSize;
            var x = Axis(position.X, desired.X, DeadZone.X * view.X, SoftZone.X * view.X, Damping.X, dt);
            var y = Axis(position.Y, desired.Y, DeadZone.Y * view.Y, SoftZone.Y * view.Y, Damping.Y, dt);
            if (x != position.X || y != position.Y)
                t.Position = new(x, y, t.Position.Z);
        }
        var roll = VectorMath.Euler(0, 0, Dutch);
        if (t.Rotation != roll)
            t.Rotation = roll;
    }

    static float Axis(float position, float desired, float dead, float soft, float damping, float dt)
    {
        var halfDead = dead * 0.5f;
        var halfSoft = MathF.Max(soft, dead) * 0.5f;
        var offset = desired - position;
        if (MathF.Abs(offset) > halfDead)
        {
            var excess = offset - MathF.CopySign(halfDead, offset);
            var share = damping <= 0 ? 1f : 1f - MathF.Exp(-dt / damping);
            position += excess * share;
        }
        offset = desired - position;
        if (MathF.Abs(offset) > halfSoft)
            position = desired - MathF.CopySign(halfSoft, offset);
        return position;
    }

    Camera? ResolveCamera() => Camera.IsAlive() ? Camera : App.System<CameraSystem>().Main;

    /// <inheritdoc/>
    protected internal override void OnEnabled() => App.System<CameraSystem>().Add(this);

    /// <inheritdoc/>
    protected internal override void OnDisabled() => App.System<CameraSystem>().Remove(this);

    internal override void Detach() => App.FindSystem<CameraSystem>()?.Remove(this);
}
