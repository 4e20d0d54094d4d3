namespace Rumblock.Driver;

/// <summary>Plays a run as a fair player would: it sees only what is on screen, takes a moment to react, and uses only the joystick.</summary>
public sealed class ScriptedPlayer(TestGame game)
{
    const int ReactionFrames = 9;

    // All in widths of its own block.
    const float Sight = 9, Wariness = 7, WallSight = 3.5f;

    /// <summary>It attacks a block below this share of its own count, or a larger one that looks away, and keeps clear of the rest.</summary>
    const float PreyShare = 0.6f, FlankedPreyShare = 1.3f;

    static readonly LayerMask _food = LayerMask.Of(Const.LAYER_NUM_CUBES_FREE, Const.LAYER_NUM_BONUSES, Const.LAYER_NUM_LOOT);
    static readonly LayerMask _walls = LayerMask.Of(Const.LAYER_NUM_WALLS);

    readonly Collider?[] _seen = new Collider[400];

    Vector3 Position => game.Player.Transform.Position;
    Vector3 Forward => game.Player.Transform.Forward;
    float Width => game.Block.Radius;

    /// <summary>Moves the joystick for the next frame, if it is time to react.</summary>
    public void Decide()
    {
        if (Time.FrameCount % ReactionFrames == 0 && game.IsInRun())
            game.Steer(Heading());
    }

    /// <summary>Where it wants to go now: x to the right, y up the screen.</summary>
    public Vector2 Heading()
    {
        var direction = AroundWalls((Blocks() + Food() + Forward * 0.1f).Normalized);
        return new(direction.X, direction.Z);
    }

    public void Frame()
    {
        Decide();
        game.Frame();
    }

    public void Play(double seconds)
    {
        for (double played = 0; played < seconds; played += HeadlessHost.FrameLength)
            Frame();
    }

    Vector3 Blocks()
    {
        var pull = Vector3.Zero;
        foreach (var other in Controllers.Level.CubesOnLevel)
        {
            if (other == game.Block || !App.Camera.IsOnScreen(other.Transform.Position))
                continue;
            var offset = (other.Transform.Position - Position).WithY(0);
            float nearness = Maths.Clamp01(1.3f - offset.Length() / (Width * Wariness));
            bool facesUs = Vector3.Dot(other.Transform.Forward, offset.Normalized) < -0.4f;
            bool isPrey = other.CanDamage && (!game.Block.CanDamage || other.CubesCount < game.Block.CubesCount * (facesUs ? PreyShare : FlankedPreyShare));
            var aside = other.Transform.Right * MathF.CopySign(1, -Vector3.Dot(other.Transform.Right, offset));
            pull += nearness * (isPrey ? offset.Normalized * 3 : (aside * (facesUs ? 0.7f : 0) - offset.Normalized) * 6);
        }
        return pull;
    }

    Vector3 Food()
    {
        var pull = Vector3.Zero;
        foreach (var thing in _seen.AsSpan(0, Physics.OverlapSphere(Position, Width * Sight, _seen, _food)))
        {
            if (!App.Camera.IsOnScreen(thing!.Transform.Position))
                continue;
            var offset = (thing.Transform.Position - Position).WithY(0) / Width;
            float worth = thing.SceneObject.Layer == Const.LAYER_NUM_CUBES_FREE ? 1 : 25;
            pull += offset.Normalized * (worth * (1.3f + Vector3.Dot(offset.Normalized, Forward)) / (1 + offset.LengthSquared()));
        }
        return pull.Normalized;
    }

    Vector3 AroundWalls(Vector3 wanted)
    {
        var eye = Position + Vector3.Up * 0.5f;
        for (int turn = 0; turn < 12; turn++)
        {
            var direction = Quaternion.Euler(0, (turn + 1) / 2 * (turn % 2 == 0 ? 30 : -30), 0).Rotate(wanted);
            if (!Physics.Linecast(eye, eye + direction * (Width * WallSight), _walls, out var hit) || !App.Camera.IsOnScreen(hit.Point))
                return direction;
        }
        return -wanted;
    }
}
