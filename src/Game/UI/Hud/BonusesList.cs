namespace Game;

/// <summary>The row of the player's running bonuses.</summary>
public sealed class BonusesList : Component
{
    internal Template<BonusView> _bonusPrefab = null!;

    BonusController _bonusController = null!;

    protected override void OnEnable()
    {
        foreach (var child in Transform.Children)
            child.SceneObject.Destroy();
        _bonusController = Controllers.Player.BonusController;
        _bonusController.OnSetBonus += OnSetBonus;
        // The speed that follows a continue starts just before the row is back.
        foreach (var bonus in _bonusController.Bonuses)
            OnSetBonus(bonus, started: true);
    }

    protected override void OnDisable()
    {
        _bonusController.OnSetBonus -= OnSetBonus;
        _bonusController = null!;
    }

    // A view removes itself when its bonus ends.
    void OnSetBonus(Bonus bonus, bool started)
    {
        if (started)
            _bonusPrefab.Instantiate(Transform).Init(bonus);
    }
}
