using System.Globalization;

namespace HardTimber;

/// <summary>Operations that the floor, the HUD and the popups share: flying rewards, quest texts and pointing at rooms.</summary>
public static partial class UtilityVelnor
{
    private const int FirstRoomIdx = 30001;
    private const int LargestPlainNumber = 10000;
    private const float ArrowScale = 2;
    private const float ArrowSeconds = 3;

    private static GameRoot Root => GameRoot.Instance;

    /// <summary>Flies a reward from a world point, through the middle of the screen, to its place on the HUD.</summary>
    /// <param name="OnEnd">Without it the goods are credited here, at once. With it, crediting them is up to the caller.</param>
    /// <param name="hoverAt">Where it hovers before it flies, when not in the middle of the screen.</param>
    public static void PlayGoodsEffect(Vector2 startPos, int rewardType, int rewardIdx, BigInteger value,
        Action? OnEnd = null, float delay = 0, string viewText = "", Vector2? hoverAt = null)
    {
        var end = Root.GetRewardEndPos(rewardType, rewardIdx);
        if (OnEnd is null)
            Root.UserData.SetReward(rewardType, rewardIdx, value, refreshHUD: false);

        bool isMoney = rewardType == (int)Config.RewardType.Currency
            && rewardIdx is Config.MONEY_ITEM_IDX or Config.EVENT_MONEY_ITEM_IDX;
        string amount = isMoney ? Utility.CalculateMoneyToString(value) : Digits(value);
        GoodsGetEffect(startPos, hoverAt ?? Screen.Bounds.Center, end, rewardType, rewardIdx, amount, Arrive, delay, viewText);

        void Arrive()
        {
            OnEnd?.Invoke();
            Root.UserData.RefreshUICurrency();
        }
    }

    /// <summary>The flight alone: it credits nothing. A box locks the screen until it has landed.</summary>
    public static void GoodsGetEffect(Vector2 worldStartPos, Vector2 worldMiddlePos, Vector2 worldEndPos, int goodsType,
        int goodsIdx, string goodsCnt, Action? OnEnd, float delay = 0, string viewText = "")
    {
        bool isBox = goodsType == (int)Config.RewardType.Gacha;
        if (isBox)
            Root.UISystem.LockScreen(true, false);

        Templates.Load(goodsType == (int)Config.RewardType.Card ? GoodsEffect.CardAddress : GoodsEffect.Address, template =>
        {
            // The callback may be what pays the player, so it runs even when there is nothing to fly.
            if (template?.Create(Root.UISystem.UIRootT).Get<GoodsEffect>() is { } effect)
                effect.Set(worldStartPos, worldMiddlePos, worldEndPos, goodsType, goodsIdx, goodsCnt, End, delay, viewText);
            else
                End();
        });

        void End()
        {
            if (isBox)
                Root.UISystem.LockScreen(false, false);
            OnEnd?.Invoke();
        }
    }

    /// <summary>Fills a quest's text with the name or number of its object and with its target.</summary>
    public static string GetChangePromiseString(string input, int quest_object_idx, BigInteger quest_object_value)
    {
        const string namePlaceholder = "{quest_object_idx}";
        if (input.Contains(namePlaceholder))
            input = input.Replace(namePlaceholder, ObjectName(quest_object_idx));
        return KoreanParticles.Attach(input
            .Replace("{quest_object_idx_origin}", Digits(quest_object_idx))
            .Replace("{quest_value}", quest_object_value > LargestPlainNumber
                ? Utility.CalculateMoneyToString(quest_object_value)
                : Digits(quest_object_value)));
    }

    /// <summary>Moves the map to a room and points an arrow at it for a moment.</summary>
    public static void FoucusRoomByIdx(int roomIdx)
    {
        var stage = InGameBase.Instance;
        Node? target;
        if (Tables.GetTable<RoomInfo>().GetData(roomIdx).type == Config.ROULETTE_TYPE)
        {
            stage.GotoRoulette();
            target = stage.GetRoulette()?.GetSlot();
        }
        else
        {
            stage.GotoRoom(roomIdx);
            target = stage.GetPrisonRoomByIdx(roomIdx);
        }

        if (target is not null)
            Templates.LoadUnder(ArrowAddress, target, arrow => arrow.Scaled(ArrowScale).Destroy(ArrowSeconds));
    }

    /// <summary>Whether cards of that type carry a rebirth bonus now.</summary>
    public static bool IsRebirthManagerType(int type) => GameRoot.IsRebirth && (Config.E_CARDTYPE)type
        is Config.E_CARDTYPE.Manager or Config.E_CARDTYPE.Mental or Config.E_CARDTYPE.Physica
        or Config.E_CARDTYPE.Lake or Config.E_CARDTYPE.Forest;

    public static void ChangeAni(RigPlayer skeleton, string aniName, bool loop) => skeleton.Play(aniName, loop);

    private static string Digits(BigInteger value) => value.ToString(CultureInfo.InvariantCulture);

    private static string ObjectName(int idx)
    {
        string key = idx >= FirstRoomIdx
            ? Tables.GetTable<RoomInfo>().GetData(idx).name
            : Tables.GetTable<Currency>().GetData(idx).name;
        return string.IsNullOrEmpty(key) ? "" : Tables.Text(key);
    }
}
