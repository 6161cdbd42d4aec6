namespace Treatment;

/// <summary>
/// The downloaded bundle of a chapter. It is kept only while it holds each of the chapter's clean levels as the scene that
/// the level loads, so that a damaged file, or one of another chapter, is offered for download again rather than played.
/// </summary>
public static class ChapterBundle
{
    /// <summary>Whether a file, downloaded or stored, would serve as the chapter's bundle. The log says what it lacks.</summary>
    public static bool Serves(TreatmentChapterCfg chapter, string file) =>
        LoadAssetBundle.Instance.Holds<Template>(file, FileName(chapter), Levels(chapter));

    /// <summary>Whether a copy that serves is stored. One that does not is set aside.</summary>
    public static bool IsStored(TreatmentChapterCfg chapter)
    {
        if (StoredFile(chapter) is not { } file) return false;
        if (Serves(chapter, file)) return true;
        SetAside(chapter, "does not hold the chapter's levels");
        return false;
    }

    /// <summary>Deletes the stored copy, if any, so that the packaged one is used or the download is offered again.</summary>
    public static void SetAside(TreatmentChapterCfg chapter, string reason)
    {
        if (StoredFile(chapter) is not { } file) return;
        LoadAssetBundle.Instance.Forget(FileName(chapter));
        if (!FileUtils.SafeDeleteFile(file)) return;
        LogUtils.LogWarning($"The downloaded bundle {FileName(chapter)} {reason}, and is set aside.");
    }

    static string FileName(TreatmentChapterCfg chapter) => AssetBundleUtility.FileNameOf(chapter.AbName);

    // A name from a table that could reach outside the folder names no stored copy.
    static string? StoredFile(TreatmentChapterCfg chapter)
    {
        if (!FileUtils.IsPlainFileName(chapter.AbName)) return null;
        var file = AssetBundleUtility.GetPersistentDataPath(FileName(chapter));
        return File.Exists(file) ? file : null;
    }

    static IEnumerable<string> Levels(TreatmentChapterCfg chapter) => TreatmentTables.Levels.DataList
        .Where(level => level.Story == chapter.Id && level.IsCleanLevel).Select(level => level.ResourcePath);
}
