/*
 * Lists a cell for each row of the container table, then one for a tube still to come. A click on
 * an unlocked cell stores its id in the model and sends RefreshTubesCellEvent, on which the tube
 * cells run Init again and the check mark moves. The tube cards of the customise panel send and
 * hear the same event, so both views follow one model.
 */
namespace PourTide;

/// <summary>A plain list of the tube skins, in which an unlocked one can be chosen.</summary>
public sealed class PourTideTubesPanel : UIPanel
{
    [Bind] Template mTubeItemObj = null!;
    [Bind] Node mTubeItemParent = null!;
    [Bind] Button mCloseBtn = null!;

    protected override void OnInit(IUIData? uiData)
    {
        mCloseBtn.onClick += () => CloseSelf();
        foreach (var row in TableMgr.Tables.TbContainerCfg.DataList) AddCell($"Skin{row.Id}").Init(row.Id);
        AddCell("Coming").InitComingItem();
    }

    PourTideTubeItem AddCell(string name)
    {
        var cell = mTubeItemObj.Instantiate<PourTideTubeItem>(mTubeItemParent);
        cell.Node.Name = name;
        return cell;
    }
}

public sealed class PourTideTubeItem : Component, IGameMember
{
    /// <summary>
    /// Indexes into both switches, whose entries must therefore be ordered locked, then unlocked.
    /// </summary>
    const int LockedLook = 0, UnlockedLook = 1;
    const string ComingPicture = "pourTide/texture/tubes/tube_coming_soon.png";

    [Bind] SpriteAndColorSwitch mBgSwitch = null!, mTubeTint = null!;
    [Bind] Node mUnlockCheckObj = null!, mLockIconObj = null!;
    [Bind] Image mTubePic = null!;
    [Bind] Text mLevelText = null!;
    [Bind] Button mBtn = null!;

    int mThisId;
    /// <summary>
    /// The coming item has no table row and its mThisId stays 0, so OnRefresh must not run Init for
    /// it.
    /// </summary>
    bool mIsComing;

    PourTideModel Model => this.GetModel<PourTideModel>();

    /// <summary>
    /// Runs again on each refresh, so it has to set everything that can change and must not add
    /// handlers; those belong in Awake.
    /// </summary>
    public void Init(int tubeId)
    {
        mThisId = tubeId;
        var row = this.SendQuery(new GetBottleDataByIdQuery { id = tubeId });
        mTubePic.Sprite = ResourcesLoad.Instance.GetAsset<Sprite>(row.TubeSmallIconPath, row.AbName);
        mUnlockCheckObj.Active = Model.GetNowUsingBottleId() == tubeId;
        SetUnlocked(Model.GetUnlockBottleList().Contains(tubeId));

        // No level brings an event's prize.
        mLevelText.Value = row.UnlockWay == UnlockWays.ByEvent
            ? Localization.GetString("look_event")
            : $"{Localization.GetString("common_level")} {row.UnlockLevel + 1}";
    }

    public void InitComingItem()
    {
        mIsComing = true;
        mTubePic.Sprite = ResourcesLoad.Require<Sprite>(ComingPicture, ABRes.POUR_TIDE);
        mUnlockCheckObj.Active = false;
        // Must come before the padlock is hidden, because SetUnlocked(false) turns it on.
        SetUnlocked(false);

        // Nothing can be done to open a tube that is not made yet, so it shows no padlock.
        mLockIconObj.Active = false;
        mLevelText.Value = Localization.GetString("coming_soon");
    }

    protected override void Awake()
    {
        mBtn.onClick += OnClickItem;
        this.RegisterEvent<RefreshTubesCellEvent>(OnRefresh);
    }

    protected override void OnDestroy() => this.UnRegisterEvent<RefreshTubesCellEvent>(OnRefresh);

    void SetUnlocked(bool isUnlock)
    {
        var look = isUnlock ? UnlockedLook : LockedLook;
        mBgSwitch.SwitchSpriteByIndex(look);
        mTubeTint.SwitchColor(look);
        // The level text only tells how to open a tube, so it goes with the padlock; Init may fill
        // it for an unlocked one, where it stays hidden.
        mLockIconObj.Active = mLevelText.Node.Active = !isUnlock;
        mBtn.Interactable = isUnlock;
    }

    void OnRefresh(RefreshTubesCellEvent _)
    {
        if (!mIsComing) Init(mThisId);
    }

    void OnClickItem()
    {
        // Choosing the tube already in use would only make the cells redo their work.
        if (Model.GetNowUsingBottleId() == mThisId) return;
        Model.SetNowUsingBottleId(mThisId);
        this.SendEvent<RefreshTubesCellEvent>();
    }
}
