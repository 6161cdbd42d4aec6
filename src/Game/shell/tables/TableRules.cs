/*
 * Judges whether a set of tables can be played with. A TableRule pairs the need it states with a
 * check over the whole Tables and the table types it concerns. FindBroken goes through the list in
 * order and returns the first broken rule that touches a suspect table, or null. Tables calls it
 * after loading and on a reload, and acts on the answer by going back to another table. The search
 * runs as one screening, so bundles that one check opens stay open for the next.
 */
namespace cfg;

/// <summary>Something that the game takes for granted of the tables it concerns.</summary>
sealed record TableRule(string Need, Func<Tables, bool> Holds, params Type[] Concerns)
{
    /// <summary>A rule whose check fails counts as broken: the game would fail on those tables the same way.</summary>
    public bool IsBrokenBy(Tables tables)
    {
        // The checks index rows, look up bundles and open scenes without guards of their own. Were
        // an exception to pass from here, it would end the whole search, and with it the loading
        // of the tables, where a broken rule only makes a table give way.
        try
        {
            return !Holds(tables);
        }
        catch (Exception error)
        {
            LogUtils.LogError(
                $"The tables could not be checked for \"{Need}\", and so count as not meeting it: {Log.Quote(error.Message)}");
            return true;
        }
    }
}

/// <summary>
/// What a downloaded table must offer beyond reading well. It outlasts the run, so one that the game cannot be played with
/// would spoil every later start too.
/// </summary>
static partial class TableRules
{
    /// <summary>
    /// The ids that count as props in every reward judged here. Each also needs a row with an icon
    /// in TbPropCfg, so an id added here makes a table without that row break a rule.
    /// </summary>
    static readonly PropId[] Props = [PropId.vivarUndo, PropId.vivarAddEmpty, PropId.vivarHint, PropId.vivarSwap];

