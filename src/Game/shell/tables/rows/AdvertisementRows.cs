namespace cfg;

/// <summary>A video that promotes another of our games.</summary>
public sealed class CustomAdCfg(CfgValue row)
{
    public int Id { get; } = row["id"].Int;
    public string VideoUrl { get; } = row["video_url"].Text;
    public string AndroidAppId { get; } = row["android_app_id"].Text;

    /// <summary>Seconds.</summary>
    public int AdDuration { get; } = row["ad_duration"].Int;

    public static CustomAdCfg DeserializeCustomAdCfg(CfgValue row) => new(row);
}

public sealed class CountryCfg(CfgValue row)
{
    /// <summary>The code that the backend's login gives.</summary>
    public string Id { get; } = row["id"].Text;

    public string Country { get; } = row["country"].Text;

    /// <summary>Which of the advertisement settings' country groups it is in, from 1.</summary>
    public int Group { get; } = row["group"].Int;

    public static CountryCfg DeserializeCountryCfg(CfgValue row) => new(row);
}

public sealed class TbCustomAdCfg(CfgValue file)
    : KeyedTable<int, CustomAdCfg>(file, CustomAdCfg.DeserializeCustomAdCfg, row => row.Id);

public sealed class TbCountryCfg(CfgValue file)
    : KeyedTable<string, CountryCfg>(file, CountryCfg.DeserializeCountryCfg, row => row.Id);
