/*
 * Names resources as constants: bundles end in .ab, versioned files and groups are bare words or
 * prefixes, and the config asset is a path with folder and extension.
 */
namespace Tavix.Common;

/// <summary>The names of the bundles.</summary>
public static class ABRes
{
    public const string CHRISTMAS_AB = "christmas.ab";
    public const string TREATMENT_AB = "treatment.ab";
    public const string TUTOR_AB = "tutor.ab";
    public const string COMMON_AB = "common.ab";
    public const string DISGUST_AB = "disgust.ab";
    public const string PLOT_AB = "plot.ab";
    public const string POUR_TIDE = "pourtide.ab";
    public const string SHADER = "shader.ab";
}

/// <summary>The names of the versioned files and their groups.</summary>
public static class FileRes
{
    /// <summary>
    /// Shares its stem with ABRes.POUR_TIDE but lacks the .ab, so the two cannot stand in for each
    /// other.
    /// </summary>
    public const string POUR_TIDE_FILE = "pourtide";
    public const string COMMON_FILE = "common";
    public const string CONFIG_VERSION = "configVersion";
    public const string POUR_TIDE_LEVEL_PREFIX = "pourTideLevel";
    public const string TABLE_PREFIX = "tb";
}

public static class ConfigRes
{
    public const string CURRENCY_CONFIG = "common/config/CurrencyConfig.asset";
}
