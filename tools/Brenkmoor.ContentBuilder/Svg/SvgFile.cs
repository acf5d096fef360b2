/*
 * Loads an SVG file and reduces its names to their local parts, so that lookups by plain names
 * such as "href" find them. Broken XML is reported as a ContentException with its line.
 */
using System.Xml;
using System.Xml.Linq;

namespace Brenkmoor.ContentBuilder.Svg;

/// <summary>An SVG file as it is written, without XML namespaces and comments. It is never changed.</summary>
public sealed record SvgFile(string Path, XElement Root)
{
    public static SvgFile Read(string path)
    {
        try
        {
            // The line numbers are kept for SvgSource, which records where each script begins.
            var root = XElement.Load(path, LoadOptions.SetLineInfo);
            root.DescendantNodes().OfType<XComment>().Remove();
            foreach (var element in root.DescendantsAndSelf())
            {
                // Renaming the element in place keeps its line number.
                element.Name = element.Name.LocalName;
                element.ReplaceAttributes(element.Attributes()
                    .Where(attribute => !attribute.IsNamespaceDeclaration)
                    .Select(attribute => new XAttribute(attribute.Name.LocalName, attribute.Value)));
            }

            return new(path, root);
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.Message, error.LineNumber);
        }
    }
}
