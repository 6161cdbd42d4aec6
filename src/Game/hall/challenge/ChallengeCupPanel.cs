/*
 * Builds the cup collection from the calendar table each time the panel opens. The panel turns row
 * ids into years and months, a year stage makes one shelf per row of months, a shelf fills its
 * slots with cups, and a cup reads its claimed state from ChallengeCalendarModel. Nothing here
 * changes the model. Layouts are applied from the inside out, a year's shelves before the list of
 * years.
 */
namespace Tavix.Common;

/// <summary>Every month's cup up to now, by year and in rows of three. Those not yet claimed are grey.</summary>
public sealed class ChallengeCupPanel : UIPanel
{
    const string YearTemplate = "common/prefab/challenge/prefeab_cup_year.prefab";

    [Bind] Node content = null!;
    [Bind] Button closeBtn = null!;

    protected override void OnInit(IUIData? uiData) => closeBtn.onClick += () => CloseSelf();

    protected override void OnOpen(IUIData? uiData)
    {
        // Ids read yyyymm: December 2024 is 202412, where id / 100 gives 2024 and id % 100 gives
        // 12. They compare in calendar order, so the filter drops the months still to come.
        // Nothing sorts them here, so years and cups appear in table order.
        var thisMonth = Clock.Now.Year * 100 + Clock.Now.Month;
        var months = TableMgr.Tables.TbChallengeCalendar.DataList.Select(row => row.Id).Distinct().Where(id => id <= thisMonth);
        content.DestroyChildren();
        foreach (var year in months.GroupBy(id => id / 100, id => id % 100))
            CommonAssets.Make<ChallengeYearStage>(YearTemplate, content).InitChallengeYearStage(year.Key, year.Chunk(ChallengeSeasonStage.Slots));
        content.Require<RowLayout>().Apply();

        // The cup that the player is working for is the last.
        content.GetInParents<ScrollView>()!.VerticalShare = 1;
    }
}

public sealed class ChallengeYearStage : Component
{
    const string RowTemplate = "common/prefab/challenge/prefab_cup_season.prefab";

    [Bind] Text titleText = null!;

    public void InitChallengeYearStage(int year, IEnumerable<int[]> rows)
    {
        titleText.Value = $"{year}";
        foreach (var months in rows) CommonAssets.Make<ChallengeSeasonStage>(RowTemplate, Node).InitChallengeSeasonStage(year, months);
        Node.Require<RowLayout>().Apply();
    }
}

/// <summary>One shelf of cups.</summary>
public sealed class ChallengeSeasonStage : Component
{
    public const int Slots = 3;

    const string CupTemplate = "common/prefab/challenge/prefab_challenge_Cup.prefab";

    [Bind] Node shadowMask = null!, slots = null!;

    public void InitChallengeSeasonStage(int year, int[] months)
    {
        // Goes by slot, not by month, so a shelf with one month still gets three cup objects, of
        // which the last two are hidden.
        for (var slot = 0; slot < Slots; slot++)
        {
            var cup = CommonAssets.Make<ChallengeCup>(CupTemplate, slots);
            if (slot < months.Length) cup.InitChallengeCup(year, months[slot]);
            else cup.HideCup();
        }

        shadowMask.Active = months.Length < Slots;
    }
}

public sealed class ChallengeCup : Component, IGameMember
{
    [Bind] Image icon = null!;
    [Bind] Node cupNode = null!;
    [Bind] Text monthText = null!;

    public void InitChallengeCup(int year, int month)
    {
        var isClaimed = this.GetModel<ChallengeCalendarModel>().GetCurMontCupReward(year, month);
        // The row exists because year and month were split from the id of a row in this same
        // table.
        icon.ShowNative(ChallengeDays.RowOf(new DateTime(year, month, 1))!.Unlockcup, isGrey: !isClaimed);
        monthText.Value = this.GetUtility<TimeUtility>().GetMonthWord(month);
    }

    public void HideCup() => cupNode.Active = false;
}
