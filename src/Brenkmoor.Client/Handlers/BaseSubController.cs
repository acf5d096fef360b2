namespace Brenkmoor.Client.Handlers;

/// <summary>Turns the payload of one command into changes of the game state and events on the bus.</summary>
public abstract class BaseSubController(GameData gameData, BaseController baseController, GameController gameController)
{
    protected readonly GameData _gameData = gameData;
    protected readonly BaseController _baseController = baseController;
    protected readonly GameController _gameController = gameController;

    public abstract void Process(XGameObject go);

    protected static void ShowDot(NotificationDotType type, int count) =>
        MessageSystem.TriggerEvent(MessageKey.UI.ShowNotificationDot, type, count);
}
