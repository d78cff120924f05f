using System.Collections;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Stand-in for the rising water: the switches that the level manager sets, and its pause after a reset.</summary>
public class Water : Behaviour
{
    const float RestartDelay = 1;

    public float waterSpd;
    public bool StartMoving { get; set; }
    public bool PrepareMove { get; set; }

    /// <summary>Stops the water and starts it again a second later.</summary>
    public void ResetAndRemove()
    {
        StartMoving = false;
        StartTask(Restart());
    }

    IEnumerator Restart()
    {
        yield return Wait.Seconds(RestartDelay);
        StartMoving = true;
    }
}
