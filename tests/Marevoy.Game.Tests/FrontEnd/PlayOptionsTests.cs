/*
 * Plays the running game headlessly to check two player options by their effect on pulls and
 * animations. The pull tests all go through PullFrames, which starts a fresh game, sets the
 * option, sails, and lets a callback work the pointer or key before each of 180 frames. It returns
 * the frames on which the strength jumped, so the tests compare lists of frame numbers. The
 * reduced-motion tests run once with the option off and once with it on, and expect movement in
 * the first case and stillness in the second.
 */
using Marevoy.Engine.Animation;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.Farm;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.FrontEnd;

/// <summary>"Hold to pull" and "Reduced motion": kept across restarts, and doing what they say.</summary>
public class PlayOptionsTests
{
    /// <summary>The frames, over three seconds with the pull button up, on which the pull strength jumped.</summary>
    private static List<int> PullFrames(bool holdToPull, Action<PlayerFixture, int> pointer)
    {
        using var player = new PlayerFixture();
        PlayOptions.SetHoldToPull(player.Host, holdToPull);
        // The button is brought up only after sailing has begun, and one frame runs before the
        // baseline is read, so nothing from the set-up counts as a pull.
        player.SetSail(1);
        player.Manager.ActiveTouchButton();
        player.Game.Frame();
        var jumps = new List<int>();
        float before = GameManager.additionalStrength;
        for (int frame = 0; frame < 180; frame++)
        {
            pointer(player, frame);
            player.Game.Frame();
            // The strength is compared with the frame before, not with the start. A pull shows as
            // a rise of more than 1 within one frame; smaller rises and any fall are passed over.
            if (GameManager.additionalStrength > before + 1f)
            {
                jumps.Add(frame);
            }

            before = GameManager.additionalStrength;
        }

        return jumps;
    }

    /// <summary>
    /// Presses on every frame divisible by the period and releases on the next, so the period must
    /// be at least 2. With 10, the button goes down at 0, 10, 20 and up at 1, 11, 21: six taps a
    /// second at 60 frames a second.
    /// </summary>
    private static void TapEvery(PlayerFixture player, int frame, int frames)
    {
        var middle = PlayerMiddle(player, "TouchButton");
        if (frame % frames == 0)
        {
            player.Game.PointerDown(middle);
        }
        else if (frame % frames == 1)
        {
            player.Game.PointerUp(middle);
        }
    }

    /// <summary>
    /// Averages two opposite corners to get the centre, then converts it to the screen coordinates
    /// that the pointer calls take. The lookup throws if the object is not showing.
    /// </summary>
    private static System.Numerics.Vector2 PlayerMiddle(PlayerFixture player, string name)
    {
        RectTransform rt = player.Object(name).GetComponent<RectTransform>()!;
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        rt.GetWorldCorners(corners);
        return player.Host.Rendering.ReferenceToScreen(new((corners[0].X + corners[2].X) / 2, (corners[0].Y + corners[2].Y) / 2));
    }

    [Fact]
    public void HoldingThePullButtonPullsAsOftenAsTappingSixTimesASecondAndNoMore()
    {
        List<int> tapped = PullFrames(holdToPull: false, (p, frame) => TapEvery(p, frame, 10));
        List<int> held = PullFrames(holdToPull: true, (p, frame) => { if (frame == 0) { p.Game.PointerDown(PlayerMiddle(p, "TouchButton")); } });
        // A tap every 3 frames is 20 a second, well over the limit of six.
        List<int> mashedWhileHolding = PullFrames(holdToPull: true, (p, frame) => TapEvery(p, frame, 3));
        List<int> keyHeld = PullFrames(holdToPull: true, (p, frame) => p.Host.Input.SetHeld(Engine.Input.GameAction.Pull, true));

        // 180 frames with one tap in every 10 give 18 pulls.
        Assert.Equal(18, tapped.Count);
        Assert.InRange(held.Count, 18, 19);
        // Zipping the list with itself shifted by one pairs each pull with the next, so every gap
        // must be exactly 10 frames.
        Assert.All(held.Zip(held.Skip(1)), pair => Assert.Equal(10, pair.Second - pair.First));
        Assert.Equal(held, keyHeld);
        Assert.All(mashedWhileHolding.Zip(mashedWhileHolding.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 10, $"pulls {pair.First} and {pair.Second} came faster than six a second"));
    }

    [Fact]
    public void WithoutTheOptionHoldingTheButtonPullsOnce()
    {
        List<int> held = PullFrames(holdToPull: false, (p, frame) =>
        {
            if (frame == 0)
            {
                p.Game.PointerDown(PlayerMiddle(p, "TouchButton"));
            }
            else if (frame == 170)
            {
                p.Game.PointerUp(PlayerMiddle(p, "TouchButton"));
            }
        });

        // The press at frame 0 adds nothing by itself; the pull comes with the release at frame
        // 170.
        Assert.Equal([170], held);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionStillsTheVoyagesShakesAndBannersAndIsKeptForTheNextStart(bool reduced)
    {
        string folder = Directory.CreateTempSubdirectory("marevoy-motion-").FullName;
        // The first game is closed before the second opens the same folder. The second never sets
        // the option, so its value has to come from what was kept there.
        using (var first = new PlayerFixture(folder))
        {
            PlayOptions.SetReducedMotion(first.Host, reduced);
            first.Game.Frame();
        }

        using var player = new PlayerFixture(folder);
        Assert.Equal(reduced, player.Host.Motion.Reduced);
        player.SetSail(1);
        Transform shaken = player.Host.CreateObject("Shaken").Transform;
        var rest = shaken.LocalPosition;
        player.Host.Tweens.ShakePosition(shaken, 0.5f, new System.Numerics.Vector3(0.4f, 0.3f, 0));
        player.Manager.distanceAnim!.SetTrigger("show");
        var moved = new List<float>();
        var scales = new List<float>();
        // Thirty frames are half a second, the same length as the shake asked for above.
        for (int i = 0; i < 30; i++)
        {
            player.Game.Frame();
            moved.Add((shaken.LocalPosition - rest).Length());
            scales.Add(player.Manager.distanceAnimText!.Transform.LocalScale.X);
        }

        // Comparing with the flag tests both ways: reduced, no frame may move; otherwise at least
        // one must.
        Assert.Equal(reduced, moved.Max() < 1e-5f);
        Assert.Equal(reduced, scales.All(s => MathF.Abs(s - 1f) < 1e-4f));
        Assert.Equal(reduced ? "show-calm" : "show", player.Manager.distanceAnim.CurrentStateName);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ReducedMotionSparesThePlayerTheFeversFlashAndTheCranesTremble(bool reduced)
    {
        using var player = new PlayerFixture();
        PlayOptions.SetReducedMotion(player.Host, reduced);
        // The farm's stock is put in place before the farm is opened.
        player.Data.FishFarmNum[20] = 2;
        player.Tap("FishFarmButton");
        player.Game.RunFrames(3);
        // Confirms that the farm is the active scene before its objects are looked up by name.
        Assert.Equal(MarevoyGame.FarmScene, player.Host.Scenes.ActiveIndex);

        player.Object("FeverButton").GetComponent<FeverTimeController>()!.FeverTime();
        player.Object("Crane").GetComponent<Animator>()!.SetTrigger("tremble");
        player.Game.RunFrames(10);

        Assert.Equal(reduced ? "off" : "on", player.Object("FeverFlash").GetComponent<Animator>()!.CurrentStateName);
        Assert.Equal(reduced ? "tremble-calm" : "tremble", player.Object("Crane").GetComponent<Animator>()!.CurrentStateName);
    }
}
