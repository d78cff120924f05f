/*
 * Turns input events into camera movement, zoom and the lifting of placed entries. Bind attaches
 * handlers that mostly record flags, positions and deltas; Update reads that shared state once a
 * frame and picks the gesture to act on, two fingers before the joystick before a drag. Camera
 * moves go through FocusPoint, clamped to the map. A long press instead runs IdiEditProcess
 * straight from its handler, which takes the entry off its tilemap and hands it to buildingCreator
 * as the brush. The speed slider's methods keep that brush's timing in CurPaintExtraInfo.
 */
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// The camera over the map (drag, two-finger pan, pinch, joystick) and the long press that lifts a placed entry.
public sealed partial class MakerWindow
{
    /// <summary>
    /// Compared with squared lengths, so a movement shorter than about 7.1 does not pan.
    /// </summary>
    const float MinDragSquared = 50;
    /// <summary>
    /// Measured between squared finger distances, so a step needs less spreading when the fingers
    /// are already apart: from 300 to about 412, but from 600 to about 663.
    /// </summary>
    const float PinchStep = 80000;
    /// <summary>
    /// Limits for the camera's AssetsPerUnit while editing; MaxZoom also caps the zoom of the
    /// thumbnail photograph.
    /// </summary>
    const int MinZoom = 4,
        MaxZoom = 12;
    /// <summary>
    /// The square of about 224, the distance a finger may stray during a long press.
    /// </summary>
    const float LongPressSlackSquared = 50000;
    const float JoyRadius = 110;
    const float JoySpeed = 25;

    /// <summary>
    /// Both halves must list the same handlers: one missing below would stay attached after
    /// unbinding, and binding twice in a row would run each handler twice per event.
    /// </summary>
    void Bind(bool on)
    {
        var g = playerInput.GamePlay;
        if (on)
        {
            g.MouseLeftClick.Started += OnClickStarted;
            g.MouseLeftClick.Performed += OnClickPerformed;
            g.MouseLeftClick.Canceled += OnClickCanceled;
            g.MousePositiion.Performed += OnClickPosStarted;
            g.FingerRealPos.Performed += OnClickPosStarted;
            g.ContactMain.Started += OnMainContactStarted;
            g.ContactMain.Canceled += OnMainContactCanceled;
            g.ContactSub.Started += OnSubContactStarted;
            g.ContactSub.Canceled += OnSubContactCanceled;
            g.Press.Started += OnPressStarted;
            g.Press.Performed += OnPressPerformed;
            g.FingerDelta.Performed += OnTouchDelta;
            g.FingerDeltaSub.Performed += OnTouchDeltaSub;
            return;
        }
        g.MouseLeftClick.Started -= OnClickStarted;
        g.MouseLeftClick.Performed -= OnClickPerformed;
        g.MouseLeftClick.Canceled -= OnClickCanceled;
        g.MousePositiion.Performed -= OnClickPosStarted;
        g.FingerRealPos.Performed -= OnClickPosStarted;
        g.ContactMain.Started -= OnMainContactStarted;
        g.ContactMain.Canceled -= OnMainContactCanceled;
        g.ContactSub.Started -= OnSubContactStarted;
        g.ContactSub.Canceled -= OnSubContactCanceled;
        g.Press.Started -= OnPressStarted;
        g.Press.Performed -= OnPressPerformed;
        g.FingerDelta.Performed -= OnTouchDelta;
        g.FingerDeltaSub.Performed -= OnTouchDeltaSub;
        // Once unbound, no cancel event can clear these flags, and a finger left marked as down
        // would hold Update in its two-finger branch after the next binding.
        mainFingerOn = subFingerOn = false;
    }

    /// <summary>
    /// A tap's start opens a mouse drag, while a slow tap's start lifts what lies under the
    /// pointer.
    /// </summary>
    void OnClickStarted(InputCallbackContext c)
    {
        if (c.Interaction is TapInteraction)
            isDraging = true;
        else if (c.Interaction is SlowTapInteraction && CanPick())
            IdiEditProcess();
    }

