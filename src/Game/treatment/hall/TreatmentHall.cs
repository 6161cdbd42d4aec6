/*
 * Plays the hall character's animations with their sounds, particles and camera moves. Init must
 * come first: it fills the effects dictionary, picks the skeleton and starts the idle. Right and
 * wrong choices and finished clean levels each enter by their own method and meet in PlayOutcome,
 * which puts a one-off animation in place of the idle; CompleteOutcome brings the idle back.
 * Meanwhile the skeleton's events reach HandleEvent, which sets off sounds and particles and,
 * after a right choice, ends the level.
 */
using System.Collections;

namespace Treatment;

/// <summary>A chapter's scene: its character idles there, suffers the tools of selection levels and enjoys being clean.</summary>
public sealed class TreatmentHall : Component, IGameMember
{
    public const float CAMERA_ZOOM_TIME = 0.5f;
    public const string EVENT_CAMERA = "Camera";

    const float IdleMixSeconds = 0.2f, LongestWrongSeconds = 4;
    const string ChangeClothesLight = "treatment/prefab/prefab_treatment_change_clothes_light.prefab";

    public SkeletonAnimation[] characterAnimations = [];
    public Node selectLevelItemNode = null!, animationsNode = null!;

    /// <summary>By level index; those on the level buttons' anchors unless set.</summary>
    public TreatmentCameraEffect[]? hallEffects;

    SkeletonAnimation mCharacterAnimation = null!;
    string mCurrentAnimation = "", mIdleAnimation = "", mLoopAnimation = "";
    /// <summary>
    /// Invoked by CompleteOutcome once the idle is back; only a wrong choice sets it.
    /// </summary>
    Action? mSelectionAnimationCompleteAction;

    /// <summary>The animation playing in place of the idle, if any.</summary>
    TrackEntry? mOutcome;

    /// <summary>
    /// Armed by a right choice, so that the Camera event of its animation ends the level.
    /// </summary>
    bool mEndsLevelAtCameraEvent;

    /// <summary>What the character wears after each level that is a choice of clothes.</summary>
    public static IReadOnlyDictionary<int, (string Idle, int Skeleton)> Outfits { get; } = new Dictionary<int, (string, int)>
    {
        // After level 10 the character is the skeleton at index 1, idling with "idle".
        [10] = ("idle", 1),
        [18] = ("step8_idle", 0),
        [28] = ("step10_idle", 1),
    };

    public Dictionary<string, TreatmentAnimation> mAnimationDict { get; } = [];

    static Camera GameCamera => TreatmentController.Instance.GameCamera;

    TreatmentAnimation? CurrentEffects => mAnimationDict.GetValueOrDefault(mCurrentAnimation);

    public void Init()
    {
        var level = this.SendQuery(new GetTreatmentDataQuery());
        hallEffects ??= [.. selectLevelItemNode.GetAllInChildren<TreatmentCameraEffect>()];
        // Of two effects with the same animation name, the later one found is kept.
        foreach (var animation in animationsNode.GetAllInChildren<TreatmentAnimation>()) mAnimationDict[animation.animationName] = animation;
        foreach (var animation in mAnimationDict.Values)
        {
            animation.HideAllParticles();
            animation.SetStayParticle(level.Id);
        }

        foreach (var character in characterAnimations) character.Event += HandleEvent;

        // A player who waits for a chapter's story, or has none left, stands in the hall of the chapter before.
        var isFinishedChapter = this.SendQuery(new GetPlayStoryAnimationForOldUserQuery()) || this.SendQuery(new IsTreatmentEndQuery());
        // The active level is then already the next one, so its id less one is the level just
        // finished: 11 looks up the outfit of 10. Without an entry, the level's own idle and
        // skeleton 0 serve.
        var (idle, skeleton) = isFinishedChapter ? Outfits.GetValueOrDefault(level.Id - 1, (level.IdleAnimation, 0)) : (level.IdleAnimation, 0);
        SetSkeletonAnimation(skeleton);
        SetIdleAnimation(idle, isFinishedChapter ? "" : level.LoopAnimation);
    }

    public void Show() => Node.Active = true;

    public void Hide()
    {
        CurrentEffects?.HideAllParticles();
        Node.Active = false;
        // An outcome cut short by hiding still ends in the idle, and its waiting callback still
        // runs.
        CompleteOutcome();
    }

    public Vector2 GetSelectLevelItemPosition(int levelId) => selectLevelItemNode.Children[TreatmentTables.Levels.Get(levelId).Level].Position;

