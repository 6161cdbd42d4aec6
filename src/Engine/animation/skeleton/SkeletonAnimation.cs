/*
 * Plays animations on numbered tracks and draws the resulting skeleton. Animate moves the track
 * times on and reports events and completions, which may start queued entries. TakePose builds the
 * pose and bone matrices afresh from those times, and Draw and the position queries call it before
 * they read either. Entries start through Begin, which keeps the pose shown so far as the start of
 * a blend. The default animation starts on the first GetCurrent, so methods call that before they
 * read the tracks.
 */
namespace Engine.Animation;

/// <summary>Draws and plays a skeleton, in the world or the interface. Higher tracks override what lower ones key.</summary>
public sealed class SkeletonAnimation : Graphic
{
    static readonly Matrix3x2 FlipY = Matrix3x2.CreateScale(1, -1);

    readonly List<TrackEntry?> mTracks = [];
    Pose mPose = null!;
    Pose mMixStart = null!;
    Matrix3x2[] mBoneMatrices = [];
    float[] mBoneAlphas = [];
    float[] mSlotFades = [];
    /// <summary>
    /// The entry being blended in. There is one for the whole component, so a start on any track
    /// replaces a blend still running on another.
    /// </summary>
    TrackEntry? mMixing;
    float mMixTime;
    /// <summary>
    /// Set by Animate and cleared on disabling or new data. While it is false Begin skips the
    /// blend, as there is no shown pose to blend from.
    /// </summary>
    bool mHasShown;
    bool mHasDefaulted;

    public event Action<TrackEntry, AnimationEvent>? Event;

    /// <inheritdoc cref="TrackEntry.Complete"/>
    public event Action<TrackEntry>? Complete;

    public SkeletonData Data
    {
        get;
        set
        {
            field = value;
            (mPose, mMixStart, mMixing, mHasShown) = (new Pose(value), new Pose(value), null, false);
            (mBoneMatrices, mBoneAlphas) = (new Matrix3x2[value.Bones.Count], new float[value.Bones.Count]);
            mSlotFades = new float[value.Slots.Count];
            mTracks.Clear();
        }
    } = null!;

    /// <summary>What track 0 plays until told otherwise.</summary>
    public string? DefaultAnimation { get; set; }

    /// <summary>Whether the default animation loops.</summary>
    public bool Loop { get; set; } = true;

    public float TimeScale { get; set; } = 1;
    public float DefaultMix { get; set; }

    /// <summary>From the sheet's coordinates to the node's.</summary>
    Matrix3x2 SheetToLocal => Matrix3x2.CreateTranslation(-Data.Origin) * FlipY * Matrix3x2.CreateScale(PixelSize);

    public TrackEntry? GetCurrent(int track)
    {
        if (!mHasDefaulted)
        {
            // Set before the call, because SetAnimation comes back here through Begin and would
            // recurse without end.
            mHasDefaulted = true;
            if (DefaultAnimation != null) SetAnimation(0, DefaultAnimation, Loop);
        }

        return track < mTracks.Count ? mTracks[track] : null;
    }

    /// <summary>Replaces what the track plays and has queued.</summary>
    public TrackEntry SetAnimation(int track, string name, bool loop) => Begin(track, NewEntry(name, loop));

    /// <summary>Queues an animation to start when the last one of the track completes.</summary>
    public TrackEntry AddAnimation(int track, string name, bool loop)
    {
        if (GetCurrent(track) is not { } last) return SetAnimation(track, name, loop);
        while (last.Next != null) last = last.Next;
        return last.Next = NewEntry(name, loop);
    }

    public void ClearTrack(int track)
    {
        if (GetCurrent(track) != null) mTracks[track] = null;
    }

    /// <summary>Where a bone is now, in world units.</summary>
    public Vector2 BonePosition(string name)
    {
        var bone = Data.BoneIndex(name);
        TakePose();
        // Bone matrices carry resting sheet positions to posed ones, so the bone's resting point
        // goes through its matrix first and then out to the world.
        return Node.ToWorld(Vector2.Transform(Data.Bones[bone].At, mBoneMatrices[bone] * SheetToLocal));
    }

    /// <summary>Takes a share of a slot's opacity away, whatever the animations key.</summary>
    internal void FadeSlot(int slot, float share) => mSlotFades[slot] = share;

    /// <summary>The pictures that the slots show at rest, each with the transform from its pixels to the world.</summary>
    internal IEnumerable<(Texture Picture, Matrix3x2 ToWorld)> RestPictures()
    {
        var sheetToWorld = SheetToLocal * Node.WorldMatrix;
        foreach (var slot in Data.Slots)
        {
            if (slot.Rest.Picture is { } picture) yield return (picture.Texture, sheetToWorld);
        }
    }

    /// <summary>A slot's picture, and the transform from that picture's pixels, counted from its middle, to the world.</summary>
    internal (Texture Picture, Matrix3x2 ToWorld) PlaceOfSlot(int index)
    {
        TakePose();
        var slot = Data.Slots[index];
        // The resting picture comes first, so the place stays known while an animation hides or
        // swaps it.
        var picture = slot.Rest.Picture ?? mPose.Slots[index].Picture ?? throw new ContentException($"The slot {slot.Name} shows nothing.");
        return (picture.Texture, FlipY * Matrix3x2.CreateTranslation(picture.Area.Center) * mBoneMatrices[slot.Bone] * SheetToLocal * Node.WorldMatrix);
    }

