namespace Skidlight.Game;

// The level maker's texts.
public static partial class TextIds
{
    /// <summary>"Place an entrance first": test play needs a spawn point.</summary>
    public const int MakerNoSpawn = 1054;

    /// <summary>"Only one entrance may stand".</summary>
    public const int MakerTwoSpawns = 1055;

    /// <summary>"Place a lantern gate first": test play needs a goal.</summary>
    public const int MakerNoGoal = 1056;

    /// <summary>The hint while an eye waits for its trigger area.</summary>
    public const int MakerEyeHint = 1057;

    /// <summary>"This cell is taken": the widget's place button on a refused cell.</summary>
    public const int MakerCellTaken = 1058;

    /// <summary>"Twenty eyes at most".</summary>
    public const int MakerEyeLimit = 1059;

    /// <summary>The leave dialog's upper line.</summary>
    public const int MakerLeaveUpper = 1075;

    /// <summary>The leave dialog's lower line.</summary>
    public const int MakerLeaveLower = 1076;

    /// <summary>The leave dialog's title.</summary>
    public const int MakerLeaveTitle = 1077;

    /// <summary>The hint while a portal is moved.</summary>
    public const int MakerPortalHint = 1078;

    /// <summary>"Back": the play button during a test play.</summary>
    public const int MakerBack = 1079;

    /// <summary>"Test": the play button while editing.</summary>
    public const int MakerPlay = 1080;

    /// <summary>"Leave".</summary>
    public const int MakerLeave = 65000;

    /// <summary>"Undo".</summary>
    public const int MakerUndo = 65001;

    /// <summary>"Look": the camera mode.</summary>
    public const int MakerCamera = 65002;

    /// <summary>"Save".</summary>
    public const int MakerSave = 65003;

    /// <summary>The palette's ground tab.</summary>
    public const int MakerTabBase = 65004;

    /// <summary>The palette's machines tab.</summary>
    public const int MakerTabMachine = 65005;

    /// <summary>"Speed", over the speed slider.</summary>
    public const int MakerSpeed = 65006;
}

// Texts of the stand-ins for the community hub and the dialogs that the maker opens.
public static partial class TextIds
{
    /// <summary>"New level".</summary>
    public const int MakerNewLevel = 65007;

    /// <summary>"Draft", before the draft's number.</summary>
    public const int MakerDraft = 65008;

    /// <summary>"Save" in the leave dialog.</summary>
    public const int MakerSaveAndLeave = 65009;

    /// <summary>"Don't save".</summary>
    public const int MakerDontSave = 65010;

    /// <summary>"Publish".</summary>
    public const int MakerPublish = 65011;

    /// <summary>"Not now".</summary>
    public const int MakerNotNow = 65012;

    /// <summary>The publish offer's question.</summary>
    public const int MakerWonPublish = 65013;

    /// <summary>"Saved": the draft is kept.</summary>
    public const int MakerSaved = 65014;

    /// <summary>The draft is kept, but a download would refuse it: some piece's settings are broken.</summary>
    public const int MakerSavedUnpublishable = 65015;

    /// <summary>A download would refuse the level, so it is not published.</summary>
    public const int MakerUnpublishable = 65016;

    /// <summary>Test play refused: the cell below the entrance, where the firefly starts, is walled in.</summary>
    public const int MakerStartWalledIn = 65017;
}
