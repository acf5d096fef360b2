namespace Brenkmoor.Engine.UI;

/// <summary>A layer of UI that covers the screen, wherever it is in the scene tree. Its origin is the middle.</summary>
public class Canvas : Widget
{
    public const float DesignWidth = 1920;
    public const float DesignHeight = 1080;

    private readonly Game _game = Game;

    public Canvas(int sortingOrder = 0, params ReadOnlySpan<Node> children)
        : base(children)
    {
        SortingOrder = sortingOrder;
        FitScreen();
        _game.UI.Add(this);
        _game.Screen.Resized += FitScreen;
        Destroyed += () =>
        {
            _game.Screen.Resized -= FitScreen;
            _game.UI.Remove(this);
        };
    }

    /// <summary>Higher is in front; at the same order, the one made later.</summary>
    public int SortingOrder { get; set; }

    /// <summary>When off, the layer is neither drawn nor touched, but what is in it keeps running.</summary>
    public bool Enabled { get; set; } = true;

    /// <summary>
    /// 0 keeps the designed width and 1 the designed height. Null shows at least the designed area in any window.
    /// </summary>
    public float? Match
    {
        get;
        set
        {
            field = value;
            FitScreen();
        }
    }

    /// <summary>Screen pixels to the canvas unit.</summary>
    public float ScaleFactor { get; private set; }

    public override Matrix3x2 LocalMatrix
    {
        get
        {
            var camera = _game.Camera;
            var toWorld = Matrix3x2.CreateScale(ScaleFactor / camera.PixelsPerUnit);
            toWorld.Translation = camera.Position;
            return Matrix3x2.Invert(Parent?.WorldMatrix ?? default, out var toParent) ? toWorld * toParent : toWorld;
        }
    }

    internal Matrix3x2 ToScreen =>
        Matrix3x2.CreateScale(ScaleFactor, -ScaleFactor) with { Translation = _game.Screen.Size / 2 };

    private protected override Widget? LayoutParent => null;

    private void FitScreen()
    {
        var ratio = _game.Screen.Size / new Vector2(DesignWidth, DesignHeight);
        ScaleFactor = Match is { } match
            ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match)
            : Math.Min(ratio.X, ratio.Y);
        Size = _game.Screen.Size / ScaleFactor;
    }
}
