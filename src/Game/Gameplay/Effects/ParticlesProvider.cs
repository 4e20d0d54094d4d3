namespace Game;

public enum VFXType { Collision, CollectCoin }

/// <summary>Shared emitters that burst wherever they are asked to.</summary>
public sealed class ParticlesProvider : Component
{
    internal Dictionary<VFXType, (ParticleEmitter Emitter, int EmitCount)> _effects = [];

    /// <param name="count">0 for the effect's own number.</param>
    public void Emit(VFXType type, Vector3 position, int count, float scale)
    {
        if (!_effects.TryGetValue(type, out var effect))
            return;
        (effect.Emitter.Transform.Position, effect.Emitter.Transform.LocalScale) = (position, new(scale));
        effect.Emitter.Emit(count == 0 ? effect.EmitCount : count);
    }

    protected override void OnCreate() => Controllers.VFXProvider = this;
}
