namespace Brenkmoor.Client.World;

/// <summary>
/// Drives the camera over the farm: fits it, keeps it inside the map, pans with inertia, zooms and focuses.
/// </summary>
public sealed class MapCamera : Node
{
    /// <summary>The closest resting view.</summary>
    public const float MinZoom = 3;

    /// <summary>How far a zoom may pass either end of its range before it springs back.</summary>
    public const float DeltaZoom = 0.3f;

    private const int MaxLandCanView = 3;

    /// <summary>The share of a glide's speed that is left after a second.</summary>
    private const float DecelerationRate = 0.135f;
    private const float SpringSeconds = 0.25f;
    private const float FocusSize = 3.6f;
    private const float FocusLift = 0.8f;
    private const float FocusSeconds = 0.2f;

    /// <summary>A wider window shows more to the sides, rather than cutting off the top and bottom of a land.</summary>
    private const float WidestFit = Canvas.DesignWidth / Canvas.DesignHeight;

    /// <summary>
    /// The cells of road that the fitted view leaves out on either side of the land. A neighbouring land begins where
    /// the road ends, and the rim of a field on its edge would peek in as a sliver.
    /// </summary>
    private const float FitInset = 0.1f;

    private readonly Camera _camera = Game.Camera;
    private Rect? _bounds;
    private Rect _island;
    private float _fitSize;
    private bool _isActiveCamera;
    private bool _dragging;
    private Vector2 _velocity;
    private Vector2 _prevPosition;
    private Vector2 _startPosition;
    private Tween? _tweenCameraZoom;
    private Tween? _tweenFocus;
    private (Vector2 Point, Vector2 PositionBefore, float SizeBefore)? _focus;

    /// <summary>The camera of the farm scene; null in any other.</summary>
    public static MapCamera? Instance => Game.Shared<Slot>().Camera.OrNull();

    /// <summary>The widest resting view.</summary>
    public float MaxZoom { get; private set; }

    private bool IsActive => _isActiveCamera && _bounds is not null;

    /// <summary>The width of the view at the size that the scene starts with, in world units.</summary>
    public float GetWidthView() => Camera.DefaultSize * 2 * _camera.Aspect;

    public void BeginMoveCamera(Vector2 point)
    {
        if (IsActive)
        {
            (_startPosition, _dragging, _velocity) = (point, true, default);
        }
    }

    /// <summary>Points are seen through the moving camera, so this keeps the start point under the pointer.</summary>
    public void MoveCamera(Vector2 point)
    {
        if (IsActive && _dragging)
        {
            SetPosition(_camera.Position + _startPosition - point);
        }
    }

    public void EndMoveCamera() => _dragging = false;

    /// <param name="increment">Positive zooms in.</param>
    public void ZoomCamera(float increment)
    {
        if (IsActive)
        {
            _tweenCameraZoom?.Kill();
            SetSize(Math.Clamp(_camera.Size - increment, MinZoom - DeltaZoom, MaxZoom + DeltaZoom));
        }
    }

    public void EndZoomCamera()
    {
        _tweenCameraZoom?.Kill();
        if (_bounds is not null && _focus is null && Resting(_camera.Size) != _camera.Size)
        {
            _tweenCameraZoom = this.TweenValue(_camera.Size, Resting(_camera.Size), SpringSeconds, SetSize);
        }
    }

    public void FocusCameraToBuilding(Vector2 point)
    {
        SetActive(false);
        var (position, size) = (_camera.Position, _camera.Size);

        // The view to come back to is the resting one, not some moment of a movement that is still under way.
        FinishTweens();
        _focus = (point, _focus?.PositionBefore ?? _camera.Position, _focus?.SizeBefore ?? _camera.Size);
        (_camera.Position, _camera.Size) = (position, size);
        GlideTo(FocusPosition(point), FocusSize);
    }

    public void LoseFocusCameraToBuilding()
    {
        SetActive(true);
        if (_focus is var (_, position, size))
        {
            _focus = null;
            GlideTo(position, size);
        }
    }

    /// <summary>Brings a point of the map to the middle of the view, as far as the island allows.</summary>
    public void MoveCameraToLand(Vector2 point)
    {
        FinishTweens();
        _velocity = default;
        SetPosition(OnIsland(point, _camera.Size));
    }

    /// <summary>Glides the least way that brings a part of the screen into another, as far as the map allows.</summary>
    /// <param name="area">In screen points, as the view is now.</param>
    public void Reveal(Rect area, Rect room)
    {
        var shift = new Vector2(
            Shift(area.X, area.MaxX, room.X, room.MaxX), Shift(area.Y, area.MaxY, room.Y, room.MaxY));
        if (shift != default)
        {
            var position = _camera.Position + (new Vector2(-shift.X, shift.Y) / _camera.PixelsPerUnit);
            GlideTo(CameraInBounds(position, _camera.Size), _camera.Size);
        }

        // Screen points run down, and a part that is too large is centred.
        static float Shift(float min, float max, float roomMin, float roomMax) =>
            max - min > roomMax - roomMin ? (roomMin + roomMax - min - max) / 2
            : min < roomMin ? roomMin - min
            : max > roomMax ? roomMax - max
            : 0;
    }

    /// <summary>The nearest position from which a view of this size shows nothing beyond the map.</summary>
    public Vector2 CameraInBounds(Vector2 position, float size)
    {
        var half = new Vector2(size * _camera.Aspect, size);
        return _bounds is { } map ? Vector2.Min(Vector2.Max(position, map.Min + half), map.Max - half) : position;
    }

