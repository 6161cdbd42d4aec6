using System.Globalization;
using System.Text.Json;

namespace Tests;

/// <summary>
/// A restless player: taps, double taps and drags anywhere, presses back, minimises, moves the clock and pulls the plug, at random
/// but repeatably. After every action it checks what must always hold.
/// </summary>
public sealed class Restless(Play game, int seed)
{
    /// <summary>After so many actions without a control to tap or drag, the player waits for one.</summary>
    const int ActionsBeforeWaiting = 20;

    /// <summary>Of game time: longer than a loading screen, a story or an advertisement lasts.</summary>
    const float MostSecondsWithoutControl = 60;

    const int ActionsRemembered = 25;
    const int LogLinesShown = 30;

    /// <summary>Of game time: longer than a tube stays busy with a pour.</summary>
    const float MostSecondsForTubes = 5;

    const float PollSeconds = 0.25f;

    /// <summary>Of game time: longer than any pour.</summary>
    const float PourSeconds = 1.5f;

    /// <summary>Of game time: longer than the way from the hall to a level's first tap takes.</summary>
    const float MostSecondsToBoard = 5;

    /// <summary>Pours that went otherwise than meant, after which the player stops following.</summary>
    const int MostStrayPours = 3;

    /// <summary>More than any level takes.</summary>
    const int MostPours = 300;

    /// <summary>Of each action, the chance that the player sets out to win a level, and while so set, to head for one.</summary>
    const double WishToWin = 0.01, TriesForBoard = 0.3;

    /// <summary>Drive's screen, in pixels.</summary>
    const int Width = 540, Height = 960;

    static readonly string[] Boards = ["BOARD_DATA", "CHALLENGE_BOARD_DATA"];
    static readonly string[] WaysToBoard = ["Buttons/Next", "Start", "PlayDay"];

    readonly Random mDice = new(seed);
    readonly Queue<string> mLately = new();
    int mActionsWithoutControl;

    // Until it has followed the hint, the player heads for a level whenever a way there shows.
    bool mWantsToWin;

    // Only the developers' panel, which this player cannot open, takes a level back.
    int mLevel = game.Level;

    /// <summary>Of game time, waits and all.</summary>
    public double Seconds { get; private set; }

    public int Restarts { get; private set; }

    public int LevelsWon { get; private set; }

    /// <summary>The number of the action after which a level was first won.</summary>
    public int? FirstWin { get; private set; }

    /// <summary>How often the player followed the hint, and how often that won the level.</summary>
    public (int Times, int Won) Follows { get; private set; }

    public void Go(int actions)
    {
        for (var done = 0; done < actions; done++)
        {
            try
            {
                var action = Act();
                Remember($"{done}: {action}");
                Check(done);
            }
            catch (InvalidOperationException failure)
            {
                // The game ended, or would not answer as the harness expects: its message carries the game's last log lines.
                throw new InvalidOperationException($"Seed {seed}, action {done}: {failure.Message}\n{LastActions()}", failure);
            }
        }
    }

    string Act()
    {
        mWantsToWin |= mDice.NextDouble() < WishToWin;
        if (mWantsToWin && (OnBoard() || (mDice.NextDouble() < TriesForBoard && GoToBoard()))) return FollowHint();
        var roll = mDice.NextDouble();
        if (roll < 0.15) return PourWell();
        if (roll < 0.50) return TapControl(twice: false);
        if (roll < 0.55) return TapControl(twice: true);
        if (roll < 0.65) return TapAnywhere();
        if (roll < 0.71) return Drag();
        if (roll < 0.76) return Send("back");
        if (roll < 0.86) return Wait(mDice.NextSingle() * 4);
        if (roll < 0.90) return Minimise();
        if (roll < 0.94) return MoveClock();
        if (roll < 0.97) return Wait(1 / 60f);
        return Restart();
    }

    string TapControl(bool twice)
    {
        var controls = game.Nodes.Where(IsControl).ToArray();
        if (controls.Length == 0) return TapAnywhere();
        var control = controls[mDice.Next(controls.Length)];
        if (!control.Tappable) return RubOver(control);
        game.Tap(control.Middle);
        if (twice) game.Tap(control.Middle);
        return $"{(twice ? "double tap" : "tap")} {control.Path}";
    }

