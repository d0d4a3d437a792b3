/*
 * Spends currency and copies on the card in mInfo, then redraws the popup from the new data.
 * UpgradeCard checks the cost and LevelUp pays it, opens the result popup and gives it ShowOnFloor
 * as close callback. ShowOnFloor chooses the stake-out, roulette or room showcase, and the card
 * popups are closed before it plays. SetData must have run first, as it sets mInfo and, through
 * DrawInfo, mData.
 */
namespace HardTimber;

// What the buttons do: levelling up, hiring, and showing a level-up on the floor.
public sealed partial class PopupCardUpgrade
{
    private static UISystem UI => Root.UISystem;

    private static TolvAnalyticsProp Analytics => Root.PluginSystem.AnalyticsProp;

    private bool IsRouletteCard => mInfo.type == (int)Config.E_CARDTYPE.Roulette;

    public void UpgradeCard()
    {
        if (mData is null || IsAtTop)
            return;

        // The cost is looked up by the present level, the same row that DrawActions prices the
        // button from.
        var need = Cards.GetUpgradeData(mInfo.idx, Level);
        // Copies and hotdogs must both suffice. If either is short nothing is spent, and the popup
        // is redrawn when PopupCharge closes.
        if (mData.ManagerCount < need.needCard || Player.Hotdog.Value < need.needCurrency)
            UI.OpenUI<PopupCharge>(popup => popup.SetData(mInfo.idx), RedrawIfOpen);
        else
            LevelUp(mData, need.needCurrency);
    }

    public void ClickHire()
    {
        if (Player.Cash.Value < mInfo.gem_price)
        {
            PopupInsufficient.Open(Config.CASH_ITEM_IDX);
            return;
        }

        using (Player.SaveTogether())
        {
            Player.ConsumCash(mInfo.gem_price);
            Player.SetReward((int)Config.RewardType.Card, mInfo.idx, 1, refreshHUD: false);
        }

        Analytics.StageMetric("m_spend_gem", ("quantity", $"{mInfo.gem_price}"), ("ref", "hire"));
        // Reads mData again, which was null before the hire, so the hire button gives way to the
        // level-up button.
        DrawInfo();
        UI.OpenUI<PopupNewCard>(popup => popup.Show(mInfo.idx));
    }

    public void ClickGet()
    {
        // Gives no card: it closes the popup and leaves a message.
        Hide();
        ToastMessagePopup.Open("str_card_toast");
    }

    public void OnClickRebirthInfo() => UI.OpenUI<PopupRebirthInfo>(popup => popup.SetData(mInfo.type));

    public void PlayLevelUpAni(bool setAuto) => Play(OfficerShowcase.OfRoom(Cards.getEquipRoom(mInfo.idx)), setAuto);

    public void PlayRouletteLevelUpAni(bool setAuto) => Play(OfficerShowcase.OfRoulette(namedByLastOfficer: true), setAuto);

    public void PlayStakeOutLevelUpAni()
    {
        HideCardPopups();
        OfficerShowcase.PlayStakeOut(mInfo.idx);
    }

    private void LevelUp(ManagerData card, int price)
    {
        // A result of 0 or less is treated as no room, so the room checks and the floor updates
        // below are skipped.
        int room = Cards.getEquipRoom(mInfo.idx);
        // Taken before the level-up so that the change can be seen: false before and true after
        // makes ShowOnFloor pass true for a room, while true on both sides passes false. The
        // roulette is given the later value alone.
        bool beforeAuto = room > 0 && Player.isRoomAuto(room);
        using (Player.SaveTogether())
        {
            Player.ConsumHotDog(price);
            card.ManagerLevelUp();
        }

        bool afterAuto = room > 0 && Player.isRoomAuto(room);
        UI.OpenUI<PopupLevelUpCard>(popup => popup.Show(mInfo.idx), () => ShowOnFloor(room, beforeAuto, afterAuto));
        DrawInfo();
        // Sent after ManagerLevelUp, so lv is the level just reached and not the one paid from.
        Analytics.StageMetric("m_upgrade_card", ("grade", $"{mInfo.grade}"), ("idx", $"{mInfo.idx}"), ("lv", $"{Level}"));
        Analytics.StageMetric("m_spend_hotdog", ("quantity", price), ("ref", "upgrade_card"));

        // Equips the officer again on the floor after the level-up; the null checks skip this when
        // the roulette or room is not there.
        if (room > 0 && IsRouletteCard)
            InGameBase.Instance.GetRoulette()?.EquipJailer();
        else if (room > 0)
            InGameBase.Instance.GetPrisonRoomByIdx(room)?.equipManager();
    }

    private void ShowOnFloor(int room, bool beforeAuto, bool afterAuto)
    {
        // Tested first, because a stake-out is shown without needing a room. Any other card
        // without a room plays nothing.
        if (IsStakeOut)
            PlayStakeOutLevelUpAni();
        else if (room > 0 && IsRouletteCard)
            PlayRouletteLevelUpAni(afterAuto);
        else if (room > 0)
            PlayLevelUpAni(afterAuto && !beforeAuto);
    }

    private void Play(OfficerShowcase? showcase, bool setAuto)
    {
        // With nothing to show, the card popups stay open.
        if (showcase is null)
            return;
        HideCardPopups();
        showcase.Begin();
        showcase.EnableStands(false);
        showcase.ShowBalloon(setAuto);
    }

    // Through the screen system, because this copy may have been closed from under the result.
    private static void HideCardPopups()
    {
        UI.CloseUI<PopupCardUpgrade>();
        UI.CloseUI<PopupCardInventory>();
        UI.CloseUI<PopupEquipCard>();
    }

    private void RedrawIfOpen()
    {
        // The callback may come when this popup is closed or closing. Redrawing then would
        // subscribe to the stake-out timer again after Hide had cleared it.
        if (Node.IsActive && !IsHiding)
            DrawInfo();
    }
}
