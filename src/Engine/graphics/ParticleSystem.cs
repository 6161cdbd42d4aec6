using System.Runtime.InteropServices;

namespace Engine.Graphics;

/// <summary>
/// Emits small pictures, in the world or the interface. It starts afresh whenever it is enabled. Distances are design
/// pixels and angles degrees, anticlockwise from the right.
/// </summary>
public sealed class ParticleSystem : Graphic
{
    const float PrewarmStep = 1 / 20f;

    readonly List<Particle> mParticles = [];
    float mAge;
    float mOwed;
    bool mIsEmitting;
    bool mHasBurst;

    /// <summary>Each particle takes one of these.</summary>
    public Sprite[] Sprites { get; set; } = [];

    /// <summary>Each particle takes one of these, multiplied by <see cref="StartColor"/>.</summary>
    public Color[] Colors { get; set; } = [Color.White];

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles at the start of each pass.</summary>
    public int Burst { get; set; }

    public float Delay { get; set; }

    /// <summary>How long one pass emits.</summary>
    public float Duration { get; set; } = 1;

    public bool Loop { get; set; }

    /// <summary>Starts as if it had been running for a lifetime.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Particles stay behind when the node moves, as a trail does.</summary>
    public bool WorldSpace { get; set; }

    /// <summary>The box around the node that particles start in.</summary>
    public Vector2 Area { get; set; }

    public Interval Lifetime { get; set; } = new(1, 1);
    public Interval Speed { get; set; }
    public Interval Direction { get; set; } = new(0, 360);
    public Interval StartSize { get; set; } = new(32, 32);
    public Interval StartAngle { get; set; }

    /// <summary>Degrees a second.</summary>
    public Interval Spin { get; set; }

    /// <summary>The last size as a multiple of the first.</summary>
    public float EndScale { get; set; } = 1;

    public Vector2 Gravity { get; set; }

    /// <summary>How quickly speed is lost, per second.</summary>
    public float Drag { get; set; }

    /// <summary>The shares of the lifetime spent appearing and vanishing.</summary>
    public float FadeIn { get; set; }

    /// <inheritdoc cref="FadeIn"/>
    public float FadeOut { get; set; } = 0.3f;

    /// <summary>Turns a second about the horizontal axis, as confetti tumbles.</summary>
    public float Flutter { get; set; }

    public void Restart()
    {
        mParticles.Clear();
        (mAge, mOwed, mIsEmitting, mHasBurst) = (-Delay, 0, true, false);
        for (var time = 0f; Prewarm && time < Lifetime.Max; time += PrewarmStep) Simulate(PrewarmStep);
    }

    /// <summary>Emits no more; the particles there are live on.</summary>
    public void Stop() => mIsEmitting = false;

    protected override void OnEnable() => Restart();

    protected override void Animate() => Simulate(Time.DeltaTime);

    protected internal override void Draw(Painter painter)
    {
        var tint = painter.Tint;
        var pixels = Matrix3x2.CreateScale(PixelSize) * Node.WorldMatrix;
        foreach (ref var particle in CollectionsMarshal.AsSpan(mParticles))
        {
            var life = particle.Age / particle.Lifetime;
            var opacity = Math.Min(1, Math.Min(FadeIn > 0 ? life / FadeIn : 1, FadeOut > 0 ? (1 - life) / FadeOut : 1));
            var scale = new Vector2(particle.Size * float.Lerp(1, EndScale, life) / particle.Sprite.Size.X);
            if (Flutter > 0) scale.Y *= MathF.Cos(particle.Phase + particle.Age * Flutter * MathF.Tau);
            var pose = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(particle.Angle));
            pose.Translation = particle.Position;
            pose *= pixels;
            if (WorldSpace) pose.Translation += particle.Origin - pixels.Translation;
            painter.SetWorldTransform(pose);
            painter.Tint = tint * particle.Color.WithAlpha(particle.Color.A * opacity);
            painter.Draw(particle.Sprite.Texture, particle.Sprite.Rect);
        }
    }

    static float Roll(Interval interval) => interval.At(Dice.Cosmetic.NextSingle());

    static T Pick<T>(T[] choices) => choices[Dice.Cosmetic.Next(choices.Length)];

    void Simulate(float seconds)
    {
        var damping = MathF.Exp(-Drag * seconds);
        foreach (ref var particle in CollectionsMarshal.AsSpan(mParticles))
        {
            particle.Age += seconds;
            particle.Velocity = (particle.Velocity + Gravity * seconds) * damping;
            particle.Position += particle.Velocity * seconds;
            particle.Angle += particle.Spin * seconds;
        }

        mParticles.RemoveAll(static particle => particle.Age >= particle.Lifetime);
        mAge += seconds;
        if (!mIsEmitting || mAge < 0 || Sprites.Length == 0) return;

        mOwed += Rate * seconds + (mHasBurst ? 0 : Burst);
        mHasBurst = true;
        for (; mOwed >= 1; mOwed--) Emit();
        if (mAge >= Duration) (mAge, mIsEmitting, mHasBurst) = (0, Loop, false);
    }

    void Emit()
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(Roll(Direction)));
        var across = new Interval(-0.5f, 0.5f);
        mParticles.Add(new Particle
        {
            Sprite = Pick(Sprites),
            Color = Pick(Colors) * StartColor,
            Origin = Node.Position,
            Position = Area * new Vector2(Roll(across), Roll(across)),
            Velocity = new Vector2(cos, sin) * Roll(Speed),
            Lifetime = Roll(Lifetime),
            Size = Roll(StartSize),
            Angle = Roll(StartAngle),
            Spin = Roll(Spin),
            Phase = Roll(across) * MathF.Tau,
        });
    }

    struct Particle
    {
        public Sprite Sprite;
        public Color Color;
        public Vector2 Origin, Position, Velocity;
        public float Age, Lifetime, Size, Angle, Spin, Phase;
    }
}
