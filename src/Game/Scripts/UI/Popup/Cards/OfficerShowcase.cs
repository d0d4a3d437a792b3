namespace HardTimber;

/// <summary>Shows on the floor what a room's officers now do together: the view goes there and a balloon counts it up.</summary>
public sealed class OfficerShowcase
{
    private const int NoRoomKept = -1;

    private readonly RoomInfoData room;
    private readonly int mapRoomIdx;
    private readonly Node balloonAnchor;
    private readonly Node toastAnchor;
    private readonly List<(Config.buffInfo Buff, string ToastKey)> lines = [];

    private OfficerShowcase(int roomIdx, int mapRoomIdx, Node balloonAnchor, Node toastAnchor, Action<bool> enableStands)
    {
        room = Tables.GetTable<RoomInfo>().GetData(roomIdx);
        (this.mapRoomIdx, this.balloonAnchor, this.toastAnchor) = (mapRoomIdx, balloonAnchor, toastAnchor);
        EnableStands = enableStands;
    }

    public Action<bool> EnableStands { get; }

    private static GameRoot Root => GameRoot.Instance;

    private static InGameBase Floor => InGameBase.Instance;

    /// <summary>Null when the room is not on the floor or has no officer. Its first officer names the buffs.</summary>
    public static OfficerShowcase? OfRoom(int roomIdx)
    {
        var officers = GameRoot.RoomData(roomIdx)?.Officers().ToList() ?? [];
        if (officers.Count == 0 || Floor.GetPrisonRoomByIdx(roomIdx) is not { } target)
            return null;

        var showcase = new OfficerShowcase(
            roomIdx, roomIdx, target.getNotiTrans(), target.getScrollTrans(), target.JailerEnabled);
        showcase.AddLine(officers.Select(LevelBuff), "str_officer_hire_text_2");
        showcase.AddLine(
            officers.Select(card => Root.BuffManager.GetEquipCardSpecialBuff(roomIdx, card)), "str_officer_hire_text_3");
        return showcase;
    }

    /// <summary>Null when the stage has no roulette or that has no officer.</summary>
    public static OfficerShowcase? OfRoulette(bool namedByLastOfficer = false)
    {
        var record = Root.UserData.EvtRouletteData;
        var buffs = record.Officers().Select(LevelBuff).ToList();
        if (buffs.Count == 0 || Floor.GetRoulette() is not { } target)
            return null;

        if (namedByLastOfficer)
            buffs.Reverse();
        int lastRoom = Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx)[^1].object_idx;
        var showcase = new OfficerShowcase(
            record.RouletteIdx, lastRoom, target.getNotiTrans(), target.getScrollTrans(), target.JailerEnabled);
        showcase.AddLine(buffs, "str_officer_hire_text_2");
        return showcase;
    }

    /// <summary>The whole showcase of a stake-out officer's haul.</summary>
    public static void PlayStakeOut(int cardIdx)
    {
        var cards = Tables.GetTable<Card>();
        Root.StakeOutSystem.RefreshManagers(cardIdx);
        if (Root.StakeOutSystem.GetJailerEffectTrans(cardIdx) is not [var effectAnchor, var scrollAnchor])
            return;

        var haul = cards.UpgradeProduceTD(cardIdx);
        int nextRewardValue = UserDataSystem.StakeOutAmount(haul, CardProgress.Of(cardIdx).Level);
        ClearView(true, NoRoomKept);
        Floor.GotoStakeOutJailer(cards.DataList.FindAll(CardEffect.IsStakeOut).FindIndex(card => card.idx == cardIdx));
        Floor.ShowEffectUpBalloon(effectAnchor, haul.reward_type, haul.reward_idx, nextRewardValue,
            [_ => Floor.ShowSmallToast(Tables.Text("str_desc_buff_4", nextRewardValue), scrollAnchor)],
            () => ClearView(false, NoRoomKept));
    }

    /// <summary>Scrolls to the room, slides the panels away and locks input until the balloon has finished.</summary>
    /// <param name="keptRoom">The room whose own buttons stay in view.</param>
    public void Begin(int keptRoom = NoRoomKept)
    {
        ClearView(true, keptRoom);
        Floor.GotoRoom(mapRoomIdx);
    }

    /// <param name="setAuto">Whether to announce that the room runs by itself.</param>
    public void ShowBalloon(bool setAuto)
    {
        var steps = lines.ConvertAll<Action<Image?>>(line => icon => Explain(line.Buff, line.ToastKey, icon));
        if (setAuto)
            steps.Add(_ => Floor.ShowSmallToast(Tables.Text("str_officer_hire_text_1", Tables.Text(room.name)), toastAnchor));

        string title = setAuto ? Tables.Text("str_automate_short") : "";
        Floor.ShowEffectUpBalloon(balloonAnchor, title, lines.ConvertAll(line => line.Buff), steps, () =>
        {
            ClearView(false, NoRoomKept);
            if (balloonAnchor.IsAlive())
                EnableStands(true);
        });
    }

    private static Config.buffInfo LevelBuff(int cardIdx) => Root.BuffManager.GetCardBuff(cardIdx, -1);

    private static void ClearView(bool isCleared, int keptRoom)
    {
        Floor.ScrollUIHide(isCleared);
        Floor.AllUIHide(!isCleared, keptRoom);
        Root.UISystem.LockScreen(isCleared, false);
    }

    // Percentages multiply: 150 and 120 give 180.
    private void AddLine(IEnumerable<Config.buffInfo> buffs, string toastKey)
    {
        var type = buffs.First().buffType;
        if (type == Config.E_BUFFTYPE.None)
            return;
        var factors = buffs.Where(buff => buff.buffType != Config.E_BUFFTYPE.None).ToList();
        var product = factors.Aggregate(BigInteger.One, (soFar, buff) => soFar * buff.buffValue);
        lines.Add((new(type, int.CreateSaturating(product / BigInteger.Pow(100, factors.Count - 1))), toastKey));
    }

    private void Explain(Config.buffInfo buff, string toastKey, Image? icon)
    {
        // The bus adds no value: there the same buff is room for more money.
        if (room.type == (int)Config.E_ROOMTYPE.E_END_ROOM && buff.buffType == Config.E_BUFFTYPE.Increase_Value)
            icon?.Sprite = Config.Instance.GetDynamicIcon(Config.BusMoneyIconName);
        Floor.ShowSmallToast(Tables.Text(toastKey, CardLook.BuffName(buff.buffType), buff.buffValue / 100f), toastAnchor);
    }
}
