using static Brenkmoor.Client.State.PlantData;

namespace Brenkmoor.Client.World;

/// <summary>
/// One plot of a crop field: its soil, its crop, the time that is left, and the harvest's little jump.
/// </summary>
public sealed class FarmLandCell : BaseLandCell
{
    private const int NoCrop = -1;
    private const float HarvestScale = 0.33f;

    /// <summary>The height that an icon is drawn at before it is scaled, in world units.</summary>
    private const float HarvestIconSize = 2.4f;

    /// <summary>Around the plot, all that its crop, its sparkle, its time panel and the harvest's jump can cover.</summary>
    private static readonly Rect Reach = Rect.Around(Vector2.Zero, new(LandGrid.CellSize + 4));

    private readonly Sprite _groundReady = Game.Content.Sprite("lands/plots/ready");
    private readonly Sprite _groundBusy = Game.Content.Sprite("lands/plots/busy");
    private readonly SpriteView _ground;
    private readonly SpriteView _icoCrop;
    private readonly SpriteView _sprHarvest;
    private readonly SpriteView _timePanel;
    private readonly WorldText _timeText;
    private readonly RipeSparkle _particleEffect;
    private PlantData _plantData = new() { ID = NoCrop, Phase = PlantPhase.NONE };
    private SkeletonView? _cropSpine;
    private PlantPhase _lastPhase = PlantPhase.NONE;

    /// <summary>The crop whose icon the time panel shows, or is about to.</summary>
    private string? _iconCrop;
    private bool _isHighlight;

    public FarmLandCell()
    {
        _ground = Add(new SpriteView(_groundReady) { SortingOrder = SortingOrders.Soil });
        _particleEffect = Add(new RipeSparkle { Active = false });
        _sprHarvest = Add(new SpriteView { Size = new(HarvestIconSize), Active = false });
        _timePanel = Add(new SpriteView(Game.Content.Sprite("lands/plots/timer")) { Active = false });
        _timePanel.Position = new(0, -0.34f);
        _timePanel.AddComponent(new SortingGroup());
        _icoCrop = _timePanel.Add(new SpriteView { Size = new(0.26f), Position = new(-0.39f, 0), Active = false });
        _timeText = _timePanel.Add(new WorldText("", Theme.Strong.Sized(17))
        {
            IsRich = false,
            Box = new(0.76f, 0.24f),
            Position = new(0.12f, 0),
        });
        ApplySortingOrders();
    }

    /// <summary>A field's plots are most of what a land holds, and off screen the map passes over them whole.</summary>
    public override Rect? SubtreeBounds => Reach;

    /// <summary>What the time panel says; null while it is hidden.</summary>
    public string? ShownTime => _timePanel.Active ? _timeText.Text : null;

    private bool IsEmpty => _plantData.ID == NoCrop;

    private static CropSpineManager Figures => CropSpineManager.Instance;

    /// <summary>From an hour on the minutes are rounded up, so that the time never reads less than it is.</summary>
    public static string FormatTime(long seconds) => seconds switch
    {
        >= 3600 => $"{(seconds + 60) / 3600:00}h {(seconds + 60) / 60 % 60:00}m",
        < 0 => "00m 00s",
        _ => $"{seconds / 60:00}m {seconds % 60:00}s",
    };

    public override void UpdateData(Data data, PlantData? plant = null)
    {
        base.UpdateData(data, plant);
        _plantData = plant ?? _plantData;
        _particleEffect.Active = !IsEmpty && _plantData.Phase == PlantPhase.PHASE_3;
        _sprHarvest.Active = false;
        _ground.Sprite = IsEmpty ? _groundReady : _groundBusy;
        if (IsEmpty)
        {
            return;
        }

        // A crop's phases come one by one from the server's data, and each would ask for the icon that shows already.
        if (_plantData.CodeName != _iconCrop)
        {
            _icoCrop.Active = false;
            _iconCrop = _plantData.CodeName;
            AssetLoader.Instance.GetFieldCropIcon(_iconCrop, ShowIcon);
        }

        if (_plantData.Phase != _lastPhase)
        {
            ShowPhase();
        }
    }

