namespace Brenkmoor.Client.UI;

/// <summary>What screens keep doing with the children of a node.</summary>
public static class NodeExtensions
{
    public static void HideChildren(this Node parent)
    {
        foreach (var child in parent.Children.ToList())
        {
            child.Active = false;
        }
    }

    /// <summary>
    /// Shows one child for each item and hides the rest. Children are made only when there are too few, and kept.
    /// </summary>
    public static void ShowEach<TView, TItem>(
        this Node parent, IEnumerable<TItem> items, Func<TView> create, Action<TView, TItem> fill)
        where TView : Node
    {
        var spare = new Queue<TView>(parent.Children.OfType<TView>());
        foreach (var item in items)
        {
            var view = spare.TryDequeue(out var kept) ? kept : parent.Add(create());
            view.Active = true;
            fill(view, item);
        }

        foreach (var view in spare)
        {
            view.Active = false;
        }
    }
}
