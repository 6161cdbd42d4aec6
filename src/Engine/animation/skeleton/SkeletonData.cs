using System.Xml.Linq;

namespace Engine.Animation;

/// <summary>
/// A rig and its animations. It is authored in the coordinates of its picture sheet, y down and angles clockwise: a
/// part rests where it was drawn, and a bone is the point that its parts turn about.
/// </summary>
public sealed class SkeletonData : Asset
{
    const string NoPicture = "none";

    readonly string mSheet;
    readonly Func<string, Sprite> mFindSprite;
    readonly Dictionary<string, SkeletonClip> mAnimations = [];

    internal SkeletonData(XElement root, AssetFinder find)
    {
        root.Expect(["sheet", "origin"], ["Bone", "Slot", "Animation"]);
        mSheet = root.Value("sheet", "");
        mFindSprite = path => (Sprite)find(path, typeof(Sprite));
        Origin = root.Value("origin", Vector2.Zero);
        Bones.Add(new Bone("root", -1, Origin, BonePose.Rest));
        ReadChildren(root, 0);
        DrawOrder = [.. Enumerable.Range(0, Slots.Count).OrderBy(slot => Slots[slot].Order)];
        foreach (var clip in root.Elements("Animation").Select(element => new SkeletonClip(element, this)))
        {
            if (!mAnimations.TryAdd(clip.Name, clip)) throw new ContentException($"There are two animations \"{clip.Name}\".");
        }
    }

    /// <summary>The point of the sheet that lies on the node.</summary>
    internal Vector2 Origin { get; }

    /// <summary>Parents before their children.</summary>
    internal List<Bone> Bones { get; } = [];

    internal List<Slot> Slots { get; } = [];
    internal int[] DrawOrder { get; }

    public SkeletonClip? FindAnimation(string name) => mAnimations.GetValueOrDefault(name);

    internal int BoneIndex(string name) =>
        Bones.FindIndex(bone => bone.Name == name) is >= 0 and var index ? index : throw new ContentException($"There is no bone \"{name}\".");

    internal int SlotIndex(string name) =>
        Slots.FindIndex(slot => slot.Name == name) is >= 0 and var index ? index : throw new ContentException($"There is no slot \"{name}\".");

    /// <summary>A part of the rig's own sheet lies where it was drawn; a picture named by its path hangs on the bone by its pivot.</summary>
    internal Attachment? Attach(string picture, int bone)
    {
        if (picture == NoPicture) return null;
        var isOwnPart = !picture.Contains('/');
        var sprite = mFindSprite(isOwnPart ? $"{mSheet}/{picture}" : picture);
        var topLeft = isOwnPart ? sprite.SheetPosition : Bones[bone].At + new Vector2(sprite.Rect.X, -sprite.Rect.YMax);
        return new Attachment(sprite.Texture, new Rect(topLeft, sprite.Size));
    }

    void ReadChildren(XElement parent, int bone)
    {
        foreach (var element in parent.Elements())
        {
            if (element.Name == "Slot") ReadSlot(element, bone);
            else if (element.Name == "Bone") ReadBone(element, bone);
        }
    }

    void ReadBone(XElement element, int parent)
    {
        element.Expect(["name", "parent", "at", "move", "rotate", "scale", "alpha"], ["Bone", "Slot"]);
        if (element.Attribute("parent") is { } named) parent = BoneIndex(named.Value);
        var rest = new BonePose(
            element.Value("move", Vector2.Zero), element.Value("rotate", 0f), element.Value("scale", Vector2.One), element.Value("alpha", 1f));
        Bones.Add(new Bone(element.Text("name"), parent, element.Value("at", Bones[parent].At), rest));
        ReadChildren(element, Bones.Count - 1);
    }

    void ReadSlot(XElement element, int bone)
    {
        element.Expect(["name", "picture", "color", "alpha", "order", "blend"]);
        var name = element.Text("name");
        var rest = new SlotPose(Attach(element.Value("picture", name), bone), element.Value("color", Color.White), element.Value("alpha", 1f));
        Slots.Add(new Slot(name, bone, element.Value("order", 0), element.Value("blend", Blend.Normal), rest));
    }
}

sealed record Bone(string Name, int Parent, Vector2 At, BonePose Rest);

sealed record Slot(string Name, int Bone, int Order, Blend Blend, SlotPose Rest);

/// <summary>A picture and the rectangle of the sheet it covers at rest.</summary>
sealed record Attachment(Texture Texture, Rect Area);

record struct BonePose(Vector2 Move, float Rotate, Vector2 Scale, float Alpha)
{
    public static readonly BonePose Rest = new(Vector2.Zero, 0, Vector2.One, 1);

    public static BonePose Lerp(BonePose a, BonePose b, float t) => new(
        Vector2.Lerp(a.Move, b.Move, t), float.Lerp(a.Rotate, b.Rotate, t), Vector2.Lerp(a.Scale, b.Scale, t), float.Lerp(a.Alpha, b.Alpha, t));
}

record struct SlotPose(Attachment? Picture, Color Color, float Alpha);

/// <summary>The state of every bone and slot at one moment.</summary>
sealed class Pose(SkeletonData data)
{
    public BonePose[] Bones { get; } = new BonePose[data.Bones.Count];
    public SlotPose[] Slots { get; } = new SlotPose[data.Slots.Count];

    public void Rest()
    {
        for (var i = 0; i < Bones.Length; i++) Bones[i] = data.Bones[i].Rest;
        for (var i = 0; i < Slots.Length; i++) Slots[i] = data.Slots[i].Rest;
    }

    public void CopyFrom(Pose other)
    {
        other.Bones.CopyTo(Bones, 0);
        other.Slots.CopyTo(Slots, 0);
    }

    /// <summary>Moves back towards an earlier pose, keeping this share of the present one. Pictures switch at once.</summary>
    public void MixFrom(Pose earlier, float share)
    {
        for (var i = 0; i < Bones.Length; i++) Bones[i] = BonePose.Lerp(earlier.Bones[i], Bones[i], share);
        for (var i = 0; i < Slots.Length; i++)
        {
            Slots[i].Color = Color.Lerp(earlier.Slots[i].Color, Slots[i].Color, share);
            Slots[i].Alpha = float.Lerp(earlier.Slots[i].Alpha, Slots[i].Alpha, share);
        }
    }
}
