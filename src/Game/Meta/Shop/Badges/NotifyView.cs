namespace UI;

/// <summary>A badge that lights while its condition holds.</summary>
public sealed class NotifyView : Component
{
    internal Image icon = null!;
    internal NotifyBaseCondition condition = null!;

    protected override void OnEnable() => condition.OnValueChanged(lit => icon.Enabled = lit);
}
