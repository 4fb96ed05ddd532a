using System.Collections;
using Quillmere.Engine.Platform;
using Quillmere.Game.Framework;

namespace Quillmere.Game.UI.Rating;

/// <summary>
/// The store's in-app review for the whole game: a request is made at most once while this object lives and
/// answers every later call; a launch shows the review that request was granted.
/// </summary>
public sealed class StoreReviewManager : SceneSingleton<StoreReviewManager>
{
    IReviewFlow? mReview;
    ReviewStep? mRequestFlowOperation;

    /// <summary>The game's one review manager: the one in the scene, else a new one.</summary>
    public static StoreReviewManager? Mananger => Instance;

    /// <summary>Asks for a review once; <paramref name="action"/> hears whether the request went well.</summary>
    public void RequestReview(Action<bool>? action) => this.StartRoutine(Requesting(action));

    /// <summary>
    /// Shows the review a request that went well was granted, and tells <paramref name="action"/> whether it was
    /// shown; without such a request it tells nothing.
    /// </summary>
    public void LaunchReview(Action<bool>? action) => this.StartRoutine(Launching(action));

    /// <summary>A request is stored and has reported no error.</summary>
    public bool IsCanLaunch() => mRequestFlowOperation is { Error: null };

    IEnumerator Requesting(Action<bool>? action)
    {
        mReview ??= Runtime.Service<IReviewFlow>();
        mRequestFlowOperation ??= mReview.Request();
        var request = mRequestFlowOperation;
        yield return Wait.Until(() => request.IsDone);
        action?.Invoke(request.Error is null);
    }

    IEnumerator Launching(Action<bool>? action)
    {
        if (mReview is null || mRequestFlowOperation is not { IsDone: true, Error: null } granted) yield break;
        var launch = mReview.Launch(granted);
        yield return Wait.Until(() => launch.IsDone);
        action?.Invoke(launch.Error is null);
    }
}
