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
        rank = Controls.Named(texts, "Rank", nameof(RankRow));
        nickName = Controls.Named(texts, "Name", nameof(RankRow));
        score = Controls.Named(texts, "Score", nameof(RankRow));
        headIamge = Controls.At(Transform, "HeadRoot/HeadImage", nameof(RankRow))?.SceneObject.GetComponent<Image>();
    }
}
