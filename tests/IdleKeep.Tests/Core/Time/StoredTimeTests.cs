/*
 * Covers the methods of TimeManager that store dates in the save and measure time since them, and
 * the SaveLoad_GetTime conversions from Unix milliseconds and web date texts. The constructor gets
 * the time from a fake server and opens the store, so each test starts with a synchronised clock
 * and an empty save. Stored dates and time spans follow the server's UTC time, while the
 * conversions give local time, eight hours ahead.
 */
using IdleKeep.Platform;
using IdleKeep.Platform.Headless;
using IdleKeep.Testing;

namespace IdleKeep.Tests.Core.Time;

/// <summary>The date-time helpers of the network clock and the conversions beside the offline step,
/// on a device in UTC+8.</summary>
public sealed class StoredTimeTests : IDisposable
{
    private static readonly DateTime Served = new(2026, 12, 24, 2, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// The device starts three hours behind the server, so a result taken from the device clock by
    /// mistake would be off by three hours.
    /// </summary>
    private readonly HeadlessHost _host = new(startUtc: Served.AddHours(-3), timeServer: new FakeTimeServer(Served));
    private readonly TimeManager _time;

    public StoredTimeTests()
    {
        // The host from the field initializer must exist before Instance is asked for, and the
        // clock must be set before a test stores or compares the current time.
        _time = TimeManager.Instance!;
        _time.InitNetworkTime();
        SaveSystem.Initialize("Profile.bin");
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Stored_date_time_reads_back_to_the_second_in_the_stamp_form()
    {
        // The stamp has no part smaller than a second: the 890 ms are cut off and not rounded up
        // to 08.
        _time.SaveDateTime("seen", new DateTime(2026, 3, 4, 5, 6, 7, 890));
        // An empty name is ignored without an exception, and no key is stored for it.
        _time.SaveDateTime("", new DateTime(2027, 1, 1));
        Assert.Equal("2026-03-04 05:06:07", SaveSystem.GetString("seen"));
        Assert.Equal(new DateTime(2026, 3, 4, 5, 6, 7), _time.LoadDateTime("seen", "2000-01-01"));
        Assert.False(SaveSystem.HasKey(""));

        _host.RunFor(5);
        _time.SaveDateTime("now");
        // Without a date argument the current network time is stored. It is the served 02:00:00
        // plus five seconds, still in UTC and not in local time.
        Assert.Equal("2026-12-24 02:00:05", SaveSystem.GetString("now"));
    }

    /// <summary>
    /// The default is itself a text that must be parsed. When neither the stored text nor the
    /// default can be read, as with "never", the result is the smallest DateTime.
    /// </summary>
    [Theory]
    [InlineData("missing", "2000-01-01", "2000-01-01 00:00:00")]
    [InlineData("", "2001-02-03 04:05:06", "2001-02-03 04:05:06")]
    [InlineData("damaged", "2000-01-01", "2000-01-01 00:00:00")]
    [InlineData("damaged", "never", "0001-01-01 00:00:00")]
    public void Missing_or_unreadable_date_time_reads_as_the_default(string name, string defaultTime, string expected)
    {
        SaveSystem.SetString("damaged", "24/12/2026 下午 2:00");
        Assert.Equal(expected, SaveStamp.Write(_time.LoadDateTime(name, defaultTime)));
        // A warning is due just when a stored text cannot be read. A missing or empty name quietly
        // gives the default.
        Assert.Equal(name == "damaged", _host.Log.At(LogLevel.Warning).Any());
    }

    [Fact]
    public void Time_span_to_now_follows_the_server_and_a_missing_name_counts_from_1900()
    {
        _host.RunFor(10);
        var now = Served.AddSeconds(10);
        Assert.Equal(3600, _time.GetNowTimeSpan(now.AddHours(-1)).TotalSeconds, 3);

        _time.SaveDateTime("seen", Served);
        // The stored time gives 10 seconds. The default, one minute before the served time, would
        // give 70, so the two cannot be confused.
        Assert.Equal(10, _time.GetNowTimeSpan("seen", "2026-12-24 01:59:00").TotalSeconds, 3);
        // The given default is not used.
        Assert.Equal((now - new DateTime(1900, 1, 1)).TotalSeconds, _time.GetNowTimeSpan("missing", "2026-12-24 01:59:00").TotalSeconds, 3);
    }

    /// <summary>
    /// Zero is midnight UTC on 1 January 1970, which is 08:00 on this device. A negative count goes
    /// back before that: -3,600,000 ms is one hour earlier, 07:00.
    /// </summary>
    [Theory]
    [InlineData(0L, "1970-01-01 08:00:00")]
    [InlineData(1_798_077_600_000L, "2026-12-24 10:00:00")]
    [InlineData(-3_600_000L, "1970-01-01 07:00:00")]
    public void Unix_milliseconds_read_as_local_time(long milliseconds, string local) =>
        Assert.Equal(local, SaveStamp.Write(SaveLoad_GetTime.ConvertIntDateTime(milliseconds)));

    /// <summary>
    /// A text with a zone is converted to the device's zone: 03:00 at GMT+01:00 is 02:00 UTC and so
    /// 10:00 here. The text without a zone is taken as local time already and keeps its 10:00.
    /// </summary>
    [Theory]
    [InlineData("Thu, 24 Dec 2026 02:00:00 GMT", "2026-12-24 10:00:00")]
    [InlineData("Thu, 24 Dec 2026 10:00:00 +08:00", "2026-12-24 10:00:00")]
    [InlineData("Thu, 24 Dec 2026 10:00:00 +0800", "2026-12-24 10:00:00")]
    [InlineData("Thu, 24 Dec 2026 03:00:00 GMT+01:00", "2026-12-24 10:00:00")]
    [InlineData("2026-12-24 10:00:00", "2026-12-24 10:00:00")]
    [InlineData("2026-12-24T02:00:00Z", "2026-12-24 10:00:00")]
    public void Web_date_texts_read_as_local_time(string gmt, string local)
    {
        Assert.Equal(local, SaveStamp.Write(SaveLoad_GetTime.FormattingGMT(gmt)));
        Assert.Empty(_host.Log.At(LogLevel.Error));
    }

    [Theory]
    [InlineData("Thu, 24 Dec 2026 25:00:00 GMT")]
    // The form wants "GMT" as written.
    [InlineData("Thu, 24 Dec 2026 02:00:00 gmt")]
    [InlineData("Thu, 24 Dec 2026 10:00:00 +0800 extra")]
    [InlineData("tomorrow")]
    public void Unreadable_web_date_gives_the_smallest_date_time_and_an_error_line(string gmt)
    {
        // Unreadable text does not throw. The caller gets DateTime.MinValue, so that value has to
        // be treated as a failure and not as a date.
        Assert.Equal(DateTime.MinValue, SaveLoad_GetTime.FormattingGMT(gmt));
        Assert.Equal("时间转换错误...", Assert.Single(_host.Log.At(LogLevel.Error)));
        // The log must also show the text that failed, either as given or with "GMT" taken out, as
        // both forms are accepted here.
        Assert.Contains(_host.Log.At(LogLevel.Log), l => l.Contains(gmt.Replace("GMT", ""), StringComparison.Ordinal) || l.Contains(gmt, StringComparison.Ordinal));
    }

    [Fact]
    public void Reward_ad_time_key_is_named()
    {
        Assert.Equal("ShowRewardAdTime", TimeManager.ShowRewardAdTime);
    }
}
