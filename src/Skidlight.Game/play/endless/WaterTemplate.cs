using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The template of the rising water: a deep body a screen high under a bright, rippling edge.</summary>
/// <remarks>The body is wider than the view, so that the water reads as a flood rather than a block.</remarks>
public static class WaterTemplate
{
    /// <summary>The resource path of the water.</summary>
    public const string Path = "Prefab/Water";

    /// <summary>The water's height in world units: one screen.</summary>
    public const float Height = 60;

    /// <summary>The water's width in world units, wider than the view.</summary>
    public const float Width = 40;

    const string Sheet = "water";
    const float BodyPixels = 4;
    const float WaveWidth = 4;
    const int Order = 40;

    /// <summary>Registers the template.</summary>
    public static void Register(Resources resources) => resources.Template(Path, Build);

    static SceneObject Build()
    {
        var scale = Height / (BodyPixels / Camera.DefaultAssetsPerUnit);
        var body = WorldBuild.Sprite("Body", Sheet, "water_body", Order);
        body.Transform.LocalScale = new Vector3(Width / Height * scale, scale, 1);
        var root = WorldBuild
            .Node("Water")
            .With<BoxCollider>(b =>
            {
                b.Size = new Vector2(Width, Height);
                b.IsTrigger = true;
            })
            .With<Water>(w => w.filter = ContactFilter.Layers(LayerMask.FromLayer(LevelLayers.PlayerLayer)))
            .Children(body);
        var waves = WorldBuild.Node("Surface").Place(0, Height / 2);
        for (var x = -Width / 2 + WaveWidth / 2; x < Width / 2; x += WaveWidth)
            waves.Children(WorldBuild.Sprite("Wave", Sheet, "water_wave", Order + 1).Place(x, 0));
        root.Children(waves);
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>(true))
            r.SortingLayerName = LevelLayers.SortEffects;
        return root;
    }
}
