/*
 * Shows what the unsaved choice in curEquipManager would do to the room. SetEquipManagerInfo is
 * the entry point: it redraws the header and seats, then the numbers, the automation state and the
 * set bonuses, and it runs again after each RefreshList. PreviewNumbers computes a before and an
 * after, and DrawNumbers shows the difference. Nothing here writes to the player's data, so it can
 * be called as often as the choice changes.
 */
using System.Globalization;
using static HardTimber.Config;

namespace HardTimber;

// What the room would be with the chosen officers: its numbers, whether it runs by itself, and its set bonuses.
public sealed partial class PopupEquipCard
{
    /// <summary>
    /// Matches the length of the setBuff arrays, which are indexed by slot up to this number.
    /// </summary>
    private const int SetBonusSlots = 2;

    public void SetEquipManagerInfo()
    {
        DrawHeader();
        // All seats are hidden first, since the choice may have become shorter and the loop below
        // touches only seats that have an entry.
        foreach (var tile in equipCard)
            tile.SetActive(false);
        foreach (var (i, card) in curEquipManager.Index())
        {
            // The index still counts an entry of 0 or less, so its seat stays empty and later
            // cards keep their places.
            if (card <= 0)
                continue;
            equipCard[i].SetActive(true);
            equipCard[i].Init(card, mRoomIdx, true);
        }

        // DrawNumbers only ever shows these labels, so a gain from the previous choice would stay
        // on screen without this.
        foreach (var text in (Label[])[earnBonusText, speedBonusText, priceBonusText])
            text.SetActive(false);
        var (before, after) = PreviewNumbers();
        DrawNumbers(before, after);
        setAutoInfo();
        setSetBuffInfo();
    }

    /// <summary>The room's level at its current level, unbuffed.</summary>
    public StageUpgradeAlreadyData GetStageUpgradeData()
    {
        var curves = Tables.GetTable<StageUpgrade>();
        int level = GameRoot.RoomData(mRoomIdx)?.Level ?? 1;
        // The curve depends on the kind of room: end rooms and create rooms have their own, and
        // the others are looked up by their layer in the current stage. Only that last lookup
        // falls back to empty data when it finds nothing.
        return (E_ROOMTYPE)m_roomInfo.type switch
        {
            E_ROOMTYPE.E_END_ROOM => curves.GetTakeOverDataByLevel(level),
            E_ROOMTYPE.E_CREATE_ROOM => curves.GetPrisionDataByLevel(level),
            _ => curves.GetRoomDataByLevel(Tables.GetTable<StageInfo>().GetLayerByObjIdx(GameRoot.CurStageIdx, mRoomIdx), level)
                ?? new(),
        };
    }

    public void setAutoInfo()
    {
        var (level, count) = UserDataSystem.OfficersNeeded(mRoomIdx, RoomRecord?.Level ?? 1);
        // Judges the choice, not the officers stored in the room. If two officers of level 5 are
        // needed, a choice with levels 7, 5 and 3 has two that reach it, and the room is shown as
        // automated.
        int reaching = curEquipManager.Count(card => card > 0 && Level(card) >= level);
        autoDesc_1.Text = autoDesc_2.Text = Tables.Text("str_automate_condition_desc", level, count);
        AutoObj.SetActive(reaching >= count);
        unAutoObj.SetActive(reaching < count);
    }

    public void setSetBuffInfo()
    {
        var roomIcon = CardLook.RoomIcon(mRoomIdx);
        // The roulette has no set bonuses: the cover goes over both slots, which are reset to a
        // dash so that nothing of a previous room shows through.
        setBuffDim.SetActive(IsRoulette);
        if (IsRoulette)
        {
            setBuffDimDesc.Text = Tables.Text("str_roulette_buff");
            for (int slot = 0; slot < SetBonusSlots; slot++)
            {
                setBuffTitle[slot].Text = setBuffDesc[slot].Text = "-";
                setBuffIcon[slot].Sprite = roomIcon;
                setBuffEffect[slot].SetActive(false);
            }
            return;
        }

        var rows = Tables.GetTable<CardSetBuff>().DataList.FindAll(row => row.buff_object == mRoomIdx);
        foreach (var (slot, row) in rows.Take(SetBonusSlots).Index())
        {
            setBuffTitle[slot].Text = Tables.Text("str_set_buff_condition_1", row.set_count);
            setBuffIcon[slot].Sprite = roomIcon;
            setBuffDesc[slot].Text = Tables.Text("str_set_buff_desc", CardLook.BuffName((E_BUFFTYPE)row.buff_type), row.buff_value);

            // The slot is the row's position among this room's rows, and the same number tells the
            // buff manager which bonus to test against the choice.
            bool isActive = Root.BuffManager.GetEquipCardSetBuff(mRoomIdx, curEquipManager, slot).buffType != E_BUFFTYPE.None;
            setBuffEffect[slot].SetActive(isActive);
            // A bonus in force is a gain.
            setBuffTitle[slot].Color = isActive ? Palette.DarkGreen : Config.Instance.GetColor("Default_Gray");
            setBuffDesc[slot].Color = setBuffTitle[slot].Color;
        }
    }

