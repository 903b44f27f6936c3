/*
 * Checks how objects, tags and components are looked up: child paths below a transform, and
 * searches over the whole host. The constructor starts an empty scene, and each test builds its
 * own small tree in it. Creation order among the roots matters, because the searches return
 * matches in tree order and the assertions compare that order exactly.
 */
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;

namespace Marevoy.Engine.Tests.Scenes;

public sealed class LookupTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public LookupTests()
    {
        game.Host.Scenes.Register(0, "A", _ => { });
        game.Host.Start(0);
    }

    private GameHost Host => game.Host;

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Each segment must equal the whole name of a direct child: Card/Price fails because Price
    /// sits under Row, Car is only a prefix, and the trailing slash in Card/Row/ leaves an empty
    /// segment that matches nothing.
    /// </summary>
    [Theory]
    [InlineData("Card", "Card")]
    [InlineData("Card/Title", "Title")]
    [InlineData("Card/Row/Price", "Price")]
    [InlineData("Card/Price", null)]
    [InlineData("Card/Row/", null)]
    [InlineData("Cardx", null)]
    [InlineData("Car", null)]
    public void A_child_is_found_by_its_path_of_names_whole_names_only(string path, string? found)
    {
        SceneObject root = Host.CreateObject("Root");
        SceneObject card = Host.CreateObject("Card", root.Transform);
        Host.CreateObject("Title", card.Transform);
        SceneObject row = Host.CreateObject("Row", card.Transform);
        Host.CreateObject("Price", row.Transform);

        Assert.Equal(found, root.Transform.Find(path)?.SceneObject.Name);
    }

    [Fact]
    public void Finding_a_child_by_path_allocates_nothing()
    {
        SceneObject root = Host.CreateObject("Root");
        SceneObject card = Host.CreateObject("Card", root.Transform);
        Host.CreateObject("Price", card.Transform);
        // A first call outside the measurement, so that one-time costs of running this code are
        // not counted.
        root.Transform.Find("Card/Price");

        long before = GC.GetAllocatedBytesForCurrentThread();
        Transform? price = root.Transform.Find("Card/Price");
        Transform? head = root.Transform.Find("Card");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.NotNull(price);
        Assert.NotNull(head);
    }

    [Fact]
    public void Lookups_go_depth_first_through_active_branches_the_scene_before_the_kept_objects()
    {
        SceneObject kept = Host.CreateObject("Coin");
        kept.Tag = "Coin";
        // Created first, but searched last once it has left the scene for the kept objects.
        Host.DontDestroyOnLoad(kept);
        SceneObject shelf = Host.CreateObject("Shelf");
        SceneObject hidden = Host.CreateObject("Coin", shelf.Transform);
        hidden.Tag = "Coin";
        SceneObject box = Host.CreateObject("Box");
        SceneObject inBox = Host.CreateObject("Coin", box.Transform);
        inBox.Tag = "Coin";
        SceneObject later = Host.CreateObject("Coin");
        later.Tag = "Coin";
        Marker disabled = later.AddComponent<Marker>();
        disabled.Enabled = false;
        Marker shown = inBox.AddComponent<Marker>();
        // Shelf comes before Box, so its coin would be the first match if inactive branches were
        // not skipped.
        shelf.SetActive(false);

        Assert.Same(inBox, Host.Objects.Find("Coin"));
        Assert.Same(inBox, Host.Objects.FindWithTag("Coin"));
        Assert.Equal([inBox, later, kept], Host.Objects.FindAllWithTag("Coin"));
        // Starts with an unrelated entry to show that the search clears the list it is given
        // before filling it.
        var tagged = new List<SceneObject> { box };
        Host.Objects.FindAllWithTag("Coin", tagged);
        Assert.Equal([inBox, later, kept], tagged);
        // The marker on the later coin is disabled and therefore left out, although its object is
        // active.
        Assert.Equal([shown], Host.Objects.FindAllOfType<Marker>());
        Assert.Same(shown, Host.Objects.FindOfType<Marker>());

        shelf.SetActive(true);
        Assert.Same(hidden, Host.Objects.Find("Coin"));
        Host.DestroyImmediate(shelf);
        Host.DestroyImmediate(box);
        Host.DestroyImmediate(later);
        Assert.Same(kept, Host.Objects.Find("Coin"));
    }

    private sealed class Marker : Behaviour
    {
    }
}
