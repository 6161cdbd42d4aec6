namespace Tavix.Common;

/// <summary>A place far outside the view to park nodes under.</summary>
public sealed class CommonGameObjectPool : MonoSingleton<CommonGameObjectPool>
{
    public static readonly Vector2 OutOfSight = new(1000, 1000);

    protected override void Awake() => Node.Position = OutOfSight;
}
