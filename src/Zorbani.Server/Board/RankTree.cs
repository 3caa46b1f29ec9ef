namespace Zorbani.Server.Board;

/// <summary>
/// The board's entries in board order (score descending, then player id ascending) in a treap that counts the
/// entries under each node, so a rank, a position and the entry at a position each cost O(log n). Nodes live in
/// arrays (index 0 is "none") so a board of a million entries is a few arrays, not a million objects. Not
/// thread-safe: its owner locks.
/// </summary>
internal sealed class RankTree
{
    private const int None = 0;

    private long[] scores = new long[16];
    private long[] ids = new long[16];
    private int[] left = new int[16];
    private int[] right = new int[16];
    private int[] sizes = new int[16];
    private uint[] priorities = new uint[16];
    private readonly Stack<int> free = new();
    private int used = 1;
    private int root = None;
    private uint seed = 2_463_534_242;

    public int Count => sizes[root];

    public void Add(long score, long id)
    {
        var node = NewNode(score, id);
        var (before, after) = Split(root, score, id);
        root = Merge(Merge(before, node), after);
    }

    /// <summary>Removes the entry; false when it was not there.</summary>
    public bool Remove(long score, long id)
    {
        var (before, rest) = Split(root, score, id);
        var (found, after) = SplitFirst(rest);
        if (found != None && (scores[found] != score || ids[found] != id))
        {
            after = Merge(found, after);
            found = None;
        }

        root = Merge(before, after);
        if (found == None)
        {
            return false;
        }

        free.Push(found);
        return true;
    }

    /// <summary>How many entries have a score above <paramref name="score"/>: the rank of that score is one more.</summary>
    public int CountAbove(long score) => Before(score, long.MinValue);

    /// <summary>How many entries come before (<paramref name="score"/>, <paramref name="id"/>) in board order.</summary>
    public int Before(long score, long id)
    {
        var count = 0;
        var node = root;
        while (node != None)
        {
            if (Precedes(scores[node], ids[node], score, id))
            {
                count += sizes[left[node]] + 1;
                node = right[node];
            }
            else
            {
                node = left[node];
            }
        }

        return count;
    }

    /// <summary>The entry at <paramref name="position"/> (0 is the top).</summary>
    public (long Score, long Id) At(int position)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(position);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(position, Count);
        var node = root;
        while (true)
        {
            var leftSize = sizes[left[node]];
            if (position < leftSize)
            {
                node = left[node];
            }
            else if (position == leftSize)
            {
                return (scores[node], ids[node]);
            }
            else
            {
                position -= leftSize + 1;
                node = right[node];
            }
        }
    }

    // Board order: the higher score first, then the lower id.
    private static bool Precedes(long score, long id, long otherScore, long otherId) =>
        score > otherScore || (score == otherScore && id < otherId);

    /// <summary>Splits into the entries before (score, id) and the rest.</summary>
    private (int Before, int After) Split(int node, long score, long id)
    {
        if (node == None)
        {
            return (None, None);
        }

        if (Precedes(scores[node], ids[node], score, id))
        {
            var (before, rest) = Split(right[node], score, id);
            right[node] = before;
            Resize(node);
            return (node, rest);
        }
        else
        {
            var (before, rest) = Split(left[node], score, id);
            left[node] = rest;
            Resize(node);
            return (before, node);
        }
    }

    /// <summary>Takes the first entry off: (that node alone, the rest).</summary>
    private (int First, int Others) SplitFirst(int node)
    {
        if (node == None)
        {
            return (None, None);
        }

        if (left[node] == None)
        {
            var rest = right[node];
            right[node] = None;
            Resize(node);
            return (node, rest);
        }

        var (first, leftRest) = SplitFirst(left[node]);
        left[node] = leftRest;
        Resize(node);
        return (first, node);
    }

    private int Merge(int a, int b)
    {
        if (a == None)
        {
            return b;
        }

        if (b == None)
        {
            return a;
        }

        if (priorities[a] > priorities[b])
        {
            right[a] = Merge(right[a], b);
            Resize(a);
            return a;
        }

        left[b] = Merge(a, left[b]);
        Resize(b);
        return b;
    }

    private void Resize(int node) => sizes[node] = sizes[left[node]] + sizes[right[node]] + 1;

    private int NewNode(long score, long id)
    {
        if (!free.TryPop(out var node))
        {
            if (used == scores.Length)
            {
                var length = scores.Length * 2;
                Array.Resize(ref scores, length);
                Array.Resize(ref ids, length);
                Array.Resize(ref left, length);
                Array.Resize(ref right, length);
                Array.Resize(ref sizes, length);
                Array.Resize(ref priorities, length);
            }

            node = used++;
        }

        // xorshift: the treap only needs priorities in no relation to the keys.
        seed ^= seed << 13;
        seed ^= seed >> 17;
        seed ^= seed << 5;
        (scores[node], ids[node], left[node], right[node], sizes[node], priorities[node]) = (score, id, None, None, 1, seed);
        return node;
    }
}
