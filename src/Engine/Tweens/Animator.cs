namespace Rumblock.Engine;

/// <summary>
/// Picks an <see cref="AnimationTrack"/> by named parameters. The first state whose bool is set plays in a loop;
/// a trigger plays its state once over it.
/// </summary>
public sealed class Animator : Component
{
    readonly HashSet<string> _set = [];

    /// <summary>The track for each parameter name, most important first.</summary>
    public List<(string Parameter, AnimationTrack Track)> States { get; init; } = [];

    public void SetBool(string name, bool value)
    {
        if (!(value ? _set.Add(name) : _set.Remove(name)))
            return;
        var wanted = States.Find(state => _set.Contains(state.Parameter)).Track;
        foreach (var (_, track) in States.Where(state => state.Track != wanted))
            track.Stop();
        wanted?.Play();
    }

    public void SetTrigger(string name) => States.Find(state => state.Parameter == name).Track?.Play(loops: 1);
}
