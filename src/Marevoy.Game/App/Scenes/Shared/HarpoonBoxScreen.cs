using System.Numerics;
using Marevoy.Engine.Animation;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Art.Sprites;
using Marevoy.Game.Art.Sprites.Voyage;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Shop;
using Marevoy.Game.Voyage;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>
/// The window a harpoon box opens in, in the shop and on the voyage result: the box rocks in its glow until it is
/// tapped; then a card covers it with the harpoon won, a burst and "new harpoon" for a new one or the gems it pays for
/// one already owned, and the confirm button. The glow pulses on real time, so it lives on the frozen result too.
/// </summary>
internal static class HarpoonBoxScreen
{
    /// <summary>What the window is made of, for the shop or the run controller to take.</summary>
    public sealed record Window(
        SceneObject Root,
        SceneObject Glow,
        Button GlowButton,
        Image Box,
        SceneObject EffectFirst,
        SceneObject EffectAlready,
        Text ReplaceGem,
        Text AlreadyLabel,
        Image Harpoon,
        Button Confirm,
        Text AcceptLabel);

    public static Window Build(Ui ui, string name, GameLanguage language)
    {
        Window window = null!;
        RectTransform root = ui.Shaded(name, Ui.Cover, inside: cover =>
        {
            // The glow carries the box: the pulse and the rocking move both, and a tap anywhere on the glow opens it.
            Image glowImage = UiKit.Overlay(cover.Picture("BoxBackEffect", ShopArt.Glow, at: (0, 40), box: (640, 640)));
            Button glowButton = glowImage.SceneObject.AddComponent<Button>();
            glowButton.TargetGraphic = glowImage;
            glowButton.PressedColor = Color.White;
            SceneObject glow = glowImage.SceneObject;
            Pulse(glow);
            glow.AddComponent<ShakeHarpoonBox>();
            Ui inGlow = cover.In(glowImage);
            Image box = inGlow.Picture("BoxImage", BoxIcons.Names[0], box: (300, 300), raycast: false);
            cover.Label("TapText", ShopScreenTexts.TapToOpen.In(language), size: 46, at: (0, -225), box: (860, 70), colour: UiKit.Cream, bestFit: true);

            SceneObject first = cover.Panel("EffectFirst", at: (0, 50), box: (900, 620), dark: true, inside: card =>
            {
                card.Picture("Burst", ShopArt.Burst, at: (0, 20), box: (620, 620), raycast: false);
                Image ribbon = card.Picture("Ribbon", "ui/button-orange", at: (0, 250), box: (520, 100), raycast: false);
                ribbon.Type = ImageType.Sliced;
                card.In(ribbon).Label("Text", ShopScreenTexts.NewHarpoon.In(language), size: 52, box: (480, 84), colour: Color.White, bestFit: true);
            }).SceneObject;
            Text replace = null!;
            Text already = null!;
            SceneObject duplicate = cover.Panel("EffectAlready", at: (0, 50), box: (900, 620), dark: true, inside: card =>
            {
                already = card.Label("AlreadyText", string.Empty, size: 44, at: (0, 250), box: (820, 80), colour: UiKit.Cream, bestFit: true);
                card.Panel("GemPlate", at: (0, -170), box: (330, 110), raycast: false, inside: plate =>
                {
                    plate.Icon("Gem", "icon/gem", at: (-80, 0), size: 80);
                    replace = plate.Label("ReplaceGemText", "x0", size: 56, at: (50, 0), box: (170, 90), align: TextAnchor.MiddleLeft);
                });
            }).SceneObject;

            // The harpoon takes its own size in the window, drawn larger than in the lists.
            RectTransform holder = cover.Group("HarpoonHolder", at: (0, 60), box: (100, 100));
            holder.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1);
            Image harpoon = cover.In(holder).Picture("HarpoonImage", "ui/panel", box: (100, 100), raycast: false);
            Text accept = null!;
            Button confirm = cover.Button("ConfirmButton", "green", at: (0, -410), box: (380, 120), inside: button =>
            {
                accept = button.Label("Caption", string.Empty, size: 48, box: (340, 100), colour: Color.White, bestFit: true);
            });
            window = new Window(cover.Parent.SceneObject, glow, glowButton, box, first, duplicate, replace, already, harpoon, confirm, accept);
        });
        foreach (SceneObject hidden in new[] { window.EffectFirst, window.EffectAlready, window.Harpoon.SceneObject, window.Confirm.SceneObject, root.SceneObject })
        {
            hidden.SetActive(false);
        }

        return window;
    }

    /// <summary>The shop's box window: the glow opens the bought box, the confirm button closes the window.</summary>
    public static void HandTo(NewShopManager shop, Window window)
    {
        (shop.resultHarpoon, shop.box_backEffect, shop.boxImage) = (window.Root, window.Glow, window.Box);
        (shop.result_harpoon_effect_first, shop.result_harpoon_effect_already) = (window.EffectFirst, window.EffectAlready);
        (shop.replaceGemText, shop.harpoonImage, shop.result_harpoon_confirmButton) = (window.ReplaceGem, window.Harpoon, window.Confirm.SceneObject);
        window.GlowButton.OnClick.AddPersistentListener(shop, nameof(NewShopManager.ClickHarpoonBox));
        window.Confirm.OnClick.AddPersistentListener(shop, nameof(NewShopManager.CloseHarpoonGacha));
    }

    /// <summary>The result's box window: the glow opens the next caught box, the confirm button moves on to the one after.</summary>
    public static void HandTo(GameManager run, Window window)
    {
        (run.resultHarpoon, run.box_backEffect, run.boxImage) = (window.Root, window.Glow, window.Box);
        (run.result_harpoon_effect_first, run.result_harpoon_effect_already) = (window.EffectFirst, window.EffectAlready);
        (run.replaceGemText, run.harpoonImage, run.result_harpoon_confirmButton) = (window.ReplaceGem, window.Harpoon, window.Confirm.SceneObject);
        run.harpoonAcceptText = window.AcceptLabel;
        for (int tier = 0; tier < run.boxSprite.Length; tier++)
        {
            run.boxSprite[tier] = SpriteCatalog.HarpoonBox(tier);
        }

        for (int h = 0; h < run.harpoonSprite.Length; h++)
        {
            run.harpoonSprite[h] = VoyageArt.Harpoon(h);
        }

        window.GlowButton.OnClick.AddPersistentListener(run, nameof(GameManager.ClickHarpoonBox));
        window.Confirm.OnClick.AddPersistentListener(run, nameof(GameManager.GetHarpoonAndReGame));
    }

    /// <summary>The glow breathes in and out on real time.</summary>
    private static void Pulse(SceneObject glow)
    {
        var breathe = new AnimationClip("Breathe", 1.2f, loop: true).Scale(
            new Keyframe<float>(0, 1f, Ease.InOutQuad),
            new Keyframe<float>(0.6f, 1.08f, Ease.InOutQuad),
            new Keyframe<float>(1.2f, 1f));
        var controller = new AnimatorController { DefaultState = breathe.Name };
        controller.AddState(breathe.Name, breathe);
        Animator animator = glow.AddComponent<Animator>();
        animator.Controller = controller;
        animator.UseUnscaledTime = true;
    }
}
