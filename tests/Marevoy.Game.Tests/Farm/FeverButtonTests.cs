/*
 * Presses a ready fever button on the bare farm, once with an empty pond and once with two fish,
 * and checks the cue, the lock and the burst.
 */
using Marevoy.Game.Farm;

namespace Marevoy.Game.Tests.Farm;

/// <summary>Pressing the ready fever button on a bare farm, with and without fish to shower coins.</summary>
public sealed class FeverButtonTests
{
    /// <summary>
    /// With no fish the lock stays at 0 and the button stays ready. With two, the lock is already
    /// one second short of LockSeconds, since the countdown takes its first second at once.
    /// </summary>
    [Theory]
    [InlineData(0, "error", 0)]
    [InlineData(2, "click", FeverTimeController.LockSeconds - 1)]
    public void The_ready_button_refuses_with_the_error_cue_while_no_fish_could_shower_coins(int fish, string cue, int lockLeft)
    {
        using var farm = new FarmFixture(extra: h => h.CreateObject("FeverButton").AddComponent<FeverTimeController>());
        for (int i = 0; i < fish; i++)
        {
            farm.SpawnFish();
        }

        farm.Game.Frame();
        FeverTimeController fever = farm.Host.Objects.Find("FeverButton")!.GetComponent<FeverTimeController>()!;

        fever.FeverTime();
        farm.Game.Frame();

        Assert.Contains(cue, farm.Cues);
        Assert.DoesNotContain(fish == 0 ? "click" : "error", farm.Cues);
        Assert.Equal(lockLeft, farm.Data.feverRestTime);
        Assert.Equal(fish == 0, fever.isActive);
        Assert.Equal(fish > 0, fever.FeverRunning);
    }
}
