/*
 * Writes more entries than the log and the audio history may keep, then checks the count and that
 * the newest entry is last. Both histories follow the same trimming pattern, so their cases agree.
 */
using Velmora.Platform;

namespace Velmora.Tests.Platform;

/// <summary>The log lines and played sounds kept for inspection stay within their bound, keep the latest, and none when the bound is 0.</summary>
public sealed class HistoryBoundTests
{
    /// <summary>
    /// Going over the bound drops the older half at once, not one entry per write. With a bound of
    /// 10 the eleventh line leaves 6, the count climbs back to 10 at the fifteenth, and the
    /// sixteenth leaves 6 again, so 1000 lines end on 10.
    /// </summary>
    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(1, 50, 1)]
    [InlineData(10, 5, 5)]
    [InlineData(10, 10, 10)]
    [InlineData(10, 11, 6)]
    [InlineData(10, 1000, 10)]
    public void Log_lines(int bound, int written, int kept)
    {
        var log = new Log { Sink = null, KeepLast = bound };
        for (var i = 0; i < written; i++)
            log.Info("line " + i);

        Assert.Equal(kept, log.Entries.Count);
        if (kept > 0)
            Assert.Equal("line " + (written - 1), log.Entries[^1].Message);
    }

    [Theory]
    [InlineData(0, 50, 0)]
    [InlineData(1, 50, 1)]
    [InlineData(10, 11, 6)]
    [InlineData(10, 1000, 10)]
    public void Played_sounds(int bound, int played, int kept)
    {
        var engine = TestEngine.Create();
        engine.Audio.KeepLast = bound;
        var clips = Enumerable.Range(0, played).Select(i => new AudioClip("clip" + i, null, 0)).ToList();
        foreach (var clip in clips)
            engine.Audio.Play(clip, 1);

        Assert.Equal(kept, engine.Audio.Played.Count);
        if (kept > 0)
            Assert.Equal("clip" + (played - 1), engine.Audio.Played[^1].Path);
    }
}
