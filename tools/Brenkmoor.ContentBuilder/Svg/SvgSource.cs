using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;
using Brenkmoor.ContentBuilder.Pictures;
using SkiaSharp;

namespace Brenkmoor.ContentBuilder.Svg;

/// <summary>The keyframe text of a file, and the line on which it begins.</summary>
public sealed record Script(string File, int Line, string Text);

/// <summary>An SVG file together with what it inherits, from which self-contained drawings are cut.</summary>
public sealed partial class SvgSource
{
    private const float DefaultScale = 1.5f;
    private const float PropScale = 0.45f;
    private const float PropOutline = 7;
    private static readonly string[] NotInherited = ["id", "data-extends", "data-recolor"];
    private static readonly string[] Viewport = ["viewBox", "width", "height", "x", "y", "version"];

    private readonly Dictionary<string, XElement> _byId = [];
    private readonly List<Dictionary<string, string>> _recolourings = [];
    private readonly List<string> _styles = [];
    private readonly Func<string, XElement?> _findProp;

    /// <param name="shared">The folders' shared definitions, outermost first.</param>
    /// <param name="lineage">The files that this one extends, oldest first, and then the file itself.</param>
    /// <param name="findProp">The drawing from elsewhere that an id stands for, if any.</param>
    public SvgSource(IEnumerable<SvgFile> shared, IReadOnlyList<SvgFile> lineage, Func<string, XElement?> findProp)
    {
        _findProp = findProp;
        Path = lineage[^1].Path;
        foreach (var file in shared)
        {
            TakeDefinitions(file.Root);
            Root.SetAttributeValue("data-scale", file.Root.Text("data-scale") ?? Root.Text("data-scale"));
        }

        foreach (var file in lineage)
        {
            TakeDefinitions(file.Root);
            TakeDrawing(file);
        }
    }

    public string Path { get; }

    /// <summary>The root's attributes and the elements that draw. It is this object's own copy.</summary>
    public XElement Root { get; } = new("svg");

    public List<Script> Scripts { get; } = [];

    /// <summary>Picture pixels to the design pixel.</summary>
    public float Scale => Root.Number("data-scale", DefaultScale);

    public SKRect ViewBox => Root.Box("viewBox")
        ?? (SKRect.Create(Root.Number("width"), Root.Number("height")) is { Width: > 0, Height: > 0 } box
            ? box
            : throw new FormatException("The <svg> element needs a viewBox."));

    /// <summary>The element that a reference such as "#jar" means here.</summary>
    public XElement Resolve(string reference) => Find(Recolour(reference).TrimStart('#'));

    /// <summary>A drawing of just these elements, each with what it inherits from the groups around it.</summary>
    public Drawing Cut(IEnumerable<XElement> elements, SKRect box, float? scale = null)
    {
        var body = new StringBuilder();
        foreach (var element in elements)
        {
            body.Append(Markup(element.Ancestors().Aggregate(new XElement(element), Wrap)));
        }

        var style = Recolour(string.Concat(_styles));
        var markup = $"{new XElement("style", style)}{DefinitionsFor(style + body)}{body}";
        return new Drawing(Path, markup, box, scale ?? Scale);
    }

    /// <summary>This drawing as a definition for another: small, boldly outlined and standing on its origin.</summary>
    public XElement ToProp(string id)
    {
        var body = string.Concat(Root.Elements().Select(Markup));
        var markup = (DefinitionsFor(body) + body).Replace(" class=\"o\"", "");

        // Its own ids must not meet those of the drawing that borrows it.
        foreach (var pattern in new[] { IdPattern(), ReferencePattern() })
        {
            markup = pattern.Replace(markup, match => $"{match.Value}.{id}");
        }

        var place = $"scale({PropScale}) translate({-ViewBox.MidX} {-ViewBox.Bottom})";
        return XElement.Parse($"<g id='{id}' transform='{place}' stroke-width='{PropOutline}'>{markup}</g>");
    }

