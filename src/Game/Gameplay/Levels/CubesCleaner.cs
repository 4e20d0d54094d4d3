/*
 * At each check the first children by index shrink a step, or go back to the pool once tiny or
 * inactive, in a number that grows with the crowd.
 */
namespace Game;

/// <summary>Shrinks and recycles the oldest of its children while it has too many.</summary>
public sealed class CubesCleaner : Component
{
    internal float _checkPeriod = 1, _minScale = 0.05f, _scaleStep = 1;
    internal int _minCount = 100;
    internal float _clearPerFrameMin = 1;

    float _time;

    protected override void OnUpdate()
    {
        if ((_time += Time.Delta) < _checkPeriod)
            return;
        _time -= _checkPeriod;
        // Whole division: 99 children give 0, 250 give 2.
        int due = (int)(Transform.ChildCount / _minCount * _clearPerFrameMin);
        for (int i = 0; i < due && i < Transform.ChildCount; i++)
        {
            var cube = Transform.GetChild(i);
            if (cube.LocalScale.X < _minScale || !cube.SceneObject.ActiveSelf)
                JorbPool.ReturnObject(cube.SceneObject);
            else
                cube.LocalScale *= MathF.Max(1 - _scaleStep * _checkPeriod, 0.9f);
        }
    }
}
