namespace Tavix.Common;

public sealed class GameArchitecture : Architecture<GameArchitecture>
{
    protected override void Init()
    {
        RegisterUtility(new TimeUtility());
    }
}

/// <summary>Gives a scene object, panel or singleton the use of the game's architecture.</summary>
public interface IGameMember : ICanGetModel, ICanGetUtility, ICanRegisterEvent, ICanSendCommand, ICanSendEvent, ICanSendQuery
{
    IArchitecture IBelongToArchitecture.GetArchitecture() => GameArchitecture.Interface;
}
