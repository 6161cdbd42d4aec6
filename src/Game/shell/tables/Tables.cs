/*
 * Holds the configuration tables and keeps them playable. The constructor registers a reader for
 * each table, reads them all through the loader, and only then lets TableRules judge them, because
 * rules compare tables with one another. A table that cannot be read, or a download that breaks a
 * rule, is replaced by the packaged one. Reload swaps a single table later and puts the previous
 * one back if the new one fails.
 */
using System.Runtime.Serialization;

namespace cfg;

/// <summary>All configuration tables. A table's file is named after its class, in lower case.</summary>
public sealed class Tables
{
    /// <summary>
    /// Its keys are also the list of tables to load, in the order they were added.
    /// </summary>
    readonly OrderedDictionary<Type, Func<CfgValue, object>> mReaders = [];
    /// <summary>
    /// A reload puts a new object here, so a table that a caller has kept goes on showing the old
    /// rows.
    /// </summary>
    readonly Dictionary<Type, object> mTables = [];

    /// <param name="loader">Gives the content of a table's file.</param>
    public Tables(Func<string, CfgValue> loader)
    {
        // The lambda's result type becomes the key. A table with a property below but no line here
        // would make that property throw.
        Add(file => new TbBgCfg(file));
        Add(file => new TbContainerCfg(file));
        Add(file => new TbCustomAdCfg(file));
        Add(file => new TbGlobal(file));
        Add(file => new TbTreatmentCfg(file));
        Add(file => new TbTreatmentSelectionCfg(file));
        Add(file => new TbTreatmentChapterCfg(file));
        Add(file => new TbPropCfg(file));
        Add(file => new TbChallengeCalendar(file));
        Add(file => new TbChristmasTreeCfg(file));
        Add(file => new TbActivity(file));
        Add(file => new TbChristmasCfg(file));
        Add(file => new TbChristmasTreeStepCfg(file));
        Add(file => new TbLevelChestCfg(file));
        Add(file => new TbCountryCfg(file));

        foreach (var table in mReaders.Keys) Load(table, loader);
        DropUnplayableDownloads();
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
    public void Reload(Func<string, CfgValue> loader, string tableName, string jsonStr)
    {
        // A name that matches no table is ignored without an error. Names are compared in lower
        // case, such as tbbgcfg.
        if (mReaders.Keys.FirstOrDefault(type => FileNameOf(type) == tableName) is not { } table) return;
        // The rules read through this object, so the new table must be in place before it can be
        // judged, and the old one kept for going back.
        var previous = mTables[table];
        try
        {
            Read(table, loader(jsonStr));
            if (TableRules.FindBroken(this, [table]) is { } rule) throw new SerializationException($"{tableName} is unplayable: {rule.Need}.");
        }
        catch (Exception error)
        {
            mTables[table] = previous;
            throw new ArgumentException($"Table Reload Fail tableName : {tableName} jsonStr : {Log.Quote(jsonStr)}", error);
        }
    }

    internal static CfgValue Packaged(Type table) => TableMgr.LoadText(ConfigUtillity.LoadPackagedTable(FileNameOf(table)));

    static string FileNameOf(Type table) => table.Name.ToLowerInvariant();

    T Get<T>() => (T)mTables[typeof(T)];

    void Add<T>(Func<CfgValue, T> reader) where T : class => mReaders[typeof(T)] = reader;

    /// <summary>
    /// The reader runs before the entry is set, so one that throws leaves the earlier table in
    /// place.
    /// </summary>
    void Read(Type table, CfgValue file) => mTables[table] = mReaders[table](file);

    // A downloaded text may fail to read in any way at all; the packaged one reads, or the build is broken.
    void Load(Type table, Func<string, CfgValue> loader)
    {
        try
        {
            Read(table, loader(FileNameOf(table)));
        }
        catch (Exception error)
        {
            UsePackaged(table, error.Message);
        }
    }

    // A download was checked against the build and the tables of its day, which may both have changed since.
    void DropUnplayableDownloads()
    {
        var downloaded = mReaders.Keys.Where(table => !ConfigUtillity.IsVersionLocalMoreThanVersionPFile(FileNameOf(table))).ToHashSet();
        while (TableRules.FindBroken(this, downloaded) is { } rule)
        {
            // Remove both picks and strikes off, so only concerned tables still in the set go back
            // to the packaged ones. FindBroken returns only rules that concern one of them, so
            // each round shrinks the set and the loop ends, at the latest when it is empty.
            foreach (var table in rule.Concerns.Where(downloaded.Remove)) UsePackaged(table, rule.Need);
        }
    }

    void UsePackaged(Type table, string reason)
    {
        LogUtils.LogError($"The downloaded table {FileNameOf(table)} gives way to the packaged one: {Log.Quote(reason)}");
        // Nothing here catches a failure: a packaged table that does not read ends the constructor
        // with its exception.
        Read(table, Packaged(table));
    }
}
