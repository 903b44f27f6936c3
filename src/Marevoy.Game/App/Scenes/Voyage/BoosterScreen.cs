/*
 * Builds the booster's offer panel and its two particle effects, and hands them to the GameManager
 * through its fields. Nothing here decides when they appear: panel, lines and flame are all left
 * switched off for the run to show. A tap on an offer goes back to the run as a call to
 * PurchaseBooster with the level's number, and the panel's animator waits for a trigger to close
 * it.
 */
using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Effects;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.App.Scenes.Shared;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Voyage;

/// <summary>
/// The booster: the offer that pops up a second into a run with its two levels, and in the world the speed lines
/// rushing past and the flame at the ship's stern, both hidden until a booster runs.
/// </summary>
internal static class BoosterScreen
{
    /// <summary>
    /// With centres at -230 and 230, the two buttons span -440 to -20 and 20 to 440, leaving 40
    /// between them and 60 to each side of the 1000 wide card.
    /// </summary>
    private static readonly Vector2 OfferSize = new(420, 170);

    public static void Build(Ui ui, GameManager run)
    {
        GameLanguage language = TextLanguage.Of(ui.Host);
        Image panel = ui.Panel("BoosterPanel", at: (0, -40), box: (1000, 400), inside: card =>
        {
            // The icon is created with a kit sprite, which is replaced at once by one from the
            // sprite registry.
            card.Icon("Icon", "icon/star", at: (-250, 140), size: 84).Sprite = SpriteRegistry.Get("hud/speed-double");
            card.Label("Title", OptionTexts.Booster.In(language), size: 60, at: (40, 140), box: (480, 84), bestFit: true);
            card.Label("Offer", OptionTexts.BoosterOffer.In(language), size: 36, at: (0, 70), box: (900, 56), colour: Color.Hex("#5a6b86"), bestFit: true);
            // Distances and prices come from the GameManager's own constants, so the offer shows
            // the figures defined there; only the currency icon is chosen here and has to match
            // the price beside it.
            run.level1Booster = Offer(card, run, 1, "orange", GameManager.BoosterLevel1Distance, "icon/gold", GameManager.BoosterGoldPrice, x: -230).SceneObject;
            run.level2Booster = Offer(card, run, 2, "blue", GameManager.BoosterLevel2Distance, "icon/gem", GameManager.BoosterGemPrice, x: 230).SceneObject;
        });
        panel.SceneObject.AddComponent<Animator>().Controller = PopUpAndDown();
        run.boosterPanel = panel.SceneObject;
        run.boosterPanel.SetActive(false);

        BuildEffects(ui.Host, run);
    }

    /// <summary>One level: the distance it carries the ship to over its price.</summary>
    private static Button Offer(Ui card, GameManager run, int level, string colour, float metres, string currency, int price, float x)
    {
        Button offer = card.Button($"Level{level}Booster", colour, at: (x, -80), box: OfferSize, inside: face =>
        {
            // The format rounds to whole metres, so 499.6 would read "500 m".
            face.Label("Distance", $"{metres:0} m", size: 64, at: (0, 30), box: (380, 80), colour: Color.White, bestFit: true);
            face.Icon("Currency", currency, at: (-64, -44), size: 50);
            face.Label("Price", TextLanguage.Thousands(price, card.Host), size: 40, at: (56, -44), box: (160, 56), align: TextAnchor.MiddleLeft, colour: Color.White);
        });
        // Both buttons share one method, and the level passed along, 1 or 2, tells them apart.
        offer.OnClick.AddPersistentListener(run, nameof(GameManager.PurchaseBooster), level);
        return offer;
    }

