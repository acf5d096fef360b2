/*
 * Draws one slot of the machine's queue and plays the fall of the ingredients into it. UpdateData
 * shows a job at once, while UpdateDataWithAnim first starts the drop and keeps the product hidden
 * until the drop is over. The _dropping field links the two: it holds the list now falling, and a
 * drop that finds another list there, or null, stops. UpdateSpine has to choose the figure, pot or
 * robot.
 */
namespace Brenkmoor.Client.Screens.Production;

/// <summary>One job slot on a machine's belt: a pot or a little robot, with the product that it is to make.</summary>
public sealed class QueueSlotItemUI : Widget
{
    private const float RobotScale = 0.8f;
    private const float DropHeight = 100;
    private const float DropSeconds = 0.5f;
    /// <summary>
    /// Half of DropSeconds, so a second ingredient sets off while the first is halfway through its
    /// time.
    /// </summary>
    private const int DropIntervalMs = 250;

    private readonly SkeletonGraphic _spine = new();
    private readonly ItemIcon _imgProduct = new(84);
    private readonly PoolGameObject _poolMaterial = new();

    /// <summary>The ingredients that are dropping; a slot that is filled anew lets go of them.</summary>
    private List<RequirementItemData>? _dropping;

    public QueueSlotItemUI()
    {
        Size = new Vector2(136, 148);
        Add(_spine.At(Anchor.Bottom));
        // The product rides on the figure's ITEM bone, and so moves with its animations.
        Add(_imgProduct.At(Anchor.Center).With(new BoneFollower(_spine, "ITEM")));
        _poolMaterial.SetPoolParent(Add(Overlay().Size(0).At(Anchor.Bottom, y: 84)));
        _poolMaterial.AddPrefab(() => new ItemIcon(64).At(Anchor.Center));
    }

    /// <summary>-1 while the slot is free.</summary>
    public int ItemID { get; private set; } = -1;

    public void UpdateSpine(bool isRobot)
    {
        var figure = Game.Content.Skeleton(isRobot ? "ui/job_robot" : "ui/job_food");
        // The skeleton is only set when the figure changes, so a refresh doesn't disturb the one
        // that is playing.
        if (_spine.Skeleton.Data != figure)
        {
            _spine.Skeleton.Data = figure;
            _spine.Scale = new Vector2(isRobot ? RobotScale : 1);
        }
    }

    public void ResetUI()
    {
        // Besides emptying the slot, setting _dropping to null below ends a drop that is still
        // under way.
        _spine.Track.Keep("idle");
        _imgProduct.Clear();
        (ItemID, _dropping) = (-1, null);
    }

    public void UpdateData(int itemID, string codeName, PartType partType)
    {
        ItemID = itemID;
        if (itemID == -1)
        {
            ResetUI();
            return;
        }

        // While ingredients fall the product stays invisible, and the end of the drop reveals it.
        _imgProduct.Alpha = _dropping is null ? 1 : 0;
        _imgProduct.Show(codeName, partType);
    }

    public void UpdateDataWithAnim(
        int itemID, string codeName, PartType partType, List<RequirementItemData> requirements)
    {
        // Comes before UpdateData, as it sets _dropping before its first wait, and UpdateData
        // reads that to hide the product.
        DoAnimDropMaterial(requirements).Forget();
        UpdateData(itemID, codeName, partType);
    }

    public void PlayAnimProducing() => _spine.Track.Keep("produce");

    public void PlayAnimCollect() => _spine.Track.Keep("collect");

    /// <summary>The product has jumped out, and the figure stays as it is.</summary>
    public void HideProduct() => _imgProduct.Alpha = 0;

    private async Task DoAnimDropMaterial(List<RequirementItemData> requirements)
    {
        _dropping = requirements;
        // One icon falls for each piece: needs of 2 and 1 give three drops, at 0, 250 and 500 ms,
        // and the product appears at about 750 ms.
        foreach (var material in requirements.SelectMany(need => Enumerable.Repeat(need, need.RequireQuantity)))
        {
            Drop(material);
            await Delay(DropIntervalMs);
            if (_dropping != requirements)
            {
                return;
            }
        }

        (_imgProduct.Alpha, _dropping) = (1, null);
    }

    private void Drop(RequirementItemData material)
    {
        var icon = _poolMaterial.Get<ItemIcon>()!;
        // Tweens left from an earlier use are ended before the icon is placed, or they would go on
        // moving it.
        icon.KillTweens(complete: true);
        (icon.Active, icon.Alpha, icon.AnchoredPosition) = (true, 0, new Vector2(0, DropHeight));
        icon.Show(material.CodeName, material.PartType);
        icon.TweenAnchoredMoveY(0, DropSeconds);
        // The fade lasts as long as the fall, so its end is the landing, when the icon goes back
        // to the pool.
        icon.TweenFade(1, DropSeconds).OnComplete(() =>
        {
            icon.Clear();
            _poolMaterial.Collect(icon);
        });
    }
}
