/*
 * Carries a level from its text to the tube views and the board. ParseLevelData splits the level
 * text into tubes, then reads the mask against their count, and LevelToBoard turns the result into
 * a Board; BoardToLevelCreateController goes the other way for a saved game. The colour
 * conversions beneath them work on palette slots, which the constructor loads, so a Color reaches
 * its BottleColor by way of its letter. Colours outside the palette get neutral values instead of
 * an exception.
 */
namespace PourTide;

/// <summary>
/// Converts between letters, board colours and palette colours, and between level texts, parsed levels and boards. It also sets
/// up the pools of the pour's effects.
/// </summary>
public sealed partial class PourTideUtility : IUtility
{
    /// <summary>A dense glyph that debug texts print as a block of colour.</summary>
    public const string ColorBlockStr = "龘";

    /// <summary>
    /// The square of about 0.00001. One step of an eight-bit channel is about 0.004, so only
    /// rounding noise counts as near.
    /// </summary>
    const float NearSquaredDistance = 9.9999994e-11f;
    const int NeutralFlowColors = 2, NeutralSprayColors = 7;
    const int KeptStreams = 5, KeptCelebrations = 3;

    public PourTideUtility()
    {
        SetUpPool(CreatePourTideFlowController, KeptStreams);
        SetUpPool(CreatePourTideVictoryEffect, KeptCelebrations);
        InitColors();
    }

    public static VivarFlowController CreatePourTideFlowController() =>
        CreateEffect<VivarFlowController>("pourtide/prefab/prefab_vivar_flow.prefab");

    public static PourTideVictoryEffect CreatePourTideVictoryEffect() =>
        CreateEffect<PourTideVictoryEffect>("pourtide/prefab/prefab_celebrate.prefab");

    public static bool IsNear(Color a, Color b) => new Vector4(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A).LengthSquared() < NearSquaredDistance;

    public Color CharToColor(char ch) => LevelText.SlotOf(ch) is >= 0 and var slot ? mLayerColors[slot] : ColorXX;

    public BottleColor CharToBottleColor(char ch) => LevelText.ColorOf(ch);

    /// <summary>
    /// Looks for an equal colour, without the tolerance of IsNear; a colour that is not found gives
    /// slot -1 and so the star.
    /// </summary>
    public char ColorToChar(Color color) => LevelText.LetterOfSlot(mLayerColors.IndexOf(color));

    public char BottleColorToChar(BottleColor c) => LevelText.LetterOf(c);

    public Color BottleColorToColor(BottleColor c) => CharToColor(BottleColorToChar(c));

    /// <summary>
    /// The palette comes first, so a layer colour that equals ColorMask still gets its own surface.
    /// A colour that matches neither is returned as it came.
    /// </summary>
    public Color LayerColorToFaceColor(Color color)
    {
        if (NearSlot(color) is { } slot) return mFaceColors[slot];
        return IsNear(color, ColorMask) ? ColorMastTop : color;
    }

    /// <summary>
    /// A match returns the palette's own list, so changing it would change the palette; the neutral
    /// list is new on each call.
    /// </summary>
    public List<Color> LayerColorToFlowColors(Color color) =>
        NearSlot(color) is { } slot ? vivarFlowColors[slot].colors : [.. Enumerable.Repeat(ColorXX, NeutralFlowColors)];

    public List<Color> LayerColorToSprayColors(Color color) =>
        NearSlot(color) is { } slot ? vivarSprayColors[slot].colors : [.. Enumerable.Repeat(ColorXX, NeutralSprayColors)];

    public string ParseBottleColorToColorStr(BottleColor c)
    {
        var color = BottleColorToColor(c);
        var letter = c == BottleColor.Blank ? 'X' : char.ToUpperInvariant(BottleColorToChar(c));
        return $"<color=#{Hex(color.R)}{Hex(color.G)}{Hex(color.B)}>{ColorBlockStr}{letter}</color>\t";

        // A channel of 0.188 becomes 47.94, rounds to 48 and prints as 30.
        static string Hex(float channel) => $"{(int)MathF.Round(channel * byte.MaxValue):X2}";
    }

    public LevelCreateController ParseLevelData(PourTideLevelData data)
    {
        var level = ParseLevelMaskLine(ParseLevelLine(data.level), data.mask);
        level.levelMode = data.mode.OrDefault();
        level.levelGrade = data.grade.OrDefault();
        return level;
    }

