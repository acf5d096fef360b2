/*
 * Feeds server messages to a connected game and checks what reaches the player and what is sent
 * back. xUnit builds a new instance for each test case, so the wired game is not shared between
 * cases and is disposed of after each one.
 */
namespace Brenkmoor.Client.Tests.Handlers;

public sealed class GeneralControllerTests : IDisposable
{
    private readonly WiredGame _wired = WiredGame.Connected();

    public void Dispose() => _wired.Dispose();

    [Fact]
    public void The_servers_notice_and_input_dialog_are_passed_on()
    {
        var inputs = WiredGame.Hear(MessageKey.PopupMessage.ShowPopupInputMsg);

        _wired.Receive(-3, new XGameObject().WithText(5, "Back soon"));
        _wired.Receive(-14, new XGameObject().WithInt(62, 8).WithText(5, "How many?").WithInt(61, 1));

        Assert.True(_wired.Notices is [{ ID: GameConstants.PopupID.NOTICE, Content: "Back soon", Title: "" }]);
        Assert.Equal([(8, "How many?", 1)], inputs);
    }

    [Fact]
    public void A_yes_or_no_question_is_answered_with_the_players_choice()
    {
        var questions = WiredGame.Hear(MessageKey.PopupMessage.ShowPopupConfirm);
        _wired.Receive(-39, new XGameObject().WithInt(62, 8).WithText(5, "Sure?"));

        var question = Assert.Single(questions);
        // Both answers are given to the same question, and each sends its own request repeating
        // the question's id, 8.
        question.CallbackAccept!();
        question.CallbackDecline!();

        Assert.Equal("Sure?", question.Content);
        Assert.Equal(["-39 62=8 68=True", "-39 62=8 68=False"], _wired.TakeRequests().Describe());
    }

    /// <summary>
    /// Four silences of 18 seconds add up to 72, yet no ping goes out because each message restarts
    /// the wait. A silence of 45 seconds has room for two pings, hence 8.
    /// </summary>
    [Theory]
    [InlineData(18, 0)]
    [InlineData(45, 8)]
    public void Any_message_starts_the_keep_alive_afresh(int secondsBetweenMessages, int pings)
    {
        for (var i = 0; i < 4; i++)
        {
            _wired.Game.Run(secondsBetweenMessages);
            _wired.Receive(4, new XGameObject());
        }

        Assert.Equal(pings, _wired.TakeRequests().Count);
        Assert.True(_wired.Network.IsConnected());
    }

    [Fact]
    public void A_long_suspension_counts_as_one_ping()
    {
        // The clock jumps while the game is not running, so the whole gap is met at once by the
        // short run that follows.
        _wired.Game.Clock.Advance(TimeSpan.FromMinutes(5));
        _wired.Game.Run(2);

        Assert.Equal(["-87"], _wired.TakeRequests().Describe());
        Assert.True(_wired.Network.IsConnected());
    }
}
