namespace Device;

/// <summary>Stands where a full-screen advertisement would. The game is paused behind it, so it moves itself, without tweens.</summary>
public sealed class FullScreenPlaceholder : Component
{
    const float RewardSeconds = 3;
    const float FadeSeconds = 0.15f;
    const float BobPixels = 14, BobSpeed = 2, RockDegrees = 3;

    [Bind] Button mClose = null!, mContinue = null!, mCreative = null!;
    [Bind] Node mWaiting = null!, mEarned = null!, mBottle = null!;
    [Bind] Slider mProgress = null!;
    [Bind] Text mSecondsLeft = null!;
    [Bind] CanvasGroup mFade = null!;

    bool mIsRewarded;
    bool mIsClosed;
    float mElapsed;

    public event Action? Clicked;

    /// <summary>With whether the reward was earned.</summary>
    public event Action<bool>? Closed;

    bool HasEarned => mIsRewarded && mElapsed >= RewardSeconds;

    public void Begin(bool isRewarded)
    {
        mIsRewarded = isRewarded;
        mClose.onClick += Close;
        mContinue.onClick += Close;
        mCreative.onClick += () => Clicked?.Invoke();
        Refresh();
    }

    protected override void Update()
    {
        mElapsed += Time.UnscaledDeltaTime;
        Refresh();
    }

    // Late, so that the game's own update has passed when it resumes, and does not take the same key press.
    protected override void LateUpdate()
    {
        if (Input.BackDown) Close();
    }

    void Refresh()
    {
        mFade.Alpha = Math.Min(1, mElapsed / FadeSeconds);
        mBottle.AnchoredPosition = new Vector2(0, MathF.Sin(mElapsed * BobSpeed) * BobPixels);
        mBottle.Rotation = MathF.Cos(mElapsed * BobSpeed) * RockDegrees;
        mWaiting.Active = mIsRewarded && !HasEarned;
        mEarned.Active = HasEarned;
        mContinue.Node.Active = !mWaiting.Active;
        if (!mWaiting.Active) return;
        mProgress.Value = mElapsed / RewardSeconds;
        mSecondsLeft.Value = ((int)MathF.Ceiling(RewardSeconds - mElapsed)).ToString();
    }

    void Close()
    {
        if (mIsClosed) return;
        mIsClosed = true;
        Node.Destroy();
        Closed?.Invoke(HasEarned);
    }
}