    /// <summary>
    /// The order decides which need is reported when several are broken. A rule is checked only if
    /// a suspect is among the types it concerns, and those are also the tables that give way when
    /// it breaks. So a check that comes to read a further table should name it there, unless
    /// another rule already holds what it reads.
    /// </summary>
    static readonly TableRule[] All =
    [
        new("there must be a background", tables => tables.TbBgCfg.DataList.Count > 0, typeof(TbBgCfg)),
        new("a background's packaged pictures must exist", tables => tables.TbBgCfg.DataList.All(HasPictures), typeof(TbBgCfg)),
        new("there must be a tube skin", tables => tables.TbContainerCfg.DataList.Count > 0, typeof(TbContainerCfg)),
        new("a tube skin's template and pictures must exist", tables => tables.TbContainerCfg.DataList.All(HasPictures), typeof(TbContainerCfg)),
        new("chests must lie apart, and the failures before an easier level must not be negative",
            tables => tables.TbGlobal is { LevelChestInterval: > 0, LevelDifficultyChangeTimes: >= 0 }, typeof(TbGlobal)),
        new("each prop needs a row with an icon",
            tables => Props.All(id => tables.TbPropCfg.GetOrDefault((int)id) is { } row && Exist(row.IconAb, row.Icon)), typeof(TbPropCfg)),
        new("a chest must come round again", tables => tables.TbLevelChestCfg.DataList.Any(row => row.Reward.IsRecycle == 1), typeof(TbLevelChestCfg)),
        new("a chest must hold the game's props and currencies",
            tables => tables.TbLevelChestCfg.DataList.All(row => CanBePaid(row.Reward)), typeof(TbLevelChestCfg)),
        new("a month needs a date, gifts and cups", tables => tables.TbChallengeCalendar.DataList.All(IsComplete), typeof(TbChallengeCalendar)),
        new("the calendar must keep a month whose levels are packaged",
            tables => PackagedMonths.Any(tables.TbChallengeCalendar.DataMap.ContainsKey), typeof(TbChallengeCalendar)),
        new("the treatment levels must run in order up to the resting row",
            tables => RunInOrder(tables.TbTreatmentCfg.DataList), typeof(TbTreatmentCfg)),
        new("a treatment level needs its chapter",
            tables => Playable(tables).All(level => tables.TbTreatmentChapterCfg.DataMap.ContainsKey(level.Story)),
            typeof(TbTreatmentCfg), typeof(TbTreatmentChapterCfg)),
        new("a treatment level needs its steps or its choices",
            tables => Playable(tables).All(level => level.IsCleanLevel ? HasSteps(level) : HasChoices(level, tables)),
            typeof(TbTreatmentCfg), typeof(TbTreatmentSelectionCfg)),
        new("a chapter needs its hall, its stories and a sound reward",
            tables => tables.TbTreatmentChapterCfg.DataList.All(IsComplete), typeof(TbTreatmentChapterCfg)),
        new("a packaged chapter's clean levels must be in its bundle, with every step that their rows count",
            HasPackagedCleanLevels, typeof(TbTreatmentCfg), typeof(TbTreatmentChapterCfg)),
        new("a chapter needs its photos before and after", HasPhotos, typeof(TbTreatmentCfg)),
        new("a selection level's right tool needs a button", HasRightButtons, typeof(TbTreatmentCfg)),
        new("a treatment level needs a spot and its animations in its chapter's hall, and so do its choices",
            FitsTheHalls, typeof(TbTreatmentCfg), typeof(TbTreatmentSelectionCfg), typeof(TbTreatmentChapterCfg)),
        new("a chest must pay no amount below zero, and its advertisement must multiply its coins within the int limit",
            tables => tables.TbLevelChestCfg.DataList.All(PaysItsChest), typeof(TbLevelChestCfg)),
        new("the chests must be numbered 1, 2 … in their order, and fall due at climbing levels from 0",
            tables => ComeInTurn(tables.TbLevelChestCfg.DataList), typeof(TbLevelChestCfg)),
        new("a month's gift must pay no amount below zero, and open on a number of days won that the month has",
            tables => tables.TbChallengeCalendar.DataList.All(PaysWithinItsMonth), typeof(TbChallengeCalendar)),
        new("a month must give no more gifts than the calendar has boxes to open them",
            HasBoxesForItsGifts, typeof(TbChallengeCalendar)),
        new("a chapter must pay no amount below zero",
            tables => tables.TbTreatmentChapterCfg.DataList.All(PaysItsChapter), typeof(TbTreatmentChapterCfg)),
        new("a win must pay no coins below zero, its advertisement must multiply them within the int limit, "
            + "and not below 0 times a day",
            tables => PaysForWins(tables.TbGlobal), typeof(TbGlobal)),
        new("the advertisement waits and unlock levels must not be negative, and the idle wait must last",
            tables => HasSoundAdvertisementWaits(tables.TbGlobal), typeof(TbGlobal)),
        new("a prop must cost no coins below zero, and give at least one",
            tables => tables.TbPropCfg.DataList.All(IsSoldFairly), typeof(TbPropCfg)),
        new($"a background {CanBeWonNeed}", tables => tables.TbBgCfg.DataList.All(CanBeWon), typeof(TbBgCfg)),
        new($"a tube skin {CanBeWonNeed}", tables => tables.TbContainerCfg.DataList.All(CanBeWon), typeof(TbContainerCfg)),
        new("a house video must count down from 0 to an hour",
            tables => tables.TbCustomAdCfg.DataList.All(CanBeClosed), typeof(TbCustomAdCfg)),
        new("a country's group must count from 1",
            tables => tables.TbCountryCfg.DataList.All(country => country.Group >= 1), typeof(TbCountryCfg)),
        .. ChristmasRules,
    ];

    /// <summary>
    /// Reads the packaged calendar anew at each use, whatever calendar is loaded, so that a
    /// downloaded one is compared with the build. One month in common is enough.
    /// </summary>
    static IEnumerable<int> PackagedMonths => new TbChallengeCalendar(Tables.Packaged(typeof(TbChallengeCalendar))).DataMap.Keys;

    /// <summary>The first broken rule among those that concern one of these tables.</summary>
    public static TableRule? FindBroken(Tables tables, IEnumerable<Type> suspects) => PackagedScene.Screening(() =>
        Array.Find(All, rule => rule.Concerns.Intersect(suspects).Any() && rule.IsBrokenBy(tables)));

