/*
 * Checks how templates are loaded and built, and how archives and bundles are sealed and opened.
 * Template tests hand XML to Load, which knows it as test/asset, and expect either a working
 * instance or a ContentException that starts with that name. Archive tests write the same single
 * entry under a key and read it back, whole or damaged, where null stands for refusal.
 */
using System.Text;

namespace Tests;

public sealed class ContentTests : ScreenTest
{
    static readonly ArchiveEntry[] Entries = [new("pack/Texts/Hello", AssetKind.Text, "a secret greeting"u8.ToArray())];

    [Fact]
    public void A_template_binds_references_for_each_instance_before_anything_wakes()
    {
        var template = Load<Template>("""<Probe name="Root" friend="Frame/Title"><Node name="Frame"><Node name="Title"/></Node></Probe>""");
        Probe first = template.Instantiate<Probe>(), second = template.Instantiate<Probe>();
        Assert.Equal(["awake"], first.Calls);
        // The path is looked up among each instance's own nodes; a reference bound once for the
        // template would give both probes the same friend.
        Assert.Same(second.Node.Find("Frame/Title"), second.Friend);
        Assert.NotSame(first.Friend, second.Friend);
    }

    /// <summary>
    /// The cases are two .NET types that templates do not offer, an unknown attribute, a value that
    /// is no number, a path that climbs out of its folder, and a reference to a node that does not
    /// exist.
    /// </summary>
    [Theory]
    [InlineData("""<Process name="A"/>""", "Process")]
    [InlineData("""<System.IO.FileStream name="A"/>""", "FileStream")]
    [InlineData("""<Box name="A" colour="#FFFFFF"/>""", "colour")]
    [InlineData("""<Box name="A" radius="wide"/>""", "wide")]
    [InlineData("""<Image name="A" sprite="../../secret"/>""", "secret")]
    [InlineData("""<Probe name="A" friend="Nobody"/>""", "Nobody")]
    public void A_mistake_in_a_template_names_the_file_and_the_culprit(string xml, string culprit)
    {
        var message = Assert.Throws<ContentException>(() => Load<Template>(xml)).Message;
        Assert.StartsWith("test/asset", message);
        Assert.Contains(culprit, message);
    }

    // Building a scene walks its nodes in depth, and a sealed file from outside could nest them until the stack runs out.
    [Fact]
    public void A_template_nested_deeper_than_any_screen_is_refused()
    {
        // A stack overflow cannot be caught in .NET and would end the whole test run, so the
        // refusal has to come before any deep recursion.
        var message = Assert.Throws<ContentException>(() => Load<Template>(Nested(100_000))).Message;
        Assert.StartsWith("test/asset", message);
        Assert.Contains("deep", message);

        // As deep as it may be, with a text in its deepest node.
        Assert.NotNull(Load<Template>(Nested(64, " ")));
    }

    static string Nested(int depth, string text = "") =>
        string.Concat(Enumerable.Repeat("<Node>", depth)) + text + string.Concat(Enumerable.Repeat("</Node>", depth));

    // A template that names itself, or one that names it back, would be built again within its own building without end.
    [Theory]
    [InlineData("test/asset", "test/asset")]
    [InlineData("test/other", "test/asset")]
    public void A_template_made_of_itself_is_refused(string named, string namedBack)
    {
        // In the first case test/asset copies itself and this entry plays no part; in the second
        // the loop goes from test/asset through test/other and back.
        var other = new ArchiveEntry("test/other", AssetKind.Xml, Encoding.UTF8.GetBytes($"""<Probe name="B" copy="{namedBack}"/>"""));
        var message = Assert.Throws<ContentException>(() => Load<Template>($"""<Probe name="A" copy="{named}"/>""", other)).Message;
        Assert.StartsWith("test/asset", message);
        Assert.Contains("itself", message);
    }

    [Fact]
    public void An_asset_answers_in_any_letter_case_and_with_any_ending()
    {
        var bundle = new Bundle(Archive.Read(Archive.Write(Entries, "key"), "key")!);
        Assert.Equal("a secret greeting", bundle.Load<TextAsset>("PACK/texts/hello.json")?.Text);
        bundle.Unload();
    }

    [Fact]
    public void An_archive_is_sealed_against_reading_change_and_cuts()
    {
        var file = Archive.Write(Entries, "key");
        Assert.True(file.AsSpan().IndexOf("secret"u8) < 0);
        // Read gets a copy here, so that file is the same for the loop below whatever becomes of
        // the array passed in.
        Assert.Null(Archive.Read([.. file], "another key"));
        // Every length short of the whole is tried, from the empty file on, and every byte is
        // changed in turn; inverting all its bits makes sure that it differs.
        for (var i = 0; i < file.Length; i++)
        {
            Assert.Null(Archive.Read(file[..i], "key"));
            Assert.Null(Archive.Read([.. file[..i], (byte)~file[i], .. file[(i + 1)..]], "key"));
        }
    }

    // A bundle read beside the start opens as one read at once would, and only with the key in force when it opens.
    [Theory]
    [InlineData("key", "key", "a secret greeting")]
    [InlineData("old key", "key", "a secret greeting")]
    [InlineData("key", "another key", null)]
    public void A_bundle_read_ahead_opens_with_the_key_in_force(string readWith, string openWith, string? greeting)
    {
        Data.Write("pack.ab", "");
        // The indexer gives the path of the file that Data.Write has just made, and the archive's
        // raw bytes replace its text.
        File.WriteAllBytes(Data["pack.ab"], Archive.Write(Entries, "key"));
        // The key is static and so shared with other tests; the finally block puts it back even
        // when an assertion fails.
        var before = Bundle.DecryptKey;
        try
        {
            // Reading ahead with the old key must not spoil the later opening, and reading with
            // the right one must not let a wrong key open the bundle.
            Bundle.ReadAhead(Data["pack.ab"], readWith);
            Bundle.DecryptKey = openWith;
            var bundle = Bundle.Open(Data["pack.ab"]);
            Assert.Equal(greeting, bundle?.Load<TextAsset>("pack/texts/hello")?.Text);
            bundle?.Unload();
        }
        finally
        {
            Bundle.DecryptKey = before;
        }
    }
}
