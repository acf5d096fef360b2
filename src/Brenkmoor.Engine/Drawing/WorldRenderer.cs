using System.Runtime.InteropServices;
using Brenkmoor.Engine.UI;

namespace Brenkmoor.Engine.Drawing;

/// <summary>Finds the visuals that are on screen and draws them from back to front.</summary>
internal sealed class WorldRenderer
{
    // One list of children for each sorting group met in this frame; the first is the world's own.
    private readonly List<List<Entry>> _groups = [];
    private int _groupCount;
    private Rect _view;

    public void Draw(Node root, Camera camera, Screen screen, Painter painter)
    {
        _view = camera.View;
        _groupCount = 0;
        var world = OpenGroup();
        Collect(root, Matrix3x2.Identity, world, Color.White);

        // Within the screen the painter leaves out the parts that lie wholly beyond it, such as the limbs and roofs of
        // figures at the edge, rather than handing them to the card.
        painter.PushClip(new(Vector2.Zero, screen.Size), Matrix3x2.Identity);
        DrawGroup(world, camera.WorldToScreenMatrix, painter);
        painter.PopClip();
    }

    private List<Entry> OpenGroup()
    {
        if (_groupCount == _groups.Count)
        {
            _groups.Add([]);
        }

        return _groups[_groupCount++];
    }

    private void Collect(Node node, in Matrix3x2 parentToWorld, List<Entry> siblings, Color tint)
    {
        var toWorld = node.LocalMatrix * parentToWorld;
        if (node.SubtreeBounds is { } area && !area.Transform(toWorld).Overlaps(_view))
        {
            return;
        }

        var sorting = node.HasComponents && node.Get<SortingGroup>() is { Enabled: true } enabled ? enabled : null;
        var members = sorting is null ? siblings : OpenGroup();
        tint *= sorting?.Tint ?? Color.White;

        if (node is Visual visual && visual.Bounds.Transform(toWorld).Overlaps(_view))
        {
            var depth = Depth(members, toWorld);
            members.Add(new(visual.SortingOrder, depth, members.Count, visual, toWorld, tint * visual.Tint));
        }

        // Many of a land's nodes are cells that draw nothing themselves and hold nothing.
        var children = node.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            if (children[i] is { Active: true } child and not Canvas && (child is Visual || child.ChildList.Count > 0))
            {
                Collect(child, toWorld, members, tint);
            }
        }

        if (sorting is not null && members.Count > 0)
        {
            siblings.Add(new(sorting.SortingOrder, Depth(siblings, toWorld), siblings.Count, members));
        }
    }

    private float Depth(List<Entry> group, in Matrix3x2 toWorld) => group == _groups[0] ? -toWorld.M32 : 0;

    private static void DrawGroup(List<Entry> group, in Matrix3x2 worldToScreen, Painter painter)
    {
        var entries = CollectionsMarshal.AsSpan(group);
        entries.Sort();
        foreach (ref readonly var entry in entries)
        {
            if (entry.Item is Visual visual)
            {
                visual.Draw(painter, entry.ToWorld * worldToScreen, entry.Tint);
            }
            else
            {
                DrawGroup((List<Entry>)entry.Item, worldToScreen, painter);
            }
        }

        group.Clear();
    }

    /// <param name="Item">A visual, or the entries of a sorting group.</param>
    private readonly record struct Entry(
        int Order, float Depth, int Index, object Item, Matrix3x2 ToWorld = default, Color Tint = default)
        : IComparable<Entry>
    {
        public int CompareTo(Entry other) => (Order, Depth, Index).CompareTo((other.Order, other.Depth, other.Index));
    }
}
