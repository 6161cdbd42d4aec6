using System.Collections;

namespace Treatment;

public abstract class BaseLevel : Component, IGameMember;

/// <summary>
/// A level whose one animation shows the whole cleaning. Its "Start" and "End" events cut it into segments, and each
/// step plays or scrubs the next few. docs/treatment.md tells how one is authored.
/// </summary>
public sealed class CleanLevel : BaseLevel
{
    public const string EVENT_START = "Start", EVENT_END = "End";
    public const string EVENT_SOUND = "Sound", EVENT_SOUND_START = "SoundStart", EVENT_SOUND_1 = "Sound_1", EVENT_SOUND_END = "SoundEnd";
    public const string EVENT_VIBRATE = "Vibrate", EVENT_VIBRATE_START = "VibrateStart", EVENT_VIBRATE_END = "VibrateEnd";

    const string AliveAnimation = "alive";
    const int AliveTrack = 1;
    const float ZoomInSeconds = 1.5f, ZoomOutSeconds = 0.5f, SweepSeconds = 1.5f, SparkleSeconds = 1.2f;
    const float BeforeEraseSeconds = 0.01f;

    public SkeletonAnimation skeletonAnimation = null!;

    /// <summary>A second skeleton that follows the same timeline.</summary>
    public SkeletonAnimation? skeletonAnimation_1;

    public Node stepsNode = null!;
    public TreatmentCameraEffect? cameraEffect;
    public Node? completeParticleEffect;
    public Sprite? afterCleanSprite;
    public Texture? beforeCleanTexture;

    TrackEntry trackEntry = null!;
    TrackEntry? trackEntry_1;
    List<BaseStep> mSteps = [];
    List<float> mAnimationEventTimeList = [];
    string mDefaultAnimationName = "";
    int mCurStepIndex;

    public TreatmentTouchLevelPanel TouchPanel { get; private set; } = null!;
    public TreatmentStepPanel StepPanel { get; private set; } = null!;

    static Camera GameCamera => TreatmentController.Instance.GameCamera;

    BaseStep? RunningStep => mSteps.ElementAtOrDefault(mCurStepIndex) is { IsDestroyed: false, Node.Active: true } step ? step : null;

    public void Init(int stepIndex)
    {
        mSteps = stepsNode.GetAllInChildren<BaseStep>();
        foreach (var step in mSteps)
        {
            step.Node.Active = false;
            step.Init();
        }

        stepsNode.Active = true;
        (trackEntry, trackEntry_1) = (skeletonAnimation.GetCurrent(0)!, skeletonAnimation_1?.GetCurrent(0));
        mDefaultAnimationName = trackEntry.Animation.Name;
        mAnimationEventTimeList = [.. trackEntry.Animation.Events.Where(moment => moment.Name is EVENT_START or EVENT_END).Select(moment => moment.Time)];

        // An erase step's segment hides the dirt at once, and its own copy shows only after the zoom.
        var start = GetAnimationStartTime(GetAnimationIndex(stepIndex));
        StandAt(mSteps.ElementAtOrDefault(stepIndex) is EraseStep ? Math.Max(0, start - BeforeEraseSeconds) : start);
        if (skeletonAnimation.Data.FindAnimation(AliveAnimation) != null) skeletonAnimation.SetAnimation(AliveTrack, AliveAnimation, loop: true);
        completeParticleEffect?.Active = false;
        StartRoutine(Open(stepIndex));
    }

    public void StartStep(int stepIndex)
    {
        if (mSteps.ElementAtOrDefault(stepIndex) is not { IsDestroyed: false } step) return;
        mCurStepIndex = stepIndex;
        if (this.SendQuery(new GetTreatmentDataQuery()).Ad.Contains(stepIndex))
            this.SendCommand(new TryShowInterstitialAdCommand { adLocation = ENUM_AD_LOCATION.InterstitialTreatment });

        TouchPanel.HideAll();
        foreach (var other in mSteps) other.Node.Active = other == step;
        step.StartStep(this, GetAnimationIndex(stepIndex));
    }

    /// <summary>Steps end themselves through the controller; the level has nothing to do then.</summary>
    public void EndStep() { }

    /// <summary>The index of a step's first segment.</summary>
    public int GetAnimationIndex(int stepIndex) => mSteps.Take(stepIndex).Sum(step => step.GetAnimationCount());

    public float GetAnimationStartTime(int segment) => EventTime(2 * segment);

    public float GetAnimationEndTime(int segment) => EventTime(2 * segment + 1);

    public void SetTrackEntryTime(float time)
    {
        trackEntry.TrackTime = time;
        trackEntry_1?.TrackTime = time;
    }

    public void SetTrackEntryTimeScale(float scale)
    {
        trackEntry.TimeScale = scale;
        trackEntry_1?.TimeScale = scale;
    }

    public void PlayLoopAnimation(string name) => skeletonAnimation.SetAnimation(0, name, loop: true);

