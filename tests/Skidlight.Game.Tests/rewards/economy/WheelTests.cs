/*
 * Plays the prize wheel through its window and checks the draw, the payment, the spin counts, the
 * icon tints and the slot names. Most tests open the wheel from the hub with EconomyPlay, tap its
 * buttons and compare the window with the player's model. One test reaches it by winning a level
 * instead, and the last builds single slots without the wheel. The helpers at the top turn the
 * layout into a slot index and an item id into the amount held, so that what the screen shows can
 * be checked against what was paid.
 */
using System.Numerics;
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.rewards.economy;

public sealed class WheelTests
{
    const WindowName Wheel = WindowName.TurnplateWindow;

    /// <summary>
    /// Looked up afresh at each use, so it holds only while the wheel window exists; before that
    /// the cast yields null and member access throws.
    /// </summary>
    static TurnplateWindow Window => (TurnplateWindow)RoadPlayer.Windows.GetWinsByName(Wheel)!;

    // The slot view nearest the pointer at the top of the wheel.
    static int SlotUnderPointer()
    {
        // Works from laid-out world rectangles, not from the window's own index, so it gives an
        // independent answer to compare with CurAwardIndex.
        var pointer = EconomyPlay.Named(Wheel, "Pointer").RectTransform!.WorldRect.Center;
        var slots = Window.Wheel!;
        var best = 0;
        // Slot 0 is the first candidate, so the search starts at 1; the strict comparison keeps
        // the lower index on a tie.
        for (var i = 1; i < slots.ChildCount; i++)
            if (Distance(slots.GetChild(i), pointer) < Distance(slots.GetChild(best), pointer))
                best = i;
        return best;
    }

    static float Distance(Transform slot, Vector2 to) =>
        Vector2.Distance(slot.SceneObject.RectTransform!.WorldRect.Center, to);

    /// <summary>
    /// Gold and energy have their own properties on the player, while other ids are read from the
    /// item counts. Reading all kinds through one method lets the spin test compare balances
    /// without knowing which prize comes up.
    /// </summary>
    static int Holding(PlayerModel player, int item) =>
        item switch
        {
            ItemModel.GoldId => player.Gold,
            ItemModel.EnergyId => player.Energy,
            _ => player.GetItemCount(item),
        };

    [Fact]
    public void A_spin_stops_with_the_drawn_slot_under_the_pointer_and_pays_that_slot()
    {
        using var play = new EconomyPlay();
        var (_, sdk) = PlatformStandIns.Install(play.Game.App);
        var player = play.Player;
        play.OpenFromHub("Btn-BoxSmall", Wheel);
        // Copies id and count into tuples before the spin, so that later changes to the live slot
        // entries cannot alter the expected prize.
        var before = player.PlayerTurnplateData.ToDictionary(p => p.Key, p => (p.Value.itemId, p.Value.count));
        // Distinct is needed because several slots may hold the same item, and ToDictionary throws
        // on a repeated key.
        var held = before.Values.Select(s => s.itemId).Distinct().ToDictionary(id => id, id => Holding(player, id));
        Assert.Equal(L.G(TextIds.WheelSpin), EconomyPlay.Named(Wheel, "TextFree").GetComponent<Text>()!.Value);

        play.Tap(Wheel, "Btn-Free");
        Assert.True(Window.IsTurning);
        // The free spin is spent as soon as the wheel starts, not when it pays.
        Assert.Equal(0, player.FreeTurnplate);
        // Close is refused while the wheel turns.
        play.Tap(Wheel, "Btn_Close");
        // The reward pop-up marks the end of the turn; only then are the slot positions and the
        // balances final.
        play.Game.RunUntil(() => RoadPlayer.Shows(WindowName.CommonRewardWindow), 5, "the wheel stops and pays");

        Assert.True(RoadPlayer.Shows(Wheel));
        var won = Window.CurAwardIndex;
        // Ties the picture to the model: the index the window reports must be the slot that came
        // to rest nearest the pointer.
        Assert.Equal(won, SlotUnderPointer());
        var (item, count) = before[won];
        // If the drawn slot holds 50 of an item and the player had 200 of it, 250 must be held
        // now.
        Assert.Equal(held[item] + count, Holding(player, item));
        // No other item offered on the wheel may change, which rules out paying a second slot.
        foreach (var other in held.Keys.Where(id => id != item))
            Assert.Equal(held[other], Holding(player, other));
        // The last matching line is the report of this spin; it carries the amount as quoted text,
        // hence the quotes in the expected fragment.
        var report = File.ReadAllLines(sdk.Log.Path).Last(l => l.Contains("\"luckyWheel\""));
        Assert.Contains($"\"amount\":\"{count}\"", report);
        // The day's spin is gone: the advert offers three more.
        Assert.True(EconomyPlay.Showing(Wheel, "Btn_Video"));
        Assert.False(EconomyPlay.Showing(Wheel, "Btn-Free"));
    }

