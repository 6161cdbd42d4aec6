using System.Collections;

namespace Treatment;

/// <summary>The player rubs a picture of dirt away.</summary>
public sealed class EraseStep : BaseStep
{
    const float IntoSegmentSeconds = 0.1f, FadeSeconds = 0.5f;
    const float PaintDensity = 0.5f;

    /// <summary>The erased share that completes the step.</summary>
    public float maxProgress = 0.9f;

    public SpriteRenderer eraseTarget = null!;

    /// <summary>Shows <see cref="paintMask"/> where the dirt has gone.</summary>
    public SpriteRenderer paintTarget = null!;

    public Texture? paintMask, initMask;
    public Texture brushTexture = null!;

    /// <summary>In design pixels; the eraser's own unless set.</summary>
    public float? brushSize;

    public HeldTool? tool;
    public AudioClip? audioClip, endAudioClip;

    ScratchCard mCard = null!;
    RenderTexture? mPaint;
    float mStartProgress;

    public override int GetAnimationCount() => 1;

    public override void Init() => eraseTarget.Node.Active = paintTarget.Node.Active = false;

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
        mCard.ProgressStarted += progress => mStartProgress = progress;
        mCard.ProgressChanged += OnProgress;
        mCard.StrokeStarted += PlayRubbing;
        mCard.Scratched += OnScratched;

        // A finger still down from the step before must not start this one.
        mCard.InputEnabled = false;
        ShowPaint();
        ShowHint();
        ShowProgress(0);
    }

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

    protected override void OnDestroy() => mPaint?.Dispose();

    // The paint is cut to the dirt's outline, so that one picture of suds serves every level.
    void ShowPaint()
    {
        if (paintMask == null) return;
        var dirt = eraseTarget.Sprite!;
        var whole = new Rect(Vector2.Zero, dirt.Size);
        mPaint = new RenderTexture((int)MathF.Ceiling(whole.Width * PaintDensity), (int)MathF.Ceiling(whole.Height * PaintDensity), whole.Size);
        mPaint.Paint(painter =>
        {
            painter.Draw(paintMask, Rect.Around(whole.Center, Vector2.Max(paintMask.Size, whole.Size)));
            painter.Blend = Blend.Keep;
            painter.Draw(dirt.Texture, whole);
        });
        (paintTarget.Sprite, paintTarget.Effect) = (new Sprite(mPaint, dirt.Pivot), new MaskEffect { Mask = mCard.Mask });
        paintTarget.Node.Position = eraseTarget.Node.Position;
        paintTarget.Node.Active = true;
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
        paintTarget.TweenFade(0, FadeSeconds);
        tool?.PutAway(FadeSeconds);
        AudioKit.PlaySound(endAudioClip);
        yield return Wait.Seconds(FadeSeconds);
        Finish();
    }
}
