namespace Treatment;

static class InTurn
{
    /// <summary>Gives the items in order and then the last one again; the default when there are none.</summary>
    public static T? NextOrLast<T>(this T[] items, ref int index) => items.Length == 0 ? default : items[Math.Min(index++, items.Length - 1)];
}
