using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// The pointer side of the painting controller: the cursor cell, taps, held painting, and dragging,
// turning, placing and cancelling one object through the floating widget.
public sealed partial class BuildingCreator
{
    const float ButtonHitRadius = 0.05f;
    static readonly Vector3 WidgetLift = new(1, 1, -2);

    // A held eraser takes one entry from each cell that it enters, not one a frame, so that a click
    // removes what the player sees on top and nothing under it.
    Int3? lastErasedCell;

    // The cell that the held stroke painted last, or null before its first.
    Int3? strokeCell;

    // What one held press paints or erases is one step, so that one undo takes the whole stroke back.
    BuildingHistoryStep? strokeStep;
    bool stroking;

    /// <inheritdoc/>
    protected override void OnEnabled()
    {
        playerInput.Enable();
        var g = playerInput.GamePlay;
        g.MouseLeftClick.Started += OnLeftMouseStarted;
        g.MouseLeftClick.Performed += OnLeftMousePerformed;
        g.ContactMain.Started += OnContactStarted;
        g.ContactMain.Canceled += OnContactCanceled;
        g.Touch.Performed += OnTapPerformed;
        g.ContactMain.Started += OnPressStarted;
        g.ContactMain.Performed += OnPressPerformed;
    }

    /// <inheritdoc/>
    protected override void OnDisabled()
    {
        playerInput.Disable();
        var g = playerInput.GamePlay;
        g.MouseLeftClick.Started -= OnLeftMouseStarted;
        g.MouseLeftClick.Performed -= OnLeftMousePerformed;
        g.ContactMain.Started -= OnContactStarted;
        g.ContactMain.Canceled -= OnContactCanceled;
        g.Touch.Performed -= OnTapPerformed;
        g.ContactMain.Started -= OnPressStarted;
        g.ContactMain.Performed -= OnPressPerformed;
        isContacting = false;
    }

