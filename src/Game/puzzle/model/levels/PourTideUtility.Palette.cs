/*
 * Holds the palette that the rest of PourTideUtility converts with: layer, surface, stream and
 * splash colours in four lists that share one index, so that slot 1 is the letter b in each. The
 * constructor fills them through InitColors. The lettered properties are views on the first two
 * lists, not copies, so setting one changes what later conversions such as CharToColor and
 * LayerColorToFaceColor return. ColorXX, ColorMask and ColorMastTop lie outside the letters.
 */
namespace PourTide;

// The palette, in the order of the colour letters.
public sealed partial class PourTideUtility
{
    /// <summary>
    /// Empty until InitColors runs, so a lettered property used before then throws
    /// ArgumentOutOfRangeException. A slot found in mLayerColors also indexes the other three
    /// lists, so they must be at least as long.
    /// </summary>
    List<Color> mLayerColors = [], mFaceColors = [];
    List<VivarColorsConfig> vivarFlowColors = [], vivarSprayColors = [];

    /// <summary>Stands for an empty slot.</summary>
    public Color ColorXX { get; set; } = Color.White;

    /// <summary>A hidden layer.</summary>
    public Color ColorMask { get; } = Color.Black;

    /// <summary>The surface of a hidden layer.</summary>
    public Color ColorMastTop { get; } = new(0.188f, 0.188f, 0.188f);

    // Each letter's layer.
    public Color ColorA { get => mLayerColors[0]; set => mLayerColors[0] = value; }
    public Color ColorB { get => mLayerColors[1]; set => mLayerColors[1] = value; }
    public Color ColorC { get => mLayerColors[2]; set => mLayerColors[2] = value; }
    public Color ColorD { get => mLayerColors[3]; set => mLayerColors[3] = value; }
    public Color ColorE { get => mLayerColors[4]; set => mLayerColors[4] = value; }
    public Color ColorF { get => mLayerColors[5]; set => mLayerColors[5] = value; }
    public Color ColorG { get => mLayerColors[6]; set => mLayerColors[6] = value; }
    public Color ColorH { get => mLayerColors[7]; set => mLayerColors[7] = value; }
    public Color ColorI { get => mLayerColors[8]; set => mLayerColors[8] = value; }
    public Color ColorJ { get => mLayerColors[9]; set => mLayerColors[9] = value; }
    public Color ColorK { get => mLayerColors[10]; set => mLayerColors[10] = value; }
    public Color ColorL { get => mLayerColors[11]; set => mLayerColors[11] = value; }
    public Color ColorM { get => mLayerColors[12]; set => mLayerColors[12] = value; }
    public Color ColorN { get => mLayerColors[13]; set => mLayerColors[13] = value; }
    public Color ColorO { get => mLayerColors[14]; set => mLayerColors[14] = value; }
    public Color ColorP { get => mLayerColors[15]; set => mLayerColors[15] = value; }
    public Color ColorQ { get => mLayerColors[16]; set => mLayerColors[16] = value; }
    public Color ColorR { get => mLayerColors[17]; set => mLayerColors[17] = value; }
    /// <summary>
    /// Slot 18 belongs to s, the last of the 19 letters in LevelText. A shorter palette still loads
    /// and fails only when a missing slot is used.
    /// </summary>
    public Color ColorS { get => mLayerColors[18]; set => mLayerColors[18] = value; }

    // Each letter's surface.
    public Color ColorAt { get => mFaceColors[0]; set => mFaceColors[0] = value; }
    public Color ColorBt { get => mFaceColors[1]; set => mFaceColors[1] = value; }
    public Color ColorCt { get => mFaceColors[2]; set => mFaceColors[2] = value; }
    public Color ColorDt { get => mFaceColors[3]; set => mFaceColors[3] = value; }
    public Color ColorEt { get => mFaceColors[4]; set => mFaceColors[4] = value; }
    public Color ColorFt { get => mFaceColors[5]; set => mFaceColors[5] = value; }
    public Color ColorGt { get => mFaceColors[6]; set => mFaceColors[6] = value; }
    public Color ColorHt { get => mFaceColors[7]; set => mFaceColors[7] = value; }
    public Color ColorIt { get => mFaceColors[8]; set => mFaceColors[8] = value; }
    public Color ColorJt { get => mFaceColors[9]; set => mFaceColors[9] = value; }
    public Color ColorKt { get => mFaceColors[10]; set => mFaceColors[10] = value; }
    public Color ColorLt { get => mFaceColors[11]; set => mFaceColors[11] = value; }
    public Color ColorMt { get => mFaceColors[12]; set => mFaceColors[12] = value; }
    public Color ColorNt { get => mFaceColors[13]; set => mFaceColors[13] = value; }
    public Color ColorOt { get => mFaceColors[14]; set => mFaceColors[14] = value; }
    public Color ColorPt { get => mFaceColors[15]; set => mFaceColors[15] = value; }
    public Color ColorQt { get => mFaceColors[16]; set => mFaceColors[16] = value; }
    public Color ColorRt { get => mFaceColors[17]; set => mFaceColors[17] = value; }
    public Color ColorSt { get => mFaceColors[18]; set => mFaceColors[18] = value; }

    /// <summary>
    /// Deconstruction goes by the order of the record's parameters, not by name. The first two
    /// lists have the same type, as do the last two, so swapping either pair would still compile
    /// and mix up the colours.
    /// </summary>
    void InitColors() => (mLayerColors, mFaceColors, vivarFlowColors, vivarSprayColors) = PourTideAllColorsConfig.Load();
}
