/*
 * Calls OnShow after activating the node and OnHide before deactivating it, so a shown node is
 * still active during both hooks.
 */
namespace Tavix.Framework;

/// <summary>A component that shows and hides its node.</summary>
public abstract class BaseSceneBehaviour : Component
{
    public virtual void Show()
    {
        Node.Active = true;
        OnShow();
    }

    public virtual void Hide()
    {
        OnHide();
        Node.Active = false;
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnBeforeDestroy() { }

    protected override void OnDestroy() => OnBeforeDestroy();
}
