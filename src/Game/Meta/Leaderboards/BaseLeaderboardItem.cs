namespace Game;

/// <summary>One row of a leaderboard window. Places are row indexes: 0 is the top.</summary>
public class BaseLeaderboardItem : ConnectableBehaviour
{
    internal Label scoreText = null!, nameText = null!, placeText = null!;
    internal SceneObject highlight = null!;
    internal Image icon = null!;

    /// <summary>A badge for each of the first places; the last one serves all the rest.</summary>
    internal List<SceneObject> places = [];

    public PlayerEventInfo? Data { get; private set; }

    public virtual void Show(PlayerEventInfo? data, int place, Sprite pointsIcon)
    {
        ArgumentNullException.ThrowIfNull(data);
        Data = data;
        scoreText.Text = data.scores.ToCoinsFormat(2);
        nameText.Text = data.name.ToSentenceCaseSafe();
        icon.Sprite = pointsIcon;
        SetPlace(place);
    }

    public void SetPlace(int place)
    {
        var earned = places.AtSafe(place);
        places.ForEach(badge => badge.SetActive(badge == earned));
        placeText.Text = $"{place + 1}";
    }

    public void Highlight(bool value) => highlight.SetActive(value);
}
