using System;
using System.Threading;
using IdleKeep.Platform.Headless;

namespace IdleKeep.Testing;

/// <summary>The start asks its time server on a worker and draws on meanwhile; a headless run that wants the start as
/// it ends frames on until the reply is taken, each frame only once the reply is in, so the reply arrives at the game
/// time it was asked whatever the machine's load.</summary>
public static class StartTime
{
    public static void Await(HeadlessHost host)
    {
        while (host.Engine.Scenes.FindFirstActive<C_Main>()?.awaitedTime is { } query)
        {
            SpinWait.SpinUntil(() => query.Arrived, TimeSpan.FromSeconds(10));
            host.RunFrames(1);
        }
    }
}
