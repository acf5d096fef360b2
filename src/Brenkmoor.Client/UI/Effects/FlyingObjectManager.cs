namespace Brenkmoor.Client.UI;

/// <summary>Lets a reward burst out of its button and stream into the top bar.</summary>
public sealed class FlyingObjectManager : MonoSingleton<FlyingObjectManager>
{
    private const float WideScreenShape = 0.5625f;
    private const float IconSize = 72;

    private readonly PoolGameObject _poolGameObject = new();
    private bool _isInitialized;

    public FlyingObjectManager() => _poolGameObject.SetPoolParent(Add(new Canvas(UiLayer.Effects).Untouchable()));

    /// <summary>Where tokens fly to. The top bar sets it.</summary>
    public Node? CoinBar { get; set; }

    /// <summary>A second call gives a cancelled task.</summary>
    public Task Load()
    {
        var loaded = _isInitialized ? Task.FromCanceled(new CancellationToken(canceled: true)) : Task.CompletedTask;
        _isInitialized = true;
        return loaded;
    }

    /// <param name="callback">Runs when the first token arrives.</param>
    public void FlymKVX(Vector2 fromPosition, int quantity, float duration, Action? callback)
    {
        var item = GameDataManager.Instance.GetItemInfo(GameItemKey.mKVX)!;
        var to = CoinBar.OrNull()?.WorldPosition ?? fromPosition;
        FlyItem(item.ID, () => Image(item.Template).Size(IconSize).At(Anchor.Center), quantity, isVibrate: true,
            callback, canJump: true, fromPosition, to, duration, scaleSize: 1);
    }

    /// <summary>Flies copies of a template between two world positions.</summary>
    public void FlyItem(
        string itemID, Func<Widget> item, int quantity, bool isVibrate, Action? callback, bool canJump,
        Vector2 from, Vector2 to, float duration, float scaleSize)
    {
        if (!_isInitialized)
        {
            return;
        }

        _poolGameObject.AddPrefab(itemID, item);
        var burst = canJump ? 1 / Game.Screen.Aspect / WideScreenShape / 0.75f : 0;
        for (var i = 0; i < quantity; i++)
        {
            var icon = (Widget)_poolGameObject.Get(itemID)!;
            (icon.Alpha, icon.Scale, icon.Active) = (1, new Vector2(scaleSize), true);
            icon.WorldPosition = from;

            // The flight is laid out on the screen, so that it doesn't depend on the camera meanwhile.
            var (sin, cos) = MathF.SinCos(Game.Random.NextSingle() * MathF.Tau);
            var spread = new Vector2(cos, sin) * burst * Sprite.PixelsPerUnit;
            var isFirst = i == 0;
            icon.TweenSequence()
                .Append(icon.TweenMove(icon.Position + spread, duration * 0.35f).SetEase(Ease.Linear))
                .AppendInterval(0.5f + (i * 0.05f))
                .Append(icon.TweenMove(icon.Parent!.WorldToLocal(to), duration * 0.65f).SetEase(Ease.Linear))
                .OnComplete(() => Land(itemID, icon, isVibrate, isFirst ? callback : null));
        }
    }

    private void Land(string itemID, Widget icon, bool isVibrate, Action? callback)
    {
        if (isVibrate)
        {
            GameUtility.Vibrate(Haptic.LightImpact);
        }

        _poolGameObject.Collect(itemID, icon);
        Sounds.Play(SoundKey.sfx_sound_coin_collect);
        callback?.Invoke();
    }
}
