namespace Engine;

/// <summary>Everything a run takes from outside. Two runs with equal hosts and equal input are identical.</summary>
public sealed record Host
{
    /// <summary>Where saved state and downloads go.</summary>
    public required string DataFolder { get; init; }

    /// <summary>Where the packaged settings file and the "content" folder are.</summary>
    public string ProgramFolder { get; init; } = AppContext.BaseDirectory;

    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;
    public float RefreshRate { get; init; } = 60;
    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Makes the run's randomness repeatable.</summary>
    public int? Seed { get; init; }

    /// <summary>The two-letter code of the player's language.</summary>
    public string Language { get; init; } = "en";

    /// <summary>Set when no person is at the machine, so nothing may open a browser or write outside the data folder.</summary>
    public bool IsUnattended { get; init; }

    public string ContentFolder => Path.Combine(ProgramFolder, "content");
}

/// <summary>A reason the program cannot start, worded as one sentence for the player.</summary>
public sealed class StartupException(string sentence) : Exception(sentence);
