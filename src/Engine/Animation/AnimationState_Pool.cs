namespace NumberIsles.Engine;

public sealed partial class AnimationState
{
    // Entries are reused, so changing animations in play makes no garbage. A playing track holds up to three at
    // once (playing, fading out, replaced before it showed); that many are made with the state.
    private const int Prepared = 3;
    private readonly Stack<TrackEntry> _free = new(8);
    private readonly List<TrackEntry> _retired = new(8);

    // A fade mask long enough for any of the data's animations, so a reused entry never needs a longer one.
    private int MaskLength(int atLeast)
    {
        int n = atLeast;
        var all = data.animations;
        for (int i = 0; i < all.Count; i++) n = Math.Max(n, all[i].timelines.Length);
        return n;
    }

    private void Prepare()
    {
        for (int i = 0; i < Prepared; i++) _free.Push(new TrackEntry(EmptyAnimation, 0, false, true) { heldByNext = new bool[MaskLength(0)] });
    }

    private TrackEntry Rent(Animation animation, int trackIndex, bool loop, bool isEmpty)
    {
        if (!_free.TryPop(out var e)) return new TrackEntry(animation, trackIndex, loop, isEmpty) { heldByNext = new bool[MaskLength(0)] };
        e.Reset(animation, trackIndex, loop, isEmpty);
        return e;
    }

    private void Retire(TrackEntry e)
    {
        if (e.ended) return;
        e.ended = true;
        _retired.Add(e);
    }

    // Entries queued behind one that is replaced never start, so they say nothing and are free at once.
    private void DropQueue(TrackEntry e)
    {
        var x = e.next;
        e.next = null;
        while (x != null)
        {
            var after = x.next;
            x.next = null;
            _free.Push(x);
            x = after;
        }
    }

    // An ended entry may still be fading out under its successor; it is free once no track reaches it.
    private void Recycle()
    {
        for (int i = _retired.Count - 1; i >= 0; i--)
        {
            var e = _retired[i];
            if (Reached(e)) continue;
            _retired.RemoveAt(i);
            _free.Push(e);
        }
    }

    private bool Reached(TrackEntry e)
    {
        for (int t = 0; t < _tracks.Length; t++)
        {
            for (var x = _tracks[t]; x != null; x = x.mixingFrom)
                if (ReferenceEquals(x, e)) return true;
            for (var x = _tracks[t]?.next; x != null; x = x.next)
                if (ReferenceEquals(x, e)) return true;
        }
        return false;
    }
}
