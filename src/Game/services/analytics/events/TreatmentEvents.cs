/*
 * Defines the events of the treatment stories, from opening through beginning and end to quitting.
 * Each is sent by Track under its EventKey with the ids set by the caller; an id left unset is
 * sent as 0.
 */
namespace Sdk.ThinkingAnalytics;

public sealed class AsmrOpenEvent : AbstractTAEvent
{
    public int StoryID { get; set; }
    public int StepID { get; set; }

    public override string EventKey() => "AsmrOpen";
}

/// <summary>
/// Has the same properties as AsmrOpenEvent but another key, so the receiver counts the two apart.
/// </summary>
public sealed class AsmrOpenEvent2 : AbstractTAEvent
{
    public int StoryID { get; set; }
    public int StepID { get; set; }

    public override string EventKey() => "AsmrOpen2";
}

public sealed class AsmrStoryBeginsEvent : AbstractTAEvent
{
    public int StoryID { get; set; }

    public override string EventKey() => "AsmrStoryBegins";
}

public sealed class AsmrStoryEndEvent : AbstractTAEvent
{
    public int StoryID { get; set; }

    public override string EventKey() => "AsmrStoryEnd";
}

public sealed class AsmrLevelEndEvent : AbstractTAEvent
{
    public int AsmrID { get; set; }
    public int OptionID { get; set; }

    public override string EventKey() => "AsmrLevelEnd";
}

public sealed class AsmrQuitEvent : AbstractTAEvent
{
    public int AsmrID { get; set; }
    public int OptionID { get; set; }

    public override string EventKey() => "AsmrQuit";
}
