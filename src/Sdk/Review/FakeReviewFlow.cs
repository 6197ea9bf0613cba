namespace NumberIsles.Sdk;

/// <summary>
/// A review service tests drive: calls stay pending, as a real store's do, until <see cref="Finish"/>
/// ends them with the chosen outcome.
/// </summary>
public sealed class FakeReviewFlow : IReviewFlow
{
    public bool requestFails, launchFails;

    private readonly List<(ReviewOperation<ReviewInfo> op, bool fails)> _pending = new();

    /// <summary>How many tickets were asked for and how many reviews were shown.</summary>
    public int requests { get; private set; }
    public int launches { get; private set; }

    /// <summary>How many calls are still waiting for their answer.</summary>
    public int pending => _pending.Count;

    public ReviewOperation<ReviewInfo> Request()
    {
        requests++;
        return Queue(requestFails);
    }

    public ReviewOperation<ReviewInfo> Launch(ReviewInfo info)
    {
        launches++;
        return Queue(launchFails);
    }

    /// <summary>Answers every pending call.</summary>
    public void Finish()
    {
        var answering = _pending.ToArray();
        _pending.Clear();
        foreach (var (op, fails) in answering)
        {
            if (fails) op.Fail("The review service said no.");
            else op.Succeed(new ReviewInfo());
        }
    }

    private ReviewOperation<ReviewInfo> Queue(bool fails)
    {
        var op = new ReviewOperation<ReviewInfo>();
        _pending.Add((op, fails));
        return op;
    }
}
