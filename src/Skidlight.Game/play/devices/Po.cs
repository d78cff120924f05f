using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>A whole push block: while it slides, its ram breaks the first wall tile that it is pushed against.</summary>
public sealed class Po : Pushable
{
    const float Tolerance = 0.05f;

    /// <summary>The child "FootRoot", turned toward the push.</summary>
    public Transform? footRoot;

    /// <summary>The ram's collider, on while the block is late-moving.</summary>
    public BoxCollider? footCol;

    SpriteRenderer? ram;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        footRoot = Transform.Find("FootRoot");
        footCol = Controls.At(footRoot, "Foot", nameof(Po))?.SceneObject.GetComponent<BoxCollider>();
        if (footCol is not null)
            footCol.Enabled = false;
        ram = Controls.At(footRoot, "Ram", nameof(Po))?.SceneObject.GetComponent<SpriteRenderer>();
    }

    /// <inheritdoc/>
    protected override void OnPhysicsStep(float step)
    {
        base.OnPhysicsStep(step);
        var d = scoutMoveDir;
        float? z =
            MathF.Abs(d.X - 1) < Tolerance && MathF.Abs(d.Y) < Tolerance ? 90
            : MathF.Abs(d.X + 1) < Tolerance && MathF.Abs(d.Y) < Tolerance ? -90
            : MathF.Abs(d.Y - 1) < Tolerance && MathF.Abs(d.X) < Tolerance ? 180
            : MathF.Abs(d.Y + 1) < Tolerance && MathF.Abs(d.X) < Tolerance ? 0
            : null;
        if (footRoot is not null && z is { } angle)
            footRoot.LocalRotation = VectorMath.Euler(0, 0, angle);
        if (footCol is not null)
            footCol.Enabled = isLateMoving;
        // The ram shows while it can break, pointing where it goes.
        if (ram is not null)
            ram.Enabled = isLateMoving;
    }
}
