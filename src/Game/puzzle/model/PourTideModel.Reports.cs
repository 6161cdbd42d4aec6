namespace PourTide;

// What the report of the level's end will tell.
public sealed partial class PourTideModel
{
    const string PropIncByAdKey = "VIVAR_PROP_INC_BY_AD_DIC", PropRepUseKey = "VIVAR_PROP_REP_USE_DIC", PropAdUseKey = "VIVAR_PROP_AD_USE_DIC";

    /// <summary>What level reports count, in their order.</summary>
    public static readonly IReadOnlyList<PropId> ReportedProps = [PropId.vivarUndo, PropId.vivarHint, PropId.vivarAddEmpty, PropId.vivarSwap, PropId.coin];

    readonly PrefsFloatProperty mLevelDuration = new("VIVAR_LEVEL_DURATION");
    readonly PrefsIntProperty mStep = new("VIVAR_STEP");

    Dictionary<PropId, bool> mPropIncByAdDic = [];
    Dictionary<PropId, int> mPropRepUseDic = [], mPropAdUseDic = [];

    /// <summary>Seconds spent in the level.</summary>
    public float LevelDuration
    {
        get => mLevelDuration.Value;
        set => mLevelDuration.Value = value;
    }

    /// <summary>Pours that the player made in the level.</summary>
    public int Step
    {
        get => mStep.Value;
        set => mStep.Value = value;
    }

    /// <summary>Whether an advertisement gave the prop during the level.</summary>
    public Dictionary<PropId, bool> PropIncByAdDic
    {
        get => mPropIncByAdDic;
        set
        {
            mPropIncByAdDic = value;
            SavePropIncByAdDic();
        }
    }

    /// <summary>Uses of props that did not come from an advertisement, and the coins spent on props.</summary>
    public Dictionary<PropId, int> PropRepUseDic
    {
        get => mPropRepUseDic;
        set
        {
            mPropRepUseDic = value;
            SavePropRepUseDic();
        }
    }

    /// <summary>Uses of props that came from an advertisement.</summary>
    public Dictionary<PropId, int> PropAdUseDic
    {
        get => mPropAdUseDic;
        set
        {
            mPropAdUseDic = value;
            SavePropAdUseDic();
        }
    }

    public void SavePropIncByAdDic() => mUtil.SaveJson(PropIncByAdKey, PropIncByAdDic);

    public void SavePropRepUseDic() => mUtil.SaveJson(PropRepUseKey, PropRepUseDic);

    public void SavePropAdUseDic() => mUtil.SaveJson(PropAdUseKey, PropAdUseDic);

    public void ResetReportData()
    {
        (LevelDuration, Step) = (0, 0);
        (PropIncByAdDic, PropRepUseDic, PropAdUseDic) = (WithEveryProp<bool>([]), WithEveryProp<int>([]), WithEveryProp<int>([]));
    }

    static Dictionary<PropId, T> WithEveryProp<T>(Dictionary<PropId, T> map) where T : struct
    {
        foreach (var id in ReportedProps) map.TryAdd(id, default);
        return map;
    }

    void LoadReportData()
    {
        mPropIncByAdDic = WithEveryProp(mUtil.LoadJson(PropIncByAdKey, PropIncByAdDic));
        mPropRepUseDic = WithEveryProp(mUtil.LoadJson(PropRepUseKey, PropRepUseDic));
        mPropAdUseDic = WithEveryProp(mUtil.LoadJson(PropAdUseKey, PropAdUseDic));
    }
}