    public void PlaySelectionLevelAnimation(TreatmentCfg currentCfg, TreatmentCfg nextCfg, string animation)
    {
        // Cleared first, or CompleteOutcome would invoke it and ask the player to choose again.
        mSelectionAnimationCompleteAction = null;
        CompleteOutcome();
        if (Outfits.TryGetValue(currentCfg.Id, out var outfit))
        {
            StartRoutine(PlayLevel10Animation(currentCfg, outfit.Idle, outfit.Skeleton));
            return;
        }

        SelectionLevelFinishCameraZoomIn(currentCfg.Level, CAMERA_ZOOM_TIME);
        PlayOutcome(animation, nextCfg.IdleAnimation, nextCfg.LoopAnimation);
        mEndsLevelAtCameraEvent = true;
    }

    public void PlaySelectionLevelWrongAnimation(TreatmentCfg treatmentCfg, string animation)
    {
        PlayOutcome(animation, treatmentCfg.IdleAnimation, treatmentCfg.LoopAnimation);
        // Set only after PlayOutcome, which completes any earlier outcome and would invoke this at
        // once.
        mSelectionAnimationCompleteAction = AskAgain;
        // A time limit for long animations. Whichever comes first, completion or these four
        // seconds, AskAgain clears the callback and kills this call by its id, so the panel is
        // asked for once.
        Tweens.DelayedCall(LongestWrongSeconds, AskAgain).SetId(this);
    }

    public void PlayCleanLevelFinishAnimation(TreatmentCfg currentCfg, TreatmentCfg nextCfg, Action endCallback)
    {
        // The player has just seen the dirt go; it must not be back while the camera moves in.
        SetIdleAnimation(nextCfg.IdleAnimation, nextCfg.LoopAnimation);
        if (GetCameraEffect(currentCfg.Level) is { } effect)
        {
            // The camera effect decides when to rejoice and when to report the end. Without one,
            // both happen at once, since the controller waits for endCallback before it stores the
            // next level.
            effect.Show(GameCamera, Rejoice, endCallback);
            return;
        }

        Rejoice();
        endCallback();

        void Rejoice()
        {
            PlayOutcome(currentCfg.CleanAnimation, nextCfg.IdleAnimation, nextCfg.LoopAnimation);
            // PlayOutcome starts only the sound, so particles due at the start are shown here;
            // others wait for a sound event.
            if (CurrentEffects is { isShowParticleWhenPlayAnimation: true }) ShowParticles();
        }
    }

    /// <summary>
    /// Levels past the last effect share it: with 5 effects, index 7 gives index 4. With none the
    /// index is -1, which yields null.
    /// </summary>
    public TreatmentCameraEffect? GetCameraEffect(int levelIndex) =>
        hallEffects!.ElementAtOrDefault(Math.Min(levelIndex, hallEffects!.Length - 1));

    public void SelectionLevelFinishCameraZoomIn(int levelIndex, float time) => GetCameraEffect(levelIndex)?.ZoomIn(GameCamera, time);

    public void SelectionLevelFinishCameraZoomOut(float time)
    {
        mEndsLevelAtCameraEvent = false;
        TreatmentCameraEffect.ZoomOut(GameCamera, time);
        // Sent while the camera is still moving out; the controller starts finishing the level on
        // it.
        this.SendEvent<OnLevelEndEvent>();
    }

    public void SetSkeletonAnimation(int index)
    {
        mCharacterAnimation = characterAnimations[index];
        foreach (var character in characterAnimations) character.Node.Active = character == mCharacterAnimation;
    }

    public void SetIdleAnimation(string idleAnimationName, string loopAnimationName)
    {
        (mIdleAnimation, mLoopAnimation) = (idleAnimationName, loopAnimationName);
        SetIdleAnimationQueue();
        if (!mAnimationDict.TryGetValue(idleAnimationName, out var effects)) return;
        effects.PlaySound();
        effects.ShowParticle();
        effects.SetStayParticle(this.SendQuery(new GetTreatmentLevelIdQuery()));
    }

    /// <summary>
    /// Hides the old particles before the name changes, because CurrentEffects is looked up by that
    /// name.
    /// </summary>
    public void SetCurrentAnimation(string animationName)
    {
        CurrentEffects?.HideAllParticles();
        mCurrentAnimation = animationName;
    }