    /// <summary>Only what is used: drawing is quicker, and a change to a shared file redraws only its users.</summary>
    private string DefinitionsFor(string markup)
    {
        var definitions = new StringBuilder();
        var included = IdsIn(markup).ToHashSet();
        Include(markup);
        return $"<defs>{definitions}</defs>";

        void Include(string text)
        {
            foreach (var id in ReferencePattern().Matches(text).Select(match => match.Groups[1].Value))
            {
                if (included.Add(id))
                {
                    var definition = Markup(Find(id));
                    definitions.Append(definition);
                    included.UnionWith(IdsIn(definition));
                    Include(definition);
                }
            }
        }
    }

    private static IEnumerable<string> IdsIn(string markup) =>
        IdPattern().Matches(markup).Select(match => match.Groups[1].Value);

    private static XElement Wrap(XElement inner, XElement ancestor) => new(
        "g",
        ancestor.Attributes().Where(attribute => attribute.Name.LocalName is var name
            && name != "id" && !name.StartsWith("data-") && !Viewport.Contains(name)),
        inner);

    private XElement Find(string id)
    {
        if (!_byId.ContainsKey(id))
        {
            TakeDefinitions(_findProp(id) ?? throw new FormatException($"Nothing has the id \"{id}\"."));
        }

        return _byId[id];
    }

    private string Markup(XElement element) => Recolour(element.ToString(SaveOptions.DisableFormatting));

    private string Recolour(string text) => _recolourings.Aggregate(text, (before, swaps) =>
        HashWordPattern().Replace(before, match => swaps.GetValueOrDefault(match.Value, match.Value)));

    private void TakeDefinitions(XElement root)
    {
        foreach (var element in root.DescendantsAndSelf())
        {
            if (element.Name == "style")
            {
                _styles.Add(CommentPattern().Replace(element.Value, ""));
            }
            else if (element.Text("id") is { } id)
            {
                _byId[id] = element;
            }
        }
    }

    private void TakeDrawing(SvgFile file)
    {
        foreach (var attribute in file.Root.Attributes().Where(each => !NotInherited.Contains(each.Name.LocalName)))
        {
            Root.SetAttributeValue(attribute.Name, attribute.Value);
        }

        if (file.Root.Words("data-recolor") is [_, ..] swaps)
        {
            _recolourings.Add(swaps.Select(swap => swap.Split('>')).ToDictionary(
                pair => pair[0],
                pair => pair is [['#', ..], var to] ? to : throw new FormatException("data-recolor takes #old>#new."),
                StringComparer.OrdinalIgnoreCase));
        }

        var inherited = Root.Descendants().ToList();
        foreach (var element in file.Root.Elements())
        {
            if (element.Name == "script")
            {
                Scripts.Add(new(file.Path, ((IXmlLineInfo)element).LineNumber, element.Value));
            }
            else if (element.Name.LocalName is not ("defs" or "style" or "title" or "desc" or "metadata"))
            {
                Place(element, inherited);
            }
        }
    }

    private void Place(XElement element, List<XElement> inherited)
    {
        if (inherited.Find(old => Shares(old, "id") || Shares(old, "data-part")) is { Parent: not null } replaced)
        {
            replaced.ReplaceWith(new XElement(element));
            inherited.Remove(replaced);
        }
        else
        {
            Root.Add(new XElement(element));
        }

        bool Shares(XElement old, string name) => element.Text(name) is { } value && value == old.Text(name);
    }

    [GeneratedRegex("""(?:href="|url\(['"]?)#([^"')]+)""")]
    private static partial Regex ReferencePattern();

    [GeneratedRegex(" id=\"([^\"]+)")]
    private static partial Regex IdPattern();

    [GeneratedRegex(@"#[\w-]+")]
    private static partial Regex HashWordPattern();

    [GeneratedRegex(@"/\*.*?\*/", RegexOptions.Singleline)]
    private static partial Regex CommentPattern();
}
