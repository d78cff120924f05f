namespace Skidlight.Game;

// The level service's texts.
public static partial class TextIds
{
    /// <summary>"Loading a level", on the busy indicator.</summary>
    public const int ServiceLoadingLevel = 1053;

    /// <summary>"Published".</summary>
    public const int ServicePublished = 1060;

    /// <summary>"Publishing failed".</summary>
    public const int ServicePublishFailed = 1061;

    /// <summary>"The level could not be loaded".</summary>
    public const int ServiceDownloadFailed = 1062;

    /// <summary>"Liking failed".</summary>
    public const int ServiceLikeFailed = 1063;

    /// <summary>"Liked".</summary>
    public const int ServiceLiked = 1064;

    /// <summary>"The flower could not be given".</summary>
    public const int ServiceFlowerFailed = 1065;

    /// <summary>"No level has that id".</summary>
    public const int ServiceNotFound = 1066;

    /// <summary>"No flower left".</summary>
    public const int ServiceNoFlower = 1067;

    /// <summary>"Flower given".</summary>
    public const int ServiceFlowerGiven = 1068;

    /// <summary>"Uploading", on the busy indicator.</summary>
    public const int ServiceUploading = 1069;

    /// <summary>"Loading the ranking", on the busy indicator.</summary>
    public const int ServiceLoadingRanks = 1070;
}
