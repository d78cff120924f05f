using Skidlight.Engine;

namespace Skidlight.Game;

// Pairing a tracking eye with its trigger area: a freshly placed eye waits in single-object editing
// until the player places its trigger area; a moved eye takes its old area back.
public sealed partial class BuildingCreator
{
    static readonly Int3 TriggerOffset = new(2, 0, 0);

    /// <summary>The pairing step after an object was placed on one of the maker's tilemaps.</summary>
    public void ExtraProcessWhenPaintDone(SceneObject made)
    {
        if (selectPrefab is null)
            return;
        var isEyeBrush = selectPrefab.TileName is >= TileName.Eye and <= TileName.Eye3;
        if (isEyeBrush && made.GetComponent<TrackEye>() is { } eye)
        {
            if (!EyeActPoint.IsAlive())
                AwaitTriggerArea(made);
            else
            {
                MakerObjects.Link(eye, EyeActPoint!.GetComponent<TrackEyeAct>());
                EyeActPoint = null;
                Window?.ShowHint(null);
                battleCreatorMgr.arrowLine?.ReleaseDataAndDisappear();
            }
            return;
        }
        if (selectPrefab.TileName != TileName.EyeAct || made.GetComponent<TrackEyeAct>() is not { } area)
            return;
        if (EyePoint?.GetComponent<TrackEye>() is not { } waiting)
            return;
        if (waiting.LinkTrackEyeAct.IsAlive())
        {
            MakerObjects.Remove(made);
            return;
        }
        MakerObjects.Link(waiting, area);
        EyePoint = null;
        Window?.ShowHint(null);
        battleCreatorMgr.arrowLine?.ReleaseDataAndDisappear();
    }

    void AwaitTriggerArea(SceneObject eye)
    {
        EyePoint = eye;
        OffsetPos = TriggerOffset;
        forcePreview = true;
        PrefabSelect(battleCreatorMgr.GetPrefabBrushByPrefab(MapKinds.EyeActName));
        forcePreview = false;
        var widget = battleCreatorMgr.editToolMain;
        if (selectPrefab is not null && widget is not null)
            widget.InitAndShowup(selectPrefab, eye.Transform);
        battleCreatorMgr.CurEditMode = EditMode.IndividualEdit;
        CurrentGridPosition += OffsetPos;
        OffsetPos = Int3.Zero;
        battleCreatorMgr.arrowLine?.InitDataAndShow(eye, battleCreatorMgr.arrowLine.object2);
        Window?.ShowHint(L.G(TextIds.MakerEyeHint));
    }
}
