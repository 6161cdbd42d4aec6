/*
 * Checks the small helpers the game is built on: stored and observable values, pooling, a heap,
 * singletons, JSON, files, encryption, dates, versions, camera fitting and work handed over from
 * threads. The tests are independent of each other, and mTime is the only field they use. Where a
 * result depends on stored data or on frames, the test calls Restart or Frames between the action
 * and the check. The nested types at the end are minimal subjects for the pool, the heap, the
 * singleton and the JSON tests.
 */
using System.Security.Cryptography;

namespace Tests;

public sealed class UtilityTests : EngineTest
{
    readonly TimeUtility mTime = new();

    [Fact]
    public void A_persisted_value_writes_at_its_first_assignment_and_is_read_back_after_a_restart()
    {
        var count = new PrefsIntProperty("count", 7);
        // The default 7 is not written by the constructor. Assigning the same 7 does write it,
        // which is why the property made later without a default still reads 7.
        Assert.False(Prefs.HasKey("count"));
        count.Value = 7;
        new PrefsLongProperty("long").Value = long.MinValue;
        // A stored 2 reads back as false even though the property's default is true, so the
        // default counts only for a missing key.
        Prefs.SetInt("flag", 2);
        Restart();
        Assert.Equal((7, long.MinValue, false),
            (new PrefsIntProperty("count").Value, new PrefsLongProperty("long").Value, new PrefsBooleanProperty("flag", true).Value));
    }

    [Fact]
    public void A_value_tells_of_its_first_assignment_and_of_an_empty_text_every_time()
    {
        List<string> heard = [];
        var count = new Property<int>(5);
        count.Bind(value => heard.Add($"{value}"));
        // The first assignment is announced although it equals the initial 5; the second 5 is
        // silent and 6 is heard. The null text below is heard both times.
        count.Value = 5;
        count.Value = 5;
        count.Value = 6;
        var text = new Property<string?>();
        text.Bind(value => heard.Add(value ?? "null"));
        text.Value = null;
        text.Value = null;
        var stored = true;
        // The interpolated string also performs the assignment to stored, so the getter sees the
        // new value once the setter has run. Listeners hear a change before it is stored, hence
        // "bound" ahead of "stored" in the expected list.
        var custom = new CustomProperty<bool>(() => stored, value => heard.Add($"stored {stored = value}"));
        custom.Bind(value => heard.Add($"bound {value}"));
        custom.Value = true;
        _ = custom.Value;
        custom.Value = true;
        custom.Value = false;
        Assert.Equal(["5", "6", "null", "null", "bound True", "stored True", "bound False", "stored False"], heard);
    }

    [Fact]
    public void A_pool_keeps_an_object_once_and_no_more_than_its_limit()
    {
        var pool = SafeObjectPool<Item>.Instance;
        pool.Init(maxCount: 2, initCount: 1);
        // The third allocation exceeds both the initial count and the limit, yet it succeeds: the
        // limit applies to what is kept, not to what is handed out.
        Item[] items = [pool.Allocate(), pool.Allocate(), pool.Allocate()];
        // Item 0 is taken, then refused as already recycled; item 1 fills the pool to 2, so item 2
        // is refused. The next allocation returns item 1, the last one taken in.
        Assert.Equal([true, false, true, false], new[] { 0, 0, 1, 2 }.Select(index => pool.Recycle(items[index])));
        Assert.Same(items[1], pool.Allocate());
    }

    [Theory]
    [InlineData(BinaryHeapSortMode.kMin, 1)]
    [InlineData(BinaryHeapSortMode.kMax, -1)]
    public void A_heap_grows_and_gives_its_elements_back_in_order(BinaryHeapSortMode mode, int sign)
    {
        // A capacity of 2 forces growth, and 300 scores below 50 make ties certain. The fixed seed
        // repeats the same input on each run.
        var (heap, random) = (new BinaryHeap<Item>(2, mode), new Random(1));
        var items = Enumerable.Range(0, 300).Select(_ => new Item { SortScore = random.Next(50) }).ToList();
        items.ForEach(heap.Insert);
        // Only scores are compared, because elements with equal scores may come out in any order.
        // Multiplying by -1 turns the ascending sort into the descending one expected of kMax.
        Assert.Equal(items.Select(item => item.SortScore).OrderBy(score => score * sign), items.Select(_ => heap.Pop()!.SortScore));
        Assert.Null(heap.Pop());
    }

