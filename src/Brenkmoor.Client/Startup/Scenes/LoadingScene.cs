namespace Brenkmoor.Client.Startup;

/// <summary>The overlay that hides a scene while it is being built, with a tip to read meanwhile.</summary>
public sealed class LoadingScene : Canvas
{
    private readonly LoadingTips _loadingTips = LoadingTips.LoadAsset();
    private readonly Label _tipContent = Label(Theme.Light);

    public LoadingScene()
        : base(UiLayer.Loading) => this.Blocking().Holding(
        Landscape.Sky(),
        new StatusBar(Theme.Spinner(StatusBar.IconSize), _tipContent).Hidden());

    public void EnableCanvas() => Active = Enabled = true;

    public void DisableCanvas() => Active = Enabled = false;

    /// <summary>Ends the plain sky that covers the first frames of the launch.</summary>
    public async Task Init()
    {
        await NextFrame();
        DisableCanvas();

        // The picture and the logo go behind the tip only now: their rigs are still being read while the game is
        // built, and the splash, which shows them first, has them read by its first frame.
        Add(new Landscape()).SiblingIndex = 1;
        Add(new Logo()).SiblingIndex = 2;
        foreach (var child in Children)
        {
            child.Active = true;
        }
    }

    public void ShowStip()
    {
        if (_loadingTips.In(GameDataManager.Instance.Data.Settings.CurrentLanguageCode) is [_, ..] tips)
        {
            _tipContent.Text = tips[Game.Random.Next(tips.Count)];
        }
    }
}
