/*
 * Plays the booster offer at the start of a run: who gets it, how long it stays, what it costs and
 * what changes while it is active. Each test first calls SailWith, which creates the player with a
 * chosen purse and best distance and sets sail; Player must not be used before that. Tests then
 * tap the offer's buttons and run frames until the static GameManager.booster falls, reading
 * results from the manager, the player state and the time scale.
 */
using Marevoy.Engine.Audio;
using Marevoy.Engine.Physics;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.State;
using Marevoy.Game.Tests.FrontEnd;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.Tests.Voyage;

public sealed class BoosterTests : IDisposable
{
    /// <summary>
    /// Stays null until SailWith runs, which is why Dispose allows for null.
    /// </summary>
    private PlayerFixture? player;

    private PlayerFixture Player => player!;

    public void Dispose() => player?.Dispose();

    /// <summary>A player past the first voyage with this purse and best distance, a second and a bit into a run.</summary>
    private void SailWith(int gold, int gems, float best, bool firstVoyageDone = true)
    {
        // The values go in through setUp, before sailing, so the offer is decided on them.
        player = new PlayerFixture(setUp: data =>
        {
            data.firstTutorialEnd = firstVoyageDone;
            data.resultTutorialEnd = firstVoyageDone;
            (data.currentGold, data.currentDiamond, data.bestDistance) = (gold, gems, best);
        });
        Player.SetSail(1.2);
    }

    /// <summary>
    /// Level 1 needs 20,000 gold and level 2 needs 3 gems, each enough on its own: one coin or one
    /// gem short removes only that level. Distance is a separate bar: a best of 300 allows level 1
    /// but not level 2, and 199 allows neither.
    /// </summary>
    [Theory]
    [InlineData(20000, 3, 450f, true, true)]
    [InlineData(25000, 2, 450f, true, false)]
    [InlineData(19999, 3, 450f, false, true)]
    [InlineData(19999, 3, 300f, false, false)]
    [InlineData(20000, 3, 300f, true, false)]
    [InlineData(20000, 3, 199f, false, false)]
    public void The_offer_shows_the_levels_the_player_can_afford_and_has_sailed_far_enough_for(int gold, int gems, float best, bool level1, bool level2)
    {
        SailWith(gold, gems, best);

        Assert.Equal(level1 || level2, Player.Shows("BoosterPanel"));
        Assert.Equal(level1, Player.Shows("Level1Booster"));
        Assert.Equal(level2, Player.Shows("Level2Booster"));
    }

    [Fact]
    public void No_offer_comes_in_a_new_players_first_voyage()
    {
        SailWith(50000, 10, 500, firstVoyageDone: false);

        Assert.False(Player.Shows("BoosterPanel"));
    }

    [Fact]
    public void An_offer_left_alone_goes_down_after_four_seconds_and_is_gone_three_seconds_later()
    {
        SailWith(20000, 3, 450);
        // The checks at 3.6 s and 4.1 s after SailWith lie on either side of the moment the panel
        // starts to go down.
        Player.Game.RunSeconds(3.6);
        Assert.True(Player.Shows("BoosterPanel"));
        Player.Game.RunSeconds(0.5);
        Assert.Equal("Down", Player.Manager.boosterPanel!.GetComponent<Engine.Animation.Animator>()!.CurrentStateName);

        Player.Game.RunSeconds(3.1);
        Assert.False(Player.Shows("BoosterPanel"));
        Assert.False(GameManager.booster);
        // Letting the offer pass costs nothing.
        Assert.Equal(20000, Player.Data.currentGold);
    }

    /// <summary>
    /// The time scale makes up for the ship's own speed: 2.0 x 30 and 1.5 x 40 both give 60 metres
    /// a real second.
    /// </summary>
    [Theory]
    [InlineData(2.0f, 30f)]
    [InlineData(1.5f, 40f)]
    public void Every_ship_boosts_at_sixty_metres_a_real_second_and_reaches_200_m_about_3_3_s_after_buying(float speed, float boostedScale)
    {
        SailWith(20000, 0, 300);
        GameManager.shipSpeed = speed;
        // Read before the tap, because the ship sails on during the frame the tap takes.
        float from = Player.Manager.moveDistance;

        Player.Tap("Level1Booster");
        Assert.True(GameManager.booster);
        Assert.Equal(boostedScale, Player.TimeScale, 3);
        Assert.Equal(0, Player.Data.currentGold);
        Assert.Equal("0", Player.Manager.goldText!.Value);
        Assert.False(Player.Shows("BoosterPanel"));

        // The tap took a frame after the purchase; each further frame is a sixtieth of a real second.
        int frames = 1 + Player.Game.RunUntil(() => !GameManager.booster, 600);
        // Expected time is the distance left over 60: from 2 m it would be 198 / 60 = 3.3 s. The
        // margin of 0.1 s is six frames.
        Assert.InRange(frames / 60.0, ((200 - from) / 60) - 0.1, ((200 - from) / 60) + 0.1);
        Assert.InRange(Player.Manager.moveDistance, 200, 210);
        // Once the boost ends, time runs at the voyage's own scale again, not at the one set for
        // boosting.
        Assert.Equal(Player.Manager.currentTimescale, Player.TimeScale, 4);
    }

