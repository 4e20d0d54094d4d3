namespace Game;

/// <summary>Spreads the bots' start counts over a range around the player's, one bot to a slice.</summary>
static class StartCounts
{
    /// <summary>A count in the lowest slice that no other bot is in, or in any slice when all are taken.</summary>
    public static float Pick(float playerCount, List<BlockBuilder> blocks, BlockBuilder own)
    {
        // As many slices as the list has room for blocks besides the player.
        int slices = Math.Max(blocks.Capacity - 1, 1);
        double low = Math.Ceiling(Math.Max(100, 0.1f * playerCount)), high = Math.Ceiling(Math.Max(500, 2.0 * playerCount));
        double width = Math.Floor((high - low) / slices);

        var taken = blocks.Skip(1).Where(block => block != own).Select(block => (int)Math.Floor((block.CubesCount - low) * slices / (high - low)));
        int slice = Enumerable.Range(0, slices).Except(taken).FirstOrDefault(Rng.Range(0, slices));
        return (float)(low + slice * width + Math.Min(Math.Floor(Rng.Value * width), width - 1));
    }
}