    /// <summary>The offer pops in when shown; "Down" shrinks and fades it away, and it stays away until hidden.</summary>
    private static AnimatorController PopUpAndDown()
    {
        // The scale overshoots to 1.05 at 0.2 s and settles at 1 by 0.3 s, while the fade is
        // complete at 0.15 s, so the overshoot is seen at full opacity.
        var up = new AnimationClip("up", 0.3f)
            .Scale(new Keyframe<float>(0, 0.7f), new Keyframe<float>(0.2f, 1.05f, Ease.OutBack), new Keyframe<float>(0.3f, 1f))
            .Fade(new Keyframe<float>(0, 0), new Keyframe<float>(0.15f, 1));
        var down = new AnimationClip("Down", 0.4f)
            .Scale(new Keyframe<float>(0, 1f), new Keyframe<float>(0.4f, 0.6f))
            .Fade(new Keyframe<float>(0, 1), new Keyframe<float>(0.4f, 0));
        var controller = new AnimatorController { DefaultState = up.Name };
        controller.AddState(up.Name, up);
        controller.AddState(down.Name, down);
        // The trigger has the same name as the state, so the code that closes the panel must set
        // "Down" with that exact spelling. Starting from any state, it also works while the entry
        // clip is still playing. No transition leads back out of "Down".
        controller.AddAnyStateTransition(down.Name).WhenTrigger(down.Name);
        return controller;
    }

    /// <summary>Both effects run on real time, so the boosted game speed does not blur them.</summary>
    private static void BuildEffects(GameHost host, GameManager run)
    {
        // A bare marker a little behind and above the ship's waterline point, handed to the run as
        // a transform; the flame below gets only its rotation here, not this position.
        SceneObject pos = host.CreateObject("BoosterPos");
        pos.Transform.Position = new Vector3(VoyageLayout.ShipX - 1.4f, VoyageLayout.WaterlineY + 0.3f, 0);
        run.boosterPos = pos.Transform;

        // The lines start past the right edge and rush leftwards across the whole view.
        SceneObject lines = host.CreateObject("BoosterLineParticle");
        lines.Transform.Position = new Vector3(11f, 0.5f, 0);
        lines.Transform.LocalRotation = 90;
        ParticleSystem streaks = Effect(lines, BoosterArt.SpeedLine, "Front");
        streaks.ShapeRadius = 5f;
        // No spread, so the streaks run parallel.
        streaks.ShapeAngle = 0;
        streaks.StartSpeed = new FloatRange(26f, 38f);
        // The slowest, shortest streak covers 26 x 0.7, about 18 units, and so gets from x = 11 to
        // about -7 before it dies; shorter lives or lower speeds would end lines sooner in the
        // view.
        streaks.StartLifetime = new FloatRange(0.7f, 0.9f);
        streaks.StartSize = new FloatRange(1.6f, 3f);
        streaks.StartColor = Color.White.WithAlpha(0.75f);
        // At 36 a second and at most 0.9 s of life, about 32 streaks are alive at once, well under
        // the cap of 60.
        streaks.EmissionRate = 36;
        streaks.MaxParticles = 60;
        run.boosterLineParticle = lines;
        lines.SetActive(false);

        SceneObject fire = host.CreateObject("BoosterFireParticle");
        fire.Transform.LocalRotation = 90;
        ParticleSystem flame = Effect(fire, BoosterArt.Flame, "Figure");
        flame.ShapeRadius = 0.12f;
        flame.ShapeAngle = 14;
        flame.StartSpeed = new FloatRange(3f, 5f);
        // Short lives keep the flame close to its source: between 3 x 0.2 = 0.6 and 5 x 0.4 = 2
        // units long. At 70 a second that is at most about 28 particles, below the cap of 40.
        flame.StartLifetime = new FloatRange(0.2f, 0.4f);
        flame.StartSize = new FloatRange(0.5f, 0.85f);
        flame.EndSizeFactor = 0.3f;
        flame.EndTint = Color.White.WithAlpha(0);
        flame.EmissionRate = 70;
        flame.MaxParticles = 40;
        run.boosterFireParticle = fire;
        fire.SetActive(false);
    }

    /// <summary>
    /// Holds the settings both effects share; the caller sets the rest. Simulating in world space
    /// leaves emitted particles where they are when the emitter moves, instead of dragging them
    /// along.
    /// </summary>
    private static ParticleSystem Effect(SceneObject so, string sprite, string layer)
    {
        ParticleSystem ps = so.AddComponent<ParticleSystem>();
        ps.Sprite = SpriteRegistry.Get(sprite);
        ps.SortingLayer = layer;
        ps.Shape = ParticleShape.Cone;
        ps.SimulationSpace = ParticleSpace.World;
        ps.UseUnscaledTime = true;
        return ps;
    }
}
