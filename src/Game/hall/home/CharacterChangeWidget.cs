/*
 * Shows treatment progress in the hall and leads into that mode on a tap. Initialize fills the
 * bar, red point and avatar, while RefreshProgressBar can run alone to update just the bar and its
 * text. Once the chapters are finished, avatar and bar both fall back to the last chapter.
 */
namespace Tavix.Widget;

/// <summary>The door to the treatment mode, with the chapter's character and progress.</summary>
public sealed class CharacterChangeWidget : Component, IGameMember
{
    [Bind] Image avatar = null!, progressBar = null!;
    [Bind] Button changeBtn = null!;
    [Bind] Text progressText = null!;
    [Bind] Node redPoint = null!;
    [Bind] float totalWidth = 187.201f;

    static TbTreatmentCfg Levels => TreatmentTables.Levels;

    public void Initialize()
    {
        RefreshProgressBar();
        var isOver = this.SendQuery(new IsTreatmentEndQuery());
        var chapter = isOver ? Levels.GetLastChapterIndex() : this.SendQuery(new GetTreatmentChapterQuery());
        // Lit while the current level is unlocked. When the mode is over, the level queries are
        // skipped.
        redPoint.Active = !isOver && this.SendQuery(new IsTreatmentLevelUnlockQuery { levelId = this.SendQuery(new GetTreatmentLevelIdQuery()) });
        avatar.Sprite = ResourcesLoad.Instance.GetAsset<Sprite>($"treatment/texture/hall/treatment_hall_avatar_{chapter}.png", ABRes.TREATMENT_AB);
    }

    public void RefreshProgressBar()
    {
        var model = this.GetModel<TreatmentModel>();
        var chapter = model.GetActiveChapterIndex();
        // The end index means that no chapter is left to play, so the last one is shown as full:
        // with 20 levels it reads 20/20.
        var isComplete = chapter == Levels.GetEndChapterIndex();
        var size = Levels.GetChapterLevelCount(isComplete ? Levels.GetLastChapterIndex() : chapter);
        var done = isComplete ? size : model.GetActiveLevelIndex();
        // At the default width, 5 of 20 levels give 187.201 * 5 / 20, about 46.8. The lower bound
        // of 1 keeps a chapter without levels from dividing by zero.
        progressBar.Node.Size = progressBar.Node.Size with { X = totalWidth * done / Math.Max(1, size) };
        progressText.Value = $"{done}/{size}";
    }

    protected override void Awake() => changeBtn.onClick += OnChangeBtnClick;

    void OnChangeBtnClick()
    {
        UIKit.ClosePanel(PrefabRes.GAME_HALL);
        this.SendEvent<CloseHallEvent>();
        TreatmentController.Instance.EnterTreatmentGame();
    }
}
