/*
 * Converts the content files, groups them by top folder and writes a bundle for each. Run takes
 * the steps in order: ConvertAll makes the entries, EntriesOf refuses duplicate names, and Check
 * loads the XML assets and records which folders refer to which. Output is written only once these
 * have passed, so a content error leaves the earlier bundles alone. The manifest then lists what
 * each bundle needs, directly or through others.
 */
using System.Text;
using System.Text.Json;
using Tavix.Framework;

namespace Pack;

/// <summary>Turns each content folder into a bundle, checks every reference, and writes the manifest.</summary>
public sealed class Packer(ContentFolder content, BuildCache cache, string output)
{
    const string BuiltIn = "builtin";

    sealed record Source(string Path, List<ArchiveEntry> Entries)
    {
        /// <summary>
        /// The path must hold a slash, or the range throws. This is why the merged languages get
        /// the path "language/".
        /// </summary>
        public string Folder => Path[..Path.IndexOf('/')];
    }

    public void Run(string key)
    {
        var sources = ConvertAll();
        var folders = sources.GroupBy(source => source.Folder).ToDictionary(folder => folder.Key, EntriesOf);
        var dependencies = Check(sources, folders);

        var bundleFolder = Directory.CreateDirectory(Path.Combine(output, AssetBundleConfig.AssetBundlesFolderName));
        Parallel.ForEach(folders, folder =>
        {
            if (folder.Key == BuiltIn) Write(Path.Combine(output, Bundle.BuiltInFile), folder.Value, key: "");
            else Write(Path.Combine(bundleFolder.FullName, BundleName(folder.Key)), folder.Value, key);
        });

        // The built-in folder has no manifest line. Each of the others lists its needs without
        // itself.
        var manifest = folders.Keys.Where(folder => folder != BuiltIn).ToDictionary(
            BundleName, folder => Closure(folder, dependencies).Select(BundleName));
        // Removes the bundles of folders that no longer exist.
        foreach (var stale in bundleFolder.GetFiles("*.ab").Where(file => !manifest.ContainsKey(file.Name))) stale.Delete();
        Write(Path.Combine(bundleFolder.FullName, AssetBundleConfig.ManifestName),
            [new(AssetBundleConfig.ManifestAsset, AssetKind.Text, JsonSerializer.SerializeToUtf8Bytes(manifest))], key);
        // Waits until the end, when all conversions have marked their cache files as used. A
        // failed run throws earlier and drops nothing.
        cache.DropUnused();
    }

    static string BundleName(string folder) => folder + AssetBundleConfig.AssetBundleSuffix;

    static List<ArchiveEntry> EntriesOf(IEnumerable<Source> sources)
    {
        // The comparer decides which names count as the same. Two files of a folder can clash, and
        // so can two groups of one sheet with the same id.
        Dictionary<string, string> firstSource = new(AssetPath.Comparer);
        foreach (var source in sources)
        {
            if (source.Entries.Find(entry => !firstSource.TryAdd(entry.Key, source.Path)) is { } twin)
                throw new ContentException($"{source.Path}: the name {twin.Key} is taken by {firstSource[twin.Key]}.");
        }

        return [.. sources.SelectMany(source => source.Entries)];
    }

    /// <summary>Loads every template, skeleton and clip set as the game would, and notes which folders each folder needs.</summary>
    static Dictionary<string, SortedSet<string>> Check(List<Source> sources, Dictionary<string, List<ArchiveEntry>> folders)
    {
        var needs = folders.Keys.ToDictionary(folder => folder, _ => new SortedSet<string>(StringComparer.Ordinal));
        Dictionary<string, Bundle> bundles = [];
        // All bundles exist before the first load, because Find may turn to the bundle of any
        // folder.
        foreach (var (folder, entries) in folders) bundles[folder] = new Bundle(entries, (path, type) => Find(folder, path, type));

        List<ContentException> errors = [];
        // Only sources with a single XML entry are loaded directly. Fragments have no entries, and
        // pictures and sounds are looked up when something refers to them.
        foreach (var source in sources.Where(source => source.Entries is [{ Kind: AssetKind.Xml }]))
        {
            try
            {
                bundles[source.Folder].Load<Asset>(source.Entries[0].Key);
            }
            catch (ContentException error)
            {
                // Errors are collected, so that one run reports every broken file.
                errors.Add(new ContentException($"{source.Path}: {error.InnerException?.Message}"));
            }
        }

        return errors.Count == 0 ? needs : throw new AggregateException(errors);

        Asset Find(string user, string path, Type type)
        {
            // Built-in content is loaded before any bundle can be opened.
            var folder = folders.Keys.FirstOrDefault(name => user != BuiltIn && path.StartsWith(name + "/", StringComparison.OrdinalIgnoreCase));
            // A path such as "shop/icon" belongs to the folder "shop", if there is one, and is
            // noted as a need of the user. Any other path is sought in the built-in bundle, as is
            // every path that built-in content asks for.
            if (folder != null) needs[user].Add(folder);
            return bundles.GetValueOrDefault(folder ?? BuiltIn)?.Load(path, type) ?? throw new ContentException($"There is no {type.Name} \"{path}\".");
        }
    }

