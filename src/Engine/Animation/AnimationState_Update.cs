/*
 * Update moves the clocks and Apply turns them into a pose, both walking the tracks from the
 * lowest index up. Update queues events, completions and ends as it goes and calls Drain only
 * after the loop. Apply reads the track and mix times that Update left and advances nothing, so it
 * can be repeated without moving time.
 */
namespace NumberIsles.Engine;

public sealed partial class AnimationState
{
    // Loops that wrap more often than this in one step report only this many passes.
    private const int MaxWrapsPerStep = 64;

    /// <summary>Advances every track by <paramref name="delta"/> seconds (times <see cref="timeScale"/>) and delivers notifications.</summary>
    public void Update(float delta)
    {
        delta *= timeScale;
        for (int i = 0; i < _tracks.Length; i++)
        {
            var e = _tracks[i];
            if (e == null) continue;
            var from = e.mixingFrom;
            if (from != null)
            {
                from.trackTime += delta * from.timeScale;
                // The fade runs on the state's scale alone, so an entry's own timeScale changes
                // its playback but not the length of the crossfade.
                e.mixTime += delta;
                if (e.mixTime >= e.mixDuration) e.mixingFrom = null;
            }
            float d = delta * e.timeScale;
            if (e.delay > 0f)
            {
                e.delay -= d;
                if (e.delay > 0f) continue;
                // Only the time left after the delay counts: delay 0.1 with d 0.25 leaves -0.15,
                // so the track advances 0.15.
                d = -e.delay;
                e.delay = 0f;
            }
            float last = e.trackTime;
            e.trackTime = last + d;
            e.updated = true;
            if (!e.isEmpty) QueueTimeNotes(e, last, e.trackTime);
            e.fresh = false;

            var next = e.next;
            if (next != null && e.trackTime >= next.startAt)
            {
                // The overshoot carries over so queued entries don't drift: startAt 2 reached at
                // 2.3 starts the next entry at 0.3.
                float over = e.trackTime - next.startAt;
                e.next = null;
                SetCurrent(i, next);
                next.trackTime = over;
            }
            else if (e.isEmpty && e.mixingFrom == null && next == null)
            {
                _tracks[i] = null;
                QueueEnd(e);
            }
        }
        Drain();
    }

    /// <summary>Poses the skeleton from every track: setup pose first, then each track over the ones below.</summary>
    public void Apply(Skeleton skeleton)
    {
        skeleton.SetBonesToSetupPose();
        var slots = skeleton.slots;
        for (int s = 0; s < slots.Length; s++)
        {
            var slot = slots[s];
            // Unkeyed slots are left alone, so an attachment set by hand survives posing.
            if (data.IsAttachmentKeyed(s)) slot.pendingName = slot.data.attachmentName;
            if (data.IsColorKeyed(s)) slot.color = slot.data.color;
        }
        for (int i = 0; i < _tracks.Length; i++)
        {
            var e = _tracks[i];
            if (e == null || e.delay > 0f) continue;
            float alpha = 1f;
            var from = e.mixingFrom;
            if (from != null && e.mixDuration > 0f)
            {
                alpha = Mathf.Clamp01(e.mixTime / e.mixDuration);
                ApplyFading(from, skeleton, alpha);
            }
            e.animation.Apply(skeleton, e.animationTime, alpha);
        }
        for (int s = 0; s < slots.Length; s++) slots[s].Commit();
    }

    private static void ApplyFading(TrackEntry from, Skeleton skeleton, float alpha)
    {
        var tl = from.animation.timelines;
        var held = from.heldByNext;
        float t = from.animationTime;
        for (int k = 0; k < tl.Length; k++)
        {
            // A held timeline stays at full weight. With setup 0 and both entries at 40 degrees,
            // halfway gives 40; fading the old one would give 20, then 30.
            bool h = held != null && held[k];
            // What the new entry does not drive fades back to the pose below; its attachments switch halfway.
            if (!h && tl[k] is AttachmentTimeline && alpha >= 0.5f) continue;
            tl[k].Apply(skeleton, t, h ? 1f : 1f - alpha);
        }
    }

    private void QueueTimeNotes(TrackEntry e, float last, float now)
    {
        float dur = e.animation.duration;
        if (dur <= 0f)
        {
            if (e.fresh) { QueueEvents(e, -1f, 0f); QueueComplete(e); }
            return;
        }
        if (!e.loop)
        {
            // The -1 lets an event at time 0 pass the exclusive lower bound. Past the end both
            // bounds equal dur, so nothing repeats.
            QueueEvents(e, e.fresh ? -1f : MathF.Min(last, dur), MathF.Min(now, dur));
            if (!e.completedOnce && now >= dur)
            {
                e.completedOnce = true;
                QueueComplete(e);
            }
            return;
        }
        // With dur 2, last 1.5 and now 6.5, the passes go from 0 to 3: the tail (1.5, 2], two full
        // passes, then up to 0.5, with three completions.
        long lc = (long)(last / dur), nc = (long)(now / dur);
        float a = e.fresh ? -1f : last - lc * dur;
        if (nc == lc)
        {
            QueueEvents(e, a, now - nc * dur);
            return;
        }
        QueueEvents(e, a, dur);
        QueueComplete(e);
        long full = Math.Min(nc - lc - 1, MaxWrapsPerStep);
        for (long k = 0; k < full; k++)
        {
            QueueEvents(e, -1f, dur);
            QueueComplete(e);
        }
        QueueEvents(e, -1f, now - nc * dur);
    }

    /// <summary>Events with after &lt; time ≤ upTo.</summary>
    private void QueueEvents(TrackEntry e, float after, float upTo)
    {
        var ev = e.animation.events;
        for (int i = 0; i < ev.Length; i++)
        {
            float t = ev[i].time;
            // Stopping here relies on events being sorted by time.
            if (t > upTo) break;
            if (t > after) _notes.Add(new Note(NoteKind.Event, e, ev[i]));
        }
    }
}
