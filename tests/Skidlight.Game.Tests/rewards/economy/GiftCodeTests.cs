/*
 * Enters gift codes on the keypad window and redeems them against a local server; the same
 * window's social buttons are checked too. Each test boots its own EconomyPlay, opens the keypad
 * from the hub and enters a code with Type, after which GetGift submits it. The input is read back
 * through Window and Slot, the outcome from the player, the reward window and the toast. After a
 * request a test has to wait with RunUntilAnswered and run two more frames before it reads the
 * outcome.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.rewards.economy;

public sealed class GiftCodeTests
{
    const WindowName Keypad = WindowName.BonusWindow;

    static BonusWindow Window => (BonusWindow)RoadPlayer.Windows.GetWinsByName(Keypad)!;

    /// <summary>
    /// Slots count from 0 to 4. Single makes the read fail if a slot does not hold exactly one
    /// text.
    /// </summary>
    static string Slot(int i) =>
        EconomyPlay.Named(Keypad, "Slot" + i).GetComponentsInChildren<Text>(true).Single().Value;

    /// <summary>
    /// Each key control is named by its character, so the string must match those names in case as
    /// well.
    /// </summary>
    static void Type(EconomyPlay play, string keys)
    {
        foreach (var key in keys)
            play.Tap(Keypad, key.ToString());
    }

    [Fact]
    public void A_code_typed_on_the_keypad_is_redeemed_from_the_server_once_only()
    {
        using var play = new EconomyPlay();
        var player = play.Player;
        play.OpenFromHub("Btn-Code", Keypad);
        // Taken before the code is sent, so the reward is measured as a difference and not as a
        // total.
        var gold = player.Gold;

        // Six keys for five slots: the last one, X, is dropped and S stays in slot 4.
        Type(play, "GLOWSX");
        Assert.Equal("GLOWS", Window.InputNum);
        Assert.Equal("S", Slot(4));
        play.Tap(Keypad, "GetGift");
        // The server writes the redemption to disk before it answers, which a busy machine can make slow.
        play.Game.RunUntilAnswered("the server answers the code");
        play.Game.Run(2);
        Assert.True(RoadPlayer.Shows(WindowName.CommonRewardWindow), "the code's reward shows");
        Assert.Equal(gold + 500, player.Gold);
        Assert.Equal(["GLOWS"], player.bonusCodeList);
        Assert.Equal("GLOWS", Window.InputNum);
        play.Tap(WindowName.CommonRewardWindow, "Btn_Close");
        play.Game.RunSeconds(0.5f);

        // Again on this device: refused at once, with no request.
        play.Tap(Keypad, "GetGift");
        Assert.Equal(L.G(TextIds.BonusAlreadyUsed), EconomyPlay.Toast());
        // As from another device that never saw it: the server refuses the code it has paid for this account.
        player.bonusCodeList!.Clear();
        // The earlier refusal must be gone first, so that the toast read at the end is the one for
        // the server's answer.
        play.Game.RunUntil(() => EconomyPlay.Toast() is null, 5, "the toast goes");
        play.Tap(Keypad, "GetGift");
        play.Game.RunUntilAnswered("the server refuses the code");
        play.Game.Run(2);
        Assert.Equal(gold + 500, player.Gold);
        // A refused code is not noted on the device; only a paid one enters the list.
        Assert.Empty(player.bonusCodeList);
        Assert.Equal(L.G(TextIds.BonusRefused), EconomyPlay.Toast());
    }

    [Fact]
    public void A_code_the_server_does_not_know_is_answered_with_a_refusal()
    {
        using var play = new EconomyPlay();
        play.OpenFromHub("Btn-Code", Keypad);
        var gold = play.Player.Gold;
        Type(play, "WRONG");
        play.Tap(Keypad, "GetGift");
        play.Game.RunUntilAnswered("the server refuses the code");
        play.Game.Run(2);
        Assert.Equal(L.G(TextIds.BonusRefused), EconomyPlay.Toast());
        Assert.Equal(gold, play.Player.Gold);
        // The list may still be null for a player who has redeemed nothing, which counts as empty
        // here.
        Assert.Empty(play.Player.bonusCodeList ?? []);
        Assert.False(RoadPlayer.Shows(WindowName.CommonRewardWindow));
    }

    [Fact]
    public void Back_space_frees_the_last_slot_reset_clears_them_all_and_a_short_code_is_not_sent()
    {
        using var play = new EconomyPlay();
        play.OpenFromHub("Btn-Code", Keypad);
        Type(play, "NIGHT");
        play.Tap(Keypad, "BackSpace");
        Assert.Equal("NIGH", Window.InputNum);
        Assert.Equal("", Slot(4));
        var gold = play.Player.Gold;
        play.Tap(Keypad, "GetGift");
        // No answer is awaited, because four characters are too few to send; a second passes so
        // that any reward would have time to show.
        play.Game.RunSeconds(1);
        Assert.Equal(gold, play.Player.Gold);
        Assert.False(RoadPlayer.Shows(WindowName.CommonRewardWindow));
        play.Tap(Keypad, "Reset");
        Assert.Equal("", Window.InputNum);
        Assert.All(Enumerable.Range(0, 5), i => Assert.Equal("", Slot(i)));
    }

    [Fact]
    public void Social_buttons_show_only_for_pages_that_are_set_and_open_them_in_the_browser()
    {
        // Only one page is set, so the other two buttons must stay hidden.
        using var play = new EconomyPlay(
            pages: new Dictionary<string, string> { ["discord"] = "https://example.org/garden" }
        );
        play.OpenFromHub("Btn-Code", Keypad);
        Assert.False(EconomyPlay.Showing(Keypad, "FaceBook"));
        Assert.False(EconomyPlay.Showing(Keypad, "Ticktok"));
        play.Tap(Keypad, "Discord");
        Assert.Equal(["https://example.org/garden"], ((HeadlessHost)play.Game.App.Host).OpenedUrls);
    }
}
