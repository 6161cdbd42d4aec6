/*
 * Loads animation clips from XML and applies them to nodes at a given time. Each attribute of a
 * Key element, except its node path, becomes a channel: a path with a function that sets one
 * property. A player first calls FindNodes to resolve the paths below its root, then hands that
 * array to Pose for each time it wants shown.
 */
using System.Xml.Linq;

namespace Engine.Animation;

/// <summary>Named keyframe clips that move the nodes below an <see cref="Animator"/>.</summary>
public sealed class ClipSet : Asset
{
    readonly Dictionary<string, Clip> mClips;

    internal ClipSet(XElement root)
    {
        root.Expect(children: ["Clip"]);
        // Two clips of the same name make ToDictionary throw, so the set fails to load.
        mClips = root.Elements().Select(element => new Clip(element)).ToDictionary(clip => clip.Name);
    }

    public Clip this[string name] => mClips.GetValueOrDefault(name) ?? throw new ArgumentException($"{Name} has no clip \"{name}\".");
}

public sealed class Clip
{
    readonly List<(string Path, Action<Node, float> Apply)> mChannels = [];
    /// <summary>
    /// The latest end time among the channels, raised by Keyed while the constructor reads them.
    /// </summary>
    float mLastKey;

    internal Clip(XElement element)
    {
        element.Expect(["name", "duration", "loop", "next"], ["Key", "Event"]);
        Name = element.Text("name");
        Loop = element.Value("loop", false);
        Next = element.Attribute("next")?.Value;
        Events = element.Events();
        foreach (var key in element.Elements("Key"))
        {
            foreach (var channel in key.Attributes().Where(attribute => attribute.Name != "node"))
                mChannels.Add((key.Value("node", ""), Channel(channel)));
        }

        // Must follow the loop, which fills mLastKey. Without a duration, channels ending at 0.5
        // and 1.2 give a length of 1.2.
        Length = element.Value("duration", mLastKey);
    }

    public string Name { get; }
    public float Length { get; }
    public bool Loop { get; }

    /// <summary>The clip that follows by itself.</summary>
    public string? Next { get; }

    public AnimationEvent[] Events { get; }

    /// <summary>
    /// Gives one node per channel in channel order, so a node with several channels appears several
    /// times. An empty path means the root itself.
    /// </summary>
    internal Node[] FindNodes(Node root) => [.. mChannels.Select(channel =>
        channel.Path == "" ? root : root.Find(channel.Path) ?? throw new ContentException($"{root.Path} has no node {channel.Path}."))];

    /// <summary>
    /// The array must come from this clip's own FindNodes, since nodes and channels are matched by
    /// index.
    /// </summary>
    internal void Pose(Node[] nodes, float time)
    {
        for (var i = 0; i < nodes.Length; i++) mChannels[i].Apply(nodes[i], time);
    }

    /// <summary>
    /// Runs while the clip loads, so an unknown property name fails then and not during play.
    /// "active" passes no mix function, as a bool has nothing in between.
    /// </summary>
    Action<Node, float> Channel(XAttribute channel) => channel.Name.LocalName switch
    {
        "pos" => Keyed(channel, Values.Vector, Vector2.Lerp, (node, value) => node.AnchoredPosition = value),
        "size" => Keyed(channel, Values.Vector, Vector2.Lerp, (node, value) => node.SizeDelta = value),
        "scale" => Keyed(channel, Values.Vector, Vector2.Lerp, (node, value) => node.Scale = value),
        "rotation" => Keyed(channel, Values.Float, float.Lerp, (node, value) => node.Rotation = value),
        "alpha" => Keyed(channel, Values.Float, float.Lerp, (node, value) => node.GetOrAdd<CanvasGroup>().Alpha = value),
        "color" => Keyed(channel, Color.Parse, Color.Lerp, (node, value) => node.Require<Graphic>().Color = value),
        "fill" => Keyed(channel, Values.Float, float.Lerp, (node, value) => node.Require<Image>().FillAmount = value),
        "active" => Keyed(channel, bool.Parse, null, (node, value) => node.Active = value),
        var other => throw new ContentException($"A clip cannot key \"{other}\"."),
    };

    Action<Node, float> Keyed<T>(XAttribute channel, Func<string, T> parse, Func<T, T, float, T>? mix, Action<Node, T> set)
    {
        var keys = new Keys<T>(channel.Value, parse, mix);
        mLastKey = Math.Max(mLastKey, keys.EndTime);
        return (node, time) => set(node, keys.At(time));
    }
}
