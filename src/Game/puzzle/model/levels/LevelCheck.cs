/*
 * Vets a level file before UpdatePourTideLevelCfgCommand puts it in force. Check signals a fault
 * by throwing FormatException, and FindFault turns the first one into a sentence, which the
 * command throws as a ContentException.
 */
namespace PourTide;

/// <summary>Keeps a level that could not be played away from the player's saved game.</summary>
public static class LevelCheck
{
    /// <summary>A sentence naming the file and its first malformed level; null for a sound file.</summary>
    public static string? FindFault(string fileName, PourTideLevelConfig? file)
    {
        // Null entries are ruled out here because the loop and its catch both read members of the
        // entry.
        if (file?.configs is not { Count: > 0 } entries || entries.Contains(null!)) return $"The level file {fileName} lacks levels.";
        foreach (var entry in entries)
        {
            try
            {
                Check(entry);
            }
            catch (FormatException fault)
            {
                return $"Level {entry.num} of {fileName} is malformed. {fault.Message}";
            }
        }

        return null;
    }

    static void Check(PourTideLevelData entry)
    {
        var tubes = LevelText.Split(entry.level);
        // Counts each colour over all tubes together, since a colour may start out scattered.
        var layerCounts = new int[LevelText.ColorCount];
        foreach (var tube in tubes)
        {
            foreach (var letter in LayersOf(tube))
            {
                if (LevelText.SlotOf(letter) < 0)
                    throw new FormatException($"The tube \"{Log.Quote(tube)}\" has a gap or an unknown colour.");
                layerCounts[LevelText.SlotOf(letter)]++;
            }
        }

        // A count of 6 leaves 2 over and fails; 0 and 8 pass. FindIndex gives -1 when all colours
        // pass.
        if (Array.FindIndex(layerCounts, count => count % Bottle.Capacity != 0) is >= 0 and var slot)
            throw new FormatException($"The {layerCounts[slot]} layers of '{LevelText.LetterOfSlot(slot)}' do not fill whole tubes.");
        // A tube counts as sorted when all its characters are equal, so a full or an empty one
        // does and a half-filled one does not.
        if (Array.TrueForAll(tubes, tube => !tube.AsSpan().ContainsAnyExcept(tube[0]))) throw new FormatException("There is nothing to sort.");
        if (string.IsNullOrEmpty(entry.mask)) return;

        foreach (var (tube, flags) in tubes.Zip(LevelText.ReadMask(entry.mask, tubes.Length)))
        {
            // One past the highest hidden slot, or 0 when none is. With three layers, flags
            // 1,1,0,0 give 2 and pass; 1,0,1,0 give 3 and fail.
            var hidden = flags.LastIndexOf(Bottle.Hidden) + 1;
            if (hidden > 0 && (hidden >= LayersOf(tube).Length || flags.IndexOf(0) < hidden))
                throw new FormatException($"The hidden layers of \"{Log.Quote(tube)}\" do not lie beneath its visible ones.");
        }
    }

    static ReadOnlySpan<char> LayersOf(string tube) => tube.AsSpan().TrimEnd(LevelText.EmptySlot);
}
