using System.Globalization;
using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>An object entry of the palette: the template that it places, and the one routine that places it.</summary>
/// <remarks>
/// Every level fill goes through <see cref="Paint"/>, so a placed object always bears its template's name and
/// receives its parameter array before its first frame.
/// </remarks>
public sealed class CustomPrefabBrush
{
    readonly string prefabPath;

    /// <summary>An entry whose template is the one registered at the path.</summary>
    public CustomPrefabBrush(
        string prefabPath,
        TileName tileName,
        BuildingCategory? category,
        TileAssetClass tileType,
        bool canRotate = false,
        bool canSpd = false,
        bool canEdit = true,
        bool onPress = false
    )
    {
        this.prefabPath = prefabPath;
        this.tileName = tileName;
        this.category = category;
        this.tileType = tileType;
        this.canRotate = canRotate;
        this.canSpd = canSpd;
        this.canEdit = canEdit;
        this.onPress = onPress;
    }

    /// <summary>The offset of the object inside its cell, in cells.</summary>
    public Vector3 anchor = new(0.5f, 0.5f, 0.5f);

    /// <summary>The palette id.</summary>
    public TileName tileName;

    /// <summary>The target tilemap.</summary>
    public BuildingCategory? category;

    /// <summary>The palette tab.</summary>
    public TileAssetClass tileType;

    /// <summary>The maker offers its rotate button.</summary>
    public bool canRotate;

    /// <summary>The maker offers its speed slider.</summary>
    public bool canSpd;

    /// <summary>The entry shows in the palette.</summary>
    public bool canEdit;

    /// <summary>The entry paints on while the finger is held.</summary>
    public bool onPress;

    /// <summary>The object template copied by <see cref="Paint"/>, or null when none is registered at its path.</summary>
    public SceneObject? Prefab => App.Current.Resources.Load<SceneObject>(prefabPath);

    /// <summary>The name of the template, which placed objects bear and map records store.</summary>
    public string PrefabName => prefabPath[(prefabPath.LastIndexOf('/') + 1)..];

    /// <summary>The offset of the object inside its cell, in cells.</summary>
    public Vector3 Anchor => anchor;

    /// <summary>The palette id.</summary>
    public TileName TileName => tileName;

    /// <summary>The target tilemap.</summary>
    public BuildingCategory? Category => category;

    /// <summary>The palette tab.</summary>
    public TileAssetClass TileType => tileType;

    /// <summary>The maker offers its rotate button.</summary>
    public bool CanRotate => canRotate;

    /// <summary>The maker offers its speed slider.</summary>
    public bool CanSpd => canSpd;

    /// <summary>The entry shows in the palette.</summary>
    public bool CanEdit => canEdit;

    /// <summary>The entry paints on while the finger is held.</summary>
    public bool OnPress => onPress;

    /// <summary>Places a copy of the template on a cell of the tilemap and applies the parameter array.</summary>
    /// <param name="tilemap">The tilemap that becomes the object's parent; its grid lays the cell out.</param>
    /// <param name="cell">The cell.</param>
    /// <param name="rotateX">Euler angle about x, degrees.</param>
    /// <param name="rotateY">Euler angle about y, degrees.</param>
    /// <param name="rotateZ">Euler angle about z, degrees.</param>
    /// <param name="extraInfo">The object's parameters, or null to keep the template's values.</param>
    /// <returns>The new object, or null when the template is missing.</returns>
    public Transform? Paint(Tilemap tilemap, Int3 cell, float rotateX, float rotateY, float rotateZ, float[]? extraInfo)
    {
        if (Prefab is not { } prefab)
        {
            App.Current.Log.Error(PrefabName + " 没有对应模板");
            return null;
        }
        var copy = SceneObject.Instantiate(prefab, tilemap.Transform);
        copy.Name = PrefabName;
        var t = copy.Transform;
        if (tilemap.LayoutGrid is { } grid)
            t.Position = grid.Transform.TransformPoint(
                grid.CellToLocalInterpolated(new Vector3(cell.X, cell.Y, cell.Z) + anchor)
            );
        t.Rotation = VectorMath.Euler(rotateX, rotateY, rotateZ);
        t.LocalScale = prefab.Transform.LocalScale;
        if (extraInfo is not null)
            Apply(t, extraInfo);
        if (BattleCreatorManager.Instance.tilemaps.ContainsValue(tilemap))
            Freeze(copy);
        return t;
    }

    // On the maker's map an object is a picture with its parameters: its play behaviours stay off, so that
    // bats do not fly and traps do not fire while the level is drawn. Test play fills a scene of its own.
    static void Freeze(SceneObject obj)
    {
        foreach (var b in obj.GetComponentsInChildren<Behaviour>(true))
            if (b.GetType().Namespace == typeof(CustomPrefabBrush).Namespace)
                b.Enabled = false;
    }

    // A stored map may carry an array shorter than the object reads (its own, or one carried over from an
    // earlier entry); such an object keeps its template's values rather than taking half an array.
    static void Apply(Transform t, float[] p)
    {
        var name = t.SceneObject.Name;
        if (MapKinds.Named(name) is not { HasParameters: true } kind || p.Length < kind.Parameters.Length)
            return;
        var o = t.SceneObject;
        switch (name)
        {
            case "Ladder" when o.GetComponent<Ladder>() is { } l:
                l.num = (int)p[0];
                l.instanDirection = (Ladder.InstanDirection)(int)p[1];
                l.spd = p[2];
                l.waitTime = p[3];
                l.InitStatus();
                break;
            case "Shield" when o.GetComponent<Shield>() is { } s:
                s.type = (int)p[0];
                break;
            case "Magnet" when o.GetComponent<Magnet>() is { } m:
                m.type = (int)p[0];
                break;
            case "Bean2Coin" when o.GetComponent<Bean2Coin>() is { } b:
                b.type = (int)p[0];
                break;
            case "RefreshBarrier" when o.GetComponent<RefreshBarrier>() is { } r:
                r.wallType = (RefreshBarrier.WallType)(int)p[0];
                r.back2OriTime = p[1];
                break;
            case "PuffyTrap" when o.GetComponent<Puffy>() is { } pf:
                pf.littleWaitTime = p[0];
                pf.animeTime = p[1];
                break;
            case "Bat" when o.GetComponent<Bat>() is { } bat:
                bat.moveRoute = (Bat.MoveRoute)(int)p[0];
                bat.moveDirection = (Bat.MoveDirection)(int)p[1];
                bat.spd = p[2];
                bat.collideWaitTime = p[3];
                break;
            case "ToggleStingTrap1" when o.GetComponent<TriggerStingTrap>() is { } trap:
                trap.stayTime = p[0];
                break;
            case "Portal" when t.ChildCount > 1:
                t.GetChild(1).SceneObject.Name = p[0].ToString(CultureInfo.InvariantCulture);
                break;
            case "Eye" or "Eye_1" or "Eye_2" or "Eye_3" when o.GetComponent<TrackEye>() is { } eye:
                eye.oriPos = t.Position;
                eye.spd = p[0];
                eye.waitTime = p[1];
                if (t.Find("Trigger") is { } trigger)
                    trigger.LocalPosition = new Vector3(p[2], p[3], p[4]);
                break;
            case "ArrowTrap"
                when Controls.At(t, "ArrowBullet", nameof(CustomPrefabBrush))?.SceneObject.GetComponent<Arrow>()
                    is { } arrow:
                arrow.arrowDelay = p[0];
                arrow.arrowSpd = p[1];
                break;
        }
    }
}
