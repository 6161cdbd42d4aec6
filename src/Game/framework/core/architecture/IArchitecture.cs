/*
 * Lets roles use registration, lookup, commands, queries and events without depending on the
 * concrete architecture class.
 */
namespace Tavix.Framework;

/// <summary>The application object through which the parts of the game reach each other.</summary>
public interface IArchitecture
{
    void RegisterModel<T>(T model) where T : IModel;
    void RegisterUtility<T>(T utility) where T : IUtility;
    void RegisterController<T>(T controller) where T : IController;
    /// <summary>
    /// Ask for the very type used at registration, since a base or derived type is not matched.
    /// </summary>
    T GetModel<T>() where T : class, IModel;
    T GetUtility<T>() where T : class, IUtility;
    void SendCommand<T>() where T : ICommand, new();
    void SendCommand<T>(T command) where T : ICommand;
    TResult SendQuery<TResult>(IQuery<TResult> query);
    void SendEvent<T>() where T : new();
    void SendEvent<T>(T e);
    IUnRegister RegisterEvent<T>(Action<T> handler);
    void UnRegisterEvent<T>(Action<T> handler);
}
