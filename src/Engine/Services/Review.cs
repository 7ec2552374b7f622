namespace LamplightManor.Engine;

/// <summary>An answer of the in-app review service that arrives later: poll <see cref="IsDone"/> from a timed sequence.</summary>
public sealed class ReviewOperation<T> where T : class
{
    public bool IsDone { get; private set; }

    /// <summary>Null on success; otherwise what went wrong.</summary>
    public string? Error { get; private set; }

    public T? Result { get; private set; }

    public void Complete(T? result, string? error)
    {
        if (IsDone) return;
        Result = result;
        Error = error;
        IsDone = true;
    }
}

/// <summary>What a successful review request hands to the launch.</summary>
public sealed record ReviewInfo(string Token);

/// <summary>Nothing: the launch's answer carries only its error.</summary>
public sealed record ReviewDone;

/// <summary>The store's in-app review service: ask for a review flow, then launch it.</summary>
public interface IReviewService
{
    IReviewClient CreateClient();
}

public interface IReviewClient
{
    ReviewOperation<ReviewInfo> RequestReviewFlow();
    ReviewOperation<ReviewDone> LaunchReviewFlow(ReviewInfo info);
}

/// <summary>A desktop has no in-app review: every request answers at once with an error.</summary>
public sealed class NoReviewService : IReviewService
{
    public const string NoService = "There is no in-app review service on this platform.";

    public IReviewClient CreateClient() => new Client();

    sealed class Client : IReviewClient
    {
        public ReviewOperation<ReviewInfo> RequestReviewFlow()
        {
            var op = new ReviewOperation<ReviewInfo>();
            op.Complete(null, NoService);
            return op;
        }

        public ReviewOperation<ReviewDone> LaunchReviewFlow(ReviewInfo info)
        {
            var op = new ReviewOperation<ReviewDone>();
            op.Complete(null, NoService);
            return op;
        }
    }
}
