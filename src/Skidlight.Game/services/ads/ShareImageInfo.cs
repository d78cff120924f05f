namespace Skidlight.Game.ThirdSdk;

/// <summary>What a share shows: its title, and the id and address of its picture on the host platform.</summary>
public sealed class ShareImageInfo
{
    /// <summary>The share's title.</summary>
    public string title = "";

    /// <summary>The picture's id on the host platform.</summary>
    public string imageId = "";

    /// <summary>The picture's address.</summary>
    public string imageUrl = "";
}
