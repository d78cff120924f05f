namespace Skidlight.Game;

/// <summary>The grid-advert manager of another platform; it does nothing here.</summary>
public sealed class WXGridAdManager : SceneSingleton<WXGridAdManager>
{
    /// <summary>Does nothing.</summary>
    public void Init() { }

    /// <summary>Does nothing.</summary>
    public void FixGridAd() { }
}
