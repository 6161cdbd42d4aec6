namespace Tests;

/// <summary>A component that writes down each hook it gets, and runs what a test hands it.</summary>
public sealed class Probe : Component
{
    public List<string> Calls { get; set; } = [];
    public Action? WhenUpdated { get; set; }
    public Node? Friend { get; set; }
    public Template? Copy { get; set; }

    protected override void Awake() => Calls.Add("awake");

    protected override void Start() => Calls.Add("start");

    protected override void Update()
    {
        Calls.Add("update");
        WhenUpdated?.Invoke();
    }

    protected override void Animate() => Calls.Add("animate");

    protected override void LateUpdate() => Calls.Add("late");

    protected override void OnDestroy() => Calls.Add("destroy");
}
