namespace Quillmere.Engine.Platform;

/// <summary>
/// The review that the store the game came from can show without leaving the game: first a request asks whether a
/// review may be shown now, then a launch shows the one that request was granted. Both end on a later frame.
/// </summary>
public interface IReviewFlow
{
    ReviewStep Request();

    /// <summary>Shows the review that <paramref name="granted"/>, a request that ended well, was granted.</summary>
    ReviewStep Launch(ReviewStep granted);
}

/// <summary>One step of the review flow: running, or done with or without an error.</summary>
public sealed class ReviewStep
{
    public bool IsDone { get; private set; }

    /// <summary>Why the step failed; null while it runs and when it went well.</summary>
    public string? Error { get; private set; }

    /// <summary>Ends the step; only the first call counts.</summary>
    public void Finish(string? error = null)
    {
        if (IsDone) return;
        IsDone = true;
        Error = error;
    }

    public static ReviewStep Failed(string error)
    {
        var step = new ReviewStep();
        step.Finish(error);
        return step;
    }
}
