/*
 * Builds the object tree of the gift code window in code, with no input handling here. The
 * registered factory puts the slots row and the keypad under one "Root" node, with the redeem
 * button and the social row as its siblings. Positions are worked out by hand from fixed sizes, so
 * a change to a key's size or to the number of keys has to be carried through to the sizes of the
 * nodes around it.
 */
using Skidlight.Engine;

namespace Skidlight.Game;

public sealed partial class BonusWindow
{
    /// <summary>The keypad's characters, in the order of its keys.</summary>
    public const string Keys = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789";

    const int Columns = 7;
    /// <summary>
    /// Pitch is the step from one column to the next and includes the gap, so a key of one column
    /// is 120 - 12 = 108 wide.
    /// </summary>
    const float Pitch = 120;
    const float KeyHeight = 96;
    const float KeyGap = 12;

    /// <summary>Registers the template: the five slots, the keypad, the redeem button and the social pages' buttons.</summary>
    internal static void RegisterTemplate(Resources resources) =>
        resources.Template(GlobalConfig.windowPath[WindowName.BonusWindow], () =>
            UiKit.PopWindow(
                "BonusWindow",
                960,
                1656,
                EconomyArt.Title(TextIds.BonusTitle),
                EconomyArt.Image("Gift", "gift").Anchor(0, 1).At(UiKit.SpaceXL + UiKit.SpaceS, -UiKit.SpaceXL),
                RewardArt
                    .Label("Hint", TextIds.BonusHint, UiKit.TextSmall, UiKit.Dusk)
                    .Anchor(0.5f, 1)
                    .At(0, -222)
                    .Size(816, 48),
                Ui.Node("Root").Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -276).Size(864, 864).Children(Slots(), Keypad()),
                UiKit.MainButton("GetGift", "").LabelFromId(TextIds.BonusRedeem).Anchor(0.5f, 1).At(0, -1236),
                RewardArt
                    .Label("Follow", TextIds.BonusFollow, UiKit.TextSmall, UiKit.Dusk)
                    .Anchor(0.5f, 0)
                    .At(0, 216)
                    .Size(816, 48),
                Social(),
                UiKit.CloseButton()
            )
        );

    static SceneObject Slots()
    {
        // The width is fixed for five slots of 144, with centres at 72, 216 and so on to 648;
        // another CodeLength would no longer fill the row evenly.
        var row = Ui.Node("InputN").Anchor(0.5f, 1).Pivot(0.5f, 1).Size(5 * 144, 144);
        for (var i = 0; i < CodeLength; i++)
            row.Children(
                Ui.Image(
                        "Slot" + Invariant.Text(i),
                        UiKit.Sprite("tag"),
                        UiKit.Sprite("tag") is null ? UiKit.Night : Color.White,
                        sliced: true
                    )
                    .With<Image>(img => img.PixelScale = UiKit.Pixel)
                    .Anchor(0, 0.5f)
                    .At(72 + 144 * i, 0)
                    .Size(120, 144)
                    .Children(Ui.Text("Text", "", UiKit.TextTitle, UiKit.Lantern).Stretch())
            );
        return row;
    }

    static SceneObject Keypad()
    {
        // Six rows of 96 + 12 give a height of 648.
        var pad = Ui.Node("Input").Anchor(0.5f, 1).Pivot(0.5f, 1).At(0, -192).Size(864, 6 * (KeyHeight + KeyGap));
        for (var i = 0; i < Keys.Length; i++)
            pad.Children(Key(Keys[i].ToString(), Keys[i].ToString(), i, 1));
        // The 36 characters end in the first column of the sixth row, so these two keys, three
        // columns each, fill its other six. Changing Keys or Columns can push a wide key past the
        // right edge, as Key does not wrap a span.
        pad.Children(
            Key("Reset", "", Keys.Length, 3).LabelFromId(TextIds.BonusClear),
            Key("BackSpace", "", Keys.Length + 3, 3).LabelFromId(TextIds.BonusBack)
        );
        return pad;
    }

    // A key at a place of the grid, spanning that many columns.
    static SceneObject Key(string name, string label, int place, int span)
    {
        var column = place % Columns;
        var row = place / Columns;
        var width = span * Pitch - KeyGap;
        // Centre of the key, measured from the middle of the pad: place 0 gives -420 + 0 + 60 =
        // -360, and "Reset" at place 36 gives -420 + 120 + 180 = -120.
        var x = -Columns * Pitch / 2 + column * Pitch + span * Pitch / 2;
        return UiKit
            .SecondaryButton(name, label)
            .Size(width, KeyHeight)
            .Anchor(0.5f, 1)
            .At(x, -row * (KeyHeight + KeyGap) - KeyHeight / 2);
    }

    static SceneObject Social()
    {
        var row = Ui.Node("Social")
            .Anchor(0.5f, 0)
            .Pivot(0.5f, 0)
            .At(0, UiKit.SpaceXL)
            .Size(864, 120)
            .With<HorizontalLayoutGroup>(g =>
            {
                g.Spacing = UiKit.SpaceM;
                g.ChildAlignment = TextAnchor.MiddleCenter;
            });
        // The first text of each pair names the object and the second is shown, so the two
        // spellings may differ.
        foreach (
            var (button, label) in new[] { ("FaceBook", "Facebook"), ("Discord", "Discord"), ("Ticktok", "TikTok") }
        )
            row.Children(UiKit.SecondaryButton(button, label).Size(264, 96));
        return row;
    }
}