    /// <summary>Now and then the player knows what to do, and so gets on to wins, prizes and chests.</summary>
    string PourWell()
    {
        if (!OnBoard()) return TapControl(twice: false);
        List<(int From, int To)> solution;
        try
        {
            solution = game.Solution();
        }
        catch (InvalidOperationException)
        {
            // Poured into a dead end.
            return TapControl(twice: false);
        }

        if (solution is not [var (from, to), ..] || game.Find($"Tube{from}") is not { Tappable: true } source || game.Find($"Tube{to}") is not { } target)
            return TapControl(twice: false);
        game.Tap(source.Middle).Tap(target.Middle);
        return $"pour {from} into {to}";
    }

    /// <summary>
    /// Now and then the player follows the hint to the end of the level, which brings wins, chests and unlocks beyond the first
    /// levels. It pours by taps, each as soon as both of its tubes take a tap again.
    /// </summary>
    string FollowHint()
    {
        mWantsToWin = false;
        var (pours, strays) = (0, 0);
        while (true)
        {
            var before = game.SavedTubes();
            if (before.Length == 0) return Followed(pours, "the board went");
            if (CompleteSolver.Solve(before) is not [var (from, to), ..] solution) return Followed(pours, "no way to win");
            if (TubesReady(from, to) is not ({ } source, { } target)) return Followed(pours, $"tube {from} or {to} takes no tap");
            if (pours == MostPours || strays > MostStrayPours) return Followed(pours, $"{strays} pours went astray");

            game.Tap(source.Middle).Tap(target.Middle);
            pours++;
            var after = game.SavedTubes();
            if (after.Length == 0 || PouredAsMeant(before, after, from, to))
            {
                if (solution.Count == 1) return Followed(pours, "won", won: true);
                continue;
            }

            // The first tap went to a tube still filling from the last pour, which takes none, or poured a tube lifted before, or
            // swapped; the second then lifted the target, and a third lowers it. Then the pours in flight end.
            strays++;
            game.Tap(target.Middle);
            Wait(PourSeconds);
        }
    }

    string Followed(int pours, string outcome, bool won = false)
    {
        Follows = (Follows.Times + 1, Follows.Won + (won ? 1 : 0));
        return $"follow the hint for {pours} pours: {outcome}";
    }

    /// <summary>From the hall's home or challenge page, or from the victory panel.</summary>
    bool GoToBoard()
    {
        if (Array.Find(WaysToBoard, way => game.Find(way) is { Tappable: true }) is not { } way) return false;
        game.Tap(game.Find(way)!.Middle);
        for (var waited = 0f; waited < MostSecondsToBoard; waited += PollSeconds)
        {
            Wait(PollSeconds);
            if (OnBoard()) return true;
        }

        return false;
    }

    (Seen Source, Seen Target)? TubesReady(int from, int to)
    {
        for (var waited = 0f; ; waited += PollSeconds)
        {
            if (game.Find($"Tube{from}") is { Tappable: true } source && game.Find($"Tube{to}") is { Tappable: true } target)
                return (source, target);
            if (waited >= MostSecondsForTubes) return null;
            Wait(PollSeconds);
        }
    }

    static bool PouredAsMeant(string[] before, string[] after, int from, int to) =>
        after.Length == before.Length && after[from].Length < before[from].Length && after[to].Length > before[to].Length
        && before.Index().All(tube => tube.Index == from || tube.Index == to || tube.Item == after[tube.Index]);

    bool OnBoard() => game.Find("Tube0") is { Tappable: true };

    /// <summary>A drag area, such as a wipe step's, takes no tap: the player presses in what shows of it and rubs.</summary>
    string RubOver(Seen area)
    {
        var min = Vector2.Max(new(area.X, area.Y), Vector2.Zero);
        var max = Vector2.Min(new(area.X + area.Width, area.Y + area.Height), new(Width, Height));
        var start = (min + max) / 2;
        game.Do($"press {start.X} {start.Y}");
        var stops = mDice.Next(2, 12);
        for (var stop = 0; stop < stops; stop++)
        {
            var point = new Vector2(float.Lerp(min.X, max.X, mDice.NextSingle()), float.Lerp(min.Y, max.Y, mDice.NextSingle()));
            game.Do($"move {point.X} {point.Y}");
        }

        game.Do("release");
        return $"rub over {area.Path} through {stops} points";
    }