    [Fact]
    public void Each_slot_tints_its_prize_icon_by_its_kind()
    {
        using var play = new EconomyPlay();
        play.OpenFromHub("Btn-BoxSmall", Wheel);

        var slots = play.Player.PlayerTurnplateData;
        Assert.Equal(slots.Count, Window.Wheel!.ChildCount);
        for (var i = 0; i < slots.Count; i++)
        {
            // Gold takes the Normal colour and other prizes take SpecialClick; the enum value is
            // the index into GameColor.
            var kind = slots[i].itemId == ItemModel.GoldId ? UIColorType.Normal : UIColorType.SpecialClick;
            var icon = Window.Wheel.GetChild(i).SceneObject.GetComponent<AwardItem>()!.icon!;
            Assert.Equal(GlobalConfig.GameColor[(int)kind], icon.Color);
        }
    }

    [Fact]
    public void A_wheel_whose_weights_are_all_zero_refuses_the_spin_and_keeps_it()
    {
        using var play = new EconomyPlay();
        // The weights are cleared before the window opens, so no slot can be drawn from the first
        // moment.
        foreach (var slot in play.Player.PlayerTurnplateData.Values)
            slot.weight = 0;
        play.OpenFromHub("Btn-BoxSmall", Wheel);
        play.Tap(Wheel, "Btn-Free");
        // Leaves time for a spin to start and pay if it were wrongly accepted; the checks below
        // would then see the lost spin or the pop-up.
        play.Game.RunSeconds(3);
        Assert.False(Window.IsTurning);
        Assert.Equal(1, play.Player.FreeTurnplate);
        Assert.False(RoadPlayer.Shows(WindowName.CommonRewardWindow));
        Assert.True(EconomyPlay.Showing(Wheel, "Btn-Free"));
    }

    /// <summary>
    /// An ordinary account ends with no spins and toast 1047; a privileged one gets 3 spins, no
    /// toast, and the spin button back with the label ending in (3/3).
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void The_advert_for_spins_toasts_not_ready_to_an_ordinary_account_and_sets_three_for_a_privileged_one(
        bool privileged,
        int spins
    )
    {
        using var play = new EconomyPlay(privileged);
        // With both counts at zero the wheel offers the advert button, and any spins counted
        // afterwards can only come from tapping it.
        play.Player.FreeTurnplate = 0;
        play.Player.CastTurnplate = 0;
        play.OpenFromHub("Btn-BoxSmall", Wheel);
        play.Tap(Wheel, "Btn_Video");
        Assert.Equal(spins, play.Player.CastTurnplate);
        Assert.Equal(privileged ? null : L.G(1047), EconomyPlay.Toast());
        Assert.Equal(privileged, EconomyPlay.Showing(Wheel, "Btn-Free"));
        if (privileged)
            Assert.Equal(
                L.G(TextIds.WheelSpin) + "(3/3)",
                EconomyPlay.Named(Wheel, "TextFree").GetComponent<Text>()!.Value
            );
    }

    /// <summary>
    /// Finds the way out that a window currently shows, whichever of the three button names it
    /// uses. The search takes in inactive buttons and then drops them by ActiveInHierarchy. It
    /// gives null while the window is not open or shows no such button, so a test can poll it until
    /// the exit appears.
    /// </summary>
    static SceneObject? Closer(WindowName window) =>
        RoadPlayer
            .Windows.GetWinsByName(window)
            ?.transform?.SceneObject.GetComponentsInChildren<Button>(true)
            .Select(b => b.SceneObject)
            .FirstOrDefault(o => o.ActiveInHierarchy && o.Name is "Btn_Close" or "Btn-Close" or "BtnGet");

