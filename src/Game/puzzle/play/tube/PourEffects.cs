namespace PourTide;

/// <summary>Where streams and celebrations wait, out of sight, until they are needed.</summary>
public sealed class PourTideObjectPool : MonoSingleton<PourTideObjectPool>
{
    protected override void Awake() => Node.Position = new Vector2(1000);
}

public abstract class PooledEffect : Component, IPoolable
{
    public bool IsRecycled { get; set; }

    public void OnRecycled() => Node.Active = false;
}

/// <summary>The stream from a tube's lip.</summary>
public sealed class VivarFlowController : PooledEffect
{
    const int BodyColor = 2, GleamColor = 3;

    [Bind] LiquidStream mStream = null!;

    public void SetColor(IReadOnlyList<Color> colors)
    {
        mStream.Body = colors.ElementAtOrDefault(BodyColor) is { A: > 0 } body ? body : Color.White;
        mStream.Gleam = colors.ElementAtOrDefault(GleamColor);
    }

    /// <param name="sideways">How far from the lip it comes down.</param>
    public void Begin(float sideways) => (mStream.Throw, mStream.Flowing, Node.Active) = (sideways, default, true);

    /// <param name="surface">The world height at which it lands.</param>
    /// <param name="flowing">The stretch between lip and surface that holds liquid.</param>
    public void Show(float surface, Interval flowing) => (mStream.Length, mStream.Flowing) = (Node.Position.Y - surface, flowing);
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
}

/// <summary>The sparkle round a finished tube. It returns to its pool by itself.</summary>
public sealed class PourTideVictoryEffect : PooledEffect
{
    const float Seconds = 2;

    [Bind] ParticleSystem[] mTinted = [];

    public void Play(Vector2 position, Color color)
    {
        foreach (var system in mTinted) system.StartColor = color;
        (Node.Position, Node.Active) = (position, true);
        Tweens.Sequence().InsertCallback(Seconds, () => SafeObjectPool<PourTideVictoryEffect>.Instance.Recycle(this)).SetId(this);
    }
}
