/*
 * Parses SVG text into an XML tree, strips the namespaces from element names and indexes the
 * elements by id, all in the constructor. Callers take an element from Root or Piece and hand it
 * back to ask for its box, border, greatest scale or standalone markup. Those answers are worked
 * out anew from the element's attributes on each call, and measured from its pivot where position
 * matters. Bad markup, numbers or references end in a ContentException that carries the path and a
 * line number.
 */
using System.Globalization;
using System.Text;
using System.Text.RegularExpressions;
using System.Xml;
using System.Xml.Linq;

namespace Cinderwake.Engine.Graphics;

/// <summary>An SVG file read as XML only: its pieces, palettes and declared boxes, and the markup of one piece by itself.</summary>
sealed partial class ArtFile
{
    /// <summary>How far from its pivot a drawing may paint.</summary>
    public const float Reach = 8192;

    readonly string path;
    /// <summary>
    /// Targets of references as well as pieces, at any depth. Palettes are left out, so a palette
    /// may share its id with a drawing.
    /// </summary>
    readonly Dictionary<string, XElement> byId = [];

    public ArtFile(string path, string text)
    {
        this.path = path;
        try
        {
            // Keeps line numbers on the elements, which Error reads back.
            Root = XElement.Parse(text, LoadOptions.SetLineInfo);
        }
        catch (XmlException error)
        {
            throw new ContentException(path, error.LineNumber, error.Message);
        }

        foreach (var element in Root.DescendantsAndSelf())
        {
            // Plain names let lookups such as Elements("g") match whatever namespace the file
            // declares.
            element.Name = element.Name.LocalName;
            if (element.Attribute("id")?.Value is { } id && element.Name != "palette" && !byId.TryAdd(id, element))
                throw Error(element, $"the id '{id}' is used twice");
        }
        // Elements without a namespace cannot be written out under a default xmlns; MarkupOf
        // declares it on its own svg element instead.
        Root.Attribute("xmlns")?.Remove();
    }

    public XElement Root { get; }

    public IEnumerable<string> PieceNames => Root.Elements("g").Attributes("id").Select(id => id.Value);

    /// <summary>
    /// Only a g directly under the root counts as a piece; an id on anything else gives null,
    /// though references still reach it.
    /// </summary>
    public XElement? Piece(string id) => byId.TryGetValue(id, out var piece) && piece.Parent == Root && piece.Name == "g" ? piece : null;

    public ColorSwap? Palette(string id)
    {
        var palette = Root.Descendants("palette").FirstOrDefault(element => element.Attribute("id")?.Value == id);
        try
        {
            return palette == null ? null : ColorSwap.Parse(palette.Value);
        }
        catch (FormatException error)
        {
            throw Error(palette!, error.Message);
        }
    }

    /// <summary>
    /// The box is relative to the pivot: viewBox "0 0 64 64" with data-pivot "32 32" starts at -32,
    /// -32. Null when nothing declares one.
    /// </summary>
    public Rect? BoxOf(XElement element)
    {
        var box = element == Root ? Numbers(Root, "viewBox", 4) : Numbers(element, "data-box", 4) ?? Numbers(Root, "data-box", 4);
        if (box == null && element == Root && Numbers(Root, "width", 1) is [var width] && Numbers(Root, "height", 1) is [var height])
            box = [0, 0, width, height];
        return box == null ? null : new Rect(box[0], box[1], box[2], box[3]).Offset(-PivotOf(element));
    }

    public SpriteBorder BorderOf(XElement element) => Numbers(element, "data-slice", 1, 2, 4) switch
    {
        [var all] => new(all, all, all, all),
        [var x, var y] => new(x, y, x, y),
        [var left, var top, var right, var bottom] => new(left, top, right, bottom),
        _ => default,
    };

    /// <summary>
    /// Missing, zero or negative means no limit.
    /// </summary>
    public float MaxScaleOf(XElement element) => Numbers(element, "data-soft", 1) is [> 0 and var scale] ? scale : float.MaxValue;

    /// <summary>A document with just this element and what it refers to, its pivot in the middle of the page.</summary>
    public string MarkupOf(XElement element)
    {
        // A pivot of 32, 32 gives a shift of 8160, 8160, which lands it at 8192, the middle of a
        // page 16384 wide.
        var shift = new Vector2(Reach) - PivotOf(element);
        var page = new XElement("g", Root.Attributes().Where(IsInherited));
        page.SetAttributeValue("transform", FormattableString.Invariant($"translate({shift.X} {shift.Y})"));
        if (element == Root)
            page.Add(Root.Elements().Where(child => child.Name != "palette"));
        else
            page.Add(new XElement("defs", Root.Descendants("style"), ReferencesOf(element).Select(Unplaced)), Unplaced(element));

        return new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"""<svg xmlns="http://www.w3.org/2000/svg" width="{2 * Reach}" height="{2 * Reach}">""")
            .Append(page.ToString(SaveOptions.DisableFormatting))
            .Append("</svg>")
            .ToString();
    }

    // A piece's own transform only places it on the sheet.
    XElement Unplaced(XElement element) => element.Parent == Root && element.Name == "g"
        ? new XElement("g", element.Attributes().Where(attribute => attribute.Name != "transform"), element.Nodes())
        : element;

    static bool IsInherited(XAttribute attribute) =>
        attribute.IsNamespaceDeclaration || attribute.Name.LocalName is not ("viewBox" or "width" or "height" or "version" or "id");

    /// <summary>
    /// The list grows while it is walked, so references of references are followed, and the
    /// Contains check ends cycles.
    /// </summary>
    IEnumerable<XElement> ReferencesOf(XElement piece)
    {
        List<XElement> found = [piece];
        for (var i = 0; i < found.Count; i++)
            foreach (var attribute in found[i].DescendantsAndSelf().Attributes())
            {
                var id =
                    attribute.Name.LocalName == "href" ? attribute.Value.TrimStart('#') : UrlReference().Match(attribute.Value).Groups[1].Value;
                if (id == "")
                    continue;
                var target = byId.GetValueOrDefault(id) ?? throw Error(attribute.Parent!, $"nothing has the id '{id}'");
                if (!found.Contains(target))
                    found.Add(target);
            }
        // An element nested in another found one is copied along with it; listing it too would
        // repeat its id.
        return found.Where(element => element != piece && !element.Ancestors().Any(found.Contains));
    }

    Vector2 PivotOf(XElement element) => Numbers(element, "data-pivot", 2) is [var x, var y] ? new Vector2(x, y) : Vector2.Zero;

    /// <summary>
    /// Null only when the attribute is absent. "4, 8px" reads as 4 and 8; a word that is no number
    /// becomes NaN and is refused, as is a wrong count.
    /// </summary>
    float[]? Numbers(XElement element, string name, params int[] counts)
    {
        if (element.Attribute(name)?.Value.Replace("px", "").Split([' ', ','], StringSplitOptions.RemoveEmptyEntries) is not { } words)
            return null;

        var numbers =
            words.Select(word => float.TryParse(word, CultureInfo.InvariantCulture, out var number) ? number : float.NaN).ToArray();
        return counts.Contains(numbers.Length) && numbers.All(float.IsFinite)
            ? numbers
            : throw Error(element, $"{name} takes {string.Join(" or ", counts)} numbers");
    }

    ContentException Error(XElement element, string message) => new(path, ((IXmlLineInfo)element).LineNumber, message);

    [GeneratedRegex(@"url\(\s*['""]?#([^)'""\s]+)")]
    private static partial Regex UrlReference();
}
