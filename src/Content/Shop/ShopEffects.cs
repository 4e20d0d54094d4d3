namespace Rumblock.Content;

/// <summary>What happens around the block when it changes its look.</summary>
static class ShopEffects
{
    /// <summary>Seconds from the start of an unlock until the block comes back.</summary>
    const float BlockAway = 1;

    public static Template Select { get; } = Effects.Burst("Select",
        Effects.Sparks with { Burst = 14, Size = new(0.2f, 0.45f), Speed = new(4, 7) },
        Effects.Wave(Color.White, 3.5f));

    /// <summary>A present that rattles where the block stood, and bursts as the block comes back. Its maker removes it.</summary>
    public static Template Unlock { get; } = new("Unlock", () =>
    {
        var burst = Node("Burst",
            Emitter(Effects.Confetti with { Burst = 90, Lifetime = new(0.9f, 1.4f), Radius = 0.6f, Speed = new(1, 3), Gravity = 8 }).Placed(Vector3.Up * 0.7f),
            Emitter(Effects.Sparks with { Burst = 20 }).Placed(Vector3.Up * 0.7f),
            Emitter(Effects.Wave(Theme.Gold, 6)).Placed(Vector3.Up * 0.05f)).Hidden();
        var present = Present();
        return Node("Unlock", present, burst).Having(new PresentOpening { _present = present.Transform, _burst = burst, _duration = BlockAway });
    });

    static SceneObject Present() => Node("Present",
        Brick(Theme.Red, new(0, 0.45f, 0), new(1.1f, 0.9f, 1.1f)),
        Brick(Theme.Red, new(0, 1, 0), new(1.24f, 0.26f, 1.24f)),
        Brick(Theme.Gold, new(0, 0.58f, 0), new(0.26f, 1.15f, 1.28f)),
        Brick(Theme.Gold, new(0, 0.58f, 0), new(1.28f, 1.14f, 0.26f)),
        Shape(Meshes.Cube, Theme.Gold, Shader.Bevelled).Placed(new(-0.2f, 1.28f, 0), new(0.42f, 0.24f, 0.22f), new(0, 0, -30)),
        Shape(Meshes.Cube, Theme.Gold, Shader.Bevelled).Placed(new(0.2f, 1.28f, 0), new(0.42f, 0.24f, 0.23f), new(0, 0, 30)));
}
