using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the tracking eye: the settings that its map parameters carry.</summary>
public class TrackEye : Behaviour
{
    public float spd;
    public float waitTime = 0.3f;

    public void SetDesRoute(Transform des) { }
}
