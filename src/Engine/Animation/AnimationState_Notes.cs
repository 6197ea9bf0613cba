namespace NumberIsles.Engine;

public sealed partial class AnimationState
{
    private enum NoteKind : byte { Start, Complete, End, Event }

    private readonly record struct Note(NoteKind kind, TrackEntry entry, AnimationEvent? e);

    // Notifications wait here so that a handler may change the tracks without disturbing the step that raised them.
    private readonly List<Note> _notes = new(32);
    private bool _draining;

    private void QueueStart(TrackEntry e) => _notes.Add(new Note(NoteKind.Start, e, null));
    private void QueueEnd(TrackEntry e)
    {
        // Ended by a handler: the entry said its last word, so what it raised in the same step stays unsaid.
        if (_draining) e.endedInHandler = true;
        _notes.Add(new Note(NoteKind.End, e, null));
    }
    private void QueueComplete(TrackEntry e) => _notes.Add(new Note(NoteKind.Complete, e, null));

    private void Drain()
    {
        if (_draining) return;
        _draining = true;
        try
        {
            for (int i = 0; i < _notes.Count; i++)
            {
                var n = _notes[i];
                if (n.entry.endedInHandler && n.kind is NoteKind.Complete or NoteKind.Event) continue;
                try
                {
                    switch (n.kind)
                    {
                        case NoteKind.Start: Start?.Invoke(n.entry); break;
                        case NoteKind.Complete: Complete?.Invoke(n.entry); break;
                        case NoteKind.End: Retire(n.entry); End?.Invoke(n.entry); break;
                        case NoteKind.Event: Event?.Invoke(n.entry, n.e!); break;
                    }
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex);
                }
            }
        }
        finally
        {
            _notes.Clear();
            _draining = false;
            Recycle();
        }
    }
}
