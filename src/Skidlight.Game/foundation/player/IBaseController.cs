namespace Skidlight.Game;

/// <summary>A controller that start-up prepares once.</summary>
public interface IBaseController
{
    /// <summary>Prepares the controller.</summary>
    void Init();
}
