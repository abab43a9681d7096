using Brawlvane.Engine.UI;

namespace Brawlvane.Core;

/// <summary>Asks for privacy consent, without which no service starts and no scene loads.</summary>
public sealed class GDPR : Component
{
    public required SelectorEnabler enabler;
    public required LayoutTween panel;

    /// <summary>How long the panel takes to close, in real seconds.</summary>
    public float animTime = 0.15f;

    public required Label title, mainText, acceptButton, readButton, declineButton;

    /// <summary>The address of the terms, shown once READ is pressed: a browser may not open, or open out of sight.</summary>
    public required Label where;

    protected override void OnCreate()
    {
        panel.Scale = 0;
        (title.Text, mainText.Text, acceptButton.Text, readButton.Text, declineButton.Text) = ConsentTexts.For(App.Language);
    }

    public void ShowPanel() => panel.Scale = 1;

    public void Accept()
    {
        panel.Cancel();
        panel.Animate(animTime, () => panel.Scale = 0, done: RecordConsent);
    }

    public void Decline() => App.Quit();

    public void Read()
    {
        var address = Content.Config<string>("privacyPolicyAddress");
        App.OpenAddress(address);
        where.Text = address;
        where.Owner.Active = true;
    }

    private void RecordConsent()
    {
        var profile = PlayerGlobalSettings.Instance;
        profile.gdpr = true;
        profile.SaveToDefaultPath();
        enabler.Initialize();
    }
}