    /// <summary>
    /// The bundle comes first here but second in Contains. Both are strings, so the compiler would
    /// not notice them swapped. With no assets given it holds.
    /// </summary>
    static bool Exist(string bundle, params string[] assets) => assets.All(asset => LoadAssetBundle.Instance.Contains(asset, bundle));

    /// <summary>
    /// The cast takes any number, and one that names no prop is simply not found. Coins are not
    /// among the props, so callers that allow them test for them separately.
    /// </summary>
    static bool IsProp(int id) => Props.Contains((PropId)id);

    /// <summary>
    /// Each flag waives only its own half. A background with IsBgLocal false and IsAbLocal true
    /// needs just its two previews, and one with both false passes without a lookup.
    /// </summary>
    static bool HasPictures(BgCfg row) =>
        (!row.IsBgLocal || Exist(row.AbName, row.BgAssetPath)) && (!row.IsAbLocal || Exist(row.AbName, row.SPath, row.MaskPath));

    /// <summary>
    /// A tube skin has no flags for content kept elsewhere, so its template and all its pictures
    /// must be in the one bundle.
    /// </summary>
    static bool HasPictures(ContainerCfg row) => Exist(row.AbName, row.BottlePath, row.SPath, row.MaskPath, row.TubeSmallIconPath, row.TubeBigIconPath);

    /// <summary>
    /// Looks at the kinds alone and leaves the amounts to later rules. IsDefined does the refusing,
    /// since the cast itself accepts any number. A reward with both lists empty passes.
    /// </summary>
    static bool CanBePaid(RewardInfo reward) =>
        reward.PropReward.All(prop => IsProp(prop.PropType)) && reward.CurrencyReward.All(money => Enum.IsDefined((CurrencyType)money.CurrencyType));

    /// <summary>
    /// The id is read as four digits of year and two of month, so one ending in 00 or 13 fails, as
    /// does one of five digits. TryParseExact reports that by its result and does not throw.
    /// </summary>
    static bool IsComplete(ChallengeCalendarCfg month) =>
        DateOnly.TryParseExact($"{month.Id}", "yyyyMM", out _) && month.Reward.Count > 0 && month.Reward.All(CanBePaid) &&
        Exist(ABRes.COMMON_AB, month.Lokccup, month.Unlockcup, month.Calendarcup);

    // The bar opens the gifts whose boxes it has; another gift could never be won.
    static bool HasBoxesForItsGifts(Tables tables) =>
        tables.TbChallengeCalendar.DataList.Select(month => month.Reward.Count).DefaultIfEmpty().Max()
            <= PackagedScene.ChallengeGiftBoxes();

    /// <summary>
    /// A reward must be exactly an id and an amount: a list of one or three numbers fails. Coins
    /// are the one currency allowed. A chapter without rewards passes, and the amounts are judged
    /// by a later rule.
    /// </summary>
    static bool IsComplete(TreatmentChapterCfg chapter) =>
        Exist(ABRes.TREATMENT_AB, chapter.HallPath) && Exist(ABRes.PLOT_AB, chapter.StartAnimation, chapter.EndAnimation) &&
        chapter.Reward.All(reward => reward is [var id, _] && (IsProp(id) || id == (int)PropId.coin));

    /// <summary>
    /// Leaves out the resting row, by its place at the end and not by its id. With one row or none
    /// nothing is left, and the rules that go over these levels then hold, so it is RunInOrder that
    /// refuses such a table.
    /// </summary>
    static IEnumerable<TreatmentCfg> Playable(Tables tables) => tables.TbTreatmentCfg.DataList.SkipLast(1);

    /// <summary>
    /// The pattern needs at least two rows, the first opening story 1 and the last opening a story.
    /// As (story, level), the rows (1,0), (1,1), (2,0) pass, with (2,0) as the resting row. Zip
    /// then sets each row beside its successor.
    /// </summary>
    static bool RunInOrder(IReadOnlyList<TreatmentCfg> levels) =>
        levels is [{ Story: 1, Level: 0 }, .., { Level: 0 }] && levels.Zip(levels.Skip(1), IsFollowedBy).All(isInOrder => isInOrder);

