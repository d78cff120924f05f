using System.Numerics;
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Small steps for writing level templates as the tree they make.</summary>
static class WorldBuild
{
    /// <summary>Drawing orders of the level's objects: pickups under the hero, effects over it.</summary>
    public const int ObjectOrder = 10;
    public const int HeroOrder = 20;
    public const int EffectOrder = 30;

    /// <summary>An empty object.</summary>
    public static SceneObject Node(string name) => new(name);

    /// <summary>An object that draws a sprite of a sheet.</summary>
    public static SceneObject Sprite(string name, string sheet, string sprite, int order = ObjectOrder) =>
        new SceneObject(name).With<SpriteRenderer>(r =>
        {
            r.Sprite = Art(sheet, sprite);
            Sort(r, order);
        });

    /// <summary>Puts a renderer on the level's drawing layer of its order, above the floor and walls: objects, the hero with his glow and trails, or effects.</summary>
    public static void Sort(Renderer renderer, int order)
    {
        renderer.SortingLayerName =
            order >= EffectOrder ? LevelLayers.SortEffects
            : order >= HeroOrder - HeroUnderlays ? LevelLayers.SortHero
            : LevelLayers.SortObjects;
        renderer.SortingOrder = order;
    }

    /// <summary>The glow and two trails that draw just under the hero.</summary>
    const int HeroUnderlays = 3;

    /// <summary>A sprite of a sheet, or null while the content is not loaded.</summary>
    public static Sprite? Art(string sheet, string name) =>
        App.Current.Resources.Load<Sprite>(SpriteAtlasLoader.PathOf(sheet, name));

    /// <summary>The numbered frames of an animation.</summary>
    public static List<Sprite> Frames(string sheet, string name) =>
        SpriteAtlasLoader.Frames(App.Current.Resources, SpriteAtlasLoader.PathOf(sheet, name));

    /// <summary>Places the object in its parent.</summary>
    public static SceneObject Place(this SceneObject o, float x, float y)
    {
        o.Transform.LocalPosition = new Vector3(x, y, 0);
        return o;
    }

    /// <summary>Puts the object on a physics layer with a tag.</summary>
    public static SceneObject On(this SceneObject o, int layer, string tag = "Untagged")
    {
        o.Layer = layer;
        o.Tag = tag;
        return o;
    }

    /// <summary>Adds a box collider of that size.</summary>
    public static SceneObject Box(this SceneObject o, float size, bool trigger = false) =>
        o.With<BoxCollider>(b =>
        {
            b.Size = new Vector2(size);
            b.IsTrigger = trigger;
        });

    /// <summary>Adds a sound source with a clip of the sound folder.</summary>
    public static SceneObject Sound(this SceneObject o, string clip = "")
    {
        // Added directly, so that an object can carry two sources.
        o.AddComponent<AudioSource>().Clip =
            clip.Length == 0 ? null : App.Current.Resources.Load<AudioClip>("Sounds/" + clip);
        return o;
    }
}
