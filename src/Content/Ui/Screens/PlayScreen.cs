/*
 * Builds the widget tree of a run and hands its pieces to two behaviours, PanelPlay and
 * PausePanel. Panel puts the corner widgets, the kill bar, the bonus offer and the pause pop-up on
 * one sheet that starts hidden. Both behaviours are created before their widgets, because the
 * helpers write buttons and transforms straight into their fields, and they are attached to their
 * objects only once those fields are filled.
 */
namespace Rumblock.Content;

/// <summary>The screen of a run. Its widgets keep to the window's corners and leave the middle to the arena.</summary>
static class PlayScreen
{
    /// <summary>
    /// The offline notice in Overlays is placed by both of these too, so it moves when they change.
    /// </summary>
    public const float Margin = 16, SecondRow = 86;

    /// <summary>
    /// Shared by the bots and kills counters, which stand side by side with a gap of 6: 92 + 6 + 92
    /// = 190 across.
    /// </summary>
    const float PillWidth = 92;

    public static PanelPlay Panel(GameData data, RenderTexture minimap)
    {
        var panel = new PanelPlay { _pointerPrefab = Hud.Pointer };
        SceneObject ranking = Hud.Ranking(new PlayersListOld()), counts = Row(6, Hud.BotsCounter(PillWidth), Counter(data[CurrencyType.Kills], PillWidth)),
            sliding = Hud.SlidingCounter(data[CurrencyType.EventPoints], Hud.RankingWidth, 120, out _);
        // The left column hangs from the second row: the minimap at 86 and the bonuses at 86 + 132
        // = 218. In the right one the ranking and the counts claim room, but the sliding counter
        // doesn't.
        SceneObject[] corners = [
            IconButton("Pause", "pause", out var pause).Having(new Shortcut(Key.Escape)).At(Anchor.TopLeft, Margin, 14),
            Counter(data[CurrencyType.PlayTime], 136, asTime: true).At(Anchor.Top, 0, 22),
            Counter(data[CurrencyType.Coins]).At(Anchor.TopRight, Margin, 22),
            Hud.Minimap(minimap).At(Anchor.TopLeft, Margin, SecondRow).Having(Widget()),
            Hud.Bonuses().At(Anchor.TopLeft, Margin, SecondRow + 132).Having(Widget()),
            Hud.Hanging(Hud.RankingWidth, ranking.Having(Widget()), counts.Having(Widget()), sliding)
                .At(Anchor.TopRight, Margin, SecondRow)];
        var top = Sheet("Top").With(corners);
        panel._topPanel = top.Transform;

        var killBar = Hud.KillBar();
        var gift = IconButton("Bonuses offer", "gift", out var offer, Tone.Ad, 72).At(Anchor.BottomLeft, Margin, 30);
        var screen = Sheet("Play panel").Hidden().With(
            Sheet("Pointers").Out(out var pointers),
            top,
            killBar,
            gift,
            BonusOffer(panel),
            Pause(pause));
        panel._pointersParent = pointers.Transform;
        offer.OnClickEvent.Bind(panel.ShowRewardBonuses);
        return screen.Add(panel);
    }

    /// <summary>The pieces of the ranking's column take room one by one, since the event's counter slides off the screen between additions.</summary>
    static TakesRoom Widget() => new() { _rank = RoomRank.HudWidget };

    /// <summary>
    /// Fills in the panel's three offer fields and the decline button. Only the backdrop is hidden;
    /// the popup is its child and appears with it, yet the panel gets both, so it can handle them
    /// apart.
    /// </summary>
    static SceneObject BonusOffer(PanelPlay panel)
    {
        var popup = Sheet("Popup").With(Card("Power up!",
            Row(18, [.. GameData.Bonuses.Pickups.Select(bonus => Icon(bonus.ToAsset().Icon, 88))]),
            InkText("Every bonus at once", 28, 400),
            AdButton("Get them", out var accept),
            Button("No thanks", Tone.Decline, out panel._loseBonusesButton, 220, 62).Having(new Shortcut(Key.Escape))));
        var backdrop = Dim().Named("Offer").Hidden().With(popup);
        (panel._getBonusesPanel, panel._getBonusesPopup, panel._getBonusesButton) = (backdrop.Transform, popup.Transform, accept);
        return backdrop;
    }

    /// <summary>
    /// The behaviour sits on the outer sheet, which isn't hidden itself. Only the backdrop inside
    /// it is, so showing or hiding the pop-up leaves the behaviour's own object as it was.
    /// </summary>
    static SceneObject Pause(BlobButton pauseButton)
    {
        var panel = new PausePanel { _pauseButton = pauseButton };
        panel._pausePopupGO = Sheet("Popup").With(Card("Paused",
            Button("Continue", Tone.Go, out panel._continueButton).Having(new Shortcut(Key.Escape)),
            Button("Exit", Tone.Danger, out panel._exitButton, 220, 62),
            InkText("Leaving gives up this run's coins", 22, 420, color: Theme.Indigo)));
        panel._pauseBackGO = Dim().Hidden().With(panel._pausePopupGO);
        return Sheet("Pause panel").With(panel._pauseBackGO).Having(panel);
    }
}
