/*
 * Show sets every view of the row from one FinishPlayerData, so nothing from an earlier call stays
 * behind.
 */
namespace Game;

/// <summary>Draws one row of the end-of-run board.</summary>
public sealed class FinishLeaderboardItem : Component
{
    const int PodiumPlaces = 3;

    internal Label nameText = null!, scoreText = null!;
    internal SceneObject highlight = null!;
    internal Image placeBG = null!;
    internal List<SceneObject> places = [];

    public void Show(FinishPlayerData data)
    {
        // Places count from 0, so 0 to 2 get the background and place 3 does not.
        placeBG.Enabled = data.place < PodiumPlaces;
        places.ForEachWithIndexes((badge, place) => badge.SetActive(place == data.place));
        scoreText.Text = data.score.ToCoinsFormat(2);
        nameText.Text = data.name;
        highlight.SetActive(data.isPlayer);
    }
}
