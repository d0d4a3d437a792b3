namespace SpriteAnimation;

/// <summary>
/// Plays frame animations on the image of its node. The frames of state S of atlas A are the sprites A_S_01, A_S_02 and
/// so on, and the animation is called A_S.
/// </summary>
public sealed partial class SpriteAnimatorComponent : Component
{
    private const string defaultSlotName = "Slot_Paint";
    private const string defaultCardName = "Card_Manager_01_Unique";

    private Atlas? atlas;
    private bool isError;
    private bool isCard;
    private string errorAnimationName = "";

    public List<SpriteAnimationData> animationList { get; } = [];

    /// <summary>The animation that was asked for, even while a stand-in plays for a missing atlas.</summary>
    public string NowAnimationName => isError ? errorAnimationName : nowPlayingName;

    /// <summary>Chooses the atlas that <see cref="InitAnimation"/> takes frames from.</summary>
    public void InitAtlas(string atlasName)
    {
        atlas = SpriteAnimConfig.Instance.GetSpriteAtlas(atlasName);
        if (atlas is not null)
            return;

        Log.Error($"Missing animation atlas \"{atlasName}\".");
        isError = true;
        atlas = SpriteAnimConfig.Instance.GetSpriteAtlas(isCard ? defaultCardName : defaultSlotName);
    }

    public void InitAnimation(string atlasName, string state, bool _isCard = false)
    {
        (isCard, isError) = (_isCard, false);
        string name = $"{atlasName}_{state}";
        int frames = atlas?.Names.Count(sprite => sprite.Contains(state)) ?? 0;
        if (frames == 0 || Find(name) is not null)
            return;

        var animation = new SpriteAnimationData { AnimationName = name };
        for (int i = 1; i <= frames; i++)
            animation.SetSpriteFrame(atlas!.Find($"{name}_{i:D2}"));
        animationList.Add(animation);
    }

    /// <summary>Forgets the atlas; the animations keep their frames.</summary>
    public void DeleteAtlas() => atlas = null;

    public void AnimListClear() => animationList.Clear();

    public void ClearListenerNotifications() => Complete = null;

    /// <summary>Starts an animation, unless it is the one playing.</summary>
    public void SetAnimation(string animationName, bool _isLoop)
    {
        errorAnimationName = animationName;
        if (animationName == nowPlayingName)
            return;

        if (isError)
            isPlay = false;
        else
            Play(animationName, _isLoop);
    }

    /// <summary>Starts the animation <paramref name="room"/> + <paramref name="state"/>, or its stand-in.</summary>
    public void SetAnimation(string room, string state, bool _isLoop)
    {
        errorAnimationName = room + state;
        if (errorAnimationName != nowPlayingName)
            Play(isError ? StandInPrefix(room) + state : errorAnimationName, _isLoop);
    }

    private static string StandInPrefix(string room)
    {
        if (room.Contains("Slot") || room.Contains("Door"))
            return defaultSlotName + "_";
        return room.Contains("Card") ? defaultCardName + "_" : room;
    }

    private SpriteAnimationData? Find(string name)
    {
        foreach (var animation in animationList)
        {
            if (animation.AnimationName == name)
                return animation;
        }

        return null;
    }
}
