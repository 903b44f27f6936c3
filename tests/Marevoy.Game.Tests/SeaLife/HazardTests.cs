/*
 * Checks the octopus, seaweed and rocks that get in the way of a voyage, along with the templates
 * they are spawned from. Two tests compare the templates with what the spawner needs and with the
 * item table. The others spawn a single hazard in a SeaFixture and either leave it alone or bring
 * the harpoon to it by touching, shooting or catching. The harpoon number given to the fixture
 * decides whether seaweed is cut and whether a rock breaks. Durations are measured on the game
 * clock, so they do not depend on how fast the test runs.
 */
using System.Numerics;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Physics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Game.App;
using Marevoy.Game.Art.Sprites.Sea;
using Marevoy.Game.SeaLife;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

public sealed class HazardTests
{
    [Fact]
    public void The_scene_gives_the_spawner_4_octopus_1_seaweed_6_rocks_and_5_attack_fish_and_every_spot_they_need()
    {
        using var sea = new SeaFixture();

        Assert.Equal([4, 1, 6, 5], new[] { sea.Templates.octopus.Length, sea.Templates.seaweed.Length, sea.Templates.stone.Length, sea.Templates.attackFish.Length });
        Assert.All(sea.Templates.octopus, t => Assert.Equal("Octopus", t.Tag));
        Assert.All(sea.Templates.stone, t => Assert.NotNull(t.GetComponent<BreakRock>()));
        Assert.Equal([80, 81, 82, 83, 84], sea.Templates.attackFish.Select(t => t.GetComponent<AttackFishController>()!.itemNum));
        Assert.NotEmpty(sea.Host.Objects.FindAllWithTag("OctopusSpawn"));
        Assert.NotEmpty(sea.Host.Objects.FindAllWithTag("AttackEnemySpawn"));
        // These objects are looked up by name, so renaming one in the scene makes the lookup come
        // back empty and fails here.
        foreach (string name in new[] { "BlackStorm", "RockBrokenEffect", "TapAttack", "WorldCanvas", "DamageText", "Player_SpawnPoint", "DisappearPos" })
        {
            Assert.NotNull(sea.Host.Objects.Find(name));
        }
    }

    // Rocks and attack fish are counted in the catch table by item number, so they must be the item table's own.
    [Fact]
    public void Rocks_and_attack_fish_carry_the_numbers_and_catch_values_of_the_item_table()
    {
        using var sea = new SeaFixture();
        ItemTable items = ContentSet.Load().Items;

        foreach (ItemController rock in sea.Templates.stone.Select(t => t.GetComponent<ItemController>()!))
        {
            ItemTable.ItemRow row = items.Find(rock.itemNum)!;
            // The controller has no kind to compare, so the row's kind is held against a literal
            // while the three numbers are held against the template. The comparison is exact, with
            // no tolerance.
            Assert.Equal(("stone", row.weight, row.fuelValue, row.scoreValue), (row.kind, rock.weight, rock.fuelValue, rock.scoreValue));
        }

        foreach (AttackFishController fish in sea.Templates.attackFish.Select(t => t.GetComponent<AttackFishController>()!))
        {
            ItemTable.ItemRow row = items.Find(fish.itemNum)!;
            Assert.Equal(("attack", row.weight, row.fuelValue, row.scoreValue), (row.kind, fish.weight, fish.fuelValue, fish.scoreValue));
        }
    }

