/*
 * Turns a tap on either button into an Answered event and removes the form from the scene.
 */
namespace Device;

/// <summary>Asks whether advertisements may be personalised.</summary>
public sealed class ConsentForm : Component
{
    [Bind] Button mAllow = null!, mDecline = null!;

    public event Action<bool>? Answered;

    protected override void Awake()
    {
        mAllow.onClick += () => Answer(true);
        mDecline.onClick += () => Answer(false);
    }

    void Answer(bool isGiven)
    {
        // Hidden before Answered is raised, so its listeners run with the form already out of
        // sight.
        Node.Active = false;
        Node.Destroy();
        Answered?.Invoke(isGiven);
    }
}
