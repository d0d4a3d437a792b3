/*
 * Gives sprite names to pass to Kit.Icon, which looks the sprite up through Art.Sprite and also
 * names the new node after it.
 */
namespace HardTimber;

/// <summary>The names of the icons that most screens use.</summary>
public static class Icons
{
    public const string Money = "Dynamic_Icon_Money";
    public const string Hotdog = "Dynamic_Icon_Hotdog";
    /// <summary>
    /// The sprite's name says cash, but AdButton shows it beside a price in gems.
    /// </summary>
    public const string Gem = "Dynamic_Icon_Cash";
    public const string Heart = "Dynamic_Icon_HeartCoin";
    public const string MiniCoin = "Dynamic_Icon_MiniCoin";
    public const string Clock = "Dynamic_Icon_Clock";
    /// <summary>
    /// AdButton uses this off PC only; on PC it takes Gem.
    /// </summary>
    public const string Ad = "Icon_Ad";
    public const string Vip = "Icon_Vip";
    public const string Check = "Icon_Check";
    public const string Lock = "Icon_Lock";
    public const string Info = "Icon_Info";
    public const string Next = "Icon_Next";
}
