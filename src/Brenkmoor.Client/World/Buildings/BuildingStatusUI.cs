/*
 * Shows a framed row of product icons that follows a bone of the building. GenerateItems clears
 * the last row, then ShowItems asks for each sprite and lays the row out once all have come. The
 * icons are kept and used again, so each row has its own cancellation token, which keeps a late
 * sprite of an old row out of the new one.
 */
namespace Brenkmoor.Client.World;

/// <summary>The bubble above a building, with a row of the products that wait to be collected.</summary>
public sealed class BuildingStatusUI : Node
{
    private const string Bone = "ITEM";
    private const float Gap = 0.1f;
    private const float IconSize = 0.8f;
    private const float FrameHeight = 1.06f;

    private readonly SpriteView _imgFrameBG = new(Game.Content.Sprite("farm/bubble")) { Active = false };
    /// <summary>
    /// Grows to the longest row shown so far and never shrinks. An icon's index is its place in the
    /// row, whichever sprite loads first.
    /// </summary>
    private readonly List<SpriteView> _listFinishItem = [];
    private CancellationTokenSource? _cts;

    public BuildingStatusUI(SkeletonView building)
    {
        AddComponent(new SortingGroup { SortingOrder = SortingOrders.Bubble });

        // On the frame, so that a hidden bubble doesn't keep its building posed.
        Add(_imgFrameBG).AddComponent(new BoneFollower(building, Bone));
        _imgFrameBG.AddComponent(new BubbleEffect(scaleDeltaX: 0.03f, scaleDeltaY: 0.05f));
        // The width for one icon, 0.8 + 2 × 0.1 = 1.0, the same as LayOut gives for a count of 1.
        _imgFrameBG.Size = new Vector2(IconSize + (2 * Gap), FrameHeight);
        _imgFrameBG.Add(new SpriteView(Game.Content.Sprite("farm/bubble_tail"))).Position = new(0, -FrameHeight / 2);
    }

    /// <summary>The icons that can be seen, from left to right.</summary>
    public IEnumerable<SpriteView> ShownItems => _listFinishItem.Where(icon => icon.ActiveInHierarchy);

    public bool Covers(Vector2 worldPoint) =>
        _imgFrameBG.ActiveInHierarchy && _imgFrameBG.WorldBounds.Contains(worldPoint);

    /// <summary>Shows the entries, or hides the bubble when there are none.</summary>
    public void GenerateItems(IReadOnlyList<BuildingStatusData> entries)
    {
        // Must come before the new token is made, since it cancels the one in _cts.
        ResetUi();
        if (entries.Count > 0)
        {
            _cts = new CancellationTokenSource();
            ShowItems(entries, _cts.Token).Forget();
        }
    }

    public void ResetUi()
    {
        _cts?.Cancel();
        _cts = null;
        _listFinishItem.ForEach(icon => icon.Active = false);
        _imgFrameBG.Active = false;
    }

    private SpriteView GetFinishItem(int index)
    {
        // Adds at most one icon a call, so indexes must be asked for in order from 0.
        if (index == _listFinishItem.Count)
        {
            _listFinishItem.Add(_imgFrameBG.Add(new SpriteView { Size = new(IconSize), Active = false }));
        }

        return _listFinishItem[index];
    }

    private async Task ShowItems(IReadOnlyList<BuildingStatusData> entries, CancellationToken token)
    {
        _imgFrameBG.Active = true;
        var loaded = 0;
        foreach (var (index, entry) in entries.Index())
        {
            var icon = GetFinishItem(index);
            AssetLoader.Instance.GetAssetWithTypeInBag(entry.PartType, entry.CodeName, sprite =>
            {
                // The icon may by now belong to a newer row or be gone with its building, so the
                // sprite is dropped in either case.
                if (sprite is not null && icon.IsAlive() && !token.IsCancellationRequested)
                {
                    icon.Sprite = sprite;
                    icon.Active = true;
                    loaded++;
                }
            });
        }

        // The row keeps its earlier positions and frame width until the last sprite has been
        // counted.
        await Until(() => loaded == entries.Count, token);
        LayOut(entries.Count);
        Active = true;
    }

    private void LayOut(int count)
    {
        // Positions are measured from the middle of the frame. For two icons the width is 0.1 + 2
        // × 0.9 = 1.9, and they stand at -0.45 and 0.45.
        var width = Gap + (count * (IconSize + Gap));
        _imgFrameBG.Size = new Vector2(width, FrameHeight);
        for (var i = 0; i < count; i++)
        {
            _listFinishItem[i].Position = new(Gap + (i * (IconSize + Gap)) + ((IconSize - width) / 2), 0);
        }
    }

    /// <summary>
    /// Being a record struct, it compares by value, which the machine's Distinct relies on.
    /// </summary>
    public readonly record struct BuildingStatusData(string CodeName, PartType PartType);
}
