namespace Game;

/// <summary>A running bonus's icon, with a fill that shows how much of it is used up.</summary>
public sealed class BonusView : Component
{
    internal Image _icon = null!;
    internal Image _progress = null!;

    Bonus _bonus = null!;

    public void Init(Bonus bonus) => (_bonus, _icon.Sprite) = (bonus, bonus.Sprite);

    protected override void OnUpdate()
    {
        if (_bonus.TimeLeft > 0)
            _progress.FillAmount = (_bonus.Duration - _bonus.TimeLeft) / _bonus.Duration;
        else
            SceneObject.Destroy();
    }
}
