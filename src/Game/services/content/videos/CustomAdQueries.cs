using System.Text.RegularExpressions;
using Device;

namespace Tavix.Common;

/// <summary>Whether one of our own promotional videos is on disk and can be played.</summary>
public sealed class CanShowCustomAdQuery : AbstractQuery<bool>
{
    protected override bool OnDo() => VideoPlayer.IsAvailable && this.SendQuery(new GetDownloadCustomAdUrlListQuery()).Count > 0;
}

public sealed partial class GetCustomAdFullPathQuery(string url) : AbstractQuery<string>
{
    // The address comes from outside, so only a short alphanumeric ending of it gets into a path.
    [GeneratedRegex(@"\.[A-Za-z0-9]{1,5}\z")]
    private static partial Regex Extension { get; }

    protected override string OnDo() => Path.Combine(Runtime.Host.DataFolder, "Video", ShellUtil.MD5Encrypt(url) + Extension.Match(url).Value);
}

public sealed class GetCustomAdCfgQuery(string url) : AbstractQuery<CustomAdCfg?>
{
    protected override CustomAdCfg? OnDo() => TableMgr.Tables.TbCustomAdCfg.DataList.FirstOrDefault(row => row.VideoUrl == url);
}

public abstract class CustomAdUrlListQuery(bool isDownloaded) : AbstractQuery<List<string>>
{
    protected override List<string> OnDo() =>
    [
        .. TableMgr.Tables.TbCustomAdCfg.DataList.Select(row => row.VideoUrl)
            .Where(url => File.Exists(this.SendQuery(new GetCustomAdFullPathQuery(url))) == isDownloaded),
    ];
}

public sealed class GetDownloadCustomAdUrlListQuery() : CustomAdUrlListQuery(isDownloaded: true);

public sealed class GetUnDownloadCustomAdUrlListQuery() : CustomAdUrlListQuery(isDownloaded: false);
