/*
 * Lays out the consent question with empty labels and hands them to a GDPR component on the
 * panel's own object. That component writes the texts in the player's language and scales the
 * panel from 0 to 1 to show it. The button clicks run its methods.
 */
using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Builds the panel that <see cref="GDPR"/> fills with words and shows.</summary>
public static class ConsentPanel
{
    public static GDPR Build(SelectorEnabler enabler)
    {
        var heading = Kit.Title("", out var title).Sized(860, 132);
        var body = Kit.Text("", 42).Sized(1000, 160);
        var decline = Kit.Button("Decline", "", Look.Secondary, out var declineCaption).Sized(300, 112);
        var read = Kit.Button("Read", "", Look.Secondary, out var readCaption).Sized(300, 112);
        var accept = Kit.Button("Accept", "", Look.Primary, out var acceptCaption).Sized(380, 112);
        var where = Kit.Caption("", 34, Palette.Gold).Sized(1000, 48);
        where.Owner.Name = "TermsAddress";
        where.Owner.Active = false;
        var panel = Kit.Panel("Consent", heading, body, Kit.Row(decline, read, accept), where);

        // GDPR's members are required, so the labels must be built first.
        var gdpr = panel.Owner.Add(new GDPR
        {
            enabler = enabler,
            panel = panel.Owner.Add(new LayoutTween()),
            title = title,
            mainText = body,
            acceptButton = acceptCaption,
            readButton = readCaption,
            declineButton = declineCaption,
            where = where,
        });
        // Accept shrinks the panel, and only then is consent saved and the enabler started;
        // Decline quits with nothing saved.
        accept.Clicked += gdpr.Accept;
        read.Clicked += gdpr.Read;
        decline.Clicked += gdpr.Decline;
        return gdpr;
    }
}
