namespace Quillmere.Engine.Platform;

/// <summary>
/// The review flow of a game that came from no store, as on the desktop: every request and launch ends at once,
/// failed, so that the game falls back to opening its store page as a link.
/// </summary>
public sealed class UnavailableReviewFlow : IReviewFlow
{
    public const string NotAvailable = "No review can be shown here: this copy of the game came from no store.";

    public ReviewStep Request() => ReviewStep.Failed(NotAvailable);

    public ReviewStep Launch(ReviewStep granted) => ReviewStep.Failed(NotAvailable);
}
