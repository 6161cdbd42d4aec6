/*
 * Lists and reads the content sources, and builds XML files out of their includes. ReadXml loads a
 * file with bare names and no comments, then Expand walks it and puts the elements made by
 * Included in place of each Include. Included fills in the parameters of the named file and calls
 * Expand on it in turn, one level deeper. Loaded trees are local to each call, so several files
 * can be read at once.
 */
using System.Text.RegularExpressions;
using System.Xml.Linq;

namespace Pack;

/// <summary>The content sources. Paths are relative to the folder, with forward slashes.</summary>
public sealed partial class ContentFolder(string root)
{
    /// <summary>The root element of a file that is only ever included.</summary>
    public const string Fragment = "Fragment";

    const int DeepestInclude = 16;

    /// <summary>
    /// A file directly in the root has no slash and is left out, so each path starts with a folder
    /// name, which the packer relies on. Ordinal order keeps the list the same on every machine.
    /// </summary>
    public IEnumerable<string> Files => Directory.EnumerateFiles(root, "*", SearchOption.AllDirectories)
        .Select(file => Path.GetRelativePath(root, file).Replace('\\', '/'))
        .Where(path => path.Contains('/') && !Path.GetFileName(path).StartsWith('.'))
        .Order(StringComparer.Ordinal);

    public byte[] ReadBytes(string path) => File.ReadAllBytes(Path.Combine(root, path));

    /// <summary>An XML or SVG file without namespaces and with its includes spliced in.</summary>
    public XElement ReadXml(string path)
    {
        var element = Load(path);
        // A fragment is returned unexpanded, since its parameters only get values where it is
        // included.
        if (element.Name == Fragment) return element;
        // The holder gives the root a parent, so that even a root that is itself an Include can be
        // replaced.
        var holder = new XElement("File", element);
        Expand(holder, 0);
        return holder.Elements().Single();
    }

    [GeneratedRegex(@"\$\{(\w+)\}")]
    private static partial Regex Parameter();

    XElement Load(string path)
    {
        var element = XElement.Load(Path.Combine(root, path));
        foreach (var descendant in element.DescendantsAndSelf())
        {
            descendant.Name = descendant.Name.LocalName;
            // A default namespace left here would contradict the bare names when the element is
            // written as text.
            descendant.Attribute("xmlns")?.Remove();
        }

        element.DescendantNodes().OfType<XComment>().Remove();
        return element;
    }

    void Expand(XElement parent, int depth)
    {
        if (depth > DeepestInclude) throw new ContentException("A file includes itself.");
        // The array is a snapshot, because the loop replaces children. Inner elements go first, so
        // an Include hands over content that is already expanded.
        foreach (var child in parent.Elements().ToArray())
        {
            Expand(child, depth);
            if (child.Name == "Include") child.ReplaceWith(Included(child, depth));
        }
    }

    XElement[] Included(XElement include, int depth)
    {
        var source = include.Text("src");
        var path = source.EndsWith(".svg") ? source : $"{source}.xml";
        if (!File.Exists(Path.Combine(root, path))) throw new ContentException($"There is no file {path} to include.");
        var loaded = Load(path);
        var fragment = loaded.Name == Fragment ? loaded : new XElement(Fragment, loaded);
        // The fragment's root attributes declare the parameters and their defaults. With size="10"
        // there and size="20" on the Include, ${size} becomes 20.
        var parameters = fragment.Attributes().ToDictionary(
            declared => declared.Name.LocalName, declared => include.Attribute(declared.Name)?.Value ?? declared.Value);
        foreach (var attribute in fragment.Descendants().Attributes()) attribute.Value = Filled(attribute.Value);
        foreach (var text in fragment.DescendantNodes().OfType<XText>()) text.Value = Filled(text.Value);

        // The given nodes go in after the filling, so this fragment's parameters do not apply to
        // them.
        var place = fragment.Descendants("Children").FirstOrDefault();
        place?.ReplaceWith(include.Nodes());
        Expand(fragment, depth + 1);

        // Without a Children element, the given elements are appended to the first one, which also
        // takes the undeclared attributes.
        var first = fragment.Elements().First();
        if (place == null) first.Add(include.Elements());
        foreach (var given in include.Attributes().Where(given => given.Name != "src" && !parameters.ContainsKey(given.Name.LocalName)))
            first.SetAttributeValue(given.Name, given.Value);
        return [.. fragment.Elements()];

        string Filled(string text) => Parameter().Replace(text, match =>
            parameters.GetValueOrDefault(match.Groups[1].Value) ?? throw new ContentException($"{path} does not declare {match.Value}."));
    }
}
