using System.Collections;

namespace Treatment;

/// <summary>The player rubs a picture of dirt away.</summary>
public sealed class EraseStep : BaseStep
{
    const float IntoSegmentSeconds = 0.1f, FadeSeconds = 0.5f;

    /// <summary>The erased share that completes the step.</summary>
    public float maxProgress = 0.9f;

    public SpriteRenderer eraseTarget = null!;

    /// <summary>What is left where the dirt has gone, such as suds.</summary>
    public Texture? paintMask;

    public Texture? initMask;
    public Texture brushTexture = null!;

    /// <summary>In design pixels; the eraser's own unless set.</summary>
    public float? brushSize;

    public HeldTool? tool;
    public AudioClip? audioClip, endAudioClip;

    ScratchCard mCard = null!;
    float mStartProgress;

    public override int GetAnimationCount() => 1;

    public override void Init() => eraseTarget.Node.Active = false;

    protected override void Begin()
    {
        eraseTarget.Node.Active = true;
        eraseTarget.Node.Get<SlotFollower>()?.FadeSlot(1);
        Level.SetTrackEntryTime(Level.GetAnimationStartTime(FirstSegment) + IntoSegmentSeconds);
        Level.skeletonAnimation_1?.Node.Active = false;

        var eraser = TreatmentAssets.Template(PrefabRes.TREATMENT_ERASER).Instantiate<TreatmentEraser>(Node);
        (eraser.brush, eraser.brushSize) = (brushTexture, brushSize ?? eraser.brushSize);
        eraser.Init(eraseTarget, initMask);
        mCard = eraser.card;
        SetPainTarget();
        mCard.ProgressStarted += progress => mStartProgress = progress;
        mCard.ProgressChanged += OnProgress;
        mCard.StrokeStarted += PlayRubbing;
        mCard.Scratched += OnScratched;

        // A finger still down from the step before must not start this one.
        mCard.InputEnabled = false;
        ShowHint();
        ShowProgress(0);
    }

    /// <summary>Lets the card show what the brush leaves behind where the dirt has gone.</summary>
    public void SetPainTarget() => mCard.Paint = paintMask;

    protected override void ShowHand()
    {
        point.Position = mCard.DensestPoint;
        TouchPanel.ShowEraseHintHand(PointOnInterface);
    }

    protected override void Update()
    {
        if (IsComplete) return;
        mCard.InputEnabled |= Input.PrimaryDown;
        mCard.Advance();
        base.Update();
    }

    void PlayRubbing()
    {
        AudioPlayer?.Fade(SoundFadeSeconds);
        AudioPlayer = AudioKit.PlaySound(audioClip);
    }

    void OnScratched(Vector2 world)
    {
        NoteInput();
        tool?.RubAt(world);
        if (AudioPlayer is { IsPlaying: false }) PlayRubbing();
    }

    void OnProgress(float progress)
    {
        if (progress >= maxProgress) StartRoutine(Complete());
        else ShowProgress((progress - mStartProgress) / (maxProgress - mStartProgress));
    }

    IEnumerator Complete()
    {
        IsComplete = true;
        ProgressBar.Node.Active = false;
        AudioPlayer?.Fade(SoundFadeSeconds);
        eraseTarget.TweenFade(0, FadeSeconds);
        tool?.PutAway(FadeSeconds);
        AudioKit.PlaySound(endAudioClip);
        yield return Wait.Seconds(FadeSeconds);
        Finish();
    }
}
