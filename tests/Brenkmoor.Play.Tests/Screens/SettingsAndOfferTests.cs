/*
 * Covers the settings window, referral codes, and the gift and offer popups of a farm owner. The
 * tests check not only the screen but also the simulated platform around the game: its clipboard,
 * the links it was asked to open and the sounds it played. Links and clipboard are read from
 * `Game.Platform`, so no browser is needed. The referral test runs two players side by side, a
 * host and a neighbour who enters the host's code.
 */
using Brenkmoor.Client.Characters;
using Brenkmoor.Client.Screens.Social;
using Brenkmoor.Engine.Audio;
using External.UI;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class SettingsAndOfferTests
{
    [Fact]
    public void Sound_music_and_language_switch_at_once_and_survive_a_restart()
    {
        using var player = Player.SignedIn();
        // Only a source with a clip longer than 30 counts, so short effects such as a button's
        // click are not taken for music.
        bool PlaysMusic() => SoundManager.Instance.FindAll<AudioSource>()
            .Any(source => source is { IsPlaying: true, Clip.Length: > 30 });
        player.TapNamed("settings");
        player.Picture("settings");
        Assert.True(PlaysMusic());

        player.TapNamed("music");
        player.TapNamed("sound");
        Assert.False(PlaysMusic());
        player.Tap("Tiếng Việt");
        player.Tap("Yes");
        player.Sees("Đăng xuất");
        player.Picture("settings-vi");

        player.Relaunch();
        var heard = 0;
        // Attached after the relaunch but before signing in, so that a sound played at any point
        // of the sign-in is counted.
        AudioMixer.Current.Played += _ => heard++;
        player.SignIn();
        player.TapNamed("settings");
        player.Sees("Đăng xuất");
        // `heard` must be zero and both switches off: the saved choice has to apply from the
        // start, not only once the settings are opened.
        Assert.Equal((0, false), (heard, player.All<XToggle>().Any(toggle => toggle.IsOn)));

        player.TapNamed("music");
        Assert.True(PlaysMusic());
    }

    [Fact]
    public void A_referral_code_is_copied_and_submitted_and_its_gift_flies_to_the_bar()
    {
        using var host = Player.SignedIn();
        host.TapNamed("settings");
        host.TapNamed("copy");
        // The code is taken from the clipboard and then looked for on the host's screen, which
        // ties what was copied to what is shown.
        var code = host.Game.Platform.Clipboard;
        host.Sees(code);

        using var guest = host.Neighbour("Barnaby");
        var tokens = guest.Data.MainPlayer.mKVX;
        guest.TapNamed("settings");
        var sent = guest.RequestsSent;
        // The field is still empty, so the button must not send anything.
        guest.Tap("Send");
        Assert.Equal(sent, guest.RequestsSent);

        guest.Fill(guest.Find<TextField>(), "NOBODY");
        guest.Tap("Send");
        guest.Find<ToastMessageUI>();
        guest.Wait(2);
        guest.Fill(guest.Find<TextField>(), code);
        guest.Tap("Send");
        // The invitation is shown only after the gift has been claimed, even though the code has
        // already been accepted.
        guest.DoesNotSee("Invited by");
        // Escape must not cost the player the gift: "Claim" is still there to be tapped
        // afterwards.
        guest.PressKey(Key.Escape);
        guest.Picture("referral-gift");

        guest.Tap("Claim");
        Assert.NotEmpty(guest.All<Image>(FlyingObjectManager.Instance));
        guest.Wait(2);
        Assert.IsType<PopupSetting>(PopupManager.Instance.CurrentPopupShowing());
        guest.Sees($"Invited by {host.Name}");
        guest.Sees(Formats.Number(tokens + 100));
    }

    [Fact]
    public void A_grand_farms_owner_claims_the_gift_and_the_payback_and_opens_an_offer()
    {
        // The login popups are switched on here because the gift and the payback are what this
        // test claims, one after the other.
        using var player = Player.SignedIn(FarmKind.Grand, loginPopups: true);
        var tokens = player.Data.MainPlayer.mKVX;

        player.Tap("Claim", player.Find<PopupGift>());
        player.Wait(2);
        player.Picture("payback");
        player.Tap("Claim", player.Find<PopupPayBack>());
        player.Wait(2);
        // 150 from the gift and 1500 from the payback, on top of the balance read before either
        // was claimed.
        Assert.Equal(tokens + 150 + 1500, player.Data.MainPlayer.mKVX);

        player.Tap("How to earn");
        player.Picture("offers");
        player.Tap("Upgrade");
        player.Picture("offers-upgrade");
        player.Tap("Special offer");
        player.Tap("Not now");
        // Choosing the offer only asks a question. After "Not now" no link may have been opened;
        // the first comes from the later visit.
        Assert.Empty(player.Game.Platform.OpenedLinks);

        player.TapNamed("offers");
        player.Tap("See the offer");
        Assert.Equal("example.com", Assert.Single(player.Game.Platform.OpenedLinks).Host);

        player.OnServer(farm => farm.State.SeesWebShop = false);
        player.TapNamed("offers");
        player.TapNamed("collection");
        player.Wait(5);
        player.Picture("collection");
        // Copied into a list before the page is turned. The check below needs just one card that
        // was not on the first page.
        var firstPage = player.All<BrenkanCharacterUI>().Select(card => card.PeopleCode).ToList();
        player.Tap("Hire");
        player.TapNamed("next");
        player.Wait(1);
        Assert.Equal(2, player.Game.Platform.OpenedLinks.Count);
        Assert.Contains(player.All<BrenkanCharacterUI>(), card => !firstPage.Contains(card.PeopleCode));

        player.Tap("Friends");
        player.Sees(player.Text(LocalizeKey.Notice_Coming_Soon));
        Assert.Empty(player.All<BrenkanCharacterUI>());
    }

    [Fact]
    public void Only_a_web_link_is_opened_and_ticked_and_logging_out_returns_to_the_form()
    {
        using var player = Player.SignedIn();
        // One address is a web page and the other points to a file. Both buttons are tapped below,
        // but only the web page may reach the platform.
        player.Data.SocialData.UpdateUrlSocialByType(GameConstants.SocialType.YOUTUBE, "https://example.org/films");
        player.Data.SocialData.UpdateUrlSocialByType(GameConstants.SocialType.DISCORD, "file:///etc/passwd");
        player.TapNamed("settings");

        player.TapNamed("films");
        player.TapNamed("talk");
        player.Tap("Feedback");
        player.Tap("Yes");

        player.Sees(player.Text(LocalizeKey.Notice_Coming_Soon));
        Assert.Equal([new Uri("https://example.org/films")], player.Game.Platform.OpenedLinks);
        // A ticked button holds a second image on top of its own, so the count tells whether the
        // tick is there.
        bool IsTicked(string page) => player.All<Image>(player.Named(page)).Count == 2;
        Assert.Equal((true, false), (IsTicked("films"), IsTicked("talk")));

        player.Tap("Log out");
        player.Tap("Yes");
        player.WaitForLoginForm();
    }
}
