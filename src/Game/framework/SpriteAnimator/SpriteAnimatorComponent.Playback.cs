namespace SpriteAnimation;

// Stepping through the frames.
public sealed partial class SpriteAnimatorComponent
{
    private const int CyclesPerVariant = 20;

    private SpriteAnimationData? nowPlayData;
    private Image? targetImage;
    private float time;
    private float timeScale;
    private int frame;
    private bool isLoop;
    private bool isPlay;
    private bool isComplete;
    private string checkPlayingName = "";
    private string nowPlayingName = "";

    /// <summary>Called on every frame that a non-looping animation spends at its end.</summary>
    public Action<SpriteAnimatorComponent>? Complete { get; set; }

    public bool isUnscaleTime { get; set; }

    /// <summary>Holds the animation. Setting it, either way, shows the current frame at once.</summary>
    public bool IsFreeze
    {
        get;
        set
        {
            field = value;
            if (nowPlayData is null)
                AnimationSetting();
            if (nowPlayData is not null)
                ShowSprite(nowPlayData.GetSpriteFrame(frame));
        }
    }

    /// <summary>Takes the animation's pace and loop flag anew, and restarts the frame timer unless told to keep it.</summary>
    public void Reset(bool timeLoop = false)
    {
        if (nowPlayData is null)
            return;
        if (!timeLoop)
            time = 0;
        (timeScale, isLoop) = (nowPlayData.TimeScale, nowPlayData.IsLoop);
    }

    protected override void OnCreate()
    {
        targetImage = Node.Get<Image>();
        targetImage?.Enabled = false;
    }

    protected override void OnUpdate()
    {
        if (IsFreeze || !isPlay)
            return;
        if (checkPlayingName != nowPlayingName || nowPlayData is null)
        {
            AnimationSetting();
            return;
        }

        time += isUnscaleTime ? Time.UnscaledDelta : Time.Delta;
        if (time >= timeScale)
            Advance(nowPlayData);
    }

    private void Play(string name, bool loops)
    {
        (nowPlayingName, frame, isPlay) = (name, 0, true);
        if (Find(name) is { } animation)
            animation.IsLoop = loops;
        else
            Log.Error($"Missing animation \"{name}\".");
    }

    private void AnimationSetting()
    {
        if (Find(nowPlayingName) is not { } animation)
            return;

        // After a finished animation the timer has run out already; keeping it joins the two without a pause.
        nowPlayData = animation;
        Reset(timeLoop: isComplete);
        isComplete = false;
        checkPlayingName = nowPlayingName;
    }

    private void Advance(SpriteAnimationData animation)
    {
        if (animation.GetSpriteFrame(frame) is { } sprite)
        {
            ShowSprite(sprite);
            frame++;
            Reset();
            targetImage?.Next = animation.GetSpriteFrame(frame) ?? (isLoop ? animation.GetSpriteFrame(0) : null);
        }
        else if (isLoop)
        {
            WrapAround(animation);
        }
        else
        {
            isComplete = true;
            Complete?.Invoke(this);
        }
    }

    private void WrapAround(SpriteAnimationData animation)
    {
        frame = 0;
        ShowSprite(animation.GetSpriteFrame(0));

        // Now and then an officer fidgets: the second variant of the same state.
        if (isCard && Rng.Range(0, CyclesPerVariant) == 0)
            nowPlayingName = nowPlayingName[..(nowPlayingName.LastIndexOf('_') + 1)] + "2";
        else
            Reset(timeLoop: true);
    }

    private void ShowSprite(Sprite? sprite)
    {
        if (targetImage is null || sprite is null)
            return;
        targetImage.Enabled = true;
        targetImage.Sprite = sprite;
        targetImage.SetNativeSize();
    }
}
