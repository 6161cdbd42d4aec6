using System.Text;

namespace Tavix.Framework;

/// <summary>File operations that log a failure and report it in their result.</summary>
public static class FileUtils
{
    public static bool SafeWriteAllText(string? outFile, string text) => Write(nameof(SafeWriteAllText), outFile, Encoding.UTF8.GetBytes(text));

    /// <summary>Replaces the file whole or not at all.</summary>
    /// <param name="accept">Is shown the path of the written copy, and may refuse it.</param>
    public static bool SafeWriteAllBytes(string? outFile, byte[] bytes, Predicate<string>? accept = null) =>
        Write(nameof(SafeWriteAllBytes), outFile, bytes, accept);

    /// <summary>Null for a file that is missing or cannot be read.</summary>
    public static string? SafeReadAllText(string? inFile) =>
        File.Exists(inFile) ? Attempt(() => File.ReadAllText(inFile), $"SafeReadAllText failed! path = {inFile} with err = ") : null;

    public static bool SafeDeleteDir(string? folderPath) => !Directory.Exists(folderPath) || Attempt(() =>
    {
        DeleteDirectory(folderPath);
        return true;
    }, $"SafeDeleteDir failed! path = {folderPath} with err: ");

    public static bool SafeDeleteFile(string? file) => !File.Exists(file) || Attempt(() =>
    {
        File.Delete(file);
        return true;
    }, $"SafeDeleteFile failed! path = {file} with err: ");

    public static void DeleteDirectory(string dirPath)
    {
        foreach (var file in Directory.EnumerateFiles(dirPath, "*", SearchOption.AllDirectories)) File.SetAttributes(file, FileAttributes.Normal);
        Directory.Delete(dirPath, recursive: true);
    }

    public static void CheckFileAndCreateDirWhenNeeded(string filePath) => CheckDirAndCreateWhenNeeded(Path.GetDirectoryName(filePath));

    public static void CheckDirAndCreateWhenNeeded(string? folderPath)
    {
        if (!string.IsNullOrEmpty(folderPath)) Directory.CreateDirectory(folderPath);
    }

    /// <summary>Whether a name from outside can only mean a file directly in a folder, on any system.</summary>
    public static bool IsPlainFileName(string? name) =>
        !string.IsNullOrWhiteSpace(name) && name is not ("." or "..") && !name.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));

    static bool Write(string operation, string? outFile, byte[] bytes, Predicate<string>? accept = null) =>
        !string.IsNullOrEmpty(outFile) &&
        Attempt(() => Replace(outFile, bytes, accept), $"{operation} failed! path = {Log.Quote(outFile)} with err = ");

    static bool Replace(string outFile, byte[] bytes, Predicate<string>? accept)
    {
        CheckFileAndCreateDirWhenNeeded(outFile);
        var copy = outFile + ".writing";
        try
        {
            File.WriteAllBytes(copy, bytes);
            if (accept?.Invoke(copy) == false) return false;
            if (File.Exists(outFile)) File.SetAttributes(outFile, FileAttributes.Normal);
            File.Move(copy, outFile, overwrite: true);
            return true;
        }
        finally
        {
            File.Delete(copy);
        }
    }

    static T? Attempt<T>(Func<T> operation, string failure)
    {
        try
        {
            return operation();
        }
        // A file operation reports its failure in its result and never throws.
        catch (Exception error)
        {
            LogUtils.LogError(failure + Log.Quote(error.Message));
            return default;
        }
    }
}
