/*
 * Seeds Prefs with stored values and checks what the models and managers make of them. The values
 * go in before the test first asks for the object that reads them, so they stand for what an
 * earlier session left behind. Text that does not parse gives defaults, and content that parses
 * but cannot be right is repaired, with the old text kept under a second key. Other tests follow
 * the wallet, the choice of cooldowns and the packaged icons.
 */
namespace Tests.Shell;

public sealed class StoredStateTests : GameTest
{
    [Fact]
    public void A_malformed_value_gives_the_default_and_is_kept_aside()
    {
        Prefs.SetString(StorageKeys.AdsConfig, "{\"cooldown\":");
        Prefs.SetString(StorageKeys.UnlockBg, "{}");
        // This text is valid JSON but yields no object, and the model must still offer one with a
        // duration of 0.
        Prefs.SetString(StorageKeys.FirstDayStatisticData, "null");
        Prefs.SetString("_adTypePlaySuccessCountMap", "{\"1\":");

        Assert.Equal(TableMgr.Tables.TbGlobal.ATimeCD, this.GetModel<ConfigModel>().AdsConfig.cooldown);
        Assert.Equal([1, 2, 3, 4, 41], this.GetModel<UserModel>().UnlockBg);
        Assert.Equal(0, this.GetModel<HallModel>().firstDayData.FirstDayDuration);
        Assert.Equal(0, Sdk.Ad.AdSdkManager.Instance.GetAdTypePlaySuccessCount(ENUM_AD_TYPE.Reward));
        Assert.Equal("{\"cooldown\":", Prefs.GetString("AdsConfig_Malformed"));
        Assert.Equal("{\"1\":", Prefs.GetString("_adTypePlaySuccessCountMap_Malformed"));
    }

    [Fact]
    public void A_value_that_parses_but_cannot_be_right_is_mended_and_kept_aside()
    {
        // Of the three SantaHat batches only the one with cnt 1 survives; the null and the
        // negative one are dropped.
        const string Hats = """{"SantaHat":[null,{"cnt":-5},{"cnt":1,"canReward":true}],"Coin":null,"7":[{"cnt":1}]}""";
        Prefs.SetString("VIVAR_CHRISTMAS_CURRENCY_CACHE", Hats);
        // The repeated 2 and the 14 ids from 900 to 913 make 16 entries, of which one counts, so
        // length alone must not complete the tree.
        Prefs.SetString("CHRISTMAS_UN_LOCK_DECO_LIST", $"[2,2,{string.Join(',', Enumerable.Range(900, 14))}]");
        Prefs.SetString("UN_LOCK_BG_LIST", "[0,3,900,3]");
        const string Waits = """{"cooldown":-1,"vivarNoOperate":0,"vivarBringToFrontThreshold":"NaN","adUnlockLevel":9}""";
        Prefs.SetString(StorageKeys.AdsConfig, Waits);

        var puzzle = this.GetModel<PourTideModel>();
        Assert.Equal([1], puzzle.GetCurrencyCache(CurrencyType.SantaHat).Select(batch => batch.cnt));
        // The surviving batch is marked canReward, so clearing empties the list, and the saved
        // text no longer has the Coin and 7 entries.
        puzzle.ClearRewardedCurrencyCache();
        Assert.Equal("""{"SantaHat":[]}""", Prefs.GetString("VIVAR_CHRISTMAS_CURRENCY_CACHE"));
        Assert.Equal(Hats, Prefs.GetString("VIVAR_CHRISTMAS_CURRENCY_CACHE_Malformed"));

        var tree = this.GetModel<Christmas.ChristmasModel>();
        Assert.Equal([2], tree.GetUnlockDecoList());
        Assert.False(tree.IsTreeComplete);
        Assert.Equal([0, 3], puzzle.GetUnlockBgList());

        // Repair goes field by field: three unusable waits take the built-in values while the
        // valid unlock level 9 stays.
        var (builtIn, ads) = (AppConfig.AdsConfigDefault, this.GetModel<ConfigModel>().AdsConfig);
        Assert.Equal((builtIn.cooldown, builtIn.vivarNoOperate, builtIn.vivarBringToFrontThreshold, 9u),
            (ads.cooldown, ads.vivarNoOperate, ads.vivarBringToFrontThreshold, ads.adUnlockLevel));
    }

