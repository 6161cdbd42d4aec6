/*
 * Checks the places and the camera size that TubeLayout works out from a number of tubes, the
 * screen's aspect and a border. Standard and decal layouts are tried with and without an added
 * empty tube, as that flag changes how the rows are filled.
 */
namespace Tests;

public class TubeLayoutTests
{
    const float Phone = 9 / 16f, TallPhone = 9 / 20f, Border = 0.16f;

    // Where the menu's buttons and a decal level's picture end on a phone.
    const float PhoneBorder = 380 / 2560f, PhonePicture = 0.5f + 347 / 2560f;

    /// <summary>
    /// The expected numbers are tubes per row, in the order of Places. The flag decides which row
    /// gets the odd tube: seven stand as 4 and 3, but as 3 and 4 when one of them was added.
    /// </summary>
    [Theory]
    [InlineData(5, false, new[] { 5 })]
    [InlineData(6, true, new[] { 3, 3 })]
    [InlineData(7, false, new[] { 4, 3 })]
    [InlineData(7, true, new[] { 3, 4 })]
    [InlineData(14, false, new[] { 7, 7 })]
    [InlineData(15, true, new[] { 5, 5, 5 })]
    [InlineData(16, false, new[] { 5, 6, 5 })]
    [InlineData(16, true, new[] { 5, 5, 6 })]
    public void Tubes_stand_in_centred_rows(int count, bool isAddEmpty, int[] expected)
    {
        var rows = TubeLayout.Standard(count, isAddEmpty, Phone, Border).Places.GroupBy(place => place.Y).ToArray();
        Assert.Equal(expected, rows.Select(row => row.Count()));
        // X is measured from the middle of the screen, so a centred row sums to zero.
        Assert.All(rows, row => Assert.Equal(0, row.Sum(place => place.X), 0.001f));
    }

    [Fact]
    public void Every_tube_is_on_screen_and_above_the_buttons()
    {
        // Counts run from 3 to 21, but decal layouts get them clamped to 4 to 13.
        var layouts =
            from aspect in new[] { Phone, TallPhone }
            from count in Enumerable.Range(3, 19)
            from isAddEmpty in new[] { false, true }
            let decalCount = Math.Clamp(count, 4, 13)
            from layout in new[]
            {
                TubeLayout.Standard(count, isAddEmpty, aspect, Border),
                TubeLayout.Decal(decalCount, isAddEmpty, aspect, Border, PhonePicture),
            }
            select (layout, aspect);
        Assert.All(layouts, fit =>
        {
            var size = fit.layout.CameraSize;
            // CameraSize is half the visible height, so size times aspect is half the width, and
            // the outermost tube must fit within it with 0.649 to spare.
            Assert.InRange(fit.layout.Places.Max(place => place.X) + 0.649f, 0, size * fit.aspect);
            // Turns the point 2.3 below the last tube's place into a share of the screen's height,
            // where 0 is the bottom edge and 1 the top.
            Assert.InRange((fit.layout.Places[^1].Y - 2.3f + size) / (size * 2), 0.14f, 0.5f);
        });
    }

    // Six tubes stand in one row, and the added seventh makes two.
    [Theory]
    [InlineData(6)]
    [InlineData(8)]
    public void A_tube_added_to_a_decal_level_leaves_the_view_as_it_is(int count) =>
        Assert.Equal(
            TubeLayout.Decal(count, isAddEmpty: false, Phone, PhoneBorder, PhonePicture).CameraSize,
            TubeLayout.Decal(count + 1, isAddEmpty: true, Phone, PhoneBorder, PhonePicture).CameraSize);
}
