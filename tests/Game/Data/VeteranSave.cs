/*
 * Fills a SaveRows by reflection, so a new column gets a value without an edit here, and then
 * overwrites the few columns that must hold real keys, stages or cards. CloudText turns the rows
 * into save text, and Install feeds that text through StringToData and then Load. The tables must
 * be loaded before any of it, and Install needs a running GameRoot.
 */
using System.Reflection;

namespace HardTimber.Tests;

/// <summary>A saved game in which every family has rows and no column holds its default.</summary>
internal static class VeteranSave
{
    /// <summary>
    /// The odd ticks add 0.1234567 of a second, so a round trip that keeps only milliseconds shows
    /// up as a difference.
    /// </summary>
    private static readonly DateTime LongAgo = new DateTime(2029, 3, 4, 5, 6, 7).AddTicks(1234567);

    public static int StakeOutCard => CardOf(isStakeOut: true);

    public static int OrdinaryCard => CardOf(isStakeOut: false);

    public static string CloudText()
    {
        var rows = Rows();
        return SaveJson.Write(TotalUserDataPC.Of(family => family.ToJson(rows)));
    }

    /// <summary>Makes it the running game, the way a restore does.</summary>
    public static void Install()
    {
        var player = GameRoot.Instance.UserData;
        Assert.True(player.StringToData(CloudText()));
        player.Load(false);
    }

    public static SaveRows Rows()
    {
        var rows = new SaveRows();
        // One counter runs through all the families by reference, so numbers differ between
        // columns and rows; the first column filled gets 11.
        int next = 10;
        foreach (object family in typeof(SaveRows).GetFields().Select(field => field.GetValue(rows)!))
        {
            if (family is not IList list)
            {
                Fill(family, ref next);
                continue;
            }
            // Two rows are the least that the overrides of index 0 and 1 below can work with.
            for (int i = 0; i < 2; i++)
                list.Add(Fill(Activator.CreateInstance(list.GetType().GenericTypeArguments[0])!, ref next));
        }

        (rows.userData.language, rows.userData.StageIdx) = ((int)Config.Language.ja, 12);
        (rows.userData.BuyInappIDs, rows.userData.Tutorial) = ($"{OfferKeys.Vip[0]};{OfferKeys.EventPass}", "One;Nine");
        (rows.userData.QuestActiveOrder, rows.userData.GameNotifications) = ("4;-1;6", "NewPackage;BoostCnt");
        (rows.evtUserData.QuestActiveOrder, rows.evtUserData.GameNotifications) = ("1;2;3", "FreeADCardBox");
        (rows.managerData[0].ManagerIdx, rows.managerData[1].ManagerIdx) = (OrdinaryCard, StakeOutCard);
        rows.evtUserData.EventIdx = 1;
        // StageIdx must be set before this, since the rooms are looked up by it.
        var rooms = Tables.GetTable<StageInfo>().GetStageRows(rows.userData.StageIdx);
        (rows.roomData[0].RoomIndex, rows.roomData[1].RoomIndex) = (rooms[0].object_idx, rooms[^1].object_idx);
        return rows;
    }

    private static int CardOf(bool isStakeOut) =>
        Tables.GetTable<Card>().DataList.First(card => card.type == (int)Config.E_CARDTYPE.StakeOut == isStakeOut).idx;

    private static object Fill(object row, ref int next)
    {
        foreach (PropertyInfo column in row.GetType().GetProperties().Where(property => property.CanWrite))
        {
            next++;
            // The current value picks the case, so a string column must start non-null: null would
            // fall through to the int.
            column.SetValue(row, column.GetValue(row) switch
            {
                bool flag => !flag,
                string => $"{next}000000000000000000000000",
                DateTime => LongAgo.AddMinutes(next),
                _ => next,
            });
        }
        return row;
    }
}
