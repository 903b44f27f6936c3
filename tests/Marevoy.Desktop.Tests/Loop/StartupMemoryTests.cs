using Marevoy.Desktop.Loop;

namespace Marevoy.Desktop.Tests.Loop;

public sealed class StartupMemoryTests
{
    [Fact]
    public void The_start_up_buffers_are_released_once_the_work_is_done_at_the_first_calm_frame_and_only_then()
    {
        var lines = new List<string>();
        var work = new TaskCompletionSource();
        var memory = new StartupMemory(work.Task, lines.Add);

        memory.Check(calm: true);
        Assert.Empty(lines); // the sounds are still being made

        work.SetResult();
        memory.Check(calm: false);
        Assert.Empty(lines); // a run is under way: the collection would stop it for a frame

        memory.Check(calm: true);
        memory.Check(calm: true);
        Assert.Single(lines, l => l.StartsWith("start-up buffers released: working set ", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_sounds_there_is_nothing_to_release()
    {
        var lines = new List<string>();
        new StartupMemory(null, lines.Add).Check(calm: true);
        Assert.Empty(lines);
    }
}
