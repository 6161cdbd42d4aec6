using System.Runtime.Serialization;
using System.Text.Json;

namespace cfg;

/// <summary>All configuration tables. A table's file is named after its class, in lower case.</summary>
public sealed class Tables
{
    readonly Dictionary<string, Func<CfgValue, object>> mReaders = [];
    readonly Dictionary<Type, object> mTables = [];

    public Tables()
    {
        ConfigUtillity.DiscardOutdatedDownloads();
        Load(file => new TbBgCfg(file));
        Load(file => new TbContainerCfg(file));
        Load(file => new TbCustomAdCfg(file));
        Load(file => new TbGlobal(file));
        Load(file => new TbTreatmentCfg(file));
        Load(file => new TbTreatmentSelectionCfg(file));
        Load(file => new TbTreatmentChapterCfg(file));
        Load(file => new TbPropCfg(file));
        Load(file => new TbChallengeCalendar(file));
        Load(file => new TbChristmasTreeCfg(file));
        Load(file => new TbActivity(file));
        Load(file => new TbChristmasCfg(file));
        Load(file => new TbChristmasTreeStepCfg(file));
        Load(file => new TbLevelChestCfg(file));
        Load(file => new TbCountryCfg(file));
    }

    public TbBgCfg TbBgCfg => Get<TbBgCfg>();
    public TbContainerCfg TbContainerCfg => Get<TbContainerCfg>();
    public TbCustomAdCfg TbCustomAdCfg => Get<TbCustomAdCfg>();
    public TbGlobal TbGlobal => Get<TbGlobal>();
    public TbTreatmentCfg TbTreatmentCfg => Get<TbTreatmentCfg>();
    public TbTreatmentSelectionCfg TbTreatmentSelectionCfg => Get<TbTreatmentSelectionCfg>();
    public TbTreatmentChapterCfg TbTreatmentChapterCfg => Get<TbTreatmentChapterCfg>();
    public TbPropCfg TbPropCfg => Get<TbPropCfg>();
    public TbChallengeCalendar TbChallengeCalendar => Get<TbChallengeCalendar>();
    public TbChristmasTreeCfg TbChristmasTreeCfg => Get<TbChristmasTreeCfg>();
    public TbActivity TbActivity => Get<TbActivity>();
    public TbChristmasCfg TbChristmasCfg => Get<TbChristmasCfg>();
    public TbChristmasTreeStepCfg TbChristmasTreeStepCfg => Get<TbChristmasTreeStepCfg>();
    public TbLevelChestCfg TbLevelChestCfg => Get<TbLevelChestCfg>();
    public TbCountryCfg TbCountryCfg => Get<TbCountryCfg>();

    /// <inheritdoc cref="TableMgr.Reload"/>
    public void Reload(string tableName, string jsonStr)
    {
        if (!mReaders.TryGetValue(tableName, out var read)) return;
        try
        {
            var table = read(CfgValue.Parse(jsonStr));
            mTables[table.GetType()] = table;
        }
        catch (Exception error) when (error is JsonException or SerializationException or ArgumentException or InvalidOperationException)
        {
            throw new ArgumentException($"Table Reload Fail tableName : {tableName} jsonStr : {jsonStr}", error);
        }
    }

    T Get<T>() => (T)mTables[typeof(T)];

    void Load<T>(Func<CfgValue, T> read) where T : class
    {
        var fileName = typeof(T).Name.ToLowerInvariant();
        mReaders[fileName] = read;
        try
        {
            Reload(fileName, ConfigUtillity.LoadTableTextAsset(fileName));
        }
        catch (ArgumentException error)
        {
            LogUtils.LogError($"The table {fileName} does not read, so the packaged one is used: {error.InnerException?.Message}");
            Reload(fileName, ConfigUtillity.LoadPackagedTable(fileName));
        }
    }
}