    /// <summary>
    /// For ['abba','baab','****'] the tubes have 4, 4 and 0 filled layers, which makes 8 / 4 = 2
    /// tubes to win. The masks stay empty until ParseLevelMaskLine has run.
    /// </summary>
    public LevelCreateController ParseLevelLine(string level)
    {
        List<LevelProperty> bottles = [];
        foreach (var token in LevelText.Split(level))
        {
            List<Color> colors = [.. token.Select(CharToColor)];
            bottles.Add(new LevelProperty { colors = colors, numberBottle = ParseNumberBottle(token), maskCount = CalMaskCount(colors) });
        }

        return new LevelCreateController { bottles = bottles, winBottleCount = bottles.Sum(bottle => bottle.numberBottle) / Bottle.Capacity };
    }

    /// <summary>
    /// Changes the level it is given and returns the same object. A mask for another number of
    /// tubes throws FormatException.
    /// </summary>
    public LevelCreateController ParseLevelMaskLine(LevelCreateController levelData, string? mask)
    {
        levelData.masks = LevelText.ReadMask(mask, levelData.bottles.Count).ConvertAll(flags => new LevelMaskProperty { masks = flags });
        return levelData;
    }

    public int ParseNumberBottle(string token) => token.Count(slot => slot != LevelText.EmptySlot);

    /// <summary>The filled layers beneath the top run.</summary>
    public int CalMaskCount(List<Color> colors)
    {
        var layers = colors.FindAll(color => !IsNear(color, ColorXX));
        // For a, b, b, a the last layer unlike the top is at index 2, so 3 lie beneath the run; a
        // single colour gives -1 + 1 = 0. With no layers the predicate is not called, so
        // layers[^1] is not evaluated.
        return layers.FindLastIndex(color => !IsNear(color, layers[^1])) + 1;
    }

    /// <summary>The board shares its flag lists with the level.</summary>
    public Board? LevelToBoard(LevelCreateController? level)
    {
        // Zip stops at the shorter list, so the masks must be read first or tubes would be
        // dropped.
        return level is { bottles.Count: > 0 } ? new Board([.. level.bottles.Zip(level.masks, BottleOf)]) : null;

        Bottle BottleOf(LevelProperty tube, LevelMaskProperty mask) =>
            new(tube.colors.ConvertAll(color => CharToBottleColor(ColorToChar(color))), mask.masks);
    }

    /// <summary>Rebuilds a saved game for the tube views. Its mode, grade and true win point are the model's to tell.</summary>
    public LevelCreateController? BoardToLevelCreateController(Board? board, bool isChallenge = false)
    {
        if (board is not { mBottles.Count: > 0 }) return null;
        var level = new LevelCreateController { winBottleCount = board.mBottles.Sum(bottle => bottle.GetTopColorCount()) / Bottle.Capacity };
        foreach (var bottle in board.mBottles)
        {
            var layers = bottle.GetColorsCount();
            var mask = new LevelMaskProperty();
            // Copies the flags one by one, so this level does not share them with the board. Slots
            // above the filled layers keep the 0 of a new mask.
            for (var slot = 0; slot < layers; slot++) mask.masks[slot] = bottle.GetMask(slot);
            level.masks.Add(mask);
            level.bottles.Add(new() { colors = bottle.mColors.ConvertAll(BottleColorToColor), numberBottle = layers, maskCount = bottle.GetMaskCount() });
        }

        return level;
    }

    static T CreateEffect<T>(string template) where T : Component =>
        ResourcesLoad.Require<Template>(template, ABRes.POUR_TIDE).Instantiate<T>(PourTideObjectPool.Instance.Node);

    static void SetUpPool<T>(Func<T> create, int kept) where T : class, IPoolable, new()
    {
        SafeObjectPool<T>.Instance.SetFactoryMethod(create);
        SafeObjectPool<T>.Instance.Init(kept, initCount: 0);
    }

    int? NearSlot(Color color)
    {
        for (var slot = 0; slot < mLayerColors.Count; slot++)
        {
            if (IsNear(color, mLayerColors[slot])) return slot;
        }

        return null;
    }
}

/// <summary>
/// Applied wherever a mode or grade leaves the level entry, so that queries and parsed levels
/// agree: a mode of 7 reads as Stand in both.
/// </summary>
static class EnumExtensions
{
    /// <summary>A number from a file that names no member reads as the first.</summary>
    public static T OrDefault<T>(this T value) where T : struct, Enum => Enum.IsDefined(value) ? value : default;
}
