namespace Brenkmoor.Client.Startup;

/// <summary>The overlay that hides a scene while it is being built, with a tip to read meanwhile.</summary>
public sealed class LoadingScene : Canvas
{
    private readonly LoadingTips _loadingTips = LoadingTips.LoadAsset();
    private readonly Landscape _spineSplash = new();
    private readonly Logo _spineLogo = new();
    private readonly Label _tipContent = Label(Theme.Light);

    public LoadingScene()
        : base(UiLayer.Loading) => this.Blocking().Holding(
        Landscape.Sky(),
        _spineSplash.Hidden(),
        _spineLogo.Hidden(),
        new StatusBar(Theme.Spinner(StatusBar.IconSize), _tipContent).Hidden());

    public void EnableCanvas() => Active = Enabled = true;

    public void DisableCanvas() => Active = Enabled = false;

    /// <summary>Ends the plain sky that covers the first frames of the launch.</summary>
    public async Task Init()
    {
        await NextFrame();
        DisableCanvas();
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