    static List<string> Closure(string folder, Dictionary<string, SortedSet<string>> needs)
    {
        List<string> reached = [folder];
        // The list grows while it is walked, and folders already reached are left out, so circular
        // needs come to an end. If a needs b, and b needs a and c, it grows from a to a, b and
        // then a, b, c; the result is b, c. The inner list is complete before AddRange changes the
        // one it was compared with.
        for (var i = 0; i < reached.Count; i++) reached.AddRange([.. needs[reached[i]].Except(reached)]);
        return reached[1..];
    }

    // An unchanged file keeps its date, so the build does not copy it again.
    static void Write(string file, List<ArchiveEntry> entries, string key)
    {
        var bytes = Archive.Write(entries, key);
        if (!File.Exists(file) || !File.ReadAllBytes(file).AsSpan().SequenceEqual(bytes)) File.WriteAllBytes(file, bytes);
    }

    List<Source> ConvertAll()
    {
        // Language files are set apart, since they are merged across files instead of converted
        // one by one.
        var files = content.Files.ToLookup(path => path.StartsWith(Languages.Folder + "/"));
        var paths = files[false].ToArray();
        var sources = new Source[paths.Length];
        // Each worker fills its own slot, so the order follows the sorted paths, whichever is
        // finished first.
        Parallel.For(0, paths.Length, i => sources[i] = new Source(paths[i], Naming(paths[i], Convert)));

        var languages = new Languages();
        foreach (var path in files[true]) Naming(path, _ => languages.Add(content.ReadBytes(path)));
        return [.. sources, new Source(Languages.Folder + "/", languages.Entries())];
    }

    static T Naming<T>(string path, Func<string, T> convert)
    {
        try
        {
            return convert(path);
        }
        catch (Exception error)
        {
            // Gives any failure the path it came from and a type that the program reports.
            // Failures from the parallel loop arrive together in an AggregateException.
            throw new ContentException($"{path}: {error.Message}", error);
        }
    }

    List<ArchiveEntry> Convert(string path)
    {
        // Built-in keys lose their folder, so "builtin/config/x" is named from "config/x". Others
        // keep it, and Find tells the bundle by it.
        var key = AssetPath.KeyOf(path.StartsWith(BuiltIn + "/") ? path[(BuiltIn.Length + 1)..] : path);
        switch (Path.GetExtension(path))
        {
            case ".svg":
                // "pictures", like "sound" below, must be the name of the folder with the
                // rendering code: the cache hashes the files there, so a change to them renders
                // anew.
                return cache.Get("pictures", key, content.ReadXml(path), Rasteriser.Render);
            case ".xml":
                var root = content.ReadXml(path);
                if (root.Name == ContentFolder.Fragment) return [];
                if (root.Name == "Sound") return cache.Get("sound", key, root, Recipe.Render);
                return [new(key, AssetKind.Xml, Encoding.UTF8.GetBytes(root.ToString(System.Xml.Linq.SaveOptions.DisableFormatting)))];
            case ".ttf":
                return [new(key, AssetKind.Font, content.ReadBytes(path))];
            case ".json":
                // Parsed only to refuse malformed JSON; the bytes are packed as they stand.
                JsonDocument.Parse(content.ReadBytes(path)).Dispose();
                return [new(key, AssetKind.Text, content.ReadBytes(path))];
            case ".txt":
                return [new(key, AssetKind.Text, content.ReadBytes(path))];
            default:
                throw new ContentException("Files of this kind cannot be packed.");
        }
    }
}
