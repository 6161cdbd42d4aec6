/*
 * Checks how the challenge calendar stores won days, gift boxes and cups, and how it reads them
 * back. The tests write through Calendar, then compare either the raw JSON in Prefs or the answers
 * after Relaunch. The exact strings matter, since saves that players already have use the same
 * keys and shapes. Damaged saves are written straight into Prefs before the first call to
 * Calendar, so that it meets them when it loads.
 */
namespace Tests;

public sealed class ChallengeCalendarModelTests : PuzzleTest
{
    [Fact]
    public void Every_day_has_a_key_of_its_own_and_only_the_clashing_january_days_are_padded()
    {
        var days = Enumerable.Range(0, 366).Select(day => new DateTime(2028, 1, 1).AddDays(day)).ToArray();
        Assert.Distinct(days.Select(Key));
        Assert.Equal("20280111", Key(new DateTime(2028, 1, 11)));
        // Without padding, 11 January and 1 November 2028 would both be "2028111". The same goes
        // for 11 to 19 January against November and 21 to 29 January against December. The 10th,
        // 20th and 30th clash with no real date and stay unpadded.
        Assert.Equal([.. days[10..19], .. days[20..29]], days.Where(day => Key(day) != $"{day.Year}{day.Month}{day.Day}"));

        static string Key(DateTime day) => ChallengeCalendarModel.DayKey(day.Year, day.Month, day.Day);
    }

    [Fact]
    public void Days_boxes_and_cups_are_stored()
    {
        Calendar.SetDayIsChallenged(2025, 1, 11, true);
        Assert.False(Calendar.GetIsReward(2025, 3, 1));
        Calendar.SetIsReward(2025, 3, 1, true);
        // The cup leaves no mark in CHALLENGE_REWARD: the month's three flags are its boxes, and
        // only box 1 is set.
        Calendar.SetCurMonthCupReward(2025, 3, true);
        Assert.Equal("""{"20250111":{"isChallenged":true,"isPlayedAni":false,"isRepeatPlay":false}}""", Prefs.GetString("CHALLENGE"));
        Assert.Equal("""{"20253":[false,true,false]}""", Prefs.GetString("CHALLENGE_REWARD"));

        Relaunch();
        // 1 November must stay unwon, which fails if its key is the same as that of 11 January.
        Assert.Equal((true, false), (Calendar.GetTargetDayIsChallenged(2025, 1, 11), Calendar.GetTargetDayIsChallenged(2025, 11, 1)));
        Assert.Equal((true, true, false), (Calendar.GetIsReward(2025, 3, 1), Calendar.GetCurMontCupReward(2025, 3), Calendar.GetCurMontCupReward(2025, 4)));
    }

    [Fact]
    public void Months_stored_with_too_few_too_many_or_no_gift_boxes_and_empty_days_are_mended()
    {
        // One box is filled up to three with false, four are cut to three, and null becomes three
        // unopened boxes. The text as it was found is kept under a key of its own.
        const string Boxes = """{"20273":[true],"20274":[false,true,false,true],"20275":null}""";
        Prefs.SetString("CHALLENGE_REWARD", Boxes);
        Prefs.SetString("CHALLENGE", """{"2027320":null,"2027321":{"isChallenged":true}}""");

        Assert.Equal([true, false, false], Enumerable.Range(0, 3).Select(box => Calendar.GetIsReward(2027, 3, box)));
        Calendar.SetIsReward(2027, 3, 2, true);
        Calendar.SetIsReward(2027, 5, 0, true);
        Calendar.SetDayIsPlayedAni(2027, 3, 20, true);
        Assert.Equal("""{"20273":[true,false,true],"20274":[false,true,false],"20275":[true,false,false]}""",
            Prefs.GetString("CHALLENGE_REWARD"));
        Assert.True(Calendar.GetTargetDayIsPlayedAni(2027, 3, 20) && Calendar.GetTargetDayIsChallenged(2027, 3, 21));
        Assert.Equal(Boxes, Prefs.GetString("CHALLENGE_REWARD_Malformed"));
    }

    [Fact]
    public void A_month_is_over_when_its_last_day_is_won_and_stars_count_only_from_the_start_to_today()
    {
        // These two wins lie before the counted range and after today, so the total below stays at
        // 28.
        Calendar.SetDayIsChallenged(2024, 11, 30, true);
        Calendar.SetDayIsChallenged(2099, 1, 1, true);
        for (var day = 1; day <= 28; day++)
        {
            // Checked before the day is set, so it runs with 0 to 27 days won, and the month must
            // not be over in any of those rounds.
            Assert.False(Calendar.GetCurMonthChallengeOver(2025, 2) || Calendar.GetIsCurMonthRewardAll(2025, 2));
            Calendar.SetDayIsChallenged(2025, 2, day, true);
            Calendar.SetDayIsPlayedAni(2025, 2, day, true);
        }

        Assert.True(Calendar.GetCurMonthAllChallenged(2025, 2) && Calendar.GetIsCurMonthRewardAll(2025, 2));
        Assert.Equal(28, Calendar.GetTotalRewardStars());
    }
}
