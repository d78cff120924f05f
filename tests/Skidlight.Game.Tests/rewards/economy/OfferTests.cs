/*
 * Checks the windows that offer gold or energy, the energy box and the rating prompt, each in a
 * game booted by EconomyPlay. A test opens its window from the hub, by code or by a refused level
 * start, then taps a button and compares the player's resources with those read beforehand.
 * Whether the account is privileged decides the video offers: a privileged one is paid at once, an
 * ordinary one gets a toast and no reward.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;

namespace Skidlight.Game.Tests.rewards.economy;

public sealed class OfferTests
{
    const WindowName Offer = WindowName.GoldAndEnergyWindow;

    /// <summary>
    /// Any type other than gold is read as energy, so extend this before passing a third resource.
    /// </summary>
    static int Count(EconomyPlay play, ResourcesType type) =>
        type == ResourcesType.Gold ? play.Player.Gold : play.Player.Energy;

    [Theory]
    // the hub's button, the resource, the amount on level 1, whether the account is privileged
    [InlineData("Btn-Add-Gold", ResourcesType.Gold, 160, true)]
    [InlineData("Btn-Add-Energy", ResourcesType.Energy, 12, true)]
    [InlineData("Btn-Add-Gold", ResourcesType.Gold, 160, false)]
    [InlineData("Btn-Add-Energy", ResourcesType.Energy, 12, false)]
    public void The_offer_grants_its_amount_to_a_privileged_account_and_toasts_not_ready_to_an_ordinary_one(
        string button,
        ResourcesType type,
        int amount,
        bool privileged
    )
    {
        using var play = new EconomyPlay(privileged);
        play.OpenFromHub(button, Offer);
        Assert.Equal(Invariant.Text(amount), EconomyPlay.Named(Offer, "Count").GetComponent<Text>()!.Value);
        // One window serves both resources and shows the icon of the one on offer.
        Assert.Equal(type == ResourcesType.Gold, EconomyPlay.Showing(Offer, "Gold"));
        var before = Count(play, type);
        play.Tap(Offer, "Btn_Video");
        play.Game.RunSeconds(0.5f);
        // With 160 on offer, a privileged account gains 160 and an ordinary one 0. The next two
        // checks go together: a paid offer gives way to the reward window, a refused one stays
        // open.
        Assert.Equal(before + (privileged ? amount : 0), Count(play, type));
        Assert.Equal(privileged, RoadPlayer.Shows(WindowName.CommonRewardWindow));
        Assert.Equal(!privileged, RoadPlayer.Shows(Offer));
        Assert.Equal(privileged ? null : L.G(1047), EconomyPlay.Toast());
    }

    [Fact]
    public void The_energy_box_adds_33_without_a_cap_once_and_its_hub_button_goes()
    {
        using var play = new EconomyPlay(privileged: true);
        // Compared as a difference, so the full 33 must arrive whatever the energy was before.
        var before = play.Player.Energy;
        play.OpenFromHub("Energy66", WindowName.EnergyBoxWindow);
        play.Tap(WindowName.EnergyBoxWindow, "Btn_Video");
        play.Game.RunSeconds(0.5f);
        Assert.Equal(before + 33, play.Player.Energy);
        Assert.True(play.Player.CurEnergyBoxGet);
        Assert.False(EconomyPlay.Showing(WindowName.StickWindow, "Energy66"));
        Assert.True(RoadPlayer.Shows(WindowName.CommonRewardWindow));
    }

    [Theory]
    [InlineData("https://example.org/store", new[] { "https://example.org/store" })]
    [InlineData("", new string[0])]
    [InlineData("file:///etc/passwd", new string[0])]
    public void Either_button_of_the_rating_prompt_opens_the_store_page_when_one_is_set_and_closes_it(
        string page,
        string[] opened
    )
    {
        using var play = new EconomyPlay(pages: new Dictionary<string, string> { ["store"] = page });
        foreach (var button in new[] { "ButtonLeft", "ButtonRight" })
        {
            // Opened anew for each button, since either one closes the prompt.
            RoadPlayer.Windows.OpenWindow(WindowName.JumpStoreWindow);
            play.Game.RunSeconds(0.5f);
            play.Tap(WindowName.JumpStoreWindow, button);
            play.Game.RunSeconds(0.5f);
            Assert.False(RoadPlayer.Shows(WindowName.JumpStoreWindow));
        }
        // Both buttons lead to the page, so a page that is set is expected twice. An empty page or
        // a file address is expected to open nothing, yet the prompt still closes.
        Assert.Equal(opened.Concat(opened), ((HeadlessHost)play.Game.App.Host).OpenedUrls);
    }

    [Fact]
    public void Starting_a_level_short_of_energy_opens_the_energy_offer_and_spends_nothing()
    {
        using var play = new EconomyPlay();
        var player = play.Player;
        // A fresh record's regeneration stamp lies in 1970, which would refill the energy at once.
        player.LastGetEneryTimeStamp = GameTools.GetTimeStampBySecond();
        // Adds a negative amount to land on exactly 2: from 12, for example, it adds -10.
        player.AddRes((int)ResourcesType.Energy, 2 - player.Energy);
        var gold = player.Gold;
        play.Game.Tap(WindowName.BattleWindow, "Scroll/Content/Cell0/Top/Unlock");
        play.Game.RunUntil(() => RoadPlayer.Shows(Offer), 2, "the energy offer opens");
        Assert.True(EconomyPlay.Showing(Offer, "Energy"));
        Assert.False(EconomyPlay.Showing(Offer, "Gold"));
        Assert.Equal("12", EconomyPlay.Named(Offer, "Count").GetComponent<Text>()!.Value);
        Assert.Equal(2, player.Energy);
        Assert.Equal(gold, player.Gold);
        // The refusal comes before the pre-level pop-up, which must not have opened.
        Assert.False(RoadPlayer.Shows(WindowName.LevelStartWindow));
    }
}
