namespace Treatment;

/// <summary>Enlarges the picture on its node until it covers a screen of any shape.</summary>
public sealed class TreatmentBackdrop : Component
{
    protected override void LateUpdate()
    {
        var needed = CameraZoom.Of(UIKit.Root.GameCamera).RestView.Size / Node.Require<SpriteRenderer>().LocalBounds.Size;
        Node.SetScale(Math.Max(1, Math.Max(needed.X, needed.Y)));
    }
}
