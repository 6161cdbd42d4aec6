/*
 * Reads one animation from XML into a list of channels, functions that write into a pose for a
 * given time. The constructor walks the children in document order: keys become channels through
 * Keyed, and a Use wraps an earlier clip's Apply as one more channel. mLastKey and mEvents gather
 * along the way and settle the duration and the sorted events at the end. Apply then runs the
 * channels in that same order.
 */
using System.Xml.Linq;

namespace Engine.Animation;

/// <summary>One animation of a skeleton. What it does not key stays at rest; of two keys on one thing the later wins.</summary>
public sealed class SkeletonClip
{
    readonly SkeletonData mData;
    readonly List<Action<Pose, float>> mChannels = [];
    readonly List<AnimationEvent> mEvents;
    float mLastKey;

    internal SkeletonClip(XElement element, SkeletonData data)
    {
        element.Expect(["name", "duration"], ["Key", "Event", "Use"]);
        mData = data;
        Name = element.Text("name");
        mEvents = [.. element.Events()];
        foreach (var child in element.Elements())
        {
            if (child.Name == "Key") ReadKey(child);
            else if (child.Name == "Use") ReadUse(child);
        }

        Events = [.. mEvents.OrderBy(moment => moment.Time)];
        // Without a duration it lasts to the last key or event, whichever is later: keys to 1.2
        // and an event at 1.5 give 1.5. Appending mLastKey also keeps Max from failing when there
        // are no events.
        Duration = element.Value("duration", Events.Select(moment => moment.Time).Append(mLastKey).Max());
    }

    public string Name { get; }
    public float Duration { get; }

    /// <summary>In order of time.</summary>
    public IReadOnlyList<AnimationEvent> Events { get; }

    internal void Apply(Pose pose, float time)
    {
        foreach (var channel in mChannels) channel(pose, time);
    }

    // <Use animation="blink" at="1.5" until="3" loop="true"/> lays an earlier animation's keys, and its events once, into this one.
    // With hold="2" it stands still in the pose it has at that time.
    void ReadUse(XElement use)
    {
        use.Expect(["animation", "at", "until", "loop", "hold"]);
        var name = use.Text("animation");
        var used = mData.FindAnimation(name) ?? throw new ContentException($"\"{name}\" must stand before \"{Name}\", which uses it.");
        // Looping needs a length above 0, as the remainder by 0 would be NaN.
        var (start, end, loops) = (use.Value("at", 0f), use.Value("until", float.MaxValue), use.Value("loop", false) && used.Duration > 0);
        var held = use.Value<float?>("hold", null);
        // Counts one run from the start, whatever loop and until say; a held pose adds only its
        // start. To loop for longer, the clip needs a set duration or later keys or events.
        mLastKey = Math.Max(mLastKey, held == null ? start + used.Duration : start);
        if (held == null) mEvents.AddRange(used.Events.Select(moment => moment with { Time = start + moment.Time }).Where(moment => moment.Time < end));
        mChannels.Add((pose, time) =>
        {
            // The start is included and the end is not, so one use can follow another without
            // overlap. A looped clip of 0.4 seconds laid at 1.5 is at 0.1 when the time is 2.
            if (time >= start && time < end) used.Apply(pose, held ?? (loops ? (time - start) % used.Duration : time - start));
        });
    }

    void ReadKey(XElement key)
    {
        // A key is for bones if it has that attribute, otherwise for slots. Its other attributes
        // are channels, each made once for every name listed.
        var isBone = key.Attribute("bone") != null;
        foreach (var name in Values.List(key.Text(isBone ? "bone" : "slot")))
        {
            foreach (var channel in key.Attributes().Where(attribute => attribute.Name != (isBone ? "bone" : "slot")))
            {
                if (isBone) ReadBoneChannel(channel, mData.BoneIndex(name));
                else ReadSlotChannel(channel, mData.SlotIndex(name));
            }
        }
    }

    void ReadBoneChannel(XAttribute channel, int i) => mChannels.Add(channel.Name.LocalName switch
    {
        "move" => Keyed(channel, Values.Vector, Vector2.Lerp, (pose, value) => pose.Bones[i].Move = value),
        "rotate" => Keyed(channel, Values.Float, float.Lerp, (pose, value) => pose.Bones[i].Rotate = value),
        "scale" => Keyed(channel, Values.Vector, Vector2.Lerp, (pose, value) => pose.Bones[i].Scale = value),
        "alpha" => Keyed(channel, Values.Float, float.Lerp, (pose, value) => pose.Bones[i].Alpha = value),
        var other => throw new ContentException($"A bone has no \"{other}\" to key."),
    });

    /// <summary>
    /// Pictures have no mix function, so they switch at their key instead of blending.
    /// </summary>
    void ReadSlotChannel(XAttribute channel, int i) => mChannels.Add(channel.Name.LocalName switch
    {
        "picture" => Keyed(channel, name => mData.Attach(name, mData.Slots[i].Bone), null, (pose, value) => pose.Slots[i].Picture = value),
        "color" => Keyed(channel, Color.Parse, Color.Lerp, (pose, value) => pose.Slots[i].Color = value),
        "alpha" => Keyed(channel, Values.Float, float.Lerp, (pose, value) => pose.Slots[i].Alpha = value),
        var other => throw new ContentException($"A slot has no \"{other}\" to key."),
    });

    // Before its first key a channel leaves the pose alone, so several keys can take turns on one bone.
    Action<Pose, float> Keyed<T>(XAttribute channel, Func<string, T> parse, Func<T, T, float, T>? mix, Action<Pose, T> set)
    {
        var keys = new Keys<T>(channel.Value, parse, mix);
        mLastKey = Math.Max(mLastKey, keys.EndTime);
        return (pose, time) =>
        {
            if (time >= keys.StartTime) set(pose, keys.At(time));
        };
    }
}
