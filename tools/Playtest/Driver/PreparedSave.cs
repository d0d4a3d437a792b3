namespace HardTimber.Playtest;

/// <summary>What the player has on one stage, normal or event. It is put there through the game's own operations.</summary>
public record PreparedStage
{
    public const int AllRooms = int.MaxValue;

    /// <summary>How many work rooms have been bought, from the top.</summary>
    public int OpenRooms { get; init; }

    /// <summary>The level of every open room.</summary>
    public int Level { get; init; } = 1;

    /// <summary>The work places of every open work room.</summary>
    public int Slots { get; init; } = 1;

    /// <summary>Whether every open room has the officers that make it run by itself.</summary>
    public bool Automated { get; init; }

    public BigInteger Money { get; init; }
    public int Hotdogs { get; init; }

    /// <summary>Owned cards, with the copies gathered beyond the first.</summary>
    public (int Idx, int Level, int Copies)[] Cards { get; init; } = [];

    public (int Idx, int Count)[] Items { get; init; } = [];

    /// <summary>Anything else, done last and saved with the rest.</summary>
    public Action<UserDataSystem>? Also { get; init; }

    internal virtual void Write(Driver game)
    {
        var player = game.Player;
        using var batch = player.SaveTogether();
        foreach (var (idx, level, copies) in Cards)
            GiveCard(player, idx, level, copies);
        foreach (var (idx, count) in Items)
            player.SetReward((int)Config.RewardType.Item, idx, count);

        int bought = 0;
        foreach (var row in Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx))
        {
            if (row.layer_cost < 0 || bought++ < OpenRooms)
                Furnish(player, row);
        }
        (player.Money.Value, player.Hotdog.Value) = (Money, Hotdogs);
        Also?.Invoke(player);
        player.Save(SaveDataType.All.ForRunningStage());
    }

    private static void GiveCard(UserDataSystem player, int idx, int level, int copies)
    {
        player.SetReward((int)Config.RewardType.Card, idx, player.GetManagerData(idx) == null ? copies + 1 : copies);
        var card = player.GetManagerData(idx)!;
        card.ManagerLvProperty.Value = Math.Max(card.ManagerLv, level);
    }

    private static void Automate(UserDataSystem player, StageInfoData row)
    {
        var (count, level) = (row.card_count, row.card_level);
        if (GameRoot.isEventMode)
        {
            int roomLevel = GameRoot.RoomData(row.object_idx)!.Level;
            var band = Tables.GetTable<EventRoomAuto>().DataList.Last(band => band.level <= roomLevel);
            (count, level) = (band.card_count, band.card_level);
        }

        var cards = Tables.GetTable<Card>();
        int cardType = Tables.GetTable<RoomInfo>().GetData(row.object_idx).card_type;
        var free = cards.DataList.Where(card => card.type == cardType && cards.getEquipRoom(card.idx) == CardExtension.NoRoom);
        foreach (var card in free.OrderByDescending(card => card.buff_object == row.object_idx).Take(count))
        {
            GiveCard(player, card.idx, level, copies: 0);
            player.EquipManager(row.object_idx, card.idx);
        }
    }

    private void Furnish(UserDataSystem player, StageInfoData row)
    {
        var room = GameRoot.RoomData(row.object_idx)!;
        room.SetOpend(true);
        room.LevelProperty.Value = Level;
        if (row.layer_cost >= 0)
            room.SlotCountProperty.Value = Slots;
        if (Automated)
            Automate(player, row);
    }
}

/// <summary>A save to begin a journey or a picture from.</summary>
public sealed record PreparedSave(int Stage = 1) : PreparedStage
{
    public int Gems { get; init; }

    /// <summary>The tutorials that the player has not seen yet. All others count as seen.</summary>
    public string[] Unseen { get; init; } = [];

    /// <summary>Begins on the stage of the open season, prepared like this.</summary>
    public PreparedStage? Event { get; init; }

    internal override void Write(Driver game)
    {
        var player = game.Player;
        player.Tutorial.AddRange(TutorialKeys.All.Except(Unseen).Except(player.Tutorial).ToList());
        if (Stage != player.StageIdx.Value)
        {
            game.Floor.GoToStage(Stage);
            game.WaitUntil(() => game.Floor.loadResourceComplete);
        }
        player.Cash.Value = Gems;
        base.Write(game);
    }
}
