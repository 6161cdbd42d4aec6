namespace Treatment;

/// <summary>The sponge or brush under the pointer. It waits at the edge of the view until it is first used.</summary>
public sealed class HeldTool : Component
{
    const float AppearSeconds = 0.3f, RestAfterSeconds = 0.12f;
    const float DegreesPerUnit = 60, WidestLean = 18, LeanRate = 14;

    /// <summary>As a share of the view, from its lower left corner.</summary>
    static readonly Vector2 WaitingPlace = new(0.74f, 0.24f);

    [Bind] Node picture = null!;
    [Bind] ParticleSystem trail = null!;

    double mLastRub = double.MinValue;
    float mLean, mTrailRate;

    /// <summary>Pops a tool up where it waits for the player.</summary>
    public static void Offer(Node tool)
    {
        var view = TreatmentController.Instance.GameCamera.WorldRect;
        tool.Position = view.Min + view.Size * WaitingPlace;
        tool.SetScale(0);
        tool.TweenScale(1, AppearSeconds).SetEase(Ease.OutBack);
    }

    public void RubAt(Vector2 world)
    {
        mLean = Math.Clamp((Node.Position.X - world.X) * DegreesPerUnit, -WidestLean, WidestLean);
        (Node.Position, mLastRub) = (world, Time.Now);
    }

    public void PutAway(float seconds) => picture.TweenScale(0, seconds).SetEase(Ease.InBack);

    protected override void Awake()
    {
        (mTrailRate, trail.Rate) = (trail.Rate, 0);
        Offer(Node);
    }

    protected override void Update()
    {
        var isRubbing = Time.Now - mLastRub < RestAfterSeconds;
        trail.Rate = isRubbing ? mTrailRate : 0;
        picture.Rotation = float.Lerp(picture.Rotation, isRubbing ? mLean : 0, Math.Min(1, LeanRate * Time.DeltaTime));
    }
}
