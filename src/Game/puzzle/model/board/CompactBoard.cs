using System.Runtime.CompilerServices;

namespace PourTide;

/// <summary>
/// A board for searching. It offers the pours of <see cref="Board.GetNextBoards"/> in the same order, but makes and takes
/// them back in place instead of copying. Hidden layers are plain layers here.
/// </summary>
public sealed class CompactBoard(Board board)
{
    readonly Tube[] mTubes = [.. board.mBottles.Select(Tube.Of)];
    readonly Stack<(int from, Tube source, int to, Tube target)> mMade = [];

    /// <summary>The pours made and not taken back.</summary>
    public int Depth => mMade.Count;

    public bool IsFinished => Array.TrueForAll(mTubes, static tube => tube.Count == 0 || tube.Run == Bottle.Capacity);

    public bool IsEmpty(int tube) => mTubes[tube].Count == 0;

    /// <summary>Appends every possible pour to the list.</summary>
    // The first hint of a run must not wait for the runtime to notice that this loop is hot.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void AddPours(List<(int from, int to)> pours)
    {
        var tubes = mTubes;
        for (var from = 0; from < tubes.Length; from++)
        {
            var source = tubes[from];
            if (source.Run is 0 or Bottle.Capacity) continue;
            for (var to = 0; to < tubes.Length; to++)
            {
                var target = tubes[to];
                var fits = target.Count == 0
                    ? source.Run < source.Count
                    : target.Top == source.Top && target.Count + source.Run <= Bottle.Capacity && to != from;
                if (fits) pours.Add((from, to));
            }
        }
    }

    public void Pour(int from, int to)
    {
        var (source, target) = (mTubes[from], mTubes[to]);
        mMade.Push((from, source, to, target));
        var runBits = source.Run * Tube.LayerBits;
        mTubes[from] = new Tube(source.Layers >> runBits);
        mTubes[to] = new Tube(target.Layers << runBits | source.Layers & ((1u << runBits) - 1));
    }

    public void RewindTo(int depth)
    {
        while (Depth > depth)
        {
            var (from, source, to, target) = mMade.Pop();
            (mTubes[from], mTubes[to]) = (source, target);
        }
    }

    /// <summary>The pours made, first one first.</summary>
    public List<(int from, int to)> GetPours() => [.. mMade.Reverse().Select(pour => (pour.from, pour.to))];

    /// <summary>One byte for each layer, the top layer in the lowest.</summary>
    readonly struct Tube
    {
        public const int LayerBits = 8;

        public readonly uint Layers;
        public readonly byte Top, Count, Run;

        public Tube(uint layers)
        {
            (Layers, Top) = (layers, (byte)layers);
            for (var rest = layers; rest != 0; rest >>= LayerBits)
            {
                if (Run == Count && (byte)rest == Top) Run++;
                Count++;
            }
        }

        public static Tube Of(Bottle bottle) =>
            new(bottle.mColors.Take(bottle.GetColorsCount()).Aggregate(0u, (layers, color) => layers << LayerBits | (uint)color));
    }
}
