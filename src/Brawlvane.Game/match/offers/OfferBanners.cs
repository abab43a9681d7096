using Brawlvane.Combat;
using Brawlvane.Engine.UI;
using Brawlvane.Progression;

namespace Brawlvane.Match;

/// <summary>Builds the three offer banners on a canvas of their own, which lasts as long as the offer object.</summary>
public static class OfferBanners
{
    /// <summary>In front of every screen and panel; behind the small bank, the adverts and the purchase sheet.</summary>
    public const int SortOrder = 650;

    /// <summary>Adds the offer object to <paramref name="holder"/>, with its banners and the tuning's schedules and texts.</summary>
    public static CustomOffer AddTo(SceneObject holder)
    {
        var tuning = OfferTuning.Current;
        var offer = new CustomOffer
        {
            useOneMoreChanceForBotLevels = tuning.useOneMoreChanceForBotLevels,
            bannersAnimationTime = tuning.bannersAnimationTime,
        };
        // Part of the HUD, so that a match picture taken behind an offer shows the fight and not the offer.
        var canvas = Canvas.Create("Offers", SortOrder);
        canvas.Owner.SetParent(holder);
        offer.current = canvas;

        var chance = tuning.moreChance;
        var accept = Kit.Button("MoreChanceAccept", chance.acceptText, Look.Positive, Icon.Play).Sized(470, 120);
        var decline = Kit.Button("MoreChanceDecline", chance.declineText, Look.Secondary).Sized(330, 120);
        var chanceArt = Shined("MoreChanceArt", Kit.Picture("Chance", "ui/offers#chance").Sized(250, 250), 300);
        var chancePanel = Kit.Panel("MoreChanceBanner", Kit.Title(chance.title), chanceArt, Message(chance.message),
            Kit.Row(decline, accept), NoVideoNote());
        offer.moreChanceProperty = new(Pop(canvas, "MoreChanceShade", chancePanel), accept);
        decline.Clicked += offer.Skip;

        var rent = tuning.rent;
        var hero = Image.Create($"Rent-{rent.typeToRent}", HeroRig.Picture(rent.typeToRent, HeroPicture.Card));
        hero.CatchesPointer = false;
        var heroArt = Shined("RentArt", hero.Sized(250 * hero.Rect.Width / hero.Rect.Height, 250), 270);
        var take = Kit.Button("RentAccept", rent.acceptText, Look.Primary, Icon.Play).Sized(560, 120);
        var closeRent = PanelPop.CloseButton("RentClose");
        var rentPanel = Kit.Panel("RentBanner", Kit.Title(rent.title), heroArt, Message(rent.message),
            Kit.Caption("FOR ONE MATCH", 36, Palette.Gold).Sized(560, 48), take, NoVideoNote(), closeRent);
        offer.characterRentProperty = new(Pop(canvas, "RentShade", rentPanel), take, rent.typeToRent, rent.firstTimeShow,
            rent.secondTime, rent.everyTime);
        closeRent.Clicked += offer.Skip;

        var rate = tuning.rate;
        var stars = Shined("RateArt", Kit.Picture("Stars", "ui/offers#stars").Sized(480, 160), 260);
        var yes = Kit.Button("RateYes", rate.positiveBtnText, Look.Primary, Icon.Star).Sized(400, 120);
        var later = Kit.Button("RateLater", rate.neutralBtnText, Look.Secondary).Sized(260, 120);
        var no = Kit.Button("RateNo", rate.negativeBtnText, Look.Secondary).Sized(330, 100);
        var ratePanel = Kit.Panel("RateBanner", Kit.Title(rate.title), stars, Message(rate.message), Kit.Row(later, yes), no);
        offer.rateGameProperty = new(Pop(canvas, "RateShade", ratePanel), yes, rate.everyTimeShow, rate.title, rate.message,
            rate.positiveBtnText, rate.neutralBtnText, rate.negativeBtnText);
        later.Clicked += offer.CloseRate;
        no.Clicked += offer.Skip;

        foreach (var shine in canvas.Owner.GetAllInChildren<ShineRotate>(includeInactive: true))
            shine.shineSpeed = tuning.shineSpeed;
        return holder.Add(offer);
    }

    private static Label Message(string text)
    {
        var message = Kit.Text(text, 38).Sized(760, 130);
        message.Color = Color.White;
        return message;
    }

    /// <summary>Hidden until a video is asked for and none can be shown.</summary>
    private static Label NoVideoNote()
    {
        var note = Kit.Caption("NO VIDEO RIGHT NOW. TRY AGAIN LATER!", 34, Palette.Red).Sized(760, 46);
        note.Owner.Name = CustomOffer.NoVideoName;
        note.Owner.Active = false;
        return note;
    }

    /// <summary>A picture with the turning rays behind it, in a square of <paramref name="size"/>.</summary>
    private static UiRect Shined(string name, Image picture, float size)
    {
        var rays = Kit.Picture("Shine", "ui/offers#shine").Sized(size * 1.6f, size * 1.6f);
        var holder = UiRect.Create(name).Sized(size * 2, size).With(rays.At(Anchor.Center), picture.At(Anchor.Center));
        return holder;
    }

    /// <summary>The banner over a shade that blocks the screen, closed until an offer opens it; it keeps Escape from the screens behind.</summary>
    private static LayoutTween Pop(Canvas canvas, string name, Image panel)
    {
        var shade = Kit.Popup(name, panel);
        canvas.With(shade);
        var tween = panel.Owner.Add(new LayoutTween());
        foreach (var rays in panel.Owner.GetAllInChildren<Image>(includeInactive: true).Where(image => image.Owner.Name == "Shine"))
            rays.Owner.Add(new ShineRotate { banner = tween, shine = rays.Transform });
        shade.Owner.Add(new EscapeListener { Order = CustomOffer.EscapeOrder + 1, Swallows = true });
        shade.Owner.Active = false;
        return tween;
    }
}
