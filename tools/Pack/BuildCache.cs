using System.Collections.Concurrent;
using System.Security.Cryptography;
using System.Text;
using System.Xml.Linq;

namespace Pack;

/// <summary>Keeps rendered pictures and sounds under a hash of their source and of the code that rendered them.</summary>
public sealed class BuildCache(string folder, string ownSources)
{
    readonly ConcurrentDictionary<string, string> mCodeOf = new();
    readonly ConcurrentDictionary<string, bool> mUsed = new();

    /// <param name="renderer">The folder of this tool that holds the rendering code.</param>
    public List<ArchiveEntry> Get(string renderer, string key, XElement source, Func<string, XElement, List<ArchiveEntry>> render)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(mCodeOf.GetOrAdd(renderer, ReadCode) + key + source));
        var file = Path.Combine(Directory.CreateDirectory(folder).FullName, Convert.ToHexString(hash));
        mUsed[file] = true;
        if (File.Exists(file) && Archive.Read(File.ReadAllBytes(file), "") is { } kept) return kept;

        var entries = render(key, source);
        File.WriteAllBytes(file, Archive.Write(entries, ""));
        return entries;
    }

    public void DropUnused()
    {
        foreach (var file in Directory.CreateDirectory(folder).GetFiles().Where(file => !mUsed.ContainsKey(file.FullName))) file.Delete();
    }

    string ReadCode(string renderer) =>
        string.Concat(Directory.GetFiles(Path.Combine(ownSources, renderer)).Order(StringComparer.Ordinal).Select(File.ReadAllText));
}
