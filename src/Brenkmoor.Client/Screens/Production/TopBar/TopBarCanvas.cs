namespace Brenkmoor.Client.Screens.Production;

/// <summary>The row of level, energy and tokens, which outlives the scenes. It decides which of them show.</summary>
public sealed class TopBarCanvas : Canvas
{
    /// <summary>The row ends above the ribbon of the tallest dialog.</summary>
    private const float RowHeight = 84;

    private readonly BarUserExp _barUserExp = new();
    private readonly BarUserRumo _barUsermKVX = new();
    private readonly Row _spendables;
    private TopBarType _option;
    private bool _isEditing;
    private bool _isAllAwaited;

    public TopBarCanvas()
        : base(UiLayer.TopBar)
    {
        // Energy comes and goes with the tokens: the popups that spend the one spend the other.
        _spendables = Row(gap: 24, new BarUserEnergy().Width(320), _barUsermKVX.Width(340));
        Add(Row(_barUserExp.Width(400), Spacer(), _spendables).Padded(24, 0).Height(RowHeight).Along(Anchor.Top));
        ShowBars();
    }

    /// <summary>Which of the experience bar and the token bar are shown.</summary>
    public enum TopBarType
    {
        None = 0,
        Exp = 1,
        Gold = 2,
        All = 3,
    }

    /// <summary>Both bars come back only once the last popup has closed.</summary>
    public void ShowOption(TopBarType type)
    {
        _isAllAwaited = type == TopBarType.All && PopupManager.Instance.CurrentPopupShowing() is not null;
        if (!_isAllAwaited)
        {
            _option = type;
        }

        ShowBars();
    }

    protected override void OnCreated()
    {
        this.Listen(MessageKey.SceneManager.LoadSceneComplete, OnSceneLoaded);
        this.Listen(MessageKey.PopupMessage.ShowSettingTopBar, ShowOption);
        this.Listen(MessageKey.DetectInput.ActiveEditModeBuilding, ActiveEditMode);

        // Giving up a new building ends the edit mode without the event above.
        this.Listen(MessageKey.Building.CanceBuilding, () => ActiveEditMode(false));
    }

    protected override void OnStart() => FlyingObjectManager.Instance.CoinBar = _barUsermKVX.Icon;

    protected override void OnUpdate()
    {
        // The last to close may be a notice, which doesn't ask for the bars as a farm's popup does.
        if (_isAllAwaited && PopupManager.Instance.CurrentPopupShowing() is null)
        {
            ShowOption(TopBarType.All);
        }
    }

    private void OnSceneLoaded(string sceneName)
    {
        _isEditing = false;
        if (sceneName != SceneKey.NewLoginScene && GameController.Instance.Data.MainPlayer is { } player)
        {
            _barUserExp.ShowAtOnce(player);
            _barUsermKVX.SetData(player.mKVX, player.mKVX);
            ShowOption(TopBarType.All);
        }
    }

    private void ActiveEditMode(bool isActive)
    {
        _isEditing = isActive;
        ShowOption(TopBarType.All);
    }

    private void ShowBars()
    {
        _barUserExp.Active = !_isEditing && _option is TopBarType.Exp or TopBarType.All;
        _spendables.Active = !_isEditing && _option is TopBarType.Gold or TopBarType.All;
    }
}
