namespace HardTimber.Playtest;

public sealed partial class Driver
{
    /// <summary>The step of the running lesson that is waiting.</summary>
    public TutorialEntity? TutorialStep => All<TutorialEntity>().FirstOrDefault(step => !step.Complete);

    /// <summary>
    /// Plays the lessons as a newcomer does, tapping only where the warden points, or on her words once they are out,
    /// until no lesson runs or the condition holds.
    /// </summary>
    public void FollowTutorial(Func<bool>? until = null, double withinSeconds = 240)
    {
        for (double waited = 0; Root.TutorialSystem.IsActive() && until?.Invoke() != true; waited += FrameSeconds)
        {
            if (waited > withinSeconds)
                throw new PlaytestException($"The lesson did not go on after {withinSeconds} s.\nOn screen:\n{Tree()}");
            if (HiddenTarget() is { } hidden)
                throw new PlaytestException($"The lesson hides what it points at: {hidden}.");
            if (PointedSpot() is { } spot)
                TapAt(spot);
            else
                Frame();
        }
    }

    /// <summary>Where the lesson asks for a tap: the middle of what it points at, its speech box once the line is out, or the close button of the popup it waits on.</summary>
    public Vector2? PointedSpot() => TutorialStep switch
    {
        TutorialEntityClickWait { ClickAble: { } target } => Screen.FromWorld(target.WorldRect.Center),
        TutorialEntityClickAny { ClickAble: { IsActive: true } area } => Screen.FromWorld(area.WorldRect.Center),
        TutorialEntityConversation { isNext: true } words => Screen.FromWorld(SpeechOf(words).WorldRect.Center),
        TutorialEntityWaitClosePopup { LastPopup: { } popup } => SpotOn(popup.closeBtn?.Node ?? popup.Node),
        _ => null,
    };

    /// <summary>
    /// What is wrong with how the lesson shows the target of its step, if anything is: a hand whose fingertip is off
    /// the target's middle, a hand over that middle, where its label is, or a speech box over any of it.
    /// </summary>
    public string? HiddenTarget()
    {
        var step = TutorialStep;
        (Node? target, Node? hand, Node? box) = step switch
        {
            TutorialEntityClickWait { ClickAble: { } aim } press => (aim, press.clickobj, press.speechBox),
            TutorialEntityClickAny { ClickAble: { } area } any => (area, any.activeList.Find(node => node.Name == "Hand"), null),
            TutorialEntityConversation words => (words.Subject, null, words.box),
            _ => (null, null, null),
        };
        if (target is not { IsActive: true })
            return null;
        var aimed = target.WorldRect;
        if (hand is { IsActive: true } && hand.Children is [var art, ..])
        {
            // The hand's own node is the fingertip; its middle half is where a finger reads as on the target.
            var tip = hand.WorldRect.Center;
            if (!Rect.Around(aimed.Center, aimed.Size / 2).Contains(tip))
                return $"the hand of {step!.Node.Path} points at {tip}, off the middle of {target.Path} at {aimed}";
            if (art.WorldRect.Contains(aimed.Center))
                return $"the hand of {step!.Node.Path} lies over the middle of {target.Path}";
        }
        if (box is { IsActive: true } && TutorialLayout.Reach(box).Overlaps(aimed))
            return $"the speech box of {step!.Node.Path} lies over {target.Path}";
        return null;
    }

    // The warden's box is the one shown with her words.
    private Node SpeechOf(TutorialEntityConversation words) =>
        words.activeList.Find(node => node.IsActive && node.Name.StartsWith("Speech", StringComparison.Ordinal)) ?? Find("Speech");
}
