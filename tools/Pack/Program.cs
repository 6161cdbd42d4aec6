/*
 * Runs the packer on five folders from the command line. Settings are loaded first, because the
 * bundle key is read from them. It returns 0 on success, 1 after printing content or startup
 * errors, and 2 for a wrong number of arguments.
 */
using Pack;

if (args is not [var content, var settings, var output, var cache, var ownSources])
{
    Console.Error.WriteLine("usage: Pack CONTENT SETTINGS_FOLDER OUTPUT CACHE OWN_SOURCES");
    return 2;
}

try
{
    Settings.Load(settings);
    GameApp.RegisterComponents();
    new Packer(new ContentFolder(content), new BuildCache(cache, ownSources), output).Run(Settings.GetString("AssetBundleEncryptKey"));
    return 0;
}
catch (Exception failure) when (failure is AggregateException or ContentException or StartupException)
{
    // This form makes the build show each line as an error.
    foreach (var error in (failure as AggregateException)?.Flatten().InnerExceptions ?? [failure])
        Console.Error.WriteLine($"content : error : {error.Message}");
    return 1;
}
