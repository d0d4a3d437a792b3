namespace HardTimber;

// Going back to the first stage: a reset wipes the run, a rebirth keeps the player's savings and the season.
public sealed partial class UserDataSystem
{
    /// <param name="paidGems">What the caller has just charged. It is given back when the reset cannot be stored.</param>
    public void Reset(int paidGems)
    {
        if (TryStoreNewRun(isRebirth: false))
            Root.StartRoutine(LoadSceneReset());
        else
            Refund(paidGems);
    }

    public void StartRebirth()
    {
        if (!TryStoreNewRun(isRebirth: true))
            return;
        Analytics.Milestone("m_reborn", ("count", Rebirth));
        Root.StartRoutine(LoadSceneRebirth());
    }

    /// <summary>Stores the new run before anything is torn down, so that after a failure the old one simply goes on.</summary>
    internal bool TryStoreNewRun(bool isRebirth)
    {
        if (!isInit)
            return false;

        if (isLoad)
        {
            CreditPendingRewards();
            var rows = isRebirth ? RowsAfterRebirth() : RowsAfterReset();
            if (TryReplaceStored(rows))
            {
                (Rebirth, ResetCnt) = (rows.userData.Rebirth, rows.userData.ResetCnt);
                return true;
            }
        }
        ShowStoreProblem("str_save_restart_failed_desc");
        return false;
    }

    private void Refund(int gems)
    {
        try
        {
            ConsumCash(-gems);
        }
        catch (Exception error) when (ISaveStore.IsStoreError(error))
        {
            // The player has just been told. The gems are back in memory and go out with the next save that works.
            Log.Error(error.Message);
        }
    }

    private UserData NewUserRow()
    {
        var row = new UserData { Cash = Cash.Value };
        SyncLifelong(row);
        return row;
    }

    private SaveRows RowsAfterReset()
    {
        var user = NewUserRow();
        user.ResetCnt = Tally.Add(user.ResetCnt, 1);
        return new SaveRows { userData = user, optionData = OptionData };
    }

    private SaveRows RowsAfterRebirth()
    {
        var user = NewUserRow();
        SyncRebirthProof(user);
        user.Hotdog = Rows.userData.Hotdog;
        user.MiniCoin = MiniCoin.Value;
        user.PiggyCash = PiggyCash.Value;
        user.Rebirth++;

        SyncSaveBefore();
        SyncEventSaveBefore();
        return Rows with
        {
            userData = user,
            bookData = [],
            roomData = [],
            questData = [],
            managerData = [.. ManagerData.Where(card => IsStakeOutCard(card.ManagerIdx))],
            packageData = [],
            exchangeData = [],
            randomCardData = new RandomCardData(),
            freefishData = new FreeFishData(),
        };
    }

    private IEnumerator LoadSceneReset() => LoadNewRun(isRebirth: false);

    private IEnumerator LoadSceneRebirth() => LoadNewRun(isRebirth: true);

    private IEnumerator LoadNewRun(bool isRebirth)
    {
        Root.UISystem.UnLoadUIAll();
        Root.UISystem.LockScreen(true, true);
        Root.TearDownForReload();
        StageData = EvtStageData = null;
        yield return Wait.EndOfFrame;
        yield return Wait.Until(InGameBase.Instance.isEmptyScroll);

        Load(false);
        if (!isRebirth)
            Root.UISystem.GetUI<HUDBottom>(onLoadWait: ShowBannerInPlaceOf);
        yield return Root.RebuildAfterReload();

        Root.ShopSystem.VIP = OfferKeys.Vip.Any(BuyInappIds.Contains);
        if (isRebirth && Root.UISystem.GetUI<LoadingPage>() is { } curtain)
            ShowEndPageAfter(curtain);
        Root.EndReload();
        Save(SaveDataType.All);
    }

    private static void ShowEndPageAfter(LoadingPage curtain) => curtain.OnEnd = () =>
    {
        Root.UISystem.OpenUI<PageEnd>();
        curtain.OnEnd = null;
    };

    /// <summary>The first stage has no use for the bottom menu yet.</summary>
    private static void ShowBannerInPlaceOf(HUDBottom menu)
    {
        Root.PluginSystem.ADProp.ShowBannerAD(BannerPosition.BottomCenter);
        menu.SetActive(false);
    }
}
