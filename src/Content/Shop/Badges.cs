namespace Rumblock.Content;

/// <summary>The red dots that lead the player to a newly granted item.</summary>
static class Badges
{
    /// <summary>For a way into the shop.</summary>
    public static NotifyView ForNew(params BreakRewardType[] kinds) => Dot(new OpenShopNotifyCondition { enableIfHasRewardsByTypes = kinds });

    public static NotifyView For(ItemView cell) => Dot(new ShopItemNotifyCondition { itemView = cell });

    static NotifyView Dot(NotifyBaseCondition condition) => Icon(Shapes.Circle(Theme.Red), 26).Named("Badge").Get(out Image dot).Having(condition)
        .Add(new NotifyView { icon = dot, condition = condition });
}
