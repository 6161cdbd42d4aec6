/*
 * Gives each role the architecture calls that its interfaces allow. The capability interfaces are
 * empty markers over GetArchitecture, and extension methods on them forward to the architecture,
 * so calling one that a role lacks does not compile. The architecture must have been set on the
 * object before these calls are made. Inside the role's own class they need an explicit this.
 */
namespace Tavix.Framework;

public interface IBelongToArchitecture
{
    IArchitecture GetArchitecture();
}

public interface ICanSetArchitecture
{
    void SetArchitecture(IArchitecture architecture);
}

public interface ICanGetModel : IBelongToArchitecture;

public interface ICanGetUtility : IBelongToArchitecture;

public interface ICanRegisterEvent : IBelongToArchitecture;

public interface ICanSendCommand : IBelongToArchitecture;

public interface ICanSendEvent : IBelongToArchitecture;

public interface ICanSendQuery : IBelongToArchitecture;

public static class CanGetModelExtension
{
    public static T GetModel<T>(this ICanGetModel self) where T : class, IModel => self.GetArchitecture().GetModel<T>();
}

public static class CanGetUtilityExtension
{
    public static T GetUtility<T>(this ICanGetUtility self) where T : class, IUtility => self.GetArchitecture().GetUtility<T>();
}

public static class CanRegisterEventExtension
{
    /// <summary>
    /// The handler is passed on unwrapped, so the same delegate can later be given to
    /// UnRegisterEvent.
    /// </summary>
    public static IUnRegister RegisterEvent<T>(this ICanRegisterEvent self, Action<T> handler) =>
        self.GetArchitecture().RegisterEvent(handler);

    /// <summary>
    /// Matches by delegate equality, so a second lambda with the same text is not a reliable match;
    /// keep the delegate or the returned IUnRegister.
    /// </summary>
    public static void UnRegisterEvent<T>(this ICanRegisterEvent self, Action<T> handler) => self.GetArchitecture().UnRegisterEvent(handler);
}

public static class CanSendCommandExtension
{
    public static void SendCommand<T>(this ICanSendCommand self) where T : ICommand, new() => self.GetArchitecture().SendCommand<T>();

    public static void SendCommand<T>(this ICanSendCommand self, T command) where T : ICommand => self.GetArchitecture().SendCommand(command);
}

public static class CanSendEventExtension
{
    public static void SendEvent<T>(this ICanSendEvent self) where T : new() => self.GetArchitecture().SendEvent<T>();

    public static void SendEvent<T>(this ICanSendEvent self, T e) => self.GetArchitecture().SendEvent(e);
}

public static class CanSendQueryExtension
{
    public static TResult SendQuery<TResult>(this ICanSendQuery self, IQuery<TResult> query) => self.GetArchitecture().SendQuery(query);
}
