/*
 * Plays one flight and then destroys its own node. Init sets the picture and starts Fly, which
 * waits, moves, shrinks and tilts the picture towards the hall's button, and leaves a burst there.
 * If the hall closes meanwhile, the event handler destroys the node early.
 */
using System.Collections;

namespace PourTide;

/// <summary>A background that was just bought flies to the hall's customise button, where it can be found from now on.</summary>
public sealed class PourTideUnlockThemeEffect : Component, IGameMember
{
    const string Burst = "common/effect/Fx_Destination/Fx_Destination.prefab";
    const float WaitSeconds = 0.4f, FlySeconds = 0.6f, ShrinkSeconds = 0.45f, TiltSeconds = 0.35f, BurstSeconds = 2;
    const float EndScale = 0.2f, EndTilt = -10;

    [Bind] Image mRewardImg = null!;

    public void Init(Sprite? pic)
    {
        mRewardImg.Sprite = pic;
        StartRoutine(Fly());
    }

    protected override void OnEnable() => this.RegisterEvent<CloseHallEvent>(OnCloseHall);

    protected override void OnDisable() => this.UnRegisterEvent<CloseHallEvent>(OnCloseHall);

    void OnCloseHall(CloseHallEvent _) => Node.Destroy();

    IEnumerator Fly()
    {
        yield return Wait.Seconds(WaitSeconds);
        // Without an open hall there is nowhere to fly, and the node is simply destroyed.
        if (UIKit.GetPanel<HallPanel>(PrefabRes.GAME_HALL)?.CustomBtn.Node.Position is { } end)
        {
            // The path first goes straight up or down to half the height: from (300, 100) to (700,
            // 500) it passes (300, 300).
            Node.TweenPath([Node.Position with { Y = (Node.Position.Y + end.Y) / 2 }, end], FlySeconds).SetEase(Ease.InQuad);
            Node.TweenScale(EndScale, ShrinkSeconds);
            Node.TweenRotation(EndTilt, TiltSeconds);
            yield return Wait.Seconds(FlySeconds);

            var burst = ResourcesLoad.Require<Template>(Burst, ABRes.COMMON_AB).Instantiate(UIKit.Root.AnimationOn);
            burst.Position = end;
            // The burst hangs under the UI root, not this node, so it outlives the picture and
            // needs its own removal.
            Tweens.DelayedCall(BurstSeconds, burst.Destroy);
        }

        Node.Destroy();
    }
}
