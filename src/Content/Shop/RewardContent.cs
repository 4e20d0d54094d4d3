/*
 * Registers the reward icons and builds two ways to present an item: a popup with a flat icon, and
 * a screen with a live picture of a block. For the second, a template makes a small stage with a
 * block and a camera, the camera draws into a texture, and the screen has a round image to show it
 * in. Register has to run before either window or an icon is asked for.
 */
namespace Rumblock.Content;

/// <summary>The pictures of the kinds of reward, and the two windows that present a new item.</summary>
static class RewardContent
{
    const int BoxPixels = 640;

    /// <summary>
    /// Only the recipe is kept here; the block, camera and texture are made anew for each box
    /// created from it.
    /// </summary>
    static readonly Template<SkinRewardBox> _box = new("Reward box", RewardBox);

    public static void Register()
    {
        Resources.Add(ResourceLoader.CoinIcon, Icons.Named("coins"));
        Resources.Add(ResourceLoader.RandomBoxIcon, Icons.Named("gift"));
        Resources.Add(ResourceLoader.RandomSkinIcon, Icons.Named("mystery-skin"));
        Resources.Add(ResourceLoader.RandomTrailIcon, Icons.Named("mystery-trail"));
        AddWindow(Popup);
        AddWindow(BoxScreen);
    }

    static SkinRewardPopup Popup()
    {
        // Title, name and icon start out empty, for the popup to fill through the fields set
        // below.
        var card = Card("",
            Box("Prize", 280, 280).With(Rays(300, Theme.Gold), Icon((Sprite?)null, 200).Get(out Image icon)),
            Text("", 40, 400, Theme.Gold).Named("Name").Get(out Label name),
            Button("Equip", Tone.Go, out var equip),
            Button("Continue", Tone.Decline, out var close, 220, 62).Having(new Shortcut(Key.Escape)));
        // Card creates the title itself and doesn't hand it out, so it is found by name; this
        // depends on Card calling it "Title".
        var title = card.Transform.Find("Title")!.Require<Label>();
        return Window(new SkinRewardPopup { title = title, itemName = name, icon = icon, equipBtn = equip, continueBtn = close }, card);
    }

    static RewardScreen BoxScreen()
    {
        // The ring follows the picture and is 12 units wider, so it frames the round cut.
        var card = Card("Reward", Box("Porthole", 408, 408).With(Icon((Sprite?)null, 396).Get(out Image view), Icon(Shapes.Ring(0.025f), 408, Theme.Ink)));
        view.Round = true;
        return Window(new RewardScreen { raw = view, skinRewardBoxPrefab = _box }, card);
    }

    static SkinRewardBox RewardBox()
    {
        var block = BlockTemplates.Body(Layers.Default, isPlayer: false).Placed(default, degrees: new(0, 215, 0)).Require<BlockBuilder>();
        // Kinematic and weightless, the block stays where it is put instead of falling out of the
        // picture.
        var body = block.Require<RigidBody>();
        (body.IsKinematic, body.IsWeightless) = (true, true);
        block._text._topCanvas.SetActive(false);

        // A long lens from afar: this far from the ground a camera sees nothing nearer than ten units.
        var texture = new RenderTexture(BoxPixels, BoxPixels);
        // Tilted down 26 degrees from a height of 8.6, the view drops about 7.8 over the 16 units
        // to the block, and so meets it roughly 0.8 above its base. The camera is the block's
        // sibling and follows it by offset.
        var camera = Node("Camera").Placed(new(0.5f, 8.6f, -16), degrees: new(26, 0, 0))
            .Having(new Camera { FieldOfView = 15, Target = texture, Background = Theme.RowFill })
            .Having(new FollowTransform { target = block.Transform, keepRelativeOffset = true });
        return Node("Reward box", block.SceneObject, camera).Add(new SkinRewardBox { blockBuilder = block, renderTexture = texture, boxEffect = ShopEffects.Unlock });
    }
}
