namespace Game;

/// <summary>Presents a newly granted skin or trail, and offers to wear it at once.</summary>
public sealed class SkinRewardPopup : AnimatedWindowBase
{
    internal Label title = null!, itemName = null!;
    internal Image icon = null!;
    internal BlobButton continueBtn = null!, equipBtn = null!;

    public void Show(Reward reward)
    {
        (icon.Sprite, title.Text, itemName.Text) = (reward.Icon, $"New {reward.Type}", reward.GetItem?.ItemName ?? "");
        connections += continueBtn.Subscribe(Close);
        connections += equipBtn.Subscribe(() => Equip(reward));
    }

    void Equip(Reward reward)
    {
        Reward.SetOf(reward.Type)?.SelectItem(reward.itemId);
        // A late daily reward can open over a run, whose block must not start again.
        if (Controllers.Level is { MenuLevel: true })
            Controllers.Game.RespawnPlayer(-1, -1);
        Close();
    }
}
