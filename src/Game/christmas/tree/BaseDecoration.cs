using System.Collections;

namespace Christmas;

/// <summary>Something that can be bought for the winter scene.</summary>
public abstract class BaseDecoration : Component
{
    const float EffectSeconds = 2;

    /// <summary>Its row in the decoration table.</summary>
    public int Id { get; set; }

    protected ChristmasTreeCfg Row => TableMgr.Tables.TbChristmasTreeCfg[Id];

    public abstract void Init();

    /// <summary>Reveals it.</summary>
    public abstract IEnumerator PlayAnimation(float speed, bool playSound);

    public bool HasEffect() => Row.Particle != "";

    /// <summary>A new effect, which goes away by itself.</summary>
    public Node GetEffect()
    {
        var path = EffectPath(Row.Particle);
        var effect = ChristmasAssets.Load<Template>(path).Instantiate(Node.Parent);
        // The tree keeps the bundle open for as long as the effect can live.
        ResourcesLoad.Instance.ReleaseAsset(path, ABRes.CHRISTMAS_AB);
        Tweens.DelayedCall(EffectSeconds, effect.Destroy).SetId(this);
        return effect;
    }

    /// <summary>Where the effect template of a row's particle is.</summary>
    public static string EffectPath(string particle) => $"christmas/prefab/{particle}";

    protected void PlayEffectAt(Node place)
    {
        if (HasEffect()) GetEffect().Position = place.Position;
    }
}
