using static Brenkmoor.Client.Net.NetworkManager;
using PopupID = Brenkmoor.Client.State.GameConstants.PopupID;

namespace Brenkmoor.Client.Tests.State;

public sealed class GameControllerTests : IDisposable
{
    private readonly WiredGame _wired = WiredGame.LoggedIn();

    public void Dispose() => _wired.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(-0.005, 1)]
    [InlineData(124.7, 125)]
    [InlineData(-3600, 0)]
    public void A_tick_carries_the_whole_seconds_of_wall_time_and_never_fewer_than_none(double jump, int expected)
    {
        var ticks = WiredGame.Hear(MessageKey.GameTime.Tick);
        _wired.Game.RunUntil(() => ticks.Count == 1);

        _wired.Game.Clock.AdjustTime(_wired.Game.Clock.GetUtcNow().AddSeconds(jump));
        _wired.Game.RunUntil(() => ticks.Count == 3);

        Assert.Equal([1, expected, 1], ticks);
    }

    [Fact]
    public void A_change_of_the_local_hour_moves_neither_the_clock_nor_a_crop()
    {
        var ticks = WiredGame.Hear(MessageKey.GameTime.Tick);
        _wired.Receive(-2, Replies.Garden(Replies.Field(3, Replies.Plot(5, 600, 600))));

        _wired.Game.Clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("summer", TimeSpan.FromHours(1), "", ""));
        _wired.Game.Run(2);

        Assert.Equal([1, 1], ticks);
        Assert.InRange(((FieldAreaData)_wired.Data.Garden.FindArea(1, 3)!).Plants[0].TimeRemain, 597, 599);
    }

    [Fact]
    public void The_clock_outlives_a_listener_that_throws()
    {
        MessageSystem.StartListening(MessageKey.GameTime.Tick, _ => throw new InvalidOperationException());

        Assert.Equal(3, _wired.Game.TakeExceptions(() => _wired.Game.Run(3)).Count);
    }

    [Theory]
    [InlineData(1.5, true)]
    [InlineData(2.5, false)]
    public void A_loss_soon_after_coming_back_logs_out_without_a_notice(double secondsSinceFocus, bool silently)
    {
        MessageSystem.TriggerEvent(MessageKey.Utils.CheckApplicationFocusStatus, true);
        _wired.Game.Run(secondsSinceFocus);

        _wired.Peer.HangUp();
        _wired.AwaitLoss();
        _wired.Game.Run(0.6);

        Assert.Equal(silently, !_wired.Data.IsLogin);
        Assert.Equal(silently ? [("NewLoginScene", false)] : [], _wired.Scenes);
        Assert.Equal(silently ? [] : [LocalizationManager.GetString("Error_Text_Disconnect")],
            _wired.Notices.Select(notice => notice.Content));
    }

    [Theory]
    [InlineData("en", DISCONNECT_TYPE.OUT_OF_PING, "The server stopped answering. Please try again.")]
    [InlineData("vi", DISCONNECT_TYPE.OUT_OF_PING, "Máy chủ không còn phản hồi. Vui lòng thử lại.")]
    [InlineData("vi", DISCONNECT_TYPE.NONE, "Không liên lạc được với máy chủ. Vui lòng thử lại.")]
    public void A_lost_connection_is_told_in_the_players_language(
        string language, DISCONNECT_TYPE type, string content)
    {
        GameDataManager.Instance.SetCurrentLanguage(language);

        GameController.Instance.OnDisconnected(DISCONNECT_ERROR.NO_CONNECT, type);

        var notice = Assert.Single(_wired.Notices);
        Assert.Equal((PopupID.DISCONNECT, content), (notice.ID, notice.Content));
    }

    [Theory]
    [InlineData(PopupID.LOGIN_FAIL, true)]
    [InlineData(PopupID.RELOAD, true)]
    [InlineData(PopupID.NOTICE, false)]
    public void Some_notices_end_the_session_half_a_second_after_their_button(PopupID notice, bool ends)
    {
        MessageSystem.TriggerEvent(MessageKey.PopupMessage.NoticeOK, notice);
        _wired.Game.Run(0.4);
        Assert.Empty(_wired.Scenes);
        _wired.Game.Run(0.2);

        Assert.Equal((!ends, !ends), (_wired.Data.IsLogin, _wired.Network.IsConnected()));
        Assert.Equal(ends ? [("NewLoginScene", false)] : [], _wired.Scenes);
        Assert.Empty(_wired.Notices);
    }

    [Fact]
    public void Logout_clears_the_offers_and_the_login_record_in_its_file()
    {
        var store = SaveDataManager.Instance;
        var loading = WiredGame.Hear(MessageKey.SceneManager.ShowLoading);
        var login = store.GetData<AuthenticateSaveData>()!;
        (login.Type, login.OpenID) = (LoginType.GOOGLE, "id");
        store.Save(typeof(AuthenticateSaveData));
        _wired.Data.Offer.GetOfferData(OfferType.SPECIAL);

        GameController.Instance.Logout();

        store.Load(typeof(AuthenticateSaveData));
        Assert.True(store.GetData<AuthenticateSaveData>() is { Type: LoginType.NONE, OpenID: "" });
        Assert.Empty(_wired.Data.Offer.ListOffer);
        Assert.Single(loading);
    }
}
