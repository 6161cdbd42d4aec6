/*
 * Hosts the game in this process and moves it on only when asked. The constructor starts the
 * runtime, StartGame the game itself, and Frame advances the clock and the game by one step. Input
 * methods queue an event and then run a frame, so the game has had a step to handle it before the
 * next call. An exception in the game reaches the driver through the log, and Frame and Draw turn
 * it into a DriveException.
 */
using System.Globalization;
using SkiaSharp;

namespace Drive;

sealed class DriveException(string sentence) : Exception(sentence);

/// <summary>Runs the game without a window, in fixed steps. Positions are pixels from the top left.</summary>
sealed class Driver : IDisposable
{
    public const float Step = 1 / 60f;

    readonly DrivenClock mClock;
    /// <summary>
    /// Set only when no --data was given. Null means that the folder belongs to the caller, and
    /// Dispose leaves it alone.
    /// </summary>
    readonly string? mOwnFolder;
    readonly SKSurface mSurface;
    /// <summary>
    /// The last place pressed or moved to, already flipped, because Release takes no position of
    /// its own.
    /// </summary>
    Vector2 mPointer;
    bool mHasStarted;
    bool mIsMinimised;
    /// <summary>
    /// Stays set once an exception is logged, so later frames and drawings fail too.
    /// </summary>
    bool mHasThrown;

    public Driver(params string[] arguments)
    {
        var options = new CommandLine(arguments, "--data", "--screen", "--clock", "--lang", "--seed");
        if (!int.TryParse(options["--seed"] ?? "1", out var seed)) throw new StartupException("The option --seed takes a whole number.");
        mClock = new DrivenClock(options["--clock"] is { } time ? ParseTime(time) : DateTime.Now);
        var (width, height) = options.Screen ?? (540, 960);
        Runtime.Start(new Host
        {
            DataFolder = options["--data"] ?? (mOwnFolder = Directory.CreateTempSubdirectory("pourtide-").FullName),
            ScreenWidth = width,
            ScreenHeight = height,
            Clock = mClock,
            Language = options["--lang"] ?? "en",
            Seed = seed,
            IsUnattended = true,
        });
        mSurface = SKSurface.Create(new SKImageInfo(width, height, Renderer.PixelFormat, SKAlphaType.Premul));
        Log.Written += NoteException;
    }

    public static DateTime ParseTime(string text) => DateTime.TryParse(text, CultureInfo.InvariantCulture, out var time)
        ? time
        : throw new StartupException($"\"{text}\" is not a time such as 2026-12-20T10:00.");

    public void StartGame()
    {
        if (mHasStarted) return;
        mHasStarted = true;
        GameApp.Start();
        Frame();
    }

    public void Frame()
    {
        // The clock moves on even while the game is minimised and takes no steps.
        mClock.Now += TimeSpan.FromSeconds(Step);
        // Downloads and decoding take real time, so frames slow down to about real speed while any
        // is under way. Otherwise many frames could pass before the work is done.
        if (WebRequest.IsAnyUnderWay || Texture.IsAnyDecoding) System.Threading.Thread.Sleep(TimeSpan.FromSeconds(Step));
        if (!mIsMinimised) Runtime.Step(Step);
        FailOnException();
    }

    public void Wait(float seconds)
    {
        // Rounds to whole frames: 0.5 seconds make 30, and less than half a step makes none.
        for (var frames = MathF.Round(seconds / Step); frames > 0; frames--) Frame();
    }

    public void Press(Vector2 pixel)
    {
        Input.QueueDown(0, mPointer = Flip(pixel), isMouse: true);
        Frame();
    }

    public void Move(Vector2 pixel)
    {
        Input.QueueMove(0, mPointer = Flip(pixel));
        Frame();
    }

    public void Release()
    {
        Input.QueueUp(0, mPointer);
        Frame();
    }

    public void Tap(Vector2 pixel)
    {
        Press(pixel);
        Release();
    }

    public void Tap(string name) => Tap(Sight.Find(name).Center);

    public void SetMinimised(bool isMinimised)
    {
        Runtime.SetBackground(mIsMinimised = isMinimised);
        Frame();
    }

    /// <summary>The wall clock, which moves on with every frame.</summary>
    public DateTime Now => mClock.Now;

    public void SetClock(DateTime time) => mClock.Now = time;

    /// <summary>
    /// The surface is shared and drawn over by the next call, so callers must copy what they want
    /// to keep and must not dispose it.
    /// </summary>
    public SKSurface Draw()
    {
        Renderer.Draw(mSurface, Screen.Width, Screen.Height);
        FailOnException();
        return mSurface;
    }

    /// <summary>As six hexadecimal digits.</summary>
    public string ColorAt(Vector2 pixel)
    {
        using var pixels = Draw().PeekPixels();
        // The mask drops the alpha byte, so 0xFF2B3A7A becomes "2b3a7a".
        return $"{(uint)pixels.GetPixelColor((int)pixel.X, (int)pixel.Y) & 0xFFFFFF:x6}";
    }

    /// <summary>Saves pictures side by side; <paramref name="prepare"/> runs before each with its index.</summary>
    public void SaveSheet(string file, int count, int columns, Action<int> prepare)
    {
        // The number of rows is rounded up: 8 pictures in 6 columns take (8 + 5) / 6 = 2 rows.
        using var sheet = SKSurface.Create(new SKImageInfo(Screen.Width * Math.Min(count, columns), Screen.Height * ((count + columns - 1) / columns)));
        for (var i = 0; i < count; i++)
        {
            prepare(i);
            sheet.Canvas.DrawSurface(Draw(), i % columns * Screen.Width, i / columns * Screen.Height);
        }

        using var image = sheet.Snapshot();
        using var png = image.Encode();
        File.WriteAllBytes(file, png.ToArray());
    }

    public void Dispose()
    {
        Log.Written -= NoteException;
        Runtime.Shutdown();
        mSurface.Dispose();
        if (mOwnFolder != null) Directory.Delete(mOwnFolder, recursive: true);
    }

    /// <summary>
    /// Input counts from the bottom: on a screen 960 high, 100 from the top becomes 860.
    /// </summary>
    static Vector2 Flip(Vector2 pixel) => pixel with { Y = Screen.Height - pixel.Y };

    void NoteException(LogSeverity severity, string text) => mHasThrown |= severity == LogSeverity.Exception;

    void FailOnException()
    {
        if (mHasThrown) throw new DriveException("The game threw the exception logged above.");
    }

    /// <summary>A wall clock that moves with the frames, in a zone without an offset.</summary>
    sealed class DrivenClock(DateTime start) : TimeProvider
    {
        public DateTime Now { get; set; } = start;
        public override TimeZoneInfo LocalTimeZone => TimeZoneInfo.Utc;

        /// <summary>
        /// Built from ticks because DateTimeOffset rejects a DateTime of local kind, such as
        /// DateTime.Now, when its zone's offset is not zero.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(Now.Ticks, TimeSpan.Zero);
    }
}
