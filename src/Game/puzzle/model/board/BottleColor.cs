namespace PourTide;

/// <summary>What a slot of a tube holds. Saved boards store these numbers.</summary>
public enum BottleColor
{
    Blank, Red, Green, Blue, Yellow, Purple, Pink, DeepGreen, ShallowBlue, SkyBlue,
    Orange, Gray, Grass, Brown, Black, White, Gold, Silver, Crystal, Diamond,
}
