using Skidlight.Engine;

namespace Skidlight.Game;

/// <summary>The reward screens' drawings: the sprites of their sheet, the icons by their resource paths, and the parts their templates share.</summary>
public static class RewardArt
{
    const string Sheet = "Sprites/rewards/";

    /// <summary>The gold icon's path.</summary>
    public const string CoinIcon = "UISprite/ResIcon/CoinIcon";

    /// <summary>The energy icon's path.</summary>
    public const string EnergyIcon = "UISprite/ResIcon/EnergyIconB";

    /// <summary>The skin chip icon's path.</summary>
    public const string ChipIcon = "UISprite/ResIcon/ChipIcon";

    /// <summary>The flower icon's path.</summary>
    public const string FlowerIcon = "UISprite/ResIcon/FlowerIcon";

    /// <summary>The folder of the power-up icons.</summary>
    public const string SkillIcons = "UISprite/SkillIcon/";

    /// <summary>The name of an offer's advert label, which the offer windows fill with the reward.</summary>
    public const string OfferLabel = "TextL";

    /// <summary>The name of the label on an offer's button that turns it down.</summary>
    public const string DeclineLabel = "TextR";

    /// <summary>The name of the tick-box advert button.</summary>
    public const string TickBoxName = "Btn_Video_WX";

    /// <summary>The name of the tick-box advert button's label.</summary>
    public const string TickBoxLabel = "TextWX";

    /// <summary>A sprite of the sheet, or null when it is not loaded (the templates then draw flat colours).</summary>
    public static Sprite? Sprite(string name) => App.Current.Resources.Load<Sprite>(Sheet + name);

    /// <summary>An icon by its resource path, or null.</summary>
    public static Sprite? Icon(string path) => App.Current.Resources.Load<Sprite>(path);

    /// <summary>Sets an image's sprite from a resource path; a path without a sprite leaves the image as it is.</summary>
    public static void SetIcon(Image? image, string path)
    {
        if (image is not null && Icon(path) is { } sprite)
            image.Sprite = sprite;
    }

    /// <summary>Registers the icon paths that the reward screens and items name, each on its drawing.</summary>
    public static void Register(Resources resources)
    {
        Alias(resources, CoinIcon, "Sprites/ui/gold");
        Alias(resources, EnergyIcon, "Sprites/ui/energy");
        Alias(resources, ChipIcon, Sheet + "chip");
        Alias(resources, FlowerIcon, Sheet + "flower");
        foreach (
            var (icon, sprite) in new[]
            {
                ("ReviveIcon", "revive"),
                ("PlusIcon", "plus"),
                ("ShieldIcon", "shield"),
                ("DashIcon", "dash"),
                ("MagnetIcon", "magnet"),
                ("FrozenIcon", "frozen"),
                ("BeanToCoinIcon", "beantocoin"),
            }
        )
            Alias(resources, SkillIcons + icon, Sheet + sprite);
    }

    static void Alias(Resources resources, string path, string sprite) =>
        resources.Asset(path, () => resources.Load<Sprite>(sprite)!);

    /// <summary>An image of a sheet sprite at the kit's pixel scale, or a flat stand-in colour without the sheet.</summary>
    public static SceneObject Image(string name, Sprite? sprite, Color fallback, float size = UiKit.IconSize) =>
        Ui.Image(name, sprite, sprite is null ? fallback : Color.White).Size(size, size);

    /// <summary>A framed well on the kit's tag, or flat night without it: the ground of a prize, a count or a list.</summary>
    public static SceneObject Well(string name, float pixelScale = UiKit.Pixel) =>
        Ui.Image(name, UiKit.Sprite("tag"), UiKit.Sprite("tag") is null ? UiKit.Night : Color.White, sliced: true)
            .With<Image>(i => i.PixelScale = pixelScale);

    /// <summary>A main button with the advert badge whose label is the text of the given name, written by its window.</summary>
    public static SceneObject AdvertButton(string name, string labelName) =>
        WithAdvertBadge(UiKit.MainButton(name, ""))
            .Children(
                Ui.Text(labelName, "", UiKit.TextBody, UiKit.Night)
                    .Stretch(UiKit.SpaceXL + UiKit.SpaceM, UiKit.SpaceS, UiKit.SpaceM, 0)
            );

    /// <summary>A text whose template value is a language id, shown in the player's language.</summary>
    public static SceneObject Label(string name, int textId, float size = UiKit.TextBody, Color? color = null) =>
        Ui.Text(name, Invariant.Text(textId), size, color ?? UiKit.Moonlight).With<LanguageTextPatch>();

    /// <summary>Puts the advert badge at the left of a kit button and moves its label right of it.</summary>
    public static SceneObject WithAdvertBadge(SceneObject button)
    {
        button.Children(
            Image("AdBadge", Sprite("video"), UiKit.Moonlight, UiKit.IconSize * 0.75f)
                .Anchor(0, 0.5f)
                .At(UiKit.SpaceL, UiKit.Pixel / 2)
        );
        if (button.Transform.Find(UiKit.LabelName)?.SceneObject is { } label)
            label.Stretch(UiKit.SpaceL + UiKit.IconSize * 0.75f, UiKit.SpaceS, UiKit.SpaceM, 0);
        return button;
    }

    /// <summary>A kit button whose label is a language id.</summary>
    public static SceneObject LabelFromId(this SceneObject button, int textId)
    {
        if (button.Transform.Find(UiKit.LabelName)?.SceneObject is { } label)
        {
            label.GetComponent<Text>()!.Value = Invariant.Text(textId);
            label.With<LanguageTextPatch>();
        }
        return button;
    }

    /// <summary>The alternative tick-box advert button: a box to tick, its twin for the other layout, and its label <see cref="TickBoxLabel"/>.</summary>
    public static SceneObject TickBoxButton() =>
        UiKit
            .SecondaryButton(TickBoxName, "")
            .Children(
                TickBox("ToggleWX").Anchor(0, 0.5f).At(UiKit.SpaceL, 0),
                TickBox("ToggleWXP").Anchor(1, 0.5f).At(-UiKit.SpaceL, 0).Hidden(),
                Ui.Text(TickBoxLabel, "", UiKit.TextSmall, UiKit.Moonlight).Stretch(UiKit.SpaceXL, 0, UiKit.SpaceL, 0)
            )
            .Hidden();

    static SceneObject TickBox(string name)
    {
        var mark = Ui.Image("Mark", color: UiKit.Lantern).Stretch(UiKit.SpaceS);
        return Ui.Image(name, color: UiKit.Night)
            .Size(UiKit.SpaceL, UiKit.SpaceL)
            .Children(mark)
            .With<Toggle>(t =>
            {
                t.Mark = mark.GetComponent<Image>();
                t.SetIsOnWithoutNotify(true);
            });
    }
}
