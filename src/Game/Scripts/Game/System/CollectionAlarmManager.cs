/*
 * Splits the work between judging and showing. CheckAlarm looks through the book, at each stage
 * change or when called, and records the verdict in isShow; Update then matches the button to it,
 * depending on whether the last room is in view. The button is loaded at the first Show, so the
 * load callback reads isShow too. Stage changes are followed only after Init.
 */
namespace HardTimber;

/// <summary>
/// Floats a button over the bottom menu while the collection book has something to place or collect, and keeps it
/// under the last room until that room is in view. The game root does not make one.
/// </summary>
public sealed class CollectionAlarmManager
{
    private readonly CompositeDisposable disposables = [];
    private CollectionNavi? navi;
    private bool isShow;

    private static UserDataSystem Player => GameRoot.Instance.UserData;

    private static InGameBase Floor => InGameBase.Instance;

    public void Init()
    {
        // Drops the earlier subscription, so a repeated Init does not make CheckAlarm run twice
        // per stage change.
        disposables.Clear();
        Player.StageIdx.Subscribe(_ => CheckAlarm()).AddTo(disposables);
    }

    public void CheckAlarm()
    {
        navi?.Hide();
        int stage = Player.StageIdx.Value;
        int placedUpTo = 1;
        // Stops at the first stage without a book record. At stage 4 with records for 1 and 2 it
        // ends at 3, which is below 4 and raises the alarm; with records for 1 to 3 it reaches 4
        // and does not.
        while (placedUpTo < stage && Player.GetBookData(placedUpTo) is not null)
            placedUpTo++;

        var now = TimeSystem.GetCurTime();
        var pieces = Tables.GetTable<Collection>();
        bool ready = Player.BookData.Any(piece => piece.isReceive == 0
            || piece.earnItemTime.AddSeconds(pieces.GetData((piece.WorldIdx, piece.Idx)).cooltime) <= now);
        if (ready || placedUpTo < stage)
            Show();
        else
            Hide();
    }

    public void Show()
    {
        isShow = true;
        if (navi is null)
            CreateNavi();
        else
            navi.Show();
    }

    public void Hide()
    {
        isShow = false;
        navi?.Hide();
    }

    public void CreateNavi() => Templates.Load("UI/Component/CollectionNavi", template =>
    {
        // Show may ask for a second load before the first one ends; ??= keeps the first button.
        // isShow is read only now because Hide may have been called in the meantime.
        navi ??= template?.Create<CollectionNavi>(GameRoot.Instance.UISystem.HUDUIRootT);
        if (isShow)
            navi?.Show();
        else
            navi?.Hide();
    });

    public void Update()
    {
        if (GameRoot.isEventMode || !isShow || !Floor.loadResourceComplete || navi is not { } button)
            return;

        int lastRoom = Tables.GetTable<StageInfo>().DataList.FindLast(row => row.idx == GameRoot.CurStageIdx).object_idx;
        if (Floor.CheckInViewRoom(lastRoom))
        {
            // Hides the button but leaves isShow true, so a later Update brings it back once the
            // room is out of view.
            button.Hide();
            return;
        }

        if (!button.Node.ActiveSelf)
            button.Show();
        if (Floor.GetPrisonRoomByIdx(lastRoom) is { } room)
            button.Node.WorldPosition = button.Node.WorldPosition with { X = room.Node.WorldPosition.X };
    }
}
