/*
 * Builds the userdata field of the login in one pass: counts of what the player owns, an empty
 * list of levels, and lifetime figures joined with group memberships. Reading the groups first
 * runs PreDo, which may add refusals to the player's group dictionary and save it, so the query
 * changes stored data as well as reading it.
 */
using System.Globalization;

namespace Tavix.Common;

/// <summary>What the login tells the backend about the player.</summary>
public sealed record LoginUserData(OrderedDictionary<int, int> pack, Dictionary<string, object> progress, OrderedDictionary<string, string> stats);

/// <summary>The JSON of a <see cref="LoginUserData"/>. Asking also rules the player out of the groups that they have outgrown.</summary>
public sealed class GetBackpackInfoQuery : AbstractQuery<string>
{
    /// <summary>
    /// These keys share one dictionary with the ids in CountedProps, so they must differ from those
    /// and from each other; an equal key would overwrite a count.
    /// </summary>
    const int Backgrounds = 12000, CardBacks = 11000, CardFaces = 10000, CardFacesUnderWay = 100000, Animations = 13000;
    const int GardenLoverWins = 3, HintLoverWins = 4, MagicLoverDeadEnds = 5;
    const int Undecided = -1;

    static readonly int[] CountedProps = [1001, 1003, 1005];
    /// <summary>
    /// Up to 300 optional decimals: 0.00001 is written out instead of as 1E-05, and 2 stays "2".
    /// </summary>
    static readonly string WithoutExponent = "0." + new string('#', 300);

    UserModel User => this.GetModel<UserModel>();
    CommonDataModel Counters => this.GetModel<CommonDataModel>();

    protected override string OnDo() => JsonUtils.ToJson(new LoginUserData(GetPack(), new() { ["level"] = Array.Empty<string>() }, GetUserLifeTimeData()));

    OrderedDictionary<int, int> GetPack() => new(CountedProps.Select(id => KeyValuePair.Create(id, User.GetPropNum((PropId)id))))
    {
        [Backgrounds] = User.UnlockBg.Count,
        [CardBacks] = User.UnlockCardBack.Count,
        [CardFaces] = User.UnlockCardFace.Count,
        [CardFacesUnderWay] = User.NowUnlockCardFace.Count,
        [Animations] = User.UnlockAnimation.Count,
    };

    OrderedDictionary<string, string> GetUserLifeTimeData()
    {
        var stats = new OrderedDictionary<string, string>
        {
            ["ad_interstitial"] = $"{Counters.InterstitialAdsCount.Value}",
            ["ad_reward"] = $"{Counters.RewardAdsCount.Value}",
            ["ad_revenue"] = this.GetModel<PourTideReportModel>().ltv.Value.ToString(WithoutExponent, CultureInfo.InvariantCulture),
        };
        foreach (var (key, value) in GetUserGroupData()) stats[key] = value;
        return stats;
    }

    IEnumerable<(string Key, string Value)> GetUserGroupData()
    {
        // Has to come before the values are read. The Select below is lazy, so it looks them up
        // while the caller loops, after the new refusals are in.
        PreDo();
        return Enum.GetValues<UserGroupType>().Select(type => ($"grp_{type}".ToLowerInvariant(), $"{GetUserGroupDicValue(type)}"));
    }

    /// <summary>
    /// Member gives 1, ruled out gives 0, and a group with no entry gives -1.
    /// </summary>
    int GetUserGroupDicValue(UserGroupType type) => User.UserGroupDic.TryGetValue(type, out var isMember) ? Convert.ToInt32(isMember) : Undecided;

    void PreDo()
    {
        var wins = Counters.WinCount.Value;
        // The limits are exclusive: the fourth win rules out GardenLover, and the fifth also
        // HintLover unless IsReportHintLover is set.
        if (wins > GardenLoverWins) RuleOut(UserGroupType.GardenLover);
        if (User.TotalDeadCount.Value > MagicLoverDeadEnds) RuleOut(UserGroupType.MagicLover);
        if (wins > HintLoverWins && !User.IsReportHintLover.Value) RuleOut(UserGroupType.HintLover);
    }

    void RuleOut(UserGroupType type)
    {
        // TryAdd leaves an existing entry alone, so a player already marked as a member stays one,
        // and storage is written only when an entry is new.
        if (User.UserGroupDic.TryAdd(type, false)) this.GetModel<HallStorageModel>().SaveUserGroupDic(User.UserGroupDic);
    }
}
