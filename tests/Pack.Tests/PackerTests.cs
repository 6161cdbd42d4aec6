/*
 * Runs the packer on small content trees written to a temporary folder and checks either the error
 * or the bundles that come out. Each test writes its sources under content, calls Pack, and then
 * looks at the exception or opens the files under out/AssetBundles with the same key. The cache
 * and output folders persist between calls to Pack within a test, which the check for unchanged
 * sources depends on.
 */
namespace Tests;

public sealed class PackerTests : IDisposable
{
    const string Key = "key";

    readonly TempFolder mFolder = new();

    public void Dispose() => mFolder.Dispose();

    [Theory]
    [InlineData("game/panel.xml", """<Image name="A" sprite="game/missing"/>""")]
    [InlineData("game/panel.xml", """<Node name="A"><Include src="game/missing"/></Node>""")]
    [InlineData("game/panel.xml", """<Node name="A"><Include src="game/panel"/></Node>""")]
    [InlineData("game/panel.xml", """<Node name="A">""")]
    [InlineData("game/picture.svg", """<svg><circle r="4"/></svg>""")]
    [InlineData("game/picture.svg", """<svg viewBox="0 0 8 8"><text>A</text></svg>""")]
    [InlineData("game/sound.xml", """<Sound length="1"><Note voice="kazoo" pitch="C4"/></Sound>""")]
    [InlineData("game/sound.xml", """<Sound length="1"><Part voice="chime"/><Noise/></Sound>""")]
    [InlineData("game/table.json", "[1,")]
    [InlineData("language/game.json", """{"title": {"en": "Title"}}""")]
    public void A_broken_source_fails_the_build_with_its_name(string file, string text)
    {
        mFolder.Write($"content/{file}", text);
        // The exception may be of any type, but its message must contain the source's path, such
        // as game/panel.xml. The row whose panel includes itself must also end in such an error.
        Assert.Contains(file, Assert.ThrowsAny<Exception>(Pack).Message);
    }

    [Fact]
    public void Sources_become_bundles_that_know_what_they_need_and_an_unchanged_one_is_left_alone()
    {
        mFolder.Write("content/kit/dot.svg", """<svg viewBox="0 0 40 20"><circle cx="10" cy="10" r="8"/></svg>""");
        mFolder.Write("content/kit/ding.xml", """<Sound length="0.5"><Note voice="marimba" pitch="C5"/></Sound>""");
        mFolder.Write("content/kit/icon.xml", """<Fragment art="none"><Image name="Icon" sprite="kit/${art}"/></Fragment>""");
        mFolder.Write("content/game/panel.xml", """<Node name="Panel"><Include src="kit/icon" art="dot"/></Node>""");
        Pack();

        var kit = Open("kit.ab");
        // Sprites and sounds are loaded under .png and .mp3 names although their sources are .svg
        // and .xml. The size comes from the viewBox, 40 by 20, and not from the circle drawn in
        // it.
        Assert.Equal(new Vector2(40, 20), kit.Load<Sprite>("kit/dot.png")?.Size);
        Assert.Equal(0.5f, kit.Load<AudioClip>("kit/ding.mp3")!.Length, 0.01f);
        // The panel in game includes a fragment from kit, and that reference must show up as a
        // dependency between the two bundles.
        Assert.Contains("\"game.ab\":[\"kit.ab\"]", Open("Android").Load<TextAsset>("AssetBundleManifest")?.Text);

        // The old timestamp serves as a marker: writing the bundle again would replace it with the
        // present time.
        File.SetLastWriteTimeUtc(BundleFile("kit.ab"), DateTime.UnixEpoch);
        Pack();
        Assert.Equal(DateTime.UnixEpoch, File.GetLastWriteTimeUtc(BundleFile("kit.ab")));
    }

    string BundleFile(string name) => mFolder[$"out/AssetBundles/{name}"];

    Bundle Open(string name) => new(Archive.Read(File.ReadAllBytes(BundleFile(name)), Key)!);

    void Pack() => new Packer(
        new ContentFolder(mFolder["content"]), new BuildCache(mFolder["cache"], Path.Combine(Built.Repository, "tools", "Pack")), mFolder["out"]).Run(Key);
}
