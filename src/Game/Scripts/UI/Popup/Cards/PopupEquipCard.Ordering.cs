/*
 * Decides the order of the owned row, the picks of auto-equip, and the behaviour of the sort list.
 * CompareOwned is the comparison RefreshList sorts with, and it reads curSorting, which SetSorting
 * must set beforehand. AutoEquipChoice ranks by rules of its own and ignores the player's sorting.
 * The toggles report back to SetSorting, which ends by folding the list through ShowToggle.
 */
using static HardTimber.Config;

namespace HardTimber;

// How the owned row is sorted, and which cards the auto-equip button picks.
public sealed partial class PopupEquipCard
{
    private const float SortListSeconds = 0.2f;

    /// <summary>The cards that auto-equip would seat, best first.</summary>
    public List<int> AutoEquipChoice()
    {
        // A room without a record is judged as level 1. The number of officers needed plays no
        // part in the choice.
        var (level, _) = UserDataSystem.OfficersNeeded(mRoomIdx, RoomRecord?.Level ?? 1);
        bool takesAll = m_roomInfo.card_type == (int)E_CARDTYPE.Roulette;

        // A card above the required level stays in reserve, unless this is its own room.
        return suitableItems.Select(tile => Cards.GetData(tile.Idx))
            .Where(card => card.type == m_roomInfo.card_type)
            .Where(card => takesAll || IsAtHome(card) || Level(card.idx) <= level)
            .OrderByDescending(IsAtHome)
            .ThenByDescending(card => Level(card.idx))
            .ThenByDescending(card => Cards.getEquipRoom(card.idx) == CardExtension.NoRoom)
            .ThenByDescending(card => card.grade)
            .ThenBy(card => card.idx)
            .Select(card => card.idx)
            .ToList();
    }

    private static int Level(int cardIdx) => Player.GetManagerData(cardIdx)?.ManagerLv ?? 0;

    private bool IsAtHome(CardData card) => card.buff_object == mRoomIdx;

    private int CompareOwned(ItemEquipCard tileA, ItemEquipCard tileB)
    {
        var (a, b) = (Cards.GetData(tileA.Idx), Cards.GetData(tileB.Idx));
        int kind = m_roomInfo.card_type;
        // Cards that do not match the room's type go behind those that do, whatever the sorting;
        // two that both differ are ordered by idx.
        if (a.type != kind || b.type != kind)
            return a.type == kind ? -1 : b.type == kind ? 1 : a.idx.CompareTo(b.idx);

        int order = curSorting switch
        {
            E_SORTING.E_Grade_Des => b.grade.CompareTo(a.grade),
            E_SORTING.E_Grade_Asc => a.grade.CompareTo(b.grade),
            E_SORTING.E_Level_Des => Level(b.idx).CompareTo(Level(a.idx)),
            E_SORTING.E_Level_Asc => Level(a.idx).CompareTo(Level(b.idx)),
            E_SORTING.E_Skill_Des => CompareBuff(a.idx, b.idx, true),
            E_SORTING.E_Skill_Asc => CompareBuff(a.idx, b.idx, false),
            _ => 0,
        };
        bool isSkill = curSorting is E_SORTING.E_Skill_Des or E_SORTING.E_Skill_Asc;
        return order != 0 || isSkill ? order : a.idx.CompareTo(b.idx);
    }

    // Value gained per price paid; cool-time buffs count for nothing here.
    private float SkillRatio(int cardIdx)
    {
        var buffs = Root.BuffManager;
        buffInfo[] both = [buffs.GetCardBuff(cardIdx, -1), buffs.GetEquipCardSpecialBuff(mRoomIdx, cardIdx)];
        // Buff values are percentages and multiply: a value buff of 150 with a price buff of 50
        // gives 1.5 / 0.5 = 3, and a card with neither kind scores 1.
        float value = both.Aggregate(1f, (soFar, buff) => soFar * FactorOf(buff, E_BUFFTYPE.Increase_Value));
        float price = both.Aggregate(1f, (soFar, buff) => soFar * FactorOf(buff, E_BUFFTYPE.Decrease_Price));
        return value / price;

        static float FactorOf(buffInfo buff, E_BUFFTYPE type) => buff.buffType == type ? buff.buffValue / 100f : 1;
    }

    private void CreateSortToggles()
    {
        for (int i = 0; i < (int)E_SORTING.Max; i++)
        {
            // The handler needs its own copy: a for loop has one shared i, so each toggle would
            // otherwise report the final count as its mode.
            int mode = i;
            var toggle = NewSortToggle().Named($"Sort{mode}").Under(sortingList.Node);
            Part(toggle, "Label").Get<Label>()!.Text = SortName(mode);
            Part(toggle, "Arrow_Down").SetActive(mode % 2 == 1);
            Part(toggle, "Arrow_Up").SetActive(mode % 2 == 0);
            toggle.Changed += isOn => SetSorting(mode, isOn);
            toggles.Add(toggle);
        }
    }

    /// <summary>
    /// First throws when no node has the name, so the names given in NewSortToggle must stay in
    /// step with those asked for here.
    /// </summary>
    private static Node Part(Toggle toggle, string name) => toggle.Node.Descendants().First(node => node.Name == name);

    private void ShowToggle(bool isShown)
    {
        var list = sortingList.Node;
        if (!isShown && !list.ActiveSelf)
            return;

        Tweens.Kill(list);
        sortingDropdown.Enabled = false;
        sortingArrow[0].Node.Scale = new(1, isShown ? -1 : 1);
        list.SetActive(true);
        // Opening grows the list from height 0 to 1 and closing does the reverse. The node stays
        // active until the tween ends, or closing could not be seen.
        list.Scale = new(1, isShown ? 0 : 1);
        list.ScaleTo(new Vector2(1, isShown ? 1 : 0), SortListSeconds).SetTarget(list).OnComplete(() =>
        {
            sortingDropdown.Enabled = true;
            list.SetActive(isShown);
        });
    }
}