    protected override void Animate()
    {
        GetCurrent(0);
        mHasShown = true;
        mMixTime += Time.DeltaTime * TimeScale;
        for (var track = 0; track < mTracks.Count; track++)
        {
            if (mTracks[track] is not { } entry) continue;
            entry.TrackTime += Time.DeltaTime * TimeScale * entry.TimeScale;
            Report(track, entry);
        }
    }

    protected override void OnDisable() => mHasShown = false;

    protected internal override void Draw(Painter painter)
    {
        TakePose();
        // Kept apart because the loop overwrites the painter's tint, and each slot must start from
        // the incoming one.
        var tint = painter.Tint;
        var sheetToWorld = SheetToLocal * Node.WorldMatrix;
        foreach (var index in Data.DrawOrder)
        {
            var (slot, pose) = (Data.Slots[index], mPose.Slots[index]);
            // Opacities multiply: slot colour 1, slot alpha 0.5, bone 0.5 and a fade of 0.2 leave
            // 0.2.
            var alpha = pose.Color.A * pose.Alpha * mBoneAlphas[slot.Bone] * (1 - mSlotFades[index]);
            if (pose.Picture is not { } picture || alpha <= 0) continue;
            painter.SetWorldTransform(FlipY * mBoneMatrices[slot.Bone] * sheetToWorld);
            painter.Tint = tint * pose.Color.WithAlpha(alpha);
            painter.Blend = slot.Blend == Blend.Normal ? Blend : slot.Blend;
            // The area is drawn mirrored, so 10 to 30 becomes -30 to -10, and FlipY puts it back
            // in place. That leaves the picture upside down in the sheet's space, which the flip
            // in SheetToLocal sets right.
            painter.Draw(picture.Texture, picture.Area with { Y = -picture.Area.YMax });
        }
    }

    TrackEntry NewEntry(string name, bool loop) =>
        new(Data.FindAnimation(name) ?? throw new ArgumentException($"{Data.Name} has no animation \"{name}\"."), loop, DefaultMix);

    TrackEntry Begin(int track, TrackEntry entry)
    {
        GetCurrent(track);
        // Must run before the track is replaced, so that the snapshot holds the old animation,
        // along with any blend still under way.
        mMixing = mHasShown ? RememberPoseFor(entry) : null;
        while (mTracks.Count <= track) mTracks.Add(null);
        return mTracks[track] = entry;
    }

    TrackEntry RememberPoseFor(TrackEntry entry)
    {
        TakePose();
        mMixStart.CopyFrom(mPose);
        mMixTime = 0;
        return entry;
    }

    // Raises, in order, all that lies between the time last reported and now. A handler may replace the entry or
    // move it back, which ends the report.
    void Report(int track, TrackEntry entry)
    {
        // The span excludes its start and includes its end, so spans that meet do not raise a
        // moment twice. With a loop of 1 second, 0.9 to 2.1 completes passes 0 and 1 and raises
        // the events of pass 2 up to 0.1.
        var (from, to, duration) = (entry.Reported, entry.TrackTime, entry.Animation.Duration);
        if (to <= from) return;
        // Stored before handlers run. IsDue compares with the stored value, not with the local
        // one, so it sees a change made meanwhile.
        entry.Reported = to;
        var repeats = entry.Loop && duration > 0;
        var lastPass = repeats ? (int)(to / duration) : 0;
        for (var pass = repeats ? (int)(Math.Max(0, from) / duration) : 0; pass <= lastPass; pass++)
        {
            for (var i = 0; i < entry.Animation.Events.Count; i++)
            {
                var moment = entry.Animation.Events[i];
                if (IsDue(pass * duration + moment.Time)) Event?.Invoke(entry, moment);
            }

            if (!IsDue((pass + 1) * duration)) continue;
            entry.RaiseComplete();
            Complete?.Invoke(entry);
            StartNext(track, entry);
        }

        // Catches an entry that was queued after this one had already completed.
        if (!repeats && from >= duration) StartNext(track, entry);

        bool IsDue(float time) => time > from && time <= entry.Reported && Plays(track, entry);
    }

    bool Plays(int track, TrackEntry entry) => GetCurrent(track) == entry;

    void StartNext(int track, TrackEntry entry)
    {
        if (Plays(track, entry) && entry.Next != null) Begin(track, entry.Next);
    }

    void TakePose()
    {
        GetCurrent(0);
        mPose.Rest();
        foreach (var entry in mTracks) entry?.Animation.Apply(mPose, entry.AnimationTime);
        // False when nothing mixes or the mix lasts 0 seconds, which also keeps the division from
        // a divisor of 0.
        if (mMixTime < mMixing?.MixDuration) mPose.MixFrom(mMixStart, mMixTime / mMixing.MixDuration);

        // Parents must stand before their children in Data.Bones, since each matrix and opacity
        // builds on the parent's from this same pass.
        for (var i = 0; i < mBoneMatrices.Length; i++)
        {
            var (bone, pose) = (Data.Bones[i], mPose.Bones[i]);
            // Scaling and turning happen about the bone's own point, in sheet coordinates, so a
            // bone with scale 1, no turn and no move gets the identity matrix.
            var local = Matrix3x2.CreateScale(pose.Scale, bone.At) * Matrix3x2.CreateRotation(float.DegreesToRadians(pose.Rotate), bone.At);
            local.Translation += pose.Move;
            mBoneMatrices[i] = bone.Parent < 0 ? local : local * mBoneMatrices[bone.Parent];
            mBoneAlphas[i] = pose.Alpha * (bone.Parent < 0 ? 1 : mBoneAlphas[bone.Parent]);
        }
    }
}
