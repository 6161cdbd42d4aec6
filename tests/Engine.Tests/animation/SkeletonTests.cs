/*
 * Plays small animations on a two-part rig and checks the order of the events raised, and where
 * the bones stand. The constructor builds the skeleton afresh for each test and writes its events
 * and completions into one list, so a single comparison covers both their order and their number.
 * Tests move time on with Pass or by setting TrackTime, then read a bone's place through Follow.
 * The last test does the same for the Animator and its clips, using the same list.
 */
namespace Tests;

public sealed class SkeletonTests : ScreenTest
{
    /// <summary>
    /// Places are in the rig's pixels, 100 to a world unit, and a ring under hand still counts from
    /// the rig's origin: 120 puts it 1.2 units out, not 2.2. Turning arm by 90 degrees carries
    /// glove from (1, 0) to (0, -1).
    /// </summary>
    const string Rig = """
        <Skeleton sheet="test/sheet">
          <Bone name="arm" at="0,0"><Bone name="hand" at="100,0"><Slot name="glove"/></Bone></Bone>
          <Bone name="ring" parent="hand" at="120,0"><Slot name="band"/></Bone>
          <Animation name="wave" duration="1">
            <Key bone="arm" rotate="0: 0; 1: 180 Linear"/>
            <Event name="Start" at="0"/><Event name="Half" at="0.5"/><Event name="End" at="1"/>
          </Animation>
          <Animation name="rest" duration="1"/>
          <Animation name="late" duration="3"><Use animation="wave" at="1" until="1.8"/><Event name="Own" at="1.2"/></Animation>
        </Skeleton>
        """;

    const int PartPixels = 2;

    readonly SkeletonAnimation mSkeleton;
    readonly List<string> mHeard = [];

    public SkeletonTests()
    {
        var rig = Load<SkeletonData>(Rig, Part("glove", at: new(100, 0)), Part("band", at: new(120, 0)));
        mSkeleton = new Node().Add<SkeletonAnimation>(skeleton => skeleton.Data = rig);
        mSkeleton.Event += (_, moment) => mHeard.Add(moment.Name);
        mSkeleton.Complete += entry => mHeard.Add($"{entry.Animation.Name} done");
    }

    [Fact]
    public void Events_come_before_completion_and_the_queue_follows()
    {
        mSkeleton.SetAnimation(0, "wave", loop: false);
        mSkeleton.AddAnimation(0, "rest", loop: false);
        Pass(3);
        Assert.Equal(["Start", "Half", "End", "wave done", "rest done"], mHeard);
    }

    [Fact]
    public void Setting_the_time_poses_a_stopped_skeleton_and_going_back_fires_nothing()
    {
        mSkeleton.TimeScale = 0;
        var entry = mSkeleton.SetAnimation(0, "wave", loop: false);
        entry.TrackTime = 0.5f;
        // Follow reads the pose before any frame has run, so setting the time must be enough:
        // halfway through wave the arm stands at 90 degrees.
        Assert.Equal(-1, Follow("glove").Y, 0.001f);
        Frames();
        entry.TrackTime = 0.1f;
        Frames();
        Assert.Equal(["Start", "Half"], mHeard);
    }

    [Fact]
    public void A_used_animation_brings_its_events_and_moves_a_bone_that_names_its_parent()
    {
        // At 1.5 s late is 0.5 s into wave, which it starts at 1, so the arm stands at 90 degrees
        // and band hangs 1.2 below.
        mSkeleton.SetAnimation(0, "late", loop: false).TrackTime = 1.5f;
        Assert.Equal(-1.2f, Follow("band").Y, 0.001f);
        Pass(2);
        // End would fall at 1 + 1 = 2 s, but the use stops at 1.8, so it stays unheard. Own at 1.2
        // comes between Start at 1 and Half at 1.5.
        Assert.Equal(["Start", "Own", "Half", "late done"], mHeard);
    }

    [Fact]
    public void An_entry_replaced_by_its_own_last_event_never_completes()
    {
        mSkeleton.SetAnimation(0, "wave", loop: false);
        mSkeleton.Event += ReplaceAtEnd;
        Pass(1.5f);
        Assert.Equal(["Start", "Half", "End"], mHeard);

        void ReplaceAtEnd(TrackEntry entry, AnimationEvent moment)
        {
            if (moment.Name != "End") return;
            // Unsubscribing, replacing the entry and destroying the node all happen while the
            // event is still being raised, so the skeleton must cope with losing its entry and its
            // node in mid-update.
            mSkeleton.Event -= ReplaceAtEnd;
            mSkeleton.SetAnimation(0, "rest", loop: true);
            mSkeleton.Node.Destroy();
        }
    }

    [Fact]
    public void A_new_animation_mixes_in_from_the_pose_before_it()
    {
        mSkeleton.SetAnimation(0, "wave", loop: false);
        Pass(1.1f);
        mSkeleton.SetAnimation(0, "rest", loop: true).MixDuration = 1;
        Pass(0.5f);
        // Wave ended at 180 degrees and rest holds the arm at 0, so half of the one-second mix
        // leaves it at 90.
        Assert.Equal(-1, Follow("glove").Y, 0.01f);
    }

    [Fact]
    public void A_clip_raises_its_events_and_hands_over_to_the_next()
    {
        var node = Build("""<Node name="Popup"><Node name="Star"/></Node>""");
        var animator = node.Add<Animator>(added => added.Clips = Load<ClipSet>("""
            <Clips>
              <Clip name="show" next="idle"><Key node="Star" scale="0: 0; 0.5: 2"/><Event name="Pop" at="0.2"/></Clip>
              <Clip name="idle" loop="true"><Key node="Star" rotation="0: 0; 1: 10"/></Clip>
            </Clips>
            """));
        animator.Event += mHeard.Add;
        animator.Play("show");
        Pass(1);
        // The scale stays at 2 because idle has keys for the rotation alone.
        Assert.Equal(("Pop", "idle", 2), (Assert.Single(mHeard), animator.Current?.Name, node.Find("Star")!.Scale.X));
    }

    // A small picture of the rig's sheet whose middle lies on a bone, so that following it follows the bone.
    static ArchiveEntry Part(string name, Vector2 at)
    {
        // The offset is the bone's place less half the size: for glove (100, 0) - (1, 1) = (99,
        // -1), which puts the middle back on (100, 0).
        var size = new Vector2(PartPixels);
        var info = new PictureInfo(size, new Vector2(0.5f), default, at - size / 2);
        var picture = info.Pack(TestMedia.Png("white", PartPixels, PartPixels));
        return new ArchiveEntry($"test/sheet/{name}", AssetKind.Picture, picture);
    }

    /// <summary>Where the game would put something that rides on the slot, in world units.</summary>
    Vector2 Follow(string slot) =>
        new Node().Add<SlotFollower>(follower => (follower.Skeleton, follower.Slot) = (mSkeleton, slot)).Node.Position;
}
