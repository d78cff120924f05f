namespace Skidlight.Game;

/// <summary>An offer-wall plugin as the SDK test screen drives it: one icon per placement id, loaded, asked after, shown and hidden.</summary>
/// <remarks>
/// The plugin answers through the screen's handlers (<see cref="SDKDemoUI.OnOfferWallInitSuccess"/> and the
/// others). The desktop has no such plugin; tests put a scripted one in <see cref="SDKDemoUI.OfferWall"/>.
/// </remarks>
public interface IOfferWallPlugin
{
    /// <summary>Starts loading the icon of the placement.</summary>
    void LoadIcon(string placementId);

    /// <summary>Whether the placement's icon is loaded and can show.</summary>
    bool IsIconReady(string placementId);

    /// <summary>Shows the placement's icon with its lower left corner at (x, y) of the screen, at the given size.</summary>
    void ShowIcon(string placementId, float x, float y, float width, float height);

    /// <summary>Hides the placement's icon.</summary>
    void HideIcon(string placementId);
}
