/*
 * Holds one architecture object per subclass and connects its models, utilities, controllers,
 * commands, queries and events. The first read of Interface creates it, runs the subclass's Init,
 * then initialises the collected models in order of registration. Commands and queries are given
 * the architecture just before they run, on the caller's stack. Events pass straight to the type
 * event system.
 */
namespace Tavix.Framework;

public abstract class Architecture<TSelf> : IArchitecture where TSelf : Architecture<TSelf>, new()
{
    static TSelf? mArchitecture;

    readonly List<IModel> mModels = [];
    readonly List<IController> mControllers = [];
    readonly IOCContainer mContainer = new();
    readonly TypeEventSystem mTypeEventSystem = new();
    bool mInited;

    public static IArchitecture Interface => mArchitecture ?? MakeSureArchitecture();

    public void RegisterModel<T>(T model) where T : IModel
    {
        model.SetArchitecture(this);
        mContainer.Register(model);
        // During startup models wait, so that their Init can find what the subclass registers
        // after them. A model registered later is initialised at once.
        if (mInited) model.Init();
        else mModels.Add(model);
    }

    public void RegisterUtility<T>(T utility) where T : IUtility => mContainer.Register(utility);

    public void RegisterController<T>(T controller) where T : IController
    {
        controller.SetArchitecture(this);
        mControllers.Add(controller);
        // Runs during registration, so a model looked up here must be registered before the
        // controller, and at startup it is not initialised yet.
        controller.Init();
    }

    // Null for a type never registered; callers rely on the registrations, so they are spared the check.
    public T GetModel<T>() where T : class, IModel => mContainer.Get<T>()!;

    public T GetUtility<T>() where T : class, IUtility => mContainer.Get<T>()!;

    public void SendCommand<T>() where T : ICommand, new() => SendCommand(new T());

    public void SendCommand<T>(T command) where T : ICommand
    {
        command.SetArchitecture(this);
        command.Execute();
    }

    public TResult SendQuery<TResult>(IQuery<TResult> query)
    {
        query.SetArchitecture(this);
        return query.Do();
    }

    public void SendEvent<T>() where T : new() => mTypeEventSystem.Send<T>();

    public void SendEvent<T>(T e) => mTypeEventSystem.Send(e);

    public IUnRegister RegisterEvent<T>(Action<T> handler) => mTypeEventSystem.Register(handler);

    public void UnRegisterEvent<T>(Action<T> handler) => mTypeEventSystem.UnRegister(handler);

    /// <summary>Registers everything. Controllers initialise as they are registered, models afterwards.</summary>
    protected abstract void Init();

    static TSelf MakeSureArchitecture()
    {
        // Stored first, so that whatever initialises below finds this instance.
        var architecture = mArchitecture = new TSelf();
        architecture.Init();
        // A model must not register another one from its Init here, because ForEach throws when
        // its list changes.
        architecture.mModels.ForEach(model => model.Init());
        architecture.mModels.Clear();
        architecture.mInited = true;
        return architecture;
    }
}

/// <summary>Objects by the type they were registered as.</summary>
public sealed class IOCContainer
{
    readonly Dictionary<Type, object?> mInstances = [];

    /// <summary>
    /// The key is the compile-time type: a model registered as an interface is found only by that
    /// interface. A second registration replaces the first.
    /// </summary>
    public void Register<T>(T instance) => mInstances[typeof(T)] = instance;

    public T? Get<T>() where T : class => mInstances.GetValueOrDefault(typeof(T)) as T;
}
