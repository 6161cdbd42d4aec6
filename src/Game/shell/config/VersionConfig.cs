namespace Tavix.Common;

/// <summary>The dotted version of every config file, in two groups, and where newer ones are to be had.</summary>
public sealed record VersionConfig
{
    public string? version { get; init; }

    /// <summary>The release time. Downloads that are older than the packaged files are discarded.</summary>
    public long timestamp { get; init; }

    public string? host { get; init; } = "";
    public string? baseUrl { get; init; } = "";
    public string? levelBaseUrl { get; init; } = "";
    public string? commonBaseUrl { get; init; } = "";

    /// <summary>The tables and the level files.</summary>
    public Dictionary<string, string> pourtide { get; init => field = WithoutNulls(value); } = [];

    public Dictionary<string, string> common { get; init => field = WithoutNulls(value); } = [];

    public Dictionary<string, string> Group(string name) => name == FileRes.COMMON_FILE ? common : pourtide;

    // The record comes from outside, where anything may be null.
    static Dictionary<string, string> WithoutNulls(Dictionary<string, string>? map) => map?.Where(file => file.Value != null).ToDictionary() ?? [];
}
