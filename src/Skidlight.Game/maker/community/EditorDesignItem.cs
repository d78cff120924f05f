using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>One published level in the hub's main lists: author, number, plays, wins, flowers and likes; its picture plays it.</summary>
public sealed class EditorDesignItem : EditorListItem
{
    Text? times,
        nameText,
        success,
        flower,
        agreeCount,
        id;
    Button? bg;
    Image? picture;
    EditorMapInfoData? record;

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        times = Txt("Times");
        nameText = PlainTxt("Name");
        success = Txt("Success");
        flower = Txt("Flower");
        agreeCount = Txt("AgreeCount");
        id = Txt("Id");
        bg = Btn("Bg");
        picture = Img("Bg");
        bg?.OnClick.AddListener(Play);
    }

    /// <summary>Fills the texts from the record; the picture comes later, when the hub asks for it.</summary>
    public void InitItem(EditorMapInfoData info)
    {
        record = info;
        SetLevelLines(info, nameText, times, flower, success, agreeCount);
        Set(id, L.G(TextIds.LevelId) + Num(info.MapId));
    }

    /// <summary>Loads the level's picture.</summary>
    public void SetTexture() => LoadPicture(picture, record?.MapUrl, true);

    void Play()
    {
        if (record is null || !CommunityPlay.Play(record))
            return;
        ThirdSdkLog.SendEventLogDirectly(
            "Kaishi_zc_Gk",
            new Dictionary<string, object>
            {
                ["Mapid"] = Num(record.MapId),
                ["yeqian "] = Num(TempStoreManager.Instance.CurMainToggleIndex),
            }
        );
    }
}
