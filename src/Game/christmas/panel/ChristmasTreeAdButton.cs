/*
 * Offers hats for a rewarded advertisement up to the daily limit in the event's table. A click
 * either shows a toast or sends the advertisement command, whose callback credits and reports the
 * hats and then flies them to the counter. The owning panel must call Init first, because the
 * flight needs the layer and target given there.
 */
namespace Christmas;

/// <summary>Pays hats for an advertisement, a few times a day.</summary>
public sealed class ChristmasTreeAdButton : Component, IGameMember
{
    const int HatsFlown = 6;

    [Bind] Button btn = null!;
    [Bind] Text txtAdTime = null!, txtHatCount = null!;

    Node mFlyCoinLayer = null!, mFlyCoinTarget = null!;

    static ChristmasCfg Rules => TableMgr.Tables.TbChristmasCfg;
    PrefsIntProperty AdTimes => this.GetModel<ChristmasModel>().AdTimes;

    public void Init(Node flyCoinLayer, Node flyCoinTarget)
    {
        (mFlyCoinLayer, mFlyCoinTarget) = (flyCoinLayer, flyCoinTarget);
        Refresh();
    }

    public void Refresh() => (txtAdTime.Value, txtHatCount.Value) = ($"{AdTimes.Value}/{Rules.WatchAdMaxTime}", $"+{Rules.WatchAdGetHat}");

    protected override void Awake() => btn.onClick += OnClick;

    // The button needs no lock: whatever is shown covers it at once, and a request that earns nothing never calls back.
    void OnClick()
    {
        Refresh();
        // With a limit of 5, a count of 4 still allows an advertisement; Pay raises it to 5, and
        // the next click gets the toast.
        if (AdTimes.Value >= Rules.WatchAdMaxTime) ChristmasAssets.Toast("max_ad");
        else this.SendCommand(new ShowRewardAdCommand { AdLocation = ENUM_AD_LOCATION.RewardSantaHatAd, RewardCall = Pay });
    }

    void Pay()
    {
        var hats = Rules.WatchAdGetHat;
        AdTimes.Value++;
        // No change event is sent here, because the counter should rise only when the flying hats
        // arrive; the flight's callback sends it instead.
        CurrencyManager.Instance.AddCurrencyAmount(CurrencyType.SantaHat, hats, sendEvent: false);
        this.SendCommand(new ReportVivarPropChangeCommand
        {
            id = PropId.santaHat,
            source = PropSource.watchAdAddSantaHat,
            changeNum = hats,
            newNum = CurrencyManager.Instance.GetCurrencyAmount(CurrencyType.SantaHat),
        });
        // The panel may have gone while the advertisement ran. The hats are credited and reported
        // by now, and only the display below needs live nodes.
        if (IsDestroyed) return;

        Refresh();
        var flight = HatFlight.Between(Node, mFlyCoinTarget, mFlyCoinLayer, HatsFlown);
        // Carries the full amount paid, whatever number of hats is drawn flying.
        flight.EndSoundCallback = () => this.SendEvent(new CurrencyValueChangedEvent { currencyType = CurrencyType.SantaHat, addAmount = hats });
        this.SendEvent(new PropFlyEvent { Param = flight });
    }
}
