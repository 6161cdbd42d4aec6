/*
 * Full-screen story animations before and after a chapter's treatment. The base panel starts the
 * animation and its sounds in OnShow and calls OnStoryTold when the animation completes. Closing
 * tracks the end, kills the tweens and runs DeInitPanel, where each panel passes control on. The
 * start panel waits in a loop for a click, while the end panel closes as soon as its story is
 * told.
 */
namespace Treatment;

public sealed class TreatmentStoryPanelData(Action? callBack = null) : UIPanelData
{
    public Action? callBack { get; } = callBack;
}

public sealed class TreatmentStoryPanelOneEndData(Action callBack) : UIPanelData
{
    public Action callBack { get; } = callBack;
}

/// <summary>A full-screen animation with timed sounds in place of the music.</summary>
public abstract class TreatmentStoryBasePanel : UIPanel
{
    const float AuthoredHeight = 1920;

    public SkeletonAnimation skeleton = null!;
    public string animationName = "animation";

    /// <summary>Seconds from the panel's opening, one for each name.</summary>
    public float[] soundTime = [];

    public string[] soundName = [];

    [Bind] Node adjustTrans = null!;

    TreatmentModel Model => this.GetModel<TreatmentModel>();

    protected virtual void InitPanel() { }

    protected abstract void OnStoryTold();

    protected abstract void DeInitPanel();

    protected override void OnShow()
    {
        // Fits the content to the actual height: 2400 against the authored 1920 gives a scale of
        // 1.25.
        adjustTrans.SetScale(adjustTrans.Size.Y / AuthoredHeight);
        // Must come before the event, which reports the new index, as does the one in OnClose.
        Model.IncreaseStoryIndex();
        new AsmrStoryBeginsEvent { StoryID = Model.GetStoryIndex() }.Track();

        // The handler belongs to this one animation entry, so a loop set later does not call it
        // again.
        skeleton.SetAnimation(0, animationName, loop: false).Complete += _ => OnStoryTold();
        var sounds = Tweens.Sequence();
        // Zip stops at the shorter array, so a time without a name, or a name without a time,
        // plays nothing.
        foreach (var (time, name) in soundTime.Zip(soundName))
            sounds.InsertCallback(time, () => AudioKit.PlaySound($"plot/sound/{name}", ABRes.PLOT_AB));
        sounds.SetId(this);
        AudioKit.StopMusic();
        // Runs after the animation is set, so that a subclass can still hold it at its first
        // frame.
        InitPanel();
    }

    protected override void OnClose()
    {
        new AsmrStoryEndEvent { StoryID = Model.GetStoryIndex() }.Track();
        Tweens.Kill(this);
        DeInitPanel();
        AudioKit.PlayHallBgm();
    }
}

/// <summary>How a chapter's character got into this state. It ends in a loop, waiting for the player's help.</summary>
public sealed class TreatmentStoryPanelOneStart : TreatmentStoryBasePanel
{
    public string loopAnimationName = "loop";

    [Bind] ScaleAniBtn helpBtn = null!;
    [Bind] Node helpNode = null!;
    [Bind] float pauseDuration = 0;

    TreatmentStoryPanelData? mPanelData;

    protected override void OnInit(IUIData? uiData) => helpBtn.onClick += () => CloseSelf();

    protected override void OnOpen(IUIData? uiData) => mPanelData = uiData as TreatmentStoryPanelData;

    protected override void InitPanel()
    {
        (helpNode.Active, skeleton.TimeScale) = (false, 0);
        // Only the skeleton waits. The sounds count from the opening, so with a pause of 0.5 a
        // sound at 2 falls 1.5 seconds into the animation.
        Tweens.Sequence().InsertCallback(pauseDuration, () => skeleton.TimeScale = 1).SetId(this);
    }

    protected override void OnStoryTold()
    {
        helpNode.Active = true;
        // Replaces the finished story on the same track 0.
        skeleton.SetAnimation(0, loopAnimationName, loop: true);
    }

    protected override void DeInitPanel()
    {
        // The level panel is opened before the callback runs, so the callback can count on that
        // request having been made.
        TreatmentAssets.OpenSelectLevelPanel();
        mPanelData?.callBack?.Invoke();
    }
}

/// <summary>The happy ending. It closes itself.</summary>
public sealed class TreatmentStoryPanelOneEnd : TreatmentStoryBasePanel
{
    TreatmentStoryPanelOneEndData? panelData;

    protected override void OnOpen(IUIData? uiData) => panelData = uiData as TreatmentStoryPanelOneEndData;

    /// <summary>
    /// Closing leads through OnClose to DeInitPanel, which calls back the opener.
    /// </summary>
    protected override void OnStoryTold() => CloseSelf();

    protected override void DeInitPanel() => panelData?.callBack();
}
