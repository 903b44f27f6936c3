using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Scenes;

/// <summary>Messages by name: a name met for the first time is a lookup among the operations read once per class.</summary>
public sealed class MessageLookupTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public MessageLookupTests()
    {
        game.Host.Scenes.Register(0, "A", _ => { });
        game.Host.Start(0);
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_name_sent_to_known_kinds_of_component_reads_no_class_again()
    {
        SceneObject fish = game.Host.CreateObject("Fish");
        Counter counter = fish.AddComponent<Counter>();
        fish.SendMessage("Hit");
        string fresh = "NeverSentBefore" + Guid.NewGuid().ToString("N");

        long before = GC.GetAllocatedBytesForCurrentThread();
        fish.SendMessage(fresh);
        long spent = GC.GetAllocatedBytesForCurrentThread() - before;

        // Only the answer is kept for next time: no class's list of operations is read again.
        Assert.InRange(spent, 0, 1024);
        fish.SendMessage("Hit");
        Assert.Equal(2, counter.Hits);
    }

    [Theory]
    [InlineData("Hit", 1, 0)]
    [InlineData("Add", 0, 5)]
    [InlineData("Inherited", 0, 100)]
    [InlineData("Missing", 0, 0)]
    public void A_message_finds_the_operation_of_its_name_on_the_class_or_a_base_class(string name, int hits, int added)
    {
        Counter counter = game.Host.CreateObject("Fish").AddComponent<Counter>();
        counter.SceneObject.SendMessage(name, 5);
        Assert.Equal((hits, added), (counter.Hits, counter.Added));
    }

    internal abstract class Base : Behaviour
    {
        public int Added;

        public void Inherited() => Added += 100;
    }

    internal sealed class Counter : Base
    {
        public int Hits;

        public void Hit() => Hits++;

        public void Add(int amount) => Added += amount;
    }
}
