/*
 * Maps each key of the packed content to the bundle that holds it, so that derived tests can list
 * and load assets without naming a bundle.
 */
namespace Tests.Content;

/// <summary>Opens all the packed content.</summary>
public abstract class PackedContentTest : GameTest
{
    readonly Dictionary<string, Bundle> mBundleOf = new(AssetPath.Comparer);

    protected PackedContentTest()
    {
        var files = Directory.GetFiles(Path.Combine(Runtime.Host.ContentFolder, AssetBundleConfig.AssetBundlesFolderName), "*.ab");
        // The built-in bundle comes last, so its entry wins where a key occurs twice.
        foreach (var bundle in files.Select(file => Bundle.Open(file)!).Append(Bundle.BuiltIn))
        {
            foreach (var key in bundle.Keys) mBundleOf[key] = bundle;
        }
    }

    protected IEnumerable<string> Keys => mBundleOf.Keys;

    public override void Dispose()
    {
        // Many keys share a bundle, hence Distinct. The built-in bundle was not opened here and
        // stays loaded.
        foreach (var bundle in mBundleOf.Values.Distinct().Except([Bundle.BuiltIn])) bundle.Unload();
        base.Dispose();
    }

    protected T? Load<T>(string path) where T : Asset => mBundleOf.GetValueOrDefault(AssetPath.KeyOf(path))?.Load<T>(path);

    /// <summary>
    /// Load gives null for an asset of another type, and those keys are filtered out.
    /// </summary>
    protected IEnumerable<(string Key, T Asset)> All<T>() where T : Asset =>
        from key in Keys let asset = Load<T>(key) where asset != null select (key, asset);
}
