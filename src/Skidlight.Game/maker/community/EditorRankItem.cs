using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>One row of the creator ranking: place, picture, name, and likes with the creator's level or plays.</summary>
public sealed class EditorRankItem : EditorListItem
{
    Text? rank,
        nameText,
        score,
        level;
    Image? head;

    /// <inheritdoc/>
    protected override void SetUIObject()
    {
        rank = Txt("Rank");
        nameText = PlainTxt("Name");
        score = Txt("Score");
        level = Txt("Level");
        head = Node(this, EditorItemTemplates.HeadPath)?.SceneObject.GetComponent<Image>();
    }

    /// <summary>Fills the row in the likes form or the plays form.</summary>
    public void InitItem(EditorRankData row, bool isDesign)
    {
        Set(nameText, row.Nickname ?? "");
        level?.SceneObject.SetActive(isDesign);
        if (isDesign)
        {
            Set(level, L.G(TextIds.RankLevel) + Num(row.Level));
            Set(score, L.G(TextIds.RankLikes) + Num(row.DiggCount));
        }
        else
            Set(score, L.G(TextIds.RankPlays) + Num(row.ChallengeCount));
        Set(rank, Num(row.Rank));
        LoadPicture(head, row.Avatar);
    }
}
