/*
 * Carries a downloaded save text through to a rebuilt game. RestoreReply and Restore turn away
 * what cannot be used, AllDataSetsToDatas tears the running game down and stores the text, and the
 * LoadGame routine loads it, rebuilds and gives purchases back. The three before fields carry what
 * the player owned across the teardown to the end of that routine. Paths that stop before the
 * teardown unlock the screen themselves.
 */
namespace HardTimber;

// Replacing the running game by a downloaded one.
public sealed partial class ServerDataManager
{
    // What the player has taken stays theirs, even when the copy is older.
    private bool beforeVIP;
    private bool beforePass;
    private bool beforePremiumPass;

    private void RestoreReply(ResultLoadData? reply)
    {
        // Download passes null both for a failed request and for a reply that is unreadable or not
        // whole.
        if (reply is null)
        {
            FailRestore();
            Unlock();
            return;
        }

        Log.Info(LogPrefix + "Load Result == Data load success from server");
        if (GameRoot.isPC && !TotalUserDataPC.IsFormOf(reply.items.binary))
        {
            Log.Error(LogPrefix + "Trying to load SQLite data in PC ");
            ToastMessagePopup.Open("toast_data_load_fail_on_pc");
            Unlock();
            return;
        }

        Restore(reply.items.binary);
    }

    private void Restore(string binary)
    {
        // Tested before anything is torn down, so a refused text leaves the running game as it
        // was.
        if (!Root.UserData.CanRestore(binary))
        {
            FailRestore();
            Unlock();
            return;
        }

        bool isStored = AllDataSetsToDatas(binary);
        Root.PluginSystem.ADProp.HideBannerAD();
        if (Root.UISystem.GetUI<PopupOption>() is { Node.IsActive: true } options)
            options.Hide();

        // Success here means that the text was stored. LoadGame may still be running, so a
        // listener must not count on the new data being loaded.
        if (isStored)
            Guard.Run(OnSuccess, false);
        else
            FailRestore();
    }

    private void FailRestore()
    {
        Log.Info(LogPrefix + "Load Result == Failure");
        Guard.Run(OnFailure, false);
    }

    /// <summary>Starts the rebuild. False when the text could not be stored: the old game then comes back.</summary>
    private bool AllDataSetsToDatas(string binary)
    {
        // Read before the teardown and the new text, because KeepVip and KeepPasses later weigh
        // these against the loaded save.
        var shop = Root.ShopSystem;
        (beforeVIP, beforePass, beforePremiumPass) = (shop.VIP, shop.EventPass, shop.EventPassPremium);

        Root.UISystem.GetUI<HUDQuestNotification>()?.Clear();
        Root.TearDownForReload();
        bool isStored = Root.UserData.StringToData(binary);
        // Started even when storing failed: the scene is already torn down, and only this routine
        // builds it up again.
        StartRoutine(LoadGame());
        return isStored;
    }

    private IEnumerator LoadGame()
    {
        var user = Root.UserData;
        yield return Wait.Until(InGameBase.Instance.isEmptyScroll);
        user.Load(false);
        user.Save(SaveDataType.All);
        yield return Wait.Until(() => user.isInit);

        yield return Root.RebuildAfterReload();

        // Purchases go back after the rebuild but before the last save, so that the keys added
        // here are written with it.
        KeepVip();
        KeepPasses();
        user.Save(SaveDataType.UserData);
        Root.EndReload();
    }

    private void KeepVip()
    {
        // Either source is enough: VIP before the restore, or any one VIP key in the loaded save.
        // One key then brings in all the others of OfferKeys.Vip.
        if (!beforeVIP && !OfferKeys.Vip.Any(Root.UserData.BuyInappIds.Contains))
            return;

        Root.ShopSystem.VIP = true;
        foreach (string key in OfferKeys.Vip)
            Keep(key, hadBefore: true);
        if (Root.UserData.ShopData.packageDatas.Find(package => package.PackageIdx == ShopSystem.VipSalePackageIdx)
            is { } sale)
        {
            sale.BuyPackage();
            Root.UISystem.GetUI<HUDLeft>()?.Init();
        }
    }

    private void KeepPasses()
    {
        // Passes count for one season only. If the loaded save belongs to another season than the
        // open one, they are not carried over.
        if (Root.UserData.EventIdx.Value != Root.EventManager.current_opend_event_idx)
            return;

        // The |= can only switch a pass on. A key held before but missing from the copy is added
        // and gives true; a key found only in the copy gives true as well.
        Root.ShopSystem.EventPass |= Keep(OfferKeys.EventPass, beforePass);
        Root.ShopSystem.EventPassPremium |= Keep(OfferKeys.EventPassPremium, beforePremiumPass);
    }

    /// <summary>Puts an offer that the player had back on their list, and tells whether it is on it now.</summary>
    private static bool Keep(string offerKey, bool hadBefore)
    {
        var taken = Root.UserData.BuyInappIds;
        if (hadBefore && !taken.Contains(offerKey))
            taken.Add(offerKey);
        return taken.Contains(offerKey);
    }
}
