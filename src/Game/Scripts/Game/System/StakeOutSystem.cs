namespace HardTimber;

/// <summary>Puts the stake-out officers in the normal stage's yard and keeps their timers.</summary>
public sealed class StakeOutSystem
{
    private const int Everyone = -1;
    private const float SecondsBeforeArrivals = 0.2f;
    private const float SecondsPerArrival = 1.5f;

    private readonly List<StakeOutJailer> JailerObjs = [];
    private List<CardData> StackOutJailersTd = [];
    private bool isInit;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    private IEnumerable<StakeOutJailer> OnFloor => JailerObjs.Where(officer => officer.IsAlive());

    public void Init()
    {
        if (GameRoot.isEventMode)
            return;
        isInit = false;
        StackOutJailersTd = Tables.GetTable<Card>().DataList.FindAll(card => card.type == (int)Config.E_CARDTYPE.StakeOut);
        Templates.Load("InGame/StakeOutJailer", PlaceOfficers);
    }

    /// <summary>The floor is about to be torn down.</summary>
    public void SetReloadReady() => isInit = false;

    public void Update()
    {
        if (!isInit || GameRoot.isEventMode)
            return;
        foreach (var card in StackOutJailersTd)
        {
            if (Player.GetManagerData(card.idx) is { } owned)
                owned.RemainTimeProperty.Value = TimeSystem.SecondsSince(owned.earnItemTime);
        }
    }

    /// <summary>Redraws the officer of a card, or all of them for -1.</summary>
    public void RefreshManagers(int idx)
    {
        foreach (var officer in OnFloor.Where(officer => idx == Everyone || officer.jailerIdx == idx))
            officer.SetData();
    }

    public void SetDirection(int dir)
    {
        foreach (var officer in OnFloor)
            officer.SetDir(dir);
    }

    /// <summary>Takes the player to the yard to see the officers of these cards arrive.</summary>
    public void ShowStackOutJailerAni(List<int> jailers) => GameRoot.Instance.StartRoutine(ShowArrivals(jailers));

    /// <summary>Where a card's officer shows effects and toasts, in that order; empty when it is not on the floor.</summary>
    public List<Node> GetJailerEffectTrans(int jaler) =>
        OfficerOf(jaler) is { } officer ? [officer.EffectTrans, officer.ScrollTrans] : [];

    /// <summary>The first officer that the player owns.</summary>
    public Node? GetOwnManager() => OnFloor.FirstOrDefault(officer => Player.GetManagerData(officer.jailerIdx) is not null)?.Node;

    private StakeOutJailer? OfficerOf(int card) => OnFloor.FirstOrDefault(officer => officer.jailerIdx == card);

    private void PlaceOfficers(Template? template)
    {
        if (template is null || GameRoot.isEventMode || InGameBase.Instance.GetStakeOutTrans() is not { } posts)
            return;
        JailerObjs.Clear();
        foreach (var (card, post) in StackOutJailersTd.Zip(posts))
        {
            post.DestroyChildren();
            JailerObjs.Add(template.Create<StakeOutJailer>(post));
            JailerObjs[^1].Set(card.idx);
        }
        isInit = true;
        UserDataSystem.CheckRedDots(GameNotificationSystem.NotificationCategory.StakeoutCardLevelupPossible);
    }

    private IEnumerator ShowArrivals(List<int> cards)
    {
        yield return Wait.Seconds(SecondsBeforeArrivals);
        InGameBase.Instance.GotoStakeOutJailer(0);
        InGameBase.Instance.HoldTheStage(true);
        foreach (var (order, card) in cards.Index())
            OfficerOf(card)?.PlayAni(order);
        yield return Wait.Seconds(cards.Count * SecondsPerArrival);
        InGameBase.Instance.HoldTheStage(false);
    }
}
