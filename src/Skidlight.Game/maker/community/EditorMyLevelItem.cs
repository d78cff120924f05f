/*
 * Drives one row of the player's own levels, where the same controls act differently for a draft
 * and an uploaded level. SetUIObject finds the controls and attaches the handlers once; InitItem
 * then stores the record and sets texts, icons and picture to suit its state. The handlers read
 * the stored record when tapped, so they follow the latest InitItem and do nothing before the
 * first. Deleting goes through a confirm window whose callbacks choose between local and server
 * removal.
 */
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>One of the player's own levels: a draft to edit or delete, or an uploaded level with its review state.</summary>
public sealed class EditorMyLevelItem : EditorListItem
{
    Text? nameText,
        flowerText,
        state,
        id,
        btnLeftText,
        btnRightText,
        success,
        agreeCount,
        times;
    Button? cancel,
        edit,
        bg,
        flower;
    Image? picture;
    EditorMapInfoData? record;

    /// <summary>
    /// False while no record is set, so the handlers that need one test for null first.
    /// </summary>
    bool IsDraft => record?.MapStatus == MapStatus.Local;

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        nameText = PlainTxt("Name");
        flowerText = Txt("Flower");
        state = Txt("State");
        id = Txt("Id");
        btnLeftText = Txt("BtnLeft");
        btnRightText = Txt("BtnRight");
        success = Txt("Success");
        agreeCount = Txt("AgreeCount");
        times = Txt("Times");
        cancel = Btn("Cancel");
        edit = Btn("Edit");
        bg = Btn("Bg");
        flower = Btn("Flower");
        picture = Img("Bg");
        // Attached here rather than in InitItem, so filling the row again does not stack a second
        // handler on a button.
        bg?.OnClick.AddListener(Open);
        edit?.OnClick.AddListener(Edit);
        flower?.OnClick.AddListener(Flower);
        cancel?.OnClick.AddListener(AskDelete);
    }

    /// <summary>Fills the item from the record: a draft's picture comes from its own bytes, an uploaded level's from its address.</summary>
    public void InitItem(EditorMapInfoData info)
    {
        // Stored before anything else because IsDraft reads it; set later, the branches below
        // would follow the previous record.
        record = info;
        SetLevelLines(info, nameText, times, flowerText, success, agreeCount);
        // The left button shares an uploaded level; a draft's right button deletes it and gives no flower.
        Node(edit, EditorItemTemplates.ButtonIcon)
            ?.SceneObject.GetComponent<Image>()
            ?.Sprite = CommunityArt.Sprite(IsDraft ? "pencil" : "share");
        Node(flower, EditorItemTemplates.ButtonIcon)?.SceneObject.SetActive(!IsDraft);
        if (IsDraft)
        {
            // A draft's MapId is its key in the player's own CurPrefabMapDatas, so the row shows
            // no level number for it.
            Set(id, "");
            Set(btnLeftText, L.G(TextIds.DraftEdit));
            Set(btnRightText, L.G(TextIds.DraftDelete));
            // The right button already deletes a draft, so the corner button is kept for uploaded
            // levels.
            cancel?.SceneObject.SetActive(false);
            // Without a player, an entry for this id or any bytes, the image stays as it was.
            if (curPlayer?.CurPrefabMapDatas.GetValueOrDefault(info.MapId)?.mapTex is { Length: > 0 } jpeg)
                ShowDraftPicture(jpeg);
        }
        else
        {
            Set(id, L.G(TextIds.LevelId) + Num(info.MapId));
            Set(btnLeftText, L.G(TextIds.UploadedShare));
            Set(btnRightText, L.G(TextIds.UploadedFlower));
            cancel?.SceneObject.SetActive(true);
            LoadPicture(picture, info.MapUrl);
        }
        // Only Check and NoPass carry a text; a draft or a passed level gets an empty one, which
        // hides the tag's frame below along with the text.
        var stateText = info.MapStatus switch
        {
            MapStatus.Check => L.G(TextIds.StateCheck),
            MapStatus.NoPass => L.G(TextIds.StateNoPass),
            _ => "",
        };
        Set(state, stateText);
        state?.Transform.Parent?.SceneObject.SetActive(stateText.Length > 0);
    }

    /// <summary>
    /// Decoding comes before Show, so unreadable bytes log a warning and leave the image untouched.
    /// </summary>
    void ShowDraftPicture(byte[] jpeg)
    {
        try
        {
            var drawn = ImageCodec.Decode(jpeg);
            drawn.Transient = true;
            Show(picture, drawn);
        }
        catch (ImageFormatException e)
        {
            App.Log.Warning("A draft's picture cannot be read: " + e.Message);
        }
    }

    /// <summary>
    /// An uploaded level plays whatever its review state, and CommunityPlay first checks the
    /// energy; a draft opens in the maker without that check.
    /// </summary>
    void Open()
    {
        if (record is null)
            return;
        if (IsDraft)
            Util.EnterEditLvl(record.MapId);
        else
            CommunityPlay.Play(record);
    }

    /// <summary>
    /// Only a passed level is shared. One in Check or NoPass gets a tip instead, and without a
    /// record no case matches.
    /// </summary>
    void Edit()
    {
        switch (record?.MapStatus)
        {
            case MapStatus.Local:
                Util.EnterEditLvl(record.MapId);
                break;
            case MapStatus.Pass:
                ThirdSdkShare.Share();
                break;
            case not null:
                Tips.Instance.ShowFloatTips(L.G(TextIds.OnlyDrafts));
                break;
        }
    }

    /// <summary>
    /// The right button: it asks to delete a draft, but gives a flower to an uploaded level.
    /// </summary>
    void Flower()
    {
        if (record is null)
            return;
        if (IsDraft)
            AskDelete();
        else
            MapEditorManager.Instance.FlowerMap(record.MapId);
    }

    void AskDelete()
    {
        // The callbacks hold this record rather than the field, so refilling the row while the
        // question is open cannot redirect the deletion to another level.
        if (record is not { } info)
            return;
        Action delete = () =>
        {
            if (info.MapStatus == MapStatus.Local)
                MapEditorManager.Instance.RemoveLocalMap(info.MapId);
            else
                MapEditorManager.Instance.RemoveNetMap(info.MapId);
            WindowManager.Instance.CloseWindow(WindowName.EditorConfirmWindow, false);
        };
        // Declining only closes the window; both callbacks have to close it themselves.
        Action keep = () => WindowManager.Instance.CloseWindow(WindowName.EditorConfirmWindow, false);
        WindowManager.Instance.OpenWindow(
            WindowName.EditorConfirmWindow,
            delete,
            keep,
            L.G(TextIds.DeleteUpper),
            L.G(TextIds.DeleteLower),
            L.G(TextIds.DeleteTitle)
        );
    }
}
