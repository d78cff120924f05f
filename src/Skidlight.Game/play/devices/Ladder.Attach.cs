using System.Collections;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

// The hero getting on and off: the side it came from, the cell it rides on and the direction it may not take.
public sealed partial class Ladder
{
    const float FarAway = 10000;
    const float BesideSquaredDistance = 1;

    /// <summary>Candidate cells to ride on, by the way the hero came: 0 moving left, 1 down, 2 right, 3 up.</summary>
    public List<List<Vector3>> availablePoints =
    [
        [],
        [],
        [],
        [],
    ];

    /// <summary>The hero's foot overlaps the ladder in this and in the previous physics step.</summary>
    public bool isPlayerIn,
        isLastPlayerIn;
    public AttachStatus attachStatus;

    /// <summary>The hero last seen touching the ladder.</summary>
    public HeroCtr? heroCtr;

    /// <inheritdoc/>
    protected override void OnCollide(Collider collider)
    {
        if (!IsHero(collider, LevelLayers.TagPlayerFoot))
            return;
        isPlayerIn = true;
        if (isLastPlayerIn)
            return;
        var foot = collider.SceneObject.GetComponent<HeroFoot>();
        heroCtr = foot?.ultraParent.SceneObject.GetComponent<HeroCtr>();
        if (heroCtr is null)
            return;
        if (heroCtr.IsOnLadder || heroCtr.movementPool.Count > 1 || heroCtr.movementPoolNotHandy.Count > 1)
            return;
        // A hero that has not moved yet came from no side, so there is no cell to ride on: it stays free.
        if (DirectionIndex(heroCtr.SingalMoveDir) < 0)
            return;
        heroCtr.scoutPoint.SetParent(Container, true);
        heroCtr.ForceInputStop = true;
        heroCtr.SetLockSingal(GetLockVec(heroCtr));
        heroCtr.IsOnLadder = true;
        var point = ResetHeroScout(heroCtr.scoutPoint);
        StartTask(FreeIE(heroCtr, point));
    }

    void Detach()
    {
        attachStatus = AttachStatus.None;
        scoutOffsetByHeroAttach = Vector3.Zero;
        if (heroCtr is null)
            return;
        heroCtr.ClearLockSingal();
        heroCtr.IsOnLadder = false;
    }

    // The direction from the hero to the segment beside it.
    Vector3 GetLockVec(HeroCtr hero)
    {
        foreach (var segment in allSprites)
        foreach (var d in directionVec)
            if (Vector3.DistanceSquared(hero.Transform.Position + 2 * d, segment.Position) < BesideSquaredDistance)
                return d;
        return Vector3.Zero;
    }

    static int DirectionIndex(Vector3 heroDir) =>
        heroDir.X == -1 ? 0
        : heroDir.Y == -1 ? 1
        : heroDir.X == 1 ? 2
        : heroDir.Y == 1 ? 3
        : -1;

    /// <summary>Fills the candidates for a hero coming in that direction and returns their list's index.</summary>
    int RefreshAvailiableAttachPoint(Vector3 heroDir)
    {
        foreach (var list in availablePoints)
            list.Clear();
        attachStatus =
            MathF.Abs(beginMoveDir.X) == MathF.Abs(heroDir.X) || MathF.Abs(beginMoveDir.Y) == MathF.Abs(heroDir.Y)
                ? AttachStatus.Same
                : AttachStatus.Ver;
        var index = DirectionIndex(heroDir);
        if (index < 0)
            return index;
        var points = availablePoints[index];
        if (attachStatus == AttachStatus.Same)
        {
            // The cell at the end of the row from which the hero came; the look-ahead then reaches past the hero.
            var toward = Same(heroDir, beginMoveDir);
            points.Add((toward ? allSprites[0] : allSprites[^1]).LocalPosition - 2 * heroDir);
            scoutOffsetByHeroAttach = (toward ? -2 : 2) * beginMoveDir;
        }
        else
            foreach (var segment in allSprites)
                points.Add(segment.LocalPosition - 2 * heroDir);
        return index;
    }

    /// <summary>The cell in the segment container that the hero rides on, or where its scout is when that cell is taken.</summary>
    Vector3 ResetHeroScout(Transform heroScoutPoint)
    {
        var here = heroScoutPoint.LocalPosition;
        var index = RefreshAvailiableAttachPoint(heroCtr!.SingalMoveDir);
        if (index < 0)
            return here;
        var best = FarAway;
        var chosen = here;
        foreach (var point in availablePoints[index])
        {
            var d = Vector3.DistanceSquared(point, here);
            if (d < best)
            {
                best = d;
                chosen = point;
            }
        }
        // The candidate is relative to the moving container: the level's cells are asked about where it stands.
        return Taken(Container.TransformPoint(chosen)) ? here : chosen;
    }

    bool Taken(Vector3 world)
    {
        var grid = Transform.Parent?.SceneObject.GetComponent<Tilemap>()?.LayoutGrid;
        return grid is not null && BattleDataManager.Instance.HasAsset(grid.WorldToCell(world), grid);
    }

    IEnumerator FreeIE(HeroCtr hero, Vector3 newVec)
    {
        yield return null;
        if (!hero.IsAlive())
            yield break;
        if (hero.scoutPoint.IsAlive() && hero.scoutPoint.Parent == Container)
            hero.scoutPoint.LocalPosition = newVec;
        hero.ForceInputStop = false;
    }
}
