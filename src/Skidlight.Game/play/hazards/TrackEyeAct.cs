using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The marker of a tracking eye's trigger area, which the level maker pairs with its eye; play does not use it.</summary>
public sealed class TrackEyeAct : Behaviour
{
    Transform? linkTrackEye;

    /// <summary>The paired eye.</summary>
    public Transform? LinkTrackEye
    {
        get => linkTrackEye;
        set => linkTrackEye = value;
    }
}
