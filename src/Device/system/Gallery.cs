/*
 * Saves a picture into an album folder under a file name not yet taken there, then reports the
 * outcome through a callback that runs before SaveImage returns.
 */
namespace Device;

public interface IGallery
{
    /// <param name="onSaved">Is told whether it worked, and the picture's path.</param>
    void SaveImage(byte[] png, string album, string fileName, Action<bool, string> onSaved);
}

/// <summary>An album is a folder in the user's Pictures; in an unattended run, in the data folder's.</summary>
sealed class PicturesFolder : IGallery
{
    static string Root
    {
        get
        {
            // DoNotVerify gives the path even if the folder does not exist; SaveImage creates it.
            var pictures = Environment.GetFolderPath(Environment.SpecialFolder.MyPictures, Environment.SpecialFolderOption.DoNotVerify);
            return Runtime.Host.IsUnattended || pictures == "" ? Path.Combine(Runtime.Host.DataFolder, "Pictures") : pictures;
        }
    }

    public void SaveImage(byte[] png, string album, string fileName, Action<bool, string> onSaved)
    {
        // Stays empty until the bytes are written, so a caught failure reports false with an empty
        // path.
        var path = "";
        try
        {
            // Only the last part of the album name counts: "a/b" becomes the folder "b" under
            // Root.
            var folder = Directory.CreateDirectory(Path.Combine(Root, Path.GetFileName(album))).FullName;
            var free = FreePath(folder, fileName);
            File.WriteAllBytes(free, png);
            path = free;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The gallery refused a picture: {failure.Message}");
        }

        onSaved(path != "", path);
    }

    static string FreePath(string folder, string fileName)
    {
        var (stem, ending) = (Path.GetFileNameWithoutExtension(fileName), Path.GetExtension(fileName));
        var path = Path.Combine(folder, stem + ending);
        // If "shot.png" exists, "shot (2).png" is tried, then "shot (3).png".
        for (var copy = 2; File.Exists(path); copy++) path = Path.Combine(folder, $"{stem} ({copy}){ending}");
        return path;
    }
}
