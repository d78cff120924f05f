using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The arrow from an eye to its trigger area while one of them is placed or moved: green where the cursor cell is accepted, red where it is refused.</summary>
public sealed class ArrowLine : Behaviour
{
    /// <summary>The arrow's pictures by verdict.</summary>
    public const string GreenPath = "UISprite/LinkArrow_Green",
        RedPath = "UISprite/LinkArrow_Red";

    const float SameSquared = 1e-10f;
    const float StartInset = 0.75f,
        EndInset = 0.5f;

    LineRenderer? lr;
    Vector3 point1,
        point2,
        lastPoint1,
        lastPoint2;
    BuildingCreator? buildingCreator;

    /// <summary>The eye end, or its preview.</summary>
    public SceneObject? object1 { get; set; }

    /// <summary>The trigger-area end, or its preview.</summary>
    public SceneObject? object2 { get; set; }

    /// <inheritdoc/>
    protected override void OnCreate() =>
        lr = Controls.At(Transform, "Arrow", nameof(ArrowLine))?.SceneObject.GetComponent<LineRenderer>();

    /// <summary>Sets both ends and shows the arrow.</summary>
    public void InitDataAndShow(SceneObject? first, SceneObject? second)
    {
        object1 = first;
        object2 = second;
        point1 = first?.Transform.Position ?? Vector3.Zero;
        point2 = second?.Transform.Position ?? Vector3.Zero;
        lastPoint1 = lastPoint2 = new Vector3(float.NaN);
        SceneObject.SetActive(true);
        Redraw();
    }

    /// <summary>Clears both ends and hides the arrow.</summary>
    public void ReleaseDataAndDisappear()
    {
        object1 = object2 = null;
        point1 = point2 = lastPoint1 = lastPoint2 = Vector3.Zero;
        SceneObject.SetActive(false);
    }

    /// <inheritdoc/>
    protected override void OnFrame(float deltaTime)
    {
        if (!object1.IsAlive() || !object2.IsAlive())
            return;
        point1 = object1!.Transform.Position;
        point2 = object2!.Transform.Position;
        if (
            Vector3.DistanceSquared(point1, lastPoint1) >= SameSquared
            || Vector3.DistanceSquared(point2, lastPoint2) >= SameSquared
            || float.IsNaN(lastPoint1.X)
        )
            Redraw();
    }

    void Redraw()
    {
        if (lr is not null && object1.IsAlive() && object2.IsAlive())
        {
            var d = point2 - point1;
            var dir = d.Length() < 1e-5f ? Vector3.Zero : Vector3.Normalize(d);
            lr.PositionCount = 2;
            lr.SetPosition(0, (point1 + dir * StartInset) with { Z = -1 });
            lr.SetPosition(1, (point2 - dir * EndInset) with { Z = -1 });
            JudgeAvailable();
            if (Transform.Find("Arrow/Head") is { } head)
            {
                head.Position = lr.GetPosition(1);
                head.Rotation = VectorMath.Euler(0, 0, MathF.Atan2(dir.Y, dir.X) * VectorMath.Rad2Deg);
            }
        }
        lastPoint1 = point1;
        lastPoint2 = point2;
    }

    /// <summary>Colours the arrow by whether the painting controller's cursor cell would be accepted.</summary>
    public void JudgeAvailable()
    {
        buildingCreator ??= BattleCreatorManager.Instance.buildingCreator;
        if (lr is null || buildingCreator is null)
            return;
        var refused =
            buildingCreator.curActTileMap is not { } map
            || buildingCreator.IsForbidden(buildingCreator.CurrentGridPosition, map, quiet: true);
        lr.Sprite = App.Resources.Load<Sprite>(refused ? RedPath : GreenPath);
        lr.Color = refused ? MakerArt.Refused : MakerArt.Accepted;
        if (
            Controls.At(Transform, "Arrow/Head", nameof(ArrowLine))?.SceneObject.GetComponent<SpriteRenderer>() is
            { } head
        )
            head.Sprite = MakerArt.Sprite(refused ? "link_head_red" : "link_head_green");
    }
}
