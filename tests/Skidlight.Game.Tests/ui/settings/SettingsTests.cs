/*
 * Plays a headless game and checks the account id and the privacy button in the settings popup.
 * Both tests open the popup from the hub's settings button. They differ in whether the play is
 * given a privacy page address, which decides if the button shows.
 */
using Skidlight.Engine;
using Skidlight.Game.Tests.foundation.launch;
using Skidlight.Game.Tests.rewards.economy;

namespace Skidlight.Game.Tests.ui.settings;

public sealed class SettingsTests
{
    const WindowName Settings = WindowName.SettingPopupWindow;

    [Fact]
    public void The_whole_id_shows_beside_the_privacy_button_which_reads_its_text_and_opens_the_page()
    {
        using var play = new EconomyPlay(
            pages: new Dictionary<string, string> { ["privacy"] = "https://example.org/privacy" }
        );
        play.OpenFromHub("Btn-Setting", Settings);
        var openId = AccountManager.Instance.CurOpenId;
        Assert.NotEmpty(openId);
        var id = EconomyPlay.Named(Settings, "IDText");
        var text = id.GetComponent<Text>()!;
        // The line holds every character of the id, and none of them lies outside it or under the button.
        var glyphs = text.Layout.Glyphs;
        // The prefix counts too: an id of 10 characters needs 13 glyphs. Fewer would mean that
        // part of the line was cut off.
        Assert.Equal(("ID:" + openId).Length, glyphs.Count);
        var width = id.RectTransform!.Size.X;
        // X is the glyph's left edge, so its own width comes off the upper bound to keep the right
        // edge inside the line.
        Assert.All(glyphs, g => Assert.InRange(g.Local.X, 0, width - g.Local.Width));
        var button = EconomyPlay.Named(Settings, "BtnCopy");
        Assert.True(id.RectTransform.WorldRect.Max.X <= button.RectTransform!.WorldRect.Min.X);
        Assert.Equal(L.G(TextIds.SettingsPrivacy), button.GetComponentsInChildren<Text>(true).Single().Value);

        play.Tap(Settings, "BtnCopy");
        // The whole list is compared, so one tap must open the page exactly once.
        Assert.Equal(["https://example.org/privacy"], ((HeadlessHost)play.Game.App.Host).OpenedUrls);
    }

    [Fact]
    public void Without_a_privacy_page_the_id_shows_and_no_button_offers_a_page()
    {
        using var play = new EconomyPlay();
        play.OpenFromHub("Btn-Setting", Settings);
        Assert.True(EconomyPlay.Showing(Settings, "IDText"));
        Assert.False(EconomyPlay.Showing(Settings, "BtnCopy"));
    }
}