    void OnClickPerformed(InputCallbackContext c) => isDraging = false;

    /// <summary>
    /// Only a canceled slow tap ends the drag; a canceled tap leaves isDraging as it is.
    /// </summary>
    void OnClickCanceled(InputCallbackContext c)
    {
        if (c.Interaction is SlowTapInteraction)
            isDraging = false;
    }

    void OnClickPosStarted(InputCallbackContext c)
    {
        lastMousePos = mousePos;
        mousePos = c.ReadValue<Vector2>().WithZ();
    }

    void OnMainContactStarted(InputCallbackContext c)
    {
        mainFingerOn = true;
        // TwoFingerPress outlasts the second finger: it stays set when that finger lifts and is
        // cleared only here, by a new main contact made alone. A press that was once part of a
        // pinch therefore cannot end up lifting an object.
        TwoFingerPress = subFingerOn;
    }

    // A finger that lifts leaves no movement behind for the next frame's pan.
    void OnMainContactCanceled(InputCallbackContext c)
    {
        mainFingerOn = false;
        mainTouchDelta = subTouchDelta = Vector3.Zero;
    }

    void OnSubContactStarted(InputCallbackContext c)
    {
        subFingerOn = true;
        TwoFingerPress = true;
    }

    void OnSubContactCanceled(InputCallbackContext c)
    {
        subFingerOn = false;
        mainTouchDelta = subTouchDelta = Vector3.Zero;
    }

    void OnPressStarted(InputCallbackContext c) => pressStartPos = FingerPos();

    void OnPressPerformed(InputCallbackContext c)
    {
        pressPerformPos = FingerPos();
        // The press counts only if the finger stayed near its start, no second finger took part,
        // and it is neither on a control nor made while an entry is already lifted.
        if (
            Vector3.DistanceSquared(pressPerformPos, pressStartPos) < LongPressSlackSquared
            && CanPick()
            && !subFingerOn
            && !TwoFingerPress
        )
            IdiEditProcess();
        pressStartPos = pressPerformPos = Vector3.Zero;
    }

    /// <summary>
    /// Each event replaces the stored delta rather than adding to it, so a frame pans by the latest
    /// one.
    /// </summary>
    void OnTouchDelta(InputCallbackContext c) => mainTouchDelta = c.ReadValue<Vector2>().WithZ();

    void OnTouchDeltaSub(InputCallbackContext c) => subTouchDelta = c.ReadValue<Vector2>().WithZ();

    /// <summary>
    /// Both ways into IdiEditProcess check this, so a second entry cannot be lifted while one is
    /// being edited.
    /// </summary>
    bool CanPick() =>
        battleCreatorMgr.CurEditMode != EditMode.IndividualEdit && !MakerPointer.OverControl(FingerPos().XY());

    Vector3 FingerPos() => playerInput.GamePlay.FingerRealPos.ReadValue<Vector2>().WithZ();

    /// <inheritdoc/>
    protected internal override void Update(float deltaTime)
    {
        if (undoBtn is not null && undoBtn.Interactable != buildingHistory.CanUndo)
            undoBtn.Interactable = buildingHistory.CanUndo;
        // Two fingers take the whole frame, so neither the joystick nor a one-finger drag also
        // moves the focus.
        if (mainFingerOn && subFingerOn)
        {
            DoubleFingerScale();
            DoubleFingerMove(deltaTime);
            return;
        }
        if (JoyStickDown)
        {
            JoyStickMoveCamMove(deltaTime);
            return;
        }
        if (battleCreatorMgr.CurEditMode == EditMode.Camera && !MakerPointer.OverControl(FingerPos().XY()))
        {
            if (isDraging)
                DragInvoke(deltaTime);
            DragInvokeTouch(deltaTime);
        }
        // Zero tells DoubleFingerScale to take a new baseline, so the next pinch starts from the
        // zoom and finger distance of that moment.
        oriDisMag = 0;
    }

