/*
 * Checks tweens by starting them on bare nodes, letting time run with Pass and reading the nodes
 * and the callbacks counted. Where something must happen at once, the check comes before any Pass,
 * and a later Pass shows that nothing runs again.
 */
namespace Tests;

public sealed class TweenTests : EngineTest
{
    [Fact]
    public void A_tween_eases_out_unless_told_otherwise()
    {
        var node = new Node();
        node.TweenLocalMoveX(100, 1);
        Pass(0.5f);
        // Easing out quadratically gives 1 - (1 - 0.5)² = 0.75 of the way at half time; a linear
        // tween would stand at 50.
        Assert.Equal(75, node.LocalPosition.X, 0.1f);
    }

    [Theory]
    [InlineData(false, 0, 0)]
    [InlineData(true, 100, 1)]
    public void Killing_by_id_stops_or_completes_at_once(bool complete, float x, int completions)
    {
        var (node, calls) = (new Node(), 0);
        node.TweenLocalMoveX(100, 1).SetId("slide").OnComplete(() => calls++);
        Tweens.Kill("slide", complete);
        Assert.Equal((x, completions), (node.LocalPosition.X, calls));
        Pass(2);
        Assert.Equal((x, completions), (node.LocalPosition.X, calls));
    }

    [Fact]
    public void Completing_a_sequence_runs_its_remaining_steps_in_order_once()
    {
        var node = new Node();
        List<float> seen = [];
        var sequence = Tweens.Sequence();
        // Each callback reads the node's place, so the list shows that a step's end value was set
        // before its callback ran.
        foreach (var x in new[] { 10, 20, 30 }) sequence.Append(node.TweenLocalMoveX(x, 1)).AppendCallback(() => seen.Add(node.LocalPosition.X));
        Pass(1.5f);
        // At 1.5 s the first callback has run and the second move is halfway, so this call must
        // add 20 and 30 without repeating 10.
        sequence.Complete();
        Pass(2);
        Assert.Equal([10, 20, 30], seen);
    }

    [Fact]
    public void Tweens_and_sequences_die_quietly_with_their_target()
    {
        var (node, calls) = (new Node(), 0);
        node.TweenScale(2, 1).OnComplete(() => calls++);
        Tweens.Sequence().Append(node.TweenRotation(90, 1)).AppendCallback(() => calls++);
        // The sequence is given no target of its own; it must end because the tween within it has
        // lost its node.
        node.Destroy();
        Pass(2);
        Assert.Equal(0, calls);
    }

    [Fact]
    public void Punch_shake_jump_and_path_end_where_they_should()
    {
        Node punched = new(), shaken = new(), jumper = new(), traveller = new();
        punched.TweenPunchScale(new Vector2(0.3f), 0.5f);
        shaken.TweenShakeScale(0.5f, 0.3f);
        jumper.TweenLocalJump(new Vector2(4, 0), height: 2, jumps: 1, seconds: 0.5f);
        traveller.TweenPath([new Vector2(1, 3), new Vector2(4, 0)], 0.5f);
        Pass(0.25f);
        // The one jump lasts 0.5 s, so at 0.25 s it is at its full height of 2.
        Assert.Equal(2, jumper.LocalPosition.Y, 0.01f);
        Pass(0.5f);
        Assert.All([punched.Scale, shaken.Scale], scale => Assert.Equal(0, Vector2.Distance(Vector2.One, scale), 0.001f));
        Assert.All([jumper.Position, traveller.Position], end => Assert.Equal(0, Vector2.Distance(new Vector2(4, 0), end), 0.001f));
    }
}
