namespace Treatment;

/// <summary>The mode's three tables, and what their rows mean.</summary>
public static class TreatmentTables
{
    const int SelectionType = 1, CleanType = 2, OpeningLevels = 2;

    public static TbTreatmentCfg Levels => TableMgr.Tables.TbTreatmentCfg;
    public static TbTreatmentChapterCfg Chapters => TableMgr.Tables.TbTreatmentChapterCfg;
    public static TbTreatmentSelectionCfg Selections => TableMgr.Tables.TbTreatmentSelectionCfg;

    extension(TreatmentCfg row)
    {
        public bool IsSelectionLevel => row.Type == SelectionType;
        public bool IsCleanLevel => row.Type == CleanType;
        public TreatmentChapterCfg Chapter => Chapters.Get(row.Story);

        /// <summary>A new player sees the opening levels through before there is a way out.</summary>
        public bool MayBeLeft => row.Id > OpeningLevels;

        /// <summary>Chapter, level and step as the digits of one number; level and step count from 1.</summary>
        public int ReportedId(int step) => row.Story * 10000 + (row.Level + 1) * 100 + step;
    }
}
