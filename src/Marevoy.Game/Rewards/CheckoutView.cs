/*
 * Shows one pending gem-pack purchase and turns the player's answer into a call on it. While
 * enabled, the view listens to the store's checkout requests and also picks up a checkout that is
 * already open. Show keeps the checkout in a field and fills the dialog; both buttons end in
 * Finish, which empties that field, hides the dialog and confirms or cancels. With a store of
 * another type, the view subscribes to nothing.
 */
using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.Rewards;

/// <summary>
/// The checkout of a gem pack: names the pack, its gems and its shown price, and says that this build has no payment
/// provider and charges nothing. Confirm reports the purchase to the store, Cancel a failure.
/// </summary>
public sealed class CheckoutView : Behaviour
{
    public SceneObject? checkoutDialog;
    public Text? packText;
    public Text? priceText;
    public Text? noteText;

    [NonSerialized]
    private CheckoutStore.Checkout? open;

    private static CheckoutStore? Store => GameStatics.Current.Services?.Store as CheckoutStore;

    public CheckoutStore.Checkout? Open => open;

    protected override void OnEnable()
    {
        if (Store is CheckoutStore store)
        {
            store.CheckoutRequested += Show;
            // A checkout requested while this view was disabled raised its event unheard, so the
            // store's open one is shown here.
            if (store.Open is CheckoutStore.Checkout waiting)
            {
                Show(waiting);
            }
        }
    }

    protected override void OnDisable()
    {
        if (Store is CheckoutStore store)
        {
            store.CheckoutRequested -= Show;
        }
    }

    public void Show(CheckoutStore.Checkout checkout)
    {
        open = checkout;
        GameLanguage language = TextLanguage.Of(Host);
        // The index found here serves both tables: "diamond110" gives 1, so 110 gems and
        // IapPrices[1]. An unknown identifier gives -1, shown as 0 gems and an empty price.
        int pack = Array.FindIndex(IAPManager.Packs, p => p.Id == checkout.Product.Definition.Id);
        int gems = pack < 0 ? 0 : IAPManager.Packs[pack].Gems;
        packText?.Value = string.Format(CultureInfo.InvariantCulture, ServiceTexts.PackName.In(language), TextLanguage.Thousands(gems, language));
        priceText?.Value = pack < 0 ? string.Empty : ShopTexts.IapPrices[pack].In(language) + " " + ShopTexts.IapUnit.In(language);
        ServiceTexts.NoPayment.WriteTo(noteText, language);
        checkoutDialog?.SetActive(true);
        checkoutDialog?.Transform.SetAsLastSibling();
    }

    public void ConfirmCheckout() => Finish(confirmed: true);

    public void CancelCheckout() => Finish(confirmed: false);

    private void Finish(bool confirmed)
    {
        SoundManager.instance?.ClickSound();
        CheckoutStore.Checkout? checkout = open;
        // Cleared before Confirm or Cancel runs, so a second press finds null and answers nothing,
        // and a checkout opened during that call is not wiped afterwards.
        open = null;
        checkoutDialog?.SetActive(false);
        if (confirmed)
        {
            checkout?.Confirm();
        }
        else
        {
            checkout?.Cancel();
        }
    }
}
