using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The floating single-object widget: turn, place and cancel buttons that stand beside the object being edited.</summary>
public sealed class SimpleEditTool : Behaviour
{
    /// <summary>The names of the widget's three buttons, which carry the colliders that the painting controller hits.</summary>
    public const string RotateName = "Btn_Rotate",
        SetName = "Btn_Set",
        CancelName = "Btn_Cancel";

    BuildingObjectBase? curTileBaseObj;
    CustomPrefabBrush? curCustomPrefabBrush;
    Transform? curTrans;
    Vector3 tilePos;
    Transform? returnBtn;
    BuildingCreator? buildingCreator;
    // The widget binds the grid beside it, as the maker's other components do, though it places by world position.
#pragma warning disable IDE0052
    Grid? grid;
#pragma warning restore IDE0052

    /// <summary>The tile entry being edited.</summary>
    public BuildingObjectBase? CurTileBaseObj => curTileBaseObj;

    /// <summary>The object brush being edited.</summary>
    public CustomPrefabBrush? CurCustomPrefabBrush => curCustomPrefabBrush;

    /// <summary>Opens the widget beside an object.</summary>
    public void InitAndShowup(CustomPrefabBrush brush, Transform? obj)
    {
        curCustomPrefabBrush = brush;
        curTrans = obj;
        curTileBaseObj = null;
        SceneObject.SetActive(true);
        SetInsideContent();
    }

    /// <summary>Opens the widget on a tile cell, given by the cell's world corner.</summary>
    public void InitAndShowup(BuildingObjectBase entry, Vector3 point)
    {
        curTileBaseObj = entry;
        tilePos = point;
        curCustomPrefabBrush = null;
        curTrans = null;
        SceneObject.SetActive(true);
        SetInsideContent();
    }

    /// <summary>Binds the parts, shows the turn button where it applies and moves the widget beside its entry.</summary>
    public void SetInsideContent()
    {
        returnBtn = Transform.Find(RotateName);
        buildingCreator = BattleCreatorManager.Instance.buildingCreator;
        grid = Transform.Parent?.Find(LevelTemplate.GridName)?.SceneObject.GetComponent<Grid>();
        returnBtn?.SceneObject.SetActive(curTrans is not null && curCustomPrefabBrush is { CanRotate: true });
        var offset = buildingCreator?.OffsetPos ?? Int3.Zero;
        Transform.Position = curTrans.IsAlive()
            ? curTrans!.Position + new Vector3(2 * offset.X, 2 * offset.Y, 2 * offset.Z)
            : tilePos + new Vector3(1, 1, 0);
    }

    /// <summary>Drops both entries and hides the widget.</summary>
    public void DisappearAndRelease()
    {
        curTileBaseObj = null;
        curCustomPrefabBrush = null;
        curTrans = null;
        SceneObject.SetActive(false);
    }
}
