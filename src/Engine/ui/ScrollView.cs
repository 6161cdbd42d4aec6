/*
 * Scrolls a content node within this node's rectangle. Drag events place the content directly,
 * while wheel notches only add velocity. LateUpdate then either measures the drag's velocity, to
 * be carried on after release, or lets Glide move the content and pull it back within its limits.
 * The limits are worked out from the current sizes at each use, so they follow content that is
 * resized.
 */
namespace Engine.UI;

/// <summary>Moves its content by drag or wheel, with inertia and springy ends. Content rests against the top left.</summary>
public sealed class ScrollView : Control, IDragHandler, IWheelHandler
{
    const float Friction = 2.5f;
    const float Spring = 14;
    const float OverdragShare = 0.35f;
    const float VelocitySmoothing = 20;
    const float RestingSpeed = 4;
    const float WheelSpeed = 700;

    Vector2 mVelocity;
    Vector2 mLastPosition;
    Vector2 mGrabOffset;
    bool mIsDragging;

    /// <summary>Raised in every frame in which the content has moved.</summary>
    public event Action? onValueChanged;

    /// <summary>A child of this node.</summary>
    public Node Content { get; set; } = null!;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;

    /// <summary>How far the content is scrolled, from 0 at its top to 1 at its end.</summary>
    public float VerticalShare
    {
        get => Slack.Y > 0 ? Math.Clamp(Scrolled.Y / Slack.Y, 0, 1) : 0;
        set
        {
            StopMovement();
            Content.LocalPosition += new Vector2(0, value * Slack.Y - Scrolled.Y);
        }
    }

    Vector2 Slack => Vector2.Max(Content.Size - Node.Size, Vector2.Zero);
    /// <summary>
    /// The offset of the content's top left corner from the node's. Y points up, so within the
    /// limits X runs from -Slack.X to 0 and Y from 0 to Slack.Y.
    /// </summary>
    Vector2 Scrolled => Content.LocalPosition + new Vector2(Content.Rect.X - Node.Rect.X, Content.Rect.YMax - Node.Rect.YMax);
    Vector2 Axes => new(Horizontal ? 1 : 0, Vertical ? 1 : 0);

    public void StopMovement() => mVelocity = Vector2.Zero;

    public override void OnPointerDown(PointerEvent pointer) => StopMovement();

    public void OnBeginDrag(PointerEvent pointer)
    {
        mIsDragging = IsInteractable;
        mGrabOffset = Content.LocalPosition - LocalPoint(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!mIsDragging) return;
        Content.LocalPosition += (LocalPoint(pointer.Position) + mGrabOffset - Content.LocalPosition) * Axes;
        // Gives back 65% of any overshoot, so a pull 100 past the end shows as 35. The line above
        // starts afresh from the pointer, so this does not build up.
        Content.LocalPosition += WayBack() * (1 - OverdragShare);
    }

    public void OnEndDrag(PointerEvent pointer) => mIsDragging = false;

    public void OnWheel(float notches) => mVelocity += (Vertical ? -Vector2.UnitY : Vector2.UnitX) * Axes * notches * WheelSpeed;

    protected override void OnDisable() => (mIsDragging, mVelocity) = (false, Vector2.Zero);

    protected override void LateUpdate()
    {
        var seconds = Time.UnscaledDeltaTime;
        if (!mIsDragging) Glide(seconds);
        else if (seconds > 0) mVelocity = Vector2.Lerp(mVelocity, (Content.LocalPosition - mLastPosition) / seconds, Share(VelocitySmoothing));

        if (Content.LocalPosition == mLastPosition) return;
        mLastPosition = Content.LocalPosition;
        onValueChanged?.Invoke();
    }

    /// <summary>
    /// The part of a gap to close in this frame, exponential so that long and short frames ease
    /// alike: rate 14 over 0.05 s gives about 0.5.
    /// </summary>
    static float Share(float rate) => 1 - MathF.Exp(-rate * Time.UnscaledDeltaTime);

    void Glide(float seconds)
    {
        var wayBack = WayBack();
        mVelocity *= 1 - Share(wayBack == Vector2.Zero ? Friction : Spring * 2);
        if (mVelocity.Length() < RestingSpeed) StopMovement();
        // The last half unit is taken whole, since easing alone would only creep towards the limit
        // and keep raising onValueChanged.
        var step = mVelocity * Axes * seconds + (wayBack.Length() < 0.5f ? wayBack : wayBack * Share(Spring));
        if (step != Vector2.Zero) Content.LocalPosition += step;
    }

    /// <summary>The move that would bring the content back within its limits.</summary>
    Vector2 WayBack() => (Vector2.Clamp(Scrolled, new Vector2(-Slack.X, 0), new Vector2(0, Slack.Y)) - Scrolled) * Axes;
}
