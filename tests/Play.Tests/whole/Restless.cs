using System.Globalization;
using System.Text.Json;

namespace Tests;

/// <summary>
/// A restless player: taps, double taps and drags anywhere, presses back, minimises, moves the clock and pulls the plug, at random
/// but repeatably. After every action it checks what must always hold.
/// </summary>
public sealed class Restless(Play game, int seed, DateTime clock)
{
    /// <summary>After so many actions without a control to tap or drag, the player waits for one.</summary>
    const int ActionsBeforeWaiting = 20;

    /// <summary>Of game time: longer than a loading screen, a story or an advertisement lasts.</summary>
    const float MostSecondsWithoutControl = 60;

    const int ActionsRemembered = 25;

    /// <summary>Drive's screen, in pixels.</summary>
    const int Width = 540, Height = 960;

    static readonly string[] Balances = ["CurrencyInfo_1", "CurrencyInfo_2", .. new[] { 1101, 1102, 1103, 1104 }.Select(id => $"PropInfo_{id}")];
    static readonly string[] Boards = ["BOARD_DATA", "CHALLENGE_BOARD_DATA"];

    readonly Random mDice = new(seed);
    readonly Queue<string> mLately = new();
    int mActionsWithoutControl;

    // Only the developers' panel, which this player cannot open, takes a level back.
    int mLevel = game.Level;

    /// <summary>Of game time, waits and all.</summary>
    public double Seconds { get; private set; }

    public int Restarts { get; private set; }

    public void Go(int actions)
    {
        for (var done = 0; done < actions; done++)
        {
            var action = Act();
            Remember($"{done}: {action}");
            Check();
        }
    }

    string Act()
    {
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
        if (!game.Nodes.Any(node => node.Tappable && node.Path.EndsWith("/Tube0"))) return TapControl(twice: false);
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
        clock = clock.AddSeconds(seconds);
        return $"minimise for {seconds} s";
    }

    string MoveClock()
    {
        // Mostly forwards, past midnights and whole days; now and then a little backwards, as a corrected clock goes.
        var hours = mDice.NextDouble() < 0.8 ? mDice.Next(1, 40) : -mDice.Next(1, 3);
        clock = clock.AddHours(hours);
        return Send($"clock {clock.ToString("yyyy-MM-ddTHH:mm", CultureInfo.InvariantCulture)}");
    }

    string Restart()
    {
        game.Restart();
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

    void Check()
    {
        // A frame or two for what the action set off, and so that a closing game is seen as such.
        game.Wait(1 / 30f);
        Seconds += 1 / 30f;
        if (game.Send("panels").GetProperty("quit").GetBoolean())
        {
            Remember("the game closed itself");
            Restart();
        }

        Assert.True(game.Level >= mLevel, Failure($"the level went back from {mLevel} to {game.Level}"));
        mLevel = game.Level;

        foreach (var key in Balances)
        {
            Assert.True(game.GetInt(key) >= 0, Failure($"{key} is {game.GetInt(key)}"));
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
        $"Seed {seed}: {what}. Open are {string.Join(", ", game.Panels)}. The last actions:\n{string.Join('\n', mLately)}";
}
