/*
 * Feeds damaged copies of packaged tables through both routes a downloaded table takes: read from
 * the data folder at start, and delivered by a command to the running game. The test draws each
 * text with Damage and hands it to Try, which relaunches, stores, starts and then sends the same
 * text. Both routes must agree on taking or refusing it, and the table in force must equal the one
 * read from the text or from the packaged file. One Random serves the whole run, so a late case
 * comes back only when the cases before it run again with the same seed.
 */
using System.Text.Json;
using System.Text.Json.Nodes;
using Xunit.Abstractions;

namespace Tests.Shell;

/// <summary>
/// Packaged tables damaged at random, each downloaded in turn: the start must read the tables and the arrival of the same
/// file must be answered, whatever it holds. TABLE_CASES sets how many, the default being short enough for every build, and
/// TABLE_SEED adds to the seed.
/// </summary>
public sealed class DamagedDownloadTests(ITestOutputHelper output) : GameTest
{
    const int DefaultCases = 30;

    /// <summary>
    /// Lower-cased property names serve both as file names and as the keys by which
    /// Downloads.TableOf finds the property again.
    /// </summary>
    static readonly string[] Names = [.. typeof(Tables).GetProperties().Select(table => table.Name.ToLowerInvariant())];

    /// <summary>
    /// Two to the 40th fits a long but not an int, 1e300 fits neither, and the last two are
    /// fractions where a table may want a whole number.
    /// </summary>
    static readonly double[] Numbers =
        [-1, 0, 1, int.MaxValue, int.MinValue, Math.Pow(2, 40), -Math.Pow(2, 40), 1e300, 0.5, 2.75];
    static readonly string[] Texts = ["", "../x", "..", "/", new('x', 5000), "1", "tbglobal", "séance-会话\u0000"];

    [Fact]
    public void A_downloaded_table_of_any_content_is_taken_or_at_worst_refused_with_a_log_line()
    {
        // The setting is added, not substituted: TABLE_SEED=5 gives seed 25.
        var seed = 20 + Setting("TABLE_SEED", 0);
        var random = new Random(seed);
        var (cases, refused) = (Setting("TABLE_CASES", DefaultCases), 0);

        for (var i = 0; i < cases; i++)
        {
            // The names are taken in rotation, so a run with at least as many cases as names
            // reaches every table.
            var name = Names[i % Names.Length];
            var text = Damage(ConfigUtillity.LoadPackagedTable(name), random);
            try
            {
                refused += Try(name, text) ? 0 : 1;
            }
            catch (Exception failure)
            {
                // An assertion inside Try knows neither seed nor case, so it is wrapped with what
                // is needed to repeat it.
                throw new Xunit.Sdk.XunitException(
                    $"Seed {seed}, case {i}, {name}: {failure.Message}\n{Shorten(text)}\n{failure}");
            }
        }

        output.WriteLine($"{cases} cases from seed {seed}: {refused} refused, {cases - refused} taken.");
    }

    // Whether the file is taken, at the start and on its arrival alike.
    bool Try(string name, string text)
    {
        // A fresh launch without the config folder keeps the text and version record of the
        // previous case from deciding this one.
        Relaunch();
        if (Directory.Exists(Data["config"])) Directory.Delete(Data["config"], recursive: true);
        Downloads.Store(name, text);

        var log = Downloads.Start();
        var atStart = InForce(name);
        // A refusal at start throws nothing; the log line is its sign, and the comparison below
        // confirms that the matching table is in force.
        var isTaken = !log.Any(line => line.Contains($"{name} gives way to the packaged one"));
        // This holds for refused files too, since the packaged table must keep the rules as well.
        Assert.Null(BrokenRule(TableMgr.Tables, name));
        var expected = isTaken ? Read(name, text) : Read(name, ConfigUtillity.LoadPackagedTable(name));
        Assert.Equal(Downloads.Held(expected), Downloads.Held(atStart));

        ReadAsTheGameDoes();

        // The tables are those of the start, so the file arrives where the same rules hold.
        var arrival = Record.Exception(() => this.SendCommand(new UpdateTableCfgCommand { tableName = name, jsonStr = text }));
        // An ArgumentException is the agreed form of refusal; any other exception means that the
        // text got past the checks and broke something.
        Assert.True(arrival is null or ArgumentException, $"The arrival threw {arrival}");
        Assert.Equal(isTaken, arrival == null);
        // A refused arrival must leave the very object in place, not an equal one built again.
        if (arrival != null) Assert.Same(atStart, InForce(name));
        return isTaken;
    }
    // The models read their tables as they start; these are the readings that the hall and the tree make first.
    void ReadAsTheGameDoes()
    {
        // The results are thrown away because the point is that none of these readings throws on
        // the table just taken.
        var puzzle = this.GetModel<PourTideModel>();
        _ = (puzzle.GetNextLevelChestReward(), puzzle.GetNowBottleData(), puzzle.GetDefaultBgData(), AppConfig.AdsConfigDefault);
        var tree = this.GetModel<Christmas.ChristmasModel>().GetStepInfo(init: false);
        _ = (Christmas.StepReward.Of(tree.bigStep), this.SendQuery(new Christmas.GetChristmasTreeSelectionsQuery()));
        _ = (Christmas.ChristmasPrize.Background, Christmas.ChristmasPrize.Tube, Christmas.ChristmasPrize.EveGift);
        _ = this.GetModel<ActivityModel>().GetActivityRemainTime(ActivityType.Christmas);
        var levels = Treatment.TreatmentTables.Levels;
        _ = (levels.GetChapterLevelCount(this.SendQuery(new Treatment.GetTreatmentChapterQuery())), levels.GetLastChapterIndex());
    }

