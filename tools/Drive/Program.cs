/*
 * Picks a mode by the first argument; with none, or an option in its place, it serves commands
 * from standard input. Startup and drive failures print just their message and return 1, while
 * other exceptions go uncaught.
 */
using Drive;

try
{
    var mode = args is [var first, ..] && !first.StartsWith("--") ? first : "";
    switch (mode)
    {
        case "":
            using (var driver = new Driver(args)) new Commands(driver).Serve(Console.In, Console.Out);
            break;
        case "preview":
            Preview.Run(args[1..]);
            break;
        case "bench":
            Bench.Run(args[1..]);
            break;
        case Bench.SceneMode:
            Bench.RunScene(args[1], args.ElementAtOrDefault(2));
            break;
        default:
            throw new DriveException($"There is no mode \"{mode}\".");
    }

    return 0;
}
catch (Exception failure) when (failure is StartupException or DriveException)
{
    Console.Error.WriteLine(failure.Message);
    return 1;
}
