/*
 * Turns skin files and trail designs into shop items when the class is first used, and keeps them
 * for the whole run. A position in the list decides what is free, while the Id is carried over
 * from the drawing or design.
 */
namespace Rumblock.Content;

/// <summary>The skins and trails in the shop's order. The first of each is the player's from the start.</summary>
static class Catalogue
{
    public static SkinSO[] Skins { get; } = [.. Assets.In("skins").Select(Skin)];
    public static TrailSO[] Trails { get; } = [.. TrailDesigns.All.Select(Trail)];

    static SkinSO Skin(string path, int place)
    {
        var drawing = Assets.Json<SkinDrawing>(path);
        var faces = drawing.PaintFaces(path);
        // The palette must hold 'a' even if no picture uses it, since the indexer throws
        // otherwise.
        return new()
        {
            Id = drawing.Id,
            ItemName = drawing.Name,
            StartUnlocked = place == 0,
            RewardType = BreakRewardType.Skin,
            Icon = BlockPortrait.Of(faces),
            Textures = faces,
            CoreColor = drawing.Core,
            TopColor = drawing.Palette['a'],
        };
    }

    /// <summary>
    /// Build places later streams relative to the first, so the template stands at the first one's
    /// place.
    /// </summary>
    static TrailSO Trail(TrailDesign design, int place) => new()
    {
        Id = design.Id,
        ItemName = design.Name,
        StartUnlocked = place == 0,
        RewardType = BreakRewardType.Trail,
        Icon = design.Icon(),
        TrailTemplate = new(design.Name, () => design.Build().Placed(design.Streams[0].Place)),
    };
}