    /// <summary>
    /// Either the story goes on or the next one opens. After id 3 at story 1, level 2, only id 4
    /// can follow, at story 1, level 3 or at story 2, level 0. A story may end after any level.
    /// </summary>
    static bool IsFollowedBy(TreatmentCfg level, TreatmentCfg next) =>
        next.Id == level.Id + 1 && (next.Story, next.Level) == (next.Level == 0 ? (level.Story + 1, 0) : (level.Story, level.Level + 1));

    // The steps are counted through in an int, also those of a chapter whose scenes are downloaded and so cannot be seen here.
    static bool HasSteps(TreatmentCfg level) =>
        level.MiniStepNum.Count > 0 && level.MiniStepNum.All(count => count > 0) &&
        IsAmount(level.MiniStepNum.Sum(count => (long)count)) && level.StepIconPath.Count >= level.MiniStepNum.Count;

    /// <summary>
    /// The choices are found by the level's own id. RightSelection counts from 0, so with three
    /// animations it may be 0 to 2; HasRightButtons holds it to the panel's buttons as well. A
    /// level that is neither clean nor a selection fails here.
    /// </summary>
    static bool HasChoices(TreatmentCfg level, Tables tables) =>
        level.IsSelectionLevel && tables.TbTreatmentSelectionCfg.GetOrDefault(level.Id) is { } choices &&
        choices.Animation.Count == choices.ResourcePath.Count && level.RightSelection >= 0 && level.RightSelection < choices.Animation.Count;

    // A level with fewer steps than its row counts would stop with nothing left to do.
    static bool HasPackagedCleanLevels(Tables tables) => Playable(tables).All(level =>
        !level.IsCleanLevel || tables.TbTreatmentChapterCfg.GetOrDefault(level.Story) is not { IsLocal: true } chapter ||
        PackagedScene.StepsOf(level, chapter) >= level.MiniStepNum.Sum(count => (long)count));

    // The story that ends a chapter shows its character before and after, and the next chapter's before.
    static bool HasPhotos(Tables tables) => Playable(tables).Select(level => level.Story).Distinct()
        .All(chapter => Exist(ABRes.DISGUST_AB, TreatmentAssets.OldPhotoPath(chapter), TreatmentAssets.NewPhotoPath(chapter)));

    // The panel shows the first tools, as many as it has buttons for.
    static bool HasRightButtons(Tables tables)
    {
        var choices = Playable(tables).Where(level => level.IsSelectionLevel).ToList();
        // Max throws on an empty list, which would count as a broken rule, so a table without
        // selection levels must pass first. With three buttons the highest index allowed is 2.
        return choices.Count == 0 || choices.Max(level => level.RightSelection) < PackagedScene.SelectionButtons();
    }

    static bool FitsTheHalls(Tables tables)
    {
        // One look for each chapter, however many levels share it. A chapter without a hall is
        // kept as null, so it is not looked up again either.
        Dictionary<int, HallSight?> halls = [];
        HallSight? HallOf(int chapter) => halls.TryGetValue(chapter, out var hall)
            ? hall
            : halls[chapter] = HallSight.Of(tables.TbTreatmentChapterCfg.GetOrDefault(chapter));

        var levels = Playable(tables).ToList();
        // Choices whose id matches no playable level are passed over, among them any for the
        // resting row.
        var choices = tables.TbTreatmentSelectionCfg.DataList
            .Select(choice => (Level: levels.Find(level => level.Id == choice.Id), choice.Animation))
            .Where(choice => choice.Level != null);
        // Comparing with false lets a missing hall pass, since null differs from false. The rule
        // on chapters and their halls reports that case.
        return levels.All(level => HallOf(level.Story)?.Fits(level) != false) &&
            choices.All(choice => HallOf(choice.Level!.Story)?.Plays(choice.Animation) != false);
    }

    /// <summary>
    /// The tree's reward must be exactly two ids, a background and then a tube skin, while the gift
    /// is a background too. The rule can also be broken by a new background or skin table that
    /// drops one of these ids.
    /// </summary>
    static bool HasChristmasPrizes(Tables tables) =>
        tables.TbChristmasCfg is { ChristmasTreeReward: [var background, var skin], ChristmasGift: var gift } &&
        tables.TbBgCfg.DataMap.ContainsKey(background) && tables.TbBgCfg.DataMap.ContainsKey(gift) && tables.TbContainerCfg.DataMap.ContainsKey(skin);
}
