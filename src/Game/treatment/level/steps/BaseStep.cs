namespace Treatment;

/// <summary>One small step of a clean level. It reports its end to the controller and destroys itself.</summary>
public abstract class BaseStep : Component
{
    protected const float SoundFadeSeconds = 0.1f;

    const float ReminderSeconds = 3;

    public TreatmentCameraEffect? cameraEffect;

    /// <summary>In milliseconds.</summary>
    public long vibration = 100;

    /// <summary>Where the guide hand shows.</summary>
    public Node point = null!;

    double mLastPlayerOperatorTime = double.MaxValue;
    bool mHintShowed;

    public bool IsComplete { get; protected set; }

    protected CleanLevel Level { get; private set; } = null!;
    protected int FirstSegment { get; private set; }
    protected AudioPlayer? AudioPlayer { get; set; }
    protected TreatmentTouchLevelPanel TouchPanel => Level.TouchPanel;
    protected ProgressBar ProgressBar => Level.StepPanel.touchProgressBar;
    protected Vector2 PointOnInterface => UIKit.Root.GameToInterface(point.Position);

    /// <summary>How many segments of the timeline it takes.</summary>
    public abstract int GetAnimationCount();

    /// <summary>Runs for every step when the level is built.</summary>
    public virtual void Init() { }

    public void StartStep(CleanLevel cleanLevel, int startAnimationIndex)
    {
        (Level, FirstSegment) = (cleanLevel, startAnimationIndex);
        Begin();
    }

    /// <summary>The player leaves the level during this step.</summary>
    public virtual void Exit()
    {
        AudioPlayer?.Stop();
        VibrateKit.CancelAndroid();
    }

    protected abstract void Begin();

    protected abstract void ShowHand();

    protected void ShowHint()
    {
        mHintShowed = true;
        ShowHand();
    }

    /// <summary>The player is at work: the hand goes, and comes back when they rest.</summary>
    protected void NoteInput()
    {
        (mLastPlayerOperatorTime, mHintShowed) = (Time.Now, false);
        TouchPanel.HideHints();
    }

    protected override void Update()
    {
        if (!IsComplete && !mHintShowed && Time.Now - mLastPlayerOperatorTime >= ReminderSeconds) ShowHint();
    }

    /// <summary>Ends the step now, or after playing its last segment.</summary>
    protected void Finish(bool playFinishAnimation = false, Action? afterAnimation = null)
    {
        IsComplete = true;
        TouchPanel.HideAll();
        ProgressBar.Node.Active = false;
        if (playFinishAnimation) Level.PlayStepFinishAnimation(FirstSegment + GetAnimationCount() - 1, afterAnimation);
        else TreatmentController.Instance.EndSmallStep();
        Node.Destroy();
    }

    protected void ShowProgress(float share)
    {
        ProgressBar.Node.Active = true;
        ProgressBar.Set(share);
    }
}
