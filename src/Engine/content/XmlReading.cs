using System.Xml;
using System.Xml.Linq;

namespace Engine.Content;

/// <summary>Strict reading of content elements, so that a misspelling is an error and not a silent default.</summary>
public static class XmlReading
{
    /// <summary>Far deeper than any scene is built, and far less than the stack that building takes.</summary>
    const int MostDepth = 64;

    /// <summary>
    /// The element of a text in which nothing stands deeper than <see cref="MostDepth"/>. Reading a scene, and every walk of
    /// the scene it builds, goes down its nodes one call a level, and a file from outside could nest them until the stack
    /// runs out; the elements' reading itself slows with the square of the depth, so the depth is read first.
    /// </summary>
    public static XElement ParseShallow(string text)
    {
        using (var reader = XmlReader.Create(new StringReader(text)))
        {
            while (reader.Read())
            {
                if (reader.NodeType == XmlNodeType.Element && reader.Depth >= MostDepth)
                    throw new ContentException($"<{reader.Name}> stands more than {MostDepth} deep.");
            }
        }

        return XElement.Parse(text);
    }

    public static string Text(this XElement element, string attribute) =>
        element.Attribute(attribute)?.Value ?? throw new ContentException($"<{element.Name}> needs \"{attribute}\".");

    public static T Value<T>(this XElement element, string attribute, T absent) =>
        element.Attribute(attribute) is { } found ? (T)Values.Parse(typeof(T), found.Value) : absent;

    /// <summary>Throws when the element has an attribute or a child that is not listed.</summary>
    public static void Expect(this XElement element, string[]? attributes = null, string[]? children = null)
    {
        if (element.Attributes().FirstOrDefault(found => attributes?.Contains(found.Name.LocalName) != true) is { } attribute)
            throw new ContentException($"<{element.Name}> has no \"{attribute.Name}\".");
        if (element.Elements().FirstOrDefault(found => children?.Contains(found.Name.LocalName) != true) is { } child)
            throw new ContentException($"<{element.Name}> cannot hold <{child.Name}>.");
    }

    /// <summary>The children of the form &lt;Event name="Sound" at="0.5; 1"/&gt;, in order of time.</summary>
    internal static AnimationEvent[] Events(this XElement element) =>
    [
        .. element.Elements("Event")
            .SelectMany(moment => Values.List(moment.Text("at")).Select(time => new AnimationEvent(moment.Text("name"), Values.Float(time))))
            .OrderBy(moment => moment.Time),
    ];
}
