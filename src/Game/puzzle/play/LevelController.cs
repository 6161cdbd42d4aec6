namespace PourTide;

/// <summary>Makes a level's tubes, stands them in rows and sizes the game camera so that all of them show.</summary>
public sealed class LevelController : PlayBehaviour
{
    /// <summary>Where the tubes end above the bottom of the screen, as a share of its height, when no menu tells.</summary>
    public const float UsualBottomBorder = 3.6f / 25.6f;

    /// <summary>Where a decal level's picture ends above the bottom of a phone's screen, as a share of its height.</summary>
    public const float UsualPictureBorder = 0.635f;

    Template mBottle = null!;
    CameraResolutionAdapter mAdapter = null!;
    bool mIsDecal;

    public static LevelController? Instance { get; private set; }

    public List<BottleController> Bottles { get; } = [];

    /// <summary>Whether the advertisement banner may show under the tubes.</summary>
    public bool ShowBanner { get; private set; } = true;

    static float BottomBorder => Hud?.GetBottomBorderScreenPoint().Y / Screen.Height ?? UsualBottomBorder;

    static float PictureBorder => Hud?.GetPictureBorderScreenPoint().Y / Screen.Height ?? UsualPictureBorder;

    /// <summary>Whether the banner will show under tubes that leave room for it.</summary>
    bool WillShowBanner => TryShowBannerAdCommand.ScreenHasRoom && this.SendQuery(new VivarPlayBannerAdsQuery());

    // Above a banner the buttons stand higher, and so must the tubes.
    float ButtonsBorder => Hud?.GetBottomBorderScreenPoint(aboveBanner: WillShowBanner).Y / Screen.Height ?? UsualBottomBorder;

    /// <param name="isAddEmpty">Whether the level's last tube is the one that the prop added.</param>
    public void GenerateGame(LevelCreateController level, CameraResolutionAdapter adapter, Template obj, bool isAddEmpty, bool isDecal)
    {
        (mAdapter, mBottle, mIsDecal) = (adapter, obj, isDecal);
        AddBottles(level);
        Arrange(isAddEmpty);
    }

    public void AddEmptyBottle()
    {
        var added = AddBottle([], []);
        Arrange(isAddEmpty: true);
        added.PopIn();
    }

    public void HideAllBottles() => Bottles.ForEach(bottle => bottle.HideBottle());

    public void ShowAllBottles(float time) => Bottles.ForEach(bottle => bottle.ShowBottle(time));

    protected override void Awake() => Instance = this;

    void AddBottles(LevelCreateController level)
    {
        foreach (var (tube, mask) in level.bottles.Zip(level.masks)) AddBottle(LayersOf(tube), mask.masks);
    }

    /// <summary>A tube's layers as the level gives them, bottom first.</summary>
    public static IEnumerable<Color> LayersOf(LevelProperty tube) => tube.colors.Take(tube.numberBottle);

    BottleController AddBottle(IEnumerable<Color> colors, IEnumerable<int> masks)
    {
        var bottle = mBottle.Instantiate<BottleController>(Node);
        bottle.Init(Bottles.Count, colors, masks);
        Bottles.Add(bottle);
        return bottle;
    }

    void Arrange(bool isAddEmpty)
    {
        if (mIsDecal) SetTintageBottlesPosition(isAddEmpty);
        else SetAllBottlesPosition(isAddEmpty);
    }

    void SetAllBottlesPosition(bool isAddEmpty) => Apply(TubeLayout.Standard(Bottles.Count, isAddEmpty, Screen.Aspect, BottomBorder));

    void SetTintageBottlesPosition(bool isAddEmpty) =>
        Apply(TubeLayout.Decal(Bottles.Count, isAddEmpty, Screen.Aspect, ButtonsBorder, PictureBorder));

    void Apply(TubeLayout layout)
    {
        // By index: a level's start is the first to pair tubes with places, and it would wait for Zip to be compiled for them.
        for (var i = 0; i < layout.Places.Length; i++) Bottles[i].RefreshOriginPos(layout.Places[i]);
        AdapterBottlesCamera(layout);
    }

    void AdapterBottlesCamera(TubeLayout layout)
    {
        mAdapter.InitCamera()?.OrthographicSize = layout.CameraSize;
        if (Hud is not { } hud) return;
        ShowBanner = layout.HasRoomForBanner && WillShowBanner;
        hud.SetButtonPosition(ShowBanner);
    }
}
