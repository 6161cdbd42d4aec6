using System.Security.Cryptography;
using System.Text;

namespace Device;

/// <summary>The ids by which the report services know this install. They say nothing about the machine, nor about each other.</summary>
static class InstallId
{
    const int Bytes = 16;

    static (Host? Host, string Secret, bool IsNew) mKnown;

    /// <summary>Whether this run is the first to report.</summary>
    public static bool IsNew => Load().IsNew;

    public static string For(string purpose) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(Load().Secret + purpose))[..Bytes]);

    static (Host? Host, string Secret, bool IsNew) Load()
    {
        if (ReferenceEquals(mKnown.Host, Runtime.Host)) return mKnown;
        var path = Path.Combine(ReportFile.Folder, "install-id");
        var fresh = Runtime.Host.Seed is { } seed ? $"{seed}/{Clock.UtcNow.UtcTicks}" : $"{Guid.NewGuid()}";
        mKnown = (Runtime.Host, fresh, IsNew: !File.Exists(path));
        ReportFile.Attempt(() =>
        {
            if (mKnown.IsNew) File.WriteAllText(path, mKnown.Secret);
            else mKnown.Secret = File.ReadAllText(path);
        });
        return mKnown;
    }
}
