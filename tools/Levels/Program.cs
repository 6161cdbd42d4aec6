using Levels;
using Tavix.Framework;

const int ShippedSeed = 1;
const string Version = "1.0.0";

var seed = ShippedSeed;
if (args.Length is not (1 or 2) || !Directory.Exists(args[0]) || (args.Length == 2 && !int.TryParse(args[1], out seed)))
{
    Console.Error.WriteLine("Usage: Levels FOLDER [SEED]. The shipped level files are in content/builtin/config.");
    return 2;
}

// Each file has dice of its own, so the result does not depend on which is finished first.
var seeds = new Random(seed);
var files = Curriculum.Files().Select(file => (file.name, file.recipes, dealer: new Dealer(new Random(seeds.Next())))).ToArray();
Parallel.ForEach(files, file =>
{
    var levels = file.recipes.Select(file.dealer.Deal).ToArray();

    // One level a line keeps a change readable.
    var lines = string.Join(",\n", levels.Select(level => JsonUtils.ToJson(level.entry)));
    File.WriteAllText(Path.Combine(args[0], file.name + ".json"), $"{{\"version\":\"{Version}\",\"configs\":[\n{lines}\n]}}\n");

    var tenths = levels.Chunk((levels.Length + 9) / 10).Select(tenth => $"{tenth.Average(level => level.effort),4:F0}");
    Console.WriteLine($"{file.name,-26}{levels.Length,5} levels, mean effort from first to last:{string.Concat(tenths)}");
});
return 0;
