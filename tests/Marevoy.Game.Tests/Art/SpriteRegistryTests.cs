using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Farm;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.Art.Sprites.Voyage;

namespace Marevoy.Game.Tests.Art;

public class SpriteRegistryTests
{
    // The window caches textures by sprite name, so a second picture under a taken name would be drawn as the
    // first one: the registry refuses it, whether it comes from another catalogue or from the same one.
    [Theory]
    [InlineData("farm")]
    [InlineData("ui")]
    public void A_name_registered_twice_stops_the_registry_and_names_both_catalogues(string secondOwner)
    {
        var catalogues = new List<(string Catalogue, IEnumerable<Sprite> Sprites)>
        {
            ("ui", [Dot("icon/gold"), Dot("icon/gem")]),
            ("farm", [Dot("farm/coin")]),
        };
        catalogues.Add((secondOwner, [Dot("icon/gold")]));

        var error = Assert.Throws<InvalidOperationException>(() => new SpriteRegistry(catalogues));

        Assert.Contains("'icon/gold'", error.Message, StringComparison.Ordinal);
        Assert.Contains("by ui and by " + secondOwner, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void The_game_registers_every_name_once()
    {
        IReadOnlyList<Sprite> all = SpriteRegistry.All;

        Assert.Equal(all.Count, all.Select(s => s.Name).Distinct().Count());
    }

    // One picture of each catalogue, and the ones that used to be built where they were shown.
    [Theory]
    [InlineData("fish/24")]
    [InlineData("fish/24/locked")]
    [InlineData("ui/panel")]
    [InlineData(FarmUiArt.Bottle)]
    [InlineData(BookArt.TabStarName)]
    [InlineData("ship/15")]
    [InlineData(VoyageArt.HarpoonLine)]
    [InlineData(VoyageArt.LoadingCover)]
    [InlineData(HazardSprites.OctopusWarning)]
    [InlineData(CatchSprites.Heart)]
    [InlineData(PetSkillArt.WhaleName)]
    [InlineData(PetSkillArt.HarpoonUpName)]
    [InlineData(FarmArt.PetFlag)]
    public void Every_catalogue_is_looked_up_and_listed_through_the_registry(string name)
    {
        Assert.True(SpriteRegistry.TryGet(name, out Sprite? sprite), name);
        Assert.Equal(name, sprite.Name);
        Assert.Contains(sprite, SpriteRegistry.All);
    }

    [Fact]
    public void An_unknown_name_is_reported_as_missing()
    {
        Assert.False(SpriteRegistry.TryGet("icon/nothing", out _));
        var error = Assert.Throws<KeyNotFoundException>(() => SpriteRegistry.Get("icon/nothing"));
        Assert.Contains("'icon/nothing'", error.Message, StringComparison.Ordinal);
    }

    private static Sprite Dot(string name) => new(name, new Vector2(8), new Vector2(0.5f), new SpriteRecipe());
}
