using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>The collection book on its stand in the yard. It lights its red dot when a piece's coins are ready.</summary>
public sealed class BookObject : Component
{
    private readonly CompositeDisposable timers = [];
    private Node Reddot = null!;

    protected override void OnStart()
    {
        timers.AddTo(this);
        foreach (var piece in GameRoot.Instance.UserData.BookData.Where(piece => piece.RemainTimeProperty.Value > 0))
            timers.Add(piece.RemainTimeProperty.Subscribe(CheckTimer));
    }

    [Template("InGame/BookObject")]
    private static Node Create()
    {
        var book = new BookObject { Reddot = Kit.Badge(NotificationCategory.EarnRoomRewardPossible) };
        var button = Yard.Attraction("BookStand", Kit.Picture("BookStand"), "str_yard_book", "collection");
        button.Clicked += () => GameRoot.Instance.UISystem.OpenUI<PopupBook>();
        return button.With(book.Reddot).TutorialTarget(TutorialIdent.BookObject).Having(book);
    }

    private void CheckTimer(int secondsLeft)
    {
        if (secondsLeft >= 0 || Reddot.ActiveSelf)
            return;
        UserDataSystem.CheckRedDots(NotificationCategory.EarnRoomRewardPossible, NotificationCategory.EarnRoomRewardAllPossible);
        timers.Clear();
    }
}