    [Fact]
    public void An_octopus_left_alone_swims_to_its_spot_flushes_red_sprays_ink_and_then_ignores_the_harpoon()
    {
        using var sea = new SeaFixture();
        SceneObject octopus = sea.Spawn(sea.Templates.octopus[0], new Vector2(9, -1));
        var controller = octopus.GetComponent<OctopusController>()!;
        ParticleSystem ink = sea.Host.Objects.Find("BlackStorm")!.GetComponent<ParticleSystem>()!;
        double start = sea.Host.Time.TimeAsDouble;
        // The wait below updates largest inside its own condition. The comparison with 0 holds for
        // any positive scale and comes before the ink check, so the size is sampled each time the
        // condition is evaluated.
        float size = octopus.Transform.LocalScale.X, largest = size;

        // Besides turning red it swells in beats, so the warning is not told by the colour alone.
        sea.Game.RunUntil(() => (largest = MathF.Max(largest, octopus.Transform.LocalScale.X)) > 0 && ink.IsPlaying, 2_000);
        // The lower bound demands a swelling of at least a tenth, and the upper one allows the
        // full AngerSwell plus a little rounding.
        Assert.InRange(largest / size, 1.1f, 1f + OctopusController.AngerSwell + 0.001f);
        Assert.Equal(size, octopus.Transform.LocalScale.X, 4);

        // Both speeds are shares of a phase per second, so a phase lasts one over its speed: 0.25,
        // for example, would take 4 seconds. The swim and the flush follow one another, hence the
        // sum, which is compared to one decimal.
        float expected = (1 / controller.moveSpeed) + (1 / controller.angrySpeed);
        Assert.Equal(expected, sea.Host.Time.TimeAsDouble - start, 1);
        Assert.Contains(controller.DestinationTrans, spot => Vector3.Distance(spot.Transform.Position, octopus.Transform.Position) < 0.01f);
        Color flushed = octopus.GetComponent<SpriteRenderer>()!.Color;
        // Green and blue may be slightly above zero, because the last step of the fade need not
        // land exactly on pure red.
        Assert.True(flushed.R8 == 255 && flushed.G8 < 8 && flushed.B8 < 8, $"not red: {flushed}");
        Assert.False(octopus.GetComponent<Collider2D>()!.Enabled);

        Vector3 sprayedAt = octopus.Transform.Position;
        // The collider is already off, so this touch must not start the flight: the octopus has
        // not moved 0.3 seconds later and is gone by 0.55.
        sea.TouchWithHarpoon(sprayedAt);
        sea.Game.RunSeconds(0.3);
        Assert.Equal(sprayedAt, octopus.Transform.Position);
        sea.Game.RunSeconds(0.25);
        Assert.True(octopus.IsDestroyed);
    }

    /// <summary>
    /// One second in, the octopus is still swimming and white; at 4.5 seconds it is already turning
    /// red. A hit has to work in both phases.
    /// </summary>
    [Theory]
    [InlineData(1.0, false)]
    [InlineData(4.5, true)]
    public void A_harpooned_octopus_flees_left_with_the_colour_it_had_and_sprays_no_ink(double hitAfter, bool turningRed)
    {
        using var sea = new SeaFixture();
        SceneObject octopus = sea.Spawn(sea.Templates.octopus[0], new Vector2(9, -1));
        SpriteRenderer picture = octopus.GetComponent<SpriteRenderer>()!;
        sea.Game.RunSeconds(hitAfter);
        Assert.Equal(turningRed, picture.Color != Color.White);

        sea.TouchWithHarpoon(octopus.Transform.Position);
        sea.Game.Frame();
        // Read one frame after the hit. If the flush went on during the flight, the colour would
        // differ a second later.
        Color fleeing = picture.Color;
        float x = octopus.Transform.Position.X;
        sea.Game.RunSeconds(1);

        Assert.Equal(fleeing, picture.Color);
        // The flight covers about 13 units to the left in a second, compared after rounding to
        // whole units.
        Assert.Equal(x - 13, octopus.Transform.Position.X, 0);
        Assert.False(octopus.GetComponent<OctopusController>()!.hpSet!.ActiveSelf);
        Assert.False(sea.Host.Objects.Find("BlackStorm")!.GetComponent<ParticleSystem>()!.IsPlaying);
        sea.Game.RunSeconds(1.1);
        Assert.True(octopus.IsDestroyed);
    }

