/*
 * Registers the game's models, utilities and controllers, which other code then looks up by type.
 * Scene objects, panels and singletons reach them through IGameMember, whose default method hands
 * out this architecture.
 */
namespace Tavix.Common;

/// <summary>Everything the game reaches by type. Models initialise in the order in which they stand here.</summary>
public sealed class GameArchitecture : Architecture<GameArchitecture>
{
    protected override void Init()
    {
        RegisterModel(new ConfigModel());
        RegisterModel(new UserModel());
        RegisterModel(new HallModel());
        RegisterModel(new CommonDataModel());
        RegisterModel(new CommonGameModel());
        RegisterModel(new PourTideModel());
        RegisterModel(new PourTideReportModel());
        RegisterModel(new TreatmentModel());
        RegisterModel(new TutorModel());
        RegisterModel(new ChallengeCalendarModel());
        RegisterModel(new ChristmasModel());
        RegisterModel(new ActivityModel());
        // HallModel stands earlier and already reads through this model while it initialises. That
        // works because HallStorageModel has nothing of its own to load.
        RegisterModel(new HallStorageModel());

        // The models' OnInit methods call on these utilities, so initialisation has to wait until
        // Init has registered them.
        RegisterUtility(new StorageUtillity());
        RegisterUtility(new ConfigUtillity());
        RegisterUtility(new FileUtillity());
        RegisterUtility(new TimeUtility());
        RegisterUtility(new AnimEffectUtility());
        RegisterUtility(new SpriteUtility());
        RegisterUtility(new PourTideUtility());
        RegisterUtility(new TreatmentUtility());

        RegisterController(new ConfigController());
        RegisterController(new WebCommonController());
    }
}

/// <summary>Gives a scene object, panel or singleton the use of the game's architecture.</summary>
public interface IGameMember : ICanGetModel, ICanGetUtility, ICanRegisterEvent, ICanSendCommand, ICanSendEvent, ICanSendQuery
{
    /// <summary>
    /// As a default implementation it spares each implementing class a GetArchitecture of its own.
    /// CurrencyManager, for one, only names the interface and can then call this.GetModel and
    /// this.SendEvent.
    /// </summary>
    IArchitecture IBelongToArchitecture.GetArchitecture() => GameArchitecture.Interface;
}
