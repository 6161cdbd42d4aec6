/*
 * Turns each item into one or more actions that fill a stage node, and lets the driver's SaveSheet
 * call them in turn, one for each picture. Run registers the components and opens the bundles
 * itself, without starting the game. Cells then picks the kind of action by the type of asset
 * found at the item's path, and falls back to a folder of sprites.
 */
using Tavix.Framework;

namespace Drive;

/// <summary>
/// "preview OUT.png [options] ITEM…": a contact sheet of packed assets, for whoever draws them. An item is the path of
/// a picture, a folder of pictures, a template with optional seconds to run ("path@1.5"), or a skeleton with an
/// animation and times ("path@idle@0,0.5,1"). A plus sign between items lays them over each other.
/// </summary>
static class Preview
{
    const int Columns = 6;

    public static void Run(string[] arguments)
    {
        if (arguments is not [var file, _, ..]) throw new DriveException("usage: preview OUT.png [--screen WxH] [--lang xx] ITEM...");
        // Each option counts twice because a value follows it. With "--screen 540x960 a b" that
        // makes 2, so the items begin at index 3, after the file. Options must therefore come
        // before the items.
        var optionCount = arguments.Count(argument => argument.StartsWith("--")) * 2;
        using var driver = new Driver(arguments[1..(1 + optionCount)]);
        GameApp.RegisterComponents();
        GameApp.OpenContent(Settings.GetString("AssetBundleEncryptKey"));
        // The first bundle that holds a path wins, so built-in assets come before those in files.
        // OfType drops the nulls.
        Bundle[] bundles = [Bundle.BuiltIn, .. Directory.GetFiles(AssetBundleUtility.GetStreamingAssetsFilePath("")).Select(Bundle.Open).OfType<Bundle>()];
        _ = UIKit.Root;

        // Made into an array because the sheet's size depends on the number of cells, and one item
        // may give several.
        var cells = arguments[(1 + optionCount)..].SelectMany(item => Cells(item, bundles, driver)).ToArray();
        driver.SaveSheet(file, cells.Length, Columns, index =>
        {
            var stage = new Node("Stage", UIKit.Root.Panel);
            stage.Stretch();
            stage.Add<Box>().Color = Color.Parse("#2B3A7A");
            cells[index](stage);
            driver.Frame();
            stage.Destroy();
        });
    }

    static IEnumerable<Action<Node>> Cells(string item, Bundle[] bundles, Driver driver)
    {
        // Added delegates run in order, so the lower item is built first. Only its first cell is
        // used, repeated under each cell of the upper one. The upper part may hold further plus
        // signs, which the recursion splits.
        if (item.Split('+', 2) is [var under, var over])
            return Cells(over, bundles, driver).Select(cell => Cells(under, bundles, driver).First() + cell);

        var parts = item.Split('@');
        var asset = bundles.Select(bundle => bundle.Load<Asset>(parts[0])).FirstOrDefault(found => found != null);
        // Evaluated only if the asset matches none of the types below.
        var inFolder = bundles.SelectMany(bundle => bundle.Keys.Where(key => key.StartsWith(parts[0] + "/")).Select(bundle.Load<Sprite>));
        return asset switch
        {
            Texture texture => [stage => ShowPictures(stage, [texture.Sprite])],
            Template template => [stage => Run(template, stage, parts is [_, var seconds] ? Values.Float(seconds) : 0, driver)],
            SkeletonData skeleton => Values.Floats(parts.ElementAtOrDefault(2) ?? "0")
                .Select(time => (Action<Node>)(stage => Pose(stage, skeleton, parts.ElementAtOrDefault(1), time))),
            _ when inFolder.OfType<Sprite>().ToArray() is [_, ..] sprites => [stage => ShowPictures(stage, sprites)],
            _ => throw new DriveException($"There is nothing to show at {parts[0]}."),
        };
    }

    static void Run(Template template, Node stage, float seconds, Driver driver)
    {
        var root = template.Instantiate(stage);
        if (root.Get<UIPanel>() != null) root.Stretch();
        driver.Wait(seconds);
    }

    static void Pose(Node stage, SkeletonData data, string? animation, float time)
    {
        // A time scale of 0 stops the animation from advancing, so the frame run afterwards still
        // shows the pose at the given time.
        var skeleton = new Node("Skeleton", stage).Add<SkeletonAnimation>(added => (added.Data, added.TimeScale) = (data, 0));
        if (animation != null) skeleton.SetAnimation(0, animation, loop: false).TrackTime = time;
    }

    static void ShowPictures(Node stage, Sprite[] sprites)
    {
        // Aims for cells that are about square. With 12 pictures and an aspect of 0.5625, the root
        // of 6.75 rounds to 3 columns, and 14 / 3 gives 4 rows.
        var columns = (int)Math.Max(1, MathF.Round(MathF.Sqrt(sprites.Length * Screen.Aspect)));
        var cell = stage.Size / new Vector2(columns, (sprites.Length + columns - 1) / columns);
        var grid = new Node("Pictures", stage) { Size = stage.Size };
        grid.Add<GridLayout>(layout => (layout.Columns, layout.Cell) = (columns, cell));
        foreach (var sprite in sprites)
        {
            // Small sprites grow to twice their size at most, and large ones are held to the cell.
            var image = new Node(sprite.Name, grid) { Size = Vector2.Min(cell, sprite.Size * 2) }.Add<Image>();
            (image.Sprite, image.Fit) = (sprite, ImageFit.Contain);
        }
    }
}
