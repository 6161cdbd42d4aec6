namespace PourTide;

/// <summary>Makes a level's tubes, stands them in rows and sizes the game camera so that all of them show.</summary>
public sealed class LevelController : PlayBehaviour
{
    // The banner fits under the buttons only on screens narrower than this.
    const float WidestBannerAspect = 0.5f;
    const float UsualBottomBorder = 3.6f / 25.6f;

    Template mBottle = null!;
    CameraResolutionAdapter mAdapter = null!;
    bool mIsDecal;

    public static LevelController? Instance { get; private set; }

    public List<BottleController> Bottles { get; } = [];

    /// <summary>Whether the advertisement banner may show under the tubes.</summary>
    public bool ShowBanner { get; private set; } = true;

    /// <param name="isAddEmpty">Whether the level's last tube is the one that the prop added.</param>
    public void GenerateGame(LevelCreateController level, CameraResolutionAdapter adapter, Template obj, bool isAddEmpty, bool isDecal)
    {
        (mAdapter, mBottle, mIsDecal) = (adapter, obj, isDecal);
        foreach (var (tube, mask) in level.bottles.Zip(level.masks)) AddBottle(tube.colors.Take(tube.numberBottle), mask.masks);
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

    BottleController AddBottle(IEnumerable<Color> colors, IEnumerable<int> masks)
    {
        var bottle = mBottle.Instantiate<BottleController>(Node);
        bottle.Init(Bottles.Count, colors, masks);
        Bottles.Add(bottle);
        return bottle;
    }

    void Arrange(bool isAddEmpty)
    {
        var hud = Hud;
        var layout = mIsDecal
            ? TubeLayout.Decal(Bottles.Count, isAddEmpty, Screen.Aspect)
            : TubeLayout.Standard(Bottles.Count, isAddEmpty, Screen.Aspect, hud?.GetBottomBorderScreenPoint().Y / Screen.Height ?? UsualBottomBorder);
        foreach (var (bottle, place) in Bottles.Zip(layout.Places)) bottle.StandAt(place);
        if (mAdapter.InitCamera() is { } camera) camera.OrthographicSize = layout.CameraSize;
        if (hud == null) return;
        ShowBanner = layout.HasRoomForBanner && Screen.Aspect < WidestBannerAspect && this.SendQuery(new VivarPlayBannerAdsQuery());
        hud.SetButtonPosition(ShowBanner);
    }
}