    [Fact]
    public void After_a_won_level_the_wheel_forfeits_the_free_spin_and_its_close_ends_the_level_in_the_hub()
    {
        using var play = new EconomyPlay();
        var game = play.Game;
        CloudConfigManager.configData.turnplateSwitch = true;
        game.Tap(WindowName.BattleWindow, "Scroll/Content/Cell0/Top/Unlock");
        game.RunUntil(() => RoadPlayer.Shows(WindowName.LevelStartWindow), 3, "the pre-level pop-up opens");
        game.RunSeconds(0.5f);
        game.Tap(WindowName.LevelStartWindow, "MainRoot/ButtonRoot/Btn_Close");
        var level = BattleObjManager.Instance;
        // The pattern is false while heroCtr is still null, so one wait covers both the hero's
        // creation and the release of its lock.
        game.RunUntil(() => level.heroCtr is { lockMove: false }, 4, "the hero may move");
        // This route of up, right, up, left, up, right wins the level that Cell0 starts. If that
        // level's layout changes, the route must change with it, or the wait for the lucky box
        // below runs out.
        foreach (
            var way in new[]
            {
                Vector2.UnitY,
                Vector2.UnitX,
                Vector2.UnitY,
                -Vector2.UnitX,
                Vector2.UnitY,
                Vector2.UnitX,
            }
        )
        {
            game.Drag(way, level.playerCha!);
            game.RunSeconds(0.6f);
        }
        game.RunUntil(() => RoadPlayer.Shows(WindowName.LuckyBoxWindow), 3, "the lucky box follows the win");
        game.OpenFreeBoxes();
        game.RunUntil(() => Closer(WindowName.LuckyBoxWindow) is not null, 5, "the lucky box offers its way out");
        game.Tap(Closer(WindowName.LuckyBoxWindow)!);
        game.RunUntil(() => RoadPlayer.Shows(WindowName.WinAndLoseWindow), 2, "the result follows the box");
        game.RunSeconds(0.5f);
        game.Tap(Closer(WindowName.WinAndLoseWindow)!);
        game.RunUntil(() => RoadPlayer.Shows(Wheel), 2, "the wheel follows the result");
        game.RunSeconds(0.5f);
        // The result's gold shows over the wheel first.
        game.Tap(Closer(WindowName.CommonRewardWindow)!);
        game.RunUntil(() => !RoadPlayer.Shows(WindowName.CommonRewardWindow), 2, "the reward pop-up closes");
        game.RunSeconds(0.3f);

        // No spin was tapped here, yet the free one is gone, so only the advert is left on offer.
        Assert.Equal(0, play.Player.FreeTurnplate);
        Assert.True(EconomyPlay.Showing(Wheel, "Btn_Video"));
        // The hub must not be there yet; otherwise its appearance after the tap would not show
        // that closing the wheel opened it.
        Assert.False(RoadPlayer.Windows.IsCertainWinOnScene(WindowName.StickWindow));
        game.Tap(Closer(Wheel)!);
        game.RunUntil(() => RoadPlayer.Shows(WindowName.StickWindow), 2, "the hub opens");
        game.RunSeconds(0.5f);
        Assert.False(RoadPlayer.Shows(Wheel));
        Assert.False(RoadPlayer.Shows(WindowName.InBattleWindow));
        Assert.False(level.curLvlTransform.IsAlive(), "the level scene is gone");
    }

    [Theory]
    [InlineData(LanguageMode.English)]
    [InlineData(LanguageMode.简体中文)]
    [InlineData(LanguageMode.繁体中文)]
    [InlineData(LanguageMode.日文)]
    public void A_chip_slot_names_its_creature_on_one_line_that_fits_above_its_icon(LanguageMode language)
    {
        using var s = new rewards.RewardScreen();
        // Chosen before InitItem writes the name, so that the slot is filled in the language under
        // test.
        s.Player.CurLanguage = language;
        foreach (
            var chip in new[] { ItemModel.ChipId1, ItemModel.ChipId1 + 1, ItemModel.ChipId1 + 2, ItemModel.ChipId1 + 3 }
        )
        {
            var slot = s
                .Screen.App.Resources.Instantiate("UI/Prefabs/TurnplateWindow/AwardItem")!
                .AddComponent<AwardItem>();
            slot.InitItem(new TurnplateInfo { itemId = chip, count = 1 });
            var name = slot.desc!;
            // A blank name would pass both layout checks below, so it is ruled out first.
            Assert.NotEmpty(name.Value);
            Assert.Equal(1, name.Layout.LineCount);
            Assert.True(name.PreferredWidth <= name.RectTransform.Size.X, name.Value + " overflows its line");
        }
    }
}