    [Theory]
    [InlineData("ff3a", 22)]
    [InlineData("ff40", 11)]
    [InlineData("ff30", 12)]
    [InlineData("a", 21)]
    public void The_device_id_decides_the_test_groups_once(string deviceId, int plans)
    {
        Prefs.SetString(StorageKeys.DeviceId, deviceId);
        Assert.Equal(plans, this.GetModel<UserModel>().ReportPlan);

        // The id changes before the relaunch, so an equal plan shows that the first decision was
        // stored and not worked out again.
        Prefs.SetString(StorageKeys.DeviceId, "another41");
        Relaunch();
        Assert.Equal(plans, this.GetModel<UserModel>().ReportPlan);
    }

    [Fact]
    public void A_counter_follows_its_own_currency_and_a_refused_spend_changes_nothing()
    {
        Prefs.SetInt("CurrencyInfo_1", 100);
        var node = new Node();
        var widget = node.Add<CoinWidget>(widget => widget.coinCntText = node.Add<Text>());
        var wallet = CurrencyManager.Instance;
        widget.CoinWidgetShow();

        // 101 against a balance of 100 must take nothing, or the count would not end at 150 below.
        Assert.False(wallet.SpendCurrency(CurrencyType.Coin, 101));
        wallet.AddCurrencyAmount(CurrencyType.SantaHat, 7);
        wallet.AddCurrencyAmount(CurrencyType.Coin, 50);
        Pass(0.2f);
        // After 0.2 seconds the number is still on its way from 100 to 150; the 7 of the other
        // currency must not show in it.
        Assert.InRange(int.Parse(widget.coinCntText.Value), 101, 149);
        Pass(0.4f);
        Assert.Equal("150", widget.coinCntText.Value);

        Assert.True(wallet.SpendCurrency(CurrencyType.Coin, 150));
        Assert.Equal("0", widget.coinCntText.Value);
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, Prefs.GetInt("CurrencyInfo_1", -1));
    }

    /// <summary>
    /// The first index picks a part between the bars, the second a number in it: (1, 2) picks
    /// "40,x,60.5" and then 60.5. An unreadable number such as x, or an index outside the text,
    /// gives the plain 99.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 10)]
    [InlineData(1, 2, 60.5f)]
    [InlineData(1, 1, 99)]
    [InlineData(1, 3, 99)]
    [InlineData(2, 0, 99)]
    [InlineData(0, -1, 99)]
    public void A_group_without_a_cooldown_of_its_own_takes_the_plain_one(int testGroup, int countryGroup, float seconds) =>
        Assert.Equal(seconds, new AdsConfig { cooldown = 99, countryGroupCdTimes = "10,20,30|40,x,60.5" }.GetCoolDownTime(testGroup, countryGroup));

    [Fact]
    public void Every_prop_icon_and_currency_icon_is_packaged()
    {
        var icons = Enum.GetValues<PropId>().Select(AppGameConfig.GetPropDetail).Where(prop => prop is { Res: not "", Ab: "" }).Select(prop => prop.Res)
            .Concat(CurrencyConfig.Load().CurrencyList.Select(currency => currency.currencyIcon));

        // The loaded sprite is not examined; an icon fails the test when Require throws.
        Assert.All(icons, icon => ResourcesLoad.Require<Sprite>(icon, ABRes.COMMON_AB));
    }

    [Fact]
    public void A_new_country_group_retunes_the_advertisements()
    {
        Prefs.SetString(StorageKeys.CommonConfig, """{"adTest":2}""");
        Prefs.SetString(StorageKeys.AdsConfig, """{"countryGroupCdTimes":"1,2|3,4","countryGroupUnLockLevel":"5,6|7,8"}""");

        // Setting the value is the only trigger. With adTest 2 and group 2, the second number of
        // the second part applies: 4 from "3,4" and 8 from "7,8".
        this.GetModel<UserModel>().CountryGroup.Value = 2;

        Assert.True(this.GetModel<ConfigModel>().AdsConfig is { cooldown: 4, adUnlockLevel: 8 });
    }
}
