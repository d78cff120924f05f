namespace Skidlight.Game;

// The community hub's, its dialogs' and the community results' texts.
public static partial class TextIds
{
    /// <summary>"Delete": a draft's right-hand button, which asks and then deletes the draft; its own text, not the test play's way back.</summary>
    public const int DraftDelete = 65018;

    /// <summary>"not ranked".</summary>
    public const int RankNone = 1081;

    /// <summary>"By " before the author's name.</summary>
    public const int CommunityAuthor = 1082;

    /// <summary>"My flowers: " before the flowers the player owns.</summary>
    public const int MyFlowers = 1083;

    /// <summary>The delete dialog's question.</summary>
    public const int DeleteUpper = 1084;

    /// <summary>The delete dialog's warning.</summary>
    public const int DeleteLower = 1085;

    /// <summary>The delete dialog's title.</summary>
    public const int DeleteTitle = 1086;

    /// <summary>"Edit": a draft's left-hand button.</summary>
    public const int DraftEdit = 1087;

    /// <summary>"Share": an uploaded level's left-hand button.</summary>
    public const int UploadedShare = 1088;

    /// <summary>"Flower": an uploaded level's right-hand button.</summary>
    public const int UploadedFlower = 1089;

    /// <summary>"In review".</summary>
    public const int StateCheck = 1090;

    /// <summary>"Refused".</summary>
    public const int StateNoPass = 1091;

    /// <summary>Only drafts can be edited.</summary>
    public const int OnlyDrafts = 1092;

    /// <summary>"Lv " before a creator's level.</summary>
    public const int RankLevel = 1093;

    /// <summary>"Likes: " before a creator's likes.</summary>
    public const int RankLikes = 1094;

    /// <summary>"Plays: " before a creator's plays.</summary>
    public const int RankPlays = 1095;

    /// <summary>"Used " before a template's uses.</summary>
    public const int TemplateUsed = 1096;

    /// <summary>" times" after them.</summary>
    public const int TemplateTimes = 1097;

    /// <summary>"My rank: " before the player's own rank.</summary>
    public const int MyRank = 1098;

    /// <summary>The leave dialog's question.</summary>
    public const int LeaveUpper = 1075;

    /// <summary>The leave dialog's warning.</summary>
    public const int LeaveLower = 1076;

    /// <summary>The leave dialog's title.</summary>
    public const int LeaveTitle = 1077;

    /// <summary>The main lists' title.</summary>
    public const int HubTitleMain = 66000;

    /// <summary>The player's levels' title.</summary>
    public const int HubTitleMine = 66001;

    /// <summary>The ranking's title.</summary>
    public const int HubTitleRank = 66002;

    /// <summary>The design page's title.</summary>
    public const int HubTitleDesign = 66003;

    /// <summary>The recommended tab.</summary>
    public const int TabPicks = 66004;

    /// <summary>The most-liked tab.</summary>
    public const int TabLiked = 66005;

    /// <summary>The newest tab.</summary>
    public const int TabNew = 66006;

    /// <summary>The hardest tab.</summary>
    public const int TabHard = 66007;

    /// <summary>The random tab.</summary>
    public const int TabLucky = 66008;

    /// <summary>The likes ranking tab.</summary>
    public const int TabRankLikes = 66009;

    /// <summary>The plays ranking tab.</summary>
    public const int TabRankPlays = 66010;

    /// <summary>The first template tab.</summary>
    public const int TabEasy = 66011;

    /// <summary>The second template tab.</summary>
    public const int TabMedium = 66012;

    /// <summary>The third template tab.</summary>
    public const int TabExpert = 66013;

    /// <summary>"Create": to the design page.</summary>
    public const int HubCreate = 66014;

    /// <summary>"Mine": to the player's levels.</summary>
    public const int HubMine = 66015;

    /// <summary>"Ranks": to the ranking.</summary>
    public const int HubRanks = 66016;

    /// <summary>"Back".</summary>
    public const int HubBack = 66017;

    /// <summary>"New level": the editor on an empty map.</summary>
    public const int HubNewLevel = 66018;

    /// <summary>"Find": the search button.</summary>
    public const int HubFind = 66019;

    /// <summary>The search field's hint.</summary>
    public const int HubFindHint = 66020;

    /// <summary>The won window's title.</summary>
    public const int ResultCleared = 66021;

    /// <summary>The lost window's title.</summary>
    public const int ResultLost = 66022;

    /// <summary>"Like".</summary>
    public const int ResultLike = 66023;

    /// <summary>"Flower".</summary>
    public const int ResultFlower = 66024;

    /// <summary>"Share".</summary>
    public const int ResultShare = 66025;

    /// <summary>"Copy".</summary>
    public const int ResultCopy = 66026;

    /// <summary>"Retry".</summary>
    public const int ResultRetry = 66027;

    /// <summary>"To the levels": back to the community hub.</summary>
    public const int ResultToHub = 66028;

    /// <summary>What copying offers.</summary>
    public const int ResultCopyHint = 66029;

    /// <summary>The publish dialog's question.</summary>
    public const int PublishTitle = 66030;

    /// <summary>What publishing does.</summary>
    public const int PublishBody = 66031;

    /// <summary>"Publish".</summary>
    public const int PublishConfirm = 66032;

    /// <summary>"Not now".</summary>
    public const int PublishCancel = 66033;

    /// <summary>"Yes".</summary>
    public const int DialogYes = 66034;

    /// <summary>"No".</summary>
    public const int DialogNo = 66035;

    /// <summary>An empty list's note.</summary>
    public const int HubEmpty = 66036;
}
