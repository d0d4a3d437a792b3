/*
 * Builds the trader's figure and plays its idle animation in a loop. Create sizes the node from
 * the rig and passes the animator and button to the component, and OnCreate then wires the tap and
 * starts the animation.
 */
namespace HardTimber;

/// <summary>The trader, who opens the card exchange when tapped.</summary>
public sealed class CardExchangeCall : Component
{
    private const string AtlasName = "Card_Exchange";

    public required Button btn { get; init; }
    public required SpriteAnimatorComponent anim { get; init; }

    public static CardExchangeCall Create()
    {
        var figure = Kit.Group().Named("CardExchangeCall").Having(new Image());
        // Without a rig the figure gets a size of zero.
        figure.Size = Art.Rig(AtlasName)?.Size ?? default;
        return figure.Add(new CardExchangeCall { anim = figure.Add(new SpriteAnimatorComponent()), btn = figure.Tappable() });
    }

    protected override void OnCreate()
    {
        btn.Clicked += () => GameRoot.Instance.UISystem.OpenUI<PopupCardExchange>();
        anim.InitAtlas(AtlasName);
        anim.InitAnimation(AtlasName, "Idle");
        anim.SetAnimation(AtlasName, "_Idle", _isLoop: true);
        anim.DeleteAtlas();
    }
}