    string TapAnywhere()
    {
        var (x, y) = Anywhere();
        return Send($"tap {x} {y}");
    }

    string Drag()
    {
        var ((x, y), (toX, toY)) = (Anywhere(), Anywhere());
        var steps = mDice.Next(2, 12);
        game.Drag(new(x, y), new(toX, toY), steps);
        return $"drag {x},{y} to {toX},{toY}";
    }

    string Minimise()
    {
        var seconds = mDice.Next(1, 400);
        game.Do("pause").Do($"wait {seconds}").Do("resume");
        Seconds += seconds;
        return $"minimise for {seconds} s";
    }

    string MoveClock()
    {
        // Mostly forwards, past midnights and whole days; now and then a little backwards, as a corrected clock goes.
        var hours = mDice.NextDouble() < 0.8 ? mDice.Next(1, 40) : -mDice.Next(1, 3);
        return Send($"clock {game.Clock.AddHours(hours).ToString("s", CultureInfo.InvariantCulture)}");
    }

    string Restart()
    {
        // The power comes back at the moment it went, as the player's own clock goes on.
        game.RestartOnItsClock();
        Restarts++;
        return "restart";
    }

    string Wait(float seconds)
    {
        game.Wait(seconds);
        Seconds += seconds;
        return $"wait {seconds:0.##}";
    }

    string Send(string command)
    {
        game.Do(command);
        return command;
    }

    (int X, int Y) Anywhere() => (mDice.Next(Width), mDice.Next(Height));

    void Check(int done)
    {
        // A frame or two for what the action set off, and so that a closing game is seen as such.
        game.Wait(1 / 30f);
        Seconds += 1 / 30f;
        if (game.Send("panels").GetProperty("quit").GetBoolean())
        {
            Remember("the game closed itself");
            Restart();
        }

        var level = game.Level;
        if (level < mLevel) Assert.Fail(Failure($"the level went back from {mLevel} to {level}"));
        if (level > mLevel) (LevelsWon, FirstWin) = (LevelsWon + level - mLevel, FirstWin ?? done);
        mLevel = level;

        foreach (var key in Play.BalanceKeys)
        {
            if (game.GetInt(key) is var balance and < 0) Assert.Fail(Failure($"{key} is {balance}"));
        }

        foreach (var key in Boards)
        {
            if (ColoursNotInFours(game.GetText(key)) is { } colour) Assert.Fail(Failure($"{key} holds colour {colour} in a count that is not a multiple of four"));
        }

        mActionsWithoutControl = HasControl() ? 0 : mActionsWithoutControl + 1;
        if (mActionsWithoutControl < ActionsBeforeWaiting) return;
        try
        {
            game.WaitUntil(HasControl, "a control", MostSecondsWithoutControl);
        }
        catch (InvalidOperationException)
        {
            Assert.Fail(Failure($"nothing could be tapped for {mActionsWithoutControl} actions and {MostSecondsWithoutControl} s more"));
        }

        mActionsWithoutControl = 0;
    }

    bool HasControl() => game.Nodes.Any(IsControl);

    static bool IsControl(Seen node) => node.Tappable || node.Draggable;

    static int? ColoursNotInFours(string json)
    {
        if (json is "" or "null") return null;
        var colours = JsonSerializer.Deserialize<JsonElement>(json).GetProperty("mBottles").EnumerateArray()
            .SelectMany(tube => tube.GetProperty("mColors").Deserialize<int[]>()!).Where(colour => colour != 0);
        return colours.CountBy(colour => colour).Where(count => count.Value % 4 != 0).Select(count => (int?)count.Key).FirstOrDefault();
    }

    void Remember(string action)
    {
        mLately.Enqueue(action);
        if (mLately.Count > ActionsRemembered) mLately.Dequeue();
    }

    string Failure(string what) =>
        $"Seed {seed}: {what}. Open are {string.Join(", ", game.Panels)}.\n{LastActions()}\n"
        + $"The game's last log lines:\n{string.Join('\n', game.Log.TakeLast(LogLinesShown))}";

    string LastActions() => $"The last actions:\n{string.Join('\n', mLately)}";
}
