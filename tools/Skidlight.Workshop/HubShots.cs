using Skidlight.Engine;
using Skidlight.Game;

namespace Skidlight.Workshop;

/// <summary>Pictures of the hub screens in one language, reached as a player reaches them: the hub, a level tap, the pre-level pop-up, the HUD, pause and quit.</summary>
static class HubShots
{
    const int Width = 540;
    const int Height = 960;

    /// <summary>Plays the road through the hub screens and writes one PNG a screen into the folder; returns the files written.</summary>
    public static List<string> Write(string dataFolder, string language, string folder)
    {
        using var session = new Session(dataFolder, 1, new LaunchOptions { Language = language });
        var app = session.App;
        var driver = session.Driver;
        Prepare(driver);
        var written = new List<string>();
        void Shot(string name)
        {
            driver.Run(30);
            var path = Path.Combine(folder, $"{name}-{language}.png");
            var picture = SoftwareRasterizer.Rasterize(driver.LastOutput.Draw, app.Textures, Width, Height);
            File.WriteAllBytes(path, ImageCodec.EncodePng(picture));
            written.Add(path);
        }
        var windows = WindowManager.Instance;
        windows.OpenWindow(WindowName.StickWindow, false);
        driver.Run(60);
        Shot("hub");
        driver.Tap("Btn-Setting");
        Shot("settings-home");
        windows.CloseWindow(WindowName.SettingPopupWindow, false);
        driver.Run(30);
        driver.Tap("Unlock");
        Shot("level-start");
        driver.Tap("Btn_Close");
        Shot("hud");
        driver.Tap("Setting");
        Shot("settings-level");
        driver.Tap("BtnLeft");
        Shot("confirm");
        windows.CloseWindow(WindowName.ConfirmWindow, false);
        windows.OpenWindow(WindowName.InfomationWindow);
        Shot("rating");
        windows.CloseWindow(WindowName.InfomationWindow, false);
        windows.OpenWindow(WindowName.WXAuthDenyWindow, false);
        Shot("permission");
        foreach (var error in session.Errors)
            Console.Error.WriteLine($"{language}: error: {error}");
        return written;
    }

    // What the start-up chain does before the hub opens: the task host, the tables and texts, the player, the UI root.
    static void Prepare(Driver driver)
    {
        CoroutineManager.Initialize();
        var loaded = false;
        ConfigReader.LoadConfigData(() => loaded = true);
        for (var i = 0; i < 600 && !loaded; i++)
            driver.Run(1);
        var tables = ConfigReader.configData;
        if (LanguageConfigModel.Instance.langConfigDic.Count == 0)
            for (var i = 0; i < tables.Table_Language.Length; i++)
                LanguageConfigModel.Instance.Add(tables.Table_Language[i], i == tables.Table_Language.Length - 1);
        PlayerCtr.Instance.Init();
        var player = PlayerCtr.Instance.CurPlayer!;
        L.BindPlayerLanguage(() => player.CurLanguage, l => player.CurLanguage = l);
        L.Init();
        player.LastGetEneryTimeStamp = GameTools.GetTimeStampBySecond() - 100;
        player.ConsumeRes((int)ResourcesType.Energy, 4, false);
        player.AddRes((int)ResourcesType.Gold, 1250);
        // Two levels already played, so the path shows stars, the current lantern and the locked ones.
        player.UpdatePlayerLevelData(1, 3, true);
        player.UpdatePlayerLevelData(2, 2, false);
        UIRoot.Init();
        Tips.Instance.Init();
        // The loading screen would otherwise show through behind the pop-ups: start-up hides it before the hub opens.
        App.Current.Scene.FindByName("LoadingUI")?.SetActive(false);
    }
}
