/*
 * Defines what each kind of game part may do by combining capability interfaces, and gives base
 * classes for models, controllers, commands and queries. Models get utilities and may send events,
 * controllers have all the capabilities, commands have all but event registration, and queries get
 * only models, utilities and other queries. In the base classes the public entry methods forward
 * to protected ones that subclasses fill in.
 */
namespace Tavix.Framework;

public interface IUtility;

public interface IModel : ICanSetArchitecture, ICanGetUtility, ICanSendEvent
{
    void Init();
}

public interface IController : ICanSetArchitecture, ICanGetModel, ICanGetUtility, ICanRegisterEvent, ICanSendCommand, ICanSendEvent, ICanSendQuery
{
    void Init();
}

public interface ICommand : ICanSetArchitecture, ICanGetModel, ICanGetUtility, ICanSendCommand, ICanSendEvent, ICanSendQuery
{
    void Execute();
}

public interface IQuery<out T> : ICanSetArchitecture, ICanGetModel, ICanGetUtility, ICanSendQuery
{
    T Do();
}

/// <summary>Something that is handed its architecture when it is registered or sent.</summary>
public abstract class ArchitectureMember : IBelongToArchitecture, ICanSetArchitecture
{
    /// <summary>
    /// Null until the architecture sets it, so a constructor cannot use the capabilities.
    /// </summary>
    IArchitecture mArchitecture = null!;

    public IArchitecture GetArchitecture() => mArchitecture;

    public void SetArchitecture(IArchitecture architecture) => mArchitecture = architecture;
}

public abstract class AbstractModel : ArchitectureMember, IModel
{
    public void Init() => OnInit();

    protected abstract void OnInit();
}

public abstract class AbstractController : ArchitectureMember, IController
{
    public void Init() => OnInit();

    protected abstract void OnInit();
}

/// <summary>A change of state, followed by the news of it.</summary>
public abstract class AbstractCommand : ArchitectureMember, ICommand
{
    public void Execute() => OnExecute();

    /// <summary>
    /// The data changes first, so that event handlers see the new state. An override replaces both
    /// steps unless it calls the base.
    /// </summary>
    protected virtual void OnExecute()
    {
        HandleModelData();
        HandleEvent();
    }

    protected abstract void HandleModelData();

    protected virtual void HandleEvent() { }
}

public abstract class AbstractQuery<T> : ArchitectureMember, IQuery<T>
{
    public T Do() => OnDo();

    protected abstract T OnDo();
}
