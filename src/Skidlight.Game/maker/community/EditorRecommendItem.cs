using System.Globalization;
using Skidlight.Engine;
using Skidlight.Game.ThirdSdk;

namespace Skidlight.Game;

/// <summary>One template level of the design page: how often it was used; a tap on its card copies it into the maker for free.</summary>
public sealed class EditorRecommendItem : EditorListItem
{
    Text? times;
    Image? picture;
    EditorMapInfoData? record;

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        times = Txt("Times");
        picture = Img("Bg");
        Btn("Bg")?.OnClick.AddListener(Copy);
        SceneObject.GetComponent<Button>()?.OnClick.AddListener(Copy);
    }

    /// <summary>Fills the use count and loads the picture.</summary>
    public void InitItem(EditorMapInfoData info)
    {
        record = info;
        Set(
            times,
            L.G(TextIds.TemplateUsed)
                + info.UseTimes.ToString(CultureInfo.InvariantCulture)
                + L.G(TextIds.TemplateTimes)
        );
        LoadPicture(picture, info.MapUrl);
    }

    void Copy()
    {
        if (record is null)
            return;
        var id = record.MapId;
        MapEditorManager.Instance.GetMapData(id, false);
        MapEditorManager.Instance.UseModelMap(id);
        ThirdSdkLog.SendEventLogDirectly(
            "ZC_GK",
            new Dictionary<string, object> { ["JinRu"] = id.ToString(CultureInfo.InvariantCulture) }
        );
    }
}
