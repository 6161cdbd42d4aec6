using System.Text;
using System.Xml.Linq;

namespace Engine.Content;

/// <summary>An opened archive of assets. Each is built on first request and then kept until the bundle is unloaded.</summary>
public sealed class Bundle
{
    /// <summary>The file beside the bundle folder that holds what is needed before any key is known.</summary>
    public const string BuiltInFile = "builtin.pak";

    static readonly List<Bundle> mOpen = [];
    static readonly Dictionary<string, (string Key, Task<List<ArchiveEntry>?> Entries)> mReadingAhead = [];

    readonly Dictionary<string, ArchiveEntry> mEntries = new(AssetPath.Comparer);
    readonly Dictionary<string, Asset> mAssets = new(AssetPath.Comparer);
    readonly AssetFinder mFind;

    // An asset is kept only once it is built, and a template that names itself, or one that names it back, would be
    // built again within its own building until the stack runs out.
    readonly HashSet<string> mBuilding = new(AssetPath.Comparer);

    /// <param name="find">Where the assets that its templates and skeletons name come from; by default, the open bundles.</param>
    public Bundle(IEnumerable<ArchiveEntry> entries, AssetFinder? find = null)
    {
        foreach (var entry in entries) mEntries[entry.Key] = entry;
        mFind = find ?? FindInOpenBundles;
        mOpen.Add(this);
    }

    /// <summary>Must be set before a bundle is opened.</summary>
    public static string DecryptKey { get; set; } = "";

    /// <summary>The built-in resources.</summary>
    public static Bundle BuiltIn => field ??= Read(Path.Combine(Runtime.Host.ContentFolder, BuiltInFile), key: "") is { } entries
        ? new Bundle(entries)
        : throw new StartupException($"The game's content in {Runtime.Host.ContentFolder} is missing or damaged.");

    public bool IsOpen { get; private set; } = true;
    public IEnumerable<string> Keys => mEntries.Keys;

    /// <summary>Null when the file is missing, damaged or sealed with another key.</summary>
    public static Bundle? Open(string file) => (TakeReadAhead(file) ?? Read(file, DecryptKey)) is { } entries ? new Bundle(entries) : null;

    /// <summary>Reads and decrypts a file on a worker, for the next <see cref="Open(string)"/> of it with the same key.</summary>
    public static void ReadAhead(string file, string key) => mReadingAhead[file] = (key, Task.Run(() => Read(file, key)));

    /// <summary>The same from a file's bytes, which are overwritten.</summary>
    public static Bundle? Open(byte[] file) => Archive.Read(file, DecryptKey) is { } entries ? new Bundle(entries) : null;

    public static bool CanOpen(string file) => Read(file, DecryptKey) != null;

    public bool Contains(string path) => mEntries.ContainsKey(AssetPath.KeyOf(path));

    public T? Load<T>(string path) where T : Asset => Load(path, typeof(T)) as T;

    /// <summary>Null when there is no such asset of that type. A picture serves as a sprite.</summary>
    public Asset? Load(string path, Type type)
    {
        var key = AssetPath.KeyOf(path);
        if (!mAssets.TryGetValue(key, out var asset))
        {
            if (!mEntries.TryGetValue(key, out var entry)) return null;
            if (!mBuilding.Add(key)) throw new ContentException($"{entry.Key} is named within itself.");
            try
            {
                asset = Build(entry);
            }
            finally
            {
                mBuilding.Remove(key);
            }

            (asset.Owner, asset.LoadedName) = (this, Path.GetFileName(entry.Key));
            mAssets[key] = asset;
        }

        if (type == typeof(Sprite) && asset is Texture texture) return texture.Sprite;
        return type.IsInstanceOfType(asset) ? asset : null;
    }

    /// <summary>Forgets the bundle. What is still on screen keeps working; its memory goes with its last user.</summary>
    public void Unload()
    {
        IsOpen = false;
        mOpen.Remove(this);
    }

    static List<ArchiveEntry>? TakeReadAhead(string file) =>
        mReadingAhead.Remove(file, out var ahead) && ahead.Key == DecryptKey ? ahead.Entries.GetAwaiter().GetResult() : null;

    static List<ArchiveEntry>? Read(string file, string key)
    {
        try
        {
            return Archive.Read(File.ReadAllBytes(file), key);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    Asset FindInOpenBundles(string path, Type type) =>
        mOpen.Prepend(this).Select(bundle => bundle.Load(path, type)).FirstOrDefault(asset => asset != null) ??
        throw new ContentException($"There is no {type.Name} \"{path}\".");

    Asset Build(ArchiveEntry entry)
    {
        try
        {
            return entry.Kind switch
            {
                AssetKind.Picture => PictureInfo.Unpack(entry.Data),
                AssetKind.Sound => AudioClip.Unpack(entry.Data),
                AssetKind.Font => new Font(entry.Data),
                AssetKind.Xml => Build(XmlReading.ParseShallow(Encoding.UTF8.GetString(entry.Data.Span))),
                _ => new TextAsset(Encoding.UTF8.GetString(entry.Data.Span)),
            };
        }
        catch (Exception exception) when (exception is ContentException or FormatException or ArgumentException or System.Xml.XmlException)
        {
            throw new ContentException($"{entry.Key}: {exception.Message}", exception);
        }
    }

    Asset Build(XElement root) => root.Name.LocalName switch
    {
        "Skeleton" => new SkeletonData(root, mFind),
        "Clips" => new ClipSet(root),
        "GreyEffect" => new GreyEffect(),
        "DissolveEffect" => new DissolveEffect(),
        _ => new Template(root, mFind),
    };
}