    /// <inheritdoc/>
    protected override void OnDestroyed() => playerInput.Dispose();

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if ((selectObj is null && selectPrefab is null) || curActTileMap is not { } map)
            return;
        var mode = battleCreatorMgr.CurEditMode;
        var grid = mode == EditMode.IndividualEdit ? battleCreatorMgr.grid : map.LayoutGrid;
        if (grid is null)
            return;
        var cell = grid.WorldToCell(PointerWorld());
        if (cell != CurrentGridPosition)
        {
            if (mode == EditMode.IndividualEdit && DragingObjIndividual)
            {
                lastGridPosition = CurrentGridPosition;
                CurrentGridPosition = cell + OffsetPos;
                OffsetPos = Int3.Zero;
                battleCreatorMgr.simpleEditTool?.Position = grid.CellToWorld(CurrentGridPosition) + WidgetLift;
                UpdatePreview();
            }
            else if (mode == EditMode.Draw)
            {
                lastGridPosition = CurrentGridPosition;
                CurrentGridPosition = cell;
                UpdatePreview();
            }
            if (holdActive)
                DrawStrokePreview();
        }
        if (!isContacting || mode != EditMode.Draw)
            return;
        var held = selectObj is not null || selectPrefab is { OnPress: true };
        var twoFingers =
            Window is { mainFingerOn: true, subFingerOn: true } or { TwoFingerPress: true }
            || App.Input.Fingers.Count > 1;
        if (!held || twoFingers || MakerPointer.OverControl(GetMousePos().XY()))
        {
            strokeCell = null;
            return;
        }
        // The pointer is heard once a frame, and a quick stroke crosses several cells between two frames:
        // the cells it passed over are painted too, so that a held button leaves no gaps.
        var target = CurrentGridPosition;
        stroking = true;
        try
        {
            if (strokeCell is { } from)
                foreach (var passed in CellsBetween(from, target))
                {
                    CurrentGridPosition = passed;
                    PaintHere(map);
                }
            CurrentGridPosition = target;
            strokeCell = target;
            PaintHere(map);
        }
        finally
        {
            stroking = false;
        }
    }

    // A cell painted in a held stroke joins the stroke's step while that step is still the newest in effect;
    // the newest cell comes first, as the items of a step are undone in order.
    void Record(BuildingHistoryStep step)
    {
        var history = History;
        if (
            stroking
            && strokeStep is not null
            && history.currentIndex >= 0
            && history.currentIndex == history.history.Count - 1
            && history.history[history.currentIndex] == strokeStep
        )
        {
            strokeStep.historyItems = [.. step.historyItems, .. strokeStep.historyItems];
            return;
        }
        history.Add(step);
        strokeStep = stroking ? step : null;
    }

    void PaintHere(Tilemap map)
    {
        if (IsForbidden(CurrentGridPosition, map))
            return;
        if (selectObj is BuildingTool)
        {
            if (lastErasedCell == CurrentGridPosition)
                return;
            lastErasedCell = CurrentGridPosition;
        }
        DrawObject2Map();
    }

    // The cells on the straight line between two cells, both ends left out.
    static IEnumerable<Int3> CellsBetween(Int3 from, Int3 to)
    {
        var steps = Math.Max(Math.Abs(to.X - from.X), Math.Abs(to.Y - from.Y));
        for (var i = 1; i < steps; i++)
            yield return new Int3(
                from.X + (int)MathF.Round((to.X - from.X) * i / (float)steps),
                from.Y + (int)MathF.Round((to.Y - from.Y) * i / (float)steps)
            );
    }

    void DrawStrokePreview()
    {
        PreviewTileMap.ClearAllTiles();
        var s = holdStartGridPosition;
        var c = CurrentGridPosition;
        if (battleCreatorMgr.curPlaceType == PlaceType.Rectangle)
            bounds = new CellBounds(
                new Int3(Math.Min(s.X, c.X), Math.Min(s.Y, c.Y)),
                new Int3(Math.Max(s.X, c.X), Math.Max(s.Y, c.Y))
            );
        else if (Math.Abs(c.X - s.X) >= Math.Abs(c.Y - s.Y))
            bounds = new CellBounds(new Int3(Math.Min(s.X, c.X), s.Y), new Int3(Math.Max(s.X, c.X), s.Y));
        else
            bounds = new CellBounds(new Int3(s.X, Math.Min(s.Y, c.Y)), new Int3(s.X, Math.Max(s.Y, c.Y)));
        DrawBounds(PreviewTileMap, false);
    }

    void OnContactStarted(InputCallbackContext context)
    {
        isContacting = true;
        lastErasedCell = null;
        strokeCell = null;
        strokeStep = null;
    }

    // Lifting the finger ends a drag of the edited object, whichever way the release is reported.
    void OnContactCanceled(InputCallbackContext context)
    {
        isContacting = false;
        if (battleCreatorMgr.CurEditMode == EditMode.IndividualEdit)
            DragingObjIndividual = false;
    }

    void OnTapPerformed(InputCallbackContext context)
    {
        if (
            selectPrefab is not { OnPress: false }
            || Window is { TwoFingerPress: true }
            || MakerPointer.OverControl(GetMousePos().XY())
        )
            return;
        if (battleCreatorMgr.CurEditMode != EditMode.Draw || curActTileMap is not { } map)
            return;
        if (IsForbidden(CurrentGridPosition, map))
            return;
        holdActive = false;
        DrawObject2Map();
    }

    void OnLeftMouseStarted(InputCallbackContext context)
    {
        if (context.Interaction is not SlowTapInteraction || battleCreatorMgr.CurEditMode != EditMode.IndividualEdit)
            return;
        StartDragIfOnPreview(PressedCell(), true);
    }

    void OnLeftMousePerformed(InputCallbackContext context)
    {
        if ((selectObj is null && selectPrefab is null) || MakerPointer.OverControl(GetMousePos().XY()))
            return;
        var tap = context.Interaction is TapInteraction;
        if (!(tap && PressWidgetButton(fromMouse: true)))
            if (battleCreatorMgr.CurEditMode == EditMode.Draw && tap && curActTileMap is { } map)
                if (!IsForbidden(CurrentGridPosition, map))
                {
                    holdActive = false;
                    DrawObject2Map();
                }
        if (battleCreatorMgr.CurEditMode == EditMode.IndividualEdit)
            DragingObjIndividual = false;
    }

    void OnPressStarted(InputCallbackContext context) => StartTask(PressTask(PressedCell()));

    void OnPressPerformed(InputCallbackContext context)
    {
        if (battleCreatorMgr.CurEditMode == EditMode.IndividualEdit && !context.ReadValueAsButton())
            DragingObjIndividual = false;
    }

    // The press counts where it began: a mouse that starts to drag at once has left the preview's cell
    // by the time the task looks, three frames later.
    IEnumerator PressTask(Int3 pressed)
    {
        for (var i = 0; i < 3; i++)
            yield return Wait.EndOfFrame;
        if (
            battleCreatorMgr.CurEditMode != EditMode.IndividualEdit
            || Window is { TwoFingerPress: true }
            || MakerPointer.OverControl(GetMousePos().XY())
        )
            yield break;
        if (selectObj is null && selectPrefab is null)
            yield break;
        var onButton = PressWidgetButton(fromMouse: false);
        if (battleCreatorMgr.CurEditMode != EditMode.IndividualEdit || onButton)
            yield break;
        var cell = pressed;
        if (PreviewTileMap.HasTile(cell))
        {
            DragingObjIndividual = true;
            yield return null;
        }
        StartDragIfOnPreview(cell, false);
    }

    Int3 PressedCell() => battleCreatorMgr.grid?.WorldToCell(PointerWorld()) ?? CurrentGridPosition;

    void StartDragIfOnPreview(Int3 cell, bool keepWhenNone)
    {
        var preview = PreviewTileMap;
        if (preview.HasTile(cell))
        {
            DragingObjIndividual = true;
            return;
        }
        if (preview.Transform.ChildCount > 0)
            DragingObjIndividual = battleCreatorMgr.grid!.WorldToCell(preview.Transform.GetChild(0).Position) == cell;
        else if (!keepWhenNone)
            return;
    }

    // Acts on the widget button under the pointer; true when a turn, a placement or a cancel took place.
    bool PressWidgetButton(bool fromMouse)
    {
        var point = PointerWorld().XY();
        var hit = App.System<PhysicsSystem>()
            .OverlapCircle(point, ButtonHitRadius, LayerMask.FromLayer(MakerScene.WidgetLayer));
        switch (hit?.SceneObject.Name)
        {
            case SimpleEditTool.RotateName:
                Rotate();
                if (fromMouse)
                    DragingObjIndividual = false;
                return true;
            case SimpleEditTool.SetName:
                return Place();
            case SimpleEditTool.CancelName:
                Cancel();
                return true;
            default:
                return false;
        }
    }

    void Rotate()
    {
        var preview = PreviewTileMap.Transform;
        while (preview.ChildCount > 1)
            MakerObjects.Remove(preview.GetChild(preview.ChildCount - 1).SceneObject);
        if (preview.ChildCount > 0)
        {
            var obj = preview.GetChild(0);
            obj.Rotation = VectorMath.Euler(0, 0, 90) * obj.Rotation;
        }
        var angle = CurDrawEulerAngle with { Z = CurDrawEulerAngle.Z + 90 };
        CurDrawEulerAngle = angle.Z >= 360 ? Vector3.Zero : angle;
        CurPreviewEulerAngle = CurDrawEulerAngle;
    }

    bool Place()
    {
        if (curActTileMap is not { } map || IsForbidden(CurrentGridPosition, map))
        {
            Tips.Instance.ShowFloatTips(L.G(TextIds.MakerCellTaken));
            return false;
        }
        var preview = PreviewTileMap.Transform;
        for (var i = preview.ChildCount - 1; i >= 0; i--)
            MakerObjects.Remove(preview.GetChild(i).SceneObject);
        doubleHistory = selectPrefab is not null;
        DrawObject2Map();
        doubleHistory = false;
        battleCreatorMgr.CurEditMode = EditMode.Camera;
        return true;
    }

    void Cancel()
    {
        CancelExtraWork();
        var preview = PreviewTileMap;
        preview.ClearAllTiles();
        for (var i = preview.Transform.ChildCount - 1; i >= 0; i--)
            MakerObjects.Remove(preview.Transform.GetChild(i).SceneObject);
        History.UndoStep();
        EyePoint = null;
        EyeActPoint = null;
        ForgetLifted();
        battleCreatorMgr.CurEditMode = EditMode.Camera;
    }

    /// <summary>Forgets the parameters and turn that a lifted object carried.</summary>
    /// <remarks>They belong to that object alone: once it is back on its cell, the next piece placed starts from
    /// its own template, or a bat would take a ladder's route.</remarks>
    public void ForgetLifted()
    {
        CurPaintExtraInfo = null;
        CurDrawEulerAngle = Vector3.Zero;
        CurPreviewEulerAngle = Vector3.Zero;
    }
}
