using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One row of the province ranking: place, picture, province name and points.</summary>
public sealed class CityRankItem : Behaviour
{
    Text? rank,
        nickName,
        score;
    Image? headIamge;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var texts = SceneObject.GetComponentsInChildren<Text>(true);
        rank = texts.FirstOrDefault(t => t.Name == "Rank");
        nickName = texts.FirstOrDefault(t => t.Name == "Name");
        score = texts.FirstOrDefault(t => t.Name == "Score");
        headIamge = Transform.Find("HeadRoot/HeadImage")?.SceneObject.GetComponent<Image>();
    }

    /// <summary>Fills the row from a ranking record that carries the province; the name is shown as it was sent.</summary>
    public void InitItem(EditorRankData rankData)
    {
        OnlineArt.SetName(nickName, rankData.Nickname);
        score?.Value = rankData.DiggCount.ToString(CultureInfo.InvariantCulture);
        rank?.Value = rankData.Rank.ToString(CultureInfo.InvariantCulture);
        OnlineArt.LoadHead(headIamge, rankData.Avatar);
    }
}
