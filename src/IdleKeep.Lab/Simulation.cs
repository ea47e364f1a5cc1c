using IdleKeep.Platform;

namespace IdleKeep.Lab;

/// <summary>Plays one game for the hours asked: the game runs frame by frame between the policy's decisions
/// (<see cref="RunFrames"/>), and each decision is followed by the lab's own bookkeeping (<see cref="Play"/>):
/// the milestones looked for, and the timeline read once a game minute. While a session player has the game
/// closed, the timeline repeats its last reading until the game opens again.</summary>
internal sealed class Simulation : IDisposable
{
    public const int FramesPerMinute = 60 * LabGame.FramesPerSecond;

    private readonly IPlayerPolicy _policy;
    private readonly Timeline _timeline = new();
    private readonly Milestones _milestones = new();
    private readonly GameLogWatch _log = new();
    private GameMilestoneView _view;
    private long _nextSample = FramesPerMinute;

    public SimulationSettings Settings { get; }
    public LabGame Game { get; }
    public long TotalFrames { get; }

    public Simulation(SimulationSettings settings)
    {
        Settings = settings;
        _policy = Policies.Make(settings);
        TotalFrames = (long)Math.Round(settings.Hours * 60 * FramesPerMinute);
        Game = new LabGame(settings.Seed, settings.Ads, settings.Balance);
        _view = new GameMilestoneView(Game.Main);
        _timeline.Add(Game.Main, Game.Tally);
        _milestones.Check(_view, Game.GameSeconds);
    }

    public bool Done => Game.Frames >= TotalFrames;

    /// <summary>The game's own frames up to the policy's next decision; with the game closed, the time until it
    /// opens again (or the run ends), and the opening.</summary>
    public void RunFrames()
    {
        if (Game.IsOpen)
        {
            Game.Host.RunFrames((int)Math.Min(_policy.FramesBetweenDecisions, TotalFrames - Game.Frames));
            return;
        }
        var session = (SessionPolicy)_policy;
        var reopenAt = Math.Min(session.ReopenAt, TotalFrames);
        for (; _nextSample <= reopenAt; _nextSample += FramesPerMinute) _timeline.AddClosed();
        if (session.ReopenAt >= TotalFrames)
        {
            // The run ends while the game is closed: its clock runs out without it.
            Game.SkipClosed(TotalFrames - Game.Frames);
            return;
        }
        session.Reopen(Game);
        _view = new GameMilestoneView(Game.Main);
    }

    /// <summary>The policy's decision and what the lab records after it.</summary>
    public void Play()
    {
        if (!Game.IsOpen) return;
        // Read before the decision, which may close the game and its log with it.
        _log.Drain(Game.Host.Log);
        _policy.Decide(Game);
        if (!Game.IsOpen) return;
        _milestones.Check(_view, Game.GameSeconds);
        for (; Game.Frames >= _nextSample; _nextSample += FramesPerMinute)
        {
            _timeline.Add(Game.Main, Game.Tally);
            // The host records every sound cue for tests; a long run needs none of them.
            Game.Host.Sound.Clear();
        }
    }

    public static SimulationResult Run(SimulationSettings settings, Action<long> progress, IClock realClock, CancellationToken stop)
    {
        var startedAt = realClock.RealtimeSinceStartup;
        using var simulation = new Simulation(settings);
        var stoppedBecause = simulation.PlayToTheEnd(progress, stop);
        return simulation.Result(realClock.RealtimeSinceStartup - startedAt, stoppedBecause);
    }

    /// <summary>Why the run ended before its time, or none. <paramref name="progress"/> hears the frames played since it last heard.</summary>
    private string? PlayToTheEnd(Action<long> progress, CancellationToken stop)
    {
        try
        {
            while (!Done)
            {
                if (stop.IsCancellationRequested) return StoppedOnRequest;
                var before = Game.Frames;
                RunFrames();
                if (Game.HasQuit) return "the game quit by itself";
                Play();
                progress(Game.Frames - before);
            }
            return null;
        }
        catch (Exception e)
        {
            // The report still shows what ran up to the failure.
            return $"the game stopped on an error: {e}";
        }
    }

    public const string StoppedOnRequest = "stopped on request (Ctrl+C)";

    private SimulationResult Result(double realSeconds, string? stoppedBecause)
    {
        if (Game.IsOpen) _log.Drain(Game.Host.Log);
        var gaps = (_policy as SessionPolicy)?.Gaps ?? [];
        return new SimulationResult(Settings, _timeline, _milestones.Reached, _milestones.Outcomes(), Game.Tally.Fights, gaps, _log,
            _policy.Notes().ToList(), Game.GameSeconds, realSeconds, stoppedBecause);
    }

    public void Dispose() => Game.Dispose();
}