    [Fact]
    public void A_component_singleton_in_the_scene_is_adopted_and_a_destroyed_one_is_made_again_at_its_path()
    {
        var placed = new Node().Add<Service>();
        Assert.Same(placed, Service.Instance);
        placed.Node.Destroy();
        // The destruction has to take effect first, or Instance could still find the old
        // component. The new one is made at the path given by the attribute on Service.
        Frames();
        Assert.Equal("Services/Own", Service.Instance.Node.Path);
    }

    [Fact]
    public void Json_holds_fields_in_order_and_enum_keys_by_name()
    {
        // "zed" stands before "days" to prove that declaration order is kept, not alphabetical
        // order. The key must come back as "Monday", not as the enum's number.
        const string Json = """{"zed":1.5,"days":{"Monday":2}}""";
        Assert.Equal(Json, JsonUtils.ToJson(JsonUtils.FormJson<Saved>(Json)));
        Assert.Null(JsonUtils.FormJson<Saved>(""));
        Assert.False(JsonUtils.FormJson<Saved>("{broken", out _));
    }

    [Fact]
    public void A_file_is_replaced_whole_or_left_alone()
    {
        var file = Data["one/two/file"];
        Assert.True(FileUtils.SafeWriteAllText(file, "old"));
        // The accept check refuses the new bytes, so the old text has to survive. The write after
        // it fails because a file stands where a folder would be needed.
        Assert.False(FileUtils.SafeWriteAllBytes(file, [1, 2], accept: _ => false));
        Assert.False(FileUtils.SafeWriteAllText(Path.Combine(file, "below a file"), "new"));
        // Assert.Single also proves that neither failed write left a temporary file beside the
        // real one.
        Assert.Equal("old", FileUtils.SafeReadAllText(Assert.Single(Directory.GetFiles(Data["one/two"]))));
    }

    [Fact]
    public void The_picture_cipher_pads_whole_blocks_and_refuses_a_cut_file()
    {
        // Exactly 16 bytes, one full block: the padding then adds a whole block, giving 32.
        // Fifteen bytes are no whole block, so decrypting them throws.
        var plain = "sixteen bytes..."u8.ToArray();
        var sealedBytes = EncryUtils.AESEncrypt(plain);
        Assert.Equal(32, sealedBytes.Length);
        Assert.Equal(plain, EncryUtils.AESDecrypt(sealedBytes));
        Assert.ThrowsAny<CryptographicException>(() => EncryUtils.AESDecrypt(sealedBytes[..15]));
    }

    /// <summary>
    /// The first row is nearly 24 hours apart on one date, the second two seconds apart across New
    /// Year. The last two would pass for the same or the next day if only the day of the month were
    /// compared.
    /// </summary>
    [Theory]
    [InlineData("2026-01-05 00:00:01", "2026-01-05 23:59:59", true, false)]
    [InlineData("2026-12-31 23:59:59", "2027-01-01 00:00:01", false, true)]
    [InlineData("2026-01-05", "2026-02-05", false, false)]
    [InlineData("2026-01-05", "2026-02-06", false, false)]
    public void Days_are_compared_as_whole_dates(DateTime first, DateTime second, bool same, bool adjacent)
    {
        var (a, b) = (mTime.ConvertDateTimeToLong(first), mTime.ConvertDateTimeToLong(second));
        Assert.Equal((same, adjacent), (mTime.IsSameDay(a, b), mTime.IsAdjacentNaturalDay(a, b)));
    }

    /// <summary>
    /// A float has 24 significant bits, so whole numbers from 2^30 to 2^31 round to steps of 128,
    /// and those from there to 2^32 to steps of 256. The rows lie within 70 seconds of midnight,
    /// where such rounding could move a stamp to another day.
    /// </summary>
    [Theory]
    [InlineData("2027-03-10T23:59:30")]
    [InlineData("2027-03-10T23:58:56")]
    [InlineData("2027-03-11T00:00:00")]
    [InlineData("2027-03-11T00:01:10")]
    [InlineData("2045-06-30T23:59:59")]
    [InlineData("2045-07-01T00:00:30")]
    public void A_stamp_stored_as_a_float_stays_on_its_day_and_within_one_step(DateTime time)
    {
        var stamp = mTime.ConvertDateTimeToLong(time);
        var stored = (long)mTime.ToFloatOnSameDay(stamp);
        Assert.True(mTime.IsSameDay(stored, stamp));
        Assert.InRange(stored, stamp - 256, stamp + 256);
    }

