/*
 * Plays the mailbox through a signed-in player: reading, claiming and deleting letters, switching
 * tabs, and letting letters expire. Letters are posted on the server in `prepare` or `OnServer`,
 * and time is moved with `SkipTime` so that a day's countdown can be tested at once. Several tests
 * hold back or replace the server's replies to look at the client while it waits. In those cases
 * they check that touches are blocked only for as long as an answer is pending.
 */
using Brenkmoor.Client.Screens.Production;
using Brenkmoor.Client.Screens.Social;
using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;
using Brenkmoor.Protocol;

namespace Brenkmoor.Play.Tests.Screens;

public sealed class MailboxTests
{
    private const string Welcome = "Welcome to Brenkmoor";
    private const string Repairs = "The moor road is open again";

    [Theory]
    [MemberData(nameof(Windows.All), MemberType = typeof(Windows))]
    public void A_letter_is_read_claimed_and_deleted(int width, int height, string language, string suffix)
    {
        // The posted letter comes on top of what the grand farm already holds: six unread in all,
        // three of them in the tab opened below.
        using var player = Player.SignedIn(
            FarmKind.Grand, width, height, language, prepare: farm => farm.Post(Letter.Fair));
        var mail = player.Text(LocalizeKey.Main_Button_Mail);
        var balance = player.Data.MainPlayer.mKVX;
        player.Label("6", player.Named("mail"));
        player.Tap(mail);
        player.Tap(player.Text(LocalizeKey.Mail_Toggle_New_And_Update));
        var tab = player.Find<TabButton>(each => each.IsOn);
        player.Label("3", tab);

        player.Tap<MailItem>();
        var panel = player.Find<PanelDetailMail>();
        player.Label("2", tab);
        // The reward amounts in the order shown. The first, 500, is the one added to the balance
        // when the letter is claimed.
        Assert.Equal(["500", "120", "9", "2", "4"], player.All<RewardMailItem>().SelectMany(player.TextsIn));
        player.DoesNotSee(player.Text(LocalizeKey.Days), panel);
        player.Picture($"mail-detail{suffix}");

        player.Tap(player.Text(LocalizeKey.Mail_Button_Claim_Mail));
        Assert.Equal(balance + 500, player.Data.MainPlayer.mKVX);
        // Escape must leave the letter open at this point, and as the same panel. Its own close
        // button is what shuts it.
        player.PressKey(Key.Escape);
        Assert.Same(panel, player.Find<PanelDetailMail>());
        player.Tap<CloseButton>(panel);
        Assert.Empty(player.All<PanelDetailMail>());
        player.Picture($"mail{suffix}");

        player.Tap<MailItem>();
        // With the replies held back, the row must already be gone when only the tap has happened.
        // The list does not wait for the server to confirm a deletion.
        player.HoldingReplies(() =>
        {
            player.Tap(player.Text(LocalizeKey.Mail_Button_Delete_Mail));
            Assert.Equal(2, player.All<MailItem>().Count);
        });
        player.PressKey(Key.Escape);
        // Six became five when the letter was read. Deleting it changes nothing more, because a
        // letter that has been read no longer counts.
        player.Label("5", player.Named("mail"));
        player.Tap(mail);
        // `tab` was found before the mailbox was closed, so this also requires that the reopened
        // popup remembers the chosen tab.
        Assert.True(tab.IsOn);
        Assert.Equal(2, player.All<MailItem>().Count);
    }

    [Fact]
    public void A_whole_tab_is_claimed_and_deleted_even_when_that_brings_a_level()
    {
        using var player = Player.SignedIn(prepare: farm => farm.Post(Letter.Fair));
        player.Tap("Mail");
        player.Tap("News");

        player.Tap("Claim all");
        // The claimed experience brings a new level, whose window has to be dismissed before the
        // mailbox can be used again.
        player.Tap(player.Text(LocalizeKey.LevelUp_Button_Continue));
        // `Assert.All` passes on an empty list; the count of two after "No" shows that there were
        // rows to check.
        Assert.All(player.All<MailItem>(), row => Assert.True(row.MailData.IsClaim));

        player.Tap("Delete all");
        player.Tap("No");
        Assert.Equal(2, player.All<MailItem>().Count);
        player.Tap("Delete all");
        player.Tap("Yes");
        player.Sees("No letters here");
        Assert.Equal(["News"], player.TextsIn(player.Find<TabButton>(tab => tab.IsOn)));
        player.Picture("mail-empty");

        // On an empty tab, choosing it again, claiming and deleting must all be settled by the
        // client, so the number of requests may not rise.
        var sent = player.RequestsSent;
        player.Tap("News");
        player.Tap("Claim all");
        player.Sees("There is nothing to claim.");
        player.Tap("Delete all");
        player.WaitFor("There is no mail to delete.");
        Assert.Equal(sent, player.RequestsSent);
        player.Tap<CloseButton>();
        // One unread letter remains, in a tab that deleting the news did not touch.
        player.Label("1", player.Named("mail"));
    }

    [Fact]
    public void A_long_list_stays_where_it_was_while_a_letter_is_read()
    {
        using var player = Player.SignedIn(prepare: farm =>
            Enumerable.Range(0, 12).ToList().ForEach(_ => farm.Post(Letter.Fair)));
        player.Tap("Mail");
        player.Tap("News");
        player.Scroll(player.All<MailItem>()[1], notches: -40);
        // The ids are sorted, so this compares which letters are in view and not their order.
        // `ToList` fixes the first reading before a letter is opened.
        IEnumerable<string> InView() => player.All<MailItem>().Select(row => row.MailData.Id).Order();
        var before = InView().ToList();

        player.Tap<MailItem>();
        player.Tap<CloseButton>(player.Find<PanelDetailMail>());

        Assert.Equal(before, InView());
    }

