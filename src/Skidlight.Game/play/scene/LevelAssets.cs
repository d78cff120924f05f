using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Registers everything that level play builds on, once per app: layers, the hero and level objects, palette and level templates.</summary>
public static class LevelAssets
{
    sealed class Done;

    /// <summary>Registers the assets unless they are registered already.</summary>
    public static void Register(Resources resources)
    {
        var app = App.Current;
        if (app.Store.Has<Done>())
            return;
        app.Store.Set(new Done());
        LevelLayers.Ensure(app);
        ObjectTemplates.Register(resources);
        DeviceTemplates.Register(resources);
        PaletteAssets.Register(resources);
        LevelTemplate.Register(resources);
        WaterTemplate.Register(resources);
    }
}
