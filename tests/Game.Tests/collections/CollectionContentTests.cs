/*
 * Reads the real configuration tables and checks the rules that unlocking and the monthly
 * challenges rely on. Backgrounds and skins live in separate tables, but Rows presents both as
 * UnlockableCfg, so one theory covers the two. The calendar test also loads the levels and matches
 * their months against the calendar rows.
 */
namespace Tests;

/// <summary>What the customisation cards, the album and the calendar expect of the packaged tables.</summary>
public sealed class CollectionContentTests : PuzzleTest
{
    const int GiftTiers = 3;

    public static TheoryData<string> Collections => ["backgrounds", "skins"];

    static IReadOnlyList<UnlockableCfg> Rows(string collection) => collection == "backgrounds"
        ? TableMgr.Tables.TbBgCfg.DataList
        : TableMgr.Tables.TbContainerCfg.DataList;

    [Fact]
    public void There_are_sixteen_backgrounds_two_for_christmas_and_ten_skins_one_for_christmas()
    {
        int[] Events(string collection) => [.. Rows(collection).Where(row => row.UnlockWay == UnlockWays.ByEvent).Select(row => row.Activity)];
        Assert.Equal((16, 10), (Rows("backgrounds").Count, Rows("skins").Count));
        // Sorting makes the check independent of the order of the rows in the table.
        Assert.Equal([(int)ActivityType.Christmas, (int)ActivityType.ChristmasEve], Events("backgrounds").Order());
        Assert.Equal([(int)ActivityType.Christmas], Events("skins"));
    }

    [Theory]
    [MemberData(nameof(Collections))]
    public void Every_way_of_unlocking_is_offered_and_the_levels_rise_one_item_at_a_time(string collection)
    {
        var rows = Rows(collection);
        // The first row is the starting item: id 0, unlocked by level at level 0.
        Assert.Equal((0, 0, UnlockWays.ByLevel), (rows[0].Id, rows[0].UnlockLevel, rows[0].UnlockWay));
        Assert.Equal([UnlockWays.ByLevel, UnlockWays.ByCoins, UnlockWays.ByAd, UnlockWays.ByEvent], rows.Select(row => row.UnlockWay).Distinct().Order());
        Assert.All(rows.Where(row => row.UnlockWay == UnlockWays.ByEvent), row => Assert.Equal(0, row.UnlockLevel));
        Assert.All(rows.Where(row => row.UnlockWay == UnlockWays.ByCoins), row => Assert.True(row.Cost > 0, $"{row.Id} is free to buy."));

        // Event rows are left out because their level is 0, which would break the strict rise from
        // row to row.
        var levels = rows.Where(row => row.UnlockWay != UnlockWays.ByEvent).Select(row => row.UnlockLevel).ToArray();
        Assert.True(levels.Zip(levels.Skip(1)).All(pair => pair.First < pair.Second), $"Levels {string.Join(' ', levels)} do not rise.");
        Assert.Distinct(rows.Select(row => row.SortId));
        Assert.Distinct(rows.Select(row => row.SPath));
    }

    [Fact]
    public void Every_month_of_the_challenges_has_a_calendar_row_with_three_gifts_and_a_cup_of_its_own()
    {
        LoadLevels();
        var calendar = TableMgr.Tables.TbChallengeCalendar;
        // OfType drops the entries without a month, so only real dates are compared.
        var months = Model.GetAllChallengeLevelData().Select(entry => entry.GetChallengeMonth()).OfType<DateTime>().Distinct().ToArray();
        // Assert.All passes on an empty list, so this keeps the next check from succeeding on
        // nothing.
        Assert.NotEmpty(months);
        // Calendar ids are the year times 100 plus the month: May 2024 gives 202405.
        Assert.All(months, month => Assert.True(calendar.DataMap.ContainsKey(month.Year * 100 + month.Month), $"{month:yyyy-MM} has no row."));

        Assert.All(calendar.DataList, row =>
        {
            var tiers = row.Reward.Select(gift => gift.UnLockLevel).ToArray();
            Assert.Equal(GiftTiers, tiers.Length);
            Assert.True(tiers[0] > 0 && tiers[0] < tiers[1], $"{row.Id} gifts at {string.Join(' ', tiers)}.");
            // The last gift must come after the second and no later than the last day of its
            // month, or the player could not reach it by finishing one challenge a day.
            Assert.InRange(tiers[^1], tiers[1] + 1, DateTime.DaysInMonth(row.Id / 100, row.Id % 100));
        });

        // Grouping by the id modulo 100 puts the same month of different years together. Such rows
        // must share one cup, while the twelve months must differ from one another.
        var cups = calendar.DataList.GroupBy(row => row.Id % 100, row => row.Unlockcup).ToArray();
        Assert.Equal(12, cups.Length);
        Assert.All(cups, month => Assert.Single(month.Distinct()));
        Assert.Distinct(cups.Select(month => month.First()));
    }
}
