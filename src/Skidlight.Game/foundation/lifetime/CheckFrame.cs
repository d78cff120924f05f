using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Counts its frames and removes itself from its object in its second frame.</summary>
public sealed class CheckFrame : Behaviour
{
    /// <summary>Frames counted so far.</summary>
    public int frameCnt;

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if (frameCnt++ == 1)
            SceneObject.Destroy(this);
    }
}
