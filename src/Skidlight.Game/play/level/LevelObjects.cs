using System.Globalization;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The lists that the objects of a level scene, or of one chunk of the endless climb, are collected into by the names of their scene objects.</summary>
/// <remarks>A level hands in its own lists, which every set-up empties; a chunk gets new ones of its own.</remarks>
public sealed record LevelObjects(
    List<IBreathColor> Breathing,
    List<Bat> Bats,
    List<TrackEye> Eyes,
    List<Arrow> Arrows,
    List<Puffy> Puffers,
    List<TriggerStingTrap> Toggles,
    List<Bean> Beans,
    List<Coin> Coins,
    List<Star> Stars,
    List<Barrier> Barriers,
    List<Ladder> Ladders,
    List<CheckPoint>? CheckPoints,
    Dictionary<int, List<Portal>> Portals
)
{
    const string TooManyPortals = "存在相同号码大于2个传送门的情况 请检查！！";

    /// <summary>New lists for a chunk of the climb, which collects no checkpoints.</summary>
    public static LevelObjects ForChunk() => new([], [], [], [], [], [], [], [], [], [], [], null, []);

    /// <summary>Empties the lists and fills them from the maps under the grid, the wall first among the breathing.</summary>
    /// <param name="grid">The grid that holds the level's tilemaps.</param>
    /// <param name="isEye">Which names on the monster map are tracking eyes.</param>
    public void Collect(Transform grid, Func<string, bool> isEye)
    {
        Clear();
        if (grid.Find(nameof(TilemapName.Wallmap22))?.SceneObject.GetComponent<StaticWall>() is { } wall)
            Breathing.Add(wall);
        foreach (var child in Children(grid, nameof(TilemapName.MonsterMap)))
        {
            var o = child.SceneObject;
            if (o.Name == "Bat" && o.GetComponent<Bat>() is { } bat)
                Bats.Add(bat);
            else if (isEye(o.Name) && o.GetComponent<TrackEye>() is { } eye)
                Eyes.Add(eye);
        }
        foreach (var child in Children(grid, nameof(TilemapName.TrapActMap)))
        {
            var o = child.SceneObject;
            switch (o.Name)
            {
                case "ArrowTrap"
                    when Controls.At(child, "ArrowBullet", nameof(LevelObjects))?.SceneObject.GetComponent<Arrow>()
                        is { } arrow:
                    Add(Arrows, arrow);
                    break;
                case "PuffyTrap" when o.GetComponent<Puffy>() is { } puffy:
                    Add(Puffers, puffy);
                    break;
                case "ToggleStingTrap0" or "ToggleStingTrap1" when o.GetComponent<TriggerStingTrap>() is { } trap:
                    Add(Toggles, trap);
                    break;
            }
        }
        foreach (var child in Children(grid, nameof(TilemapName.InterActMap)))
            CollectInteraction(child);
    }

    void CollectInteraction(Transform child)
    {
        var o = child.SceneObject;
        switch (o.Name)
        {
            case "Bean" when o.GetComponent<Bean>() is { } bean:
                Add(Beans, bean);
                break;
            case "Coin" when o.GetComponent<Coin>() is { } coin:
                Add(Coins, coin);
                break;
            case "Star" when o.GetComponent<Star>() is { } star:
                Add(Stars, star);
                break;
            case "Barrier" when o.GetComponent<Barrier>() is { } barrier:
                Add(Barriers, barrier);
                break;
            case "CheckPoint" when CheckPoints is not null && o.GetComponent<CheckPoint>() is { } checkPoint:
                CheckPoints.Add(checkPoint);
                break;
            case "Ladder" when o.GetComponent<Ladder>() is { } ladder:
                Ladders.Add(ladder);
                break;
            case "Portal" when o.GetComponent<Portal>() is { } portal && child.ChildCount > 0:
                // The painter names a portal's last child after its pair number.
                var pair = int.TryParse(
                    child.GetChild(child.ChildCount - 1).SceneObject.Name,
                    NumberStyles.Integer,
                    CultureInfo.InvariantCulture,
                    out var n
                )
                    ? n
                    : 0;
                if (!Portals.TryGetValue(pair, out var list))
                    Portals[pair] = list = [];
                else if (list.Count > 1)
                    App.Current.Log.Error(TooManyPortals);
                list.Add(portal);
                break;
        }
    }

    // A collected trap or prize also breathes with the walls, right after those collected before it.
    void Add<T>(List<T> list, T item)
        where T : IBreathColor
    {
        list.Add(item);
        Breathing.Add(item);
    }

    /// <summary>Empties every list.</summary>
    public void Clear()
    {
        Breathing.Clear();
        Bats.Clear();
        Eyes.Clear();
        Arrows.Clear();
        Puffers.Clear();
        Toggles.Clear();
        Beans.Clear();
        Coins.Clear();
        Stars.Clear();
        Barriers.Clear();
        Ladders.Clear();
        CheckPoints?.Clear();
        Portals.Clear();
    }

    static IEnumerable<Transform> Children(Transform grid, string map) =>
        grid.Find(map) is { } found ? [.. found.Children] : [];

    /// <summary>Lets arrows shoot, puffers swell, ladders move and the water rise, or holds them; a trap's cycle starts once.</summary>
    /// <remarks>Switching off does not stop the water.</remarks>
    public static void SwitchTraps(
        bool on,
        IEnumerable<Arrow> arrows,
        IEnumerable<Puffy> puffers,
        IEnumerable<Ladder> ladders,
        Water? water
    )
    {
        foreach (var arrow in arrows)
        {
            arrow.CanShoot = on;
            if (on && !arrow.hasMove)
                arrow.ShootIE();
        }
        foreach (var puffy in puffers)
        {
            puffy.CanExpand = on;
            if (on && !puffy.hasMove)
                puffy.ExpandAndShrinkIE();
        }
        foreach (var ladder in ladders)
            ladder.forceStop = !on;
        if (water.IsAlive() && on)
        {
            if (!water.StartMoving)
                water.StartMoving = true;
            if (water.PrepareMove)
                water.PrepareMove = false;
        }
    }

    /// <summary>Lets bats fly and eyes hunt, or holds them; a bat's first round is a task of the manager that runs the level.</summary>
    public static void SwitchMonsters(bool on, Behaviour manager, IEnumerable<Bat> bats, IEnumerable<TrackEye> eyes)
    {
        foreach (var bat in bats)
        {
            if (on && !bat.isMoveInit)
                manager.StartTask(bat.WaitForNextRound());
            bat.forceStop = !on;
        }
        foreach (var eye in eyes)
            eye.forceStop = !on;
    }
}
