namespace Treatment;

/// <summary>The player drags a tool over each of several smudges. The timeline stands still.</summary>
public sealed class WipeStep : BaseStep
{
    const float FadeSeconds = 0.3f;

    public Wiper wiper = null!;

    /// <summary>The character's slots that become targets, beside any that the wiper lists itself.</summary>
    public string[] slots = [];

    public AudioClip? audioClip;
    public ParticleSystem? sparkle;

    public override int GetAnimationCount() => 1;

    protected override void Begin()
    {
        foreach (var slot in slots)
        {
            var target = new Node(slot, wiper.Node);
            target.Add<SlotFollower>(follower => (follower.Skeleton, follower.Slot) = (Level.skeletonAnimation, slot));
            wiper.targets.Add(target.Add<WipeTarget>());
        }

        wiper.Init(() => Finish());
        wiper.Moved += NoteInput;
        wiper.Wiped += OnWiped;
        HeldTool.Offer(wiper.dragItem);
        ShowHint();
    }

    protected override void ShowHand()
    {
        if (wiper.targets.Find(target => !target.IsComplete) is { } next) TouchPanel.ShowEraseHintHand(UIKit.Root.GameToInterface(next.Node.Position));
    }

    void OnWiped(WipeTarget target)
    {
        // The last smudge is still fading when this step is destroyed.
        if (target.Node.Get<SlotFollower>() is { } follower) Tweens.Over(FadeSeconds, follower.FadeSlot).SetTarget(Level);
        AudioKit.PlaySound(audioClip);
        if (sparkle == null) return;
        (sparkle.Node.Position, sparkle.Node.Active) = (target.Node.Position, true);
        sparkle.Restart();
    }
}