    public void PlayDefaultAnimation(int animationIndex)
    {
        trackEntry = skeletonAnimation.SetAnimation(0, mDefaultAnimationName, loop: false);
        StandAt(GetAnimationStartTime(animationIndex));
    }

    /// <summary>Plays on from where the timeline stands, and stops at the end of so many segments.</summary>
    /// <param name="onEvent">Gets the name of each event on the way.</param>
    public void PlaySegments(int count, Action callback, Action<string>? onEvent = null)
    {
        var from = trackEntry.TrackTime;
        SetTrackEntryTimeScale(1);
        skeletonAnimation.Event += Handle;

        // The events that a jump has passed over are still to be raised, and belong to earlier segments.
        void Handle(TrackEntry entry, AnimationEvent moment)
        {
            if (entry != trackEntry || moment.Time <= from) return;
            onEvent?.Invoke(moment.Name);
            if (moment.Name != EVENT_END || --count > 0) return;
            skeletonAnimation.Event -= Handle;
            StandAt(moment.Time);
            callback();
        }
    }

    public void PlayStepStartAnimation(Action callback) => PlaySegments(1, callback);

    public void PlayStepFinishAnimation(int animationIndex, Action? callback = null)
    {
        SetTrackEntryTime(GetAnimationStartTime(animationIndex));
        PlaySegments(1, () =>
        {
            TreatmentController.Instance.EndSmallStep();
            callback?.Invoke();
        });
    }

    public IEnumerator EndCleanLevel()
    {
        // The exit button would destroy the level under this routine.
        StepPanel.HideExitButton();
        TouchPanel.HideAll();
        if (RunningStep is { IsComplete: false } skipped)
        {
            skipped.Exit();
            skipped.Node.Active = false;
        }

        TreatmentCameraEffect.ZoomOut(GameCamera, ZoomOutSeconds);
        if (cameraEffect != null) yield return Wait.Seconds(ZoomOutSeconds);

        var (isCovered, isUncovered) = (false, false);
        var curtain = TreatmentAssets.Open<TreatmentInterlude>(PrefabRes.TREATMENT_INTERLUDE, UILevel.AnimationOn);
        curtain.OnCoverAll += () => isCovered = true;
        curtain.OnShowAll += () => isUncovered = true;
        yield return Wait.Until(() => isCovered || curtain.IsDestroyed);

        var effect = CreateFinishEffect();
        yield return Wait.Until(() => isUncovered || curtain.IsDestroyed);

        effect.PlayAnimation(SweepSeconds);
        yield return Wait.Seconds(SweepSeconds);
        if (completeParticleEffect != null)
        {
            completeParticleEffect.Active = true;
            yield return Wait.Seconds(SparkleSeconds);
        }

        UIKit.ClosePanel(StepPanel);
        Leave();
    }

    /// <summary>Leaves the level unfinished.</summary>
    public void Exit()
    {
        RunningStep?.Exit();
        TreatmentCameraEffect.Reset(GameCamera);
        Leave();
    }

    float EventTime(int index) => mAnimationEventTimeList[Math.Min(index, mAnimationEventTimeList.Count - 1)];

    void StandAt(float time)
    {
        SetTrackEntryTime(time);
        SetTrackEntryTimeScale(0);
    }

    IEnumerator Open(int stepIndex)
    {
        if (cameraEffect != null)
        {
            cameraEffect.ZoomIn(GameCamera, ZoomInSeconds);
            yield return Wait.Seconds(ZoomInSeconds);
        }

        TouchPanel = TreatmentAssets.Open<TreatmentTouchLevelPanel>(PrefabRes.TREATMENT_TOUCH_LEVEL_PANEL, UILevel.AnimationUnder);
        StepPanel = TreatmentAssets.Open<TreatmentStepPanel>(PrefabRes.TREATMENT_STEP_PANEL);
        StartStep(stepIndex);
    }

    FinishEffect CreateFinishEffect()
    {
        // The last step may have left the timeline short of its end, and the character in the middle of a blink.
        skeletonAnimation.ClearTrack(AliveTrack);
        trackEntry = skeletonAnimation.SetAnimation(0, mDefaultAnimationName, loop: false);
        StandAt(trackEntry.Animation.Duration);

        if (afterCleanSprite != null && beforeCleanTexture != null)
        {
            var sweep = TreatmentAssets.Template(PrefabRes.TREATMENT_CLEAN_EFFECT).Instantiate<TreatmentCleanEffect>(Node);
            sweep.Init(afterCleanSprite, beforeCleanTexture);
            skeletonAnimation.Node.Active = false;
            return sweep;
        }

        var split = TreatmentAssets.Template(PrefabRes.TREATMENT_CLEAN_LEVEL_COMPLETE_EFFECT).Instantiate<TreatmentCleanLevelCompleteEffect>(Node);
        split.Init(skeletonAnimation);
        return split;
    }

    void Leave()
    {
        UIKit.ClosePanel(TouchPanel);

        // At once, so that no segment can end a step in what is left of this frame.
        Node.Active = false;
        Node.Destroy();
        AudioKit.PlayHallBgm();
    }
}
