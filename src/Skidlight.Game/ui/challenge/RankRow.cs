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
        rank = texts.FirstOrDefault(t => t.Name == "Rank");
        nickName = texts.FirstOrDefault(t => t.Name == "Name");
        score = texts.FirstOrDefault(t => t.Name == "Score");
        headIamge = Transform.Find("HeadRoot/HeadImage")?.SceneObject.GetComponent<Image>();
    }
}