    /// <summary>
    /// Without a loop animation the idle simply repeats. Otherwise it plays the idle several times,
    /// the loop animation once and the idle once more, whose completion queues a new round with a
    /// fresh random count.
    /// </summary>
    void SetIdleAnimationQueue()
    {
        if (mIdleAnimation == "") return;
        mCharacterAnimation.SetAnimation(0, mIdleAnimation, loop: mLoopAnimation == "").MixDuration = IdleMixSeconds;
        if (mLoopAnimation == "") return;
        for (var repeats = Dice.Range(1, 3); repeats > 0; repeats--) mCharacterAnimation.AddAnimation(0, mIdleAnimation, loop: false);
        mCharacterAnimation.AddAnimation(0, mLoopAnimation, loop: false);
        mCharacterAnimation.AddAnimation(0, mIdleAnimation, loop: false).Complete += _ => SetIdleAnimationQueue();
    }

    void PlayOutcome(string animation, string idleAfter, string loopAfter)
    {
        // Must precede the new names, as it returns to the idle still stored from the earlier
        // outcome.
        CompleteOutcome();
        SetCurrentAnimation(animation);
        (mIdleAnimation, mLoopAnimation) = (idleAfter, loopAfter);
        mOutcome = mCharacterAnimation.SetAnimation(0, animation, loop: false);
        mOutcome.Complete += _ => CompleteOutcome();
        // Starts again from the first sound and particle each time the animation is played.
        CurrentEffects?.Init();
        if (CurrentEffects is { isPlaySoundWhenPlayAnimation: true } effects) effects.PlaySound();
    }

    void CompleteOutcome()
    {
        // Completion, hiding, a new outcome and the clothes routine all lead here; clearing the
        // entry before the rest lets each outcome be completed only once.
        if (mOutcome == null) return;
        (mOutcome, mEndsLevelAtCameraEvent) = (null, false);
        CurrentEffects?.HideAllParticles();
        SetIdleAnimation(mIdleAnimation, mLoopAnimation);
        mSelectionAnimationCompleteAction?.Invoke();
    }

    void HandleEvent(TrackEntry entry, AnimationEvent moment)
    {
        // Events of the idle and loop animations are ignored.
        if (entry != mOutcome) return;
        if (moment.Name == EVENT_CAMERA && mEndsLevelAtCameraEvent) SelectionLevelFinishCameraZoomOut(CAMERA_ZOOM_TIME);
        else if (moment.Name is CleanLevel.EVENT_SOUND or CleanLevel.EVENT_SOUND_1) HandleSoundEvent();
    }

    void HandleSoundEvent()
    {
        if (CurrentEffects is not { } effects) return;
        // An animation flagged to sound at its start has done so already, but may still show
        // particles now.
        if (!effects.isPlaySoundWhenPlayAnimation) effects.PlaySound();
        if (effects.isShowParticleWhenPlaySound) ShowParticles();
    }

    void ShowParticles()
    {
        CurrentEffects?.ShowParticle();
        CurrentEffects?.FadeOutStayParticle();
    }

    void AskAgain()
    {
        mSelectionAnimationCompleteAction = null;
        Tweens.Kill(this);
        UIKit.ShowPanel(PrefabRes.TREATMENT_SELECTION_PANEL);
        TreatmentAssets.Open<TreatmentSelectFailedPanel>(PrefabRes.TREATMENT_SELECTION_FAILED_PANEL);
    }

    /// <summary>The change of clothes that ends a chapter, hidden by a flash of light.</summary>
    IEnumerator PlayLevel10Animation(TreatmentCfg level, string idleAnimationName, int skeletonIndex)
    {
        // Counted from the start, the skeleton changes at 0.3 s, the sound plays at 0.45, the
        // camera moves in at 1.0, the level ends at 1.6 and the light goes at 2.
        const float SoundAt = 0.45f, LightSeconds = 2, UntilBlinding = 0.3f, UntilZoom = 0.7f, UntilEnd = 0.6f;

        var light = TreatmentAssets.Template(ChangeClothesLight).Instantiate(UIKit.Root.AnimationUnder);
        Tweens.DelayedCall(SoundAt, () => TreatmentAssets.PlaySound(TreatmentAssets.ChangeClothesSound));
        Tweens.DelayedCall(LightSeconds, light.Destroy);
        yield return Wait.Seconds(UntilBlinding);

        // Comes before PlayOutcome, which plays on whichever skeleton is current.
        SetSkeletonAnimation(skeletonIndex);
        PlayOutcome(level.CleanAnimation, idleAnimationName, "");
        yield return Wait.Seconds(UntilZoom);

        SelectionLevelFinishCameraZoomIn(level.Level, CAMERA_ZOOM_TIME);
        yield return Wait.Seconds(UntilEnd);

        CompleteOutcome();
        // Ends the level directly, since this path never arms the Camera event.
        SelectionLevelFinishCameraZoomOut(CAMERA_ZOOM_TIME);
    }
}
