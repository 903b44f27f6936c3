/*
 * Plays complete voyages in a headless game to check what each pet does. SailWithPet stores the
 * chosen kind in the shared DataManager, loads a fresh voyage that starts from it and begins the
 * run. Tests then press the skill button or spawn templates and step frames until the effect
 * shows. The shield and booster flags are shared state too, and several tests raise the shield
 * only to keep the fuel from changing for other reasons. Scene objects are looked up again on each
 * use, because loading a scene replaces them.
 */
using System.Numerics;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Testing;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.SeaLife;
using Marevoy.Game.State;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.SeaLife;

/// <summary>The pet fish in the whole voyage scene: its seat on the ship, its skills and the skill button.</summary>
public sealed class PetFishTests : IDisposable
{
    /// <summary>
    /// A frame lasts 0.02 seconds, so fifty of them make one second of game time.
    /// </summary>
    private readonly HeadlessHost game = new(frameTime: 0.02f);

    public PetFishTests()
    {
        MarevoyGame.Start(game.Host, new LaunchSettings { WithSound = false });
        // SailWithPet uses DataManager.Instance straight away, so the game is started and given a
        // frame here first.
        game.Frame();
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Looked up on each use instead of being kept in a field: a manager found before SailWithPet
    /// would belong to the scene that the load replaces.
    /// </summary>
    private GameManager Manager => game.Host.Objects.Find("GameManager")!.GetComponent<GameManager>()!;

    /// <summary>
    /// Null when no pet sails, which is itself one of the expected results.
    /// </summary>
    private SceneObject? Pet => game.Host.Objects.Find("PetFish(Clone)");

    private Button SkillButton => game.Host.Objects.Find("SkillButton")!.GetComponent<Button>()!;

    private double Now => game.Host.Time.TimeAsDouble;

    /// <summary>Picks the pet on the "farm", loads a fresh voyage and sets sail; the run never ends on an empty tank.</summary>
    private void SailWithPet(int kind, Action? beforeStart = null)
    {
        // Must be set before the scene is loaded, since the new voyage takes its pet from this
        // value.
        DataManager.Instance!.competeFishNum = kind;
        game.Host.Scenes.LoadScene(MarevoyGame.VoyageScene);
        game.RunFrames(3);
        Manager.test = true;
        // Runs after the load, so that what it spawns is not thrown away with the old scene, and
        // before GameStart, so that it is in place when the run begins.
        beforeStart?.Invoke();
        Manager.GameStart();
        game.Frame();
    }

    private SceneObject Spawn(string template, Vector3 at)
    {
        // Templates are matched by exact name among the roots, and First throws when there is
        // none, so a misspelt name fails at once.
        SceneObject t = game.Host.Objects.Templates.RootTransforms.First(r => r.SceneObject.Name == template).SceneObject;
        return game.Host.Instantiate(t, at, 0);
    }

    [Fact]
    public void No_pet_sails_when_none_was_chosen()
    {
        // Kinds are used as indexes from 0 upwards, so -1 stands for no pet at all.
        SailWithPet(-1);

        Assert.Null(Pet);
        Assert.False(Manager.skillButton!.Enabled);
    }

    /// <summary>
    /// Several kinds can share a skill, such as 0 for the shield and 54 for healing, which kind 4
    /// also has further down. Kind 10 has no skill but rides along all the same, with the button
    /// enabled.
    /// </summary>
    [Theory]
    [InlineData(0, PetFishController.PetSkill.Shield)]
    [InlineData(2, PetFishController.PetSkill.HazardClearing)]
    [InlineData(31, PetFishController.PetSkill.FishBait)]
    [InlineData(58, PetFishController.PetSkill.Whale)]
    [InlineData(74, PetFishController.PetSkill.BiggerHarpoon)]
    [InlineData(54, PetFishController.PetSkill.Healing)]
    [InlineData(55, PetFishController.PetSkill.SaleBonus)]
    [InlineData(84, PetFishController.PetSkill.Catching)]
    [InlineData(10, PetFishController.PetSkill.None)]
    public void The_pet_rides_beside_the_ship_in_its_own_picture_and_shows_its_skill(int kind, PetFishController.PetSkill skill)
    {
        SailWithPet(kind);

        SceneObject pet = Pet!;
        PetFishController controller = pet.GetComponent<PetFishController>()!;
        Assert.Same(game.Host.Objects.FindWithTag("Ship")!.Transform, pet.Transform.Parent);
        // The position is relative to the ship, so the pet keeps this seat wherever the ship
        // moves.
        Assert.Equal(new Vector3(-2.5f, -1, 0), pet.Transform.LocalPosition);
        Assert.Same(Manager.petFishSprite[kind], pet.GetComponent<Marevoy.Engine.Rendering.SpriteRenderer>()!.Sprite);
        Assert.Equal(skill, controller.skill);
        Assert.Same(pet.Transform.Find("bubble")!.SceneObject, Manager.petEffect!.SceneObject);
        Assert.True(Manager.petEffect.IsPlaying);
        Assert.True(Manager.skillButton!.Enabled);
        Image icon = game.Host.Objects.Find("SkillImage")!.GetComponent<Image>()!;
        // The skill's number is its index in skillSprite, which is only consulted for pets that
        // have a skill.
        if (skill != PetFishController.PetSkill.None)
        {
            Assert.Same(controller.skillSprite[(int)skill], icon.Sprite);
        }

        // A pet without a skill counts as neither active nor passive, so the "passive" animator
        // runs only for skills that work without a press.
        bool passive = skill is not PetFishController.PetSkill.None && !PetFishController.IsActive(skill);
        Assert.Equal(passive, game.Host.Objects.Find("passive")!.GetComponent<Marevoy.Engine.Animation.Animator>()!.Enabled);
    }

    [Fact]
    public void The_shield_holds_for_three_seconds_and_then_the_button_cools_down_for_a_minute()
    {
        SailWithPet(0);
        int fuel = DataManager.Instance!.currentFuel;
        Image dial = game.Host.Objects.Find("CoolTimeImage")!.GetComponent<Image>()!;

        SkillButton.Press();
        double pressed = Now;
        game.Frame();
        Assert.True(GameStatics.Current.invincible);
        Assert.False(SkillButton.IsInteractable());
        // One frame into a sixty-second cool-down the dial has lost only 0.02 / 60, so it is still
        // almost full.
        Assert.InRange(dial.FillAmount, 0.99f, 1f);

        game.RunUntil(() => !GameStatics.Current.invincible, 1000);
        Assert.InRange(Now - pressed, 2.95, 3.2);
        Assert.Equal(fuel, DataManager.Instance.currentFuel);
        // About three seconds are gone, which leaves 57 / 60 = 0.95 of the dial.
        Assert.InRange(dial.FillAmount, 0.9f, 0.96f);

        // A press during the cool-down does nothing.
        SkillButton.Press();
        game.Frame();
        Assert.False(GameStatics.Current.invincible);

        game.RunUntil(() => SkillButton.IsInteractable(), 10_000);
        // The minute is counted from the press and not from the end of the shield, otherwise it
        // would be about 63 seconds.
        Assert.InRange(Now - pressed, 59.9, 60.5);
        Assert.Equal(0f, dial.FillAmount, 0.01f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(24)]
    public void While_the_booster_runs_an_active_skill_does_nothing_and_starts_no_cool_down(int kind)
    {
        SailWithPet(kind);
        // Fish bait shows itself only by adding an item to the sea, so the count before the press
        // is kept for comparison.
        int objects = game.Host.Objects.FindAllOfType<Marevoy.Game.Voyage.ItemController>().Length;
        GameManager.booster = true;

        SkillButton.Press();
        game.Frame();

        Assert.False(GameStatics.Current.invincible);
        Assert.True(SkillButton.IsInteractable());
        Assert.Null(game.Host.Objects.Find("Whale(Clone)"));
        Assert.Equal(objects, game.Host.Objects.FindAllOfType<Marevoy.Game.Voyage.ItemController>().Length);

        // The same button works as soon as the booster is off, so the ignored press neither used
        // up the skill nor locked it.
        GameManager.booster = false;
        SkillButton.Press();
        game.Frame();
        Assert.False(SkillButton.IsInteractable());
    }

    [Fact]
    public void A_sale_bonus_pet_raises_the_price_on_the_result_screen()
    {
        SailWithPet(5);
        GameManager m = Manager;
        Assert.Equal(1.35f, m.buff_increaseSellPrice);
        // Ten fish at 100 make 1,000. The factor of 1.35 adds 350, which the text shows in
        // brackets, and the total becomes 1,350.
        m.FishbookManager!.fishPrice[3] = 100;
        m.catchFishNum[3] = 10;

        m.CalculateResultGold();

        Assert.Equal("1,000<color=#00ff00ff>(+350)</color>", m.totalGoldText!.Value);
        Assert.Equal(1350, m.totalFishPrice);
    }

    [Theory]
    [InlineData(1, 1.4f)]
    [InlineData(74, 2.3f)]
    public void A_bigger_harpoon_pet_scales_the_harpoon(int kind, float scale)
    {
        SailWithPet(kind);

        // Only width and height grow; the depth scale stays at 1.
        Assert.Equal(new Vector3(scale, scale, 1), game.Host.Objects.FindWithTag("Harpoon")!.Transform.LocalScale);
    }

    [Fact]
    public void The_whale_swallows_what_it_meets_counts_it_and_never_takes_fuel()
    {
        SailWithPet(24);
        GameManager m = Manager;
        DataManager data = DataManager.Instance!;
        SkillButton.Press();
        game.Frame();
        Whale whale = game.Host.Objects.Find("Whale(Clone)")!.GetComponent<Whale>()!;
        // The whale may already have moved during the frame just run, so a small distance from its
        // starting point is accepted.
        Assert.Equal(new Vector3(-25, -2, 0), whale.Transform.Position, new Vector3Comparer());

        // The shield keeps the fuel still, so only the swallowed things can change it.
        GameStatics.Current.invincible = true;
        // The four things lie close to the height of -2 at which the whale swims in, so it meets
        // them all on its way to the right.
        ItemController fish = Spawn("Fish20", new Vector3(0, -2, 0)).GetComponent<ItemController>()!;
        ItemController poison = Spawn("Poision104", new Vector3(1, -2.3f, 0)).GetComponent<ItemController>()!;
        ItemController box = Spawn("HarpoonBox0", new Vector3(-1, -1.7f, 0)).GetComponent<ItemController>()!;
        SceneObject weed = Spawn("Seaweed0", new Vector3(0.5f, -2, 0));
        data.currentFuel = 50;
        int fuel = data.currentFuel;
        int fishBefore = m.totalCatchFishNum;

        game.RunUntil(() => whale.swallowed == 4, 600);

        Assert.Equal(4, whale.swallowed);
        Assert.All(new[] { fish.SceneObject, poison.SceneObject, box.SceneObject, weed }, o => Assert.True(o.IsDestroyed));
        // Only the fish raises the total. The poison and the box have counters of their own below,
        // the box both in catchBoxNum and under number 100.
        Assert.Equal(fishBefore + 1, m.totalCatchFishNum);
        Assert.Equal(1, m.catchBoxNum);
        Assert.Equal(1, m.catchFishNum[20]);
        Assert.Equal(1, m.catchFishNum[poison.itemNum]);
        Assert.Equal(1, m.catchFishNum[100]);
        // Makes sure that the poison really would cost fuel, otherwise the next check could not
        // show that the whale spares the tank.
        Assert.True(poison.fuelValue < 0);
        // The fish's fuel is added in full, the box's only if it is positive, and the poison's
        // loss is left out.
        Assert.Equal(fuel + fish.fuelValue + Math.Max(0, box.fuelValue), data.currentFuel);

        game.RunSeconds(12);
        Assert.True(whale.SceneObject.IsDestroyed);
    }

    [Fact]
    public void Hazard_clearing_chases_off_the_hazards_and_attack_fish_and_leaves_fish_and_boxes_alone()
    {
        SailWithPet(2);
        SceneObject octopus = Spawn("Octopus0", new Vector3(2, -1, 0));
        SceneObject weed = Spawn("Seaweed0", new Vector3(4, -2, 0));
        SceneObject attacker = Spawn("AttackFish80", new Vector3(5, -1, 0));

        // Both could flee as hazards do; only what they are keeps them in the sea.
        SceneObject fish = Spawn("Fish20", new Vector3(3, -3, 0));
        fish.AddComponent<RunawayHazard>();
        SceneObject box = Spawn("HarpoonBox0", new Vector3(1, -3, 0));
        game.Frame();

        SkillButton.Press();
        game.Frame();
        // Tag and controller go within a frame of the press, so the hazards stop acting as such
        // before they have left the sea.
        Assert.Equal(SceneObject.Untagged, octopus.Tag);
        Assert.False(octopus.GetComponent<OctopusController>()!.Enabled);
        Assert.Equal(SceneObject.Untagged, attacker.Tag);
        Assert.False(attacker.GetComponent<AttackFishController>()!.Enabled);

        game.RunSeconds(1.5);

        Assert.All(new[] { octopus, weed, attacker }, o => Assert.True(o.IsDestroyed));
        Assert.All(new[] { fish, box }, o => Assert.False(o.IsDestroyed));
        // An attack fish that is chased away must not be counted as a catch.
        Assert.Equal(0, Manager.catchFishNum[80]);
    }

    [Theory]
    [InlineData(0, 20, 21)]
    [InlineData(500, 50, 51)]
    [InlineData(900, 70, 71)]
    public void Fish_bait_brings_a_fish_of_the_distance_band_in_at_the_bait_spot(float distance, int first, int second)
    {
        SailWithPet(3);
        // Set directly instead of sailing that far, and before the press, because the distance
        // decides which pair of fish the bait can bring.
        Manager.moveDistance = distance;

        SkillButton.Press();
        game.Frame();

        // Single also proves that the bait brought exactly one fish and that nothing else had been
        // spawned yet.
        ItemController bait = Assert.Single(game.Host.Objects.FindAllOfType<ItemController>());
        Assert.Contains(bait.itemNum, new[] { first, second });
        // The range reaches further to the left because the fish starts swimming that way in the
        // frame after the press; the 0.01 on the right only absorbs rounding.
        Assert.InRange(bait.Transform.Position.X, Marevoy.Game.App.Scenes.Voyage.Pet.BaitSpot.X - 0.5f, Marevoy.Game.App.Scenes.Voyage.Pet.BaitSpot.X + 0.01f);
        Assert.False(SkillButton.IsInteractable());
    }

    [Theory]
    [InlineData(false, 52)]
    [InlineData(true, 50)]
    public void Healing_hearts_rise_every_ten_seconds_unless_the_booster_runs(bool booster, int fuelAfter)
    {
        SailWithPet(4);
        Assert.Equal(2, Manager.petFishHealValue);
        GameStatics.Current.invincible = true;
        GameManager.booster = booster;
        DataManager.Instance!.currentFuel = 50;
        double start = Now;

        // Long enough for the heart due at ten seconds to rise and take effect, and too short for
        // a second one: 50 + 2 = 52.
        game.RunUntil(() => Now - start >= 11.5, 5000);

        Assert.Equal(fuelAfter, DataManager.Instance.currentFuel);
    }

    [Theory]
    [InlineData(3)]
    [InlineData(-4)]
    public void The_catching_pet_dashes_at_a_fish_and_brings_it_home_with_its_fuel_whatever_its_sign(int fuelValue)
    {
        ItemController? prey = null;
        // The fish is placed before the start because the pet looks for prey as soon as the run
        // begins.
        SailWithPet(80, () =>
        {
            prey = Spawn("Fish20", new Vector3(1, -2, 0)).GetComponent<ItemController>()!;
            prey.fuelValue = fuelValue;
            GameStatics.Current.invincible = true;
            DataManager.Instance!.currentFuel = 50;
        });
        PetFishController pet = Pet!.GetComponent<PetFishController>()!;
        double start = Now;

        game.RunUntil(() => prey!.SceneObject.IsDestroyed, 1000);

        Assert.True(prey!.SceneObject.IsDestroyed);
        Assert.InRange(Now - start, 2.5, 2.8);
        // The sign is kept: 3 gives 53 and -4 gives 46. The whale, by contrast, leaves a loss out.
        Assert.Equal(50 + fuelValue, DataManager.Instance!.currentFuel);
        Assert.Equal(1, Manager.catchFishNum[20]);
        Assert.Equal(1, Manager.totalCatchFishNum);
        Assert.Equal(0f, pet.Transform.LocalRotation);
        // The pet has to end in its seat with its rotation undone, so that the next dash starts
        // from the same place.
        Assert.True(Vector3.Distance(pet.startPos, pet.Transform.Position) < 0.05f);
    }

    [Fact]
    public void A_fish_the_harpoon_took_from_under_the_dashing_pet_is_left_alone_when_it_swims_in_again_as_a_new_fish()
    {
        ItemController? prey = null;
        SailWithPet(80, () =>
        {
            prey = Spawn("Fish20", new Vector3(1, -2, 0)).GetComponent<ItemController>()!;
            GameStatics.Current.invincible = true;
        });
        PetFishController pet = Pet!.GetComponent<PetFishController>()!;
        // Waits until the pet has chosen the fish, so that the harpoon takes it in the middle of
        // the dash.
        game.RunUntil(() => pet.targetFish is not null, 200);
        SceneObject first = prey!.SceneObject;
        HarpoonController harpoon = game.Host.Objects.FindWithTag("Harpoon")!.GetComponent<HarpoonController>()!;
        harpoon.Catch(first);
        harpoon.SettleCatch();
        game.Frame();
        // Read after the harpoon's own catch has been settled, so any later rise would come from
        // the pet.
        int caught = Manager.catchFishNum[20];

        SceneObject again = Spawn("Fish20", new Vector3(6, -3, 0));
        // Longer than the 2.5 to 2.8 seconds a whole hunt takes, so a pet still holding on to its
        // old target would have brought the fish in by now.
        game.RunSeconds(3);

        // The settled fish is used again for the new spawn, so both variables refer to one object.
        // The pet therefore cannot tell the new fish from its old prey by the reference alone.
        Assert.Same(first, again);
        Assert.False(again.IsDestroyed);
        Assert.Equal(caught, Manager.catchFishNum[20]);
    }

    [Fact]
    public void The_catching_pet_leaves_attack_fish_to_the_harpoon()
    {
        SceneObject? attacker = null;
        SailWithPet(80, () => attacker = Spawn("AttackFish80", new Vector3(5, -1, 0)));
        PetFishController pet = Pet!.GetComponent<PetFishController>()!;

        // The first hunt looks for prey at once, as the run starts.
        bool dashed = false;
        // A hundred frames make two seconds. The target is sampled after each one and kept with
        // |=, so a dash that was over before the end would still be noticed.
        for (int i = 0; i < 100; i++)
        {
            game.Frame();
            dashed |= pet.targetFish is not null;
        }

        Assert.False(dashed);
        Assert.False(attacker!.IsDestroyed);
        Assert.Equal(0, Manager.catchFishNum[80]);
    }

    private sealed class Vector3Comparer : IEqualityComparer<Vector3>
    {
        /// <summary>
        /// Treats two points less than 0.2 apart as equal, for comparing positions of things that
        /// are already moving.
        /// </summary>
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 0.2f;

        /// <summary>
        /// Points that count as equal must share a hash code, and nearby points have no common
        /// value to derive one from, so a constant is returned.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
