using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>What the rows of the endless and the province rankings share: the place, name and score texts and the picture.</summary>
public abstract class RankRow : Behaviour
{
    /// <summary>The place, "Rank".</summary>
    protected Text? rank;

    /// <summary>The name, "Name".</summary>
    protected Text? nickName;

    /// <summary>The score, "Score".</summary>
    protected Text? score;

    /// <summary>The picture, "HeadRoot/HeadImage".</summary>
    protected Image? headIamge;

    /// <inheritdoc/>
    protected override void OnCreate()
    {
        var texts = SceneObject.GetComponentsInChildren<Text>(true);
        rank = Controls.Named(texts, OnlineArt.RowRank, nameof(RankRow));
        nickName = Controls.Named(texts, OnlineArt.RowName, nameof(RankRow));
        score = Controls.Named(texts, OnlineArt.RowScore, nameof(RankRow));
        headIamge = Controls.At(Transform, OnlineArt.RowPicture, nameof(RankRow))?.SceneObject.GetComponent<Image>();
    }
}
