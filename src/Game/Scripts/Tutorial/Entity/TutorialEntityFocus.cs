/*
 * Lights up one node of the floor or the interface and completes within StartEntity, with no
 * waiting for the player. FindTarget sets up any special padding and asks PointsAt for the node;
 * StartEntity then turns the node on, lays the mask over it and places the hand. If several
 * targets are set, a positive roomIdx wins over ident, and ident over customFocusType. A required
 * target that is missing ends the step through Found, while an optional one lets it complete
 * without a highlight.
 */
using System.Diagnostics.CodeAnalysis;

namespace HardTimber;

/// <summary>Lays the highlight over a room, a registered target or a built-in one, and goes on at once.</summary>
public sealed class TutorialEntityFocus : TutorialEntity
{
    public enum CustomFocusType
    {
        None,
        CardEquipUISlot01,
        CardExchangeSlot01,
        Roulette,
        StackOutJailer,
        StackOutJailerTrans,
        FirstRoomUpgradeUIBtn,
        EntranceUpgradeUIBtn,
    }

    public int roomIdx { get; init; }
    public TutorialIdent ident { get; init; }
    public CustomFocusType customFocusType { get; init; }
    public Node? mask { get; init; }
    public Vector2 paddingPosition { get; init; }
    public Vector2 paddingSize { get; set; }

    /// <summary>A hand that a later step shows, pointing at the middle of the highlight.</summary>
    public Node? hand { get; init; }

    private static InGameBase Floor => InGameBase.Instance;

    public override void StartEntity()
    {
        base.StartEntity();
        // On false, Found has already called Done, so nothing is left to do here.
        if (!FindTarget(out var target))
            return;
        if (target is not null)
        {
            target.SetActive(true);
            if (mask is not null && TutorialOverlay.IsUsable(target))
            {
                // The mask is laid before the hand is placed, because the hand reads its spot from
                // the mask's WorldRect.
                TutorialOverlay.Highlight(mask, target, paddingPosition, paddingSize);
                if (hand is not null)
                    TutorialOverlay.PointAt(hand, mask.WorldRect, around: hand.Parent is { } lesson ? TutorialOverlay.Around(lesson, target) : null);
            }
        }
        Done();
    }

    /// <summary>False when the target is missing and the step has ended for it.</summary>
    private bool FindTarget(out Node? target)
    {
        // Only when neither a room nor an ident overrides it does this focus get a square padding
        // as wide as the screen. It is set here and not in PointsAt, so that a mere lookup leaves
        // the padding alone.
        if (customFocusType == CustomFocusType.StackOutJailerTrans && roomIdx <= 0 && ident == TutorialIdent.None)
            paddingSize = new(Screen.Width, Screen.Width);
        target = PointsAt();
        // Without a card tile or the first room's button the step lights nothing; without the others it ends.
        bool needed = roomIdx > 0 || ident != TutorialIdent.None || customFocusType is CustomFocusType.Roulette
            or CustomFocusType.StackOutJailer or CustomFocusType.StackOutJailerTrans or CustomFocusType.EntranceUpgradeUIBtn;
        // The text names the target by the same precedence that PointsAt uses, so the log tells
        // which setting failed.
        return !needed || Found(target, roomIdx > 0 ? $"room {roomIdx}" : ident != TutorialIdent.None ? $"target {ident}" : $"{customFocusType}");
    }

    public override Node? PointsAt()
    {
        if (roomIdx > 0)
            return Floor.GetPrisonRoomByIdx(roomIdx)?.Node;
        if (ident != TutorialIdent.None)
        {
            var register = TutorialOverlay.Register(ident);
            // The book's entry stands for more than its button, so the first button inside it is
            // lit; with no such button the result is null and the step ends.
            return ident == TutorialIdent.Book_1World_1Idx ? register?.Node.GetInChildren<Button>()?.Node : register?.Node;
        }
        // Values without a case, such as None, give null, which FindTarget accepts as nothing to
        // light.
        return customFocusType switch
        {
            CustomFocusType.CardExchangeSlot01 => TutorialTargetFinder.ExchangeTile(),
            CustomFocusType.Roulette => Floor.GetRoulette()?.Node,
            CustomFocusType.StackOutJailer => TutorialTargetFinder.StakeOutOfficer(),
            CustomFocusType.StackOutJailerTrans => Floor.GetPrisonRoomByIdx(LastRoom)?.GetStakeOutJailerTrans().FirstOrDefault(),
            CustomFocusType.FirstRoomUpgradeUIBtn => Floor.GetPrisonRoomByOrder(1)?.GetUpgradeBtn().Node,
            CustomFocusType.EntranceUpgradeUIBtn => Floor.GetPrisonRoomByOrder(0)?.GetUpgradeBtn().Node,
            _ => null,
        };
    }

    /// <summary>
    /// Taken from the last row of the current stage, the same row that TutorialEntityGotoRoom uses
    /// for its last room.
    /// </summary>
    private static int LastRoom => Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx).LastOrDefault().object_idx;

    private bool Found([NotNullWhen(true)] Node? target, string what)
    {
        if (target.IsAlive())
            return true;
        Log.Verbose($"Tutorial focus finds no {what}.");
        Done();
        return false;
    }
}
