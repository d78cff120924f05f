/*
 * Switches the level maker between its edit modes and between editing and test play. Setting
 * CurEditMode runs ChangeEditProperty, which resets the selection and widget or shows the controls
 * that fit the selected brush. PlayGame checks the placed spawn and goal objects, has the window
 * build a temporary record, then enters the level and uses ObjSet and ToEditMode to hide the maker
 * and hand over camera and input; ending test play runs the same two methods the other way. All of
 * it relies on the scene references, tilemaps and bounds that Init fills.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

// The edit modes and the way between editing and test play.
public sealed partial class BattleCreatorManager
{
    const float PlayCameraSize = 25;

    /// <summary>Brings the editor screen's controls and the selection in line with the mode.</summary>
    public void ChangeEditProperty()
    {
        // The setter has already stored the mode, so returning here keeps the new mode but leaves
        // the controls untouched; Init therefore opens the window before it sets the mode.
        if (Window is not { } window || buildingCreator is not { } creator)
            return;
        window.SetCamButtonInteractable(curEditMode != EditMode.Camera);
        if (curEditMode is EditMode.Camera or EditMode.Draw)
        {
            creator.CurPreviewEulerAngle = default;
            // Only Camera drops the selection; Draw keeps it, since the selected entry is what
            // gets painted.
            if (curEditMode == EditMode.Camera)
            {
                creator.PrefabSelect(null);
                creator.TileSelect(null);
                creator.ForgetLifted();
                creator.PreviewTileMap.ClearAllTiles();
                window.ClearChosen();
            }
            window.ShowCustomAndSlider(false, false);
            simpleEditTool?.SceneObject.SetActive(false);
            window.HideSelfButIndiEdit(false);
            return;
        }
        if (creator.SelectPrefab is { } brush)
        {
            // A portal passes isEye as false, so the call returns at once and the custom controls
            // stay as they were. The range test below depends on the eye kinds being consecutive
            // in TileName.
            if (brush.TileName is TileName.Portal or TileName.EyeAct)
                ExtraStatusProcessWhenIndiEdit(
                    brush.TileName == TileName.EyeAct,
                    brush.TileName == TileName.Portal,
                    window
                );
            else if (brush.TileName is >= TileName.Eye and <= TileName.Eye3)
                ExtraStatusProcessWhenIndiEdit(true, false, window);
            else
                window.ShowCustomAndSlider(true, brush.CanSpd);
        }
        window.HideSelfButIndiEdit(true);
    }

    /// <summary>Shows the link arrow while an eye or its trigger area is edited alone.</summary>
    public void ExtraStatusProcessWhenIndiEdit(bool isEye, bool isPortal, MakerWindow window)
    {
        if (!isEye || buildingCreator is not { } creator)
            return;
        // The slider follows the brush whose template is named "Eye", even when the trigger area
        // is selected; without such a brush it stays hidden.
        window.ShowCustomAndSlider(true, GetPrefabBrushByPrefab("Eye")?.CanSpd == true);
        var preview = creator.PreviewTileMap.Transform;
        var here = Util.GetPrefabTile(preview, creator.CurrentGridPosition);
        if (creator.SelectPrefab?.TileName == TileName.EyeAct)
        {
            // The object may sit at the offset from the current cell, so that cell is tried
            // second.
            here ??= Util.GetPrefabTile(preview, creator.CurrentGridPosition + creator.OffsetPos);
            if (here is null)
            {
                Debugger.Log("当前点位和误差点位都没有togglepoint 请检查代码");
                return;
            }
            if (creator.EyePoint.IsAlive())
                arrowLine?.InitDataAndShow(creator.EyePoint, here);
        }
        else if (here is not null && creator.EyeActPoint.IsAlive())
            arrowLine?.InitDataAndShow(here, creator.EyeActPoint);
    }

    /// <summary>Camera and input for editing, or for test play.</summary>
    public void ToEditMode(bool isEdit)
    {
        // Init calls this before it opens the window, so the window can be null here.
        var window = Window;
        if (isEdit)
        {
            if (followCamera is not null)
            {
                followCamera.Target = editFocusPoint;
                followCamera.Offset = System.Numerics.Vector2.Zero;
                // Snapping comes last so that it uses the new target and offset.
                followCamera.SnapToTarget();
            }
            window?.playerInput.Enable();
            buildingCreator?.playerInput.Enable();
            App.Current.Input.PointerMode = PointerMode.Finger;
            return;
        }
        if (followCamera?.Camera is { } camera)
            camera.OrthographicSize = PlayCameraSize;
        window?.playerInput.Disable();
        buildingCreator?.playerInput.Disable();
        App.Current.Input.PointerMode = PointerMode.Mouse;
    }

    /// <summary>Starts test play after checking the map, or ends it and returns to editing.</summary>
    public void PlayGame(bool toGame)
    {
        if (!toGame)
        {
            ObjSet(false);
            BattleDataManager.Instance.EndLvl(false);
            BattleObjManager.Instance.EndLvl(false);
            ToEditMode(true);
            Util.ResetCameraRotate();
            return;
        }
        var doors = grid!
            .Transform.Find(nameof(TilemapName.StaticMap))!
            .Children.Where(c => c.SceneObject.Name is LevelTemplate.SpawnPointName or LevelTemplate.SpawnPointTextName)
            .ToList();
        // The first failing check wins, and 0 means none failed. The order matters: doors[0] is
        // read only once exactly one door is known to exist.
        var refusal =
            doors.Count == 0 ? TextIds.MakerNoSpawn
            : doors.Count > 1 ? TextIds.MakerTwoSpawns
            : grid.Transform.Find("InterActMap/EndPoint") is null ? TextIds.MakerNoGoal
            : StartWalledIn(doors[0]) ? TextIds.MakerStartWalledIn
            : 0;
        if (refusal != 0)
        {
            Tips.Instance.ShowFloatTips(L.G(refusal));
            return;
        }
        // The maker is hidden only inside the callback, after the level has been entered with the
        // record.
        Window?.InstantiateTempMapData(record =>
        {
            Util.EnterGameByEdit(record, false);
            ObjSet(true);
            ToEditMode(false);
            Util.ResetCameraRotate();
        });
    }

    // The hero enters one cell below the door; on a wall or the ring there it could never move, so the
    // level would be lost before it began.
    bool StartWalledIn(Transform door)
    {
        // With a door at (5, 1) the start is (5, 0), below the minimum row 1 set by OutLineWall,
        // so play is refused.
        var start = grid!.WorldToCell(door.Position) + new Int3(0, -1, 0);
        var b = permitBounds;
        return start.X < b.Min.X
            || start.X > b.Max.X
            || start.Y < b.Min.Y
            || start.Y > b.Max.Y
            || tilemaps[TilemapName.Wallmap22].HasTile(start);
    }

    /// <summary>Hides the maker's map and controls for test play, or shows them again.</summary>
    public void ObjSet(bool toGame)
    {
        Window?.HideSelfButBack(toGame);
        // The wall ring's map stays active, as it also borders the level in test play.
        if (grid is not null)
            foreach (var child in grid.Transform.Children)
                if (child.SceneObject.Name != nameof(TilemapName.EnvironmentMap))
                    child.SceneObject.SetActive(!toGame);
        // The grid lines hang from the scene root, not the grid, so the loop above doesn't reach
        // them.
        Controls.At(selfTransform, "GridLines", nameof(BattleCreatorManager))?.SceneObject.SetActive(!toGame);
        if (toGame)
            return;
        // Only the return to editing gets here: it clears the played objects, points the camera
        // back at the edit focus and closes the battle window.
        BattleObjManager.Instance.DestoryAllTrans();
        if (followCamera is not null)
            followCamera.Target = editFocusPoint;
        WindowManager.Instance.CloseWindow(WindowName.InBattleWindow, false);
    }
}
