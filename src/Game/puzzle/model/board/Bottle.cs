namespace PourTide;

/// <summary>A tube of four slots, bottom first. Its public members are its saved form.</summary>
public sealed class Bottle(List<BottleColor> mColors, List<int>? maskIndex)
{
    public const int Capacity = 4;

    /// <summary>The flag of a layer whose colour the player cannot see yet.</summary>
    public const int Hidden = 1;

    public readonly List<BottleColor> mColors = mColors;

    /// <summary>One flag for each slot. A hidden layer keeps its real colour in <see cref="mColors"/>.</summary>
    public List<int>? maskIndex = maskIndex;

    int mCount, mMaxColorCount = Capacity;

    /// <summary>Stands in for the flags of a saved tube that has none: so many layers are hidden, from the bottom.</summary>
    public int maskCount
    {
        get => mCount;
        set
        {
            mCount = value;
            maskIndex ??= [.. Enumerable.Range(0, Capacity).Select(slot => slot < value ? Hidden : 0)];
        }
    }

    /// <summary>The slots that debug texts print. The rules go by <see cref="Capacity"/>.</summary>
    public int ColorCount
    {
        get => mMaxColorCount;
        set => mMaxColorCount = value;
    }

    List<int> Flags => maskIndex ??= [0, 0, 0, 0];

    public static Bottle Empty() => new([.. Enumerable.Repeat(BottleColor.Blank, Capacity)], [0, 0, 0, 0]);

    public BottleColor GetColor(int index) => mColors[index];

    public int GetMask(int index) => Flags[index];

    public int GetMaskCount() => mCount;

    public bool HasHiddenLayer() => maskIndex?.Contains(Hidden) == true;

    public int GetColorsCount()
    {
        var count = Capacity;
        while (count > 0 && mColors[count - 1] == BottleColor.Blank) count--;
        return count;
    }

    public int GetBlankCount() => Capacity - GetColorsCount();

    /// <summary>Layers lie without gaps, so every empty slot is on top.</summary>
    public int GetTopBlankCount() => GetBlankCount();

    public BottleColor GetTopColor() => IsBlank() ? BottleColor.Blank : mColors[GetColorsCount() - 1];

    /// <summary>The length of the top run as the player sees it: it ends at a hidden layer.</summary>
    public int GetTopColorCount() => TopRunLength(endsAtHidden: true);

    /// <summary>The top run with its hidden layers; four blanks for an empty tube.</summary>
    public List<BottleColor> GetTopColors() => [.. Enumerable.Repeat(GetTopColor(), IsBlank() ? Capacity : TopRunLength(endsAtHidden: false))];

    public bool IsBlank() => GetColorsCount() == 0;

    /// <summary>Full of one colour, seen or not.</summary>
    public bool IsFinished() => TopRunLength(endsAtHidden: false) == Capacity;

    /// <summary>Finished or empty, with nothing hidden.</summary>
    public bool IsSingleColor() => !HasHiddenLayer() && (IsBlank() || IsFinished());

    public bool IsSameColorWithoutBlank() => !HasHiddenLayer() && TopRunLength(endsAtHidden: false) == GetColorsCount();

    public bool CanPush(List<BottleColor> pushColors) => pushColors.Count <= GetTopBlankCount() && (IsBlank() || GetTopColor() == pushColors[0]);

    /// <summary>Each layer taken off uncovers the one beneath it.</summary>
    public void RemoveTopColor(int count)
    {
        for (var slot = GetColorsCount() - 1; slot >= 0 && count > 0; slot--)
        {
            if (GetMask(slot) == Hidden) continue;
            mColors[slot] = BottleColor.Blank;
            if (slot > 0) Flags[slot - 1] = 0;
            count--;
        }
    }

    /// <summary>A tube that this finishes shows all its layers.</summary>
    public void AddColorToTop(int count, BottleColor color)
    {
        if (count > GetBlankCount())
        {
            var message = $"AddColorToTop() add count is more than blank. \ncount = {count}, color = {color}, blank = {GetBlankCount()}";
            LogUtils.LogError(message);
            throw new ArgumentException(message, nameof(count));
        }

        for (var i = 0; i < count; i++) mColors[GetColorsCount()] = color;
        if (!IsFinished()) return;
        for (var slot = 0; slot < Capacity; slot++) Flags[slot] = 0;
    }

    /// <summary>The search's removal, which uncovers nothing.</summary>
    public void ClearTopColors()
    {
        for (var run = TopRunLength(endsAtHidden: false); run > 0; run--) mColors[GetColorsCount() - 1] = BottleColor.Blank;
    }

    /// <summary>The search's addition. It takes what fits off the front of the list.</summary>
    public void AddColors(List<BottleColor> colors)
    {
        for (var slot = GetColorsCount(); slot < Capacity && colors.Count > 0; slot++)
        {
            mColors[slot] = colors[0];
            colors.RemoveAt(0);
        }
    }

    /// <summary>Reverses the layers. The flags stay with their slots.</summary>
    public void SwapColor() => mColors.Reverse(0, GetColorsCount());

    public Bottle DeepCopy() => new([.. mColors], [.. Flags]);

    int TopRunLength(bool endsAtHidden)
    {
        var top = GetColorsCount() - 1;
        var slot = top;
        while (slot >= 0 && mColors[slot] == mColors[top] && !(endsAtHidden && GetMask(slot) == Hidden)) slot--;
        return top - slot;
    }
}
