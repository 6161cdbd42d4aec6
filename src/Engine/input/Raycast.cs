namespace Engine;

/// <summary>Finds what a touch lands on: the last drawn graphic under it that takes touches.</summary>
public static class Raycast
{
    /// <param name="passesThrough">Nodes that touches go through as if they, and all below them, were not there.</param>
    public static Node? At(Vector2 screenPoint, Func<Node, bool>? passesThrough = null)
    {
        for (var c = Camera.Stack.Count - 1; c >= 0; c--)
        {
            var camera = Camera.Stack[c];
            for (var i = Canvas.All.Count - 1; i >= 0; i--)
            {
                var canvas = Canvas.All[i];
                if (canvas.Camera != camera || (Runtime.Covering is { } covering && !canvas.Node.IsWithin(covering))) continue;
                if (Search(canvas.Node, screenPoint, camera, passesThrough) is { } hit) return hit;
            }
        }

        return null;
    }

    /// <summary>Whether a tap on the middle of a control would be given to it.</summary>
    public static bool Reaches(Node control) =>
        control.GetInParents<Canvas>()?.Camera is { } camera &&
        PointerRouter.Nearest<IPressHandler>(At(camera.WorldToScreen(control.WorldRect.Center))) == control;

    /// <summary>Whether a drag begun at the screen point would be given to the control.</summary>
    public static bool DragReaches(Node control, Vector2 screenPoint) =>
        PointerRouter.Nearest<IDragHandler>(At(screenPoint)) == control;

    static Node? Search(Node node, Vector2 screenPoint, Camera camera, Func<Node, bool>? passesThrough)
    {
        if (passesThrough?.Invoke(node) == true) return null;
        var takesTouches = false;
        foreach (var component in node.Components)
        {
            if (!component.IsActiveAndEnabled) continue;
            if (component is IRaycastFilter filter && !filter.IsRaycastLocationValid(screenPoint, camera)) return null;
            takesTouches |= component is Graphic { RaycastTarget: true } or Control;
        }

        for (var i = node.Children.Count - 1; i >= 0; i--)
        {
            var child = node.Children[i];
            if (child.Active && child.Get<Canvas>() == null && Search(child, screenPoint, camera, passesThrough) is { } hit)
                return hit;
        }

        return takesTouches && node.Contains(camera.ScreenToWorld(screenPoint)) ? node : null;
    }
}
