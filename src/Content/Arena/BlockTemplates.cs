/*
 * Builds the scene objects of the arena's blocks in code. Body makes what the player's block and
 * the bots' share, and the Player and Bot templates add their own steering component, radar dot
 * and layers to it. Inside Body the child nodes come first and hand out their parts through out
 * variables, which the components added afterwards receive in their fields. ReturnWall stands
 * apart and uses only the small shared helpers.
 */
namespace Rumblock.Content;

/// <summary>The player's block and the bots'. What hangs under "Width" and "Markers" is measured in block widths.</summary>
static class BlockTemplates
{
    /// <summary>
    /// Centre of a block one unit high that stands on the ground; its top is therefore at 1.
    /// </summary>
    static readonly Vector3 _middle = Vector3.Up * 0.5f;

    public static Template<Player> Player { get; } = new("Player", () =>
    {
        var block = Body(Const.LAYER_NUM_CUBES, isPlayer: true);
        // Replaces the TAG_BLOCK that Body has set, which bots keep.
        block.Tag = Const.TAG_PLAYER;
        // Reaches from the ground to a height of 2 and one unit to each side. It hangs directly
        // under the block, not under "Width", so it isn't measured in block widths.
        var wall = Node("Wall").OnLayer(Const.LAYER_NUM_WALLS).Add(new BoxCollider { Size = new(2), Center = Vector3.Up });
        // Also outside "Markers", so 3.2 and 2 are plain units here, while the bot's dot below is
        // measured in block widths.
        var marker = Node("Radar marker", RadarDot(Theme.Gold, 3.2f, height: 2));
        return block.With(wall.SceneObject, marker).Having(new BlockSounds())
            .Add(new Player { _wall = wall, _radarMarker = marker.Transform, _levelUpBlueFX = Effects.SpeedUp, _levelUpRedFX = Effects.SizeUp });
    });

    public static Template<EnemyController> Bot { get; } = new("Bot", () =>
    {
        var block = Body(Const.LAYER_NUM_ENEMY, isPlayer: false);
        // Found by its name, so renaming the "Markers" node in Body breaks this at run time, not
        // when compiling.
        block.Transform.Find("Markers")!.SceneObject.With(RadarDot(Theme.Red, 4.5f, height: 0.2f));
        // Bots don't hunt each other: the winners would soon dwarf the player.
        return block.Add(new EnemyController { _wallLayers = Walls, _targetLayers = LayerMask.Of(Const.LAYER_NUM_CUBES, Const.LAYER_NUM_CUBES_FREE, Const.LAYER_NUM_BONUSES) });
    });

    /// <summary>Shoves the bots off the spot where the player comes back.</summary>
    public static Template ReturnWall { get; } = new("Return wall", () =>
    {
        var wall = Node("Return wall", Shape(Meshes.Sphere, Theme.Blue, Shader.Bubble).Placed(_middle, new(3)), Emitter(Effects.Wave(Theme.Blue, 7)).Placed(Vector3.Up * 0.05f));
        // The trigger sits on the wall's own object and is handed to PushOutRB. Its radius of 2.5
        // is set apart from the size of the visible bubble, so changing one doesn't change the
        // other.
        return wall.Having(new PushOutRB { _trigger = wall.Add(new SphereCollider { IsTrigger = true, Radius = 2.5f, Detects = Blocks }) });
    });

