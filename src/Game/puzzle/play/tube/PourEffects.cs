namespace PourTide;

/// <summary>Where streams and celebrations wait, out of sight, until they are needed.</summary>
public sealed class PourTideObjectPool : MonoSingleton<PourTideObjectPool>
{
    protected override void Awake() => Node.Position = CommonGameObjectPool.OutOfSight;
}

public abstract class PooledEffect<T> : Component, IPoolable where T : PooledEffect<T>, new()
{
    public bool IsRecycled { get; set; }

    public void OnRecycled() => Node.Active = false;

    /// <summary>Goes back to its pool, or for good when the pool is full.</summary>
    public void Recycle()
    {
        if (!SafeObjectPool<T>.Instance.Recycle((T)this)) Node.Destroy();
    }
}

/// <summary>The stream from a tube's lip.</summary>
public sealed class VivarFlowController : PooledEffect<VivarFlowController>
{
    const int GleamColor = 0, BodyColor = 2;

    // The stream falls inside the target's glass but runs over the front of the source's rim, so this much of it is drawn again on top.
    static readonly Vector2 SpoutSize = new(1, 0.7f);

    [Bind] LiquidStream mStream = null!, mSpout = null!;

    public void SetColor(IReadOnlyList<Color> colors)
    {
        mSpout.Body = mStream.Body = colors[Math.Min(BodyColor, colors.Count - 1)];
        mSpout.Gleam = mStream.Gleam = colors[GleamColor];
    }

    /// <param name="sideways">How far from the lip it comes down.</param>
    /// <param name="overSource">The sorting order just above the pouring tube, so that a tube pouring in front still covers it.</param>
    public void Begin(Vector2 lip, float sideways, int overSource)
    {
        (Node.Position, Node.Active, mSpout.SortingOrder) = (lip, true, overSource);
        mSpout.Throw = mStream.Throw = sideways;
        mSpout.ClipRect = Rect.Around(lip, SpoutSize);
        SetFlowing(default);
    }

    /// <param name="scaleY">How far it falls, in world units.</param>
    public void SetScaleY(float scaleY) => mSpout.Length = mStream.Length = scaleY;

    /// <param name="flowing">The stretch between lip and surface that holds liquid.</param>
    public void SetFlowing(Interval flowing) => mSpout.Flowing = mStream.Flowing = flowing;
}

/// <summary>The splash where a stream meets a tube's surface.</summary>
public sealed class PourTideParticleColorSwitch : Component
{
    public ParticleSystem[] particleSystems = [];

    public bool IsSplashing
    {
        set
        {
            if (field == value) return;
            field = value;
            foreach (var system in particleSystems)
            {
                system.Enabled = true;
                if (value) system.Restart();
                else system.Stop();
            }
        }
    }

    public void SetColors(IReadOnlyList<Color> colors)
    {
        foreach (var (system, color) in particleSystems.Zip(colors)) system.StartColor = color;
    }

    // Particles start afresh when their node comes back, as it does after swap mode.
    protected override void OnDisable()
    {
        foreach (var system in particleSystems) system.Enabled = false;
    }
}

/// <summary>The sparkle round a finished tube. It returns to its pool by itself.</summary>
public sealed class PourTideVictoryEffect : PooledEffect<PourTideVictoryEffect>
{
    const float Seconds = 2;

    [Bind] ParticleSystem[] mTinted = [];

    public void Play(Vector2 position, Color color)
    {
        foreach (var system in mTinted) system.StartColor = color;
        (Node.Position, Node.Active) = (position, true);

        // Each showing has its own two seconds; an earlier count would cut a second one short.
        Tweens.Kill(this);
        Tweens.Sequence().InsertCallback(Seconds, Recycle).SetId(this);
    }
}