    /// <summary>
    /// 86399 is the last second without a day. 104400 seconds are 29 hours, shown as one day and
    /// five hours with minutes and seconds dropped.
    /// </summary>
    [Theory]
    [InlineData(59, "00:00:59")]
    [InlineData(86399, "23:59:59")]
    [InlineData(104400, "1d5h")]
    public void A_countdown_shows_days_only_when_there_are_any(long seconds, string text) => Assert.Equal(text, mTime.FormatDayHourTime(seconds));

    /// <summary>
    /// 1 means the client is ahead, 2 that the server is, and 0 that there is nothing to tell.
    /// Parts compare as numbers, so 10 beats 2, and text before a slash is ignored. A differing
    /// count of parts gives 2, even for 1.2 against 1.2.0, and a part that is no number gives 0.
    /// </summary>
    [Theory]
    [InlineData("1.2.3", "1.2.3", 0)]
    [InlineData("1.3.0", "tolvane_full/1.2.9", 1)]
    [InlineData("1.2.3", "1.10.0", 2)]
    [InlineData("1.2.3", "1.2.3.4", 2)]
    [InlineData("1.2", "1.2.0", 2)]
    [InlineData("1.x.0", "1.2.0", 0)]
    public void Versions_compare_by_their_first_three_numbers(string client, string server, int answer) =>
        Assert.Equal(answer, BuildConfig.CheckIsNewVersion(client, server));

    /// <summary>
    /// At 1080 by 2400 a size of 12.8 shows 25.6 units down and 11.52 across, while 16 shows 14.4
    /// across. The scales are 2400 / 2560 = 0.9375 and 1080 / 1440 = 0.75. On this tall screen
    /// Expand ends up with the larger size, like Width, and Shrink with the smaller, like Height.
    /// </summary>
    [Theory]
    [InlineData(CameraResolutionAdapter.AdapterType.Height, 12.8f, 0.9375f, false)]
    [InlineData(CameraResolutionAdapter.AdapterType.Width, 16, 0.75f, true)]
    [InlineData(CameraResolutionAdapter.AdapterType.Expand, 16, 0.75f, true)]
    [InlineData(CameraResolutionAdapter.AdapterType.Shrink, 12.8f, 0.9375f, false)]
    public void A_camera_fits_a_tall_screen_by_its_rule(CameraResolutionAdapter.AdapterType rule, float size, float scale, bool byWidth)
    {
        var camera = new Node().Add<Camera>();
        camera.Node.Add<CameraResolutionAdapter>(adapter => adapter.Adapter = rule).UpdateAdapter(1080, 2400);
        Assert.Equal((size, scale, byWidth), (camera.OrthographicSize, CameraResolutionAdapter.ScaleFit.Value, CameraResolutionAdapter.IsWidthAdapter));
    }

    [Fact]
    public void Work_from_another_thread_runs_in_the_next_frame_and_what_it_queues_in_the_one_after()
    {
        List<long> frames = [];
        var thread = new System.Threading.Thread(() => MonoEventExecutor.ExecuteInUpdate(() =>
        {
            frames.Add(Time.FrameCount);
            MonoEventExecutor.ExecuteInUpdate(() => frames.Add(Time.FrameCount));
        }));
        thread.Start();
        // Joining makes sure the work is queued before the first frame runs. If the inner action
        // ran in the frame that queued it, the list would read 1, 1.
        thread.Join();
        Frames(3);
        Assert.Equal([1, 2], frames);
    }

    sealed class Item : IPoolable, IBinaryHeapElement
    {
        public bool IsRecycled { get; set; }
        /// <summary>
        /// Set only at creation, so an element's score cannot change while the heap holds it.
        /// </summary>
        public float SortScore { get; init; }
        public int HeapIndex { get; set; }

        public void OnRecycled() { }
    }

    [MonoSingletonPath("Services/Own")]
    sealed class Service : MonoSingleton<Service>;

    public sealed class Saved
    {
        public float zed;
        public Dictionary<DayOfWeek, int> days = [];
    }
}
