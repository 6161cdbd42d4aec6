/*
 * Tries out small parts of the screens one by one: the toast, the decal pictures, the choice of
 * the next unlock, the flight of prizes and the shower of coins. Most are animations, so the tests
 * pass time up to a moment just before or after the expected change and look at the state there.
 * Decal makes a decal's widget from its template under the menu layer.
 */
using PourTide;

namespace Tests.Puzzle;

public sealed class ScreenPieceTests : GameTest
{
    [Fact]
    public void A_second_message_replaces_the_first_and_gets_its_own_time()
    {
        Toast("first");
        Pass(0.8f);
        var toast = Toast("second");
        Pass(0.8f);
        // At 1.6 seconds the first message's time would be over, but the second is only 0.8 old.
        // It is gone by 1.1 seconds of its own.
        Assert.Equal(("second", PanelState.Show), (toast.Node.GetInChildren<Text>()!.Value, toast.State));

        Pass(0.3f);
        Assert.Null(UIKit.GetPanel(PrefabRes.POUR_TIDE_TOAST));

        static UIPanel Toast(string text) =>
            UIKit.OpenPanel(PrefabRes.POUR_TIDE_TOAST, UILevel.Toast, PanelOpenAction.Nothing, ABRes.POUR_TIDE, new PourTideToastData { msg = text })!;
    }

    [Fact]
    public void Every_decal_level_has_a_picture_with_one_piece_for_each_of_its_colours()
    {
        var decalLevels = Directory.GetFiles(Path.Combine(Built.Repository, "content/builtin/config"), "pourTideLevel??.json")
            .SelectMany(file => JsonUtils.FormJson<PourTideLevelConfig>(File.ReadAllText(file))!.configs).Where(level => level.sticker == 1).ToArray();

        // Assert.All passes on an empty list, so a wrong folder or file pattern has to be caught
        // here.
        Assert.NotEmpty(decalLevels);
        Assert.All(decalLevels, level => Assert.Equal(
            level.level.Where(char.IsLetter).Distinct().Order(), Decal(level.num).Node.Find("Pieces")!.Children.Select(piece => piece.Name[0]).Order()));
    }

    [Fact]
    public void A_decal_shows_finished_colours_at_once_and_paints_a_new_one_gradually()
    {
        // The colour has to be in the model before InitDecalWidget, which shows finished colours
        // at once; b comes later by event and is therefore painted over time.
        this.GetModel<PourTideModel>().AddFinishedDecal('a');
        var decal = Decal(12);
        decal.InitDecalWidget();
        this.SendEvent(new TintageDecalEvent { color = 'b' });
        Pass(0.5f);
        Assert.InRange(Shown('b'), 0.1f, 0.9f);

        Pass(1);
        // After 1.5 seconds b is complete like a, and the colours that no one finished stay at 0.
        Assert.Equal([1, 1, 0, 0], "abcd".Select(Shown));

        float Shown(char letter) => ((DissolveEffect)decal.Node.Find($"Pieces/{letter}/Paint")!.Require<Image>().Effect!).Shown;
    }

    [Fact]
    public void When_backgrounds_or_tubes_run_out_the_bar_leads_to_the_other_kind()
    {
        var (background, tube) = (TableMgr.Tables.TbBgCfg.DataList[0], TableMgr.Tables.TbContainerCfg.DataList[0]);

        Assert.Same(tube, PourTideVictoryPanel.NextShouldUnlock(null, tube));
        Assert.Same(background, PourTideVictoryPanel.NextShouldUnlock(background, null));
        // When both are on offer, the tube is chosen for these two rows.
        Assert.IsType<ContainerCfg>(PourTideVictoryPanel.NextShouldUnlock(background, tube));
    }

    /// <summary>
    /// The last number is when the flight ends. A count of 0 still sends one piece, -1 sends none
    /// but ends all the same, popping adds 0.8 seconds, and five more pieces add 0.22.
    /// </summary>
    [Theory]
    [InlineData(0, false, 1, 0.8f)]
    [InlineData(1, true, 1, 1.6f)]
    [InlineData(6, false, 6, 1.02f)]
    [InlineData(-1, false, 0, 0.8f)]
    public void A_reward_flight_reports_each_arrival_and_its_end_and_leaves_nothing_behind(int count, bool pops, int arrivals, float seconds)
    {
        var (arrived, ends, layer) = (0, 0, UIKit.Root.AnimationUnder);
        PropFly.Fly(new PropFlyParam
        {
            Id = PropId.coin,
            End = new Vector2(3, 8),
            FlyNum = count,
            IsPop = pops,
            FlyToTargetCallback = () => arrived++,
            Callback = () => ends++,
        });
        // Together with the next step this pins the end to within 0.05 seconds of the expected
        // time.
        Pass(seconds - 0.05f);
        Assert.Equal(0, ends);

        Pass(0.1f);
        Assert.Equal((arrivals, 1), (arrived, ends));
        Pass(0.6f);
        Assert.Empty(layer.Children);
    }

    [Fact]
    public void A_shower_of_coins_pays_at_the_first_arrival_and_leaves_the_counter_its_own_size()
    {
        var counter = new Node();
        counter.SetParent(UIKit.Root.Panel);
        counter.Position = new Vector2(0, 10);
        var shower = ResourcesLoad.Require<Template>(PrefabRes.COMMON_ADD_COIN, ABRes.COMMON_AB).Instantiate<AddCoinAni>(UIKit.Root.Panel);
        var paid = 0;
        // The callback must run once for the whole shower, so it is counted after the first
        // arrival and again a second later, when the shower is gone.
        shower.PlayAddCoinAni(counter, () => paid++);
        Pass(0.8f);
        Assert.Equal(1, paid);

        Pass(1);
        Assert.Equal((1, false, Vector2.One), (paid, shower.IsAlive(), counter.Scale));
    }

    static DecalWidget Decal(int number) =>
        ResourcesLoad.Require<Template>($"pourtide/prefab/decal/prefab_decal_{number}", ABRes.POUR_TIDE).Instantiate<DecalWidget>(UIKit.Root.Menu);
}
