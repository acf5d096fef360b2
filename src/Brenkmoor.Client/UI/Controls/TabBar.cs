namespace Brenkmoor.Client.UI;

/// <summary>Tabs that share a row, of which one is selected; at first, the first.</summary>
public sealed class TabBar : Row
{
    public const float RowHeight = 76;

    /// <summary>How far the tabs reach into the well, so that the selected one covers the well's rim.</summary>
    public const float Overlap = 6;

    private readonly ToggleGroup _group = new();
    private readonly List<TabButton> _tabs = [];
    private bool _isQuiet;

    /// <param name="titles">Localisation keys.</param>
    public TabBar(IEnumerable<string> titles)
        : base(gap: 4)
    {
        Height = RowHeight;
        Padding = new Insets(28, 0);
        foreach (var title in titles)
        {
            AddTab(new TabButton(title));
        }
    }

    /// <summary>Raised with its index when another tab has become the selected one.</summary>
    public event Action<int>? Selected;

    public IReadOnlyList<TabButton> Tabs => _tabs;

    public int SelectedIndex => _tabs.FindIndex(tab => tab.IsOn);

    public TabButton this[int index] => _tabs[index];

    public TabButton AddTab(TabButton tab)
    {
        _tabs.Add(tab);
        tab.Group = _group;
        tab.IsOn = _tabs.Count == 1;
        tab.Changed += isOn =>
        {
            if (isOn && !_isQuiet)
            {
                Selected?.Invoke(_tabs.IndexOf(tab));
            }
        };
        tab.Destroyed += () => _tabs.Remove(tab);
        return Add(tab);
    }

    /// <summary>Selects a tab without raising <see cref="Selected"/>.</summary>
    public void SelectQuietly(int index)
    {
        _isQuiet = true;
        _tabs[index].IsOn = true;
        _isQuiet = false;
    }
}
