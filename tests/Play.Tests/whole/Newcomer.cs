using static Tests.ScreenWords;

namespace Tests;

/// <summary>
/// A new player who does what the screen suggests: follows every pointer, plays every board, takes every reward, and between levels
/// looks in on the makeovers, the daily challenge and the tree. Taps only what is on the screen.
/// </summary>
public sealed class Newcomer(Play game)
{
    const int MostIdleLooks = 40;
    const float LookSeconds = 0.5f;

    /// <summary>Levels between two visits to the makeovers.</summary>
    const int TreatmentEvery = 4;

    const int StepsRemembered = 12;

    readonly HashSet<string> mDone = [];
    readonly Queue<string> mLately = new();
    int mTreatmentVisitedAt;
    int mIdleLooks;

    /// <summary>What the player has done at least once: "win", "treatment", "chest", "prize", "challenge", "tree", "tutorial".</summary>
    public IReadOnlySet<string> Done => mDone;

    public void PlayUntilLevel(int level, int mostSteps)
    {
        for (var steps = 0; game.Level < level; steps++)
        {
            Assert.True(steps < mostSteps, Failure($"After {steps} steps the player is at level {game.Level}"));
            Step();
        }
    }

    void Step()
    {
        game.DismissAnyAd();
        if (game.IsOpen(Victory)) CollectWin();
        else if (IsOffered("Collect")) Did("chest", () => game.Tap("Collect").Wait(1));
        // A hand over a board points at the first pour of the win.
        else if (IsOffered("Tube0")) Did("win", () => game.WinLevel());
        else if (HasPointer()) Did("tutorial", () => game.FollowPointer());
        else if (IsOffered("Again")) Did("wrong tool", () => game.Tap("Again").Wait(1));
        else if (game.IsOpen("touch_level_panel") || game.IsOpen("treatment_selection_panel")) Did("treatment", () => game.FinishTreatmentLevel());
        else if (game.IsOpen(TreatmentWords.SelectLevelPanel) && IsOffered("Item/Level")) PlayTreatment();
        else if (game.IsOpen("prefab_hall") && IsOffered("Start")) RunErrand();
        else if (game.IsOpen("prefab_hall") && IsOffered("HomeTab/Tab")) Did("home", () => game.OpenTab("Home"));
        else LookAround();
    }

    bool IsOffered(string name) => game.Find(name) is { Tappable: true };

    bool HasPointer() => game.PointedAt().Length > 0 || game.Tip() != null;

    void Remember(string what)
    {
        mLately.Enqueue($"{what} at level {game.Level}, {string.Join(", ", game.PointedAt().Select(node => node.Path.Split('/')[^1]))}");
        if (mLately.Count > StepsRemembered) mLately.Dequeue();
    }

    void CollectWin()
    {
        game.Wait(3);
        if (game.IsOpen(UnlockPopup)) Did("prize", () => game.Tap(IsOffered("UseNow") ? "UseNow" : "Later"));
        game.Tap("Buttons/Next").WaitUntilClosed(Victory).Wait(1);
    }

    void RunErrand()
    {
        mIdleLooks = 0;
        if (!mDone.Contains("tree") && IsOffered("ChristmasTree")) VisitTree();
        else if (!mDone.Contains("challenge") && game.Level >= HallWords.ChallengeLevel) PlayChallenge();
        else if (game.Level - mTreatmentVisitedAt >= TreatmentEvery) VisitTreatment();
        else game.Tap("Start").Wait(1);
    }

    void VisitTree()
    {
        Remember("visit the tree");
        game.Tap("ChristmasTree").WaitForPanel("christmas_panel").Wait(1);
        while (!game.IsOpen("prefab_hall"))
        {
            if (game.DismissAnyAd().IsOpen("christmas_guide")) game.Wait(3).Tap("Continue");
            else if (HasPointer()) game.FollowPointer();
            else if (game.Nodes.FirstOrDefault(node => node.Tappable && node.Path.EndsWith("/Buy")) is { } offer) game.Tap(offer.Middle).Wait(3);
            else if (IsOffered("Exit")) game.Tap("Exit").Wait(1);
            else LookAround();
        }

        if (game.GetText(TreeWords.OwnedKey) is ['[', _, ..] and not "[]") mDone.Add("tree");
    }

    void PlayChallenge()
    {
        game.OpenTab("Challenge");
        while (HasPointer()) game.FollowPointer();
        Did("challenge", () => game.Tap("PlayDay").WinLevel());
    }

    void VisitTreatment()
    {
        Remember("visit the makeovers");
        mTreatmentVisitedAt = game.Level;
        game.Tap("Door").WaitForPanel(TreatmentWords.SelectLevelPanel).Wait(1);
        PlayTreatment();
        while (!game.IsOpen("prefab_hall") && !IsOffered("Tube0"))
        {
            if (HasPointer()) game.FollowPointer();
            else LookAround();
        }
    }

    void PlayTreatment()
    {
        Remember("start a makeover");
        var before = game.TreatmentLevel();
        game.Tap("Item/Level").Wait(1);

        // A level that is still locked says so, and points the way back to the puzzle.
        if (game.IsOpen("treatment_unlock_tip"))
        {
            game.Tap("Continue").Wait(1);
            return;
        }

        game.FinishTreatmentLevel();
        if (game.TreatmentLevel() != before) mDone.Add("treatment");
    }

    /// <summary>Nothing obvious to do: wait a little, then try the ways out that screens offer.</summary>
    void LookAround()
    {
        Assert.True(++mIdleLooks < MostIdleLooks, Failure("The player found nothing to do"));
        game.Wait(LookSeconds);
        if (mIdleLooks % 4 != 0) return;
        Remember("look around");
        game.DismissAnyAd();
        foreach (var way in new[] { "Claim", "Continue", "CloseButton", "Close", "Exit", "Next", "Back" })
        {
            if (IsOffered(way))
            {
                Remember($"leave by {way}");
                game.Tap(way).Wait(1);
                return;
            }
        }
    }

    string Failure(string what) => $"{what}; open are {string.Join(", ", game.Panels)}. Lately:\n{string.Join('\n', mLately)}";

    void Did(string what, Action action)
    {
        Remember(what);
        action();
        mDone.Add(what);
        mIdleLooks = 0;
    }
}
