namespace Tavix.Framework;

public enum UILevel
{
    AlwayBottom = -3, Bg, Menu, AnimationUnder, Panel, PopUI, AnimationOn, Guide, Toast, Forward, Net, Tip,
    AlwayTop = 100,
}

/// <summary>The cameras, the canvas and the layers that panels are put on.</summary>
public sealed class UIRoot : Component
{
    public Camera GameCamera = null!, UICamera = null!;
    public Canvas Canvas = null!;

    public static UIRoot Instance => field.IsAlive()
        ? field
        : field = Scene.Find<UIRoot>() ?? ResourcesLoad.Require<Template>(nameof(UIRoot), "").Instantiate<UIRoot>();

    public Node AlwayBottom => Layer(UILevel.AlwayBottom);
    public Node Bg => Layer(UILevel.Bg);
    public Node Menu => Layer(UILevel.Menu);
    public Node AnimationUnder => Layer(UILevel.AnimationUnder);
    public Node Panel => Layer(UILevel.Panel);
    public Node PopUI => Layer(UILevel.PopUI);
    public Node AnimationOn => Layer(UILevel.AnimationOn);
    public Node Guide => Layer(UILevel.Guide);
    public Node Toast => Layer(UILevel.Toast);
    public Node Forward => Layer(UILevel.Forward);
    public Node Net => Layer(UILevel.Net);
    public Node Tip => Layer(UILevel.Tip);
    public Node AlwayTop => Layer(UILevel.AlwayTop);

    /// <summary>Whether a node is on a layer that lies over the given one.</summary>
    public bool IsAbove(Node node, UILevel level) => Enum.GetValues<UILevel>().Any(other => other > level && node.IsWithin(Layer(other)));

    public void SetLevelOfPanel(UILevel level, Node panel) => panel.SetParent(Layer(level));

    /// <summary>Draws a panel over another: last on its own layer, or on the other's when that one lies higher.</summary>
    public void PutAbove(Node panel, Node other)
    {
        if (LevelOf(other) is { } level && level > LevelOf(panel)) SetLevelOfPanel(level, panel);
        else panel.SiblingIndex = int.MaxValue;
    }

    /// <summary>The interface position that lies over a point of the game's world.</summary>
    public Vector2 GameToInterface(Vector2 world) => GameCamera.WorldToWorld(world, UICamera);

    UILevel? LevelOf(Node node) => Enum.GetValues<UILevel>().Cast<UILevel?>().FirstOrDefault(level => node.IsWithin(Layer(level!.Value)));

    Node Layer(UILevel level) => Canvas.Node.Find($"{level}") ?? throw new ArgumentOutOfRangeException(nameof(level));
}
