namespace Game;

/// <summary>A point to head for, with a marker that can be hidden.</summary>
public sealed class GoalFollowing : Component
{
    internal Transform _transform = null!;
    internal SceneObject _gameObject = null!;

    public new Transform Transform => _transform;

    public void SetActive(bool value) => _gameObject.SetActive(value);
}
