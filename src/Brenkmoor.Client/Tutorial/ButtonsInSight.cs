namespace Brenkmoor.Client.Tutorial;

/// <summary>
/// The buttons and words that show beneath the tutorial, on its layer, sorted by what the steward's text may do to them.
/// It hides as little as it can of what the popup on top shows to be read, its words and the cards that hold buttons or
/// fill its lists, then of the popup's other controls, and covers any other button whole or not at all, so that no stub
/// of one peeks out.
/// </summary>
public sealed class ButtonsInSight
{
    public List<Rect> Controls { get; } = [];

    public List<Rect> Cards { get; } = [];

    public List<Rect> Others { get; } = [];

    /// <summary>The title of the popup on top, which names what is open.</summary>
    public List<Rect> Titles { get; } = [];

    /// <summary>The texts of the popup on top that are not on a button, such as its title and the rows of a list.</summary>
    public List<Rect> Words { get; } = [];

    /// <summary>Looks again at what shows beneath a layer of the tutorial.</summary>
    public void Note(Widget layer)
    {
        Controls.Clear();
        Cards.Clear();
        Others.Clear();
        Words.Clear();
        Titles.Clear();
        var popup = PopupManager.Instance.CurrentPopupShowing();
        foreach (var canvas in Game.Current.UI.Canvases)
        {
            if (canvas.SortingOrder >= UiLayer.Tutorial)
            {
                break;
            }

            foreach (var button in canvas.FindAll<Button>())
            {
                // A button as large as the screen, such as the shield that closes a popup, lies beneath all else.
                // Nor is a button that takes no tap, whose looks are all that it has to show.
                var drawn = Drawn(layer, button);
                if (!Shows(button) || !button.Interactable || (drawn.Width >= layer.Width && drawn.Height >= layer.Height))
                {
                    continue;
                }

                var list = popup is null || !button.IsBelow(popup) ? Others
                    : button.FindAbove<ListView>() is not null || button.FindAll<Button>().Skip(1).Any(Shows) ? Cards
                    : Controls;
                list.Add(drawn);
            }
        }

        if (popup is not null)
        {
            Titles.AddRange(popup.FindAll<Image>().Where(image => image.Name == Theme.RibbonName && Shows(image))
                .Select(ribbon => layer.WorldToLocal(ribbon.WorldRect)));
            Words.AddRange(popup.FindAll<Label>()
                .Where(label => label.Text.Length > 0 && label.FindAbove<Button>() is null && Shows(label)
                    && !IsCovered(label, popup))
                .Select(label => layer.WorldToLocal(label.WorldRect)));
        }
    }

    /// <summary>Whether a widget can be seen: not faded out, nor clipped away in a list.</summary>
    private static bool Shows(Widget widget)
    {
        var area = widget.ScreenRect;
        for (var each = widget; each is not null; each = each.Parent as Widget)
        {
            if (each.Alpha <= 0 || (each.ClipsChildren && each != widget && !each.ScreenRect.Overlaps(area)))
            {
                return false;
            }
        }

        return area.Width > 0 && area.Height > 0;
    }

    /// <summary>Whether a picture drawn later within the popup, such as a list that has opened over it, hides a text.</summary>
    private static bool IsCovered(Label label, Node popup)
    {
        var middle = label.WorldRect.Center;
        for (Node each = label; each != popup && each.Parent is { } parent; each = parent)
        {
            for (var i = each.SiblingIndex + 1; i < parent.Children.Count; i++)
            {
                if (parent.Children[i] is Image { Sprite: not null, ActiveInHierarchy: true } cover
                    && cover.WorldRect.Contains(middle) && Shows(cover))
                {
                    return true;
                }
            }
        }

        return false;
    }

    /// <summary>What a button draws, on the layer: a caption may stand out below, a slot may be empty.</summary>
    private static Rect Drawn(Widget layer, Button button)
    {
        var world = button.FindAll<Widget>()
            .Where(part => part is Image { Sprite: not null } or Label { Text.Length: > 0 } && Shows(part))
            .Select(part => part.WorldRect)
            .DefaultIfEmpty(button.WorldRect)
            .Aggregate((all, part) => all.Union(part));
        return layer.WorldToLocal(world);
    }
}
