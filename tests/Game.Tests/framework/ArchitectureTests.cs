/*
 * Covers three parts of the framework: the start-up order of an architecture, the delivery of
 * typed events, and the removal of handlers from a bindable property. The small App at the end
 * registers its models before its controller, so the order in Started shows that the framework
 * sorts them and does not follow the registrations.
 */
namespace Tests;

public sealed class ArchitectureTests
{
    /// <summary>
    /// Static because App is one instance for the whole process, which starts only once.
    /// </summary>
    static readonly List<string> Started = [];

    [Fact]
    public void Controllers_start_before_models_and_a_late_model_starts_at_once()
    {
        var app = Architecture<App>.Interface;
        Assert.Equal(["controller", "First", "Second"], Started);
        app.RegisterModel(new Late());
        Assert.Equal("Late", Started[^1]);
        // Models are looked up by their exact type, so the shared base class finds none.
        Assert.Null(app.GetModel<Counter>());
    }

    [Fact]
    public void An_event_reaches_the_handlers_of_exactly_its_type_that_were_there_when_it_was_sent()
    {
        var events = new TypeEventSystem();
        List<string> heard = [];
        events.Register<object>(_ => heard.Add("base"));
        // During "one" this handler removes itself and Removed and adds a new one. Removed still
        // hears "one", as it was there when the event was sent, and the added handler hears only
        // "two".
        events.Register<string>(Rearrange);
        events.Register<string>(Removed);
        events.Send("one");
        events.Send("two");
        Assert.Equal(["removed one", "added two"], heard);

        void Removed(string text) => heard.Add($"removed {text}");

        void Rearrange(string _)
        {
            events.UnRegister<string>(Rearrange);
            events.UnRegister<string>(Removed);
            events.Register<string>(text => heard.Add($"added {text}"));
        }
    }

    [Fact]
    public void A_spent_handle_does_not_remove_a_second_registration()
    {
        var (value, calls) = (new BindableProperty<int>(3), 0);
        var handle = value.Register(Count);
        value.Register(Count);
        handle.UnRegister();
        // The same method is registered twice, so a second removal through the same handle could
        // take away the other registration.
        handle.UnRegister();
        // Setting the value it already has notifies nobody; only the change to 4 is counted.
        value.Value = 3;
        value.Value = 4;
        Assert.Equal(1, calls);

        void Count(int _) => calls++;
    }

    sealed class App : Architecture<App>
    {
        protected override void Init()
        {
            RegisterModel(new First());
            RegisterModel(new Second());
            RegisterController(new Controller());
        }
    }

    abstract class Counter : AbstractModel
    {
        /// <summary>
        /// Records the type name only if the model belongs to App, which also requires Interface to
        /// be available during start-up.
        /// </summary>
        protected override void OnInit() => Started.Add(App.Interface == GetArchitecture() ? GetType().Name : "another architecture");
    }

    sealed class First : Counter;

    sealed class Second : Counter;

    sealed class Late : Counter;

    sealed class Controller : AbstractController
    {
        protected override void OnInit() => Started.Add("controller");
    }
}
