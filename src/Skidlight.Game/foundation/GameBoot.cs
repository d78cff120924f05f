using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Makes the app that a host runs, with the launch options and deployment settings in its store.</summary>
public static class GameBoot
{
    /// <summary>Creates the game's app; the host then runs its frames.</summary>
    public static App Boot(AppOptions appOptions, LaunchOptions launch, DeploymentSettings settings)
    {
        var app = new App(appOptions);
        app.Store.Set(launch);
        app.Store.Set(settings);
        return app;
    }

    /// <summary>Loads the built-in content, registers the templates and puts the launcher in the scene; returns what was loaded.</summary>
    public static LoadedContent Start(App app)
    {
        var loaded = LoadContent(app);
        Launch(app);
        return loaded;
    }

    /// <summary>Loads the built-in content: the part of a start that asks nothing of the game server.</summary>
    public static LoadedContent LoadContent(App app) => ContentLoader.LoadAll(app);

    /// <summary>Installs the platform's stand-ins and puts the launcher in the scene, once the server's address is set.</summary>
    public static void Launch(App app)
    {
        PlatformStandIns.Install(app);
        // The night garden drifts behind every screen, from the loading bar on.
        new SceneObject(app, "Backdrop") { KeepAcrossLoads = true }.AddComponent<NightBackdrop>();
        LaunchTemplate.Register(app.Resources);
        app.Resources.Instantiate(LaunchTemplate.Path);
    }
}
