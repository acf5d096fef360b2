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
        var views = new Views<TView>(parent, create);
        foreach (var item in items)
        {
            fill(views.Next(), item);
        }

        views.HideRest();
    }

    /// <summary>
    /// The same for the indices below a count. Items of a value type are best shown by their index: the first query or
    /// enumerator over a type of the game's own is compiled when it first runs, in the frame in which a popup opens.
    /// </summary>
    public static void ShowEach<TView>(this Node parent, int count, Func<TView> create, Action<TView, int> fill)
        where TView : Node
    {
        var views = new Views<TView>(parent, create);
        for (var i = 0; i < count; i++)
        {
            fill(views.Next(), i);
        }

        views.HideRest();
    }

    /// <summary>A parent's children of a kind, used again in order before any is made.</summary>
    private sealed class Views<TView>(Node parent, Func<TView> create)
        where TView : Node
    {
        private readonly Queue<TView> _spare = new(parent.Children.OfType<TView>());

        public TView Next()
        {
            var view = _spare.TryDequeue(out var kept) ? kept : parent.Add(create());
            view.Active = true;
            return view;
        }

        public void HideRest()
        {
            foreach (var view in _spare)
            {
                view.Active = false;
            }
        }
    }
}