    // The focus point stays over the map: 0 to its extent on both axes (the map is square), on the plane.
    Vector3 RestrictFoucsPointPhone(Vector3 p) =>
        new(Math.Clamp(p.X, 0, mapSize[0]), Math.Clamp(p.Y, 0, mapSize[0]), 0);

    Vector3 RestrictFocusPoint(Vector3 p) => RestrictFoucsPointPhone(p);

    void DoubleFingerScale()
    {
        if (PpCamera is not { } camera)
            return;
        var fingers = App.Current.Input.Fingers;
        if (!fingers.TryGetValue(0, out var a) || !fingers.TryGetValue(1, out var b))
            return;
        var d = Vector2.DistanceSquared(a, b);
        // The first frame of a pinch only records the baseline; its step count is then 0.
        if (oriDisMag == 0)
        {
            oriCamappu = camera.AssetsPerUnit;
            oriDisMag = d;
        }
        // Steps are added to the zoom at the pinch's start, not to the current one, so they do not
        // compound from frame to frame. With a baseline of 500 and fingers now 800 apart, (640000
        // - 250000) / 80000 = 4.875 gives 4 steps, and a zoom of 5 becomes 9.
        var steps = (int)MathF.Floor((d - oriDisMag) / PinchStep);
        if (steps != 0)
            camera.AssetsPerUnit = Math.Clamp(oriCamappu + steps, MinZoom, MaxZoom);
    }

    void DoubleFingerMove(float deltaTime)
    {
        if (!canDrag || FocusPoint is not { } focus)
            return;
        // Both fingers must move far enough. The focus goes against their average, so the map
        // follows the fingers: deltas of (10, 0) and (20, 0) shift it by -15 on X, times the frame
        // time and speed.
        if (mainTouchDelta.LengthSquared() >= MinDragSquared && subTouchDelta.LengthSquared() >= MinDragSquared)
            focus.Position = RestrictFoucsPointPhone(
                focus.Position + (mainTouchDelta + subTouchDelta) * -0.5f * deltaTime * cameraMoveSpd
            );
        mainTouchDelta = subTouchDelta = Vector3.Zero;
    }

    void DragInvokeTouch(float deltaTime)
    {
        if (!canDrag || FocusPoint is not { } focus)
            return;
        if (mainTouchDelta.LengthSquared() >= MinDragSquared)
            focus.Position = RestrictFoucsPointPhone(focus.Position - mainTouchDelta * deltaTime * cameraMoveSpd);
        // A used delta is cleared, or a resting finger would go on panning without new events.
        mainTouchDelta = Vector3.Zero;
    }

    void DragInvoke(float deltaTime)
    {
        if (!canDrag || FocusPoint is not { } focus)
            return;
        var dragVec = mousePos - lastMousePos;
        if (dragVec.LengthSquared() >= MinDragSquared)
            focus.Position = RestrictFocusPoint(focus.Position - dragVec * deltaTime * cameraMoveSpd);
    }

    void JoyStickMoveCamMove(float deltaTime)
    {
        if (
            joyStickInside?.RectTransform is not { } knob
            || knob.Transform.Parent?.SceneObject.RectTransform is not { } ring
        )
            return;
        // The finger's offset from the ring's centre, cut to the radius: (165, 0) becomes (110,
        // 0).
        var local = FingerPos().XY() - ring.WorldRect.Center;
        if (local.LengthSquared() > JoyRadius * JoyRadius)
            local = Vector2.Normalize(local) * JoyRadius;
        knob.AnchoredPosition = joyStickuiPosition = local;
        // Only the direction counts, so the camera moves at JoySpeed however far the knob is
        // pushed. A near-zero offset gives no direction, because normalizing a zero vector would
        // yield NaN.
        var d = local - oriJoyStickPos;
        var dir = d.Length() <= 0.00001f ? Vector2.Zero : Vector2.Normalize(d);
        if (FocusPoint is { } focus)
            focus.Position = RestrictFoucsPointPhone(focus.Position + dir.WithZ() * JoySpeed * deltaTime);
    }