    [Fact]
    public void An_open_letter_counts_down_and_closes_when_it_expires()
    {
        using var player = Player.SignedIn(prepare: farm => farm.Post(Letter.Repairs));
        player.Tap("Mail");
        player.DoesNotSee("left");
        player.Tap("System");
        player.Sees("23 hours left");

        // The letter has just under 24 hours, shown as 23. Taking off 23 hours 19 minutes leaves
        // between 40 and 41 minutes, so the 41 minutes skipped later are enough to pass its end.
        player.SkipTime(new TimeSpan(23, 19, 0));
        player.Sees("40 minutes left");
        player.Tap(Repairs);
        player.Sees("40 minutes left", player.Find<PanelDetailMail>());

        player.SkipTime(TimeSpan.FromMinutes(41));
        // The title must vanish from both the list and the open panel. Changing the tab afterwards
        // shows that no leftover panel is in the way.
        player.DoesNotSee(Repairs);
        player.Tap("General");
        player.Sees(Welcome);
    }

    [Fact]
    public void An_expiry_asks_for_the_list_once_even_if_the_letter_stays_in_it()
    {
        using var player = Player.SignedIn();
        player.Tap("Mail");
        player.Tap("News");
        var lists = 0;

        // As with a server whose clock is behind.
        player.Find<PopupMail>().Listen(MessageKey.Mail.MailList, mail =>
        {
            lists++;
            // Each list that arrives is made to contain letters that have already expired. If
            // expiry alone triggered a request, every answer would cause the next one without end.
            mail[Client.State.MailType.GENERAL].ForEach(letter => letter.ExpireTime = 1);
        });
        player.Tap("General");
        player.Wait(5);

        // One list for choosing the tab and one for the expiry. A loop would have pushed the count
        // higher during the five seconds.
        Assert.Equal(2, lists);
        player.Tap<CloseButton>();
    }

    [Fact]
    public void A_tab_whose_list_is_refused_frees_the_game_and_shows_no_other_tab_s_letters()
    {
        using var player = Player.SignedIn();
        player.Tap("Mail");
        player.Sees(Welcome);
        // The mail list is swapped for a plain message, so the tab never gets its letters. The
        // client still has to lift its touch block and clear the previous tab's rows.
        player.Rewriting(
            message => message.Cmd == CommandKey.MAIL ? Player.Toast("Not now") : message,
            () => player.Tap("News"));

        Assert.False(PopupManager.Instance.IsBlockTouch());
        player.DoesNotSee(Welcome);
        player.Sees("No letters here");
        player.Tap("General");
        player.Sees(Welcome);
    }

    [Fact]
    public void Nothing_closes_while_a_tap_waits_for_its_popup()
    {
        using var player = Player.SignedIn();
        player.Tap("Mail");
        player.Tap(Welcome);
        var letter = player.Find<PanelDetailMail>();
        // The tap on the experience bar has asked for a popup whose data is still held back.
        // Escape in that gap must not close the letter underneath.
        player.HoldingReplies(() =>
        {
            player.Tap(player.Find<BarUserExp>());
            player.PressKey(Key.Escape);
            Assert.Same(letter, player.Find<PanelDetailMail>());
            Assert.True(PopupManager.Instance.IsBlockTouch());
        });

        player.Find<PopupLevelInfo>(popup => popup.IsOpen);
        Assert.False(PopupManager.Instance.IsBlockTouch());
    }

    [Fact]
    public void An_open_letter_stays_while_the_mailbox_waits_for_a_list_that_another_letter_s_expiry_asked_for()
    {
        using var player = Player.SignedIn(prepare: farm => farm.Post(Letter.Repairs));
        // The two letters are posted an hour apart and so expire an hour apart. After a further 22
        // hours 50 minutes the older has 9 minutes left and the newer a little over one hour.
        player.SkipTime(TimeSpan.FromHours(1));
        player.OnServer(farm => farm.Post(Letter.Repairs));
        player.Tap("Mail");
        player.Tap("System");
        player.SkipTime(new TimeSpan(22, 50, 0));
        player.Sees("09 minutes left");
        // The later expiry identifies the newer letter. Its id is kept, not its row, so that it
        // can still be recognised once a fresh list has arrived.
        var newer = player.All<MailItem>().MaxBy(row => row.MailData.ExpireTime)!.MailData.Id;
        player.Tap(player.All<MailItem>().Single(row => row.MailData.Id == newer));
        var letter = player.Find<PanelDetailMail>();
        player.Sees("01 hours left", letter);

        player.HoldingReplies(() =>
        {
            // Ten minutes carry the older letter past its end, which makes the mailbox ask for a
            // new list. That answer is held back, so the block and the open letter can be checked
            // in between.
            player.SkipTime(TimeSpan.FromMinutes(10));
            Assert.True(PopupManager.Instance.IsBlockTouch());
            player.PressKey(Key.Escape);
            Assert.Same(letter, player.Find<PanelDetailMail>());
        });

        Assert.False(PopupManager.Instance.IsBlockTouch());
        player.Tap<CloseButton>(letter);
        Assert.Equal(newer, Assert.Single(player.All<MailItem>()).MailData.Id);
    }
}
