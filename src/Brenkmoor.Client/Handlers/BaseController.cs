/*
 * Hands each received message to Process by its command number, where derived controllers add
 * their own handling. Receive turns a missing payload into an empty object, so handlers need not
 * expect null from it.
 */
namespace Brenkmoor.Client.Handlers;

/// <summary>Sees every server message, and routes the commands in its table to their handlers.</summary>
public partial class BaseController(GameData gameData, GameController gameController)
{
    protected readonly GameData _gameData = gameData;
    protected readonly GameController _gameController = gameController;
    protected readonly Dictionary<int, BaseSubController> _subControllers = [];

    public void Receive(XGameMessage message) => Process(message.Cmd, message.Data ?? new XGameObject());

    public virtual void OnConnected(bool isSucess, NetworkManager.DISCONNECT_ERROR error)
    {
    }

    public virtual void OnDisconnected(NetworkManager.DISCONNECT_ERROR error)
    {
    }

    /// <summary>
    /// A command without an entry in the table is ignored.
    /// </summary>
    public virtual void Process(int command, XGameObject go) => _subControllers.GetValueOrDefault(command)?.Process(go);
}
