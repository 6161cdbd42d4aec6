namespace PourTide;

/// <summary>Lives for the whole run and holds the play layer of the level on screen.</summary>
public sealed class PourTideGameRoot : Component, IGameMember
{
    [Bind] CameraResolutionAdapter mGameCameraAdapter = null!;

    IUnRegister[] mListening = [];
    PourTideGameLayer? mGameLayer;
    long mBuiltInFrame = -1;

    // Loaded late, because the start scene is built before any bundle is open.
    Template mPourTideGame => field ??= ResourcesLoad.Require<Template>("pourtide/prefab/prefab_pour_tide_game.prefab", "pourtide.ab");

    protected override void Awake()
    {
        mListening =
        [
            this.RegisterEvent<PlayPourTideEvent>(OnPlayPourTideEvent),
            this.RegisterEvent<RefreshPourTideLayerEvent>(OnRefreshPourTideLayerEvent),
            this.RegisterEvent<RefreshNowUsingBottleEvent>(OnRefreshNowUsingBottle),
            this.RegisterEvent<DestroyPourTideLayerEvent>(OnDestroyPourTideLayerEvent),
            this.RegisterEvent<ShowHallEvent>(OnShowHallEvent),
            this.RegisterEvent<ShowChristmasHallEvent>(OnShowChristmasHallEvent),
        ];
    }

    protected override void OnDestroy() => Array.ForEach(mListening, handle => handle.UnRegister());

    void OnPlayPourTideEvent(PlayPourTideEvent _)
    {
        CreatePourTideLayer(playBottleEnterAnimation: true);
        UpdateScreenView();
    }

    // From the hall, the play event builds the layer and the start's fade asks for it again in the same frame. That second
    // build would only resume the board just built, unless a fresh one was asked for in between.
    void OnRefreshPourTideLayerEvent(RefreshPourTideLayerEvent _)
    {
        if (mGameLayer == null || mBuiltInFrame != Time.FrameCount || this.GetModel<PourTideModel>().IsReload)
            CreatePourTideLayer(playBottleEnterAnimation: true);
    }

    void OnDestroyPourTideLayerEvent(DestroyPourTideLayerEvent _) => DestroyGameLayer();

    void OnShowHallEvent(ShowHallEvent _) => Node.Active = false;

    void OnShowChristmasHallEvent(ShowChristmasHallEvent _) => Node.Active = false;

    void UpdateScreenView() => Node.Get<GameLayout>()?.UpdateScreenSize();

    void OnRefreshNowUsingBottle(RefreshNowUsingBottleEvent _)
    {
        if (Node.Active && mGameLayer != null) CreatePourTideLayer(playBottleEnterAnimation: false);
    }

    void CreatePourTideLayer(bool playBottleEnterAnimation)
    {
        DestroyGameLayer();
        Node.Active = true;
        mGameLayer = mPourTideGame.Instantiate<PourTideGameLayer>(Node);
        mGameLayer.InitGame(mGameCameraAdapter, playBottleEnterAnimation);
        mBuiltInFrame = Time.FrameCount;
    }

    void DestroyGameLayer()
    {
        if (mGameLayer == null) return;

        // Destruction waits for the end of the frame, and until then the old layer must not answer for the new one.
        mGameLayer.Node.Active = false;
        mGameLayer.Node.Destroy();
        mGameLayer = null;
    }
}
