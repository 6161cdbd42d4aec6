namespace Tavix.Framework;

public static class BuildConfig
{
    const int ComparedParts = 3;

    /// <summary>0 for equal texts or a part that is no number, 1 when the client's version is the greater, otherwise 2.</summary>
    public static int CheckIsNewVersion(string versionA, string versionB)
    {
        if (versionA == versionB) return 0;
        var (client, server) = (versionA.Split('.'), versionB.Replace("tolvane_full/", "").Split('.'));
        if (client.Length < ComparedParts || server.Length < ComparedParts) return 2;
        try
        {
            return Numbers(client).CompareTo(Numbers(server)) > 0 ? 1 : 2;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            // The message of a part that is no number quotes the part whole.
            LogUtils.LogError($"parse version error. clientversion: {Log.Quote(versionA)} " +
                $"serverversion: {Log.Quote(versionB)}, {Log.Quote(error.Message)}");
            return 0;
        }
    }

    static (int, int, int) Numbers(string[] parts) => (int.Parse(parts[0]), int.Parse(parts[1]), int.Parse(parts[2]));
}
