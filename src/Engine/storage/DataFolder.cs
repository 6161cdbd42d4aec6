namespace Engine.Storage;

static class DataFolder
{
    const string LockFile = "running.lock";

    /// <summary>Creates the folder and claims it until the returned stream is closed or the process ends.</summary>
    public static FileStream Lock(string folder)
    {
        var path = Path.Combine(folder, LockFile);
        try
        {
            Directory.CreateDirectory(folder);
            return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(path) && !CanRead(path))
        {
            throw new StartupException($"Another copy of the game is using the data folder {folder}.");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new StartupException($"The data folder {folder} cannot be written to.");
        }
    }

    // A held lock refuses readers too, which tells it from a read-only disk.
    static bool CanRead(string path)
    {
        try
        {
            File.OpenRead(path).Dispose();
            return true;
        }
        catch (IOException)
        {
            return false;
        }
    }
}
