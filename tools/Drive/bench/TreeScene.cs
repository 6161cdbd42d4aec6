/*
 * Enters the Christmas tree from the hall on a December date, with all its decorations unlocked,
 * and measures it as it stands.
 */
using Christmas;
using Tavix.Common;

namespace Drive;

/// <summary>The finished Christmas tree, with every decoration moving.</summary>
sealed class TreeScene : BenchScene
{
    public override string Name => "tree";
    public override string Clock => "2026-12-25T10:00";

    protected override void Prepare()
    {
        Return(level: 12);
        Do("set NEXT_LEVEL_CHEST_UNLOCKLEVEL int 99");
        WaitFor("Decorate");
        var model = GameArchitecture.Interface.GetModel<ChristmasModel>();
        // Done before the tap on Decorate, so that the tree opens with the full list.
        model.SetUnlockDecoList(model.DecoIds);
        Do("wait 1", "tap Decorate");
        WaitFor("Exit");
    }
}
