/*
 * Shows one officer stand of a room, drawn from the card index it holds. PrisonRoom binds the
 * stand once it is made and hands it a card through EquipJailer whenever officers change, while
 * StartAni only replays the entrance. A tap passes the bound room on to the pop-up, so Bind has to
 * come before use.
 */
using SpriteAnimation;
using static HardTimber.GameNotificationSystem;

namespace HardTimber;

/// <summary>An officer's stand in a room. A tap opens the screen where officers are placed.</summary>
public sealed partial class Jailer : Component
{
    private const float PopInSeconds = 0.8f;
    private const float SecondsBetweenPopIns = 0.5f;

    private SpriteAnimatorComponent spriteJailer = null!;
    private Node emptyJailer = null!;
    private Image standImg = null!;
    private GameNotificationComponent badge = null!;
    private int roomIdx;

    public Button btnJailer { get; private set; } = null!;

    /// <summary>The card on the stand; 0 or less for none.</summary>
    public int JailerIdx { get; private set; } = StaffedRoom.Vacant;

    /// <summary>Makes this stand 1, 2 or 3 of a room.</summary>
    public void Bind(int room, int standNumber)
    {
        roomIdx = room;
        badge.SetRefIndex(NotificationCategory.CardDeployPossible, room, standNumber);
        badge.SetRefIndex(NotificationCategory.EquipCardLevelupPossible, room, standNumber);
    }

    public void EquipJailer(int idx)
    {
        JailerIdx = idx;
        setJailer();
    }

    public void setJailer()
    {
        bool isTaken = JailerIdx > 0;
        emptyJailer.SetActive(!isTaken);
        spriteJailer.SetActive(isTaken);
        string stand = "Ingame_JailerStand_1";
        if (isTaken)
        {
            var card = Tables.GetTable<Card>().GetData(JailerIdx);
            spriteJailer.ShowOfficer(card.img);
            // A card whose buff_object is this room gets stand 3: in room 4, buff_object 4 gives
            // stand 3 and 5 gives stand 2.
            stand = card.buff_object == roomIdx ? "Ingame_JailerStand_3" : "Ingame_JailerStand_2";
        }
        standImg.Sprite = Config.Instance.GetIngameIcon(stand);
    }

    public void StartAni(int order)
    {
        // Ends a pop-in still running, so that two tweens never scale the officer at once.
        Tweens.Kill(spriteJailer.Node);
        // Scale 0 hides the officer through the delay: order 2 waits 1 second and is full size at
        // 1.8.
        spriteJailer.Scaled(0).Node.ScaleTo(1, PopInSeconds).SetEase(Ease.OutBack).SetDelay(order * SecondsBetweenPopIns);
    }

    public void setEnabled(bool enabled) => btnJailer.Enabled = enabled;

    protected override void OnCreate() =>
        btnJailer.Clicked += () => GameRoot.Instance.UISystem.OpenUI<PopupEquipCard>(popup => popup.Init(roomIdx));
}
