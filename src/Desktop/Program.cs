using Desktop;

try
{
    var options = new CommandLine(args, "--data", "--screen");
    var requestedScreen = options.Screen;
    using var sdl = new SdlSystem();
    var (width, height) = requestedScreen ?? sdl.FittingScreen();
    Runtime.Start(new Host
    {
        DataFolder = options["--data"] ?? Path.Combine(
            Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.DoNotVerify), GameApp.Title),
        ScreenWidth = width,
        ScreenHeight = height,
        RefreshRate = sdl.RefreshRate,
        Language = sdl.Language,
    });
    try
    {
        using var window = GameWindow.Open(GameApp.Title, sdl.Fit(width, height));
        using var speaker = new Speaker();
        GameApp.Start();
        if (GameApp.Icon is { } icon) window.SetIcon(icon);
        new MainLoop(window).Run();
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
