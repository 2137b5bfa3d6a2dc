namespace Quorvane.Providers;

/// <summary>The stand-in compliance service's count of a day's play time, which outlives the game as the service's does.</summary>
/// <remarks>
/// A machine asleep plays nothing, and a new day, from midnight in Beijing as the service keeps it, grants the whole of
/// the time again. A day earlier than the counted one is no new day: the clock was put back, and its play counts on. The
/// count is written on a worker, since a flush can keep a busy disk for a good part of a second, and at the end of a run
/// at once.
/// </remarks>
internal sealed class DailyPlayTime
{
    private const float CountSeconds = 1;

    /// <summary>A gap between two counts longer than any frame, however slow: the machine was asleep.</summary>
    private const double SleepSeconds = 30;

    private readonly int _secondsADay;
    private readonly PlayTimeFile _file;
    private PlayTimeRecord _record;
    private PlayTimeRecord _written;
    private double _countedAt = Time.UnscaledElapsed;
    private double _writtenAt = Time.UnscaledElapsed;
    private bool _isWriting;

    public DailyPlayTime(int secondsADay, PlayTimeFile file)
    {
        _secondsADay = secondsADay;
        _file = file;
        var today = DateTimeUtility.NowDate;

        // A count that was lost to a damaged disk or a sync tool is as good as none: a missing file grants the day just the
        // same, and holding the player to no time at all would only punish them for what the disk did.
        var stored = file.Read() ?? new PlayTimeRecord(today, 0);
        _record = _written = stored.Day < today ? new PlayTimeRecord(today, 0) : stored;
        Runtime.OnStop(Keep);
    }

    /// <summary>Rounded up, so that it falls below 1 just as the time is used up.</summary>
    public int RemainingSeconds => (int)Math.Ceiling(_secondsADay - _record.PlayedSeconds);

    /// <summary>Counts once a second, and ends when no time is left.</summary>
    public async Task RunOutAsync()
    {
        while (RemainingSeconds >= 1)
        {
            await Tasks.DelayUnscaled(CountSeconds);
            Count();
        }

        Write();
    }

    private void Count()
    {
        var played = Played();

        // The second that spans midnight counts on neither day: charged to the new one, a whole day's time could run out
        // just before the next midnight.
        var today = DateTimeUtility.NowDate;
        _record = today > _record.Day ? new PlayTimeRecord(today, 0) : _record with { PlayedSeconds = _record.PlayedSeconds + played };
        if (_record.Day != _written.Day || Time.UnscaledElapsed >= _writtenAt + PlayTimeFile.WriteSeconds)
            Write();
    }

    /// <summary>A slow frame is still play; only a gap that no frame could take is sleep.</summary>
    private double Played()
    {
        var now = Time.UnscaledElapsed;
        var gap = now - _countedAt;
        _countedAt = now;
        return gap > SleepSeconds ? 0 : gap;
    }

    /// <summary>At the end of a run, what was played since the last count is kept as well.</summary>
    private void Keep()
    {
        _record = _record with { PlayedSeconds = _record.PlayedSeconds + Played() };
        if (_record != _written)
            _file.TryWrite(_record);
    }

    private void Write()
    {
        _writtenAt = Time.UnscaledElapsed;
        if (_record != _written && !_isWriting)
            WriteAsync(_record).Forget();
    }

    private async Task WriteAsync(PlayTimeRecord record)
    {
        _isWriting = true;
        try
        {
            if (await Tasks.RunOnWorker(() => _file.TryWrite(record)))
                _written = record;
        }
        finally
        {
            _isWriting = false;
        }
    }
}
