/*
 * Builds the offer's button together with the QuenbyAdsButtonController that runs it: the
 * controller gets the store address, both labels and the button's object, and the click is wired
 * to its ClickQuenbyButton.
 */
using System.Numerics;
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.Rewards;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>The menu's offer of the partner game Quenby: its line and the gems it pays once.</summary>
internal static class PartnerOffers
{
    public static SceneObject BuildQuenbyButton(Ui ui, string address, Vector2 anchor, Xy at)
    {
        QuenbyAdsButtonController offer = ui.Host.CreateObject("QuenbyAdsButtonController").AddComponent<QuenbyAdsButtonController>();
        offer.storeAddress = address;
        Button button = ui.Button("QuenbyButton", "orange", at, box: (360, 180), anchor: anchor, inside: face =>
        {
            face.Icon("Star", "icon/star", at: (-120, 30), size: 80);
            face.Icon("Gem", "icon/gem", at: (40, 30), size: 64);
            // Both labels start empty and are handed to the controller, so the amount and the line
            // have to be written through its fields.
            offer.gemAmountText = face.Label("GemAmount", string.Empty, size: 44, at: (120, 30), box: (110, 64), colour: Color.White, bestFit: true);
            offer.stellarText = face.Label("StellarText", string.Empty, size: 30, at: (0, -50), box: (330, 56), colour: Color.White, bestFit: true);
        });
        button.OnClick.AddPersistentListener(offer, nameof(QuenbyAdsButtonController.ClickQuenbyButton));
        // The controller holds the whole button, so it can act on the offer as one object.
        offer.quenbyButton = button.SceneObject;
        return button.SceneObject;
    }
}
