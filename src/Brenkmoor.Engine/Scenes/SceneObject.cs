using System.Diagnostics.CodeAnalysis;

namespace Brenkmoor.Engine;

/// <summary>
/// What nodes and components share: the lifecycle steps, and waits that end with the object. An object is created
/// when it first joins the scene tree, shown or not; it is started before its first update, once it is shown.
/// </summary>
public abstract class SceneObject
{
    private CancellationTokenSource? _lifetime;
    private bool _isStarted;

    /// <summary>Raised once, after the object's own destruction step.</summary>
    public event Action? Destroyed;

    public bool IsCreated { get; private set; }

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the enabled step to the disabled step.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>
    /// Scaled seconds over which the update may be passed over, because nothing that anyone hears of falls in them.
    /// The object then owes those seconds to whatever it moves, and pays them in its next update or sooner when it is
    /// asked. Zero, as it starts, updates it in every frame.
    /// </summary>
    internal double QuietSeconds { get; set; }

    /// <summary>The scaled seconds of the updates that were passed over.</summary>
    internal double OwedSeconds { get; set; }

    /// <summary>Cancelled when the object is destroyed.</summary>
    public CancellationToken Lifetime => IsDestroyed ? new(canceled: true) : (_lifetime ??= new()).Token;

    protected static Game Game => Game.Current;

    /// <summary>The length of this frame in scaled seconds.</summary>
    protected static float DeltaTime => Game.Time.Delta;

    private protected abstract bool ShouldRun { get; }

    /// <summary>Ends the object at once and for good. Doing so twice is harmless.</summary>
    public abstract void Destroy();

    internal void NotifyFocus(bool hasFocus) => Log.Guard(() => OnFocusChanged(hasFocus));

    internal void NotifyPause(bool isPaused) => Log.Guard(() => OnPauseChanged(isPaused));

    internal void NotifyQuit() => Log.Guard(OnQuit);

    internal void Create()
    {
        if (!IsCreated && !IsDestroyed)
        {
            IsCreated = true;
            Log.Guard(this, static self => self.OnCreated());
        }
    }

    /// <summary>Runs the enabled or the disabled step, if one is due.</summary>
    internal void RefreshRunning()
    {
        var shouldRun = IsCreated && !IsDestroyed && ShouldRun;
        if (IsRunning == shouldRun)
        {
            return;
        }

        IsRunning = shouldRun;
        if (!shouldRun)
        {
            Log.Guard(this, static self => self.OnDisabled());
            return;
        }

        if (!_isStarted)
        {
            Game.Lifecycle.StartSoon(this);
        }

        Log.Guard(this, static self => self.OnEnabled());
    }

    internal void Start()
    {
        if (IsRunning && !_isStarted)
        {
            _isStarted = true;
            Game.Lifecycle.BeginUpdating(this);
            Log.Guard(this, static self => self.OnStart());
        }
    }

    // Without a delegate, as they run for every object in every frame.
    internal void Update()
    {
        try
        {
            OnUpdate();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    internal void LateUpdate()
    {
        try
        {
            OnLateUpdate();
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    protected virtual void OnCreated()
    {
    }

    protected virtual void OnEnabled()
    {
    }

    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnLateUpdate()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Runs only for an object that was created.</summary>
    protected virtual void OnDestroyed()
    {
    }

    protected virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected virtual void OnPauseChanged(bool isPaused)
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <inheritdoc cref="Wait.Delay"/>
    protected FrameWait Delay(int milliseconds, CancellationToken token = default) =>
        Wait.Delay(milliseconds, token).OwnedBy(this);

    protected FrameWait UnscaledDelay(int milliseconds, CancellationToken token = default) =>
        Wait.UnscaledDelay(milliseconds, token).OwnedBy(this);

    protected FrameWait NextFrame(CancellationToken token = default) => Wait.NextFrame(token).OwnedBy(this);

    /// <inheritdoc cref="Wait.EndOfFrame"/>
    protected FrameWait EndOfFrame(CancellationToken token = default) => Wait.EndOfFrame(token).OwnedBy(this);

    /// <inheritdoc cref="Wait.Until"/>
    protected FrameWait Until(Func<bool> condition, CancellationToken token = default) =>
        Wait.Until(condition, token).OwnedBy(this);

    /// <summary>The first half of destruction; false when it has begun before.</summary>
    private protected bool BeginDestroy()
    {
        if (IsDestroyed)
        {
            return false;
        }

        IsDestroyed = true;
        RefreshRunning();
        if (IsCreated)
        {
            Log.Guard(this, static self => self.OnDestroyed());
        }

        Log.Guard(_lifetime, static lifetime => lifetime?.Cancel());
        Log.Guard(Destroyed);
        Destroyed = null;
        return true;
    }
}

/// <summary>Lets a destroyed object read as absent.</summary>
public static class SceneObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is { IsDestroyed: false };

    public static T? OrNull<T>(this T? sceneObject)
        where T : SceneObject => sceneObject.IsAlive() ? sceneObject : null;
}
