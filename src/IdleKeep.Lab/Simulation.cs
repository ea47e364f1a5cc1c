using IdleKeep.Platform;

namespace IdleKeep.Lab;

/// <summary>Plays one game for the hours asked: the game runs frame by frame between the policy's decisions,
/// the milestones are looked for after each decision and the timeline is read once a game minute.</summary>
internal static class Simulation
{
    public const int FramesPerMinute = 60 * LabGame.FramesPerSecond;

    public static SimulationResult Run(SimulationSettings settings, Action<long, long> progress, IClock realClock, CancellationToken stop)
    {
        var policy = Policies.Make(settings.Policy);
        var totalFrames = (long)Math.Round(settings.Hours * 60 * FramesPerMinute);
        var timeline = new Timeline();
        var milestones = new Milestones();
        var log = new GameLogWatch();
        var startedAt = realClock.RealtimeSinceStartup;
        string? stoppedBecause = null;
        double gameSeconds = 0;
        using (var game = new LabGame(settings.Seed))
        {
            try
            {
                timeline.Add(game.Main);
                milestones.Check(game.Main, game.GameSeconds);
                long nextSample = FramesPerMinute;
                while (game.Frames < totalFrames)
                {
                    if (stop.IsCancellationRequested)
                    {
                        stoppedBecause = "stopped on request (Ctrl+C)";
                        break;
                    }
                    game.Host.RunFrames((int)Math.Min(policy.FramesBetweenDecisions, totalFrames - game.Frames));
                    if (game.HasQuit)
                    {
                        stoppedBecause = "the game quit by itself";
                        break;
                    }
                    policy.Decide(game);
                    milestones.Check(game.Main, game.GameSeconds);
                    for (; game.Frames >= nextSample; nextSample += FramesPerMinute)
                    {
                        timeline.Add(game.Main);
                        log.Drain(game.Host.Log);
                        // The host records every sound cue for tests; a long run needs none of them.
                        game.Host.Sound.Clear();
                    }
                    progress(game.Frames, totalFrames);
                }
            }
            catch (Exception e)
            {
                // The report still shows what ran up to the failure.
                stoppedBecause = $"the game stopped on an error: {e}";
            }
            log.Drain(game.Host.Log);
            gameSeconds = game.GameSeconds;
        }
        return new SimulationResult(timeline, milestones.Reached, log, policy.Notes().ToList(), gameSeconds,
            realClock.RealtimeSinceStartup - startedAt, stoppedBecause);
    }
}
