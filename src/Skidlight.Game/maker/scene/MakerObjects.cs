using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Small operations on the maker's placed objects that several editing steps share.</summary>
public static class MakerObjects
{
    /// <summary>Takes an object off its tilemap now and destroys it at the end of the frame.</summary>
    /// <remarks>Detaching it first means that a cell lookup later in the same frame no longer finds it.</remarks>
    public static void Remove(SceneObject? obj)
    {
        if (!obj.IsAlive())
            return;
        obj!.Transform.SetParent(null);
        obj.SetActive(false);
        SceneObject.Destroy(obj);
    }

    /// <summary>Links an eye and a trigger area both ways and moves the eye's trigger onto the area.</summary>
    public static void Link(TrackEye? eye, TrackEyeAct? area)
    {
        if (eye is null || area is null)
            return;
        eye.LinkTrackEyeAct = area.Transform;
        area.LinkTrackEye = eye.Transform;
        Controls.At(eye.Transform, "Trigger", nameof(MakerObjects))?.Position = area.Transform.Position;
    }

    /// <summary>The object's parameter array as the map record stores it, or null for a kind without one.</summary>
    public static float[]? Parameters(SceneObject obj)
    {
        var info = new TileInfo { guidForBuildable = obj.Name };
        info.ExtraProcess(obj.Transform);
        return info.extraInfo is { } p ? [.. p.Select(v => (float)v)] : null;
    }
}
