namespace Christmas;

/// <summary>Carries one santa hat along a curve through a middle point, falling faster as it goes.</summary>
public sealed class ChristmasHatFlyEffect : Component
{
    public Tween PlayFlyAni(Vector2 startPos, Vector2 midPos, Vector2 endPos, float flyTime, Action? startActon = null, Action? endAction = null)
    {
        startActon?.Invoke();
        Node.Position = startPos;
        return Node.TweenPath([midPos, endPos], flyTime).SetEase(Ease.InQuad).OnComplete(endAction);
    }

    /// <summary>A hat that lands adds nothing of its own: the counter it lands on counts up.</summary>
    public void PlayAddSantaHatAni() { }
}
