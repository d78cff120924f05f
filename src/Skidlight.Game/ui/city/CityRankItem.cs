using System.Globalization;

namespace Skidlight.Game;

/// <summary>One row of the province ranking: place, picture, province name and points.</summary>
public sealed class CityRankItem : RankRow
{
    /// <summary>Fills the row from a ranking record that carries the province; the name is shown as it was sent.</summary>
    public void InitItem(EditorRankData rankData)
    {
        OnlineArt.SetName(nickName, rankData.Nickname);
        score?.Value = rankData.DiggCount.ToString(CultureInfo.InvariantCulture);
        rank?.Value = rankData.Rank.ToString(CultureInfo.InvariantCulture);
        OnlineArt.LoadHead(headIamge, rankData.Avatar);
    }
}