    /// <summary>The radius-110 limit of the joystick knob.</summary>
    public static Vector2 RestrainUIPos(float x, float y)
    {
        // (60, 80) has length 100 and stays; (0, 220) becomes (0, 110).
        var v = new Vector2(x, y);
        return v.LengthSquared() > JoyRadius * JoyRadius ? Vector2.Normalize(v) * JoyRadius : v;
    }

    /// <summary>Lifts the object or wall tile under the finger off the map for editing it alone.</summary>
    void IdiEditProcess()
    {
        if (battleCreatorMgr.grid is not { } grid || PpCamera is not { } camera)
            return;
        // Placed objects are searched before wall tiles, over all tilemaps, and the first one
        // found in the cell wins.
        var cell = grid.WorldToCell(camera.ScreenToWorld(FingerPos().XY()));
        foreach (var (_, map) in battleCreatorMgr.tilemaps)
            if (Util.GetPrefabTile(map.Transform, cell) is { } obj)
            {
                SetExistObj2IndiEditMode(obj, cell, map);
                return;
            }
        // Of the painted tiles, only those on Wallmap22 can be lifted, and only if the tile maps
        // back to a palette entry; otherwise the map stays as it is.
        var walls = battleCreatorMgr.tilemaps[TilemapName.Wallmap22];
        if (walls.GetTile(cell) is not { } tile || Util.GetBuildingBaseByTile(tile) is not { } kind)
            return;
        ThirdSdk.ThirdSdkCore.Vibrate(ThirdSdk.VibrateType.Light, false);
        battleCreatorMgr.CurEditMode = EditMode.IndividualEdit;
        battleCreatorMgr.editToolMain?.InitAndShowup(kind, grid.CellToWorld(cell));
        buildingCreator.CurrentGridPosition = cell;
        buildingCreator.WipeoutTile(walls, cell);
        buildingCreator.TileSelect(kind);
        battleCreatorMgr.CurEditMode = EditMode.IndividualEdit;
    }

    /// <summary>Lifts a placed object off the map; it becomes the brush, with its own rotation and parameters.</summary>
    void SetExistObj2IndiEditMode(SceneObject obj, Int3 cell, Tilemap map)
    {
        ThirdSdk.ThirdSdkCore.Vibrate(ThirdSdk.VibrateType.Light, false);
        // Rotation, slider timing, eye link and parameters are all read from the object before
        // WipeoutPrefabTile takes it off the map.
        var rotation = obj.Transform.EulerAngles;
        // An object without a matching brush stays where it is, and the edit mode does not change.
        if (Util.GetPrefabBrushByPrefab(obj.Name) is not { } brush)
            return;
        SetSliderVal(brush, obj);
        ExtraProcessWhenIndiEditAbout2Begin(brush, obj);
        battleCreatorMgr.editToolMain?.InitAndShowup(brush, obj.Transform);
        battleCreatorMgr.CurEditMode = EditMode.IndividualEdit;
        // The lifted object keeps its own parameters: placing it again must not reset a trap's speed,
        // a bat's route or a portal's pair number to the template's.
        var own = MakerObjects.Parameters(obj);
        buildingCreator.CurrentGridPosition = cell;
        buildingCreator.WipeoutPrefabTile(map, cell);
        buildingCreator.CurPreviewEulerAngle = rotation;
        buildingCreator.CurDrawEulerAngle = rotation;
        buildingCreator.PrefabSelect(brush);
        // Cell and parameters are written after PrefabSelect, so the lifted object's own values
        // are in force when the preview is updated. This also replaces what SetSliderVal stored.
        buildingCreator.CurrentGridPosition = cell;
        buildingCreator.CurPaintExtraInfo = own;
        battleCreatorMgr.CurEditMode = EditMode.IndividualEdit;
        buildingCreator.UpdatePreview();
    }