    /// <summary>
    /// With no gold at all, level 2 is still on sale, since it is paid in gems: 5 - 3 = 2 remain.
    /// </summary>
    [Fact]
    public void After_a_level_two_boost_the_400_m_banner_shows_and_the_gems_are_paid()
    {
        SailWith(0, 5, 450);

        Player.Tap("Level2Booster");
        Assert.Equal(2, Player.Data.currentDiamond);
        Player.Game.RunUntil(() => !GameManager.booster, 900);

        Assert.True(Player.Manager.moveDistance >= 400);
        Assert.Equal("400m", Player.Manager.distanceAnimText!.Value);
        Assert.True(Player.Manager.showDistanceAnim[0]);
    }

    /// <summary>
    /// The toggle is switched on before the purchase, so a second tap that took effect would switch
    /// it off and the final doubling would be missing.
    /// </summary>
    [Fact]
    public void The_speed_toggle_does_nothing_during_the_booster_and_a_toggle_on_before_doubles_the_speed_after_it()
    {
        SailWith(20000, 0, 300);
        Player.Tap("ChangeSpeed");
        Assert.True(Player.Manager.change);
        Player.Tap("Level1Booster");
        float boosted = Player.TimeScale;

        Player.Tap("ChangeSpeed");
        Assert.True(Player.Manager.change);
        Assert.Equal(boosted, Player.TimeScale);

        Player.Game.RunUntil(() => !GameManager.booster, 600);
        Assert.Equal(Player.Manager.currentTimescale * 2, Player.TimeScale, 4);
    }

    [Fact]
    public void While_boosting_the_engine_roars_the_tank_keeps_its_fuel_the_harpoon_rests_and_the_options_and_the_quit_dialog_stay_shut()
    {
        SailWith(20000, 0, 300);
        SoundManager sound = SoundManager.instance!;
        // A clip of the test's own, set before the purchase, lets the identity check below tell
        // that this one is playing.
        sound.boosterClip = new AudioClip("booster", new float[8000], 8000);
        int fuel = Player.Data.currentFuel;
        Player.Tap("Level1Booster");
        Player.Game.RunSeconds(1);

        Assert.True(GameManager.booster);
        Assert.True(sound.SFXSource!.IsPlaying && sound.SFXSource.Loop);
        Assert.Same(sound.boosterClip, sound.SFXSource.Clip);
        // The tank is compared after a second of boosting, with the level noted just before the
        // purchase.
        Assert.Equal(fuel, Player.Data.currentFuel);
        Assert.False(Player.Host.Objects.FindWithTag("Harpoon")!.GetComponent<CircleCollider2D>()!.Enabled);
        Assert.True(Player.Shows("BoosterLineParticle"));
        Assert.True(Player.Shows("BoosterFireParticle"));
        // Both inputs are made while the boost is still on; neither may open its window.
        Player.Tap("OptionButton");
        Player.Back();
        Assert.False(Player.Shows("IngameOption"));
        Assert.False(Player.Shows("QuitDialog"));

        Player.Game.RunUntil(() => !GameManager.booster, 600);
        // One more frame after the flag falls, so that sound and particles have had their turn to
        // stop.
        Player.Game.Frame();
        Assert.False(sound.SFXSource.IsPlaying);
        Assert.False(Player.Shows("BoosterLineParticle"));
        Assert.False(Player.Shows("BoosterFireParticle"));
    }

    /// <summary>
    /// Calls the manager directly with level 3. The purse could pay for either real level, so it is
    /// the level and not a lack of money that prevents the boost.
    /// </summary>
    [Fact]
    public void A_level_other_than_one_or_two_only_hides_the_offer()
    {
        SailWith(20000, 3, 450);
        Player.Manager.PurchaseBooster(3);

        Assert.False(GameManager.booster);
        Assert.False(Player.Shows("BoosterPanel"));
        Assert.Equal((20000, 3), (Player.Data.currentGold, Player.Data.currentDiamond));
    }
}