    private void DrawRoomHeader()
    {
        // The arms are tried in order, so the end room and the roulette get their own icons before
        // the event or normal money is considered. The roulette's icon name is completed with the
        // theme of the open event.
        string money = (E_ROOMTYPE)m_roomInfo.type switch
        {
            E_ROOMTYPE.E_END_ROOM => BusMoneyIconName,
            _ when IsRoulette => string.Format(CultureInfo.InvariantCulture, RouletteCoinIconName,
                Tables.GetTable<EventInfo>().GetData(Root.EventManager.current_opend_event_idx).theme),
            _ => GameRoot.isEventMode ? EventOriginMoneyIconName : OriginMoneyIconName,
        };
        moneyIcon.Sprite = Config.Instance.GetDynamicIcon(money);
        upgradePriceIcon.Sprite = Config.Instance.GetDynamicIcon(GameRoot.isEventMode ? "Dynamic_Icon_Event_Money" : Icons.Money);
        titleText.Text = Tables.Text(m_roomInfo.name);
    }

    private void DrawHeader()
    {
        int kind = m_roomInfo.card_type;
        roomTypeIcon.Sprite = roomTypeIcon2.Sprite = CardLook.TypeIcon(kind);
        roomIcon.Sprite = kind == (int)E_CARDTYPE.Roulette
            ? Config.Instance.GetDynamicIcon("Dynamic_Icon_Room_Event_Roulette")
            : CardLook.RoomIcon(mRoomIdx);
        roomTypeText.Text = CardLook.TypeName(kind);
        var color = CardLook.TypeColor(kind);
        roomTypeText.Color = color;
        // Colours the disc behind the icon, which Build makes the icon's direct parent. Another
        // node put between them would take the colour instead.
        roomIcon.Node.Parent?.Get<Image>()?.Color = color;
    }

    private (StageUpgradeAlreadyData Before, StageUpgradeAlreadyData After) PreviewNumbers()
    {
        var buffs = Root.BuffManager;
        StageUpgradeAlreadyData before;
        List<buffInfo> list;
        if (IsRoulette)
        {
            // A roulette level below 1 is read as level 1.
            int level = Math.Max(Player.EvtRouletteData.Level, 1);
            var row = EventRouletteData.RowOf(level);
            before = new() { level = level, nextLevel = level + 1, ProductionSpeed = row.speed, UpgradePrice = row.cost, ObjectValue = row.value };
            list = curEquipManager.ConvertAll(card => buffs.GetEquipCardBuff(mRoomIdx, card));
        }
        else
        {
            // The room's present card buffs are left out of the base, because those of the chosen
            // cards are applied below; a card that stays seated would otherwise count twice.
            before = buffs.GetBuffValueExceptCard(mRoomIdx, GetStageUpgradeData());
            var cards = curEquipManager.FindAll(card => card > 0);
            // Each card brings two buffs, its own and its special one for this room, and the two
            // set bonuses follow. The roulette above takes a single buff per card.
            list = [
                .. curEquipManager.SelectMany(card =>
                    (buffInfo[])[buffs.GetEquipCardBuff(mRoomIdx, card), buffs.GetEquipCardSpecialBuff(mRoomIdx, card)]),
                buffs.GetEquipCardSetBuff(mRoomIdx, cards, 0),
                buffs.GetEquipCardSetBuff(mRoomIdx, cards, 1),
            ];
        }

        var after = new StageUpgradeAlreadyData(before) { nextLevel = before.nextLevel };
        // The percentages are applied one after another to the copy: a value of 1000 with 150 and
        // then 120 becomes 1500 and then 1800. Buffs of other types change nothing here.
        foreach (var (type, percent) in list)
        {
            if (type == E_BUFFTYPE.Increase_Value)
                after.ObjectValue = after.ObjectValue * percent / 100;
            else if (type is E_BUFFTYPE.Decrease_Price or E_BUFFTYPE.Increase_Price)
                after.UpgradePrice = after.UpgradePrice * percent / 100;
            else if (type == E_BUFFTYPE.Decrease_Cooltime)
                after.ProductionSpeed = after.ProductionSpeed * percent / 100;
        }
        // The limit comes after all the buffs: 2.0 seconds at 50 percent would be 1.0, but a
        // min_speed of 1.5 keeps it at 1.5.
        after.ProductionSpeed = MathF.Max(after.ProductionSpeed, m_roomInfo.min_speed);
        return (before, after);
    }

    private void DrawNumbers(StageUpgradeAlreadyData before, StageUpgradeAlreadyData after)
    {
        if (after.ObjectValue != before.ObjectValue)
            Show(earnBonusText, $"(▲{Utility.CalculateMoneyToString(after.ObjectValue - before.ObjectValue)})");
        // Less time is the gain, so the subtraction is turned round to give a positive figure:
        // from 4.0 down to 2.5 seconds shows as 1.5.
        if (after.ProductionSpeed != before.ProductionSpeed)
            Show(speedBonusText, $"(▼{Seconds(before.ProductionSpeed - after.ProductionSpeed)})");
        if (after.UpgradePrice != before.UpgradePrice)
            Show(priceBonusText, $"(▼{Utility.CalculateMoneyToString(before.UpgradePrice - after.UpgradePrice)})");

        // PreviewNumbers has already raised the time to min_speed, so reaching the limit shows
        // here as equality.
        maxSpeedObj.SetActive(after.ProductionSpeed <= m_roomInfo.min_speed);
        earnText.Text = "+" + Utility.CalculateMoneyToString(after.ObjectValue);
        speedText.Text = Seconds(after.ProductionSpeed) + "s";
        priceText.Text = Utility.CalculateMoneyToString(after.UpgradePrice);

        static string Seconds(float value) => value.ToString("F1", CultureInfo.InvariantCulture);

        // More money, less time and a lower price are all gains, and a gain is green.
        static void Show(Label text, string content)
        {
            text.SetActive(true);
            text.Text = content;
            text.Color = Palette.DarkGreen;
        }
    }
}
