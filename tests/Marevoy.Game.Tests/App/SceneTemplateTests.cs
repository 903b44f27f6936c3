/*
 * Builds the voyage's templates and hazards in a small scene of its own, without starting the
 * whole game. One test takes a row out of the content tables and expects the build to stop with a
 * message naming the template left without data; the other builds from full tables and inspects
 * the harpoons. Layers are defined and the scene registered before Start, which runs the build.
 */
using Marevoy.Engine.Testing;
using Marevoy.Game.App;
using Marevoy.Game.App.Scenes.Voyage;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.App;

/// <summary>The voyage's templates are built from the content tables; a template whose row is missing stops the build.</summary>
public sealed class SceneTemplateTests : IDisposable
{
    private readonly HeadlessHost game = new();

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The first text picks the row to remove in the switch below, and the second must appear in
    /// the failure's message. A new case needs its own switch branch, or it falls to the default
    /// and removes a rock.
    /// </summary>
    public static TheoryData<string, string> MissingRows => new()
    {
        { "the last harpoon", "Harpoon21" },
        { "the last attack fish's item", "attack fish 4" },
        { "the last rock's item", "rock 5" },
    };

    [Theory]
    [MemberData(nameof(MissingRows))]
    public void A_table_without_the_row_of_a_template_fails_the_build_and_names_the_template(string missing, string named)
    {
        ContentSet tables = ContentSet.Load();
        switch (missing)
        {
            case "the last harpoon":
                // The last of the 22 harpoons, counted from 0, is number 21, hence the expected
                // "Harpoon21".
                tables.Harpoons.harpoons.RemoveAt(tables.Harpoons.harpoons.Count - 1);
                break;
            case "the last attack fish's item":
                // OfKind gives the rows of one kind, and its last one is then removed from the
                // full item list.
                tables.Items.items.Remove(tables.Items.OfKind("attack")[^1]);
                break;
            default:
                tables.Items.items.Remove(tables.Items.OfKind("stone")[^1]);
                break;
        }

        GameLayers.Define(game.Host);
        // Registering just stores the build function. It runs inside Start(0), which is why the
        // exception is expected there.
        game.Host.Scenes.Register(0, "Templates", h =>
        {
            Templates.Build(h, tables, h.CreateObject("GameManager").AddComponent<GameManager>());
            Hazards.Build(h, tables);
        });

        var failure = Assert.Throws<InvalidOperationException>(() => game.Host.Start(0));
        Assert.Contains(named, failure.Message);
    }

    [Fact]
    public void The_full_tables_give_every_harpoon_its_behaviour()
    {
        ContentSet tables = ContentSet.Load();
        // Filled in by the scene's build function, so it stays null until Start has run.
        GameManager? run = null;
        GameLayers.Define(game.Host);
        game.Host.Scenes.Register(0, "Templates", h =>
        {
            run = h.CreateObject("GameManager").AddComponent<GameManager>();
            Templates.Build(h, tables, run);
            Hazards.Build(h, tables);
        });

        game.Host.Start(0);

        Assert.Equal(22, run!.harpoon.Length);
        Assert.All(run.harpoon, h => Assert.NotNull(h!.GetComponent<HarpoonController>()));
    }
}
