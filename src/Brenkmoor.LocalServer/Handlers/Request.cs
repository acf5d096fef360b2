using Brenkmoor.LocalServer.Data;
using Brenkmoor.LocalServer.Rules;

namespace Brenkmoor.LocalServer.Handlers;

/// <summary>What a handler works with: the request's values, one player's farm, and that player's ear.</summary>
internal sealed class Request(Exchange exchange, Session session)
{
    private const int ToastInTheMiddle = 1;

    /// <summary>Reaches the options, the accounts and the other players.</summary>
    public Exchange Exchange { get; } = exchange;

    public Session Session { get; } = session;

    public Farm Farm => Exchange.FarmOf(Session.Login!.Id)!;

    private XGameObject Data => Exchange.Message.Data ?? new XGameObject();

    public static XGameMessage ReloadMessage(string text) =>
        new XGameObject().WithInt(DataKey.INT_VALUE, 1).WithText(DataKey.STR_MSG, text).ToMessage(CommandKey.RELOAD);

    public int Int(uint key) => Data.HasInt(key) ? Data.Int(key) : throw Missing(key);

    public long Long(uint key) => Data.HasLong(key) ? Data.Long(key) : throw Missing(key);

    public bool Bool(uint key) => Data.HasBool(key) ? Data.Bool(key) : throw Missing(key);

    public string Text(uint key) => Data.HasText(key) ? Data.Text(key) : throw Missing(key);

    /// <summary>Refuses a number that names no member.</summary>
    public T Enum<T>(uint key)
        where T : struct, Enum => (T)(object)Int(key) is var value && System.Enum.IsDefined(value)
        ? value
        : throw new RefusedException(Refusal.NoSuchThing);

    /// <summary>The building that the request names by land and field.</summary>
    public T Building<T>()
        where T : Building => Farm.Building<T>(Int(DataKey.INT_LAND_ID), Int(DataKey.INT_FIELD_ID));

    /// <summary>The text in the player's language.</summary>
    public string Say(Text text) => text.In(Session.Language);

    /// <summary>Sends under the request's own command.</summary>
    public void Reply(XGameObject payload) => Send(Exchange.Message.Cmd, payload);

    public void Send(int command, XGameObject payload) =>
        Exchange.Queue(Session, payload.ToMessage(command), onlyIfChanged: false);

    public void Toast(Text text) => Send(CommandKey.SHOW_TOAST, new XGameObject()
        .WithText(DataKey.STR_MSG, Say(text))
        .WithInt(DataKey.INT_POSITION, ToastInTheMiddle));

    public void Notice(Text text) =>
        Send(CommandKey.POPUP_MESSAGE, new XGameObject().WithText(DataKey.STR_MSG, Say(text)));

    /// <summary>Shows a notice that leads back to the login screen. The login ends at once, so call it last.</summary>
    public void Reload(Text text)
    {
        Exchange.Queue(Session, ReloadMessage(Say(text)), onlyIfChanged: false);
        Session.Login = null;
    }

    private static InvalidDataException Missing(uint key) => new($"The request lacks key {key}.");
}
