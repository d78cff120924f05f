using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Registers the templates of the window framework and of every window by resource path.</summary>
public static class UiTemplates
{
    /// <summary>Registers them; the UI root does this when it is first built.</summary>
    public static void Register(Resources resources)
    {
        resources.Template(UIRoot.Path, UIRoot.Build);
        resources.Template(UIUtil.maskPopPath, UiKit.Mask);
        TipsTemplates.Register(resources);
        WaitingWindow.RegisterTemplate(resources);
        StickWindowTemplate.Register(resources);
        BattleWindowTemplate.Register(resources);
        LevelStartWindowTemplate.Register(resources);
        SettingPopupWindowTemplate.Register(resources);
        DialogTemplates.Register(resources);
        InBattleWindowTemplate.Register(resources);
    }
}
