using Desktop;

try
{
    var options = new CommandLine(args, "--data", "--screen");
    var requestedScreen = options.Screen;
    var dataFolder = options["--data"] ?? Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), GameApp.Title);

    // What the start needs is read, and the store and the first bundles are opened, while SDL finds the display and
    // makes the window. Nothing is written before there is a display.
    Runtime.ReadAhead(AppContext.BaseDirectory, dataFolder);
    GameApp.ReadAhead();
    using var sdl = new SdlSystem();
    var (width, height) = requestedScreen ?? sdl.FittingScreen();
    Runtime.BeginStart(new Host
    {
        DataFolder = dataFolder,
        ScreenWidth = width,
        ScreenHeight = height,
        RefreshRate = sdl.RefreshRate,
        Language = sdl.Language,
    });
    try
    {
        GameApp.Prepare();
        using var window = GameWindow.Open(GameApp.Title, sdl.Fit(width, height));
        Runtime.FinishStart();
        window.Show();
        using var speaker = new Speaker();
        GameApp.Start();
        new MainLoop(window, GameApp.Icon).Run();
    }
    finally
    {
        Runtime.Shutdown();
    }

    return 0;
}
catch (StartupException failure)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
