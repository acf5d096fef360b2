namespace Brenkmoor.Client.UI;

/// <summary>The picture of an item. A reused one never shows an icon that arrives late for its former item.</summary>
public sealed class ItemIcon : Image
{
    /// <param name="hasToolTip">
    /// Whether holding the icon tells the item's name and where it comes from: wherever it stands for an item, unless it
    /// only passes by in an animation.
    /// </param>
    public ItemIcon(float size, bool hasToolTip = true)
        : base(sprite: null)
    {
        Size = new Vector2(size);
        if (hasToolTip)
        {
            AddComponent(new ToolTip());
        }
    }

    /// <summary>Empty while no item is shown.</summary>
    public string CodeName { get; private set; } = "";

    public void Show(string codeName, PartType partType)
    {
        if (codeName != CodeName)
        {
            (CodeName, Sprite) = (codeName, null);
        }

        Get<ToolTip>()?.DescribeItem(codeName);
        AssetLoader.Instance.DownloadIconImage(this, codeName, partType, () => CodeName == codeName);
    }

    public void Clear() => Show("", PartType.NONE);
}
