namespace HardTimber;

/// <summary>Goods that fly to their place on the HUD.</summary>
public static partial class UtilityVelnor
{
    // TODO: fly the icon, and call back when it lands.
    public static void GoodsGetEffect(Vector2 worldStartPos, Vector2 worldMiddlePos, Vector2 worldEndPos, int goodsType,
        int goodsIdx, string goodsCnt, Action? OnEnd, float delay = 0, string viewText = "") => OnEnd?.Invoke();

    public static void PlayGoodsEffect(Vector2 startPos, int rewardType, int rewardIdx, BigInteger value, Action? OnEnd = null,
        float delay = 0, string viewText = "")
    {
        // TODO: fly the icon.
        if (OnEnd is null)
            GameRoot.Instance.UserData.SetReward(rewardType, rewardIdx, value);
        OnEnd?.Invoke();
    }

    public static bool IsRebirthManagerType(int type) => false; // TODO: the types with a rebirth bonus.
}
