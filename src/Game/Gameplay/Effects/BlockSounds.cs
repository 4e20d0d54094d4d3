/*
 * Subscribes on creation to the events of BlockBuilder and BlockSplitter, and answers each with
 * one 2D clip through Play.
 */
namespace Game;

/// <summary>Lets the player hear their block eat, bite, be bitten and die.</summary>
public sealed class BlockSounds : Component
{
    const float EatingVolume = 0.45f;

    protected override void OnCreate()
    {
        var block = Require<BlockBuilder>();
        block.OnCollectComplete += _ => Play(SoundClip.Ball, EatingVolume);
        block.OnScore += _ => Play(SoundClip.BallHit);
        block.OnKill += () => Play(SoundClip.BlockCrash);
        block.OnDestroyCube += () => Play(SoundClip.TankDie);
        Require<BlockSplitter>().OnSplit += _ => Play(SoundClip.BallHit);
    }

    static void Play(SoundClip clip, float volume = 1)
    {
        // Checked at each event rather than at subscription, so blocks of the menu level subscribe
        // too but stay silent.
        if (!Controllers.Level.MenuLevel)
            Controllers.SoundProvider.PlaySound2D(clip, volume);
    }
}
