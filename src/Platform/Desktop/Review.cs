namespace HardTimber.Platform;

/// <summary>The review service's leave to ask the player once.</summary>
public sealed class ReviewInfo;

/// <summary>Lets the player rate the game.</summary>
public interface IReview
{
    /// <summary>Answers with null when no review can be offered.</summary>
    void Request(Action<ReviewInfo?> onDone);

    /// <summary>Answers whether the flow ran without an error.</summary>
    void Launch(ReviewInfo info, Action<bool> onDone);
}

/// <summary>Reviews are written on a web page, when the settings name one.</summary>
public sealed class LinkReview(ILinks links, AnswerQueue answers) : IReview
{
    public void Request(Action<ReviewInfo?> onDone) => answers.Post(() => onDone(links.Has(Link.Review) ? new() : null));

    public void Launch(ReviewInfo info, Action<bool> onDone) => answers.Post(() => onDone(links.Open(Link.Review)));
}
