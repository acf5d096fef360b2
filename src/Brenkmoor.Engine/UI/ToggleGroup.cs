namespace Brenkmoor.Engine.UI;

/// <summary>
/// Toggles of which at most one is on. The old one reports its off before the new one reports its on.
/// </summary>
public sealed class ToggleGroup
{
    private readonly List<Toggle> _toggles = [];

    public ToggleGroup(params IEnumerable<Toggle> toggles)
    {
        foreach (var toggle in toggles)
        {
            toggle.Group = this;
        }
    }

    public Toggle? Current => _toggles.Find(toggle => toggle is { IsOn: true, IsDestroyed: false });

    internal void Join(Toggle toggle)
    {
        _toggles.Add(toggle);
        if (toggle.IsOn)
        {
            SwitchOffAllBut(toggle);
        }
    }

    internal void Leave(Toggle toggle) => _toggles.Remove(toggle);

    internal void SwitchOffAllBut(Toggle kept)
    {
        _toggles.RemoveAll(toggle => toggle.IsDestroyed);
        foreach (var toggle in _toggles.Where(toggle => toggle != kept).ToList())
        {
            toggle.IsOn = false;
        }
    }
}
