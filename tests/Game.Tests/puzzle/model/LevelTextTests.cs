/*
 * Covers the text form of a level: letters to colours and back, level text to board and back, and
 * the faults found in malformed text. The conversions go through PourTideUtility, while
 * LevelCheck.FindFault turns a bad level into one sentence. Boards.Write gives the expected boards
 * as short strings, bottom layer first.
 */
namespace Tests;

public sealed class LevelTextTests : PuzzleTest
{
    PourTideUtility Utility => this.GetUtility<PourTideUtility>();

    [Fact]
    public void Every_letter_has_a_colour_of_its_own_that_reads_back()
    {
        const string letters = "abcdefghijklmnopqrs*";
        // The numbers don't follow the alphabet: 'a' is 9, 'b' is 1 and the empty slot '*' is 0.
        // Stored boards hold these numbers, so changing one would recolour saved games.
        Assert.Equal([9, 1, 4, 6, 2, 5, 10, 11, 7, 8, 3, 12, 13, 14, 15, 16, 17, 18, 19, 0],
            letters.Select(letter => (int)Utility.CharToBottleColor(letter)));
        Assert.Equal(letters, string.Concat(letters.Select(Utility.CharToBottleColor).Select(Utility.BottleColorToColor).Select(Utility.ColorToChar)));
        // The mask colour is added to the list so that a hidden layer can't look like a real
        // colour.
        Assert.Distinct(letters.Select(Utility.CharToColor).Append(Utility.ColorMask).Select(Utility.LayerColorToFaceColor));
        var last = Utility.CharToColor('s');
        Assert.Equal((4, 7), (Utility.LayerColorToFlowColors(last).Count, Utility.LayerColorToSprayColors(last).Count));
        Assert.Equal([Utility.ColorXX, Utility.ColorXX], Utility.LayerColorToFlowColors(Utility.ColorMask));
        Assert.StartsWith("<color=#FFFFFF>龘X</color>\t,", Boards.Read("-").ToStringColor());
    }

    [Fact]
    public void A_level_becomes_a_board_and_a_level_again()
    {
        // The tubes hold 3 + 4 + 1 = 8 layers, so two tubes are to be won. A mode of 7 comes out
        // as Stand.
        var level = Utility.ParseLevelData(new() { level = "['abb*',baab,'a***','****']", mask = "['1000','1100','0000','0000']", mode = (LevelMode)7 });
        Assert.Equal((2, LevelMode.Stand), (level.winBottleCount, level.levelMode));
        // maskCount isn't the number of hidden layers: the mask '1100' hides two and gives 3.
        Assert.Equal([(3, 1), (4, 3), (1, 0), (0, 0)], level.bottles.Select(tube => (tube.numberBottle, tube.maskCount)));

        var board = Utility.LevelToBoard(level);
        Assert.Equal("Abb BAab a -", board.Write());
        Assert.Equal("Abb BAab a -", Utility.LevelToBoard(Utility.BoardToLevelCreateController(board)).Write());
    }

    /// <summary>
    /// Each case pairs a level with words its fault must contain. In "['aabb','bba*']" colour a has
    /// 2 + 1 = 3 layers and can't fill a tube. The "beneath" cases show that hidden layers must
    /// start at the bottom and leave the top one plain: '1111' hides the top and '0100' hides a
    /// layer above a plain one.
    /// </summary>
    [Theory]
    [InlineData("'aabb','bbaa'", "", "square brackets")]
    [InlineData("['aabb','bba','a***']", "", "\"bba\" does not have 4 slots")]
    [InlineData("['aabb','bb*a','a***']", "", "gap")]
    [InlineData("['aazz','zzaa']", "", "unknown colour")]
    [InlineData("['aabb','bba*']", "", "3 layers of 'a'")]
    [InlineData("['aaaa','****']", "", "nothing to sort")]
    [InlineData("['aabb','bbaa']", "['1000']", "mask has 1 tubes")]
    [InlineData("['aabb','bbaa']", "['1000','x000']", "'x'")]
    [InlineData("['aabb','bbaa']", "['1111','0000']", "beneath")]
    [InlineData("['aabb','bbaa']", "['0100','0000']", "beneath")]
    public void A_malformed_level_is_named_with_its_file_and_fault(string level, string mask, string fault)
    {
        var sentence = LevelCheck.FindFault("someFile", new() { configs = [new() { num = 77, level = level, mask = mask }] });
        Assert.StartsWith("Level 77 of someFile", sentence);
        Assert.Contains(fault, sentence);
    }
}
