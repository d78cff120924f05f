/*
 * Fills the resource registry with builders and factories keyed by path, so that UI made in code
 * can be asked for like any other resource. UIRoot.Init calls Register whenever it finds no live
 * root, just before it instantiates the root's own path, so a root that has to be built again
 * registers everything again. A few entries are added here directly; the others come from the
 * Register or RegisterTemplate method of the class concerned.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>Registers the templates of the window framework and of every window by resource path.</summary>
public static class UiTemplates
{
    /// <summary>Registers them; the UI root does this when it is first built.</summary>
    public static void Register(Resources resources)
    {
        // Init instantiates this path as soon as Register returns, so the entry has to be made
        // within this call.
        resources.Template(UIRoot.Path, UIRoot.Build);
        resources.Template(UIUtil.maskPopPath, UiKit.Mask);
        TipsTemplates.Register(resources);
        RewardArt.Register(resources);
        // A template here and the window object made in WindowManager.OnCreate are registered
        // apart, so a new window needs both.
        ItemAndRevivalWindow.RegisterTemplate(resources);
        LuckyBoxWindow.RegisterTemplate(resources);
        WinAndLoseWindow.RegisterTemplate(resources);
        CommonRewardWindow.RegisterTemplate(resources);
        WaitingWindow.RegisterTemplate(resources);
        resources.Template(ItemIcon.TemplatePath, ItemIcon.Build);
        resources.Asset(UIUtil.greyMatPath, () => new UIMaterial("NormalGrey"));
        // The star pictures that star rows ask for by path are the hub's.
        resources.Asset(UIUtil.StarFullPath, () => HubArt.Sprite("star")!);
        // The factory still yields null when the hub sheet is not loaded; the ! only quiets the
        // compiler.
        resources.Asset(UIUtil.StarEmptyPath, () => HubArt.Sprite("star_empty")!);
        StickWindowTemplate.Register(resources);
        BattleWindowTemplate.Register(resources);
        LevelStartWindowTemplate.Register(resources);
        SettingPopupWindowTemplate.Register(resources);
        DialogTemplates.Register(resources);
        InBattleWindowTemplate.Register(resources);
        UpgradeWindow.RegisterTemplate(resources);
        SkinWindow.RegisterTemplate(resources);
        TurnplateWXWindow.RegisterTemplate(resources);
        MainEditorWindowTemplate.Register(resources);
        EditorResultTemplates.Register(resources);
        EditorDialogTemplates.Register(resources);
        TurnplateWindow.RegisterTemplate(resources);
        StoreWindow.RegisterTemplate(resources);
        GoldAndEnergyWindow.RegisterTemplate(resources);
        EnergyBoxWindow.RegisterTemplate(resources);
        BonusWindow.RegisterTemplate(resources);
        JumpStoreWindow.RegisterTemplate(resources);
        RecordWindow.RegisterTemplate(resources);
        ChallengeWindow.RegisterTemplate(resources);
        RankWindow.RegisterTemplate(resources);
        ChallengeResultWindow.RegisterTemplate(resources);
        CityModeWindow.RegisterTemplate(resources);
        CityModeResultWindow.RegisterTemplate(resources);
        MakerWindow.RegisterTemplate(resources);
    }
}
