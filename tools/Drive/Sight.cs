using Tavix.Common;
using Tavix.Framework;

namespace Drive;

/// <param name="Draggable">A drag begun in the middle of what shows of it would move it.</param>
sealed record SeenNode(string Path, int X, int Y, int Width, int Height, string? Text, bool Tappable, bool Draggable);

/// <summary>What a player would see on the screen. Rectangles are pixels from the top left.</summary>
static class Sight
{
    public static IEnumerable<string> Panels() =>
        Scene.FindAll<UIPanel>().Where(panel => panel.Info != null).Select(panel => panel.Node.Name);

    public static IEnumerable<SeenNode> Nodes() =>
        from node in VisibleNodes()
        where node.Components.Any(part => part.Enabled && part is Text or IPressHandler or IDragHandler) || node.Get<BoxCollider>() != null
        select Describe(node);

    public static SeenNode Describe(Node node)
    {
        var area = AreaOf(node);
        var (x, y, width, height) = (Round(area.X), Round(area.Y), Round(area.Width), Round(area.Height));
        return new SeenNode(node.Path, x, y, width, height, TextOf(node), IsTappable(node), IsDraggable(node, area));
    }

    /// <summary>Every visible node whose path ends in the name.</summary>
    public static IEnumerable<Node> Named(string name) => VisibleNodes().Where(node => $"/{node.Path}".EndsWith($"/{name}", StringComparison.Ordinal));

    /// <summary>The liquid drawn in each visible tube, bottom first: a colour's letter, or "?" for a layer that is not plain to see.</summary>
    public static IEnumerable<string> Tubes() =>
        from liquid in Scene.FindAll<Liquid>()
        let palette = GameArchitecture.Interface.GetUtility<PourTideUtility>()
        let layers = liquid.Layers.Take((int)MathF.Round(liquid.Fill))
        select string.Concat(layers.Select(layer => layer.MarkAlpha > 0 ? '?' : palette.ColorToChar(layer.Body)));

    /// <summary>The visible node whose path ends in the name; of several, the last that a tap would reach.</summary>
    public static Rect Find(string name)
    {
        var matches = Named(name).ToArray();
        return AreaOf(matches.LastOrDefault(IsTappable) ?? matches.LastOrDefault() ?? throw new DriveException($"No visible node is called {name}."));
    }

    static int Round(float value) => (int)MathF.Round(value);

    static IEnumerable<Node> VisibleNodes() =>
        Scene.Roots.SelectMany(Shown).Where(node => AreaOf(node).Overlaps(WholeScreen));

    static Rect WholeScreen => new(Vector2.Zero, Screen.Size);

    static IEnumerable<Node> Shown(Node node) =>
        node.Active && CanvasGroup.AlphaOf(node) > 0 && node.Scale is { X: not 0, Y: not 0 } ? node.Children.SelectMany(Shown).Prepend(node) : [];

    static Rect AreaOf(Node node)
    {
        if ((node.GetInParents<Canvas>()?.Camera ?? Camera.Main) is not { } camera) return default;
        var world = node.Get<BoxCollider>()?.Bounds ?? (node.Size == Vector2.Zero ? node.Get<Graphic>()?.WorldBounds : null) ?? node.WorldRect;
        var (min, max) = (camera.WorldToScreen(world.Min), camera.WorldToScreen(world.Max));
        return new Rect(new Vector2(min.X, Screen.Height - max.Y), max - min);
    }

    static string? TextOf(Node node) =>
        (node.Get<Text>() ?? (node.Get<Button>() == null ? null : Shown(node).Select(part => part.Get<Text>()).FirstOrDefault(text => text != null)))?.Value;

    static bool IsTappable(Node node)
    {
        if (node.Get<BoxCollider>() is not { } collider) return Raycast.Reaches(node) && node.Get<Control>()?.IsInteractable != false;
        var middle = collider.Bounds.Center;
        return BoxCollider.At(middle) == collider && Camera.Main is { } camera && Raycast.At(camera.WorldToScreen(middle)) == null;
    }

    // A drag area such as a wiper's may reach far past the screen's edges, and its middle with it.
    static bool IsDraggable(Node node, Rect area)
    {
        if (!node.Components.Any(part => part.Enabled && part is IDragHandler)) return false;
        var (min, max) = (Vector2.Max(area.Min, WholeScreen.Min), Vector2.Min(area.Max, WholeScreen.Max));
        var middle = (min + max) / 2;
        return Raycast.DragReaches(node, middle with { Y = Screen.Height - middle.Y });
    }
}
