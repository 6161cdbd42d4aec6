namespace Tavix.Common;

/// <summary>Asks the backend for its advertisement settings, feature switches and update prompt.</summary>
public sealed record WebGetClientConfigEvent;

/// <summary>Asks the backend for the versions of its config files.</summary>
public sealed record WebGetVersionConfigEvent;

/// <summary>Asks for one config file of the group <paramref name="Key"/>. An empty address part means the usual one.</summary>
public sealed record WebGetConfigEvent(string Key, string ConfigName, string Version, string? Host, string? LevelBaseUrl, string? CommonBaseUrl);
