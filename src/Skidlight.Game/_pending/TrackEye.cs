using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the tracking eye: the settings that its map parameters carry.</summary>
public class TrackEye : Behaviour
{
    public float spd;
    public float waitTime = 0.3f;

    /// <summary>Where the eye was placed.</summary>
    public System.Numerics.Vector3 oriPos;

    /// <summary>Holds the eye still while monsters are off.</summary>
    public bool forceStop;

    public void SetDesRoute(Transform des) { }
}
