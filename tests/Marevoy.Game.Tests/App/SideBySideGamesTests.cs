/*
 * Runs two headless games in one process and checks that the static members, such as
 * DataManager.Instance and GameManager.gameStart, answer with the values of the host being driven.
 * One test drives the hosts alternately on one thread; the other gives each host a thread and
 * keeps the two in step with a barrier. Both create their games through Started, and the second
 * game sets sail while the first stays in its menu, so the two states differ.
 */
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App;

/// <summary>
/// Two games on two hosts never share their process-wide values: the player state, the single instances and the
/// run values each belong to the host that runs them, whether the hosts take turns or run at once.
/// </summary>
public sealed class SideBySideGamesTests
{
    [Fact]
    public void Two_games_driven_in_turn_each_keep_their_own_player_state_and_run_values()
    {
        using HeadlessHost first = Started();
        DataManager firstData = DataManager.Instance!;
        SoundManager? firstSound = SoundManager.instance;
        // A figure set on the first game alone, so reading it back after the second game has run
        // shows whether the two got mixed up.
        firstData.currentGold = 111;

        using HeadlessHost second = Started();
        DataManager secondData = DataManager.Instance!;
        Manager(second).GameStart();
        second.RunFrames(2);
        Assert.True(GameManager.gameStart);

        // Driving the first host for a frame brings its values back behind the statics. gameStart
        // was true a moment ago for the second host and must read false here.
        first.Frame();
        Assert.Same(firstData, DataManager.Instance);
        Assert.Same(firstSound, SoundManager.instance);
        Assert.Equal(111, DataManager.Instance!.currentGold);
        Assert.False(GameManager.gameStart);

        second.Frame();
        Assert.Same(secondData, DataManager.Instance);
        Assert.NotSame(firstData, secondData);
        Assert.True(GameManager.gameStart);
    }

    [Fact]
    public void Two_games_running_at_once_on_two_threads_never_see_each_other()
    {
        const int Frames = 40;
        // The threads meet once after start-up and again after each frame, so neither game can
        // finish before the other has begun.
        var lockstep = new Barrier(2);
        var failures = new Exception?[2];
        var sawOwnState = new bool[2];
        Thread[] threads = [.. Enumerable.Range(0, 2).Select(n => new Thread(() =>
        {
            try
            {
                using HeadlessHost game = Started();
                DataManager mine = DataManager.Instance!;
                lockstep.SignalAndWait();
                if (n == 1)
                {
                    Manager(game).GameStart();
                }

                bool own = true;
                for (int i = 0; i < Frames; i++)
                {
                    game.Frame();
                    // Game 1 alone set sail, so gameStart has to be true on its thread and false
                    // on the other. The &= keeps one mismatch from being hidden by later good
                    // frames.
                    own &= ReferenceEquals(mine, DataManager.Instance) && GameManager.gameStart == (n == 1);
                    lockstep.SignalAndWait();
                }

                sawOwnState[n] = own;
            }
            catch (Exception e)
            {
                // An exception that left the thread would end the test process, so it is kept for
                // the assert after Join. Leaving the barrier lets the other thread go on alone
                // instead of waiting for a partner that is gone.
                failures[n] = e;
                lockstep.RemoveParticipant();
            }
        }))];

        foreach (Thread t in threads)
        {
            t.Start();
        }

        foreach (Thread t in threads)
        {
            t.Join();
        }

        // Checked before the flags, because a thread that threw also leaves its flag false and the
        // exception tells more.
        Assert.Equal([null, null], failures);
        Assert.Equal([true, true], sawOwnState);
    }

    private static HeadlessHost Started()
    {
        var game = new HeadlessHost();
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        game.RunFrames(2);
        return game;
    }

    private static GameManager Manager(HeadlessHost game) => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;
}
