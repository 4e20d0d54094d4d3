/*
 * Builds two windows around their screen objects. In both, the screen or view is created first and
 * the layout calls then fill its fields through out parameters, so a field holds nothing until the
 * expression that lays out its part has run. The texts that are left empty here are for the screen
 * to fill in.
 */
namespace Rumblock.Content;

/// <summary>The message that no ad is ready, and the bonus offered during a run.</summary>
static class AdWindows
{
    public static MessageScreen Message()
    {
        var screen = new MessageScreen();
        // IgnoreLayout keeps the close button out of the card's column, so that it can hang over
        // the top right corner.
        return Window(screen, Card("Oops!",
            Icon("clock", 110),
            Paragraph("", 30, 270, 84).Named("Message").Get(out screen.messageText),
            Button("", Tone.Go, out screen.mainBtn).Named("Main").Get(out screen.mainBtnText))
            .With(IconButton("Close", "close", out screen.closeBtn, Tone.Danger, 54).Having(new Shortcut(Key.Escape)).At(Anchor.TopRight, -10, -16).Having(new IgnoreLayout())));
    }

    /// <summary>It sits at the edge and dims nothing, since the run goes on.</summary>
    public static RVBonusesScreen BonusOffer()
    {
        // Both offers take the same place in the hovering box, and the screen gets each one twice:
        // in the list of bonuses and under its own field.
        var (shield, collect) = (Offer(BonusType.Shield, "shield", "Shield"), Offer(BonusType.Collect, "collect", "Cubes x2"));
        var content = Box("Offer", 124, 160).At(Anchor.Right, 14, -90).With(
            Box("Hover").Having(new HooverAnimation { hoverDistance = 8, hoverDuration = 0.8f }).With(shield.SceneObject, collect.SceneObject));
        var screen = new RVBonusesScreen { bonuses = [shield, collect], shieldView = shield, collectView = collect, content = content, orderBy = -1 };
        // The animator moves the outer box, while the hover works on the box inside it, so the two
        // movements don't overwrite each other.
        screen.animator.animateObjects.Add(new(content.RectTransform));
        return Sheet(nameof(RVBonusesScreen)).With(content).Add(screen);
    }

    static BonusActivatorView Offer(BonusType type, string icon, string caption)
    {
        // The button covers the whole 124 by 160 box. The caption below only looks like one: it
        // carries a CanvasGroup in place of a button of its own.
        var view = new BonusActivatorView { type = type, mainButton = new() };
        Box($"{type} offer", 124, 160).Having(view.mainButton).Having(view).With(
            Icon(Shapes.Disc, 116, Theme.Ink).At(0, 18).With(
                Icon(Shapes.Ring(0.1f), 108, Theme.Gold).Named("Ring").Get(out view.rechargeProgressFill),
                Icon(Shapes.Disc, 80, Theme.Paper),
                Icon(icon, 60)),
            Button(new CanvasGroup(), "Caption", Theme.Amber, 136, 50, Icon(Icons.Ad, 26), Text(caption, 20, 80)).At(0, -54));
        // Has to follow the chain above, which is what assigns the ring to the view.
        view.rechargeProgressFill.Fill = ImageFill.Radial;
        return view;
    }
}
