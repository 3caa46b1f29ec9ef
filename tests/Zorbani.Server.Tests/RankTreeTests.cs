/*
 * Runs the same random adds and removes on a RankTree and on a dictionary of bests, then sorts the
 * dictionary by falling score and rising id and checks the tree against it.
 */
using Zorbani.Server.Board;

namespace Zorbani.Server.Tests;

public sealed class RankTreeTests
{
    // Random adds, raises and removes against a sorted list: every count, position and entry agrees.
    [Theory]
    [InlineData(1, 50)]
    [InlineData(2, 2_000)]
    [InlineData(3, 20_000)]
    public void EveryRankPositionAndEntryIsTheSortedBoards(int seed, int operations)
    {
        var random = new Random(seed);
        var tree = new RankTree();
        var bests = new Dictionary<long, long>();
        for (var i = 0; i < operations; i++)
        {
            // Ids repeat on purpose: 50 operations draw from 1 to 13, so most draws replace an
            // earlier score.
            var id = random.Next(1, operations / 4 + 2);
            // Few distinct scores, so ties are common.
            var score = (long)random.Next(0, 40) * 1_000;
            if (bests.Remove(id, out var old))
            {
                Assert.True(tree.Remove(old, id));
            }

            // About one draw in ten only removes, so the tree shrinks too.
            if (random.Next(10) != 0)
            {
                tree.Add(score, id);
                bests[id] = score;
            }
        }

        var sorted = bests.OrderByDescending(b => b.Value).ThenBy(b => b.Key).ToList();
        Assert.Equal(sorted.Count, tree.Count);
        for (var at = 0; at < sorted.Count; at++)
        {
            var (id, score) = (sorted[at].Key, sorted[at].Value);
            Assert.Equal((score, id), tree.At(at));
            Assert.Equal(at, tree.Before(score, id));
            Assert.Equal(sorted.Count(b => b.Value > score), tree.CountAbove(score));
        }

        // The scores added are multiples of 1000, so this pair was never in the tree.
        Assert.False(tree.Remove(123, long.MaxValue));
    }
}