    [Fact]
    public void Seaweed_wraps_the_harpoon_sends_it_home_and_stops_the_swing_for_keep_time_from_the_contact()
    {
        using var sea = new SeaFixture();
        GameManager.gameStart = true;
        SceneObject weed = sea.Spawn(sea.Templates.seaweed[0], new Vector2(0, -1.5f));
        var seaweed = weed.GetComponent<SeaweedController>()!;
        HarpoonController harpoon = sea.Harpoon;
        harpoon.Transform.Rotation = 90;

        harpoon.Shoot();
        // The seaweed sets notMove when it takes hold, which gives the moment of contact from
        // which keepTime is counted.
        sea.Game.RunUntil(() => seaweed.notMove, 200);
        double contact = sea.Host.Time.TimeAsDouble;

        Assert.True(harpoon.returnPos);
        Assert.Same(harpoon.Transform, weed.Transform.Parent);
        // The weed is now a child of the harpoon, so this is a fixed seat in the harpoon's own
        // space and travels home with it.
        Assert.Equal(new Vector3(-0.5f, 0, 0), weed.Transform.LocalPosition);
        Assert.Equal(270, weed.Transform.LocalRotation);
        Assert.Equal(SceneObject.Untagged, weed.Tag);
        Assert.Equal(HazardSprites.SeaweedStuck, weed.GetComponent<SpriteRenderer>()!.Sprite!.Name);

        sea.Game.RunUntil(() => !harpoon.shoot, 500);
        float restAngle = harpoon.Angle;
        // The harpoon is back once shoot is false, but it stays at its rest angle. The first
        // change of angle means that the swing has resumed.
        sea.Game.RunUntil(() => harpoon.Angle != restAngle, 500);

        // Counted from the contact, so the way home is part of keepTime and does not add to it.
        Assert.Equal(seaweed.keepTime, sea.Host.Time.TimeAsDouble - contact, 1);
        Assert.True(weed.IsDestroyed);
    }

    [Theory]
    [InlineData(12)]
    [InlineData(18)]
    [InlineData(21)]
    public void A_seaweed_cutting_harpoon_removes_the_seaweed_and_flies_on(int harpoonNum)
    {
        using var sea = new SeaFixture(harpoonNum);
        GameManager.gameStart = true;
        SceneObject weed = sea.Spawn(sea.Templates.seaweed[0], new Vector2(0, -1.5f));

        sea.Harpoon.Shoot();
        sea.Game.RunUntil(() => weed.IsDestroyed, 200);

        Assert.True(weed.IsDestroyed);
        // No return and no swing penalty: a cutting harpoon carries on as though the weed had not
        // been there.
        Assert.False(sea.Harpoon.returnPos);
        Assert.Equal(0, sea.Harpoon.notRotateTime);
    }

    /// <summary>
    /// Breaking rocks and cutting seaweed are separate abilities: harpoon 18 has both, 12 cuts
    /// seaweed but leaves rocks whole, and 8 is listed only here.
    /// </summary>
    [Theory]
    [InlineData(8, true)]
    [InlineData(14, true)]
    [InlineData(16, true)]
    [InlineData(18, true)]
    [InlineData(19, true)]
    [InlineData(0, false)]
    [InlineData(12, false)]
    public void A_rock_breaks_on_a_rock_breaking_harpoon_and_then_weighs_nothing(int harpoonNum, bool breaks)
    {
        using var sea = new SeaFixture(harpoonNum);
        SceneObject rock = sea.Spawn(sea.Templates.stone[3], new Vector2(0, -2));
        // Has to be read before the catch, because breaking the rock sets its own weight to 0.
        float fullWeight = rock.GetComponent<ItemController>()!.weight;
        ParticleSystem shards = sea.Host.Objects.Find("RockBrokenEffect")!.GetComponent<ParticleSystem>()!;
        sea.Game.Frame();

        sea.Harpoon.Catch(rock);

        // No frame runs after Catch, so the rock must break inside that call, before its weight
        // counts towards the load.
        Assert.Equal(breaks ? 0 : fullWeight, sea.Harpoon.totalWeight);
        Assert.Equal(breaks ? 0 : fullWeight, rock.GetComponent<ItemController>()!.weight);
        // A broken rock is hidden by switching off its picture; the object itself is still there
        // to be read below.
        Assert.Equal(!breaks, rock.GetComponent<SpriteRenderer>()!.Enabled);
        Assert.Equal(breaks, shards.IsPlaying);
        if (breaks)
        {
            Assert.Equal(rock.GetComponent<BreakRock>()!.size, shards.StartSize.Min);
            // Only x and y are compared, so the shards may be drawn at another depth than the
            // rock.
            Assert.Equal(new Vector2(rock.Transform.Position.X, rock.Transform.Position.Y), new Vector2(shards.Transform.Position.X, shards.Transform.Position.Y));
        }
    }
}
