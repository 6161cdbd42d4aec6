namespace Device;

/// <summary>The services of this run, each made on first use.</summary>
public static class DeviceServices
{
    public static IAdMediation Ads => Run.Ads;
    public static IEventAnalytics Analytics => Run.Analytics;
    public static IAttribution Attribution => Run.Attribution;
    public static IAppTelemetry Telemetry => Run.Telemetry;
    public static LocalPush Push => Run.Push;
    public static IGallery Gallery { get; } = new PicturesFolder();
    public static ILinks Links { get; } = new SystemOpener();

    /// <summary>Loads one of the device's own screens by name. The game supplies it, so that they share its look and languages.</summary>
    public static Func<string, Template> LoadScreen { get; set; } = name => throw new ContentException($"Nobody supplies the screen {name}.");

    static Holder Run => field != null && (field.IsAlive() || Runtime.IsQuitting) ? field : field = new Node(nameof(DeviceServices)).Add<Holder>();

    // A component, so that the services end with the scene.
    sealed class Holder : Component
    {
        public PlaceholderMediation Ads => field ??= Node.Add<PlaceholderMediation>();
        public FileAnalytics Analytics => field ??= Node.Add<FileAnalytics>();
        public FileAttribution Attribution => field ??= new FileAttribution();
        public FileTelemetry Telemetry => field ??= Node.Add<FileTelemetry>();
        public LocalPush Push => field ??= new LocalPush();
    }
}
