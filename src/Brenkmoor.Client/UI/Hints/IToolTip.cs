namespace Brenkmoor.Client.UI;

/// <summary>What a tooltip says about the element that is held.</summary>
public interface IToolTip : ISelectable
{
    string GetContent();

    /// <summary>Null or empty for the layout without a title.</summary>
    string? GetTitle();
}