    public void OnTick(int gameSec)
    {
        if (IsEmpty || _plantData.Phase == PlantPhase.NOT_ASSIGN)
        {
            return;
        }

        if (_plantData.Phase != _lastPhase)
        {
            ShowPhase();
        }

        if (_timePanel.Active)
        {
            UpdateTimeText(_plantData.TimeRemain);
        }
    }

    public void OnClick()
    {
        Log.Info($"Click on Plant {_plantData.ID} - Name {_plantData.CodeName} - IDX {_plantData.Index}");
        if (IsEmpty)
        {
            return;
        }

        Sounds.Play(SoundKey.sfx_sound_touch);
        _timePanel.Active = !_timePanel.Active;
        _timeText.Text =
            _plantData.Phase == PlantPhase.NOT_ASSIGN ? _plantData.Name : FormatTime(_plantData.TimeRemain);
    }

    public void PlayBouncingAnimation()
    {
        if (_cropSpine?.IsTweening() == false)
        {
            _cropSpine.TweenPunchScale(new(0.15f), 0.5f);
        }
    }

    public void Hightlight()
    {
        _isHighlight = true;
        ApplySortingOrders();
    }

    public void UnHightlight()
    {
        _isHighlight = false;
        ApplySortingOrders();
    }

    public void UpdateTimeText(long timeRemain) => _timeText.Text = FormatTime(timeRemain);

    public void Harvest()
    {
        _lastPhase = PlantPhase.NONE;
        Sounds.Play(SoundKey.sfx_sound_sicklehit);
        DoAnimationHarvest();
    }

    public void DoAnimationHarvest()
    {
        Figures.CollectCropSpine(_cropSpine);
        _cropSpine = null;
        _particleEffect.Active = _timePanel.Active = false;
        _ground.Sprite = _groundReady;
        _sprHarvest.KillTweens();
        (_sprHarvest.Position, _sprHarvest.Scale, _sprHarvest.Active) = (default, default, true);
        _sprHarvest.TweenSequence()
            .Append(_sprHarvest.TweenScale(HarvestScale, 0.5f))
            .Join(_sprHarvest.TweenJump(new(-0.25f, 0), height: 0.75f, jumps: 2, seconds: 1))
            .AppendInterval(0.5f)
            .AppendCallback(() => _sprHarvest.Active = false);
    }

    private void ShowIcon(Sprite? icon)
    {
        if (icon is not null && !IsDestroyed)
        {
            _icoCrop.Sprite = _sprHarvest.Sprite = icon;
            _icoCrop.Active = true;
        }
    }

    private void ShowPhase()
    {
        var phase = _lastPhase = _plantData.Phase;
        _cropSpine ??= Add(Figures.GetCropSpine());
        _cropSpine.Position = default;
        Figures.UpdateCropPhrase(
            _cropSpine, _plantData.CodeName, phase == PlantPhase.NOT_ASSIGN ? PlantPhase.PHASE_1 : phase);
        ApplySortingOrders();
        _particleEffect.Active = phase == PlantPhase.PHASE_3;
        _timePanel.Active &= phase is not (PlantPhase.PHASE_3 or PlantPhase.NOT_ASSIGN);

        // A hidden panel gets its text when a tap shows it.
        if (_timePanel.Active)
        {
            UpdateTimeText(_plantData.TimeRemain);
        }
    }

    /// <summary>A focused field is one sorting group, inside which the place on the map no longer decides.</summary>
    private void ApplySortingOrders()
    {
        _cropSpine?.SortingOrder = _isHighlight ? 9 - (Col * 3) - Row : SortingOrders.Standing;
        _timePanel.Get<SortingGroup>()!.SortingOrder = _sprHarvest.SortingOrder = _particleEffect.SortingOrder =
            _isHighlight ? SortingOrders.HighlightBubble : SortingOrders.Bubble;
    }
}
