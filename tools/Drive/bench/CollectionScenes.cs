namespace Drive;

/// <summary>The background cards of a player who has reached them all, dragged up and down without rest.</summary>
class CardsScene : HallScene
{
    const int FramesPerSwing = 120;

    static readonly Vector2 Swing = new(0, 320);

    public override string Name => "cards";

    protected override void Prepare()
    {
        Do($"set UN_LOCK_BG_LIST text [{string.Join(',', Enumerable.Range(0, 16))}]");
        base.Prepare();
        Do("tap ThemeTab/Tab", "wait 1", "tap ScenesTab");
        OpenList();
        Driver.Press(Screen.Size / 2 + Swing);
    }

    protected virtual void OpenList() { }

    protected override void BeforeFrame(int frame) => Input.QueueMove(0, Screen.Size / 2 - Swing * MathF.Cos(MathF.Tau * frame / FramesPerSwing));
}

sealed class AlbumScene : CardsScene
{
    public override string Name => "album";

    protected override void OpenList() => Do("tap Buttons/Album", "wait 1");
}
