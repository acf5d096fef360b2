namespace Brenkmoor.Engine.Drawing;

/// <summary>Makes all visuals from its node down sort as one thing, standing at the node's position.</summary>
public sealed class SortingGroup : Component
{
    /// <inheritdoc cref="Visual.SortingOrder"/>
    public int SortingOrder { get; set; }

    /// <summary>Multiplies the tint of every visual in the group.</summary>
    public Color Tint { get; set; } = Color.White;
}