    static object InForce(string name) => Downloads.TableOf(name).GetValue(TableMgr.Tables)!;

    static object Read(string name, string text) =>
        Activator.CreateInstance(Downloads.TableOf(name).PropertyType, TableMgr.LoadText(text))!;

    // What the game takes for granted of every table, whichever of them came from where.
    static string? BrokenRule(Tables tables, string name)
    {
        var rules = typeof(Tables).Assembly.GetType("cfg.TableRules")!;
        // Only the type of the table under test is passed, and a null result means that no rule is
        // broken.
        var broken = rules.GetMethod("FindBroken")!.Invoke(null, [tables, new[] { Downloads.TableOf(name).PropertyType }]);
        return (string?)broken?.GetType().GetProperty("Need")!.GetValue(broken);
    }

    // One to three changes of the kinds a server, a proxy or a careless hand makes, or a text cut short.
    static string Damage(string packaged, Random random)
    {
        // One text in twenty is cut, at any length from nothing to one character short of the
        // whole.
        if (random.Next(20) == 0) return packaged[..random.Next(packaged.Length)];
        var root = JsonNode.Parse(packaged)!;
        for (var changes = random.Next(1, 4); changes > 0; changes--) Change(root, random);
        return root.ToJsonString();
    }

    static void Change(JsonNode root, Random random)
    {
        var nodes = Descendants(root).ToList();
        // The list is rebuilt for each change, so a second change may land on what the first one
        // put in.
        var node = nodes[random.Next(nodes.Count)];
        if (random.Next(8) == 0)
        {
            Replace(node, root, random.Next(5) switch
            {
                0 => null,
                1 => JsonValue.Create(true),
                2 => JsonValue.Create("7"),
                3 => new JsonArray(),
                _ => new JsonObject(),
            });
            return;
        }

        switch (node)
        {
            case JsonArray array:
                ChangeList(array, random);
                break;
            // An empty object matches no case, and neither does a boolean, so such a draw uses up
            // a change without effect.
            case JsonObject row when row.Count > 0:
                row.Remove(row.ElementAt(random.Next(row.Count)).Key);
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.Number:
                Replace(node, root, JsonValue.Create(Numbers[random.Next(Numbers.Length)]));
                break;
            case JsonValue value when value.GetValueKind() == JsonValueKind.String:
                Replace(node, root, JsonValue.Create(Texts[random.Next(Texts.Length)]));
                break;
        }
    }

    static void ChangeList(JsonArray array, Random random)
    {
        // Work is done on copies because a JsonNode can sit under one parent only, and repeated
        // items need a node each.
        var items = array.Select(item => item?.DeepClone()).ToList();
        switch (random.Next(5))
        {
            case 0:
                items.Clear();
                break;
            case 1:
                // ToList finishes the reading before the list grows; adding from a query over the
                // same list would throw.
                items.AddRange(items.Select(item => item?.DeepClone()).ToList());
                break;
            case 2:
                // The first half stays, rounded down: of five items, three are removed from index
                // 2 and two remain.
                items.RemoveRange(items.Count / 2, items.Count - items.Count / 2);
                break;
            // An empty list has no item to copy, so it falls to the shuffle, which does nothing to
            // it.
            case 3 when items.Count > 0:
                items.Insert(random.Next(items.Count), items[random.Next(items.Count)]?.DeepClone());
                break;
            default:
                // The span covers the list's own storage, so the shuffle reorders the list itself.
                random.Shuffle(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(items));
                break;
        }

        array.Clear();
        foreach (var item in items) array.Add(item);
    }

    static void Replace(JsonNode node, JsonNode root, JsonNode? with)
    {
        // The root has no parent to hold a replacement, so drawing it leaves the text as it is.
        if (node == root) return;
        switch (node.Parent)
        {
            case JsonArray array:
                array[array.IndexOf(node)] = with;
                break;
            case JsonObject row:
                row[node.GetPropertyName()] = with;
                break;
        }
    }

    static IEnumerable<JsonNode> Descendants(JsonNode node)
    {
        yield return node;
        var children = node switch
        {
            JsonArray array => array.AsEnumerable(),
            JsonObject row => row.Select(member => member.Value),
            _ => [],
        };
        // OfType drops JSON nulls, which appear as null references, so they are never drawn for a
        // change.
        foreach (var child in children.OfType<JsonNode>().SelectMany(Descendants)) yield return child;
    }

    static string Shorten(string text) => text.Length > 2000 ? text[..2000] + " …" : text;

    /// <summary>
    /// An unset variable gives the fallback, while one that is not a whole number throws.
    /// </summary>
    static int Setting(string name, int otherwise) =>
        Environment.GetEnvironmentVariable(name) is { } value ? int.Parse(value) : otherwise;
}
