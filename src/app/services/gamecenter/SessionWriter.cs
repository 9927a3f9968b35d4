namespace KestPlugin.KestGameCenter;

/// <summary>
/// Refreshes the session file on a thread of its own, because that happens every few seconds of play: handing a record
/// over allocates nothing and never waits for the disk. A disk that falls behind gets only the newest record.
/// </summary>
internal sealed class SessionWriter : IDisposable
{
    private readonly object _gate = new();
    private readonly Thread _thread;
    private SessionRecord? _unwritten;
    private bool _isStopping;

    public SessionWriter()
    {
        _thread = new Thread(Work) { Name = nameof(SessionWriter), IsBackground = true };
        _thread.Start();
    }

    public void Post(SessionRecord record)
    {
        lock (_gate)
        {
            _unwritten = record;
            Monitor.PulseAll(_gate);
        }
    }

    /// <summary>Waits until all that was posted has been written, so that the file is the caller's until the next post.</summary>
    public void Flush()
    {
        lock (_gate)
        {
            while (_unwritten != null)
            {
                Monitor.Wait(_gate);
            }
        }
    }

    /// <summary>Lets the last write finish, so that nothing touches the user folder once the run has ended.</summary>
    public void Dispose()
    {
        lock (_gate)
        {
            _isStopping = true;
            Monitor.PulseAll(_gate);
        }

        _thread.Join();
    }

    private void Work()
    {
        while (AwaitRecord() is { } record)
        {
            record.Write();
            MarkWritten(record);
        }
    }

    /// <returns>Null once the writer is stopping and has nothing left to write.</returns>
    private SessionRecord? AwaitRecord()
    {
        lock (_gate)
        {
            while (_unwritten == null && !_isStopping)
            {
                Monitor.Wait(_gate);
            }

            return _unwritten;
        }
    }

    private void MarkWritten(SessionRecord record)
    {
        lock (_gate)
        {
            if (_unwritten == record)
            {
                _unwritten = null;
                Monitor.PulseAll(_gate);
            }
        }
    }
}
