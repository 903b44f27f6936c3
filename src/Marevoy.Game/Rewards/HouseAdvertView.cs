/*
 * Mirrors the advert the provider is showing, and keeps no countdown of its own. Present, reached
 * from the provider's event or from OnEnable for an advert already up, stores the showing and
 * picks its card and texts. Update then reads the showing each frame, redrawing the countdown
 * until it reports itself closed. CloseAdvert asks the showing to close and hides the panel only
 * if it agrees.
 */
using System.Globalization;
using Marevoy.Engine.Scenes;
using Marevoy.Engine.Services;
using Marevoy.Engine.UI;
using Marevoy.Game.App;
using Marevoy.Game.FrontEnd.Texts;

namespace Marevoy.Game.Rewards;

/// <summary>
/// Draws the house advert on screen: the card of the advert (its picture, title and line), the countdown, and the
/// close button, which a full-screen advert shows only once its countdown has run out.
/// </summary>
public sealed class HouseAdvertView : Behaviour
{
    public SceneObject? advertPanel;
    public SceneObject?[] cards = [];
    public Text? titleText;
    public Text? lineText;
    public Text? countdownText;
    public Button? closeButton;

    [NonSerialized]
    private AdvertShowing? showing;

    private static IAdvertProvider? Adverts => GameStatics.Current.Services?.Adverts;

    protected override void OnEnable()
    {
        if (Adverts is IAdvertProvider adverts)
        {
            adverts.Presenting += Present;
            // An advert presented before this view subscribed would otherwise stay undrawn.
            if (adverts.Showing is AdvertShowing open)
            {
                Present(open);
            }
        }
    }

    protected override void OnDisable()
    {
        if (Adverts is IAdvertProvider adverts)
        {
            adverts.Presenting -= Present;
        }
    }

    public AdvertShowing? Showing => showing;

    public void Present(AdvertShowing advert)
    {
        showing = advert;
        GameLanguage language = TextLanguage.Of(Host);
        // The remainder wraps a card number past the last title back to the start: with three
        // titles, card 4 would become 1. AdvertLines is read with the same index, so it needs at
        // least as many entries as AdvertTitles.
        int card = advert.Card % ServiceTexts.AdvertTitles.Length;
        for (int i = 0; i < cards.Length; i++)
        {
            // Exactly the matching picture is on; the others are switched off, which also clears
            // the previous advert's card. Empty slots are skipped.
            cards[i]?.SetActive(i == card);
        }

        ServiceTexts.AdvertTitles[card].WriteTo(titleText, language);
        ServiceTexts.AdvertLines[card].WriteTo(lineText, language);
        advertPanel?.SetActive(true);
        advertPanel?.Transform.SetAsLastSibling();
        ShowCountdown();
    }

    protected override void Update()
    {
        if (showing is null)
        {
            return;
        }

        // Catches an advert that ended without CloseAdvert, so the panel does not stay up over the
        // game.
        if (!showing.IsOpen)
        {
            showing = null;
            advertPanel?.SetActive(false);
            return;
        }

        ShowCountdown();
    }

    /// <summary>The close button: a rewarded advert closed before its countdown ran out pays nothing.</summary>
    public void CloseAdvert()
    {
        // With no advert showing the comparison is null == true, which is false, so the press does
        // nothing. A refused close also leaves the panel and the showing as they are.
        if (showing?.Close() == true)
        {
            showing = null;
            advertPanel?.SetActive(false);
        }
    }

    private void ShowCountdown()
    {
        if (showing is null)
        {
            return;
        }

        GameLanguage language = TextLanguage.Of(Host);
        string seconds = showing.CountdownShown.ToString(CultureInfo.InvariantCulture);
        // A rewarded advert counts down to its reward and then says it is earned; another kind
        // counts down to closing and then shows no text.
        countdownText?.Value = showing.Kind == AdvertKind.Rewarded
            ? (showing.Earned ? ServiceTexts.RewardEarned.In(language) : string.Format(CultureInfo.InvariantCulture, ServiceTexts.RewardIn.In(language), seconds))
            : (showing.CanClose ? string.Empty : string.Format(CultureInfo.InvariantCulture, ServiceTexts.CloseIn.In(language), seconds));
        closeButton?.SceneObject.SetActive(showing.CanClose);
    }
}