    void ExtraProcessWhenIndiEditAbout2Begin(CustomPrefabBrush brush, SceneObject obj)
    {
        // Lifting one end of an eye pair hands the end still on the map to buildingCreator. The
        // range pattern relies on the eye kinds being consecutive in TileName.
        switch (brush.TileName)
        {
            case >= TileName.Eye and <= TileName.Eye3:
                if (obj.GetComponent<TrackEye>()?.LinkTrackEyeAct is { } area && area.IsAlive())
                    buildingCreator.EyeActPoint = area.SceneObject;
                ShowHint(L.G(TextIds.MakerEyeHint));
                break;
            case TileName.EyeAct:
                if (obj.GetComponent<TrackEyeAct>()?.LinkTrackEye is { } eye && eye.IsAlive())
                    buildingCreator.EyePoint = eye.SceneObject;
                ShowHint(L.G(TextIds.MakerEyeHint));
                break;
            case TileName.Portal:
                ShowHint(L.G(TextIds.MakerPortalHint));
                break;
        }
    }

    /// <summary>The speed slider moved: the next puffer or arrow trap placed takes the new timing.</summary>
    public void SetNewSpd(float value)
    {
        if (buildingCreator.SelectPrefab is not { } brush || brush.Prefab is not { } template)
            return;
        // Slider values from 0 to 10 become 0 to 1. A puffer's wait is divided by 0.5 to 1.5:
        // twice the template's at 0, unchanged at 5, two thirds at 10. An arrow's delay is divided
        // by 0.65 to 1.35, again unchanged at 5. The second value is the template's own.
        var f = Math.Max(0, Math.Min(value * 0.1f, 1));
        if (brush.TileName == TileName.Puffy && template.GetComponent<Puffy>() is { } t)
            buildingCreator.CurPaintExtraInfo = [t.littleWaitTime / (0.5f + f), t.animeTime];
        else if (
            brush.TileName == TileName.Arrow
            && Controls.At(template.Transform, "ArrowBullet", nameof(MakerWindow))?.SceneObject.GetComponent<Arrow>()
                is { } a
        )
            buildingCreator.CurPaintExtraInfo = [a.arrowDelay / (0.65f + 0.70000005f * f), a.arrowSpd];
    }

    /// <summary>
    /// The inverse of SetNewSpd: it works out the slider position from the ratio of the template's
    /// timing to the object's. Kinds other than puffers and arrow traps leave the slider alone.
    /// </summary>
    void SetSliderVal(CustomPrefabBrush brush, SceneObject obj)
    {
        if (objSpdSettingSlider is null || brush.Prefab is not { } template)
            return;
        if (
            brush.TileName == TileName.Puffy
            && template.GetComponent<Puffy>() is { } t
            && obj.GetComponent<Puffy>() is { } o
        )
        {
            buildingCreator.CurPaintExtraInfo = [o.littleWaitTime, o.animeTime];
            // Set without notifying, so that moving the knob does not trigger a recalculation over
            // the exact timing just stored. An object waiting as long as its template gives 10 *
            // (1 - 0.5) = 5; ratios outside the range rest at an end.
            objSpdSettingSlider.SetValueWithoutNotify(
                10 * Math.Clamp(t.littleWaitTime / o.littleWaitTime - 0.5f, 0, 1)
            );
        }
        else if (
            brush.TileName == TileName.Arrow
            && Controls.At(template.Transform, "ArrowBullet", nameof(MakerWindow))?.SceneObject.GetComponent<Arrow>()
                is { } ta
            && Controls.At(obj.Transform, "ArrowBullet", nameof(MakerWindow))?.SceneObject.GetComponent<Arrow>()
                is { } oa
        )
        {
            buildingCreator.CurPaintExtraInfo = [oa.arrowDelay, oa.arrowSpd];
            // An equal delay gives 10 * (1 - 0.65) / 0.7 = 5, the middle of the slider.
            objSpdSettingSlider.SetValueWithoutNotify(
                10 * Math.Clamp((ta.arrowDelay / oa.arrowDelay - 0.65f) / 0.70000005f, 0, 1)
            );
        }
    }
}
