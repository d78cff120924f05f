using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The probe answers of the eyes' route searches, shared by the eyes that plan in one physics step.</summary>
/// <remarks>
/// At every rest of the hero each chasing eye searches the same level, and the searches probe the same points
/// over and over; within one step nothing moves between those searches, so an answer holds until the next step.
/// A search started at another time clears the answers first.
/// </remarks>
sealed class EyeProbeCache : EngineSystem
{
    const float ProbeRadius = 0.2f;

    readonly Dictionary<(Vector2, int), bool> answers = [];

    /// <summary>Whether a probe circle at the point touches the layers.</summary>
    public bool Blocked(Vector3 point, LayerMask mask)
    {
        var key = (point.XY(), mask.Value);
        if (!answers.TryGetValue(key, out var blocked))
            answers[key] = blocked =
                App.System<PhysicsSystem>().OverlapCircle(key.Item1, ProbeRadius, mask) is not null;
        return blocked;
    }

    /// <summary>Forgets every answer.</summary>
    public void Clear() => answers.Clear();

    /// <inheritdoc/>
    protected override void BeforePhysicsStep() => answers.Clear();
}
