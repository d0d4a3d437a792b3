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

    /// <summary>A hand that a later step shows, put beside the highlight.</summary>
    public Node? hand { get; init; }

    private static InGameBase Floor => InGameBase.Instance;

    public override void StartEntity()
    {
        base.StartEntity();
        if (!FindTarget(out var target))
            return;
        if (target is not null)
        {
            target.SetActive(true);
            if (mask is not null && TutorialOverlay.IsUsable(target))
            {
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
        target = null;
        if (roomIdx > 0)
            return Found(target = Floor.GetPrisonRoomByIdx(roomIdx)?.Node, $"room {roomIdx}");
        if (ident != TutorialIdent.None)
        {
            var register = TutorialOverlay.Register(ident);
            target = ident == TutorialIdent.Book_1World_1Idx ? register?.Node.GetInChildren<Button>()?.Node : register?.Node;
            return Found(target, $"target {ident}");
        }

        switch (customFocusType)
        {
            case CustomFocusType.CardExchangeSlot01:
                target = TutorialTargetFinder.ExchangeTile();
                return true;
            case CustomFocusType.Roulette:
                return Found(target = Floor.GetRoulette()?.Node, "event roulette");
            case CustomFocusType.StackOutJailer:
                return Found(target = TutorialTargetFinder.StakeOutOfficer(), "stake-out officer");
            case CustomFocusType.StackOutJailerTrans:
                int room = Tables.GetTable<StageInfo>().GetStageRows(GameRoot.CurStageIdx).LastOrDefault().object_idx;
                paddingSize = new(Screen.Width, Screen.Width);
                return Found(target = Floor.GetPrisonRoomByIdx(room)?.GetStakeOutJailerTrans().FirstOrDefault(), $"stake-out stand of {room}");
            case CustomFocusType.FirstRoomUpgradeUIBtn:
                target = Floor.GetPrisonRoomByOrder(1)?.GetUpgradeBtn().Node;
                return true;
            case CustomFocusType.EntranceUpgradeUIBtn:
                return Found(target = Floor.GetPrisonRoomByOrder(0)?.GetUpgradeBtn().Node, "entrance's upgrade button");
            default:
                return true;
        }
    }

    private bool Found([NotNullWhen(true)] Node? target, string what)
    {
        if (target.IsAlive())
            return true;
        Log.Verbose($"Tutorial focus finds no {what}.");
        Done();
        return false;
    }
}
