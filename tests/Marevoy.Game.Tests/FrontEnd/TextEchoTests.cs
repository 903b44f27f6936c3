/*
 * Checks that a TextEcho component copies another label's text into the label on its own object,
 * whether the source was written as a string or as characters. The constructor builds the pair,
 * and each test writes to the source, runs a frame and then reads the echo.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;

namespace Marevoy.Game.Tests.FrontEnd;

/// <summary>The outline's copies of a label follow every write of it, and a figure written as characters costs them nothing.</summary>
[Collection(AllocationCollection.Name)]
public sealed class TextEchoTests : IDisposable
{
    private readonly HeadlessHost game = new();
    private readonly Text source;
    private readonly Text echo;

    public TextEchoTests()
    {
        game.Host.Scenes.Register(0, "A", _ => { });
        game.Host.Start(0);
        source = game.Host.CreateObject("Label").AddComponent<Text>();
        SceneObject copy = game.Host.CreateObject("Echo");
        echo = copy.AddComponent<Text>();
        copy.AddComponent<TextEcho>().source = source;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void The_echo_follows_string_and_character_writes_and_back_to_the_same_text()
    {
        source.Value = "SCORE: 10";
        game.RunFrames(1);
        Assert.Equal("SCORE: 10", echo.Value);

        source.SetText("SCORE: 20");
        game.RunFrames(1);
        Assert.Equal("SCORE: 20", echo.Value);

        // This is the string that was set before the character write, so an echo that only
        // compared strings would miss the change and keep showing 20.
        source.Value = "SCORE: 10";
        game.RunFrames(1);
        Assert.Equal("SCORE: 10", echo.Value);
    }

    [Fact]
    public void Following_a_figure_written_as_characters_allocates_nothing()
    {
        Span<char> room = stackalloc char[16];
        // The first character write and its frames come before the count, so that one-time costs
        // are left out.
        source.SetText("+1");
        game.RunFrames(2);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Formats the number into the stack buffer, so the test itself makes no string.
            i.TryFormat(room, out int written);
            source.SetText(room[..written]);
            game.RunFrames(1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that the echo really followed to the last figure, 99, and did not merely stay
        // idle.
        Assert.True(echo.Chars.SequenceEqual("99"));
    }
}
