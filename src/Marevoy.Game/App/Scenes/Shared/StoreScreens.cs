/*
 * Builds the two halves of the store: an object carrying the purchase manager, and a hidden
 * checkout dialog driven by a CheckoutView. The view is created before the dialog because the
 * nested builders store their labels in it and bind their buttons to it. Captions are looked up
 * once, in the language set at build time, while pack, price and note start empty.
 */
using Marevoy.Engine.Rendering;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.UI;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;
using Marevoy.Game.Rewards;

namespace Marevoy.Game.App.Scenes.Shared;

/// <summary>The store of either scene: its manager, which the gem packs' buttons and the restore button call, and the checkout dialog over everything.</summary>
internal static class StoreScreens
{
    public static IAPManager CreateManager(GameHost host) => host.CreateObject("IAPManager").AddComponent<IAPManager>();

    /// <summary>The operation of each gem pack's button, in pack order.</summary>
    public static readonly string[] BuyOperations =
        [nameof(IAPManager.Buy20Diamond), nameof(IAPManager.Buy110Diamond), nameof(IAPManager.Buy240Diamond), nameof(IAPManager.Buy1400Diamond)];

    public static CheckoutView BuildCheckout(Ui ui)
    {
        GameLanguage language = TextLanguage.Of(ui.Host);
        // The view sits on its own object, not under the dialog, so switching the dialog off
        // leaves the view itself active.
        CheckoutView view = ui.Host.CreateObject("CheckoutView").AddComponent<CheckoutView>();
        // Assigned inside the nested builder, which Shaded runs before it returns, so it is set by
        // the time BackClosable.Mark needs it; the compiler cannot see that, hence the null and
        // the later "!".
        Button? cancel = null;
        RectTransform dialog = ui.Shaded("CheckoutDialog", Ui.Shade, inside: shade =>
        {
            shade.Panel("Card", box: (1000, 620), inside: card =>
            {
                card.Label("Title", ServiceTexts.Checkout.In(language), size: 56, at: (0, 240), box: (900, 80), bestFit: true);
                card.Icon("Gem", "icon/gem", at: (-330, 100), size: 130);
                view.packText = card.Label("Pack", string.Empty, size: 60, at: (80, 125), box: (640, 80), align: TextAnchor.MiddleLeft, bestFit: true);
                view.priceText = card.Label("Price", string.Empty, size: 48, at: (80, 50), box: (640, 64), align: TextAnchor.MiddleLeft, bestFit: true);
                view.noteText = card.Label("Note", string.Empty, size: 36, at: (0, -75), box: (880, 110), bestFit: true, wrap: true);
                card.Button("ConfirmCheckoutButton", "green", at: (200, -215), box: (320, 110), inside: b => Caption(b, ServiceTexts.Confirm.In(language)))
                    .OnClick.AddPersistentListener(view, nameof(CheckoutView.ConfirmCheckout));
                cancel = card.Button("CancelCheckoutButton", "red", at: (-200, -215), box: (320, 110), inside: b => Caption(b, ServiceTexts.Cancel.In(language)));
                cancel.OnClick.AddPersistentListener(view, nameof(CheckoutView.CancelCheckout));
            });
        });
        BackClosable.Mark(dialog.SceneObject, cancel!);
        dialog.SceneObject.SetActive(false);
        view.checkoutDialog = dialog.SceneObject;
        return view;
    }

    /// <summary>
    /// The 290 by 100 box leaves a margin of 15 at the sides and 5 above and below on the 320 by
    /// 110 buttons.
    /// </summary>
    private static void Caption(Ui button, string text) => button.Label("Caption", text, size: 44, box: (290, 100), colour: Color.White, bestFit: true);
}
