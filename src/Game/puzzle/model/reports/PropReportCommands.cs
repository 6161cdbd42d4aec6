namespace PourTide;

/// <summary>Why a count or a balance changed. Gains are below 50.</summary>
public enum PropSource
{
    stimulate = 1,
    treatmentOver,
    consumeCoin,
    pourTideVictoryAddCoin,
    pourTideVictoryWatchAdAddCoin,
    challengeBox1,
    challengeBox2,
    challengeBox3,
    watchAdAddSantaHat,
    pourTideVictoryAddSantaHat,
    christmasTree,
    levelChest,
    levelChestWatchAdAddCoin,
    consumeVivarUndoProp = 53,
    consumeVivarAddEmptyProp,
    consumeVivarHintProp,
    consumeVivarSwapProp = 57,
    consumeCoinBuyProp,
    consumeCoinBuyBottle,
    consumeCoinBuyBackground,
}

/// <summary>What a spend was for.</summary>
public enum PropUsageType { consumeInGame = 1, purchaseBottle, purchaseBackground, purchaseProp, purchaseSantaHatDecorate, levelChestReward }

/// <summary>Reports a change of a prop count or a currency balance, wherever in the game it happened.</summary>
public sealed class ReportVivarPropChangeCommand : AbstractCommand
{
    public PropId id;
    public PropSource source;
    public PropUsageType usageType;

    /// <summary>Negative for a spend.</summary>
    public int changeNum;

    public int newNum;

    protected override void HandleModelData() { }

    protected override void HandleEvent()
    {
        var timestamp = this.GetUtility<TimeUtility>().GetCurTimeNum();
        this.SendEvent(new WebPropChangeEvent { propid = (int)id, debtid = (int)source, chgnum = changeNum, newnum = newNum, timestamp = timestamp });
        if (changeNum < 0) new PropUseTAEvent { propId = (int)id, propUsageType = (int)usageType, propUsageNum = -changeNum }.Track();
        else new PropAddTAEvent { propId = (int)id, propOutputType = (int)source, propNum = changeNum }.Track();
    }
}

/// <summary>Counts one use of a prop.</summary>
public sealed class RecordPropConsumeChannelCommand : AbstractCommand
{
    public PropId propId;

    long mPropUseCount;

    protected override void HandleModelData()
    {
        var (model, report) = (this.GetModel<PourTideModel>(), this.GetModel<PourTideReportModel>());
        report.thisLevelUsePropCount.Value++;
        report.PropUseCountDic[propId] = report.PropUseCountDic.GetValueOrDefault(propId) + 1;
        report.SavePropUseCountDic();
        if (!model.PropIncByAdDic.TryGetValue(propId, out var isFromAd)) return;

        if (isFromAd)
        {
            model.PropAdUseDic[propId]++;
            model.SavePropAdUseDic();
        }
        else
        {
            model.PropRepUseDic[propId]++;
            model.SavePropRepUseDic();
        }

        // Counts read back from the store can be anything, and an int total of big ones would overflow.
        mPropUseCount = report.PropUseCountDic.Values.Sum(count => (long)count);
    }

    protected override void HandleEvent()
    {
        if (mPropUseCount == 1) Platform.Instance.OnAFReportEvent(AFReportEvent.Booster1);
        if (mPropUseCount == 3) Platform.Instance.OnAFReportEvent(AFReportEvent.Booster3);
    }
}

/// <summary>Until the level ends, uses of this prop count as paid for by an advertisement.</summary>
public sealed class RecordIncPropByAdCommand : AbstractCommand
{
    public PropId propId;

    protected override void HandleModelData()
    {
        var model = this.GetModel<PourTideModel>();
        model.PropIncByAdDic[propId] = true;
        model.SavePropIncByAdDic();
    }
}

/// <summary>Counts currency spent on a prop.</summary>
public sealed class RecordCurrencyConsumeChannelCommand : AbstractCommand
{
    public PropId propId;
    public int count;

    protected override void HandleModelData()
    {
        var (model, report) = (this.GetModel<PourTideModel>(), this.GetModel<PourTideReportModel>());
        report.PropUseCountDic[propId] = count;
        report.SavePropUseCountDic();
        model.PropRepUseDic[propId] = model.PropRepUseDic.GetValueOrDefault(propId) + count;
        model.SavePropRepUseDic();
    }
}