    protected override void OnCreated()
    {
        Game.Shared<Slot>().Camera = this;
        _camera.Background = LandArtData.Sea;
        Game.Screen.Resized += Refit;
    }

    protected override void OnStart()
    {
        this.Listen(MessageKey.TileManager.UpdateTileForCamera, OnTilesUpdated);
        this.Listen(MessageKey.DetectInput.FocusBuilding, FocusCameraToBuilding);
        this.Listen(MessageKey.DetectInput.LoseFocusBuilding, LoseFocusCameraToBuilding);
        this.Listen(MessageKey.DetectInput.MoveCameraToLand, MoveCameraToLand);
        this.Listen(MessageKey.Camera.MoveToBuilding, point => GlideTo(OnIsland(point, _camera.Size), _camera.Size));
        this.Listen(MessageKey.DragZoomCamera.Active, SetActive);
    }

    protected override void OnLateUpdate()
    {
        var seconds = Game.Time.UnscaledDelta;
        if (_dragging && seconds > 0)
        {
            var measured = (_camera.Position - _prevPosition) / seconds;
            _velocity = Vector2.Lerp(_velocity, measured, Math.Min(seconds * 10, 1));
        }
        else if (_velocity != default)
        {
            _velocity *= MathF.Pow(DecelerationRate, seconds);
            _velocity = new(Moving(_velocity.X), Moving(_velocity.Y));
            SetPosition(_camera.Position + (_velocity * seconds));
        }

        _prevPosition = _camera.Position;

        static float Moving(float speed) => Math.Abs(speed) < 1 ? 0 : speed;
    }

    protected override void OnDestroyed()
    {
        Game.Screen.Resized -= Refit;
        if (Instance is null)
        {
            (_camera.Position, _camera.Size) = (default, Camera.DefaultSize);
        }
    }

    private void OnTilesUpdated(Rect map, Rect island)
    {
        (_bounds, _island) = (map, island);
        InitCamera();
        _camera.Size = _fitSize;
        SetPosition(Vector2.Zero);
        SetActive(true);
        MessageSystem.TriggerEvent(MessageKey.DetectInput.ActiveDetectInput, true);
    }

    private void InitCamera()
    {
        var garden = GameController.Instance.Data.Garden;
        var map = _bounds.GetValueOrDefault();
        var widest = garden.Lands.Count < 3 ? garden.Col + 6 : (garden.Col * MaxLandCanView) + 2;
        var wholeMap = Math.Min(map.Width / _camera.Aspect, map.Height) / 2;
        _fitSize = SizeShowing(garden.Col + 2 - (2 * FitInset));
        MaxZoom = Math.Max(Math.Max(_fitSize, MinZoom), Math.Min(SizeShowing(widest), wholeMap) - DeltaZoom);

        float SizeShowing(float cells) => cells * LandGrid.CellSize / 2 / Math.Min(_camera.Aspect, WidestFit);
    }

    /// <summary>Keeps the player's zoom, relative to the fitted view, in a window of another shape.</summary>
    private void Refit()
    {
        if (_bounds is null)
        {
            return;
        }

        FinishTweens();
        var oldFit = _fitSize;
        InitCamera();
        if (_focus is var (point, position, size))
        {
            size = Resting(size * _fitSize / oldFit);
            _focus = (point, CameraInBounds(position, size), size);
            _camera.Position = FocusPosition(point);
        }
        else
        {
            SetSize(Resting(_camera.Size * _fitSize / oldFit));
        }
    }

    private void SetActive(bool isActive)
    {
        _isActiveCamera = isActive;
        if (!isActive)
        {
            (_dragging, _velocity) = (false, default);
        }
    }

    private float Resting(float size) => Math.Clamp(size, MinZoom, MaxZoom);

    /// <summary>
    /// The position nearest a point from which a view of this size shows no water beyond the island's shores, or, where
    /// the view is the larger, as much on either side.
    /// </summary>
    private Vector2 OnIsland(Vector2 point, float size)
    {
        var half = new Vector2(size * _camera.Aspect, size);
        var along = new Vector2(
            Along(point.X, _island.X, _island.MaxX, half.X), Along(point.Y, _island.Y, _island.MaxY, half.Y));
        return CameraInBounds(along, size);

        static float Along(float point, float min, float max, float half) =>
            max - min > 2 * half ? Math.Clamp(point, min + half, max - half) : (min + max) / 2;
    }

    private Vector2 FocusPosition(Vector2 point) => CameraInBounds(point, FocusSize) - new Vector2(0, FocusLift);

    private void SetPosition(Vector2 position) => _camera.Position = CameraInBounds(position, _camera.Size);

    private void SetSize(float size)
    {
        _camera.Size = size;
        SetPosition(_camera.Position);
    }

    private void GlideTo(Vector2 position, float size)
    {
        var (fromPosition, fromSize) = (_camera.Position, _camera.Size);
        _tweenFocus?.Kill();
        _tweenFocus = this.TweenValue(0, 1, FocusSeconds, progress =>
        {
            _camera.Position = Vector2.Lerp(fromPosition, position, progress);
            _camera.Size = float.Lerp(fromSize, size, progress);
        });
    }

    private void FinishTweens() => this.KillTweens(complete: true);

    private sealed class Slot
    {
        public MapCamera? Camera { get; set; }
    }
}
