namespace Tutor;

public interface ITutor
{
    /// <param name="targetTrans">What the tutorial points at, if anything.</param>
    void StartTutor(TutorPanel tutorPanel, Node? targetTrans);

    void Dispose();
}

/// <summary>The innermost link of every chain of widgets.</summary>
public sealed class BaseTutor : ITutor
{
    public void StartTutor(TutorPanel tutorPanel, Node? targetTrans) { }

    public void Dispose() { }
}

/// <summary>A widget of the tutor panel. It is drawn under the one it wraps.</summary>
/// <param name="bundle">Where its template is packed.</param>
public abstract class TutorDecorator(ITutor otherTutor, string template, string bundle = ABRes.TUTOR_AB) : ITutor
{
    /// <summary>What <see cref="comInstance"/> is made from.</summary>
    protected Template comObj { get; private set; } = null!;

    protected Node comInstance { get; private set; } = null!;

    protected Node? targetTrans { get; private set; }

    public void StartTutor(TutorPanel tutorPanel, Node? targetTrans)
    {
        this.targetTrans = targetTrans;
        comObj = LoadRes();
        comInstance = comObj.Instantiate(tutorPanel.Widgets);
        otherTutor.StartTutor(tutorPanel, targetTrans);
    }

    public void Dispose()
    {
        Tweens.Kill(this);
        comInstance.Destroy();
        ResourcesLoad.Instance.ReleaseAsset(template, bundle);
    }

    Template LoadRes() => ResourcesLoad.Require<Template>(template, bundle);
}
