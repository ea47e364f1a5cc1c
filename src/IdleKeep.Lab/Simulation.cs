using IdleKeep.Platform;

namespace IdleKeep.Lab;

/// <summary>Plays one game for the hours asked: the game runs frame by frame between the policy's decisions
/// (<see cref="RunFrames"/>), and each decision is followed by the lab's own bookkeeping (<see cref="Play"/>):
/// the milestones looked for, and the timeline read once a game minute.</summary>
internal sealed class Simulation : IDisposable
{
    public const int FramesPerMinute = 60 * LabGame.FramesPerSecond;

    private readonly IPlayerPolicy _policy;
    private readonly Timeline _timeline = new();
    private readonly Milestones _milestones = new();
    private readonly GameLogWatch _log = new();
    private long _nextSample = FramesPerMinute;

    public LabGame Game { get; }
    public long TotalFrames { get; }

    public Simulation(SimulationSettings settings)
    {
        _policy = Policies.Make(settings.Policy);
        TotalFrames = (long)Math.Round(settings.Hours * 60 * FramesPerMinute);
        Game = new LabGame(settings.Seed);
        _timeline.Add(Game.Main);
        _milestones.Check(Game.Main, Game.GameSeconds);
    }

    public bool Done => Game.Frames >= TotalFrames;

    /// <summary>The game's own frames up to the policy's next decision.</summary>
    public void RunFrames() => Game.Host.RunFrames((int)Math.Min(_policy.FramesBetweenDecisions, TotalFrames - Game.Frames));

    /// <summary>The policy's decision and what the lab records after it.</summary>
    public void Play()
    {
        _policy.Decide(Game);
        _milestones.Check(Game.Main, Game.GameSeconds);
        for (; Game.Frames >= _nextSample; _nextSample += FramesPerMinute)
        {
            _timeline.Add(Game.Main);
            _log.Drain(Game.Host.Log);
            // The host records every sound cue for tests; a long run needs none of them.
            Game.Host.Sound.Clear();
        }
    }

    public static SimulationResult Run(SimulationSettings settings, Action<long, long> progress, IClock realClock, CancellationToken stop)
    {
        var startedAt = realClock.RealtimeSinceStartup;
        using var simulation = new Simulation(settings);
        var stoppedBecause = simulation.PlayToTheEnd(progress, stop);
        return simulation.Result(realClock.RealtimeSinceStartup - startedAt, stoppedBecause);
    }

    /// <summary>Why the run ended before its time, or none.</summary>
    private string? PlayToTheEnd(Action<long, long> progress, CancellationToken stop)
    {
        try
        {
            while (!Done)
            {
                if (stop.IsCancellationRequested) return "stopped on request (Ctrl+C)";
                RunFrames();
                if (Game.HasQuit) return "the game quit by itself";
                Play();
                progress(Game.Frames, TotalFrames);
            }
            return null;
        }
        catch (Exception e)
        {
            // The report still shows what ran up to the failure.
            return $"the game stopped on an error: {e}";
        }
    }

    private SimulationResult Result(double realSeconds, string? stoppedBecause)
    {
        _log.Drain(Game.Host.Log);
        return new SimulationResult(_timeline, _milestones.Reached, _log, _policy.Notes().ToList(), Game.GameSeconds, realSeconds, stoppedBecause);
    }

    public void Dispose() => Game.Dispose();
}
