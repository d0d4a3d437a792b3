namespace HardTimber;

/// <summary>What one tab of the shop shows. It is drawn again each time its tab is chosen.</summary>
public class IShopContents : Component
{
    public virtual void Init()
    {
    }
}

/// <summary>The chests, and the officers on offer for hotdogs.</summary>
public sealed class ShopContentsChest : IShopContents
{
    public ShopComponentRandomCard? randomCard { get; init; }

    protected override void OnEnable() => randomCard?.Init();
}

/// <summary>The VIP offer, which draws itself each time it shows.</summary>
public sealed class ShopContentsVip : IShopContents
{
    public required ShopComponentVip vip { get; init; }
}
