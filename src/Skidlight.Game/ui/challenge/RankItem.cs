using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One row of the endless ranking: place, picture, name and score; the player's own row is lit and shows a rise.</summary>
public sealed class RankItem : RankRow
{
    // Every rank row takes the current record when it is made; this one reads nothing from it.
#pragma warning disable IDE0052
    PlayerModel? curPlayer;
#pragma warning restore IDE0052

    /// <summary>The row's head icon object, left unset: the picture goes to the head image.</summary>
    public SceneObject? headIcon;

    SceneObject? upIcon,
        selfFrame;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        base.OnCreate();
        curPlayer = PlayerCtr.Instance.CurPlayer;
        upIcon = Controls.At(Transform, OnlineArt.RowRise, nameof(RankItem))?.SceneObject;
        selfFrame = Controls.At(Transform, OnlineArt.RowSelf, nameof(RankItem))?.SceneObject;
    }

    /// <summary>Fills the row; the name is shown as it was sent, never as colour tags.</summary>
    public void InitItem(string name, string url, int rank, int score, bool isself)
    {
        this.rank?.Value = rank.ToString(CultureInfo.InvariantCulture);
        OnlineArt.SetName(nickName, name);
        this.score?.Value = UIUtil.CombineText(
            L.G(TextIds.ChallengeRowScore),
            [score.ToString(CultureInfo.InvariantCulture)]
        );
        upIcon?.SetActive(false);
        selfFrame?.SetActive(isself);
        var colors = GetComponent<UIColorControl>();
        if (isself)
        {
            colors?.ChangeColor((int)UIColorType.SpecialClick);
            upIcon?.SetActive(rank < TempStoreManager.Instance.CurRank);
        }
        else
            colors?.ChangeColor((int)UIColorType.Normal);
        OnlineArt.LoadHead(headIamge, url);
    }
}
