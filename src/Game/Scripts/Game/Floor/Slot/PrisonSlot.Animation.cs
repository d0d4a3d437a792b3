using System.Globalization;
using SpriteAnimation;

namespace HardTimber;

// What the slot looks like in each state.
public sealed partial class PrisonSlot
{
    private E_ANI_STATE curState;
    private string ani_str = "";

    /// <summary>The names end those of the animations.</summary>
    public enum E_ANI_STATE
    {
        Idle_1,
        Idle_2,
        Close,
        Run,
        In,
        Open_1,
        Open_2,
        Bridge_1,
    }

    private string BackPrefix => field ??= ani_str + "Back_";

    /// <summary>Gives the slot the parts of its kind.</summary>
    public void setSlotInfo()
    {
        if (isBus)
        {
            BuildBus();
            InitBus();
        }
        else if (IsDoor)
        {
            ani_str = Config.STR_CREATE_SLOT_ANI;
            BuildDoor();
        }
        else
        {
            ani_str = string.Format(CultureInfo.InvariantCulture, Config.STR_SLOT_ANI, mRoomInfo.room_name);
            BuildWorkPlace();
            // The worker and the bench are drawn in two layers, so that officers and props can stand between them.
            backSprite.Node.SetParent(InGameBase.Instance.SlotBackTF, keepWorldPlace: true);
            frontSprite.Node.SetParent(InGameBase.Instance.SlotFrontTF, keepWorldPlace: true);
        }
    }

    /// <summary>Asks for an animation. The callback runs once it has played, unless another is asked for first.</summary>
    public void setSlotState(E_ANI_STATE state, Action? callback = null)
    {
        curState = state;
        if (isBus)
        {
            SetBusState(state, callback);
            return;
        }

        frontSprite.Complete = callback is null ? null : animator =>
        {
            animator.ClearListenerNotifications();
            callback();
        };
        bool loops = state == E_ANI_STATE.Run || (IsWorkPlace && state is E_ANI_STATE.Idle_1 or E_ANI_STATE.Idle_2);
        frontSprite.SetAnimation(ani_str, state.ToString(), loops);
        if (IsWorkPlace)
            backSprite.SetAnimation(BackPrefix, state.ToString(), loops);
    }

    /// <summary>Undoes the room's mirroring for the bars and texts.</summary>
    public void setUIDir(int roomDir)
    {
        UIObj.Face(roomDir);
        busLoadUI?.Face(roomDir);
    }

    public void UpdateSpritePos() => backSprite.Node.WorldPosition = frontSprite.Node.WorldPosition = Node.WorldPosition;

    private static void Register(SpriteAnimatorComponent animator, string prefix)
    {
        string atlas = prefix[..^1];
        animator.InitAtlas(atlas);
        foreach (string state in Enum.GetNames<E_ANI_STATE>())
            animator.InitAnimation(atlas, state);
        animator.DeleteAtlas();
    }

    private void RegisterAnimations()
    {
        if (!isBus)
            Register(frontSprite, ani_str);
        if (IsWorkPlace)
            Register(backSprite, BackPrefix);
    }
}
