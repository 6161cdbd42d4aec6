namespace Tavix.Common;

public sealed record PropFlyEvent
{
    public required PropFlyParam Param { get; init; }
}

/// <summary>One flight of prop icons to their counter.</summary>
public sealed record PropFlyParam
{
    public PropId Id { get; set; }
    public Vector2 Start { get; set; }
    public Vector2 End { get; set; }

    /// <summary>With <see cref="Pos2"/>, the points that shape the path.</summary>
    public Vector2 Pos1 { get; set; }

    public Vector2 Pos2 { get; set; }
    public bool needCtrPoint { get; set; } = true;
    public float FlyTime { get; set; }
    public float flyDelay { get; set; }
    public int FlyNum { get; set; } = 1;
    public Ease tweenEase { get; set; } = Ease.InQuad;
    public float StartScale { get; set; } = 0.4f;
    public float EndScale { get; set; } = 0.4f;
    public bool IsOn { get; set; }
    public bool IsPop { get; set; } = true;
    public bool IsTrail { get; set; } = true;
    public bool IsHaveSound { get; set; } = true;
    public bool showEndEffect { get; set; } = true;
    public string endEffectPath { get; set; } = PrefabRes.FLY_END_EFFECT;

    /// <summary>What flies in place of an icon.</summary>
    public Node? Obj { get; set; }

    public bool doNotDealObj { get; set; }

    /// <summary>The layer to fly in.</summary>
    public Node? TargetLayer { get; set; }

    /// <summary>Once, when the whole flight has ended.</summary>
    public Action? Callback { get; set; }

    /// <summary>Is given the end effect.</summary>
    public Action<Node>? ParamCallback { get; set; }

    public Action? EndSoundCallback { get; set; }

    /// <summary>As an icon arrives.</summary>
    public Action? FlyToTargetCallback { get; set; }
}