    /// <summary>A block that nobody steers yet.</summary>
    public static SceneObject Body(int layer, bool isPlayer)
    {
        var block = new SceneObject("Block") { Layer = layer, Tag = Const.TAG_BLOCK };
        // Contacts can't tip the block over, and neither friction nor drag of the body slows it
        // down.
        block.Add(new RigidBody { FreezesRotation = true, Friction = 0, Drag = 0 });
        // The solid collider, shared by the builder and the splitter below. The trigger that
        // detects pickups is a second box, so each is passed on by reference.
        var collider = block.Add<BoxCollider>();
        // The order matters only in that these nodes must exist before the components below take
        // their parts. Shield, magnet and doubler start hidden, and the speed streaks and magnet
        // waves start without playing; the builder and the mover get the references to them.
        block.With(
            Node("Mesh", Node("Pulse").Having(new BlobTransform { _maxScale = 1.14f, _addScale = 0.1f }).Get(out BlobTransform pulse)).Out(out var mesh),
            Node("Width", Emitter(Effects.SpeedStreaks, plays: false).Placed(_middle).Get(out ParticleEmitter speed)).Out(out var width),
            Node("Markers",
                Label(isPlayer).Get(out BlockTexts label),
                Decal(Effects.Glow, Color.White, 0.8f).Placed(Vector3.Up * 1.02f, new(0.8f)).Get(out Renderer flash),
                Shape(Meshes.Sphere, Theme.Blue, Shader.Bubble).Placed(_middle, new(2.05f)).Hidden().Out(out var shield),
                Magnet(isPlayer ? 3 : 1.2f).Out(out var magnet),
                Doubler().Hidden().Out(out var doubler),
                Node("Level",
                    Emitter(Effects.MagnetWaves, plays: false).Placed(Vector3.Up * 0.04f).Get(out ParticleEmitter waves),
                    Emitter(Effects.Confetti).Placed(Vector3.Up).Get(out ParticleEmitter confetti)).Out(out var level)).Out(out var markers));

        // Receives separate nodes for the mesh, the width and the markers, so that each can be
        // changed without the others. The local is kept because the player's kill bonus parts need
        // the builder too.
        var builder = block.Add(new BlockBuilder
        {
            _cubePrefab = CubeTemplates.Plain,
            _cubeRBPrefab = CubeTemplates.Chunk,
            _cubeSkinPrefab = CubeTemplates.Skinned,
            _dieFX = Effects.Death,
            _collider = collider,
            _trigger = block.Add(new BoxCollider { IsTrigger = true, Detects = Pickups }),
            _colliderTransform = width.Transform,
            _meshParent = mesh.Transform,
            _markersParent = markers.Transform,
            _text = label,
            _normalText = isPlayer ? Theme.Gold : Color.White,
            _damageText = Color.Red,
            _magnetFX = waves,
            _magnetGO = magnet,
            _shieldGO = shield,
            _collectBonusGO = doubler,
            _blobTransform = pulse,
            _baseMaterial = new(Color.White, Shader.Bevelled),
        });
        block.Add(new BlockMover { _speedFX = speed });
        block.Add(new BlockSplitter { _collider = collider, _rayLayers = Blocks, _cubePrefab = CubeTemplates.Chunk });
        block.Add(new CollectEffect { _pulseRenderers = [flash], _maxScale = 0.6f });
        // Bots get this component with the same bonus list, but both flags are off for them, so
        // loot and kill bonuses are reserved for the player.
        block.Add(new BonusController
        {
            _canCollectLoot = isPlayer,
            _canGetKillBonus = isPlayer,
            _killBonusSO = GameData.Bonuses.KillBonus.ToAsset(),
            _rewardBonuses = [.. GameData.Bonuses.Pickups.Select(bonus => bonus.ToAsset())],
            _bonusPrefab = PickupTemplates.DroppedBonus,
            _takeFX = confetti,
            _noRotateVFXParent = level.Transform,
        });
        // Comes last, since it needs the finished builder and the markers node.
        return isPlayer ? block.Having(KillBonusParts.Attach(builder, markers)) : block;
    }

    /// <summary>
    /// In Body the magnet hangs under "Markers", so its reach counts in block widths: for a block 2
    /// wide, the player's 3 covers 6 units and a bot's 1.2 covers 2.4.
    /// </summary>
    public static SceneObject Magnet(float reach)
    {
        var magnet = Node("Magnet").Placed(_middle).Hidden();
        var trigger = magnet.Add(new SphereCollider { IsTrigger = true, Radius = reach, Detects = Pickups });
        return magnet.Having(new Magnet { _trigger = trigger, _cubePrefab = CubeTemplates.Chunk, _maxForce = 90, _minForce = 40 });
    }

    /// <summary>Cubes that circle the block while it collects double.</summary>
    static SceneObject Doubler() => Node("Doubler",
        [Decal(Effects.Glow, Theme.Purple with { A = 0.6f }, 2.8f), .. Enumerable.Range(0, 6).Select(i =>
            Brick(i % 2 == 0 ? Theme.Purple : Theme.Green, Quaternion.Euler(0, i * 60, 0).Rotate(new(0, 0.6f, 1.15f)), new(0.24f)))]).Spinning(200);

    /// <summary>
    /// A flat disc on the radar's layer. The player's lies at height 2, a bot's at 0.2 block
    /// widths.
    /// </summary>
    static SceneObject RadarDot(Color color, float width, float height) => Shape(Meshes.Cylinder, color, Shader.Unlit).Placed(Vector3.Up * height, new(width, 0.1f, width)).OnLayer(RadarLayer);

    static SceneObject Label(bool isPlayer)
    {
        // Uses the button only for its springy scaling, with input off. The count starts with a
        // jump speed of 4, the bar with 2.
        static BlobButton Spring(float jump) => new() { _enableInput = false, _uniformScale = true, _startJumpSpeed = jump };

        var canvas = Box("Label").Having(new Canvas { PinnedToWorld = true, SortOrder = CanvasOrder.World }).With(
            Text("", isPlayer ? 32 : 27, 140).At(0, 66).Having(Spring(4)).Get(out Label count).Get(out BlobButton countSpring),
            Bar(isPlayer ? 78 : 66, 14, Theme.Green, out var fill).At(0, 40).Having(Spring(2)).Having(new Slider(fill)).Get(out Slider bar).Get(out BlobButton barSpring));
        // Lies at 1.03, just over the flash decal at 1.02 and the block's top at 1, so the three
        // surfaces don't coincide. Keep that order when moving one of them.
        return Node("Label", canvas.Placed(Vector3.Up * 1.03f)).Having(new BlockTexts
        {
            _topCanvas = canvas,
            _texts = [count],
            _blobText = countSpring,
            blobSlider = barSpring,
            _slider = bar,
            _fillImage = fill,
            _fillColors = [Theme.Red, Theme.Amber, Color.Lerp(Theme.Green, Theme.Gold, 0.4f), Theme.Green],
        });
    }
}
