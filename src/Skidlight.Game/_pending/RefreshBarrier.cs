using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the refreshing barrier: the settings that its map parameters carry.</summary>
public class RefreshBarrier : Behaviour
{
    /// <summary>Whether the barrier stays solid.</summary>
    public enum WallType
    {
        Disposable = 0,
        Recycle = 1,
    }

    public WallType wallType;
    public float back2OriTime;
}
