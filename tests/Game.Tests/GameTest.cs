using System.Reflection;

namespace Tests;

/// <summary>
/// Gives each test the game's packed content and a new architecture. That is built on first use, so a test can fill the
/// store or the data folder before the models read them.
/// </summary>
public abstract class GameTest : EngineTest, IGameMember
{
    const BindingFlags Statics = BindingFlags.Static | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    static readonly Type[] StateHolders =
    [
        typeof(Architecture<GameArchitecture>),
        typeof(TableMgr),
        .. typeof(GameApp).Assembly.GetTypes()
            .Where(type => type is { IsClass: true, ContainsGenericParameters: false } && type.IsAssignableTo(typeof(ISingleton)))
            .Where(type => !type.IsSubclassOf(typeof(Component)))
            .Select(type => typeof(SingletonProperty<>).MakeGenericType(type)),
    ];

    protected GameTest() => BeginRun();

    /// <summary>Ends the run and begins another on the same data.</summary>
    protected static void Relaunch()
    {
        Restart();
        BeginRun();
    }

    static void BeginRun()
    {
        // The game runs once in a process, and so has no way of its own to forget its singletons.
        foreach (var held in StateHolders.SelectMany(type => type.GetFields(Statics)).Where(held => !held.IsInitOnly && !held.IsLiteral))
            held.SetValue(null, null);
        GameApp.RegisterComponents();
        GameApp.OpenContent(AppConfig.AssetBundleEncryptKey);
    }
}
